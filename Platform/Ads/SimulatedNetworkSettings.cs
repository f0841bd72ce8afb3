namespace Platform.Ads;

/// <summary>How a simulated network starts.</summary>
public sealed record SimulatedNetworkSettings
{
    /// <summary>The start-up reply.</summary>
    public bool InitReply { get; init; } = true;

    /// <summary>Seconds before the start-up reply (none: it never comes).</summary>
    public double? InitSeconds { get; init; } = 0.2;
}
