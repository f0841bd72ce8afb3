using System;
using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where the design resolution sits inside a window: scaled to fit with the aspect kept, centred, the rest
/// left as black bars.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>Fits a design size into a window size (both in pixels).</summary>
    public Letterbox(Vector2 designSize, Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / designSize.X, windowSize.Y / designSize.Y);
        Scale = scale > 0 ? scale : 0;
        Size = designSize * Scale;
        Offset = (windowSize - Size) / 2f;
    }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; }

    /// <summary>Top-left corner of the design area in the window, pixels.</summary>
    public Vector2 Offset { get; }

    /// <summary>Size of the design area in the window, pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>A window point in design pixels (outside the design area when it lies on a bar).</summary>
    public Vector2 WindowToDesign(Vector2 window) => Scale > 0 ? (window - Offset) / Scale : Vector2.Zero;

    /// <summary>A design point in window pixels.</summary>
    public Vector2 DesignToWindow(Vector2 design) => design * Scale + Offset;
}
