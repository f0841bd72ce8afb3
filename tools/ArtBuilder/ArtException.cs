using System;

namespace ArtBuilder;

/// <summary>A broken source or a failed content check.</summary>
public sealed class ArtException : Exception
{
    public ArtException(string message) : base(message)
    {
    }
}
