/*
 * Advances the played time and redraws the timer label on every update once a level is loaded,
 * turning it red and sounding the countdown near the end.
 */
using System;
using Engine.Rendering;
using Engine.UI;

namespace App;

public sealed partial class LevelScene
{
    private const string TIME_FORMAT = "{0:0}:{1:00}";
    private const int COUNTDOWN_SECONDS = 10;

    private static readonly Color _timeRed = new(1, 0, 0, 1);

    private UIText _timeText = null!;
    /// <summary>
    /// Starting at -1 makes a first reading of 10 count as a change.
    /// </summary>
    private int _countDown = -1;
    private float _elapsed;

    public UIText TimeText => _timeText;

    protected override void OnUpdate(float deltaTime)
    {
        if (!_levelLoaded)
        {
            return;
        }
        _elapsed += deltaTime;
        var previous = _countDown;
        // Rounds down: 75.9 s left gives 75, shown as "1:15".
        _countDown = (int)MathF.Floor(_levelView.RemainingTime);
        _timeText.SetText(TIME_FORMAT, _countDown / 60, _countDown % 60);
        // Once red the timer stays red, also above 10 s again after a revive.
        if (_countDown <= COUNTDOWN_SECONDS)
        {
            _timeText.Color = _timeRed;
            // Sounds when the whole second turns to 10, not on every frame within it.
            if (_countDown != previous && _countDown == COUNTDOWN_SECONDS)
            {
                AudioManager.PlaySound(Audio.Countdown);
            }
        }
    }
}
