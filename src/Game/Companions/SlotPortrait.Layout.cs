/*
 * Builds one portrait grid cell whose origin is its top-left corner, so x offsets are positive and
 * y offsets negative. The parts that are redrawn later are kept in the cell's fields, and the
 * frame's click goes to OnClick.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Companions;

public sealed partial class SlotPortrait
{
    public const int Pitch = 112;

    /// <summary>A grid cell hanging from its top-left corner: frame, portrait, the edge's place, selection, new mark and name.</summary>
    internal static SceneObject Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(SlotPortrait));
        var cell = top.AddComponent<SlotPortrait>();
        // Half the pitch, 56: the frame is centred at (56, -56) with a side of 104, which leaves 4
        // free on each side of the cell.
        float c = Pitch / 2f;
        var frame = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", c, -c, Pitch - 8f, Pitch - 8f, depth);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, nameof(OnClick));
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        cell.spr_portrait = UiKit.Sprite(top.Transform, "spr_portrait", "icon_pt_001", c, -c + 8f, 64f, 64f, depth + 1, SpriteDrawMode.Simple);
        // Only the place for an edge; obj_edge is not set here.
        cell.trf_edge = UiKit.Object(top.Transform, "trf_edge", c, -c + 8f).Transform;
        cell.obj_select = UiKit.Sprite(top.Transform, "obj_select", "slot_select", c, -c, Pitch, Pitch, depth + 3).SceneObject;
        cell.obj_new = UiKit.Sprite(top.Transform, "obj_new", "mark_red_dot", Pitch - 16f, -16f, 20f, 20f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        cell.lb_name = UiKit.Label(top.Transform, "lb_name", c, -Pitch + 18f, Pitch - 12f, 22f, 15f, depth + 2); // inside the card's drawn frame
        cell.lb_name.Overflow = LabelOverflow.ShrinkContent;
        return top;
    }
}
