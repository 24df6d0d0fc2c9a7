/*
 * Creates one reward cell and returns its component with the icon and both labels assigned, ready
 * for SetData. The coin sprite is only a starting picture, replaced as soon as SetData shows
 * goods. Icon and labels sit one depth above the back's 3 so that it does not cover them.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class UserAircraftRewardSlot
{
    /// <summary>A reward cell: the goods icon, what it has earned and its term.</summary>
    internal static UserAircraftRewardSlot Build(Transform parent, string name)
    {
        var back = UiKit.Sprite(parent, name, "box_dark", 0f, 0f, 172f, 84f, 3);
        var slot = back.SceneObject.AddComponent<UserAircraftRewardSlot>();
        var t = back.Transform;
        slot.spr_reward_icon = UiKit.Sprite(t, "spr_reward_icon", "icon_goods_guild_coin", -54f, 0f, 54f, 54f, 4, SpriteDrawMode.Simple);
        slot.label_reward_value = UiKit.Label(t, "label_reward_value", 28f, 14f, 110f, 26f, 17f, 4, Color.White);
        slot.label_earn_term = UiKit.Label(t, "label_earn_term", 28f, -16f, 110f, 24f, 16f, 4, new Color(0.86f, 0.9f, 0.95f));
        return slot;
    }
}
