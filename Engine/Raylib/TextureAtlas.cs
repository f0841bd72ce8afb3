using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Packs the images of the content folder, as they are first used, into a few large textures (pages), so that
/// sprites of different sheets are drawn without changing texture. Images go into rows (shelves) a page wide from the
/// top of a page, a gap of transparent pixels between them; an image too large for a page keeps a texture of its own.
/// The first page starts with a white block that shapes are drawn from, so rectangles need no texture change either.
/// Static layer pictures borrow runs of rows from the bottom of a page (<see cref="Lend"/>) and give them back, so a
/// picture and the sprites drawn around it share a texture.
/// </summary>
internal sealed class TextureAtlas
{
    /// <summary>Width and height of a page, pixels.</summary>
    public const int PAGE_SIZE = 2048;

    /// <summary>Transparent pixels between packed images.</summary>
    public const int GAP = 2;

    private const int WHITE_SIZE = 4;

    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _own = new();

    /// <summary>Called when an image finds no room above the rows a page has lent: gives back that page's lent rows
    /// (their pictures are made again elsewhere) and answers whether it gave any, else a new page is made.</summary>
    public Func<AtlasPage, bool>? MakeRoom { get; set; }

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
            // Quads already batched from the page are drawn first, with the pixels they were batched with.
            Rlgl.DrawRenderBatchActive();
            Rl.UpdateTextureRec(page.Texture, new Rectangle(x, y, image.Width, image.Height), image.Data);
            return new LoadedTexture(page.Texture, true, x, y);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// Lends <paramref name="height"/> whole-width rows of the first page that has them free under its images;
    /// false when none has (a new page is not made for a picture).
    /// </summary>
    public bool Lend(int height, [NotNullWhen(true)] out AtlasPage? page, out int top)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            top = _pages[i].Rows.Lend(height, _pages[i].ImagesBottom + GAP);
            if (top >= 0)
            {
                page = _pages[i];
                return true;
            }
        }
        page = null;
        top = -1;
        return false;
    }

    /// <summary>The most rows one page could lend now (0 before the first page is made).</summary>
    public int LargestGap()
    {
        var largest = 0;
        for (var i = 0; i < _pages.Count; i++)
        {
            largest = System.Math.Max(largest, _pages[i].Rows.LargestGap(_pages[i].ImagesBottom + GAP));
        }
        return largest;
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
            page.Unload();
        }
        foreach (var own in _own)
        {
            Rl.UnloadTexture(own);
        }
        _pages.Clear();
        _own.Clear();
    }

    private (AtlasPage Page, int X, int Y) Reserve(int width, int height)
    {
        if (_pages.Count == 0)
        {
            NewPage();
        }
        var page = _pages[^1];
        if (page.ShelfX + width + GAP > PAGE_SIZE)
        {
            page.ShelfY += page.ShelfHeight + GAP;
            page.ShelfX = GAP;
            page.ShelfHeight = 0;
        }
        // Images end a gap above the rows lent to pictures, which give way to them.
        if (page.ShelfY + height + GAP > page.Rows.Limit &&
            (page.Rows.Count == 0 || MakeRoom?.Invoke(page) != true || page.ShelfY + height + GAP > page.Rows.Limit))
        {
            page = NewPage();
        }
        var place = (page, page.ShelfX, page.ShelfY);
        page.ShelfX += width + GAP;
        if (height > page.ShelfHeight)
        {
            page.ShelfHeight = height;
        }
        return place;
    }

    private unsafe AtlasPage NewPage()
    {
        var blank = Rl.GenImageColor(PAGE_SIZE, PAGE_SIZE, Color.Blank);
        var texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.SetTextureFilter(texture, TextureFilter.Point);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new AtlasPage(texture, PAGE_SIZE) { ShelfX = GAP, ShelfY = GAP };
        if (_pages.Count == 0)
        {
            var white = Rl.GenImageColor(WHITE_SIZE, WHITE_SIZE, Color.White);
            Rl.UpdateTextureRec(texture, new Rectangle(GAP, GAP, WHITE_SIZE, WHITE_SIZE), white.Data);
            Rl.UnloadImage(white);
            // Shapes sample the middle of the block, well away from its edges.
            Rl.SetShapesTexture(texture, new Rectangle(GAP + 1, GAP + 1, WHITE_SIZE - 2, WHITE_SIZE - 2));
            page.ShelfX = GAP + WHITE_SIZE + GAP;
            page.ShelfHeight = WHITE_SIZE;
        }
        _pages.Add(page);
        return page;
    }
}
