/*
 * Builds a reward cell in code, with a picture for each kind of reward stacked at one spot over a
 * shared plate. Badges, stars and rank frames are children of their own picture, so they move and
 * hide with it. A positive descWidth also adds a text and shifts the pictures left to make room.
 * The finished cell starts hidden, with its icons reset by HideAllIcon.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class BenefitVipSlot
{
    public const float Icon = 76f;

    /// <summary>
    /// A hidden cell centred at (x, y): the picture of each kind in one place, each with its own
    /// badge, stars or frame, and with <paramref name="descWidth"/> above 0 the text at the picture's right.
    /// </summary>
    internal static BenefitVipSlot Build(Transform parent, string name, float x, float y, int depth, float descWidth = 0f)
    {
        var top = UiKit.Object(parent, name, x, y);
        var slot = top.AddComponent<BenefitVipSlot>();
        var t = top.Transform;
        // Centres picture, 12-unit gap and text as one block. With descWidth 200 the picture sits
        // at -106 and spans -144 to -68, while the text sits at 44 and spans -56 to 144.
        float iconX = descWidth > 0f ? -(descWidth + 12f) / 2f : 0f;
        UiKit.Sprite(t, "spr_plate", "slot_account", iconX, 0f, Icon + 8f, Icon + 8f, depth);
        slot.spr_equip = Picture(t, "spr_equip", iconX, depth);
        slot.spr_equip_grade = Badge(slot.spr_equip.Transform, "spr_equip_grade", depth);
        slot.spr_rarity = new SpriteWidget[5];
        for (int i = 0; i < slot.spr_rarity.Length; i++)
        {
            // Five stars at x -24 to 24, centred on the picture, 8 above its bottom edge; at 16
            // wide and 12 apart, neighbours overlap by 4.
            slot.spr_rarity[i] = UiKit.Sprite(slot.spr_equip.Transform, "Star" + (i + 1), "icon_star_5", -24f + (12f * i), -(Icon / 2f) + 8f, 16f, 16f, depth + 2, SpriteDrawMode.Simple);
        }

        slot.spr_friend = Picture(t, "spr_friend", iconX, depth);
        slot.spr_friend_grade = Badge(slot.spr_friend.Transform, "spr_friend_grade", depth);
        slot.spr_avatar = Picture(t, "spr_avatar", iconX, depth);
        slot.trf_avatar_rank = UiKit.Object(slot.spr_avatar.Transform, "trf_avatar_rank").Transform;
        for (int i = 0; i < 3; i++)
        {
            UiKit.Sprite(slot.trf_avatar_rank, "Edge" + (i + 1), "slot_select", 0f, 0f, Icon + 4f, Icon + 4f, depth + 1).SceneObject.SetActive(false);
        }

        slot.spr_money = Picture(t, "spr_money", iconX, depth);
        slot.spr_jewel = Picture(t, "spr_jewel", iconX, depth);
        slot.spr_boxIcon = Picture(t, "spr_boxIcon", iconX, depth);
        slot.spr_boxGrade = Badge(slot.spr_boxIcon.Transform, "spr_boxGrade", depth);
        if (descWidth > 0f)
        {
            var desc = UiKit.Outlined(UiKit.Label(t, "lb_desc", (Icon + 12f) / 2f, 0f, descWidth, Icon, 20f, depth + 1, Color.White));
            desc.Alignment = HorizontalAlignment.Left;
            desc.Overflow = LabelOverflow.ShrinkContent;
            slot.lb_desc = desc;
        }

        // Comes after the parts are built and assigned, so that the reset can reach them through
        // the fields.
        slot.HideAllIcon();
        top.SetActive(false);
        return slot;
    }

    private static SpriteWidget Picture(Transform t, string name, float x, int depth) =>
        UiKit.Sprite(t, name, string.Empty, x, 0f, Icon, Icon, depth + 1, SpriteDrawMode.Simple);

    /// <summary>
    /// Sits in the picture's top left corner: centred at (-26, 26) and 26 wide, it reaches 1 unit
    /// past the picture's edges at 38.
    /// </summary>
    private static SpriteWidget Badge(Transform t, string name, int depth) =>
        UiKit.Sprite(t, name, string.Empty, -(Icon / 2f) + 12f, (Icon / 2f) - 12f, 26f, 26f, depth + 2, SpriteDrawMode.Simple);
}
