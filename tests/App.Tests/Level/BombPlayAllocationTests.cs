using System;
using System.Numerics;
using App;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class BombPlayAllocationTests
{
    [Fact]
    public void ALevelWithBombsExplodingAllocatesNothingPerFrame()
    {
        using var level = new HeadlessLevel(realHero: true);
        var controller = level.WithHeroActivity();
        LevelGrid.Build(level,
            "###########",
            "#.........#",
            "#.#.#.#.#.#",
            "#....H....#",
            "#.#.#.#.#.#",
            "#.........#",
            "###########");
        level.Boosters.SetStackableBooster(BoosterType.Bomb, 3);
        level.Boosters.SetStackableBooster(BoosterType.Fire, 3);
        level.Boosters.SetStackableBooster(BoosterType.Heart, 1_000_000);
        var hero = level.Hero!;
        var monsterConfig = new DefaultMonsterConfig { Health = 2 };
        var step = 0;
        Action<Monster> placeMonster = m =>
        {
            var p = hero.Position;
            m.Transform.LocalPosition = new Vector3(MathF.Round(p.X) + 1, 3, 0);
            m.Config = monsterConfig;
        };
        Action<int> plant = _ => hero.Plant();
        Action<int> turn = _ =>
        {
            step++;
            controller.Direction = step % 4 == 0 ? new Vector2(1, 0) : step % 4 == 2 ? new Vector2(-1, 0) : Vector2.Zero;
        };
        Action<int> rebuild = _ =>
        {
            // Soft blocks come back where fire broke them, and monsters walk into the fire.
            for (var x = 1; x <= 9; x += 2)
            {
                if (level.Map.GetTile(x, 5) == null)
                {
                    level.Map.AddBlock(x, 5, 0, TileType.Pixel_Forest_SoftBlock, TileType.Blank, LevelGrid.SOFT);
                }
            }
            if (level.Entities.FindEntities<Monster>().Count < 3)
            {
                ParseUtils.CreateEntity(level.LevelManager, placeMonster);
            }
        };
        level.Schedule.Schedule(0.7f, plant);
        level.Schedule.Schedule(0.9f, turn);
        level.Schedule.Schedule(1.3f, rebuild);
        // Long enough for every list, set and pool to reach the sizes this play needs.
        level.Frames(4500, 1f / 60f);

        var explosions = level.Audio.SoundCount(App.Audio.BombExplosion);
        var hits = level.Audio.SoundCount(App.Audio.MonsterHit);
        var blocks = level.Pools.FindPool(typeof(Block))!.CreatedCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Frames(2400, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(level.Audio.SoundCount(App.Audio.BombExplosion) - explosions >= 5);
        Assert.True(level.Audio.SoundCount(App.Audio.MonsterHit) > hits);
        Assert.Equal(blocks, level.Pools.FindPool(typeof(Block))!.CreatedCount);
        Assert.True(level.Audio.SoundCount(App.Audio.CharacterHit) > 0);
        Assert.NotNull(hero.Character);
    }
}
