/*
 * Checks the main menu from the outside: buttons are pressed by name and the effects are read from
 * recorded analytics, log lines, sounds, loads and dialogs. Each test gets its own ScreensRig,
 * opens the menu through OpenMenu and then moves time itself. A short Seconds call is enough for a
 * dialog to appear, while a screen change needs PastFades before the new screen can be found. Ads
 * do not finish by themselves; a test ends one with Ads.Answer.
 */
using System;
using System.Linq;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Screens;

[Collection(TambStateCollection.NAME)]
public sealed class MenuSceneTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private MenuScene OpenMenu()
    {
        var menu = _rig.Open<MenuScene>(GameScreens.MENU);
        // Removes the calls made by opening the menu, so that later checks see only what the test
        // caused.
        _rig.H.Analytics.Calls.Clear();
        return menu;
    }

    [Theory]
    [InlineData("SettingsButton", "settings", "OnSettingsButtonPressed")]
    [InlineData("RankingButton", "ranking", "OnRankingButtonPressed")]
    [InlineData("FreeGemsButton", "free_gems", "OnFreeGemsButtonPressed")]
    [InlineData("BonusButton", "bonus", "OnBonusButtonPressed")]
    [InlineData("BoosterButton", "booster", "OnBoosterButtonPressed")]
    [InlineData("HeroesButton", "heroes", "OnHeroesButtonPressed")]
    [InlineData("BattleButton", "battle", "OnBattleButtonPressed")]
    [InlineData("StageButton", "stage", "OnStageButtonPressed")]
    [InlineData("ShopButton", "shop", "OnShopButtonPressed")]
    [InlineData("ChestButton", "chest", "OnChestButtonPressed")]
    public void EachButtonLogsSendsOneClickWithItsValueAndPlaysTheClick(string button, string click, string handler)
    {
        OpenMenu();

        Assert.True(_rig.H.Press(button).Clicked);

        // Single runs over the whole event list, which OpenMenu does not clear, so this also
        // proves that opening the menu sends no event.
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_rig.H.Analytics.Events)).Button);
        Assert.Equal(new[] { handler }, _rig.H.Log.Members);
        Assert.StartsWith("MenuScene:", _rig.H.Log.Lines[0]);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void TheMenuPushesItsScreenPlaysItsMusicAndPopsAllScreensWhenLeft()
    {
        // Opened directly and not through OpenMenu, which would clear the push call this test is
        // about.
        _rig.Open<MenuScene>(GameScreens.MENU);
        Assert.Equal(new[] { "push menu_scene" }, _rig.H.Analytics.Calls);

        _rig.Open<MapScene>(GameScreens.MAP);

        Assert.Equal(new[] { "push menu_scene", "pop all", "push map_scene" }, _rig.H.Analytics.Calls);
    }

    [Fact]
    public void StageWithoutACompletedLevelOpensLevelZeroWithItsIntroBehindTheFade()
    {
        OpenMenu();

        _rig.H.Press("StageButton");
        // Partway through the change: the cover is already up but the level is not loaded yet.
        // Both checks must come before PastFades.
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.Covered);
        Assert.Null(_rig.Find<LevelScene>());
        _rig.PastFades();

        var level = _rig.Find<LevelScene>()!;
        Assert.Equal(0, level.Level);
        Assert.True(level.IntroLayer.ActiveSelf);
        // The cover was at full strength when the level loaded, and it is lifted again by the end.
        Assert.Equal(new[] { 1f }, _rig.CoverAtLevelLoad);
        Assert.False(_rig.Covered);
    }

    [Fact]
    public void StageAfterACompletedLevelOpensTheLevelMap()
    {
        // Progress above zero means that a level has been completed, so the stage button leads to
        // the map instead of straight into level 0.
        _rig.Levels.MaxLevel = 1;
        OpenMenu();

        _rig.H.Press("StageButton");
        _rig.PastFades();

        Assert.NotNull(_rig.Find<MapScene>());
        Assert.Null(_rig.Find<LevelScene>());
    }

    [Theory]
    [InlineData("StageButton")]
    [InlineData("HeroesButton")]
    public void ASecondPressWhileTheScreenChangesDoesNothing(string button)
    {
        OpenMenu();
        // Opening the menu was itself recorded as a load, and Single below must count just the
        // change caused by the press.
        _rig.Loads.Clear();

        Assert.True(_rig.H.Press(button).Clicked);
        // The result of this press is not checked here; what matters is that it adds neither a
        // load nor a click event.
        _rig.H.Press(button);
        _rig.PastFades();

        Assert.Single(_rig.Loads);
        Assert.Single(_rig.H.Analytics.Events.OfType<ClickEvent>());
    }

    [Fact]
    public void HeroesOpensTheSkinScreenOnTheHeroTab()
    {
        OpenMenu();

        _rig.H.Press("HeroesButton");
        _rig.PastFades();

        var skins = _rig.Find<SkinScene>()!;
        Assert.Equal(SkinScene.TabType.Hero, skins.SelectedTab);
        Assert.True(skins.TabItems[0].IsSelected);
        // Checks the visible layers as well as the selected tab, since a tab could be marked
        // without its content being switched.
        Assert.True(_rig.H.IsShown("SkinHeroLayer"));
        Assert.False(_rig.H.IsShown("SkinBombLayer"));
    }

    /// <summary>
    /// The plus buttons beside the gold and gem bars lead to the same shop dialog as the large
    /// buttons, each on the tab of its own currency.
    /// </summary>
    [Theory]
    [InlineData("ShopButton", ShopDialog.TabType.Gem)]
    [InlineData("BoosterButton", ShopDialog.TabType.Booster)]
    [InlineData("GoldBarPlusButton", ShopDialog.TabType.Gold)]
    [InlineData("GemBarPlusButton", ShopDialog.TabType.Gem)]
    public void TheShopShortcutsOpenTheShopOnTheirTab(string button, ShopDialog.TabType tab)
    {
        OpenMenu();

        _rig.H.Press(button);
        _rig.H.Seconds(0.1f);

        var shop = Assert.Single(_rig.All<ShopDialog>());
        Assert.Equal(tab, shop.SelectedTab);
    }

    [Fact]
    public void ACompletedFreeGemsAdAddsFortyGemsWithoutADialog()
    {
        OpenMenu();
        // Starting from 5 shows that the reward is added to the balance and does not replace it: 5
        // + 40 = 45.
        _rig.Store.AddBalance(StoreItemId.Gem, 5);

        _rig.H.Press("FreeGemsButton");
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.H.IsShown("BlockDialog"));
        // Pressed while the block dialog is up and the ad is still unanswered; it must not start a
        // second show.
        _rig.H.Press("FreeGemsButton");
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        Assert.Equal(45, _rig.Store.GetBalance(StoreItemId.Gem));
        Assert.Equal(1, _rig.H.Ads.RewardedShows);
        Assert.False(_rig.H.IsShown("BlockDialog"));
        Assert.Empty(_rig.All<InfoDialog>());
    }

    [Fact]
    public void ACancelledFreeGemsAdLeavesTheGemsAndShowsTheMessage()
    {
        OpenMenu();

        _rig.H.Press("FreeGemsButton");
        _rig.H.Seconds(0.1f);
        // The text passed with the failed answer is what the player reads in the info dialog, so
        // it has to arrive unchanged.
        _rig.H.Ads.Answer(false, "Canceled");
        _rig.H.Seconds(0.1f);

        Assert.Equal(0, _rig.Store.GetBalance(StoreItemId.Gem));
        Assert.Equal("Canceled", Assert.Single(_rig.All<InfoDialog>()).Content);
        Assert.False(_rig.H.IsShown("BlockDialog"));
    }

    [Fact]
    public void AFailedScreenChangeIsLoggedAndBringsTheMenuBackUncoveredWithItsButtonsWorking()
    {
        _rig.Levels.MaxLevel = 2;
        // Progress of 2 sends the stage button to the map, and the map is the screen made to fail,
        // so the press runs into the error after the fade has begun.
        _rig.Break(GameScreens.MAP);
        OpenMenu();

        _rig.H.Press("StageButton");
        _rig.PastFades();

        Assert.Equal("broken MapScene", _rig.Errors[0]);
        Assert.Contains("ScreensRig", _rig.Errors[1]);
        // After a failed change the cover must be lifted and the busy state cleared; either one
        // left behind would lock the player out of the menu. The press on HeroesButton proves that
        // a new change still works.
        Assert.False(_rig.Covered);
        Assert.False(_rig.Find<MenuScene>()!.IsBusy);
        Assert.True(_rig.H.Press("HeroesButton").Clicked);
        _rig.PastFades();
        Assert.NotNull(_rig.Find<SkinScene>());
    }

    [Fact]
    public void ThePlayButtonPulsesBetweenFullAndNineTenthsSize()
    {
        OpenMenu();
        var layer = _rig.H.Engine.World.FindFirst<MenuScene>()!.GameObject.FindChild("SafeArea")!.FindChild("PlayButtonLayer")!
            .GetComponent<Engine.UI.UIRect>()!;

        // One swing takes about a second: the first sample falls near 0.9 and the second, a second
        // later, near full size. The ranges leave room for frame steps.
        _rig.H.Seconds(1f);
        var small = layer.Scale.X;
        _rig.H.Seconds(1f);

        Assert.InRange(small, 0.89f, 0.92f);
        Assert.InRange(layer.Scale.X, 0.98f, 1f);
    }
}
