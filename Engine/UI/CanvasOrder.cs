namespace Engine.UI;

/// <summary>
/// Sort orders of the canvases (<see cref="Rendering.Canvas.SortOrder"/>); a higher order draws on top and takes the
/// pointer first. The level world draws below every canvas.
/// </summary>
public static class CanvasOrder
{
    /// <summary>A HUD over the level world and under the screens' own canvases.</summary>
    public const int HUD = 10;

    /// <summary>A screen's own canvas; dialogs are shown on it as its last children, over the HUD.</summary>
    public const int SCREEN = 20;

    /// <summary>The screen fade overlay, over every screen canvas.</summary>
    public const int FADE = 100;

    /// <summary>The full-screen ad overlay, over the fade.</summary>
    public const int AD_OVERLAY = 101;
}
