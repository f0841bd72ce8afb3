using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.IO;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Camera2D = Engine.Rendering.Camera2D;
using Color = Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the frame's sorted commands into a render texture of the design resolution, then presents it
/// letterboxed into the window with nearest-neighbour filtering. World commands go through the camera (world units, y up); screen commands are
/// in design pixels (origin top-left). Textures load on first use with nearest-neighbour filtering, packed into
/// atlas pages so a frame changes texture rarely, and static layers are drawn from a cached picture of their own
/// (see <see cref="DirectDrawing"/> for drawing every sprite from its own image as it comes).
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Outline thickness of screen rectangles, design pixels.</summary>
    public const float SCREEN_OUTLINE_THICKNESS = 2f;

    /// <summary>Source pixels per world unit; a world outline is one source pixel thick.</summary>
    public const float SOURCE_PIXELS_PER_UNIT = 16f;

    private readonly List<LoadedTexture> _textures = new();
    private readonly List<Texture> _prepared = new();
    private readonly TextureAtlas _atlas = new();
    private readonly Vector2 _designSize;
    private RenderTexture2D _target;
    private bool _disposed;
    private bool _direct;
    private uint _boundTexture;
    private int _sprites;
    private int _textureChanges;

    internal RaylibRenderer(Vector2 designSize)
    {
        _designSize = designSize;
        _atlas.MakeRoom = GivePageBack;
        _target = Rl.LoadRenderTexture((int)designSize.X, (int)designSize.Y);
        // Nearest-neighbour here too, so the pixel art stays crisp at every window size.
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Point);
    }

    /// <summary>Called after each frame is presented (and the window's events read).</summary>
    internal Action? Presented { get; set; }

    private long _windowShotFrame;
    private string? _windowShotPath;

    /// <summary>Saves the whole window, bars included, as a PNG file when frame <paramref name="frame"/> (counted
    /// from 1) is presented.</summary>
    public void SaveWindowAt(long frame, string path)
    {
        _windowShotFrame = frame;
        _windowShotPath = path;
    }

    /// <summary>Number of frames presented.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Quads drawn from the texture they were being drawn into, since the renderer was made: a read GL
    /// leaves undefined, so this stays 0.</summary>
    public long TargetReads { get; private set; }

    // The texture of the picture being drawn into, or 0.
    private uint _drawingInto;

    /// <summary>What the last frame drew into the design resolution.</summary>
    public DrawStats LastFrameStats { get; private set; }

    /// <summary>
    /// Draws every sprite from a texture of its own image and every static layer's commands one by one, as they
    /// come, instead of from atlas pages and cached pictures (for comparing the two). Changing it drops the loaded
    /// textures and pictures; they load again in the new way on their next use.
    /// </summary>
    public bool DirectDrawing
    {
        get => _direct;
        set
        {
            if (_direct != value)
            {
                _direct = value;
                UnloadTextures();
                UnloadLayers();
            }
        }
    }

    /// <inheritdoc />
    public bool CachesStaticLayers => !_direct;

    /// <inheritdoc />
    public void Prepare(Texture texture)
    {
        if (texture.BackendHandle is LoadedTexture)
        {
            return;
        }
        texture.BackendHandle = _direct ? LoadOwn(texture.Path) : _atlas.Load(texture.Path);
        _prepared.Add(texture);
    }

    private LoadedTexture LoadOwn(string path)
    {
        var loaded = Rl.LoadTexture(path);
        var valid = Rl.IsTextureValid(loaded);
        if (valid)
        {
            Rl.SetTextureFilter(loaded, TextureFilter.Point);
        }
        else
        {
            Log.Error("Texture could not be loaded: " + path);
        }
        var handle = new LoadedTexture(loaded, valid);
        _textures.Add(handle);
        return handle;
    }

    private void UnloadTextures()
    {
        for (var i = 0; i < _textures.Count; i++)
        {
            if (_textures[i].IsValid)
            {
                Rl.UnloadTexture(_textures[i].Texture);
            }
        }
        _textures.Clear();
        _atlas.Unload();
        for (var i = 0; i < _prepared.Count; i++)
        {
            _prepared[i].BackendHandle = null;
        }
        _prepared.Clear();
    }

    /// <inheritdoc />
    public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize)
    {
        var pixelsPerUnit = camera.PixelsPerUnit(designSize.Y);
        // A render texture cannot be drawn into while another is, so changed layers are redrawn first.
        var redrawn = RedrawLayers(commands, pixelsPerUnit);
        _boundTexture = 0;
        _sprites = 0;
        _textureChanges = 0;
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(RaylibColors.ToRaylib(camera.Background));
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Screen)
            {
                DrawScreen(in command);
            }
            else
            {
                DrawWorld(in command, camera, designSize, pixelsPerUnit);
            }
        }
        Rl.EndTextureMode();
        LastFrameStats = new DrawStats(_sprites, _textureChanges, redrawn);
        ReleaseUnusedLayers();
        Present();
    }

    /// <summary>Counts a textured quad, and a texture change when it is drawn from another texture than the last.</summary>
    private void Count(uint textureId, int quads = 1)
    {
        if (textureId == _drawingInto)
        {
            TargetReads += quads;
        }
        _sprites += quads;
        if (textureId != _boundTexture)
        {
            _boundTexture = textureId;
            _textureChanges++;
        }
    }

    /// <summary>Saves the last presented frame, at the design resolution, as a PNG file.</summary>
    public unsafe void SaveLastFrame(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        // Raylib picks the format from the extension, so export under a .png name and move it into place.
        var staging = path + ".tmp.png";
        var image = Rl.LoadImageFromTexture(_target.Texture);
        Rl.ImageFlipVertical(&image);
        var saved = Rl.ExportImage(image, staging);
        Rl.UnloadImage(image);
        if (!saved)
        {
            Log.Error("Screenshot could not be saved: " + path);
            return;
        }
        File.Move(staging, path, true);
        Log.Info("Screenshot saved: " + path);
    }

    private static void SaveWindow(string path)
    {
        // The frame is read from the window before it is shown, so the batch of draws is sent first.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var staging = path + ".tmp.png";
        var saved = Rl.ExportImage(image, staging);
        Rl.UnloadImage(image);
        if (!saved)
        {
            Log.Error("Window screenshot could not be saved: " + path);
            return;
        }
        File.Move(staging, path, true);
        Log.Info("Window screenshot saved: " + path);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        UnloadTextures();
        UnloadLayers();
        UnloadFonts();
        Rl.UnloadRenderTexture(_target);
    }

    private void Present()
    {
        var window = new Letterbox(_designSize, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom-up: a negative source height turns them the right way round.
        Rl.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _designSize.X, -_designSize.Y),
            new Rectangle(MathF.Round(window.Offset.X), MathF.Round(window.Offset.Y), MathF.Round(window.Size.X),
                MathF.Round(window.Size.Y)), Vector2.Zero, 0f,
            Raylib_cs.Color.White);
        if (_windowShotPath != null && FrameCount + 1 == _windowShotFrame)
        {
            SaveWindow(_windowShotPath);
        }
        Rl.EndDrawing();
        FrameCount++;
        Presented?.Invoke();
    }

    private void CountShape() => Count(Rl.GetShapesTexture().Id);

    private void DrawWorld(in DrawCommand command, Camera2D camera, Vector2 designSize, float pixelsPerUnit)
    {
        var centre = camera.WorldToScreen(command.Position, designSize);
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(in command, centre, pixelsPerUnit);
                break;
            case DrawKind.Rectangle:
            case DrawKind.RectangleOutline:
                var size = command.Size * pixelsPerUnit;
                DrawRectangle(command.Kind, centre - size / 2f, size, command.Rotation, command.Color,
                    MathF.Max(1f, pixelsPerUnit / SOURCE_PIXELS_PER_UNIT));
                break;
            case DrawKind.Circle:
                CountShape();
                Rl.DrawCircleV(centre, command.Size.X * pixelsPerUnit / 2f, RaylibColors.ToRaylib(command.Color));
                break;
            case DrawKind.Text:
                DrawText(in command, centre, command.FontSize * pixelsPerUnit);
                break;
            case DrawKind.Layer:
                DrawLayer(in command, camera, designSize, pixelsPerUnit);
                break;
        }
    }

    private void DrawScreen(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(in command, command.Position, 1f);
                break;
            case DrawKind.Rectangle:
            case DrawKind.RectangleOutline:
                DrawRectangle(command.Kind, command.Position, command.Size, command.Rotation, command.Color,
                    SCREEN_OUTLINE_THICKNESS);
                break;
            case DrawKind.Circle:
                var radius = command.Size.X / 2f;
                CountShape();
                Rl.DrawCircleV(command.Position + new Vector2(radius, radius), radius,
                    RaylibColors.ToRaylib(command.Color));
                break;
            case DrawKind.Text:
                DrawText(in command, command.Position, command.FontSize);
                break;
            case DrawKind.Image:
                DrawImage(in command);
                break;
        }
    }

    private void DrawImage(in DrawCommand command)
    {
        var sprite = command.Sprite;
        if (!TryLoad(sprite, out var loaded))
        {
            return;
        }
        var tint = RaylibColors.ToRaylib(command.Color);
        var source = new ScreenRect(new Vector2(sprite.X, sprite.Y), new Vector2(sprite.Width, sprite.Height));
        var destination = new ScreenRect(command.Position, command.Size);
        if (command.Border == Vector4.Zero)
        {
            DrawRegion(loaded, source, destination, tint);
            return;
        }
        for (var part = 0; part < NineSlice.PARTS; part++)
        {
            if (NineSlice.Part(part, source, command.Border, destination, command.BorderScale, out var from,
                out var to))
            {
                DrawRegion(loaded, from, to, tint);
            }
        }
    }

    private void DrawRegion(LoadedTexture loaded, ScreenRect source, ScreenRect destination,
        Raylib_cs.Color tint)
    {
        Count(loaded.Texture.Id);
        Rl.DrawTexturePro(loaded.Texture, new Rectangle(source.Min.X + loaded.OffsetX, source.Min.Y + loaded.OffsetY,
                source.Size.X, source.Size.Y),
            new Rectangle(destination.Min.X, destination.Min.Y, destination.Size.X, destination.Size.Y), Vector2.Zero,
            0f, tint);
    }

    private bool TryLoad([NotNullWhen(true)] Sprite? sprite, [NotNullWhen(true)] out LoadedTexture? loaded)
    {
        loaded = null;
        if (sprite == null)
        {
            return false;
        }
        Prepare(sprite.Texture);
        loaded = sprite.Texture.BackendHandle as LoadedTexture;
        return loaded is { IsValid: true };
    }

    private void DrawSprite(in DrawCommand command, Vector2 pivot, float pixelsPerUnit)
    {
        var sprite = command.Sprite;
        if (!TryLoad(sprite, out var loaded))
        {
            return;
        }
        var placement = SpritePlacement.Compute(sprite, pivot, command.Size, pixelsPerUnit, command.Rotation);
        var source = placement.Source;
        source.X += loaded.OffsetX;
        source.Y += loaded.OffsetY;
        Count(loaded.Texture.Id);
        Rl.DrawTexturePro(loaded.Texture, source, placement.Destination, placement.Origin,
            placement.Rotation, RaylibColors.ToRaylib(command.Color));
    }

    private void DrawRectangle(DrawKind kind, Vector2 topLeft, Vector2 size, float rotation, Color color,
        float outline)
    {
        CountShape();
        var tint = RaylibColors.ToRaylib(color);
        if (kind == DrawKind.RectangleOutline)
        {
            Rl.DrawRectangleLinesEx(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), outline, tint);
            return;
        }
        // Filled rectangles turn about their centre.
        var centre = topLeft + size / 2f;
        Rl.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2f, -rotation, tint);
    }
}
