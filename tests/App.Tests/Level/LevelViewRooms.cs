using System;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

// The small maps the level view's loop and clock tests play on, and a level loaded on one of them.
public abstract class LevelViewRooms
{
    private const float FRAME = LevelViewHarness.FRAME;

    // Hero at (1, 1), the exit's soft block at (3, 1), a monster at (2, 2) where a bomb at (2, 1) burns it.
    protected static readonly string[] _corridor =
    {
        "######",
        "#.M..#",
        "#P.E.#",
        "######",
    };

    // The monster is walled in, so only the clock can end the level.
    protected static readonly string[] _walledIn =
    {
        "########",
        "#....#M#",
        "#P.E.###",
        "########",
    };

    protected static readonly string[] _bossRoom =
    {
        "#########",
        "#.......#",
        "#.P.%%%.#",
        "#...%B%.#",
        "#...%%%.#",
        "#########",
    };

    protected static LevelViewHarness Play(string[] rows, float duration = 120, params LevelConfig.Config[] monsters)
    {
        var harness = LevelViewHarness.WithMaps(new[]
        {
            (TestTileMap.FromRows(rows), LevelViewHarness.LevelFor("level", duration, 0, monsters)),
        });
        Assert.True(harness.View.LoadLevel(0));
        return harness;
    }

    protected static int Frames(float seconds) => (int)MathF.Ceiling(seconds / FRAME - 1e-3f);
}
