namespace Tamb;

/// <summary>Answer of the tracking-authorisation request.</summary>
public enum AuthorizationStatus
{
    /// <summary>The user has not been asked yet.</summary>
    NotDetermined = 0,

    /// <summary>Tracking is barred on the device (a parental or managed setting); the user cannot allow it.</summary>
    Restricted = 1,

    /// <summary>The user refused tracking.</summary>
    Denied = 2,

    /// <summary>The user allowed tracking.</summary>
    Authorized = 3,

    /// <summary>Any other answer; also what a platform without the request answers, at once.</summary>
    Other = 4,
}
