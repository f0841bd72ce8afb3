using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>Draws one frame's sorted commands. Implemented by the window backend and the headless recorder.</summary>
public interface IRenderer
{
    /// <summary>Loads (or returns) the backend handle of a texture; headless renderers may skip pixels.</summary>
    void Prepare(Texture texture);

    /// <summary>Draws the commands, already sorted, through the camera into the design resolution.</summary>
    void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, System.Numerics.Vector2 designSize);

    /// <summary>Width in design pixels of a text at a size.</summary>
    float MeasureText(string text, float fontSize, Font? font);

    /// <summary>Whether the renderer draws a <see cref="StaticLayer"/>'s commands as one cached picture (a
    /// <see cref="DrawKind.Layer"/> command) rather than one by one.</summary>
    bool CachesStaticLayers => false;
}
