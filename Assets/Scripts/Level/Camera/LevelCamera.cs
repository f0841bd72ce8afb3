using System;

namespace App;

/// <summary>The level camera's zoom: a cell's 16 source pixels drawn at a whole multiple of its size.</summary>
public static class LevelCamera
{
    public const int CELL_PIXELS = 16;

    /// <summary>Design pixels per scale step: 720 design pixels draw cells at 3 x 16 = 48 pixels.</summary>
    private const float DESIGN_PIXELS_PER_SCALE = 240f;

    /// <summary>The whole scale at which a cell is drawn for a design height.</summary>
    public static int PixelScaleFor(float designHeight) =>
        Math.Max(1, (int)MathF.Floor(designHeight / DESIGN_PIXELS_PER_SCALE));

    /// <summary>Half the view's height in cells: 7.5 for 720 design pixels.</summary>
    public static float OrthographicSizeFor(float designHeight) =>
        designHeight / (2f * CELL_PIXELS * PixelScaleFor(designHeight));
}
