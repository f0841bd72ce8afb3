namespace Engine.Physics;

/// <summary>A contact change to dispatch: an enter refers to its pair in the step's pair list, an exit carries the
/// ended pair.</summary>
internal struct ContactEvent
{
    public bool IsEnter;
    public int PairIndex;
    public ContactPair Pair;
}
