using Engine.Core;

namespace App;

/// <summary>Builds the LevelExit object.</summary>
public static class LevelExitTemplate
{
    public static GameObject Build()
    {
        var obj = new GameObject("LevelExit");
        obj.AddComponent<LevelExit>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
