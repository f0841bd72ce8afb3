using System.Collections.Generic;

namespace Engine.Raylib;

/// <summary>
/// The rows of an atlas page lent to pictures: runs of whole rows handed out from the bottom of the page up, below the
/// images packed from the top, and given back when the picture is let go, so that level after level reuses the same
/// rows. A run goes into the lowest free gap that holds it, at that gap's bottom, keeping the free rows next to the
/// images together.
/// </summary>
internal sealed class PageRows
{
    private readonly List<(int Top, int Height)> _lent = new();

    public PageRows(int size) => Size = size;

    /// <summary>Rows in the page.</summary>
    public int Size { get; }

    /// <summary>The first row lent, or <see cref="Size"/> when none is: images must end above it.</summary>
    public int Limit => _lent.Count == 0 ? Size : _lent[^1].Top;

    /// <summary>Runs lent now.</summary>
    public int Count => _lent.Count;

    /// <summary>Lends <paramref name="height"/> rows at or below row <paramref name="floor"/> (the first row under the
    /// images); answers the first row of the run, or -1 when no gap holds it.</summary>
    public int Lend(int height, int floor)
    {
        if (height <= 0)
        {
            return -1;
        }
        // _lent is kept by first row, lowest on the page (largest row) first.
        var bottom = Size;
        for (var i = 0; i <= _lent.Count; i++)
        {
            var top = i < _lent.Count ? _lent[i].Top + _lent[i].Height : floor;
            if (bottom - top >= height)
            {
                _lent.Insert(i, (bottom - height, height));
                return bottom - height;
            }
            if (i < _lent.Count)
            {
                bottom = _lent[i].Top;
            }
        }
        return -1;
    }

    /// <summary>The most rows one run could be lent now, at or below row <paramref name="floor"/>.</summary>
    public int LargestGap(int floor)
    {
        var largest = 0;
        var bottom = Size;
        for (var i = 0; i <= _lent.Count; i++)
        {
            var top = i < _lent.Count ? _lent[i].Top + _lent[i].Height : floor;
            largest = System.Math.Max(largest, bottom - top);
            if (i < _lent.Count)
            {
                bottom = _lent[i].Top;
            }
        }
        return largest;
    }

    /// <summary>Gives back the run that starts at <paramref name="top"/>; false when none does.</summary>
    public bool GiveBack(int top)
    {
        for (var i = 0; i < _lent.Count; i++)
        {
            if (_lent[i].Top == top)
            {
                _lent.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}
