using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using Engine.Core;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// Thread dispatch. The library thread is the engine thread: actions for it run at once when the caller is
/// already there, otherwise they are queued on the <see cref="MainThreadDispatcher"/> and run at the next frame.
/// The main thread is the plugin layer's UI thread, reached through its thread helper with an instant queue and
/// a keyed delayed queue, each under its own spin lock; queued actions always run outside the locks.
/// </summary>
public static class Thread
{
    /// <summary>Name of the dispatcher's engine object.</summary>
    public const string DISPATCHER_OBJECT_NAME = "Tambkit Main Thread Dispatcher";

    private static readonly Queue<Action> _instantQueue = new();
    private static SpinLock _instantLock = new(enableThreadOwnerTracking: false);
    private static int _queueCounter;
    private static readonly Dictionary<int, Action> _delayedQueue = new();
    private static SpinLock _delayedLock = new(enableThreadOwnerTracking: false);
    private static Func<bool>? _libraryThreadChecker;
    private static Func<Action, bool>? _libraryThreadExecuter;
    private static IThreadImpl? _impl;
    private static int _mainThreadId = -1;
    private static IDispatcher? _dispatcher;

    /// <summary>
    /// Makes the calling (engine) thread the library thread, creates the dispatcher on an object kept across
    /// screens, and then creates the main-thread backend over the plugin layer's thread helper. Everything a
    /// callback of the layer may touch is in place before the layer learns of the callback object.
    /// </summary>
    internal static void Initialize() =>
        Initialize(static (instant, delayed) => new ThreadImplAndroid(JavaBridge.Current.ThreadHelper, instant, delayed));

    /// <summary>As <see cref="Initialize()"/>, with the backend built by <paramref name="backendFactory"/> from
    /// the instant and delayed queue callbacks.</summary>
    internal static void Initialize(Func<Action, Action<int>, IThreadImpl> backendFactory)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        var holder = GameEngine.Current.World.CreateObject(DISPATCHER_OBJECT_NAME);
        holder.KeepAcrossScreens = true;
        _dispatcher = holder.AddComponent<MainThreadDispatcher>();
        _libraryThreadChecker = static () => Environment.CurrentManagedThreadId == _mainThreadId;
        _libraryThreadExecuter = static action =>
        {
            if (IsLibraryThread())
            {
                action();
                return true;
            }
            Dispatcher.Dispatch(action);
            return false;
        };
        _impl = backendFactory(RunNextInstant, RunDelayed);
    }

    /// <summary>Whether <see cref="Initialize()"/> has run.</summary>
    public static bool IsInitialized => _dispatcher != null;

    private static IDispatcher Dispatcher =>
        _dispatcher ?? throw new InvalidOperationException("Thread is not initialised");

    private static IThreadImpl Impl => _impl ?? throw new InvalidOperationException("Thread is not initialised");

    /// <summary>Whether the caller is on the library (engine) thread.</summary>
    public static bool IsLibraryThread() =>
        (_libraryThreadChecker ?? throw new InvalidOperationException("Thread is not initialised"))();

    /// <summary>Runs the action now when on the library thread (answers true), else queues it for the next
    /// frame (answers false).</summary>
    public static bool RunOnLibraryThread(Action action) =>
        (_libraryThreadExecuter ?? throw new InvalidOperationException("Thread is not initialised"))(action);

    /// <summary>Starts an engine routine on the dispatcher (engine thread only).</summary>
    public static void Dispatch(IEnumerator routine) => Dispatcher.Dispatch(routine);

    /// <summary>A task that completes on the library thread.</summary>
    public static Task SwitchToLibraryThread()
    {
        var source = new TaskCompletionSource();
        RunOnLibraryThread(source.SetResult);
        return source.Task;
    }

    /// <summary>Whether the caller is on the plugin layer's main thread.</summary>
    public static bool IsMainThread() => Impl.IsMainThread();

    /// <summary>Runs the action now when on the plugin layer's main thread, else queues it there.</summary>
    public static bool RunOnMainThread(Action action)
    {
        var impl = Impl;
        if (impl.IsMainThread())
        {
            action();
            return true;
        }
        var taken = false;
        try
        {
            _instantLock.Enter(ref taken);
            _instantQueue.Enqueue(action);
        }
        finally
        {
            if (taken)
            {
                _instantLock.Exit();
            }
        }
        return impl.RunOnMainThread();
    }

    /// <summary>Runs the action on the plugin layer's main thread after <paramref name="delay"/> seconds.</summary>
    public static void RunOnMainThreadDelayed(Action action, float delay)
    {
        var impl = Impl;
        var key = PushDelayed(action);
        impl.RunOnMainThreadDelayed(key, delay);
    }

    private static int PushDelayed(Action action)
    {
        var taken = false;
        try
        {
            _delayedLock.Enter(ref taken);
            var key = ++_queueCounter;
            _delayedQueue.Add(key, action);
            return key;
        }
        finally
        {
            if (taken)
            {
                _delayedLock.Exit();
            }
        }
    }

    private static void RunNextInstant()
    {
        Action? action = null;
        var taken = false;
        try
        {
            _instantLock.Enter(ref taken);
            _instantQueue.TryDequeue(out action);
        }
        finally
        {
            if (taken)
            {
                _instantLock.Exit();
            }
        }
        action?.Invoke();
    }

    private static void RunDelayed(int key)
    {
        Action? action = null;
        var taken = false;
        try
        {
            _delayedLock.Enter(ref taken);
            _delayedQueue.Remove(key, out action);
        }
        finally
        {
            if (taken)
            {
                _delayedLock.Exit();
            }
        }
        action?.Invoke();
    }

    internal static void ResetForTests()
    {
        var taken = false;
        _instantLock.Enter(ref taken);
        _instantQueue.Clear();
        _instantLock.Exit();
        taken = false;
        _delayedLock.Enter(ref taken);
        _delayedQueue.Clear();
        _queueCounter = 0;
        _delayedLock.Exit();
        _libraryThreadChecker = null;
        _libraryThreadExecuter = null;
        _impl = null;
        _mainThreadId = -1;
        _dispatcher = null;
    }
}
