using Engine.Rendering;

namespace App;

/// <summary>Puts the camera on the hero each step, without bounds or smoothing.</summary>
public sealed class DefaultCamera : ICamera
{
    private readonly Camera2D _camera;

    public DefaultCamera(Camera2D camera)
    {
        _camera = camera;
    }

    public void Process(Character character, float delta)
    {
        var p = character.Transform.Position;
        _camera.Position = new System.Numerics.Vector2(p.X, p.Y);
    }
}
