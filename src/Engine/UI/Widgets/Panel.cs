using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Draws the widgets below it (down to the next panel) as one layer: panels are drawn in order of
/// <see cref="Depth"/>, their widgets by their own depth. Its alpha multiplies into every widget of
/// its subtree, nested panels included, and a clipping panel cuts its subtree to its clip region.
/// </summary>
public sealed class Panel : Component
{
    private float _alpha = 1f;
    private Vector4 _clipRegion = new(0f, 0f, 300f, 200f);
    private Vector2 _clipSoftness = new(4f, 4f);

    /// <summary>Drawing order among all panels of the root: higher is drawn later, on top.</summary>
    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = UIMath.Unit(value);
    }

    public PanelClipping Clipping { get; set; }

    /// <summary>The clip region before the offset, in the panel's plane: centre x, centre y, width, height.</summary>
    public Vector4 ClipRegion
    {
        get => _clipRegion;
        set => _clipRegion = new Vector4(UIMath.Finite(value.X), UIMath.Finite(value.Y), UIMath.Size(value.Z), UIMath.Size(value.W));
    }

    /// <summary>Shifts the clip region; a scroll view moves the panel one way and this the other, so the region stays put on screen.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>Width of the soft edges of a <see cref="PanelClipping.SoftClip"/> panel, in UI units.</summary>
    public Vector2 ClipSoftness
    {
        get => _clipSoftness;
        set => _clipSoftness = new Vector2(UIMath.Size(value.X), UIMath.Size(value.Y));
    }

    /// <summary>The panel cuts off what lies outside its region.</summary>
    public bool Clips => Clipping is PanelClipping.HardClip or PanelClipping.SoftClip;

    /// <summary>The panel has a clip region (clipping or only constraining).</summary>
    public bool HasRegion => Clipping != PanelClipping.None;

    /// <summary>
    /// The region in effect in the panel's plane, offset included: centre x, centre y, width,
    /// height. A panel without a region answers the root's visible area seen from the panel.
    /// </summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            if (HasRegion)
            {
                return new Vector4(_clipRegion.X + ClipOffset.X, _clipRegion.Y + ClipOffset.Y, _clipRegion.Z, _clipRegion.W);
            }

            var visible = VisibleRootArea();
            return new Vector4(visible.Center.X, visible.Center.Y, visible.Size.X, visible.Size.Y);
        }
    }

    /// <summary><see cref="FinalClipRegion"/> as a box.</summary>
    public UIBounds FinalClipBounds
    {
        get
        {
            var r = FinalClipRegion;
            return UIBounds.FromCenter(new Vector2(r.X, r.Y), new Vector2(r.Z, r.W));
        }
    }

    /// <summary>Size of the view: the clip region's, or the root's visible size without a region.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var r = FinalClipRegion;
            return new Vector2(r.Z, r.W);
        }
    }

    public UIRoot? Root => SceneObject.GetComponentInParent<UIRoot>();

    private UIBounds VisibleRootArea()
    {
        var root = Root;
        if (root is null)
        {
            return UIBounds.FromCenter(Vector2.Zero, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight));
        }

        var toPanel = UIMath.Inverse(UIMath.ToAncestor(Transform, root.Transform));
        var visible = root.VisibleBounds;
        var a = Vector2.Transform(visible.Min, toPanel);
        var b = Vector2.Transform(visible.Max, toPanel);
        return new UIBounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
