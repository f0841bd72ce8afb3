using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>An animated hero on the UI layer: plays one looping animation of a skeleton skin onto an image.</summary>
public sealed class SkinPreview : Component
{
    public const string ANIMATION = "Move";

    private UIImage? _image;
    private SkeletonData? _data;
    private SkeletonAnimation? _animation;
    private float _time;

    /// <summary>The skin shown, or none.</summary>
    public string? Skin { get; private set; }

    /// <summary>Draws onto <paramref name="image"/> from <paramref name="data"/> (none: nothing is drawn).</summary>
    public void Setup(UIImage image, SkeletonData? data)
    {
        _image = image;
        _data = data;
    }

    /// <summary>Switches to the skin of that name and restarts its animation; a skin the data lacks shows
    /// nothing.</summary>
    public void SetSkin(string skin)
    {
        Skin = skin;
        _animation = _data?.FindSkin(skin)?.FindAnimation(ANIMATION);
        _time = 0f;
        Draw();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_animation == null)
        {
            return;
        }
        _time += deltaTime;
        if (_time >= _animation.Duration)
        {
            _time -= _animation.Duration;
        }
        Draw();
    }

    private void Draw()
    {
        if (_image == null)
        {
            return;
        }
        _image.Sprite = _animation?.GetFrame(_time, true);
        _image.Enabled = _image.Sprite != null;
    }
}
