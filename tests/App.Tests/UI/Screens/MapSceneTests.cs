/*
 * Checks the level map: which buttons are open, how levels are grouped into worlds, and how a
 * press or a typed number leads to a level. xunit creates a new instance for each test, so each
 * one starts with its own ScreensRig and disposes it afterwards. OpenMap sets the progress and
 * opens the map; the test then presses buttons and calls PastFades to let the screen change
 * finish. Results are read from the rig's list of loads and from the screen found afterwards.
 * Level numbers are zero-based in code and one-based on the labels.
 */
using System;
using System.Linq;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Screens;

[Collection(TambStateCollection.NAME)]
public sealed class MapSceneTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private MapScene OpenMap(int maxLevel)
    {
        // Set before the map opens, so that the buttons are built from this progress.
        _rig.Levels.MaxLevel = maxLevel;
        var map = _rig.Open<MapScene>(GameScreens.MAP);
        // Drops the load of the map itself, so that an empty list later means that no screen
        // change followed.
        _rig.Loads.Clear();
        return map;
    }

    private static string Label(LevelButton button) =>
        button.GameObject.FindChild("LevelText")!.GetComponent<Engine.UI.UIText>()!.Text;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(23)]
    public void ButtonsUpToTheHighestUnlockedLevelAreOpenAndTheFurthestIsCurrent(int maxLevel)
    {
        var map = OpenMap(maxLevel);

        Assert.Equal(24, map.LevelButtons.Count);
        for (var i = 0; i < map.LevelButtons.Count; i++)
        {
            var button = map.LevelButtons[i];
            Assert.Equal(i, button.Level);
            Assert.Equal((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Label(button));
            // With maxLevel 3, levels 0 to 3 are open, 4 to 23 are locked and only 3 is current.
            Assert.Equal(i > maxLevel, button.IsLocked);
            Assert.Equal(i == maxLevel, button.IsCurrent);
            Assert.Equal(i > maxLevel, button.GameObject.FindChild("Lock")!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void TheMapHasOneButtonPerConfiguredLevelUnderItsWorld()
    {
        // The field's rig is closed before a second one is made, so the two do not live side by
        // side. xunit disposes the field again after the test, so the rig's Dispose must bear a
        // second call.
        _rig.Dispose();
        using var rig = new ScreensRig(levels: 20);
        var map = rig.Open<MapScene>(GameScreens.MAP);

        Assert.Equal(20, map.LevelButtons.Count);
        // Distinct keeps the order of first appearance, so this checks the order of the worlds as
        // well as their names.
        var worlds = map.LevelButtons.Select(b => b.GameObject.Parent!.Name).Distinct().ToArray();
        Assert.Equal(new[] { "World_forest", "World_lava", "World_ice", "World_galaxy" }, worlds);
        Assert.Equal(2, map.LevelButtons.Count(b => b.GameObject.Parent!.Name == "World_galaxy"));
        // Each entry is name, first level and number of levels. Six to a world, 20 levels leave 20
        // - 18 = 2 for the last one.
        Assert.Equal(new[] { ("forest", 0, 6), ("lava", 6, 6), ("ice", 12, 6), ("galaxy", 18, 2) },
            MapScene.Worlds(rig.Configs).ToArray());
    }

    [Fact]
    public void AWorldWithoutAConfigurationJoinsTheWorldBeforeIt()
    {
        var levels = TestLevels.Worlds(8);
        // Level 6 would open the lava world. Without a configuration it is counted with forest,
        // which grows to 7 levels, and lava starts at 7 with the one that is left.
        levels[6] = null;

        Assert.Equal(new[] { ("forest", 0, 7), ("lava", 7, 1) }, MapScene.Worlds(levels).ToArray());
    }

    [Fact]
    public void PressingTheOpenButtonLabelledThreeOpensLevelTwoWithItsIntroBehindTheFade()
    {
        OpenMap(3);

        Assert.True(_rig.H.Press("LevelButton2").Clicked);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.Click));
        _rig.PastFades();

        var level = _rig.Find<LevelScene>()!;
        Assert.Equal(2, level.Level);
        Assert.True(level.IntroLayer.ActiveSelf);
        // One load, made while the cover was fully opaque, so the player does not see the screens
        // swap.
        Assert.Equal(new[] { 1f }, _rig.CoverAtLevelLoad);
        Assert.False(_rig.Covered);
        // A level button plays the click sound but sends no click event and logs no handler line,
        // unlike the menu's buttons.
        Assert.Empty(_rig.H.Analytics.Events.OfType<ClickEvent>());
        Assert.DoesNotContain(_rig.H.Log.Lines, line => line.StartsWith("MapScene", StringComparison.Ordinal));
    }

    [Fact]
    public void ALockedButtonIgnoresPressesSilently()
    {
        OpenMap(0);

        _rig.H.Press("LevelButton1");
        _rig.PastFades();

        Assert.Empty(_rig.Loads);
        Assert.Equal(0, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void ASecondPressWhileALevelOpensDoesNothing()
    {
        OpenMap(3);

        // The three presses come before the fade has run its course, so the first must win and the
        // later ones, including the way back to the menu, must be dropped.
        _rig.H.Press("LevelButton1");
        _rig.H.Press("LevelButton2");
        _rig.H.Press("MenuButton");
        _rig.PastFades();

        Assert.Equal(new[] { GameScreens.LEVEL }, _rig.Loads);
        Assert.Equal(1, _rig.Find<LevelScene>()!.Level);
    }

    [Fact]
    public void TheMenuButtonReturnsToTheMenuBehindTheFade()
    {
        OpenMap(0);

        _rig.H.Press("MenuButton");
        _rig.PastFades();

        Assert.NotNull(_rig.Find<MenuScene>());
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.Click));
        Assert.Contains("pop all", _rig.H.Analytics.Calls);
    }

    [Fact]
    public void GoingToALevelWithoutAButtonDoesNothing()
    {
        var map = OpenMap(23);

        // The first values outside the valid range of 0 to 23, one on each side.
        Assert.False(map.GoToLevel(24));
        Assert.False(map.GoToLevel(-1));
        _rig.PastFades();

        Assert.Empty(_rig.Loads);
    }

    /// <summary>
    /// The typed number is one-based: it is lowered by one and clamped to 0 to 23. So "12" opens
    /// 11, "0" becomes -1 and then 0, and "99" becomes 98 and then 23. Spaces around the number are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    [InlineData("-5", 0)]
    [InlineData("12", 11)]
    [InlineData(" 3 ", 2)]
    [InlineData("99", 23)]
    [InlineData("2147483647", 23)]
    public void ThePickerOpensTheTypedLevelClampedToTheMap(string text, int level)
    {
        var map = OpenMap(0);
        var picker = TestLayer.Build(map.GameObject, map, new System.Numerics.Vector2(0, 300));
        // The picker was added after the map opened, so it gets a frame before its button is
        // pressed.
        _rig.H.Harness.Tick();

        picker.Text = text;
        Assert.True(_rig.H.Press("SelectLevelButton").Clicked);
        _rig.PastFades();

        Assert.Equal(level, _rig.Find<LevelScene>()!.Level);
    }

    /// <summary>
    /// The last case has digits only but does not fit in an int; it is ignored like plain text, not
    /// clamped to the last level.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    public void ThePickerIgnoresATextThatIsNotANumber(string text)
    {
        var map = OpenMap(0);
        var picker = TestLayer.Build(map.GameObject, map, new System.Numerics.Vector2(0, 300));
        _rig.H.Harness.Tick();

        picker.Text = text;
        _rig.H.Press("SelectLevelButton");
        _rig.PastFades();

        Assert.Empty(_rig.Loads);
        Assert.False(_rig.Covered);
    }
}
