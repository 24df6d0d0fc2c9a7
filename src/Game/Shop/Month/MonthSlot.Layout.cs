/*
 * Builds one monthly product's row as a widget tree and stores in the slot's fields the parts that
 * its refresh code later fills, shows or hides. PopMonth calls it once per product id, then hands
 * each row its id whenever it redraws.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Shop.Month;

public sealed partial class MonthSlot
{
    /// <summary>
    /// Width is also the step between rows: three rows stand at -216, 0 and 216, and the 12 taken
    /// off the background leaves the gap.
    /// </summary>
    public const float Width = 216f, Height = 470f;

    /// <summary>A row standing at its centre: the picture, what it pays, days and end, the lock, today's mark, the button and its red dot.</summary>
    internal static MonthSlot Build(Transform parent, string name, float x, int depth)
    {
        var top = UiKit.Object(parent, name, x, 0f);
        var slot = top.AddComponent<MonthSlot>();
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "slot_account", 0f, 0f, Width - 12f, Height, depth);
        // Left empty here; PopMonth hangs the product's picture on it at its first showing.
        slot.tr_visual = UiKit.Object(t, "tr_visual", 0f, 165f).Transform;
        // What the product pays, its green runs read on a dark plate.
        var plate = UiKit.Sprite(t, "spr_count_plate", "box_dark", 0f, 70f, Width - 24f, 70f, depth + 1);
        plate.Color = new Color(0.45f, 0.45f, 0.45f);
        // RefreshUI hides this label's parent when the text is empty, so it must hang from the
        // plate itself.
        slot.lb_count = UiKit.Label(plate.Transform, "lb_count", 0f, 0f, Width - 30f, 64f, 18f, depth + 2, Color.White);
        slot.lb_remainDay = UiKit.Label(t, "lb_remainDay", 0f, 10f, Width - 30f, 26f, 17f, depth + 2, UiKit.Ink);
        slot.lb_expire_date = UiKit.Label(t, "lb_expire_date", 0f, -25f, Width - 30f, 40f, 14f, depth + 2, UiKit.Ink);

        var done = UiKit.Object(t, "obj_todayCompleted", 0f, -150f);
        slot.obj_todayCompleted = done;
        UiKit.Sprite(done.Transform, "spr_check", "mark_check", -60f, 0f, 36f, 36f, depth + 2, SpriteDrawMode.Simple);
        slot.lb_complete_title = UiKit.Label(done.Transform, "lb_complete_title", 20f, 0f, 120f, 30f, 18f, depth + 2, UiKit.Ink);

        var locked = UiKit.Object(t, "obj_lock", 0f, -85f);
        slot.obj_lock = locked;
        UiKit.Sprite(locked.Transform, "spr_lock", "icon_lock", 0f, 18f, 32f, 32f, depth + 2, SpriteDrawMode.Simple);
        slot.lb_lock_descripition = UiKit.Label(locked.Transform, "lb_lock_descripition", 0f, -14f, Width - 30f, 30f, 14f, depth + 2, UiKit.Ink);

        slot.lb_button = UiKit.TextButton(t, "btn_get", "btn_yes", 0f, -190f, Width - 40f, slot, nameof(OnClickGet));
        // As the button's child, the dot disappears with it.
        var dot = UiKit.Sprite(ButtonOf(slot), "noti", "mark_red_dot", (Width / 2f) - 30f, 24f, 18f, 18f, depth + 8, SpriteDrawMode.Simple);
        dot.SceneObject.SetActive(false);
        slot.noti = dot.SceneObject;
        return slot;
    }

    /// <summary>
    /// Works only once lb_button is set, as the button is found as its caption's parent.
    /// </summary>
    private static Transform ButtonOf(MonthSlot slot) => slot.lb_button!.Transform.Parent!;
}
