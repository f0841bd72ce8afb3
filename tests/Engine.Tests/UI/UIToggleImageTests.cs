/*
 * Checks that setting IsOn on a UIToggleImage swaps the sprite of the image on its own object and
 * leaves active just the object that belongs to the new state. One theory builds a small canvas,
 * adds the toggle beside the image and runs for both states.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UIToggleImageTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSwitchShowsTheSpriteAndTheObjectOfItsState(bool on)
    {
        var world = new World();
        var canvas = UIFactory.Canvas(world, "Dialog", CanvasOrder.SCREEN).GameObject;
        var texture = new Texture("ui.png", 32, 16);
        var onSprite = new Sprite("on", texture, 0, 0, 16, 16, Vector2.Zero, 16);
        var offSprite = new Sprite("off", texture, 16, 0, 16, 16, Vector2.Zero, 16);
        var image = UIFactory.Image(canvas, "MusicImage", null, new Vector2(64, 64));
        var onObject = UIFactory.Node(canvas, "MusicOn", Vector2.One).GameObject;
        var offObject = UIFactory.Node(canvas, "MusicOff", Vector2.One).GameObject;
        var toggle = image.GameObject.AddComponent(new UIToggleImage
        {
            OnSprite = onSprite, OffSprite = offSprite, OnObject = onObject, OffObject = offObject,
        });

        // Set after the initializer, so both sprites and both objects are in place when the state
        // is applied.
        toggle.IsOn = on;

        Assert.Same(on ? onSprite : offSprite, image.Sprite);
        Assert.Equal(on, onObject.ActiveSelf);
        Assert.Equal(!on, offObject.ActiveSelf);
    }
}
