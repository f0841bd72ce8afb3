namespace Tamb;

/// <summary>Adjust's environments, sent as integers.</summary>
public enum AdjustEnvironment
{
    /// <summary>Testing.</summary>
    Sandbox = 0,

    /// <summary>The live app.</summary>
    Production = 1,
}
