/*
 * Builds the selling panel and, separately, the cells of its list. Build wires the tabs, list,
 * count and buttons into the panel's fields, but the tabs' actions and the list's rows are added
 * on the first OpenUI. BuildSlot is called from CreateSlot, which attaches the cell's callbacks.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals;

namespace Game.Companions;

public sealed partial class PopFriendSell
{
    public const int Columns = 5;

    /// <summary>
    /// The hidden selling panel over the companion screen's party side: title, the seven grade
    /// toggles, the list of companions to sell, the count and the sell button; its high-grade warning.
    /// </summary>
    internal static PopFriendSell Build(Transform parent, PopFriend screen, int depth)
    {
        var topObj = PopFriendInfo.SideRoot(parent, nameof(PopFriendSell), depth);
        var pop = topObj.AddComponent<PopFriendSell>();
        pop.cParent = screen;
        pop.snd_dissamble = GameSounds.Clip("snd_dissamble");
        var (frame, title) = UiKit.Frame(topObj.Transform, 600f, 600f);
        frame.LocalPosition = new Vector3(-330f, -30f, 0f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 268f, 268f, 52f, pop, nameof(OnClickClose));

        var toggles = UiKit.Object(frame, "trf_grade_tabs", -240f, 225f).Transform;
        pop.trf_grade_tabs = toggles;
        var gd = GameData.GetInstance();
        // Makes six tabs, index 0 to 5 for grades 1 to 6; the last entry of obj_toggle_on stays
        // null and the refresh skips it.
        for (int i = 0; i < GradeToggles - 1; i++)
        {
            var tab = UiKit.Object(toggles, "tab_" + i.ToString(CultureInfo.InvariantCulture), i * 96f, 0f);
            var slot = tab.AddComponent<FriendSellGradeTabSlot>();
            // The index is what the click handler turns into a grade, so it must match the tab's
            // place in obj_toggle_on.
            slot.ui_grade_tab_index = i;
            var bg = UiKit.Sprite(tab.Transform, "spr_bg", "tab_bg", 0f, 0f, 90f, 48f, 3);
            bg.RaycastTarget = true;
            UiKit.OnClick(bg, slot, nameof(FriendSellGradeTabSlot.OnClick));
            UIText.SetKey(UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, 82f, 34f, 18f, 5, Color.White)), gd.gradeList[i]);
            pop.obj_toggle_on[i] = UiKit.Sprite(tab.Transform, "obj_on", "slot_select", 0f, 0f, 96f, 54f, 4).SceneObject;
            pop.obj_toggle_on[i]!.SetActive(false);
        }

        // The view is five cells wide and four rows high less 16, and scrolls for the rest of the
        // hundred.
        var grid = UiKit.ReuseList(frame, "scrollview_sell", 0f, -10f, Columns * FriendItem.Pitch, 4 * FriendItem.Pitch - 16, FriendItem.Pitch, FriendItem.Pitch, Columns, ScrollMovement.Vertical, depth + 10);
        pop.grid_sell = grid;
        pop.txt_num = UiKit.Label(frame, "txt_num", -180f, -265f, 160f, 36f, 24f, 4);
        pop.lb_ok = UiKit.TextButton(frame, "btn_sell", "btn_yellow", 120f, -265f, 240f, pop, nameof(OnClickDisassemble));
        // Hangs from the panel's parent, not the panel, and is drawn 30 above it, over the list at
        // 10.
        pop.cPopHighGrade = PopHighGrade.Build(parent, depth + 30);
        return pop;
    }

    /// <summary>A list cell hanging from its top-left corner: frame and icon block, hidden until it shows a companion.</summary>
    internal static SceneObject BuildSlot(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(FriendSellSlot));
        var cell = top.AddComponent<FriendSellSlot>();
        // Half a pitch right and down puts the centred frame inside a cell whose origin is its
        // top-left corner.
        float c = FriendItem.Pitch / 2f;
        var frame = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", c, -c, FriendItem.Pitch - 8f, FriendItem.Pitch - 8f, depth);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, nameof(FriendSellSlot.OnClick));
        // The frame takes the pointer for clicks, so the component that passes drags to the list
        // sits on the same object.
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        var info = UiKit.Object(top.Transform, "obj_info", c, -c);
        cell.obj_info = info;
        cell.cViewFriendIcon = ViewFriendIcon.Build(info, depth + 1, FriendItem.IconSize);
        info.SetActive(false);
        return top;
    }
}
