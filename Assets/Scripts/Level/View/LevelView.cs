using System.Collections.Generic;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// Hosts one level of play: builds the level managers on first use, loads a level's configuration, resets the
/// world for it, advances it every frame, keeps the level clock and publishes the level's events.
/// Collaborators left unset when <see cref="Initialize"/> runs are taken from the service registry.
/// </summary>
public sealed partial class LevelView : Component
{
    private readonly IReadOnlyList<ILevelConfig?> _levelConfigs;
    private readonly IConfigManager _configManager;
    private readonly IEntityCreator _entityCreator;
    private GameObject? _renderLayer;
    private bool _initialized;
    private bool _isPixel;
    private IAudioManager? _audioManager;
    private ObserverHandle? _handle;
    private FlexibleInputDetector? _inputDetector;
    private IController? _controller;
    private FollowCamera? _camera;
    private int _level;
    private State _state = State.Playing;
    private CompleteReason _completeReason;
    private FailureReason _failReason;
    private ILevelConfig? _levelConfig;
    private bool _hasBosses;
    private MonsterSkin _bossSkin;
    private float _endCooldown;
    private IShopBoosterManager? _shopBoosterManager;
    private ILevelService? _levelService;
    private DefaultLevelManager? _levelManager;
    private IRandomManager? _randomManager;
    private CameraFollow? _cameraFollow;
    private AssetStore? _assets;
    private LevelBackdrop? _backdrop;
    private readonly StaticLayer _backgroundLayer = new() { OneBand = true };
    private readonly StaticLayer _staticLayer = new();

    /// <param name="levelConfigs">The levels by 0-based index; an entry without a configuration cannot be loaded.</param>
    /// <param name="configManager">The level tuning.</param>
    /// <param name="entityCreator">The entity templates.</param>
    /// <param name="renderLayer">The node entity and hero objects live under; by default a child of this object.</param>
    public LevelView(IReadOnlyList<ILevelConfig?> levelConfigs, IConfigManager configManager,
        IEntityCreator entityCreator, GameObject? renderLayer = null)
    {
        _levelConfigs = levelConfigs;
        _configManager = configManager;
        _entityCreator = entityCreator;
        _renderLayer = renderLayer;
        ObserverManager = new ObserverManager<LevelObserver>();
        CacheDispatchers();
    }

    public ILevelManager LevelManager
    {
        get
        {
            Initialize();
            return _levelManager!;
        }
    }

    /// <summary>The configuration of the level loaded, none before a level is loaded.</summary>
    public ILevelConfig? Config => _levelConfig;

    /// <summary>How many levels are configured.</summary>
    public int LevelCount => _levelConfigs.Count;

    /// <summary>The index of the level loaded.</summary>
    public int Level => _level;

    public bool HasBosses => _hasBosses;

    public MonsterSkin BossSkin
    {
        get => _bossSkin;
        set => _bossSkin = value;
    }

    public State CurrentState => _state;

    /// <summary>Whether the level runs with the pixel-art hero and bomb skins (always, once initialised).</summary>
    public bool IsPixel => _isPixel;

    public IObserverManager<LevelObserver> ObserverManager { get; }

    /// <summary>While set, the per-frame update does nothing: the world, its timers and the level clock stand still.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The detector the hero is steered by (the level screen's).</summary>
    public IInputDetector? InputDetector
    {
        get
        {
            Initialize();
            return _inputDetector!.InputDetector;
        }
        set
        {
            Initialize();
            _inputDetector!.InputDetector = value;
        }
    }

    /// <summary>The node entity and hero objects live under.</summary>
    public GameObject RenderLayer
    {
        get
        {
            Initialize();
            return _renderLayer!;
        }
    }

    /// <summary>Builds the level managers, the input chain, the controller and the camera; once.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _isPixel = true;
        _audioManager ??= ServiceLocator.Resolve<IAudioManager>();
        _handle = new ObserverHandle();
        _levelService ??= ServiceLocator.Resolve<ILevelService>();
        _shopBoosterManager ??= ServiceLocator.Resolve<IShopBoosterManager>();
        _renderLayer ??= CreateRenderLayer();
        _camera = new FollowCamera(_cameraFollow ??= CreateCameraFollow());

        var levelManager = new DefaultLevelManager();
        levelManager.ConfigManager = _configManager;
        levelManager.RandomManager = _randomManager ??= new DefaultRandomManager();
        levelManager.ScheduleManager = new DefaultScheduleManager();
        levelManager.PoolManager = new DefaultPoolManager(_entityCreator);

        var audioManager = _audioManager;
        _inputDetector = new FlexibleInputDetector();
        _controller = new DefaultController(audioManager, _shopBoosterManager,
            _configManager, new SmoothInputDetector(_inputDetector, levelManager));

        var entityManager = new DefaultEntityManager(_renderLayer, levelManager);
        levelManager.EntityManager = entityManager;
        entityManager.AddActivity(new CharacterActivity(levelManager, _controller, _camera));
        entityManager.AddActivity(new UpdateActivity(entityManager));

        levelManager.CharacterManager = new DefaultCharacterManager(levelManager, _renderLayer)
        {
            Skin = CharacterSkin.Pixel,
            BombSkin = BombSkin.Pixel,
        };
        levelManager.MapManager = new DefaultMapManager(levelManager);
        levelManager.StateManager = new DefaultStateManager(levelManager);
        levelManager.MonsterManager = new DefaultMonsterManager(levelManager);
        _levelManager = levelManager;
        Subscribe();
    }

    /// <summary>The level list as the view takes it: broken entries stay in place as absent levels.</summary>
    public static ILevelConfig?[] ConfigsOf(LevelConfigList list)
    {
        var configs = new ILevelConfig?[list.Count];
        for (var i = 0; i < configs.Length; i++)
        {
            configs[i] = list.IsPlayable(i) ? list[i] : null;
        }
        return configs;
    }

    protected override void OnCreate() => Initialize();

    protected override void OnDestroyed()
    {
        _handle?.Clear();
        _camera?.ClearBoundary();
    }

    private GameObject CreateRenderLayer()
    {
        var physics = GameObject.GetComponentInParent<PhysicsScene>() ?? GameObject.AddComponent<PhysicsScene>();
        physics.Layers = LevelPhysicsLayers.Table;
        return new GameObject("Entities", GameObject);
    }

    private CameraFollow CreateCameraFollow()
    {
        var engine = World?.Engine;
        var camera = engine?.Camera ?? new Camera2D();
        var designSize = engine?.Backend.DesignSize ?? DesignResolution.Size;
        camera.OrthographicSize = LevelCamera.OrthographicSizeFor(designSize.Y);
        var obj = new GameObject("LevelCamera", GameObject);
        return obj.AddComponent(new CameraFollow { Camera = camera, DesignSize = designSize });
    }
}
