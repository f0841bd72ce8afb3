using Engine.Core;

namespace App;

/// <summary>The level screen's controller as the screens see it: a level to load and its intro to show.</summary>
public sealed class LevelScene : Component
{
    /// <summary>The level loaded last, or -1.</summary>
    public int Level { get; private set; } = -1;

    /// <summary>Whether the intro was started.</summary>
    public bool IntroShown { get; private set; }

    public void LoadLevel(int level) => Level = level;

    public void ShowIntro() => IntroShown = true;
}
