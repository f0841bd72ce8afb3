using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The layout box of a UI node, in the design resolution (origin top-left, y down). Its anchors are fractions of
/// the parent box ((0, 0) its top-left, (1, 1) its bottom-right); between the anchors the box stretches, and
/// <see cref="Size"/> is added to that span. <see cref="Position"/> moves the pivot from its anchored place. The
/// scale is the transform's local scale (x, y): it scales the box about its pivot and everything under it. The
/// parent box is the nearest ancestor's <see cref="UIRect"/>, or the whole design area under a canvas.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>The design area assumed when the object is not in an engine's world.</summary>
    public static readonly Vector2 DEFAULT_DESIGN_SIZE = new(1280, 720);

    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>Lower anchor, fractions of the parent box from its top-left.</summary>
    public Vector2 AnchorMin { get; set; } = _centre;

    /// <summary>Upper anchor, fractions of the parent box from its top-left.</summary>
    public Vector2 AnchorMax { get; set; } = _centre;

    /// <summary>The point of the box that is placed and scaled about, fractions of its size from its top-left.</summary>
    public Vector2 Pivot { get; set; } = _centre;

    /// <summary>Size added to the span between the anchors, design pixels (the whole size for point anchors).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Offset of the pivot from its anchored place, design pixels (y down).</summary>
    public Vector2 Position { get; set; }

    /// <summary>The transform's local scale in x and y (z is kept).</summary>
    public Vector2 Scale
    {
        get
        {
            var scale = Transform.LocalScale;
            return new Vector2(scale.X, scale.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>Anchors both corners at one point of the parent (with the pivot there too).</summary>
    public void AnchorAt(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
        Pivot = point;
    }

    /// <summary>Stretches the box over the whole parent box, with a margin in design pixels.</summary>
    public void Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2f * margin, -2f * margin);
        Position = Vector2.Zero;
    }

    /// <summary>The box on screen, after every scale above it.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Resolve(out var topLeft, out var scale, out var size);
            var extent = size * scale;
            var min = Vector2.Min(topLeft, topLeft + extent);
            return new ScreenRect(min, Vector2.Abs(extent));
        }
    }

    /// <summary>Design pixels per local pixel of this box on screen (the product of the scales above and its own).</summary>
    public Vector2 LossyScale
    {
        get
        {
            Resolve(out _, out var scale, out _);
            return scale;
        }
    }

    /// <summary>A point of the box's own space (design pixels from its unscaled top-left) on screen.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        Resolve(out var topLeft, out var scale, out _);
        return topLeft + local * scale;
    }

    /// <summary>A screen point in the parent box's space, as <see cref="Position"/> would place the pivot there.</summary>
    public Vector2 ScreenToPosition(Vector2 screen)
    {
        ParentSpace(GameObject, out var parentTopLeft, out var parentScale, out var parentSize);
        var anchorMin = parentSize * AnchorMin;
        var anchorMax = parentSize * AnchorMax;
        var anchored = anchorMin + (anchorMax - anchorMin) * Pivot;
        var local = new Vector2(parentScale.X != 0 ? (screen.X - parentTopLeft.X) / parentScale.X : 0f,
            parentScale.Y != 0 ? (screen.Y - parentTopLeft.Y) / parentScale.Y : 0f);
        return local - anchored;
    }

    internal void Resolve(out Vector2 topLeft, out Vector2 scale, out Vector2 size)
    {
        ParentSpace(GameObject, out var parentTopLeft, out var parentScale, out var parentSize);
        var anchorMin = parentSize * AnchorMin;
        var anchorMax = parentSize * AnchorMax;
        size = anchorMax - anchorMin + Size;
        var pivotInParent = anchorMin + (anchorMax - anchorMin) * Pivot + Position;
        scale = parentScale * Scale;
        topLeft = parentTopLeft + parentScale * pivotInParent - scale * Pivot * size;
    }

    private static void ParentSpace(GameObject obj, out Vector2 topLeft, out Vector2 scale, out Vector2 size)
    {
        for (var parent = obj.Parent; parent != null; parent = parent.Parent)
        {
            var rect = parent.GetComponent<UIRect>();
            if (rect != null)
            {
                rect.Resolve(out topLeft, out scale, out size);
                return;
            }
            if (parent.GetComponent<Canvas>() != null)
            {
                break;
            }
        }
        topLeft = Vector2.Zero;
        scale = Vector2.One;
        size = obj.World?.Engine?.Backend.DesignSize ?? DEFAULT_DESIGN_SIZE;
    }
}
