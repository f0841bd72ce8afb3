using System.Collections.Generic;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The backend of <see cref="Tamb.Platform"/>: the device and application queries.</summary>
internal interface IPlatformImpl
{
    bool IsApplicationInstalled(string applicationId);

    bool OpenApplication(string applicationId);

    string GetApplicationId();

    string GetApplicationName();

    string GetVersionName();

    string GetVersionCode();

    List<string> GetApplicationSignatures(string algorithm);

    string GetSha1Signature();

    bool IsInstantApp();

    bool IsTablet();

    float GetDensity();

    (int width, int height) GetViewSize();

    (int width, int height) GetScreenSize();

    Task<string> GetDeviceId();

    SafeInset GetSafeInset();

    bool SendMail(string recipient, string subject, string body);

    Task<bool> TestConnection(string hostName, float timeOut);

    Task<InstallReferrer> GetInstallReferrer();

    Task<AuthorizationStatus> RequestTrackingAuthorization();
}
