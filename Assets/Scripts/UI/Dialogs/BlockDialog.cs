using System;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>The busy overlay: covers the whole canvas and takes every press while shown; no animation, no
/// analytics screen. <see cref="Hide"/> removes it at once.</summary>
public sealed class BlockDialog : Component
{
    public const string TEMPLATE = "BlockDialogPixel";

    /// <summary>Instantiates the overlay under <paramref name="canvas"/>.</summary>
    public static async Task<BlockDialog> Show(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var obj = await DialogBase.ScreensOf(canvas).InstantiateAsync(TEMPLATE, canvas.GameObject);
        return obj.GetComponent<BlockDialog>()
            ?? throw new InvalidOperationException("Template '" + TEMPLATE + "' has no BlockDialog");
    }

    /// <summary>The template: a dimmed full-screen blocker with a busy mark.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("BlockDialog");
        root.AddComponent(new UIRect()).Stretch();
        var cover = UIFactory.Stretched(root, "Cover").GameObject;
        cover.AddComponent(new UIImage { Color = Color.Black.WithAlpha(0.4f) });
        cover.AddComponent(new UIBlocker());
        DialogStyle.Icon(root, "Busy", DialogArt.BUSY, new Vector2(64, 64), Vector2.Zero);
        root.AddComponent(new BlockDialog());
        return root;
    }

    /// <summary>Removes the overlay now.</summary>
    public void Hide() => GameObject.Destroy();
}
