using System;

namespace SoundBuilder
{
    /// <summary>A fault in a clip source or a rendered clip, with the file and line it comes from.</summary>
    public sealed class SourceException : Exception
    {
        public SourceException(string file, int line, string message)
            : base(line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}")
        {
        }
    }
}
