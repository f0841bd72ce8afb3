using Tamb;

namespace App;

/// <summary>The monster catalogue; bosses report through its observer table.</summary>
public interface IMonsterManager : IObserverManager<MonsterObserver>
{
    /// <summary>A new record with new strategy objects on every call.</summary>
    IMonsterConfig CreateConfig(MonsterSkin skin);
}
