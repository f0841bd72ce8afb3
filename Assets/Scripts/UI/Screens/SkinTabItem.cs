/*
 * Shows one tab button as a label over a highlight and reports its presses to whoever set the
 * callback. Build creates the button and its parts; the holder then sets the tab type, the
 * callback and the selected state. A press changes nothing here: it only hands the tab to the
 * callback, and the holder answers by setting IsSelected. The setters and OnCreate all end in
 * Draw, which copies the stored state to the label and highlight.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A tab of the skin screen: its label, cyan when not selected, white on a highlight when selected.</summary>
public sealed class SkinTabItem : Component
{
    public static readonly Vector2 SIZE = new(240, 72);

    private readonly Dictionary<SkinScene.TabType, string> _tabParser = new()
    {
        [SkinScene.TabType.Hero] = "HERO",
        [SkinScene.TabType.Bomb] = "BOMB",
    };

    private UIImage? _highlightBackground;
    private UIText? _text;
    private Color _normalColor;
    private Color _selectedColor;
    private SkinScene.TabType _tabType;
    private bool _isSelected;

    public Action<SkinTabItem>? PressedCallback { get; set; }

    public SkinScene.TabType TabType
    {
        get => _tabType;
        set
        {
            _tabType = value;
            Draw();
        }
    }

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            // A new tab is already unselected, so setting false on it draws nothing; the first
            // draw in OnCreate covers that state.
            if (_isSelected != value)
            {
                _isSelected = value;
                Draw();
            }
        }
    }

    /// <summary>The label shown.</summary>
    public string Label => _text?.Text ?? "";

    /// <summary>Builds a tab button under <paramref name="parent"/>.</summary>
    public static SkinTabItem Build(GameObject parent, string name, Vector2 position)
    {
        var tab = new SkinTabItem();
        var frame = ShopArt.Get("shop_tab");
        // Without the frame picture the button gets a dark fill; with it, white as the colour.
        var button = UIFactory.Button(parent, name, frame, SIZE, position, tab, nameof(OnPressed),
            frame == null ? Color.FromHex("2b1e45") : Color.White);
        var image = button.GameObject.GetComponent<UIImage>()!;
        image.Border = new Vector4(4);
        image.BorderScale = ScreenArt.PIXEL;
        var selected = ShopArt.Get("shop_tab_selected");
        tab._highlightBackground = UIFactory.Image(button.GameObject, "Highlight", selected, SIZE, Vector2.Zero,
            selected == null ? Color.FromHex("7a4aa8") : Color.White);
        tab._highlightBackground.Border = new Vector4(4);
        tab._highlightBackground.BorderScale = ScreenArt.PIXEL;
        tab._text = UIFactory.Text(button.GameObject, "Text", "", 33, SIZE, new Vector2(0, -2), Color.White);
        // Attached once the label and highlight are stored, so OnCreate has both to draw.
        button.GameObject.AddComponent(tab);
        return tab;
    }

    public void OnPressed() => PressedCallback?.Invoke(this);

    protected override void OnCreate()
    {
        // Set before Draw, which reads both colours; a draw made earlier used their default values
        // and is repainted here.
        _normalColor = new Color(0f, 1f, 1f, 1f);
        _selectedColor = new Color(1f, 1f, 1f, 1f);
        Draw();
    }

    private void Draw()
    {
        if (_text != null)
        {
            // A type missing from the table gives an empty label.
            _text.Text = _tabParser.TryGetValue(_tabType, out var label) ? label : "";
            _text.Color = _isSelected ? _selectedColor : _normalColor;
        }
        _highlightBackground?.GameObject.SetActive(_isSelected);
    }
}
