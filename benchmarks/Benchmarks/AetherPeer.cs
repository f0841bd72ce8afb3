using System.Collections.Generic;
using App;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Benchmarks;

/// <summary>
/// An Aether world that does the level's physics work, run in lockstep with a <see cref="BusyLevel"/>. After each
/// level step <see cref="Sync"/> (not timed) notes which blocks, bombs, fires and monsters came or went and where the
/// movers are now; <see cref="Step"/> (timed) then adds and removes those bodies, drives every monster and the hero
/// by velocity to where the level's stand (the same cell paths), and runs one world step. Blocks and bombs are static
/// boxes on their level layer (a bomb also has its sensor), fires static sensors, monsters dynamic bodies with a
/// sensor box that meet the blocks as bodies, the hero a dynamic body with a solid box blocked by the layers the
/// level's table says and a sensor. Every sensor counts its contacts that began or ended, as a trigger listener is
/// told: the pairs the level tracks.
/// </summary>
/// <remarks>
/// Tuned as a user who knows Aether would set it up: every sensor collides only with the sensors of the other
/// trigger entities (a monster's sensor never meets a block, whose pairs the level's dispatchers skip), continuous
/// collision is off (no body is fast enough to tunnel through a cell in a step), and a body that leaves is disabled and
/// kept for the next one of its kind instead of removed and built again. Untuned, it is the plain set-up: sensors
/// meet everything, continuous collision on, bodies created and removed.
/// </remarks>
public sealed partial class AetherPeer
{
    private const float CELL = 1f;
    private const float MOVER = 0.8f;
    private const Category TRIGGER = Category.Cat20;
    private const Category HERO_SOLID = Category.Cat21;

    // Further than this in one step is a respawn from the pool: the body is put there, not driven.
    private const float JUMP = 1.5f;

    private readonly Dictionary<Entity, Tracked> _tracked = new();
    private readonly List<Tracked> _adds = new();
    private readonly List<Removed> _removes = new();
    private readonly Stack<Removed>[] _pools = { new(), new(), new(), new(), new() };
    private readonly List<Tracked> _movers = new();
    private readonly List<Tracked> _relayered = new();
    private readonly List<Tracked> _gone = new();
    private readonly Stack<Tracked> _spare = new();
    private readonly OnCollisionEventHandler _onTouch;
    private readonly OnSeparationEventHandler _onLeave;
    private readonly float _dt;
    private readonly Tracked _hero = new();
    private int _stamp;

    public AetherPeer(float fixedStep, bool tuned)
    {
        _dt = fixedStep;
        Tuned = tuned;
        _onTouch = OnTouch;
        _onLeave = OnLeave;
        World = new World(Vector2.Zero);
    }

    public World World { get; }

    /// <summary>Sensors filtered by category, continuous collision off, bodies pooled.</summary>
    public bool Tuned { get; }

    public int BodyCount => World.BodyList.Count;

    /// <summary>Sensor contacts that began or ended, as trigger listeners would be told.</summary>
    public long ContactEvents { get; private set; }

    /// <summary>
    /// Adds the object pairs whose contacts touch now with a sensor on one side (each pair once), as the level tracks
    /// them. Not part of the peer's cost.
    /// </summary>
    public void CollectSensorPairs(PairCensus census)
    {
        foreach (var contact in World.ContactList)
        {
            var a = contact.FixtureA;
            var b = contact.FixtureB;
            if (contact.IsTouching && (a.IsSensor || b.IsSensor) && a.Body.Tag is { } first && b.Body.Tag is { } second)
            {
                census.Add(first, second);
            }
        }
    }

