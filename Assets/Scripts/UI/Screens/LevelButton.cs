using System;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>One level's button on the level map: the locked, open or current look and the 1-based level number.
/// A locked button ignores presses; an open one plays the click sound and calls back with its level.</summary>
public sealed class LevelButton : Component
{
    private Sprite? _lockedSprite;
    private Sprite? _unlockedSprite;
    private Sprite? _currentSprite;
    private UIImage? _renderer;
    private ShadowLabel? _levelText;
    private UIImage? _lockIcon;
    private bool _initialized;
    private IAudioManager? _audioManager;
    private bool _locked;
    private bool _current;
    private int _level;

    /// <summary>Called with the level index when an open button is pressed.</summary>
    public Action<int>? PressedCallback { get; set; }

    /// <summary>The 0-based level index; a new value redraws.</summary>
    public int Level
    {
        get => _level;
        set
        {
            if (_level != value)
            {
                _level = value;
                Redraw();
            }
        }
    }

    /// <summary>Whether the level is still locked; a new value redraws.</summary>
    public bool IsLocked
    {
        get => _locked;
        set
        {
            if (_locked != value)
            {
                _locked = value;
                Redraw();
            }
        }
    }

    /// <summary>Whether this is the furthest open level, drawn with the current look; a new value redraws.</summary>
    public bool IsCurrent
    {
        get => _current;
        set
        {
            if (_current != value)
            {
                _current = value;
                Redraw();
            }
        }
    }

    /// <summary>Builds a button under <paramref name="parent"/> with its three looks.</summary>
    public static LevelButton Build(GameObject parent, string name, System.Numerics.Vector2 size,
        System.Numerics.Vector2 position)
    {
        var button = new LevelButton
        {
            _lockedSprite = ScreenArt.Get(ScreenArt.LEVEL_LOCKED),
            _unlockedSprite = ScreenArt.Get(ScreenArt.LEVEL_OPEN),
            _currentSprite = ScreenArt.Get(ScreenArt.LEVEL_CURRENT),
        };
        var press = UIFactory.Button(parent, name, button._unlockedSprite, size, position, button, nameof(OnPressed),
            Color.White);
        press.PressedTint = new Color(0.8f, 0.8f, 0.8f);
        button._renderer = press.GameObject.GetComponent<UIImage>();
        button._levelText = ScreenStyle.Label(press.GameObject, "LevelText", "1", size, new System.Numerics.Vector2(0, -6),
            33);
        button._lockIcon = ScreenStyle.Picture(press.GameObject, "Lock", ScreenArt.ICON_LOCK,
            new System.Numerics.Vector2(32, 32), new System.Numerics.Vector2(size.X / 2 - 12, size.Y / 2 - 12),
            Color.FromHex("8b8a9b"));
        press.GameObject.AddComponent(button);
        return button;
    }

    public void OnPressed()
    {
        if (_locked)
        {
            return;
        }
        _audioManager?.PlaySound(Audio.Click);
        PressedCallback?.Invoke(_level);
    }

    protected override void OnCreate()
    {
        if (!_initialized)
        {
            _initialized = true;
            _audioManager = ServiceLocator.Resolve<IAudioManager>();
        }
        Redraw();
    }

    private void Redraw()
    {
        if (_renderer != null)
        {
            _renderer.Sprite = _locked ? _lockedSprite : _current ? _currentSprite : _unlockedSprite;
            if (_renderer.Sprite == null)
            {
                _renderer.Color = Color.FromHex(_locked ? "5d5a6e" : _current ? "ffc640" : "4a8a3a");
            }
        }
        if (_levelText != null)
        {
            var text = (_level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _levelText.Text = text;
            _levelText.Color = _locked ? Color.FromHex("8b8a9b") : Color.FromHex("f2f2f0");
        }
        if (_lockIcon != null)
        {
            _lockIcon.GameObject.SetActive(_locked);
        }
    }
}
