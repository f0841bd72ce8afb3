/*
 * Relays what the level's managers report to the level's own observers. Subscribe runs at the end
 * of Initialize, once the managers it binds to exist, and ties its observers to _handle, which
 * OnDestroyed clears. A callback with a payload stores it in a field and then hands a cached
 * delegate to Raise; the delegate reads the field only when it runs. The end of a level is
 * reported in two stages: OnCompleted and OnFailed raise the first event and start a cooldown, and
 * ProcessFrame raises the final event when it has run out.
 */
using System;

namespace App;

public sealed partial class LevelView
{
    private Action<LevelObserver> _raiseLevelExitTriggered = null!;
    private Action<LevelObserver> _raiseStatsChanged = null!;
    private Action<LevelObserver> _raiseLevelCompleting = null!;
    private Action<LevelObserver> _raiseLevelCompleted = null!;
    private Action<LevelObserver> _raiseLevelFailing = null!;
    private Action<LevelObserver> _raiseLevelFailed = null!;
    private Action<LevelObserver> _raiseTimeRemaining1Min = null!;
    private Action<LevelObserver> _raiseHealthBossChanged = null!;
    private Action<LevelObserver> _raiseSkinBossChanged = null!;
    /// <summary>
    /// Written just before its event is raised, because the cached delegate takes no payload and
    /// reads it from here.
    /// </summary>
    private int _bossHealth;
    private MonsterSkin _reportedBossSkin;

    // Built once so that raising an event allocates nothing.
    private void CacheDispatchers()
    {
        // These lambdas capture only the view, so values such as _completeReason are read at
        // dispatch time, not when the delegates are built here.
        _raiseLevelExitTriggered = o => o.LevelExitTriggered?.Invoke();
        _raiseStatsChanged = o => o.StatsChanged?.Invoke();
        _raiseLevelCompleting = o => o.LevelCompleting?.Invoke();
        _raiseLevelCompleted = o => o.LevelCompleted?.Invoke(_completeReason);
        _raiseLevelFailing = o => o.LevelFailing?.Invoke();
        _raiseLevelFailed = o => o.LevelFailed?.Invoke(_failReason);
        _raiseTimeRemaining1Min = o => o.TimeRemaining1Min?.Invoke();
        _raiseHealthBossChanged = o => o.HealthBossChanged?.Invoke(_bossHealth);
        _raiseSkinBossChanged = o => o.SkinBossChanged?.Invoke(_reportedBossSkin);
    }

    private void Subscribe()
    {
        var levelManager = _levelManager!;
        var characterManager = levelManager.CharacterManager;
        _handle!.Bind(characterManager.BoosterManager).AddObserver(new BoosterObserver
        {
            OnBoosterApplied = _ => Raise(_raiseStatsChanged),
            OnStackedBoosterChanged = (_, _) => Raise(_raiseStatsChanged),
            OnSkullBoosterBegan = _ =>
            {
                // Set before raising, so an observer that reads the flag during StatsChanged sees
                // the new value.
                characterManager.IsGhosting = true;
                Raise(_raiseStatsChanged);
            },
            OnSkullBoosterEnded = _ =>
            {
                characterManager.IsGhosting = false;
                Raise(_raiseStatsChanged);
            },
        });
        _handle.Bind(levelManager.StateManager).AddObserver(new StateObserver
        {
            LevelExitTriggered = () => Raise(_raiseLevelExitTriggered),
            Completed = OnCompleted,
            Failed = OnFailed,
        });
        _handle.Bind(_shopBoosterManager!).AddObserver(new ShopBoosterObserver
        {
            OnNumBoosterChanged = _ => Raise(_raiseStatsChanged),
        });
        _handle.Bind(levelManager.MonsterManager).AddObserver(new MonsterObserver
        {
            OnBossHealthChanged = health =>
            {
                _bossHealth = health;
                Raise(_raiseHealthBossChanged);
            },
            OnBossSkinChanged = skin =>
            {
                _reportedBossSkin = skin;
                Raise(_raiseSkinBossChanged);
            },
        });
    }

    private void OnCompleted(CompleteReason reason)
    {
        _state = State.Completing;
        _completeReason = reason;
        // _hasBosses comes from FindBoss during the reset; a boss level waits 3 seconds before
        // LevelCompleted, others 1 second.
        _endCooldown = _hasBosses ? BOSS_COMPLETE_COOLDOWN : COMPLETE_COOLDOWN;
        Raise(_raiseLevelCompleting);
    }

    private void OnFailed(FailureReason reason)
    {
        // Must outlast the cooldown: LevelFailed reads it about 2.5 seconds later.
        _failReason = reason;
        _state = State.Failing;
        _endCooldown = FAIL_COOLDOWN;
        Raise(_raiseLevelFailing);
    }

    private void Raise(Action<LevelObserver> dispatcher) => ObserverManager.DispatchEvent(dispatcher);
}
