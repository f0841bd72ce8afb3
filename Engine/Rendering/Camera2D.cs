using System.Numerics;

namespace Engine.Rendering;

/// <summary>The orthographic world camera: maps world units to design pixels.</summary>
public sealed class Camera2D
{
    private readonly CameraShake _shake = new();

    /// <summary>Centre of the view in world units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 7.5f;

    /// <summary>Offset added to the position by a shake, world units.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>Whether a shake is running.</summary>
    public bool IsShaking => _shake.IsShaking;

    /// <summary>
    /// Starts a shake of <see cref="ShakeOffset"/>, replacing any running one: over <paramref name="duration"/>
    /// seconds of frame time the offset moves between random points about <paramref name="vibrato"/> times per
    /// second, each roughly opposite the previous one (off by up to <paramref name="randomness"/> degrees), up to
    /// <paramref name="strength"/> world units on each axis, shrinking to nothing when <paramref name="fadeOut"/>.
    /// The offset is back at zero when the shake ends. The engine steps it once per frame after the world.
    /// </summary>
    public void Shake(float duration, Vector2 strength, float vibrato = 10f, float randomness = 90f,
        bool fadeOut = true)
    {
        _shake.Start(duration, strength, vibrato, randomness, fadeOut);
        ShakeOffset = _shake.Offset;
    }

    /// <summary>Stops a running shake and clears the offset.</summary>
    public void StopShake()
    {
        if (_shake.IsShaking)
        {
            _shake.Stop();
            ShakeOffset = Vector2.Zero;
        }
    }

    /// <summary>Advances a running shake by a frame's delta (called by the engine each frame).</summary>
    public void StepShake(float deltaTime)
    {
        if (!_shake.IsShaking)
        {
            return;
        }
        _shake.Step(deltaTime);
        ShakeOffset = _shake.Offset;
    }

    /// <summary>Colour the view is cleared to.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Design pixels per world unit for a design height.</summary>
    public float PixelsPerUnit(float designHeight) => designHeight / (2f * OrthographicSize);

    /// <summary>Half the view's width in world units for a design size.</summary>
    public float HalfWidth(Vector2 designSize) => OrthographicSize * designSize.X / designSize.Y;

    /// <summary>World point to design pixels (origin top-left, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 designSize)
    {
        var ppu = PixelsPerUnit(designSize.Y);
        var centre = Position + ShakeOffset;
        return new Vector2(
            (world.X - centre.X) * ppu + designSize.X / 2f,
            designSize.Y / 2f - (world.Y - centre.Y) * ppu);
    }

    /// <summary>Design pixels to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 designSize)
    {
        var ppu = PixelsPerUnit(designSize.Y);
        var centre = Position + ShakeOffset;
        return new Vector2(
            (screen.X - designSize.X / 2f) / ppu + centre.X,
            (designSize.Y / 2f - screen.Y) / ppu + centre.Y);
    }
}
