using Engine.Core;

namespace App;

/// <summary>Builds the Character object.</summary>
public static class CharacterTemplate
{
    public static GameObject Build()
    {
        var obj = new GameObject("Character");
        obj.AddComponent<Character>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
