using System.Numerics;

namespace App;

/// <summary>Sets the hero's walking direction.</summary>
public sealed class SetDirectionAction : IAction
{
    private readonly Vector2 _direction;

    public SetDirectionAction(Vector2 direction)
    {
        _direction = direction;
    }

    public IAction? Process(ILevelManager manager)
    {
        var characterManager = manager.CharacterManager;
        // Without a hero the null result makes the state manager's Push answer false and keep no
        // undo.
        if (characterManager.Character == null)
        {
            return null;
        }
        characterManager.Direction = _direction;
        // Counts as performed, but Push does not store an EmptyAction, so Pop never restores the
        // earlier direction.
        return new EmptyAction();
    }
}
