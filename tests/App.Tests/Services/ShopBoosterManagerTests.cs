/*
 * Checks how a booster inventory counts, announces and saves, using DefaultShopBoosterManager over
 * a real key-value store in a temporary folder. Most tests go through Start, which initialises a
 * manager and attaches an observer that appends each changed type to _events; assertions then
 * compare the count, the events and the exact JSON under KEY. Tests about damaged or partial
 * records write the text to the store before starting, because the record is read during
 * initialisation. xUnit builds a new instance for each test case, so neither events nor saved
 * records carry over.
 */
using System;
using System.Collections.Generic;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

/// <summary>
/// Test classes that share a collection name run one after another in xUnit, so tests that touch
/// the same process-wide state don't overlap.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class ShopBoosterManagerTests : IDisposable
{
    private const string KEY = DefaultShopBoosterManager.DATA_KEY;

    private readonly SavedRecords _records = new();
    private readonly List<BoosterType> _events = new();

    public void Dispose() => _records.Dispose();

    private DefaultShopBoosterManager Start()
    {
        // The observer is attached after initialisation has finished, so _events holds only what
        // the test itself causes.
        var manager = _records.Start(data => new DefaultShopBoosterManager(data));
        manager.AddObserver(new ShopBoosterObserver { OnNumBoosterChanged = _events.Add });
        return manager;
    }

    [Fact]
    public void BuyingOnAnEmptyInventoryCountsAnnouncesAndSavesByName()
    {
        var manager = Start();

        manager.BuyBooster(BoosterType.Heart, 2);

        Assert.Equal(2, manager.CountBooster(BoosterType.Heart));
        Assert.Equal(new[] { BoosterType.Heart }, _events);
        // The record keys each count by the enum member's name rather than its number, so renaming
        // a BoosterType member would make existing records unreadable.
        Assert.Equal("{\"boosters\":{\"Heart\":2}}", _records.Store.GetString(KEY));
    }

    /// <summary>
    /// In the first row, int.MaxValue - 1 plus 5 would wrap to a negative number in plain int
    /// arithmetic; the sum stops at int.MaxValue instead, both in memory and in the saved text.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void ACountStopsAtTheTopOfItsRangeInsteadOfWrapping(int bought, int more, int expected)
    {
        var manager = Start();
        manager.BuyBooster(BoosterType.Shield, bought);

        manager.BuyBooster(BoosterType.Shield, more);

        Assert.Equal(expected, manager.CountBooster(BoosterType.Shield));
        Assert.Equal("{\"boosters\":{\"Shield\":" + expected + "}}", _records.Store.GetString(KEY));
    }

    [Fact]
    public void UsingATypeNeverBoughtDoesNothing()
    {
        var manager = Start();

        manager.UseBooster(BoosterType.Shield, 1);

        Assert.Equal(0, manager.CountBooster(BoosterType.Shield));
        Assert.Empty(_events);
        // Nothing is written when nothing changes: the key stays absent, and no zero entry appears
        // in AllBoosters.
        Assert.False(_records.Store.HasKey(KEY));
        Assert.Empty(manager.AllBoosters);
    }

    /// <summary>
    /// Use subtracts down to a floor of zero: 2 - 5 gives 0, while 3 - 1 gives 2. The last row buys
    /// 0, which still creates an entry, so using it announces and saves, unlike a type never
    /// bought.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 1, 2)]
    [InlineData(0, 1, 0)]
    public void UsingNeverGoesBelowZeroAndKeepsTheEntry(int bought, int used, int left)
    {
        var manager = Start();
        manager.BuyBooster(BoosterType.Heart, bought);
        // Drops the purchase's event so that the assertion below sees only the one raised by
        // UseBooster.
        _events.Clear();

        manager.UseBooster(BoosterType.Heart, used);

        Assert.Equal(left, manager.CountBooster(BoosterType.Heart));
        Assert.True(manager.AllBoosters.ContainsKey(BoosterType.Heart));
        Assert.Equal(new[] { BoosterType.Heart }, _events);
        Assert.Equal("{\"boosters\":{\"Heart\":" + left + "}}", _records.Store.GetString(KEY));
    }

    [Fact]
    public void BuyingAddsWithoutBound()
    {
        var manager = Start();
        manager.BuyBooster(BoosterType.Clock, 3);
        // Buying has no floor, unlike using: 3 + (-5) leaves -2, and the negative purchase is
        // announced like any other.
        manager.BuyBooster(BoosterType.Clock, -5);

        Assert.Equal(-2, manager.CountBooster(BoosterType.Clock));
        Assert.Equal(new[] { BoosterType.Clock, BoosterType.Clock }, _events);
    }

    [Fact]
    public void CountsSurviveARestart()
    {
        var manager = Start();
        manager.BuyBooster(BoosterType.ThroughBomb, 4);
        manager.BuyBooster(BoosterType.MegaHeart, 1);
        manager.UseBooster(BoosterType.MegaHeart, 1);

        var again = _records.Restart(data => new DefaultShopBoosterManager(data));

        Assert.Equal(4, again.CountBooster(BoosterType.ThroughBomb));
        Assert.Equal(0, again.CountBooster(BoosterType.MegaHeart));
        // MegaHeart went from 1 to 0 but its entry was saved too, so two entries come back.
        Assert.Equal(2, again.AllBoosters.Count);
    }

    /// <summary>
    /// Three ways to be unreadable: JSON cut short, a name that is no BoosterType, and an array
    /// where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"boosters\":{\"Heart\":")]
    [InlineData("{\"boosters\":{\"NoSuchBooster\":1}}")]
    [InlineData("[1,2]")]
    public void ACorruptRecordReadsAsEmptyAndIsKeptAside(string text)
    {
        _records.Store.SetString(KEY, text);

        var manager = Start();

        Assert.Empty(manager.AllBoosters);
        // The unreadable text is kept under the key plus a suffix, so the next purchase can
        // overwrite the main record without losing it.
        Assert.Equal(text, _records.Store.GetString(KEY + DefaultDataManager.CORRUPT_SUFFIX));
        manager.BuyBooster(BoosterType.Bomb, 1);
        Assert.Equal("{\"boosters\":{\"Bomb\":1}}", _records.Store.GetString(KEY));
    }

    /// <summary>
    /// Both texts are valid JSON, so this is the path of a missing or null map rather than of a
    /// corrupt record; counting, using and buying must each cope with it.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"boosters\":null}")]
    public void ARecordWithoutItsMapReadsAsEmpty(string text)
    {
        _records.Store.SetString(KEY, text);

        var manager = Start();

        Assert.Equal(0, manager.CountBooster(BoosterType.Fire));
        manager.UseBooster(BoosterType.Fire, 1);
        manager.BuyBooster(BoosterType.Fire, 1);
        Assert.Equal(1, manager.CountBooster(BoosterType.Fire));
    }

    [Fact]
    public void ObserversRemovedThroughTheirHandleHearNothing()
    {
        var manager = Start();
        var handle = new ObserverHandle();
        var heard = 0;
        handle.Bind<ShopBoosterObserver>(manager)
            .AddObserver(new ShopBoosterObserver { OnNumBoosterChanged = _ => heard++ });
        // An observer with no callback set must be tolerated when the change is announced.
        manager.AddObserver(new ShopBoosterObserver());

        manager.BuyBooster(BoosterType.Kick, 1);
        handle.Clear();
        manager.BuyBooster(BoosterType.Kick, 1);

        // The bound observer hears only the purchase made before Clear, while the one Start
        // attached directly hears both.
        Assert.Equal(1, heard);
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void OperationsBeforeInitializationFail()
    {
        // Built directly instead of through Start, so Initialize has not run and there is no
        // loaded record to count from.
        var manager = new DefaultShopBoosterManager(new DefaultDataManager(_records.Store));
        Assert.Throws<InvalidOperationException>(() => manager.CountBooster(BoosterType.Heart));
    }
}
