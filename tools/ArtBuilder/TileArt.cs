/*
 * Draws the frames of the exit gate by layering portal, door and arch, registers them in the
 * catalog, and groups them into closed, opening and open animations. Build also records the frame
 * and animation names that Validator later looks for in the written content. It draws only a few
 * of the names in TILE_FRAMES itself, so the rest have to reach the content by another way.
 */
using System.Collections.Generic;

namespace ArtBuilder;

/// <summary>Sheet "Tiles": the exit gate's frames and the checks that every pixel TileType has art.</summary>
public static class TileArt
{
    /// <summary>
    /// TileSheet compares a frame's sheet with this name before using the frame as tile art, so a
    /// frame filed under another sheet is passed over there.
    /// </summary>
    public const string SHEET = "Tiles";

    /// <summary>TileType names whose cells show a sprite; each is a frame of the Tiles sheet.</summary>
    public static readonly string[] TILE_FRAMES =
    {
        "Blank", "NoEntry", "Boss_Wall", "Pixel_LevelExit",
        "Pixel_Forest_BG", "Pixel_Forest_BG_Brick_1", "Pixel_Forest_BG_Brick_2", "Pixel_Forest_BG_Brick_3",
        "Pixel_Forest_BG_Brick_4", "Pixel_Forest_SoftBlock", "Pixel_Forest_HardBlock", "Pixel_Forest_Wall_TopLeft",
        "Pixel_Forest_Wall_TopMid", "Pixel_Forest_Wall_TopRight", "Pixel_Forest_Wall_MidLeft",
        "Pixel_Forest_Wall_MidRight", "Pixel_Forest_Wall_Bottom",
        "Pixel_Lava_BG", "Pixel_Lava_BG_Brick_1", "Pixel_Lava_BG_Brick_2", "Pixel_Lava_BG_Brick_3",
        "Pixel_Lava_BG_Brick_4", "Pixel_Lava_SoftBlock", "Pixel_Lava_HardBlock", "Pixel_Lava_Wall_TopLeft",
        "Pixel_Lava_Wall_TopMid", "Pixel_Lava_Wall_TopRight", "Pixel_Lava_Wall_MidLeft", "Pixel_Lava_Wall_MidRight",
        "Pixel_Lava_Wall_Bottom",
        "Ice_BG_1", "Ice_BG_2", "Ice_BG_3", "Ice_HardBlock_1", "Ice_HardBlock_2", "Ice_HardBlock_3", "Ice_HardBlock_4",
        "Ice_HardBlock_5", "Ice_HardBlock_6", "Ice_HardBlock_7", "Ice_SoftBlock_1", "Ice_Bridge_Horizontal",
        "Ice_Bridge_Vertical", "Ice_Tree",
        "Galaxy_HardBlock_1", "Galaxy_HardBlock_2", "Galaxy_HardBlock_3", "Galaxy_HardBlock_4", "Galaxy_HardBlock_5",
        "Galaxy_HardBlock_6", "Galaxy_HardBlock_7", "Galaxy_HardBlock_8", "Galaxy_SoftBlock_1",
        "Bridge_Horizontal", "Bridge_Vertical", "Platform_Stair", "Lava_Bridge_1", "Lava_Bridge_2", "Lava_Bridge_3",
        "Lava_Bridge_4", "Lava_Stair", "Dark_Lava_Stair",
    };

    public static void Build(ArtSource source, ContentSet content, Requirements requirements)
    {
        var catalog = content.Catalog;
        // Both frames are left undrawn, yet they must exist because TILE_FRAMES lists them as
        // required.
        catalog.Add(SHEET, "Blank", new Bitmap(16, 16));
        catalog.Add(SHEET, "NoEntry", new Bitmap(16, 16));

        var arch = source.Render(source.Grid("_ExitArch"));
        var doorGrid = source.Grid("_ExitDoor");
        var door = source.Render(doorGrid);
        // The same door grid is rendered again with another palette name, so the rune door has the
        // same shape and can replace the plain door in any frame.
        var runeDoor = source.Render(doorGrid, "exit_rune");
        var portalGrid = source.Grid("_ExitPortal");
        Bitmap[] portals =
        {
            source.Render(portalGrid, "exit"), source.Render(portalGrid, "exit_open_1"), source.Render(portalGrid, "exit_open_2"),
        };

        catalog.Add(SHEET, "Pixel_LevelExit", Compose(arch, portals[0], door, 0));
        // This repeats the picture of Pixel_LevelExit under a second name, so the still tile and
        // the first animation frame look alike.
        catalog.Add(SHEET, "Pixel_LevelExit_Closed_0", Compose(arch, portals[0], door, 0));
        catalog.Add(SHEET, "Pixel_LevelExit_Closed_1", Compose(arch, portals[0], runeDoor, 0));
        content.Animate("exit_pixel_closed", 1.0f, new List<string> { "Pixel_LevelExit_Closed_0", "Pixel_LevelExit_Closed_1" });

        var opening = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            string name = $"Pixel_LevelExit_Opening_{i}";
            // The drop grows by 3 per frame: 3, 6, 9 and 12 pixels. There are three portal
            // pictures for four frames, so the index wraps and the last frame shows portal 0
            // again.
            catalog.Add(SHEET, name, Compose(arch, portals[i % 3], runeDoor, 3 * (i + 1)));
            opening.Add(name);
        }
        content.Animate("exit_pixel_opening", 0.4f, opening);

        var open = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            string name = $"Pixel_LevelExit_Open_{i}";
            // Without a door, Compose leaves the whole portal visible behind the arch.
            catalog.Add(SHEET, name, Compose(arch, portals[i], null, 0));
            open.Add(name);
        }
        content.Animate("exit_pixel_open", 0.45f, open);

        // Validator reports each name added here that has no frame in an atlas, so a new entry in
        // TILE_FRAMES needs art before the build passes.
        requirements.Frames.AddRange(TILE_FRAMES);
        requirements.Animations.Add("exit_pixel_closed");
        requirements.Animations.Add("exit_pixel_opening");
        requirements.Animations.Add("exit_pixel_open");
    }

    /// <summary>The arch over the portal, with the door slid down by <paramref name="drop"/> pixels inside the opening.</summary>
    private static Bitmap Compose(Bitmap arch, Bitmap portal, Bitmap? door, int drop)
    {
        var image = new Bitmap(16, 16);
        image.Draw(portal, 0, 0);
        if (door != null)
        {
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    // A positive drop fetches the pixel from higher up in the door. With drop 3,
                    // rows 0 to 2 ask for y = -3 to -1, so this relies on the Bitmap indexer
                    // accepting rows above the image.
                    uint c = door[x, y - drop];
                    // The second test uses the door at rest as a mask: a moved pixel is kept only
                    // where the closed door had one, so the sliding door never shows outside its
                    // opening.
                    if (Bitmap.A(c) != 0 && Bitmap.A(door[x, y]) != 0)
                    {
                        image[x, y] = c;
                    }
                }
            }
        }
        // The arch comes last so that its frame lies over the edges of portal and door.
        image.Draw(arch, 0, 0);
        return image;
    }
}
