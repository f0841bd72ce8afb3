namespace App;

/// <summary>The hero's derived stats.</summary>
public enum CharacterStats
{
    BombFireLength = 0,
    MaxBombCount = 1,
    Speed = 2,
}
