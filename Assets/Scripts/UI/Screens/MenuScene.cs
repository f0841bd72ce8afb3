using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>
/// The menu screen: the balances with shortcuts into the shop, the pulsing play button that leads to the level map
/// (or into the first level while none is completed), the skin screen, the shop tabs, the settings and a free-gems
/// rewarded ad. Every press logs, sends its click event and plays the click sound; while one of the screen's flows
/// runs (a screen change, a dialog opening, the ad) every button is ignored.
/// </summary>
public sealed partial class MenuScene : Component
{
    public const string SOURCE_PATH = "Assets/Scripts/UI/MenuScene";
    public const int FREE_GEMS_BONUS = Constant.FREE_GEMS_BONUS;
    public const float PULSE_SCALE = 0.9f;
    public const float PULSE_TIME = 1f;

    private readonly ScreenFlow _flow = new();
    private Canvas? _canvas;
    private GoldBar? _goldBar;
    private GemBar? _gemBar;
    private UIRect? _playButtonLayer;
    private bool _initialized;
    private IAdsManager? _adsManager;
    private IAnalyticsManager? _analyticsManager;
    private IAudioManager? _audioManager;
    private ILogManager? _logManager;
    private ISceneLoader? _sceneLoader;
    private ILevelService? _levelService;
    private IStoreManager? _storeManager;
    private Tween? _playButtonAnimation;

    /// <summary>The canvas dialogs are shown on.</summary>
    public Canvas? Canvas => _canvas;

    /// <summary>Whether a flow runs and the buttons are ignored.</summary>
    public bool IsBusy => _flow.IsRunning;

    public void OnSettingsButtonPressed()
    {
        if (Press("settings"))
        {
            _flow.TryStart(() => SettingsDialog.Show(RequireCanvas()));
        }
    }

    public void OnRankingButtonPressed() => Press("ranking");

    public void OnFreeGemsButtonPressed()
    {
        if (Press("free_gems"))
        {
            _flow.TryStart(ShowFreeGemsAd);
        }
    }

    public void OnBonusButtonPressed() => Press("bonus");

    public void OnBoosterButtonPressed()
    {
        if (Press("booster"))
        {
            _flow.TryStart(() => ShowShop(ShopDialog.TabType.Booster));
        }
    }

    public void OnHeroesButtonPressed()
    {
        if (Press("heroes"))
        {
            _flow.TryStart(GoToSkinScene);
        }
    }

    public void OnBattleButtonPressed() => Press("battle");

    public void OnStageButtonPressed()
    {
        if (Press("stage"))
        {
            _flow.TryStart(GoToMapOrFirstLevel);
        }
    }

    public void OnShopButtonPressed()
    {
        if (Press("shop"))
        {
            _flow.TryStart(() => ShowShop(ShopDialog.TabType.Gem));
        }
    }

    public void OnChestButtonPressed() => Press("chest");

    /// <summary>Adds gold to the store balance.</summary>
    public void AddGold(int amount)
    {
        Initialize();
        _storeManager!.AddBalance(StoreItemId.Gold, amount);
    }

    /// <summary>Goes to the level map behind the fade (unless a flow runs).</summary>
    public bool GoToMapScene()
    {
        Initialize();
        return _flow.TryStart(() => ScreenChange.Run(() => _sceneLoader!.LoadScene<MapScene>(GameScreens.MAP), Back));
    }

    protected override void OnCreate()
    {
        Initialize();
        _analyticsManager!.PushScreen("menu_scene");
        _audioManager!.PlayMusic(Audio.Menu);
        if (_goldBar != null)
        {
            _goldBar.GameObject.SetActive(true);
            _goldBar.PlusPressedCallback = () => _flow.TryStart(() => ShowShop(ShopDialog.TabType.Gold));
        }
        if (_gemBar != null)
        {
            _gemBar.GameObject.SetActive(true);
            _gemBar.PlusPressedCallback = () => _flow.TryStart(() => ShowShop(ShopDialog.TabType.Gem));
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
        _analyticsManager?.PopAllScreens();
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _analyticsManager = ServiceLocator.Resolve<IAnalyticsManager>();
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
        _logManager = ServiceLocator.Resolve<ILogManager>();
        _sceneLoader = ServiceLocator.Resolve<ISceneLoader>();
        _levelService = ServiceLocator.Resolve<ILevelService>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
    }

    // The common steps of every button; false (and nothing happens) while a flow runs.
    private bool Press(string button, [CallerMemberName] string memberName = "",
        [CallerLineNumber] int sourceLineNumber = 0)
    {
        if (_flow.IsRunning)
        {
            return false;
        }
        Initialize();
        _logManager!.Log("", memberName, SOURCE_PATH, sourceLineNumber);
        _analyticsManager!.LogEvent(new ClickEvent { Button = button });
        _audioManager!.PlaySound(Audio.Click);
        return true;
    }

    private Canvas RequireCanvas() =>
        _canvas ?? throw new InvalidOperationException("The menu has no canvas to show dialogs on");

    private async Task ShowShop(ShopDialog.TabType tab)
    {
        var dialog = await ShopDialog.Show(RequireCanvas());
        dialog.ShowTab(tab);
    }

    private async Task ShowFreeGemsAd()
    {
        var canvas = RequireCanvas();
        var block = await BlockDialog.Show(canvas);
        (bool Ok, string? Message) result;
        try
        {
            result = await _adsManager!.ShowRewardedAd();
        }
        finally
        {
            block.Hide();
        }
        if (result.Ok)
        {
            _storeManager!.AddBalance(StoreItemId.Gem, FREE_GEMS_BONUS);
            return;
        }
        var info = await InfoDialog.Show(canvas);
        info.Content = result.Message;
    }

    private Task GoToSkinScene() => ScreenChange.Run(async () =>
    {
        var skins = await _sceneLoader!.LoadScene<SkinScene>(GameScreens.SKIN);
        skins.ShowTab(SkinScene.TabType.Hero);
    }, Back);

    private Task GoToMapOrFirstLevel() => ScreenChange.Run(async () =>
    {
        if (_levelService!.MaxLevel != 0)
        {
            await _sceneLoader!.LoadScene<MapScene>(GameScreens.MAP);
            return;
        }
        await ScreenChange.OpenLevel(_sceneLoader!, GameScreens.LEVEL, 0);
    }, Back);

    private Task Back() => ScreenChange.Reload(_sceneLoader!, GameScreens.MENU);
}
