/*
 * Switches a monster between kinds by activating one renderer out of a list indexed by
 * MonsterSkin. The Skin and Direction setters store their value and use Refresh to pass the facing
 * to Current. OnCreate initializes all the renderers up front, then applies the default kind if
 * none was set.
 */
using System.Collections.Generic;
using Engine.Core;

namespace App;

/// <summary>A monster's look: one skin renderer per monster kind, only the current kind's shown.</summary>
public sealed class MonsterRenderer : Component
{
    private readonly List<MonsterRendererSkin> _renderers;
    private bool _initialized;
    private MonsterSkin _skin;
    private MoveDirection _direction;

    /// <param name="renderers">Indexed by monster kind.</param>
    public MonsterRenderer(List<MonsterRendererSkin> renderers)
    {
        _renderers = renderers;
    }

    public MonsterSkin Skin
    {
        get => _skin;
        set
        {
            // The flag lets the first assignment through even when it equals the default, since
            // the objects have not been switched yet.
            if (_initialized && _skin == value)
            {
                return;
            }
            _skin = value;
            _initialized = true;
            // A value outside the list deactivates every renderer, and Current is then null.
            for (var i = 0; i < _renderers.Count; i++)
            {
                _renderers[i].GameObject.SetActive(i == (int)value);
            }
            // The facing may have changed while another kind was shown, so the new one is brought
            // up to date.
            Refresh();
        }
    }

    public MoveDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
            {
                return;
            }
            _direction = value;
            Refresh();
        }
    }

    /// <summary>The renderer of the current kind, or none.</summary>
    public MonsterRendererSkin? Current =>
        (uint)_skin < (uint)_renderers.Count ? _renderers[(int)_skin] : null;

    public void PlayDieAnimation() => Current?.PlayDieAnimation();

    protected override void OnCreate()
    {
        for (var i = 0; i < _renderers.Count; i++)
        {
            _renderers[i].Initialize();
        }
        if (!_initialized)
        {
            Skin = _skin;
        }
    }

    private void Refresh()
    {
        var current = Current;
        if (current != null)
        {
            current.Direction = _direction;
        }
    }
}
