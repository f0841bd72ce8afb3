namespace SoundBuilder
{
    /// <summary>One note of a clip: when, how long the gate is open, pitch and voice.</summary>
    public readonly struct NoteEvent
    {
        public readonly Instrument Instrument;
        public readonly double Start;
        public readonly double Gate;
        public readonly float Midi;
        public readonly int[] Arpeggio;

        public NoteEvent(Instrument instrument, double start, double gate, float midi, int[] arpeggio)
        {
            Instrument = instrument;
            Start = start;
            Gate = gate;
            Midi = midi;
            Arpeggio = arpeggio;
        }
    }
}
