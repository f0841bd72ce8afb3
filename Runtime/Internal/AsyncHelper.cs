using System;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// Single-flight request helper. A processor or finalizer that throws faults the pending task and leaves the
/// helper idle, so later requests start afresh. The helper is idle before the pending task completes, so a
/// continuation that runs inline and calls <see cref="Process"/> starts a new request. A processor that resolves
/// its request and then throws cannot fault it any more: its exception is logged.
/// </summary>
public sealed class AsyncHelper<T> : IAsyncHelper<T>
{
    private TaskCompletionSource<T>? _source;
    private Action<T>? _finalizer;

    /// <inheritdoc />
    public bool IsProcessing { get; private set; }

    /// <inheritdoc />
    public Task<T> Process(Action processor, Action<T> finalizer)
    {
        if (IsProcessing && _source != null)
        {
            return _source.Task;
        }
        var source = new TaskCompletionSource<T>();
        _source = source;
        _finalizer = finalizer;
        IsProcessing = true;
        try
        {
            processor();
        }
        catch (Exception e)
        {
            Fail(source, e);
        }
        return source.Task;
    }

    /// <inheritdoc />
    public void Resolve(T result)
    {
        var source = _source;
        if (!IsProcessing || source == null)
        {
            return;
        }
        var finalizer = _finalizer;
        try
        {
            finalizer?.Invoke(result);
        }
        catch (Exception e)
        {
            Fail(source, e);
            return;
        }
        Clear(source);
        source.TrySetResult(result);
    }

    private void Fail(TaskCompletionSource<T> source, Exception error)
    {
        Clear(source);
        if (!source.TrySetException(error))
        {
            Log.Error("A request was answered and then its processor failed: " + error);
        }
    }

    private void Clear(TaskCompletionSource<T> source)
    {
        // A request started from inside the processor or finalizer is a new one: leave it alone.
        if (_source != source)
        {
            return;
        }
        _source = null;
        _finalizer = null;
        IsProcessing = false;
    }
}
