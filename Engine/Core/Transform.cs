using System.Numerics;

namespace Engine.Core;

/// <summary>Position and scale of a scene object, local to its parent. There is no rotation of the hierarchy;
/// <see cref="Rotation"/> only turns the object's own drawing.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>Raised whenever the position or scale is set; code that copies positions clears it.</summary>
    public bool HasChanged { get; set; }

    /// <summary>Rotation of the object's own drawing, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Position relative to the parent, in world units (z is the drawing depth).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            HasChanged = true;
        }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors the drawing about the pivot.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            HasChanged = true;
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = GameObject.Parent;
            if (parent == null)
            {
                return _localPosition;
            }
            var p = parent.Transform;
            return p.Position + p.LossyScale * _localPosition;
        }
        set
        {
            var parent = GameObject.Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            var p = parent.Transform;
            var scale = p.LossyScale;
            var delta = value - p.Position;
            LocalPosition = new Vector3(
                scale.X != 0 ? delta.X / scale.X : 0,
                scale.Y != 0 ? delta.Y / scale.Y : 0,
                scale.Z != 0 ? delta.Z / scale.Z : 0);
        }
    }

    /// <summary>The product of the scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = GameObject.Parent;
            return parent == null ? _localScale : parent.Transform.LossyScale * _localScale;
        }
    }
}
