using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Tamb;

/// <summary>
/// Keeps a UI panel inside the screen's safe area: its anchors are set to the part of the screen left by the
/// insets that <see cref="Platform.GetSafeInset"/> reports. The panel is fitted at creation and again whenever the
/// screen's orientation or size changes (or when the plugin layer was not started at the last fit); other frames
/// query nothing. Without the plugin layer the insets are zero.
/// </summary>
public sealed class SafeAreaLayer : Component
{
    private UIRect? _panel;
    private bool _fitted;
    private bool _fittedWithPlatform;
    private bool _landscape;
    private int _screenWidth;
    private int _screenHeight;
    private SafeInset _inset;
    private (float X, float Y, float Width, float Height) _safeArea;

    /// <summary>Where the screen's size in pixels is read; the engine's design size when none.</summary>
    public static Func<(int Width, int Height)>? ScreenSize { get; set; }

    /// <summary>Use the larger of the left and right insets on both sides (off by default).</summary>
    public bool MirrorEnabled { get; set; }

    /// <summary>Fit horizontally (on by default).</summary>
    public bool ConformX { get; set; } = true;

    /// <summary>Fit vertically (on by default).</summary>
    public bool ConformY { get; set; } = true;

    /// <summary>Write a log line after each fit (off by default).</summary>
    public bool LogEnabled { get; set; }

    /// <summary>The insets used at the last fit, pixels.</summary>
    public SafeInset Inset => _inset;

    /// <summary>The safe area of the last fit before the conform settings: x, y (origin bottom-left), width and
    /// height, pixels.</summary>
    public (float X, float Y, float Width, float Height) SafeArea => _safeArea;

    /// <summary>How many fits have read the insets.</summary>
    public int FitCount { get; private set; }

    internal static void ResetForTests() => ScreenSize = null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _panel = GameObject.GetComponent<UIRect>();
        if (_panel == null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + GameObject.Name);
            GameObject.Destroy();
            return;
        }
        Refit();
    }

    /// <inheritdoc />
    protected override void OnUpdate(float deltaTime) => Refit();

    private void Refit()
    {
        if (_panel == null)
        {
            return;
        }
        var (width, height) = ReadScreenSize();
        var landscape = width >= height;
        if (_fitted && _fittedWithPlatform == Platform.IsInitialized && landscape == _landscape &&
            width == _screenWidth && height == _screenHeight)
        {
            return;
        }
        _fitted = true;
        _fittedWithPlatform = Platform.IsInitialized;
        _landscape = landscape;
        _screenWidth = width;
        _screenHeight = height;
        var inset = _fittedWithPlatform ? Platform.GetSafeInset() : default;
        if (MirrorEnabled)
        {
            var side = Math.Max(inset.left, inset.right);
            inset = inset with { left = side, right = side };
        }
        _inset = inset;
        _safeArea = (inset.left, inset.bottom, width - inset.left - inset.right, height - inset.top - inset.bottom);
        FitCount++;
        Apply(_panel, _safeArea, width, height);
    }

    private void Apply(UIRect panel, (float X, float Y, float Width, float Height) area, int width, int height)
    {
        if (!ConformX)
        {
            area.X = 0;
            area.Width = width;
        }
        if (!ConformY)
        {
            area.Y = 0;
            area.Height = height;
        }
        if (width > 0 && height > 0)
        {
            var minX = area.X / width;
            var minY = area.Y / height;
            var maxX = (area.X + area.Width) / width;
            var maxY = (area.Y + area.Height) / height;
            if (minX >= 0 && minY >= 0 && maxX >= 0 && maxY >= 0)
            {
                // The area's origin is the bottom-left; the panel's anchors count from the top-left.
                panel.AnchorMin = new Vector2(minX, 1f - maxY);
                panel.AnchorMax = new Vector2(maxX, 1f - minY);
            }
        }
        if (LogEnabled)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                GameObject.Name, area.X, area.Y, area.Width, area.Height, width, height));
        }
    }

    private (int Width, int Height) ReadScreenSize()
    {
        if (ScreenSize != null)
        {
            return ScreenSize();
        }
        var design = World?.Engine?.Backend.DesignSize ?? UIRect.DEFAULT_DESIGN_SIZE;
        return ((int)design.X, (int)design.Y);
    }
}
