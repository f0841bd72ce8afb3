namespace Tamb;

/// <summary>Safe-area insets of the view, pixels.</summary>
/// <param name="left">Inset from the left edge.</param>
/// <param name="right">Inset from the right edge.</param>
/// <param name="top">Inset from the top edge.</param>
/// <param name="bottom">Inset from the bottom edge.</param>
public readonly record struct SafeInset(int left, int right, int top, int bottom);
