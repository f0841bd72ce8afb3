using System.Numerics;

namespace App;

/// <summary>An on-screen stick's direction.</summary>
public interface IMoveController
{
    Vector2 Direction { get; }
}
