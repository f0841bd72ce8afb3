/*
 * Builds a random physics workload on a small grid and plays it step by step. The constructor
 * fills the cells, puts movers on free ones and gives each a direction. Step then moves them
 * through their transforms, switches fire, breaks blocks and simulates, after which
 * DeepestBlockedOverlap can measure how far heroes sink into what should stop them. One Random
 * serves both building and stepping, so adding or reordering draws changes the level and the run
 * that a seed gives. The lists _directions and _lastPositions share their indexes with Movers.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A seeded level full of walls, soft blocks, bombs and fire, walked by dynamic heroes and kinematic monsters, with
/// fire switching on and off and soft blocks breaking. Every object counts its contacts without allocating.
/// </summary>
internal sealed class BusyPhysicsLevel
{
    public const int WIDTH = 15;
    public const int HEIGHT = 13;
    /// <summary>
    /// Distance per step, which at 60 steps a second makes 5.4 units a second.
    /// </summary>
    private const float SPEED = 0.09f;

    /// <summary>
    /// These are unit vectors, so each direction covers the same distance per step. The last two
    /// are slanted and push movers against walls at an angle.
    /// </summary>
    private static readonly Vector2[] _axisDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.6f, 0.8f), new(-0.8f, 0.6f),
    };

    /// <summary>
    /// Heroes take these in turn, so the default six heroes use each layer once.
    /// </summary>
    private static readonly string[] _moverLayers =
    {
        TestLayers.NORMAL, TestLayers.IGNORE_NEW_BOMB, TestLayers.IGNORE_BOMB, TestLayers.IGNORE_SOFT_BLOCK,
        TestLayers.IGNORE_NEW_BOMB_AND_SOFT_BLOCK, TestLayers.IGNORE_BOMB_AND_SOFT_BLOCK,
    };

    private readonly Random _random;
    /// <summary>
    /// Marks cells where no mover may be placed. Fire leaves its cell unmarked, so a mover can
    /// start inside fire.
    /// </summary>
    private readonly bool[,] _solid = new bool[WIDTH, HEIGHT];
    private readonly List<Vector2> _directions = new();
    private readonly List<Vector2> _lastPositions = new();

    public BusyPhysicsLevel(int seed, int heroes = 6, int monsters = 8)
    {
        _random = new Random(seed);
        Root = World.CreateObject("Level");
        Scene = Root.AddComponent<PhysicsScene>();
        Scene.Layers = TestLayers.Table;
        for (var x = 0; x < WIDTH; x++)
        {
            for (var y = 0; y < HEIGHT; y++)
            {
                var border = x == 0 || y == 0 || x == WIDTH - 1 || y == HEIGHT - 1;
                // Inner walls stand where both coordinates are even, such as (2, 4), which leaves
                // corridors along the odd rows and columns.
                var hard = border || (x % 2 == 0 && y % 2 == 0);
                if (hard)
                {
                    Blocks.Add(Add("wall", x, y, 1, TestLayers.DEFAULT, false, null));
                    _solid[x, y] = true;
                }
                else if (_random.NextDouble() < 0.3)
                {
                    // Each chance applies to what the earlier ones left over: 30% of the cells
                    // without a wall become soft blocks, 0.1 of the other 70% (7%) bombs, and 0.15
                    // of the remaining 63% (about 9.5%) fire.
                    var soft = Add("soft", x, y, 1, TestLayers.SOFT_BLOCK, false, BodyType.Static);
                    Blocks.Add(soft);
                    SoftBlocks.Add(soft);
                    _solid[x, y] = true;
                }
                else if (_random.NextDouble() < 0.1)
                {
                    var bomb = Add("bomb", x, y, 1, _random.Next(2) == 0 ? TestLayers.NEW_BOMB : TestLayers.OLD_BOMB,
                        false, BodyType.Static);
                    bomb.AddComponent(new BoxCollider2D { IsTrigger = true });
                    Blocks.Add(bomb);
                    _solid[x, y] = true;
                }
                else if (_random.NextDouble() < 0.15)
                {
                    Fires.Add(Add("fire", x, y, 1, TestLayers.DEFAULT, true, null));
                }
            }
        }
        for (var i = 0; i < heroes; i++)
        {
            var cell = FreeCell();
            var hero = Add("hero", cell.X, cell.Y, TestLayers.MOVER_BOX, _moverLayers[i % _moverLayers.Length], false,
                BodyType.Dynamic);
            // This trigger has to be added after the solid box, because DeepestBlockedOverlap
            // takes the first BoxCollider2D it finds.
            hero.AddComponent(new BoxCollider2D { Size = new Vector2(TestLayers.MOVER_BOX), IsTrigger = true });
            Movers.Add(hero);
        }
        for (var i = 0; i < monsters; i++)
        {
            var cell = FreeCell();
            Movers.Add(Add("monster", cell.X, cell.Y, TestLayers.MOVER_BOX, TestLayers.NORMAL, true,
                BodyType.Kinematic));
        }
        for (var i = 0; i < Movers.Count; i++)
        {
            _directions.Add(_axisDirections[_random.Next(_axisDirections.Length)]);
            _lastPositions.Add(PhysicsTestLevel.Position(Movers[i]));
        }
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which needs the world to create Root.
    /// </summary>
    public World World { get; } = new();
    public GameObject Root { get; }
    public PhysicsScene Scene { get; }
    public List<GameObject> Blocks { get; } = new();
    public List<GameObject> SoftBlocks { get; } = new();
    public List<GameObject> Fires { get; } = new();
    public List<GameObject> Movers { get; } = new();
    public List<CountingListener> Listeners { get; } = new();

    /// <summary>Moves everything by one step of play and simulates; allocation-free.</summary>
    public void Step(bool breakBlocks)
    {
        for (var i = 0; i < Movers.Count; i++)
        {
            var mover = Movers[i];
            // This is where the last simulation left the mover. It counts as stuck if it moved
            // less than half of SPEED, since 0.25 is the square of a half. On the first Step both
            // positions are equal, so every mover draws a new direction.
            var p = PhysicsTestLevel.Position(mover);
            // A mover that was held back (or left the map) picks a new direction.
            var stuck = Vector2.DistanceSquared(p, _lastPositions[i]) < SPEED * SPEED * 0.25f;
            // For a stuck mover the 1 in 40 draw is skipped, so the outcome of the physics also
            // affects the random numbers that follow.
            if (stuck || _random.Next(40) == 0 || p.X < 0.5f || p.Y < 0.5f || p.X > WIDTH - 1.5f || p.Y > HEIGHT - 1.5f)
            {
                _directions[i] = _axisDirections[_random.Next(_axisDirections.Length)];
                if (p.X < 0.5f || p.Y < 0.5f || p.X > WIDTH - 1.5f || p.Y > HEIGHT - 1.5f)
                {
                    // Out here the direction just drawn is replaced by one towards the middle. The
                    // mover is far from that point, so the vector has a length to normalise.
                    _directions[i] = Vector2.Normalize(new Vector2(WIDTH / 2f, HEIGHT / 2f) - p);
                }
            }
            _lastPositions[i] = p;
            var next = p + _directions[i] * SPEED;
            mover.Transform.Position = new Vector3(next.X, next.Y, 0);
        }
        if (Fires.Count > 0 && _random.Next(3) == 0)
        {
            var fire = Fires[_random.Next(Fires.Count)].GetComponent<BoxCollider2D>()!;
            fire.Enabled = !fire.Enabled;
        }
        if (breakBlocks && SoftBlocks.Count > 0 && _random.Next(25) == 0)
        {
            var soft = SoftBlocks[_random.Next(SoftBlocks.Count)];
            // The block stays in both lists and nothing here enables it again. Picking it once
            // more changes nothing, and the overlap check skips it.
            soft.GetComponent<Rigidbody2D>()!.Enabled = false;
        }
        Scene.Simulate(1f / 60f);
    }

    /// <summary>The deepest overlap of a hero's solid box with a box its layer is blocked by.</summary>
    public float DeepestBlockedOverlap()
    {
        var deepest = 0f;
        for (var i = 0; i < Movers.Count; i++)
        {
            var mover = Movers[i];
            var box = mover.GetComponent<BoxCollider2D>()!;
            // Monsters have a trigger as their only box, so just the heroes are measured.
            if (box.IsTrigger)
            {
                continue;
            }
            var p = PhysicsTestLevel.Position(mover);
            for (var j = 0; j < Blocks.Count; j++)
            {
                var block = Blocks[j];
                var body = block.GetComponent<Rigidbody2D>();
                // Walls have no body and still block; only a body that is present and disabled
                // takes a block out.
                if ((body != null && !body.Enabled) || TestLayers.Table.GetIgnoreCollision(mover.Layer, block.Layer))
                {
                    continue;
                }
                var b = PhysicsTestLevel.Position(block);
                // Blocks are 1 wide, so the boxes overlap on an axis when their centres are closer
                // than half of both sizes. The smaller overlap is the depth: a 0.8 box that is
                // 0.85 away in x and level in y gives 0.05 and 0.9, so 0.05. Separated boxes give
                // a negative value, which the starting 0 hides.
                var dx = (box.Size.X + 1) / 2 - MathF.Abs(p.X - b.X);
                var dy = (box.Size.Y + 1) / 2 - MathF.Abs(p.Y - b.Y);
                deepest = MathF.Max(deepest, MathF.Min(dx, dy));
            }
        }
        return deepest;
    }

    private GameObject Add(string name, float x, float y, float size, string layer, bool trigger, BodyType? body)
    {
        var obj = new GameObject(name + "@" + x + "," + y);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.Layer = TestLayers.Table.NameToLayer(layer);
        if (body.HasValue)
        {
            obj.AddComponent(new Rigidbody2D { BodyType = body.Value });
        }
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(size, size), IsTrigger = trigger });
        Listeners.Add(obj.AddComponent(new CountingListener()));
        // Attaching comes last, so the object enters the world with its layer, body and first
        // collider already set.
        obj.SetParent(Root);
        return obj;
    }

    private (int X, int Y) FreeCell()
    {
        // Draws again until a cell is free, so the level needs at least as many free inner cells
        // as movers for this to end.
        while (true)
        {
            var x = _random.Next(1, WIDTH - 1);
            var y = _random.Next(1, HEIGHT - 1);
            if (!_solid[x, y])
            {
                _solid[x, y] = true; // one mover per cell at the start
                return (x, y);
            }
        }
    }
}

/// <summary>Counts contacts and remembers a running checksum of who touched whom.</summary>
internal sealed class CountingListener : Component, ITriggerListener
{
    public int Enters { get; private set; }
    public int Exits { get; private set; }
    public long Checksum { get; private set; }

    public void OnTriggerEnter(Collider2D other)
    {
        Enters++;
        // Multiplying the old value before adding makes the order of contacts matter, not just
        // which ones occurred. The position counts in thousandths, and only the length of the name
        // is used, so no string is built.
        Checksum = Checksum * 31 + other.GameObject.Name.Length + (long)(other.Transform.Position.X * 1000) + 7;
    }

    public void OnTriggerExit(Collider2D other)
    {
        Exits++;
        Checksum = Checksum * 31 + (long)(other.Transform.Position.Y * 1000) + 13;
    }
}
