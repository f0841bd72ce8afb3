namespace Tamb;

/// <summary>The outcome of a load an ad was asked for.</summary>
/// <param name="Network">The network that answered.</param>
/// <param name="Result">True when an ad was loaded.</param>
/// <param name="ErrorCode">The network's error code (0 on success).</param>
/// <param name="ErrorMessage">The network's error message ("" on success).</param>
public sealed record AdLoadResult(string Network, bool Result, int ErrorCode, string ErrorMessage);
