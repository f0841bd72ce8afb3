using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Physics;

public sealed partial class PhysicsScene
{
    private const int INSERTION_SORT_LIMIT = 48;
    private static readonly Comparison<ContactPair> _pairOrder = ComparePairs;

    private List<ContactPair> _previous = new();
    private List<ContactPair> _current = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<int> _enters = new();
    private List<ContactPair> _sortedPairs = new();
    private long[] _pairKeys = new long[64];
    private int[] _pairIndices = new int[64];

    // Collects the object pairs overlapping now: at least one trigger, at least one non-static side, different
    // objects and not one body. Sorted by key and reduced to one record per object pair.
    private void FindPairs()
    {
        _current.Clear();
        FindMoverPairsOfStep();
        var found = 0;
        var runEnd = 0;
        for (var k = 0; k < _moverCount; k++)
        {
            ref var a = ref _states[_movers[k]];
            if (k >= runEnd)
            {
                runEnd = QueryRun(k, out found);
            }
            for (var m = 0; m < found; m++)
            {
                ref var b = ref _states[_candidates[m]];
                if (Overlap(a.MinX, a.MaxX, b.MinX, b.MaxX, out _) && Overlap(a.MinY, a.MaxY, b.MinY, b.MaxY, out _) &&
                    (a.IsTrigger || b.Collider.IsTrigger) && a.Entry != b.Entry &&
                    (a.Body == null || a.Body != b.Body) && IsStaticLive(ref b))
                {
                    AddPair(ref a, ref b);
                }
            }
        }
        if (_current.Count > INSERTION_SORT_LIMIT)
        {
            SortManyPairs();
            return;
        }
        SortPairs(_current);
        var pairs = CollectionsMarshal.AsSpan(_current);
        var write = 0;
        for (var i = 0; i < pairs.Length; i++)
        {
            if (write == 0 || pairs[write - 1].Key != pairs[i].Key)
            {
                if (write != i)
                {
                    pairs[write] = pairs[i];
                }
                write++;
            }
        }
        _current.RemoveRange(write, _current.Count - write);
    }

    // The boxes of one object listed one after another (a body's solid box and its sensor) share one query over
    // the box around them all, when every bound is finite; each is still tested against the candidates itself.
    // Returns where the run of movers the candidates serve ends.
    private int QueryRun(int first, out int found)
    {
        ref var a = ref _states[_movers[first]];
        float minX = a.MinX, minY = a.MinY, maxX = a.MaxX, maxY = a.MaxY;
        var end = first + 1;
        if (float.IsFinite(minX) && float.IsFinite(minY) && float.IsFinite(maxX) && float.IsFinite(maxY))
        {
            for (; end < _moverCount; end++)
            {
                ref var b = ref _states[_movers[end]];
                if (b.Entry != a.Entry || !float.IsFinite(b.MinX) || !float.IsFinite(b.MinY) ||
                    !float.IsFinite(b.MaxX) || !float.IsFinite(b.MaxY))
                {
                    break;
                }
                minX = MathF.Min(minX, b.MinX);
                minY = MathF.Min(minY, b.MinY);
                maxX = MathF.Max(maxX, b.MaxX);
                maxY = MathF.Max(maxY, b.MaxY);
            }
        }
        found = QueryStatics(minX, minY, maxX, maxY);
        return end;
    }

    // Many pairs (a crowd): their keys are sorted as numbers, and of the records of one object pair the one first by
    // serials stays, as the full sort and reduction would leave.
    private void SortManyPairs()
    {
        var count = _current.Count;
        if (_pairKeys.Length < count)
        {
            _pairKeys = new long[Math.Max(count, _pairKeys.Length * 2)];
            _pairIndices = new int[_pairKeys.Length];
        }
        var pairs = CollectionsMarshal.AsSpan(_current);
        for (var i = 0; i < count; i++)
        {
            _pairKeys[i] = pairs[i].Key;
            _pairIndices[i] = i;
        }
        Array.Sort(_pairKeys, _pairIndices, 0, count);
        _sortedPairs.Clear();
        for (var i = 0; i < count;)
        {
            var best = _pairIndices[i];
            var j = i + 1;
            for (; j < count && _pairKeys[j] == _pairKeys[i]; j++)
            {
                if (ComparePairs(in pairs[_pairIndices[j]], in pairs[best]) < 0)
                {
                    best = _pairIndices[j];
                }
            }
            _sortedPairs.Add(pairs[best]);
            i = j;
        }
        (_current, _sortedPairs) = (_sortedPairs, _current);
        _sortedPairs.Clear();
    }

    // Two movers: the pair counts if one is a trigger and they are different objects, not one body.
    private void TryAddPair(ref ColliderState a, ref ColliderState b)
    {
        if ((!a.IsTrigger && !b.IsTrigger) || a.Entry == b.Entry || (a.Body != null && a.Body == b.Body) ||
            !Overlap(a.MinX, a.MaxX, b.MinX, b.MaxX, out _) || !Overlap(a.MinY, a.MaxY, b.MinY, b.MaxY, out _))
        {
            return;
        }
        AddPair(ref a, ref b);
    }

