/*
 * Plays small text maps to an end with LevelBot, which presses keys that KeyboardHero turns into
 * moves of the real hero. Start builds the level, the hero and the map, and a test may then add
 * bombs, doors or pick-ups before it creates the bot. A frame is always a step of the bot followed
 * by a frame of the hero, run by hero.Play or by a loop in the test. The tests then compare the
 * bot's outcome with the state of the level, and most also require that the hero was never hit.
 */
using System;
using System.Numerics;
using TestSupport.Level;
using TestSupport.Play;
using Xunit;

namespace App.Tests.Play;

/// <summary>The scripted player on small maps, headless, driving the real hero through the keyboard chain.</summary>
public sealed class LevelBotTests : IDisposable
{
    private const int HEARTS = 3;

    /// <summary>
    /// Held in a field so that Dispose releases the level even when an assertion fails. Start
    /// overwrites it, so call Start once per test.
    /// </summary>
    private HeadlessLevel? _level;

    public void Dispose() => _level?.Dispose();

    /// <summary>
    /// The last row of the map is y 0 and the first column is x 0. In the maps # is a hard wall, S
    /// a soft block, E a block hiding the exit, M a monster and H the hero. The hero gets fire
    /// length, bombs and speed of 1, which the blast distances in the tests rely on; a test that
    /// needs more sets it after this call.
    /// </summary>
    private (HeadlessLevel Level, KeyboardHero Hero) Start(int seed, params string[] rows)
    {
        _level = new HeadlessLevel(seed: seed, realHero: true);
        var hero = new KeyboardHero(_level);
        LevelGrid.Build(_level, rows);
        _level.Boosters.SetStackableBooster(BoosterType.Fire, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Skate, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Heart, HEARTS);
        return (_level, hero);
    }

    [Fact]
    public void BreaksTheSoftBlockHidingTheExitAndWalksThroughIt()
    {
        var (level, hero) = Start(1,
            "#######",
            "#H...E#",
            "#.#.#.#",
            "#.....#",
            "#######");
        // Taken from the level's own state, so the end of the level is confirmed apart from what
        // the bot reports.
        CompleteReason? completed = null;
        level.State.AddObserver(new StateObserver { Completed = reason => completed = reason });
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.Equal(CompleteReason.EnterDoor, completed);
        // The E stands in column 5 of the second of five rows, which is y 3 counted from the
        // bottom.
        var door = Assert.Single(level.Live<LevelExit>()).Transform.LocalPosition;
        Assert.Equal(new Vector2(5, 3), new Vector2(door.X, door.Y));
        // The door's box is reached on the way in: the hero's box overlaps it.
        Assert.InRange(level.Hero!.Position.X, 4.1f, 5f);
        Assert.Equal(3f, level.Hero.Position.Y, 1);
        Assert.Equal(1, bot.BombsPlanted);
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
    }

