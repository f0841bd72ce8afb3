using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// The level screen's flow: registers its builder under the level screen's names, reports each level opened and
/// ended (to the host's scripted runs), and skips a level that cannot be loaded after showing why.
/// </summary>
public sealed class LevelFlow
{
    /// <summary>How long a level that cannot be loaded shows its error before the next level opens.</summary>
    public const float ERROR_HOLD_SECONDS = 3f;

    private readonly GameEngine _engine;
    private readonly IReadOnlyList<ILevelConfig?> _configs;
    private readonly LevelScreenContent _content;
    private readonly ObserverHandle _handle = new();
    private int _building;
    private int _unloadableInARow;
    private LevelScene? _checked;

    public LevelFlow(GameEngine engine, IReadOnlyList<ILevelConfig?> configs, IConfigManager tuning, LevelArt art)
    {
        _engine = engine;
        _configs = configs;
        _content = new LevelScreenContent(configs, tuning, art)
        {
            RandomFactory = () => RandomFactory?.Invoke(_building) ?? new DefaultRandomManager(),
        };
    }

    /// <summary>The level screen's controller, or none.</summary>
    public LevelScene? Scene { get; private set; }

    /// <summary>The view of the level being played, or none.</summary>
    public LevelView? View => Scene?.LevelView;

    /// <summary>Index of the level being played.</summary>
    public int Level { get; private set; }

    /// <summary>Random source for each new level screen by the count of screens built; unseeded when not set.</summary>
    public Func<int, IRandomManager>? RandomFactory { get; set; }

    /// <summary>Called when a level has been opened.</summary>
    public Action<int>? Opened { get; set; }

    /// <summary>Called when a level has completed.</summary>
    public Action<int, CompleteReason>? Completed { get; set; }

    /// <summary>Called when a level has failed.</summary>
    public Action<int, FailureReason>? Failed { get; set; }

    /// <summary>Called with the error when a level cannot be loaded, before it is skipped.</summary>
    public Action<int, string>? LoadFailed { get; set; }

    /// <summary>Registers the level screen.</summary>
    public void Register(ScreenRegistry registry) => GameScreens.Register(registry, GameScreens.LEVEL, BuildScreen);

    /// <summary>Loads the level screen through <paramref name="loader"/> and starts <paramref name="level"/> on it
    /// with its intro.</summary>
    public async Task Open(ISceneLoader loader, int level)
    {
        var scene = await loader.LoadScene<LevelScene>(GameScreens.LEVEL_PIXEL);
        Start(scene, level);
    }

    /// <summary>Loads a fresh level screen at once and starts <paramref name="level"/> on it with its intro.</summary>
    public void Open(int level) => Start(_engine.Screens.LoadNow<LevelScene>(GameScreens.LEVEL_PIXEL), level);

    /// <summary>The level screen's builder.</summary>
    public void BuildScreen(World world)
    {
        _handle.Clear();
        LevelScene.Build(world, _content);
        _building++;
        var scene = world.FindFirst<LevelScene>()!;
        Scene = scene;
        _handle.Bind(scene.LevelView.ObserverManager).AddObserver(new LevelObserver
        {
            LevelCompleted = reason =>
            {
                Log.Info("Level " + Level + " completed: " + reason);
                Completed?.Invoke(Level, reason);
            },
            LevelFailed = reason =>
            {
                Log.Info("Level " + Level + " failed: " + reason);
                Failed?.Invoke(Level, reason);
            },
        });
        // The screen that loaded this one starts its level right after the load.
        _engine.RunNextFrame(() => Check(scene));
    }

    private void Start(LevelScene scene, int level)
    {
        scene.LoadLevel(level);
        scene.ShowIntro();
        Check(scene);
    }

    // Once per screen: reports the level opened, or shows why it could not be and moves on.
    private void Check(LevelScene scene)
    {
        if (scene != Scene || scene.GameObject.IsDestroyed || scene == _checked)
        {
            return;
        }
        _checked = scene;
        Level = scene.Level;
        if (scene.LevelView.Config != null && scene.LevelView.Level == scene.Level)
        {
            _unloadableInARow = 0;
            Opened?.Invoke(Level);
            return;
        }
        var error = scene.LevelView.LoadError ?? "the level view refused it";
        _unloadableInARow++;
        int? next = _unloadableInARow < _configs.Count ? (Level + 1) % _configs.Count : null;
        LevelErrorScreen.Build(scene.GameObject, Level, error, next);
        LoadFailed?.Invoke(Level, error);
        if (next is int nextLevel)
        {
            OpenAfterPause(scene, nextLevel).Forget();
        }
    }

    private async Task OpenAfterPause(LevelScene scene, int level)
    {
        await _engine.Time.DelaySeconds(ERROR_HOLD_SECONDS);
        if (Scene == scene)
        {
            Open(level);
        }
    }
}
