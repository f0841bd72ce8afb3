namespace App;

/// <summary>A level was loaded.</summary>
public sealed class PlayStartEvent : PlayEvent
{
    public override string Result => "start";
}
