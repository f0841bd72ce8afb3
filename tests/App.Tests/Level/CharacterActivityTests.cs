/*
 * Tests the activity that moves the hero each frame, and the rule that picks a mover's physics
 * layer. AddHeroActivity puts a hero into the level with a controller and a camera that count
 * their calls, and each Frame then runs the activity once. Without a hero, or while he is stunned,
 * neither of them is called; otherwise the controller sets the direction, the hero moves and the
 * camera follows.
 */
using System.Numerics;
using Engine.Core;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class CharacterActivityTests
{
    /// <summary>
    /// Speed is 3 cells per second at level 1 and 0.4 more for each further level, so level 3 gives
    /// 3 + 2 * 0.4 = 3.8.
    /// </summary>
    [Theory]
    [InlineData(1, 3.0f)]
    [InlineData(3, 3.8f)]
    [InlineData(5, 4.6f)]
    public void TheHeroMovesAtBaseSpeedPlusBonusPerLevel(int speedStat, float cellsPerSecond)
    {
        using var level = new HeadlessLevel();
        var (controller, camera) = AddHeroActivity(level);
        level.Characters.SpeedStat = speedStat;
        controller.Direction = new Vector2(1, 0);

        // 50 frames of 0.02 s make one second from x = 0, so the position reached equals the
        // speed.
        level.Frames(50, 0.02f);

        Assert.Equal(cellsPerSecond, level.Characters.Position.X, 3);
        Assert.True(level.Characters.IsMoving);
        Assert.Equal(50, camera.Calls);
    }

    [Fact]
    public void AStunnedHeroReadsNoInputAndTheCameraStays()
    {
        using var level = new HeadlessLevel();
        var (controller, camera) = AddHeroActivity(level);
        level.Characters.IsStunning = true;
        controller.Direction = new Vector2(0, 1);

        level.Frame(0.02f);

        Assert.Equal(0, controller.Calls);
        Assert.Equal(0, camera.Calls);
        Assert.Equal(Vector2.Zero, level.Characters.Position);
    }

    [Fact]
    public void WithoutDirectionTheHeroStands()
    {
        using var level = new HeadlessLevel();
        var (_, camera) = AddHeroActivity(level);
        // Set beforehand so that the check below proves the activity clears it. The camera still
        // runs for a hero who stands.
        level.Characters.IsMoving = true;

        level.Frame(0.02f);

        Assert.False(level.Characters.IsMoving);
        Assert.Equal(1, camera.Calls);
    }

    [Fact]
    public void WithoutAHeroNothingRuns()
    {
        using var level = new HeadlessLevel();
        var (controller, camera) = AddHeroActivity(level);
        level.Characters.Character = null;

        level.Frame(0.02f);

        // Call counts cannot be negative, so a sum of 0 means that neither was called.
        Assert.Equal(0, controller.Calls + camera.Calls);
    }

    /// <summary>
    /// All eight combinations. Passing all bombs outranks touching a new one, so with bomb set the
    /// first flag makes no difference; without it, a touched new bomb is ignored only for as long
    /// as the touch lasts.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "Ignore Bomb and Soft Block")]
    [InlineData(true, true, false, "Ignore New Bomb and Soft Block")]
    [InlineData(true, false, true, "Ignore Bomb")]
    [InlineData(true, false, false, "Ignore New Bomb")]
    [InlineData(false, true, true, "Ignore Bomb and Soft Block")]
    [InlineData(false, true, false, "Ignore Soft Block")]
    [InlineData(false, false, true, "Ignore Bomb")]
    [InlineData(false, false, false, "Normal")]
    public void MoversPickTheirLayerByWhatTheyPass(bool touchNewBomb, bool soft, bool bomb, string layer) =>
        Assert.Equal(layer,
            LevelPhysicsLayers.Table.LayerToName(PhysicsUtils.ComputeLayerMask(touchNewBomb, soft, bomb)));

    /// <summary>
    /// Adds the hero first and then the activity that reads him. The hero is a bare component with
    /// no map around him, so nothing blocks his way.
    /// </summary>
    private static (ScriptedController Controller, CountingCamera Camera) AddHeroActivity(HeadlessLevel level)
    {
        var controller = new ScriptedController();
        var camera = new CountingCamera();
        level.Characters.Character = new GameObject("hero").AddComponent<Character>();
        level.Entities.AddActivity(new CharacterActivity(level.LevelManager, controller, camera));
        return (controller, camera);
    }

    private sealed class ScriptedController : IController
    {
        public Vector2 Direction { get; set; }
        public int Calls { get; private set; }
        public bool IsEnabled { get; set; } = true;

        /// <summary>
        /// Writes the scripted direction to the character on each call, as input would, and does
        /// not look at IsEnabled.
        /// </summary>
        public void Process(ICharacterManager character, float delta)
        {
            Calls++;
            character.Direction = Direction;
        }
    }

    private sealed class CountingCamera : ICamera
    {
        public int Calls { get; private set; }

        public void Process(Character character, float delta) => Calls++;
    }
}
