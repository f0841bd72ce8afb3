/*
 * Shows dialog lines in turn by toggling text objects from a tween sequence. Show first clears
 * whatever is up, then queues the background, each line with its interval, and a last step that
 * hides the background and calls back. The sequence is kept in _tween so that a new Show or the
 * destruction of the component can kill it.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace App;

/// <summary>The speech bubble above the hero: shows tutorial lines one after another.</summary>
public sealed class DialogBox : Component
{
    private readonly List<GameObject> _texts = new();
    private readonly SpriteRenderer? _background;
    private Sequence? _tween;

    /// <param name="background">The bubble's image.</param>
    /// <param name="texts">One text object per <see cref="CharacterDialog"/> value, indexed by it.</param>
    public DialogBox(SpriteRenderer? background, IReadOnlyList<GameObject> texts)
    {
        _background = background;
        for (var i = 0; i < texts.Count; i++)
        {
            _texts.Add(texts[i]);
        }
    }

    /// <summary>Whether a sequence of lines is running.</summary>
    public bool IsShowing => _tween is { IsActive: true };

    /// <summary>The line shown now, or none.</summary>
    public CharacterDialog? CurrentText
    {
        get
        {
            // Read from the objects themselves, so no separate state can drift from what is shown.
            // The index of the first active text is the enum value.
            for (var i = 0; i < _texts.Count; i++)
            {
                if (_texts[i].ActiveSelf)
                {
                    return (CharacterDialog)i;
                }
            }
            return null;
        }
    }

    public void Show(float duration, IReadOnlyList<CharacterDialog> items, System.Action? callback)
    {
        // The old sequence is killed before the texts are hidden, so that its remaining steps
        // cannot toggle lines during the new one.
        _tween?.Kill();
        _tween = null;
        SetBackground(false);
        for (var i = 0; i < _texts.Count; i++)
        {
            _texts[i].SetActive(false);
        }
        var runner = World?.Tweens;
        // Without a tween runner the box stays hidden and the callback is not called.
        if (runner == null)
        {
            return;
        }
        var sequence = runner.Sequence();
        sequence.AppendCallback(() => SetBackground(true));
        // The duration is shared evenly: 6 seconds for 3 lines gives 2 seconds each. With no lines
        // the background is shown and hidden again with no interval between.
        var step = items.Count == 0 ? 0 : duration / items.Count;
        for (var i = 0; i < items.Count; i++)
        {
            // Declared inside the loop so that each pair of callbacks captures its own text. An
            // item without a text object shows nothing but still takes its interval.
            var text = Text(items[i]);
            sequence.AppendCallback(() => text?.SetActive(true));
            sequence.AppendInterval(step);
            sequence.AppendCallback(() => text?.SetActive(false));
        }
        sequence.AppendCallback(() =>
        {
            SetBackground(false);
            callback?.Invoke();
        });
        _tween = sequence;
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _tween = null;
    }

    private GameObject? Text(CharacterDialog item)
    {
        var index = (int)item;
        return index >= 0 && index < _texts.Count ? _texts[index] : null;
    }

    private void SetBackground(bool visible)
    {
        if (_background != null)
        {
            _background.Enabled = visible;
        }
    }
}
