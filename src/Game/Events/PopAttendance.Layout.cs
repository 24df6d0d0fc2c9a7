using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.UI.Items;

namespace Game.Events;

public sealed partial class PopAttendance
{
    public const int DaysPerLine = 7, AccumulatedCells = 4;

    private const float Cell = 92f, CellScale = 0.8f;

    // The day's number stands over its cell, its glyphs clear of the today frame's rim (Cell + 6 square, drawn over it).
    private const float DayNumberY = ((Cell + 6f) / 2f) + 4f;

    /// <summary>The hidden popup: the calendar of the largest group at the left, the accumulated rewards at the right, the day count, close, and the tooltip over all.</summary>
    internal static PopAttendance Build(Transform parent, IMainScene? main, int days)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopAttendance)), UITemplates.PopupDepth + 10);
        var pop = top.AddComponent<PopAttendance>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1100f, 620f);
        title.Text = UIText.Get("#ui_attendance_001");
        pop.lb_language_accumulate_reward = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 515f, 280f, 56f, pop, nameof(OnClickClose));
        pop.lbl_attendDay = UiKit.Label(frame, "lbl_attendDay", -180f, 232f, 600f, 34f, 24f, 3, UiKit.Ink);

        // Raised so the last row's VIP tag stands clear of the frame's rim.
        var calendar = UiKit.Object(frame, "slotsTr", -460f, 150f).Transform;
        pop.slots = new AttendanceSlot[days];
        for (int i = 0; i < days; i++)
        {
            pop.slots[i] = Day(calendar, i);
        }

        var today = UiKit.Sprite(calendar, "objTodayRewardEffect", "slot_select", 0f, 0f, Cell + 6f, Cell + 6f, 6);
        today.SceneObject.SetActive(false);
        pop.objTodayRewardEffect = today.SceneObject;

        var accumulated = UiKit.Object(frame, "accum_slots", 420f, 150f).Transform;
        pop.accum_slots = new AccumulateSlot[AccumulatedCells];
        for (int i = 0; i < AccumulatedCells; i++)
        {
            pop.accum_slots[i] = Accumulated(accumulated, i);
        }

        var eff = UiKit.Sprite(accumulated, "objAccumRewardEffect", "slot_select", 0f, 0f, Cell + 6f, Cell + 6f, 6);
        eff.SceneObject.SetActive(false);
        pop.objAccumRewardEffect = eff.SceneObject;
        pop.toolTipDescAttendReward = Tooltip(top.Transform);
        return pop;
    }

    // The item picture drawn small in its cell, its amounts outlined as at full size (white digits on a grey grade frame).
    private static void Art(Transform cell, GenericItemSlot slot)
    {
        var art = UiKit.Object(cell, "item");
        art.Transform.LocalScale = new System.Numerics.Vector3(CellScale);
        GenericItemSlot.Wire(slot, ItemSlotLayout.Build(art.Transform, listCell: false));
        UiKit.KeepOutlines(art, CellScale);
    }

    private static AttendanceSlot Day(Transform parent, int i)
    {
        var top = UiKit.Object(parent, "day" + (i + 1), (i % DaysPerLine) * (Cell + 8f), -(i / DaysPerLine) * (Cell + 30f));
        var slot = top.AddComponent<AttendanceSlot>();
        Touch(top);
        Art(top.Transform, slot);
        UiKit.Label(top.Transform, "lb_day", 0f, DayNumberY, Cell, 22f, 16f, 3, UiKit.Ink).Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        slot.obj_checked = TakenMark(top.Transform);
        var vip = UiKit.Sprite(top.Transform, "obj_vipBonus", "tooltip_bg", 0f, -52f, Cell, 24f, 6);
        slot.obj_vipBonus = vip.SceneObject;
        slot.lbl_vipBonus = UiKit.Label(vip.Transform, "lbl_vipBonus", 0f, 0f, Cell - 6f, 22f, 15f, 7, UiKit.Ink);
        slot.ResetSlot();
        return slot;
    }

    // A taken reward reads as done at a glance: its cell darkened under a large check, not a corner tick
    // a player could miss beside the days still to take.
    private static SceneObject TakenMark(Transform cell)
    {
        float drawn = ItemSlotLayout.Size * CellScale;
        var mark = UiKit.Object(cell, "obj_checked");
        UiKit.Sprite(mark.Transform, "spr_taken_shade", "white", 0f, 0f, drawn, drawn, 7, SpriteDrawMode.Simple).Color = new Color(0f, 0f, 0f, 0.55f);
        UiKit.Sprite(mark.Transform, "spr_taken_check", "mark_check", 0f, drawn * 0.12f, drawn * 0.5f, drawn * 0.5f, 8, SpriteDrawMode.Simple); // clear of the amount along the foot
        return mark;
    }

    private static AccumulateSlot Accumulated(Transform parent, int i)
    {
        var top = UiKit.Object(parent, "accum" + (i + 1), 0f, -i * (Cell + 28f));
        var slot = top.AddComponent<AccumulateSlot>();
        Touch(top);
        Art(top.Transform, slot);
        slot.lbl_accumDay = UiKit.Label(top.Transform, "lbl_accumDay", -120f, 0f, 130f, 30f, 20f, 3, UiKit.Ink);
        slot.obj_checked = TakenMark(top.Transform);
        slot.obj_eff = UiKit.Sprite(top.Transform, "obj_eff", "fx_spawn", 0f, 0f, Cell + 20f, Cell + 20f, 0, SpriteDrawMode.Simple).SceneObject;
        slot.ResetSlot();
        return slot;
    }

    // The cell's own touch area: its press, release and click reach the cell.
    private static void Touch(SceneObject top)
    {
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Cell, Cell);
        touch.Depth = 8; // over the frame, which takes the touches around the cells
        touch.RaycastTarget = true;
    }

    private static ToolTipDescAttendReward Tooltip(Transform parent)
    {
        var top = UiKit.Object(parent, "toolTipDescAttendReward", 300f, 0f);
        var tip = top.AddComponent<ToolTipDescAttendReward>();
        UiKit.Sprite(top.Transform, "bg", "tooltip_bg", 0f, 0f, 420f, 220f, 20);
        tip.slot = GenericItemSlot.Build(top.Transform, "slot", -140f, 40f);
        tip.lbl_name = UiKit.Label(top.Transform, "lbl_name", 60f, 70f, 260f, 30f, 22f, 22, Color.White);
        tip.lbl_type = UiKit.Label(top.Transform, "lbl_type", 60f, 30f, 260f, 26f, 18f, 22, Color.White);
        var desc = UiKit.Object(top.Transform, "obj_desc", 0f, -50f);
        tip.obj_desc = desc;
        tip.lbl_desc = UiKit.Label(desc.Transform, "lbl_desc", 0f, 0f, 380f, 90f, 18f, 22, Color.White);
        top.SetActive(false);
        return tip;
    }
}
