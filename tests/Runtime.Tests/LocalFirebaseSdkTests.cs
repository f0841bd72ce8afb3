using System;
using System.Collections.Generic;
using System.IO;
using Platform.Firebase;
using Tamb.Firebase;
using Xunit;

namespace Runtime.Tests;

public sealed class LocalFirebaseSdkTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tamb-firebase-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void EventsAndLogLinesAreAppendedAsJsonLines()
    {
        var sdk = new LocalFirebaseSdk(_folder);
        sdk.Analytics.LogEvent(IFirebaseAnalytics.EventScreenView,
            new[] { new FirebaseParameter(IFirebaseAnalytics.ParameterScreenName, "menu_scene"), new FirebaseParameter("level", 3L) });
        sdk.Crashlytics.Log("line");

        var lines = File.ReadAllLines(Path.Combine(_folder, LocalFirebaseSdk.EVENTS_FILE));
        Assert.Equal(new[]
        {
            "{\"kind\":\"event\",\"name\":\"screen_view\",\"parameters\":{\"screen_name\":\"menu_scene\",\"level\":3}}",
            "{\"kind\":\"log\",\"message\":\"line\"}",
        }, lines);
        Assert.Equal(IFirebaseApp.STATUS_AVAILABLE, sdk.App.CheckAndFixDependenciesAsync().Result);
    }

    [Fact]
    public void RemoteValuesComeFromTheLocalFileAfterFetchAndActivate()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, LocalFirebaseSdk.REMOTE_CONFIG_FILE), "{\"values\":{\"ads_config\":\"{}\",\"n\":5}}");
        var config = new LocalFirebaseSdk(_folder).RemoteConfig;
        config.SetDefaultsAsync(new Dictionary<string, object> { ["ads_config"] = "default", ["flag"] = true }).Wait();
        Assert.Equal("default", config.GetValue("ads_config").StringValue);

        config.FetchAsync(TimeSpan.Zero).Wait();
        Assert.Equal(IFirebaseRemoteConfig.STATUS_SUCCESS, config.Info.LastFetchStatus);
        Assert.True(config.ActivateAsync().Result);
        Assert.False(config.ActivateAsync().Result);

        Assert.Equal("{}", config.GetValue("ads_config").StringValue);
        Assert.Equal(5, config.GetValue("n").LongValue);
        Assert.True(config.GetValue("flag").BooleanValue);
        Assert.Equal("", config.GetValue("absent").StringValue);
    }
}
