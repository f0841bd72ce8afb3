using System;

namespace Tamb;

/// <summary>Shows a web address in the system's browser.</summary>
[Service("TambIUrlOpener")]
public interface IUrlOpener : IService
{
    /// <summary>Hands the address to the system's opener; false when it could not be started. Never throws for a
    /// failure of the opener.</summary>
    bool Open(Uri address);
}
