using System.Collections.Generic;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Backend;

/// <summary>Renderer without a window: keeps a copy of the last frame's commands when recording is on.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly List<DrawCommand> _lastFrame = new();

    /// <summary>Whether frames are recorded (off by default to keep headless runs allocation-free).</summary>
    public bool Recording { get; set; }

    /// <summary>The last recorded frame's commands in drawing order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => _lastFrame;

    /// <summary>Number of frames rendered.</summary>
    public long FrameCount { get; private set; }

    /// <inheritdoc />
    public void Prepare(Texture texture)
    {
    }

    /// <inheritdoc />
    public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize)
    {
        FrameCount++;
        if (!Recording)
        {
            return;
        }
        _lastFrame.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            _lastFrame.Add(commands[i]);
        }
    }

    /// <inheritdoc />
    public float MeasureText(string text, float fontSize, Font? font) => text.Length * fontSize * 0.5f;
}
