using System.Numerics;

namespace Engine.Rendering;

/// <summary>Changes each movement step of a <see cref="CameraFollow"/> before it is applied.</summary>
public interface IPositionDeltaAdjuster
{
    /// <summary>Place among the adjusters: lower orders adjust first.</summary>
    int AdjusterOrder { get; }

    /// <summary>The step to make instead of <paramref name="delta"/> (world units; z is carried along).</summary>
    Vector3 AdjustDelta(float deltaTime, Vector3 delta);
}