    private void AddPair(ref ColliderState a, ref ColliderState b)
    {
        var aFirst = a.Entry.Session < b.Entry.Session;
        ref var first = ref aFirst ? ref a : ref b;
        ref var second = ref aFirst ? ref b : ref a;
        _current.Add(new ContactPair
        {
            Key = ((long)first.Entry.Session << 32) | (uint)second.Entry.Session,
            EntryA = first.Entry,
            EntryB = second.Entry,
            SessionA = first.Entry.Session,
            SessionB = second.Entry.Session,
            ColliderA = first.Collider,
            ColliderB = second.Collider,
            SerialA = first.Serial,
            SerialB = second.Serial,
        });
    }

    // A step finds few pairs, mostly in order already: an insertion sort by reference beats the general sort there.
    private static void SortPairs(List<ContactPair> pairs)
    {
        if (pairs.Count > INSERTION_SORT_LIMIT)
        {
            pairs.Sort(_pairOrder);
            return;
        }
        var span = CollectionsMarshal.AsSpan(pairs);
        for (var i = 1; i < span.Length; i++)
        {
            if (ComparePairs(in span[i - 1], in span[i]) <= 0)
            {
                continue;
            }
            var item = span[i];
            var j = i - 1;
            while (j >= 0 && ComparePairs(in span[j], in item) > 0)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }

    private static int ComparePairs(ContactPair x, ContactPair y) => ComparePairs(in x, in y);

    private static int ComparePairs(in ContactPair x, in ContactPair y)
    {
        if (x.Key != y.Key)
        {
            return x.Key < y.Key ? -1 : 1;
        }
        if (x.SerialA != y.SerialA)
        {
            return x.SerialA < y.SerialA ? -1 : 1;
        }
        return x.SerialB.CompareTo(y.SerialB);
    }

    // Walks the last step's pairs and this step's together (both sorted by key): pairs only in the old list ended,
    // pairs only in the new one began, pairs in both keep who was told of their enter. Exits go first.
    private void Diff()
    {
        _events.Clear();
        _enters.Clear();
        // The pairs are read and updated in place: a pair is a large record, and copying it costs.
        var previous = CollectionsMarshal.AsSpan(_previous);
        var current = CollectionsMarshal.AsSpan(_current);
        int p = 0, c = 0;
        while (p < previous.Length || c < current.Length)
        {
            if (c == current.Length || (p < previous.Length && previous[p].Key < current[c].Key))
            {
                _events.Add(new ContactEvent { IsEnter = false, PairIndex = -1, Pair = previous[p] });
                p++;
            }
            else if (p == previous.Length || current[c].Key < previous[p].Key)
            {
                _enters.Add(c);
                c++;
            }
            else
            {
                ref var pair = ref current[c];
                pair.EnteredA = previous[p].EnteredA;
                pair.EnteredB = previous[p].EnteredB;
                p++;
                c++;
            }
        }
        for (var i = 0; i < _enters.Count; i++)
        {
            _events.Add(new ContactEvent { IsEnter = true, PairIndex = _enters[i], Pair = current[_enters[i]] });
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var pair = e.Pair;
            if (e.IsEnter)
            {
                if (IsLive(pair.EntryA, pair.SessionA) && IsLive(pair.EntryB, pair.SessionB))
                {
                    pair.EnteredA = true;
                    Store(e.PairIndex, pair);
                    Deliver(pair.EntryA, pair.SessionA, pair.ColliderB, true);
                }
                if (IsLive(pair.EntryB, pair.SessionB) && IsLive(pair.EntryA, pair.SessionA))
                {
                    pair.EnteredB = true;
                    Store(e.PairIndex, pair);
                    Deliver(pair.EntryB, pair.SessionB, pair.ColliderA, true);
                }
            }
            else
            {
                if (pair.EnteredA && IsLive(pair.EntryA, pair.SessionA))
                {
                    Deliver(pair.EntryA, pair.SessionA, pair.ColliderB, false);
                }
                if (pair.EnteredB && IsLive(pair.EntryB, pair.SessionB))
                {
                    Deliver(pair.EntryB, pair.SessionB, pair.ColliderA, false);
                }
            }
        }
        _events.Clear();
    }

    private void Store(int index, ContactPair pair)
    {
        var stored = _previous[index];
        stored.EnteredA = pair.EnteredA;
        stored.EnteredB = pair.EnteredB;
        _previous[index] = stored;
    }

    // Whether the object of the record is still the one the pair was made with and is active in the world.
    private static bool IsLive(PhysicsObjectEntry entry, int session)
    {
        var obj = entry.Object;
        return entry.Session == session && obj != null && obj.ActiveInHierarchy && !obj.IsDestroyed;
    }

    private static void Deliver(PhysicsObjectEntry entry, int session, Collider2D other, bool enter)
    {
        var obj = entry.Object!;
        var components = obj.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener)
            {
                continue;
            }
            try
            {
                if (enter)
                {
                    listener.OnTriggerEnter(other);
                }
                else
                {
                    listener.OnTriggerExit(other);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            if (!IsLive(entry, session))
            {
                return;
            }
        }
    }
}
