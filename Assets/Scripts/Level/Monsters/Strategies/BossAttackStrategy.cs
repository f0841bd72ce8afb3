namespace App;

/// <summary>A boss attacking every interval, on its own timer that runs with the boss's step time.</summary>
public sealed class BossAttackStrategy : IBehaviorStrategy
{
    private readonly DefaultScheduleManager _scheduleManager = new();

    public BossAttackStrategy(float interval)
    {
        Interval = interval;
    }

    public float Interval { get; }

    public void Process(IMonster monster, float delta) => _scheduleManager.ProcessUpdate(delta);
}
