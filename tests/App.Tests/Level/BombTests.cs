/*
 * Drives bombs, their fire and the physics layers around them in a headless level, frame by frame.
 * A test builds a grid from text rows, plants through the hero or puts a bomb straight on the map,
 * then lets the fuse run or calls Kill to set it off at once. It then compares the live entities,
 * map tiles, sounds and layers with the expected ones. Text rows run from top to bottom while y
 * grows upwards, so the last row is y = 0. Each test owns its level and disposes it at the end.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BombTests
{
    /// <summary>
    /// Seconds per frame; frame counts below are a duration divided by this.
    /// </summary>
    private const float STEP = 0.02f;
    /// <summary>
    /// The fuse the bomb is expected to burn. The test does not pass it to the level, so it has to
    /// agree with the level's own fuse time.
    /// </summary>
    private const float FUSE = 2.5f;

    /// <summary>
    /// With one bomb in the stack the second Plant is refused until the first bomb has gone off.
    /// Fire 1 reaches one cell each way, so a bomb at (2, 1) lights five cells.
    /// </summary>
    [Fact]
    public void APlantedBombTicksForItsFuseThenExplodesAndTheFireGoesOutAfterHalfASecond()
    {
        using var level = HeroLevel(out _, ".....", "..H..", ".....");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        level.Boosters.SetStackableBooster(BoosterType.Fire, 1);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);

        Assert.True(level.Hero!.Plant());
        Assert.False(level.Hero.Plant());
        Assert.Equal(TileType.Bomb, level.Map.GetTile(2, 1)!.Value.Type);

        // 2.5 / 0.02 is 125 frames, so 123 frames (2.46 s) stop just short of the fuse; the three
        // frames after that reach 2.52 s and pass it.
        level.Frames((int)(FUSE / STEP) - 2, STEP);
        Assert.Single(level.Live<Bomb>());
        Assert.Empty(level.Live<BombFire>());

        level.Frames(3, STEP);
        Assert.Empty(level.Live<Bomb>());
        Assert.Null(level.Map.GetTile(2, 1));
        Assert.Equal(1, level.Audio.SoundCount(App.Audio.BombExplosion));
        Assert.Equal(new[] { (1, 1), (2, 0), (2, 1), (2, 2), (3, 1) }, FireCells(level));

        // 26 frames are 0.52 s, just over the half second the fire may last. The last Plant shows
        // that the exploded bomb has given its place in the stack back.
        level.Frames((int)(0.5f / STEP) + 1, STEP);
        Assert.Empty(level.Live<BombFire>());
        Assert.True(level.Hero.Plant());
    }

    /// <summary>
    /// Each row holds the fire length, the grid and the cells expected to burn as "x,y" pairs. In
    /// the first grid the B is in row 2 of 6, so its y is 6 - 1 - 2 = 3 and the centre is (5, 3).
    /// </summary>
    public static IEnumerable<object[]> Rays => new[]
    {
        // A hard block above stops the up ray at once.
        new object[] { 2, new[] { "#########", "#....#..#", "#....B..#", "#.......#", "#.......#", "#########" },
            "3,3 4,3 5,1 5,2 5,3 6,3 7,3" },
        // The first soft block takes fire and stops the ray; the cell behind it stays clear.
        new object[] { 3, new[] { "###########", "#....B.S..#", "###########" }, "2,1 3,1 4,1 5,1 6,1 7,1" },
        // Length 0: the centre only.
        new object[] { 0, new[] { "###", "#B#", "###" }, "1,1" },
        // The exit does not stop a ray.
        new object[] { 2, new[] { "#####", "#B.X#", "#####" }, "1,1 2,1 3,1" },
        // A pick-up is burnt and stops the ray.
        new object[] { 3, new[] { "######", "#B.P.#", "######" }, "1,1 2,1 3,1" },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void FireRunsAlongTheRaysUntilABlockStopsIt(int length, string[] rows, string expected)
    {
        var tuning = HeadlessLevel.LoadTuning();
        // With no drops, a broken block cannot leave a pick-up behind, so the check for no
        // BoosterBlock at the end speaks only of the one marked P.
        tuning.BoosterDropRate = 0;
        using var level = new HeadlessLevel(new DefaultConfigManager(tuning), realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, rows);
        var bomb = (0, 0);
        for (var row = 0; row < rows.Length; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                // Turns the row index into the map's y, which must match the way LevelGrid.Build
                // lays out the same rows.
                var y = rows.Length - 1 - row;
                switch (rows[row][x])
                {
                    case 'B':
                        bomb = (x, y);
                        break;
                    case 'X':
                        level.Map.AddExit(x, y, TileType.Pixel_LevelExit);
                        break;
                    case 'P':
                        level.Map.AddBoosterBlock(x, y, BoosterType.Fire);
                        break;
                }
            }
        }
        // The bomb is added only after the scan, when exits and pick-ups already stand on the map
        // for its rays to meet.
        level.Map.AddBomb(bomb.Item1, bomb.Item2, length, level.Hero!);

        // Sets the bomb off without running a frame, so the fire is compared as it was laid,
        // before any of it can go out.
        level.Live<Bomb>()[0].Kill();

        Assert.Equal(Parse(expected), FireCells(level));
        Assert.Empty(level.Live<BoosterBlock>());
        // Hard blocks must still be alive, and a destroyable block still listed must be dead; the
        // only soft block in the data stands in a ray's path.
        Assert.All(level.Live<Block>(), block => Assert.Equal(block.IsDestroyable, !block.IsAlive));
    }

    /// <summary>
    /// Bombs at x = 1, 3 and 5 with length 2 each lie within reach of the one before, so killing
    /// the first must explode all three in the same call, with no frame run.
    /// </summary>
    [Fact]
    public void FireSetsOffAChainOfBombsEachLayingItsOwnFire()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "##########", "#........#", "##########");
        foreach (var x in new[] { 1, 3, 5 })
        {
            Assert.True(level.Map.AddBomb(x, 1, 2, level.Hero!));
        }

        level.Live<Bomb>().First(b => b.Transform.LocalPosition.X == 1).Kill();

        Assert.Empty(level.Live<Bomb>());
        Assert.Equal(3, level.Audio.SoundCount(App.Audio.BombExplosion));
        var cells = FireCells(level);
        // Distinct keeps the sorted order, so the list can be compared directly. The wall at x = 0
        // cuts the first bomb's left ray, and the last bomb reaches 5 + 2 = 7.
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (6, 1), (7, 1) }, cells.Distinct());
        // The chained bombs' cells got fire from the ray and from their own explosion.
        Assert.Equal(3, cells.Count(c => c == (3, 1)));
        // Cell 5 burns from the second bomb's ray and its own explosion; the first bomb reaches
        // only to 3. Cell 3 has one more because the third bomb's left ray also gets there.
        Assert.Equal(2, cells.Count(c => c == (5, 1)));
        for (var x = 1; x <= 8; x++)
        {
            Assert.Null(level.Map.GetTile(x, 1));
        }
    }

    /// <summary>
    /// Layers decide who blocks whom: while the hero stands on his new bomb, he and the bomb are on
    /// layers that let him pass, and once he is clear both change so that the bomb is solid for
    /// him.
    /// </summary>
    [Fact]
    public void TheHeroPassesHisNewBombUntilHeStepsOffThenItBlocksHim()
    {
        using var level = HeroLevel(out var controller, "#######", "#..H..#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        var hero = level.Hero!.Character!;
        level.Frame(STEP);
        Assert.Equal(LevelPhysicsLayers.NORMAL, LayerOf(hero));

        Assert.True(level.Hero.Plant());
        var bomb = level.Live<Bomb>()[0];
        // Both layers must change inside Plant itself, since no frame has run yet; otherwise the
        // next physics step would push the hero off his own bomb.
        Assert.Equal(LevelPhysicsLayers.IGNORE_NEW_BOMB, LayerOf(hero));
        Assert.Equal(LevelPhysicsLayers.NEW_BOMB, LayerOf(bomb));

        controller.Direction = new Vector2(1, 0);
        level.Frames(20, STEP);
        Assert.True(level.Hero.Position.X > 3.9f);
        Assert.Equal(LevelPhysicsLayers.NORMAL, LayerOf(hero));
        Assert.Equal(LevelPhysicsLayers.OLD_BOMB, LayerOf(bomb));

        controller.Direction = new Vector2(-1, 0);
        for (var i = 0; i < 30; i++)
        {
            // The bomb is at x = 3 and contact begins at 3.9. At 3 cells per second a step is
            // 0.06, so the hero may dip to 3.84 before being pushed back, with 0.0001 for
            // rounding.
            level.Frame(STEP);
            // Pushed out at the next step: never deeper into the bomb than one step's walk.
            Assert.True(level.Hero.Position.X >= 3.9f - 3 * STEP - 1e-4f);
        }
        controller.Direction = Vector2.Zero;
        // One frame without input lets the push-out finish, so the hero rests exactly at the
        // contact distance.
        level.Frame(STEP);
        Assert.Equal(3.9f, level.Hero.Position.X, 3);
        Assert.True(bomb.IsAlive);
    }

    /// <summary>
    /// The bomb turns old only when nobody touches it any more, not as soon as its planter leaves.
    /// </summary>
    [Fact]
    public void AMonsterOnTheHerosNewBombKeepsItNewUntilBothHaveLeft()
    {
        using var level = HeroLevel(out var controller, "#######", "#..H..#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        level.Hero!.Plant();
        var bomb = level.Live<Bomb>()[0];
        // At 2.2 the monster is 0.8 from the bomb, inside the 0.9 contact distance, so it overlaps
        // from the first frame.
        var monster = LevelGrid.AddMonster(level, 2.2f, 1, 3);
        level.Frame(STEP);
        Assert.True(monster.GameObject.GetComponent<BombTouchComponent>()!.IsTouchingNewBomb);

        controller.Direction = new Vector2(1, 0);
        level.Frames(20, STEP);
        Assert.Equal(LevelPhysicsLayers.NEW_BOMB, LayerOf(bomb));

        // Puts the monster two cells from the bomb, ending the last contact; the next frame must
        // turn the bomb old.
        monster.Transform.LocalPosition = new Vector3(1, 1, 0);
        level.Frame(STEP);
        Assert.Equal(LevelPhysicsLayers.OLD_BOMB, LayerOf(bomb));
        Assert.False(monster.GameObject.GetComponent<BombTouchComponent>()!.IsTouchingNewBomb);
    }

    /// <summary>
    /// A bomb that vanishes under the hero gives him no chance to step off, so Kill itself has to
    /// end the contact and restore his layer; no frame is run in between.
    /// </summary>
    [Fact]
    public void ABombThatGoesOffUnderTheHeroLetsHimBlockAgain()
    {
        using var level = HeroLevel(out _, "#######", "#..H..#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 5);
        level.Hero!.Plant();
        Assert.Equal(LevelPhysicsLayers.IGNORE_NEW_BOMB, LayerOf(level.Hero.Character!));

        level.Live<Bomb>()[0].Kill();

        Assert.Equal(LevelPhysicsLayers.NORMAL, LayerOf(level.Hero.Character!));
        Assert.False(level.Hero.Character!.GameObject.GetComponent<BombTouchComponent>()!.IsTouchingNewBomb);
    }

    /// <summary>
    /// Only canConsume differs between the rows, and no fire may appear in either: a swallowed bomb
    /// leaves the map without exploding.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMonsterThatEatsBombsSwallowsOneWithoutFire(bool canConsume, bool bombRemains)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        level.Map.AddBomb(2, 1, 2, level.Hero!);
        LevelGrid.AddMonster(level, 4, 1, 1, canConsume);
        level.Frame(STEP);

        // Half a cell from the bomb at x = 2, close enough to touch it on the next frame.
        level.Live<Monster>()[0].Transform.LocalPosition = new Vector3(2.5f, 1, 0);
        level.Frame(STEP);

        Assert.Equal(bombRemains, level.Live<Bomb>().Count == 1);
        Assert.Equal(bombRemains, level.Map.GetTile(2, 1).HasValue);
        Assert.Empty(level.Live<BombFire>());
        // Both rows expect this one sound, so it does not tell eating from not eating; the bomb
        // count and the tile do.
        Assert.Equal(1, level.Audio.SoundCount(App.Audio.MonsterHit));
    }

    /// <summary>
    /// Fire that has already hurt a monster must not hurt it again after its bomb object has been
    /// reused, so the record of who was hit cannot be lost or mixed up on reuse.
    /// </summary>
    [Fact]
    public void APooledBombPlantedAgainCannotLetTheOldFireHurtAMonsterTwice()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#########", "#.......#", "#########");
        level.Map.AddBomb(2, 1, 3, level.Hero!);
        var first = level.Live<Bomb>()[0];
        var monster = LevelGrid.AddMonster(level, 4, 1, 3);
        first.Kill();
        level.Frame(STEP);
        Assert.Equal(2, monster.Health);

        // The first fire covers x = 1 to 5, so 7 is outside it. Coming back to 4 later makes a new
        // contact with fire that is only a few frames old and still burning.
        monster.Transform.LocalPosition = new Vector3(7, 1, 0);
        level.Frame(STEP);
        level.Map.AddBomb(7, 1, 1, level.Hero!);
        // The test means something only if the pool hands back the same object; this check keeps
        // that condition from failing unnoticed.
        Assert.Same(first, level.Live<Bomb>()[0]);
        monster.Transform.LocalPosition = new Vector3(4, 1, 0);
        level.Frame(STEP);

        Assert.Equal(2, monster.Health);
    }

    /// <summary>
    /// Builds a level whose hero starts at the H and is steered by the returned controller. The
    /// caller owns the level and must dispose it.
    /// </summary>
    private static HeadlessLevel HeroLevel(out ScriptedController controller, params string[] rows)
    {
        var level = new HeadlessLevel(realHero: true);
        controller = level.WithHeroActivity();
        LevelGrid.Build(level, rows);
        return level;
    }

    /// <summary>
    /// The layer constants are names, while a game object holds a layer number, so the number is
    /// looked up before comparing.
    /// </summary>
    private static string LayerOf(Entity entity) => LevelPhysicsLayers.Table.LayerToName(entity.GameObject.Layer);

    /// <summary>
    /// Gives one entry per fire, so a cell lit twice appears twice, which the chain test counts.
    /// Sorting by x, then y, makes the result independent of the order in which fires were laid.
    /// </summary>
    private static List<(int, int)> FireCells(HeadlessLevel level) => level.Live<BombFire>()
        .Select(f => ((int)f.Transform.LocalPosition.X, (int)f.Transform.LocalPosition.Y))
        .OrderBy(c => c).ToList();

    /// <summary>
    /// Sorts the same way as FireCells, so the expected text may list its cells in any order.
    /// </summary>
    private static List<(int, int)> Parse(string cells) => cells.Split(' ')
        .Select(c => c.Split(','))
        .Select(p => (int.Parse(p[0]), int.Parse(p[1])))
        .OrderBy(c => c).ToList();
}
