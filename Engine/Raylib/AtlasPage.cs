using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One page of the atlas: its texture, the shelves of images filled from the top, the rows lent to pictures
/// from the bottom, and the framebuffer pictures are drawn into it through (made on first use).</summary>
internal sealed class AtlasPage
{
    public AtlasPage(Texture2D texture, int size)
    {
        Texture = texture;
        Rows = new PageRows(size);
    }

    public Texture2D Texture { get; }

    public PageRows Rows { get; }

    public int ShelfX { get; set; }

    public int ShelfY { get; set; }

    public int ShelfHeight { get; set; }

    /// <summary>The first row under the images.</summary>
    public int ImagesBottom => ShelfY + ShelfHeight;

    private uint _framebuffer;

    /// <summary>The page as a render target, for drawing pictures into its lent rows; false when the driver has no
    /// framebuffer for it.</summary>
    public bool TryTarget(out RenderTexture2D target)
    {
        if (_framebuffer == 0)
        {
            var framebuffer = Rlgl.LoadFramebuffer();
            if (framebuffer == 0)
            {
                target = default;
                return false;
            }
            Rlgl.FramebufferAttach(framebuffer, Texture.Id, FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(framebuffer))
            {
                Rlgl.UnloadFramebuffer(framebuffer);
                target = default;
                return false;
            }
            _framebuffer = framebuffer;
        }
        target = new RenderTexture2D { Id = _framebuffer, Texture = Texture };
        return true;
    }

    public void Unload()
    {
        if (_framebuffer != 0)
        {
            // Deletes the framebuffer only; the texture is the page's own.
            Rlgl.UnloadFramebuffer(_framebuffer);
            _framebuffer = 0;
        }
        Rl.UnloadTexture(Texture);
    }
}
