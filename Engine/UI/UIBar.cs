using System;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A bar filled along x: <see cref="Value"/> (0 to 1) is the horizontal scale of <see cref="Fill"/> (the box of the
/// object itself unless set), its other scales unchanged. Pivot the fill at its left edge to grow it from there.
/// </summary>
public sealed class UIBar : Component
{
    private float _value = 1f;

    /// <summary>The box scaled, or none for the box of the bar's own object.</summary>
    public UIRect? Fill { get; set; }

    /// <summary>The filled fraction, clamped to 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var fill = Fill ?? GameObject.GetComponent<UIRect>();
            if (fill != null)
            {
                fill.Scale = fill.Scale with { X = _value };
            }
        }
    }
}
