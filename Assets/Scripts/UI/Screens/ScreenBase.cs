using System;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// What every screen controller shares (the menu, the level map, the skin screen and the level screen): its services,
/// resolved once at set-up (analytics, audio, the crash log and the screen loader; a screen adds its own in
/// <see cref="ResolveServices"/>), its flows, which run one at a time, its rewarded ads, and the press step of its
/// buttons: nothing happens while the screen is busy; else the log line with the handler's caller information and the
/// screen's source path, the click event and the click sound.
/// </summary>
public abstract class ScreenBase : Component
{
    private readonly ScreenFlow _flow = new();
    private readonly RewardedAdStep _rewardedAd = new();
    private bool _initialized;

    /// <summary>Whether presses are ignored now: while a flow or a rewarded ad of the screen runs.</summary>
    public virtual bool IsBusy => _flow.IsRunning || _rewardedAd.IsRunning;

    protected IAnalyticsManager AnalyticsManager { get; private set; } = null!;

    protected IAudioManager AudioManager { get; private set; } = null!;

    protected ILogManager LogManager { get; private set; } = null!;

    protected ISceneLoader SceneLoader { get; private set; } = null!;

    /// <summary>The screen's rewarded-ad step, handed to the widgets of the screen that offer an ad.</summary>
    protected RewardedAdStep RewardedAd => _rewardedAd;

    /// <summary>The source path the screen's log lines name.</summary>
    protected abstract string SourcePath { get; }

    /// <summary>Resolves the services once; later calls do nothing.</summary>
    protected void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        ResolveServices();
    }

    /// <summary>Resolves the screen's services (by default analytics, audio, the crash log and the screen
    /// loader).</summary>
    protected virtual void ResolveServices()
    {
        AnalyticsManager = ServiceLocator.Resolve<IAnalyticsManager>();
        AudioManager = ServiceLocator.Resolve<IAudioManager>();
        LogManager = ServiceLocator.Resolve<ILogManager>();
        SceneLoader = ServiceLocator.Resolve<ISceneLoader>();
    }

    /// <summary>The press step of a button: false (and nothing happens) while the screen is busy; else the log line,
    /// the click event with <paramref name="button"/> and the click sound.</summary>
    protected bool Press(string button, [CallerMemberName] string memberName = "",
        [CallerLineNumber] int sourceLineNumber = 0)
    {
        if (IsBusy)
        {
            return false;
        }
        Initialize();
        PressStep.Run(LogManager, AnalyticsManager, AudioManager, button, false, memberName, SourcePath,
            sourceLineNumber);
        return true;
    }

    /// <summary>The press step of a button that only clicks: false (and nothing happens) while the screen is busy;
    /// else the click sound, without a log line or a click event.</summary>
    protected bool PressSoundOnly()
    {
        if (IsBusy)
        {
            return false;
        }
        Initialize();
        AudioManager.PlaySound(Audio.Click);
        return true;
    }

    /// <summary>The log line of a call, with the caller's name and line.</summary>
    protected void LogCall([CallerMemberName] string memberName = "", [CallerLineNumber] int sourceLineNumber = 0)
    {
        Initialize();
        LogManager.Log("", memberName, SourcePath, sourceLineNumber);
    }

    /// <summary>Starts <paramref name="flow"/> without waiting for it, unless the screen is busy; false when
    /// refused.</summary>
    protected bool StartFlow(Func<Task> flow) => !IsBusy && _flow.TryStart(flow);

    /// <summary>Starts a rewarded ad on <paramref name="canvas"/> unless the screen is busy; <paramref name="earned"/>
    /// grants the reward. False when refused.</summary>
    protected bool ShowRewardedAd(Func<Canvas> canvas, IAdsManager ads, Action earned) =>
        !IsBusy && _rewardedAd.Run(canvas, ads, earned);
}
