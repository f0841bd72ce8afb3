/*
 * Tests the Platform queries from the static entry point through the bridge to the desktop plugin
 * layer and back. Most tests set values on the device or register a handler with a fixed reply,
 * make a query, and then check the result and often the recorded message. The static entry point
 * is shared state, so the class belongs to the collection for such tests and its harness is
 * disposed after each one. Asynchronous queries are completed by ticking the engine. A few tests
 * build a second layer, call the referrer parser directly, or use the backend that needs no layer.
 */
using System;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;
using DevicePlatform = Tamb.Platform;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class PlatformQueriesTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart replaces it; Dispose then releases whichever harness is
    /// current.
    /// </summary>
    private PluginLayerHarness _layer = new();

    public void Dispose() => _layer.Dispose();

    /// <summary>
    /// Swaps in a harness with a custom device. The old one is disposed first, so that two
    /// harnesses do not hold the shared platform state at once.
    /// </summary>
    private void Restart(Func<string, DesktopDevice> createDevice)
    {
        _layer.Dispose();
        _layer = new PluginLayerHarness(createDevice);
    }

    /// <summary>
    /// Ticks until the answer is delivered, then returns it; a query that never completes fails the
    /// test with a message instead of blocking on Result.
    /// </summary>
    private T Await<T>(Task<T> task)
    {
        Assert.True(_layer.TickUntil(() => task.IsCompleted), "the query never completed");
        return task.Result;
    }

    [Fact]
    public void ApplicationIdentityAndScreenComeFromTheHost()
    {
        Restart(static folder => new DesktopDevice(folder)
        {
            ApplicationId = "com.example.game",
            ApplicationName = "Game",
            VersionName = "2.1.0",
            VersionCode = "21",
            ViewSize = static () => (1920, 1080),
            ScreenSize = static () => (2560, 1440),
        });

        Assert.Equal("com.example.game", DevicePlatform.GetApplicationId());
        Assert.Equal("Game", DevicePlatform.GetApplicationName());
        Assert.Equal("2.1.0", DevicePlatform.GetVersionName());
        Assert.Equal("21", DevicePlatform.GetVersionCode());
        Assert.Equal((1920, 1080), DevicePlatform.GetViewSize());
        Assert.Equal((2560, 1440), DevicePlatform.GetScreenSize());
        // The desktop reports only its own application id as installed, and another application
        // cannot be opened.
        Assert.True(DevicePlatform.IsApplicationInstalled("com.example.game"));
        Assert.False(DevicePlatform.IsApplicationInstalled("com.example.other"));
        Assert.False(DevicePlatform.OpenApplication("com.example.other"));
    }

    [Fact]
    public void WithoutAWindowTheViewAndTheScreenAreTheHeadlessBackendsSize()
    {
        Assert.Equal((1280, 720), DevicePlatform.GetViewSize());
        Assert.Equal((1280, 720), DevicePlatform.GetScreenSize());
        // The size travels as JSON, and the first recorded message is the view query made above.
        Assert.Equal("{\"width\":1280,\"height\":720}", _layer.Messages.Recorder.Messages[0].Reply);
    }

    [Fact]
    public void DensityIsReadWithThePeriodWhateverTheCulture()
    {
        Restart(static folder => new DesktopDevice(folder) { Density = 1.5f });
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal separator as a comma, so formatting or parsing by the
            // current culture would not carry 1.5 correctly.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(1.5f, DevicePlatform.GetDensity());
            Assert.Equal("1.5", _layer.Messages.Recorder.Messages[0].Reply);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use later, so it is
            // restored even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ADensityReplyThatIsNotANumberThrows()
    {
        _layer.Messages.RegisterSync("Platform_getDensity", static _ => "dense");
        // Unlike the JSON replies, a density that cannot be parsed has no default: the exception
        // reaches the caller.
        Assert.Throws<FormatException>(() => DevicePlatform.GetDensity());
    }

    [Fact]
    public void TheDeviceIdIsStableForAUserDataFolderAndDiffersForAnother()
    {
        var first = Await(DevicePlatform.GetDeviceId());
        Assert.Equal(first, Await(DevicePlatform.GetDeviceId()));
        // The id is kept in a plain text file in the user data folder, which is how another layer
        // over the same folder finds it.
        Assert.Equal(first, File.ReadAllText(Path.Combine(_layer.Engine.Folder, "device_id")));
        Assert.Equal(first, IdOfAnotherLayerOver(_layer.Engine.Folder));
        // A different folder has no saved id, so a new one is made there.
        Assert.NotEqual(first, IdOfAnotherLayerOver(Path.Combine(_layer.Engine.Folder, "other user")));
    }

    [Fact]
    public void ADeviceIdThatCannotBeSavedHoldsForTheRunAndIsSavedByALaterQuery()
    {
        var folder = Path.Combine(_layer.Engine.Folder, "blocked");
        var file = Path.Combine(folder, "device_id");
        // A folder where the id file must go fails the save, as a read-only folder does.
        Directory.CreateDirectory(file);
        using var layer = new DesktopPluginLayer(new DesktopDevice(folder));
        var bridge = new MessageBridge(layer.MessageBridge);
        // The query is answered on the layer's thread, so its log lines are caught by a sink.
        var sink = new MatchingSink(file);
        Engine.Diagnostics.Log.AddSink(sink);

        var first = Await(bridge.CallAsync("Platform_getDeviceId", ""));
        // The save has failed, so the second query can only repeat the id from memory.
        Assert.Equal(first, Await(bridge.CallAsync("Platform_getDeviceId", "")));
        // Removed before the count is checked, and because the sinks are shared by the whole
        // process.
        Engine.Diagnostics.Log.RemoveSink(sink);
        // Two queries met the blocked path, but only one log entry names it.
        Assert.Equal(1, sink.Count);

        Directory.Delete(file);
        // With the path free again, the query saves the id already given out and does not make a
        // new one, so callers keep a valid id.
        Assert.Equal(first, Await(bridge.CallAsync("Platform_getDeviceId", "")));
        Assert.Equal(first, File.ReadAllText(file));
    }

    /// <summary>
    /// Counts log entries that contain the given text, ignoring everything else that is logged
    /// meanwhile.
    /// </summary>
    private sealed class MatchingSink(string text) : Engine.Diagnostics.ILogSink
    {
        public int Count { get; private set; }

        public void Write(in Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Message.Contains(text, StringComparison.Ordinal))
            {
                Count++;
            }
        }
    }

    /// <summary>
    /// Asks a separate layer with its own bridge, so the answer has to come from the folder and not
    /// from memory. The result is awaited before the method returns and disposes that layer.
    /// </summary>
    private string IdOfAnotherLayerOver(string folder)
    {
        using var layer = new DesktopPluginLayer(new DesktopDevice(folder));
        var bridge = new MessageBridge(layer.MessageBridge);
        var id = bridge.CallAsync("Platform_getDeviceId", "");
        return Await(id);
    }

    [Fact]
    public void TheInstallReferrerIsEmptyUnlessSet()
    {
        Assert.Equal(InstallReferrer.Empty, Await(DevicePlatform.GetInstallReferrer()));

        _layer.Device.InstallReferrer = "utm_source=x&utm_term=y&organic&utm_term=z";
        var referrer = Await(DevicePlatform.GetInstallReferrer());
        // The raw text is kept whole next to the parsed fields. "organic" has no value and is
        // skipped, and of the two utm_term entries the last wins, giving "z".
        Assert.Equal(new InstallReferrer("utm_source=x&utm_term=y&organic&utm_term=z", "x", "", "z", "", ""),
            referrer);
    }

    /// <summary>
    /// Each entry is split at "=" and only the second piece is the value, so "a=b" as a medium
    /// gives "a". Percent codes are kept as they are, and an entry with no key or no "=" sets
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "", "", "")]
    [InlineData("utm_source=x&utm_term=y&organic&utm_term=z", "x", "", "z", "", "")]
    [InlineData("utm_medium=a=b&utm_campaign=spring%20sale&utm_content=", "", "a", "", "", "spring%20sale")]
    [InlineData("=x&utm_source&utm_source=s", "s", "", "", "", "")]
    public void ReferrerTextIsSplitIntoItsCampaignFields(string raw, string source, string medium, string term,
        string content, string campaign)
    {
        Assert.Equal(new InstallReferrer(raw, source, medium, term, content, campaign),
            PlatformImplNative.ParseReferrer(raw));
    }

    [Fact]
    public void SignaturesAreAskedByAlgorithmAndTheUnsignedBuildHasNone()
    {
        // The desktop layer answers with an empty list, which the SHA-1 query turns into empty
        // text.
        Assert.Empty(DevicePlatform.GetApplicationSignatures("SHA256"));
        Assert.Equal("", DevicePlatform.GetSha1Signature());

        _layer.Messages.RegisterSync("Platform_getApplicationSignatures", static _ => "{\"signatures\":[\"ab\",\"cd\"]}");
        // Of several signatures the first is returned.
        Assert.Equal("ab", DevicePlatform.GetSha1Signature());
        // The SHA-1 query is the general signature query with a fixed algorithm, as the last
        // recorded request shows.
        Assert.Equal("{\"algorithm\":\"SHA1\"}", _layer.Messages.Recorder.Messages[^1].Message);
    }

    /// <summary>
    /// A partial reply is valid: {"top":44} gives 44 at the top and zero elsewhere. An empty reply
    /// gives all zeros.
    /// </summary>
    [Theory]
    [InlineData("{\"left\":3,\"right\":4,\"top\":5,\"bottom\":6}", 3, 4, 5, 6)]
    [InlineData("{\"top\":44}", 0, 0, 44, 0)]
    [InlineData("", 0, 0, 0, 0)]
    public void SafeInsetRepliesReadMissingKeysAsZero(string reply, int left, int right, int top, int bottom)
    {
        _layer.Messages.RegisterSync("Platform_getSafeInset", _ => reply);
        Assert.Equal(new SafeInset(left, right, top, bottom), DevicePlatform.GetSafeInset());
    }

    [Fact]
    public void TheLayerReportsTheSafeInsetsItWasGiven()
    {
        Assert.Equal(default, DevicePlatform.GetSafeInset());
        // The device is read at each query, so the new insets show without a restart.
        _layer.Device.SafeInset = new SafeInset(10, 20, 30, 40);
        Assert.Equal(new SafeInset(10, 20, 30, 40), DevicePlatform.GetSafeInset());
    }

    [Fact]
    public void AMailIsSentAsItsRecordAndTheDesktopCannotSendIt()
    {
        Assert.False(DevicePlatform.SendMail("a@example.org", "Hi", "Text \"quoted\""));
        var call = Assert.Single(_layer.Messages.Recorder.Messages);
        // The quotes in the body must be escaped in the request, or the JSON would end early.
        Assert.Equal("{\"recipient\":\"a@example.org\",\"subject\":\"Hi\",\"body\":\"Text \\\"quoted\\\"\"}",
            call.Message);
    }

    [Fact]
    public void TrackingAuthorisationIsOtherWithoutTouchingTheBridge()
    {
        var status = DevicePlatform.RequestTrackingAuthorization();
        // The task is complete on return, so no tick is needed, and the empty record shows that
        // the layer was not asked.
        Assert.True(status.IsCompleted);
        Assert.Equal(AuthorizationStatus.Other, status.Result);
        Assert.Empty(_layer.Messages.Recorder.Messages);
    }

    [Fact]
    public void TheLayerAnswersEveryQuery()
    {
        DevicePlatform.IsApplicationInstalled("x");
        DevicePlatform.OpenApplication("x");
        DevicePlatform.GetApplicationId();
        DevicePlatform.GetApplicationName();
        DevicePlatform.GetVersionName();
        DevicePlatform.GetVersionCode();
        // Sent under the signatures tag, so it counts as one request like the others.
        DevicePlatform.GetSha1Signature();
        Assert.False(DevicePlatform.IsInstantApp());
        Assert.False(DevicePlatform.IsTablet());
        Assert.Equal(1f, DevicePlatform.GetDensity());
        DevicePlatform.GetViewSize();
        DevicePlatform.GetScreenSize();
        DevicePlatform.GetSafeInset();
        DevicePlatform.SendMail("a", "b", "c");
        Await(DevicePlatform.GetDeviceId());
        Await(DevicePlatform.TestConnection("example.org", 1));
        Await(DevicePlatform.GetInstallReferrer());

        Assert.Equal(0, _layer.Messages.UnknownTagCount);
        // The calls above number 17 and each sends exactly one request. A new query added here
        // must raise this number.
        Assert.Equal(17, _layer.Messages.Recorder.Tags(BridgeDirection.In).Count);
    }

    [Fact]
    public void TheNoDeviceBackendAnswersWithoutTheLayer()
    {
        // The first three values and the density are handed in and returned unchanged, so 96 comes
        // back as 96.
        var editor = new PlatformImplEditor("com.example.game", "Game", "2.1.0", 96);
        Assert.Equal("com.example.game", editor.GetApplicationId());
        Assert.Equal((1280, 720), editor.GetViewSize());
        Assert.Equal(96f, editor.GetDensity());
        // Reading Result directly works because these answers do not wait for a layer or a tick.
        Assert.Equal("", editor.GetDeviceId().Result);
        Assert.True(editor.TestConnection("example.org", 0.2f).Result);
        Assert.Equal(InstallReferrer.Empty, editor.GetInstallReferrer().Result);
        Assert.Empty(_layer.Messages.Recorder.Messages);
    }
}
