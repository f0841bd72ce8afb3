using System.Collections.Generic;

namespace App;

/// <summary>One level's set-up: its map, camera margin, music, backdrop, time, generated blocks and monsters.</summary>
public interface ILevelConfig
{
    /// <summary>Resource path of the level's tile map ("Levels/level-00").</summary>
    string TileMap { get; }

    /// <summary>The camera's horizontal margin, cells.</summary>
    int OffsetX { get; }

    /// <summary>The music played during the level.</summary>
    Audio Bgm { get; }

    /// <summary>Sprite address of the backdrop ("Sprites/Backgrounds#forest").</summary>
    string Bg { get; }

    /// <summary>Level time, seconds.</summary>
    float Duration { get; }

    /// <summary>Soft blocks generated at level start, in order; a new list on every call.</summary>
    List<IBlockGenerationConfig> Blocks { get; }

    /// <summary>The configured monsters, one entry per monster, in order; a new list on every call.</summary>
    List<MonsterSkin> Monsters { get; }

    /// <summary>Soft blocks of one kind scattered over the free cells.</summary>
    public interface IBlockGenerationConfig
    {
        TileType Type { get; }

        /// <summary>Chance, 0 to 1, that a free cell gets a block.</summary>
        float Density { get; }
    }
}
