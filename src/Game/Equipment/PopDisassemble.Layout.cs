/*
 * Builds in code the widget trees of the disassembly panel, its deck cells and its high-grade
 * warning, and joins the panel to the equipment hub. The hub calls BuildDisassemble, which builds
 * the panel through PopDisassemble.Build, and that in turn builds the warning; the hub's callbacks
 * are assigned only after both exist. Each Build stores the widgets it creates in the fields of
 * its component, and buttons are bound to handlers by method name on that component.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Equipment;

public sealed partial class PopDisassemble
{
    public const int Columns = 5;

    /// <summary>
    /// The order sets both the toggle's place from left to right and its slot in obj_toggle_on, so
    /// code that lights a toggle by index depends on it. The handlers are named through nameof
    /// because the buttons take a method name as text, and a rename then stays in step.
    /// </summary>
    private static readonly (string Key, string Method)[] s_toggles =
    [
        ("#convert_name_105", nameof(OnClickNormalAll)), ("#convert_name_144", nameof(OnClickLegendAll)),
        ("#convert_name_146", nameof(OnClickSDivineAll)), ("#convert_name_148", nameof(OnClickHellAll)),
    ];

    /// <summary>The hidden panel over the hub's left half (its positions hide while it is open): title, the deck, four grade toggles, the count and the button; the high-grade question above it.</summary>
    internal static PopDisassemble Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopDisassemble));
        topObj.AddComponent<Panel>().Depth = depth;
        var pop = topObj.AddComponent<PopDisassemble>();
        var frame = PopEquipInfo.DarkFrame(topObj.Transform, 580f, 600f);
        frame.LocalPosition = new System.Numerics.Vector3(-340f, -20f, 0f);
        pop.lb_title = PopEquipInfo.Text(frame, "lb_title", 0f, 262f, 460f, 40f, 28f);
        UiKit.IconButton(frame, "btn_close", "btn_close", 262f, 272f, 48f, pop, nameof(OnClickClose));
        // Cell size and step both come from Pitch, so the view is 5 * 100 = 500 wide and 3 * 100 =
        // 300 high, showing three full rows. It sits at depth + 2, above the panel's own depth.
        var grid = UiKit.ReuseList(frame, "scrollview_disassemble", 0f, 40f, Columns * Equipment.DisassembleEquipItem.Pitch, 3 * Equipment.DisassembleEquipItem.Pitch, Equipment.DisassembleEquipItem.Pitch, Equipment.DisassembleEquipItem.Pitch, Columns, ScrollMovement.Vertical, depth + 2);
        pop.grid_disassemble = grid;
        pop.scrollview_disassemble = grid.m_ReuseScrollView;
        for (int i = 0; i < s_toggles.Length; i++)
        {
            // A step of 136 puts the four toggles at x = -204, -68, 68 and 204, even about the
            // middle of the frame, with 8 between buttons 128 wide. Another entry in s_toggles
            // would need a new start and step to stay centred.
            var toggle = UiKit.Object(frame, "toggle_" + i, -204f + (i * 136f), -150f).Transform;
            UiKit.Button(toggle, "spr_bg", "bg_unselect2", 0f, 0f, 128f, 56f, 3, pop, s_toggles[i].Method);
            // The highlight is slightly larger than the button and drawn one level above it, with
            // the name above both. It starts off, so no grade looks chosen at first.
            pop.obj_toggle_on[i] = UiKit.Sprite(toggle, "tx_select", "slot_select", 0f, 0f, 134f, 62f, 4).SceneObject;
            pop.obj_toggle_on[i]!.SetActive(false);
            var name = UiKit.Outlined(UiKit.Label(toggle, "lb_name", 0f, 0f, 116f, 36f, 20f, 5, Color.White));
            name.Overflow = LabelOverflow.ShrinkContent;
            UIText.SetKey(name, s_toggles[i].Key);
        }

        pop.lb_disassemble_count = PopEquipInfo.Text(frame, "lb_disassemble_count", -160f, -230f, 200f, 36f, 24f);
        pop.lb_btn_Disassemble = UiKit.TextButton(frame, "btn_disassemble", "btn_yellow", 120f, -230f, 240f, pop, nameof(OnClick_Disassemble));
        // The warning hangs from the panel's parent, not from the panel, so switching the panel
        // off does not hide it. Its depth + 10 keeps it over the deck at depth + 2.
        pop.cPopHighGrade = PopHighGrade.Build(parent, depth + 10);
        topObj.SetActive(false);
        return pop;
    }
}

public sealed partial class PopEquip
{
    /// <summary>The disassembly panel over the hub's left half, served by the hub's grade lists, state and redraw.</summary>
    private static PopDisassemble BuildDisassemble(PopEquip pop, Transform top)
    {
        // With this offset the panel is at the hub's Depth + 18, its deck at + 20 and the warning
        // at + 28, so anything added to the hub must keep clear of that range.
        var panel = PopDisassemble.Build(top, Depth + 18);
        panel.func_getInventoryView_GeadeList = pop.GetInventoryView_GradeList;
        panel.action_SetEquipStat = pop.SetEquipStat;
        panel.action_parent_refreshUI = pop.RefreshUI;
        // The reference is read here once, so the hub's auto-equip button has to be built before
        // this call.
        panel.obj_BtnAutoEquip = pop.obj_BtnAutoEquip;
        return panel;
    }
}

public sealed partial class DisassembleEquipItem
{
    /// <summary>
    /// Serves as both the grid step and the cell's size, so neighbouring cells touch without
    /// overlapping.
    /// </summary>
    public const int Pitch = 100;

    /// <summary>A deck cell hanging from its top-left corner: its frame, a touch area, and the icon block.</summary>
    internal static SceneObject Build(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(DisassembleEquipItem));
        var cell = top.AddComponent<DisassembleEquipItem>();
        // The object CellFace returns starts inactive, so a cell that has not been given an item
        // does not show it.
        EquipItem.CellFace(top.Transform, cell, nameof(OnClick), Pitch, depth, out cell.cEquipIcon).SetActive(false);
        return top;
    }
}

public sealed partial class PopHighGrade
{
    /// <summary>The hidden warning before high grades go: the equipment and companion texts, yes and no.</summary>
    internal static PopHighGrade Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopHighGrade));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopHighGrade>();
        var frame = UiKit.PlainFrame(topObj.Transform, 560f, 320f);
        pop.obj_equip = UiKit.Object(frame, "obj_equip");
        pop.lb_equip_title = UiKit.Label(pop.obj_equip.Transform, "lb_equip_title", 0f, 110f, 500f, 40f, 28f, 3);
        pop.lb_equip_desc = UiKit.Label(pop.obj_equip.Transform, "lb_equip_desc", 0f, 30f, 500f, 90f, 22f, 3);
        pop.lb_equip_desc.Overflow = LabelOverflow.ShrinkContent;
        // The companion texts take the same places as the equipment texts, so only one of the two
        // groups should be active at a time or they would be drawn over each other.
        pop.obj_friend = UiKit.Object(frame, "obj_friend");
        pop.lb_friend_title = UiKit.Label(pop.obj_friend.Transform, "lb_friend_title", 0f, 110f, 500f, 40f, 28f, 3);
        pop.lb_friend_desc = UiKit.Label(pop.obj_friend.Transform, "lb_friend_desc", 0f, 30f, 500f, 90f, 22f, 3);
        pop.lb_friend_desc.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -100f, 200f, pop, nameof(OnClickYes));
        pop.lb_no = UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -100f, 200f, pop, nameof(OnClickNo));
        return pop;
    }
}
