using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Boxes around the widgets of a subtree, measured in another transform's plane.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The box holding every enabled widget under <paramref name="content"/> (itself included), in
    /// the plane of <paramref name="relativeTo"/>; null when there is no widget.
    /// </summary>
    public static UIBounds? Calculate(Transform relativeTo, Transform content, bool includeInactive = false)
    {
        var toRelative = UIMath.Inverse(UIMath.ToAncestor(relativeTo, null));
        UIBounds? box = null;
        Collect(content, UIMath.ToAncestor(content, null) * toRelative, includeInactive, ref box);
        return box;
    }

    private static void Collect(Transform t, Matrix3x2 toRelative, bool includeInactive, ref UIBounds? box)
    {
        var obj = t.SceneObject;
        if (!obj.IsAlive || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Widget w && w.IsAlive && w.Enabled)
            {
                var local = w.LocalBounds;
                Span<Vector2> corners = [local.Min, local.Max, new(local.Min.X, local.Max.Y), new(local.Max.X, local.Min.Y)];
                foreach (var corner in corners)
                {
                    var p = Vector2.Transform(corner, toRelative);
                    box = box is { } b ? b.Encapsulate(p) : new UIBounds(p, p);
                }
            }
        }

        var children = t.Children;
        for (int k = 0; k < children.Count; k++)
        {
            Collect(children[k], UIMath.Local2D(children[k]) * toRelative, includeInactive, ref box);
        }
    }
}
