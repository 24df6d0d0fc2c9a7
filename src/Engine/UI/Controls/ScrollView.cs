using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Drag-scrolled content inside a panel's clip region. Dragging moves the panel one way and its
/// clip offset the other, so the content slides under a region that stays put; after a drag the
/// content coasts on its momentum and, with <see cref="DragEffect.MomentumAndSpring"/>, springs
/// back inside its bounds. The wheel scrolls too. The content bounds are measured from the
/// widgets below the view, or set from outside (<see cref="Bounds"/>) by lists that know the size
/// of rows they have not made. Moves run on real time in the late frame step, frame-rate
/// independent. Content widgets pass their touches on with <see cref="DragScrollView"/>.
/// </summary>
public class ScrollView : Component
{
    /// <summary>Momentum (UI units per second) one wheel notch gives, times <see cref="ScrollWheelFactor"/>.</summary>
    public const float WheelImpulse = 2000f;

    /// <summary>Strength of the spring back inside the bounds.</summary>
    public const float SpringStrength = 13f;

    /// <summary>Strength with which coasting slows down.</summary>
    public const float MomentumDamping = 9f;

    private const float WheelEasing = 20f;
    private const float MinSpeed = 1f;

    private Panel? _panel;
    private UIBounds? _customBounds;
    private bool _pressed;
    private bool _shouldMove;
    private bool _dragStarted;
    private Vector2 _lastPos;
    private Vector2 _dragStartOffset;
    private Vector2 _frameDrag;
    private float _scroll;
    private bool _ignoreBarCallbacks;
    private UIBounds? _barBounds;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Vertical;

    /// <summary>Axis weights for <see cref="ScrollMovement.Custom"/>.</summary>
    public Vector2 CustomMovement { get; set; } = new(1f, 0f);

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>Keeps the content inside its bounds (springing back or stopping at the edge).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Ignores drags while the content fits inside the view.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>The content starts following at the first movement, without jumping by the drag threshold.</summary>
    public bool SmoothDragStart { get; set; } = true;

    /// <summary>Content pulled beyond its bounds follows the finger at half speed.</summary>
    public bool OverscrollHalfSpeed { get; set; } = true;

    public float ScrollWheelFactor { get; set; } = 0.25f;

    /// <summary>How much of the drag speed the content keeps after release (35 keeps it all).</summary>
    public float MomentumAmount { get; set; } = 35f;

    public ScrollBar? HorizontalScrollBar { get; set; }

    public ScrollBar? VerticalScrollBar { get; set; }

    public ScrollBarVisibility ShowScrollBars { get; set; } = ScrollBarVisibility.OnlyIfNeeded;

    /// <summary>The drag amount <see cref="ResetPosition"/> goes to: (0, 0) is the left and top.</summary>
    public Vector2 RelativePositionOnReset { get; set; }

    /// <summary>Run when a drag ends, and again when the coasting after it has stopped.</summary>
    public DelegateList DragFinished { get; } = new();

    /// <summary>Speed of the content in UI units per second.</summary>
    public Vector2 Momentum { get; set; }

    public bool IsDragging => _pressed;

    /// <summary>
    /// Whether drags move the content and it coasts: <see cref="ShouldMove"/> as taken at the last
    /// press or wheel turn. Clearing it stops the coasting at once.
    /// </summary>
    public bool MoveEnabled
    {
        get => _shouldMove;
        set => _shouldMove = value;
    }

    /// <summary>The wheel turn still to be given to the content, in notches times <see cref="ScrollWheelFactor"/>.</summary>
    public float PendingWheel => _scroll;

    /// <summary>The last late step moved the content on its momentum (or the coasting ended in it).</summary>
    protected bool CoastedThisStep { get; private set; }

    public Panel Panel => _panel ??= SceneObject.GetComponent<Panel>() ?? SceneObject.AddComponent<Panel>();

    public bool CanMoveHorizontally => Movement is ScrollMovement.Horizontal or ScrollMovement.Unrestricted || (Movement == ScrollMovement.Custom && CustomMovement.X != 0f);

