namespace Engine.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind
{
    /// <summary>The command's sprite at its pivot, scaled by <see cref="DrawCommand.Size"/>, tinted and rotated.</summary>
    Sprite = 0,

    /// <summary>
    /// A filled rectangle of <see cref="DrawCommand.Size"/>: centred on the position in the world, with the position as
    /// its top-left corner on a canvas.
    /// </summary>
    Rectangle = 1,

    /// <summary>A rectangle's outline, one source pixel thick in the world and a fixed thickness on a canvas.</summary>
    RectangleOutline = 2,

    /// <summary>The command's text in its font and size, aligned by <see cref="DrawCommand.Align"/>.</summary>
    Text = 3,

    /// <summary>A filled circle whose diameter is the size's X; the size's Y is ignored.</summary>
    Circle = 4,

    /// <summary>A sprite region stretched into a screen rectangle, optionally as a nine-slice panel.</summary>
    Image = 5,

    /// <summary>One band of the cached picture of a <see cref="StaticLayer"/> (<see cref="DrawCommand.Static"/>,
    /// <see cref="DrawCommand.Band"/>).</summary>
    Layer = 6,
}
