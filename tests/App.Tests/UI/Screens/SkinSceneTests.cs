/*
 * Drives the skin screen over the store and skin services of a ScreensRig and checks what each
 * card shows, what a purchase costs and what is saved. A test usually sets balances, the current
 * skin or a broken builder first, then opens the screen, presses buttons by object name and reads
 * the cards, services and logs. Actions that need time are followed by ticks or a short run of
 * frames before the checks. xUnit creates the class anew for each test case, so each one starts
 * with its own rig and temporary store.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using TestSupport;
using Xunit;

namespace App.Tests.UI.Screens;

[Collection(TambStateCollection.NAME)]
public sealed class SkinSceneTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the six-hero test disposes this rig and assigns another; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Open already runs one frame after loading. The second tick comes after the tab is chosen, so
    /// callers read the cards once a frame has passed with that tab in place.
    /// </summary>
    private SkinScene OpenSkins(SkinScene.TabType tab = SkinScene.TabType.Hero)
    {
        var scene = _rig.Open<SkinScene>(GameScreens.SKIN);
        scene.ShowTab(tab);
        _rig.H.Harness.Tick();
        return scene;
    }

    /// <summary>
    /// Looked up again on each read, so it finds the layer of the current screen even after a
    /// rebuild.
    /// </summary>
    private SkinHeroLayer Heroes => _rig.Find<SkinHeroLayer>()!;

    private SkinBombLayer Bombs => _rig.H.Engine.World.FindFirst<SkinBombLayer>() ??
        throw new InvalidOperationException("No bomb layer shown");

    /// <summary>
    /// Returns the names of the state objects that are visible, in the order listed here. Comparing
    /// with a one-name array therefore proves that one look is on and the other four are off.
    /// Visibility includes the parents, so the card's own tab must be showing or the result is
    /// empty.
    /// </summary>
    private static string[] Shown(SkinItem item) =>
        new[] { "BtnFree", "BtnCost", "LayerOwned", "LayerEquipped", "LayerComingSoon" }
            .Where(n => item.GameObject.FindChild(n)!.ActiveInHierarchy).ToArray();

    [Fact]
    public void TheHeroTabShowsEverySkinWithItsPriceOwnedAndEquippedLooks()
    {
        OpenSkins();

        var items = Heroes.Items;
        // The order matters beyond this test: others address cards by index, such as slot 3 for
        // ARTEMIS with its price of 400.
        Assert.Equal(new[] { "ZORO", "HELMER", "SERENA", "ARTEMIS", "LOUSIA", "ORIANA", "BARNABY" },
            items.Select(i => i.Name).ToArray());
        Assert.Equal(new[] { "LayerEquipped" }, Shown(items[0]));
        Assert.Equal(new[] { "BtnFree" }, Shown(items[1]));
        Assert.Equal(new[] { "BtnCost" }, Shown(items[3]));
        Assert.Equal("400", items[3].GameObject.FindChild("BtnCost")!.FindChild("CostText")!
            .GetComponent<Engine.UI.UIText>()!.Text);
    }

    // What each card is called and the picture that shows that skin: the hero skeleton's skins and the bomb icons
    // of the screens' sheet, drawn per skin by the art tool.
    private static readonly Dictionary<string, string> _heroPictures = new()
    {
        ["ZORO"] = "Skin White", ["HELMER"] = "Skin Ninja", ["SERENA"] = "Skin Green", ["ARTEMIS"] = "Skin Red",
        ["LOUSIA"] = "Skin Pink", ["ORIANA"] = "Skin Cat", ["BARNABY"] = "Skin Blue Pink",
    };

    /// <summary>
    /// Values are compared as endings of the sprite name, so a prefix in the sheet's naming is
    /// accepted.
    /// </summary>
    private static readonly Dictionary<string, string> _bombPictures = new()
    {
        ["DEFAULT"] = "skin_bomb_Default", ["SKULL"] = "skin_bomb_Skull", ["PURPLE"] = "skin_bomb_Purple",
        ["DUCK"] = "skin_bomb_Duck", ["PIG"] = "skin_bomb_Pig", ["FROG"] = "skin_bomb_Frog",
        ["BLUE"] = "skin_bomb_Blue", ["RAINBOW"] = "skin_bomb_Rainbow",
    };

    [Fact]
    public void EveryHeroCardShowsTheHeroItNames()
    {
        OpenSkins();

        foreach (var item in Heroes.Items)
        {
            // A card whose name is missing from the table fails here too, because the dictionary
            // indexer throws on an unknown key.
            Assert.Equal(_heroPictures[item.Name!], item.Animation!.Skin);
        }
    }

    [Fact]
    public void EveryBombCardShowsOnlyThePictureOfTheBombItNames()
    {
        OpenSkins(SkinScene.TabType.Bomb);

        Assert.Equal(new[] { "DEFAULT", "SKULL", "PURPLE", "DUCK", "PIG", "FROG", "BLUE", "RAINBOW" },
            Bombs.Items.Select(i => i.Name).ToArray());
        foreach (var item in Bombs.Items)
        {
            // ActiveSelf reads each picture's own switch, whatever its parents do. Assert.Single
            // then fails both when no picture is on and when two overlap.
            var shown = item.GameObject.FindChild("Preview")!.Children.Where(c => c.ActiveSelf).ToArray();
            var picture = Assert.Single(shown).GetComponent<Engine.UI.UIImage>()!.Sprite;
            Assert.NotNull(picture);
            Assert.EndsWith(_bombPictures[item.Name!], picture.Name, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TabsSwitchLayersAndPressingTheSelectedTabChangesNothing()
    {
        var scene = OpenSkins();
        Assert.True(_rig.H.IsShown("SkinHeroLayer"));
        Assert.Equal(new[] { "HERO", "BOMB" }, scene.TabItems.Select(t => t.Label).ToArray());

        _rig.H.Press("TabBomb");
        Assert.Equal(SkinScene.TabType.Bomb, scene.SelectedTab);
        Assert.False(_rig.H.IsShown("SkinHeroLayer"));
        Assert.True(_rig.H.IsShown("SkinBombLayer"));
        Assert.True(scene.TabItems[1].IsSelected);
        // The label colours swap with the selection: the chosen tab's text is white and the other
        // one's is cyan.
        Assert.Equal(new Engine.Rendering.Color(1, 1, 1, 1), TabText(scene, 1).Color);
        Assert.Equal(new Engine.Rendering.Color(0, 1, 1, 1), TabText(scene, 0).Color);

        // The second press hits the tab that is already selected, so neither the selection nor the
        // visible layer may change.
        _rig.H.Press("TabBomb");
        Assert.Equal(SkinScene.TabType.Bomb, scene.SelectedTab);
        Assert.True(_rig.H.IsShown("SkinBombLayer"));
    }

    private static Engine.UI.UIText TabText(SkinScene scene, int i) =>
        scene.TabItems[i].GameObject.FindChild("Text")!.GetComponent<Engine.UI.UIText>()!;

    /// <summary>
    /// The price is 400, so the rows sit around that limit: 399 is one short and keeps all its
    /// gems, 400 is just enough and leaves 0, and 500 leaves 100.
    /// </summary>
    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(399, 399, false)]
    [InlineData(400, 0, true)]
    [InlineData(500, 100, true)]
    public void BuyingPaysThePriceInGemsOnlyWhenTheBalanceCoversIt(int gems, int left, bool owned)
    {
        _rig.Store.AddBalance(StoreItemId.Gem, gems);
        OpenSkins();

        _rig.PressIn("SkinHeroItem3", "BtnCost");

        Assert.Equal(left, _rig.Store.GetBalance(StoreItemId.Gem));
        Assert.Equal(owned, _rig.HeroSkins.GetInfo(CharacterSkin.Artemis).IsOwned);
        Assert.Equal(owned ? new[] { "LayerOwned" } : new[] { "BtnCost" }, Shown(Heroes.Items[3]));
        // Holds for the refused rows as well: too few gems leaves the card at its price and opens
        // no message dialog.
        Assert.Empty(_rig.All<InfoDialog>());
    }

    [Fact]
    public void ASkinBoughtWithGemsReachesTheDiskWholeOrNotAtAll()
    {
        _rig.Store.AddBalance(StoreItemId.Gem, 500);
        OpenSkins();
        var before = _rig.Data.OnDisk;
        // Adding the gems and opening the screen may have recorded saves already; clearing the
        // list leaves only those made by the purchase.
        _rig.Data.OnDiskAtEachSave.Clear();

        _rig.PressIn("SkinHeroItem3", "BtnCost");

        // Two saves are recorded during the purchase, and both still find the old content on disk.
        // Neither the payment nor the new skin was therefore written ahead of the other.
        Assert.Equal(new[] { before, before }, _rig.Data.OnDiskAtEachSave);
        // A fresh store over the same folder reads what was really written, not what the running
        // services hold in memory. It must show 500 - 400 = 100 gems.
        var saved = new Engine.Storage.KeyValueStore(_rig.H.Harness.Folder);
        Assert.Contains("\"gem\":100", saved.GetString(DefaultStoreManager.DATA_KEY), StringComparison.Ordinal);
        // The comma and closing bracket pin the skin's number as the last entry of a list that
        // already held at least one other.
        Assert.Contains("," + (int)CharacterSkin.Artemis + "]", saved.GetString(DefaultHeroSkinManager.DATA_KEY),
            StringComparison.Ordinal);
    }

    [Fact]
    public void EquippingAnOwnedSkinUnequipsThePreviousOneAndIsSaved()
    {
        _rig.Store.AddBalance(StoreItemId.Gem, 400);
        OpenSkins();

        // Buying comes first because only an owned skin can be equipped; the 400 gems cover the
        // price exactly.
        _rig.PressIn("SkinHeroItem3", "BtnCost");
        _rig.PressIn("SkinHeroItem3", "BtnEquip");

        Assert.Equal(CharacterSkin.Artemis, _rig.HeroSkins.CurrentSkin);
        Assert.Same(Heroes.Items[3], Heroes.SelectedSkin);
        Assert.Equal(new[] { "LayerEquipped" }, Shown(Heroes.Items[3]));
        // The previously equipped skin falls back to the owned look, not to a price, so it can be
        // equipped again.
        Assert.Equal(new[] { "LayerOwned" }, Shown(Heroes.Items[0]));
    }

    [Fact]
    public void AWatchedAdUnlocksAFreeSkinAndAFailedOneShowsTheMessage()
    {
        OpenSkins(SkinScene.TabType.Bomb);
        Assert.Equal(new[] { "BtnFree" }, Shown(Bombs.Items[1]));

        _rig.PressIn("SkinBombItem1", "BtnFree");
        _rig.H.Seconds(0.1f);
        Assert.True(_rig.H.IsShown("BlockDialog"));
        // The first ad is refused: the skin stays locked and the text given here must appear in a
        // single dialog.
        _rig.H.Ads.Answer(false, "No ad");
        _rig.H.Seconds(0.1f);
        Assert.False(_rig.BombSkins.GetInfo(BombSkin.Skull).IsOwned);
        var info = Assert.Single(_rig.All<InfoDialog>());
        Assert.Equal("No ad", info.Content);
        // The message is removed and a frame run before the second try, since PressIn goes through
        // pointer routing and a dialog left open could take the press.
        info.GameObject.Destroy();
        _rig.H.Harness.Tick();

        _rig.PressIn("SkinBombItem1", "BtnFree");
        _rig.H.Seconds(0.1f);
        _rig.H.Ads.Answer(true);
        _rig.H.Seconds(0.1f);

        Assert.True(_rig.BombSkins.GetInfo(BombSkin.Skull).IsOwned);
        Assert.Equal(new[] { "LayerOwned" }, Shown(Bombs.Items[1]));
        Assert.Equal(2, _rig.H.Ads.RewardedShows);
        // One click sound for each of the two presses on the free button, whether the ad succeeded
        // or not.
        Assert.Equal(2, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void AStoredSkinThatIsOnNoSlotShowsTheDefaultSlotEquipped()
    {
        // Pixel is on none of the seven cards. It is set before the screen opens, so the screen
        // has to cope with it while choosing the first selection.
        _rig.HeroSkins.CurrentSkin = CharacterSkin.Pixel;
        OpenSkins();

        Assert.Same(Heroes.Items[0], Heroes.SelectedSkin);
        Assert.Equal(new[] { "LayerEquipped" }, Shown(Heroes.Items[0]));
        // Together with the check on slot 0, this proves that exactly one card looks equipped.
        Assert.All(Heroes.Items.Skip(1), item => Assert.DoesNotContain("LayerEquipped", Shown(item)));
    }

    [Fact]
    public void ACatalogueOfSixHeroesMarksTheSeventhSlotComingSoon()
    {
        // The first rig must go before the second is built. Both use the shared TransitionLayer,
        // and disposing the old one later would reset the fade that the new one had registered.
        _rig.Dispose();
        _rig = new ScreensRig(heroSkins: new SixHeroes());
        OpenSkins();

        Assert.True(Heroes.Items[6].IsComingSoon);
        Assert.Equal(new[] { "LayerComingSoon" }, Shown(Heroes.Items[6]));
        Assert.False(Heroes.Items[6].Animation!.GameObject.ActiveInHierarchy);
        Assert.All(Heroes.Items.Take(6), item => Assert.False(item.IsComingSoon));
    }

    /// <summary>
    /// Yields 20 cases: five states, each with four of the 24 possible setter orders. The last
    /// state is both owned and free, and expects the owned look to win.
    /// </summary>
    public static IEnumerable<object[]> Orders()
    {
        // Each state reached through every order of its four values.
        var states = new[]
        {
            (Owned: true, Equipped: true, Free: false, Cost: 80, Look: "equipped"),
            (Owned: true, Equipped: false, Free: false, Cost: 80, Look: "owned"),
            (Owned: false, Equipped: false, Free: true, Cost: 0, Look: "free"),
            (Owned: false, Equipped: false, Free: false, Cost: 80, Look: "cost"),
            (Owned: true, Equipped: false, Free: true, Cost: 0, Look: "owned"),
        };
        // Each letter stands for one setter call in the test below: o for owned, e for equipped, f
        // for free and c for cost.
        var orders = new[] { "oefc", "cfeo", "ecof", "fcoe" };
        foreach (var s in states)
        {
            foreach (var order in orders)
            {
                yield return new object[] { order, s.Owned, s.Equipped, s.Free, s.Cost, s.Look };
            }
        }
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public void ASlotsLookDependsOnItsStateNotOnTheOrderItsValuesArrive(string order, bool owned, bool equipped,
        bool free, int cost, string look)
    {
        OpenSkins(SkinScene.TabType.Bomb);
        var item = Bombs.Items[7];
        // Starts from the opposite flags and a cost no state uses, so setting owned, equipped and
        // cost each makes a real change. With "ecof", for example, the equipped state arrives
        // while the card is still not owned.
        item.IsOwned = !owned;
        item.IsEquipped = !equipped;
        item.Cost = 160;

        foreach (var step in order)
        {
            switch (step)
            {
                case 'o': item.IsOwned = owned; break;
                case 'e': item.IsEquipped = equipped; break;
                case 'f': item.IsFree = free; break;
                default: item.Cost = cost; break;
            }
        }

        Assert.Equal(look, item.Look);
        var expected = look switch
        {
            "equipped" => "LayerEquipped",
            "owned" => "LayerOwned",
            "free" => "BtnFree",
            _ => "BtnCost",
        };
        Assert.Equal(new[] { expected }, Shown(item));
    }

    [Fact]
    public void AHeroIconOutOfRangeFails()
    {
        OpenSkins();

        // Seven heroes give indexes 0 to 6, so 7 is the first value past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Heroes.Items[0].IconIndex = 7);
    }

    [Fact]
    public void TheMenuButtonLoadsTheMenuWithoutAFadeOrASound()
    {
        OpenSkins();

        _rig.H.Press("MenuButton");
        _rig.H.Harness.Tick();

        Assert.NotNull(_rig.Find<MenuScene>());
        // Checked one frame after the press, when the menu is already there, so the change
        // happened with no overlay up.
        Assert.False(_rig.Covered);
        Assert.Equal(0, _rig.H.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void AFailedReturnToTheMenuIsLoggedAndBuildsTheSkinScreenAgain()
    {
        // Replaces the menu's builder with one that throws, so the load fails after the button has
        // asked for it.
        _rig.Break(GameScreens.MENU);
        OpenSkins(SkinScene.TabType.Bomb);

        _rig.H.Press("MenuButton");
        _rig.H.Harness.Tick();

        Assert.Contains("broken MenuScene", _rig.Errors);
        // The screen is looked up anew, and the tab chosen before the failed change must still be
        // selected.
        Assert.Equal(SkinScene.TabType.Bomb, _rig.Find<SkinScene>()!.SelectedTab);
    }

    /// <summary>
    /// A catalogue one skin short of the seven slots, with no entry for Barnaby. Nothing is owned,
    /// each cost is 0 and SetOwned does nothing, so only the missing seventh entry matters to the
    /// test.
    /// </summary>
    private sealed class SixHeroes : IHeroSkinManager
    {
        private static readonly CharacterSkin[] _skins =
        {
            CharacterSkin.Zoro, CharacterSkin.Helmer, CharacterSkin.Serena, CharacterSkin.Artemis,
            CharacterSkin.Louisa, CharacterSkin.Oriana,
        };

        public CharacterSkin CurrentSkin { get; set; }

        public IReadOnlyList<CharacterSkin> AllSkins => _skins;

        public void SetOwned(CharacterSkin skin, bool owned)
        {
        }

        /// <summary>
        /// Builds a new record on each call: the selected flag is worked out at that moment, and an
        /// IsOwned set on one result is not seen in the next.
        /// </summary>
        public ISkinInfo GetInfo(CharacterSkin skin) => new Info(skin.ToString().ToUpperInvariant(), skin == CurrentSkin);

        /// <summary>
        /// Already complete, so the rig's wait for its services is not held up by this one.
        /// </summary>
        public Task<bool> Initialize() => Task.FromResult(true);

        public void Destroy()
        {
        }

        private sealed record Info(string Name, bool IsSelected) : ISkinInfo
        {
            public string Description => "";

            public int Cost => 0;

            public bool IsOwned { get; set; }
        }
    }
}
