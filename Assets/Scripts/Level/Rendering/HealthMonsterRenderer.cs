/*
 * Shows a monster's remaining hit points as a number that grows, holds and shrinks after a hit.
 * The Heart setter writes the text and then calls Show or Hide, which switch the object and set
 * _popTime. OnUpdate advances that clock and derives the scale from it. Reset writes the number
 * without a pop, even when the value is lower than before.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace App;

/// <summary>The hit points over a monster, popped up for a moment after each hit that leaves it alive.</summary>
public sealed class HealthMonsterRenderer : Component
{
    private const float POP_SCALE = 1.4f;
    private const float GROW_TIME = 0.25f;
    private const float HOLD_TIME = 1.5f;
    private const float SHRINK_TIME = 0.25f;

    /// <summary>
    /// Ready-made strings for 0 to 63, shared by all instances, so that showing these values
    /// creates no new string.
    /// </summary>
    private static readonly string[] _numbers = BuildNumbers(64);

    private TextRenderer? _txtHeart;
    private int _heart;
    /// <summary>
    /// Seconds since the pop began; a negative value means that none is running.
    /// </summary>
    private float _popTime = -1;

    public HealthMonsterRenderer(TextRenderer? txtHeart = null)
    {
        _txtHeart = txtHeart;
    }

    public int Heart
    {
        get => _heart;
        set
        {
            if (_heart == value)
            {
                return;
            }
            // Read before SetText overwrites the field. Going from 3 to 2 pops the number, while 2
            // to 0 (dead) and 2 to 5 (healed) hide it.
            var old = _heart;
            SetText(value);
            if (value > 0 && value < old)
            {
                Show();
            }
            else
            {
                Hide();
            }
        }
    }

    /// <summary>Starts a new life at <paramref name="heart"/> points with the number down, whatever the last life
    /// left up.</summary>
    public void Reset(int heart)
    {
        SetText(heart);
        Hide();
    }

    /// <summary>Whether the number is up.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    protected override void OnUpdate(float deltaTime)
    {
        if (_popTime < 0)
        {
            return;
        }
        // Grow, hold, shrink: the pop sequence stepped here so that hits allocate nothing.
        _popTime += deltaTime;
        // The number reaches 1.4 at 0.25 s, stays there until 1.75 s and is back to nothing at 2
        // s.
        float scale;
        if (_popTime < GROW_TIME)
        {
            scale = POP_SCALE * Easing.Evaluate(Ease.InSine, _popTime / GROW_TIME);
        }
        else if (_popTime < GROW_TIME + HOLD_TIME)
        {
            scale = POP_SCALE;
        }
        else if (_popTime < GROW_TIME + HOLD_TIME + SHRINK_TIME)
        {
            // Progress through the shrink, from 0 to 1: at 1.875 s it is 0.125 / 0.25 = 0.5.
            var t = (_popTime - GROW_TIME - HOLD_TIME) / SHRINK_TIME;
            scale = POP_SCALE * (1 - Easing.Evaluate(Ease.OutSine, t));
        }
        else
        {
            scale = 0;
            // Ends the pop; the zero scale is still written below, and later updates return early.
            _popTime = -1;
        }
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void SetText(int value)
    {
        _heart = value;
        _txtHeart ??= GameObject.GetComponent<TextRenderer>();
        if (_txtHeart != null)
        {
            // The unsigned cast turns a negative value into a huge one, so one comparison rejects
            // both ends. 64 and above, or below 0, are formatted on the spot.
            _txtHeart.Text = (uint)value < (uint)_numbers.Length ? _numbers[value] : value.ToString();
        }
    }

    private void Show()
    {
        GameObject.SetActive(true);
        // Starts from zero scale, so the size left by an earlier pop is not seen before the next
        // update. A hit during a pop starts it over.
        Transform.LocalScale = new Vector3(0, 0, 1);
        _popTime = 0;
    }

    private void Hide()
    {
        _popTime = -1;
        GameObject.SetActive(false);
    }

    private static string[] BuildNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", i);
        }
        return numbers;
    }
}
