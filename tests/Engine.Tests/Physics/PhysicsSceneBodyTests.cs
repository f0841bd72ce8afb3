/*
 * Checks how a scene step moves bodies: a solid box on a dynamic body is pushed out of the solid
 * boxes its layer collides with, and nothing else is displaced. Each test builds a fresh
 * PhysicsTestLevel, places boxes by hand, steps and reads the transform back. The numbers rest on
 * one sum: a hero of half size 0.4 against a wall of half size 0.5 just touches at a centre
 * distance of 0.9. Movement comes from the test writing the transform before the step, and the
 * step only corrects it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSceneBodyTests
{
    // A 0.8 hero against a 1 x 1 wall at the origin: pushed out along the axis of least depth.
    [Theory]
    [InlineData(0.85f, 0.1f, 0.9f, 0.1f)] // from the right
    [InlineData(-0.87f, -0.3f, -0.9f, -0.3f)] // from the left
    [InlineData(-0.1f, -0.88f, -0.1f, -0.9f)] // from below
    [InlineData(0.2f, 0.8f, 0.2f, 0.9f)] // from above
    [InlineData(0.88f, 0.86f, 0.9f, 0.86f)] // corner, shallower in x
    [InlineData(0.86f, 0.88f, 0.86f, 0.9f)] // corner, shallower in y
    [InlineData(0.9f, 0f, 0.9f, 0f)] // touching: no push
    public void DynamicBodyIsPushedOutAlongTheAxisOfLeastDepth(float x, float y, float expectedX, float expectedY)
    {
        // First row: the depth in x is 0.9 - 0.85 = 0.05 and in y 0.9 - 0.1 = 0.8, so the hero
        // moves 0.05 in x and keeps its y. In the corner rows the depths are 0.02 and 0.04, and
        // only the smaller one is resolved, because that push already parts the boxes.
        var level = new PhysicsTestLevel();
        level.Block("wall", 0, 0);
        var hero = level.Hero(x, y);

        level.Step();

        var p = PhysicsTestLevel.Position(hero);
        Assert.Equal(expectedX, p.X, 5);
        Assert.Equal(expectedY, p.Y, 5);
    }

    [Fact]
    public void PushRaisesHasChangedAndKeepsDepthWhileAStepWithoutPushLeavesTheTransformAlone()
    {
        var level = new PhysicsTestLevel();
        level.Block("wall", 0, 0);
        var hero = level.Hero(3, 0);
        hero.Transform.LocalPosition = new Vector3(3, 0, 0.25f);
        // Cleared after the position is set, so that only the step itself could raise it again.
        hero.Transform.HasChanged = false;

        level.Step();
        Assert.False(hero.Transform.HasChanged);

        // Depth 0.1 into the wall, with a z of 0.25 that the push has to leave as it is.
        hero.Transform.LocalPosition = new Vector3(0.8f, 0, 0.25f);
        hero.Transform.HasChanged = false;
        level.Step();

        Assert.True(hero.Transform.HasChanged);
        Assert.Equal(new Vector3(0.9f, 0, 0.25f), hero.Transform.LocalPosition, new Vector3Near());
    }

    [Fact]
    public void PushIsWrittenInTheParentsSpaceAndMovesBoxesOnChildObjects()
    {
        var level = new PhysicsTestLevel();
        // The shifted root makes local and world positions differ, so a push written in the wrong
        // space would show up in the result.
        level.Root.Transform.LocalPosition = new Vector3(10, 20, 0);
        level.Block("wall", 0, 0);
        var hero = new GameObject("hero");
        hero.Layer = TestLayers.Table.NameToLayer(TestLayers.NORMAL);
        hero.AddComponent(new Rigidbody2D { BodyType = BodyType.Dynamic });
        hero.Transform.LocalPosition = new Vector3(1.3f, 0, 0);
        var feet = new GameObject("feet", hero) { Layer = hero.Layer };
        // The body is on hero but the box is on its child. The box centre is at 1.3 - 0.5 = 0.8 in
        // the root's space, 0.1 too near the wall, so the parent body has to move to 1.4.
        feet.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Offset = new Vector2(-0.5f, 0) });
        hero.SetParent(level.Root);

        level.Step();

        // The feet box reached 0.1 into the wall; the body moved back by that much.
        Assert.Equal(1.4f, hero.Transform.LocalPosition.X, 5);
        Assert.Equal(11.4f, hero.Transform.Position.X, 4);
        Assert.Equal(0f, hero.Transform.LocalPosition.Y, 5);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void FastHeroNeverCrossesAOneCellWall(int dirX, int dirY)
    {
        var level = new PhysicsTestLevel();
        level.Block("wall", 0, 0);
        var hero = level.Hero(-2f * dirX, -2f * dirY);
        // Far less than half the wall's width, so the side the hero came from stays the side of
        // least depth and the push goes back, not through.
        const float MOVE = 0.099f;

        // The 100 moves add up to 9.9 units, enough to pass the wall if it ever gave way. Each
        // move starts from the corrected position: from -2 the twelfth reaches -0.812 and is
        // pushed back to -0.9, and from then on each step repeats the same correction.
        for (var i = 0; i < 100; i++)
        {
            var p = PhysicsTestLevel.Position(hero);
            hero.Transform.Position = new Vector3(p.X + dirX * MOVE, p.Y + dirY * MOVE, 0);
            level.Step();
        }

        var end = PhysicsTestLevel.Position(hero);
        Assert.Equal(-0.9f * dirX, end.X, 4);
        Assert.Equal(-0.9f * dirY, end.Y, 4);
    }

    // Sliding along a floor of separate cells while pressed 0.005 into it, both ways, in steps small enough to
    // stand just past each seam: the seams never stop the hero.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void HeroSlidesAlongARowOfCellsWithoutCatchingOnTheSeams(int direction)
    {
        var level = new PhysicsTestLevel();
        // Cells at x 0 to 5 with their tops at y = -0.5, so a hero resting on them has its centre
        // at y = -0.1.
        for (var x = 0; x < 6; x++)
        {
            level.Block("floor" + x, x, -1);
        }
        var x0 = direction > 0 ? 0.5f : 4.5f;
        var hero = level.Hero(x0, -0.1f);

        for (var i = 0; i < 900; i++)
        {
            // x0 is summed apart from the hero's own position, so a sideways push shows as a
            // difference in the same step. Going right, step 163 puts the hero's right edge near
            // 1.5031, about 0.0031 into the next cell and so shallower than the 0.005 in y.
            // Choosing the least depth for that cell alone would push the hero sideways.
            x0 += 0.0037f * direction;
            hero.Transform.Position = new Vector3(x0, -0.105f, 0);
            level.Step();

            var p = PhysicsTestLevel.Position(hero);
            Assert.Equal(x0, p.X, 5);
            Assert.Equal(-0.1f, p.Y, 5);
        }
    }

    [Fact]
    public void HeroInACornerIsPushedOutOfBothWalls()
    {
        var level = new PhysicsTestLevel();
        level.Block("right", 1, 0);
        level.Block("above", 0, 1);
        level.Block("diagonal", 1, 1);
        // The hero is 0.05 into the right wall and 0.07 into the upper one. Once both are resolved
        // it only touches the diagonal block, which must add no push of its own.
        var hero = level.Hero(0.15f, 0.17f);

        level.Step();

        var p = PhysicsTestLevel.Position(hero);
        Assert.Equal(0.1f, p.X, 5);
        Assert.Equal(0.1f, p.Y, 5);
    }

    [Theory]
    [InlineData(TestLayers.NORMAL, TestLayers.OLD_BOMB, true)]
    [InlineData(TestLayers.NORMAL, TestLayers.NEW_BOMB, true)]
    [InlineData(TestLayers.IGNORE_NEW_BOMB, TestLayers.NEW_BOMB, false)]
    [InlineData(TestLayers.IGNORE_NEW_BOMB, TestLayers.OLD_BOMB, true)]
    [InlineData(TestLayers.IGNORE_BOMB, TestLayers.OLD_BOMB, false)]
    [InlineData(TestLayers.IGNORE_SOFT_BLOCK, TestLayers.SOFT_BLOCK, false)]
    [InlineData(TestLayers.IGNORE_SOFT_BLOCK, TestLayers.NEW_BOMB, true)]
    [InlineData(TestLayers.IGNORE_BOMB_AND_SOFT_BLOCK, TestLayers.DEFAULT, true)]
    [InlineData(TestLayers.IGNORE_BOMB_AND_SOFT_BLOCK, TestLayers.SOFT_BLOCK, false)]
    [InlineData(TestLayers.NORMAL, TestLayers.NORMAL, false)] // movers do not block movers
    public void HeroIsBlockedOnlyByLayersItsLayerCollidesWith(string heroLayer, string blockLayer, bool blocked)
    {
        var level = new PhysicsTestLevel();
        // The block's half size is 0.5, so the hero at 0.8 overlaps by 0.1: it ends at 0.9 if the
        // layers collide and stays at 0.8 if not.
        level.Box("block", 0, 0, 1, blockLayer, false, BodyType.Static);
        var hero = level.Hero(0.8f, 0, heroLayer);

        level.Step();

        Assert.Equal(blocked ? 0.9f : 0.8f, hero.Transform.Position.X, 5);
    }

    [Fact]
    public void TriggersKinematicAndStaticBoxesAreNeverDisplaced()
    {
        // The boxes overlap one another on purpose. Monster and statue are solid but not dynamic,
        // fire is a trigger without a body, and ghost is dynamic but has only a trigger box.
        var level = new PhysicsTestLevel();
        level.Block("wall", 0, 0);
        var monster = level.Box("monster", 0.3f, 0, 0.8f, TestLayers.NORMAL, false, BodyType.Kinematic);
        var staticBody = level.Box("statue", 0.5f, 0.5f, 1, TestLayers.DEFAULT, false, BodyType.Static);
        var fire = level.Box("fire", 0.6f, 0, 1, TestLayers.DEFAULT, true, null);
        var ghost = level.Box("ghost", 0.2f, 0, 0.8f, TestLayers.NORMAL, true, BodyType.Dynamic);
        monster.Transform.HasChanged = false;

        level.Step(3);

        // Positions are compared exactly because a box that is not pushed must not be written at
        // all.
        Assert.Equal(new Vector2(0.3f, 0), PhysicsTestLevel.Position(monster));
        Assert.False(monster.Transform.HasChanged);
        Assert.Equal(new Vector2(0.5f, 0.5f), PhysicsTestLevel.Position(staticBody));
        Assert.Equal(new Vector2(0.6f, 0), PhysicsTestLevel.Position(fire));
        Assert.Equal(new Vector2(0.2f, 0), PhysicsTestLevel.Position(ghost));
    }

    [Fact]
    public void TriggerBoxDoesNotBlockTheHero()
    {
        var level = new PhysicsTestLevel();
        level.Box("fire", 0, 0, 1, TestLayers.DEFAULT, true, BodyType.Static);
        // The hero is solid and dynamic and overlaps by 0.4, so the trigger flag is the only thing
        // that keeps it in place.
        var hero = level.Hero(0.5f, 0);

        level.Step();

        Assert.Equal(0.5f, hero.Transform.Position.X);
    }

    /// <summary>
    /// Compares vectors within 1e-5, since the pushed position carries float rounding.
    /// </summary>
    private sealed class Vector3Near : System.Collections.Generic.IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and closeness gives no way to derive
        /// one, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
