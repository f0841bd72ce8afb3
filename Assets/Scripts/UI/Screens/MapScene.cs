using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>
/// The level map: one button per configured level, grouped by world, of which the first <c>MaxLevel</c> + 1 are
/// open (the furthest one drawn as the current level). An open button opens the level screen at its level with the
/// intro; the menu button returns to the menu. The map never opens a level outside its buttons, and while one of its
/// screen changes runs every press is ignored.
/// </summary>
public sealed partial class MapScene : ScreenBase
{
    private readonly List<LevelButton> _levelButtons = new();
    private ILevelService _levelService = null!;

    /// <summary>The level buttons in level order.</summary>
    public IReadOnlyList<LevelButton> LevelButtons => _levelButtons;

    protected override string SourcePath => "Assets/Scripts/UI/MapScene";

    public void OnMenuButtonPressed()
    {
        if (PressSoundOnly())
        {
            StartFlow(() => ScreenChange.Run(() => SceneLoader.LoadScene<MenuScene>(GameScreens.MENU), Back));
        }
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
        return StartFlow(() =>
            ScreenChange.Run(() => ScreenChange.OpenLevel(SceneLoader, GameScreens.LEVEL, level), Back));
    }

    protected override void OnCreate()
    {
        Initialize();
        AnalyticsManager.PushScreen("map_scene");
        var maxLevel = _levelService.MaxLevel;
        for (var i = 0; i < _levelButtons.Count; i++)
        {
            var button = _levelButtons[i];
            button.Level = i;
            button.IsLocked = _levelService.MaxLevel < i;
            button.IsCurrent = i == maxLevel;
            button.PressedCallback = OnLevelPressed;
        }
    }

    protected override void OnDestroyed() => AnalyticsManager?.PopAllScreens();

    protected override void ResolveServices()
    {
        base.ResolveServices();
        _levelService = ServiceLocator.Resolve<ILevelService>();
    }

    private System.Threading.Tasks.Task Back() => ScreenChange.Reload(SceneLoader, GameScreens.MAP);

    private void OnLevelPressed(int level) => GoToLevel(level);
}
