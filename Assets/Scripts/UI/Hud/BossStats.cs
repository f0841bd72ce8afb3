using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>
/// The boss panel: the boss's avatar and name, looked up by its skin, and its health bar, whose full length is the
/// first health it is given after each change of skin.
/// </summary>
public sealed class BossStats : Component
{
    /// <summary>A boss skin's avatar and name.</summary>
    public sealed record MapSkinAvatar(MonsterSkin Skin, Sprite? Avatar, string Name);

    private readonly IReadOnlyList<MapSkinAvatar> _mapSkinAvatar;
    private readonly UIImage? _avatar;
    private readonly UIText? _txtName;
    private readonly UIRect? _healthBar;
    private MonsterSkin _skin;
    private bool _hasSkin;
    private int _health;
    private int _maxHealth;
    private string _name = "";

    public BossStats(IReadOnlyList<MapSkinAvatar> mapSkinAvatar, UIImage? avatar, UIText? txtName, UIRect? healthBar)
    {
        _mapSkinAvatar = mapSkinAvatar;
        _avatar = avatar;
        _txtName = txtName;
        _healthBar = healthBar;
    }

    /// <summary>The boss shown; a new skin shows its avatar and name (a skin without an entry leaves them) and makes
    /// the next health the bar's full length again.</summary>
    public MonsterSkin Skin
    {
        get => _skin;
        set
        {
            if (_hasSkin && _skin == value)
            {
                return;
            }
            _hasSkin = true;
            _skin = value;
            _maxHealth = 0;
            for (var i = 0; i < _mapSkinAvatar.Count; i++)
            {
                var entry = _mapSkinAvatar[i];
                if (entry.Skin != value)
                {
                    continue;
                }
                if (_avatar != null)
                {
                    _avatar.Sprite = entry.Avatar;
                }
                _name = entry.Name;
                if (_txtName != null)
                {
                    _txtName.Text = entry.Name;
                }
                break;
            }
        }
    }

    public int Health
    {
        get => _health;
        set
        {
            if (_maxHealth == 0)
            {
                _maxHealth = value;
            }
            _health = value;
            if (_healthBar != null)
            {
                var scale = _healthBar.Scale;
                _healthBar.Scale = new Vector2(_maxHealth == 0 ? 0f : (float)_health / _maxHealth, scale.Y);
            }
        }
    }

    /// <summary>The full health of the bar, 0 until a health above 0 has been seen.</summary>
    public int MaxHealth => _maxHealth;

    /// <summary>The shown boss's name, empty until a skin with an entry is set.</summary>
    public string Name => _name;

    /// <summary>The name of a boss skin in the panel's table, empty without an entry.</summary>
    public string NameOf(MonsterSkin skin)
    {
        for (var i = 0; i < _mapSkinAvatar.Count; i++)
        {
            if (_mapSkinAvatar[i].Skin == skin)
            {
                return _mapSkinAvatar[i].Name;
            }
        }
        return "";
    }
}
