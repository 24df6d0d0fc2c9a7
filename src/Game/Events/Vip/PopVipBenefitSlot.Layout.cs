/*
 * Builds one benefit row and wires the fields that SetData later writes to. All icon sprites are
 * made up front, hidden and stacked on the same spot, so showing a benefit only means activating
 * one child of the icon root.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVipBenefitSlot
{
    public const int Width = 560, Height = 64;

    // One icon per benefit value 1 to 13, in that order.
    private static readonly string[] Icons =
    [
        "icon_box_equip", "icon_box_friend", "icon_box", "icon_goods_gold", "icon_battery_4", "icon_check", "icon_goods_pvp_ticket",
        "icon_goods_oracle", "icon_goods_dungeon_freeticket", "icon_goods_rune_red", "icon_saw_tooth", "icon_alchemy_1", "icon_goods_honorcoin",
    ];

    /// <summary>A row hanging from its top-left corner: the plate, the icon at the left and the text.</summary>
    internal static PopVipBenefitSlot Build(int depth)
    {
        var top = new SceneObject(nameof(PopVipBenefitSlot));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<PopVipBenefitSlot>();
        var bg = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 6f, Height - 6f, depth);
        var icons = UiKit.Object(bg.Transform, "tr_icon_root", (-Width / 2f) + 40f, 0f).Transform;
        slot.tr_icon_root = icons;
        // ShowIcon picks by child index, so the child order must stay that of Icons; inserting or
        // moving an entry shifts the icon of every benefit after it. Benefit value 3, for example,
        // is child 2, "icon_box".
        foreach (string icon in Icons)
        {
            UiKit.Sprite(icons, icon, icon, 0f, 0f, 48f, 48f, depth + 1, SpriteDrawMode.Simple).SceneObject.SetActive(false);
        }

        var desc = UiKit.Label(bg.Transform, "lb_desc", 40f, 0f, Width - 110f, 40f, 22f, depth + 1, UiKit.Ink);
        desc.Alignment = HorizontalAlignment.Left;
        slot.lb_desc = desc;
        return slot;
    }
}
