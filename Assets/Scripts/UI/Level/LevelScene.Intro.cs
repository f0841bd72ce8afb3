using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace App;

public sealed partial class LevelScene
{
    private const float INTRO_SCALE_TIME = 0.5f;
    private const float INTRO_HOLD_TIME = 1.5f;

    /// <summary>Starts the level of that 0-based index: the play number, the start events and the world.</summary>
    public void LoadLevel(int level)
    {
        Initialize();
        _level = level;
        LogCall();
        _levelId = _levelService.CurrentLevelId;
        _levelService.CurrentLevelId = _levelId + 1;
        AnalyticsManager.LogEvent(new PlayStartEvent { Level = level, LevelId = _levelId });
        AnalyticsManager.LogEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "conversion_play_start_{0}", level));
        _levelView.LoadLevel(level);
        _elapsed = 0;
        _reviveCount = 0;
        _levelLoaded = true;
    }

    /// <summary>The intro title: it scales in, holds and scales out while the level stands still; the level then
    /// starts, 2.5 s after the call.</summary>
    public void ShowIntro()
    {
        _introText.Text = _levelView.HasBosses
            ? "BOSS " + BossTitleName().ToUpperInvariant() + "\nSTART"
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "STAGE {0}-{1}\nSTART",
                _level / 10 + 1, _level % 10 + 1);
        _controllerLayer.SetActive(false);
        _introLayer.SetActive(true);
        Hold(PauseReason.Intro);
        var rect = _introText.GameObject.GetComponent<UIRect>()!;
        rect.Scale = Vector2.Zero;
        _introTween?.Kill();
        _introTween = World!.Tweens.Sequence()
            .Append(rect.TweenScale(Vector2.One, INTRO_SCALE_TIME).SetEase(Ease.OutBack))
            .AppendInterval(INTRO_HOLD_TIME)
            .Append(rect.TweenScale(Vector2.Zero, INTRO_SCALE_TIME).SetEase(Ease.InBack))
            .AppendCallback(EndIntro);
    }

    private void EndIntro()
    {
        _introTween = null;
        _controllerLayer.SetActive(true);
        _introLayer.SetActive(false);
        Release(PauseReason.Intro);
        if (_level == 0)
        {
            _levelView.ShowTutorial(8, new[] { CharacterDialog.FindAndDestroyGate, CharacterDialog.KillAllEnemies });
        }
    }

    // The boss panel's name, or the configured boss skin's when no boss has reported one.
    private string BossTitleName()
    {
        var name = _bossStats.Name;
        return name.Length > 0 ? name : _bossStats.NameOf(_levelView.BossSkin);
    }
}
