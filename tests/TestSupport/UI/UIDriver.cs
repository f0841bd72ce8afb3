using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace TestSupport.UI;

/// <summary>
/// Drives a headless engine's UI the way the mouse does: the pointer goes down and up through the engine's scripted
/// input, one frame each, so the press is routed by the world's UI exactly as in the window.
/// </summary>
public static class UIDriver
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// Presses the centre of the top-most active pointer target whose object is named <paramref name="name"/> (down
    /// one frame, up the next) and answers what took the press. Throws when no such target is shown.
    /// </summary>
    public static PressResult Press(GameEngine engine, string name)
    {
        var target = Find(engine.World, name)
            ?? throw new InvalidOperationException("No active button named '" + name + "' is shown");
        var before = target is UIButton button ? button.ClickCount : 0;
        var taken = PressAt(engine, target.GetComponentRect().ScreenRect.Center);
        var clicked = target is UIButton after && after.ClickCount > before;
        return new PressResult(target, taken, clicked);
    }

    /// <summary>Presses a screen point (down one frame, up the next) and answers the target that took it, or
    /// none.</summary>
    public static UIPointerTarget? PressAt(GameEngine engine, Vector2 point)
    {
        var input = Scripted(engine);
        input.SetPointer(point, true);
        engine.Tick(FRAME);
        var taken = engine.World.UI.LastPressed;
        input.SetPointer(point, false);
        engine.Tick(FRAME);
        return taken;
    }

    /// <summary>The top-most active pointer target named <paramref name="name"/>, or none.</summary>
    public static UIPointerTarget? Find(World world, string name)
    {
        UIPointerTarget? found = null;
        world.Visit(obj =>
        {
            if (obj.Name == name && obj.GetComponent<UIPointerTarget>() is { Enabled: true } target)
            {
                found = target;
            }
        });
        return found;
    }

    private static UIRect GetComponentRect(this UIPointerTarget target) =>
        target.GameObject.GetComponent<UIRect>()
        ?? throw new InvalidOperationException(target.GameObject.Name + " has no layout box");

    private static ScriptedInput Scripted(GameEngine engine) =>
        engine.RawInput as ScriptedInput
        ?? throw new InvalidOperationException("The engine's input is not scripted");
}
