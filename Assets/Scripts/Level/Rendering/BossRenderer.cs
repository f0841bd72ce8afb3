/*
 * Shows the boss renderer that matches Skin and forwards the facing and the one-shot animations to
 * it. Setting Skin finds the entry, switches the objects on or off and keeps the match in
 * _rendererSkin. Until that has happened Direction is only remembered, and the play methods do
 * nothing, so their callbacks do not run.
 */
using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;

namespace App;

/// <summary>A boss's look: one skin renderer per boss skin, only the current one shown.</summary>
public sealed class BossRenderer : Component
{
    private readonly List<MapSkinRenderer> _mapSkinRenderer;
    /// <summary>
    /// Stays false until a skin has been found, so the first assignment goes through even when it
    /// equals the default value of _skin.
    /// </summary>
    private bool _initialized;
    private MonsterSkin _skin;
    private MoveDirection _direction;
    private BossRendererSkin? _rendererSkin;

    public BossRenderer(List<MapSkinRenderer> mapSkinRenderer)
    {
        _mapSkinRenderer = mapSkinRenderer;
    }

    public MonsterSkin Skin
    {
        get => _skin;
        set
        {
            if (_initialized && _skin == value)
            {
                return;
            }
            MapSkinRenderer? found = null;
            for (var i = 0; i < _mapSkinRenderer.Count && found == null; i++)
            {
                if (_mapSkinRenderer[i].Skin == value)
                {
                    found = _mapSkinRenderer[i];
                }
            }
            // A skin without an entry changes nothing: the old look stays and Skin keeps returning
            // the old value.
            if (found == null)
            {
                return;
            }
            _initialized = true;
            _skin = value;
            _rendererSkin = found.Renderer;
            for (var i = 0; i < _mapSkinRenderer.Count; i++)
            {
                var entry = _mapSkinRenderer[i];
                entry.Renderer.GameObject.SetActive(entry.Skin == value);
            }
            // The enum member's name doubles as the skin name in the skeleton, so renaming a
            // member breaks the match with the art.
            _rendererSkin.Skin = value.ToString();
            // The facing may have changed while another skin was current, so the new one has to be
            // given it.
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

    /// <summary>The renderer of the current skin; none until a skin with a renderer is set.</summary>
    public BossRendererSkin? Current => _rendererSkin;

    public void PlayAttackAnimation(Action? onComplete) => _rendererSkin?.PlayAttackAnimation(onComplete);

    public void PlayBeAttackAnimation(Action? onComplete) => _rendererSkin?.PlayBeAttackAnimation(onComplete);

    public void PlayerAnimSpawn(Action? onComplete) => _rendererSkin?.PlaySpawnAnimation(onComplete);

    public void PlayDieAnimation(Action? onComplete) => _rendererSkin?.PlayDieAnimation(onComplete);

    /// <summary>Back to the move loop of the current skin, whatever it plays.</summary>
    public void Restart()
    {
        // The facing goes first so that the loop starts with it. The explicit Refresh after it is
        // still needed, because the Direction setter ignores an unchanged value and would leave a
        // one-shot playing.
        Refresh();
        _rendererSkin?.Refresh();
    }

    private void Refresh()
    {
        if (_rendererSkin != null)
        {
            _rendererSkin.Direction = _direction;
        }
    }

    /// <summary>Appends the weapon boxes the current animation has active now.</summary>
    public void GetActiveWeapons(List<WeaponBox> results) => _rendererSkin?.Animator?.GetActiveWeapons(results);
}
