/*
 * Callback slots for level state events; the state manager skips Completed or Failed when it is
 * null.
 */
using System;

namespace App;

/// <summary>State manager events.</summary>
public sealed class StateObserver
{
    public Action? LevelExitTriggered { get; set; }

    public Action<CompleteReason>? Completed { get; set; }

    public Action<FailureReason>? Failed { get; set; }

    public Action? Revived { get; set; }
}
