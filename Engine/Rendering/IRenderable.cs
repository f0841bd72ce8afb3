namespace Engine.Rendering;

/// <summary>A component that adds draw commands for its object each frame.</summary>
public interface IRenderable
{
    /// <summary>Adds this frame's commands to the queue.</summary>
    void Collect(RenderQueue queue);
}
