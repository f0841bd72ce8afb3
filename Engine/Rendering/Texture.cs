namespace Engine.Rendering;

/// <summary>An image file of the content folder; the backend loads its pixels on first use.</summary>
public sealed class Texture
{
    internal Texture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>Full path of the image file.</summary>
    public string Path { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The backend's loaded texture, if any.</summary>
    public object? BackendHandle { get; set; }
}
