using Engine.Core;

namespace App;

/// <summary>Builds the CharacterDie object: the hero's look, without body or contacts.</summary>
public static class CharacterDieTemplate
{
    public static GameObject Build(LevelArt art)
    {
        var obj = new GameObject("CharacterDie");
        var renderer = CharacterTemplate.AddRenderer(obj, art);
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new CharacterDie(renderer));
        return obj;
    }
}
