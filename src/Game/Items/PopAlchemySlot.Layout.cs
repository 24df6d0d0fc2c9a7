/*
 * Builds one alchemy panel and stores in the slot's fields the widgets its logic switches on and
 * off. The states of a sub-slot (empty, with an option, locked) are separate groups laid over the
 * same area, and RefreshUI picks the one to show. Circles, marks, edges and selections go into
 * lists that are later read by index, so the order of creation here is part of the contract.
 * Clicks are bound by method name to the slot itself.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopAlchemySlot
{
    /// <summary>
    /// Distance between circle centres: with five circles, (i - 2) * 52 gives x = -104, -52, 0, 52
    /// and 104, a row centred on the panel.
    /// </summary>
    private const float CircleGap = 52f;

    /// <summary>The sprites of a circle's marks, by mark index.</summary>
    private static readonly string[] s_circleClicks = [nameof(OnClickCircle0), nameof(OnClickCircle1), nameof(OnClickCircle2), nameof(OnClickCircle3), nameof(OnClickCircle4)];

    /// <summary>
    /// Ordered to match MarkVip, MarkPaid, MarkLock and MarkOn; the index is also the place in each
    /// obj_marks array, so a reordering must change both.
    /// </summary>
    private static readonly string[] s_marks = ["icon_goods_vippoint", "icon_goods_gold", "icon_lock", "mark_on"];

    /// <summary>
    /// A panel: the sub-slot's picture between the arrows, the five circles, and below them the empty
    /// line, the option (set icon, name, set number, lines) or the lock (price or VIP rank, open
    /// button), then the extraction button; three edge and three selection frames lie around it.
    /// </summary>
    internal static PopAlchemySlot Build(Transform parent, string name, float x)
    {
        var top = UiKit.Object(parent, name, x, 0f);
        var slot = top.AddComponent<PopAlchemySlot>();
        var t = top.Transform;
        UiKit.Sprite(t, "bg", "column_bg", 0f, 0f, 350f, 520f, 2);
        // The three edges lie on one spot, and so do the three selections. RefreshUI hides them
        // and shows the one at alchemy_id - 1, so id 1 uses index 0 and id 3 uses index 2.
        for (int i = 0; i < 3; i++)
        {
            var edge = UiKit.Sprite(t, "obj_edge_" + i, "slot_select", 0f, 0f, 362f, 532f, 3);
            slot.obj_edge.Add(edge.SceneObject);
            var select = UiKit.Sprite(t, "obj_select_" + i, "bg_select", 0f, -80f, 330f, 200f, 3);
            slot.obj_select.Add(select.SceneObject);
        }

        slot.spr_icon = UiKit.Sprite(t, "spr_icon", "icon_alchemy_1", 0f, 185f, 100f, 100f, 4, SpriteDrawMode.Simple);
        slot.obj_flash = UiKit.Sprite(t, "obj_flash", "icon_flash", 0f, 185f, 120f, 120f, 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_flash.SetActive(false);
        UiKit.IconButton(t, "btn_left", "btn_arrow_left", -130f, 185f, 56f, slot, nameof(OnClickLeft));
        UiKit.IconButton(t, "btn_right", "btn_arrow_right", 130f, 185f, 56f, slot, nameof(OnClickRight));
        for (int i = 0; i < SubSlots; i++)
        {
            var circle = UiKit.Object(t, "circle_" + i, (i - 2) * CircleGap, 105f);
            // Each circle takes the handler at its own index, so s_circleClicks needs at least
            // SubSlots entries.
            UiKit.Button(circle.Transform, "bg", "bg_unselect", 0f, 0f, 44f, 44f, 4, slot, s_circleClicks[i]); // a circle shows its sub-slot
            var marks = new SceneObject[s_marks.Length];
            for (int m = 0; m < s_marks.Length; m++)
            {
                // The "on" mark is as large as the 44-unit circle and one depth higher, because it
                // is shown together with a VIP, paid or lock mark of 30 units.
                float size = m == MarkOn ? 44f : 30f;
                marks[m] = UiKit.Sprite(circle.Transform, "mark_" + m, s_marks[m], 0f, 0f, size, size, m == MarkOn ? 6 : 5, SpriteDrawMode.Simple).SceneObject;
            }

            slot.obj_circle.Add(circle);
            slot.obj_marks.Add(marks);
        }

        var empty = UiKit.Object(t, "obj_empty", 0f, -60f);
        slot.obj_empty = empty;
        slot.lb_empty = UiKit.Label(empty.Transform, "lb_empty", 0f, 0f, 320f, 90f, 22f, 4, Color.White);

        var info = UiKit.Object(t, "obj_info", 0f, -40f);
        slot.obj_info = info;
        slot.spr_set_icon = UiKit.Sprite(info.Transform, "spr_set_icon", "icon_alchemy_1", -115f, 20f, 80f, 80f, 4, SpriteDrawMode.Simple);
        slot.spr_set_grade = UiKit.Sprite(info.Transform, "spr_set_grade", "icon_lock", -115f, 20f, 84f, 84f, 5);
        slot.lb_name = UiKit.Outlined(UiKit.Label(info.Transform, "lb_name", 45f, 40f, 230f, 32f, 22f, 4, Color.White));
        // A filled crucible's card is selected: its set number and option lines stand on the light selection.
        slot.lb_set_number = UiKit.Label(info.Transform, "lb_set_number", 45f, 5f, 230f, 28f, 18f, 4, UiKit.Ink);
        slot.lb_desc = UiKit.Label(info.Transform, "lb_desc", 0f, -80f, 320f, 100f, 18f, 4, UiKit.Ink);

        var locked = UiKit.Object(t, "obj_lock", 0f, -50f);
        slot.obj_lock = locked;
        UiKit.Sprite(locked.Transform, "spr_lock", "icon_lock", 0f, 60f, 56f, 56f, 4, SpriteDrawMode.Simple);
        // Price and VIP rank are alternatives under the same lock; DrawLocked shows one and hides
        // the other, while the open button below serves both.
        var price = UiKit.Object(locked.Transform, "obj_price", 0f, 0f);
        slot.obj_price = price;
        slot.lb_price_caption = UiKit.Label(price.Transform, "lb_price_caption", 0f, 0f, 300f, 28f, 20f, 4, Color.White);
        slot.spr_cost = UiKit.Sprite(price.Transform, "spr_cost", "icon_goods_gold", -70f, -40f, 36f, 36f, 4, SpriteDrawMode.Simple);
        slot.lb_cost = UiKit.Label(price.Transform, "lb_cost", 30f, -40f, 160f, 30f, 22f, 4, Color.White);
        var vip = UiKit.Object(locked.Transform, "obj_vip", 0f, 0f);
        slot.obj_vip = vip;
        slot.lb_vip = UiKit.Outlined(UiKit.Label(vip.Transform, "lb_vip", 0f, -20f, 300f, 34f, 22f, 4, Color.White));
        slot.lb_open = UiKit.TextButton(locked.Transform, "btn_open", "btn_yellow", 0f, -120f, 200f, slot, nameof(OnClickOpenSlot));

        slot.lb_extract = UiKit.TextButton(t, "btn_extract", "btn_yellow", 0f, -210f, 200f, slot, nameof(OnClickExtract));
        // TextButton returns the label, so the button object is reached through its parent. Hiding
        // this object takes the whole button away and not just its text.
        slot.obj_btn_extract = slot.lb_extract.Transform.Parent!.SceneObject;
        return slot;
    }
}
