using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The frame's draw commands, collected from the scene graph and sorted for drawing. For a renderer that caches static
/// layers, each layer's members stand in the frame as one command per band (<see cref="StaticLayer.Bands"/>). A band is
/// exact as long as nothing sorted between its first and last member covers a member that comes after it; a band with
/// such a command between its members is put back member by member for that frame.
/// </summary>
public sealed class RenderQueue
{
    // A comparison delegate made once: sorting the span with it allocates nothing per frame.
    private static readonly Comparison<DrawCommand> _order = Compare;
    private readonly List<DrawCommand> _commands = new();
    private readonly List<Canvas> _canvasStack = new();
    private readonly List<StaticLayer> _layers = new();
    private readonly List<DrawCommand> _splitBands = new();
    private int _sequence;
    private long _frame;

    /// <summary>The sorted commands of the last collected frame.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The canvas the object being collected sits under, or none for the world.</summary>
    public Canvas? CurrentCanvas => _canvasStack.Count > 0 ? _canvasStack[^1] : null;

    /// <summary>The renderer, for text measures.</summary>
    public IRenderer? Renderer { get; private set; }

    /// <summary>Adds a command, filling in its layer and order from the current canvas and tree position.</summary>
    public void Add(DrawCommand command)
    {
        var canvas = CurrentCanvas;
        command.Screen = canvas != null;
        command.Layer = canvas?.Layer ?? 0;
        command.Order = _sequence++;
        _commands.Add(command);
        if (command.Sprite != null)
        {
            Renderer?.Prepare(command.Sprite.Texture);
        }
    }

    /// <summary>
    /// Adds a world command that belongs to a static layer: gathered into the layer when the renderer caches
    /// static layers (the layer then stands in the frame as one command), added as it is otherwise or without a
    /// layer or under a canvas.
    /// </summary>
    public void Add(DrawCommand command, StaticLayer? layer)
    {
        if (layer == null || CurrentCanvas != null || Renderer is not { CachesStaticLayers: true })
        {
            Add(command);
            return;
        }
        if (layer.GatherFrame != _frame)
        {
            layer.GatherFrame = _frame;
            layer.BeginGather();
            _layers.Add(layer);
        }
        command.Screen = false;
        command.Layer = 0;
        command.Order = _sequence++;
        layer.Gather(command);
        if (command.Sprite != null)
        {
            Renderer.Prepare(command.Sprite.Texture);
        }
    }

    /// <summary>Collects every active renderable of the world and sorts the commands.</summary>
    public void Collect(World world, IRenderer? renderer)
    {
        Renderer = renderer;
        _commands.Clear();
        _canvasStack.Clear();
        _layers.Clear();
        _sequence = 0;
        _frame++;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            layer.EndGather(_order);
            var bands = layer.Bands;
            for (var b = 0; b < bands.Count; b++)
            {
                _commands.Add(new DrawCommand
                {
                    Kind = DrawKind.Layer,
                    Static = layer,
                    Band = b,
                    Depth = bands[b].Depth,
                    Order = bands[b].FirstOrder,
                    Color = Color.White,
                });
            }
        }
        _layers.Clear();
        CollectionsMarshal.AsSpan(_commands).Sort(_order);
        while (SplitCoveredBands())
        {
            CollectionsMarshal.AsSpan(_commands).Sort(_order);
        }
    }

    /// <summary>Puts back member by member every band that a command between its members covers; answers whether
    /// any was.</summary>
    private bool SplitCoveredBands()
    {
        _splitBands.Clear();
        var span = CollectionsMarshal.AsSpan(_commands);
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Kind == DrawKind.Layer && IsCovered(span, i))
            {
                _splitBands.Add(span[i]);
                continue;
            }
            span[kept++] = span[i];
        }
        if (_splitBands.Count == 0)
        {
            return false;
        }
        _commands.RemoveRange(kept, _commands.Count - kept);
        for (var i = 0; i < _splitBands.Count; i++)
        {
            var layer = _splitBands[i].Static!;
            var band = layer.Bands[_splitBands[i].Band];
            for (var m = band.Start; m < band.Start + band.Count; m++)
            {
                _commands.Add(layer.Commands[m]);
            }
        }
        return true;
    }

    /// <summary>Whether a command sorted between the band's first and last member covers a member after it, so that
    /// drawing the band as one picture would put that member under it. Another band there counts as covering.</summary>
    private static bool IsCovered(ReadOnlySpan<DrawCommand> sorted, int index)
    {
        var layer = sorted[index].Static!;
        var band = layer.Bands[sorted[index].Band];
        var members = layer.Commands;
        for (var i = index + 1; i < sorted.Length; i++)
        {
            ref readonly var other = ref sorted[i];
            if (other.Screen || other.Layer != 0 || !Before(other, band.LastDepth, band.LastOrder))
            {
                return false;
            }
            if (other.Kind == DrawKind.Layer || !DrawBounds.TryGet(other, out var min, out var max))
            {
                return true;
            }
            for (var m = band.Start + band.Count - 1; m >= band.Start && !Before(members[m], other.Depth, other.Order);
                m--)
            {
                if (DrawBounds.MayOverlap(min, max, members[m]))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether a world command is drawn before one at that depth and tree order.</summary>
    private static bool Before(in DrawCommand command, float depth, int order) =>
        command.Depth != depth ? command.Depth > depth : command.Order < order;

    private void Visit(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            _canvasStack.Add(canvas);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled && components[i] is IRenderable renderable)
            {
                renderable.Collect(this);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
        if (canvas != null && canvas.Enabled)
        {
            _canvasStack.RemoveAt(_canvasStack.Count - 1);
        }
    }

    private static int Compare(DrawCommand a, DrawCommand b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer.CompareTo(b.Layer);
        }
        if (!a.Screen && a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }
        return a.Order.CompareTo(b.Order);
    }

    /// <summary>World position of an object in the plane.</summary>
    public static Vector2 Planar(Transform transform)
    {
        var p = transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
