using System;
using System.Threading.Tasks;

namespace App;

/// <summary>
/// The one way screens change: cover the screen, load and set up the next one, uncover it. A fault of any step is
/// logged (message, then stack trace); then the screen the change left from is loaded again (a failed load has
/// already destroyed it) and the screen is uncovered, so a failed change never leaves the player in front of a
/// black or half-built screen.
/// </summary>
public static class ScreenChange
{
    public const float FADE_TIME = 0.3f;

    /// <summary>Runs <paramref name="load"/> behind the fade, and <paramref name="fallback"/> when it fails;
    /// completes once uncovered, faulted or not.</summary>
    public static async Task Run(Func<Task> load, Func<Task> fallback)
    {
        try
        {
            await TransitionLayer.FadeIn(FADE_TIME);
            await load();
        }
        catch (Exception e)
        {
            ScreenFlow.LogError(e);
            try
            {
                await fallback();
            }
            catch (Exception again)
            {
                ScreenFlow.LogError(again);
            }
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

    /// <summary>Loads the screen <paramref name="screen"/> again: the fallback of a failed change.</summary>
    public static Task Reload(Tamb.ISceneLoader loader, string screen) =>
        loader.LoadScene<Engine.Core.Component>(screen);

    /// <summary>Loads the level screen and opens <paramref name="level"/> on it with its intro.</summary>
    public static async Task OpenLevel(Tamb.ISceneLoader loader, string screen, int level)
    {
        var scene = await loader.LoadScene<LevelScene>(screen);
        scene.LoadLevel(level);
        scene.ShowIntro();
    }
}
