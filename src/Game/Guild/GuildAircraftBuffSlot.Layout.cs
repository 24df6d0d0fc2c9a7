/*
 * Builds one buff row on a dark plate and ties its widgets and both buttons to the slot. Start and
 * stop occupy the same place, so only one of them may be active: Build leaves stop hidden, and the
 * slot's RefreshUI switches the pair once a buff is set.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class GuildAircraftBuffSlot
{
    public const float Width = 560f, Height = 92f;

    /// <summary>A buff line: icon, name, description and time on the left, start (with its price) or stop on the right.</summary>
    internal static GuildAircraftBuffSlot Build(Transform parent, string name, float y)
    {
        var back = UiKit.Sprite(parent, name, "box_dark", 0f, y, Width, Height, 3);
        var slot = back.SceneObject.AddComponent<GuildAircraftBuffSlot>();
        var t = back.Transform;
        slot.spr_buff_icon = UiKit.Sprite(t, "spr_buff_icon", "icon_ab_001", -236f, 0f, 68f, 68f, 4, SpriteDrawMode.Simple);
        // The 300 wide texts centred at -50 run from -200 to 100, between the icon's edge at -202
        // and the buttons' edge at 121, so there is little room to widen them.
        slot.label_buff_name = Lefted(UiKit.Label(t, "label_buff_name", -50f, 26f, 300f, 26f, 19f, 4, Color.White));
        slot.label_buff_desc = Lefted(UiKit.Label(t, "label_buff_desc", -50f, 0f, 300f, 24f, 16f, 4, Light));
        slot.label_buff_duration = Lefted(UiKit.Label(t, "label_buff_duration", -50f, -26f, 300f, 24f, 16f, 4, Light));

        var buy = UiKit.Button(t, "obj_btnBuy", "btn_yes", 196f, 0f, 150f, 70f, 4, slot, nameof(OnClickBuyActiveBuff));
        slot.labelg_buy = UiKit.LightCaption(UiKit.Label(buy.Transform, "labelg_buy", 0f, 14f, 134f, 28f, 20f, 5)); // small text on the blue face
        UiKit.Sprite(buy.Transform, "spr_cost", "icon_goods_guild_coin", -38f, -16f, 26f, 26f, 5, SpriteDrawMode.Simple);
        slot.label_cost_value = UiKit.LightCaption(UiKit.Label(buy.Transform, "label_cost_value", 16f, -16f, 80f, 26f, 18f, 5));
        slot.obj_btnBuy = buy.SceneObject;
        slot.labelg_buffCancel = UiKit.TextButton(t, "obj_btnCancel", "btn_no", 196f, 0f, 150f, slot, nameof(OnClickCancelActiveBuff));
        // TextButton returns the caption, so the button object is reached as the caption's parent;
        // this relies on the caption sitting directly under the button.
        slot.obj_btnCancel = slot.labelg_buffCancel.SceneObject.Transform.Parent!.SceneObject;
        slot.obj_btnCancel.SetActive(false);
        return slot;
    }

    private static readonly Color Light = new(0.86f, 0.9f, 0.95f);

    private static Label Lefted(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}
