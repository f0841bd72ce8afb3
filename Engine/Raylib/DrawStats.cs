namespace Engine.Raylib;

/// <summary>What one frame drew into the design resolution: textured quads (sprites, image parts, text glyphs,
/// cached layer pictures), how often the texture changed from one to the next (shapes draw from the shapes
/// texture), and how many static layers had to be redrawn first.</summary>
public readonly record struct DrawStats(int Sprites, int TextureChanges, int LayersRedrawn);
