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
    private static readonly string[] PHASES = { "Compact", "Gather", "Sort", "ResolveDynamicBodies", "FindPairs" };

    public static void Print(PhysicsScene scene, int count)
    {
        var flags = BindingFlags.Instance | BindingFlags.NonPublic;
        var gather = (Action)typeof(PhysicsScene).GetMethod("Gather", flags)!.CreateDelegate(typeof(Action), scene);
        var sort = (Action)typeof(PhysicsScene).GetMethod("Sort", flags)!.CreateDelegate(typeof(Action), scene);
        for (var p = 0; p < PHASES.Length; p++)
        {
            var method = typeof(PhysicsScene).GetMethod(PHASES[p], flags)!;
            var call = method.ReturnType == typeof(bool)
                ? WrapBool((Func<bool>)method.CreateDelegate(typeof(Func<bool>), scene))
                : (Action)method.CreateDelegate(typeof(Action), scene);
            gather();
            sort();
            for (var i = 0; i < 1000; i++)
            {
                call();
            }
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < count; i++)
            {
                call();
            }
            var micros = watch.ElapsedTicks * 1e6 / Stopwatch.Frequency / count;
            Console.WriteLine("  physics phase " + PHASES[p].PadRight(22) + micros.ToString("0.000") + " us");
        }
        gather();
        sort();
    }

    private static Action WrapBool(Func<bool> call) => () => call();
}
