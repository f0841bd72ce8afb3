using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Plays the animations of a <see cref="SkeletonData"/> on one track through a sprite renderer (the one on this
/// object unless set). <see cref="Play"/> replaces the current entry at once; a replaced entry never reports
/// completion, a looping entry reports it at the end of every cycle, a one-shot entry once, then holds its last
/// frame. Time advances on the frame delta only while the object is active. Mirroring is the object's own x
/// scale (side art faces left; a negative x scale faces right): the animator never writes the scale except
/// through <see cref="ScaleX"/>, and mirrors its weapon boxes with it.
/// </summary>
public sealed class SkeletonAnimator : Component
{
    private SkeletonData? _data;
    private SkeletonSkin? _skin;
    private HashSet<string>? _reported;
    private string? _entryName;
    private SkeletonAnimation? _animation;
    private bool _loop;
    private Action? _onComplete;
    private float _time;
    private bool _finished;
    private bool _completeOnNextUpdate;
    private bool _completingMissing;
    private int _version;

    /// <summary>
    /// The skeleton played. Setting it keeps the current skin when the new data has one of that name (else its
    /// first skin) and keeps playing the current entry by name.
    /// </summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _skin = value == null ? null : (_skin != null ? value.FindSkin(_skin.Name) : null) ?? value.DefaultSkin;
            ResolveEntry();
            Refresh();
        }
    }

    /// <summary>The renderer drawn through; defaults to the object's sprite renderer.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>Name of the current skin, or none without data.</summary>
    public string? Skin => _skin?.Name;

    /// <summary>Name of the current entry's animation, or none when nothing plays.</summary>
    public string? CurrentAnimation => _entryName;

    /// <summary>Time of the current entry in its current cycle, seconds.</summary>
    public float CurrentTime => _time;

    /// <summary>Whether the current entry loops.</summary>
    public bool IsLooping => _loop;

    /// <summary>Whether the current one-shot entry has ended (and holds its last frame).</summary>
    public bool IsComplete => _finished;

    /// <summary>The object's horizontal scale: -1 mirrors (faces right), 1 is the art's own facing.</summary>
    public float ScaleX
    {
        get => Transform.LocalScale.X;
        set
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(value, scale.Y, scale.Z);
        }
    }

    /// <summary>Whether the data has a skin of the name.</summary>
    public bool HasSkin(string name) => _data?.FindSkin(name) != null;

    /// <summary>
    /// Switches to the named skin, keeping the current entry and its time. A name the data does not have changes
    /// nothing and is logged once; answers whether the skin is now the named one.
    /// </summary>
    public bool SetSkin(string name)
    {
        var skin = _data?.FindSkin(name);
        if (skin == null)
        {
            ReportOnce("skin:" + name, "Skeleton " + (_data?.Name ?? "(none)") + " on " + GameObject?.Name +
                " has no skin '" + name + "'");
            return false;
        }
        _skin = skin;
        ResolveEntry();
        Refresh();
        return true;
    }

    /// <summary>
    /// Starts the named animation of the current skin from its start, replacing the current entry.
    /// <paramref name="onComplete"/> runs at each completion of this entry. A name the skin does not have is
    /// logged (once per name) and completes at once: the callback runs before this returns (or at the next update
    /// when called from such a completion, so two missing names cannot call each other forever).
    /// </summary>
    public void Play(string name, bool loop, Action? onComplete = null)
    {
        _version++;
        _entryName = name;
        _loop = loop;
        _onComplete = onComplete;
        _time = 0;
        _finished = false;
        _completeOnNextUpdate = false;
        _animation = _skin?.FindAnimation(name);
        if (_animation != null)
        {
            Refresh();
            return;
        }
        ReportOnce("animation:" + name, "Skeleton " + (_data?.Name ?? "(none)") + " skin " + (_skin?.Name ?? "(none)") +
            " on " + GameObject?.Name + " has no animation '" + name + "'");
        _entryName = null;
        _finished = true;
        if (_completingMissing)
        {
            _completeOnNextUpdate = true;
            return;
        }
        _completingMissing = true;
        try
        {
            ReportCompletion();
        }
        finally
        {
            _completingMissing = false;
        }
    }

    /// <summary>Length of an animation of a skin (the current skin when none is named); 0 when missing.</summary>
    public float GetAnimationDuration(string? skin, string name)
    {
        var source = skin == null ? _skin : _data?.FindSkin(skin);
        return source?.FindAnimation(name)?.Duration ?? 0f;
    }

    /// <summary>
    /// Appends the weapon boxes of the current animation whose window contains the current time, in world units
    /// about the object's pivot, scaled by the object's scale (so a negative x scale mirrors them).
    /// </summary>
    public void GetActiveWeapons(List<WeaponBox> results)
    {
        if (_animation == null)
        {
            return;
        }
        var weapons = _animation.Weapons;
        if (weapons.Count == 0)
        {
            return;
        }
        var scale = Transform.LossyScale;
        for (var i = 0; i < weapons.Count; i++)
        {
            var box = weapons[i];
            if (box.IsActiveAt(_time))
            {
                results.Add(box with
                {
                    Center = new Vector2(box.Center.X * scale.X, box.Center.Y * scale.Y),
                    Size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)),
                });
            }
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Renderer ??= GameObject.GetComponent<SpriteRenderer>();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnUpdate(float deltaTime)
    {
        if (_completeOnNextUpdate)
        {
            _completeOnNextUpdate = false;
            _completingMissing = true;
            try
            {
                ReportCompletion();
            }
            finally
            {
                _completingMissing = false;
            }
            return;
        }
        if (_animation == null || _finished)
        {
            return;
        }
        _time += deltaTime;
        var duration = _animation.Duration;
        if (!_loop)
        {
            if (_time >= duration)
            {
                _time = duration;
                _finished = true;
                Refresh();
                ReportCompletion();
                return;
            }
        }
        else if (duration <= 0)
        {
            _time = 0;
            Refresh();
            ReportCompletion();
            return;
        }
        else
        {
            while (_time >= duration)
            {
                _time -= duration;
                Refresh();
                if (!ReportCompletion())
                {
                    return;
                }
            }
        }
        Refresh();
    }

    /// <summary>Runs the entry's callback; answers whether the same entry still plays afterwards.</summary>
    private bool ReportCompletion()
    {
        var version = _version;
        _onComplete?.Invoke();
        return version == _version;
    }

    private void ResolveEntry()
    {
        if (_entryName != null && _skin != null)
        {
            _animation = _skin.FindAnimation(_entryName) ?? _animation;
        }
    }

    private void Refresh()
    {
        if (_animation == null || _animation.Frames.Count == 0)
        {
            return;
        }
        var renderer = Renderer ??= GameObject?.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.Sprite = _animation.GetFrame(_time, _loop);
        }
    }

    private void ReportOnce(string key, string message)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reported.Add(key))
        {
            Log.Error(message);
        }
    }
}
