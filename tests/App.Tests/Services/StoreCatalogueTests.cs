/*
 * Checks that the store refuses an item that would close a loop of gains or of costs, and that
 * what remains can always be bought or tested in finite time. Items are registered one by one on a
 * started store, because a loop can only be detected when its last link arrives. Fixed cases check
 * the refusal and the logged path; random catalogues then check that CanPurchase and Purchase
 * return whatever the links.
 */
using System;
using System.Collections.Generic;
using Engine.Diagnostics;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

/// <summary>What the store accepts into its catalogue: an item whose gains or costs lead back to it would make
/// a purchase or a test of it never end, so it is left out (logged) and the rest of the catalogue works.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class StoreCatalogueTests : IDisposable
{
    private readonly SavedRecords _records = new();

    public void Dispose() => _records.Dispose();

    /// <summary>
    /// In each row the last item closes the loop, and the path starts from that item. In the third
    /// row, "a" points at "loop" before it exists; registering "loop", which gains "a", then gives
    /// loop -&gt; a -&gt; loop. The last row does the same through costs alone.
    /// </summary>
    public static TheoryData<StoreItem[], string> Cycles() => new()
    {
        { new[] { new StoreItem("loop").AddGain("loop", 1) }, "loop -> loop" },
        { new[] { new StoreItem("loop").AddCost("loop", 2).AddGain(StoreItemId.Gold, 1) }, "loop -> loop" },
        {
            new[] { new StoreItem("a").AddGain("loop", 1), new StoreItem("loop").AddGain(StoreItemId.Gem, 1).AddGain("a", 2) },
            "loop -> a -> loop"
        },
        {
            new[]
            {
                new StoreItem("a").AddCost("b", 1), new StoreItem("b").AddCost(StoreItemId.Gem, 1).AddCost("loop", 1),
                new StoreItem("loop").AddCost("a", 1),
            },
            "loop -> a -> b -> loop"
        },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void AnItemWhoseGainsOrCostsLeadBackToItIsLeftOutByName(StoreItem[] items, string path)
    {
        var store = _records.Start(StoreHelper.CreateStoreManager);
        using var log = Log.Capture();

        // Items before the last are accepted although they refer to ids not registered yet. The
        // one-item rows skip this loop.
        for (var i = 0; i < items.Length - 1; i++)
        {
            Assert.True(store.RegisterItem(items[i]));
        }
        Assert.False(store.RegisterItem(items[^1]));

        Assert.Null(store.GetItem("loop"));
        Assert.True(log.Contains(LogSeverity.Error, "\"loop\" is left out"));
        Assert.True(log.Contains(LogSeverity.Error, path));
        // A shipped item can still be bought after the refusal.
        Assert.True(store.Purchase(StoreItemId.FreeGem));
        // Results are ignored: what matters is that each call returns, including for the refused
        // item and for those that still refer to it.
        foreach (var item in items)
        {
            store.CanPurchase(item.ItemId);
            store.Purchase(item.ItemId);
        }
    }

    /// <summary>
    /// Gains and costs are followed separately. Here "a" costs "b" and "b" gains "a", so neither
    /// chain returns to its start.
    /// </summary>
    [Fact]
    public void AGainAndACostOfEachOtherIsNoCycle()
    {
        var store = _records.Start(StoreHelper.CreateStoreManager);

        Assert.True(store.RegisterItem(new StoreItem("a").AddCost("b", 1).AddGain(StoreItemId.Gem, 1)));
        Assert.True(store.RegisterItem(new StoreItem("b").AddGain("a", 2)));

        Assert.True(store.Purchase("b"));
        // "b" gains two of "a", and each "a" stands for one gem, so 1 x 2 = 2.
        Assert.Equal(2, store.GetBalance(StoreItemId.Gem));
    }

    // Six items drawing gains and costs at random among themselves, the currencies and a shipped item.
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    public void RandomCataloguesAreReadAndEveryPurchaseEnds(int seed)
    {
        // A fixed seed gives the same catalogues on every run, so a failure can be repeated.
        var random = new Random(seed);
        var ids = new[] { "a", "b", "c", "d", "e", "f", StoreItemId.Gold, StoreItemId.Gem, StoreItemId.FreeGem };
        for (var round = 0; round < 50; round++)
        {
            var catalogue = new List<StoreItem>();
            foreach (var id in new[] { "a", "b", "c", "d", "e", "f" })
            {
                var item = new StoreItem(id);
                // Next excludes its upper bound, so an item draws zero to two gains here and
                // likewise zero to two costs, with gain amounts from -3 to 3 and cost amounts from
                // 0 to 3.
                for (var n = random.Next(3); n > 0; n--)
                {
                    item.AddGain(ids[random.Next(ids.Length)], random.Next(-3, 4));
                }
                for (var n = random.Next(3); n > 0; n--)
                {
                    item.AddCost(ids[random.Next(ids.Length)], random.Next(0, 4));
                }
                catalogue.Add(item);
            }
            // A cycle let in would overflow the stack here, which no bound can catch.
            var store = _records.Start(StoreHelper.CreateStoreManager);
            foreach (var item in catalogue)
            {
                // The result is ignored because random links may form a loop, in which case the
                // item is refused.
                store.RegisterItem(item);
            }
            foreach (var item in catalogue)
            {
                // Gems are added before each attempt so that some costs can be met and the
                // purchase goes past the affordability check.
                store.AddBalance(StoreItemId.Gem, 100);
                store.CanPurchase(item.ItemId);
                store.Purchase(item.ItemId);
            }
        }
    }
}
