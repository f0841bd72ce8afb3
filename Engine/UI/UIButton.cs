using System;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A button: a click is a pointer-down and a pointer-up on this same button; its handlers then run in the order
/// they were added. While held it shows its pressed look on <see cref="TargetImage"/> (the image of its own object
/// unless set): the image's colour times <see cref="PressedTint"/>, and <see cref="PressedSprite"/> when set.
/// Handlers are bound by method name (<see cref="Bind"/>), as a template binds a button to its controller, or added
/// as actions. A button that is not <see cref="Interactable"/> still takes presses but never clicks.
/// </summary>
public sealed class UIButton : UIPointerTarget
{
    private readonly List<Action> _handlers = new();
    private readonly List<string> _boundNames = new();

    /// <summary>Whether presses click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image showing the pressed look, or none for the image of the button's own object.</summary>
    public UIImage? TargetImage { get; set; }

    /// <summary>Multiplied with the target image's colour while held.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Sprite shown on the target image while held, or none to keep its sprite.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Names of the methods bound with <see cref="Bind"/>, in order.</summary>
    public IReadOnlyList<string> BoundHandlers => _boundNames;

    /// <summary>Number of clicks so far.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Adds a handler run on each click.</summary>
    public void AddHandler(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>
    /// Binds the public parameterless method <paramref name="methodName"/> of <paramref name="target"/> as a handler.
    /// Throws when the target's type has no such method, naming both.
    /// </summary>
    public void Bind(object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = target.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance,
            Type.EmptyTypes);
        if (method == null)
        {
            throw new ArgumentException("Button " + GameObject.Name + ": " + target.GetType().Name +
                " has no public method " + methodName + "()", nameof(methodName));
        }
        _handlers.Add(method.CreateDelegate<Action>(target));
        _boundNames.Add(methodName);
    }

    /// <summary>Removes every handler.</summary>
    public void ClearHandlers()
    {
        _handlers.Clear();
        _boundNames.Clear();
    }

    /// <inheritdoc />
    protected override void OnPointerDown(Vector2 point) => ShowPressed(true);

    /// <inheritdoc />
    protected override void OnPointerUp(Vector2 point, bool inside)
    {
        ShowPressed(false);
        if (!inside || !Interactable)
        {
            return;
        }
        ClickCount++;
        for (var i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        var image = TargetImage ?? GameObject.GetComponent<UIImage>();
        if (image == null)
        {
            return;
        }
        var show = pressed && Interactable;
        image.StateTint = show ? PressedTint : Color.White;
        image.StateSprite = show ? PressedSprite : null;
    }
}
