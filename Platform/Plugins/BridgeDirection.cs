namespace Platform.Plugins;

/// <summary>Which way a recorded bridge message went.</summary>
public enum BridgeDirection
{
    /// <summary>A call of the framework into the layer.</summary>
    In,

    /// <summary>A message the layer sent to the framework (an event or an asynchronous reply).</summary>
    Out,
}
