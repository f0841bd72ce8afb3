using Engine.Core;

namespace App;

/// <summary>Builds the BoosterBlock object.</summary>
public static class BoosterBlockTemplate
{
    public static GameObject Build()
    {
        var obj = new GameObject("BoosterBlock");
        obj.AddComponent<BoosterBlock>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
