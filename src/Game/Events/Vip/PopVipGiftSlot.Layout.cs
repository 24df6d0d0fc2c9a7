using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVipGiftSlot
{
    public const int Width = 125, Height = 150;

    /// <summary>Height of the progress bar's centre below the cell's top edge, where the marker rides.</summary>
    public const float BarY = -84f;

    /// <summary>
    /// A cell hanging from its top-left corner: the rank mark with "VIP n" at the top, the gift icon
    /// (its button) with the reached mark, the bar across the whole width so the fills of
    /// neighbours meet, and the points under it.
    /// </summary>
    internal static PopVipGiftSlot Build(int depth)
    {
        var top = new SceneObject(nameof(PopVipGiftSlot));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<PopVipGiftSlot>();
        var t = top.Transform;
        const float cx = Width / 2f;
        var rank = UiKit.Sprite(t, "obj_type_rank", "skin_badge", cx, -14f, 96f, 26f, depth);
        slot.obj_type_rank = rank.SceneObject;
        slot.lb_type_rank = UiKit.Outlined(UiKit.Label(rank.Transform, "lb_type_rank", 0f, 0f, 92f, 24f, 18f, depth + 1, Color.White));
        var icon = UiKit.Button(t, "obj_icon", "GiftBox_2", cx, -48f, 52f, 52f, depth + 1, slot, nameof(OnClick_GiftIcon));
        slot.obj_icon = icon.SceneObject;
        slot.obj_isRewarded = UiKit.Sprite(icon.Transform, "obj_isRewarded", "mark_check", 20f, -16f, 28f, 28f, depth + 2, SpriteDrawMode.Simple).SceneObject;
        UiKit.Sprite(t, "spr_fill_bg", "skin_bar_track", cx, BarY, Width, 14f, depth);
        slot.texture_fill = UiKit.Sprite(t, "texture_fill", "skin_bar_fill", cx, BarY, Width, 14f, depth + 1, SpriteDrawMode.Filled);
        slot.lb_vipPoint = UiKit.Label(t, "lb_vipPoint", cx, -134f, Width - 8f, 22f, 18f, depth + 1, UiKit.Ink);
        return slot;
    }
}
