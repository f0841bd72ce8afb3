using System;

namespace Tamb.Internal;

/// <summary>Approximate equality of floats, relative to their size.</summary>
internal static class FloatCompare
{
    /// <summary>Whether |a - b| is below max(1e-6 * max(|a|, |b|), 8 * the smallest positive float).</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
