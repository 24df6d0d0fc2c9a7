using System.Numerics;
using Engine.Animation;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Draws the skeleton of its own object in the widget pass, at this widget's depth, panel alpha and
/// clip, so a figure or a full-screen animated overlay sits among the interface's widgets rather than
/// in the world pass under them. One unit of the rig is <see cref="UnitsPerRigUnit"/> UI units at the
/// object's scale; the widget's size is the area the rig covers (a widget wholly outside its clip is
/// not drawn).
/// </summary>
public sealed class SkeletonWidget : Widget
{
    /// <summary>UI units per rig unit at scale 1.</summary>
    public float UnitsPerRigUnit { get; set; } = 100f;

    public SkeletonAnimation? Rig => GetComponent<SkeletonAnimation>();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (Rig is { } rig)
        {
            rig.DrawnInInterface = true;
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        if (Rig is not { IsAlive: true } rig)
        {
            return;
        }

        rig.DrawnInInterface = true;
        var root = context.Root;
        float worldScale = root.Transform.LossyScale.X;
        float perWorld = worldScale > 0f ? UnitsPerRigUnit / worldScale : UnitsPerRigUnit;
        _toScreen = root.RootToScreen;
        _origin = Transform.Position;
        _originLocal = root.Transform.InverseTransformPoint(_origin);
        _perWorld = perWorld;
        rig.DrawRig(context.Renderer, _map ??= Map, perWorld * root.Scale, context.Alpha * Alpha);
    }

    // The mapping of this draw, kept in fields so one delegate serves every frame.
    private Func<Vector3, Vector2>? _map;
    private Matrix3x2 _toScreen;
    private Vector3 _origin, _originLocal;
    private float _perWorld;

    private Vector2 Map(Vector3 world)
    {
        var d = (world - _origin) * _perWorld;
        return Vector2.Transform(new Vector2(_originLocal.X + d.X, _originLocal.Y + d.Y), _toScreen);
    }
}
