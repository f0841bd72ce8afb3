using System.Collections.Generic;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Packs the images of the content folder, as they are first used, into a few large textures (pages), so that
/// sprites of different sheets are drawn without changing texture. Images go into rows (shelves) a page wide,
/// a gap of transparent pixels between them; an image too large for a page keeps a texture of its own. The
/// first page starts with a white block that shapes are drawn from, so rectangles need no texture change either.
/// </summary>
internal sealed class TextureAtlas
{
    /// <summary>Width and height of a page, pixels.</summary>
    public const int PAGE_SIZE = 2048;

    /// <summary>Transparent pixels between packed images.</summary>
    public const int GAP = 2;

    private const int WHITE_SIZE = 4;

    private readonly List<Texture2D> _pages = new();
    private readonly List<Texture2D> _own = new();
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    /// <summary>Number of pages made.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Loads an image file into a page, or into a texture of its own when it is larger than a page.</summary>
    public unsafe LoadedTexture Load(string path)
    {
        var image = Rl.LoadImage(path);
        if (!Rl.IsImageValid(image))
        {
            Log.Error("Texture could not be loaded: " + path);
            return new LoadedTexture(default, false);
        }
        try
        {
            if (image.Width > PAGE_SIZE - 2 * GAP || image.Height > PAGE_SIZE - 2 * GAP)
            {
                var own = Rl.LoadTextureFromImage(image);
                Rl.SetTextureFilter(own, TextureFilter.Point);
                _own.Add(own);
                return new LoadedTexture(own, Rl.IsTextureValid(own));
            }
            Rl.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var (page, x, y) = Reserve(image.Width, image.Height);
            Rl.UpdateTextureRec(page, new Rectangle(x, y, image.Width, image.Height), image.Data);
            return new LoadedTexture(page, true, x, y);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Unloads every page and own texture; shapes go back to the default texture.</summary>
    public void Unload()
    {
        if (_pages.Count > 0)
        {
            var fallback = new Texture2D
            {
                Id = Rlgl.GetTextureIdDefault(),
                Width = 1,
                Height = 1,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Rl.SetShapesTexture(fallback, new Rectangle(0, 0, 1, 1));
        }
        foreach (var page in _pages)
        {
            Rl.UnloadTexture(page);
        }
        foreach (var own in _own)
        {
            Rl.UnloadTexture(own);
        }
        _pages.Clear();
        _own.Clear();
    }

    private (Texture2D Page, int X, int Y) Reserve(int width, int height)
    {
        if (_pages.Count == 0)
        {
            NewPage();
        }
        if (_shelfX + width + GAP > PAGE_SIZE)
        {
            _shelfY += _shelfHeight + GAP;
            _shelfX = GAP;
            _shelfHeight = 0;
        }
        if (_shelfY + height + GAP > PAGE_SIZE)
        {
            NewPage();
        }
        var place = (_pages[^1], _shelfX, _shelfY);
        _shelfX += width + GAP;
        if (height > _shelfHeight)
        {
            _shelfHeight = height;
        }
        return place;
    }

    private unsafe void NewPage()
    {
        var blank = Rl.GenImageColor(PAGE_SIZE, PAGE_SIZE, Color.Blank);
        var page = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.SetTextureFilter(page, TextureFilter.Point);
        Rl.SetTextureWrap(page, TextureWrap.Clamp);
        _shelfX = GAP;
        _shelfY = GAP;
        _shelfHeight = 0;
        if (_pages.Count == 0)
        {
            var white = Rl.GenImageColor(WHITE_SIZE, WHITE_SIZE, Color.White);
            Rl.UpdateTextureRec(page, new Rectangle(GAP, GAP, WHITE_SIZE, WHITE_SIZE), white.Data);
            Rl.UnloadImage(white);
            // Shapes sample the middle of the block, well away from its edges.
            Rl.SetShapesTexture(page, new Rectangle(GAP + 1, GAP + 1, WHITE_SIZE - 2, WHITE_SIZE - 2));
            _shelfX = GAP + WHITE_SIZE + GAP;
            _shelfHeight = WHITE_SIZE;
        }
        _pages.Add(page);
    }
}
