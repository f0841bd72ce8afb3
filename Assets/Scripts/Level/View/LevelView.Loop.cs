/*
 * Steps the level each frame and turns a pending end into a final one. ProcessFrame advances the
 * managers, then the clock, then the end cooldown, and last checks whether a boss level has been
 * cleared.
 */
namespace App;

public sealed partial class LevelView
{
    private const float BOSS_COMPLETE_COOLDOWN = 3.0f;
    private const float COMPLETE_COOLDOWN = 1.0f;
    private const float FAIL_COOLDOWN = 2.5f;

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
        AdvanceClock(delta, levelManager);
        if (_state == State.Completing || _state == State.Failing)
        {
            // An end reported during ProcessUpdate above already loses this frame's delta: 1.0 at
            // 0.25 a frame runs out on the fourth frame, counting this one.
            _endCooldown -= delta;
            if (_endCooldown <= 0)
            {
                if (_state == State.Completing)
                {
                    // Changed before raising, so observers see the final state and the next frame
                    // does not raise the event again.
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
        // _hasBosses stays set after the boss dies, so ordinary monsters must be gone too before
        // the level completes.
        if (_hasBosses && levelManager.EntityManager.FindEntities<Monster>().Count == 0 &&
            levelManager.EntityManager.FindEntities<Boss>().Count == 0)
        {
            levelManager.StateManager.Complete(CompleteReason.KillAllMonsters);
        }
    }
}
