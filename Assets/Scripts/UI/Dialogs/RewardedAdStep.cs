using System.Threading.Tasks;
using Engine.Rendering;

namespace App;

/// <summary>A rewarded ad asked for from a canvas: the busy overlay covers it while the ad runs (and is removed
/// also when the facade faults); a failed ad shows the facade's message in an info dialog.</summary>
public static class RewardedAdStep
{
    /// <summary>Runs the ad; true when the reward was earned (the caller grants it).</summary>
    public static async Task<bool> Run(Canvas canvas, IAdsManager ads)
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
