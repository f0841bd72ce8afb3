namespace Engine.Raylib;

/// <summary>A font loaded by raylib (kept in the engine font's backend handle); the built-in one when loading failed.</summary>
internal sealed class LoadedFont
{
    public LoadedFont(Raylib_cs.Font font, bool isBuiltIn)
    {
        Font = font;
        IsBuiltIn = isBuiltIn;
    }

    public Raylib_cs.Font Font { get; }

    /// <summary>Whether this is raylib's built-in font (measured with wider spacing, never unloaded).</summary>
    public bool IsBuiltIn { get; }
}
