using System;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>
/// The start-up's error notice: a panel over everything (the screen fade included) saying what failed and where
/// the log file is, in lines wrapped to the panel.
/// </summary>
public static class StartupErrorLayer
{
    public const string NAME = "StartupError";
    public const string TITLE = "Start-up failed";
    public const string NO_LOG_FILE = "The log has no file; see the standard error output.";

    // Above the fade and the ad overlay, so a screen left covered still shows it.
    public const int SORT_ORDER = CanvasOrder.AD_OVERLAY + 1;

    private const float PANEL_WIDTH = 1120f;
    private const float PANEL_HEIGHT = 340f;
    private const float TEXT_SIZE = 22f;
    private const float TITLE_SIZE = 44f;
    private const int MAX_LINES = 6;

    public static readonly Color PanelColor = Color.FromHex("#2a0f16");
    public static readonly Color TitleColor = Color.FromHex("#ff5a5a");
    public static readonly Color TextColor = Color.FromHex("#e8ecf4");

    /// <summary>Shows the notice with <paramref name="what"/> and the log file's path (or that there is none).</summary>
    public static GameObject Show(World world, string what, string? logFilePath)
    {
        var canvas = UIFactory.Canvas(world, NAME, SORT_ORDER).GameObject;
        var panel = UIFactory.Image(canvas, "Panel", null, new Vector2(PANEL_WIDTH, PANEL_HEIGHT), default, PanelColor);
        var root = panel.GameObject;
        UIFactory.Text(root, "Title", TITLE, TITLE_SIZE, new Vector2(PANEL_WIDTH, TITLE_SIZE),
            new Vector2(0, -PANEL_HEIGHT / 2 + 60), TitleColor);
        var message = UIFactory.Text(root, "Message", string.Empty, TEXT_SIZE,
            new Vector2(PANEL_WIDTH - 60, PANEL_HEIGHT - 120), new Vector2(0, 40), TextColor);
        var log = logFilePath == null ? NO_LOG_FILE : "Log file: " + logFilePath;
        var width = (PANEL_WIDTH - 60) / GlyphWidth(message);
        message.Text = Wrap(what, (int)width, MAX_LINES - 2) + "\n\n" + Wrap(log, (int)width, 2);
        return canvas;
    }

    /// <summary>The text broken into lines of at most <paramref name="width"/> characters, at spaces where it can,
    /// and cut after <paramref name="maxLines"/> lines.</summary>
    internal static string Wrap(string text, int width, int maxLines)
    {
        var single = text.ReplaceLineEndings(" ");
        var result = new StringBuilder();
        var lines = 0;
        var start = 0;
        while (start < single.Length && lines < maxLines)
        {
            var end = Math.Min(start + width, single.Length);
            if (end < single.Length)
            {
                var space = single.LastIndexOf(' ', end, end - start);
                if (space > start)
                {
                    end = space;
                }
            }
            if (lines > 0)
            {
                result.Append('\n');
            }
            result.Append(single, start, end - start);
            lines++;
            start = end;
            while (start < single.Length && single[start] == ' ')
            {
                start++;
            }
        }
        if (start < single.Length)
        {
            result.Append("...");
        }
        return result.ToString();
    }

    // Design pixels of the widest glyph at the text's size (a fixed guess without a font).
    private static float GlyphWidth(UIText text)
    {
        var font = text.ResolvedFont;
        if (font == null || font.LineHeight <= 0)
        {
            return text.FontSize * 0.6f;
        }
        return font.MeasureLine("W") * text.FontSize / font.LineHeight;
    }
}
