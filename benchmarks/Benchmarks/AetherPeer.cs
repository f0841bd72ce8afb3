using System.Collections.Generic;
using App;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Benchmarks;

/// <summary>
/// The bodies of a <see cref="BusyLevel"/> at one moment, alone in an Aether world without gravity: static boxes
/// for blocks and bombs (a bomb also has its sensor), static sensors for fire, kinematic sensor boxes for the
/// monsters, moved by code each step, and the hero as one dynamic body with a solid box and a sensor.
/// </summary>
public sealed class AetherPeer
{
    private const float CELL = 1f;
    private const float MOVER = 0.8f;
    private const int MONSTER_LEG_STEPS = 50;

    private readonly List<Body> _monsters = new();
    private readonly List<Vector2> _monsterDirections = new();
    private readonly float _dt;
    private readonly Body _hero;
    private readonly float _heroSpeed;
    private int _step;
    private int _leg;

    public AetherPeer(BusyLevel level)
    {
        _dt = level.FixedStep;
        _heroSpeed = level.Level.LevelManager.ConfigManager.BaseMovementSpeed;
        World = new World(Vector2.Zero);
        var entities = level.Level.Entities;
        var blocks = entities.FindEntities<Block>();
        for (var i = 0; i < blocks.Count; i++)
        {
            AddStatic(blocks[i], false);
        }
        var bombs = entities.FindEntities<Bomb>();
        for (var i = 0; i < bombs.Count; i++)
        {
            var body = AddStatic(bombs[i], false);
            body.CreateRectangle(CELL, CELL, 1, Vector2.Zero).IsSensor = true;
        }
        var fires = entities.FindEntities<BombFire>();
        for (var i = 0; i < fires.Count; i++)
        {
            AddStatic(fires[i], true);
        }
        var monsters = entities.FindEntities<Monster>();
        for (var i = 0; i < monsters.Count; i++)
        {
            var p = monsters[i].Transform.Position;
            var body = World.CreateBody(new Vector2(p.X, p.Y), 0, AetherBodyType.Kinematic);
            body.CreateRectangle(MOVER, MOVER, 1, Vector2.Zero).IsSensor = true;
            _monsters.Add(body);
            _monsterDirections.Add(i % 2 == 0 ? new Vector2(1, 0) : new Vector2(0, 1));
        }
        var hero = level.Level.Hero!.Position;
        _hero = World.CreateBody(new Vector2(hero.X, hero.Y), 0, AetherBodyType.Dynamic);
        _hero.FixedRotation = true;
        _hero.CreateRectangle(MOVER, MOVER, 1, Vector2.Zero).Friction = 0;
        var heroSensor = _hero.CreateRectangle(MOVER, MOVER, 1, Vector2.Zero);
        heroSensor.IsSensor = true;
        heroSensor.OnCollision += OnHeroTouch;
        heroSensor.OnSeparation += OnHeroLeave;
        BodyCount = World.BodyList.Count;
    }

    public World World { get; }

    public int BodyCount { get; }

    /// <summary>Sensor contacts of the hero that began or ended, as a trigger listener would be told.</summary>
    public int HeroContactEvents { get; private set; }

    /// <summary>Moves the monsters by code, steers the hero round the ring, then runs one world step.</summary>
    public void Step()
    {
        var reverse = _step % MONSTER_LEG_STEPS == 0 && (_step / MONSTER_LEG_STEPS) % 2 == 1;
        for (var i = 0; i < _monsters.Count; i++)
        {
            var direction = _monsterDirections[i];
            if (reverse)
            {
                direction = -direction;
                _monsterDirections[i] = direction;
            }
            _monsters[i].LinearVelocity = direction;
        }
        SteerHero();
        World.Step(_dt);
        _step++;
    }

    private void SteerHero()
    {
        var p = _hero.Position;
        var max = new Vector2(BusyLevel.WIDTH - 2, BusyLevel.HEIGHT - 2);
        var done = _leg switch
        {
            0 => p.X >= max.X - 0.05f,
            1 => p.Y >= max.Y - 0.05f,
            2 => p.X <= 1.05f,
            _ => p.Y <= 1.05f,
        };
        if (done)
        {
            _leg = (_leg + 1) & 3;
        }
        _hero.LinearVelocity = _leg switch
        {
            0 => new Vector2(_heroSpeed, 0),
            1 => new Vector2(0, _heroSpeed),
            2 => new Vector2(-_heroSpeed, 0),
            _ => new Vector2(0, -_heroSpeed),
        };
    }

    private Body AddStatic(Entity entity, bool sensor)
    {
        var p = entity.Transform.Position;
        var body = World.CreateBody(new Vector2(p.X, p.Y), 0, AetherBodyType.Static);
        body.CreateRectangle(CELL, CELL, 1, Vector2.Zero).IsSensor = sensor;
        return body;
    }

    private bool OnHeroTouch(Fixture sender, Fixture other, Contact contact)
    {
        HeroContactEvents++;
        return true;
    }

    private void OnHeroLeave(Fixture sender, Fixture other, Contact contact) => HeroContactEvents++;
}
