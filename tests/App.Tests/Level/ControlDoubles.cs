/*
 * Supplies hand-set doubles for the controller tests: input, an on-screen button, shop stock and a
 * hero. Tests set their properties before a controller step and afterwards read the logs and
 * counts that the step left behind. Nothing here advances with time, so a state once set stays
 * until a test or the controller changes it.
 */
using System.Collections.Generic;
using System.Numerics;
using TestSupport.Level;

namespace App.Tests.Level;

/// <summary>An input detector answering what it is told.</summary>
internal sealed class FixedInputDetector : IInputDetector
{
    public Vector2 Direction { get; set; }

    public HashSet<ButtonControllerType> Held { get; } = new();

    /// <summary>
    /// Grows with each query, pressed or not, so an empty list proves that no button was polled.
    /// </summary>
    public List<ButtonControllerType> Asked { get; } = new();

    public Vector2 GetDirection() => Direction;

    public bool IsPressed(ButtonControllerType type)
    {
        Asked.Add(type);
        // Held is not cleared by asking, so a button stays pressed over several steps until the
        // test removes it.
        return Held.Contains(type);
    }
}

/// <summary>An on-screen button double.</summary>
internal sealed class PressButton : IButtonController
{
    public PressButton(ButtonControllerType type)
    {
        Type = type;
    }

    public ButtonControllerType Type { get; }

    public bool IsPressed { get; set; }
}

/// <summary>Shop counts as given.</summary>
internal sealed class FakeShopBoosters : IShopBoosterStock
{
    public Dictionary<BoosterType, int> Counts { get; } = new();

    /// <summary>
    /// A type without an entry counts as zero, so tests need to set only the stock they care about.
    /// </summary>
    public int CountBooster(BoosterType type) => Counts.TryGetValue(type, out var count) ? count : 0;

    public void UseBooster(BoosterType type, int amount) =>
        Counts[type] = System.Math.Max(0, CountBooster(type) - amount);
}

/// <summary>A hero double whose plants succeed while bombs are left; logs plants and shields.</summary>
internal sealed class PlantingHero : ICharacterManager
{
    public List<string> Calls { get; } = new();

    public int BombsLeft { get; set; } = 1;

    public FakeBoosterManager Boosters { get; } = new();

    public IBoosterManager BoosterManager => Boosters;
    public CharacterSkin Skin { get; set; }
    public BombSkin BombSkin { get; set; }
    public bool IsShieldActive { get; set; }
    public bool IsInvincible { get; set; }
    public bool IsGhosting { get; set; }
    public bool IsStunning => false;
    public bool IsMoving { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Direction { get; set; }
    public bool CanMoveThroughSoftBlock { get; set; }
    public bool CanMoveThroughBomb { get; set; }
    /// <summary>
    /// There is no character behind this hero, so code tested with it has to work through the
    /// manager alone.
    /// </summary>
    public Character? Character => null;

    public void Push()
    {
    }

    public void Pop()
    {
    }

    public int GetStats(CharacterStats stats) => 1;

    public bool Plant()
    {
        // Logged before the bomb check, so refused attempts count too: four calls with two bombs
        // left give four entries but only two successes.
        Calls.Add("plant");
        if (BombsLeft <= 0)
        {
            return false;
        }
        BombsLeft--;
        return true;
    }

    public bool EnableShield(float duration)
    {
        // The invariant culture keeps the decimal point the same on every machine, and tests build
        // the expected text in the same way.
        Calls.Add("shield " + duration.ToString(System.Globalization.CultureInfo.InvariantCulture));
        IsShieldActive = true;
        return true;
    }

    public bool EnableInvincible(float duration) => true;

    public bool Stun() => true;

    public bool Jump() => true;

    public void ShowDialog(float duration, CharacterDialog[] items)
    {
    }
}
