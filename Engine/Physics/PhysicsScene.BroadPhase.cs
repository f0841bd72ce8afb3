using System;
using System.Runtime.CompilerServices;

namespace Engine.Physics;

// Static boxes never touch each other in a step, so only movers (dynamic and kinematic) look for partners: among
// themselves through a sweep (or the mover grid), against the statics through a uniform grid that is built again
// only when a static box appears, leaves or moves.
public sealed partial class PhysicsScene
{
    // The grid cell is one unit (a level cell) unless the statics spread too far for this many cells.
    private const int MAX_GRID_CELLS = 1 << 16;

    // A static spanning more cells than this is kept apart and tested by every query.
    private const int MAX_CELLS_PER_BOX = 16;

    // Statics are entered in the grid shrunk by this and queries are grown by it: a box sitting exactly on a
    // cell's edge stays in one cell, and a pair overlapping at all still meets in at least one cell.
    private const float GRID_MARGIN = CONTACT_EPSILON * 0.25f;

    // Grid states of a slot besides the number of the build that holds it.
    private const int NOT_IN_GRID = -1;
    private const int IN_EXTRA = -2;

    // Room left in each cell of a build for statics that come later (a fire, a block put back, a bomb).
    private const int CELL_ROOM = 2;

    // Statics that appeared or moved since the grid was built go into the cells their box covers while each has room
    // left; the others are kept in a list that every query tests, up to
    // this many (more when the statics far outnumber the movers, so that a big map is not built again for every
    // few blocks that come); then the grid is built again.
    private const int MAX_EXTRA = 8;
    private const int MAX_EXTRA_LIMIT = 64;

    // Slots of colliders that left stay (skipped) until this many have gathered or they are a quarter of all.
    private const int MAX_DEAD_SLOTS = 32;

    private bool _gridDirty = true;
    private int _gridBuild;
    private int[] _extraStatics = new int[MAX_EXTRA + 1];
    private int _extraCount;
    private float _gridOriginX;
    private float _gridOriginY;
    private float _gridInverseCell = 1;
    private int _gridColumns;
    private int _gridRows;
    private int[] _cellStart = new int[1];
    private int[] _cellItems = new int[64];
    private int[] _cellFill = new int[1];
    private int[] _wideStatics = new int[8];
    private int _wideCount;
    private int[] _candidates = new int[64];
    private int _queryStamp;

    // The extra statics allowed before the grid is built again: a rebuild visits every static, each extra costs every
    // mover's query.
    private int MaxExtra() => Math.Clamp(_colliders.Count / (_moverCount + 1) / 8, MAX_EXTRA, MAX_EXTRA_LIMIT);

    // The left edge of a slot's box in the high half (as sortable bits), the slot (registration order) in the low.
    private ulong SortKey(int slot) => ((ulong)SortableBits(_states[slot].MinX) << 32) | (uint)slot;

