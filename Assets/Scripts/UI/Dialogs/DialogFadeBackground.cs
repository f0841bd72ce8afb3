using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A dialog's dimmed backdrop: a full-screen button that keeps presses from what lies beneath and runs
/// <see cref="PressedCallback"/> when one is set (none is, so pressing it changes nothing).</summary>
public sealed class DialogFadeBackground : Component
{
    private UIImage? _background;

    /// <summary>Run when the backdrop is pressed; none by default.</summary>
    public System.Action? PressedCallback { get; set; }

    /// <summary>The backdrop's image.</summary>
    public UIImage? Background => _background;

    /// <summary>Builds the backdrop stretched over <paramref name="parent"/>.</summary>
    public static DialogFadeBackground Build(GameObject parent)
    {
        var rect = UIFactory.Stretched(parent, "Backdrop");
        var backdrop = new DialogFadeBackground
        {
            _background = rect.GameObject.AddComponent(new UIImage
            {
                Color = Color.Black.WithAlpha(DialogStyle.BACKDROP_ALPHA),
            }),
        };
        var button = rect.GameObject.AddComponent(new UIButton { PressedTint = Color.White });
        button.Bind(backdrop, nameof(OnPressed));
        return rect.GameObject.AddComponent(backdrop);
    }

    public void OnPressed() => PressedCallback?.Invoke();
}
