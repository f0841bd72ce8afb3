namespace Engine.UI;

/// <summary>
/// Where a text's block of lines sits in its box; each line is aligned horizontally on its own. The numbering is
/// read as row * 3 + column (top to bottom, left to right), so the order must not change.
/// </summary>
public enum TextAnchor
{
    /// <summary>Block at the top, lines flush left.</summary>
    UpperLeft = 0,

    /// <summary>Block at the top, lines centred.</summary>
    UpperCenter = 1,

    /// <summary>Block at the top, lines flush right.</summary>
    UpperRight = 2,

    /// <summary>Block centred vertically, lines flush left.</summary>
    MiddleLeft = 3,

    /// <summary>Block centred both ways; the default of texts.</summary>
    MiddleCenter = 4,

    /// <summary>Block centred vertically, lines flush right.</summary>
    MiddleRight = 5,

    /// <summary>Block at the bottom, lines flush left.</summary>
    LowerLeft = 6,

    /// <summary>Block at the bottom, lines centred.</summary>
    LowerCenter = 7,

    /// <summary>Block at the bottom, lines flush right.</summary>
    LowerRight = 8,
}