    private static uint SortableBits(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    private static bool Overlap(float aMin, float aMax, float bMin, float bMax, out float depth)
    {
        depth = MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
        return depth > CONTACT_EPSILON;
    }

    // Enters every live static in the cells its (shrunk) box covers, as lists per cell in slot order.
    private void BuildGrid()
    {
        _gridDirty = false;
        _wideCount = 0;
        _extraCount = 0;
        _gridBuild = _gridBuild == int.MaxValue ? 1 : _gridBuild + 1;
        var count = _colliders.Count;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            ref var s = ref _states[i];
            if (s.Dead || s.Kind != BodyType.Static || !GridSpan(ref s, out var loX, out var loY, out var hiX, out var hiY))
            {
                continue;
            }
            minX = MathF.Min(minX, loX);
            minY = MathF.Min(minY, loY);
            maxX = MathF.Max(maxX, hiX);
            maxY = MathF.Max(maxY, hiY);
        }
        if (minX > maxX)
        {
            _gridColumns = 0;
            _gridRows = 0;
        }
        else
        {
            // Cell edges fall just before the lowest static edges, so grid-aligned unit boxes fill one cell each.
            _gridOriginX = minX - GRID_MARGIN;
            _gridOriginY = minY - GRID_MARGIN;
            var extentX = (double)maxX - _gridOriginX;
            var extentY = (double)maxY - _gridOriginY;
            var inverse = 1.0;
            while ((extentX * inverse + 1) * (extentY * inverse + 1) > MAX_GRID_CELLS)
            {
                inverse *= 0.5;
            }
            _gridInverseCell = (float)inverse;
            _gridColumns = (int)Math.Min(MAX_GRID_CELLS, Math.Floor(extentX * inverse) + 1);
            _gridRows = (int)Math.Min(MAX_GRID_CELLS, Math.Floor(extentY * inverse) + 1);
        }
        var cells = _gridColumns * _gridRows;
        if (_cellStart.Length < cells + 1)
        {
            _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
            _cellFill = new int[_cellStart.Length];
        }
        Array.Clear(_cellStart, 0, cells + 1);
        // Count per cell, then turn the counts into starts and fill.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < count; i++)
            {
                ref var s = ref _states[i];
                if (s.Dead || s.Kind != BodyType.Static)
                {
                    continue;
                }
                s.QueryStamp = 0;
                s.GridBuild = _gridBuild;
                if (!GridSpan(ref s, out var loX, out var loY, out var hiX, out var hiY))
                {
                    if (pass == 0)
                    {
                        AddWide(i);
                    }
                    continue;
                }
                var x0 = CellX(loX);
                var x1 = CellX(hiX);
                var y0 = CellY(loY);
                var y1 = CellY(hiY);
                if ((x1 - x0 + 1) * (y1 - y0 + 1) > MAX_CELLS_PER_BOX)
                {
                    if (pass == 0)
                    {
                        AddWide(i);
                    }
                    continue;
                }
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        var cell = y * _gridColumns + x;
                        if (pass == 0)
                        {
                            _cellStart[cell + 1]++;
                        }
                        else
                        {
                            _cellItems[_cellFill[cell]++] = i;
                        }
                    }
                }
            }
            if (pass == 0)
            {
                for (var c = 0; c < cells; c++)
                {
                    _cellStart[c + 1] += _cellStart[c] + CELL_ROOM;
                }
                if (_cellItems.Length < _cellStart[cells])
                {
                    _cellItems = new int[Math.Max(_cellStart[cells], _cellItems.Length * 2)];
                }
                Array.Copy(_cellStart, _cellFill, cells);
            }
        }
        if (_candidates.Length < count + MAX_EXTRA)
        {
            _candidates = new int[Math.Max(count + MAX_EXTRA, _candidates.Length * 2)];
        }
    }

    // The static's box shrunk by the margin; false for a box too thin to ever touch anything by more than the
    // epsilon or one that is not finite (those go to the wide list).
    private static bool GridSpan(ref ColliderState s, out float loX, out float loY, out float hiX, out float hiY)
    {
        loX = s.MinX + GRID_MARGIN;
        loY = s.MinY + GRID_MARGIN;
        hiX = s.MaxX - GRID_MARGIN;
        hiY = s.MaxY - GRID_MARGIN;
        return float.IsFinite(loX) && float.IsFinite(loY) && float.IsFinite(hiX) && float.IsFinite(hiY) &&
               loX <= hiX && loY <= hiY;
    }

    private void AddWide(int slot)
    {
        ref var s = ref _states[slot];
        // A box thinner than twice the margin never overlaps by more than the epsilon.
        if (s.MinX + GRID_MARGIN > s.MaxX - GRID_MARGIN || s.MinY + GRID_MARGIN > s.MaxY - GRID_MARGIN)
        {
            return;
        }
        if (_wideCount == _wideStatics.Length)
        {
            Array.Resize(ref _wideStatics, _wideStatics.Length * 2);
        }
        _wideStatics[_wideCount++] = slot;
    }

    // Enters a static whose box is new or changed in the cells it covers when each has room left, else in the list
    // every query tests. Entries it had in other cells stay until the next build: a query finds it there only as a
    // candidate, whose overlap is tested.
    private void PlaceStatic(int slot)
    {
        ref var s = ref _states[slot];
        if (!_gridDirty && _gridColumns > 0 && GridSpan(ref s, out var loX, out var loY, out var hiX, out var hiY))
        {
            var x0 = CellX(loX);
            var x1 = CellX(hiX);
            var y0 = CellY(loY);
            var y1 = CellY(hiY);
            if ((x1 - x0 + 1) * (y1 - y0 + 1) <= MAX_CELLS_PER_BOX && HasRoom(x0, y0, x1, y1))
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        var cell = y * _gridColumns + x;
                        _cellItems[_cellFill[cell]++] = slot;
                    }
                }
                s.GridBuild = _gridBuild;
                return;
            }
        }
        MoveToExtra(slot);
    }

    private bool HasRoom(int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * _gridColumns + x;
                if (_cellFill[cell] == _cellStart[cell + 1])
                {
                    return false;
                }
            }
        }
        return true;
    }

    // A static in the grid leaves: its entries in the cells of its box make room for others.
    private void TakeOutOfGrid(int slot)
    {
        ref var s = ref _states[slot];
        if (s.GridBuild != _gridBuild || _gridColumns == 0 ||
            !GridSpan(ref s, out var loX, out var loY, out var hiX, out var hiY))
        {
            return;
        }
        var x0 = CellX(loX);
        var x1 = CellX(hiX);
        var y0 = CellY(loY);
        var y1 = CellY(hiY);
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > MAX_CELLS_PER_BOX)
        {
            return;
        }
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * _gridColumns + x;
                var last = _cellFill[cell] - 1;
                for (var c = _cellStart[cell]; c <= last; c++)
                {
                    if (_cellItems[c] == slot)
                    {
                        _cellItems[c] = _cellItems[last];
                        _cellFill[cell] = last;
                        break;
                    }
                }
            }
        }
    }

    // Takes a static whose box is new or changed out of the grid into the list every query tests.
    private void MoveToExtra(int slot)
    {
        ref var s = ref _states[slot];
        if (s.GridBuild == IN_EXTRA)
        {
            return;
        }
        s.GridBuild = IN_EXTRA;
        if (_extraCount == _extraStatics.Length)
        {
            Array.Resize(ref _extraStatics, _extraStatics.Length * 2);
        }
        _extraStatics[_extraCount++] = slot;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int CellX(float x) => ClampCell((x - _gridOriginX) * _gridInverseCell, _gridColumns);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int CellY(float y) => ClampCell((y - _gridOriginY) * _gridInverseCell, _gridRows);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ClampCell(float position, int count)
    {
        var cell = MathF.Floor(position);
        if (!(cell >= 0))
        {
            return 0;
        }
        return cell >= count ? count - 1 : (int)cell;
    }

    // Fills _candidates with the live statics that may overlap the box (each once, in no particular order) and
    // returns their number. The caller tests the actual overlap.
    private int QueryStatics(float minX, float minY, float maxX, float maxY)
    {
        if (++_queryStamp == int.MaxValue)
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                _states[i].QueryStamp = 0;
            }
            _queryStamp = 1;
        }
        var stamp = _queryStamp;
        var build = _gridBuild;
        var found = 0;
        for (var k = 0; k < _wideCount; k++)
        {
            var slot = _wideStatics[k];
            if (_states[slot].GridBuild == build)
            {
                _candidates[found++] = slot;
            }
        }
        for (var k = 0; k < _extraCount; k++)
        {
            var slot = _extraStatics[k];
            ref var s = ref _states[slot];
            if (s.GridBuild == IN_EXTRA && s.QueryStamp != stamp)
            {
                s.QueryStamp = stamp;
                _candidates[found++] = slot;
            }
        }
        var loX = minX - GRID_MARGIN;
        var loY = minY - GRID_MARGIN;
        var hiX = maxX + GRID_MARGIN;
        var hiY = maxY + GRID_MARGIN;
        if (_gridColumns == 0 || !(loX <= hiX) || !(loY <= hiY))
        {
            return found;
        }
        var x0 = CellX(loX);
        var x1 = CellX(hiX);
        var y0 = CellY(loY);
        var y1 = CellY(hiY);
        for (var y = y0; y <= y1; y++)
        {
            var row = y * _gridColumns;
            for (var x = x0; x <= x1; x++)
            {
                var end = _cellFill[row + x];
                for (var c = _cellStart[row + x]; c < end; c++)
                {
                    var slot = _cellItems[c];
                    ref var s = ref _states[slot];
                    if (s.QueryStamp == stamp || s.GridBuild != build)
                    {
                        continue;
                    }
                    s.QueryStamp = stamp;
                    _candidates[found++] = slot;
                }
            }
        }
        return found;
    }
}
