using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// A perspective view (the lobby background): it looks along its transform's +z with y up, through a
/// vertical <see cref="FieldOfView"/>. Its height is its transform's y.
/// </summary>
public sealed class PerspectiveCamera : Camera
{
    private float _fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(float.IsFinite(value) ? value : 60f, 1f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Height => Transform.Position.Y;

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    private float Focal => 1f / MathF.Tan(_fieldOfView * MathF.PI / 360f);

    /// <summary>The screen point of a world point and its distance ahead; false when it lies behind the near plane.</summary>
    public bool WorldToScreen(Vector3 world, out Vector2 screen, out float depth)
    {
        var v = WorldToView(world);
        depth = v.Z;
        if (v.Z < NearClip)
        {
            screen = default;
            return false;
        }

        screen = ViewToScreen(v);
        return true;
    }

    /// <summary>A world point in the camera's own space: x right, y up, z ahead.</summary>
    public Vector3 WorldToView(Vector3 world) => Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    /// <summary>The screen point of a point in the camera's space ahead of it (z above 0).</summary>
    public Vector2 ViewToScreen(Vector3 v)
    {
        float x = v.X / v.Z * Focal / Aspect;
        float y = v.Y / v.Z * Focal;
        return new Vector2((x + 1f) * 0.5f * ScreenSize.X, (1f - y) * 0.5f * ScreenSize.Y);
    }

    /// <summary>Screen pixels one world unit spans at <paramref name="depth"/> ahead of the camera.</summary>
    public float PixelsPerUnitAt(float depth) => depth <= 0f ? 0f : Focal / depth * 0.5f * ScreenSize.Y;

    /// <summary>The ray from the camera through a screen point, in world space (unit direction).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        float x = ((screen.X / ScreenSize.X * 2f) - 1f) * Aspect / Focal;
        float y = (1f - (screen.Y / ScreenSize.Y * 2f)) / Focal;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
        return (Transform.Position, direction);
    }
}
