using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// World draw commands that rarely change (a level's floor, its backdrop, its hard blocks), which a renderer that
/// caches layers draws once into a picture and then as a few quads each frame: one per band, the members that share a
/// depth (or all of them, <see cref="OneBand"/>), in the place of the band's first member (<see cref="Bands"/>). The
/// render queue draws a band member by member in a frame where another command falls between its members and covers
/// one of them, so the picture is the same either way. Renderers opt in with
/// <see cref="IRenderer.CachesStaticLayers"/>; for the others the commands stay in the frame as they are. The layer
/// compares each frame's commands with the previous frame's and bumps <see cref="Version"/> when anything drawn
/// differs, so a tile set at run time, a moved or hidden member, or a new sprite redraws it without being told.
/// A picture is drawn onto transparent pixels and then over the frame, which is exact for members whose texels and
/// tints are opaque or clear.
/// </summary>
public sealed class StaticLayer
{
    private List<DrawCommand> _commands = new();
    private List<DrawCommand> _gathering = new();
    private readonly List<StaticBand> _bands = new();

    /// <summary>The commands of the last frame the layer was drawn in, sorted for drawing.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Whether every member is in one band, however far: for members that nothing else is drawn between (a
    /// floor over its backdrop), whose picture is then one quad.</summary>
    public bool OneBand { get; init; }

    /// <summary>The bands of <see cref="Commands"/>, farthest first.</summary>
    public IReadOnlyList<StaticBand> Bands => _bands;

    /// <summary>Bumped each frame in which the commands differ from the previous frame's.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's cached picture of the layer, if any.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The frame the layer last gathered commands in (the queue's frame count).</summary>
    internal long GatherFrame { get; set; } = -1;

    internal void BeginGather() => _gathering.Clear();

    internal void Gather(in DrawCommand command) => _gathering.Add(command);

    /// <summary>Sorts the gathered commands, bumps the version when they differ from the last frame's, keeps them
    /// and groups them into bands.</summary>
    internal void EndGather(Comparison<DrawCommand> order)
    {
        var span = CollectionsMarshal.AsSpan(_gathering);
        span.Sort(order);
        if (!SameDrawing(span, CollectionsMarshal.AsSpan(_commands)))
        {
            Version++;
        }
        (_commands, _gathering) = (_gathering, _commands);
        _bands.Clear();
        var start = 0;
        for (var i = 1; i <= span.Length; i++)
        {
            if (i == span.Length || (!OneBand && span[i].Depth != span[start].Depth))
            {
                _bands.Add(new StaticBand(start, i - start, span[start].Depth, span[start].Order, span[i - 1].Depth,
                    span[i - 1].Order));
                start = i;
            }
        }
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
