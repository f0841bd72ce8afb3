using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>
/// What every pop-up shares: shown from its template under a screen's canvas (the last child, so on top), it pushes
/// its analytics screen, scales its dialog layer open over <see cref="ANIMATION_TIME"/> and only then takes button
/// presses; <see cref="Close"/> scales it shut, pops the screen, destroys it and reports. A press runs the log line,
/// the click event and the click sound before its action. While a rewarded ad runs the dialog is busy and ignores
/// every press until the ad has answered.
/// </summary>
public abstract class DialogBase : Component
{
    public const float ANIMATION_TIME = 0.25f;
    public const float OPENING_SCALE = 0.01f;

    private readonly RewardedAdStep _rewardedAd = new();
    private bool _initialized;
    private bool _active;

    /// <summary>The canvas the dialog was shown on; dialogs opened from this one are shown on it.</summary>
    public Canvas? Canvas { get; protected set; }

    /// <summary>Whether presses are taken: fully open and not waiting for an ad.</summary>
    public bool IsActive => _active && !IsBusy;

    /// <summary>Whether a rewarded ad started from this dialog has not answered yet.</summary>
    public bool IsBusy => _rewardedAd.IsRunning;

    /// <summary>The dialog's rewarded-ad step, which its layers run their ads on too.</summary>
    internal RewardedAdStep RewardedAd => _rewardedAd;

    /// <summary>The panel the open and close animations scale; set by the template.</summary>
    protected UIRect? DialogLayer { get; set; }

    /// <summary>The analytics screen of the dialog, or none for a dialog that pushes none.</summary>
    protected abstract string? ScreenName { get; }

    protected IAnalyticsManager? AnalyticsManager { get; set; }

    protected IAudioManager? AudioManager { get; set; }

    protected ILogManager? LogManager { get; set; }

    /// <summary>The ads facade, for dialogs with a rewarded-ad button (resolved by them).</summary>
    protected IAdsManager? AdsManager { get; set; }

    /// <summary>Instantiates <paramref name="template"/> under <paramref name="canvas"/> and completes with its
    /// dialog once built (its creation has run by then).</summary>
    protected static async Task<T> ShowTemplate<T>(Canvas canvas, string template) where T : DialogBase
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var obj = await ScreensOf(canvas).InstantiateAsync(template, canvas.GameObject);
        var dialog = obj.GetComponent<T>()
            ?? throw new InvalidOperationException("Template '" + template + "' has no " + typeof(T).Name);
        dialog.OnShown(canvas);
        return dialog;
    }

    /// <summary>Instantiates <paramref name="template"/> under <paramref name="canvas"/> now and answers its
    /// dialog.</summary>
    protected static T ShowTemplateNow<T>(Canvas canvas, string template) where T : DialogBase
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var obj = ScreensOf(canvas).Instantiate(template, canvas.GameObject);
        var dialog = obj.GetComponent<T>()
            ?? throw new InvalidOperationException("Template '" + template + "' has no " + typeof(T).Name);
        dialog.OnShown(canvas);
        return dialog;
    }

    /// <summary>The screen loader of the canvas's engine.</summary>
    internal static ScreenLoader ScreensOf(Canvas canvas) => (canvas.World?.Engine ?? GameEngine.Current).Screens;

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

    /// <summary>Resolves the dialog's services (by default analytics, audio and the crash log).</summary>
    protected virtual void ResolveServices()
    {
        AnalyticsManager = ServiceLocator.Resolve<IAnalyticsManager>();
        AudioManager = ServiceLocator.Resolve<IAudioManager>();
        LogManager = ServiceLocator.Resolve<ILogManager>();
    }

    /// <summary>Stores the canvas the dialog was shown on.</summary>
    protected virtual void OnShown(Canvas canvas) => Canvas = canvas;

    /// <summary>Dialog-specific sounds and reads, after the screen push and before the opening animation.</summary>
    protected virtual void OnOpening()
    {
    }

    protected override void OnCreate()
    {
        Initialize();
        if (ScreenName != null)
        {
            AnalyticsManager?.PushScreen(ScreenName);
        }
        OnOpening();
        _active = false;
        var layer = DialogLayer ?? throw new InvalidOperationException(GameObject.Name + " has no dialog layer");
        layer.Scale = new Vector2(OPENING_SCALE, OPENING_SCALE);
        World!.Tweens.Sequence()
            .Append(layer.TweenScale(Vector2.One, ANIMATION_TIME).SetEase(Ease.OutBack))
            .AppendCallback(() => _active = true);
    }

    /// <summary>The common steps of a press: false (and nothing happens) unless the dialog takes presses; else the
    /// log line with the handler's caller information, the click event and the click sound.</summary>
    protected bool Click(string button, [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        Press(button, false, memberName, sourceFilePath, sourceLineNumber);

    /// <summary>As <see cref="Click"/>, with the click sound played before the click event.</summary>
    protected bool ClickSoundFirst(string button, [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        Press(button, true, memberName, sourceFilePath, sourceLineNumber);

    /// <summary>Starts the closing animation; once shut the screen is popped, the dialog destroyed and
    /// <paramref name="gone"/> run. False, and nothing happens, unless the dialog is open.</summary>
    protected bool Close(Action? gone)
    {
        if (!_active)
        {
            return false;
        }
        _active = false;
        var layer = DialogLayer!;
        World!.Tweens.Sequence()
            .Append(layer.TweenScale(Vector2.Zero, ANIMATION_TIME).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                if (ScreenName != null)
                {
                    AnalyticsManager?.PopScreen();
                }
                GameObject.Destroy();
                gone?.Invoke();
            });
        return true;
    }

    /// <summary>The rewarded-ad step of an "ads" button: the dialog is busy at once; the busy overlay covers the
    /// canvas while the ad runs; <paramref name="earned"/> runs only when the ad was earned and the dialog is still
    /// open; a failed ad is reported in an info dialog and the dialog stays open. The overlay goes and the dialog
    /// takes presses again also when the facade faults.</summary>
    protected void ShowRewardedAd(Action earned) => _rewardedAd.Run(
        () => Canvas ?? throw new InvalidOperationException(GameObject.Name + " was not shown on a canvas"),
        AdsManager,
        () =>
        {
            if (_active && !GameObject.IsDestroyed)
            {
                earned();
            }
        });

    private bool Press(string button, bool soundFirst, string memberName, string sourceFilePath, int sourceLineNumber)
    {
        if (!IsActive)
        {
            return false;
        }
        PressStep.Run(LogManager, AnalyticsManager, AudioManager, button, soundFirst, memberName, sourceFilePath,
            sourceLineNumber);
        return true;
    }
}
