/*
 * Tests single widgets of the level HUD without a level scene: the boss bar, the boss theme
 * transition, a booster button and the floating joystick. Each test creates its own EngineHarness,
 * builds just the objects its widget needs in that world and drives the widget through its
 * properties or methods. Only the joystick test ticks the engine; the others expect their effect
 * at once.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Level;

[Collection(TambStateCollection.NAME)]
public sealed class HudWidgetTests
{
    [Fact]
    public void TheBossBarTakesItsFirstHealthAsFullAndAgainAfterANewSkin()
    {
        using var harness = new EngineHarness();
        var (stats, bar) = BossPanel(harness);

        stats.Skin = MonsterSkin.BossForest;
        // A zero before the first real value must not count as full health. The 45 that follows
        // does, so 44 scales the bar to 44/45, about 0.978.
        stats.Health = 0;
        stats.Health = 45;
        stats.Health = 44;
        Assert.Equal(44f / 45f, bar.Scale.X, 4);
        Assert.Equal("Oak", stats.Name);

        stats.Skin = MonsterSkin.BossIce;
        // The new skin drops the old maximum, so 10 becomes full and the scale is 1. Kept against
        // 45 it would be about 0.22.
        stats.Health = 10;

        Assert.Equal(1f, bar.Scale.X);
        Assert.Equal("Yeti", stats.Name);
    }

    [Fact]
    public void ThemeTransitionWithoutAnAnimationCallsBackAtOnce()
    {
        using var harness = new EngineHarness();
        var obj = harness.Engine.World.CreateObject("Transition");
        // Covers both ways of having no animation: BossIce has no entry in the map, and BossFire
        // has an entry whose animation is null.
        var transition = obj.AddComponent(new BossThemeTransition(null,
            new[] { new BossThemeTransition.MapSkinAnimation(MonsterSkin.BossFire, null) }));
        var calls = 0;

        transition.Show(MonsterSkin.BossIce, () => calls++);
        transition.Show(MonsterSkin.BossFire, () => calls++);

        // Both callbacks have run without a tick, so a caller waiting on the transition cannot get
        // stuck when there is nothing to play.
        Assert.Equal(2, calls);
        Assert.False(transition.IsPlaying);
    }

    [Fact]
    public void AHiddenButtonShowsAgainWithItsCountAndFirstBackground()
    {
        using var harness = new EngineHarness();
        var canvas = UIFactory.Canvas(harness.Engine.World, "Hud", CanvasOrder.HUD).GameObject;
        var content = new Engine.Assets.AssetStore(Engine.Assets.AssetStore.DefaultContentRoot);
        var full = content.GetSprite("Sprites/Hud#hud_button");
        var empty = content.GetSprite("Sprites/Hud#hud_button_empty");
        var bg = UIFactory.Image(canvas, "Shield", null, new Vector2(96, 96));
        var text = UIFactory.Text(bg.GameObject, "Count", "", 33, new Vector2(80, 36));
        var button = bg.GameObject.AddComponent(new ButtonControllerView(ButtonControllerType.Shield,
            new Sprite?[4], null, text, bg, new[] { full, empty }));
        // A new button has no count yet, so it starts hidden and with the empty background.
        Assert.False(bg.GameObject.ActiveSelf);
        Assert.Same(empty, bg.Sprite);

        button.Count = 2;

        // Setting the count has to reactivate the object as well as change text and background;
        // the background goes back to the first of the two sprites.
        Assert.True(bg.GameObject.ActiveSelf);
        Assert.Equal("x2", text.Text);
        Assert.Same(full, bg.Sprite);
    }

    [Fact]
    public void ReleasingTheFloatingJoystickPutsItsBaseBack()
    {
        using var harness = new EngineHarness();
        var input = new ScriptedInput();
        var joystick = harness.Engine.World.CreateObject("Joystick").AddComponent(new ActiveFloatingJoystick
        {
            Input = input,
            TouchAreaPosition = Vector2.Zero,
            TouchAreaSize = new Vector2(600, 720),
        });
        joystick.BackgroundPosition = new Vector2(150, 570);
        harness.Tick();
        // Read after a tick, so the position to return to is the one the joystick has settled on.
        var start = joystick.BackgroundPosition;

        // The press moves the base under the finger at (300, 400); the release at the same point
        // must bring it back to the start.
        joystick.ProcessPointer(new PointerState(new Vector2(300, 400), true, true, false));
        Assert.Equal(new Vector2(300, 400), joystick.BackgroundPosition);
        joystick.ProcessPointer(new PointerState(new Vector2(300, 400), false, false, true));

        Assert.Equal(start, joystick.BackgroundPosition);
    }

    /// <summary>
    /// Builds the smallest panel BossStats works with: two skins with names but no avatars, and a
    /// bar node whose X scale shows the health share. The remaining parts are passed as null.
    /// </summary>
    private static (BossStats Stats, UIRect Bar) BossPanel(EngineHarness harness)
    {
        var canvas = UIFactory.Canvas(harness.Engine.World, "Hud", CanvasOrder.HUD).GameObject;
        var bar = UIFactory.Node(canvas, "Bar", new Vector2(300, 20));
        var stats = canvas.AddComponent(new BossStats(new[]
        {
            new BossStats.MapSkinAvatar(MonsterSkin.BossForest, null, "Oak"),
            new BossStats.MapSkinAvatar(MonsterSkin.BossIce, null, "Yeti"),
        }, null, null, bar));
        return (stats, bar);
    }
}
