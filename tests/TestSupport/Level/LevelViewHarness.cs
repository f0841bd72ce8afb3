using System;
using System.Collections.Generic;
using System.IO;
using App;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Engine.Input;

namespace TestSupport.Level;

/// <summary>
/// A level view on a headless engine with its collaborators handed in (no service registry): the shipped
/// configuration by default, or authored maps written to a temporary content folder. Input is scripted as a table
/// of (frame, keys held from that frame on) and read by the game's keyboard detector.
/// </summary>
public sealed class LevelViewHarness : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly string? _folder;
    private int _frame;

    /// <summary>A view over the shipped levels.</summary>
    public LevelViewHarness(int seed = 1, IConfigManager? config = null)
        : this(null, seed, config)
    {
    }

    private LevelViewHarness(IReadOnlyList<ILevelConfig?>? configs, int seed, IConfigManager? config,
        string? folder = null)
    {
        _folder = folder;
        Backend = new HeadlessBackend(App.DesignResolution.Size);
        var content = new AssetStore(AssetStore.DefaultContentRoot);
        Engine = new GameEngine(Backend, content) { SkipRendering = true };
        Configs = configs ?? LevelView.ConfigsOf(LevelConfigList.Load(content));
        Audio = new RecordingAudioManager();
        Shop = new FakeShopBoosterManager();
        Config = config ?? HeadlessLevel.LoadConfig();
        var templates = HeadlessLevel.DefaultTemplates(Audio);
        Root = Engine.World.CreateObject("LevelScreen");
        View = Root.AddComponent(new LevelView(Configs, Config, new DefaultEntityCreator(templates))
        {
            AudioManager = Audio,
            ShopBoosterManager = Shop,
            LevelService = new FakeLevelService(),
            RandomManager = new DefaultRandomManager(seed),
            Assets = folder == null ? null : new AssetStore(folder),
        });
        View.InputDetector = new KeyboardInputDetector(Backend.ScriptedInput);
    }

    public HeadlessBackend Backend { get; }
    public GameEngine Engine { get; }
    public GameObject Root { get; }
    public LevelView View { get; }
    public IReadOnlyList<ILevelConfig?> Configs { get; }
    public IConfigManager Config { get; }
    public RecordingAudioManager Audio { get; }
    public FakeShopBoosterManager Shop { get; }
    public ILevelManager Level => View.LevelManager;
    public DefaultCharacterManager Hero => (DefaultCharacterManager)View.LevelManager.CharacterManager;

    /// <summary>A view whose levels are the authored maps (one configuration per map, in order).</summary>
    public static LevelViewHarness WithMaps(IReadOnlyList<(TestTileMap Map, LevelConfig Config)> levels, int seed = 1,
        IConfigManager? config = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "blastgrid-levels-" + Guid.NewGuid().ToString("N"));
        // The backdrops come along, so authored levels look up the shipped ones.
        var sprites = Path.Combine(folder, "Sprites");
        Directory.CreateDirectory(sprites);
        foreach (var file in Directory.GetFiles(Path.Combine(AssetStore.DefaultContentRoot, "Sprites"), "Backgrounds.*"))
        {
            File.Copy(file, Path.Combine(sprites, Path.GetFileName(file)));
        }
        var configs = new ILevelConfig?[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            levels[i].Map.Write(Path.Combine(folder, "Levels"), Path.GetFileName(levels[i].Config.TileMap));
            configs[i] = levels[i].Config;
        }
        return new LevelViewHarness(configs, seed, config, folder);
    }

    /// <summary>A level configuration for an authored map "Levels/<paramref name="name"/>".</summary>
    public static LevelConfig LevelFor(string name, float duration = 120, float density = 0,
        params LevelConfig.Config[] monsters) =>
        new("Levels/" + name, 0, App.Audio.Forest1, "Sprites/Backgrounds#forest", duration,
            density > 0
                ? new[] { new LevelConfig.BlockGenerationConfig(TileType.Pixel_Forest_SoftBlock, density) }
                : Array.Empty<LevelConfig.BlockGenerationConfig>(),
            monsters);

    /// <summary>Frames played so far through <see cref="Play"/> and <see cref="Tick"/>.</summary>
    public int FrameCount => _frame;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FRAME);
            _frame++;
        }
    }

    /// <summary>
    /// Plays <paramref name="frames"/> frames; each script row's keys are held from its frame (counted from this
    /// call) until the next row. Stops early when <paramref name="until"/> holds; answers the frames played.
    /// </summary>
    public int Play(IReadOnlyList<(int Frame, Key[] Keys)> script, int frames, Func<bool>? until = null)
    {
        var row = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            if (until != null && until())
            {
                return frame;
            }
            while (row < script.Count && script[row].Frame <= frame)
            {
                Backend.ScriptedInput.ReleaseAll();
                foreach (var key in script[row].Keys)
                {
                    Backend.ScriptedInput.SetKey(key, true);
                }
                row++;
            }
            Tick();
        }
        return frames;
    }

    public List<T> Live<T>() where T : class => new(View.LevelManager.EntityManager.FindEntities<T>());

    public void Dispose()
    {
        Engine.Dispose();
        if (_folder != null)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
