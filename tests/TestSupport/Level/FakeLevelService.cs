/*
 * Holds MaxLevel and CurrentLevelId as independent numbers, both 0 until set, with no check
 * between them.
 */
using System.Threading.Tasks;
using App;

namespace TestSupport.Level;

/// <summary>Level progress in memory.</summary>
public sealed class FakeLevelService : ILevelService
{
    public int MaxLevel { get; set; }

    public int CurrentLevelId { get; set; }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }
}
