using Engine.Core;

namespace App;

/// <summary>Builds the MonsterDie object: the monster look, without body or contacts.</summary>
public static class MonsterDieTemplate
{
    public static GameObject Build(LevelArt art)
    {
        var obj = new GameObject("MonsterDie");
        var renderer = MonsterTemplate.AddRenderer(obj, art);
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new MonsterDie(renderer));
        return obj;
    }
}
