/*
 * Connects a running level to the player's HUD. Creation initializes the services, registers an
 * observer for the level view's events, gives the view its input detectors and then fills the
 * counters once. After that the view's events drive the screen: stat changes recompute the
 * counters, boss events reveal the boss panel, and the completing and failing events hide the
 * on-screen controls. Destruction unhooks the observer and stops the intro tween. The services and
 * the observer handle have to exist before creation goes on to use them, so initialization comes
 * first.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>
/// The level screen's controller beside the level view: wires the view's events to the HUD (counters, boss panel,
/// action buttons), the timer text, the intro title, the pause and booster buttons, the result dialogs and every
/// departure from the screen. The world runs only while no owner (intro, pause dialog, booster shop, result dialog,
/// departure) holds the level's pause.
/// </summary>
public sealed partial class LevelScene : ScreenBase
{
    public const string SOURCE_PATH = "Assets/Scripts/UI/LevelScene";

    private Canvas _canvas = null!;
    private GameObject _introLayer = null!;
    private UIText _introText = null!;
    private StatsLayer _statsLayer = null!;
    private LevelView _levelView = null!;
    private GameObject _controllerLayer = null!;
    private Joystick _joystick = null!;
    private ButtonControllerView _bombButton = null!;
    private ButtonControllerView _shieldButton = null!;
    private ButtonControllerView _throughBombButton = null!;
    private ButtonControllerView _throughSoftBlockButton = null!;
    private BossStats _bossStats = null!;
    private BossThemeTransition _themeTransition = null!;
    private bool _isPixel;
    private int _level;
    private IAdsManager _adsManager = null!;
    private ObserverHandle _handle = null!;
    private ILevelService _levelService = null!;
    private IStoreManager _storeManager = null!;
    private IShopBoosterManager _shopBoosterManager = null!;
    /// <summary>
    /// Held so that destruction can kill a tween that is still running; null when there is none to
    /// kill.
    /// </summary>
    private Engine.Tweening.Tween? _introTween;
    private int _reviveCount;
    private int _levelId;
    private bool _levelLoaded;

    public LevelView LevelView => _levelView;

    /// <summary>The 0-based index of the level played.</summary>
    public int Level => _level;

    /// <summary>Revives on this screen so far.</summary>
    public int ReviveCount => _reviveCount;

    public bool IsPixel => _isPixel;

    public Canvas Canvas => _canvas;

    public GameObject ControllerLayer => _controllerLayer;

    public BossStats BossStats => _bossStats;

    public StatsLayer StatsLayer => _statsLayer;

    public UIText IntroText => _introText;

    public GameObject IntroLayer => _introLayer;

    public BossThemeTransition ThemeTransition => _themeTransition;

    public ButtonControllerView ShieldButton => _shieldButton;

    public ButtonControllerView ThroughBombButton => _throughBombButton;

    public ButtonControllerView ThroughSoftBlockButton => _throughSoftBlockButton;

    public ButtonControllerView BombButton => _bombButton;

    public Joystick Joystick => _joystick;

    /// <summary>Whether the screen's buttons are ignored now: while a departure runs or a dialog holds the
    /// level.</summary>
    public override bool IsBusy => base.IsBusy || _departing ||
        (_pauses & (PauseReason.PauseDialog | PauseReason.BoosterShop | PauseReason.ResultDialog)) != 0;

    protected override string SourcePath => SOURCE_PATH;

    /// <summary>
    /// Lets the base class look up its services first, then adds those the level needs. The
    /// observer handle also comes into being here, not at its declaration, so nothing may bind it
    /// earlier.
    /// </summary>
    protected override void ResolveServices()
    {
        base.ResolveServices();
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _levelService = ServiceLocator.Resolve<ILevelService>();
        _shopBoosterManager = ServiceLocator.Resolve<IShopBoosterManager>();
        _handle = new ObserverHandle();
        _isPixel = true;
    }

    protected override void OnCreate()
    {
        // Has to stay the first call: the analytics manager and the observer handle used below are
        // null until the services are resolved.
        Initialize();
        AnalyticsManager.PushScreen("level_scene");
        // The level's physics has no gravity and advances only in the entity manager's steps.
        _bombButton.IsCounterVisible = false;
        // Registering through the handle lets the single Clear call in OnDestroyed drop these
        // handlers together. One left registered could be called for a screen that is already
        // gone.
        _handle.Bind(_levelView.ObserverManager).AddObserver(new LevelObserver
        {
            LevelExitTriggered = OnLevelExitTriggered,
            HealthBossChanged = health =>
            {
                // Both boss events activate the panel, so it appears whichever of health or skin
                // is reported first, and activating it again on later changes does no harm.
                _bossStats.GameObject.SetActive(true);
                _bossStats.Health = health;
            },
            SkinBossChanged = skin =>
            {
                _bossStats.GameObject.SetActive(true);
                _bossStats.Skin = skin;
            },
            StatsChanged = UpdateStats,
            LevelCompleting = () => _controllerLayer.SetActive(false),
            LevelCompleted = CompleteLevel,
            LevelFailing = () => _controllerLayer.SetActive(false),
            LevelFailed = FailLevel,
            TimeRemaining1Min = () => { },
        });
        // Keyboard and touch reach the view through one combined detector. The joystick is passed
        // as a lambda, so each query reads its direction at that moment and not the one it had at
        // creation.
        _levelView.InputDetector = new MultipleInputDetector(new IInputDetector[]
        {
            new KeyboardInputDetector(World!.Engine!.Input),
            new TouchInputDetector(new BridgeMoveController(() => _joystick.Direction), _bombButton, _shieldButton,
                _throughBombButton, _throughSoftBlockButton),
        });
        // Fills the HUD now, so the counters don't wait for the first StatsChanged event.
        UpdateStats();
    }

    protected override void OnDestroyed()
    {
        // The null-conditional calls cover a screen destroyed before its services were resolved,
        // when these fields are still null.
        _handle?.Clear();
        _introTween?.Kill();
        _introTween = null;
        AnalyticsManager?.PopAllScreens();
    }

    /// <summary>
    /// Reads the totals afresh from the managers and applies no differences, so it can run any
    /// number of times and in any order with other events.
    /// </summary>
    private void UpdateStats()
    {
        var characters = _levelView.LevelManager.CharacterManager;
        var boosters = characters.BoosterManager;
        _statsLayer.Fire = characters.GetStats(CharacterStats.BombFireLength);
        _statsLayer.Bomb = characters.GetStats(CharacterStats.MaxBombCount);
        _statsLayer.Speed = characters.GetStats(CharacterStats.Speed);
        // Boosters held in the level and those counted by the shop manager are separate stocks,
        // shown as one sum: 1 heart in the level and 2 in the shop manager show as 3. The other
        // boosters below follow the same rule.
        _statsLayer.Health = boosters.GetStackableBooster(BoosterType.Heart) +
            _shopBoosterManager.CountBooster(BoosterType.Heart);
        _statsLayer.Shield = boosters.GetStackableBooster(BoosterType.Shield) +
            _shopBoosterManager.CountBooster(BoosterType.Shield);
        // Read back from the stats layer so that button and counter agree, which means it must
        // follow the shield assignment above.
        _shieldButton.Count = _statsLayer.Shield;
        _throughBombButton.Count = boosters.GetStackableBooster(BoosterType.ThroughBomb) +
            _shopBoosterManager.CountBooster(BoosterType.ThroughBomb);
        _throughSoftBlockButton.Count = boosters.GetStackableBooster(BoosterType.ThroughSoftBlock) +
            _shopBoosterManager.CountBooster(BoosterType.ThroughSoftBlock);
    }

    private void OnLevelExitTriggered()
    {
        // Level indices start at 0, so this tutorial belongs to the first level; on later ones the
        // event has no effect here.
        if (_level == 0)
        {
            _levelView.ShowTutorial(4, new[] { CharacterDialog.WalkThroughTheGate });
        }
    }
}
