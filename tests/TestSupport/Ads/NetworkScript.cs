using System.Collections.Generic;
using Tamb;

namespace TestSupport.Ads;

/// <summary>How a scripted network starts and which formats it lacks.</summary>
public sealed class NetworkScript
{
    public bool FailsToStart { get; set; }

    public double StartSeconds { get; set; } = 0.2;

    public HashSet<AdFormat> Lacks { get; } = new();

    public int Starts { get; internal set; }
}
