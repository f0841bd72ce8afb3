using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Camera2D = Engine.Rendering.Camera2D;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Largest side of a static layer's picture, pixels; a larger layer is drawn one command at a time.</summary>
    public const int MAX_LAYER_PIXELS = 4096;

    /// <summary>Frames a picture is kept without its layer being drawn.</summary>
    private const int LAYER_KEEP_FRAMES = 120;

    /// <summary>A sprite's corner a hair off a whole pixel is on it (float error of the world positions).</summary>
    private const float BOUNDS_SLACK = 0.01f;

    private readonly List<LayerPicture> _pictures = new();
    private readonly Camera2D _layerCamera = new();

    /// <summary>
    /// Redraws the picture of every static layer of the frame whose commands or scale changed; answers how many were
    /// redrawn. A picture holds the layer at the screen's pixels per unit or a whole fraction of it, its corner on a
    /// whole pixel of the world grid at that scale, so each sprite lands in it exactly where it lands on screen.
    /// </summary>
    private int RedrawLayers(IReadOnlyList<DrawCommand> commands, float pixelsPerUnit)
    {
        var redrawn = 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var layer = commands[i].Static;
            if (commands[i].Kind != DrawKind.Layer || layer == null)
            {
                continue;
            }
            var picture = layer.BackendHandle as LayerPicture;
            if (picture == null)
            {
                picture = new LayerPicture(layer);
                layer.BackendHandle = picture;
                _pictures.Add(picture);
            }
            picture.LastFrame = FrameCount;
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
        var commands = picture.Layer.Commands;
        picture.Drawn = false;
        if (!Bounds(commands, out var min, out var max))
        {
            return false;
        }
        var pixelsPerUnit = screenPixelsPerUnit / PictureShrink(commands, screenPixelsPerUnit);
        var left = (int)MathF.Floor(min.X * pixelsPerUnit + BOUNDS_SLACK);
        var bottom = (int)MathF.Floor(min.Y * pixelsPerUnit + BOUNDS_SLACK);
        var right = (int)MathF.Ceiling(max.X * pixelsPerUnit - BOUNDS_SLACK);
        var top = (int)MathF.Ceiling(max.Y * pixelsPerUnit - BOUNDS_SLACK);
        var width = right - left;
        var height = top - bottom;
        if (width <= 0 || height <= 0 || width > MAX_LAYER_PIXELS || height > MAX_LAYER_PIXELS)
        {
            picture.Unload();
            return false;
        }
        if (!picture.IsLoaded || picture.Target.Texture.Width != width || picture.Target.Texture.Height != height)
        {
            picture.Unload();
            var target = Rl.LoadRenderTexture(width, height);
            if (!Rl.IsRenderTextureValid(target))
            {
                return false;
            }
            Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
            picture.Target = target;
            picture.IsLoaded = true;
        }
        picture.DrawnPixelsPerUnit = pixelsPerUnit;
        picture.Left = left;
        picture.Top = top;
        var size = new Vector2(width, height);
        _layerCamera.OrthographicSize = height / (2f * pixelsPerUnit);
        _layerCamera.Position = new Vector2((left + width / 2f) / pixelsPerUnit, (top - height / 2f) / pixelsPerUnit);
        Rl.BeginTextureMode(picture.Target);
        Rl.ClearBackground(Raylib_cs.Color.Blank);
        for (var i = 0; i < commands.Count; i++)
        {
            DrawWorld(commands[i], _layerCamera, size, pixelsPerUnit);
        }
        Rl.EndTextureMode();
        picture.Drawn = true;
        return true;
    }

    private void DrawLayer(in DrawCommand command, Camera2D camera, Vector2 designSize, float pixelsPerUnit)
    {
        var layer = command.Static;
        if (layer == null)
        {
            return;
        }
        if (layer.BackendHandle is LayerPicture { Drawn: true } picture && picture.PixelsPerUnit == pixelsPerUnit &&
            picture.Version == layer.Version)
        {
            var own = picture.DrawnPixelsPerUnit;
            var corner = camera.WorldToScreen(new Vector2(picture.Left / own, picture.Top / own), designSize);
            var magnify = pixelsPerUnit / own;
            var texture = picture.Target.Texture;
            Count(texture.Id);
            // Render textures are stored bottom-up: a negative source height turns them the right way round.
            Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
                new Rectangle(corner.X, corner.Y, texture.Width * magnify, texture.Height * magnify), Vector2.Zero, 0f,
                Raylib_cs.Color.White);
            return;
        }
        var commands = layer.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            DrawWorld(commands[i], camera, designSize, pixelsPerUnit);
        }
    }

    /// <summary>The world rectangle the commands cover; false when one of them cannot be bounded (text).</summary>
    private static bool Bounds(IReadOnlyList<DrawCommand> commands, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < commands.Count; i++)
        {
            if (!Box(commands[i], out var low, out var high))
            {
                return false;
            }
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, high);
        }
        return min.X <= max.X && min.Y <= max.Y;
    }

    /// <summary>The world rectangle one command covers; false for text. A sprite without a sprite covers nothing.</summary>
    private static bool Box(in DrawCommand command, out Vector2 min, out Vector2 max)
    {
        Vector2 low, high;
        switch (command.Kind)
        {
            case DrawKind.Sprite when command.Sprite != null:
                var sprite = command.Sprite;
                var size = sprite.WorldSize * new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y));
                var fromLeft = command.Size.X < 0 ? 1f - sprite.Pivot.X : sprite.Pivot.X;
                var fromBottom = command.Size.Y < 0 ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
                low = -new Vector2(fromLeft, fromBottom) * size;
                high = low + size;
                break;
            case DrawKind.Sprite:
                min = max = command.Position;
                return true;
            case DrawKind.Rectangle:
            case DrawKind.RectangleOutline:
                high = new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y)) / 2f;
                low = -high;
                break;
            case DrawKind.Circle:
                high = new Vector2(MathF.Abs(command.Size.X) / 2f);
                low = -high;
                break;
            default:
                min = max = default;
                return false;
        }
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        Include(ref min, ref max, command, new Vector2(low.X, low.Y));
        Include(ref min, ref max, command, new Vector2(high.X, low.Y));
        Include(ref min, ref max, command, new Vector2(low.X, high.Y));
        Include(ref min, ref max, command, new Vector2(high.X, high.Y));
        return true;
    }

    /// <summary>
    /// The largest whole factor by which the picture can be smaller than the screen and still be exact: each
    /// sprite's texels whole pixels of it, each sprite's corners on its pixels, turned only by quarter turns, and
    /// shapes none. Magnified back by that factor, every screen pixel then shows the texel it would show drawn
    /// directly, and the picture reads that many times fewer pixels.
    /// </summary>
    private static int PictureShrink(IReadOnlyList<DrawCommand> commands, float pixelsPerUnit)
    {
        for (var shrink = (int)MathF.Floor(pixelsPerUnit / SOURCE_PIXELS_PER_UNIT); shrink > 1; shrink--)
        {
            if (pixelsPerUnit % shrink == 0 && FitsWhole(commands, pixelsPerUnit / shrink))
            {
                return shrink;
            }
        }
        return 1;
    }

    private static bool FitsWhole(IReadOnlyList<DrawCommand> commands, float pixelsPerUnit)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind != DrawKind.Sprite || command.Sprite == null || command.Rotation % 90f != 0f ||
                !WholeTexel(pixelsPerUnit / command.Sprite.PixelsPerUnit * command.Size.X) ||
                !WholeTexel(pixelsPerUnit / command.Sprite.PixelsPerUnit * command.Size.Y) ||
                !Box(command, out var min, out _) || !Whole(min.X * pixelsPerUnit) || !Whole(min.Y * pixelsPerUnit))
            {
                return false;
            }
        }
        return true;
    }

    private static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < BOUNDS_SLACK;

    private static bool WholeTexel(float pixels) => MathF.Abs(pixels) >= 1f - BOUNDS_SLACK && Whole(pixels);

    private static void Include(ref Vector2 min, ref Vector2 max, in DrawCommand command, Vector2 corner)
    {
        var turn = command.Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var point = command.Position + new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos);
        min = Vector2.Min(min, point);
        max = Vector2.Max(max, point);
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
    }

    private static void Release(LayerPicture picture)
    {
        picture.Unload();
        if (ReferenceEquals(picture.Layer.BackendHandle, picture))
        {
            picture.Layer.BackendHandle = null;
        }
    }

    /// <summary>A static layer's picture: a render texture and the layer version, scale and corner it was drawn at.</summary>
    private sealed class LayerPicture
    {
        public LayerPicture(StaticLayer layer)
        {
            Layer = layer;
            Version = -1;
        }

        public StaticLayer Layer { get; }

        public RenderTexture2D Target { get; set; }

        public bool IsLoaded { get; set; }

        public bool Drawn { get; set; }

        public int Version { get; set; }

        /// <summary>The screen's pixels per unit the picture was made for.</summary>
        public float PixelsPerUnit { get; set; }

        /// <summary>The picture's own pixels per unit (the screen's divided by a whole number).</summary>
        public float DrawnPixelsPerUnit { get; set; }

        /// <summary>The picture's left and top edges, in its own pixels from the world origin.</summary>
        public int Left { get; set; }

        public int Top { get; set; }

        public long LastFrame { get; set; }

        public void Unload()
        {
            if (IsLoaded)
            {
                Rl.UnloadRenderTexture(Target);
                IsLoaded = false;
            }
            Drawn = false;
        }
    }
}
