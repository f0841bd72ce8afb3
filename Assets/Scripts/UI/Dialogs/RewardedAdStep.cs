using System;
using System.Threading.Tasks;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// The one way a screen or dialog runs a rewarded ad, and its busy guard: one ad at a time per step. The owner (a
/// screen, a dialog, or the layers a screen or the shop hands its step to) ignores its presses while
/// <see cref="IsRunning"/>. The busy overlay covers the canvas while the ad runs (and is removed also when the facade
/// faults); a failed ad shows the facade's message in an info dialog and grants nothing.
/// <para>Who grants the reward: the earned action of the one who asked, inside the screen or dialog, as soon as the
/// ad has answered: the menu's free gems, the skin slots, the shop's rows, the not-enough dialog and the completed
/// level's doubled reward. The failed level's revive is the exception: its dialog grants nothing and only closes with
/// its result, and the level screen adds the hearts and revives once the dialog has closed (the time-out dialog, which
/// no screen shows, likewise only closes).</para>
/// </summary>
public sealed class RewardedAdStep
{
    private bool _running;

    /// <summary>Whether an ad started here has not answered yet (and its message, if any, is not shown yet).</summary>
    public bool IsRunning => _running;

    /// <summary>Starts the ad without waiting for it: the step is busy at once; <paramref name="earned"/> runs when
    /// the reward was earned. False, and nothing happens, while an ad of this step runs. <paramref name="canvas"/> is
    /// asked for once the ad starts; a fault there or of the facade frees the step and is logged.</summary>
    public bool Run(Func<Canvas> canvas, IAdsManager? ads, Action earned)
    {
        if (_running)
        {
            return false;
        }
        _running = true;
        Utils.NoAwait(async () =>
        {
            bool ok;
            try
            {
                ok = await Show(canvas(), ads ?? throw new InvalidOperationException("No ads facade to show the ad"));
            }
            finally
            {
                _running = false;
            }
            if (ok)
            {
                earned();
            }
        });
        return true;
    }

    private static async Task<bool> Show(Canvas canvas, IAdsManager ads)
    {
        var block = await BlockDialog.Show(canvas);
        (bool Ok, string? Message) answer;
        try
        {
            answer = await ads.ShowRewardedAd();
        }
        finally
        {
            block.Hide();
        }
        if (answer.Ok)
        {
            return true;
        }
        var info = await InfoDialog.Show(canvas);
        info.Content = answer.Message ?? "";
        return false;
    }
}
