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
    private float[] _sweepKeys = new float[64];
    private float[] _sweepLow = new float[64];
    private float[] _sweepHigh = new float[64];
    private float[] _sweepCrossLow = new float[64];
    private float[] _sweepCrossHigh = new float[64];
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

    // Lists the movers whose boxes can overlap anything (no bound is NaN) by their low edge on the sweep axis. The
    // last step's order is the start when the same movers are listed on the same axis.
    private void SortSweep()
    {
        var count = _moverCount;
        if (_sweepOrder.Length < count)
        {
            var size = Math.Max(count, _sweepOrder.Length * 2);
            _sweepOrder = new int[size];
            _sweepKeys = new float[size];
            _sweepLow = new float[size];
            _sweepHigh = new float[size];
            _sweepCrossLow = new float[size];
            _sweepCrossHigh = new float[size];
            Array.Resize(ref _sweepMovers, size);
            _sweepCount = -1;
        }
        var onY = SpreadsMoreAlongY();
        var same = _sweepCount == count && onY == _sweepOnY;
        for (var k = 0; same && k < count; k++)
        {
            same = _sweepMovers[k] == _movers[k];
        }
        _sweepOnY = onY;
        _sweepCount = count;
        // Keys read once; boxes with a NaN bound go last and are not swept.
        for (var k = 0; k < count; k++)
        {
            ref var s = ref _states[_movers[k]];
            _sweepKeys[k] = SweepKey(ref s);
        }
        var order = _sweepOrder;
        var keys = _sweepKeys;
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

    // The low edge on the sweep axis, or +infinity for a box that overlaps nothing (a bound is NaN).
    private float SweepKey(ref ColliderState s)
    {
        if (float.IsNaN(s.MinX) || float.IsNaN(s.MaxX) || float.IsNaN(s.MinY) || float.IsNaN(s.MaxY))
        {
            return float.PositiveInfinity;
        }
        return _sweepOnY ? s.MinY : s.MinX;
    }

    // Whether the movers' centres spread further along y than along x (finite boxes only).
    private bool SpreadsMoreAlongY()
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var k = 0; k < _moverCount; k++)
        {
            ref var s = ref _states[_movers[k]];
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
        return maxY - minY > maxX - minX;
    }

    // Tests each mover against those after it in the order that start before it ends; returns the candidates tested.
    private long SweepPairs()
    {
        var count = _sweepCount;
        var order = _sweepOrder;
        var onY = _sweepOnY;
        var swept = 0;
        for (var i = 0; i < count; i++)
        {
            // From the first box starting at +infinity on, none overlaps anything.
            if (float.IsPositiveInfinity(_sweepKeys[order[i]]))
            {
                break;
            }
            ref var s = ref _states[_movers[order[i]]];
            _sweepLow[i] = onY ? s.MinY : s.MinX;
            _sweepHigh[i] = onY ? s.MaxY : s.MaxX;
            _sweepCrossLow[i] = onY ? s.MinX : s.MinY;
            _sweepCrossHigh[i] = onY ? s.MaxX : s.MaxY;
            swept++;
        }
        long tests = 0;
        var low = _sweepLow;
        var high = _sweepHigh;
        var crossLow = _sweepCrossLow;
        var crossHigh = _sweepCrossHigh;
        for (var i = 0; i < swept; i++)
        {
            var end = high[i];
            var aLow = crossLow[i];
            var aHigh = crossHigh[i];
            for (var j = i + 1; j < swept && low[j] < end; j++)
            {
                tests++;
                if (crossLow[j] < aHigh && aLow < crossHigh[j])
                {
                    TryAddPair(ref _states[_movers[order[i]]], ref _states[_movers[order[j]]]);
                }
            }
        }
        return tests;
    }
}
