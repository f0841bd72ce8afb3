using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera2D = Engine.Rendering.Camera2D;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Largest side of a static layer band's picture, pixels; a larger band is drawn one command at a time.</summary>
    public const int MAX_LAYER_PIXELS = 4096;

    /// <summary>Tallest band drawn in an atlas page, pixels; a taller one (a backdrop at the screen's scale) goes to
    /// the layer's own texture, leaving the page's room to images.</summary>
    private const int MAX_PAGE_BAND_PIXELS = TextureAtlas.PAGE_SIZE / 4;

    /// <summary>Frames a picture is kept without its layer being drawn.</summary>
    private const int LAYER_KEEP_FRAMES = 120;

    private readonly List<LayerPicture> _pictures = new();
    private readonly Camera2D _layerCamera = new();
    private readonly List<(int Width, int Height)> _bandSizes = new();
    private readonly List<(int X, int Y)> _bandPlaces = new();
    private readonly List<int> _bandOrder = new();
    private RenderTexture2D _scratch;
    private bool _scratchLoaded;

    // GL blend factors and equation of a plain copy.
    private const int GL_ONE = 1;
    private const int GL_ZERO = 0;
    private const int GL_FUNC_ADD = 0x8006;

    /// <summary>
    /// Redraws the picture of every static layer of the frame whose commands or scale changed; answers how many were
    /// redrawn. Each band is drawn into a region of its own holding only its members, at the screen's pixels per unit
    /// or a whole fraction of it, its corner on a whole pixel of the world grid at that scale, so each sprite lands in
    /// it exactly where it lands on screen. The regions lie in rows lent by an atlas page, so a band and the sprites
    /// around it share a texture; a layer that finds no room there gets a render texture of its own.
    /// </summary>
    private int RedrawLayers(IReadOnlyList<DrawCommand> commands, float pixelsPerUnit)
    {
        // Every picture of the frame is marked first, so that making room for one never lets go of another.
        for (var i = 0; i < commands.Count; i++)
        {
            var layer = commands[i].Static;
            if (commands[i].Kind != DrawKind.Layer || layer == null)
            {
                continue;
            }
            if (layer.BackendHandle is not LayerPicture picture)
            {
                picture = new LayerPicture(layer);
                layer.BackendHandle = picture;
                _pictures.Add(picture);
            }
            picture.LastFrame = FrameCount;
        }
        var redrawn = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var layer = commands[i].Static;
            if (commands[i].Kind != DrawKind.Layer || layer?.BackendHandle is not LayerPicture picture)
            {
                continue;
            }
            // A layer that could not be pictured (too large, or holding text) is not tried again until it changes.
            if (picture.Version == layer.Version && picture.PixelsPerUnit == pixelsPerUnit)
            {
                continue;
            }
            picture.Version = layer.Version;
            picture.PixelsPerUnit = pixelsPerUnit;
            if (Redraw(picture, pixelsPerUnit))
            {
                redrawn++;
            }
        }
        return redrawn;
    }

    private bool Redraw(LayerPicture picture, float screenPixelsPerUnit)
    {
        var layer = picture.Layer;
        var commands = layer.Commands;
        var bands = layer.Bands;
        picture.Unload();
        picture.Bands.Clear();
        picture.Pieces.Clear();
        _bandSizes.Clear();
        for (var b = 0; b < bands.Count; b++)
        {
            var band = Measure(commands, bands[b], screenPixelsPerUnit);
            if (band.Pictured)
            {
                FindPieces(commands, bands[b], ref band, picture.Pieces);
            }
            picture.Bands.Add(band);
            _bandSizes.Add(band.Pictured ? (band.Width, band.Height) : (0, 0));
        }
        // As many bands as the room in the atlas pages holds go there, the lowest first; the rest share a texture of
        // their own.
        for (var b = 0; b < _bandSizes.Count; b++)
        {
            if (_bandSizes[b].Height > MAX_PAGE_BAND_PIXELS)
            {
                _bandSizes[b] = (0, 0);
            }
        }
        ClearPlaces();
        var all = BandLayout.Place(_bandSizes, TextureAtlas.PAGE_SIZE, TextureAtlas.PAGE_SIZE, TextureAtlas.GAP,
            _bandPlaces, _bandOrder);
        if (all.Height > 0)
        {
            if (_atlas.LargestGap() < all.Height)
            {
                ReleaseNotDrawn(picture);
            }
            ClearPlaces();
            var inPage = BandLayout.Place(_bandSizes, TextureAtlas.PAGE_SIZE, _atlas.LargestGap(), TextureAtlas.GAP,
                _bandPlaces, _bandOrder);
            if (inPage.Height > 0 && _atlas.Lend(inPage.Height, out var page, out var top))
            {
                picture.Page = page;
                picture.PageTop = top;
                if (page.TryTarget(out var pageTarget))
                {
                    DrawBands(picture, pageTarget, false);
                }
                else
                {
                    picture.Unload();
                    ClearPlaces();
                }
            }
            else
            {
                ClearPlaces();
            }
        }
        for (var b = 0; b < _bandSizes.Count; b++)
        {
            var band = picture.Bands[b];
            _bandSizes[b] = band.Pictured ? (band.Width, band.Height) : (0, 0);
        }
        var own = BandLayout.Place(_bandSizes, MAX_LAYER_PIXELS, MAX_LAYER_PIXELS, TextureAtlas.GAP, _bandPlaces,
            _bandOrder);
        if (own.Height > 0)
        {
            var target = Rl.LoadRenderTexture(own.Width, own.Height);
            if (Rl.IsRenderTextureValid(target))
            {
                Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
                picture.Own = target;
                picture.OwnLoaded = true;
                DrawBands(picture, target, true);
            }
        }
        var any = false;
        for (var b = 0; b < picture.Bands.Count; b++)
        {
            var band = picture.Bands[b];
            band.Pictured &= band.Drawn;
            picture.Bands[b] = band;
            any |= band.Pictured;
        }
        picture.Drawn = true;
        return any;
    }

    private void ClearPlaces()
    {
        _bandPlaces.Clear();
        for (var i = 0; i < _bandSizes.Count; i++)
        {
            _bandPlaces.Add((-1, -1));
        }
    }

    /// <summary>Draws the bands placed in <paramref name="target"/> (the page's lent rows, or the texture of the
    /// layer's own) and marks them drawn there; places already drawn elsewhere are left alone.</summary>
    private void DrawBands(LayerPicture picture, RenderTexture2D target, bool own)
    {
        var layer = picture.Layer;
        var firstRow = own ? 0 : picture.PageTop;
        var textureHeight = target.Texture.Height;
        if (own)
        {
            Rl.BeginTextureMode(target);
            _drawingInto = target.Texture.Id;
        }
        for (var b = 0; b < picture.Bands.Count; b++)
        {
            var band = picture.Bands[b];
            var (x, y) = _bandPlaces[b];
            if (!band.Pictured || band.Drawn || x < 0)
            {
                continue;
            }
            // Render textures are stored bottom-up: rows y..y+h from the top of the picture are texel rows
            // Row..Row+h of the texture, the band's top row last.
            band.X = x;
            band.Row = firstRow + y;
            band.InOwn = own;
            var top = textureHeight - band.Row - band.Height;
            if (own)
            {
                band.Drawn = true;
                DrawBand(layer.Commands, layer.Bands[b], band, band.X, top);
            }
            else
            {
                band.Drawn = CopyIntoPage(layer.Commands, layer.Bands[b], band, target, top);
            }
            picture.Bands[b] = band;
        }
        if (own)
        {
            Rl.EndTextureMode();
            _drawingInto = 0;
        }
    }

    /// <summary>
    /// Draws a band into the scratch picture, then copies it into its rows of the page. The members are drawn from
    /// the page's own images, and a texture read while it is drawn into is left undefined by GL (the software
    /// renderer's threads may read what they write), so the page is only written, from the scratch picture, texel
    /// for texel.
    /// </summary>
    private bool CopyIntoPage(IReadOnlyList<DrawCommand> commands, StaticBand band, BandPicture picture,
        RenderTexture2D page, int top)
    {
        if (!Scratch(picture.Width, picture.Height))
        {
            return false;
        }
        Rl.BeginTextureMode(_scratch);
        _drawingInto = _scratch.Texture.Id;
        DrawBand(commands, band, picture, 0, 0);
        _drawingInto = 0;
        Rl.EndTextureMode();
        var scratch = _scratch.Texture;
        Rl.BeginTextureMode(page);
        Rl.BeginScissorMode(picture.X, top, picture.Width, picture.Height);
        Rlgl.SetBlendFactors(GL_ONE, GL_ZERO, GL_FUNC_ADD);
        Rl.BeginBlendMode(BlendMode.Custom);
        Rl.DrawTexturePro(scratch, new Rectangle(0, scratch.Height - picture.Height, picture.Width, -picture.Height),
            new Rectangle(picture.X, top, picture.Width, picture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rl.EndBlendMode();
        Rl.EndScissorMode();
        Rl.EndTextureMode();
        return true;
    }

    /// <summary>Makes the scratch picture at least this large; false when the driver cannot.</summary>
    private bool Scratch(int width, int height)
    {
        if (_scratchLoaded && _scratch.Texture.Width >= width && _scratch.Texture.Height >= height)
        {
            return true;
        }
        if (_scratchLoaded)
        {
            width = System.Math.Max(width, _scratch.Texture.Width);
            height = System.Math.Max(height, _scratch.Texture.Height);
            UnloadScratch();
        }
        var scratch = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(scratch))
        {
            return false;
        }
        Rl.SetTextureFilter(scratch.Texture, TextureFilter.Point);
        _scratch = scratch;
        _scratchLoaded = true;
        return true;
    }

    private void UnloadScratch()
    {
        if (_scratchLoaded)
        {
            Rl.UnloadRenderTexture(_scratch);
            _scratchLoaded = false;
        }
    }

    /// <summary>Clears the band's region (texture-mode corner <paramref name="x"/>, <paramref name="y"/>) and draws
    /// its members into it.</summary>
    private void DrawBand(IReadOnlyList<DrawCommand> commands, StaticBand band, BandPicture picture, int x, int y)
    {
        var pixelsPerUnit = picture.PixelsPerUnit;
        _layerCamera.OrthographicSize = picture.Height / (2f * pixelsPerUnit);
        _layerCamera.Position = new Vector2((picture.Left + picture.Width / 2f) / pixelsPerUnit,
            (picture.Top - picture.Height / 2f) / pixelsPerUnit);
        var size = new Vector2(picture.Width, picture.Height);
        Rl.BeginScissorMode(x, y, picture.Width, picture.Height);
        Rl.ClearBackground(Raylib_cs.Color.Blank);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        for (var i = band.Start; i < band.Start + band.Count; i++)
        {
            DrawWorld(commands[i], _layerCamera, size, pixelsPerUnit);
        }
        Rlgl.PopMatrix();
        Rl.EndScissorMode();
    }

    /// <summary>Gives back the rows every picture holds in <paramref name="page"/>, for an image: those pictures are
    /// made again on their next frame, their bands drawn member by member until then.</summary>
    private bool GivePageBack(AtlasPage page)
    {
        var given = false;
        for (var i = 0; i < _pictures.Count; i++)
        {
            var picture = _pictures[i];
            if (picture.Page == page)
            {
                picture.Page.Rows.GiveBack(picture.PageTop);
                picture.Page = null;
                picture.Version = -1;
                for (var b = 0; b < picture.Bands.Count; b++)
                {
                    var band = picture.Bands[b];
                    band.Pictured &= band.InOwn;
                    picture.Bands[b] = band;
                }
                given = true;
            }
        }
        return given;
    }

    /// <summary>Lets go of the pictures in atlas pages that were not drawn this frame, to make room for another.</summary>
    private void ReleaseNotDrawn(LayerPicture picture)
    {
        for (var i = _pictures.Count - 1; i >= 0; i--)
        {
            var other = _pictures[i];
            if (other != picture && other.Page != null && other.LastFrame != FrameCount)
            {
                Release(other);
                _pictures.RemoveAt(i);
            }
        }
    }

    private void DrawLayer(in DrawCommand command, Camera2D camera, Vector2 designSize, float pixelsPerUnit)
    {
        var layer = command.Static;
        if (layer == null || (uint)command.Band >= (uint)layer.Bands.Count)
        {
            return;
        }
        if (layer.BackendHandle is LayerPicture { Drawn: true } picture && picture.PixelsPerUnit == pixelsPerUnit &&
            picture.Version == layer.Version && command.Band < picture.Bands.Count &&
            picture.Bands[command.Band] is { Pictured: true } band)
        {
            var own = band.PixelsPerUnit;
            var corner = camera.WorldToScreen(new Vector2(band.Left / own, band.Top / own), designSize);
            var magnify = pixelsPerUnit / own;
            var texture = band.InOwn ? picture.Own.Texture : picture.Page!.Texture;
            for (var p = band.PieceStart; p < band.PieceStart + band.PieceCount; p++)
            {
                var (from, to) = picture.Pieces[p];
                Count(texture.Id);
                // Drawn bottom-up (see Redraw): a negative source height turns the rows the right way round.
                Rl.DrawTexturePro(texture, new Rectangle(band.X + from, band.Row, to - from, -band.Height),
                    new Rectangle(corner.X + from * magnify, corner.Y, (to - from) * magnify, band.Height * magnify),
                    Vector2.Zero, 0f, Raylib_cs.Color.White);
            }
            return;
        }
        var members = layer.Bands[command.Band];
        var commands = layer.Commands;
        for (var i = members.Start; i < members.Start + members.Count; i++)
        {
            DrawWorld(commands[i], camera, designSize, pixelsPerUnit);
        }
    }

    /// <summary>Drops the pictures of layers not drawn for a while (a level left behind).</summary>
    private void ReleaseUnusedLayers()
    {
        for (var i = _pictures.Count - 1; i >= 0; i--)
        {
            var picture = _pictures[i];
            if (FrameCount - picture.LastFrame > LAYER_KEEP_FRAMES)
            {
                Release(picture);
                _pictures.RemoveAt(i);
            }
        }
    }

    private void UnloadLayers()
    {
        for (var i = 0; i < _pictures.Count; i++)
        {
            Release(_pictures[i]);
        }
        _pictures.Clear();
        UnloadScratch();
    }

    private static void Release(LayerPicture picture)
    {
        picture.Unload();
        if (ReferenceEquals(picture.Layer.BackendHandle, picture))
        {
            picture.Layer.BackendHandle = null;
        }
    }
}
