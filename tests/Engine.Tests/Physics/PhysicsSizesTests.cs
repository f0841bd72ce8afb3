/*
 * Runs boxes of the sizes in PhysicsSizes through one simulated step of a PhysicsTestLevel and
 * compares the contact log, so a size that is too small or too large shows up as a missing or an
 * extra contact.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsSizesTests
{
    // The hero stands on the cell nearest to its centre, so its centre is at most half a cell off the bomb's.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0.49f, -0.49f)]
    [InlineData(0.3f, 0.5f)]
    public void HeroBoxOverlapsTheBombPlantedOnItsCell(float dx, float dy)
    {
        var level = new PhysicsTestLevel();
        level.Box("bomb", 3, 4, PhysicsSizes.CELL_BOX, PhysicsLayers.NEW_BOMB, true, BodyType.Static);
        level.Hero(3 + dx, 4 + dy, PhysicsLayers.IGNORE_NEW_BOMB);

        // Each side records the overlap, bomb first, so one contact gives two entries.
        Assert.Equal("bomb+hero, hero+bomb", level.StepLog());
    }

    [Fact]
    public void MoverBoxesPassAOneCellCorridorWithoutTouchingItsWalls()
    {
        // Blocks are 1 x 1, so these leave y from -0.5 to 0.5 free; the hero's 0.8 box reaches 0.4
        // either way.
        var level = new PhysicsTestLevel();
        level.Block("wallBelow", 0, -1);
        level.Block("wallAbove", 0, 1);
        level.Block("wallBelow2", 5, -1);
        level.Block("wallAbove2", 5, 1);
        level.Box("monster", 5, 0, PhysicsSizes.MONSTER_BOX, PhysicsLayers.NORMAL, true, BodyType.Kinematic);
        var hero = level.Hero(0, 0);

        Assert.Equal("", level.StepLog());
        Assert.Equal(new System.Numerics.Vector2(0, 0), PhysicsTestLevel.Position(hero));
    }
}
