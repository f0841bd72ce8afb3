using Engine.Core;

namespace App;

/// <summary>Builds the Bomb object.</summary>
public static class BombTemplate
{
    public static GameObject Build()
    {
        var obj = new GameObject("Bomb");
        obj.AddComponent<Bomb>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
