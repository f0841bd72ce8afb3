/*
 * Checks who loses health to monsters and to fire, how much, and how often. The tests build a
 * level, place the hero, monsters or a boss at exact offsets, and set off bombs by killing them
 * instead of waiting for a fuse. Contact is worked out during frames, so each outcome is read only
 * after stepping at least one. Hearts are a stackable booster of the level, whereas monsters and
 * bosses carry their own Health.
 */
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class DamageTests
{
    private const float STEP = 0.02f;

    /// <summary>
    /// The first two rows show that the last heart kills: 2 falls to 1 and stuns, 1 falls to 0 and
    /// fails the level. A hero already at 0 hearts fails as well, without going negative.
    /// </summary>
    [Theory]
    // hearts, shield, stunned, invincible -> hearts after a monster touch, level failed, stunned afterwards
    [InlineData(2, false, false, false, 1, false, true)]
    [InlineData(1, false, false, false, 0, true, false)]
    [InlineData(0, false, false, false, 0, true, false)]
    [InlineData(2, true, false, false, 2, false, false)]
    [InlineData(2, false, true, false, 2, false, true)]
    [InlineData(2, false, false, true, 2, false, false)]
    public void AMonsterHurtsTheHeroUnlessHeIsProtected(int hearts, bool shield, bool stunned, bool invincible,
        int heartsAfter, bool failed, bool stunnedAfter)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, ".....", "..H..", ".....");
        level.Boosters.SetStackableBooster(BoosterType.Heart, hearts);
        FailureReason? failure = null;
        level.State.AddObserver(new StateObserver { Failed = reason => failure = reason });
        // Kept before the hit, because the manager's Character becomes null when the hero dies and
        // the stun is still checked afterwards.
        var hero = level.Hero!.Character!;
        if (shield)
        {
            level.Hero.EnableShield(5);
        }
        if (stunned)
        {
            level.Hero.Stun();
        }
        if (invincible)
        {
            level.Hero.EnableInvincible(3);
        }
        level.Frame(STEP);

        // Half a cell from the hero at (2, 1), so the two overlap on the next frame, well within
        // the 3 or 5 s of protection.
        LevelGrid.AddMonster(level, 2.5f, 1, 1);
        level.Frame(STEP);

        Assert.Equal(heartsAfter, level.Boosters.GetStackableBooster(BoosterType.Heart));
        Assert.Equal(failed ? FailureReason.Killed : null, failure);
        Assert.Equal(failed, level.Hero.Character == null);
        Assert.Equal(stunnedAfter, hero.IsStunning);
        // With 0 hearts nothing can be subtracted, yet the fatal touch still sounds; that is why
        // the failed case is included beside the drop in hearts.
        Assert.Equal(hearts > heartsAfter || failed ? 1 : 0, level.Audio.SoundCount(App.Audio.CharacterHit));
    }

    [Fact]
    public void ASecondMonsterDuringTheStunCostsNothingAndANewContactAfterItDoes()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, ".....", "..H..", ".....");
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
        var first = LevelGrid.AddMonster(level, 2.5f, 1, 1);
        level.Frame(STEP);
        var second = LevelGrid.AddMonster(level, 1.5f, 1, 1);
        level.Frame(STEP);
        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Heart));

        // 1.2 s outlast the stun while both monsters still overlap the hero. The count staying at
        // 2 shows that a lasting contact is not charged again.
        level.Frames(60, STEP);
        Assert.False(level.Hero!.IsStunning);
        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Heart));
        // A frame spent apart ends the contact, so coming back counts as a new one. Without that
        // frame in between, the move away would go unnoticed.
        first.Transform.LocalPosition = new Vector3(4, 1, 0);
        level.Frame(STEP);
        first.Transform.LocalPosition = new Vector3(2.5f, 1, 0);
        level.Frame(STEP);
        Assert.Equal(1, level.Boosters.GetStackableBooster(BoosterType.Heart));
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void TwoFireCellsOfOneBombCostOneHeart()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
        // Halfway between cells 2 and 3, both of which the bomb's fire covers.
        level.Hero!.Position = new Vector2(2.5f, 1);
        level.Hero.Push();
        level.Map.AddBomb(2, 1, 2, level.Hero);
        level.Frame(STEP);

        level.Live<Bomb>()[0].Kill();
        level.Frame(STEP);

        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Heart));
    }

    // A flame hurts the hero when it is on the cell nearest the hero's centre, never when it is only on the next
    // cell: the flame is at (4, 2), the hero's centre (dx, dy) off it.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.3f, 0f, true)]
    [InlineData(-0.49f, 0f, true)]
    [InlineData(0.3f, 0.45f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0.9f, 0f, false)]
    [InlineData(-0.7f, 0f, false)]
    [InlineData(0.51f, 0f, false)]
    [InlineData(0f, 0.51f, false)]
    [InlineData(0.2f, -0.7f, false)]
    public void AFlameHurtsTheHeroOnlyOnTheCellHeStandsOn(float dx, float dy, bool hurt)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#.....#", "#.....#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
        // The offsets close in on the cell border: at 0.5 the hero is still hurt, at 0.51 no
        // longer. At -0.7 his 0.8 wide box still reaches into the burning cell, but his centre
        // lies nearer the next one, so he is spared.
        level.Hero!.Position = new Vector2(4 + dx, 2 + dy);
        level.Hero.Push();
        level.Frame(STEP);

        // The third argument is the reach in cells; 0 burns only the bomb's own cell, hence the
        // single BombFire expected below.
        level.Map.AddBomb(4, 2, 0, level.Hero);
        level.Live<Bomb>()[0].Kill();
        level.Frames(3, STEP);

        Assert.Single(level.Live<BombFire>());
        Assert.Equal(hurt ? 2 : 3, level.Boosters.GetStackableBooster(BoosterType.Heart));
        Assert.Equal(hurt ? 1 : 0, level.Audio.SoundCount(App.Audio.CharacterHit));
    }

    [Fact]
    public void AHeroBesideAFlameIsHurtOnceHisCentreCrossesIntoItsCell()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
        // 2.55 is nearest to cell 3, so the flame on cell 2 must not hurt yet, although the hero's
        // box overlaps it.
        level.Hero!.Position = new Vector2(2.55f, 1);
        level.Hero.Push();
        level.Frame(STEP);
        level.Map.AddBomb(2, 1, 0, level.Hero);
        level.Live<Bomb>()[0].Kill();
        level.Frame(STEP);
        Assert.Equal(3, level.Boosters.GetStackableBooster(BoosterType.Heart));

        // 2.45 is nearest to cell 2. The flame was already burning and overlapping, so the hero's
        // cell has to be checked again while the contact lasts, not only when it begins.
        level.Hero.Position = new Vector2(2.45f, 1);
        level.Frame(STEP);

        Assert.Equal(2, level.Boosters.GetStackableBooster(BoosterType.Heart));
    }

    // Monsters feel the whole fire cell, as before the hero's reach was narrowed.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.85f, true)]
    [InlineData(0.95f, false)]
    public void AFlameHurtsAMonsterThatItsCellOverlaps(float dx, bool hurt)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        // At 3.85 the monster's centre is nearest to cell 4, yet the flame on cell 3 still hurts
        // it; a hero with that offset would be spared. At 0.95 the two no longer overlap.
        var monster = LevelGrid.AddMonster(level, 3 + dx, 1, 2);
        level.Map.AddBomb(3, 1, 0, level.Hero!);
        level.Live<Bomb>()[0].Kill();
        level.Frames(3, STEP);

        Assert.Equal(hurt ? 1 : 2, monster.Health);
    }

    [Fact]
    public void AMonsterCrossingABombsFireLosesOnePointAndDiesAtNone()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#########", "#.......#", "#########");
        var tough = LevelGrid.AddMonster(level, 3, 1, 2);
        var weak = LevelGrid.AddMonster(level, 6, 1, 1);
        // With a reach of 3 the fire covers cells 1 to 7, so both monsters stand in it.
        level.Map.AddBomb(4, 1, 3, level.Hero!);
        level.Live<Bomb>()[0].Kill();
        // Nine frames carry the monster over cells 3, 4 and 5. It meets several fires of one bomb
        // and may lose only one point; a steps value of 0.25 is exact in a float, so the loop does
        // reach 5.
        for (var x = 3f; x <= 5f; x += 0.25f)
        {
            tough.Transform.LocalPosition = new Vector3(x, 1, 0);
            level.Frame(STEP);
        }

        Assert.Equal(1, tough.Health);
        Assert.True(tough.IsAlive);
        Assert.False(weak.IsAlive);
        // One sound for each monster, the killed one included.
        Assert.Equal(2, level.Audio.SoundCount(App.Audio.MonsterHit));
    }

    // A monster or boss already at no health (set so by a skin or a restore) still dies at its next fire.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, -2)]
    [InlineData(true, 0)]
    [InlineData(true, -2)]
    public void FireKillsAMonsterOrBossWhoseHealthIsAlreadyAtNoneOrBelow(bool boss, int health)
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        Entity target = boss
            ? level.Create<Boss>(b =>
            {
                b.Config = level.Monsters.CreateConfig(MonsterSkin.BossForest);
                b.Transform.LocalPosition = new Vector3(3, 1, 0);
                b.Health = health;
            })
            : LevelGrid.AddMonster(level, 3, 1, 1);
        // Replaces the health of 1 given at creation. From -2 a hit leads further below zero, so a
        // death check for exactly zero would leave the target alive for ever.
        if (target is Monster monster)
        {
            monster.Health = health;
        }
        level.Map.AddBomb(2, 1, 2, level.Hero!);
        level.Live<Bomb>()[0].Kill();
        level.Frames(3, STEP);

        Assert.False(target.IsAlive);
    }

    [Fact]
    public void FireHurtsABossThroughTheTriggerOfItsChildObjectOnce()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#######", "#.....#", "#######");
        var boss = level.Create<Boss>(b =>
        {
            b.Config = level.Monsters.CreateConfig(MonsterSkin.BossForest);
            b.Transform.LocalPosition = new Vector3(3, 1, 0);
            b.Health = 2;
        });
        // The fire covers cells 2 to 4 and so surrounds the boss at 3, but it may take only one of
        // his two points.
        level.Map.AddBomb(2, 1, 2, level.Hero!);
        level.Live<Bomb>()[0].Kill();
        level.Frames(3, STEP);
        Assert.Equal(1, boss.Health);

        // A second bomb is a new source of damage and takes the last point. Index 0 finds it only
        // because the first bomb has left the live list by then.
        level.Map.AddBomb(4, 1, 1, level.Hero!);
        level.Live<Bomb>()[0].Kill();
        level.Frame(STEP);
        Assert.False(boss.IsAlive);
    }

    [Fact]
    public void ABossHitBoxStandingOnANewBombPassesItThroughTheBossRoot()
    {
        using var level = new HeadlessLevel(realHero: true).WithUpdateActivity();
        LevelGrid.Build(level, "#####", "#.H.#", "#####");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        Assert.True(level.Hero!.Plant());
        var boss = level.Create<Boss>(b =>
        {
            b.Config = level.Monsters.CreateConfig(MonsterSkin.BossForest);
            // 0.3 from the centre of the bomb at (2, 1), so the boss appears already standing on
            // it.
            b.Transform.LocalPosition = new Vector3(2.3f, 1, 0);
        });
        level.Frame(STEP);

        // The flag is read from the boss's root object; it stays false if the hit box does not
        // pass its contact on to the root.
        Assert.True(boss.GameObject.GetComponent<BombTouchComponent>()!.IsTouchingNewBomb);
    }
}
