/*
 * Stores five hero counters and mirrors each into its own optional label. The property setters
 * share Write, which changes the field and its label together, so a getter returns the last value
 * set even when that label is null. OnCreate sends the stored values down the same path once.
 */
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>The hero's counters on the level screen: health, bombs, fire, speed and shields, each shown as "x{0}".</summary>
public sealed class StatsLayer : Component
{
    private const string FORMAT = "x{0}";

    private readonly UIText? _healthText;
    private readonly UIText? _bombText;
    private readonly UIText? _fireText;
    private readonly UIText? _speedText;
    private readonly UIText? _shieldText;
    private int _health;
    private int _bomb;
    private int _fire;
    private int _speed;
    private int _shield;

    public StatsLayer(UIText? healthText, UIText? bombText, UIText? fireText, UIText? speedText, UIText? shieldText)
    {
        _healthText = healthText;
        _bombText = bombText;
        _fireText = fireText;
        _speedText = speedText;
        _shieldText = shieldText;
    }

    public int Health
    {
        get => _health;
        set => Write(ref _health, value, _healthText);
    }

    public int Bomb
    {
        get => _bomb;
        set => Write(ref _bomb, value, _bombText);
    }

    public int Fire
    {
        get => _fire;
        set => Write(ref _fire, value, _fireText);
    }

    public int Speed
    {
        get => _speed;
        set => Write(ref _speed, value, _speedText);
    }

    public int Shield
    {
        get => _shield;
        set => Write(ref _shield, value, _shieldText);
    }

    protected override void OnCreate()
    {
        // Assigning a property to its own field is not a no-op: the setter writes the label, so it
        // shows the stored number from creation on, "x0" if nothing was set.
        Health = _health;
        Bomb = _bomb;
        Fire = _fire;
        Speed = _speed;
        Shield = _shield;
    }

    /// <summary>
    /// Takes the field by reference so the counters can share one store-and-show step.
    /// </summary>
    private static void Write(ref int field, int value, UIText? text)
    {
        field = value;
        text?.SetText(FORMAT, value);
    }
}
