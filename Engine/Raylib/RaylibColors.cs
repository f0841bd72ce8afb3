/*
 * Scales each colour channel, alpha included, independently from 0..1 to 0..255.
 */
using System;

namespace Engine.Raylib;

/// <summary>Converts engine colours to raylib's 8-bit colours.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Rendering.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Clamping first keeps the cast in range: 1.2 gives 255, and 0.5 (127.5) rounds to 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
