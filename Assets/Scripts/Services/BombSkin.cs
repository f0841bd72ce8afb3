namespace App;

/// <summary>Bomb skins; <see cref="Pixel"/> is the level's own and is not sold.</summary>
public enum BombSkin
{
    Default = 0,
    Skull = 1,
    Purple = 2,
    Duck = 3,
    Pig = 4,
    Blue = 5,
    Rainbow = 6,
    Frog = 7,
    Pixel = 8,
}
