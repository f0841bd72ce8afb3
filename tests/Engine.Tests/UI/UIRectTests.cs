/*
 * Checks how a UIRect turns anchors, pivot, size, position and scale into a box on the screen.
 * Each test hangs rects under a canvas in a bare World and reads ScreenRect without any tick, so
 * the box must be right as soon as a property changes. Y grows downwards, and an anchor of (1, 1)
 * is the bottom-right corner of the parent. Rects without explicit anchors or pivot sit centred in
 * their parent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public class UIRectTests
{
    private static UIRect Under(GameObject parent, UIRect rect)
    {
        var obj = new GameObject("Node");
        obj.AddComponent(rect);
        obj.SetParent(parent);
        return rect;
    }

    private static GameObject Canvas(World world)
    {
        var obj = world.CreateObject("Canvas");
        obj.AddComponent(new Canvas());
        return obj;
    }

    /// <summary>
    /// The size is the anchor span plus Size, so stretched anchors with -40 give 1280 - 40 = 1240.
    /// The minimum is the anchor point plus Position less the pivot's share of the size: in the
    /// third case 1280 - 10 - 200 = 1070. When the anchors differ, the pivot also picks the point
    /// between them.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size, position -> min, size (design 1280 x 720)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 540, 310, 200, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 200, 100, 10, 20, 10, 20, 200, 100)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 200, 100, -10, -20, 1070, 600, 200, 100)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 0, 0, 0, 0, 1280, 720)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -40, -40, 0, 0, 20, 20, 1240, 680)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 80, 0, 0, 0, 640, 1280, 80)]
    public void AnchorsPivotSizeAndPositionPlaceTheBox(float aminX, float aminY, float amaxX, float amaxY,
        float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY, float minX, float minY,
        float width, float height)
    {
        var world = new World();
        var rect = Under(Canvas(world), new UIRect
        {
            AnchorMin = new Vector2(aminX, aminY),
            AnchorMax = new Vector2(amaxX, amaxY),
            Pivot = new Vector2(pivotX, pivotY),
            Size = new Vector2(sizeX, sizeY),
            Position = new Vector2(posX, posY),
        });

        Assert.Equal(new ScreenRect(new Vector2(minX, minY), new Vector2(width, height)), rect.ScreenRect);
    }

    /// <summary>
    /// The panel starts at 440 to 840 by 260 to 460. Halved about its centre it begins at (540,
    /// 310), and the child in its corner moves there too, with its 40 by 20 box halved.
    /// </summary>
    [Fact]
    public void ScaleShrinksTheBoxAboutItsPivotAndCarriesToChildren()
    {
        var world = new World();
        var panel = Under(Canvas(world), new UIRect { Size = new Vector2(400, 200) });
        var corner = Under(panel.GameObject, new UIRect
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(40, 20),
        });

        panel.Scale = new Vector2(0.5f, 0.5f);

        Assert.Equal(new ScreenRect(new Vector2(540, 310), new Vector2(200, 100)), panel.ScreenRect);
        Assert.Equal(new ScreenRect(new Vector2(540, 310), new Vector2(20, 10)), corner.ScreenRect);
        // The 2D scale leaves Z alone.
        Assert.Equal(1f, panel.Transform.LocalScale.Z);
    }

    /// <summary>
    /// The pivot's x of 0 puts the left edge on the anchor at 640, and scaling about the pivot
    /// keeps it there. UIBar works by setting the X scale of the rect on its own object, so the
    /// height stays 20.
    /// </summary>
    [Fact]
    public void ABarScaledAlongXGrowsFromItsLeftPivot()
    {
        var world = new World();
        var fill = Under(Canvas(world), new UIRect { Pivot = new Vector2(0, 0.5f), Size = new Vector2(300, 20) });
        var bar = fill.GameObject.AddComponent(new UIBar());

        bar.Value = 44f / 45f;

        var box = fill.ScreenRect;
        Assert.Equal(640f, box.Min.X);
        Assert.Equal(300f * 44f / 45f, box.Size.X, 3);
        Assert.Equal(20f, box.Size.Y);
        // Values above one are clamped, so the bar can't outgrow its full width.
        bar.Value = 2f;
        Assert.Equal(1f, fill.Scale.X);
    }

    /// <summary>
    /// The panel's centre is (640, 360), so the target is (60, 20) away on screen. At scale 2 that
    /// is a Position of (30, 10), and laying the knob out again must land on the same point.
    /// </summary>
    [Fact]
    public void ScreenPointConvertsBackToTheAnchoredPosition()
    {
        var world = new World();
        var panel = Under(Canvas(world), new UIRect { Size = new Vector2(400, 200) });
        panel.Scale = new Vector2(2, 2);
        var knob = Under(panel.GameObject, new UIRect { Size = new Vector2(10, 10) });

        knob.Position = knob.ScreenToPosition(new Vector2(700, 380));

        Assert.Equal(new Vector2(700, 380), knob.ScreenRect.Center);
    }
}
