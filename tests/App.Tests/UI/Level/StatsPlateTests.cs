/*
 * Measures the level HUD in screen coordinates to catch text or panels that run into each other.
 * One test fills the counters with the same number and walks the plate from left to right,
 * comparing each text with its own icon, its box and the next icon. The other checks that the
 * blocks of the top row follow one another without touching. Both find objects by name through
 * Part, so renaming a HUD object breaks them.
 */
using Engine.Core;
using Engine.UI;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

/// <summary>The level HUD's counter plate laid out with the game's own pixel font, headless.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class StatsPlateTests
{
    // A glyph's outline draws one font pixel (three design pixels at this size) past its advance; a little more
    // keeps the count visibly apart from the next icon.
    private const float GAP = 6;

    /// <summary>
    /// Kept in left-to-right order, since each entry's text is limited by the icon of the entry
    /// after it. The names get "Text" or "Icon" appended to find the objects.
    /// </summary>
    private static readonly string[] _counters = { "Health", "Bomb", "Fire", "Speed", "Shield" };

    [Theory]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(999)]
    public void ACountUpToThreeDigitsKeepsClearOfTheNextIconAndInsideThePlate(int count)
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        var stats = scene.StatsLayer;
        // Filling the counters together gives each text its widest neighbourly case in a single
        // layout.
        stats.Health = stats.Bomb = stats.Fire = stats.Speed = stats.Shield = count;
        var plate = stats.GameObject;
        var plateRect = plate.GetComponent<UIRect>()!.ScreenRect;

        for (var i = 0; i < _counters.Length; i++)
        {
            var text = Part(plate, _counters[i] + "Text").GetComponent<UIText>()!;
            Assert.Equal("x" + count, text.Text);
            Assert.NotNull(text.ResolvedFont);
            var box = text.GameObject.GetComponent<UIRect>()!;
            var left = box.ScreenRect.Min.X;
            // The preferred width is in the text's own units, so it is scaled before being added
            // to a screen position. This takes the text to start at the left edge of its box.
            var right = left + text.PreferredWidth * box.LossyScale.X;
            var icon = Part(plate, _counters[i] + "Icon").GetComponent<UIRect>()!.ScreenRect;
            Assert.True(left >= icon.Max.X, $"{_counters[i]}: text starts at {left} inside its icon ending at {icon.Max.X}");
            Assert.True(right <= box.ScreenRect.Max.X, $"{_counters[i]}: \"{text.Text}\" ends at {right}, past its box");
            // The last counter has no next icon, so the plate's right edge is its limit.
            var end = i + 1 < _counters.Length
                ? Part(plate, _counters[i + 1] + "Icon").GetComponent<UIRect>()!.ScreenRect.Min.X
                : plateRect.Max.X;
            Assert.True(right + GAP <= end, $"{_counters[i]}: \"{text.Text}\" ends at {right}, the next edge is at {end}");
        }
    }

    [Fact]
    public void TheCounterPlateTheTimerAndTheTopButtonsDoNotOverlap()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        var hud = scene.StatsLayer.GameObject.Parent!;
        var row = new[] { "StatsLayer", "TimePlate", "BoosterButton", "PauseButton" };

        // Checking neighbours is enough: if each block ends before the next begins, no two blocks
        // further apart can overlap. The comparison is strict, so touching edges fail too.
        for (var i = 0; i + 1 < row.Length; i++)
        {
            var left = Part(hud, row[i]).GetComponent<UIRect>()!.ScreenRect;
            var right = Part(hud, row[i + 1]).GetComponent<UIRect>()!.ScreenRect;
            Assert.True(left.Max.X < right.Min.X, $"{row[i]} ends at {left.Max.X}, {row[i + 1]} starts at {right.Min.X}");
        }
    }

    /// <summary>
    /// Fails with the parent's and the child's name, which tells more than a null reference would.
    /// </summary>
    private static GameObject Part(GameObject plate, string name) =>
        plate.FindChild(name) ?? throw new Xunit.Sdk.XunitException(plate.Name + " has no " + name);
}
