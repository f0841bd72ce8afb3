/*
 * Checks the store's balances, purchases, events and saved record, using the manager that
 * StoreHelper creates over a real key-value store. Start initialises a store and attaches
 * Recorder, which turns each callback into a line of text in _events, so a test can compare order
 * and amounts in one assertion. Purchases grant gains through balance changes, and these are saved
 * as JSON under KEY; Restart then shows what survives. Two tests wrap the data manager instead, to
 * see how often it saves and when data reaches the disk.
 */
using System;
using System.Collections.Generic;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

[Collection(TambStateCollection.NAME)]
public sealed class StoreManagerTests : IDisposable
{
    private const string KEY = DefaultStoreManager.DATA_KEY;

    private readonly SavedRecords _records = new();
    private readonly List<string> _events = new();

    public void Dispose() => _records.Dispose();

    private IStoreManager Start()
    {
        var store = _records.Start(StoreHelper.CreateStoreManager);
        // Attached once loading is over, so _events starts with the test's own actions.
        store.AddObserver(Recorder());
        return store;
    }

    /// <summary>
    /// A change is written as id, new balance, amount added; "changed gem 40 40" means the balance
    /// rose by 40 to 40.
    /// </summary>
    private StoreObserver Recorder() => new()
    {
        OnItemBalanceChanged = (id, balance, amount) => _events.Add($"changed {id} {balance} {amount}"),
        OnItemPurchaseStarted = id => _events.Add("started " + id),
        OnItemPurchaseSucceeded = id => _events.Add("succeeded " + id),
        OnItemPurchaseFailed = id => _events.Add("failed " + id),
    };

    [Fact]
    public void ANewPlayerHasTheStartingGoldAndNoRecordYet()
    {
        var store = Start();

        Assert.Equal(Constant.REWARD_COIN_NEW_USER, store.GetBalance(StoreItemId.Gold));
        Assert.Equal(0, store.GetBalance(StoreItemId.Gem));
        // The starting gold is given in memory and no record is written until a balance changes.
        Assert.False(_records.Store.HasKey(KEY));
    }

    [Fact]
    public void FreeGemsAlwaysSucceedAnnouncingInOrderAndSavingOnce()
    {
        CountingDataManager? data = null;
        // The wrapper is assigned inside the factory because the inner data manager exists only
        // once Start calls it; data is therefore set by the time Start returns.
        var store = _records.Start(inner => StoreHelper.CreateStoreManager(data = new CountingDataManager(inner)));
        store.AddObserver(Recorder());

        Assert.True(store.Purchase(StoreItemId.FreeGem));

        Assert.Equal(40, store.GetBalance(StoreItemId.Gem));
        Assert.Equal(new[] { "started free_gem", "changed gem 40 40", "succeeded free_gem" }, _events);
        Assert.Equal(new[] { KEY }, data!.SavedKeys);
        // The record holds the full set of balances, so the first save also stores the untouched
        // starting gold.
        Assert.Equal("{\"balances\":{\"gold\":1000,\"gem\":40}}", _records.Store.GetString(KEY));
    }

