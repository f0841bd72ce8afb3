using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An on-screen joystick under a canvas, taking the pointer as a single touch. A touch that goes down inside the
/// touch area is held until it goes up; while held, the input is (pointer − background centre) ÷ radius with y
/// turned upwards, clamped to length 1 and zero inside the dead zone; the handle is drawn at the centre plus
/// input × radius. The background and handle are circles drawn by two child objects.
/// Variants change the pointer-down, drag and pointer-up steps (<see cref="OnPointerDown"/>,
/// <see cref="HandleInput"/>, <see cref="OnPointerUp"/>), for example to move the background to the touch.
/// </summary>
public class Joystick : Component
{
    private ShapeRenderer? _background;
    private ShapeRenderer? _handle;
    private Vector2 _input;
    private Vector2 _backgroundPosition;

    /// <summary>The pointer source; the engine's input when none is set before the object is created.</summary>
    public IInputSource? Input { get; set; }

    /// <summary>Centre of the background in design pixels.</summary>
    public Vector2 BackgroundPosition
    {
        get => _backgroundPosition;
        set
        {
            _backgroundPosition = value;
            Refresh();
        }
    }

    /// <summary>Radius of the background in design pixels: the pointer distance of full input.</summary>
    public float Radius { get; set; } = 100f;

    /// <summary>Radius of the handle in design pixels.</summary>
    public float HandleRadius { get; set; } = 40f;

    /// <summary>Input length below which the input is zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>Top-left corner of the area where a touch takes the joystick, design pixels.</summary>
    public Vector2 TouchAreaPosition { get; set; }

    /// <summary>Size of the touch area; zero means the background circle.</summary>
    public Vector2 TouchAreaSize { get; set; }

    /// <summary>Fill of the background circle; a change shows at the next take, drag, release or move.</summary>
    public Color BackgroundColor { get; set; } = Color.White.WithAlpha(0.35f);

    /// <summary>Fill of the handle circle; a change shows as for <see cref="BackgroundColor"/>.</summary>
    public Color HandleColor { get; set; } = Color.White.WithAlpha(0.8f);

    /// <summary>The input, each axis in −1..1, y up; zero while not held.</summary>
    public Vector2 Direction => _input;

    /// <summary>The input's x in −1..1, right positive.</summary>
    public float Horizontal => _input.X;

    /// <summary>The input's y in −1..1, up positive (the opposite of design pixels).</summary>
    public float Vertical => _input.Y;

    /// <summary>Whether a touch holds the joystick.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Centre of the handle in design pixels.</summary>
    public Vector2 HandlePosition => _backgroundPosition + new Vector2(_input.X, -_input.Y) * Radius;

    /// <summary>Whether a design-pixel point is inside the touch area.</summary>
    public bool IsInTouchArea(Vector2 point)
    {
        if (TouchAreaSize.X <= 0 || TouchAreaSize.Y <= 0)
        {
            return Vector2.DistanceSquared(point, _backgroundPosition) <= Radius * Radius;
        }
        return point.X >= TouchAreaPosition.X && point.Y >= TouchAreaPosition.Y &&
            point.X < TouchAreaPosition.X + TouchAreaSize.X && point.Y < TouchAreaPosition.Y + TouchAreaSize.Y;
    }

    /// <summary>One frame of the pointer: take, drag or release the joystick (called every frame while active).</summary>
    public void ProcessPointer(PointerState pointer)
    {
        if (!IsHeld)
        {
            if (pointer.WentDown && IsInTouchArea(pointer.Position))
            {
                IsHeld = true;
                OnPointerDown(pointer.Position);
                Refresh();
            }
            return;
        }
        if (pointer.IsDown && !pointer.WentUp)
        {
            Drag(pointer.Position);
        }
        else
        {
            IsHeld = false;
            OnPointerUp();
        }
        Refresh();
    }

    /// <summary>The touch went down in the area: the base drags to it.</summary>
    protected virtual void OnPointerDown(Vector2 pointer) => Drag(pointer);

    /// <summary>
    /// The drag step: <paramref name="magnitude"/> is the pointer's distance from the centre in radii and
    /// <paramref name="normalised"/> its direction (y up). The base sets the input from them.
    /// </summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, float radius)
    {
        if (magnitude > DeadZone)
        {
            _input = magnitude > 1f ? normalised : normalised * magnitude;
        }
        else
        {
            _input = Vector2.Zero;
        }
    }

    /// <summary>The touch went up: the base clears the input and centres the handle.</summary>
    protected virtual void OnPointerUp() => _input = Vector2.Zero;

    /// <summary>Moves the background by a step given with y up, as the input is.</summary>
    protected void MoveBackground(Vector2 stepUp) =>
        BackgroundPosition = _backgroundPosition + new Vector2(stepUp.X, -stepUp.Y);

    /// <summary>Takes the engine's input when none was set and adds the background and handle circles.</summary>
    protected override void OnCreate()
    {
        Input ??= World?.Engine?.Input;
        _background = new GameObject("Background", GameObject).AddComponent<ShapeRenderer>();
        _background.Shape = DrawKind.Circle;
        _handle = new GameObject("Handle", GameObject).AddComponent<ShapeRenderer>();
        _handle.Shape = DrawKind.Circle;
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

    /// <summary>Releases a held touch (<see cref="OnPointerUp"/> runs), so the input is zero while inactive.</summary>
    protected override void OnDisable()
    {
        if (IsHeld)
        {
            IsHeld = false;
            OnPointerUp();
            Refresh();
        }
    }

    private void Drag(Vector2 pointer)
    {
        var offset = new Vector2(pointer.X - _backgroundPosition.X, _backgroundPosition.Y - pointer.Y) / Radius;
        var magnitude = offset.Length();
        HandleInput(magnitude, magnitude > 0 ? offset / magnitude : Vector2.Zero, Radius);
    }

    private void Refresh()
    {
        if (_background == null || _handle == null)
        {
            return;
        }
        _background.Color = BackgroundColor;
        _background.Size = new Vector2(2f * Radius, 2f * Radius);
        Place(_background, _backgroundPosition, Radius);
        _handle.Color = HandleColor;
        _handle.Size = new Vector2(2f * HandleRadius, 2f * HandleRadius);
        Place(_handle, HandlePosition, HandleRadius);
    }

    // Canvas shapes draw from their top-left corner.
    private static void Place(ShapeRenderer shape, Vector2 centre, float radius)
    {
        var z = shape.Transform.Position.Z;
        shape.Transform.Position = new Vector3(centre.X - radius, centre.Y - radius, z);
    }
}
