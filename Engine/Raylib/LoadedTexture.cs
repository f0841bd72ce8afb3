using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A texture's pixels on the GPU (kept in the engine texture's backend handle): a texture of its own or a
/// place in an atlas page; invalid when loading failed.</summary>
internal sealed class LoadedTexture
{
    public LoadedTexture(Texture2D texture, bool isValid, int offsetX = 0, int offsetY = 0)
    {
        Texture = texture;
        IsValid = isValid;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public Texture2D Texture { get; }

    public bool IsValid { get; }

    /// <summary>Where the image's top-left corner sits in <see cref="Texture"/>, pixels.</summary>
    public int OffsetX { get; }

    public int OffsetY { get; }
}
