using System.Numerics;
using App;

namespace Benchmarks;

/// <summary>Walks the hero round the free ring just inside the border: right, up, left, down, and so on.</summary>
public sealed class LoopController : IController
{
    private const float REACHED = 0.05f;

    private readonly float _minX;
    private readonly float _minY;
    private readonly float _maxX;
    private readonly float _maxY;
    private int _leg;

    public LoopController(float minX, float minY, float maxX, float maxY)
    {
        _minX = minX;
        _minY = minY;
        _maxX = maxX;
        _maxY = maxY;
    }

    public bool IsEnabled { get; set; } = true;

    /// <summary>Legs of the ring walked so far.</summary>
    public int Legs { get; private set; }

    public void Process(ICharacterManager character, float delta)
    {
        var p = character.Position;
        var done = _leg switch
        {
            0 => p.X >= _maxX - REACHED,
            1 => p.Y >= _maxY - REACHED,
            2 => p.X <= _minX + REACHED,
            _ => p.Y <= _minY + REACHED,
        };
        if (done)
        {
            _leg = (_leg + 1) & 3;
            Legs++;
        }
        character.Direction = _leg switch
        {
            0 => new Vector2(1, 0),
            1 => new Vector2(0, 1),
            2 => new Vector2(-1, 0),
            _ => new Vector2(0, -1),
        };
    }
}
