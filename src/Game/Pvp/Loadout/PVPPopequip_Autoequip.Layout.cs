using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

// Over the list, the set and the hero left in view for the preview: the class, sort and grade rows
// with their headings, then OK and Cancel.
public sealed partial class PVPPopequip_Autoequip
{
    public const float W = 600f, H = 520f;

    private static readonly (string Icon, string Method)[] s_pairs =
    [
        ("icon_sword_01", nameof(Onclick_pairtype_near)), ("icon_bow_01", nameof(Onclick_pairtype_long)), ("icon_staff_01", nameof(Onclick_pairtype_wand)),
    ];

    private static readonly string[] s_sorts = [nameof(Onclick_sorttype_level), nameof(Onclick_sorttype_initvalue), nameof(Onclick_sorttype_rarity)];

    private static readonly string[] s_grades =
    [
        nameof(Onclick_gradetype_normal), nameof(Onclick_gradetype_legend), nameof(Onclick_gradetype_sdivine), nameof(Onclick_gradetype_hell), nameof(Onclick_gradetype_immortal),
    ];

    internal static PVPPopequip_Autoequip Build(Transform parent, float x, int depth)
    {
        // Clear, so the hero and the previewed positions show, yet it takes the touches behind it.
        var top = UiKit.SeeThroughPopup(parent, "AutoEquip", depth);
        var box = top.AddComponent<PVPPopequip_Autoequip>();
        // Over the list only: the positions and the hero show the preview.
        var frame = PopEquipInfo.DarkFrame(top.Transform, W, H);
        frame.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        var info = UiKit.Object(top.Transform, "Info", x, 0f).Transform;
        var pairs = Row(info, "Pairtype", 190f);
        for (int i = 0; i < s_pairs.Length; i++)
        {
            Toggle(pairs, box, PairNames[i], -190f + (i * 190f), 176f, s_pairs[i].Method, s_pairs[i].Icon);
        }

        var sorts = Row(info, "SortType", 60f);
        for (int i = 0; i < s_sorts.Length; i++)
        {
            Toggle(sorts, box, SortNames[i], -190f + (i * 190f), 176f, s_sorts[i], null);
        }

        var grades = Row(info, "GradeType", -70f);
        for (int i = 0; i < s_grades.Length; i++)
        {
            Toggle(grades, box, "Grade" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), -224f + (i * 112f), 104f, s_grades[i], null);
        }

        PvpPopupLayout.CaptionButton(top.Transform, "BtnOk", "btn_yes", x - 120f, -(H / 2f) + 50f, 200f, box, nameof(OnClickAutoEquipOK));
        PvpPopupLayout.CaptionButton(top.Transform, "BtnCancel", "btn_no", x + 120f, -(H / 2f) + 50f, 200f, box, nameof(CloseAutoBox));
        return box;
    }

    // A row: its heading, then its toggles 50 below.
    private static Transform Row(Transform info, string name, float y)
    {
        var row = UiKit.Object(info, name, 0f, y).Transform;
        UiKit.Outlined(UiKit.Label(row, "lb_title", 0f, 40f, 560f, 30f, 22f, 3, Color.White));
        return row;
    }

    // One toggle: its touch face and, under "select", the face's look, the chosen mark, the caption and a class's weapon.
    private static void Toggle(Transform row, PVPPopequip_Autoequip box, string name, float x, float w, string method, string? icon)
    {
        var holder = UiKit.Object(row, name, x, -10f).Transform;
        var select = UiKit.Object(holder, "select").Transform;
        UiKit.Button(select, "spr_bg", "bg_unselect2", 0f, 0f, w, 60f, 3, box, method);
        UiKit.Sprite(select, "tx_select", "slot_select", 0f, 0f, w + 6f, 66f, 4).SceneObject.SetActive(false);
        float textX = 0f, textW = w - 12f;
        if (icon is not null)
        {
            UiKit.Sprite(select, "spr_icon", icon, (-w / 2f) + 30f, 0f, 44f, 44f, 5, SpriteDrawMode.Simple);
            (textX, textW) = (22f, w - 64f);
        }

        var label = UiKit.Outlined(UiKit.Label(select, "lb_name", textX, 0f, textW, 36f, 20f, 6, Color.White));
        label.Overflow = LabelOverflow.ShrinkContent;
    }
}
