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
    private const float JOYSTICK_RADIUS = 90;
    private const float HANDLE_RADIUS = 36;
    // How far the joystick's centre and the bomb button's corner sit from the screen's side and bottom edges.
    private const float EDGE_INSET = 150;
    // The joystick takes drags that start in this left part of the screen's lower half.
    private const float TOUCH_AREA_WIDTH = 400;
    private const float BUTTON_SIZE = 110;
    private const float ICON_PIXEL_SCALE = 4;

    /// <summary>Builds the controls on a HUD canvas under <paramref name="parent"/>, reading <paramref name="input"/>
    /// (the pointer the UI has not taken), and answers their detector.</summary>
    public static IInputDetector Build(GameObject parent, Sprite? bombIcon, IInputSource input)
    {
        const float width = DesignResolution.WIDTH;
        const float height = DesignResolution.HEIGHT;
        var canvas = new GameObject("TouchControls", parent);
        canvas.AddComponent(new Canvas { SortOrder = CanvasOrder.HUD });
        var joystick = new GameObject("Joystick", canvas).AddComponent(new Joystick
        {
            Radius = JOYSTICK_RADIUS,
            HandleRadius = HANDLE_RADIUS,
            Input = input,
        });
        joystick.BackgroundPosition = new Vector2(EDGE_INSET, height - EDGE_INSET);
        joystick.TouchAreaPosition = new Vector2(0, height / 2);
        joystick.TouchAreaSize = new Vector2(TOUCH_AREA_WIDTH, height / 2);
        var bomb = new ScreenButton(ButtonControllerType.Bomb);
        var button = new GameObject("BombButton", canvas).AddComponent(new ActionButton
        {
            Position = new Vector2(width - EDGE_INSET, height - EDGE_INSET),
            Size = new Vector2(BUTTON_SIZE, BUTTON_SIZE),
            Input = input,
        });
        button.PressedCallback = () => bomb.IsPressed = true;
        var icon = new GameObject("BombIcon", button.GameObject);
        icon.Transform.LocalPosition = new Vector3(button.Position + button.Size / 2f, 0);
        icon.AddComponent(new SpriteRenderer { Sprite = bombIcon, ScreenPixelScale = ICON_PIXEL_SCALE });
        return new TouchInputDetector(new BridgeMoveController(() => joystick.Direction), bomb, null, null, null);
    }
}
