/*
 * Stands in for the hero side of a level: state is held in plain properties, and calls leave text
 * entries in Calls in the order they came. Shield, invincible, stun and jump go through Record,
 * which also hands the entry to Recorded; push, pop and dialog only join the list. None of these
 * calls changes a flag, so EnableShield leaves IsShieldActive as it was.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using App;

namespace TestSupport.Level;

/// <summary>A character manager double: plain state, a settable hero, and a log of the calls that matter.</summary>
public sealed class FakeCharacterManager : ICharacterManager
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs inside <see cref="Pop"/> (for example a hero end callback reacting to the pop).</summary>
    public Action? Popping { get; set; }

    /// <summary>Called with each entry as it is added to <see cref="Calls"/>.</summary>
    public Action<string>? Recorded { get; set; }

    public int SpeedStat { get; set; } = 1;

    public IBoosterManager BoosterManager { get; } = new FakeBoosterManager();
    public CharacterSkin Skin { get; set; }
    public BombSkin BombSkin { get; set; }
    public bool IsShieldActive { get; set; }
    public bool IsInvincible { get; set; }
    public bool IsGhosting { get; set; }
    public bool IsStunning { get; set; }
    public bool IsMoving { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Direction { get; set; }
    public bool CanMoveThroughSoftBlock { get; set; }
    public bool CanMoveThroughBomb { get; set; }
    public Character? Character { get; set; }

    public void Push() => Calls.Add("push");

    public void Pop()
    {
        // Logged before the callback runs, so entries that Popping causes land after "pop".
        Calls.Add("pop");
        Popping?.Invoke();
    }

    /// <summary>
    /// Fire length and bomb count read the booster stacks, so both are 0 until a stack is set or
    /// applied.
    /// </summary>
    public int GetStats(CharacterStats stats) => stats switch
    {
        CharacterStats.Speed => SpeedStat,
        CharacterStats.BombFireLength => BoosterManager.GetStackableBooster(BoosterType.Fire),
        CharacterStats.MaxBombCount => BoosterManager.GetStackableBooster(BoosterType.Bomb),
        _ => throw new InvalidOperationException("Invalid stats"),
    };

    public bool Plant() => false;

    public bool EnableShield(float duration) => Record("shield", duration);

    public bool EnableInvincible(float duration) => Record("invincible", duration);

    public bool Stun() => Record("stun", 0);

    public bool Jump() => Record("jump", 0);

    public void ShowDialog(float duration, CharacterDialog[] items) => Calls.Add("dialog");

    private bool Record(string name, float value)
    {
        // The invariant culture keeps the entry the same on every machine: 2.5 gives "shield:2.5",
        // never "shield:2,5".
        var call = name + ":" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Calls.Add(call);
        Recorded?.Invoke(call);
        // Succeeds only while a hero is set, but the call is logged either way.
        return Character != null;
    }
}
