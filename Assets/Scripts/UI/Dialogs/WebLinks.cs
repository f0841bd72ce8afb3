using System;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>The web addresses of the build, in one place, and how a dialog opens one: only an absolute http or
/// https address is handed to the system's opener; a refused address or a failing opener is logged, never
/// thrown.</summary>
public static class WebLinks
{
    public const string POLICY = "https://blastgrid.example/privacy-policy";
    public const string FACEBOOK = "https://blastgrid.example/community/facebook";
    public const string TWITTER = "https://blastgrid.example/community/twitter";
    public const string TIKTOK = POLICY;
    public const string HELP = POLICY;

    /// <summary>Opens <paramref name="address"/> through the registered opener; false when it was refused or could
    /// not be opened.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error("Not a web address, not opened: '" + address + "'");
            return false;
        }
        try
        {
            return ServiceLocator.Resolve<IUrlOpener>().Open(uri);
        }
        catch (Exception e)
        {
            Log.Error("Could not open " + uri.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }
}
