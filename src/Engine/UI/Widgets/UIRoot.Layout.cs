/*
 * Lays out a UI root's tree in one pass. LayoutNow first walks the active objects with Collect,
 * noting anchored widgets, labels and groups that asked to be repositioned, and only then changes
 * anything: anchors, then text, then groups. ApplyAnchors works in root units, lets Edges solve
 * one axis at a time, and converts the result back into the parent's plane.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

public sealed partial class UIRoot
{
    private LayoutScratch _layout = new();

    /// <summary>
    /// The layout step, run every frame after the end-of-frame destroys: anchored widgets follow the
    /// root's edges, labels lay out changed text, and grids and tables that were asked to place
    /// their children again do so (innermost first). Safe to call at any time.
    /// </summary>
    public void LayoutNow()
    {
        var s = _layout;
        s.Clear();
        Collect(Transform, s);
        // Collect lists parents before children, and ApplyAnchors reads the parent's transform
        // afresh, so a child is placed against a parent that has already moved.
        foreach (var widget in s.Anchored)
        {
            ApplyAnchors(widget);
        }

        foreach (var label in s.Labels)
        {
            label.ProcessText();
        }

        // The list is parent-first, so going backwards lets an outer group place children whose
        // own groups are already arranged.
        for (int i = s.Groups.Count - 1; i >= 0; i--)
        {
            s.Groups[i].Reposition();
        }

        s.Clear();
    }

    private void ResetLayoutScratch() => _layout = new LayoutScratch();

    private static void Collect(Transform t, LayoutScratch s)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is Widget w && w.IsAnchored)
            {
                s.Anchored.Add(w);
            }

            if (c is Label label)
            {
                s.Labels.Add(label);
            }

            if (c is IRepositionable group && group.RepositionNow)
            {
                s.Groups.Add(group);
            }
        }

        var children = t.Children;
        for (int k = 0; k < children.Count; k++)
        {
            Collect(children[k], s);
        }
    }

    /// <summary>Moves and sizes a widget so its anchored edges sit on the root's visible edges.</summary>
    private void ApplyAnchors(Widget w)
    {
        var parent = w.Transform.Parent;
        var parentToRoot = parent is null || parent == Transform ? Matrix3x2.Identity : UIMath.ToAncestor(parent, Transform);
        var toRoot = UIMath.Local2D(w.Transform) * parentToRoot;
        var box = w.LocalBounds;
        var a = Vector2.Transform(box.Min, toRoot);
        var b = Vector2.Transform(box.Max, toRoot);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        // Root units covered by one local unit on each axis, unaffected by rotation. The floor
        // prevents a division by zero for a widget scaled to nothing.
        float sx = MathF.Max(new Vector2(toRoot.M11, toRoot.M12).Length(), 1e-6f);
        float sy = MathF.Max(new Vector2(toRoot.M21, toRoot.M22).Length(), 1e-6f);

        var visible = VisibleBounds;
        (float left, float right) = Edges(min.X, max.X, w.LeftAnchor, w.RightAnchor, visible.Min.X, visible.Size.X);
        (float bottom, float top) = Edges(min.Y, max.Y, w.BottomAnchor, w.TopAnchor, visible.Min.Y, visible.Size.Y);

        w.SetDimensions((right - left) / sx, (top - bottom) / sy);
        var pivot = w.PivotOffset;
        // Uses the size read back from the widget, since SetDimensions turns negative or NaN sizes
        // into 0.
        var pivotRoot = new Vector2(left + (pivot.X * w.Width * sx), bottom + (pivot.Y * w.Height * sy));
        var local = Vector2.Transform(pivotRoot, UIMath.Inverse(parentToRoot));
        w.Transform.LocalPosition = new Vector3(local.X, local.Y, w.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// With a visible range of -640 to 640 and a widget spanning -50 to 50, a low anchor at
    /// fraction 0, offset 10, gives -630 to -530, keeping the size. Adding a high anchor at
    /// fraction 1, offset -10, stretches it to -630 to 630. With no anchor on this axis both edges
    /// come back unchanged.
    /// </summary>
    private static (float Low, float High) Edges(float low, float high, AnchorEdge? lowAnchor, AnchorEdge? highAnchor, float visibleMin, float visibleSize)
    {
        float size = high - low;
        if (lowAnchor is { } l)
        {
            low = visibleMin + (l.Relative * visibleSize) + l.Offset;
        }

        if (highAnchor is { } h)
        {
            high = visibleMin + (h.Relative * visibleSize) + h.Offset;
        }

        if (lowAnchor.HasValue && !highAnchor.HasValue)
        {
            high = low + size;
        }
        else if (highAnchor.HasValue && !lowAnchor.HasValue)
        {
            low = high - size;
        }

        // Anchors that cross collapse to zero size at the low edge.
        return (low, MathF.Max(low, high));
    }

    private sealed class LayoutScratch
    {
        public readonly List<Widget> Anchored = new();
        public readonly List<Label> Labels = new();
        public readonly List<IRepositionable> Groups = new();

        public void Clear()
        {
            Anchored.Clear();
            Labels.Clear();
            Groups.Clear();
        }
    }
}
