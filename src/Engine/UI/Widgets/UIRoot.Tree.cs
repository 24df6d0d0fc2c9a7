/*
 * Flattens the live tree into sorted panels and widgets, which both drawing and hit testing use,
 * so what is on top for the eye is on top for touch. BuildTree seeds an entry for the root, Walk
 * descends with the current matrix and panel, and EnterPanel derives a nested panel's alpha and
 * clip from its parent's. Render reads the result forwards and HitTest backwards. The lists belong
 * to the shared scratch and are refilled by the next walk, so a caller must finish with them
 * before another one starts.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

public sealed partial class UIRoot
{
    private TreeScratch _scratch = new();

    /// <summary>
    /// Draws the tree: panels in order of depth (ties in tree order), each one's widgets in order of
    /// their depth, clipped to the panel's clip region and those of the clipping panels above it.
    /// Widgets wholly outside their clip are skipped. Changes no state of the tree.
    /// </summary>
    public void Render(IRenderer renderer)
    {
        var panels = BuildTree();
        var owners = renderer as IDrawOwners;
        foreach (var entry in panels)
        {
            // Decided before a clip is pushed, so that each push below is matched by the one
            // PopClip.
            if (entry.Widgets.Count == 0 || entry.Alpha <= 0f || (entry.HasClip && entry.Clip.IsEmpty))
            {
                continue;
            }

            if (entry.HasClip)
            {
                if (entry.Softness != Vector2.Zero)
                {
                    renderer.PushSoftClip(entry.Clip, entry.Softness);
                }
                else
                {
                    renderer.PushClip(entry.Clip);
                }
            }

            foreach (var w in entry.Widgets)
            {
                // A panel without clipping carries the whole screen as its clip, so this also
                // drops its off-screen widgets.
                if (!Overlaps(UIMath.Bounds(w.ToScreen, w.Widget.LocalBounds), entry.Clip))
                {
                    continue;
                }

                owners?.Owner(w.Widget);
                w.Widget.Draw(new DrawContext(renderer, this, w.ToScreen, entry.Alpha, entry.Clip));
            }

            if (entry.HasClip)
            {
                renderer.PopClip();
            }
        }

        owners?.Owner(null);
    }

    /// <summary>The topmost touch target under a screen point, through depth and clipping; null when none.</summary>
    public Widget? HitTest(Vector2 screen)
    {
        var panels = BuildTree();
        // Goes against the drawing order, so the first match is the topmost. Alpha is not
        // consulted: a fully transparent panel is not drawn but can still be hit.
        for (int p = panels.Count - 1; p >= 0; p--)
        {
            var entry = panels[p];
            if (entry.HasClip && !entry.Clip.Contains(screen))
            {
                continue;
            }

            for (int i = entry.Widgets.Count - 1; i >= 0; i--)
            {
                var w = entry.Widgets[i];
                if (!w.Widget.RaycastTarget)
                {
                    continue;
                }

                // Testing in the widget's own plane keeps the result exact for rotated widgets,
                // where a screen bounding box would be too large.
                var local = Vector2.Transform(screen, UIMath.Inverse(w.ToScreen));
                if (w.Widget.LocalBounds.Contains(local))
                {
                    return w.Widget;
                }
            }
        }

        return null;
    }

    private static bool Overlaps(Rect a, Rect clip) =>
        a.X <= clip.Right && a.Right >= clip.X && a.Y <= clip.Bottom && a.Bottom >= clip.Y;

    private void ResetScratch() => _scratch = new TreeScratch();

    /// <summary>Walks the live tree into the scratch lists: panels sorted for drawing, widgets sorted in each.</summary>
    private List<PanelEntry> BuildTree()
    {
        var s = _scratch;
        s.Reset();
        var full = new Rect(0f, 0f, _screenSize.X, _screenSize.Y);
        var rootPanel = s.NewPanel();
        // The root's entry is filled here and isRoot stops Walk from entering the same panel
        // again. HasClip stays false, so the screen rectangle only culls.
        rootPanel.Panel = SceneObject.GetComponent<Panel>();
        rootPanel.Order = s.NextOrder++;
        rootPanel.Alpha = rootPanel.Panel?.Alpha ?? 1f;
        rootPanel.Depth = rootPanel.Panel?.Depth ?? 0;
        rootPanel.Clip = full;
        Walk(Transform, RootToScreen, rootPanel, isRoot: true);

        s.Sorted.AddRange(s.Panels);
        // List.Sort is not stable, so Order settles ties. Depths are compared across the whole
        // tree, not within a parent: a nested panel at depth -1 is drawn before its parent at 0.
        s.Sorted.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        for (int i = 0; i < s.Sorted.Count; i++)
        {
            s.Sorted[i].SortIndex = i;
            s.Sorted[i].Widgets.Sort(static (a, b) => a.Widget.Depth != b.Widget.Depth ? a.Widget.Depth.CompareTo(b.Widget.Depth) : a.Order.CompareTo(b.Order));
        }

        return s.Sorted;
    }

    private void Walk(Transform t, Matrix3x2 toScreen, PanelEntry panel, bool isRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var s = _scratch;
        var components = obj.Components;
        if (!isRoot)
        {
            // The panel is looked up before any widget is added, so widgets on the same object
            // belong to it even when they precede it in the component list. Only the first enabled
            // panel counts.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Panel p && p.IsActiveAndEnabled)
                {
                    panel = EnterPanel(p, toScreen, panel);
                    break;
                }
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is Widget w)
            {
                panel.Widgets.Add(new WidgetEntry(w, s.NextOrder++, toScreen));
            }

            if (c is IBackKeyHandler handler)
            {
                s.BackHandlers.Add((handler, panel, s.NextOrder++));
            }
        }

        var children = t.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[k];
            // The child's matrix goes on the left because System.Numerics transforms row vectors:
            // local first, then the parent's path to the screen.
            Walk(child, UIMath.Local2D(child) * toScreen, panel, isRoot: false);
        }
    }

    private PanelEntry EnterPanel(Panel p, Matrix3x2 toScreen, PanelEntry parent)
    {
        var entry = _scratch.NewPanel();
        entry.Panel = p;
        entry.Order = _scratch.NextOrder++;
        entry.Depth = p.Depth;
        // Alpha multiplies down the nesting, so 0.5 inside 0.5 draws at 0.25.
        entry.Alpha = parent.Alpha * p.Alpha;
        entry.HasClip = parent.HasClip || p.Clips;
        entry.Clip = parent.Clip;
        entry.Softness = parent.Softness;
        if (p.Clips)
        {
            var region = UIMath.Bounds(toScreen, p.FinalClipBounds);
            // A nested clip can only shrink: a region from x 50 to 150 in a parent clip from 0 to
            // 100 leaves 50 to 100.
            entry.Clip = region.Intersect(parent.Clip);
            var scale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
            // Softness is converted to pixels, so 10 units at scale 1.5 become 15. A clipping
            // panel replaces the inherited softness, while a panel that does not clip keeps it.
            entry.Softness = p.Clipping == PanelClipping.SoftClip ? p.ClipSoftness * scale : Vector2.Zero;
        }

        return entry;
    }

    /// <summary>One panel of the walk: where it clips, its alpha, and its widgets.</summary>
    private sealed class PanelEntry
    {
        public Panel? Panel;
        public int Order;
        public int Depth;
        /// <summary>
        /// Position in the sorted list, set once sorting is done, so code holding an entry can
        /// compare panels without searching.
        /// </summary>
        public int SortIndex;
        public float Alpha;
        public bool HasClip;
        public Rect Clip;
        public Vector2 Softness;
        public readonly List<WidgetEntry> Widgets = new();
    }

    private readonly record struct WidgetEntry(Widget Widget, int Order, Matrix3x2 ToScreen);

    /// <summary>Lists reused by every walk, so drawing and hit testing allocate nothing in the steady state.</summary>
    private sealed class TreeScratch
    {
        private readonly List<PanelEntry> _pool = new();
        private int _used;

        public readonly List<PanelEntry> Panels = new();
        public readonly List<PanelEntry> Sorted = new();
        public readonly List<(IBackKeyHandler Handler, PanelEntry Panel, int Order)> BackHandlers = new();
        /// <summary>
        /// One counter numbers panels, widgets and back handlers alike, so their orders can be
        /// compared with each other.
        /// </summary>
        public int NextOrder;

        /// <summary>
        /// Order, Alpha and Clip of a reused entry keep their old values, so the caller must set
        /// them.
        /// </summary>
        public PanelEntry NewPanel()
        {
            if (_used == _pool.Count)
            {
                _pool.Add(new PanelEntry());
            }

            var entry = _pool[_used++];
            entry.Widgets.Clear();
            entry.Panel = null;
            entry.Depth = 0;
            entry.HasClip = false;
            entry.Softness = Vector2.Zero;
            Panels.Add(entry);
            return entry;
        }

        public void Reset()
        {
            // Rewinding the index keeps the pooled entries and the capacity of their widget lists
            // for the next walk.
            _used = 0;
            NextOrder = 0;
            Panels.Clear();
            Sorted.Clear();
            BackHandlers.Clear();
        }
    }
}
