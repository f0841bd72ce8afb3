/*
 * Keeps a maximum and a current health and redraws the bar when either really changes. Setup runs
 * once, from creation or from the first property write, whichever comes first. Showing and hiding
 * only scale the whole object on X, so they leave the health and the drawn width alone.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>A boss's health bar: a bar drawn at a width in proportion to the health, shrinking to its left end.</summary>
public sealed class HealthBar : Entity
{
    private ShapeRenderer? _healthRenderer;
    private bool _initialized;
    private float _maxHealth;
    private float _health;
    private float _healthWidth;

    public HealthBar(ShapeRenderer? healthRenderer = null)
    {
        _healthRenderer = healthRenderer;
    }

    public float MaxHealth
    {
        get => _maxHealth;
        set
        {
            Initialize();
            if (MathUtils.Approximately(_maxHealth, value))
            {
                return;
            }
            _maxHealth = value;
            Draw();
        }
    }

    public float Health
    {
        get => _health;
        set
        {
            Initialize();
            if (MathUtils.Approximately(_health, value))
            {
                return;
            }
            _health = value;
            Draw();
        }
    }

    /// <summary>The drawn bar's width, world units.</summary>
    public float Width => _healthRenderer?.Size.X ?? 0;

    public void Show() => SetScaleX(1);

    public void Hide() => SetScaleX(0);

    protected override void OnCreate() => Initialize();

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _healthRenderer ??= GameObject.GetComponentInChildren<ShapeRenderer>(true);
        // Read once, before the first draw: afterwards the renderer's size holds the shrunken
        // width and can no longer serve as the full one.
        _healthWidth = _healthRenderer?.Size.X ?? 0;
        Draw();
    }

    private void Draw()
    {
        if (_healthRenderer == null)
        {
            return;
        }
        // The floor of 1 avoids dividing by zero while no maximum is set. With a full width of 2
        // and health 4 of 10, the width is 0.8 and the centre moves to -0.6, so the left end stays
        // at -1.
        var width = _healthWidth * _health / MathF.Max(_maxHealth, 1);
        var bar = _healthRenderer.Transform;
        var p = bar.LocalPosition;
        bar.LocalPosition = new Vector3((_healthWidth - width) * -0.5f, p.Y, p.Z);
        _healthRenderer.Size = new Vector2(width, _healthRenderer.Size.Y);
    }

    private void SetScaleX(float x)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }

}
