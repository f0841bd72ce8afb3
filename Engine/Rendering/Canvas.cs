using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A screen-space canvas: renderables under it draw in design pixels (origin top-left, y down) over the world,
/// ordered by <see cref="SortOrder"/>; an overlay canvas draws above every other canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Layer offset of overlay canvases.</summary>
    public const int OVERLAY_LAYER = 1_000_000;

    /// <summary>Order among canvases; higher draws on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether this canvas is the top overlay layer.</summary>
    public bool IsOverlay { get; set; }

    internal int Layer => IsOverlay ? OVERLAY_LAYER + SortOrder : 1 + SortOrder;
}
