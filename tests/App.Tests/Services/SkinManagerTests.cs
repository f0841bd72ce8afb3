/*
 * Checks the hero and bomb skin managers: their catalogues, what is owned and equipped, and how
 * both are saved. The two managers keep separate records under HERO_KEY and BOMB_KEY in one shared
 * store, and StartHero and StartBomb each return an initialised manager over it. Tests change
 * skins through the manager or through the info object it hands out, then compare the state with
 * the exact JSON. Records with unknown, missing or broken content are written before the manager
 * starts, since loading is where they are repaired or set aside.
 */
using System;
using Engine.Diagnostics;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

[Collection(TambStateCollection.NAME)]
public sealed class SkinManagerTests : IDisposable
{
    private const string HERO_KEY = DefaultHeroSkinManager.DATA_KEY;
    private const string BOMB_KEY = DefaultBombSkinManager.DATA_KEY;

    private readonly SavedRecords _records = new();

    public void Dispose() => _records.Dispose();

    /// <summary>
    /// Each call builds another manager that loads whatever the store holds at that moment;
    /// managers made earlier are not reused.
    /// </summary>
    private DefaultHeroSkinManager StartHero() => _records.Start(data => new DefaultHeroSkinManager(data));

    private DefaultBombSkinManager StartBomb() => _records.Start(data => new DefaultBombSkinManager(data));

    [Fact]
    public void ANewPlayerOwnsAndWearsZoro()
    {
        var skins = StartHero();

        Assert.Equal(CharacterSkin.Zoro, skins.CurrentSkin);
        Assert.True(skins.GetInfo(CharacterSkin.Zoro).IsOwned);
        Assert.True(skins.GetInfo(CharacterSkin.Zoro).IsSelected);
        var artemis = skins.GetInfo(CharacterSkin.Artemis);
        Assert.Equal("ARTEMIS", artemis.Name);
        Assert.Equal(400, artemis.Cost);
        Assert.False(artemis.IsOwned);
        Assert.False(artemis.IsSelected);
        Assert.Equal(string.Empty, artemis.Description);
        // The defaults exist in memory only; starting and reading don't create a record.
        Assert.False(_records.Store.HasKey(HERO_KEY));
    }

    [Fact]
    public void ANewPlayerOwnsAndUsesTheDefaultBomb()
    {
        var skins = StartBomb();

        Assert.Equal(BombSkin.Default, skins.CurrentSkin);
        Assert.True(skins.GetInfo(BombSkin.Default).IsOwned);
    }

    [Fact]
    public void ListsAreInShopOrderAndTheSameEveryTime()
    {
        var hero = StartHero();
        var bomb = StartBomb();

        Assert.Equal(new[]
        {
            CharacterSkin.Zoro, CharacterSkin.Helmer, CharacterSkin.Serena, CharacterSkin.Artemis,
            CharacterSkin.Louisa, CharacterSkin.Oriana, CharacterSkin.Barnaby,
        }, hero.AllSkins);
        // Shop order is not the order of the stored numbers: Rainbow is eighth here but is saved
        // as 6.
        Assert.Equal(new[]
        {
            BombSkin.Default, BombSkin.Skull, BombSkin.Purple, BombSkin.Duck, BombSkin.Pig, BombSkin.Frog,
            BombSkin.Blue, BombSkin.Rainbow,
        }, bomb.AllSkins);
        // Repeated reads return the same list instance, so callers may hold on to it without
        // seeing the order change.
        Assert.Same(hero.AllSkins, hero.AllSkins);
    }

    /// <summary>
    /// Names are compared with the catalogue's own text, exactly as it is spelled there, and not
    /// with the enum member's name.
    /// </summary>
    [Theory]
    [InlineData(CharacterSkin.Zoro, "ZORO", 0)]
    [InlineData(CharacterSkin.Serena, "SERENA", 0)]
    [InlineData(CharacterSkin.Louisa, "LOUSIA", 400)]
    [InlineData(CharacterSkin.Barnaby, "BARNABY", 500)]
    public void HeroCatalogueRows(CharacterSkin skin, string name, int cost)
    {
        var info = StartHero().GetInfo(skin);
        Assert.Equal(name, info.Name);
        Assert.Equal(cost, info.Cost);
    }

