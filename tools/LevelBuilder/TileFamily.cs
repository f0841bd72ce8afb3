/*
 * Maps the parts of a level layout to the tile ids of one of four visual families. The constructor
 * is private, so the static instances are the only families, and Find picks one by the name in a
 * level's header. LevelSource.BuildMap then takes floor, blocks and bricks from the fields and
 * asks WallAt for the wall pieces.
 */
using System;

namespace LevelBuilder
{
    /// <summary>The tile ids of one world's tile family.</summary>
    public sealed class TileFamily
    {
        /// <summary>
        /// The wall ids are passed as top left, top middle, top right, middle left, middle right,
        /// bottom; hence 282 for the right side comes before 281 for the bottom.
        /// </summary>
        public static readonly TileFamily FOREST = new TileFamily("forest", 250, 290, 251,
            new[] { 291, 292, 301, 302 }, 270, 271, 272, 280, 282, 281, "Pixel_Forest_SoftBlock");

        public static readonly TileFamily LAVA = new TileFamily("lava", 252, 293, 253,
            new[] { 294, 295, 304, 305 }, 273, 274, 275, 283, 285, 284, "Pixel_Lava_SoftBlock");

        // Ice bricks are ice stones with a snowy tree over them.
        public static readonly TileFamily ICE = new TileFamily("ice", 60, 73, 62,
            new[] { 62, 62, 62, 62 }, 70, 71, 72, 80, 81, 82, "Ice_SoftBlock_1", LevelChecks.ICE_TREE);

        // The tile numbering has no galaxy floor: the galaxy stands on the lava floor.
        public static readonly TileFamily GALAXY = new TileFamily("galaxy", 252, 122, 90,
            new[] { 113, 113, 113, 113 }, 100, 110, 120, 121, 111, 112, "Galaxy_SoftBlock_1");

        /// <summary>
        /// Must stay below the four families: static fields are initialized in text order, so
        /// placed above them it would hold nulls.
        /// </summary>
        private static readonly TileFamily[] _all = { FOREST, LAVA, ICE, GALAXY };

        public readonly string Name;
        public readonly int Background;
        public readonly int SoftBlock;
        public readonly int HardBlock;
        /// <summary>
        /// Needs four entries, as layout digits '1' to '4' index it; a family with one brick
        /// repeats its id. Ice bricks share id 62 with the ice hard block, so only the overlay
        /// tells the two apart.
        /// </summary>
        public readonly int[] Bricks;
        public readonly int WallTopLeft;
        public readonly int WallTopMid;
        public readonly int WallTopRight;
        public readonly int WallMidLeft;
        public readonly int WallMidRight;
        public readonly int WallBottom;
        public readonly string SoftBlockName;
        /// <summary>Drawn over every brick on the marks layer, or <see cref="LevelChecks.EMPTY"/>.</summary>
        public readonly int BrickOverlay;

        private TileFamily(string name, int background, int softBlock, int hardBlock, int[] bricks, int wallTopLeft,
            int wallTopMid, int wallTopRight, int wallMidLeft, int wallMidRight, int wallBottom, string softBlockName,
            int brickOverlay = LevelChecks.EMPTY)
        {
            BrickOverlay = brickOverlay;
            Name = name;
            Background = background;
            SoftBlock = softBlock;
            HardBlock = hardBlock;
            Bricks = bricks;
            WallTopLeft = wallTopLeft;
            WallTopMid = wallTopMid;
            WallTopRight = wallTopRight;
            WallMidLeft = wallMidLeft;
            WallMidRight = wallMidRight;
            WallBottom = wallBottom;
            SoftBlockName = softBlockName;
        }

        /// <summary>The wall piece for a border cell; row 0 is the top row.</summary>
        public int WallAt(int column, int row, int width, int height)
        {
            // The rows are tested before the columns, so the bottom corners get WallBottom like
            // the rest of that row, while the top corners have their own pieces.
            if (row == 0)
            {
                return column == 0 ? WallTopLeft : column == width - 1 ? WallTopRight : WallTopMid;
            }
            if (row == height - 1)
            {
                return WallBottom;
            }
            if (column == 0)
            {
                return WallMidLeft;
            }
            // A wall cell away from the border becomes a hard block.
            return column == width - 1 ? WallMidRight : HardBlock;
        }

        public static TileFamily? Find(string name)
        {
            // The match is exact, including case; null means no such family, which ParseFile
            // reports as an error.
            return Array.Find(_all, family => family.Name == name);
        }
    }
}
