namespace Engine.Rendering;

/// <summary>
/// The members of a <see cref="StaticLayer"/> that share a depth: a run of its sorted commands, drawn as one picture
/// at that depth in the tree order of the first, so that what other commands are drawn over or under stays as it is.
/// </summary>
/// <param name="Start">Index of the first member in <see cref="StaticLayer.Commands"/>.</param>
/// <param name="Count">Number of members.</param>
/// <param name="Depth">The members' depth.</param>
/// <param name="FirstOrder">Tree order of the first member.</param>
/// <param name="LastOrder">Tree order of the last member.</param>
public readonly record struct StaticBand(int Start, int Count, float Depth, int FirstOrder, int LastOrder);
