using System.Numerics;
using App;

namespace TestSupport.Level;

/// <summary>A monster view with plain settable state, for driving a strategy directly.</summary>
public sealed class StubMonster : IMonster
{
    public float Speed { get; set; } = 1;
    public Vector2 Position { get; set; }
    public bool CanMoveThroughSoftBlock { get; set; }
    public bool CanMoveThroughBomb { get; set; }
    public bool CanConsumeBomb { get; set; }
}
