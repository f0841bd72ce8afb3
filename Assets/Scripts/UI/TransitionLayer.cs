using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace App;

/// <summary>
/// The screen fade: one full-screen overlay on its own canvas over every screen, created from the template
/// "TransitionLayerPixel" at the first fade and kept across screen loads. <see cref="FadeIn"/> covers the screen,
/// <see cref="FadeOut"/> uncovers it and hides the overlay. A fade started while another runs stops that one where it
/// is and completes its task, so no flow waits for ever; two first fades at once share one overlay.
/// </summary>
public sealed class TransitionLayer : Component
{
    public const string TEMPLATE = "TransitionLayerPixel";

    private static TransitionLayer? _sharedInstance;
    private static Task<TransitionLayer>? _creating;

    private UIImage? _image;
    private Tween? _tween;
    private TaskCompletionSource? _running;

    /// <summary>The overlay of the run, or none before the first fade.</summary>
    internal static TransitionLayer? SharedInstance => IsAlive(_sharedInstance) ? _sharedInstance : null;

    /// <summary>The overlay's full-screen image.</summary>
    public UIImage? Image => _image;

    /// <summary>Covers the screen: the overlay's opacity to 1 over <paramref name="duration"/> seconds.</summary>
    public static async Task FadeIn(float duration)
    {
        var layer = await GetInstance();
        await layer.Fade(1f, duration, true);
    }

    /// <summary>Uncovers the screen: the overlay's opacity to 0 over <paramref name="duration"/> seconds, then the
    /// overlay is hidden.</summary>
    public static async Task FadeOut(float duration)
    {
        var layer = await GetInstance();
        await layer.Fade(0f, duration, false);
    }

    /// <summary>Registers the overlay's template.</summary>
    public static void RegisterTemplate(ScreenRegistry registry) => registry.RegisterTemplate(TEMPLATE, BuildTemplate);

    /// <summary>The overlay template: a canvas of the fade order with a black image stretched over the screen that
    /// takes every press while shown.</summary>
    public static GameObject BuildTemplate()
    {
        var root = new GameObject(TEMPLATE);
        root.AddComponent(new Canvas { SortOrder = CanvasOrder.FADE });
        var layer = new TransitionLayer();
        var image = UIFactory.Stretched(root, "Image").GameObject;
        layer._image = image.AddComponent(new UIImage { Color = Color.Black });
        image.AddComponent(new UIBlocker());
        root.AddComponent(layer);
        return root;
    }

    internal static void ResetForTests()
    {
        _sharedInstance = null;
        _creating = null;
    }

    protected override void OnCreate()
    {
        if (_image == null)
        {
            return;
        }
        _image.Alpha = 0f;
        _image.GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _tween = null;
        if (_sharedInstance == this)
        {
            _sharedInstance = null;
        }
    }

    private static Task<TransitionLayer> GetInstance()
    {
        if (IsAlive(_sharedInstance))
        {
            return Task.FromResult(_sharedInstance!);
        }
        if (_creating == null || _creating.IsCompleted)
        {
            _creating = Create();
        }
        return _creating;
    }

    private static async Task<TransitionLayer> Create()
    {
        try
        {
            var obj = await GameEngine.Current.Screens.InstantiateAsync(TEMPLATE);
            var layer = obj.GetComponent<TransitionLayer>()
                ?? throw new System.InvalidOperationException("Template " + TEMPLATE + " has no TransitionLayer");
            obj.KeepAcrossScreens = true;
            _sharedInstance = layer;
            return layer;
        }
        finally
        {
            _creating = null;
        }
    }

    private static bool IsAlive(TransitionLayer? layer) => layer != null && !layer.GameObject.IsDestroyed;

    private Task Fade(float alpha, float duration, bool show)
    {
        var image = _image ?? throw new System.InvalidOperationException("The fade overlay has no image");
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _tween?.Kill();
        _running?.TrySetResult();
        _running = completion;
        if (show)
        {
            image.GameObject.SetActive(true);
        }
        _tween = World!.Tweens.Sequence()
            .Append(image.TweenAlpha(alpha, duration))
            .AppendCallback(() =>
            {
                if (!show)
                {
                    image.GameObject.SetActive(false);
                }
                completion.TrySetResult();
            });
        return completion.Task;
    }
}
