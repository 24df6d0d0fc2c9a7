using System.Numerics;

namespace Engine.Physics3D;

/// <summary>Where a 3D ray met a collider: the collider, the world point and the distance along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance);
