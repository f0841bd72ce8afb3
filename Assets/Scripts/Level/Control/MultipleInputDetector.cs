/*
 * Merges several input detectors into one by asking them in array order and stopping at the first
 * that answers, so earlier ones take priority.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>Several detectors in order: the first one moving gives the direction, the first one pressed answers.</summary>
public sealed class MultipleInputDetector : IInputDetector
{
    private readonly List<IInputDetector> _detectors;

    public MultipleInputDetector(IInputDetector[] detectors)
    {
        // A copy, so later changes to the caller's array have no effect.
        _detectors = new List<IInputDetector>(detectors);
    }

    public Vector2 GetDirection()
    {
        for (var i = 0; i < _detectors.Count; i++)
        {
            var direction = _detectors[i].GetDirection();
            if (!MathUtils.IsZero(direction))
            {
                return direction;
            }
        }
        return Vector2.Zero;
    }

    public bool IsPressed(ButtonControllerType type)
    {
        for (var i = 0; i < _detectors.Count; i++)
        {
            if (_detectors[i].IsPressed(type))
            {
                // Stopping here leaves later detectors unread: a TouchInputDetector further down
                // the list keeps its press for a later call.
                return true;
            }
        }
        return false;
    }
}
