namespace Platform.Ads;

/// <summary>How a simulated network serves one format.</summary>
public sealed record SimulatedFormatSettings
{
    /// <summary>Seconds a load takes before its event (none: the load never answers).</summary>
    public double? LoadSeconds { get; init; } = 0.5;

    /// <summary>Whether a load fills; otherwise it fails with <see cref="FailureCode"/> and
    /// <see cref="FailureMessage"/>.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>The code of a failed load.</summary>
    public int FailureCode { get; init; } = 3;

    /// <summary>The message of a failed load.</summary>
    public string FailureMessage { get; init; } = "No fill";

    /// <summary>Whether the network refuses to create the ad.</summary>
    public bool RefuseCreation { get; init; }

    /// <summary>The outcome of every show of the format; none: the viewer decides.</summary>
    public ViewerPolicy? Show { get; init; }

    /// <summary>How long a test ad runs.</summary>
    public double AdSeconds { get; init; } = 5;
}
