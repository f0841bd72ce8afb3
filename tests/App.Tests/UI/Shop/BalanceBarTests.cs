/*
 * Checks the gold and gem bars, which follow a store balance by counting towards it over time. The
 * constructor sets 100 gold and 5 gems before a bar exists, so the expected numbers start from
 * there. Tests change the store, run frames for part or all of the count, then read the bar's
 * Amount or its text.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Shop;

[Collection(TambStateCollection.NAME)]
public sealed class BalanceBarTests : IDisposable
{
    private readonly ShopRig _rig = new();
    private readonly GameObject _screen;

    public BalanceBarTests()
    {
        _rig.SetBalance(StoreItemId.Gold, 100);
        _rig.SetBalance(StoreItemId.Gem, 5);
        _screen = _rig.H.Canvas.GameObject;
    }

    public void Dispose() => _rig.Dispose();

    private static string Shown(BalanceBar bar) =>
        bar.GameObject.FindChild("AmountText")!.GetComponent<UIText>()!.Text;

    private void Frames(float seconds) => _rig.H.Seconds(seconds);

    [Fact]
    public void ABarShowsItsBalanceWhenCreatedAndFollowsOnlyItsOwnItem()
    {
        var gold = GoldBar.Build(_screen, new Vector2(0, -100));
        var gem = GemBar.Build(_screen, new Vector2(0, 100));
        Assert.Equal("100", Shown(gold));
        Assert.Equal("5", Shown(gem));

        _rig.Store.AddBalance(StoreItemId.Gem, 40);
        // The extra tenth of a second carries the frames safely past the end of the count.
        Frames(BalanceBar.COUNT_TIME + 0.1f);

        Assert.Equal("100", Shown(gold));
        Assert.Equal("45", Shown(gem));
    }

    [Fact]
    public void AChangeCountsFromTheOldToTheNewBalanceOverOneSecondOnEveryBar()
    {
        var first = GoldBar.Build(_screen, new Vector2(0, -100));
        var second = GoldBar.Build(_screen, new Vector2(0, 100));

        _rig.Store.AddBalance(StoreItemId.Gold, 1000);
        Frames(0.5f);
        // Halfway from 100 to 1100 is 600; the wide range only requires the count to be under way,
        // not a particular curve.
        Assert.InRange(first.Amount, 300, 900);
        Frames(0.55f);

        Assert.Equal(1100, first.Amount);
        Assert.Equal("1100", Shown(first));
        Assert.Equal("1100", Shown(second));
    }

    [Fact]
    public void ASecondChangeDuringACountRestartsFromTheNumberShownAndEndsOneSecondLater()
    {
        var bar = GoldBar.Build(_screen, Vector2.Zero);
        _rig.Store.AddBalance(StoreItemId.Gold, 1000);
        Frames(0.5f);
        var reached = bar.Amount;

        _rig.Store.AddBalance(StoreItemId.Gold, 1000);
        _rig.H.Harness.Tick();
        // One frame after the second change the bar must be close to the number it had reached,
        // neither back at 100 nor at the first target of 1100.
        Assert.InRange(bar.Amount, reached, reached + 60);
        Frames(0.9f);
        // Still short of 2100 after 0.9 s, so the second change got a full second of its own; the
        // next 0.15 s completes it.
        Assert.True(bar.Amount < 2100);
        Frames(0.15f);

        Assert.Equal(2100, bar.Amount);
    }

    [Fact]
    public void TheFirstInitialisationRunsOnceEvenWhenAmountIsSetBeforeCreationAndADetachedBarShowsChangesAtOnce()
    {
        // This bar hangs outside the running world, so a store change shows at once: 100 + 1
        // replaces the 7 with 101.
        var bar = GoldBar.Build(new GameObject("Detached"), Vector2.Zero);
        bar.Amount = 7;
        Assert.Equal(7, bar.Amount);
        _rig.Store.AddBalance(StoreItemId.Gold, 1);
        Assert.Equal(101, bar.Amount);
        bar.GameObject.Root.SetParent(_screen);
        _rig.H.Harness.Tick();

        _rig.Store.AddBalance(StoreItemId.Gold, 10);
        Frames(BalanceBar.COUNT_TIME + 0.1f);

        Assert.Equal(111, bar.Amount);
        Assert.Equal("111", Shown(bar));
    }

    [Fact]
    public void ADestroyedBarStopsFollowingTheStore()
    {
        var bar = GoldBar.Build(_screen, Vector2.Zero);
        _rig.Store.AddBalance(StoreItemId.Gold, 500);
        Frames(0.2f);

        bar.GameObject.Destroy();
        var stopped = bar.Amount;
        _rig.Store.AddBalance(StoreItemId.Gold, 500);
        Frames(BalanceBar.COUNT_TIME);

        // Strictly between 100 and 600, which proves the bar was destroyed in mid-count.
        Assert.InRange(stopped, 101, 599);
        Assert.Equal(stopped, bar.Amount);
    }
}
