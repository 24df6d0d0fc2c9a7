using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Drags a target transform with the pointer along the allowed axes; after release it may coast
/// on its momentum and, when restricted to a panel, spring back inside the panel's region. Both
/// the movement and the spring can be cancelled from code.
/// </summary>
public sealed class DragObject : Component
{
    private bool _pressed;
    private bool _springing;
    private Vector2 _springTarget;
    private Vector2 _frameDrag;

    /// <summary>What moves; this object when not set.</summary>
    public Transform? Target { get; set; }

    /// <summary>Axis weights: (1, 0) drags sideways only.</summary>
    public Vector2 Movement { get; set; } = Vector2.One;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    public float MomentumAmount { get; set; } = 35f;

    /// <summary>Keeps the target's widgets inside <see cref="ContentPanel"/>'s region.</summary>
    public bool RestrictWithinPanel { get; set; }

    /// <summary>The panel to keep inside; the nearest one above the target when not set.</summary>
    public Panel? ContentPanel { get; set; }

    /// <summary>Speed of the target in its parent's units per second.</summary>
    public Vector2 Momentum { get; set; }

    public bool IsDragging => _pressed;

    public bool IsSpringing => _springing;

    /// <summary>Stops the drag in progress and any coasting.</summary>
    public void CancelMovement()
    {
        _pressed = false;
        Momentum = Vector2.Zero;
        _frameDrag = Vector2.Zero;
    }

    /// <summary>Stops a spring back in progress where it is.</summary>
    public void CancelSpring() => _springing = false;

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected internal override void OnDisable() => CancelMovement();

    protected internal override void Update()
    {
        float dt = SceneObject.World.Clock.UnscaledDeltaTime;
        var target = Target ?? Transform;
        if (_pressed)
        {
            if (dt > 0f)
            {
                Momentum = Vector2.Lerp(Momentum, _frameDrag / dt * (MomentumAmount / 35f), UIMath.SpringStep(15f, dt));
            }

            _frameDrag = Vector2.Zero;
            return;
        }

        if (DragEffect != DragEffect.None && Momentum.LengthSquared() > 1f)
        {
            float decay = MathF.Exp(-ScrollView.MomentumDamping * dt);
            Move(target, Momentum * ((1f - decay) / ScrollView.MomentumDamping));
            Momentum *= decay;
            if (RestrictWithinPanel)
            {
                Restrict(target, instant: DragEffect != DragEffect.MomentumAndSpring);
            }
        }
        else
        {
            Momentum = Vector2.Zero;
        }

        if (_springing)
        {
            var p = target.LocalPosition;
            var now = new Vector2(p.X, p.Y);
            var next = Vector2.Lerp(now, _springTarget, UIMath.SpringStep(ScrollView.SpringStrength, dt));
            if (Vector2.DistanceSquared(next, _springTarget) < 0.25f)
            {
                next = _springTarget;
                _springing = false;
            }

            target.LocalPosition = new Vector3(next.X, next.Y, p.Z);
        }
    }

    private void OnPress(bool pressed)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (pressed)
        {
            _pressed = true;
            _springing = false;
            Momentum = Vector2.Zero;
            _frameDrag = Vector2.Zero;
            return;
        }

        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        if (DragEffect == DragEffect.None)
        {
            Momentum = Vector2.Zero;
        }

        if (RestrictWithinPanel)
        {
            Restrict(Target ?? Transform, instant: DragEffect != DragEffect.MomentumAndSpring);
        }
    }

    private void OnDrag(Vector2 delta)
    {
        if (!_pressed || !IsActiveAndEnabled)
        {
            return;
        }

        var target = Target ?? Transform;
        var root = SceneObject.GetComponentInParent<UIRoot>();
        var local = delta;
        if (root is not null && target.Parent is { } parent)
        {
            var toParent = UIMath.Inverse(root.ToRoot(parent));
            local = Vector2.Transform(delta, toParent) - Vector2.Transform(Vector2.Zero, toParent);
        }

        local *= Movement;
        _frameDrag += local;
        Move(target, local);
        if (RestrictWithinPanel && DragEffect != DragEffect.MomentumAndSpring)
        {
            Restrict(target, instant: true);
        }
    }

    private static void Move(Transform target, Vector2 by)
    {
        var p = target.LocalPosition;
        target.LocalPosition = new Vector3(p.X + by.X, p.Y + by.Y, p.Z);
    }

    private void Restrict(Transform target, bool instant)
    {
        var panel = ContentPanel ?? target.Parent?.SceneObject.GetComponentInParent<Panel>();
        if (panel is null || WidgetBounds.Calculate(panel.Transform, target) is not { } content)
        {
            return;
        }

        var offset = UIMath.ConstrainOffset(content, panel.FinalClipBounds);
        if (offset.LengthSquared() <= 1f)
        {
            return;
        }

        // The offset is in the panel's plane; the target moves in its parent's.
        var toParent = target.Parent is null ? Matrix3x2.Identity : UIMath.Between(panel.Transform, target.Parent);
        var local = Vector2.Transform(offset, toParent) - Vector2.Transform(Vector2.Zero, toParent);
        Momentum = Vector2.Zero;
        if (instant)
        {
            Move(target, local);
            return;
        }

        var p = target.LocalPosition;
        _springTarget = new Vector2(MathF.Round(p.X + local.X), MathF.Round(p.Y + local.Y));
        _springing = true;
    }
}
