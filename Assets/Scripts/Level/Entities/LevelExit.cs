namespace App;

/// <summary>The exit door.</summary>
public sealed class LevelExit : Entity
{
}
