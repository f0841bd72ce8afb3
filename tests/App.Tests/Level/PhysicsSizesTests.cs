/*
 * Checks that the box sizes and collision layers of the level work together in the physics engine.
 * Each test builds a small Scene, places boxes through Scene.Box, runs a single simulation step
 * and then reads the Touches counters or positions. The boxes must be in place before the step,
 * because the counters change only through the trigger callbacks.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace App.Tests.Level;

public class PhysicsSizesTests
{
    // The hero stands on the cell nearest to its centre, so its centre is at most half a cell off the bomb's.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0.49f, -0.49f)]
    [InlineData(0.3f, 0.5f)]
    public void HeroBoxOverlapsTheBombPlantedOnItsCell(float dx, float dy)
    {
        var scene = new Scene();
        // The bomb is the trigger and the hero is solid, so the overlap is reported without the
        // hero being pushed away.
        var bomb = scene.Box(3, 4, PhysicsSizes.CELL_BOX, LevelPhysicsLayers.NEW_BOMB, true, BodyType.Static);
        scene.Box(3 + dx, 4 + dy, PhysicsSizes.HERO_BOX, LevelPhysicsLayers.IGNORE_NEW_BOMB, false, BodyType.Dynamic);

        scene.Physics.Simulate(1f / 60f);

        Assert.Equal(1, bomb.GetComponent<Touches>()!.Count);
    }

    [Fact]
    public void MoverBoxesPassAOneCellCorridorWithoutTouchingItsWalls()
    {
        var scene = new Scene();
        var walls = new List<GameObject>();
        // Each x gets a wall above and one below the corridor row y = 0. The hero at 0 and the
        // monster at 5 are far enough apart not to meet.
        foreach (var x in new[] { 0f, 5f })
        {
            walls.Add(scene.Box(x, -1, PhysicsSizes.CELL_BOX, LevelPhysicsLayers.DEFAULT, false, null));
            walls.Add(scene.Box(x, 1, PhysicsSizes.CELL_BOX, LevelPhysicsLayers.DEFAULT, false, null));
        }
        scene.Box(5, 0, PhysicsSizes.MONSTER_BOX, LevelPhysicsLayers.NORMAL, true, BodyType.Kinematic);
        var hero = scene.Box(0, 0, PhysicsSizes.HERO_BOX, LevelPhysicsLayers.NORMAL, false, BodyType.Dynamic);

        scene.Physics.Simulate(1f / 60f);

        Assert.All(walls, wall => Assert.Equal(0, wall.GetComponent<Touches>()!.Count));
        // The counters see trigger contacts only. An exact zero position shows that the solid hero
        // was not pushed by a wall either.
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }

    private sealed class Scene
    {
        private readonly GameObject _root;

        public Scene()
        {
            _root = new World().CreateObject("Level");
            Physics = _root.AddComponent<PhysicsScene>();
            // Box looks up layer numbers in this same table, so the numbers on the objects match
            // the ones the simulation uses.
            Physics.Layers = LevelPhysicsLayers.Table;
        }

        public PhysicsScene Physics { get; }

        public GameObject Box(float x, float y, float size, string layer, bool trigger, BodyType? body)
        {
            var obj = new GameObject("box", _root);
            obj.Transform.LocalPosition = new Vector3(x, y, 0);
            obj.Layer = LevelPhysicsLayers.Table.NameToLayer(layer);
            // A null body leaves a collider without a rigidbody, which is how the corridor walls
            // are made.
            if (body.HasValue)
            {
                obj.AddComponent(new Rigidbody2D { BodyType = body.Value });
            }
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(size), IsTrigger = trigger });
            obj.AddComponent<Touches>();
            return obj;
        }
    }

    /// <summary>
    /// Count is the number of contacts open now, not of those ever made: an enter adds one and an
    /// exit takes it away.
    /// </summary>
    private sealed class Touches : Component, ITriggerListener
    {
        public int Count { get; private set; }

        public void OnTriggerEnter(Collider2D other) => Count++;

        public void OnTriggerExit(Collider2D other) => Count--;
    }
}
