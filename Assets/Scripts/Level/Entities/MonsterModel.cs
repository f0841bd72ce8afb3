using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>The view of a monster that its strategy moves: a position write turns the monster to face its move.</summary>
public sealed class MonsterModel : IMonster
{
    private readonly Monster _monster;
    // The monster's object's transform, which never changes once it is built.
    private readonly Transform _transform;

    public MonsterModel(Monster monster)
    {
        _monster = monster;
        _transform = monster.Transform;
    }

    public float Speed => _monster.ConfigManager.MonsterMovementSpeed * _monster.Speed;

    public Vector2 Position
    {
        get
        {
            var p = _transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var current = Position;
            var delta = value - current;
            if (!MathUtils.IsZero(delta))
            {
                _monster.Direction = MoveDirectionUtils.FromDirection(delta);
            }
            _transform.LocalPosition = new Vector3(value.X, value.Y, value.Y * 0.01f);
        }
    }

    public bool CanMoveThroughSoftBlock => _monster.Config?.CanMoveThroughSoftBlock ?? false;

    public bool CanMoveThroughBomb => _monster.Config?.CanMoveThroughBomb ?? false;

    public bool CanConsumeBomb => _monster.Config?.CanConsumeBomb ?? false;
}
