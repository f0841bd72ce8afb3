namespace App;

/// <summary>Hero skins; <see cref="Pixel"/> is the level's own and is not sold.</summary>
public enum CharacterSkin
{
    Zoro = 0,
    Helmer = 1,
    Serena = 2,
    Artemis = 3,
    Louisa = 4,
    Oriana = 5,
    Barnaby = 6,
    Pixel = 7,
}
