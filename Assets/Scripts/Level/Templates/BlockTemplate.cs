using Engine.Core;

namespace App;

/// <summary>Builds the Block object.</summary>
public static class BlockTemplate
{
    public static GameObject Build()
    {
        var obj = new GameObject("Block");
        obj.AddComponent<Block>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
