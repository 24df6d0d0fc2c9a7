/*
 * Fills one reward cell from a type key and an amount, or switches its whole object off when there
 * is no reward to show.
 */
using System.Globalization;
using Engine.UI;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>A mission reward: the goods' icon and amount; no type or "~" hides it.</summary>
public sealed partial class SlotReward : Engine.Scene.Component
{
    public SpriteWidget? spr_icon;
    public Label? lb_value;

    public void SetData(string? type, int value)
    {
        if (string.IsNullOrEmpty(type) || type == PVPSlot_Reward.NoReward)
        {
            SceneObject.SetActive(false);
            return;
        }

        // A reused cell may have been hidden by an earlier empty reward.
        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_icon, GX.gd.GetConvertNameDB_sprite_name(type));
        UIText.Set(lb_value, value.ToString(CultureInfo.InvariantCulture));
    }
}
