/*
 * Plays out the life of blocks in a headless level: booster drops, statues covering several cells,
 * the hidden exit, booster pickup and reuse from the pool. Most tests draw a small map with
 * LevelGrid, fetch the live entities, kill or touch one, and step frames before checking the grid,
 * the sounds or the observers. Tests that move the hero first call WithHeroActivity and steer
 * through the controller it returns. In the drawn maps H is the hero, M a monster, S a soft block,
 * E the block hiding the exit and # a wall.
 */
using System.Linq;
using System.Numerics;
using Engine.Diagnostics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BlockTests
{
    /// <summary>
    /// Seconds per frame: 40 frames are 0.8 s of play.
    /// </summary>
    private const float STEP = 0.02f;

    [Theory]
    // drop rate (percent), draw for the drop, draw over the weights (Fire 1, Bomb 3, others 0), expected drop
    [InlineData(100f, 0.5f, 0.5f, BoosterType.Fire)]
    [InlineData(100f, 0.5f, 1.0f, BoosterType.Bomb)]
    [InlineData(100f, 0.5f, 3.99f, BoosterType.Bomb)]
    [InlineData(100f, 0.5f, 4.0f, null)]
    [InlineData(100f, 1.0f, 0.5f, null)]
    [InlineData(0f, 0.0f, 0.5f, null)]
    public void ABrokenSoftBlockDropsTheBoosterOfTheWeightedDraw(float dropRate, float dropDraw, float weightDraw,
        BoosterType? expected)
    {
        var tuning = HeadlessLevel.LoadTuning();
        // The rates are in percent, so 100 and 300 become weights 1 and 3. A weight draw below 1
        // gives Fire, from 1 up to but not including 4 gives Bomb, and 4.0 lies past the total and
        // gives nothing. The drop draw must be below the rate: 1.0 fails even at 100 percent, and
        // 0.0 fails at 0 percent.
        tuning.BoosterDropRate = dropRate;
        tuning.FireDropRate = 100;
        tuning.BombDropRate = 300;
        tuning.SkateDropRate = tuning.ShieldDropRate = tuning.HeartDropRate = 0;
        tuning.ClockDropRate = tuning.SkullDropRate = 0;
        using var level = new HeadlessLevel(new DefaultConfigManager(tuning), realHero: true);
        // Must be set before the kill, which draws the two numbers in this order: first whether
        // anything drops, then which booster.
        level.LevelManager.RandomManager = new ScriptedRandom().Floats(dropDraw, weightDraw);
        LevelGrid.Build(level, "S");

        level.Live<Block>()[0].Kill();

        var drops = level.Live<BoosterBlock>();
        Assert.Equal(expected, drops.Count == 0 ? null : drops[0].Type);
        Assert.Equal(expected.HasValue ? TileType.Booster : null, level.Map.GetTile(0, 0)?.Type);
    }

    [Fact]
    public void OneSeedGivesTheSameDropsAndAboutTheConfiguredShare()
    {
        // Plays one whole level from a seed and returns its drops as text, type and position in
        // list order, so that two runs can be compared as strings.
        string Run(int seed)
        {
            using var level = new HeadlessLevel(seed: seed, realHero: true);
            LevelGrid.Build(level, Enumerable.Repeat(new string('S', 20), 20).ToArray());
            foreach (var block in level.Live<Block>())
            {
                block.Kill();
            }
            return string.Join(";", level.Live<BoosterBlock>().Select(b => b.Type + "@" + b.Transform.LocalPosition));
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        var drops = first.Split(';').Length;
        // The map has 20 x 20 = 400 blocks, so 100 to 180 drops pass. The wide range allows for
        // chance while still catching a rate that is far off.
        Assert.InRange(drops, 400 * 0.25, 400 * 0.45);
    }

    [Fact]
    public void AStatueFreesAllItsCellsWhenItEnds()
    {
        using var level = new HeadlessLevel(realHero: true);
        var statue = new DefaultBlockConfig { Width = 4, Height = 2 };
        var block = level.Map.AddBlock(3, 5, 0, TileType.Pixel_Forest_HardBlock, TileType.Blank, statue);
        // The statue's 4 x 2 cells are x 3 to 6 and y 5 to 6. Each must point to the same block
        // entity, which is how one kill can free them all.
        Assert.Equal(8, Enumerable.Range(3, 4).SelectMany(x => new[] { (x, 5), (x, 6) })
            .Count(c => level.Map.GetTile(c.x, c.Item2)?.Entity == block));

        block.Kill();

        for (var x = 3; x < 7; x++)
        {
            Assert.Null(level.Map.GetTile(x, 5));
            Assert.Null(level.Map.GetTile(x, 6));
        }
    }

    [Fact]
    public void TheExitUnderASoftBlockOpensOnlyOnceNoMonsterLivesAndThenTheHeroLeavesThroughIt()
    {
        using var level = new HeadlessLevel(realHero: true);
        var controller = level.WithHeroActivity();
        var monsters = LevelGrid.Build(level, "#######", "#H.E.M#", "#######");
        var exitTriggered = 0;
        CompleteReason? completed = null;
        level.State.AddObserver(new StateObserver
        {
            LevelExitTriggered = () => exitTriggered++,
            Completed = reason => completed = reason,
        });
        var hiding = level.Live<Block>().Single(b => b.CanDropExit);
        level.Frames(5, STEP);
        Assert.False(hiding.IsPulsing);

        hiding.Kill();
        level.Frames(5, STEP);
        var exit = level.Live<LevelExit>().Single();
        // The exit appears in the cell of the block that hid it: column 3 of row 1.
        Assert.Equal(new Vector3(3, 1, 0.02f), exit.Transform.LocalPosition);
        Assert.False(exit.IsTriggered);

        // Walking into the closed exit does nothing.
        controller.Direction = new Vector2(1, 0);
        level.Frames(40, STEP);
        Assert.Null(completed);
        // Takes the hero away again, so that the exit opens while he is elsewhere and he has to
        // walk in a second time.
        controller.Direction = new Vector2(-1, 0);
        level.Frames(60, STEP);

        monsters[0].Kill();
        level.Frame(STEP);
        Assert.True(exit.IsTriggered);
        level.Frames(5, STEP);
        // Five more frames with the exit open must not report it again.
        Assert.Equal(1, exitTriggered);

        controller.Direction = new Vector2(1, 0);
        level.Frames(40, STEP);
        Assert.Equal(CompleteReason.EnterDoor, completed);
        Assert.Equal(1, level.Audio.SoundCount(App.Audio.EnterDoor));
    }

    [Fact]
    public void TheExitHidingBlockPulsesFromTheFirstStepWithoutMonsters()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        var monsters = LevelGrid.Build(level, "E.M");
        var hiding = level.Live<Block>().Single();
        level.Frames(3, STEP);
        Assert.False(hiding.IsPulsing);

        monsters[0].Kill();
        level.Frame(STEP);
        Assert.True(hiding.IsPulsing);

        // Killing the block stops the pulse at once, without a frame in between, and reveals the
        // exit; with no monster left, the exit is triggered on the next frame.
        hiding.Kill();
        Assert.False(hiding.IsPulsing);
        var exit = level.Live<LevelExit>().Single();
        level.Frame(STEP);
        Assert.True(exit.IsTriggered);
    }

    [Theory]
    [InlineData(BoosterType.Heart, App.Audio.PickHeart)]
    [InlineData(BoosterType.Skate, App.Audio.PickSkate)]
    [InlineData(BoosterType.Fire, App.Audio.PickBooster)]
    public void TheHeroPicksUpABoosterByTouchingIt(BoosterType type, App.Audio sound)
    {
        using var level = new HeadlessLevel(realHero: true);
        var controller = level.WithHeroActivity();
        LevelGrid.Build(level, "#####", "#H..#", "#####");
        level.Map.AddBoosterBlock(3, 1, type);
        // Taken before the pickup, because the starting count need not be zero.
        var before = level.Boosters.GetStackableBooster(type);

        controller.Direction = new Vector2(1, 0);
        level.Frames(40, STEP);

        Assert.Empty(level.Live<BoosterBlock>());
        Assert.Null(level.Map.GetTile(3, 1));
        Assert.Equal(before + 1, level.Boosters.GetStackableBooster(type));
        Assert.Equal(1, level.Audio.SoundCount(sound));
    }

    [Fact]
    public void BlocksWithoutOverlayLogNothingAndAPooledBlockDropsItsOldOverlay()
    {
        using var capture = Log.Capture();
        using var level = new HeadlessLevel(realHero: true);
        var first = (Block)level.Map.AddBlock(0, 0, 0, TileType.Pixel_Forest_SoftBlock,
            TileType.Pixel_Forest_HardBlock, LevelGrid.HARD);
        // The reference to the overlay's renderer is kept past the kill, so that the same renderer
        // can be examined once the pool has handed the block out again.
        var aux = first.GameObject.Children[0].Children[0].Children[1].GetComponent<Engine.Rendering.SpriteRenderer>()!;
        Assert.NotNull(aux.Sprite);
        first.Kill();

        var second = (Block)level.Map.AddBlock(1, 0, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank,
            LevelGrid.SOFT);

        // Proves that the block was reused; with a fresh one the empty overlay below would show
        // nothing about clean-up.
        Assert.Same(first, second);
        Assert.Null(aux.Sprite);
        Assert.Equal(0, capture.Count(LogSeverity.Error));
    }
}
