/*
 * A set of callback slots for level events, each null until a subscriber fills it, so whoever
 * raises one must allow for null. Plain assignment replaces earlier subscribers, while += keeps
 * them.
 */
using System;

namespace App;

/// <summary>Level events published by the level view.</summary>
public sealed class LevelObserver
{
    public Action? LevelExitTriggered { get; set; }

    public Action? StatsChanged { get; set; }

    public Action? LevelCompleting { get; set; }

    public Action<CompleteReason>? LevelCompleted { get; set; }

    public Action? LevelFailing { get; set; }

    public Action<FailureReason>? LevelFailed { get; set; }

    public Action? LevelReviving { get; set; }

    public Action? LevelRevived { get; set; }

    public Action? TimeRemaining1Min { get; set; }

    public Action<int>? HealthBossChanged { get; set; }

    public Action<MonsterSkin>? SkinBossChanged { get; set; }
}
