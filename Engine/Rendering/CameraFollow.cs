using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Moves a <see cref="Camera2D"/> towards the weighted centre of its targets: each axis is the average of the
/// targets' positions (plus offsets) weighted by their influence on that axis; an axis without influence stays.
/// Each step closes the gap by 1 − e^(−dt / <see cref="SmoothTime"/>) (all of it when the smooth time is 0),
/// then every registered <see cref="IPositionDeltaAdjuster"/> changes the step in order before it is applied.
/// Steps run from <see cref="Move"/> (the default), or every frame when <see cref="AutoUpdate"/> is set.
/// </summary>
public sealed class CameraFollow : Component
{
    private readonly List<CameraTarget> _targets = new();
    private readonly List<IPositionDeltaAdjuster> _adjusters = new();
    private Camera2D? _camera;
    private Vector2 _designSize;
    private float _z;

    /// <summary>The driven camera; the engine's camera when none is set before the object is created.</summary>
    public Camera2D Camera
    {
        get => _camera ?? throw new InvalidOperationException("The camera follow of " + GameObject.Name +
            " has no camera");
        set => _camera = value;
    }

    /// <summary>Design resolution the view is drawn into; the engine's when none is set before creation.</summary>
    public Vector2 DesignSize
    {
        get => _designSize;
        set => _designSize = value;
    }

    /// <summary>Seconds over which the camera closes about two thirds of the gap to its targets; 0 snaps.</summary>
    public float SmoothTime { get; set; } = 0.15f;

    /// <summary>Whether the camera steps itself every frame instead of waiting for <see cref="Move"/>.</summary>
    public bool AutoUpdate { get; set; }

    /// <summary>The targets in the order they were added.</summary>
    public IReadOnlyList<CameraTarget> Targets => _targets;

    /// <summary>The camera's position with a depth of its own (the camera is planar).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Camera.Position;
            return new Vector3(p.X, p.Y, _z);
        }
        set
        {
            Camera.Position = new Vector2(value.X, value.Y);
            _z = value.Z;
        }
    }

    /// <summary>Width and height of the view in world units: 2 × orthographic size, times the design aspect.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var height = 2f * Camera.OrthographicSize;
            var aspect = _designSize.Y > 0 ? _designSize.X / _designSize.Y : 1f;
            return new Vector2(height * aspect, height);
        }
    }

    /// <summary>
    /// Follows a transform. With a <paramref name="duration"/> its influence grows from nothing over that many
    /// seconds of steps. A transform already followed is not added twice.
    /// </summary>
    public CameraTarget AddTarget(Transform transform, float horizontalInfluence = 1f, float verticalInfluence = 1f,
        float duration = 0f, Vector2 offset = default)
    {
        var existing = FindTarget(transform);
        if (existing != null)
        {
            existing.HorizontalInfluence = horizontalInfluence;
            existing.VerticalInfluence = verticalInfluence;
            existing.Offset = offset;
            if (existing.IsLeaving)
            {
                existing.WeightRate = duration > 0 ? 1f / duration : 0;
                if (duration <= 0)
                {
                    existing.Weight = 1;
                }
            }
            return existing;
        }
        var target = duration > 0
            ? new CameraTarget(transform, horizontalInfluence, verticalInfluence, offset, 0, 1f / duration)
            : new CameraTarget(transform, horizontalInfluence, verticalInfluence, offset, 1, 0);
        _targets.Add(target);
        return target;
    }

    /// <summary>The target of a transform, or none.</summary>
    public CameraTarget? FindTarget(Transform transform)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Transform == transform)
            {
                return _targets[i];
            }
        }
        return null;
    }

    /// <summary>Stops following a transform, at once or fading its influence out over <paramref name="duration"/>.</summary>
    public void RemoveTarget(Transform transform, float duration = 0f)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Transform == transform)
            {
                Leave(i, duration);
                return;
            }
        }
    }

    /// <summary>Stops following every target, at once or fading out over <paramref name="duration"/>.</summary>
    public void RemoveAllTargets(float duration = 0f)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            Leave(i, duration);
        }
    }

    /// <summary>Registers an adjuster (once); adjusters of equal order run in the order they were added.</summary>
    public void AddPositionAdjuster(IPositionDeltaAdjuster adjuster)
    {
        if (_adjusters.Contains(adjuster))
        {
            return;
        }
        var index = _adjusters.Count;
        while (index > 0 && _adjusters[index - 1].AdjusterOrder > adjuster.AdjusterOrder)
        {
            index--;
        }
        _adjusters.Insert(index, adjuster);
    }

    /// <summary>Unregisters an adjuster; false when it was not registered.</summary>
    public bool RemovePositionAdjuster(IPositionDeltaAdjuster adjuster) => _adjusters.Remove(adjuster);

    /// <summary>Jumps onto the targets' centre at once (the adjusters still apply).</summary>
    public void CenterOnTargets() => Step(0f, true);

    /// <summary>One movement step of <paramref name="deltaTime"/> seconds towards the targets.</summary>
    public void Move(float deltaTime) => Step(deltaTime, false);

    /// <summary>Takes the engine's camera and design size where none were given.</summary>
    protected override void OnCreate()
    {
        var engine = World?.Engine;
        if (_camera == null && engine != null)
        {
            _camera = engine.Camera;
        }
        if (_designSize == Vector2.Zero && engine != null)
        {
            _designSize = engine.Backend.DesignSize;
        }
    }

    /// <summary>Moves one step when <see cref="AutoUpdate"/> is on; otherwise the owner calls <see cref="Move"/>.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (AutoUpdate)
        {
            Move(deltaTime);
        }
    }

    private void Leave(int index, float duration)
    {
        if (duration <= 0)
        {
            _targets.RemoveAt(index);
            return;
        }
        _targets[index].WeightRate = -1f / duration;
    }

    private void Step(float deltaTime, bool snap)
    {
        AdvanceWeights(deltaTime);
        var position = Position;
        float sumX = 0, sumY = 0, weightX = 0, weightY = 0;
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            var p = target.Transform.Position;
            var wx = target.HorizontalInfluence * target.Weight;
            var wy = target.VerticalInfluence * target.Weight;
            sumX += (p.X + target.Offset.X) * wx;
            sumY += (p.Y + target.Offset.Y) * wy;
            weightX += wx;
            weightY += wy;
        }
        var fraction = snap || SmoothTime <= 0 ? 1f : 1f - MathF.Exp(-deltaTime / SmoothTime);
        var delta = new Vector3(
            weightX > 0 ? (sumX / weightX - position.X) * fraction : 0,
            weightY > 0 ? (sumY / weightY - position.Y) * fraction : 0,
            0);
        for (var i = 0; i < _adjusters.Count; i++)
        {
            delta = _adjusters[i].AdjustDelta(deltaTime, delta);
        }
        Position = position + delta;
    }

    private void AdvanceWeights(float deltaTime)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var target = _targets[i];
            if (target.WeightRate == 0)
            {
                continue;
            }
            var weight = target.Weight + target.WeightRate * deltaTime;
            if (weight <= 0 && target.IsLeaving)
            {
                _targets.RemoveAt(i);
                continue;
            }
            if (weight >= 1)
            {
                weight = 1;
                target.WeightRate = 0;
            }
            target.Weight = weight;
        }
    }
}
