using System;
using System.Collections;
using System.Collections.Generic;
using System.Threading.Tasks;

namespace Engine.Core;

/// <summary>
/// An engine routine: a step function (an iterator) resumed once per frame. Yielding null resumes next frame;
/// yielding an <see cref="IYieldInstruction"/>, a task or another iterator resumes when that is done.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;

    internal Routine(Component? owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    /// <summary>The component that started it, if any.</summary>
    public Component? Owner { get; }

    /// <summary>Whether the routine has ended (finished, failed or stopped).</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop() => IsDone = true;

    internal void Advance(float deltaTime, bool first)
    {
        if (IsDone)
        {
            return;
        }
        if (!first && !IsReady(deltaTime))
        {
            return;
        }
        _waitingOn = null;
        try
        {
            while (_stack.Count > 0)
            {
                var top = _stack.Peek();
                if (!top.MoveNext())
                {
                    _stack.Pop();
                    if (IsDone)
                    {
                        return;
                    }
                    continue;
                }
                if (IsDone)
                {
                    return;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                _waitingOn = yielded;
                return;
            }
            IsDone = true;
        }
        catch (Exception e)
        {
            IsDone = true;
            Diagnostics.Log.Exception(e);
        }
    }

    private bool IsReady(float deltaTime) => _waitingOn switch
    {
        null => true,
        IYieldInstruction instruction => !instruction.KeepWaiting(deltaTime),
        Task task => task.IsCompleted,
        _ => true,
    };
}
