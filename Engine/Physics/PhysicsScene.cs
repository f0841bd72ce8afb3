using Engine.Core;

namespace Engine.Physics;

/// <summary>The physics simulation of one level root, stepped by hand.</summary>
public sealed class PhysicsScene : Component
{
    /// <summary>Advances the simulation by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
    }
}
