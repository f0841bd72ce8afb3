using System;
using System.Numerics;
using Engine.Rendering;

namespace App;

/// <summary>
/// Follows the hero and keeps the view inside the map widened by a margin on each side: each camera step is
/// clamped so that the centre stays in the bounds. The bounds follow changes of the view size.
/// </summary>
public sealed class FollowCamera : ICamera, IPositionDeltaAdjuster
{
    private readonly CameraFollow _camera;
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;
    private float _width;
    private float _height;
    private float _offsetX;
    private float _offsetY;
    private Vector2 _viewSize;

    public FollowCamera(CameraFollow camera)
    {
        _camera = camera;
    }

    public int PDCOrder { get; set; } = 1234;

    int IPositionDeltaAdjuster.AdjusterOrder => PDCOrder;

    /// <summary>The range of the camera centre: centre and size.</summary>
    public (Vector3 Center, Vector3 Size) Bounds => (_boundsCenter, _boundsSize);

    public void SetBoundary(float width, float height, float offsetX, float offsetY)
    {
        _width = width;
        _height = height;
        _offsetX = offsetX;
        _offsetY = offsetY;
        ComputeBounds(_camera.ViewSize);
        _camera.AddPositionAdjuster(this);
    }

    public void ClearBoundary() => _camera.RemovePositionAdjuster(this);

    /// <summary>Puts the camera where play starts it: on the hero alone, at once (inside the bounds).</summary>
    public void PlaceOn(Character character)
    {
        _camera.RemoveAllTargets(0f);
        Process(character, 0f);
    }

    public void Process(Character character, float delta)
    {
        var transform = character.Transform;
        if (_camera.FindTarget(transform) == null)
        {
            if (_camera.Targets.Count == 0)
            {
                _camera.AddTarget(transform, 1f, 1f, 0f, Vector2.Zero);
                _camera.CenterOnTargets();
            }
            else
            {
                _camera.RemoveAllTargets(0f);
                _camera.AddTarget(transform, 1f, 1f, 0f, Vector2.Zero);
            }
        }
        _camera.Move(delta);
    }

    public Vector3 AdjustDelta(float deltaTime, Vector3 delta)
    {
        var view = _camera.ViewSize;
        if (view != _viewSize)
        {
            ComputeBounds(view);
        }
        var p = _camera.Position;
        var min = _boundsCenter - _boundsSize / 2f;
        var max = _boundsCenter + _boundsSize / 2f;
        var x = Math.Clamp(p.X + delta.X, min.X, max.X);
        var y = Math.Clamp(p.Y + delta.Y, min.Y, max.Y);
        return new Vector3(x - p.X, y - p.Y, delta.Z);
    }

    private void ComputeBounds(Vector2 view)
    {
        _viewSize = view;
        _boundsCenter = new Vector3((_width - 1) / 2f, (_height - 1) / 2f, 0);
        _boundsSize = new Vector3(
            MathF.Max(2 * _offsetX + _width, view.X) - view.X,
            MathF.Max(2 * _offsetY + _height, view.Y) - view.Y,
            0);
    }
}