    /// <summary>
    /// The first field has no monsters, the second has three, which must all be dead before the bot
    /// can finish.
    /// </summary>
    private static readonly string[][] _fields =
    {
        new[]
        {
            "#########",
            "#H.S.S..#",
            "#.#S#.#S#",
            "#S..S.SE#",
            "#.#.#S#S#",
            "#..S..S.#",
            "#########",
        },
        new[]
        {
            "#############",
            "#H.S.SSS..SM#",
            "#.#S#S#.#S#.#",
            "#S..M.SS.S..#",
            "#.#S#.#S#.#S#",
            "#SSS...SE..M#",
            "#############",
        },
    };

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 4)]
    [InlineData(0, 5)]
    [InlineData(0, 42)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 49)]
    public void ClearsAFieldWithoutEverStandingInABlast(int field, int seed)
    {
        // The seed decides which blocks drop pick-ups, and so the bot's fire length, speed and walk.
        var (level, hero) = Start(seed, _fields[field]);
        using var bot = new LevelBot(level.LevelManager, hero.Input);
        var lowest = HEARTS;

        // Stepped by hand rather than with hero.Play, so that the hearts can be read after each
        // frame.
        while (!bot.IsDone)
        {
            bot.Step();
            hero.Frame(bot.FrameDelta);
            // Keeps the lowest count, so a heart lost and won back later would still show.
            lowest = Math.Min(lowest, level.Boosters.GetStackableBooster(BoosterType.Heart));
        }

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.Equal(CompleteReason.EnterDoor, bot.CompletedBy);
        Assert.Empty(level.Live<Monster>());
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
        Assert.Equal(HEARTS, lowest);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void PlaysAtOtherFrameRates(float frameDelta)
    {
        var (level, hero) = Start(3, _fields[1]);
        // The budget counts steps, not seconds: 20000 steps are about 139 s at 144 frames a second
        // and 667 s at 30.
        using var bot = new LevelBot(level.LevelManager, hero.Input) { FrameDelta = frameDelta, StepBudget = 20000 };

        hero.Play(bot);

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
    }

    [Fact]
    public void KillsTheMonsterSoTheExitOpensThenLeaves()
    {
        // The block over the exit is the only link between the two halves of the map. The hero has
        // to break it before he can get at the monster, so at least two bombs are needed.
        var (level, hero) = Start(1,
            "#########",
            "#H..#..M#",
            "#.#.#.#.#",
            "#...E...#",
            "#########");
        // Fetched before play, because a dead monster is no longer in the live list.
        var monster = level.Live<Monster>()[0];
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.False(monster.IsAlive);
        Assert.Empty(level.Live<Monster>());
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
        Assert.True(bot.BombsPlanted >= 2, "planted " + bot.BombsPlanted);
    }

    [Fact]
    public void FleesABlastAlreadyTickingUnderfootAndWaitsItOut()
    {
        // A bomb planted before the bot starts reaches the hero's cell and the block over the exit.
        var (level, hero) = Start(1,
            "#######",
            "#.....#",
            "#.###.#",
            "#H...E#",
            "#######");
        // With fire length 2 from x 3 the blast covers x 1 to 5, the hero at one end and the exit
        // block at the other. It opens the way out, so the bot has no need to plant a bomb of its
        // own.
        level.Map.AddBomb(3, 1, 2, level.Hero!);
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.Equal(0, bot.BombsPlanted);
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
    }

    [Fact]
    public void DoesNotCountOnAPickUpToStopTheFire()
    {
        // The cell behind the pick-up looks out of reach of the blast, until the hero takes the pick-up on the way.
        var (level, hero) = Start(1,
            "#######",
            "#EH...#",
            "#######");
        // From x 2 a fire length of 3 reaches x 5, the end of the corridor. The pick-up at x 4
        // seems to shield that cell, but the hero must walk over it to get there, and then nothing
        // stops the fire.
        level.Boosters.SetStackableBooster(BoosterType.Fire, 3);
        level.Map.AddBoosterBlock(4, 1, BoosterType.Bomb);
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Stuck, bot.Outcome);
        Assert.Equal(0, bot.BombsPlanted);
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
    }

    [Fact]
    public void StepsOffAndBackOntoADoorThatOpensUnderTheHero()
    {
        // The bot hides from its own blast on the closed door; the monster's death opens it under him.
        var (level, hero) = Start(1,
            "######",
            "#H..M#",
            "######");
        // The door is placed straight under the hero, with no block over it. A bomb at x 3 covers
        // x 2 to 4, which leaves this cell to hide in.
        level.Map.AddExit(1, 1, TileType.Pixel_LevelExit);
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Completed, bot.Outcome);
        Assert.Equal(CompleteReason.EnterDoor, bot.CompletedBy);
        Assert.Equal(1, bot.BombsPlanted);
    }

    [Fact]
    public void WithTheControllerOffTheHeroNeverMovesAndTheBudgetRunsOut()
    {
        var (level, hero) = Start(1,
            "#######",
            "#H...E#",
            "#######");
        // The bot still steps and presses keys, but they no longer reach the hero. The run can
        // then end only through the budget, after exactly 300 frames.
        hero.Controller.IsEnabled = false;
        var start = level.Hero!.Position;
        using var bot = new LevelBot(level.LevelManager, hero.Input) { StepBudget = 300 };

        var frames = hero.Play(bot);

        Assert.Equal(BotOutcome.OutOfSteps, bot.Outcome);
        Assert.Equal(300, frames);
        Assert.Equal(start, level.Hero.Position);
        Assert.Empty(level.Live<Bomb>());
    }

    [Fact]
    public void ReportsStuckWhenNothingIsLeftToReach()
    {
        // The wall at x 4 cannot be broken, so the bot must see for itself that it cannot go on,
        // well before its budget runs out.
        var (level, hero) = Start(1,
            "#######",
            "#H..#E#",
            "#######");
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Stuck, bot.Outcome);
        Assert.Equal(0, bot.BombsPlanted);
    }

    [Fact]
    public void DoesNotPlantWhereNoEscapeIsReachable()
    {
        // A dead end one cell long: any bomb that reaches the block also covers every cell the hero can reach.
        var (level, hero) = Start(1,
            "#####",
            "#HE##",
            "#####");
        using var bot = new LevelBot(level.LevelManager, hero.Input);

        hero.Play(bot);

        Assert.Equal(BotOutcome.Stuck, bot.Outcome);
        Assert.Equal(0, bot.BombsPlanted);
        Assert.Empty(level.Live<Bomb>());
    }

    [Fact]
    public void PlantsInAMonstersWayOnlyWhereAnotherBlastLeavesTheWayOut()
    {
        // The monster in its pocket threatens the hero; the one way out of a bomb where he stands runs through the
        // line of the bomb in the other pocket, which goes off 2.5 s in, just after he wakes from two seconds of stun.
        var (level, hero) = Start(1,
            "#########",
            "#M##.####",
            "#EH.....#",
            "#########");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 2);
        // With fire length 1 from (4, 2) the blast reaches (4, 1), the corridor cell the hero must
        // cross to get from x 2 to x 5 and beyond.
        level.Map.AddBomb(4, 2, 1, level.Hero!);
        var character = level.Hero!.Character!;
        using var bot = new LevelBot(level.LevelManager, hero.Input) { StepBudget = 60 * 6 };

        for (var frame = 0; !bot.IsDone; frame++)
        {
            // A stun is started only when none is running, and none after frame 99, so the last
            // one runs out by itself and the hero wakes.
            if (frame < 100 && !character.IsStunning)
            {
                character.Stun();
            }
            bot.Step();
            hero.Frame(bot.FrameDelta);
        }

        // The outcome is left open, since the budget of 360 steps may end the run first; only a
        // hit fails the test.
        Assert.Equal(0, level.Audio.SoundCount(Audio.CharacterHit));
    }
}
