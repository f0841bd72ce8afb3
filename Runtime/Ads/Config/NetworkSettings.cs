namespace Tamb.Internal;

/// <summary>One "networks" entry as read from the ads configuration.</summary>
/// <param name="Network">The network.</param>
/// <param name="Name">The network's name as written.</param>
/// <param name="AppId">"app_id" ("" where the network takes none).</param>
/// <param name="TimeOut">"time_out" in whole seconds (the default where absent).</param>
public sealed record NetworkSettings(AdNetwork Network, string Name, string AppId, int TimeOut);
