/*
 * Tests which addresses WebLinks.Open passes to the URL opener, and how it reports refusal and
 * failure. The opener is a fake that records addresses or throws a set exception, so no browser
 * starts, and the log is captured to count errors.
 */
using System;
using Engine.Diagnostics;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class WebLinksTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData("https://blastgrid.example/a?b=1&c=2", true)]
    [InlineData("http://blastgrid.example/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://blastgrid.example/", false)]
    [InlineData("blastgrid.example/help", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAnAbsoluteWebAddressIsHandedToTheOpener(string? address, bool opened)
    {
        using var log = Log.Capture();

        Assert.Equal(opened, WebLinks.Open(address));

        // The return value, the opener and the log must agree: an accepted address is opened once
        // without an error, while a refused one, null included, is not opened and logs one error.
        Assert.Equal(opened ? 1 : 0, _h.Urls.Opened.Count);
        Assert.Equal(opened ? 0 : 1, log.Count(LogSeverity.Error));
    }

    [Fact]
    public void AFailingOpenerIsLoggedNeverThrown()
    {
        _h.Urls.Failure = new InvalidOperationException("no browser");
        using var log = Log.Capture();

        // The exception set on the opener must become a false result and a logged message instead
        // of reaching the caller.
        Assert.False(WebLinks.Open(WebLinks.POLICY));

        Assert.True(log.Contains(LogSeverity.Error, "no browser"));
    }
}
