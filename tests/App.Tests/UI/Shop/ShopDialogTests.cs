/*
 * Checks the shop dialog's tabs, layers and closing, using the real dialog inside ShopRig's
 * harness. Tabs are switched by ShowTab, by pressing a tab or by a balance bar's plus button, and
 * the tests then compare SelectedTab with the layers that are really visible. Sound counts tell a
 * tab press from a silent switch. Animations move only when the harness advances time, so the
 * closing test steps through them explicitly.
 */
using System;
using System.Linq;
using Engine.Rendering;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

[Collection(TambStateCollection.NAME)]
public sealed class ShopDialogTests : IDisposable
{
    /// <summary>
    /// Label colour of the selected tab; the unselected ones use the cyan below.
    /// </summary>
    private static readonly Color _white = new(1, 1, 1, 1);
    private static readonly Color _cyan = new(0, 1, 1, 1);

    private readonly ShopRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Names the layers visible in the hierarchy, in layer order, so one comparison shows both that
    /// the right layer is on and that the others are off.
    /// </summary>
    private static string[] Shown(ShopDialog shop) =>
        shop.Layers.Where(l => l.GameObject.ActiveInHierarchy).Select(l => l.GameObject.Name).ToArray();

    [Fact]
    public void ANewShopSelectsNoTabUntilTheOpenerShowsOne()
    {
        // Calls Show directly because ShopRig.Open would also call ShowTab and hide the state
        // under test.
        var shop = _rig.H.Await(ShopDialog.Show(_rig.H.Canvas));

        Assert.Equal(new[] { "GEM PACK", "COIN PACK", "BOOSTER PACK" }, shop.Tabs.Select(Label).ToArray());
        Assert.All(shop.Tabs, tab => Assert.False(tab.IsSelected));
        Assert.Same(_rig.H.Canvas, shop.Canvas);
        Assert.All(shop.Layers, layer => Assert.Same(_rig.H.Canvas, layer.Canvas));
        Assert.All(shop.Layers, layer => Assert.Same(shop, layer.ShopDialog));
    }

    [Theory]
    [InlineData(ShopDialog.TabType.Gem, "GemShopLayer")]
    [InlineData(ShopDialog.TabType.Gold, "GoldShopLayer")]
    [InlineData(ShopDialog.TabType.Booster, "BoosterShopLayer")]
    public void ShowTabHighlightsItsTabInWhiteLeavesTheOthersCyanAndShowsOnlyItsLayer(ShopDialog.TabType tab,
        string layer)
    {
        var shop = _rig.Open(tab);

        for (var i = 0; i < shop.Tabs.Count; i++)
        {
            // Walks through the tabs so that a highlight left on an unselected one fails too, not
            // just a missing highlight on the chosen one.
            var selected = shop.Tabs[i].TabType == tab;
            Assert.Equal(selected, shop.Tabs[i].IsSelected);
            Assert.Equal(selected, shop.Tabs[i].GameObject.FindChild("Highlight")!.GetComponent<Engine.UI.UIImage>()!.Enabled);
            Assert.Equal(selected ? _white : _cyan, TextOf(shop.Tabs[i]).Color);
        }
        Assert.Equal(new[] { layer }, Shown(shop));
    }

    [Fact]
    public void PressingATabSwitchesToItAndPressingTheSelectedTabOnlyClicks()
    {
        var shop = _rig.Open(ShopDialog.TabType.Gem);

        Assert.True(_rig.H.Press("BoosterTab").Clicked);
        Assert.Equal(ShopDialog.TabType.Booster, shop.SelectedTab);
        Assert.Equal(new[] { "BoosterShopLayer" }, Shown(shop));

        // The second press leaves the layer alone but still plays its sound, which is why the
        // click count ends at 2.
        Assert.True(_rig.H.Press("BoosterTab").Clicked);
        Assert.Equal(new[] { "BoosterShopLayer" }, Shown(shop));
        Assert.Equal(2, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Theory]
    [InlineData("GoldBarPlusButton", ShopDialog.TabType.Gold)]
    [InlineData("GemBarPlusButton", ShopDialog.TabType.Gem)]
    public void ABalanceBarsPlusButtonSwitchesToItsCurrencysTabSilently(string button, ShopDialog.TabType expected)
    {
        var shop = _rig.Open(ShopDialog.TabType.Booster);

        Assert.True(_rig.H.Press(button).Clicked);

        Assert.Equal(expected, shop.SelectedTab);
        Assert.Single(Shown(shop));
        // The plus button is pressed successfully, yet it adds no click sound, unlike a tab press.
        Assert.Equal(0, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void CloseWhileOpeningOnlyClicksAndCloseWhenOpenCallsBackWithoutAResultOnceGone()
    {
        var shop = _rig.H.Await(ShopDialog.Show(_rig.H.Canvas));
        shop.ShowTab(ShopDialog.TabType.Gold);
        var calls = 0;
        shop.DidHideCallback = () => calls++;

        // Await returns before the opening animation has been run, so this call arrives while the
        // dialog is still opening. It plays a click but must not start a close: the shop is still
        // active after a full animation time.
        shop.OnBtnMenuClicked();
        _rig.H.Seconds(DialogBase.ANIMATION_TIME + 0.05f);
        Assert.True(shop.IsActive);
        Assert.Equal(1, _rig.H.Audio.SoundCount(Audio.Click));

        Assert.True(_rig.H.Press("CloseButton").Clicked);
        // The callback waits for the hide animation: 0 calls right after the press, 1 once
        // ANIMATION_TIME has passed and the object is destroyed.
        Assert.Equal(0, calls);
        _rig.H.Seconds(DialogBase.ANIMATION_TIME);

        Assert.Equal(1, calls);
        Assert.True(shop.GameObject.IsDestroyed);
        Assert.Equal(2, _rig.H.Audio.SoundCount(Audio.Click));
        Assert.Empty(_rig.H.Analytics.Calls);
        Assert.Empty(_rig.H.Log.Lines);
    }

    private static Engine.UI.UIText TextOf(ItemShopTab tab) => tab.GameObject.FindChild("Text")!.GetComponent<Engine.UI.UIText>()!;

    private static string Label(ItemShopTab tab) => TextOf(tab).Text;
}
