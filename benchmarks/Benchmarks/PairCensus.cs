using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Engine.Core;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// The object pairs in contact after a step, gathered by a side (the level's physics scene, or a peer), and how
/// many began or ended since the last step: the trigger events the side delivers. For diagnosis only, untimed.
/// </summary>
public sealed class PairCensus
{
    private static readonly FieldInfo _pairsField =
        typeof(PhysicsScene).GetField("_previous", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Dictionary<object, int> _ids;
    private HashSet<long> _last = new();
    private HashSet<long> _now = new();

    /// <summary>A census of its own, or one whose pair keys compare with <paramref name="shared"/>'s.</summary>
    public PairCensus(PairCensus? shared = null)
    {
        _ids = shared?._ids ?? new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>Pairs that began or ended over all steps taken.</summary>
    public long Events { get; private set; }

    /// <summary>Steps taken.</summary>
    public int Steps { get; private set; }

    /// <summary>Pairs in contact after the last step.</summary>
    public IReadOnlySet<long> Pairs => _last;

    /// <summary>Notes one pair of the step being taken (either order, repeats count once).</summary>
    public void Add(object a, object b)
    {
        if (ReferenceEquals(a, b))
        {
            return;
        }
        var x = Id(a);
        var y = Id(b);
        _now.Add(x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x);
    }

    /// <summary>Ends the step: counts the pairs that began or ended.</summary>
    public void EndStep()
    {
        foreach (var key in _now)
        {
            if (!_last.Contains(key))
            {
                Events++;
            }
        }
        foreach (var key in _last)
        {
            if (!_now.Contains(key))
            {
                Events++;
            }
        }
        (_last, _now) = (_now, _last);
        _now.Clear();
        Steps++;
    }

    /// <summary>The pairs the scene found in its last step (read by reflection).</summary>
    public void CollectScenePairs(PhysicsScene scene)
    {
        var pairs = (IList)_pairsField.GetValue(scene)!;
        foreach (var pair in pairs)
        {
            // A pair whose side has left since is not in contact any more.
            if (ObjectOf(pair, "A") is { } a && ObjectOf(pair, "B") is { } b)
            {
                Add(a, b);
            }
        }
    }

    /// <summary>Pairs in one census's last step and not in the other's, both ways.</summary>
    public int Difference(PairCensus other)
    {
        var count = 0;
        foreach (var key in _last)
        {
            if (!other._last.Contains(key))
            {
                count++;
            }
        }
        foreach (var key in other._last)
        {
            if (!_last.Contains(key))
            {
                count++;
            }
        }
        return count;
    }


    private int Id(object item)
    {
        if (!_ids.TryGetValue(item, out var id))
        {
            id = _ids.Count + 1;
            _ids.Add(item, id);
        }
        return id;
    }

    private static GameObject? ObjectOf(object pair, string side)
    {
        var type = pair.GetType();
        var entry = type.GetField("Entry" + side)!.GetValue(pair)!;
        var session = (int)type.GetField("Session" + side)!.GetValue(pair)!;
        var entryType = entry.GetType();
        return (int)entryType.GetField("Session")!.GetValue(entry)! == session
            ? (GameObject?)entryType.GetField("Object")!.GetValue(entry)
            : null;
    }
}
