namespace Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind
{
    Sprite = 0,
    Rectangle = 1,
    RectangleOutline = 2,
    Text = 3,
    Circle = 4,

    /// <summary>A sprite region stretched into a screen rectangle, optionally as a nine-slice panel.</summary>
    Image = 5,

    /// <summary>The cached picture of a <see cref="StaticLayer"/> (<see cref="DrawCommand.Static"/>).</summary>
    Layer = 6,
}
