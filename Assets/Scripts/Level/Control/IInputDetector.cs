using System.Numerics;

namespace App;

/// <summary>One link of the input chain: a walking direction and the action buttons.</summary>
public interface IInputDetector
{
    Vector2 GetDirection();

    bool IsPressed(ButtonControllerType type);
}
