namespace App;

/// <summary>A planted bomb. Fuse, explosion and layers are added with the bomb's own code.</summary>
public sealed class Bomb : Entity
{
    /// <summary>The owner that planted it.</summary>
    public ICharacterManager? CharacterManager { get; set; }

    public int FireLength { get; set; }

    public BombSkin Skin { get; set; }
}
