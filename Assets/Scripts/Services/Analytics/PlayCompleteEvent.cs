namespace App;

/// <summary>A level was completed.</summary>
public sealed class PlayCompleteEvent : PlayEndEvent
{
    public override string Result => "complete";
}
