using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Platform.Ads;

/// <summary>
/// The simulated network in the window, on the main thread: a full-screen test ad over everything (the screen
/// fade included) naming its network, format and ad id, with a countdown; the close button or Escape closes it
/// (a rewarded ad earns its reward only when its countdown has run out), a press on its body is a click. While
/// it shows, the game's keyboard, pointer and touch input is blocked. Visible banners are labelled strips at
/// their placed position.
/// </summary>
public sealed partial class AdOverlay : Component
{
    /// <summary>Seconds the test ad takes to fade in.</summary>
    public const float FADE_SECONDS = 0.2f;

    private readonly WindowAdViewer _viewer;
    private readonly SimulatedAdNetwork _network;
    private readonly Func<Vector2, Vector2> _viewToDesign;
    private readonly List<(UIRect Rect, UIText Label)> _strips = new();
    private readonly List<BannerView> _visible = new();
    private readonly List<BannerView> _labelled = new();
    private AdShow? _show;
    private float _elapsed;
    private bool _clicked;

    private AdOverlay(WindowAdViewer viewer, SimulatedAdNetwork network, Func<Vector2, Vector2> viewToDesign)
    {
        _viewer = viewer;
        _network = network;
        _viewToDesign = viewToDesign;
    }

    /// <summary>The show on screen, or none.</summary>
    public AdShow? Current => _show;

    /// <summary>Seconds left on the countdown of the show on screen.</summary>
    public float SecondsLeft => _show == null ? 0 : MathF.Max(0, (float)_show.Seconds - _elapsed);

    /// <inheritdoc />
    protected override void OnUpdate(float deltaTime)
    {
        var engine = World!.Engine!;
        if (_show != null && _show.HasEnded)
        {
            Hide(engine);
        }
        if (_show == null && _viewer.Take() is { } next)
        {
            Begin(engine, next);
        }
        if (_show != null)
        {
            _elapsed += deltaTime;
            Play(engine.RawInput);
            if (_show != null)
            {
                Draw();
            }
            else
            {
                Hide(engine);
            }
        }
        DrawBanners();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        var engine = World?.Engine;
        if (engine != null)
        {
            engine.InputGate.IsBlocked = false;
        }
    }

    private void Begin(GameEngine engine, AdShow show)
    {
        if (_viewer.Policy == ViewerPolicy.FailToShow)
        {
            show.Fail(PolicyViewer.FAIL_CODE, PolicyViewer.FAIL_MESSAGE);
            return;
        }
        _show = show;
        _elapsed = 0;
        _clicked = false;
        engine.InputGate.IsBlocked = true;
        _info.Text = "Network: " + show.Network + "\nFormat: " + show.Format + "\nAd: " + show.AdId;
        _panel.GameObject.SetActive(true);
    }

    private void Hide(GameEngine engine)
    {
        _show = null;
        _panel.GameObject.SetActive(false);
        engine.InputGate.IsBlocked = false;
    }

    private void Play(IInputSource input)
    {
        var show = _show!;
        var finished = _elapsed >= show.Seconds;
        var pointer = input.Pointer;
        if (input.WasKeyPressed(Key.Escape) || (pointer.WentDown && _closeButton.ScreenRect.Contains(pointer.Position)))
        {
            End(finished);
            return;
        }
        if (pointer.WentDown)
        {
            show.Click();
        }
        switch (_viewer.Policy)
        {
            case ViewerPolicy.WatchToEnd when finished:
                End(true);
                break;
            case ViewerPolicy.CloseEarly when _elapsed >= Math.Min(1, show.Seconds / 2):
                End(false);
                break;
            case ViewerPolicy.Click:
                if (!_clicked)
                {
                    _clicked = true;
                    show.Click();
                }
                if (finished)
                {
                    End(true);
                }
                break;
        }
    }

    private void End(bool watchedToEnd)
    {
        _show!.Close(watchedToEnd);
        _show = null;
    }

    private void Draw()
    {
        var show = _show!;
        var alpha = Math.Clamp(_elapsed / FADE_SECONDS, 0f, 1f);
        var left = (int)MathF.Ceiling(SecondsLeft);
        if (left > 0)
        {
            _countdown.SetText(show.IsRewarded ? "Reward in {0}" : "Ad ends in {0}", left);
        }
        else
        {
            _countdown.Text = show.IsRewarded ? "Reward earned" : "Ad finished";
        }
        _backdrop.Alpha = alpha;
        _title.Alpha = alpha;
        _info.Alpha = alpha;
        _countdown.Alpha = alpha;
        _hint.Alpha = alpha;
        _closeImage.Alpha = alpha;
        _closeText.Alpha = alpha;
    }

    private void DrawBanners()
    {
        var banners = _visible;
        _network.VisibleBanners(banners);
        while (_strips.Count < banners.Count)
        {
            _strips.Add(CreateStrip());
            _labelled.Add(default);
        }
        for (var i = 0; i < _strips.Count; i++)
        {
            var (rect, label) = _strips[i];
            var visible = i < banners.Count;
            rect.GameObject.SetActive(visible);
            if (!visible)
            {
                continue;
            }
            var banner = banners[i];
            var topLeft = _viewToDesign(new Vector2(banner.X, banner.Y));
            var bottomRight = _viewToDesign(new Vector2(banner.X + banner.Width, banner.Y + banner.Height));
            rect.Position = topLeft;
            rect.Size = bottomRight - topLeft;
            // The label is written only when its banner changes, so a frame allocates nothing.
            if (_labelled[i] != banner)
            {
                _labelled[i] = banner;
                label.Text = "Test " + banner.Format + ": " + banner.Network + " " + banner.AdId;
            }
        }
    }
}
