/*
 * Tests how a bouncing monster picks the next cell and glides to it. Most tests call Process on a
 * stub monster with scripted draws, so each step and choice is exact; the last two run real
 * monsters in a level. Process picks a target if there is none, moves the monster towards it and
 * leaves it in TargetPosition, or null when every way is closed. Positions are in cells, so whole
 * numbers are cell centres, and exact arrival there is what later choices rest on.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BounceStrategyTests
{
    /// <summary>
    /// Free from 1 to 7 both ways, so (3, 5) has four open neighbours and a draw can pick any of
    /// them.
    /// </summary>
    private static readonly string[] _open =
    {
        "#########",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#.......#",
        "#########",
    };

    /// <summary>
    /// The draw is an index into the open directions in the order up, down, right, left. Other
    /// tests depend on this order when they script 2 to go right.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 6f)]
    [InlineData(1, 3f, 4f)]
    [InlineData(2, 4f, 5f)]
    [InlineData(3, 2f, 5f)]
    public void FromACellCentreTheDrawPicksAmongUpDownRightLeft(int draw, float x, float y)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _open);
        var strategy = new BounceStrategy(level.Map, new ScriptedRandom().Ints(draw));
        var monster = new StubMonster { Position = new Vector2(3, 5) };

        strategy.Process(monster, 0.1f);

        Assert.Equal(new Vector2(x, y), strategy.TargetPosition);
    }

    /// <summary>
    /// At speed 2 a step of 0.4 s covers 0.8. The first call picks (4, 5) and moves to 3.8; the
    /// second has only 0.2 left to go and stops exactly on the centre, dropping the rest of the
    /// step.
    /// </summary>
    [Fact]
    public void AMonsterGlidesToTheCentreWithoutOvershootingThenRunsStraightOn()
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _open);
        var strategy = new BounceStrategy(level.Map, new ScriptedRandom().Ints(2));
        var monster = new StubMonster { Speed = 2, Position = new Vector2(3, 5) };

        strategy.Process(monster, 0.4f);
        Assert.Equal(3.8f, monster.Position.X, 5);
        strategy.Process(monster, 0.4f);
        Assert.Equal(new Vector2(4, 5), monster.Position);
        // The call after arrival only picks the next cell, straight ahead, and does not move. One
        // scripted draw serves the whole test, since going straight on is not a matter of chance.
        strategy.Process(monster, 0.4f);
        Assert.Equal(new Vector2(4, 5), monster.Position);
        Assert.Equal(new Vector2(5, 5), strategy.TargetPosition);
    }

    /// <summary>
    /// What changes around or in a walled-in monster before the next Process call.
    /// </summary>
    public enum BoxChange
    {
        /// <summary>
        /// Nothing changes, so the monster must go on waiting.
        /// </summary>
        None,
        BlockBroken,
        /// <summary>
        /// The soft block at (4, 2) gives way to a bomb, which opens the way only because this
        /// monster can consume bombs.
        /// </summary>
        BombPlantedOnTheWayOut,
        /// <summary>
        /// All four neighbours open at once, so the draw of 0 means up, to (3, 3).
        /// </summary>
        PassesSoftBlocks,
        /// <summary>
        /// At (1, 3) there are walls above and to the left and a soft block to the right, so down
        /// to (1, 2) is the only way.
        /// </summary>
        PushedToAnotherCell,
    }

    // A monster walled in by soft blocks waits; it heads out as soon as the grid, its passes or its cell change.
    [Theory]
    [InlineData(BoxChange.None, null)]
    [InlineData(BoxChange.BlockBroken, "4,2")]
    [InlineData(BoxChange.BombPlantedOnTheWayOut, "4,2")]
    [InlineData(BoxChange.PassesSoftBlocks, "3,3")]
    [InlineData(BoxChange.PushedToAnotherCell, "1,2")]
    public void AWalledInMonsterHeadsOutOnceSomethingChanges(BoxChange change, string? expected)
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, "#######", "#.SSS.#", "#.S.S.#", "#.SSS.#", "#######");
        var strategy = new BounceStrategy(level.Map, new ScriptedRandom().Ints(0));
        var monster = new StubMonster { Position = new Vector2(3, 2), CanConsumeBomb = true };
        // Several calls without a way out come first, so the monster is truly waiting when the
        // change happens. A single call after the change must then be enough to notice it.
        for (var i = 0; i < 3; i++)
        {
            strategy.Process(monster, 0.1f);
            Assert.Null(strategy.TargetPosition);
        }

        switch (change)
        {
            case BoxChange.BlockBroken:
                level.Map.SetTile(4, 2, null, null);
                break;
            case BoxChange.BombPlantedOnTheWayOut:
                level.Map.SetTile(4, 2, TileType.Bomb, null);
                break;
            case BoxChange.PassesSoftBlocks:
                monster.CanMoveThroughSoftBlock = true;
                break;
            case BoxChange.PushedToAnotherCell:
                monster.Position = new Vector2(1, 3);
                break;
        }
        strategy.Process(monster, 0.1f);

        var target = strategy.TargetPosition;
        // Whole floats print without decimals, so (4, 2) becomes "4,2"; no target stays null and
        // matches the None row.
        Assert.Equal(expected, target is { } cell ? cell.X + "," + cell.Y : null);
    }

    /// <summary>
    /// Halfway between two centres a monster can only go to either end, since a turn there would
    /// take it off the grid lines. The set compares both picks without fixing which draw gives
    /// which.
    /// </summary>
    [Fact]
    public void BetweenTwoCellsOnlyThoseTwoCanBePicked()
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _open);
        var seen = new HashSet<Vector2?>();
        for (var draw = 0; draw < 2; draw++)
        {
            var strategy = new BounceStrategy(level.Map, new ScriptedRandom().Ints(draw));
            strategy.Process(new StubMonster { Position = new Vector2(3.5f, 5) }, 0.1f);
            seen.Add(strategy.TargetPosition);
        }

        Assert.Equal(new HashSet<Vector2?> { new Vector2(3, 5), new Vector2(4, 5) }, seen);
    }

    /// <summary>
    /// A frozen monster gets steps of 0. Such a step leaves it where it is, but must not count as
    /// having reached the target, or it would turn between two cells.
    /// </summary>
    [Fact]
    public void AZeroStepIsNoArrival()
    {
        using var level = new HeadlessLevel();
        LevelGrid.Build(level, _open);
        var strategy = new BounceStrategy(level.Map, new ScriptedRandom().Ints(2));
        var monster = new StubMonster { Position = new Vector2(3, 5) };
        strategy.Process(monster, 0.5f);

        for (var i = 0; i < 10; i++)
        {
            strategy.Process(monster, 0);
        }

        Assert.Equal(new Vector2(3.5f, 5), monster.Position);
        Assert.Equal(new Vector2(4, 5), strategy.TargetPosition);
        strategy.Process(monster, 0.5f);
        Assert.Equal(new Vector2(4, 5), monster.Position);
    }

    /// <summary>
    /// After a freeze the monster must look at the map as it is now, not follow a way chosen
    /// before.
    /// </summary>
    [Fact]
    public void AFrozenMonsterStopsAtABombPlantedAheadWhileItWasFrozen()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        var monster = TestMonsters.AddMonster(level, MonsterSkin.MushRoom, 1, 1);
        var update = monster.GameObject.GetComponent<UpdateComponent>()!;
        level.Frames(3, 0.02f);
        update.TimeMultiplier = 0;
        level.Frames(3, 0.02f);
        update.TimeMultiplier = 1;
        // No frame runs between the end of the freeze and this bomb, so the monster's first step
        // afterwards already finds it there.
        level.Map.AddBomb(3, 1, 1, level.Hero!);

        var furthest = 0f;
        for (var i = 0; i < 150; i++)
        {
            level.Frame(0.02f);
            furthest = MathF.Max(furthest, monster.Model.Position.X);
        }

        // Exactly 2 means that the monster does reach the cell before the bomb at 3 and never goes
        // any further.
        Assert.Equal(2f, furthest);
    }

    /// <summary>
    /// Runs real monsters for 6000 frames, 100 s, and checks three rules after each: at least one
    /// coordinate is whole, the cells it covers may be entered, and it does not stand still between
    /// centres.
    /// </summary>
    [Theory]
    [InlineData(MonsterSkin.MushRoom, 1)]
    [InlineData(MonsterSkin.BlueFire, 2)]
    [InlineData(MonsterSkin.Coin, 3)]
    [InlineData(MonsterSkin.Robot, 4)]
    public void ABouncingMonsterNeverLeavesFreeCellsNorStopsBetweenThem(MonsterSkin skin, int seed)
    {
        using var level = new HeadlessLevel(seed: seed).WithUpdateActivity();
        LevelGrid.Build(level,
            "#########",
            "#...S...#",
            "#.#.#.#.#",
            "#S......#",
            "#.#S#.#.#",
            "#.......#",
            "#########");
        var monster = TestMonsters.AddMonster(level, skin, 1, 1);
        var model = monster.Model;
        var previous = model.Position;
        var cells = new HashSet<Vector2>();
        for (var frame = 0; frame < 6000; frame++)
        {
            level.Frame(1f / 60f);
            var p = model.Position;
            Assert.True(IsWhole(p.X) || IsWhole(p.Y), $"off the grid lines at {p}");
            // Floor and ceiling give the two cells a gliding monster covers: at (2.4, 1) these are
            // (2, 1) and (3, 1). On a centre both are the same cell.
            foreach (var cell in new[] { new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y)), new Vector2(MathF.Ceiling(p.X), MathF.Ceiling(p.Y)) })
            {
                Assert.True(PathUtils.CanTarget(level.Map, model, (int)cell.X, (int)cell.Y), $"in {cell} at {p}");
            }
            // A pause is allowed on a centre, where the next cell is picked, but not on the way.
            if (!(IsWhole(p.X) && IsWhole(p.Y)))
            {
                Assert.NotEqual(previous, p);
            }
            previous = p;
            cells.Add(new Vector2(MathF.Round(p.X), MathF.Round(p.Y)));
        }

        // Rules out a monster that keeps every rule above by shuttling between a few cells.
        Assert.True(cells.Count >= 10, $"visited only {cells.Count} cells");
    }

    /// <summary>
    /// Compares without tolerance, so it holds only while arrival sets the exact centre and gliding
    /// leaves the other coordinate untouched.
    /// </summary>
    private static bool IsWhole(float v) => MathF.Floor(v) == MathF.Ceiling(v);
}
