/*
 * Wraps another detector and bends its direction so that the hero slips around block corners.
 * GetDirection reads the hero's position and tries TrySlide along x, then along y; the first slide
 * found replaces the direction, otherwise it goes through unchanged. IsBlock does the map lookups,
 * and button presses are only forwarded.
 */
using System;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>
/// Corner sliding: when the hero walks into a wall with exactly one of the two cells ahead blocked and is a
/// little off the free lane, the direction becomes a unit step across the movement towards that lane.
/// </summary>
public sealed class SmoothInputDetector : IInputDetector
{
    private readonly IInputDetector _detector;
    private readonly ILevelManager _levelManager;
    private readonly float _axisThreshold = 0.02f;
    /// <summary>
    /// Nearer than this to the blocked lane, the hero keeps walking at the wall; nearer than
    /// _upperThreshold to the free lane, it is already lined up and needs no slide.
    /// </summary>
    private readonly float _lowerThreshold = 0.15f;
    private readonly float _upperThreshold = 0.05f;

    public SmoothInputDetector(IInputDetector detector, ILevelManager levelManager)
    {
        _detector = detector;
        _levelManager = levelManager;
    }

    public Vector2 GetDirection()
    {
        var d = _detector.GetDirection();
        if (MathUtils.IsZero(d))
        {
            return d;
        }
        var p = _levelManager.CharacterManager.Position;
        var (cellX, cellY) = PathUtils.ToCell(p);
        var c = new Vector2(cellX, cellY);
        if (TrySlide(d.X, p.X, c.X, p.Y, true, out var slide) || TrySlide(d.Y, p.Y, c.Y, p.X, false, out slide))
        {
            return slide;
        }
        return d;
    }

    public bool IsPressed(ButtonControllerType type) => _detector.IsPressed(type);

    // a: the axis walked along, b: the other one.
    private bool TrySlide(float v, float pa, float ca, float pb, bool horizontal, out Vector2 slide)
    {
        slide = default;
        int s;
        if (v > 0)
        {
            s = 1;
            // Short of its cell's centre, less a small tolerance, the hero has not reached the
            // wall yet and keeps its direction.
            if (pa < ca - _axisThreshold)
            {
                return false;
            }
        }
        else if (v < 0)
        {
            s = -1;
            if (pa > ca + _axisThreshold)
            {
                return false;
            }
        }
        else
        {
            return false;
        }
        var a = (int)ca;
        var first = (int)MathF.Floor(pb);
        var second = (int)MathF.Ceiling(pb);
        var firstBlocked = IsBlock(a + s, first, horizontal);
        var secondBlocked = IsBlock(a + s, second, horizontal);
        // On a whole coordinate floor and ceiling name the same cell, so a hero centred in its
        // lane also leaves here.
        if (firstBlocked == secondBlocked)
        {
            return false;
        }
        var blocked = firstBlocked ? first : second;
        var free = firstBlocked ? second : first;
        if (MathF.Abs(pb - blocked) < _lowerThreshold || MathF.Abs(pb - free) < _upperThreshold)
        {
            return false;
        }
        // The lanes are neighbours, so this is 1 or -1. Walking right at y 2.3 with the cell ahead
        // blocked at 3 and free at 2, the distances 0.7 and 0.3 pass and the slide is (0, -1).
        var step = free - blocked;
        slide = horizontal ? new Vector2(0, step) : new Vector2(step, 0);
        return true;
    }

    private bool IsBlock(int a, int b, bool horizontal)
    {
        // The first argument runs along the walking axis, so vertical walking swaps the pair back
        // to x, y. A cell with no tile or another kind of entity counts as free.
        var tile = horizontal ? _levelManager.MapManager.GetTile(a, b) : _levelManager.MapManager.GetTile(b, a);
        return tile.HasValue && tile.Value.Entity is Block;
    }
}
