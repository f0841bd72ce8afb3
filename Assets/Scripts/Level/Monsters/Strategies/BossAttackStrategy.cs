namespace App;

/// <summary>A boss attacking every interval, on its own timer that runs with the boss's step time.</summary>
public sealed class BossAttackStrategy : IBehaviorStrategy
{
    private readonly DefaultScheduleManager _scheduleManager = new();
    private bool _started;
    private BossModel? _boss;

    public BossAttackStrategy(float interval)
    {
        Interval = interval;
        _scheduleManager.Schedule(interval, _ =>
        {
            if (_boss != null)
            {
                _boss.Attack = true;
            }
        });
    }

    public float Interval { get; }

    public void Process(IMonster monster, float delta)
    {
        if (!_started)
        {
            _started = true;
            _boss = monster as BossModel;
        }
        _scheduleManager.ProcessUpdate(delta);
    }
}
