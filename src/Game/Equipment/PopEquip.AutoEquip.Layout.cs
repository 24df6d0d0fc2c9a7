/*
 * Builds the auto-equip button and the hidden box it opens, with rows for class, sort and grade
 * and the OK and Cancel buttons. Three static tables supply the captions and the names of the
 * click methods on PopEquip, and AutoButton turns an entry into a toggle. The results go into the
 * PopEquip's fields, and the toggle arrays keep the index order of the tables. The box is left
 * inactive at the end.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopEquip
{
    /// <summary>
    /// An entry's position is also its index in pop.tr_pairtype and sets its place in the row, so
    /// reordering the table changes which index belongs to which class. nameof ties the click to
    /// the method, so a renamed method is caught when compiling.
    /// </summary>
    private static readonly (string Key, string Icon, string Method)[] s_autoClasses =
    [
        ("TXT_NEAR", "icon_sword_01", nameof(Onclick_pairtype_near)), ("TXT_LONG", "icon_bow_01", nameof(Onclick_pairtype_long)), ("TXT_WAND", "icon_staff_01", nameof(Onclick_pairtype_wand)),
    ];

    private static readonly (string Key, string Method)[] s_autoSorts =
    [
        ("TXT_SORTYPE_GRADE", nameof(Onclick_sorttype_level)), ("TXT_SORTYPE_INITVALUE", nameof(Onclick_sorttype_initvalue)), ("TXT_SORTYPE_RARITY", nameof(Onclick_sorttype_rarity)),
    ];

    private static readonly (string Key, string Method)[] s_autoGrades =
    [
        ("#convert_name_105", nameof(Onclick_gradetype_normal)), ("#convert_name_144", nameof(Onclick_gradetype_legend)), ("#convert_name_146", nameof(Onclick_gradetype_sdivine)),
        ("#convert_name_148", nameof(Onclick_gradetype_hell)), ("#convert_name_149", nameof(Onclick_gradetype_immortal)),
    ];

    /// <summary>The hub's auto-equip button beside the sort, and the hidden box over the inventory (the hero and its positions show the preview): class, sort and grade rows, OK and Cancel.</summary>
    private static void BuildAutoBox(PopEquip pop, Transform top, Transform inventory)
    {
        var open = UiKit.Button(inventory, "btn_auto_equip", "btn_yellow", -30f, -298f, 150f, 44f, 4, pop, nameof(OpenAutoBox));
        pop.obj_BtnAutoEquip = open.SceneObject;
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(open.Transform, "Label", 0f, 0f, 130f, 32f, 20f, 5)), "TXT_AUTO_EQUIP"); // small text on the blue face

        var box = UiKit.Object(top, "obj_Auto_CheckBox");
        box.AddComponent<Panel>().Depth = Depth + 15; // over the inventory list, under the info popup
        pop.obj_Auto_CheckBox = box;
        var dim = UiKit.Backdrop(box.Transform, "Dim", "pop_dim", 0, mode: SpriteDrawMode.Simple);
        dim.Color = UiKit.Dim;
        dim.RaycastTarget = true; // the hub waits under the box until OK or Cancel
        var frame = PopEquipInfo.DarkFrame(box.Transform, 600f, 460f);
        frame.LocalPosition = inventory.LocalPosition;
        string[] titles = ["TXT_WEAPON_TYPE", "TXT_SORT_TYPE", "TXT_GRADE_TYPE"];
        for (int row = 0; row < titles.Length; row++)
        {
            // Titles stand 120 apart at 190, 70 and -50, and the buttons below sit 50 under their
            // title, at 140, 20 and -100. Moving one means moving the other.
            var title = UiKit.Outlined(UiKit.Label(frame, "lb_title_" + row, 0f, 190f - (row * 120f), 560f, 30f, 22f, 3, Color.White));
            UIText.SetKey(title, titles[row]);
            pop.lb_AutoTypeTitle[row] = title;
        }

        for (int i = 0; i < s_autoClasses.Length; i++)
        {
            // Three buttons are centred at -190, 0 and 190; a width of 176 leaves gaps of 14.
            pop.tr_pairtype[i] = AutoButton(frame, pop, "pair_" + i, -190f + (i * 190f), 140f, 176f, s_autoClasses[i].Key, s_autoClasses[i].Method, s_autoClasses[i].Icon);
        }

        for (int i = 0; i < s_autoSorts.Length; i++)
        {
            pop.tr_sorttype[i] = AutoButton(frame, pop, "sort_" + i, -190f + (i * 190f), 20f, 176f, s_autoSorts[i].Key, s_autoSorts[i].Method, null);
        }

        for (int i = 0; i < s_autoGrades.Length; i++)
        {
            // Five buttons need a tighter row: centres run from -224 to 224 in steps of 112, and a
            // width of 104 leaves gaps of 8. The outer edges reach 276, inside the frame's half
            // width of 300.
            pop.tr_gradetype[i] = AutoButton(frame, pop, "grade_" + i, -224f + (i * 112f), -100f, 104f, s_autoGrades[i].Key, s_autoGrades[i].Method, null);
        }

        pop.btn_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", -120f, -185f, 200f, pop, nameof(OnClickAutoEquipOK));
        pop.btn_cancle = UiKit.TextButton(frame, "btn_cancle", "btn_no", 120f, -185f, 200f, pop, nameof(CloseAutoBox));
        UIText.SetKey(pop.btn_ok, "#ui_guild_026");
        UIText.SetKey(pop.btn_cancle, "#ui_guild_074");
        box.SetActive(false);
    }

    // One toggle of the box: its face, the selected mark, its caption and, for a class, the class's weapon.
    private static Transform AutoButton(Transform parent, PopEquip pop, string name, float x, float y, float w, string key, string method, string? icon)
    {
        var group = UiKit.Object(parent, name, x, y).Transform;
        UiKit.Button(group, "spr_bg", "bg_unselect2", 0f, 0f, w, 60f, 3, pop, method);
        // Larger than the face by 3 on each side, so the mark shows as a rim around it. It starts
        // hidden, as nothing is selected yet.
        UiKit.Sprite(group, "tx_select", "slot_select", 0f, 0f, w + 6f, 66f, 4).SceneObject.SetActive(false);
        float textX = 0f, textW = w - 12f;
        // The icon takes the left end, so the caption moves right and narrows. At width 176 the
        // icon spans -80 to -36 and the caption -34 to 78; without an icon the caption stays
        // centred with 6 free at each end.
        if (icon is not null)
        {
            UiKit.Sprite(group, "spr_icon", icon, (-w / 2f) + 30f, 0f, 44f, 44f, 5, SpriteDrawMode.Simple);
            (textX, textW) = (22f, w - 64f);
        }

        var label = UiKit.Outlined(UiKit.Label(group, "lb_name", textX, 0f, textW, 36f, 20f, 6, Color.White));
        // Caption lengths differ between languages, so a long one shrinks to the given width
        // instead of running over the icon or the edge.
        label.Overflow = LabelOverflow.ShrinkContent;
        UIText.SetKey(label, key);
        // The group is returned, not the button, so the stored transform reaches the selected mark
        // as well as the face.
        return group;
    }
}
