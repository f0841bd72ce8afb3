using System;
using System.Numerics;

namespace Engine.Core;

/// <summary>Float comparisons the game and the framework share.</summary>
public static class MathUtils
{
    /// <summary>A vector whose squared length is below this counts as the zero vector.</summary>
    public const float ZERO_LENGTH_SQUARED = 1e-10f;

    /// <summary>Whether |a - b| is below max(1e-6 * max(|a|, |b|), 8 * the smallest positive float).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Whether the vector's squared length is below <see cref="ZERO_LENGTH_SQUARED"/>.</summary>
    public static bool IsZero(Vector2 vector) => vector.LengthSquared() < ZERO_LENGTH_SQUARED;
}
