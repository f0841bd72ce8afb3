/*
 * Checks how a Joystick turns a pointer into a direction and a handle position, and how subclasses
 * can move its base. Most tests call ProcessPointer directly with states from Down, Drag and Up,
 * in the order of a real gesture; the last runs a whole engine and reads the recorded draw
 * commands. Screen Y grows downwards while Direction.Y grows upwards, so expected values flip the
 * sign. The two probes at the end override the joystick's hooks to build a floating and a dynamic
 * variant.
 */
using System;
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class JoystickTests
{
    private static readonly Vector2 _centre = new(200, 500);

    private static PointerState Down(float x, float y) => new(new Vector2(x, y), true, true, false);

    /// <summary>
    /// Down without the wentDown flag: it moves a joystick that is already held but can't take a
    /// free one.
    /// </summary>
    private static PointerState Drag(float x, float y) => new(new Vector2(x, y), true, false, false);

    private static PointerState Up(float x, float y) => new(new Vector2(x, y), false, false, true);

    /// <summary>
    /// With a radius of 100, a Direction of 0.01 is one pixel of travel, which the expected numbers
    /// in these tests rely on. T lets the probes share the same setup.
    /// </summary>
    private static T Create<T>(float deadZone = 0) where T : Joystick, new()
    {
        var joystick = new T { Radius = 100, DeadZone = deadZone };
        joystick.BackgroundPosition = _centre;
        return joystick;
    }

    /// <summary>
    /// Dividing by the radius and normalising leave rounding errors, so derived vectors are
    /// compared by distance. Values that are assigned or reset are compared exactly elsewhere.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }

    /// <summary>
    /// The offset from (200, 500) is divided by 100 and cut to length one. (260, 580) is (60, 80)
    /// away, length 100, giving (0.6, -0.8). (-100, 900) is (-300, 400) away, length 500, and ends
    /// at the same direction.
    /// </summary>
    [Theory]
    [InlineData(250, 500, 0.5, 0)]
    [InlineData(200, 450, 0, 0.5)]
    [InlineData(200, 560, 0, -0.6)]
    [InlineData(260, 580, 0.6, -0.8)]
    [InlineData(400, 500, 1, 0)]
    [InlineData(300, 400, 0.70710678, 0.70710678)]
    [InlineData(-100, 900, -0.6, -0.8)]
    [InlineData(200, 500, 0, 0)]
    public void InputIsThePointerOffsetInRadiiClampedToLengthOne(float x, float y, float expectedX, float expectedY)
    {
        var joystick = Create<Joystick>();
        // The hold has to start close to the centre, because some of the dragged points, such as
        // (400, 500), lie too far out to take the joystick themselves.
        joystick.ProcessPointer(Down(210, 500));

        joystick.ProcessPointer(Drag(x, y));

        var expected = new Vector2(expectedX, expectedY);
        AssertNear(expected, joystick.Direction);
        // The handle is clamped along with the direction, so it stays within one radius of the
        // base. The minus turns the upward Y back into screen Y.
        AssertNear(_centre + new Vector2(expected.X, -expected.Y) * 100, joystick.HandlePosition);
    }

    /// <summary>
    /// Offsets of 15 and 25 pixels are 0.15 and 0.25 of the radius, on either side of the 0.2 dead
    /// zone. Past the zone the value isn't rescaled: 0.25 stays 0.25.
    /// </summary>
    [Theory]
    [InlineData(215, 500, 0)]
    [InlineData(225, 500, 0.25)]
    public void InputInsideTheDeadZoneIsZero(float x, float y, float expectedX)
    {
        var joystick = Create<Joystick>(deadZone: 0.2f);
        joystick.ProcessPointer(Down(x, y));

        AssertNear(new Vector2(expectedX, 0), joystick.Direction);
    }

    [Fact]
    public void OnlyATouchStartingInTheAreaTakesTheJoystick()
    {
        var joystick = Create<Joystick>();

        joystick.ProcessPointer(Down(400, 500));
        // The same point takes the joystick below when a touch starts there, so the starting point
        // decides and not the present one.
        joystick.ProcessPointer(Drag(250, 500));
        Assert.False(joystick.IsHeld);
        Assert.Equal(Vector2.Zero, joystick.Direction);

        joystick.ProcessPointer(Up(250, 500));
        joystick.ProcessPointer(Down(250, 500));
        Assert.True(joystick.IsHeld);
        AssertNear(new Vector2(0.5f, 0), joystick.Direction);
    }

    [Fact]
    public void ReleasingClearsTheInputAndCentresTheHandle()
    {
        var joystick = Create<Joystick>();
        joystick.ProcessPointer(Down(250, 500));
        joystick.ProcessPointer(Drag(200, 400));

        joystick.ProcessPointer(Up(200, 400));

        Assert.False(joystick.IsHeld);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(_centre, joystick.HandlePosition);
    }

    [Fact]
    public void AFloatingVariantMovesItsBaseToTheTouchAndBackOnRelease()
    {
        var joystick = Create<FloatingProbe>();
        joystick.TouchAreaPosition = Vector2.Zero;
        joystick.TouchAreaSize = new Vector2(640, 720);
        // Must follow Create, which sets the base to the centre; the release below returns to
        // whatever position was stored here.
        joystick.Remember();

        joystick.ProcessPointer(Down(500, 300));
        Assert.Equal(new Vector2(500, 300), joystick.BackgroundPosition);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        joystick.ProcessPointer(Drag(550, 300));
        AssertNear(new Vector2(0.5f, 0), joystick.Direction);

        joystick.ProcessPointer(Up(550, 300));
        Assert.Equal(_centre, joystick.BackgroundPosition);
    }

    /// <summary>
    /// The pointer is 150 pixels above the base, a magnitude of 1.5. The half beyond one is 50
    /// pixels, so the base rises from y = 500 to 450. That leaves the pointer exactly one radius
    /// away, with the handle right under it.
    /// </summary>
    [Fact]
    public void ADynamicVariantDragsItsBaseAlongBeyondTheThreshold()
    {
        var joystick = Create<DynamicProbe>();
        joystick.ProcessPointer(Down(200, 500));

        joystick.ProcessPointer(Drag(200, 350));

        Assert.Equal(new Vector2(200, 450), joystick.BackgroundPosition);
        AssertNear(new Vector2(0, 1), joystick.Direction);
        Assert.Equal(new Vector2(200, 350), joystick.HandlePosition);
    }

    [Fact]
    public void TheEngineFeedsThePointerAndDrawsBaseAndHandleOnTheCanvas()
    {
        var backend = new HeadlessBackend(new System.Numerics.Vector2(1280, 720));
        using var engine = new GameEngine(backend, new Assets.AssetStore(AppContext.BaseDirectory));
        backend.HeadlessRenderer.Recording = true;
        var canvas = engine.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var joystick = new GameObject("Joystick", canvas).AddComponent(Create<Joystick>());
        joystick.HandleRadius = 40;

        backend.ScriptedInput.SetPointer(new Vector2(220, 500), true);
        // The first tick takes the joystick at (220, 500), and the second sees the same touch
        // moved. With a single tick at (200, 550) there would be no drag to test.
        engine.Tick(1f / 60f);
        backend.ScriptedInput.SetPointer(new Vector2(200, 550), true);
        engine.Tick(1f / 60f);

        AssertNear(new Vector2(0, -0.5f), joystick.Direction);
        var frame = backend.HeadlessRenderer.LastFrame;
        // The base is drawn first and the handle over it. Positions are top-left corners: the base
        // is (200, 500) less its radius of 100, and the handle is (200, 550) less its radius of
        // 40.
        Assert.Equal(2, frame.Count);
        Assert.True(frame[0].Screen && frame[1].Screen);
        Assert.Equal(new Vector2(100, 400), frame[0].Position);
        Assert.Equal(new Vector2(200, 200), frame[0].Size);
        Assert.Equal(new Vector2(160, 510), frame[1].Position);
        Assert.Equal(new Vector2(80, 80), frame[1].Size);

        backend.ScriptedInput.SetPointer(new Vector2(200, 550), false);
        engine.Tick(1f / 60f);
        Assert.Equal(Vector2.Zero, joystick.Direction);
    }

    private sealed class FloatingProbe : Joystick
    {
        private Vector2 _originalPosition;

        public void Remember() => _originalPosition = BackgroundPosition;

        protected override void OnPointerDown(Vector2 pointer)
        {
            // The base moves before the inherited handling, so the touch starts at a zero offset.
            // The other way round, a touch at (500, 300) would be measured from the old centre and
            // give a direction at once.
            BackgroundPosition = pointer;
            base.OnPointerDown(pointer);
        }

        protected override void OnPointerUp()
        {
            base.OnPointerUp();
            BackgroundPosition = _originalPosition;
        }
    }

    private sealed class DynamicProbe : Joystick
    {
        protected override void HandleInput(float magnitude, Vector2 normalised, float radius)
        {
            // Magnitude is in radii, so the excess over one is multiplied by the radius to get
            // pixels. At or below one the base stays put.
            if (magnitude > 1f)
            {
                MoveBackground(normalised * (magnitude - 1f) * radius);
            }
            base.HandleInput(magnitude, normalised, radius);
        }
    }
}
