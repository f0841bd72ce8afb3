using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;

namespace Tamb.Internal;

/// <summary>The no-device backend: answers from what the application knows of itself, without the plugin
/// layer; the screen is the running engine's design size.</summary>
internal sealed class PlatformImplEditor : IPlatformImpl
{
    private readonly string _applicationId;
    private readonly string _productName;
    private readonly string _version;
    private readonly float _dotsPerInch;

    /// <summary>Creates the backend over the application's identity and the screen's dots per inch.</summary>
    public PlatformImplEditor(string applicationId, string productName, string version, float dotsPerInch)
    {
        _applicationId = applicationId;
        _productName = productName;
        _version = version;
        _dotsPerInch = dotsPerInch;
    }

    public bool IsApplicationInstalled(string applicationId) => false;

    public bool OpenApplication(string applicationId) => false;

    public string GetApplicationId() => _applicationId;

    public string GetApplicationName() => _productName;

    public string GetVersionName() => _version;

    public string GetVersionCode() => string.Empty;

    public List<string> GetApplicationSignatures(string algorithm) => new();

    public string GetSha1Signature() => string.Empty;

    public bool IsInstantApp() => false;

    public bool IsTablet() => false;

    public float GetDensity() => _dotsPerInch;

    public (int width, int height) GetViewSize() => GetScreenSize();

    public (int width, int height) GetScreenSize()
    {
        var size = GameEngine.Current.Backend.DesignSize;
        return ((int)size.X, (int)size.Y);
    }

    public Task<string> GetDeviceId() => Task.FromResult(string.Empty);

    public SafeInset GetSafeInset() => default;

    public bool SendMail(string recipient, string subject, string body) => false;

    // The desktop is taken to be reachable; nothing is contacted.
    public Task<bool> TestConnection(string hostName, float timeOut) => Task.FromResult(true);

    public Task<InstallReferrer> GetInstallReferrer() => Task.FromResult(InstallReferrer.Empty);

    public Task<AuthorizationStatus> RequestTrackingAuthorization() => Task.FromResult(AuthorizationStatus.Other);
}
