using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A UI node that takes the pointer: its <see cref="UIRect"/> is its hit area. The world's <see cref="UISystem"/>
/// hit-tests the top-most target first; the first one hit takes the press (pointer-down) and gets its drags and
/// its pointer-up, wherever the pointer goes meanwhile. A target that is disabled, or whose object or an ancestor
/// is inactive, takes nothing and lets the pointer through.
/// </summary>
public abstract class UIPointerTarget : Component
{
    /// <summary>Whether a press holds this target now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether a screen point lies in the hit area.</summary>
    public bool HitTest(Vector2 point)
    {
        var rect = GameObject.GetComponent<UIRect>();
        return rect != null && rect.ScreenRect.Contains(point);
    }

    internal void PointerDown(Vector2 point)
    {
        IsHeld = true;
        OnPointerDown(point);
    }

    internal void PointerDrag(Vector2 point) => OnPointerDrag(point);

    internal void PointerUp(Vector2 point, bool released)
    {
        IsHeld = false;
        OnPointerUp(point, released && IsActiveAndEnabled && HitTest(point));
    }

    /// <summary>A press went down on the target.</summary>
    protected virtual void OnPointerDown(Vector2 point)
    {
    }

    /// <summary>The pointer moved (or stayed) while the press holds the target.</summary>
    protected virtual void OnPointerDrag(Vector2 point)
    {
    }

    /// <summary>The press ended: <paramref name="inside"/> when it went up over the target itself (not when the press
    /// was cut short because the target went away).</summary>
    protected virtual void OnPointerUp(Vector2 point, bool inside)
    {
    }
}
