/*
 * Subscribes to a level view's observers on construction and turns callbacks into text entries,
 * arguments folded in, so a test can check order and timing afterwards. Add is the one place that
 * appends to Events and Frames, which keeps their indexes matched. Stats changes are only tallied
 * and leave no entry.
 */
using System.Collections.Generic;
using App;

namespace TestSupport.Level;

/// <summary>Records a level view's events in order, with the frame each was raised on.</summary>
public sealed class LevelEventLog
{
    private readonly LevelViewHarness _harness;

    public LevelEventLog(LevelViewHarness harness)
    {
        _harness = harness;
        harness.View.ObserverManager.AddObserver(new LevelObserver
        {
            LevelExitTriggered = () => Add("LevelExitTriggered"),
            StatsChanged = () => StatsChangedCount++,
            LevelCompleting = () => Add("LevelCompleting"),
            LevelCompleted = reason => Add("LevelCompleted(" + reason + ")"),
            LevelFailing = () => Add("LevelFailing"),
            LevelFailed = reason => Add("LevelFailed(" + reason + ")"),
            LevelReviving = () => Add("LevelReviving"),
            LevelRevived = () => Add("LevelRevived"),
            TimeRemaining1Min = () => Add("TimeRemaining1Min"),
            HealthBossChanged = health => Add("HealthBossChanged(" + health + ")"),
            SkinBossChanged = skin => Add("SkinBossChanged(" + skin + ")"),
        });
    }

    public List<string> Events { get; } = new();

    /// <summary>
    /// The harness raises FrameCount after its engine tick returns, so an event raised during the
    /// first tick is stored with frame 0.
    /// </summary>
    public List<int> Frames { get; } = new();

    public int StatsChangedCount { get; private set; }

    /// <summary>
    /// Compares the whole text, so "LevelFailed" matches nothing; the reason in brackets must be
    /// included.
    /// </summary>
    public int Count(string name)
    {
        var count = 0;
        foreach (var e in Events)
        {
            if (e == name)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The frame the event was first raised on, −1 when it was not.</summary>
    public int FrameOf(string name)
    {
        var index = Events.IndexOf(name);
        return index < 0 ? -1 : Frames[index];
    }

    private void Add(string name)
    {
        Events.Add(name);
        Frames.Add(_harness.FrameCount);
    }
}
