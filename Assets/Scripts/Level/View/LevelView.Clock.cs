namespace App;

public sealed partial class LevelView
{
    private const float ONE_MINUTE = 60f;
    private const float CLOCK_BONUS = 10f;

    private float _elapsed;
    private bool _remaining1MinTriggered;

    /// <summary>The level's time plus 10 s per Clock booster held, less the time played; never below 0.</summary>
    public float RemainingTime
    {
        get
        {
            if (_levelConfig == null || _levelManager == null)
            {
                return 0;
            }
            var clocks = _levelManager.CharacterManager.BoosterManager.GetStackableBooster(BoosterType.Clock);
            var remaining = _levelConfig.Duration + CLOCK_BONUS * clocks - _elapsed;
            return remaining > 0 ? remaining : 0;
        }
    }

    /// <summary>Seconds played on the level clock.</summary>
    public float Elapsed => _elapsed;

    // The clock runs only while the level is played; at 0 the level fails on time (asked on every such frame), and
    // the first time a minute or less is left the one-minute event is raised.
    private void AdvanceClock(float delta, DefaultLevelManager levelManager)
    {
        if (_state == State.Playing)
        {
            _elapsed += delta;
        }
        var remaining = RemainingTime;
        if (remaining <= 0)
        {
            levelManager.StateManager.Fail(FailureReason.TimeOut);
        }
        if (remaining <= ONE_MINUTE && !_remaining1MinTriggered)
        {
            _remaining1MinTriggered = true;
            Raise(_raiseTimeRemaining1Min);
        }
    }
}
