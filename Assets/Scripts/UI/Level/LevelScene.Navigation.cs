using System;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;

namespace App;

public sealed partial class LevelScene
{
    public const float FADE_TIME = 0.3f;

    private bool _departing;

    /// <summary>Whether a departure from the screen has started.</summary>
    public bool IsDeparting => _departing;

    private void GoToLevel(int level) => Depart(async leaving =>
    {
        var scene = await SceneLoader.LoadScene<LevelScene>(GameScreens.LEVEL_PIXEL);
        scene.LoadLevel(level);
        scene.ShowIntro();
    });

    private void GoToMenuScene() => Depart(_ => LoadOther(GameScreens.MENU));

    private void GoBack() => Depart(_ => LoadOther(BackScreen()));

    private string BackScreen() => _levelService.MaxLevel != 0 ? GameScreens.MAP : GameScreens.MENU;

    // The menu and the map are loaded by name; their controllers are not needed here.
    private Task LoadOther(string screen) => SceneLoader.LoadScene<Component>(screen);

    // One departure per screen: from its start the level's events are ignored and the world stays paused. Fade in,
    // an interstitial when the level left has index 1 or more, the load, fade out. A departure that fails is logged
    // and still ends on a screen: the map (or the menu), uncovered.
    private void Depart(Func<int, Task> load)
    {
        if (_departing)
        {
            return;
        }
        _departing = true;
        Hold(PauseReason.Departure);
        var leaving = _level;
        var canvas = _canvas;
        var ads = _adsManager;
        var fallback = BackScreen();
        Utils.NoAwait(async () =>
        {
            try
            {
                await TransitionLayer.FadeIn(FADE_TIME);
                if (leaving >= 1)
                {
                    var block = await BlockDialog.Show(canvas);
                    try
                    {
                        await ads.ShowInterstitialAd();
                    }
                    finally
                    {
                        block.Hide();
                    }
                }
                await load(leaving);
                await TransitionLayer.FadeOut(FADE_TIME);
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                Log.Error(e.StackTrace ?? "");
                await Recover(fallback);
            }
        });
    }

    private async Task Recover(string screen)
    {
        try
        {
            await LoadOther(screen);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            Log.Error(e.StackTrace ?? "");
        }
        await TransitionLayer.FadeOut(FADE_TIME);
    }
}
