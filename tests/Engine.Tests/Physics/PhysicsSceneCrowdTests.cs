using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneCrowdTests
{
    // Movers packed into a few cells, of mixed sizes (some wider than the grid keeps), moved at random each step:
    // the scene must find exactly the overlapping pairs a test of every pair finds.
    [Theory]
    [InlineData(1, 64, 3f, false)]
    [InlineData(2, 200, 4f, false)]
    [InlineData(3, 120, 6f, true)]
    [InlineData(4, 300, 2f, true)]
    public void CrowdedMoversFindTheSamePairsAsTestingEveryPair(int seed, int count, float area, bool giants)
    {
        var random = new Random(seed);
        var level = new PhysicsTestLevel();
        var movers = new List<GameObject>();
        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < count; i++)
        {
            var size = giants && i % 37 == 0 ? 5f + (float)random.NextDouble() * 3 : 0.3f + (float)random.NextDouble();
            var obj = level.Box("m" + i, 0, 0, size, TestLayers.NORMAL, i % 5 != 0, BodyType.Kinematic);
            movers.Add(obj);
            boxes.Add(obj.GetComponent<BoxCollider2D>()!);
        }
        for (var step = 0; step < 60; step++)
        {
            foreach (var mover in movers)
            {
                // On the grid lines now and then, so that boxes touch edges exactly.
                var x = random.Next(4) == 0 ? MathF.Round(random.NextSingle() * area) : random.NextSingle() * area;
                var y = random.Next(4) == 0 ? MathF.Round(random.NextSingle() * area) : random.NextSingle() * area;
                mover.Transform.LocalPosition = new Vector3(x - 50, y + 20, 0);
            }
            level.Step();
            Assert.Equal(CountOverlappingPairs(boxes), level.Scene.ContactCount);
        }
    }

    // Statics and movers leave and come back (as pooled objects do) at new places every step, without a full pass
    // over the slots: the scene must still find exactly the overlapping pairs of those that take part.
    [Theory]
    [InlineData(5, 300, 40)]
    [InlineData(6, 60, 200)]
    public void CollidersThatComeAndGoFindTheSamePairsAsTestingEveryPair(int seed, int statics, int movers)
    {
        var random = new Random(seed);
        var level = new PhysicsTestLevel();
        var objects = new List<GameObject>();
        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < statics + movers; i++)
        {
            var mover = i >= statics;
            var obj = level.Box("o" + i, random.Next(30), random.Next(20), mover ? 0.8f : 1f, TestLayers.NORMAL,
                mover || i % 3 == 0, mover ? BodyType.Kinematic : BodyType.Static);
            objects.Add(obj);
            boxes.Add(obj.GetComponent<BoxCollider2D>()!);
        }
        for (var step = 0; step < 200; step++)
        {
            for (var k = 0; k < 6; k++)
            {
                var obj = objects[random.Next(objects.Count)];
                obj.SetActive(!obj.ActiveSelf);
                if (!obj.ActiveSelf)
                {
                    obj.Transform.LocalPosition = new Vector3(random.Next(30), random.Next(20), 0);
                }
            }
            for (var m = statics; m < objects.Count; m++)
            {
                objects[m].Transform.LocalPosition += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0);
            }
            level.Step();
            var live = boxes.FindAll(b => b.GameObject.ActiveInHierarchy);
            Assert.Equal(CountOverlappingPairs(live, true), level.Scene.ContactCount);
        }
    }

    // Movers drifting a little each step (so the order of one step is the start of the next), a few leaving and
    // coming back, spread out for a while and then lined up along a row and a column at once (where the scene gives
    // up sweeping for a while), with a box at infinity and one that is not finite among them: every step the scene
    // must find exactly the overlapping pairs a test of every pair finds.
    [Theory]
    [InlineData(7, 40)]
    [InlineData(8, 400)]
    public void DriftingMoversFindTheSamePairsAsTestingEveryPair(int seed, int count)
    {
        var random = new Random(seed);
        var level = new PhysicsTestLevel();
        var movers = new List<GameObject>();
        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < count; i++)
        {
            var obj = level.Box("m" + i, random.NextSingle() * 30, random.NextSingle() * 30, 0.5f + random.NextSingle(),
                TestLayers.NORMAL, i % 4 != 0, BodyType.Kinematic);
            movers.Add(obj);
            boxes.Add(obj.GetComponent<BoxCollider2D>()!);
        }
        movers[1].Transform.LocalPosition = new Vector3(float.NegativeInfinity, 3, 0);
        movers[2].Transform.LocalPosition = new Vector3(4, float.NaN, 0);
        for (var step = 0; step < 400; step++)
        {
            var lined = step / 100 % 2 == 1;
            for (var m = 3; m < movers.Count; m++)
            {
                var p = movers[m].Transform.LocalPosition;
                var drift = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0) * 0.2f;
                if (lined)
                {
                    // Half the crowd on the row y = 15, half on the column x = 15, still drifting along them.
                    p = m % 2 == 0 ? new Vector3(p.X, 15, 0) : new Vector3(15, p.Y, 0);
                }
                movers[m].Transform.LocalPosition = p + drift;
            }
            if (random.Next(3) == 0)
            {
                var obj = movers[3 + random.Next(movers.Count - 3)];
                obj.SetActive(!obj.ActiveSelf);
            }
            level.Step();
            var live = boxes.FindAll(b => b.GameObject.ActiveInHierarchy);
            Assert.Equal(CountOverlappingPairs(live), level.Scene.ContactCount);
        }
    }

    // Statics arriving in numbers that outgrow the scene's lists, with no full pass due, leave the movers listed.
    [Fact]
    public void MoversStayListedWhenArrivingStaticsOutgrowTheLists()
    {
        var level = new PhysicsTestLevel();
        level.Block("wall", 0.5f, 0, TestLayers.NORMAL);
        level.Box("mover", 0, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Kinematic);
        level.Step();
        Assert.Equal(1, level.Scene.ContactCount);

        for (var i = 0; i < 200; i++)
        {
            level.Block("far" + i, 100 + 2 * i, 100, TestLayers.NORMAL);
        }
        level.Step();

        Assert.Equal(1, level.Scene.ContactCount);
    }

    // A crowd of objects with two boxes each, all on one spot: one pair per two objects, each side told once.
    [Fact]
    public void ACrowdOfObjectsWithTwoBoxesMakesOnePairPerTwoObjects()
    {
        var level = new PhysicsTestLevel();
        const int count = 40;
        for (var i = 0; i < count; i++)
        {
            var obj = level.Box("m" + i, 0.01f * i, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Kinematic);
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f), IsTrigger = true });
        }
        level.Block("wall", 0.2f, 0.5f);

        var log = level.StepLog();

        var pairs = count * (count - 1) / 2 + count;
        Assert.Equal(pairs, level.Scene.ContactCount);
        Assert.Equal(2 * pairs, log.Split(", ").Length);
        Assert.Contains("m0+m1", log);
        Assert.Contains("wall+m39", log);
    }

    // A mover far out of reach of the grid's cells and one that is not finite meet only what they overlap.
    [Fact]
    public void MoversOutOfTheGridsReachStillMeetWhatTheyOverlap()
    {
        var level = new PhysicsTestLevel();
        level.Box("far", 2e7f, 2e7f, 4, TestLayers.NORMAL, true, BodyType.Kinematic);
        level.Box("near-far", 2e7f + 2, 2e7f, 4, TestLayers.NORMAL, true, BodyType.Kinematic);
        level.Box("lost", float.NaN, 0, 1, TestLayers.NORMAL, true, BodyType.Kinematic);
        level.Box("a", 0, 0, 1, TestLayers.NORMAL, true, BodyType.Kinematic);
        level.Box("b", 0.5f, 0, 1, TestLayers.NORMAL, true, BodyType.Kinematic);

        var log = level.StepLog();

        Assert.Equal(2, level.Scene.ContactCount);
        Assert.Contains("far+near-far", log);
        Assert.Contains("a+b", log);
        Assert.DoesNotContain("lost", log);
    }

    private static int CountOverlappingPairs(List<BoxCollider2D> boxes, bool skipStaticPairs = false)
    {
        var count = 0;
        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i].ComputeBounds(out var aMinX, out var aMinY, out var aMaxX, out var aMaxY);
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if ((!boxes[i].IsTrigger && !boxes[j].IsTrigger) || (skipStaticPairs && IsStatic(boxes[i]) && IsStatic(boxes[j])))
                {
                    continue;
                }
                boxes[j].ComputeBounds(out var bMinX, out var bMinY, out var bMaxX, out var bMaxY);
                if (MathF.Min(aMaxX, bMaxX) - MathF.Max(aMinX, bMinX) > PhysicsScene.CONTACT_EPSILON &&
                    MathF.Min(aMaxY, bMaxY) - MathF.Max(aMinY, bMinY) > PhysicsScene.CONTACT_EPSILON)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static bool IsStatic(BoxCollider2D box) => box.GameObject.GetComponent<Rigidbody2D>()!.BodyType == BodyType.Static;
}
