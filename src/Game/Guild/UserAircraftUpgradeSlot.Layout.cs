/*
 * Lays out one comparison line and assigns the widgets that SetSlot writes to. The arrow is not
 * kept in a field because its look does not depend on the data.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class UserAircraftUpgradeSlot
{
    /// <summary>A comparison line: the value now on the left, an arrow, the next level's on the right; icons when it is goods.</summary>
    internal static UserAircraftUpgradeSlot Build(Transform parent, string name, float y, bool icons)
    {
        var obj = UiKit.Object(parent, name, 0f, y);
        var slot = obj.AddComponent<UserAircraftUpgradeSlot>();
        var t = obj.Transform;
        // Without icons both sprite fields stay null, which SetSlot accepts; this suits text-only
        // lines such as times, where the caller passes null sprites anyway.
        if (icons)
        {
            slot.spr_reward_before = UiKit.Sprite(t, "spr_reward_before", "icon_goods_guild_coin", -190f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple);
            slot.spr_reward_after = UiKit.Sprite(t, "spr_reward_after", "icon_goods_guild_coin", 70f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple);
        }

        slot.lb_reward_before = UiKit.Label(t, "lb_reward_before", -100f, 0f, 130f, 30f, 20f, 4);
        UiKit.Sprite(t, "arrow", "btn_arrow_right", 0f, 0f, 30f, 30f, 4, SpriteDrawMode.Simple);
        slot.lb_reward_after = UiKit.Label(t, "lb_reward_after", 160f, 0f, 130f, 30f, 20f, 4, new Color(0.1f, 0.45f, 0.2f));
        return slot;
    }
}
