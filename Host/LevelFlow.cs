using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using App;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;

namespace Host;

/// <summary>
/// Builds the level screen (registered under the level screen's names) around the level view and moves on with the
/// view's own operations when a level ends: the next level after a completion (back to the first after the last), the
/// same level again after a failure, each through a screen load. A level that cannot be loaded is skipped: its error
/// is shown for <see cref="ERROR_HOLD_SECONDS"/>, then the next level opens (play stops on the error once no level
/// could be loaded). It stands in for the level screen's controller until that exists.
/// </summary>
public sealed class LevelFlow
{
    /// <summary>How long the error of a level that cannot be loaded stays up.</summary>
    public const float ERROR_HOLD_SECONDS = 3f;

    private const string BOMB_ICON = "Sprites/Level#bomb_pixel_0";

    private readonly GameEngine _engine;
    private readonly DesktopServices _services;
    private readonly IReadOnlyList<ILevelConfig?> _configs;
    private readonly IConfigManager _tuning;
    private readonly LevelArt _art;
    private readonly ObserverHandle _handle = new();
    private int _building;
    private int _unloadableInARow;

    public LevelFlow(GameEngine engine, DesktopServices services, IReadOnlyList<ILevelConfig?> configs,
        IConfigManager tuning, LevelArt art)
    {
        _engine = engine;
        _services = services;
        _configs = configs;
        _tuning = tuning;
        _art = art;
    }

    /// <summary>The view of the level being played, or none.</summary>
    public LevelView? View { get; private set; }

    /// <summary>Index of the level being played.</summary>
    public int Level { get; private set; }

    /// <summary>Random source for each new level; the engine's shared one when not set.</summary>
    public Func<int, IRandomManager>? RandomFactory { get; set; }

    /// <summary>Called when a level has been opened.</summary>
    public Action<int>? Opened { get; set; }

    /// <summary>Called when a level has completed, before the next one opens.</summary>
    public Action<int, CompleteReason>? Completed { get; set; }

    /// <summary>Called when a level has failed, before it opens again.</summary>
    public Action<int, FailureReason>? Failed { get; set; }

    /// <summary>Called with the error when a level cannot be loaded, before it is skipped.</summary>
    public Action<int, string>? LoadFailed { get; set; }

    /// <summary>Loads the level screen through <paramref name="loader"/> and starts <paramref name="level"/> on it.</summary>
    public async Task Open(ISceneLoader loader, int level)
    {
        _building = level;
        var view = await loader.LoadScene<LevelView>(GameScreens.LEVEL_PIXEL);
        LoadLevel(view, level);
    }

    /// <summary>Loads a fresh level screen at once and starts <paramref name="level"/> on it.</summary>
    public void Open(int level)
    {
        _building = level;
        LoadLevel(_engine.Screens.LoadNow<LevelView>(GameScreens.LEVEL_PIXEL), level);
    }

    /// <summary>The level screen's builder: the level view, its input chain and the on-screen controls.</summary>
    public void BuildScreen(World world)
    {
        _handle.Clear();
        var screen = world.CreateObject("LevelScreen");
        var view = new LevelView(_configs, _tuning,
            new DefaultEntityCreator(EntityTemplates.CreateDefault(_art, _services.Audio)))
        {
            AudioManager = _services.Audio,
            ShopBoosterManager = _services.ShopBoosters,
            LevelService = _services.Levels,
        };
        if (RandomFactory != null)
        {
            view.RandomManager = RandomFactory(_building);
        }
        View = screen.AddComponent(view);
        view.InputDetector = new MultipleInputDetector(new IInputDetector[]
        {
            new KeyboardInputDetector(_engine.Input),
            TouchControls.Build(screen, _engine.Assets.GetSprite(BOMB_ICON), world.UI.LevelInput),
        });
        _handle.Bind(view.ObserverManager).AddObserver(new LevelObserver
        {
            LevelCompleted = reason =>
            {
                var level = Level;
                Log.Info("Level " + level + " completed: " + reason);
                Completed?.Invoke(level, reason);
                _engine.RunNextFrame(() => Open((level + 1) % _configs.Count));
            },
            LevelFailed = reason =>
            {
                var level = Level;
                Log.Info("Level " + level + " failed: " + reason);
                Failed?.Invoke(level, reason);
                _engine.RunNextFrame(() => Open(level));
            },
        });
    }

    private void LoadLevel(LevelView view, int level)
    {
        Level = level;
        if (!view.LoadLevel(level))
        {
            Skip(view, level, view.LoadError ?? "the level view refused it");
            return;
        }
        _unloadableInARow = 0;
        Opened?.Invoke(level);
    }

    private void Skip(LevelView view, int level, string error)
    {
        _unloadableInARow++;
        int? next = _unloadableInARow < _configs.Count ? (level + 1) % _configs.Count : null;
        LevelErrorScreen.Build(view.GameObject, level, error, next);
        LoadFailed?.Invoke(level, error);
        if (next is int nextLevel)
        {
            OpenAfterPause(view, nextLevel).Forget();
        }
    }

    private async Task OpenAfterPause(LevelView view, int level)
    {
        await _engine.Time.Delay(ERROR_HOLD_SECONDS);
        if (View == view)
        {
            Open(level);
        }
    }
}
