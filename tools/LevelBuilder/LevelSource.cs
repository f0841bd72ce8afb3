/*
 * Parses a level's text source into a LevelSource and turns its layout into tile ids on three
 * layers. ParseFile reads "key: value" lines until the map key, then either collects the rows
 * below it or has TiledReader load the editor's file, and checks the result as a whole before
 * returning it. BuildMap comes after that: it translates the rows through the level's TileFamily,
 * or hands back the editor's map. Faults in the source text are thrown as LevelSourceException,
 * which Program collects per level.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace LevelBuilder
{
    /// <summary>A level source: its configuration header and its ASCII layout (legend in Levels/README.md).</summary>
    public sealed class LevelSource
    {
        public const int LAYERS = 3;
        /// <summary>
        /// The layer numbers are the first index of the map array. A cell can hold one tile on each
        /// layer, which lets a mark lie on top of a block.
        /// </summary>
        public const int BACKGROUND_LAYER = 0;
        public const int BLOCK_LAYER = 1;
        public const int MARK_LAYER = 2;

        /// <summary>
        /// The ids a "music:" line may name; the match is exact, including case.
        /// </summary>
        private static readonly string[] _music =
        {
            "Menu", "Forest1", "Forest2", "ForestBoss", "Lava1", "Lava2", "LavaBoss", "Ice1", "Ice2", "IceBoss",
            "Galaxy1", "Galaxy2", "GalaxyBoss", "TransitionTheme",
        };

        /// <summary>
        /// The file name without its extension. It also names the level's .tmj file and its tileMap
        /// entry in the level list.
        /// </summary>
        public string Name = "";
        public string File = "";
        public TileFamily Family = TileFamily.FOREST;
        public string Music = "";
        public string Background = "";
        public float Duration;
        /// <summary>
        /// Optional in the header; stays 0 when no offsetX line is given.
        /// </summary>
        public int OffsetX;
        public float SoftBlockDensity;
        /// <summary>
        /// Null for an ordinary level. Program picks the map check by this field, and a 'B' cell
        /// needs it to be set.
        /// </summary>
        public string? Boss;
        public readonly List<MonsterEntry> Monsters = new List<MonsterEntry>();
        /// <summary>
        /// The layout with the top row first, trailing white space cut and blank lines left out.
        /// Stays empty for a tiled source.
        /// </summary>
        public readonly List<string> Rows = new List<string>();

        /// <summary>The map read from the tile map editor's file, for a source whose map is "tiled".</summary>
        public int[,,]? TiledMap;

        /// <summary>The editor's file of a "map: tiled" source: the level's own .tmj in Levels/.</summary>
        public string? TiledFile;

        /// <summary>
        /// An editor map takes precedence over the rows. With neither, both sizes are 0, which the
        /// 3 x 3 check in ParseFile refuses.
        /// </summary>
        public int Width => TiledMap != null ? TiledMap.GetLength(1) : Rows.Count > 0 ? Rows[0].Length : 0;

        public int Height => TiledMap != null ? TiledMap.GetLength(2) : Rows.Count;

        public static LevelSource ParseFile(string path)
        {
            string[] lines = System.IO.File.ReadAllLines(path);
            var source = new LevelSource { Name = Path.GetFileNameWithoutExtension(path), File = path };
            var seen = new HashSet<string>();
            // Holds the parser's state: 0 while in the header, the line number of "map:" while
            // reading rows, and -1 after "map: tiled".
            int mapLine = 0;
            for (int i = 0; i < lines.Length; i++)
            {
                int lineNo = i + 1;
                string line = lines[i].TrimEnd();
                // After "map: tiled" only blank lines and # comments may follow, since the layout
                // comes from the editor's file.
                if (mapLine < 0)
                {
                    if (line.Length > 0 && !line.TrimStart().StartsWith('#'))
                    {
                        throw new LevelSourceException(path, lineNo, "a 'map: tiled' source has no rows");
                    }
                    continue;
                }
                // No comment test here, because '#' is a wall in the layout. For the same reason
                // no header key can follow the map line: it would be taken as a row.
                if (mapLine > 0)
                {
                    if (line.Length > 0)
                    {
                        source.Rows.Add(line);
                    }
                    continue;
                }
                if (line.Length == 0 || line.TrimStart().StartsWith('#'))
                {
                    continue;
                }
                int colon = line.IndexOf(':');
                // A colon in the first column is refused too, as it leaves no key. Only the first
                // colon splits the line, so a value may contain others.
                if (colon <= 0)
                {
                    throw new LevelSourceException(path, lineNo, "expected 'key: value'");
                }
                string key = line.Substring(0, colon).Trim();
                string value = line.Substring(colon + 1).Trim();
                // Tracks the keys seen, both to refuse repeats and to find missing ones after the
                // loop.
                if (!seen.Add(key))
                {
                    throw new LevelSourceException(path, lineNo, $"'{key}' given twice");
                }
                switch (key)
                {
                    case "family":
                        source.Family = TileFamily.Find(value)
                            ?? throw new LevelSourceException(path, lineNo, $"unknown family '{value}' (forest, lava, ice or galaxy)");
                        break;
                    case "music":
                        if (Array.IndexOf(_music, value) < 0)
                        {
                            throw new LevelSourceException(path, lineNo, $"'{value}' is not a music id");
                        }
                        source.Music = value;
                        break;
                    case "background":
                        source.Background = value;
                        break;
                    case "duration":
                        source.Duration = Number(value, path, lineNo);
                        break;
                    case "offsetX":
                        // The cast drops any fraction, so 2.7 gives 2.
                        source.OffsetX = (int)Number(value, path, lineNo);
                        break;
                    case "softBlocks":
                        source.SoftBlockDensity = Number(value, path, lineNo);
                        if (source.SoftBlockDensity < 0f || source.SoftBlockDensity > 1f)
                        {
                            throw new LevelSourceException(path, lineNo, "softBlocks must lie in 0 .. 1");
                        }
                        break;
                    case "monsters":
                        ParseMonsters(source, value, path, lineNo);
                        break;
                    case "boss":
                        // BossTile is -1 for ordinary skins and unknown names, so both are refused
                        // and BuildMap can use the tile without a further check.
                        if (MonsterNames.BossTile(value) < 0)
                        {
                            throw new LevelSourceException(path, lineNo, $"'{value}' is not a boss");
                        }
                        source.Boss = value;
                        break;
                    case "map":
                        mapLine = lineNo;
                        if (value == "tiled")
                        {
                            // Climbs two directories from the source:
                            // Content/Sources/Levels/level-07.txt leads to
                            // Content/Levels/level-07.tmj.
                            source.TiledFile = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
                                "..", "..", "Levels", source.Name + ".tmj"));
                            mapLine = -1;
                        }
                        else if (value.Length > 0)
                        {
                            throw new LevelSourceException(path, lineNo, "'map:' is followed by the rows, or is 'map: tiled'");
                        }
                        break;
                    default:
                        throw new LevelSourceException(path, lineNo, $"unknown key '{key}'");
                }
            }
            foreach (string required in new[] { "family", "music", "background", "duration", "softBlocks", "monsters", "map" })
            {
                if (!seen.Contains(required))
                {
                    throw new LevelSourceException(path, 0, $"missing '{required}:'");
                }
            }
            if (source.Duration <= 0f)
            {
                throw new LevelSourceException(path, 0, "duration must be positive");
            }
            // Loaded only after the header has proved complete, and before the size checks below,
            // which read Width and Height from it.
            if (source.TiledFile != null)
            {
                source.TiledMap = TiledReader.ReadFile(source.TiledFile);
            }
            // BuildMap indexes each row up to Width, the length of the first row, so a shorter row
            // would run out of range. A tiled source has no rows and skips this loop.
            for (int r = 0; r < source.Rows.Count; r++)
            {
                if (source.Rows[r].Length != source.Width)
                {
                    throw new LevelSourceException(path, mapLine + 1 + r,
                        $"map row {r} has {source.Rows[r].Length} cells, the first row {source.Width}");
                }
            }
            if (source.Width < 3 || source.Height < 3)
            {
                throw new LevelSourceException(path, mapLine, "map must be at least 3 x 3");
            }
            return source;
        }

        /// <summary>The tile ids per layer, <c>[layer, x, y]</c>, y up from the bottom row.</summary>
        public int[,,] BuildMap()
        {
            // Returns the stored array itself, not a copy, so a change to the result also changes
            // TiledMap.
            if (TiledMap != null)
            {
                return TiledMap;
            }
            int w = Width, h = Height;
            var map = new int[LAYERS, w, h];
            for (int layer = 0; layer < LAYERS; layer++)
            {
                for (int x = 0; x < w; x++)
                {
                    for (int y = 0; y < h; y++)
                    {
                        map[layer, x, y] = LevelChecks.EMPTY;
                    }
                }
            }
            for (int row = 0; row < h; row++)
            {
                for (int column = 0; column < w; column++)
                {
                    // Rows are stored from the top while y counts from the bottom: with 11 rows,
                    // row 0 becomes y 10 and row 10 becomes y 0.
                    int y = h - 1 - row;
                    char c = Rows[row][column];
                    // The floor is laid under all cells, whatever the character.
                    map[BACKGROUND_LAYER, column, y] = Family.Background;
                    int block = LevelChecks.EMPTY, mark = LevelChecks.EMPTY;
                    // Each character sets a block, a mark, both or neither; what it leaves unset
                    // stays EMPTY. '%' and 'E' need both layers, for a wall with a boss mark and a
                    // soft block with the exit on it.
                    switch (c)
                    {
                        case '.': break;
                        case '#': block = Family.WallAt(column, row, w, h); break;
                        case '%': block = Family.WallAt(column, row, w, h); mark = LevelChecks.BOSS_WALL; break;
                        case 'H': block = Family.HardBlock; break;
                        // The digit picks the brick variant: '3' gives index 2, which is tile 301
                        // in the forest family. The overlay is EMPTY except for families that set
                        // one.
                        case '1': case '2': case '3': case '4': block = Family.Bricks[c - '1']; mark = Family.BrickOverlay; break;
                        case 's': block = Family.SoftBlock; break;
                        case 'E': block = Family.SoftBlock; mark = LevelChecks.PIXEL_LEVEL_EXIT; break;
                        case 'P': block = LevelChecks.CHARACTER_SPAWN; break;
                        case '+': mark = LevelChecks.BOSS_WALL; break;
                        case 'B':
                            if (Boss == null)
                            {
                                throw new LevelSourceException(File, 0, $"map cell ({column}, {row}): 'B' needs a 'boss:' line");
                            }
                            block = MonsterNames.BossTile(Boss);
                            break;
                        default:
                            // The cell is given as column and row counted from 0 at the top left,
                            // not as map y.
                            throw new LevelSourceException(File, 0, $"map cell ({column}, {row}): unknown character '{c}'");
                    }
                    map[BLOCK_LAYER, column, y] = block;
                    map[MARK_LAYER, column, y] = mark;
                }
            }
            return map;
        }

        /// <summary>
        /// Reads a list such as "Bee x3, Coin" into the entries (Bee, skin 1, count 3) and (Coin,
        /// skin 3, count 1). The word "none" leaves the list empty, which lets the key be required
        /// even for a level without monsters.
        /// </summary>
        private static void ParseMonsters(LevelSource source, string value, string path, int line)
        {
            if (value == "none")
            {
                return;
            }
            foreach (string part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string[] words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                int count = 1;
                // A second word must be 'x' directly followed by a whole number, so "Bee 3" and
                // "Bee x 3" are both refused below.
                if (words.Length == 2 && words[1].StartsWith('x')
                    && int.TryParse(words[1].AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
                {
                    count = parsed;
                }
                else if (words.Length != 1)
                {
                    throw new LevelSourceException(path, line, $"expected '<monster> x<count>', got '{part}'");
                }
                int skin = MonsterNames.SkinOf(words[0]);
                // The number parser accepts signs, so "x-2" gets this far and is stopped here
                // together with "x0".
                if (skin < 0 || count <= 0)
                {
                    throw new LevelSourceException(path, line, $"unknown monster or bad count in '{part}'");
                }
                source.Monsters.Add(new MonsterEntry(words[0], skin, count));
            }
        }

        /// <summary>
        /// Uses the invariant culture, so a decimal point is read the same way on any machine.
        /// </summary>
        private static float Number(string text, string path, int line)
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                throw new LevelSourceException(path, line, $"bad number '{text}'");
            }
            return value;
        }
    }
}
