using Engine.Core;

namespace App;

/// <summary>Builds the BossDie object: the boss look, without body or contacts.</summary>
public static class BossDieTemplate
{
    public static GameObject Build(LevelArt art)
    {
        var obj = new GameObject("BossDie");
        var renderer = BossTemplate.AddRenderer(obj, art);
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new BossDie(renderer));
        return obj;
    }
}
