using System.Numerics;
using App;

namespace TestSupport.Level;

/// <summary>Places the game's real monsters and bosses the way the map parser does: a catalogue record and a
/// model position.</summary>
public static class TestMonsters
{
    public static Monster AddMonster(HeadlessLevel level, MonsterSkin skin, float x, float y) =>
        level.Create<Monster>(m =>
        {
            m.Config = level.Monsters.CreateConfig(skin);
            m.Model.Position = new Vector2(x, y);
        });

    /// <summary>A monster with a record of its own (for a scripted strategy).</summary>
    public static Monster AddMonster(HeadlessLevel level, IMonsterConfig config, float x, float y) =>
        level.Create<Monster>(m =>
        {
            m.Config = config;
            m.Model.Position = new Vector2(x, y);
        });

    public static Boss AddBoss(HeadlessLevel level, MonsterSkin skin, float x, float y) =>
        AddBoss(level, level.Monsters.CreateConfig(skin), x, y);

    public static Boss AddBoss(HeadlessLevel level, IMonsterConfig config, float x, float y) =>
        level.Create<Boss>(b =>
        {
            b.Config = config;
            b.Model.Position = new Vector2(x, y);
        });
}
