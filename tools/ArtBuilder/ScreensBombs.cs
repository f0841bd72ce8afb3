/*
 * Turns the level bomb into the icon of one named skin. Icon picks a dark and a light colour, lets
 * Recolour spread the bomb's shading between them, then dots a face on with Put; Rainbow paints
 * stripes instead. Both ways leave alone the outline and the strongly coloured pixels, which
 * Saturated tells apart.
 */
namespace ArtBuilder;

/// <summary>The bomb skins' icons on the skin screen: the level bomb recoloured by its shading, with a few pixels of
/// face for the animal bombs and a skull for the skull bomb.</summary>
public static class ScreensBombs
{
    public static Bitmap Icon(Bitmap bomb, string skin)
    {
        var (dark, light) = skin switch
        {
            "Skull" => (0x5d5a6effu, 0xe8e4ecffu),
            "Purple" => (0x4c2f73ffu, 0xb07ad8ffu),
            "Pig" => (0xc84a7affu, 0xf5b8d0ffu),
            "Duck" => (0xd08a20ffu, 0xfff3a0ffu),
            "Frog" => (0x2f5a26ffu, 0x9ed86affu),
            "Blue" => (0x1d2f5affu, 0x7ec4ecffu),
            _ => (0u, 0u),
        };
        // A dark value of 0 marks a skin without a colour ramp, so "Default", "Rainbow" and
        // unknown names start from a plain copy.
        var image = dark == 0 ? bomb.Clone() : Recolour(bomb, dark, light);
        switch (skin)
        {
            case "Skull":
                Put(image, 0x1a1420ffu, (6, 8), (9, 8), (6, 9), (9, 9), (7, 11), (8, 11));
                break;
            case "Pig":
                Put(image, 0x9e2a5affu, (6, 10), (7, 10), (8, 10), (9, 10));
                // This has to come second, as it covers the middle two pixels of the snout row
                // with nostrils.
                Put(image, 0x1a1420ffu, (6, 8), (9, 8), (7, 10), (8, 10));
                break;
            case "Duck":
                Put(image, 0xf28a2effu, (6, 10), (7, 10), (8, 10), (9, 10), (7, 11), (8, 11));
                Put(image, 0x1a1420ffu, (6, 8), (9, 8));
                break;
            case "Frog":
                Put(image, 0xf2f2f0ffu, (5, 6), (10, 6));
                Put(image, 0x1a1420ffu, (5, 7), (10, 7), (6, 11), (7, 11), (8, 11), (9, 11));
                break;
            case "Rainbow":
                image = Rainbow(bomb);
                break;
        }
        return image;
    }

    private static Bitmap Recolour(Bitmap bomb, uint dark, uint light) => bomb.Map(c =>
    {
        if (c == Fx.OUTLINE || Saturated(c))
        {
            return c;
        }
        // Pixels of 0.625 brightness and above reach the light colour; a grey of 80 gives 0.31 *
        // 1.6 = 0.5, halfway along the ramp.
        float l = (Bitmap.R(c) + Bitmap.G(c) + Bitmap.B(c)) / (3f * 255f);
        return ScreensArt.Mix(dark, light, System.Math.Clamp(l * 1.6f, 0f, 1f));
    });

    private static Bitmap Rainbow(Bitmap bomb)
    {
        uint[] bands = { 0xd9452fffu, 0xf28a2effu, 0xffc640ffu, 0x7cb84affu, 0x3f86c8ffu, 0x7a4aa8ffu };
        var image = bomb.Clone();
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                if (Bitmap.A(c) != 0 && c != Fx.OUTLINE && !Saturated(c))
                {
                    // Two rows share a stripe: rows up to 5 give 0, rows 6 and 7 give 1, and from
                    // row 14 on the index stays at 5.
                    image[x, y] = bands[System.Math.Clamp((y - 4) / 2, 0, bands.Length - 1)];
                }
            }
        }
        return image;
    }

    // The fuse and its spark keep their colours.
    private static bool Saturated(uint c)
    {
        int max = System.Math.Max(Bitmap.R(c), System.Math.Max(Bitmap.G(c), Bitmap.B(c)));
        int min = System.Math.Min(Bitmap.R(c), System.Math.Min(Bitmap.G(c), Bitmap.B(c)));
        // Channels of 255, 198 and 64 differ by 191 and count as saturated; a grey differs by 0.
        return max - min > 90;
    }

    private static void Put(Bitmap image, uint color, params (int X, int Y)[] pixels)
    {
        foreach (var (x, y) in pixels)
        {
            image[x, y] = color;
        }
    }
}
