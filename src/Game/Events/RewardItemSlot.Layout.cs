using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class RewardItemSlot
{
    private const float Icon = 80f;

    /// <summary>A cell centred at (x, y): the icon of each shape in one place, the name under it and the count at its lower right, all hidden until drawn.</summary>
    internal static RewardItemSlot Build(Transform parent, string name, float x, float y, int depth)
    {
        var top = UiKit.Object(parent, name, x, y);
        var slot = top.AddComponent<RewardItemSlot>();
        var t = top.Transform;
        slot.spr_equip = Picture(t, "spr_equip", depth);
        slot.spr_friend = Picture(t, "spr_friend", depth);
        slot.spr_avatar = Picture(t, "spr_avatar", depth);
        slot.spr_money = Picture(t, "spr_money", depth);
        slot.spr_jewel = Picture(t, "spr_jewel", depth);
        slot.spr_equip_grade = Badge(t, "spr_equip_grade", depth);
        slot.spr_friend_grade = Badge(t, "spr_friend_grade", depth);
        slot.trf_avatar_rank = UiKit.Object(t, "trf_avatar_rank", 0f, 10f).Transform;
        for (int i = 0; i < 3; i++)
        {
            UiKit.Sprite(slot.trf_avatar_rank, "Edge" + (i + 1), "slot_select", 0f, 0f, Icon + 4f, Icon + 4f, depth + 1).SceneObject.SetActive(false);
        }

        slot.spr_equip_rarity = new SpriteWidget[5];
        for (int i = 0; i < slot.spr_equip_rarity.Length; i++)
        {
            slot.spr_equip_rarity[i] = UiKit.Sprite(t, "Star" + (i + 1), "icon_star_5", -12f + (12f * i), 46f, 18f, 18f, depth + 2, SpriteDrawMode.Simple);
        }

        slot.lb_name = UiKit.Label(t, "lb_name", 0f, -46f, 120f, 26f, 18f, depth, UiKit.Ink);
        // In the picture's bottom right corner, inside its drawn frame (a margin of about a sixteenth).
        var count = UiKit.Label(t, "lb_count", -2f, -11f, 66f, 24f, 18f, depth + 2, Color.White);
        count.Alignment = HorizontalAlignment.Right;
        count.Effect = LabelEffect.Outline;
        count.EffectColor = UiKit.OutlineInk;
        slot.lb_count = count;
        slot.ResetData();
        return slot;
    }

    private static SpriteWidget Picture(Transform t, string name, int depth) =>
        UiKit.Sprite(t, name, string.Empty, 0f, 10f, Icon, Icon, depth, SpriteDrawMode.Simple);

    private static SpriteWidget Badge(Transform t, string name, int depth) =>
        UiKit.Sprite(t, name, string.Empty, -28f, 38f, 30f, 30f, depth + 2, SpriteDrawMode.Simple);
}
