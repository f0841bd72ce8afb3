using System;

namespace Tamb;

/// <summary>Observer of an ad; a missing callback is skipped at dispatch.</summary>
/// <param name="OnLoaded">An ad has finished loading.</param>
/// <param name="OnLoadResult">The outcome of a load the ad was asked for.</param>
/// <param name="OnClicked">The player tapped the ad.</param>
public sealed record AdObserver(
    Action? OnLoaded = null,
    Action<AdLoadResult>? OnLoadResult = null,
    Action? OnClicked = null);
