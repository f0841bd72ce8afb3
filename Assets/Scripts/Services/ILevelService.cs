using Tamb;

namespace App;

/// <summary>Level progress: the highest unlocked level and a running count of level starts.</summary>
[Service("ILevelService")]
public interface ILevelService : IService
{
    /// <summary>The highest 0-based level index the player may open.</summary>
    int MaxLevel { get; set; }

    /// <summary>A running count of level starts (the analytics level id).</summary>
    int CurrentLevelId { get; set; }
}
