using System;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;

namespace Host;

/// <summary>Plays a <see cref="StepScript"/> frame by frame over the scripted pointer, across screen loads; each step
/// done, and the end, is written to the engine log.</summary>
internal sealed class StepRunner : Component
{
    // Frames a press waits for its button before it gives up (a run that cannot go on ends its script).
    private const int PRESS_TIMEOUT = 60 * 30;
    private const int OPTIONAL_TIMEOUT = 180;
    private const int RETRY_FRAMES = 6;

    private readonly StepScript _script;
    private readonly ScriptedInput _pointer;
    private readonly Action<string> _shoot;
    private int _index;
    private int _frames;
    private int _events;
    private int _seen = -1;
    private UIButton? _pressing;
    private int _clicksBefore;
    private int _pressFrame = -1;

    public StepRunner(StepScript script, ScriptedInput pointer, Action<string> shoot)
    {
        _script = script;
        _pointer = pointer;
        _shoot = shoot;
    }

    /// <summary>Whether every step has been played.</summary>
    public bool IsDone => _index >= _script.Steps.Count;

    /// <summary>Whether the next step is a screenshot, which keeps the frame drawn last.</summary>
    public bool ShootsNext => !IsDone && _script.Steps[_index].Kind == StepScript.Kind.Shot;

    /// <summary>Notes a level event for the "until" steps.</summary>
    public void Notify(StepScript.Kind kind, int level)
    {
        if (IsDone)
        {
            return;
        }
        var step = _script.Steps[_index];
        if (step.Kind == kind && (kind != StepScript.Kind.UntilOpened || step.Number == level))
        {
            _events++;
        }
    }

    protected override void OnCreate() => GameObject.KeepAcrossScreens = true;

    protected override void OnUpdate(float deltaTime)
    {
        if (IsDone)
        {
            return;
        }
        var step = _script.Steps[_index];
        if (_seen < 0)
        {
            _seen = _events;
            _frames = 0;
        }
        _frames++;
        var done = step.Kind switch
        {
            StepScript.Kind.UntilOpened or StepScript.Kind.UntilCompleted or StepScript.Kind.UntilFailed => _events > _seen,
            StepScript.Kind.Wait => _frames >= step.Number,
            StepScript.Kind.Shot => Shoot(step.Text),
            _ => Press(step),
        };
        if (!done)
        {
            return;
        }
        Log.Info("Step " + (_index + 1) + " done: " + step.Kind + " " + (step.Text.Length > 0 ? step.Text : step.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _index++;
        _seen = -1;
        _events = 0;
        if (IsDone)
        {
            Log.Info("Steps done");
        }
    }

    private bool Shoot(string path)
    {
        _shoot(path);
        return true;
    }

    private bool Press(StepScript.Step step)
    {
        if (_pressFrame >= 0)
        {
            // The pointer went down last frame: let it up, and see whether the button clicked.
            if (_frames == _pressFrame + 1)
            {
                _pointer.SetPointer(_pointer.Pointer.Position, false);
                return false;
            }
            if (_frames < _pressFrame + RETRY_FRAMES)
            {
                return false;
            }
            _pressFrame = -1;
            if (_pressing == null || _pressing.ClickCount > _clicksBefore)
            {
                _pressing = null;
                return true;
            }
        }
        var limit = step.Kind == StepScript.Kind.PressIfShown ? OPTIONAL_TIMEOUT : PRESS_TIMEOUT;
        if (_frames > limit)
        {
            if (step.Kind == StepScript.Kind.Press)
            {
                Log.Error("Step " + (_index + 1) + ": no button '" + step.Text + "' took a press; the steps end");
                _index = _script.Steps.Count;
            }
            return step.Kind == StepScript.Kind.PressIfShown;
        }
        var target = Find(step.Text);
        if (target == null)
        {
            return false;
        }
        _pressing = target as UIButton;
        _clicksBefore = _pressing?.ClickCount ?? 0;
        _pointer.SetPointer(target.GameObject.GetComponent<UIRect>()!.ScreenRect.Center, true);
        _pressFrame = _frames;
        return false;
    }

    // "NAME" or "PARENT/NAME": the top-most shown target of that name (under a parent of that name).
    private UIPointerTarget? Find(string path)
    {
        var slash = path.IndexOf('/');
        var parent = slash < 0 ? null : path.Substring(0, slash);
        var name = slash < 0 ? path : path.Substring(slash + 1);
        UIPointerTarget? found = null;
        World!.Visit(obj =>
        {
            if (obj.Name == name && (parent == null || obj.Parent?.Name == parent) && obj.ActiveInHierarchy && obj.GetComponent<UIPointerTarget>() is { Enabled: true } target &&
                obj.GetComponent<UIRect>() != null)
            {
                found = target;
            }
        });
        return found;
    }
}
