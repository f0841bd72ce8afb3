namespace App;

/// <summary>The hero's tutorial lines.</summary>
public enum CharacterDialog
{
    FindAndDestroyGate = 0,
    KillAllEnemies = 1,
    WalkThroughTheGate = 2,
}
