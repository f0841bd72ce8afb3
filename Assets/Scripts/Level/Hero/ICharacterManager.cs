using System.Numerics;

namespace App;

/// <summary>The only way the level reaches the hero: a stack of hero instances with mirrored state.</summary>
public interface ICharacterManager
{
    IBoosterManager BoosterManager { get; }

    CharacterSkin Skin { get; set; }

    /// <summary>The skin given to the bombs the hero plants.</summary>
    BombSkin BombSkin { get; set; }

    bool IsShieldActive { get; set; }

    bool IsInvincible { get; set; }

    bool IsGhosting { get; set; }

    bool IsStunning { get; }

    bool IsMoving { get; set; }

    /// <summary>The hero's position in world units (cells).</summary>
    Vector2 Position { get; set; }

    /// <summary>The hero's walking direction.</summary>
    Vector2 Direction { get; set; }

    bool CanMoveThroughSoftBlock { get; set; }

    bool CanMoveThroughBomb { get; set; }

    /// <summary>The live hero, or none.</summary>
    Character? Character { get; }

    /// <summary>A new hero enters the world with the mirrored state.</summary>
    void Push();

    /// <summary>The live hero leaves the world; the one below, if any, comes back.</summary>
    void Pop();

    int GetStats(CharacterStats stats);

    /// <summary>Plants a bomb on the hero's cell; false with no hero, at the bomb limit or on an occupied cell.</summary>
    bool Plant();

    bool EnableShield(float duration);

    bool EnableInvincible(float duration);

    bool Stun();

    bool Jump();

    void ShowDialog(float duration, CharacterDialog[] items);
}
