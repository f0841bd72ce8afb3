/*
 * Drives the complete start-up through StartupRig and checks what it leaves behind: registered
 * services, reported moments, the opened level, the music and the error notice. A test arranges
 * saved data or replaced services, calls Start, then advances frames with TickUntil until a moment
 * or an error text appears, and asserts on that state. Services are resolved through the static
 * ServiceLocator, so the class belongs to the collection that does not run in parallel. xUnit
 * builds a new instance per test, which gives each one its own rig and data folder, and Dispose
 * tears them down.
 */
using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Startup;

[Collection(TambStateCollection.NAME)]
public sealed class StartupTests : IDisposable
{
    private readonly StartupRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AFreshStartRegistersEveryServiceUnderItsNameAndOpensLevelZeroWithItsIntro()
    {
        _rig.Start();

        // TickUntil gives up after 600 frames, 10 s of engine time, which leaves ample room for
        // the hold and the fades. Describe() is evaluated after the ticking ends, so a failure
        // reports the moments that were reached.
        Assert.True(_rig.TickUntil(() => _rig.Moments.Contains(StartupOptions.UNCOVERED)), Describe());
        // Comparing the whole list also proves that no moment is reported twice.
        Assert.Equal(new[] { StartupOptions.READY, StartupOptions.COVERED, StartupOptions.UNCOVERED }, _rig.Moments);
        Assert.IsType<FirebaseLogManager>(ServiceLocator.Resolve<ILogManager>());
        Assert.IsType<DefaultAnalyticsManager>(ServiceLocator.Resolve<IAnalyticsManager>());
        Assert.IsType<FirebaseRemoteConfigManager>(ServiceLocator.Resolve<IRemoteConfigManager>());
        Assert.IsType<DefaultAdsManager>(ServiceLocator.Resolve<IAdsManager>());
        Assert.IsType<AssetSceneLoader>(ServiceLocator.Resolve<ISceneLoader>());
        Assert.IsType<DefaultDataManager>(ServiceLocator.Resolve<IDataManager>());
        Assert.IsType<DefaultLevelService>(ServiceLocator.Resolve<ILevelService>());
        Assert.IsType<DefaultAudioManager>(ServiceLocator.Resolve<IAudioManager>());
        Assert.IsType<DefaultStoreManager>(ServiceLocator.Resolve<IStoreManager>());
        Assert.IsType<DefaultHeroSkinManager>(ServiceLocator.Resolve<IHeroSkinManager>());
        Assert.IsType<DefaultBombSkinManager>(ServiceLocator.Resolve<IBombSkinManager>());
        Assert.IsType<DefaultShopBoosterManager>(ServiceLocator.Resolve<IShopBoosterManager>());
        AssertIntroOfLevelZero();
        // The splash holds 3 s after the services are ready, then the two fades.
        var held = _rig.MomentTimes[StartupOptions.UNCOVERED] - _rig.MomentTimes[StartupOptions.READY];
        // The margin of 0.02 s is just over one frame of 1/60 s (about 0.017 s), because the
        // moments can only be stamped with frame times.
        Assert.InRange(held, SplashScene.HOLD_MS / 1000.0 + 2 * SplashScene.FADE_SECONDS - 0.02, 3.9);
        Assert.Equal(SplashScene.FRAME_RATE, _rig.Engine.Time.TargetFrameRate);
        Assert.Null(_rig.ErrorText());
    }

    [Fact]
    public void TheMenuMusicStartsWhenTheServicesAreReadyWithTheSplashStillUp()
    {
        string? music = null;
        var splashUp = false;
        _rig.Start();

        Assert.True(_rig.TickUntil(() => _rig.Moments.Contains(StartupOptions.READY)), Describe());
        // TickUntil checks its condition before each frame, so no frame has run since the one that
        // reported READY. Waiting longer would let the splash go and make the second check
        // meaningless.
        music = _rig.Backend.NullAudio.CurrentMusic?.Name;
        splashUp = _rig.Engine.World.FindFirst<SplashScene>() != null;

        Assert.Equal("Audio/bgm-menu", music);
        Assert.True(splashUp);
    }

    [Fact]
    public void SavedProgressStillOpensLevelZero()
    {
        // A separate service writes the progress into the rig's folder before Start opens its own
        // store there. The values 7 and 12 differ from the defaults, so the test can tell that
        // MaxLevel was read back while the saved current level did not choose the opened one.
        var saved = new DefaultLevelService(new DefaultDataManager(_rig.CreateStore()));
        var initialized = saved.Initialize();
        Assert.True(_rig.TickUntil(() => initialized.IsCompleted));
        saved.MaxLevel = 7;
        saved.CurrentLevelId = 12;

        _rig.Start();

        Assert.True(_rig.TickUntil(() => _rig.Moments.Contains(StartupOptions.UNCOVERED)), Describe());
        AssertIntroOfLevelZero();
        Assert.Equal(7, ServiceLocator.Resolve<ILevelService>().MaxLevel);
    }