    /// <summary>
    /// The pack costs 40 gems, so 39 is refused and exactly 40 is enough. Success adds 1000 gold to
    /// the starting 1000.
    /// </summary>
    [Theory]
    [InlineData(30, false, 1000)]
    [InlineData(39, false, 1000)]
    [InlineData(40, true, 2000)]
    [InlineData(50, true, 2000)]
    public void AGoldPackGrantsGoldOnlyWhenTheGemsCoverItsCost(int gems, bool bought, int gold)
    {
        var store = Start();
        store.AddBalance(StoreItemId.Gem, gems);
        // Removes the event from adding gems, leaving only those of the purchase.
        _events.Clear();

        Assert.Equal(bought, store.CanPurchase(StoreItemId.GoldPack0));
        Assert.Equal(bought, store.Purchase(StoreItemId.GoldPack0));

        Assert.Equal(gold, store.GetBalance(StoreItemId.Gold));
        // The gem balance stays the same in both outcomes: the cost is compared with it, and the
        // only change announced is the gold.
        Assert.Equal(gems, store.GetBalance(StoreItemId.Gem));
        var expected = bought
            ? new[] { "started gold_pack_0", "changed gold 2000 1000", "succeeded gold_pack_0" }
            : new[] { "started gold_pack_0", "failed gold_pack_0" };
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void AnUnknownItemCannotBeBoughtAndHasNoEntry()
    {
        var store = Start();

        Assert.False(store.CanPurchase("no_such_item"));
        Assert.False(store.Purchase("no_such_item"));

        // Even an unknown id is announced as started and then failed. CanPurchase raises no
        // events, since only one pair is present.
        Assert.Equal(new[] { "started no_such_item", "failed no_such_item" }, _events);
        Assert.Null(store.GetItem("no_such_item"));
        Assert.Null(store.GetCosts("no_such_item"));
        Assert.Null(store.GetGains("no_such_item"));
    }

    [Fact]
    public void BalancesAreNotClampedAndANegativeBalanceIsSaved()
    {
        var store = Start();

        // 1000 - 2000 gives -1000; balances have no floor at zero, and the negative value is
        // loaded back unchanged.
        store.AddBalance(StoreItemId.Gold, -2000);

        Assert.Equal(-1000, store.GetBalance(StoreItemId.Gold));
        var again = _records.Restart(StoreHelper.CreateStoreManager);
        Assert.Equal(-1000, again.GetBalance(StoreItemId.Gold));
    }

    [Fact]
    public void AnObserverReadingTheBalanceInsideTheEventSeesTheOldValue()
    {
        var store = Start();
        var seen = new List<(int Read, int Given)>();
        // The event is raised before the new balance is stored: inside the callback GetBalance
        // still returns 1000 while the argument already says 1250. Observers must use the
        // argument.
        store.AddObserver(new StoreObserver
        {
            OnItemBalanceChanged = (id, balance, _) => seen.Add((store.GetBalance(id), balance)),
        });

        store.AddBalance(StoreItemId.Gold, 250);

        Assert.Equal(new[] { (1000, 1250) }, seen);
        Assert.Equal(1250, store.GetBalance(StoreItemId.Gold));
    }

    [Fact]
    public void AThrowingObserverDoesNotLoseTheChange()
    {
        var store = Start();
        store.AddObserver(new StoreObserver { OnItemBalanceChanged = (_, _, _) => throw new InvalidOperationException("bar") });

        // The exception reaches the caller, yet the new balance is still stored and saved, so a
        // caller that catches it must not add the amount again.
        Assert.Throws<InvalidOperationException>(() => store.AddBalance(StoreItemId.Gem, 7));

        Assert.Equal(7, store.GetBalance(StoreItemId.Gem));
        var again = _records.Restart(StoreHelper.CreateStoreManager);
        Assert.Equal(7, again.GetBalance(StoreItemId.Gem));
    }

    [Fact]
    public void RegisteringATakenIdKeepsTheFirstItem()
    {
        var store = Start();
        var first = store.GetItem(StoreItemId.GoldPack0);

        // A taken id is refused with false, and the item registered first stays as the same
        // instance.
        Assert.False(store.RegisterItem(new StoreItem(StoreItemId.GoldPack0).AddGain(StoreItemId.Gold, 1)));

        Assert.Same(first, store.GetItem(StoreItemId.GoldPack0));
    }

    [Theory]
    [InlineData("free_gem", 0, 0, 40)]
    [InlineData("gold_pack_0", 40, 1000, 0)]
    [InlineData("gold_pack_1", 200, 5000, 0)]
    [InlineData("gold_pack_2", 300, 10000, 0)]
    [InlineData("gold_pack_3", 400, 20000, 0)]
    [InlineData("gold_pack_4", 600, 30000, 0)]
    [InlineData("gold_pack_5", 1200, 80000, 0)]
    public void TheCatalogueHoldsEachItemsCostAndGain(string itemId, int gemCost, int goldGain, int gemGain)
    {
        var store = Start();

        var costs = store.GetCosts(itemId)!;
        var gains = store.GetGains(itemId)!;

        // A free item has an empty cost list, while an unknown id gives null, so callers can tell
        // the two apart.
        Assert.Equal(gemCost == 0 ? Array.Empty<(string, int)>() : new[] { (StoreItemId.Gem, gemCost) }, costs);
        var gain = goldGain > 0 ? (StoreItemId.Gold, goldGain) : (StoreItemId.Gem, gemGain);
        Assert.Equal(new[] { gain }, gains);
    }

    [Fact]
    public void NestedItemsStandForTheirGainsAndCostsTimesTheAmount()
    {
        var store = Start();
        // Buying this grants 40 x 2 = 80 gems in one change. The nested free_gem raises no
        // purchase events of its own.
        store.RegisterItem(new StoreItem("double_free").AddGain(StoreItemId.FreeGem, 2));
        // Three gold_pack_0 as a cost mean 3 x 40 = 120 gems. The 80 from the purchase below are
        // too few, and 40 more reach it exactly.
        store.RegisterItem(new StoreItem("big_pack").AddCost(StoreItemId.GoldPack0, 3).AddGain(StoreItemId.Gold, 1));
        _events.Clear();

        Assert.True(store.Purchase("double_free"));
        Assert.Equal(80, store.GetBalance(StoreItemId.Gem));
        Assert.Equal(new[] { "started double_free", "changed gem 80 80", "succeeded double_free" }, _events);

        Assert.False(store.CanPurchase("big_pack"));
        store.AddBalance(StoreItemId.Gem, 40);
        Assert.True(store.CanPurchase("big_pack"));
    }

    /// <summary>
    /// Sums are held within int's range at both ends: 2,000,000,000 twice stops at int.MaxValue,
    /// and the negative pair at int.MinValue. The last row stays in range and is plain subtraction.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-2_000_000_000, -2_000_000_000, int.MinValue)]
    [InlineData(int.MaxValue, -1000, int.MaxValue - 1000)]
    public void ABalanceStopsAtTheEndsOfItsRangeInsteadOfWrapping(int balance, int amount, int expected)
    {
        _records.Store.SetString(KEY, "{\"balances\":{\"gold\":" + balance + "}}");
        var store = Start();

        store.AddBalance(StoreItemId.Gold, amount);

        Assert.Equal(expected, store.GetBalance(StoreItemId.Gold));
        Assert.Equal("{\"balances\":{\"gold\":" + expected + "}}", _records.Store.GetString(KEY));
        // The event carries the limited balance but the amount as requested, so the two may not
        // match the real difference.
        Assert.Contains($"changed gold {expected} {amount}", _events);
    }

    [Fact]
    public void AnItemOfSeveralGainsReachesTheDiskWholeOrNotAtAll()
    {
        DiskProbeDataManager? data = null;
        // The probe also receives the underlying store, so it can look at the disk each time the
        // manager saves.
        var store = _records.Start(inner => StoreHelper.CreateStoreManager(data = new DiskProbeDataManager(inner, _records.Store)));
        store.RegisterItem(new StoreItem("bundle").AddGain(StoreItemId.Gold, 5).AddGain(StoreItemId.Gem, 7));
        var before = data!.OnDisk;

        Assert.True(store.Purchase("bundle"));

        // Two gains cause two saves, and at both the disk still holds its text from before the
        // purchase. Both changes reach it together afterwards, so an interruption between them
        // can't leave half a bundle.
        Assert.Equal(new[] { before, before }, data.OnDiskAtEachSave);
        // A second store opened on the same folder reads what is on disk, not what the first one
        // holds in memory.
        Assert.Equal("{\"balances\":{\"gold\":1005,\"gem\":7}}",
            new Engine.Storage.KeyValueStore(_records.Store.Folder).GetString(KEY));
    }

    /// <summary>
    /// A record that exists without balances gives 0 gold, not the starting amount, which is only
    /// for players with no record.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"balances\":null}")]
    public void ARecordWithoutItsBalancesReadsAsEmpty(string text)
    {
        _records.Store.SetString(KEY, text);

        var store = Start();

        Assert.Equal(0, store.GetBalance(StoreItemId.Gold));
        store.AddBalance(StoreItemId.Gem, 3);
        Assert.Equal("{\"balances\":{\"gem\":3}}", _records.Store.GetString(KEY));
    }

    [Fact]
    public void BalancesSurviveARestart()
    {
        var store = Start();
        store.AddBalance(StoreItemId.Gem, 12);
        store.AddBalance(StoreItemId.Gold, -300);

        var again = _records.Restart(StoreHelper.CreateStoreManager);

        Assert.Equal(12, again.GetBalance(StoreItemId.Gem));
        Assert.Equal(700, again.GetBalance(StoreItemId.Gold));
    }

    [Fact]
    public void BalanceOperationsBeforeInitializationFail()
    {
        // Created without Initialize, so no balances are loaded and both reading and adding must
        // throw.
        var store = StoreHelper.CreateStoreManager(new DefaultDataManager(_records.Store));

        Assert.Throws<InvalidOperationException>(() => store.GetBalance(StoreItemId.Gold));
        Assert.Throws<InvalidOperationException>(() => store.AddBalance(StoreItemId.Gold, 1));
    }
}
