using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The shake path of a camera: an offset that jumps between random points around the centre, about
/// <c>vibrato</c> times per second, each point turned by roughly half a turn from the one before (off by up to
/// <c>randomness</c> degrees), its size the strength per axis, shrinking to nothing over the duration when fading
/// out; the path starts from the current offset and ends at zero.
/// </summary>
internal sealed class CameraShake
{
    private Vector2[] _points = new Vector2[16];
    private int _segments;
    private float _duration;
    private float _elapsed;

    public bool IsShaking { get; private set; }

    public Vector2 Offset { get; private set; }

    public void Start(float duration, Vector2 strength, float vibrato, float randomness, bool fadeOut)
    {
        if (duration <= 0)
        {
            Stop();
            return;
        }
        _duration = duration;
        _elapsed = 0;
        _segments = Math.Max(2, (int)MathF.Round(vibrato * duration));
        if (_points.Length < _segments + 1)
        {
            _points = new Vector2[_segments + 1];
        }
        _points[0] = Offset;
        var angle = EngineRandom.Range(0f, 360f);
        for (var i = 1; i < _segments; i++)
        {
            if (i > 1)
            {
                angle += 180f + EngineRandom.Range(-randomness, randomness);
            }
            var size = fadeOut ? 1f - i / (float)_segments : 1f;
            var radians = angle * MathF.PI / 180f;
            _points[i] = new Vector2(MathF.Cos(radians) * strength.X * size, MathF.Sin(radians) * strength.Y * size);
        }
        _points[_segments] = Vector2.Zero;
        IsShaking = true;
    }

    public void Stop()
    {
        IsShaking = false;
        Offset = Vector2.Zero;
    }

    public void Step(float deltaTime)
    {
        if (!IsShaking)
        {
            return;
        }
        _elapsed += deltaTime;
        if (_elapsed >= _duration)
        {
            Stop();
            return;
        }
        var position = _elapsed / _duration * _segments;
        var index = Math.Min((int)position, _segments - 1);
        Offset = Vector2.Lerp(_points[index], _points[index + 1], position - index);
    }
}
