/*
 * Stores one level's authored settings and hands them out through ILevelConfig. The getters turn
 * the stored entries into the forms the interface promises: blocks as interface-typed entries,
 * monsters as one skin per monster. Both lists are copied on the way in and built anew on each
 * read, so a caller may change a list it received without touching the level. Ranges are not
 * checked here; LevelConfigParser does that before it calls the constructor.
 */
using System.Collections.Generic;

namespace App;

/// <summary>A level's configuration as authored in the level list.</summary>
public sealed class LevelConfig : ILevelConfig
{
    private readonly string _tileMap;
    private readonly int _offsetX;
    private readonly Audio _bgm;
    private readonly string _bg;
    private readonly float _duration;
    private readonly List<BlockGenerationConfig> _blocks;
    private readonly List<Config> _monsters;

    /// <summary>Keeps copies of the entry lists.</summary>
    public LevelConfig(string tileMap, int offsetX, Audio bgm, string bg, float duration,
        IReadOnlyList<BlockGenerationConfig> blocks, IReadOnlyList<Config> monsters)
    {
        _tileMap = tileMap;
        _offsetX = offsetX;
        _bgm = bgm;
        _bg = bg;
        _duration = duration;
        // Only the lists are copied; the entries are shared with the caller, which is harmless
        // because their fields are read-only.
        _blocks = new List<BlockGenerationConfig>(blocks);
        _monsters = new List<Config>(monsters);
    }

    public string TileMap => _tileMap;

    public int OffsetX => _offsetX;

    public Audio Bgm => _bgm;

    public string Bg => _bg;

    public float Duration => _duration;

    public List<ILevelConfig.IBlockGenerationConfig> Blocks
    {
        get
        {
            // List<T> is not covariant, so the entries are added one by one to a list of the
            // interface type.
            var blocks = new List<ILevelConfig.IBlockGenerationConfig>(_blocks.Count);
            foreach (var block in _blocks)
            {
                blocks.Add(block);
            }
            return blocks;
        }
    }

    public List<MonsterSkin> Monsters
    {
        get
        {
            var monsters = new List<MonsterSkin>();
            foreach (var entry in _monsters)
            {
                // Entries of 2 of one skin and 1 of another give three items, the first skin
                // twice; a count of 0 or less adds nothing.
                for (var i = 0; i < entry.Count; i++)
                {
                    monsters.Add(entry.Monster);
                }
            }
            return monsters;
        }
    }

    /// <summary>One soft-block generation entry.</summary>
    public sealed class BlockGenerationConfig : ILevelConfig.IBlockGenerationConfig
    {
        private readonly TileType _type;
        private readonly float _density;

        public BlockGenerationConfig(TileType type, float density)
        {
            _type = type;
            _density = density;
        }

        public TileType Type => _type;

        public float Density => _density;
    }

    /// <summary>One monster entry: <see cref="Count"/> monsters of one skin.</summary>
    public sealed class Config
    {
        private readonly MonsterSkin _monster;
        private readonly int _count;

        public Config(MonsterSkin monster, int count)
        {
            _monster = monster;
            _count = count;
        }

        public MonsterSkin Monster => _monster;

        public int Count => _count;
    }
}
