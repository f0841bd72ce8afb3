/*
 * Assembles the objects the ad overlay draws with and stores them in fields that its per-frame
 * code reads. Install makes the persistent canvas root and calls Build once, which leaves the ad
 * panel inactive until Begin shows it. Banner strips are made later: DrawBanners calls CreateStrip
 * whenever more banners are visible than strips exist, then reuses those strips.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Platform.Ads;

public sealed partial class AdOverlay
{
    /// <summary>The name of the overlay's root.</summary>
    public const string ROOT_NAME = "AdOverlay";

    /// <summary>The name of the test ad's close button.</summary>
    public const string CLOSE_BUTTON_NAME = "CloseAdButton";

    /// <summary>The test ad's background.</summary>
    public static readonly Color BackdropColor = Color.FromHex("#1d2b53");

    /// <summary>The test ad's title, countdown and close button.</summary>
    public static readonly Color AccentColor = Color.FromHex("#ffa300");

    /// <summary>A banner strip.</summary>
    public static readonly Color StripColor = Color.FromHex("#29adff");

    private UIRect _panel = null!;
    private UIImage _backdrop = null!;
    private UIText _title = null!;
    private UIText _info = null!;
    private UIText _countdown = null!;
    private UIText _hint = null!;
    private UIRect _closeButton = null!;
    private UIImage _closeImage = null!;
    private UIText _closeText = null!;
    private GameObject _banners = null!;

    /// <summary>
    /// Puts the overlay on its own canvas (<see cref="CanvasOrder.AD_OVERLAY"/>), kept across screens, in the
    /// engine's world. <paramref name="viewToDesign"/> maps the view pixels banners are placed in to design pixels
    /// (by default the view is the design resolution).
    /// </summary>
    public static AdOverlay Install(GameEngine engine, WindowAdViewer viewer, SimulatedAdNetwork network,
        Func<Vector2, Vector2>? viewToDesign = null)
    {
        var canvas = UIFactory.Canvas(engine.World, ROOT_NAME, CanvasOrder.AD_OVERLAY);
        var root = canvas.GameObject;
        root.KeepAcrossScreens = true;
        root.AddComponent(new UIRect()).Stretch();
        // Without a mapping, view pixels are used as design pixels unchanged.
        var overlay = new AdOverlay(viewer, network, viewToDesign ?? (static v => v));
        // Build must run before the component is attached, because OnUpdate uses these fields with
        // no null checks.
        overlay.Build(root);
        root.AddComponent(overlay);
        return overlay;
    }

    private void Build(GameObject root)
    {
        // Strips hang under their own root, not under the panel, so banners can show while the
        // panel is inactive.
        _banners = UIFactory.Stretched(root, "Banners").GameObject;
        _panel = UIFactory.Stretched(root, "TestAd");
        var panel = _panel.GameObject;
        _backdrop = panel.AddComponent(new UIImage { Color = BackdropColor });
        _title = UIFactory.Text(panel, "Title", "TEST AD", 66, new Vector2(1000, 80), new Vector2(0, -230),
            AccentColor);
        // Starts empty: Begin writes the network, format and ad id for each show, and Draw
        // rewrites the countdown below every frame.
        _info = UIFactory.Text(panel, "Info", string.Empty, 33, new Vector2(1100, 160), new Vector2(0, -60));
        _countdown = UIFactory.Text(panel, "Countdown", string.Empty, 44, new Vector2(1000, 60), new Vector2(0, 110),
            AccentColor);
        _hint = UIFactory.Text(panel, "Hint", "Click the ad to visit the advertiser  -  X or Escape closes it", 22,
            new Vector2(1200, 30), new Vector2(0, 270));
        _closeImage = UIFactory.Image(panel, CLOSE_BUTTON_NAME, null, new Vector2(88, 88), Vector2.Zero, AccentColor);
        // Same object as _closeImage: Play tests the pointer against this rect, while Draw fades
        // the image.
        _closeButton = _closeImage.GameObject.GetComponent<UIRect>()!;
        _closeButton.AnchorAt(new Vector2(1, 0));
        // Measured from the top right corner set above: 24 to the left and 24 down.
        _closeButton.Position = new Vector2(-24, 24);
        _closeText = UIFactory.Text(_closeImage.GameObject, "X", "X", 55, new Vector2(88, 88));
        panel.SetActive(false);
    }

    /// <summary>
    /// Position, size and text stay blank here because DrawBanners sets them in the same pass. The
    /// top-left anchor lets it use mapped banner coordinates directly, and the stretched label
    /// follows the strip's size.
    /// </summary>
    private (UIRect Rect, UIText Label) CreateStrip()
    {
        var image = UIFactory.Image(_banners, "Banner", null, Vector2.Zero, Vector2.Zero, StripColor);
        var rect = image.GameObject.GetComponent<UIRect>()!;
        rect.AnchorAt(Vector2.Zero);
        var label = UIFactory.Text(image.GameObject, "Label", string.Empty, 22, Vector2.Zero);
        label.GameObject.GetComponent<UIRect>()!.Stretch();
        return (rect, label);
    }
}
