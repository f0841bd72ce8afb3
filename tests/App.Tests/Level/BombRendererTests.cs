using Engine.Core;
using Engine.Rendering;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

// Bomb and fire renderers set a sprite only when the frame changes; what they show must stay what the animation
// shows at the time, step by step.
public class BombRendererTests
{
    [Fact]
    public void ABombShowsTheFrameOfItsTimeEveryStepAndAfterItsSpriteWasReplaced()
    {
        var fuse = HeadlessLevel.Art.Bomb!;
        var sprite = new SpriteRenderer();
        var obj = new GameObject("bomb");
        obj.AddComponent(sprite);
        var renderer = obj.AddComponent(new BombRenderer(fuse, sprite));

        var time = 0f;
        for (var step = 0; step < 200; step++)
        {
            time += 0.02f;
            renderer.Time = time;
            Assert.Same(fuse.GetSprite(time), sprite.Sprite);
            if (step == 20)
            {
                // Someone else drew over it: the next step puts the frame back even within the same frame.
                sprite.Sprite = null;
            }
        }
    }

    [Fact]
    public void AFireShowsItsSkinsFrameAlsoWhenTheSkinChangesWithinAFrame()
    {
        // The fuse stands in for a second skin's fire.
        var plain = HeadlessLevel.Art.Fire[0].Anim;
        var skull = HeadlessLevel.Art.Bomb!;
        Assert.NotSame(plain.GetSprite(0.04f), skull.GetSprite(0.04f));
        var sprite = new SpriteRenderer();
        var obj = new GameObject("fire");
        obj.AddComponent(sprite);
        var renderer = obj.AddComponent(new BombFireRenderer(
            new[] { new MapSkinAnimation(BombSkin.Default, plain), new MapSkinAnimation(BombSkin.Skull, skull) }, sprite));

        renderer.Time = 0.02f;
        Assert.Same(plain.GetSprite(0.02f), sprite.Sprite);
        renderer.Skin = BombSkin.Skull;
        renderer.Time = 0.04f;
        Assert.Same(skull.GetSprite(0.04f), sprite.Sprite);
        renderer.Time = 0.3f;
        Assert.Same(skull.GetSprite(0.3f), sprite.Sprite);
        // A skin without an animation keeps the last image.
        renderer.Skin = BombSkin.Purple;
        renderer.Time = 0.32f;
        Assert.Same(skull.GetSprite(0.3f), sprite.Sprite);
    }
}
