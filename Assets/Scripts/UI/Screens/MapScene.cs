using System.Collections.Generic;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>
/// The level map: one button per configured level, grouped by world, of which the first <c>MaxLevel</c> + 1 are
/// open (the furthest one drawn as the current level). An open button opens the level screen at its level with the
/// intro; the menu button returns to the menu. The map never opens a level outside its buttons, and while one of its
/// screen changes runs every press is ignored.
/// </summary>
public sealed partial class MapScene : Component
{
    private readonly List<LevelButton> _levelButtons = new();
    private readonly ScreenFlow _flow = new();
    private bool _initialized;
    private IAnalyticsManager? _analyticsManager;
    private IAudioManager? _audioManager;
    private ISceneLoader? _sceneLoader;
    private ILevelService? _levelService;

    /// <summary>The level buttons in level order.</summary>
    public IReadOnlyList<LevelButton> LevelButtons => _levelButtons;

    /// <summary>Whether a screen change runs and presses are ignored.</summary>
    public bool IsBusy => _flow.IsRunning;

    public void OnMenuButtonPressed()
    {
        if (_flow.IsRunning)
        {
            return;
        }
        Initialize();
        _audioManager!.PlaySound(Audio.Click);
        _flow.TryStart(() => ScreenChange.Run(() => _sceneLoader!.LoadScene<MenuScene>(GameScreens.MENU), Back));
    }

    /// <summary>Opens the level screen at <paramref name="level"/> behind the fade; false, and nothing happens, for
    /// a level the map has no button for or while a screen change runs.</summary>
    public bool GoToLevel(int level)
    {
        if (level < 0 || level >= _levelButtons.Count)
        {
            return false;
        }
        Initialize();
        return _flow.TryStart(() =>
            ScreenChange.Run(() => ScreenChange.OpenLevel(_sceneLoader!, GameScreens.LEVEL, level), Back));
    }

    protected override void OnCreate()
    {
        Initialize();
        _analyticsManager!.PushScreen("map_scene");
        var maxLevel = _levelService!.MaxLevel;
        for (var i = 0; i < _levelButtons.Count; i++)
        {
            var button = _levelButtons[i];
            button.Level = i;
            button.IsLocked = _levelService.MaxLevel < i;
            button.IsCurrent = i == maxLevel;
            button.PressedCallback = OnLevelPressed;
        }
    }

    protected override void OnDestroyed() => _analyticsManager?.PopAllScreens();

    private System.Threading.Tasks.Task Back() => ScreenChange.Reload(_sceneLoader!, GameScreens.MAP);

    private void OnLevelPressed(int level)
    {
        if (!_flow.IsRunning)
        {
            GoToLevel(level);
        }
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _analyticsManager = ServiceLocator.Resolve<IAnalyticsManager>();
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
        _sceneLoader = ServiceLocator.Resolve<ISceneLoader>();
        _levelService = ServiceLocator.Resolve<ILevelService>();
    }
}
