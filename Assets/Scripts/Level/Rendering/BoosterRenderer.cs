using Engine.Core;

namespace App;

/// <summary>One booster type's layer of a pick-up: its object is active exactly while visible.</summary>
public sealed class BoosterRenderer : Component
{
    private GameObject? _renderLayer;
    private bool _visible;

    public BoosterRenderer(GameObject? renderLayer = null)
    {
        _renderLayer = renderLayer;
    }

    public bool IsVisible
    {
        get => _visible;
        set
        {
            _visible = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        _renderLayer ??= GameObject;
        _renderLayer.SetActive(_visible);
    }
}
