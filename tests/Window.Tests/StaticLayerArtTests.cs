using System.Collections.Generic;
using Engine.Assets;
using Xunit;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>A static layer's picture is drawn onto clear pixels and then over the frame, which gives the pixels of
/// drawing its members directly only for texels that are opaque or clear: the shipped floor, wall, block and backdrop
/// art must have no others.</summary>
public sealed class StaticLayerArtTests
{
    // Drawn by nothing: the cell only stops bosses.
    private static readonly HashSet<string> _neverDrawn = new() { "Boss_Wall" };

    [Theory]
    [InlineData("Sprites/Tiles")]
    [InlineData("Sprites/Backgrounds")]
    public void EverySpriteOfTheSheetIsOpaqueOrClear(string sheet)
    {
        var frames = new AssetStore(AssetStore.DefaultContentRoot).GetSheetFrames(sheet);
        Assert.NotNull(frames);
        var partial = new List<string>();
        Raylib_cs.Image image = default;
        try
        {
            foreach (var (name, sprite) in frames)
            {
                if (_neverDrawn.Contains(name))
                {
                    continue;
                }
                if (image.Width == 0)
                {
                    image = Rl.LoadImage(sprite.Texture.Path);
                    Assert.True(Rl.IsImageValid(image), sprite.Texture.Path);
                }
                var count = 0;
                for (var y = sprite.Y; y < sprite.Y + sprite.Height; y++)
                {
                    for (var x = sprite.X; x < sprite.X + sprite.Width; x++)
                    {
                        var alpha = Rl.GetImageColor(image, x, y).A;
                        count += alpha is > 0 and < 255 ? 1 : 0;
                    }
                }
                if (count > 0)
                {
                    partial.Add(name + " (" + count + " texels)");
                }
            }
        }
        finally
        {
            if (image.Width > 0)
            {
                Rl.UnloadImage(image);
            }
        }

        Assert.True(partial.Count == 0, "Partly transparent: " + string.Join(", ", partial));
    }
}
