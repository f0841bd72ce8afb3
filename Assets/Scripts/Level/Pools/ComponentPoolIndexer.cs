using Engine.Core;

namespace App;

/// <summary>Marks a pooled object: its pooled component and its place in the pool's active list.</summary>
public sealed class ComponentPoolIndexer : Component
{
    public Component? Instance { get; set; }

    /// <summary>Position in the pool's active list, -1 while the object is not handed out.</summary>
    public int Index { get; set; } = -1;
}
