using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>
/// The skin screen: the "HERO" and "BOMB" tabs, each a layer of skin slots to buy with gems, unlock with an ad and
/// equip, and the menu button back to the menu (a plain screen load, without the fade; when it fails the skin
/// screen is built again on the same tab). Both layers run their ads on the screen's rewarded-ad step: one at a time,
/// and the menu button is ignored while one runs.
/// </summary>
public sealed class SkinScene : ScreenBase
{
    public static readonly Vector2 LAYER_SIZE = new(1200, 576);
    public static readonly Vector2 LAYER_POSITION = new(0, 64);
    public static readonly Color BACKDROP_FILL = Color.FromHex("2b1e45");

    private static readonly TabType[] _tabs = { TabType.Hero, TabType.Bomb };

    private readonly List<SkinTabItem> _tabItems = new();
    private readonly List<GameObject> _layerShop = new();
    private Canvas? _canvas;
    private TabType _selectedTab;

    public enum TabType
    {
        Hero = 0,
        Bomb = 1,
    }

    public Canvas? Canvas => _canvas;

    public TabType SelectedTab
    {
        get => _selectedTab;
        set
        {
            if (_selectedTab != value)
            {
                _selectedTab = value;
                Refresh();
            }
        }
    }

    public IReadOnlyList<SkinTabItem> TabItems => _tabItems;

    protected override string SourcePath => "Assets/Scripts/UI/SkinScene";

    /// <summary>The slot position of slot <paramref name="index"/> in a layer: four a row, two rows.</summary>
    public static Vector2 SlotPosition(int index) =>
        new(-441 + index % 4 * 294, -140 + index / 4 * 292);

    /// <summary>The screen's builder: registered under "SkinScene".</summary>
    public static void Build(World world)
    {
        var canvas = ScreenStyle.Canvas(world, "SkinScene", ScreenArt.SKIN_BACKDROP, BACKDROP_FILL);
        var node = ScreenStyle.SafeArea(canvas.GameObject);
        var scene = new SkinScene { _canvas = canvas };
        var hero = world.Engine == null ? null : SkeletonData.Load(world.Engine.Assets, ScreenArt.HERO_SKELETON);
        var heroes = SkinHeroLayer.Build(node, hero);
        heroes.Canvas = canvas;
        heroes.RewardedAd = scene.RewardedAd;
        var bombs = SkinBombLayer.Build(node);
        bombs.Canvas = canvas;
        bombs.RewardedAd = scene.RewardedAd;
        scene._layerShop.Add(heroes.GameObject);
        scene._layerShop.Add(bombs.GameObject);
        scene._tabItems.Add(SkinTabItem.Build(node, "TabHero", new Vector2(-130, -310)));
        scene._tabItems.Add(SkinTabItem.Build(node, "TabBomb", new Vector2(130, -310)));
        DialogStyle.IconButton(node, "MenuButton", DialogArt.ICON_HOME, ButtonLook.Red, new Vector2(-576, -304),
            scene, nameof(OnBtnMenuClicked));
        // The balance the prices are paid from; the screen has no shortcut into the shop.
        GemBar.Build(node, new Vector2(480, -304)).GameObject.FindChild("GemBarPlusButton")?.SetActive(false);
        canvas.GameObject.AddComponent(scene);
    }

    /// <summary>Selects <paramref name="tab"/> and redraws the tabs and layers, also when already selected.</summary>
    public void ShowTab(TabType tab)
    {
        _selectedTab = tab;
        Refresh();
    }

    public void OnBtnMenuClicked()
    {
        Initialize();
        StartFlow(async () =>
        {
            try
            {
                await SceneLoader.LoadScene<MenuScene>(GameScreens.MENU);
            }
            catch (Exception e)
            {
                // The failed load has destroyed this screen already: build it again.
                ScreenFlow.LogError(e);
                var again = await SceneLoader.LoadScene<SkinScene>(GameScreens.SKIN);
                again.ShowTab(_selectedTab);
            }
        });
    }

    protected override void OnCreate()
    {
        Initialize();
        for (var i = 0; i < _tabItems.Count; i++)
        {
            _tabItems[i].TabType = _tabs[i];
            _tabItems[i].PressedCallback = OnTabPressed;
        }
    }

    private void OnTabPressed(SkinTabItem tab)
    {
        if (tab.TabType != _selectedTab)
        {
            SelectedTab = tab.TabType;
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < _tabItems.Count; i++)
        {
            var selected = _tabItems[i].TabType == _selectedTab;
            _tabItems[i].IsSelected = selected;
            _layerShop[i].SetActive(selected);
        }
    }
}
