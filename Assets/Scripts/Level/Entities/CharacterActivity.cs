/*
 * Advances the hero by one fixed step through the level's character manager, keeping no state of
 * its own between steps; a stunned or absent hero ends the step before input, movement and camera.
 */
using Engine.Core;

namespace App;

/// <summary>The hero's step: input through the controller, movement at the hero's speed, then the camera.</summary>
public sealed class CharacterActivity : IActivity
{
    private readonly ILevelManager _levelManager;
    private readonly IController _controller;
    private readonly ICamera _camera;

    public CharacterActivity(ILevelManager levelManager, IController controller, ICamera camera)
    {
        _levelManager = levelManager;
        _controller = controller;
        _camera = camera;
    }

    public void ProcessUpdate(float delta)
    {
        var characterManager = _levelManager.CharacterManager;
        if (characterManager.IsStunning)
        {
            return;
        }
        var character = characterManager.Character;
        if (character == null)
        {
            return;
        }
        // Comes before the direction is read, so input handled in this step moves the hero in the
        // same step.
        _controller.Process(characterManager, delta);
        var direction = characterManager.Direction;
        if (MathUtils.IsZero(direction))
        {
            characterManager.IsMoving = false;
        }
        else
        {
            var config = _levelManager.ConfigManager;
            // A speed stat of 1 gives the base speed alone; a stat of 3 adds the bonus twice.
            var speed = config.BaseMovementSpeed
                + config.BonusMovementSpeed * (characterManager.GetStats(CharacterStats.Speed) - 1);
            characterManager.IsMoving = true;
            characterManager.Position += direction * speed * delta;
        }
        _camera.Process(character, delta);
    }
}
