namespace Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum BodyType
{
    /// <summary>Stands still. Objects with colliders and no body are static too.</summary>
    Static = 0,

    /// <summary>Moved by code and never displaced by the simulation.</summary>
    Kinematic = 1,

    /// <summary>Moved by code; the simulation pushes its solid boxes out of the solid boxes it collides with.</summary>
    Dynamic = 2,
}