    [Theory]
    [InlineData(BombSkin.Skull, "SKULL", 0)]
    [InlineData(BombSkin.Frog, "FROG", 80)]
    [InlineData(BombSkin.Duck, "DUCK", 80)]
    [InlineData(BombSkin.Rainbow, "RAINBOW", 160)]
    public void BombCatalogueRows(BombSkin skin, string name, int cost)
    {
        var info = StartBomb().GetInfo(skin);
        Assert.Equal(name, info.Name);
        Assert.Equal(cost, info.Cost);
    }

    /// <summary>
    /// Pixel is a member of both enums but has no catalogue row, so asking for its info throws just
    /// as a number cast to the enum does.
    /// </summary>
    [Fact]
    public void PixelSkinsHaveNoInfo()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StartHero().GetInfo(CharacterSkin.Pixel));
        Assert.Throws<ArgumentOutOfRangeException>(() => StartBomb().GetInfo(BombSkin.Pixel));
        Assert.Throws<ArgumentOutOfRangeException>(() => StartBomb().GetInfo((BombSkin)42));
    }

    [Fact]
    public void OwningTwiceAppendsAndSavesOnce()
    {
        var skins = StartHero();

        skins.SetOwned(CharacterSkin.Artemis, true);
        // Skins are saved as numbers, in the order they were acquired: 0 for Zoro, owned from the
        // start, then 3 for Artemis.
        Assert.Equal("{\"currentCharacterSkin\":0,\"ownedSkins\":[0,3]}", _records.Store.GetString(HERO_KEY));
        // With the record deleted, a second save would recreate the key; its absence afterwards
        // proves that owning a skin twice writes nothing.
        _records.Store.DeleteKey(HERO_KEY);
        skins.SetOwned(CharacterSkin.Artemis, true);

        Assert.False(_records.Store.HasKey(HERO_KEY));
        Assert.True(skins.GetInfo(CharacterSkin.Artemis).IsOwned);
    }

    [Fact]
    public void DisowningTheEquippedSkinKeepsItEquipped()
    {
        var skins = StartHero();

        // Ownership and equipment are independent: the owned list becomes empty while the current
        // skin stays 0.
        skins.SetOwned(CharacterSkin.Zoro, false);

        Assert.Equal(CharacterSkin.Zoro, skins.CurrentSkin);
        Assert.False(skins.GetInfo(CharacterSkin.Zoro).IsOwned);
        Assert.Equal("{\"currentCharacterSkin\":0,\"ownedSkins\":[]}", _records.Store.GetString(HERO_KEY));
    }

    [Fact]
    public void EquippingTheCurrentSkinDoesNotWrite()
    {
        var skins = StartBomb();

        // Assigning the skin already in use is not treated as a change, so no record appears.
        skins.CurrentSkin = BombSkin.Default;

        Assert.False(_records.Store.HasKey(BOMB_KEY));
    }

    [Fact]
    public void SkinViewsFollowLaterChanges()
    {
        var skins = StartBomb();
        // The info is fetched before anything changes. Its IsOwned setter writes through to the
        // manager and its getters read current state, so the same object later reports the skin as
        // owned and selected.
        var frog = skins.GetInfo(BombSkin.Frog);

        frog.IsOwned = true;
        skins.CurrentSkin = BombSkin.Frog;

        Assert.True(frog.IsOwned);
        Assert.True(frog.IsSelected);
        Assert.False(skins.GetInfo(BombSkin.Default).IsSelected);
    }

    [Fact]
    public void OwnedAndEquippedSkinsSurviveARestart()
    {
        var hero = StartHero();
        hero.SetOwned(CharacterSkin.Oriana, true);
        hero.CurrentSkin = CharacterSkin.Oriana;
        var bomb = StartBomb();
        bomb.SetOwned(BombSkin.Rainbow, true);
        bomb.CurrentSkin = BombSkin.Rainbow;

        // Saving the bomb skins leaves the hero record alone, because each manager writes under
        // its own key.
        Assert.Equal("{\"currentBombSkin\":6,\"ownedSkins\":[0,6]}", _records.Store.GetString(BOMB_KEY));
        // Each Restart reopens the folder, so both managers read back what reached the disk and
        // not what the first store held in memory.
        var heroAgain = _records.Restart(data => new DefaultHeroSkinManager(data));
        var bombAgain = _records.Restart(data => new DefaultBombSkinManager(data));
        Assert.Equal(CharacterSkin.Oriana, heroAgain.CurrentSkin);
        Assert.True(heroAgain.GetInfo(CharacterSkin.Oriana).IsOwned);
        Assert.True(heroAgain.GetInfo(CharacterSkin.Zoro).IsOwned);
        Assert.Equal(BombSkin.Rainbow, bombAgain.CurrentSkin);
    }

    /// <summary>
    /// Both records are well-formed, but 42 and 7 have no catalogue row, so only those values are
    /// dropped: the current skin falls back to Zoro and the other owned skins remain.
    /// </summary>
    [Theory]
    [InlineData("{\"currentCharacterSkin\":42,\"ownedSkins\":[0,3,42]}")]
    [InlineData("{\"currentCharacterSkin\":7,\"ownedSkins\":[0,7,3]}")]
    public void AStoredSkinOutsideTheCatalogueReadsAsTheDefault(string text)
    {
        _records.Store.SetString(HERO_KEY, text);
        // Capture must begin before the manager starts, since the warning is logged while the
        // record loads.
        using var capture = Log.Capture();

        var skins = StartHero();

        Assert.Equal(CharacterSkin.Zoro, skins.CurrentSkin);
        Assert.True(skins.GetInfo(skins.CurrentSkin).IsSelected);
        Assert.True(skins.GetInfo(CharacterSkin.Artemis).IsOwned);
        Assert.True(capture.Contains(LogSeverity.Warning, "is not in the catalogue"));
        skins.SetOwned(CharacterSkin.Helmer, true);
        // The next save writes the repaired state: the owned list [0,3,42] or [0,7,3] has become
        // [0,3], and Helmer is appended as 1.
        Assert.Equal("{\"currentCharacterSkin\":0,\"ownedSkins\":[0,3,1]}", _records.Store.GetString(HERO_KEY));
    }

    [Fact]
    public void AStoredSkinNameIsAcceptedWhenReading()
    {
        // Names and numbers may be mixed within one record when reading, and 4 is Pig here; saving
        // uses numbers.
        _records.Store.SetString(BOMB_KEY, "{\"currentBombSkin\":\"Pig\",\"ownedSkins\":[\"Default\",4]}");

        var skins = StartBomb();

        Assert.Equal(BombSkin.Pig, skins.CurrentSkin);
        Assert.True(skins.GetInfo(BombSkin.Pig).IsOwned);
    }

    /// <summary>
    /// An unknown name makes the whole record unreadable, whereas an unknown number is dropped on
    /// its own. The second row is JSON cut short.
    /// </summary>
    [Theory]
    [InlineData("{\"currentCharacterSkin\":\"Nobody\",\"ownedSkins\":[0]}")]
    [InlineData("{\"currentCharacterSkin\":0,\"ownedSkins\":[0,")]
    public void ACorruptRecordReadsAsANewPlayerAndIsKeptAside(string text)
    {
        _records.Store.SetString(HERO_KEY, text);

        var skins = StartHero();

        Assert.Equal(CharacterSkin.Zoro, skins.CurrentSkin);
        Assert.True(skins.GetInfo(CharacterSkin.Zoro).IsOwned);
        Assert.Equal(text, _records.Store.GetString(HERO_KEY + Tamb.DefaultDataManager.CORRUPT_SUFFIX));
    }

    /// <summary>
    /// A missing or null list means nothing is owned, not even the starting skin, yet the stored
    /// current skin 2, Serena, is respected.
    /// </summary>
    [Theory]
    [InlineData("{\"currentCharacterSkin\":2}")]
    [InlineData("{\"currentCharacterSkin\":2,\"ownedSkins\":null}")]
    public void ARecordWithoutItsOwnedListOwnsNothing(string text)
    {
        _records.Store.SetString(HERO_KEY, text);

        var skins = StartHero();

        Assert.Equal(CharacterSkin.Serena, skins.CurrentSkin);
        Assert.False(skins.GetInfo(CharacterSkin.Zoro).IsOwned);
        // Adding to a list that was absent from the record must work without a prior save.
        skins.SetOwned(CharacterSkin.Serena, true);
        Assert.True(skins.GetInfo(CharacterSkin.Serena).IsOwned);
    }
}
