using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An on/off display: <see cref="IsOn"/> shows <see cref="OnSprite"/> or <see cref="OffSprite"/> on the image of its
/// object (when the sprites are set), and activates <see cref="OnObject"/> or <see cref="OffObject"/> (when set).
/// </summary>
public sealed class UIToggleImage : Component
{
    private bool _isOn = true;

    /// <summary>Sprite shown while on.</summary>
    public Sprite? OnSprite { get; set; }

    /// <summary>Sprite shown while off.</summary>
    public Sprite? OffSprite { get; set; }

    /// <summary>Object active while on.</summary>
    public GameObject? OnObject { get; set; }

    /// <summary>Object active while off.</summary>
    public GameObject? OffObject { get; set; }

    /// <summary>The state shown; setting it redraws (also to the same value).</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            Refresh();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => Refresh();

    private void Refresh()
    {
        var image = GameObject.GetComponent<UIImage>();
        var sprite = _isOn ? OnSprite : OffSprite;
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
        OnObject?.SetActive(_isOn);
        OffObject?.SetActive(!_isOn);
    }
}
