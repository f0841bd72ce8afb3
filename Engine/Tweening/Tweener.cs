/*
 * Interpolates a single value, held as a Vector4 whatever its real type, so that one Lerp serves
 * floats, vectors and colours. The channel given at construction selects how Read fetches the
 * value and how Write stores it. The first Apply captures the start through Read, unless SetFrom
 * has supplied one, and each Apply then writes a blend of start and end. Rewind puts the captured
 * start back.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// A tween of one value (a transform's local position or scale, a renderer's colour, or any float, vector or
/// colour reached through a getter and a setter) from its value when the tween starts (after the delay) to an
/// end value. Each loop restarts from that start value. Default ease: <see cref="Easing.DEFAULT"/>.
/// </summary>
public sealed class Tweener : Tween
{
    /// <summary>
    /// Decides which fields are used: the transform and renderer channels cast _target, while
    /// Float, Vector3 and Color cast _getter and _setter. A mismatched object or delegate throws
    /// only when the value is first read or written, not at construction.
    /// </summary>
    private readonly TweenChannel _channel;
    private readonly object? _target;
    private readonly GameObject? _owner;
    private readonly Delegate? _getter;
    private readonly Delegate? _setter;
    private readonly float _duration;
    /// <summary>
    /// Meaningful only once _hasFrom is true; until then it is all zeros.
    /// </summary>
    private Vector4 _from;
    private Vector4 _to;
    private bool _hasFrom;

    internal Tweener(TweenChannel channel, object? target, GameObject? owner, Delegate? getter, Delegate? setter,
        Vector4 to, float duration)
        : base(Easing.DEFAULT)
    {
        _channel = channel;
        _target = target;
        _owner = owner;
        _getter = getter;
        _setter = setter;
        _to = to;
        _duration = duration < 0 ? 0 : duration;
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>The object whose destruction kills the tween, or none.</summary>
    public GameObject? Target => _owner;

    internal override bool IsTargetDestroyed => _owner != null && _owner.IsDestroyed;

    /// <summary>
    /// Called before the first Apply, this stops the current value from being read; called later,
    /// it moves the start used by the next Apply.
    /// </summary>
    internal void SetFrom(Vector4 from)
    {
        _from = from;
        _hasFrom = true;
    }

    internal override void Apply(float easedProgress)
    {
        // Reading here rather than in the constructor picks up changes made to the value in the
        // meantime. The flag is not cleared in this class, so later loops reuse the same start.
        if (!_hasFrom)
        {
            _from = Read();
            _hasFrom = true;
        }
        // Lerp does not clamp, so an ease may overshoot: from 10 to 20 at 1.1 writes 21.
        Write(Vector4.Lerp(_from, _to, easedProgress));
    }

    /// <summary>
    /// Nothing to reset, since Apply computes from the fixed start and not from the previous
    /// frame's value.
    /// </summary>
    internal override void RestartLoop()
    {
    }

    internal override void Rewind()
    {
        // Before the start, _from may still be zeros, and writing it would overwrite the real
        // value.
        if (HasStarted)
        {
            Write(_from);
        }
        base.Rewind();
    }

    private Vector4 Read()
    {
        switch (_channel)
        {
            case TweenChannel.LocalPosition:
                return new Vector4(((Transform)_target!).LocalPosition, 0);
            case TweenChannel.LocalScale:
                return new Vector4(((Transform)_target!).LocalScale, 0);
            case TweenChannel.SpriteColor:
                return FromColor(((SpriteRenderer)_target!).Color);
            case TweenChannel.ShapeColor:
                return FromColor(((ShapeRenderer)_target!).Color);
            case TweenChannel.TextColor:
                return FromColor(((TextRenderer)_target!).Color);
            case TweenChannel.Float:
                return new Vector4(((Func<float>)_getter!)(), 0, 0, 0);
            case TweenChannel.Vector3:
                return new Vector4(((Func<Vector3>)_getter!)(), 0);
            case TweenChannel.Color:
                return FromColor(((Func<Color>)_getter!)());
            default:
                return Vector4.Zero;
        }
    }

    private void Write(Vector4 value)
    {
        switch (_channel)
        {
            case TweenChannel.LocalPosition:
                ((Transform)_target!).LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenChannel.LocalScale:
                ((Transform)_target!).LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case TweenChannel.SpriteColor:
                ((SpriteRenderer)_target!).Color = ToColor(value);
                break;
            case TweenChannel.ShapeColor:
                ((ShapeRenderer)_target!).Color = ToColor(value);
                break;
            case TweenChannel.TextColor:
                ((TextRenderer)_target!).Color = ToColor(value);
                break;
            case TweenChannel.Float:
                ((Action<float>)_setter!)(value.X);
                break;
            case TweenChannel.Vector3:
                ((Action<Vector3>)_setter!)(new Vector3(value.X, value.Y, value.Z));
                break;
            case TweenChannel.Color:
                ((Action<Color>)_setter!)(ToColor(value));
                break;
        }
    }

    /// <summary>
    /// Must keep the same component order as ToColor, or channels would swap on writing; alpha is
    /// blended like the rest.
    /// </summary>
    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
