using System;

namespace Tamb.Firebase;

/// <summary>The last fetch's time (UTC) and status name ("Success" when it succeeded).</summary>
public readonly record struct FirebaseConfigInfo(DateTime LastFetchTime, string LastFetchStatus);
