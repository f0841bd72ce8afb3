using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Short ways to build UI trees in code: canvases, boxes, images, texts, buttons and backdrops. Each node is a child
/// object of its parent with a <see cref="UIRect"/> anchored at the parent's centre unless told otherwise.
/// </summary>
public static class UIFactory
{
    /// <summary>A new root object with a canvas of the given order (<see cref="CanvasOrder"/>).</summary>
    public static Canvas Canvas(World world, string name, int sortOrder) =>
        world.CreateObject(name).AddComponent(new Canvas { SortOrder = sortOrder });

    /// <summary>A canvas of the given order under a parent object.</summary>
    public static Canvas Canvas(GameObject parent, string name, int sortOrder) =>
        new GameObject(name, parent).AddComponent(new Canvas { SortOrder = sortOrder });

    /// <summary>A box of <paramref name="size"/> whose pivot sits <paramref name="position"/> from the parent's
    /// centre.</summary>
    public static UIRect Node(GameObject parent, string name, Vector2 size, Vector2 position = default)
    {
        var obj = new GameObject(name);
        var rect = obj.AddComponent(new UIRect { Size = size, Position = position });
        obj.SetParent(parent);
        return rect;
    }

    /// <summary>A box stretched over the whole parent box.</summary>
    public static UIRect Stretched(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        var rect = obj.AddComponent(new UIRect());
        rect.Stretch();
        obj.SetParent(parent);
        return rect;
    }

    /// <summary>An image box; without a sprite it is filled with the colour.</summary>
    public static UIImage Image(GameObject parent, string name, Sprite? sprite, Vector2 size,
        Vector2 position = default, Color? color = null)
    {
        var rect = Node(parent, name, size, position);
        return rect.GameObject.AddComponent(new UIImage { Sprite = sprite, Color = color ?? Color.White });
    }

    /// <summary>A text box in the world's default font.</summary>
    public static UIText Text(GameObject parent, string name, string text, float fontSize, Vector2 size,
        Vector2 position = default, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = Node(parent, name, size, position);
        return rect.GameObject.AddComponent(new UIText
        {
            Text = text,
            FontSize = fontSize,
            Color = color ?? Color.White,
            Alignment = alignment,
        });
    }

    /// <summary>A button with an image (a colour fill without a sprite), its click bound to the public method
    /// <paramref name="handler"/> of <paramref name="target"/> when given.</summary>
    public static UIButton Button(GameObject parent, string name, Sprite? sprite, Vector2 size, Vector2 position,
        object? target = null, string? handler = null, Color? color = null)
    {
        var image = Image(parent, name, sprite, size, position, color);
        var button = image.GameObject.AddComponent(new UIButton());
        if (target != null && handler != null)
        {
            button.Bind(target, handler);
        }
        return button;
    }

    /// <summary>A full-box backdrop in <paramref name="color"/> that takes every press under it and does nothing.</summary>
    public static UIBlocker Backdrop(GameObject parent, string name, Color color)
    {
        var rect = Stretched(parent, name);
        rect.GameObject.AddComponent(new UIImage { Color = color });
        return rect.GameObject.AddComponent(new UIBlocker());
    }
}
