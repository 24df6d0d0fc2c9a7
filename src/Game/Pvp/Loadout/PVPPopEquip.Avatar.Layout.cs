using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

// The two view tabs over the left half; the avatar view: its five positions where the equipment's
// stand (the wing at the top of the right column), and on the right the type tabs, the avatar
// list, the sort button and the count; the avatar detail over the list.
public sealed partial class PVPPopEquip
{
    /// <summary>Where each avatar position stands.</summary>
    public static readonly IReadOnlyList<(int Position, float X, float Y)> AvatarSlotPlaces =
    [
        (0, -560f, 190f), (1, -560f, 102f), (2, -560f, 14f), (3, -560f, -74f), (10, -100f, 190f),
    ];

    private static void BuildAvatarView(PVPPopEquip pop, Transform t)
    {
        var tabs = UiKit.Object(t, "ViewTab", -470f, 282f).Transform;
        string[] keys = ["#ui_common_008", "#convert_name_81"];
        for (int i = 0; i < (int)E_UI_Tab_EquipView.ENUMMAX; i++)
        {
            var tab = Tab(tabs, ((E_UI_Tab_EquipView)i).ToString(), i * 180f, 0f, 170f, 52f);
            UIText.SetKey(UiKit.Outlined(UiKit.Label(tab, "lb_name", 0f, 0f, 150f, 36f, 22f, 7, Color.White)), keys[i]);
        }

        var view = UiKit.Object(t, "AvatarView").Transform;
        var equipped = UiKit.Object(view, "Equipped").Transform;
        foreach (var (p, x, y) in AvatarSlotPlaces)
        {
            PVPSlot_Equipped_Avatar.Build(equipped, "Slot" + p.ToString(CultureInfo.InvariantCulture), p, x, y, 3);
        }

        var inven = UiKit.Object(view, "Inven", ListX, 0f).Transform;
        var types = UiKit.Object(inven, "TypeTab", -185f, 262f).Transform;
        for (int i = 0; i < (int)E_UI_Tab_Avatar.ENUMMAX; i++)
        {
            var tab = Tab(types, ((E_UI_Tab_Avatar)i).ToString(), i * 74f, 0f, 68f, 56f);
            UiKit.Sprite(tab, "spr_icon", PopEquip.AvatarTabIcons[i], 0f, 0f, 38f, 38f, 4, SpriteDrawMode.Simple);
        }

        UiKit.ReuseList(inven, "List", 0f, 16f, Columns * PVPSlot_EquipItem.Pitch, (4 * PVPSlot_EquipItem.Pitch) + 8, PVPSlot_EquipItem.Pitch, PVPSlot_EquipItem.Pitch, (int)Columns, ScrollMovement.Vertical, ListDepth);
        var sort = UiKit.Button(inven, "BtnSort", "btn_yellow", -170f, -282f, 160f, 48f, 4, pop, nameof(OnClick_Sort));
        UIText.SetKey(UiKit.LightCaption(UiKit.Label(sort.Transform, "lb_name", 0f, 0f, 140f, 34f, 20f, 5)), "TXT_SORT_TYPE");
        UiKit.Label(inven, "lb_count", 170f, -282f, 160f, 36f, 22f, 4);
        view.SceneObject.SetActive(false);
        PVPPopEquip_AvatarInfo.Build(t, InfoDepth);
    }
}
