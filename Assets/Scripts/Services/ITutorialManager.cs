using Tamb;

namespace App;

/// <summary>Which tutorial steps are done.</summary>
[Service("ITutorialManager")]
public interface ITutorialManager : IService
{
    /// <summary>Whether the flag was marked done.</summary>
    bool IsCompleted(TutorialFlag flag);

    /// <summary>Marks the flag done (saved every time).</summary>
    void Completed(TutorialFlag flag);
}