    /// <summary>Contacts that touch now, sensor and solid.</summary>
    public int TouchingContacts
    {
        get
        {
            var count = 0;
            foreach (var contact in World.ContactList)
            {
                if (contact.IsTouching)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Adds and removes the bodies noted by the last sync, drives the movers, then runs one world step.</summary>
    public void Step()
    {
        for (var i = 0; i < _removes.Count; i++)
        {
            var removed = _removes[i];
            if (Tuned)
            {
                removed.Body.Enabled = false;
                _pools[(int)removed.Kind].Push(removed);
            }
            else
            {
                World.Remove(removed.Body);
            }
        }
        _removes.Clear();
        for (var i = 0; i < _adds.Count; i++)
        {
            Create(_adds[i]);
        }
        _adds.Clear();
        for (var i = 0; i < _relayered.Count; i++)
        {
            ApplyLayer(_relayered[i]);
        }
        _relayered.Clear();
        var inverse = 1 / _dt;
        for (var i = 0; i < _movers.Count; i++)
        {
            Drive(_movers[i], inverse);
        }
        if (_hero.Body != null)
        {
            Drive(_hero, inverse);
        }
        // A process-wide setting: each peer sets its own before it steps.
        Settings.ContinuousPhysics = !Tuned;
        World.Step(_dt);
    }

    private static void Drive(Tracked mover, float inverse)
    {
        var body = mover.Body!;
        var p = body.Position;
        var dx = mover.X - p.X;
        var dy = mover.Y - p.Y;
        if (dx * dx + dy * dy > JUMP * JUMP)
        {
            body.Position = new Vector2(mover.X, mover.Y);
            body.LinearVelocity = Vector2.Zero;
            return;
        }
        body.LinearVelocity = new Vector2(dx * inverse, dy * inverse);
    }

    private void Create(Tracked item)
    {
        var kind = item.Kind;
        if (Tuned && _pools[(int)kind].TryPop(out var pooled))
        {
            var p = new Vector2(item.X, item.Y);
            pooled.Body.SetTransform(ref p, 0);
            pooled.Body.LinearVelocity = Vector2.Zero;
            pooled.Body.Enabled = true;
            pooled.Body.Tag = item.Object;
            item.Body = pooled.Body;
            item.Solid = pooled.Solid;
            ApplyLayer(item);
            return;
        }
        var type = kind is Kind.Monster or Kind.Hero ? AetherBodyType.Dynamic : AetherBodyType.Static;
        var body = World.CreateBody(new Vector2(item.X, item.Y), 0, type);
        body.Tag = item.Object;
        item.Body = body;
        switch (kind)
        {
            case Kind.Block:
                item.Solid = body.CreateRectangle(CELL, CELL, 1, Vector2.Zero);
                break;
            case Kind.Bomb:
                item.Solid = body.CreateRectangle(CELL, CELL, 1, Vector2.Zero);
                AddSensor(body, CELL);
                break;
            case Kind.Fire:
                AddSensor(body, CELL);
                break;
            case Kind.Monster:
                body.FixedRotation = true;
                AddSensor(body, MOVER);
                break;
            default:
                body.FixedRotation = true;
                item.Solid = body.CreateRectangle(MOVER, MOVER, 1, Vector2.Zero);
                item.Solid.Friction = 0;
                AddSensor(body, MOVER);
                break;
        }
        ApplyLayer(item);
    }

    private void AddSensor(Body body, float size)
    {
        var sensor = body.CreateRectangle(size, size, 1, Vector2.Zero);
        sensor.IsSensor = true;
        sensor.CollisionCategories = TRIGGER;
        if (Tuned)
        {
            sensor.CollidesWith = TRIGGER;
        }
        sensor.OnCollision += _onTouch;
        sensor.OnSeparation += _onLeave;
    }

    // A static's solid box takes its level layer as category; the hero's solid box collides with what its layer is
    // blocked by.
    private static void ApplyLayer(Tracked item)
    {
        if (item.Solid == null)
        {
            return;
        }
        if (item.Kind != Kind.Hero)
        {
            item.Solid.CollisionCategories = (Category)(1 << item.Layer);
            return;
        }
        item.Solid.CollisionCategories = HERO_SOLID;
        var mask = Category.None;
        for (var layer = 0; layer < 10; layer++)
        {
            if (LevelPhysicsLayers.Table.Blocks(item.Layer, layer))
            {
                mask |= (Category)(1 << layer);
            }
        }
        item.Solid.CollidesWith = mask;
    }

    private bool OnTouch(Fixture sender, Fixture other, Contact contact)
    {
        ContactEvents++;
        return true;
    }

    private void OnLeave(Fixture sender, Fixture other, Contact contact) => ContactEvents++;
}
