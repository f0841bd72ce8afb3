/*
 * Puts monsters into headless levels and checks movement, animation, damage, death, spawning, bomb
 * eating, the hit number and facing. Each test builds a level of its own, lays out the grid from
 * text rows, adds a monster and then changes its state directly or lets time pass. Time passes
 * through LevelDriver.Tick, which takes a number of steps and their length, or through level.Frame
 * for a single step. The level is disposed when the test ends, so the tests share nothing but
 * constants and the read-only room.
 */
using System;
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MonsterTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The walls leave x 1 to 7 and y 1 to 5 free. Cell 4,3, where most tests place the monster, is
    /// the centre, with three free cells on either side and two above and below. The room is
    /// symmetrical, so the order of the rows does not matter.
    /// </summary>
    private static readonly string[] _room =
    {
        "#########",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#########",
    };

    /// <summary>
    /// Counts through the enum by number, from 0 up to and including Squid. This relies on the
    /// values having no gaps and on Squid being the highest; a kind numbered after it gets no test
    /// case until the bound is moved.
    /// </summary>
    public static TheoryData<MonsterSkin> Kinds()
    {
        var data = new TheoryData<MonsterSkin>();
        for (var i = 0; i <= (int)MonsterSkin.Squid; i++)
        {
            data.Add((MonsterSkin)i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindLivesMovesAndDiesInALevel(MonsterSkin skin)
    {
        using var level = new HeadlessLevel(seed: 7).WithUpdateActivity();
        LevelGrid.Build(level, _room);
        var monster = TestMonsters.AddMonster(level, skin, 4, 3);
        var config = level.Monsters.CreateConfig(skin);
        Assert.Equal(config.Health, monster.Health);

        // Sixty steps of a sixtieth make one second, enough for a kind to leave its exact starting
        // point but not to die on its own.
        LevelDriver.Tick(level, 60, FRAME);
        Assert.True(monster.IsAlive);
        Assert.NotEqual(new Vector2(4, 3), monster.Model.Position);
        var skinRenderer = monster.GameObject.GetComponentInChildren<MonsterRenderer>(true)!.Current!;
        Assert.True(skinRenderer.GameObject.ActiveSelf);
        Assert.Equal(MonsterTemplate.SkinName(skin), skinRenderer.Animator!.Skin);
        Assert.Equal(ExpectedMove(monster.Direction), skinRenderer.Animator.CurrentAnimation);
        // Only a monster facing right is mirrored. Left shares the move_side animation with right
        // but keeps scale 1, as do up and down.
        Assert.Equal(monster.Direction == MoveDirection.Right ? -1 : 1, skinRenderer.Animator.ScaleX);

        // Health bounds the number of bombs, so a kind that needs more explosions than its health
        // fails the check below instead of looping on. The IsAlive test stops the loop once the
        // monster is dead.
        for (var i = 0; i < config.Health && monster.IsAlive; i++)
        {
            // The cell is worked out anew for each bomb because the monster walks on during the
            // tick between two hits.
            var (x, y) = PathUtils.ToCell(monster.Model.Position);
            level.Map.AddBomb(x, y, 1, level.Characters);
            // The bomb is ended by hand so that no fuse has to run. Taking entry 0 relies on the
            // previous bomb having left the live list.
            level.Live<Bomb>()[0].Kill();
            LevelDriver.Tick(level, 1, FRAME);
        }

        Assert.False(monster.IsAlive);
        var death = Assert.Single(level.Live<MonsterDie>());
        Assert.Equal(skin, death.Skin);
        Assert.Equal(monster.Transform.LocalPosition, death.Transform.LocalPosition);
        // 2.5 seconds are about 150 steps. The cast cuts off any fraction, and the five extra
        // steps absorb that and the rounding of the added deltas.
        LevelDriver.Tick(level, (int)(2.5f / FRAME) + 5, FRAME);
        Assert.Empty(level.Live<MonsterDie>());
    }

    [Theory]
    [InlineData(MonsterSkin.OrangeJelly, MonsterSkin.MushRoom, 8f)]
    [InlineData(MonsterSkin.Penguin, MonsterSkin.Snow, 20f)]
    public void ASpawnerLeavesItsKindWhereItStandsEachInterval(MonsterSkin skin, MonsterSkin spawned, float interval)
    {
        using var level = new HeadlessLevel(seed: 5).WithUpdateActivity();
        LevelGrid.Build(level, _room);
        var spawner = TestMonsters.AddMonster(level, skin, 4, 3);

        var time = 0f;
        // Stops at the second monster, or one second past the interval, so a spawner that stays
        // idle fails the range check instead of hanging the test.
        while (level.Live<Monster>().Count == 1 && time < interval + 1)
        {
            level.Frame(0.02f);
            time += 0.02f;
        }

        // The tolerance of 0.05 is two and a half frames of 0.02, which covers float error summed
        // over some 400 or 1000 frames.
        Assert.InRange(time, interval - 0.05f, interval + 0.05f);
        var monsters = level.Live<Monster>();
        Assert.Equal(2, monsters.Count);
        // The child is picked by comparing references, so the order of the live list does not
        // matter.
        var child = monsters[0] == spawner ? monsters[1] : monsters[0];
        Assert.Equal(spawned, child.Config!.Skin);
        Assert.True(Vector2.Distance(child.Model.Position, spawner.Model.Position) <= 0.1f);
    }

    [Theory]
    [InlineData(MonsterSkin.Pacman, false)]
    [InlineData(MonsterSkin.MushRoom, true)]
    public void ABombEaterSwallowsABombInItsWayWithoutFire(MonsterSkin skin, bool bombRemains)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        level.Map.AddBomb(4, 1, 2, level.Hero!);
        var monster = TestMonsters.AddMonster(level, skin, 1, 1);
        // Keeps the largest x reached, since the monster can turn round and be back near its start
        // when the loop ends.
        var furthest = 0f;
        for (var i = 0; i < 100; i++)
        {
            level.Frame(0.02f);
            furthest = MathF.Max(furthest, monster.Model.Position.X);
        }

        Assert.Equal(bombRemains, level.Live<Bomb>().Count == 1);
        Assert.Empty(level.Live<BombFire>());
        Assert.Equal(0, level.Audio.SoundCount(App.Audio.BombExplosion));
        Assert.True(monster.IsAlive);
        // The free cells are x 1 to 5 with the bomb at 4. A monster that cannot eat it gets no
        // further than 3, the last cell before it; an eater must pass 3 within the two simulated
        // seconds.
        Assert.Equal(bombRemains, furthest <= 3);
    }

    [Theory]
    // from, to -> shown text (none: hidden)
    [InlineData(3, 2, "2")]
    [InlineData(2, 1, "1")]
    [InlineData(1, 0, null)]
    [InlineData(2, 3, null)]
    public void TheHitPointNumberShowsOnlyAfterAHitThatLeavesTheMonsterAlive(int from, int to, string? shown)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _room);
        var monster = LevelGrid.AddMonster(level, 4, 3, from);
        var heart = monster.GameObject.GetComponentInChildren<HealthMonsterRenderer>(true)!;
        Assert.False(heart.IsShown);

        // Assigning Health is the hit itself. The number depends on the change: 3 to 2 shows "2",
        // while dropping to 0 or rising from 2 to 3 shows nothing.
        monster.Health = to;

        Assert.Equal(shown != null, heart.IsShown);
        if (shown != null)
        {
            Assert.Equal(shown, heart.GameObject.GetComponent<Engine.Rendering.TextRenderer>()!.Text);
            // After 15 steps, a quarter of a second, the number is at scale 1.4; 120 steps later
            // it has shrunk to nothing.
            LevelDriver.Tick(level, 15, FRAME);
            Assert.Equal(1.4f, heart.Transform.LocalScale.X, 3);
            LevelDriver.Tick(level, 120, FRAME);
            Assert.Equal(0f, heart.Transform.LocalScale.X, 3);
        }
    }

    [Theory]
    // health of the next life: the same as the number left up, or another
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1)]
    public void APooledMonsterAppearsWithoutTheHitNumberOfItsPreviousLife(int nextHealth)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _room);
        var monster = LevelGrid.AddMonster(level, 4, 3, 3);
        var heart = monster.GameObject.GetComponentInChildren<HealthMonsterRenderer>(true)!;
        monster.Health = 2;
        // Lets the number get part way through its animation, so the monster goes back to the pool
        // while it is still showing.
        LevelDriver.Tick(level, 15, FRAME);
        Assert.True(heart.IsShown);
        monster.Kill();

        var again = LevelGrid.AddMonster(level, 5, 3, nextHealth);

        // Proves that the pool handed out the same object; without that, the hidden number would
        // say nothing about reuse.
        Assert.Same(monster, again);
        Assert.False(heart.IsShown);
        Assert.Equal(nextHealth, again.Health);
        // The first hit of the new life must work as on a fresh monster. From 2 or 3 the number
        // shows, even where it repeats an old value; from 1 the hit kills and it stays hidden.
        again.Health = nextHealth - 1;
        Assert.Equal(nextHealth - 1 > 0, heart.IsShown);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, MoveDirection.Up)]
    [InlineData(0.5f, 0.1f, MoveDirection.Right)]
    [InlineData(-0.5f, 0.1f, MoveDirection.Left)]
    [InlineData(0f, -1f, MoveDirection.Down)]
    public void AMoveTurnsTheMonsterTiesGoingVertical(float dx, float dy, MoveDirection direction)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _room);
        var monster = LevelGrid.AddMonster(level, 4, 3, 1);

        // The larger part of the move decides the facing: 0.5 by 0.1 turns right, while the tie of
        // 0.5 by 0.5 turns up.
        monster.Model.Position = new Vector2(4 + dx, 3 + dy);
        Assert.Equal(direction, monster.Direction);
        // Assigning the same position is a move of zero length, which must leave the facing alone.
        monster.Model.Position = monster.Model.Position;

        Assert.Equal(direction, monster.Direction);
        // Depth follows the row: at y 3.5 the local z is 0.035.
        Assert.Equal((3 + dy) * 0.01f, monster.Transform.LocalPosition.Z, 5);
    }

    private static string ExpectedMove(MoveDirection direction) => direction switch
    {
        MoveDirection.Up => "move_up",
        MoveDirection.Down => "move_down",
        _ => "move_side",
    };
}
