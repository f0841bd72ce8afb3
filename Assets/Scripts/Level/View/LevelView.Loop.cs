namespace App;

public sealed partial class LevelView
{
    private const float BOSS_COMPLETE_COOLDOWN = 3.0f;
    private const float COMPLETE_COOLDOWN = 1.0f;
    private const float FAIL_COOLDOWN = 2.5f;
    private const float ONE_MINUTE = 60f;
    private const float CLOCK_BONUS = 10f;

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

    /// <summary>Brings the level back after a failure: the full time again, a new hero, a short invincibility.</summary>
    public void Revive()
    {
        Initialize();
        _elapsed = 0;
        _state = State.Playing;
        _levelManager!.CharacterManager.Push();
        _levelManager.StateManager.Revive();
    }

    /// <summary>The hero's speech bubble.</summary>
    public void ShowTutorial(float duration, CharacterDialog[] items)
    {
        Initialize();
        _levelManager!.CharacterManager.ShowDialog(duration, items);
    }

    protected override void OnUpdate(float deltaTime) => ProcessFrame(deltaTime);

    private void ProcessFrame(float delta)
    {
        var levelManager = _levelManager;
        if (IsPaused || _levelConfig == null || levelManager == null)
        {
            return;
        }
        levelManager.ProcessUpdate(delta);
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
        if (_state == State.Completing || _state == State.Failing)
        {
            _endCooldown -= delta;
            if (_endCooldown <= 0)
            {
                if (_state == State.Completing)
                {
                    _state = State.Completed;
                    Raise(_raiseLevelCompleted);
                }
                else
                {
                    _state = State.Failed;
                    Raise(_raiseLevelFailed);
                }
            }
        }
        if (_hasBosses && levelManager.EntityManager.FindEntities<Monster>().Count == 0 &&
            levelManager.EntityManager.FindEntities<Boss>().Count == 0)
        {
            levelManager.StateManager.Complete(CompleteReason.KillAllMonsters);
        }
    }
}
