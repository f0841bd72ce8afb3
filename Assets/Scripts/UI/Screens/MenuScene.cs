using System;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>
/// The menu screen: the balances with shortcuts into the shop, the pulsing play button that leads to the level map
/// (or into the first level while none is completed), the skin screen, the shop tabs, the settings and a free-gems
/// rewarded ad. Every press takes the screens' press step (log line, click event, click sound); while one of the
/// screen's flows (a screen change, a dialog opening) or the ad runs every button is ignored.
/// </summary>
public sealed partial class MenuScene : ScreenBase
{
    public const string SOURCE_PATH = "Assets/Scripts/UI/MenuScene";
    public const int FREE_GEMS_BONUS = Constant.FREE_GEMS_BONUS;
    public const float PULSE_SCALE = 0.9f;
    public const float PULSE_TIME = 1f;

    private Canvas? _canvas;
    private GoldBar? _goldBar;
    private GemBar? _gemBar;
    private UIRect? _playButtonLayer;
    private IAdsManager _adsManager = null!;
    private ILevelService _levelService = null!;
    private IStoreManager _storeManager = null!;
    private Tween? _playButtonAnimation;

    /// <summary>The canvas dialogs are shown on.</summary>
    public Canvas? Canvas => _canvas;

    protected override string SourcePath => SOURCE_PATH;

    public void OnSettingsButtonPressed()
    {
        if (Press("settings"))
        {
            StartFlow(() => SettingsDialog.Show(RequireCanvas()));
        }
    }

    public void OnRankingButtonPressed() => Press("ranking");

    public void OnFreeGemsButtonPressed()
    {
        if (Press("free_gems"))
        {
            ShowRewardedAd(RequireCanvas, _adsManager,
                () => _storeManager.AddBalance(StoreItemId.Gem, FREE_GEMS_BONUS));
        }
    }

    public void OnBonusButtonPressed() => Press("bonus");

    public void OnBoosterButtonPressed()
    {
        if (Press("booster"))
        {
            StartFlow(() => ShowShop(ShopDialog.TabType.Booster));
        }
    }

    public void OnHeroesButtonPressed()
    {
        if (Press("heroes"))
        {
            StartFlow(GoToSkinScene);
        }
    }

    public void OnBattleButtonPressed() => Press("battle");

    public void OnStageButtonPressed()
    {
        if (Press("stage"))
        {
            StartFlow(GoToMapOrFirstLevel);
        }
    }

    public void OnShopButtonPressed()
    {
        if (Press("shop"))
        {
            StartFlow(() => ShowShop(ShopDialog.TabType.Gem));
        }
    }

    public void OnChestButtonPressed() => Press("chest");

    /// <summary>Adds gold to the store balance.</summary>
    public void AddGold(int amount)
    {
        Initialize();
        _storeManager.AddBalance(StoreItemId.Gold, amount);
    }

    /// <summary>Goes to the level map behind the fade (unless a flow runs).</summary>
    public bool GoToMapScene()
    {
        Initialize();
        return StartFlow(() => ScreenChange.Run(() => SceneLoader.LoadScene<MapScene>(GameScreens.MAP), Back));
    }

    protected override void OnCreate()
    {
        Initialize();
        AnalyticsManager.PushScreen("menu_scene");
        AudioManager.PlayMusic(Audio.Menu);
        if (_goldBar != null)
        {
            _goldBar.GameObject.SetActive(true);
            _goldBar.PlusPressedCallback = () => StartFlow(() => ShowShop(ShopDialog.TabType.Gold));
        }
        if (_gemBar != null)
        {
            _gemBar.GameObject.SetActive(true);
            _gemBar.PlusPressedCallback = () => StartFlow(() => ShowShop(ShopDialog.TabType.Gem));
        }
        if (_playButtonLayer != null)
        {
            var layer = _playButtonLayer;
            var small = new Vector2(PULSE_SCALE, PULSE_SCALE);
            _playButtonAnimation = World!.Tweens.Sequence()
                .Append(layer.TweenScale(small, PULSE_TIME))
                .Append(layer.TweenScale(Vector2.One, PULSE_TIME))
                .SetEase(Ease.InSine)
                .SetLoops(-1);
        }
    }

    protected override void OnDestroyed()
    {
        _playButtonAnimation?.Kill(complete: true);
        _playButtonAnimation = null;
        AnalyticsManager?.PopAllScreens();
    }

    protected override void ResolveServices()
    {
        base.ResolveServices();
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _levelService = ServiceLocator.Resolve<ILevelService>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
    }

    private Canvas RequireCanvas() =>
        _canvas ?? throw new InvalidOperationException("The menu has no canvas to show dialogs on");

    private async Task ShowShop(ShopDialog.TabType tab)
    {
        var dialog = await ShopDialog.Show(RequireCanvas());
        dialog.ShowTab(tab);
    }

    private Task GoToSkinScene() => ScreenChange.Run(async () =>
    {
        var skins = await SceneLoader.LoadScene<SkinScene>(GameScreens.SKIN);
        skins.ShowTab(SkinScene.TabType.Hero);
    }, Back);

    private Task GoToMapOrFirstLevel() => ScreenChange.Run(async () =>
    {
        if (_levelService.MaxLevel != 0)
        {
            await SceneLoader.LoadScene<MapScene>(GameScreens.MAP);
            return;
        }
        await ScreenChange.OpenLevel(SceneLoader, GameScreens.LEVEL, 0);
    }, Back);

    private Task Back() => ScreenChange.Reload(SceneLoader, GameScreens.MENU);
}
