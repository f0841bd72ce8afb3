using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A texture's pixels on the GPU (kept in the engine texture's backend handle); invalid when loading failed.</summary>
internal sealed class LoadedTexture
{
    public LoadedTexture(Texture2D texture, bool isValid)
    {
        Texture = texture;
        IsValid = isValid;
    }

    public Texture2D Texture { get; }

    public bool IsValid { get; }
}
