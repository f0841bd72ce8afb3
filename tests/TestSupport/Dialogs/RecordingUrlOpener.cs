using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Dialogs;

/// <summary>A web-address opener that records the addresses it was handed (and can be made to fail).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    /// <summary>When set, every open throws it.</summary>
    public Exception? Failure { get; set; }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    public bool Open(Uri address)
    {
        if (Failure != null)
        {
            throw Failure;
        }
        Opened.Add(address.AbsoluteUri);
        return true;
    }
}
