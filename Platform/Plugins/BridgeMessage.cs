namespace Platform.Plugins;

/// <summary>One recorded bridge message; <see cref="Reply"/> is the synchronous answer of a call (empty for
/// messages going out).</summary>
public sealed record BridgeMessage(BridgeDirection Direction, string Tag, string Message, string Reply);
