using System;
using System.Threading;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// What a Firebase service waits behind: <see cref="Initialize"/> waits for the shared start-up
/// (<see cref="FirebaseManager"/>) at most <see cref="START_UP_BOUND_MILLISECONDS"/> and always answers true; calls
/// made before the start-up succeeded are held (<see cref="PendingCalls"/>) and replayed in order once it has. If it
/// never succeeds they are never replayed.
/// </summary>
public sealed class FirebaseGate
{
    /// <summary>How long <see cref="Initialize"/> waits for the start-up.</summary>
    public const int START_UP_BOUND_MILLISECONDS = 1000;

    private readonly PendingCalls _pendingActions;
    private readonly TimeProvider _time;
    private Task<bool>? _initializer;

    /// <summary>Creates the gate; <paramref name="owner"/> names the service in log lines, the wait runs on
    /// <paramref name="time"/>, and at most <paramref name="capacity"/> calls are held.</summary>
    public FirebaseGate(string owner, TimeProvider time, int capacity = PendingCalls.DEFAULT_CAPACITY)
    {
        _pendingActions = new PendingCalls(owner, capacity);
        _time = time;
    }

    /// <summary>Whether the start-up has succeeded (set before the held calls are replayed).</summary>
    public bool IsReady { get; private set; }

    /// <summary>Memoised: the first call starts waiting; later calls return the same task.</summary>
    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    /// <summary>Holds <paramref name="call"/> and answers true while not ready; answers false once ready, when the
    /// caller goes ahead itself.</summary>
    public bool Hold(Action call)
    {
        if (IsReady)
        {
            return false;
        }
        _pendingActions.Add(call);
        return true;
    }

    private async Task<bool> InitializeImpl()
    {
        using var timer = new CancellationTokenSource();
        var delay = Task.Delay(TimeSpan.FromMilliseconds(START_UP_BOUND_MILLISECONDS), _time, timer.Token);
        await Task.WhenAny(InitializeInner(), delay);
        timer.Cancel();
        return true;
    }

    private async Task<bool> InitializeInner()
    {
        if (!await FirebaseManager.Initialize())
        {
            return false;
        }
        IsReady = true;
        _pendingActions.Replay();
        return true;
    }
}
