/*
 * Creates the widgets of one mission entry on the notice board. Build keeps no widget references
 * on the component: InitLink finds the widgets later by path, so the object names and their
 * nesting here must match the paths there. The sprites take no touches, and the claim button's
 * touch area is a separate widget.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// An entry: name and goal over the progress bar at the left, two small rewards, the claim button
// and the all-done mark at the right.
public sealed partial class PVPSubSlotNotice_Mission
{
    public const float Height = 62f, RewardScale = 0.55f;

    internal static PVPSubSlotNotice_Mission Build(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var entry = obj.AddComponent<PVPSubSlotNotice_Mission>();
        var t = obj.Transform;
        // The holder sits at -205 and the text 95 further, half its width of 190, which brings it
        // to -110, in line with the progress bar.
        PVPMainUI_Notice.Text(UiKit.Object(t, "Info", -205f, 17f).Transform, "lb_name", 95f, 0f, 190f, 17f);
        PVPMainUI_Notice.Text(UiKit.Object(t, "Desc", -205f, -1f).Transform, "lb_desc", 95f, 0f, 190f, 13f);
        var slider = UiKit.Object(t, "Slider", -110f, -20f).Transform;
        UiKit.Sprite(slider, "spr_bg", "skin_bar_track", 0f, 0f, 190f, 14f, 2).RaycastTarget = false;
        // Drawn at full width and cut by FillAmount, which RefreshUI sets between 0 and 1.
        var fg = UiKit.Sprite(slider, "spr_fg", "skin_bar_fill", 0f, 0f, 190f, 14f, 3, SpriteDrawMode.Filled);
        fg.FillDirection = FillMethod.Horizontal;
        fg.RaycastTarget = false;
        PVPMainUI_Notice.Text(slider, "lb_continue", 0f, 0f, 180f, 12f, left: false);
        // The column pitch uses the scaled cell size plus a gap of 4, because the cells inside are
        // shrunk by RewardScale.
        var rewards = UiKit.Grid(t, "Reward", 25f, 0f, (SlotReward.Size * RewardScale) + 4f, SlotReward.Size, 0);
        for (int i = 0; i < RewardCells; i++)
        {
            SlotReward.Build(rewards.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 4).Transform.LocalScale = new Vector3(RewardScale);
        }

        var claim = UiKit.Object(t, "BtnComplete", 160f, 0f);
        var touch = claim.AddComponent<Widget>();
        touch.SetDimensions(110f, 42f);
        touch.RaycastTarget = true;
        UiKit.OnClick(touch, entry, nameof(OnClick_Completed));
        claim.AddComponent<DragScrollView>();
        var bg = UiKit.Sprite(claim.Transform, "spr_bg", "tab_bg", 0f, 0f, 110f, 42f, 4);
        // SlotAchievement.SetClaimButton colours this sprite with a top and a bottom colour, so
        // the gradient has to be on.
        bg.Gradient = true;
        bg.RaycastTarget = false;
        PVPMainUI_Notice.Text(claim.Transform, "lb_name", 0f, 0f, 100f, 16f, left: false);
        UiKit.Sprite(t, "Clear", "icon_check", 205f, 16f, 28f, 28f, 6, SpriteDrawMode.Simple).RaycastTarget = false;
        return entry;
    }
}
