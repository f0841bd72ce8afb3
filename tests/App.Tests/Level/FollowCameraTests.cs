/*
 * Checks how the level camera is placed: FollowCamera limits it to a boundary and DefaultCamera
 * puts it straight on the hero. Create builds the follow camera with a known view size,
 * SetBoundary gives it the map size and margin, and Process moves it for one step towards the
 * given hero. Cell centres lie on whole numbers, so a map 15 wide reaches from -0.5 to 14.5 and
 * has its centre at 7.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace App.Tests.Level;

public class FollowCameraTests
{
    /// <summary>
    /// An orthographic size of 4 makes the view 8 high, and the 1000 by 800 design shape makes it
    /// 10 wide. A smooth time of 0 lets one Process call reach the final position.
    /// </summary>
    private static (FollowCamera Camera, CameraFollow Follow, Camera2D View) Create()
    {
        var view = new Camera2D { OrthographicSize = 4 };
        var follow = new CameraFollow { Camera = view, SmoothTime = 0, DesignSize = new Vector2(1000, 800) };
        return (new FollowCamera(follow), follow, view);
    }

    private static Character Hero(float x, float y)
    {
        var hero = new GameObject("Hero").AddComponent(new Character());
        hero.Transform.LocalPosition = new Vector3(x, y, 0);
        return hero;
    }

    /// <summary>
    /// Allows for float rounding in the clamped position.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);

    /// <summary>
    /// The size is the map minus the view plus the margin on both sides, and not below zero. A
    /// width of 15 gives 15 - 10 = 5, and a margin of 2 makes it 9. A width of 9 would give -1 and
    /// becomes 0, which pins the camera to the map centre.
    /// </summary>
    [Theory]
    [InlineData(15, 13, 0, 7, 6, 5, 5)]
    [InlineData(9, 7, 0, 4, 3, 0, 0)]
    [InlineData(15, 13, 2, 7, 6, 9, 5)]
    [InlineData(10, 8, 0, 4.5, 3.5, 0, 0)]
    public void TheBoundsAreTheCentreRangeThatKeepsTheViewOnTheMap(float width, float height, float offsetX,
        float centreX, float centreY, float sizeX, float sizeY)
    {
        var (camera, _, _) = Create();

        camera.SetBoundary(width, height, offsetX, 0);

        Assert.Equal(new Vector3(centreX, centreY, 0), camera.Bounds.Center);
        Assert.Equal(new Vector3(sizeX, sizeY, 0), camera.Bounds.Size);
    }

    [Theory]
    // 15 x 13 map, 10 x 8 view: x 4.5..9.5, y 3.5..8.5.
    [InlineData(15, 13, 0, 0, 0, 4.5, 3.5)]
    [InlineData(15, 13, 0, 14, 12, 9.5, 8.5)]
    [InlineData(15, 13, 0, 7, 5, 7, 5)]
    [InlineData(15, 13, 0, 4.4, 9, 4.5, 8.5)]
    // A map smaller than the view keeps the camera on its centre.
    [InlineData(9, 7, 0, 0, 0, 4, 3)]
    [InlineData(9, 7, 0, 8, 6, 4, 3)]
    // A margin of 2 widens x to 2.5..11.5.
    [InlineData(15, 13, 2, 0, 6, 2.5, 6)]
    [InlineData(15, 13, 2, 14, 6, 11.5, 6)]
    public void TheCameraFollowsTheHeroButStopsAtTheMapEdges(float width, float height, float offsetX, float heroX,
        float heroY, float x, float y)
    {
        var (camera, _, view) = Create();
        camera.SetBoundary(width, height, offsetX, 0);
        var hero = Hero(heroX, heroY);

        camera.Process(hero, 0.02f);

        AssertNear(new Vector2(x, y), view.Position);
    }

    [Fact]
    public void TheBoundsFollowAChangeOfTheViewSize()
    {
        var (camera, _, view) = Create();
        camera.SetBoundary(15, 13, 0, 0);
        // Halving the orthographic size makes the view 5 by 4, so the range grows to 10 by 9
        // around (7, 6) and its lower corner becomes (2, 1.5). No second SetBoundary call is
        // needed for this.
        view.OrthographicSize = 2;

        camera.Process(Hero(0, 0), 0.02f);

        AssertNear(new Vector2(2f, 1.5f), view.Position);
        Assert.Equal(new Vector3(10, 9, 0), camera.Bounds.Size);
    }

    [Fact]
    public void WithoutBoundsTheCameraIsNotClamped()
    {
        var (camera, _, view) = Create();
        camera.SetBoundary(15, 13, 0, 0);
        camera.ClearBoundary();

        // With the earlier boundary still in force this hero would give (4.5, 8.5).
        camera.Process(Hero(-3, 20), 0.02f);

        AssertNear(new Vector2(-3, 20), view.Position);
    }

    /// <summary>
    /// With smoothing on, the first target is reached in one step, while a change of hero replaces
    /// the target and glides there from the current position.
    /// </summary>
    [Fact]
    public void TheFirstHeroIsSnappedToAndALaterOneTakesOverWithoutAJump()
    {
        var (camera, follow, view) = Create();
        follow.SmoothTime = 1f;
        // The map is large enough that neither hero position is clamped, so the movement measured
        // here comes from smoothing alone.
        camera.SetBoundary(40, 40, 0, 0);
        var first = Hero(10, 10);

        camera.Process(first, 0.02f);
        AssertNear(new Vector2(10, 10), view.Position);

        var second = Hero(20, 10);
        camera.Process(second, 0.02f);
        Assert.Single(follow.Targets);
        Assert.Same(second.Transform, follow.Targets[0].Transform);
        // The camera has to set off towards x = 20 but cover less than one unit in the first 0.02
        // step.
        Assert.True(view.Position.X > 10 && view.Position.X < 11, "moved " + view.Position);

        var before = view.Position;
        camera.Process(second, 0.02f);
        Assert.Single(follow.Targets);
        Assert.True(view.Position.X > before.X);
    }

    [Fact]
    public void ThePlainCameraStandsOnTheHero()
    {
        var view = new Camera2D();
        var camera = new DefaultCamera(view);

        camera.Process(Hero(3.5f, -2), 0.02f);

        Assert.Equal(new Vector2(3.5f, -2), view.Position);
    }
}
