using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A text in the pixel font with a drop shadow one pixel down and right: the two texts change together.</summary>
public sealed class ShadowLabel
{
    public ShadowLabel(UIText text, UIText shadow)
    {
        Main = text;
        Shadow = shadow;
    }

    public UIText Main { get; }

    public UIText Shadow { get; }

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => Main.Text;
        set
        {
            Main.Text = value;
            Shadow.Text = value;
        }
    }

    /// <summary>The colour of the text (the shadow stays dark).</summary>
    public Color Color
    {
        get => Main.Color;
        set => Main.Color = value;
    }
}
