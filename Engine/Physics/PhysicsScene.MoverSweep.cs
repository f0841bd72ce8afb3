using System;

namespace Engine.Physics;

// Movers usually meet each other by a sweep: their boxes sorted by their low edge on the axis they spread most along
// (the order kept from step to step, so sorting again costs about one pass while they move little), each box tested
// against those that start before it ends. When the sweep tests many more candidates than there are movers (a crowd
// lined up along both axes), the next steps use the mover grid instead, and the sweep is tried again later.
public sealed partial class PhysicsScene
{
    // Candidates per mover above which the sweep gives way to the grid, and for how many steps.
    private const int SWEEP_TESTS_PER_MOVER = 24;
    private const int GRID_STEPS = 64;

    private int[] _sweepOrder = new int[64];
    private int[] _sweepMovers = new int[64];
    private SweepBox[] _sweepBoxes = new SweepBox[64];
    private float[] _sweepKeys = new float[64];
    private float[] _sweepLow = new float[64];
    private SweepBox[] _sweepSorted = new SweepBox[64];
    private int _sweepCount;
    private bool _sweepOnY;
    private int _gridStepsLeft;

    // The sweep (or, while it gives way, the mover grid) for this step's movers.
    private void PrepareMoverPairs()
    {
        if (_gridStepsLeft > 0)
        {
            _gridStepsLeft--;
            _sweepCount = -1;
            BuildMoverGrid();
            return;
        }
        SortSweep();
    }

    private void FindMoverPairsOfStep()
    {
        if (_sweepCount < 0)
        {
            FindMoverPairs();
            return;
        }
        var tests = SweepPairs();
        if (_moverCount > SWEEP_TESTS_PER_MOVER && tests > (long)SWEEP_TESTS_PER_MOVER * _moverCount + 4L * _current.Count)
        {
            _gridStepsLeft = GRID_STEPS;
        }
    }

    // Lists the movers whose boxes can overlap anything (no bound is NaN) by their low edge on the sweep axis, the
    // axis the centres spread further along (changed only when the other spreads clearly further, as changing costs a
    // full sort). The last step's order is the start when the same movers are listed on the same axis.
    private void SortSweep()
    {
        var count = _moverCount;
        if (_sweepOrder.Length < count)
        {
            var size = Math.Max(count, _sweepOrder.Length * 2);
            _sweepOrder = new int[size];
            _sweepBoxes = new SweepBox[size];
            _sweepKeys = new float[size];
            _sweepLow = new float[size];
            _sweepSorted = new SweepBox[size];
            Array.Resize(ref _sweepMovers, size);
            _sweepCount = -1;
        }
        // One pass over the slots: the boxes, packed, and how far their centres spread.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var boxes = _sweepBoxes;
        for (var k = 0; k < count; k++)
        {
            ref var s = ref _states[_movers[k]];
            ref var box = ref boxes[k];
            box.MinX = s.MinX;
            box.MinY = s.MinY;
            box.MaxX = s.MaxX;
            box.MaxY = s.MaxY;
            var x = s.MinX + s.MaxX;
            var y = s.MinY + s.MaxY;
            if (float.IsFinite(x) && float.IsFinite(y))
            {
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y);
                maxY = MathF.Max(maxY, y);
            }
        }
        var alongX = maxX - minX;
        var alongY = maxY - minY;
        var onY = _sweepOnY ? alongY * 1.125f >= alongX : alongY > alongX * 1.125f;
        var same = _sweepCount == count && onY == _sweepOnY;
        for (var k = 0; same && k < count; k++)
        {
            same = _sweepMovers[k] == _movers[k];
        }
        _sweepOnY = onY;
        _sweepCount = count;
        // Boxes with a NaN bound overlap nothing: they go last and are not swept.
        var keys = _sweepKeys;
        for (var k = 0; k < count; k++)
        {
            ref var box = ref boxes[k];
            keys[k] = float.IsNaN(box.MinX) || float.IsNaN(box.MaxX) || float.IsNaN(box.MinY) || float.IsNaN(box.MaxY)
                ? float.PositiveInfinity
                : onY ? box.MinY : box.MinX;
        }
        var order = _sweepOrder;
        if (!same)
        {
            Array.Copy(_movers, _sweepMovers, count);
            Array.Copy(keys, _sweepLow, count);
            for (var k = 0; k < count; k++)
            {
                order[k] = k;
            }
            Array.Sort(_sweepLow, order, 0, count);
            return;
        }
        // The last order, nearly sorted still: an insertion sort.
        for (var i = 1; i < count; i++)
        {
            var item = order[i];
            var key = keys[item];
            var j = i - 1;
            if (!(keys[order[j]] > key))
            {
                continue;
            }
            while (j >= 0 && keys[order[j]] > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
    }

    // Tests each mover against those after it in the order that start before it ends; returns the candidates tested.
    private long SweepPairs()
    {
        var count = _sweepCount;
        var order = _sweepOrder;
        var onY = _sweepOnY;
        var sorted = _sweepSorted;
        var swept = 0;
        for (var i = 0; i < count; i++)
        {
            // From the first box starting at +infinity on, none overlaps anything.
            if (float.IsPositiveInfinity(_sweepKeys[order[i]]))
            {
                break;
            }
            ref var box = ref _sweepBoxes[order[i]];
            ref var to = ref sorted[i];
            // Low and High along the sweep axis, CrossLow and CrossHigh across it.
            to.MinX = onY ? box.MinY : box.MinX;
            to.MaxX = onY ? box.MaxY : box.MaxX;
            to.MinY = onY ? box.MinX : box.MinY;
            to.MaxY = onY ? box.MaxX : box.MaxY;
            swept++;
        }
        long tests = 0;
        for (var i = 0; i < swept; i++)
        {
            ref var a = ref sorted[i];
            var end = a.MaxX;
            var aLow = a.MinY;
            var aHigh = a.MaxY;
            for (var j = i + 1; j < swept && sorted[j].MinX < end; j++)
            {
                tests++;
                ref var b = ref sorted[j];
                if (b.MinY < aHigh && aLow < b.MaxY)
                {
                    TryAddPair(ref _states[_movers[order[i]]], ref _states[_movers[order[j]]]);
                }
            }
        }
        return tests;
    }

    // A mover's box as the sweep reads it.
    private struct SweepBox
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
    }
}
