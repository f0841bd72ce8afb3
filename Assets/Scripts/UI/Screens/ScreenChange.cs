using System;
using System.Threading.Tasks;

namespace App;

/// <summary>
/// The one way screens change: cover the screen, load and set up the next one, uncover it. A fault of any step is
/// logged (message, then stack trace) and the screen is uncovered again, so a failed load never leaves the player
/// in front of a black screen.
/// </summary>
public static class ScreenChange
{
    public const float FADE_TIME = 0.3f;

    /// <summary>Runs <paramref name="load"/> behind the fade; completes once uncovered, faulted or not.</summary>
    public static async Task Run(Func<Task> load)
    {
        try
        {
            await TransitionLayer.FadeIn(FADE_TIME);
            await load();
        }
        catch (Exception e)
        {
            ScreenFlow.LogError(e);
        }
        try
        {
            await TransitionLayer.FadeOut(FADE_TIME);
        }
        catch (Exception e)
        {
            ScreenFlow.LogError(e);
        }
    }

    /// <summary>Loads the level screen and opens <paramref name="level"/> on it with its intro.</summary>
    public static async Task OpenLevel(Tamb.ISceneLoader loader, string screen, int level)
    {
        var scene = await loader.LoadScene<LevelScene>(screen);
        scene.LoadLevel(level);
        scene.ShowIntro();
    }
}
