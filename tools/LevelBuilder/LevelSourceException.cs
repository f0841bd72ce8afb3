using System;

namespace LevelBuilder
{
    /// <summary>A fault in a level source, with its file and line.</summary>
    public sealed class LevelSourceException : Exception
    {
        public LevelSourceException(string file, int line, string message)
            : base(line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}")
        {
        }
    }
}
