using System.Numerics;
using Engine.Scene;

namespace Engine.Physics3D;

/// <summary>A box in its object's space (centre and size, turned and scaled with the object) that 3D rays hit.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
