namespace App;

public sealed partial class LevelView
{
    /// <summary>Where the level stands; <see cref="Reviving"/> is never entered.</summary>
    public enum State
    {
        Playing = 0,
        Completing = 1,
        Completed = 2,
        Failing = 3,
        Failed = 4,
        Reviving = 5,
    }
}
