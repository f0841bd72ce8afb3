namespace App;

/// <summary>A level was failed.</summary>
public sealed class PlayFailEvent : PlayEndEvent
{
    public override string Result => "fail";
}
