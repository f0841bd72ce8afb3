namespace Engine.Rendering;

/// <summary>
/// A run of a <see cref="StaticLayer"/>'s sorted commands drawn as one picture in the place of its first member, so that
/// what other commands are drawn over or under stays as it is: the members that share a depth, or every member of a
/// layer of one band.
/// </summary>
/// <param name="Start">Index of the first member in <see cref="StaticLayer.Commands"/>.</param>
/// <param name="Count">Number of members.</param>
/// <param name="Depth">The first member's depth (the farthest).</param>
/// <param name="FirstOrder">Tree order of the first member.</param>
/// <param name="LastDepth">The last member's depth (the nearest).</param>
/// <param name="LastOrder">Tree order of the last member.</param>
public readonly record struct StaticBand(int Start, int Count, float Depth, int FirstOrder, float LastDepth,
    int LastOrder);
