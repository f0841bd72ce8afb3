using Engine.UI;

namespace TestSupport.UI;

/// <summary>What a driven press did: the target pressed, the target that took the press (the pressed one, one above
/// it, or none) and whether the pressed button clicked.</summary>
public readonly record struct PressResult(UIPointerTarget Target, UIPointerTarget? TakenBy, bool Clicked)
{
    /// <summary>Whether the pressed target itself took the press.</summary>
    public bool TakenByTarget => ReferenceEquals(Target, TakenBy);
}