    public bool CanMoveVertically => Movement is ScrollMovement.Vertical or ScrollMovement.Unrestricted || (Movement == ScrollMovement.Custom && CustomMovement.Y != 0f);

    /// <summary>
    /// The content box in the view's plane: set from outside, or else measured afresh from the
    /// widgets below the view (widgets on the view's own object are not content).
    /// </summary>
    public virtual UIBounds Bounds
    {
        get => _customBounds ?? MeasureContent();
        set => _customBounds = value;
    }

    /// <summary>The region content is kept inside: the panel's clip region without its soft edges.</summary>
    public UIBounds ViewBounds
    {
        get
        {
            var view = Panel.FinalClipBounds;
            if (Panel.Clipping == PanelClipping.SoftClip)
            {
                var soft = Vector2.Min(Panel.ClipSoftness, view.Size / 2f);
                view = new UIBounds(view.Min + soft, view.Max - soft);
            }

            return view;
        }
    }

    public virtual bool ShouldMoveHorizontally => Bounds.Size.X + SoftExtra().X > Panel.ViewSize.X + 0.001f;

    public virtual bool ShouldMoveVertically => Bounds.Size.Y + SoftExtra().Y > Panel.ViewSize.Y + 0.001f;

    /// <summary>Whether a drag may move the content now.</summary>
    public virtual bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits)
            {
                return true;
            }

            var b = Bounds;
            var v = Panel.FinalClipBounds;
            return (CanMoveHorizontally && (b.Min.X < v.Min.X - 0.5f || b.Max.X > v.Max.X + 0.5f))
                || (CanMoveVertically && (b.Min.Y < v.Min.Y - 0.5f || b.Max.Y > v.Max.Y + 0.5f));
        }
    }

    /// <summary>Goes back to measuring the content after <see cref="Bounds"/> was set from outside.</summary>
    public void UseMeasuredBounds() => _customBounds = null;

    /// <summary>The start (true) or end of a drag of the current pointer.</summary>
    public void Press(bool pressed)
    {
        if (SmoothDragStart && pressed)
        {
            _dragStarted = false;
            _dragStartOffset = Vector2.Zero;
        }

        if (!IsActiveAndEnabled || (!pressed && !_pressed))
        {
            return;
        }

        _shouldMove = ShouldMove;
        if (!_shouldMove)
        {
            _pressed = false;
            return;
        }

        _pressed = pressed;
        if (pressed)
        {
            Momentum = Vector2.Zero;
            _scroll = 0f;
            _frameDrag = Vector2.Zero;
            DisableSpring();
            _lastPos = PointerInParent();
            return;
        }

        if (RestrictWithinPanel && Panel.HasRegion && DragEffect == DragEffect.MomentumAndSpring)
        {
            RestrictWithinBounds(false, CanMoveHorizontally, CanMoveVertically);
        }

        if (!SmoothDragStart || _dragStarted)
        {
            DragFinished.Invoke();
        }
    }

    /// <summary>Follows the current pointer while pressed.</summary>
    public void Drag()
    {
        if (!IsActiveAndEnabled || !_shouldMove || !_pressed)
        {
            return;
        }

        var pos = PointerInParent();
        if (SmoothDragStart)
        {
            if (!_dragStarted)
            {
                _dragStarted = true;
                _dragStartOffset = pos - _lastPos;
            }

            pos -= _dragStartOffset;
        }

        var offset = Constrain(pos - _lastPos);
        _lastPos = pos;
        if (offset == Vector2.Zero)
        {
            return;
        }

        if (OverscrollHalfSpeed && DragEffect == DragEffect.MomentumAndSpring && OutOfBounds().LengthSquared() > 1f)
        {
            offset *= 0.5f;
        }

        _frameDrag += offset;
        MoveRelative(offset);
        if (RestrictWithinPanel && Panel.HasRegion && DragEffect != DragEffect.MomentumAndSpring)
        {
            RestrictWithinBounds(true, CanMoveHorizontally, CanMoveVertically);
        }

        Dragged();
    }

    /// <summary>Called after a drag moved the content (and kept it inside its bounds when it had to).</summary>
    protected virtual void Dragged()
    {
    }

    /// <summary>A wheel turn of this many notches (positive away from the user scrolls towards the start).</summary>
    public void Scroll(float delta)
    {
        if (!IsActiveAndEnabled || ScrollWheelFactor == 0f || float.IsNaN(delta))
        {
            return;
        }

        DisableSpring();
        _shouldMove = ShouldMove;
        if (_scroll != 0f && MathF.Sign(_scroll) != MathF.Sign(delta))
        {
            _scroll = 0f;
            Momentum = Vector2.Zero;
        }

        _scroll += delta * ScrollWheelFactor;
    }

    /// <summary>
    /// Brings the content back inside its bounds: at once when <paramref name="instant"/> or
    /// without a spring effect, else by a spring to whole-unit positions. False when it was inside.
    /// </summary>
    public bool RestrictWithinBounds(bool instant, bool horizontal = true, bool vertical = true)
    {
        var offset = OutOfBounds();
        if (!horizontal)
        {
            offset.X = 0f;
        }

        if (!vertical)
        {
            offset.Y = 0f;
        }

        if (offset.LengthSquared() <= 1f)
        {
            return false;
        }

        Momentum = Vector2.Zero;
        _scroll = 0f;
        if (instant || DragEffect != DragEffect.MomentumAndSpring)
        {
            MoveRelative(offset);
        }
        else
        {
            var p = Transform.LocalPosition;
            var target = new Vector2(MathF.Round(p.X + offset.X), MathF.Round(p.Y + offset.Y));
            SpringPanel.Begin(SceneObject, target, SpringStrength);
        }

        return true;
    }

    /// <summary>Moves the content by an offset in the view's parent plane, the clip region staying put.</summary>
    public virtual void MoveRelative(Vector2 offset)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
        Panel.ClipOffset -= offset;
        UpdateScrollbars(false);
    }

    /// <summary>Moves the content by an offset given in UI units of the root.</summary>
    public void MoveAbsolute(Vector2 rootOffset)
    {
        var toParent = ParentFromRoot();
        MoveRelative(Vector2.Transform(rootOffset, toParent) - Vector2.Transform(Vector2.Zero, toParent));
    }

    /// <summary>
    /// Puts the view at fractions of the scrollable range, 0 to 1 per axis: x from the left, y from
    /// the top. Content without width or height is left as it is.
    /// </summary>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        DisableSpring();
        var b = Bounds;
        if (b.Size.X <= 0f || b.Size.Y <= 0f)
        {
            return;
        }

        var view = ViewBounds;
        float left = b.Min.X + (UIMath.Unit(x) * (b.Size.X - view.Size.X));
        float top = b.Max.Y - (UIMath.Unit(y) * (b.Size.Y - view.Size.Y));

        // The region moves by (left, top) - its corner; the content the other way, to whole units.
        var p = Transform.LocalPosition;
        var target = new Vector2(
            CanMoveHorizontally ? MathF.Round(p.X - (left - view.Min.X)) : p.X,
            CanMoveVertically ? MathF.Round(p.Y - (top - view.Max.Y)) : p.Y);
        var move = target - new Vector2(p.X, p.Y);
        if (move != Vector2.Zero)
        {
            bool ignore = _ignoreBarCallbacks;
            _ignoreBarCallbacks = !updateScrollbars;
            try
            {
                MoveRelative(move);
            }
            finally
            {
                _ignoreBarCallbacks = ignore;
            }
        }

        if (updateScrollbars)
        {
            UpdateScrollbars(false);
        }
    }

    /// <summary>Back to <see cref="RelativePositionOnReset"/>.</summary>
    public void ResetPosition()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SetDragAmount(RelativePositionOnReset.X, RelativePositionOnReset.Y, false);
        SetDragAmount(RelativePositionOnReset.X, RelativePositionOnReset.Y, true);
    }

    /// <summary>Shows on the bars which part of the content the view shows (their value and window size).</summary>
    public virtual void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
        {
            _shouldMove = ShouldMove;
        }

        if ((HorizontalScrollBar is null && VerticalScrollBar is null) || _ignoreBarCallbacks)
        {
            return;
        }

        var b = Bounds;
        var v = ViewBounds;
        _barBounds = b;
        _ignoreBarCallbacks = true;
        try
        {
            if (HorizontalScrollBar is { } h && b.Size.X > 0f)
            {
                ShowOnBar(h, (v.Min.X - b.Min.X) / b.Size.X, (b.Max.X - v.Max.X) / b.Size.X);
            }

            if (VerticalScrollBar is { } vertical && b.Size.Y > 0f)
            {
                ShowOnBar(vertical, (b.Max.Y - v.Max.Y) / b.Size.Y, (v.Min.Y - b.Min.Y) / b.Size.Y);
            }
        }
        finally
        {
            _ignoreBarCallbacks = false;
        }
    }

    /// <summary>Stops a spring back that is under way.</summary>
    public virtual void DisableSpring()
    {
        if (SceneObject.GetComponent<SpringPanel>() is { } spring)
        {
            spring.Enabled = false;
        }
    }

    protected internal override void Awake()
    {
        if (Panel.Clipping == PanelClipping.None)
        {
            Panel.Clipping = PanelClipping.ConstrainButDontClip;
        }
    }

    protected internal override void Start()
    {
        foreach (var (bar, handler) in new[] { (HorizontalScrollBar, nameof(OnHorizontalBar)), (VerticalScrollBar, nameof(OnVerticalBar)) })
        {
            if (bar is not null && !bar.ValueChanged.Contains(this, handler))
            {
                bar.ValueChanged.Add(this, handler);
            }
        }

        UpdateScrollbars(true);
        FadeBars(float.PositiveInfinity);
    }

    protected internal override void OnCloned(Component template) => _panel = null;

    protected internal override void LateUpdate()
    {
        CoastedThisStep = false;
        float dt = SceneObject.World.Clock.UnscaledDeltaTime;
        if ((HorizontalScrollBar is not null || VerticalScrollBar is not null) && _barBounds != Bounds)
        {
            UpdateScrollbars(true); // the content changed size (rows added, a grid placed its cells)
        }

        FadeBars(dt);
        if (_pressed)
        {
            if (dt > 0f)
            {
                var speed = _frameDrag / dt * (MomentumAmount / 35f);
                Momentum = Vector2.Lerp(Momentum, speed, UIMath.SpringStep(15f, dt));
            }

            _frameDrag = Vector2.Zero;
            return;
        }

        if (!_shouldMove)
        {
            _scroll = 0f;
            return;
        }

        if (_scroll != 0f)
        {
            float take = MathF.Abs(_scroll) < 0.001f ? _scroll : _scroll * UIMath.SpringStep(WheelEasing, dt);
            _scroll -= take;
            Momentum -= WheelAxis() * (take * WheelImpulse);
        }

        if (Momentum.LengthSquared() <= MinSpeed * MinSpeed)
        {
            Momentum = Vector2.Zero;
            return;
        }

        CoastedThisStep = true;
        float decay = MathF.Exp(-MomentumDamping * dt);
        var move = Constrain(Momentum * ((1f - decay) / MomentumDamping));
        Momentum *= decay;
        MoveRelative(move);
        if (RestrictWithinPanel && Panel.HasRegion)
        {
            if (DragEffect != DragEffect.MomentumAndSpring)
            {
                RestrictWithinBounds(true, CanMoveHorizontally, CanMoveVertically);
            }
            else if (OutOfBounds().LengthSquared() > 1f)
            {
                RestrictWithinBounds(false, CanMoveHorizontally, CanMoveVertically);
            }
        }

        if (Momentum.LengthSquared() <= MinSpeed * MinSpeed && _scroll == 0f)
        {
            Momentum = Vector2.Zero;
            DragFinished.Invoke();
        }
    }

    /// <summary>How far the content must move to lie inside <see cref="ViewBounds"/>: content smaller than the view keeps to its left and top.</summary>
    protected Vector2 OutOfBounds()
    {
        var offset = UIMath.ConstrainOffset(Bounds, ViewBounds);
        return new Vector2(CanMoveHorizontally ? offset.X : 0f, CanMoveVertically ? offset.Y : 0f);
    }

    private static void ShowOnBar(ScrollBar bar, float before, float after)
    {
        before = UIMath.Unit(before);
        after = UIMath.Unit(after);
        bar.BarSize = 1f - (before + after);
        bar.SetValue(before + after > 0.001f ? before / (before + after) : 0f, notify: true);
    }

    private Vector2 SoftExtra() => Panel.Clipping == PanelClipping.SoftClip ? Panel.ClipSoftness * 2f : Vector2.Zero;

    private UIBounds MeasureContent()
    {
        UIBounds? box = null;
        foreach (var child in Transform.Children)
        {
            if (WidgetBounds.Calculate(Transform, child) is { } b)
            {
                box = box is { } known ? known.Encapsulate(b) : b;
            }
        }

        return box ?? new UIBounds(Vector2.Zero, Vector2.Zero);
    }

    private Vector2 Constrain(Vector2 d) => Movement switch
    {
        ScrollMovement.Horizontal => new Vector2(d.X, 0f),
        ScrollMovement.Vertical => new Vector2(0f, d.Y),
        ScrollMovement.Custom => d * CustomMovement,
        _ => d,
    };

    private Vector2 WheelAxis() => Movement switch
    {
        ScrollMovement.Vertical => new Vector2(0f, 1f),
        ScrollMovement.Custom => CustomMovement,
        _ => new Vector2(1f, 0f),
    };

    private Matrix3x2 ParentFromRoot()
    {
        var root = SceneObject.GetComponentInParent<UIRoot>();
        var parent = Transform.Parent;
        return root is null || parent is null ? Matrix3x2.Identity : UIMath.Inverse(root.ToRoot(parent));
    }

    private Vector2 PointerInParent()
    {
        var root = SceneObject.GetComponentInParent<UIRoot>();
        return root is null ? Vector2.Zero : Vector2.Transform(root.CurrentPointer.Position, ParentFromRoot());
    }

    private void FadeBars(float dt)
    {
        if (HorizontalScrollBar is not null)
        {
            Fade(HorizontalScrollBar, ShouldMoveHorizontally, dt);
        }

        if (VerticalScrollBar is not null)
        {
            Fade(VerticalScrollBar, ShouldMoveVertically, dt);
        }
    }

    private void Fade(ScrollBar bar, bool needed, float dt)
    {
        bool moving = _pressed || Momentum.LengthSquared() > 0.0001f || SceneObject.GetComponent<SpringPanel>() is { Enabled: true };
        bool show = ShowScrollBars switch
        {
            ScrollBarVisibility.Always => true,
            ScrollBarVisibility.OnlyIfNeeded => needed,
            _ => needed && moving,
        };
        float alpha = bar.Alpha;
        float target = show ? 1f : 0f;
        float next = show ? MathF.Min(1f, alpha + (6f * dt)) : MathF.Max(0f, alpha - (3f * dt));
        if (next != alpha && alpha != target)
        {
            bar.Alpha = next;
        }
    }

    private void OnHorizontalBar()
    {
        if (!_ignoreBarCallbacks)
        {
            SetDragAmount(HorizontalScrollBar?.Value ?? 0f, VerticalScrollBar?.Value ?? 0f, false);
        }
    }

    private void OnVerticalBar()
    {
        if (!_ignoreBarCallbacks)
        {
            SetDragAmount(HorizontalScrollBar?.Value ?? 0f, VerticalScrollBar?.Value ?? 0f, false);
        }
    }

    private void OnPress(bool pressed) => Press(pressed);

    private void OnDrag(Vector2 delta) => Drag();

    private void OnScroll(float delta) => Scroll(delta);
}
