/*
 * Builds the detail panel that lies over the relic screen and returns it inactive. Parts that
 * depend on whether the relic is active sit under two sibling objects, while name, icon, count,
 * next effect and the buy button hang outside both and stay independent of that switch. Close and
 * buy are bound by method name, and the widgets stay without relic data until the panel is given
 * one.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Items;

public sealed partial class PopRelicInfo
{
    /// <summary>The hidden panel over the relic screen: the picture and name, the active or the not-obtained part, the next effect, the buy button and close.</summary>
    internal static PopRelicInfo Build(Transform parent, Data.IMainScene? main)
    {
        var top = UiKit.Object(parent, nameof(PopRelicInfo));
        var panel = top.AddComponent<Panel>();
        // Twenty above the depth the relic screen is built with, so the panel draws over the
        // screen's own widgets.
        panel.Depth = UITemplates.PopupDepth + 20;
        var info = top.AddComponent<PopRelicInfo>();
        info.snd_touch = GameSounds.Clip("btn_slot");
        info.snd_levelUp = GameSounds.Clip("snd_level_up");
        info.snd_notEnough = GameSounds.Clip("snd_not_enough");
        info.main = main;
        // A backdrop at the lowest depth of the panel, tinted to dim the screen behind the frame.
        UiKit.Backdrop(top.Transform, "dim", "bg_white2t", 0).Color = UiKit.Dim;
        var frame = UiKit.PlainFrame(top.Transform, 560f, 560f);
        UiKit.IconButton(frame, "btn_close", "btn_close", 250f, 250f, 52f, info, nameof(OnClick_Close));
        info.lb_caption = UiKit.Label(frame, "lb_caption", 0f, 240f, 300f, 34f, 24f, 3, UiKit.Ink);
        info.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_rl_001", -180f, 140f, 110f, 110f, 3, SpriteDrawMode.Simple);
        info.lb_name = UiKit.Label(frame, "lb_name", 60f, 170f, 340f, 36f, 26f, 3, UiKit.Ink);
        // Shares its area with the inactive part: lb_level and lb_notget_caption both sit at (60,
        // 125). Showing both objects at once would print one text over the other.
        info.obj_active = UiKit.Object(frame, "active");
        info.lb_level = UiKit.Label(info.obj_active.Transform, "lb_level", 60f, 125f, 340f, 30f, 22f, 3, UiKit.Ink);
        info.lb_current_caption = UiKit.Label(info.obj_active.Transform, "lb_current_caption", 0f, 60f, 500f, 28f, 20f, 3, UiKit.Ink);
        info.lb_current = UiKit.Label(info.obj_active.Transform, "lb_current", 0f, 20f, 500f, 50f, 18f, 3, UiKit.Ink);
        info.obj_inactive = UiKit.Object(frame, "inactive");
        info.lb_notget_caption = UiKit.Label(info.obj_inactive.Transform, "lb_notget_caption", 60f, 125f, 340f, 30f, 22f, 3, UiKit.Ink);
        info.lb_notget_desc = UiKit.Label(info.obj_inactive.Transform, "lb_notget_desc", 0f, 75f, 500f, 28f, 18f, 3, UiKit.Ink);
        info.lb_get_caption = UiKit.Label(info.obj_inactive.Transform, "lb_get_caption", 0f, 40f, 500f, 28f, 20f, 3, UiKit.Ink);
        info.lb_get_desc = UiKit.Label(info.obj_inactive.Transform, "lb_get_desc", 0f, 5f, 500f, 40f, 18f, 3, UiKit.Ink);
        info.lb_count = UiKit.Label(frame, "lb_count", 0f, -30f, 200f, 28f, 20f, 3, UiKit.Ink);
        info.lb_next_caption = UiKit.Label(frame, "lb_next_caption", 0f, -70f, 500f, 28f, 20f, 3, UiKit.Ink);
        info.lb_next = UiKit.Label(frame, "lb_next", 0f, -110f, 500f, 50f, 18f, 3, UiKit.Ink);
        info.lb_buy = UiKit.TextButton(frame, "btn_buy", "btn_yellow", 0f, -200f, 240f, info, nameof(OnClick_Buy));
        // TextButton returns the label, so the button object is reached through the label's
        // parent. The cost icon, price and dot are attached to it and therefore move and hide with
        // the button.
        info.obj_btn_buy = info.lb_buy.Transform.Parent!.SceneObject;
        // Shifts the caption 40 to the left to make room for the cost icon at 50 and the price at
        // 90. The price is 60 wide and so ends at 120, the right edge of the 240 wide button.
        info.lb_buy.Transform.LocalPosition = new System.Numerics.Vector3(-40f, 0f, 0f);
        info.spr_cost = UiKit.Sprite(info.obj_btn_buy.Transform, "spr_cost", "icon_goods_gold", 50f, 0f, 32f, 32f, 6, SpriteDrawMode.Simple);
        info.lb_cost = UiKit.Outlined(UiKit.Label(info.obj_btn_buy.Transform, "lb_cost", 90f, 0f, 60f, 30f, 18f, 6, Color.White));
        info.obj_buy_noti = UiKit.Sprite(info.obj_btn_buy.Transform, "obj_noti", "mark_red_dot", 110f, 24f, 22f, 22f, 7, SpriteDrawMode.Simple).SceneObject;
        info.obj_buy_noti.SetActive(false);
        // Done after the children exist, so the panel stays hidden until it is activated for a
        // selected relic.
        top.SetActive(false);
        return info;
    }
}
