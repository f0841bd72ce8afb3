namespace App;

/// <summary>The on-screen action buttons.</summary>
public enum ButtonControllerType
{
    Bomb = 0,
    Shield = 1,
    ThroughBomb = 2,
    ThroughSoftBlock = 3,
}
