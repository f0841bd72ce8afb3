using System;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The UI of one world: pointer routing and the default font. At the start of each world update the pointer is
/// routed: a press going down is hit-tested from the top-most target down (higher canvas order first, then later
/// in the tree first, as drawn); the first target hit takes the press, gets its drags and its pointer-up, and the
/// press counts as taken by the UI from its down to its up. <see cref="LevelInput"/> hides a taken press from the
/// level's touch controls beneath.
/// </summary>
public sealed class UISystem
{
    /// <summary>Sheet of the default pixel font.</summary>
    public const string DEFAULT_FONT_SHEET = "Sprites/Font";

    private readonly World _world;
    private UIPointerTarget? _held;
    private UIPointerTarget? _best;
    private int _bestLayer;
    private BitmapFont? _defaultFont;
    private bool _fontLoaded;

    internal UISystem(World world)
    {
        _world = world;
        LevelInput = new UIFilteredInput(this);
    }

    /// <summary>The default font: set here, or read once from <see cref="DEFAULT_FONT_SHEET"/> of the engine's
    /// content; none when neither has one.</summary>
    public BitmapFont? DefaultFont
    {
        get
        {
            if (_defaultFont == null && !_fontLoaded)
            {
                _fontLoaded = true;
                var assets = _world.Engine?.Assets;
                if (assets != null && assets.HasSheet(DEFAULT_FONT_SHEET))
                {
                    _defaultFont = BitmapFont.FromSheet(assets, DEFAULT_FONT_SHEET, 2, 1);
                }
            }
            return _defaultFont;
        }
        set
        {
            _defaultFont = value;
            _fontLoaded = true;
        }
    }

    /// <summary>The target holding the current press, or none.</summary>
    public UIPointerTarget? HeldTarget => _held;

    /// <summary>The target that took the last press that went down, or none when it hit nothing.</summary>
    public UIPointerTarget? LastPressed { get; private set; }

    /// <summary>Whether the UI has the pointer this frame: from the frame a press went down on a target to the
    /// frame it went up, both included.</summary>
    public bool IsPointerTaken { get; private set; }

    /// <summary>The engine's input with every press the UI takes hidden: for the level's touch controls.</summary>
    public IInputSource LevelInput { get; }

    internal IInputSource? Input => _world.Engine?.Input;

    /// <summary>The top-most target under a screen point, or none.</summary>
    public UIPointerTarget? HitTest(Vector2 point)
    {
        _best = null;
        _bestLayer = int.MinValue;
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], 0, point);
        }
        var found = _best;
        _best = null;
        return found;
    }

    /// <summary>Routes one frame of the pointer (the world does this before its components update).</summary>
    public void Route(PointerState pointer)
    {
        IsPointerTaken = false;
        if (_world.Engine?.InputGate.IsBlocked == true)
        {
            // An overlay has the input: a press held beneath it is cancelled, not released as a click.
            if (_held != null)
            {
                Release(pointer.Position, false);
            }
            return;
        }
        if (_held != null && (!_held.IsActiveAndEnabled || _held.GameObject.IsDestroyed))
        {
            Release(pointer.Position, false);
        }
        if (pointer.WentDown)
        {
            if (_held != null)
            {
                Release(pointer.Position, false);
            }
            var target = HitTest(pointer.Position);
            LastPressed = target;
            if (target != null)
            {
                _held = target;
                IsPointerTaken = true;
                Invoke(target, pointer.Position, 0);
            }
        }
        if (_held == null)
        {
            return;
        }
        IsPointerTaken = true;
        if (pointer.WentUp || !pointer.IsDown)
        {
            Release(pointer.Position, true);
        }
        else if (!pointer.WentDown)
        {
            Invoke(_held, pointer.Position, 1);
        }
    }

    private void Release(Vector2 point, bool released)
    {
        var target = _held!;
        _held = null;
        Invoke(target, point, released ? 2 : 3);
    }

    private static void Invoke(UIPointerTarget target, Vector2 point, int step)
    {
        try
        {
            switch (step)
            {
                case 0:
                    target.PointerDown(point);
                    break;
                case 1:
                    target.PointerDrag(point);
                    break;
                default:
                    target.PointerUp(point, step == 2);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Visit(GameObject obj, int layer, Vector2 point)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            layer = canvas.Layer;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIPointerTarget { Enabled: true } target && layer >= _bestLayer &&
                target.HitTest(point))
            {
                // Later in the tree draws on top, so at an equal layer the later hit wins.
                _best = target;
                _bestLayer = layer;
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], layer, point);
        }
    }
}
