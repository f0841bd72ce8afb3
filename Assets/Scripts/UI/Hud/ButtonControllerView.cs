using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>
/// An action button of the level screen: its icon by type, its count as "x{0}" when the counter is visible, a
/// background that greys out at no uses (all but the bomb button), and hidden while a visible counter is at 0 or
/// less. A press going down on it (touch or mouse) sets <see cref="IsPressed"/>; the touch detector reads and
/// clears it.
/// </summary>
public sealed class ButtonControllerView : UIPointerTarget, IButtonController
{
    private const string FORMAT = "x{0}";

    private readonly IReadOnlyList<Sprite?> _sprites;
    private readonly UIImage? _image;
    private readonly UIText? _countText;
    private readonly UIImage? _bgImage;
    private readonly IReadOnlyList<Sprite?> _bgImages;
    private ButtonControllerType _type;
    private int _count;
    private bool _counterVisible;
    private bool _created;

    /// <param name="sprites">Icons by <see cref="ButtonControllerType"/>.</param>
    /// <param name="bgImages">The background while the count is above 0, then the one at 0 or less.</param>
    public ButtonControllerView(ButtonControllerType type, IReadOnlyList<Sprite?> sprites, UIImage? image,
        UIText? countText, UIImage? bgImage, IReadOnlyList<Sprite?> bgImages, bool counterVisible = true)
    {
        _counterVisible = counterVisible;
        _type = type;
        _sprites = sprites;
        _image = image;
        _countText = countText;
        _bgImage = bgImage;
        _bgImages = bgImages;
    }

    public ButtonControllerType Type
    {
        get => _type;
        set
        {
            _type = value;
            Refresh();
        }
    }

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            Refresh();
        }
    }

    public bool IsCounterVisible
    {
        get => _counterVisible;
        set
        {
            _counterVisible = value;
            Refresh();
        }
    }

    public bool IsPressed { get; set; }

    /// <summary>The press handler.</summary>
    public void OnPressed() => IsPressed = true;

    protected override void OnCreate()
    {
        _created = true;
        Refresh();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        if (_image != null)
        {
            _image.Color = Color.White.WithAlpha(0.7f);
        }
        OnPressed();
    }

    protected override void OnPointerUp(Vector2 point, bool inside)
    {
        if (_image != null)
        {
            _image.Color = Color.White;
        }
    }

    private void Refresh()
    {
        var index = (int)_type;
        if (_image != null && index >= 0 && index < _sprites.Count)
        {
            _image.Sprite = _sprites[index];
        }
        if (_countText != null)
        {
            _countText.Enabled = _counterVisible;
            _countText.SetText(FORMAT, _count);
        }
        if (_type != ButtonControllerType.Bomb && _bgImage != null && _bgImages.Count >= 2)
        {
            _bgImage.Sprite = _bgImages[_count > 0 ? 0 : 1];
        }
        if (_counterVisible && _created)
        {
            GameObject.SetActive(_count > 0);
        }
    }
}
