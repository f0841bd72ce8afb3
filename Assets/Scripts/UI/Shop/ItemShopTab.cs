using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>A tab button of the shop: its label names the tab's type; selected, it lights its highlight and turns
/// its label white, else the label is cyan.</summary>
public sealed class ItemShopTab : Component
{
    public static readonly Vector2 SIZE = new(300, 72);

    private static readonly IReadOnlyDictionary<ShopDialog.TabType, string> _tabParser =
        new Dictionary<ShopDialog.TabType, string>
        {
            [ShopDialog.TabType.Gem] = "GEM PACK",
            [ShopDialog.TabType.Gold] = "COIN PACK",
            [ShopDialog.TabType.Booster] = "BOOSTER PACK",
        };

    private UIImage? _highlightBackground;
    private UIText? _text;
    private Color _normalColor;
    private Color _selectedColor;
    private IAudioManager? _audioManager;
    private bool _initialized;
    private ShopDialog.TabType _tabType;
    private bool _isSelected;

    /// <summary>Run by a press after the click sound; none by default.</summary>
    public Action? PressedCallback { get; set; }

    /// <summary>The tab's type; a new type writes its label.</summary>
    public ShopDialog.TabType TabType
    {
        get => _tabType;
        set
        {
            if (_tabType == value)
            {
                return;
            }
            _tabType = value;
            WriteLabel();
        }
    }

    /// <summary>Whether the tab is the selected one; a change refreshes the look.</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            if (_isSelected == value)
            {
                return;
            }
            _isSelected = value;
            Refresh();
        }
    }

    /// <summary>The label the tab shows for its type.</summary>
    public static string Label(ShopDialog.TabType type) => _tabParser.TryGetValue(type, out var label) ? label : "";

    /// <summary>Builds a tab under <paramref name="parent"/>.</summary>
    public static ItemShopTab Build(GameObject parent, string name, Vector2 position)
    {
        var tab = new ItemShopTab();
        var button = UIFactory.Button(parent, name, ShopArt.Get(ShopArt.TAB), SIZE, position, tab, nameof(OnPressed),
            Color.FromHex("5d5a6e"));
        var node = button.GameObject;
        var image = node.GetComponent<UIImage>()!;
        image.Border = new Vector4(ShopArt.BORDER);
        image.BorderScale = ShopArt.PIXEL;
        tab._highlightBackground = UIFactory.Image(node, "Highlight", ShopArt.Get(ShopArt.TAB_SELECTED), SIZE,
            Vector2.Zero, Color.FromHex("7a4aa8"));
        tab._highlightBackground.Border = new Vector4(ShopArt.BORDER);
        tab._highlightBackground.BorderScale = ShopArt.PIXEL;
        tab._text = UIFactory.Text(node, "Text", "", 22, SIZE - new Vector2(24, 16), new Vector2(0, -2));
        node.AddComponent(tab);
        return tab;
    }

    public void OnPressed()
    {
        _audioManager?.PlaySound(Audio.Click);
        PressedCallback?.Invoke();
    }

    protected override void OnCreate()
    {
        Initialize();
        _selectedColor = new Color(1f, 1f, 1f, 1f);
        _normalColor = new Color(0f, 1f, 1f, 1f);
        WriteLabel();
        Refresh();
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
    }

    private void WriteLabel()
    {
        if (_text != null)
        {
            _text.Text = Label(_tabType);
        }
    }

    private void Refresh()
    {
        if (_highlightBackground != null)
        {
            _highlightBackground.Enabled = _isSelected;
        }
        if (_text != null)
        {
            _text.Color = _isSelected ? _selectedColor : _normalColor;
        }
    }
}
