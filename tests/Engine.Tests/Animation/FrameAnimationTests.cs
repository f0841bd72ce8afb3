/*
 * Tests sprite animations that are parsed from JSON and looked up by time, and the animator that
 * plays them on a renderer. Most cases give FrameAnimation.Parse a text and a test resolver, so no
 * files are needed. One test writes a small content folder to check loading through AssetStore,
 * and the last steps a World by hand to see time reach the sprite.
 */
using System;
using System.IO;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Animation;

public class FrameAnimationTests
{
    /// <summary>
    /// Three sprites share 0.6 seconds, 0.2 each, so the frame changes at 0.2 and 0.4 and wraps at
    /// 0.6.
    /// </summary>
    private const string JSON = "{\"duration\":0.6,\"sprites\":[\"S#a\",\"S#b\",\"S#c\"]}";

    /// <summary>
    /// Time wraps in both directions: 1.45 - 2 x 0.6 = 0.25 falls in the second frame, and -0.1
    /// becomes 0.5, in the third. Samples stay slightly off the boundaries, where float rounding
    /// could pick either side.
    /// </summary>
    [Theory]
    [InlineData(0f, "S#a")]
    [InlineData(0.19f, "S#a")]
    [InlineData(0.21f, "S#b")]
    [InlineData(0.59f, "S#c")]
    [InlineData(0.61f, "S#a")]
    [InlineData(1.25f, "S#a")]
    [InlineData(1.45f, "S#b")]
    [InlineData(-0.1f, "S#c")]
    public void FrameAtTimeLoopsOverTheDuration(float time, string expected)
    {
        var animation = FrameAnimation.Parse("bomb", JSON, TestSprites.Resolve);

        Assert.Equal(expected, animation.GetFrame(time)?.Name);
    }

    /// <summary>
    /// An empty sprite list is valid input: it gives a null frame and index -1 instead of failing.
    /// </summary>
    [Fact]
    public void EmptyAnimationHasNoFrame()
    {
        var animation = FrameAnimation.Parse("none", "{\"duration\":1,\"sprites\":[]}", TestSprites.Resolve);

        Assert.Null(animation.GetFrame(0.5f));
        Assert.Equal(-1, animation.GetFrameIndex(0.5f));
    }

    /// <summary>
    /// A zero duration is refused like a missing one, since a loop of no length has no position to
    /// find. The message must name both the file and the faulty field or item.
    /// </summary>
    [Theory]
    [InlineData("{\"sprites\":[\"S#a\"]}", "'duration'")]
    [InlineData("{\"duration\":0,\"sprites\":[\"S#a\"]}", "'duration'")]
    [InlineData("{\"duration\":1}", "'sprites'")]
    [InlineData("{\"duration\":1,\"sprites\":[3]}", "item 0")]
    [InlineData("{\"duration\":1,", "not valid JSON")]
    public void BrokenFileNamesTheFileAndField(string json, string field)
    {
        var error = Assert.Throws<FormatException>(() => FrameAnimation.Parse("fire", json, TestSprites.Resolve));

        Assert.Contains("Animations/fire", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void LoadResolvesSpritesFromTheContentFolder()
    {
        // A fresh GUID keeps simultaneous runs apart; the finally block removes the folder even
        // when an assertion fails.
        var root = Path.Combine(Path.GetTempPath(), "blastgrid-anim-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Animations"));
        Directory.CreateDirectory(Path.Combine(root, "Sprites"));
        try
        {
            // The 32 by 16 size has to hold the atlas's two 16 pixel frames, which lie side by
            // side.
            File.WriteAllBytes(Path.Combine(root, "Sprites", "Level.png"), PngHeader(32, 16));
            File.WriteAllText(Path.Combine(root, "Sprites", "Level.atlas.json"),
                "{\"pixelsPerUnit\":16,\"frames\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":16,\"h\":16}," +
                "{\"name\":\"b\",\"x\":16,\"y\":0,\"w\":16,\"h\":16}]}");
            File.WriteAllText(Path.Combine(root, "Animations", "bomb.json"),
                "{\"duration\":0.5,\"sprites\":[\"Sprites/Level#a\",\"Sprites/Level#b\"]}");
            var assets = new AssetStore(root);

            var animation = FrameAnimation.Load(assets, "bomb");
            using var log = Log.Capture();
            // A missing file gives null and a logged error, not an exception.
            var missing = FrameAnimation.Load(assets, "nothing");

            Assert.NotNull(animation);
            // Two sprites over 0.5 seconds take 0.25 each, so 0.3 is in the second.
            Assert.Equal("Sprites/Level#b", animation!.GetFrame(0.3f)!.Name);
            Assert.Null(missing);
            Assert.True(log.Contains(LogSeverity.Error, "Animations/nothing"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void AnimatorDrivesTheRendererOnFrameTime()
    {
        var world = new World();
        var obj = world.CreateObject("bomb");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<FrameAnimator>();
        animator.Animation = FrameAnimation.Parse("bomb", JSON, TestSprites.Resolve);
        // Assigning the animation shows its first frame at once, before any update.
        Assert.Equal("S#a", renderer.Sprite?.Name);

        world.Update(0.25f);
        Assert.Equal("S#b", renderer.Sprite?.Name);
        obj.SetActive(false);
        // Time spent inactive must not count: 0.25 + 0.2 = 0.45 is the third frame, whereas
        // counting this step would give 0.65 and wrap to the first.
        world.Update(0.2f);
        obj.SetActive(true);
        world.Update(0.2f);

        Assert.Equal("S#c", renderer.Sprite?.Name);
        Assert.Equal(0.45f, animator.Time, 4);
    }

    /// <summary>
    /// Builds just the start of a PNG, with width and height big-endian at offsets 16 and 20. The
    /// remaining bytes stay zero and there is no pixel data, so it suits only code that reads the
    /// size.
    /// </summary>
    internal static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }
            .CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
