using System.Numerics;
using Engine.Rendering;

namespace Engine.Cameras;

/// <summary>
/// The battle's 2D camera: it looks at the x-y plane (y up) from its transform's position, at
/// <see cref="PixelsPerUnit"/> screen pixels per unit times <see cref="Zoom"/> (1 normal, larger closer).
/// Its tilt is the transform's x angle: a tilted view draws heights shorter by cos(tilt) and lifts
/// points further back (larger z) by sin(tilt).
/// </summary>
public sealed class OrthographicCamera : Camera
{
    private float _zoom = 1f;
    private float _pixelsPerUnit = 100f;

    protected internal override void OnEnable() => RenderList.Of(SceneObject.World).EnabledCameras++;

    protected internal override void OnDisable() => RenderList.Of(SceneObject.World).EnabledCameras--;

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set => _pixelsPerUnit = Math.Max(0.001f, value);
    }

    public float Zoom
    {
        get => _zoom;
        set => _zoom = float.IsFinite(value) ? Math.Max(0.01f, value) : 1f;
    }

    /// <summary>The view setting's field of view, kept for the backdrop drawn behind the battle.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The tilt, in degrees, of the mount the camera hangs from (a map's view angle), added to the
    /// transform's own x angle.
    /// </summary>
    public float MountTiltDegrees { get; set; }

    /// <summary>Where the camera looks from relative to its transform: the mount's height above the field.</summary>
    public Vector3 MountOffset { get; set; }

    /// <summary>The mount's tilt plus the transform's x angle in degrees, -180..180.</summary>
    public float TiltDegrees
    {
        get
        {
            float x = Transform.EulerAngles.X;
            return MountTiltDegrees + (x > 180f ? x - 360f : x);
        }
    }

    /// <summary>The point the camera looks from: its transform's position and the mount's offset.</summary>
    public Vector3 EyePosition => Transform.Position + MountOffset;

    /// <summary>
    /// When above 0, the world units of height the view shows at zoom 1 whatever the screen's size
    /// (in place of <see cref="PixelsPerUnit"/>).
    /// </summary>
    public float ViewHeight { get; set; }

    /// <summary>Screen pixels per world unit at the current zoom.</summary>
    public float Scale => (ViewHeight > 0f ? ScreenSize.Y / ViewHeight : _pixelsPerUnit) * _zoom;

    /// <summary>The visible area in camera-local units, centred on 0: its right edge is half the visible width.</summary>
    public Rect VisibleRect
    {
        get
        {
            float w = ScreenSize.X / Scale;
            float h = ScreenSize.Y / Scale / Cos;
            return new Rect(-w / 2f, -h / 2f, w, h);
        }
    }

    /// <summary>The visible area of the z = 0 plane in world units (lower-left corner and size).</summary>
    public Rect WorldVisibleRect
    {
        get
        {
            var local = VisibleRect;
            var p = EyePosition;
            return local with { X = local.X + p.X, Y = local.Y + p.Y };
        }
    }

    private float Cos => Math.Max(0.05f, MathF.Cos(TiltDegrees * MathF.PI / 180f));

    private float Sin => MathF.Sin(TiltDegrees * MathF.PI / 180f);

    public Vector2 WorldToScreen(Vector3 world)
    {
        var d = world - EyePosition;
        float y = (d.Y * Cos) + (d.Z * Sin);
        return new Vector2(ScreenCenter.X + (d.X * Scale), ScreenCenter.Y - (y * Scale));
    }

    /// <summary>The world point under a screen point, on the plane at depth <paramref name="worldZ"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float worldZ = 0f)
    {
        var p = EyePosition;
        float dx = (screen.X - ScreenCenter.X) / Scale;
        float y = (ScreenCenter.Y - screen.Y) / Scale;
        float dz = worldZ - p.Z;
        float dy = (y - (dz * Sin)) / Cos;
        return new Vector3(p.X + dx, p.Y + dy, worldZ);
    }
}
