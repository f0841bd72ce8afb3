using System;

namespace Engine.Physics;

// While the sweep gives way (PhysicsScene.MoverSweep.cs), movers meet each other through a hashed uniform grid built
// again each step from their boxes. Each mover is entered in the cells its box covers and a pair is tested only in
// the first cell the two share, so a crowd costs the pairs it holds rather than the square of its size, and the cost
// does not grow with the map. Movers too big or too far out for the grid are kept apart and tested against every
// other mover.
public sealed partial class PhysicsScene
{
    // A mover spanning more cells than this is kept apart.
    private const int MAX_CELLS_PER_MOVER = 16;

    // Cell coordinates beyond this (in cells) are out of the grid's reach.
    private const float MAX_MOVER_CELL = 1 << 24;

    private int[] _moverBucketStart = new int[2];
    private int[] _moverBucketFill = new int[1];
    private int[] _moverBucketItems = new int[64];
    private int[] _moverSpans = new int[256];
    private int[] _wideMovers = new int[8];
    private int _wideMoverCount;
    private int _moverBucketMask;
    private float _moverInverseCell = 1;

    // Enters every mover in the buckets of the cells its box covers, in mover order.
    private void BuildMoverGrid()
    {
        _wideMoverCount = 0;
        if (_moverSpans.Length < _moverCount * 4)
        {
            _moverSpans = new int[Math.Max(_moverCount * 4, _moverSpans.Length * 2)];
        }
        _moverInverseCell = 1f / MoverCellSize();
        var buckets = 16;
        while (buckets < _moverCount * 2)
        {
            buckets <<= 1;
        }
        if (_moverBucketStart.Length < buckets + 1)
        {
            _moverBucketStart = new int[buckets + 1];
            _moverBucketFill = new int[buckets];
        }
        _moverBucketMask = buckets - 1;
        Array.Clear(_moverBucketStart, 0, buckets + 1);
        for (var k = 0; k < _moverCount; k++)
        {
            ref var s = ref _states[_movers[k]];
            if (!MoverSpan(ref s, out var x0, out var y0, out var x1, out var y1))
            {
                _moverSpans[k * 4] = 1;
                _moverSpans[k * 4 + 1] = 1;
                _moverSpans[k * 4 + 2] = 0;
                _moverSpans[k * 4 + 3] = 0;
                if (_wideMoverCount == _wideMovers.Length)
                {
                    Array.Resize(ref _wideMovers, _wideMovers.Length * 2);
                }
                _wideMovers[_wideMoverCount++] = k;
                continue;
            }
            _moverSpans[k * 4] = x0;
            _moverSpans[k * 4 + 1] = y0;
            _moverSpans[k * 4 + 2] = x1;
            _moverSpans[k * 4 + 3] = y1;
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _moverBucketStart[Bucket(x, y) + 1]++;
                }
            }
        }
        for (var b = 0; b < buckets; b++)
        {
            _moverBucketStart[b + 1] += _moverBucketStart[b];
        }
        if (_moverBucketItems.Length < _moverBucketStart[buckets])
        {
            _moverBucketItems = new int[Math.Max(_moverBucketStart[buckets], _moverBucketItems.Length * 2)];
        }
        Array.Copy(_moverBucketStart, _moverBucketFill, buckets);
        for (var k = 0; k < _moverCount; k++)
        {
            int x0 = _moverSpans[k * 4], y0 = _moverSpans[k * 4 + 1], x1 = _moverSpans[k * 4 + 2];
            var y1 = _moverSpans[k * 4 + 3];
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _moverBucketItems[_moverBucketFill[Bucket(x, y)]++] = k;
                }
            }
        }
    }

    // The pairs among movers, each tested once: in the first cell both boxes cover, or from the wide side.
    private void FindMoverPairs()
    {
        for (var k = 0; k < _moverCount; k++)
        {
            int x0 = _moverSpans[k * 4], y0 = _moverSpans[k * 4 + 1], x1 = _moverSpans[k * 4 + 2];
            var y1 = _moverSpans[k * 4 + 3];
            ref var a = ref _states[_movers[k]];
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var bucket = Bucket(x, y);
                    var end = _moverBucketStart[bucket + 1];
                    for (var c = _moverBucketStart[bucket]; c < end; c++)
                    {
                        var m = _moverBucketItems[c];
                        if (m <= k || Math.Max(x0, _moverSpans[m * 4]) != x || Math.Max(y0, _moverSpans[m * 4 + 1]) != y ||
                            _moverSpans[m * 4 + 2] < x || _moverSpans[m * 4 + 3] < y)
                        {
                            continue;
                        }
                        TryAddPair(ref a, ref _states[_movers[m]]);
                    }
                }
            }
        }
        for (var w = 0; w < _wideMoverCount; w++)
        {
            var k = _wideMovers[w];
            ref var a = ref _states[_movers[k]];
            for (var m = 0; m < _moverCount; m++)
            {
                // Two wide movers meet once, from the earlier.
                if (m == k || (m < k && _moverSpans[m * 4] > _moverSpans[m * 4 + 2]))
                {
                    continue;
                }
                TryAddPair(ref a, ref _states[_movers[m]]);
            }
        }
    }

    // A power of two at least the movers' mean box side, so that a typical mover covers one to four cells.
    private float MoverCellSize()
    {
        var sum = 0.0;
        var counted = 0;
        for (var k = 0; k < _moverCount; k++)
        {
            ref var s = ref _states[_movers[k]];
            var side = MathF.Max(s.MaxX - s.MinX, s.MaxY - s.MinY);
            if (float.IsFinite(side) && side > 0)
            {
                sum += side;
                counted++;
            }
        }
        var mean = counted == 0 ? 1.0 : sum / counted;
        var cell = 1f;
        while (cell < mean && cell < 1 << 20)
        {
            cell *= 2;
        }
        while (cell * 0.5f >= mean && cell > 1f / (1 << 20))
        {
            cell *= 0.5f;
        }
        return cell;
    }

    // The cells the box covers, grown by the margin; false for a box that is not finite, too far out or too big.
    private bool MoverSpan(ref ColliderState s, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        var loX = MathF.Floor((s.MinX - GRID_MARGIN) * _moverInverseCell);
        var loY = MathF.Floor((s.MinY - GRID_MARGIN) * _moverInverseCell);
        var hiX = MathF.Floor((s.MaxX + GRID_MARGIN) * _moverInverseCell);
        var hiY = MathF.Floor((s.MaxY + GRID_MARGIN) * _moverInverseCell);
        if (!(loX >= -MAX_MOVER_CELL && loY >= -MAX_MOVER_CELL && hiX <= MAX_MOVER_CELL && hiY <= MAX_MOVER_CELL) ||
            !(loX <= hiX && loY <= hiY) || (hiX - loX + 1) * (hiY - loY + 1) > MAX_CELLS_PER_MOVER)
        {
            return false;
        }
        x0 = (int)loX;
        y0 = (int)loY;
        x1 = (int)hiX;
        y1 = (int)hiY;
        return true;
    }

    private int Bucket(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & _moverBucketMask;
}
