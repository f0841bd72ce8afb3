namespace App;

/// <summary>Why a level was completed.</summary>
public enum CompleteReason
{
    EnterDoor = 0,
    KillAllMonsters = 1,
}
