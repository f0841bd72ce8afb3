namespace Tamb;

/// <summary>Answer of the tracking-authorisation request.</summary>
public enum AuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
    Other = 4,
}
