using System;
using System.Collections.Generic;
using System.IO;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Physics;
using Tamb;

namespace TestSupport.Level;

/// <summary>
/// A level world running headless: an engine with a level root (physics scene, entity view) and the real level
/// managers, wired as the level screen wires them. The hero side is a <see cref="FakeCharacterManager"/>, or with
/// <c>realHero</c> the game's own character manager (<see cref="Hero"/>). Drive it with <see cref="Frame"/>.
/// </summary>
public sealed class HeadlessLevel : IDisposable
{
    private static readonly Lazy<LevelArt> _art = new(() => LevelArt.Load(new AssetStore(AssetStore.DefaultContentRoot)));

    public HeadlessLevel(IConfigManager? config = null, EntityTemplates? templates = null, int seed = 1,
        bool realHero = false)
    {
        Audio = new RecordingAudioManager();
        Engine = new GameEngine(new HeadlessBackend(App.DesignResolution.Size), new AssetStore(AssetStore.DefaultContentRoot))
        {
            SkipRendering = true,
        };
        Root = Engine.World.CreateObject("Level");
        Physics = Root.AddComponent<PhysicsScene>();
        Physics.Layers = LevelPhysicsLayers.Table;
        View = Engine.World.CreateObject("Entities", Root);
        Templates = templates ?? DefaultTemplates(Audio);
        Heroes = Engine.World.CreateObject("Heroes", Root);

        LevelManager = new DefaultLevelManager();
        LevelManager.ConfigManager = config ?? LoadConfig();
        Random = new DefaultRandomManager(seed);
        LevelManager.RandomManager = Random;
        Schedule = new DefaultScheduleManager();
        LevelManager.ScheduleManager = Schedule;
        Pools = new DefaultPoolManager(new DefaultEntityCreator(Templates));
        LevelManager.PoolManager = Pools;
        Entities = new DefaultEntityManager(View, LevelManager);
        LevelManager.EntityManager = Entities;
        Characters = new FakeCharacterManager();
        if (realHero)
        {
            Hero = new DefaultCharacterManager(LevelManager, Heroes) { BombSkin = BombSkin.Pixel, Skin = CharacterSkin.Pixel };
            LevelManager.CharacterManager = Hero;
        }
        else
        {
            LevelManager.CharacterManager = Characters;
        }
        Map = new DefaultMapManager(LevelManager);
        LevelManager.MapManager = Map;
        State = new DefaultStateManager(LevelManager);
        LevelManager.StateManager = State;
        Monsters = new DefaultMonsterManager(LevelManager);
        LevelManager.MonsterManager = Monsters;
    }

    public GameEngine Engine { get; }
    public GameObject Root { get; }
    public PhysicsScene Physics { get; }
    public GameObject View { get; }
    public EntityTemplates Templates { get; }
    public DefaultLevelManager LevelManager { get; }
    public DefaultRandomManager Random { get; }
    public DefaultScheduleManager Schedule { get; }
    public DefaultPoolManager Pools { get; }
    public DefaultEntityManager Entities { get; }
    public FakeCharacterManager Characters { get; }

    /// <summary>The game's character manager, when the level was made with <c>realHero</c>.</summary>
    public DefaultCharacterManager? Hero { get; }

    /// <summary>The booster stacks of the real hero side.</summary>
    public DefaultBoosterManager Boosters => Hero!.Boosters;

    /// <summary>The object the real hero instances live under.</summary>
    public GameObject Heroes { get; }

    public RecordingAudioManager Audio { get; }
    public DefaultMapManager Map { get; }
    public DefaultStateManager State { get; }
    public DefaultMonsterManager Monsters { get; }

    /// <summary>The game's art, loaded once for all tests.</summary>
    public static LevelArt Art => _art.Value;

    /// <summary>The game's templates with its art, and the probe entities.</summary>
    public static EntityTemplates DefaultTemplates(IAudioManager? audioManager = null) =>
        EntityTemplates.CreateDefault(Art, audioManager)
            .Register<ProbeEntity>(() => ProbeTemplate<ProbeEntity>("Probe"))
            .Register<ProbeMarker>(() => ProbeTemplate<ProbeMarker>("Marker"));

    /// <summary>The game's level tuning as authored.</summary>
    public static LevelTuning LoadTuning()
    {
        var path = Path.Combine(AssetStore.DefaultContentRoot, "Configs", "level_tuning.json");
        return LevelTuningParser.Parse(File.ReadAllText(path), DefaultConfigManager.DEFAULT_PATH);
    }

    public static DefaultConfigManager LoadConfig() => new(LoadTuning());

    /// <summary>Tuning with other time steps (0 allowed for the shortest step, as the world update allows it).</summary>
    public static DefaultConfigManager ConfigWithSteps(float minTimeStep, float maxTimeStep)
    {
        var tuning = LoadTuning();
        tuning.MinTimeStep = minTimeStep;
        tuning.MaxTimeStep = maxTimeStep;
        return new DefaultConfigManager(tuning);
    }

    /// <summary>Adds the update activity (what every step runs after the hero's).</summary>
    public HeadlessLevel WithUpdateActivity()
    {
        Entities.AddActivity(new UpdateActivity(Entities));
        return this;
    }

    /// <summary>The update activity after the hero's step, as the level screen runs them; returns the controller.</summary>
    public ScriptedController WithHeroActivity()
    {
        var controller = new ScriptedController();
        Entities.AddActivity(new CharacterActivity(LevelManager, controller, new NullCamera()));
        Entities.AddActivity(new UpdateActivity(Entities));
        return controller;
    }

    /// <summary>One frame of the world.</summary>
    public void Frame(float delta) => LevelManager.ProcessUpdate(delta);

    public void Frames(int count, float delta)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(delta);
        }
    }

    /// <summary>Creates an entity the way level code does.</summary>
    public T Create<T>(Action<T>? initializer = null) where T : Entity =>
        ParseUtils.CreateEntity(LevelManager, initializer);

    /// <summary>Entities of the class that are registered now, as a copy.</summary>
    public List<T> Live<T>() where T : class => new(Entities.FindEntities<T>());

    public void Dispose() => Engine.Dispose();

    private static GameObject ProbeTemplate<T>(string name) where T : Entity, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<T>();
        obj.AddComponent<UpdateComponent>();
        return obj;
    }
}
