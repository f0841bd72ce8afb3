using System;

namespace TestSupport.Play;

/// <summary>Breadth-first search over the bot's grid; keeps the cells in the order reached and their parents.</summary>
internal sealed class BotSearch
{
    private int[] _distance = Array.Empty<int>();
    private int[] _parent = Array.Empty<int>();
    private int[] _order = Array.Empty<int>();
    private int _count;

    public int Start { get; private set; } = -1;

    /// <summary>Cells reached, nearest first.</summary>
    public int Count => _count;

    public int At(int index) => _order[index];

    public bool Reached(int cell) => cell >= 0 && cell < _distance.Length && _distance[cell] >= 0;

    public int Distance(int cell) => _distance[cell];

    /// <summary>Every cell the hero can walk to without entering fire or a cell a known blast will reach.</summary>
    public void Walk(BotGrid grid, int start)
    {
        Begin(grid, start);
        for (var head = 0; head < _count; head++)
        {
            var cell = _order[head];
            for (var d = 0; d < 4; d++)
            {
                var next = grid.Neighbour(cell, d);
                if (next >= 0 && _distance[next] < 0 && grid.IsWalkable(next) && !grid.IsDangerous(next))
                {
                    Visit(next, cell);
                }
            }
        }
    }

    /// <summary>
    /// The nearest cell no blast will reach, or -1. Timed, a cell on the way is used only when the hero has left it
    /// <paramref name="margin"/> seconds before it burns, or enters it that long after the fire is out.
    /// </summary>
    public int Escape(BotGrid grid, int start, float now, float cellTime, float margin, bool timed)
    {
        Begin(grid, start);
        for (var head = 0; head < _count; head++)
        {
            var cell = _order[head];
            if (!grid.IsDangerous(cell))
            {
                return cell;
            }
            var enter = now + _distance[cell] * cellTime;
            var leave = enter + 2 * cellTime;
            for (var d = 0; d < 4; d++)
            {
                var next = grid.Neighbour(cell, d);
                if (next < 0 || _distance[next] >= 0 || !grid.IsWalkable(next))
                {
                    continue;
                }
                if (timed && grid.IsDangerous(next) && leave + margin > grid.BurnStart(next) &&
                    enter < grid.BurnEnd(next) + margin)
                {
                    continue;
                }
                Visit(next, cell);
            }
        }
        return -1;
    }

    /// <summary>The first cell after the start on the way to <paramref name="target"/> (the start itself there).</summary>
    public int NextCell(int target)
    {
        var cell = target;
        while (cell != Start && _parent[cell] != Start)
        {
            cell = _parent[cell];
        }
        return cell;
    }

    private void Begin(BotGrid grid, int start)
    {
        var count = grid.CellCount;
        if (_distance.Length != count)
        {
            _distance = new int[count];
            _parent = new int[count];
            _order = new int[count];
        }
        for (var i = 0; i < count; i++)
        {
            _distance[i] = -1;
        }
        Start = start;
        _count = 0;
        _distance[start] = 0;
        _parent[start] = start;
        _order[_count++] = start;
    }

    private void Visit(int cell, int from)
    {
        _distance[cell] = _distance[from] + 1;
        _parent[cell] = from;
        _order[_count++] = cell;
    }
}
