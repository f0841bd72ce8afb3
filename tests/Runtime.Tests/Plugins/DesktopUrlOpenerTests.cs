/*
 * Checks that a web address is handed to the opener program as a single argument, and that a
 * failed start is reported instead of thrown.
 */
using System;
using Engine.Diagnostics;
using Platform.Plugins;
using Xunit;

namespace Runtime.Tests.Plugins;

public sealed class DesktopUrlOpenerTests
{
    [Fact]
    public void TheAddressIsOneArgumentOfTheOpenerStartedWithoutAShell()
    {
        var opener = new DesktopUrlOpener("xdg-open");
        var address = new Uri("https://blastgrid.example/a b?x=1&y=$(id);z");

        var info = opener.StartInfo(address);

        Assert.False(info.UseShellExecute);
        Assert.Equal("xdg-open", info.FileName);
        // AbsoluteUri turns the space into %20 but keeps &, $( and ;, which a shell would
        // interpret.
        Assert.Equal(new[] { address.AbsoluteUri }, info.ArgumentList);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsLoggedAndAnsweredFalse()
    {
        var opener = new DesktopUrlOpener("/nonexistent/opener-" + Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();

        Assert.False(opener.Open(new Uri("https://blastgrid.example/")));

        Assert.Equal(1, log.Count(LogSeverity.Error));
    }
}
