using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// World draw commands that rarely change (a level's floor, its backdrop), which a renderer that caches layers
/// draws once into a texture of their own and then as one picture each frame, at the depth of the farthest
/// of them and in the tree order of the first. Renderers opt in with <see cref="IRenderer.CachesStaticLayers"/>;
/// for the others the commands stay in the frame as they are. The layer compares each frame's commands with the
/// previous frame's and bumps <see cref="Version"/> when anything drawn differs, so a tile set at run time, a
/// moved or hidden member, or a new sprite redraws it without being told.
/// </summary>
public sealed class StaticLayer
{
    private List<DrawCommand> _commands = new();
    private List<DrawCommand> _gathering = new();

    /// <summary>The commands of the last frame the layer was drawn in, sorted for drawing.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Bumped each frame in which the commands differ from the previous frame's.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's cached picture of the layer, if any.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The frame the layer last gathered commands in (the queue's frame count).</summary>
    internal long GatherFrame { get; set; } = -1;

    /// <summary>The tree order of the layer's first command this frame.</summary>
    internal int FirstOrder { get; set; }

    internal void BeginGather() => _gathering.Clear();

    internal void Gather(in DrawCommand command) => _gathering.Add(command);

    /// <summary>Sorts the gathered commands, keeps them when they differ from the last frame's and answers the
    /// depth of the farthest.</summary>
    internal float EndGather(Comparison<DrawCommand> order)
    {
        var span = CollectionsMarshal.AsSpan(_gathering);
        span.Sort(order);
        if (!SameDrawing(span, CollectionsMarshal.AsSpan(_commands)))
        {
            Version++;
        }
        (_commands, _gathering) = (_gathering, _commands);
        var depth = float.NegativeInfinity;
        for (var i = 0; i < span.Length; i++)
        {
            depth = MathF.Max(depth, span[i].Depth);
        }
        return depth;
    }

    private static bool SameDrawing(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<DrawCommand> b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }
        for (var i = 0; i < a.Length; i++)
        {
            ref readonly var x = ref a[i];
            ref readonly var y = ref b[i];
            if (x.Kind != y.Kind || !ReferenceEquals(x.Sprite, y.Sprite) || x.Position != y.Position ||
                x.Size != y.Size || x.Rotation != y.Rotation || x.Color != y.Color || x.Depth != y.Depth ||
                !string.Equals(x.Text, y.Text, StringComparison.Ordinal) || x.FontSize != y.FontSize ||
                x.Align != y.Align || !ReferenceEquals(x.Font, y.Font))
            {
                return false;
            }
        }
        return true;
    }
}
