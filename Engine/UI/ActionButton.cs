using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An on-screen button under a canvas: a rectangle (design pixels, from its top-left corner) taking the pointer
/// as a single touch. It is held from a touch going down on it until that touch goes up or leaves it;
/// <see cref="PressedCallback"/> runs when a touch goes down on it. Drawn as a shape that darkens while held.
/// </summary>
public sealed class ActionButton : Component
{
    private ShapeRenderer? _shape;

    /// <summary>The pointer source; the engine's input when none is set before the object is created.</summary>
    public IInputSource? Input { get; set; }

    /// <summary>Top-left corner, design pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Size, design pixels.</summary>
    public Vector2 Size { get; set; } = new(120, 120);

    /// <summary>Drawn as a circle inside the rectangle instead of the rectangle.</summary>
    public bool IsRound { get; set; } = true;

    /// <summary>Fill while not held; a change shows from the next frame.</summary>
    public Color Color { get; set; } = Color.White.WithAlpha(0.6f);

    /// <summary>Fill while a touch holds the button.</summary>
    public Color HeldColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>Whether a touch holds the button.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Runs when a touch goes down on the button.</summary>
    public Action? PressedCallback { get; set; }

    /// <summary>Whether a design-pixel point is on the button: inside the circle when round, else the rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        if (IsRound)
        {
            var radius = MathF.Min(Size.X, Size.Y) / 2f;
            return Vector2.DistanceSquared(point, Position + Size / 2f) <= radius * radius;
        }
        return point.X >= Position.X && point.Y >= Position.Y && point.X < Position.X + Size.X &&
            point.Y < Position.Y + Size.Y;
    }

    /// <summary>One frame of the pointer (called every frame while active).</summary>
    public void ProcessPointer(PointerState pointer)
    {
        if (!IsHeld)
        {
            if (pointer.WentDown && Contains(pointer.Position))
            {
                IsHeld = true;
                PressedCallback?.Invoke();
            }
        }
        else if (!pointer.IsDown || pointer.WentUp || !Contains(pointer.Position))
        {
            IsHeld = false;
        }
        Refresh();
    }

    /// <summary>Takes the engine's input when none was set and adds the child shape that draws the button.</summary>
    protected override void OnCreate()
    {
        Input ??= World?.Engine?.Input;
        _shape = new GameObject("Shape", GameObject).AddComponent<ShapeRenderer>();
        Refresh();
    }

    /// <summary>Reads the pointer of <see cref="Input"/>, if any.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (Input != null)
        {
            ProcessPointer(Input.Pointer);
        }
    }

    /// <summary>Lets go of a held touch, without a press.</summary>
    protected override void OnDisable() => IsHeld = false;

    private void Refresh()
    {
        if (_shape == null)
        {
            return;
        }
        _shape.Shape = IsRound ? DrawKind.Circle : DrawKind.Rectangle;
        var side = MathF.Min(Size.X, Size.Y);
        _shape.Size = IsRound ? new Vector2(side, side) : Size;
        var corner = IsRound ? Position + (Size - new Vector2(side, side)) / 2f : Position;
        _shape.Color = IsHeld ? HeldColor : Color;
        _shape.Transform.Position = new Vector3(corner.X, corner.Y, _shape.Transform.Position.Z);
    }
}
