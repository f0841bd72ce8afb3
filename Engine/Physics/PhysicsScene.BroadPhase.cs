using System;

namespace Engine.Physics;

// Sort-and-sweep along x: the boxes of a grid level are about one cell wide, so the boxes whose left edges lie
// within the widest box's width of a query are few.
public sealed partial class PhysicsScene
{
    // Orders the states by the left edge of their boxes (ties in registration order) for the sweeps.
    private void Sort()
    {
        _maxWidth = 0;
        for (var i = 0; i < _stateCount; i++)
        {
            ref var s = ref _states[i];
            _sortKeys[i] = ((ulong)SortableBits(s.MinX) << 32) | (uint)i;
            var width = s.MaxX - s.MinX;
            if (width > _maxWidth)
            {
                _maxWidth = width;
            }
        }
        Array.Sort(_sortKeys, 0, _stateCount);
        for (var i = 0; i < _stateCount; i++)
        {
            _sortedMinX[i] = _states[(int)(uint)_sortKeys[i]].MinX;
        }
    }

    private static uint SortableBits(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    // The first sorted position whose box may reach past minX.
    private int FirstCandidate(float minX)
    {
        var bound = minX - _maxWidth - CONTACT_EPSILON;
        int lo = 0, hi = _stateCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_sortedMinX[mid] < bound)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private static bool Overlap(float aMin, float aMax, float bMin, float bMax, out float depth)
    {
        depth = MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
        return depth > CONTACT_EPSILON;
    }
}
