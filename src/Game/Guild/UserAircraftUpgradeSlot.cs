/*
 * Writes a before and an after value into one line, each with an optional icon. SetSlot sends both
 * sprites through Icon, which copes with a line built without icon widgets.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>A before-and-after line of the upgrade comparison: an optional icon and a value on each side.</summary>
public sealed partial class UserAircraftUpgradeSlot : Component
{
    public SpriteWidget? spr_reward_before;
    public Label? lb_reward_before;
    public SpriteWidget? spr_reward_after;
    public Label? lb_reward_after;

    public void SetSlot(string? spr_before, string? spr_after, string text_before, string text_after)
    {
        Icon(spr_reward_before, spr_before);
        Icon(spr_reward_after, spr_after);
        UIText.Set(lb_reward_before, text_before);
        UIText.Set(lb_reward_after, text_after);
    }

    private static void Icon(SpriteWidget? icon, string? sprite)
    {
        if (icon is null)
        {
            return;
        }

        // The active state is set on each call, so an icon hidden by a null sprite comes back when
        // the line is reused with goods.
        icon.SceneObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            UiKit.SetSprite(icon, sprite);
        }
    }
}
