using System.Numerics;
using Engine.Hosting;
using Engine.Physics3D;
using Engine.Scene;

namespace Engine.Tests.Physics3D;

/// <summary>3D ray casts against box colliders: turned and scaled boxes, the nearest of several, misses and hidden boxes.</summary>
public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private BoxCollider Box(Vector3 at, Vector3 size, float turnDegrees = 0f, float scale = 1f)
    {
        var obj = new SceneObject(_host.World, "box");
        obj.Transform.Position = at;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        obj.Transform.LocalScale = new Vector3(scale);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Theory]
    // A unit box ten ahead: its near face at 9.5.
    [InlineData(0f, 1f, 9.5f)]
    // Scaled by two: the face at 9.
    [InlineData(0f, 2f, 9f)]
    // Turned 45 degrees about y: its edge comes to 10 - sqrt(0.5).
    [InlineData(45f, 1f, 9.29289f)]
    public void A_ray_meets_the_face_of_a_turned_or_scaled_box(float turn, float scale, float distance)
    {
        var box = Box(new Vector3(0f, 0f, 10f), Vector3.One, turn, scale);

        Assert.True(Physics.Raycast(_host.World, Vector3.Zero, Vector3.UnitZ * 3f, out var hit));

        Assert.Same(box, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.Z, 3);
    }

    [Fact]
    public void The_nearest_box_is_hit_and_a_hidden_one_or_one_off_the_ray_is_not()
    {
        Box(new Vector3(0f, 0f, 20f), Vector3.One);
        var near = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        Box(new Vector3(0f, 0f, 2f), Vector3.One).SceneObject.SetActive(false);
        Box(new Vector3(3f, 0f, 3f), Vector3.One);

        Assert.True(Physics.Raycast(_host.World, Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.False(Physics.Raycast(_host.World, Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4f));
        Assert.False(Physics.Raycast(_host.World, Vector3.Zero, -Vector3.UnitZ, out _));
    }
}
