namespace Engine.Rendering;

/// <summary>A font file of the content folder (or the backend's built-in font when <see cref="Path"/> is empty).</summary>
public sealed class Font
{
    /// <summary>The backend's built-in font.</summary>
    public static readonly Font Default = new(string.Empty);

    /// <summary>Creates a font reference.</summary>
    public Font(string path)
    {
        Path = path;
    }

    /// <summary>Full path of the font file, or empty for the built-in one.</summary>
    public string Path { get; }

    /// <summary>The backend's loaded font, if any.</summary>
    public object? BackendHandle { get; set; }
}
