/*
 * Checks the loaded art against the names and timings the game code relies on, so that a missing
 * animation fails here and not during play. Boss skins are looked up by their enum name and other
 * monsters through MonsterTemplate.SkinName.
 */
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class MonsterArtTests
{
    [Theory]
    [InlineData(MonsterSkin.BossForest)]
    [InlineData(MonsterSkin.BossFire)]
    [InlineData(MonsterSkin.BossIce)]
    [InlineData(MonsterSkin.BossGalaxy)]
    public void EveryBossSkinHasItsAnimationsAndASpawnThatOutlastsItsDelay(MonsterSkin skin)
    {
        var data = HeadlessLevel.Art.Bosses!;
        var animations = data.FindSkin(skin.ToString())!;
        foreach (var name in new[]
                 {
                     MonsterAnimations.BOSS_MOVE, MonsterAnimations.BOSS_DIE, MonsterAnimations.BOSS_HIT,
                     MonsterAnimations.BOSS_SPAWN, MonsterAnimations.BOSS_ATTACK,
                 })
        {
            Assert.NotNull(animations.FindAnimation(name));
        }
        var boss = new Boss();
        // The delay depends on the skin, so it has to be set before it is compared with the length
        // of the spawn animation.
        boss.UpdateDelaySpawn(skin);
        Assert.True(animations.FindAnimation(MonsterAnimations.BOSS_SPAWN)!.Duration > boss.DelaySpawn);
        var attack = animations.FindAnimation(MonsterAnimations.BOSS_ATTACK)!;
        Assert.NotEmpty(attack.Weapons);
        // Each weapon's time window must be non-empty and lie within the attack; NotEmpty comes
        // first because All passes on an empty list.
        Assert.All(attack.Weapons, w => Assert.True(w.Start >= 0 && w.End > w.Start && w.End <= attack.Duration));
    }

    [Theory]
    [MemberData(nameof(MonsterTests.Kinds), MemberType = typeof(MonsterTests))]
    public void EveryMonsterKindHasItsMoveAndDeathAnimations(MonsterSkin skin)
    {
        var animations = HeadlessLevel.Art.Monsters!.FindSkin(MonsterTemplate.SkinName(skin))!;

        foreach (var name in new[]
                 {
                     MonsterAnimations.MOVE_SIDE, MonsterAnimations.MOVE_UP, MonsterAnimations.MOVE_DOWN,
                     MonsterAnimations.DIE_SIDE, MonsterAnimations.DIE_UP, MonsterAnimations.DIE_DOWN,
                 })
        {
            Assert.NotNull(animations.FindAnimation(name));
        }
    }
}
