using System.Collections.Generic;

namespace SoundBuilder
{
    /// <summary>A parsed clip source: its notes and its length.</summary>
    public sealed class ClipSource
    {
        public string Name = "";
        public string File = "";
        public ClipKind Kind;
        public double StepSeconds;
        public int TotalSteps;
        public float PeakDb = -3f;
        public readonly List<NoteEvent> Notes = new List<NoteEvent>();

        public double Length => StepSeconds * TotalSteps;
    }
}
