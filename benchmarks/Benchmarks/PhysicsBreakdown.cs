/*
 * Measures pieces of a running level in isolation and prints an average cost for each. Print binds
 * the scene's non-public phases to delegates, PrintActivities drives the entity manager's
 * activities and then the schedule, and PrintGatherParts times two kinds of object reads over the
 * blocks. The methods work on the live level they are given, so the phases and activities leave
 * their effects in it for whatever runs next.
 */
using System;
using System.Diagnostics;
using System.Reflection;
using Engine.Physics;

namespace Benchmarks;

/// <summary>
/// Times the phases of the level's physics step one by one (reached by reflection, for diagnosis only) on the
/// busy level as it stands: where the step's time goes.
/// </summary>
public static class PhysicsBreakdown
{
    /// <summary>
    /// Looked up by name on PhysicsScene: each must be a non-public instance method without
    /// parameters that returns void or bool, or binding its delegate throws.
    /// </summary>
    private static readonly string[] _phases = { "Compact", "Gather", "ResolveDynamicBodies", "PrepareMoverPairs", "FindPairs" };

    public static void Print(PhysicsScene scene, int count)
    {
        var flags = BindingFlags.Instance | BindingFlags.NonPublic;
        // A bound delegate keeps the cost of reflective invocation out of the timed loops.
        var gather = (Action)typeof(PhysicsScene).GetMethod("Gather", flags)!.CreateDelegate(typeof(Action), scene);
        var sort = (Action)typeof(PhysicsScene).GetMethod("PrepareMoverPairs", flags)!.CreateDelegate(typeof(Action), scene);
        for (var p = 0; p < _phases.Length; p++)
        {
            var method = typeof(PhysicsScene).GetMethod(_phases[p], flags)!;
            var call = method.ReturnType == typeof(bool)
                ? WrapBool((Func<bool>)method.CreateDelegate(typeof(Func<bool>), scene))
                : (Action)method.CreateDelegate(typeof(Action), scene);
            // Gathers and prepares afresh, so each phase starts from current data and not from
            // what repeated calls of the previous phase left.
            gather();
            sort();
            // Untimed calls first, so that JIT compilation and cold caches weigh less on the
            // figure.
            for (var i = 0; i < 1000; i++)
            {
                call();
            }
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < count; i++)
            {
                call();
            }
            // Ticks become microseconds per call: at a frequency of 10,000,000, 1,000,000 ticks
            // over 20,000 calls give 5 us.
            var micros = watch.ElapsedTicks * 1e6 / Stopwatch.Frequency / count;
            Console.WriteLine("  physics phase " + _phases[p].PadRight(22) + micros.ToString("0.000") + " us");
        }
        // Leaves the scene gathered and prepared after the last phase's repeated calls.
        gather();
        sort();
    }

    /// <summary>Times each activity of the entity manager alone (this advances the world further).</summary>
    public static void PrintActivities(BusyLevel level, int count)
    {
        // Bound to the private field's name and its exact list type; renaming the field or
        // changing its type breaks this at run time, not at compile time.
        var field = typeof(App.DefaultEntityManager).GetField("_activities", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var activities = (System.Collections.Generic.List<App.IActivity>)field.GetValue(level.Level.Entities)!;
        for (var a = 0; a < activities.Count; a++)
        {
            var activity = activities[a];
            var watch = Stopwatch.StartNew();
            // One activity runs all its updates before the next gets any, so later ones meet a
            // world the others have not kept pace with.
            for (var i = 0; i < count; i++)
            {
                activity.ProcessUpdate(level.FixedStep);
            }
            var micros = watch.ElapsedTicks * 1e6 / Stopwatch.Frequency / count;
            Console.WriteLine("  activity " + activity.GetType().Name.PadRight(28) + micros.ToString("0.000") + " us");
        }
        var schedule = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            level.Level.Schedule.ProcessUpdate(level.FixedStep);
        }
        Console.WriteLine("  schedule manager                     " +
            (schedule.ElapsedTicks * 1e6 / Stopwatch.Frequency / count).ToString("0.000") + " us");
    }

    /// <summary>Times what gathering reads from the object graph for each collider, over every block.</summary>
    public static void PrintGatherParts(BusyLevel level, int count)
    {
        // At least one block is needed, because the report reads objects[0].
        var blocks = level.Level.Entities.FindEntities<App.Block>();
        var objects = new Engine.Core.GameObject[blocks.Count];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = blocks[i].GameObject;
        }
        // Accumulates every read and is tested in the printed line, so the JIT cannot discard the
        // measured work as unused.
        var sink = 0f;
        var watch = Stopwatch.StartNew();
        for (var n = 0; n < count; n++)
        {
            for (var i = 0; i < objects.Length; i++)
            {
                sink += objects[i].GetComponentInParent<Rigidbody2D>() == null ? 0 : 1;
            }
        }
        // Nanoseconds per object: 20,000 passes over 100 blocks divide the time by 2,000,000.
        var parent = watch.ElapsedTicks * 1e9 / Stopwatch.Frequency / count / objects.Length;
        watch.Restart();
        for (var n = 0; n < count; n++)
        {
            for (var i = 0; i < objects.Length; i++)
            {
                var t = objects[i].Transform;
                sink += t.Position.X + t.LossyScale.X;
            }
        }
        var transform = watch.ElapsedTicks * 1e9 / Stopwatch.Frequency / count / objects.Length;
        Console.WriteLine("  per collider: GetComponentInParent<Rigidbody2D> " + parent.ToString("0.0") +
            " ns, Transform.Position + LossyScale " + transform.ToString("0.0") + " ns, components on a block " +
            objects[0].Components.Count + ", depth " + Depth(objects[0]) + " (" + (sink > 0 ? "" : " ") + ")");
    }

    /// <summary>
    /// Counts ancestors, so an object without a parent has depth 0.
    /// </summary>
    private static int Depth(Engine.Core.GameObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>
    /// Drops the phase's bool result so both kinds share one loop; the extra delegate call is
    /// included in that phase's time.
    /// </summary>
    private static Action WrapBool(Func<bool> call) => () => call();
}
