using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>The frame's draw commands, collected from the scene graph and sorted for drawing.</summary>
public sealed class RenderQueue
{
    // A comparison delegate made once: sorting the span with it allocates nothing per frame.
    private static readonly Comparison<DrawCommand> _order = Compare;
    private readonly List<DrawCommand> _commands = new();
    private readonly List<Canvas> _canvasStack = new();
    private int _sequence;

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

    /// <summary>Collects every active renderable of the world and sorts the commands.</summary>
    public void Collect(World world, IRenderer? renderer)
    {
        Renderer = renderer;
        _commands.Clear();
        _canvasStack.Clear();
        _sequence = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
        CollectionsMarshal.AsSpan(_commands).Sort(_order);
    }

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
