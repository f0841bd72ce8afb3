using Engine.Rendering;

namespace Engine.UI;

/// <summary>One character of a <see cref="BitmapFont"/>: its picture (none for blanks) and how far it moves the
/// pen, in source pixels.</summary>
public readonly record struct Glyph(Sprite? Sprite, int Advance);
