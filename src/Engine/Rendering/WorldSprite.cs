using System.Numerics;
using Engine.Cameras;
using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// A picture placed in the 3D world and seen through a <see cref="PerspectiveCamera"/> (the lobby's
/// world map). Standing sprites face the camera and shrink with distance; lying ones
/// (<see cref="Flat"/>) lie on the x-z plane of their transform and are drawn as the projected
/// quad in their colour. Drawing reads state and never changes it.
/// </summary>
public sealed class WorldSprite : Component, ITintable
{
    /// <summary>Texture path or atlas name; empty draws a plain shape in <see cref="Color"/>.</summary>
    public string Texture { get; set; } = string.Empty;

    public string? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>World units: width and height when standing, width (x) and depth (z) when lying.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>A standing sprite's pivot: (0.5, 0) stands on its transform's point.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0f);

    /// <summary>How round a plain standing shape is: 0 square corners, 1 a pill.</summary>
    public float Roundness { get; set; } = 1f;

    /// <summary>Lies on the ground instead of standing.</summary>
    public bool Flat { get; set; }

    /// <summary>
    /// A lying shape's corners (x, z) about its transform's point, a convex polygon of at most
    /// <see cref="MaxOutline"/> corners; null lies the rectangle of <see cref="Size"/>.
    /// </summary>
    public Vector2[]? Outline { get; set; }

    public const int MaxOutline = 32;

    /// <summary>Drawn in this order among the world's sprites (lower first), then far to near.</summary>
    public int Order { get; set; }

    /// <summary>
    /// A rig drawn standing at this sprite's point instead of a picture, its units world units shrunk
    /// with distance like a standing picture, in this sprite's alpha; it leaves the 2D world pass.
    /// </summary>
    public Animation.SkeletonAnimation? Rig
    {
        get => _rig;
        set
        {
            _rig = value;
            if (value is not null)
            {
                value.DrawnInInterface = true;
            }
        }
    }

    private Animation.SkeletonAnimation? _rig;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Issues this sprite's draw through the camera; nothing when it lies behind it or is clear.</summary>
    public void Draw(IRenderer renderer, PerspectiveCamera camera)
    {
        if (Color.A <= 0f)
        {
            return;
        }

        var t = Transform;
        var scale = t.LossyScale;
        if (Flat)
        {
            DrawFlat(renderer, camera, t.Position, new Vector2(scale.X, scale.Z));
            return;
        }

        if (!camera.WorldToScreen(t.Position, out var foot, out float depth))
        {
            return;
        }

        float pixels = camera.PixelsPerUnitAt(depth);
        if (_rig is { IsAlive: true } rig)
        {
            DrawRig(renderer, rig, foot, pixels);
            return;
        }

        var size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * pixels;
        var rect = new Rect(foot.X - (size.X * Pivot.X), foot.Y - (size.Y * (1f - Pivot.Y)), size.X, size.Y);
        if (Texture.Length == 0)
        {
            renderer.FillRect(rect, Color, MathF.Min(size.X, size.Y) * 0.5f * Roundness);
            return;
        }

        renderer.DrawSprite(new SpriteDraw
        {
            Texture = Texture,
            Sprite = Sprite,
            Destination = rect,
            Pivot = Pivot,
            Tint = Color,
        });
    }

    // The rig's points about its own origin, laid out on the screen about the projected foot.
    private void DrawRig(IRenderer renderer, Animation.SkeletonAnimation rig, Vector2 foot, float pixels)
    {
        var origin = rig.Transform.DrawPosition;
        rig.DrawRig(renderer, p => foot + (new Vector2(p.X - origin.X, origin.Y - p.Y) * pixels), pixels, Color.A);
    }

    // The shape cut at the near plane, so ground that reaches behind the camera still draws its part ahead.
    private void DrawFlat(IRenderer renderer, PerspectiveCamera camera, Vector3 centre, Vector2 scale)
    {
        ReadOnlySpan<Vector2> rectangle = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        ReadOnlySpan<Vector2> outline = Outline is { Length: >= 3 and <= MaxOutline } own ? own : rectangle;
        var size = Outline is { Length: >= 3 and <= MaxOutline } ? scale : new Vector2(Size.X * scale.X, Size.Y * scale.Y);
        int n = outline.Length;
        // The centre into the camera's space once, the corners as turned offsets from it.
        var middle = camera.WorldToView(centre);
        var toView = Quaternion.Inverse(camera.Transform.Rotation);
        Span<Vector3> corners = stackalloc Vector3[MaxOutline];
        for (int i = 0; i < n; i++)
        {
            corners[i] = middle + Vector3.Transform(new Vector3(outline[i].X * size.X, 0f, outline[i].Y * size.Y), toView);
        }

        // A convex shape cut by one plane keeps at most one corner more than it had.
        Span<Vector2> points = stackalloc Vector2[MaxOutline + 1];
        int count = 0;
        float near = camera.NearClip;
        for (int i = 0; i < n; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % n];
            bool aIn = a.Z >= near, bIn = b.Z >= near;
            if (aIn)
            {
                points[count++] = camera.ViewToScreen(a);
            }

            if (aIn != bIn && count < points.Length)
            {
                float t = (near - a.Z) / (b.Z - a.Z);
                points[count++] = camera.ViewToScreen(Vector3.Lerp(a, b, t));
            }
        }

        if (count >= 3)
        {
            renderer.FillTriangleFan(points[..count], Color);
        }
    }

    protected internal override void OnEnable() => WorldSpriteList.Of(SceneObject.World).Add(this);

    protected internal override void OnDisable() => WorldSpriteList.Of(SceneObject.World).Remove(this);
}
