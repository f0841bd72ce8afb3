using Tamb;

namespace App;

/// <summary>The steps every counted button press of a screen or dialog takes before its action: the log line with
/// the handler's caller information, the click event with the button's click value and the click sound (played
/// first where asked).</summary>
internal static class PressStep
{
    /// <summary>Runs the steps; a service that is missing is skipped.</summary>
    public static void Run(ILogManager? log, IAnalyticsManager? analytics, IAudioManager? audio, string button,
        bool soundFirst, string memberName, string sourcePath, int sourceLineNumber)
    {
        log?.Log("", memberName, sourcePath, sourceLineNumber);
        if (soundFirst)
        {
            audio?.PlaySound(Audio.Click);
        }
        analytics?.LogEvent(new ClickEvent { Button = button });
        if (!soundFirst)
        {
            audio?.PlaySound(Audio.Click);
        }
    }
}
