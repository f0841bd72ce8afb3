using System.Numerics;
using App;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Host;

/// <summary>The on-screen joystick and bomb button that the mouse drives as a single touch.</summary>
internal static class TouchControls
{
    /// <summary>Builds the controls on a HUD canvas under <paramref name="parent"/>, reading <paramref name="input"/>
    /// (the pointer the UI has not taken), and answers their detector.</summary>
    public static IInputDetector Build(GameObject parent, Sprite? bombIcon, IInputSource input)
    {
        var canvas = new GameObject("TouchControls", parent);
        canvas.AddComponent(new Canvas { SortOrder = CanvasOrder.HUD });
        var joystick = new GameObject("Joystick", canvas).AddComponent(new Joystick
        {
            Radius = 90,
            HandleRadius = 36,
            Input = input,
        });
        joystick.BackgroundPosition = new Vector2(150, 570);
        joystick.TouchAreaPosition = new Vector2(0, 360);
        joystick.TouchAreaSize = new Vector2(400, 360);
        var bomb = new ScreenButton(ButtonControllerType.Bomb);
        var button = new GameObject("BombButton", canvas).AddComponent(new ActionButton
        {
            Position = new Vector2(1130, 570),
            Size = new Vector2(110, 110),
            Input = input,
        });
        button.PressedCallback = () => bomb.IsPressed = true;
        var icon = new GameObject("BombIcon", button.GameObject);
        icon.Transform.LocalPosition = new Vector3(button.Position + button.Size / 2f, 0);
        icon.AddComponent(new SpriteRenderer { Sprite = bombIcon, ScreenPixelScale = 4 });
        return new TouchInputDetector(new BridgeMoveController(() => joystick.Direction), bomb, null, null, null);
    }
}
