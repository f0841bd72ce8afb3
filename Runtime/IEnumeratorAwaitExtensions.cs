using System;
using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Engine.Core;

namespace Tamb;

/// <summary>Lets engine operations be awaited like tasks: the operation is watched by an engine routine on the
/// dispatcher, and the continuation resumes on the engine thread once the engine reports it done.</summary>
public static class IEnumeratorAwaitExtensions
{
    /// <summary>An awaiter of an engine operation whose result is the operation itself; a failed operation
    /// rethrows its error.</summary>
    public static SimpleCoroutineAwaiter<EngineOperation> GetAwaiter(EngineOperation operation)
    {
        var awaiter = new SimpleCoroutineAwaiter<EngineOperation>();
        Thread.RunOnLibraryThread(() => Thread.Dispatch(InstructionWrappers.Operation(awaiter, operation)));
        return awaiter;
    }

    /// <summary>Awaits an engine operation through <see cref="GetAwaiter(EngineOperation)"/>
    /// (<c>await operation.Awaitable()</c>).</summary>
    public static SimpleCoroutineAwaiter<EngineOperation> Awaitable(this EngineOperation operation) =>
        GetAwaiter(operation);

    /// <summary>An awaiter completed by an engine routine.</summary>
    public sealed class SimpleCoroutineAwaiter<T> : INotifyCompletion
    {
        private Exception? _exception;
        private Action? _continuation;
        private T _result = default!;

        /// <summary>Whether the awaited work is done.</summary>
        public bool IsCompleted { get; private set; }

        /// <summary>The result; rethrows the stored exception with its original stack trace.</summary>
        public T GetResult()
        {
            if (_exception != null)
            {
                ExceptionDispatchInfo.Capture(_exception).Throw();
            }
            return _result;
        }

        /// <summary>Makes the awaiter itself awaitable.</summary>
        public SimpleCoroutineAwaiter<T> GetAwaiter() => this;

        /// <summary>Completes the awaiter and hands a stored continuation to the engine thread.</summary>
        public void Complete(T result, Exception? exception)
        {
            IsCompleted = true;
            _exception = exception;
            _result = result;
            var continuation = _continuation;
            _continuation = null;
            if (continuation != null)
            {
                Thread.RunOnLibraryThread(continuation);
            }
        }

        /// <inheritdoc />
        public void OnCompleted(Action continuation) => _continuation = continuation;
    }

    /// <summary>The two-step engine routines that watch an operation.</summary>
    internal static class InstructionWrappers
    {
        public static IEnumerator Operation(SimpleCoroutineAwaiter<EngineOperation> awaiter, EngineOperation operation) =>
            new OperationRoutine(awaiter, operation);

        private sealed class OperationRoutine : IEnumerator
        {
            private readonly SimpleCoroutineAwaiter<EngineOperation> _awaiter;
            private readonly EngineOperation _operation;
            private int _step;

            public OperationRoutine(SimpleCoroutineAwaiter<EngineOperation> awaiter, EngineOperation operation)
            {
                _awaiter = awaiter;
                _operation = operation;
            }

            public object? Current { get; private set; }

            public bool MoveNext()
            {
                switch (_step++)
                {
                    case 0:
                        Current = _operation;
                        return true;
                    case 1:
                        Current = null;
                        _awaiter.Complete(_operation, _operation.Error);
                        return false;
                    default:
                        return false;
                }
            }

            public void Reset() => throw new NotSupportedException("not supported");
        }
    }
}
