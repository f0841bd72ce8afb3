using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>Sprites without image files, named by their address.</summary>
internal static class TestSprites
{
    private static readonly Texture _texture = new("test.png", 256, 256);

    public static Sprite? Resolve(string address) =>
        address.Contains("missing") ? null : new Sprite(address, _texture, 0, 0, 16, 16, new Vector2(0.5f), 16);
}