    [Fact]
    public void AServiceWhoseInitializeAnswersFalseIsRegisteredAndTheStartGoesOn()
    {
        var refusing = new RefusingLevelService();
        // Replaces the service in its own slot, which keeps the order of the list for the others.
        _rig.Start(services => services[services.FindIndex(s => s is ILevelService)] = refusing);

        Assert.True(_rig.TickUntil(() => _rig.Moments.Contains(StartupOptions.UNCOVERED)), Describe());
        Assert.Same(refusing, ServiceLocator.Resolve<ILevelService>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServiceThatThrowsLeavesTheSplashUpWithTheErrorAndTheLogFileAndRegistersNothing(bool throwsAtOnce)
    {
        // Index 3 puts the failing service behind three others, so the start is already under way
        // when it breaks.
        _rig.Start(services => services.Insert(3, new ThrowingService(throwsAtOnce)));

        Assert.True(_rig.TickUntil(() => _rig.ErrorText() != null), Describe());
        var text = _rig.ErrorText()!;
        Assert.Contains("ThrowingService could not start: The service broke", text);
        Assert.Contains("Log file: " + StartupRig.LOG_FILE, text);
        Assert.True(_rig.Log.Contains(LogSeverity.Error, "ThrowingService could not start: The service broke"));
        Assert.True(_rig.Log.Contains(LogSeverity.Error, "InvalidOperationException"));
        // 300 frames are 5 s, longer than the splash hold, so a start-up that carried on after the
        // error would have reported a moment or opened the level by now.
        _rig.Tick(60 * 5);
        Assert.NotNull(_rig.Engine.World.FindFirst<SplashScene>());
        Assert.Null(_rig.LevelScene);
        Assert.Empty(_rig.Moments);
        // Assert.Throws accepts only the exact type, so Resolve has to throw a plain Exception and
        // not a derived one.
        Assert.Throws<Exception>(() => ServiceLocator.Resolve<IDataManager>());
        Assert.Null(_rig.Backend.NullAudio.CurrentMusic);
    }

    [Fact]
    public void AFaultOfTheFirstScreenChangeUncoversTheScreenAndShowsTheError()
    {
        // The services still become ready and the screen is covered; only then does the change to
        // the unregistered screen fault. That is why READY and COVERED are reported but UNCOVERED
        // is not.
        _rig.Start(withLevelScreen: false);

        Assert.True(_rig.TickUntil(() => _rig.ErrorText() != null), Describe());
        Assert.Contains("The first level could not open: Screen 'LevelScenePixel' is not registered",
            _rig.ErrorText());
        Assert.True(_rig.Log.Contains(LogSeverity.Error, "Screen 'LevelScenePixel' is not registered"));
        _rig.Tick(60);
        Assert.False(TransitionLayer.SharedInstance!.Image!.GameObject.ActiveSelf);
        Assert.Equal(new[] { StartupOptions.READY, StartupOptions.COVERED }, _rig.Moments);
    }

    /// <summary>
    /// At width 9, "one two" takes 7 characters and adding " three" would make 13, so the line
    /// breaks there. A word longer than the width is split: "abcdefghij" at 4 gives "abcd", "efgh"
    /// and "ij", and with two lines allowed the last piece is replaced by "...", which may exceed
    /// the width. A line break in the input counts as a space.
    /// </summary>
    [Theory]
    [InlineData("short text", 40, 3, "short text")]
    [InlineData("one two three four", 9, 3, "one two\nthree\nfour")]
    [InlineData("abcdefghij", 4, 2, "abcd\nefgh...")]
    [InlineData("line\none", 20, 2, "line one")]
    public void TheNoticeWrapsItsLinesAtSpacesAndCutsTheRest(string text, int width, int lines, string expected) =>
        Assert.Equal(expected, StartupErrorLayer.Wrap(text, width, lines));

    // Level 0 is loaded and its title is up, the level held still under it.
    private void AssertIntroOfLevelZero()
    {
        var scene = _rig.LevelScene!;
        Assert.Equal(0, scene.Level);
        Assert.Equal(0, scene.LevelView.Level);
        Assert.True(scene.IntroLayer.ActiveSelf);
        Assert.Equal("STAGE 1-1\nSTART", scene.IntroText.Text);
        Assert.True(scene.LevelView.IsPaused);
    }

    private string Describe() => "Moments: " + string.Join(", ", _rig.Moments) + "; error: " + _rig.ErrorText();

    private sealed class ThrowingService : IService
    {
        private readonly bool _atOnce;

        public ThrowingService(bool atOnce)
        {
            _atOnce = atOnce;
        }

        /// <summary>
        /// The method is not async, so with _atOnce the exception leaves the call itself before any
        /// task exists; otherwise the caller gets a task that fails later.
        /// </summary>
        public Task<bool> Initialize() => _atOnce ? throw new InvalidOperationException("The service broke") : Later();

        public void Destroy()
        {
        }

        private static async Task<bool> Later()
        {
            // Without the yield the returned task would already be faulted when the caller
            // receives it, and the late failure would go untested.
            await Task.Yield();
            throw new InvalidOperationException("The service broke");
        }
    }

    private sealed class RefusingLevelService : ILevelService
    {
        public int MaxLevel { get; set; }
        public int CurrentLevelId { get; set; }

        public Task<bool> Initialize() => Task.FromResult(false);

        public void Destroy()
        {
        }
    }
}
