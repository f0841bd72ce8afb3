/*
 * Runs the whole input path, from scripted keys and pointer through the detectors and controller
 * to the hero's movement, without a window. The constructor wires keyboard and touch detectors
 * into one chain and adds a CharacterActivity that reads it on each level step. Tests set the
 * scripted input, advance with Frames and look at the hero's position and direction. Engine.Tick
 * has to come before the level's Frame, since it updates the on-screen controls that the step then
 * reads.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

/// <summary>The level's input chain as the level view and screen build it, driving the hero step headless.</summary>
public sealed class InputChainTests : System.IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly HeadlessLevel _level = new();
    private readonly ScriptedInput _input;
    private readonly Joystick _joystick;
    private readonly PressButton _bombPress = new(ButtonControllerType.Bomb);
    private readonly ActionButton _bombButton;

    public InputChainTests()
    {
        _input = ((HeadlessBackend)_level.Engine.Backend).ScriptedInput;
        var canvas = _level.Engine.World.CreateObject("Controls");
        canvas.AddComponent<Canvas>();
        _joystick = new GameObject("Joystick", canvas).AddComponent(new Joystick { Radius = 100 });
        _joystick.BackgroundPosition = new Vector2(200, 500);
        _bombButton = new GameObject("Bomb", canvas).AddComponent(new ActionButton
        {
            Position = new Vector2(1000, 450),
            Size = new Vector2(120, 120),
        });
        // The button sets a flag that stays up until the detector chain reads it, which bridges
        // the engine tick and the later level step.
        _bombButton.PressedCallback = () => _bombPress.IsPressed = true;

        // The flexible detector is wrapped while still empty and filled further down. This works
        // because it forwards each query to whatever is plugged in at that moment.
        var flexible = new FlexibleInputDetector();
        var smooth = new SmoothInputDetector(flexible, _level.LevelManager);
        var controller = new DefaultController(null, new FakeShopBoosters(), _level.LevelManager.ConfigManager,
            smooth);
        // The order sets the priority: the keyboard is asked first and touch after it.
        flexible.InputDetector = new MultipleInputDetector(new IInputDetector[]
        {
            new KeyboardInputDetector(_level.Engine.Input),
            new TouchInputDetector(new BridgeMoveController(() => _joystick.Direction), _bombPress, null, null, null),
        });
        _level.Characters.Character = new GameObject("Hero").AddComponent(new Character());
        _level.Entities.AddActivity(new CharacterActivity(_level.LevelManager, controller,
            new DefaultCamera(_level.Engine.Camera)));
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Ticks the engine before stepping the level, so the step sees the input of the same frame.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _level.Engine.Tick(FRAME);
            _level.Frame(FRAME);
        }
    }

    [Fact]
    public void KeyboardAndJoystickWalkTheHeroThroughTheSameChain()
    {
        _level.Characters.Position = new Vector2(2, 2);

        _input.SetKey(Key.D, true);
        Frames(20);
        _input.SetKey(Key.D, false);
        Frames(1);
        var afterKeys = _level.Characters.Position;
        Assert.True(afterKeys.X > 2.1f, "keyboard moved to " + afterKeys);
        // Exact equality holds because walking right leaves Y untouched.
        Assert.Equal(2f, afterKeys.Y);

        // The pointer goes down on the stick's centre for one frame first, so the following move
        // counts as a drag of the stick.
        _input.SetPointer(new Vector2(200, 500), true);
        Frames(1);
        // Screen Y grows downwards, so dragging from 500 to 430 pushes the stick up and the hero
        // walks towards larger Y.
        _input.SetPointer(new Vector2(200, 430), true);
        Frames(20);
        var afterStick = _level.Characters.Position;
        Assert.True(afterStick.Y > 2.1f, "joystick moved to " + afterStick);
        Assert.Equal(afterKeys.X, afterStick.X, 3);
        Assert.Equal(new Vector2(0, 1), _level.Characters.Direction);

        _input.SetPointer(new Vector2(200, 430), false);
        Frames(2);
        Assert.Equal(Vector2.Zero, _level.Characters.Direction);
        Assert.False(_level.Characters.IsMoving);
    }

    [Fact]
    public void KeysWinOverTheJoystickWhileBothMove()
    {
        _input.SetPointer(new Vector2(205, 500), true);
        Frames(1);
        // The stick is pulled down here, which alone would give (0, -1), so the expected (-1, 0)
        // can come only from the key.
        _input.SetPointer(new Vector2(200, 600), true);
        _input.SetKey(Key.Left, true);
        Frames(2);

        Assert.Equal(new Vector2(-1, 0), _level.Characters.Direction);
    }

    /// <summary>
    /// The block at (4, 6) catches a hero who stands at Y 5.3 and walks right. The chain first
    /// turns the move downwards until row 5 is clear and then lets him go on to the right past the
    /// block.
    /// </summary>
    [Fact]
    public void TheHeroSlidesRoundACornerOnTheWayRight()
    {
        _level.Map.AddBlock(4, 6, 0, TileType.Pixel_Forest_HardBlock, TileType.Blank,
            new DefaultBlockConfig { Width = 1, Height = 1 });
        _level.Characters.Position = new Vector2(3.0f, 5.3f);

        _input.SetKey(Key.D, true);
        Frames(3);

        Assert.Equal(new Vector2(0, -1), _level.Characters.Direction);
        Assert.True(_level.Characters.Position.Y < 5.3f);
        // X has not changed at all, so the slide replaces the move to the right and is not mixed
        // with it.
        Assert.Equal(3.0f, _level.Characters.Position.X);

        Frames(60);
        Assert.Equal(new Vector2(1, 0), _level.Characters.Direction);
        Assert.True(_level.Characters.Position.X > 3.5f, "at " + _level.Characters.Position);
        // The hero ends up close to the middle of row 5, not just barely clear of the corner.
        Assert.InRange(_level.Characters.Position.Y, 4.95f, 5.05f);
    }

    [Fact]
    public void TheOnScreenBombButtonIsReadOnceByTheChain()
    {
        _input.SetPointer(new Vector2(1060, 510), true);
        // Ticks the engine without a level step, so the raised flag can be seen before the chain
        // consumes it.
        _level.Engine.Tick(FRAME);
        Assert.True(_bombPress.IsPressed);

        _level.Frame(FRAME);
        Assert.False(_bombPress.IsPressed);

        // The pointer is still held down; holding must not raise the flag again.
        Frames(3);
        Assert.False(_bombPress.IsPressed);
    }
}
