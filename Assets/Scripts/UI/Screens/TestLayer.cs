using System;
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>The debug level picker: opens the level whose 1-based number is typed, clamped to the map's levels
/// (1 or below opens the first, past the last opens the last); a text that is not a number does nothing.</summary>
public sealed class TestLayer : Component
{
    private UIText? _inputField;

    /// <summary>The map whose levels the picker opens.</summary>
    public MapScene? Map { get; set; }

    /// <summary>The typed text.</summary>
    public string Text
    {
        get => _inputField?.Text ?? "";
        set
        {
            if (_inputField != null)
            {
                _inputField.Text = value;
            }
        }
    }

    /// <summary>Builds the picker under <paramref name="parent"/>: the typed number and its "GO" button.</summary>
    public static TestLayer Build(GameObject parent, MapScene map, System.Numerics.Vector2 position)
    {
        var node = UIFactory.Node(parent, "TestLayer", new System.Numerics.Vector2(260, 64), position).GameObject;
        var layer = new TestLayer { Map = map };
        layer._inputField = UIFactory.Text(node, "InputField", "", 33, new System.Numerics.Vector2(140, 56),
            new System.Numerics.Vector2(-60, 0), ScreenStyle.TEXT);
        DialogStyle.Button(node, "SelectLevelButton", "GO", ButtonLook.Blue, new System.Numerics.Vector2(100, 56),
            new System.Numerics.Vector2(80, 0), layer, nameof(OnSelectLevel));
        node.AddComponent(layer);
        return layer;
    }

    public void OnSelectLevel()
    {
        var map = Map;
        if (map == null || map.LevelButtons.Count == 0)
        {
            return;
        }
        if (!int.TryParse(Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return;
        }
        var level = Math.Clamp(Math.Max(number, 1) - 1, 0, map.LevelButtons.Count - 1);
        map.GoToLevel(level);
    }
}
