using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A rectangle of the user interface placed by its transform under a <see cref="UIRoot"/>: size,
/// pivot, depth, colour and optional anchors to the root's edges. The plain widget draws nothing;
/// it serves as an invisible touch area when <see cref="RaycastTarget"/> is set. Local units are
/// the root's design units, y upwards.
/// </summary>
public class Widget : Component, ITintable
{
    private float _width = 100f;
    private float _height = 100f;
    private Color _color = Color.White;
    private Vector4 _drawRegion = new(0f, 0f, 1f, 1f);

    public float Width
    {
        get => _width;
        set => SetDimensions(value, _height);
    }

    public float Height
    {
        get => _height;
        set => SetDimensions(_width, value);
    }

    /// <summary>Sets both sizes; NaN and negative sizes become 0.</summary>
    public void SetDimensions(float width, float height)
    {
        float w = UIMath.Size(width);
        float h = UIMath.Size(height);
        if (w == _width && h == _height)
        {
            return;
        }

        _width = w;
        _height = h;
        OnDimensionsChanged();
    }

    public Vector2 Size => new(_width, _height);

    public WidgetPivot Pivot { get; set; } = WidgetPivot.Center;

    /// <summary>The pivot as fractions of the size: x 0 left to 1 right, y 0 bottom to 1 top.</summary>
    public Vector2 PivotOffset => PivotFraction(Pivot);

    /// <summary>Drawing order among the widgets of the same panel: higher is drawn later, on top.</summary>
    public int Depth { get; set; }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(UIMath.Unit(value));
    }

    /// <summary>Receives touches: the topmost target under a touch gets its events.</summary>
    public bool RaycastTarget { get; set; }

    public AnchorEdge? LeftAnchor { get; set; }

    public AnchorEdge? RightAnchor { get; set; }

    public AnchorEdge? BottomAnchor { get; set; }

    public AnchorEdge? TopAnchor { get; set; }

    public bool IsAnchored => LeftAnchor.HasValue || RightAnchor.HasValue || BottomAnchor.HasValue || TopAnchor.HasValue;

    /// <summary>Ties the edges given to the root's visible area; the layout step applies them every frame.</summary>
    public void SetAnchors(AnchorEdge? left, AnchorEdge? bottom, AnchorEdge? right, AnchorEdge? top)
    {
        LeftAnchor = left;
        BottomAnchor = bottom;
        RightAnchor = right;
        TopAnchor = top;
    }

    /// <summary>Stretches the widget over the root's visible area, inset by the given margin.</summary>
    public void StretchToRoot(float inset = 0f) =>
        SetAnchors(AnchorEdge.Start(inset), AnchorEdge.Start(inset), AnchorEdge.End(-inset), AnchorEdge.End(-inset));

    /// <summary>
    /// The part of the rectangle that is drawn, as fractions (left, bottom, right, top); progress
    /// and scroll bars draw their foreground through it. Touches use the whole rectangle.
    /// </summary>
    public Vector4 DrawRegion
    {
        get => _drawRegion;
        set
        {
            float l = UIMath.Unit(value.X);
            float b = UIMath.Unit(value.Y);
            _drawRegion = new Vector4(l, b, MathF.Max(l, UIMath.Unit(value.Z)), MathF.Max(b, UIMath.Unit(value.W)));
        }
    }

    /// <summary>The rectangle in the widget's own plane, around its transform position.</summary>
    public UIBounds LocalBounds
    {
        get
        {
            var pivot = PivotOffset;
            var min = new Vector2(-pivot.X * _width, -pivot.Y * _height);
            return new UIBounds(min, min + new Vector2(_width, _height));
        }
    }

    /// <summary>The drawn part of <see cref="LocalBounds"/> (see <see cref="DrawRegion"/>).</summary>
    public UIBounds DrawBounds
    {
        get
        {
            var b = LocalBounds;
            var size = b.Size;
            return new UIBounds(
                b.Min + new Vector2(size.X * _drawRegion.X, size.Y * _drawRegion.Y),
                b.Min + new Vector2(size.X * _drawRegion.Z, size.Y * _drawRegion.W));
        }
    }

    public UIRoot? Root => SceneObject.GetComponentInParent<UIRoot>();

    /// <summary>The panel that draws this widget: the nearest one on this object or above.</summary>
    public Panel? Panel => SceneObject.GetComponentInParent<Panel>();

    /// <summary>Where the widget is on screen now (its bounding rectangle in pixels); empty outside a root.</summary>
    public Rect ScreenRect
    {
        get
        {
            var root = Root;
            return root is null ? default : UIMath.Bounds(root.ToScreen(Transform), LocalBounds);
        }
    }

    /// <summary>Emits this widget's draw commands. Must not change any state.</summary>
    protected internal virtual void Draw(in DrawContext context)
    {
    }

    /// <summary>Called after the width or height changed.</summary>
    protected virtual void OnDimensionsChanged()
    {
    }

    /// <summary>Makes the widgets of an object touch targets, for the components that take touches.</summary>
    internal static void MakeRaycastTarget(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Widget w)
            {
                w.RaycastTarget = true;
            }
        }
    }

    internal static Vector2 PivotFraction(WidgetPivot pivot) => pivot switch
    {
        WidgetPivot.TopLeft => new Vector2(0f, 1f),
        WidgetPivot.Top => new Vector2(0.5f, 1f),
        WidgetPivot.TopRight => new Vector2(1f, 1f),
        WidgetPivot.Left => new Vector2(0f, 0.5f),
        WidgetPivot.Right => new Vector2(1f, 0.5f),
        WidgetPivot.BottomLeft => new Vector2(0f, 0f),
        WidgetPivot.Bottom => new Vector2(0.5f, 0f),
        WidgetPivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
