/*
 * Assembles the ticket purchase window and hands its changing parts to the component's fields, so
 * other code can fill them without searching the scene. Build writes only the close button's
 * caption, so title, count, price, limit and buy caption must be set before the window is shown.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Lobby.Stages;

public sealed partial class PopbuyDungeonTicket
{
    /// <summary>The hidden popup under <paramref name="parent"/>: a framed window with the pack, the price, the limit line, buy and close.</summary>
    internal static PopbuyDungeonTicket Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopbuyDungeonTicket)), depth);
        var pop = top.AddComponent<PopbuyDungeonTicket>();
        var (frame, title) = UiKit.Frame(top.Transform, 480f, 320f);
        pop.lb_title = title;
        UiKit.Sprite(frame, "spr_ticket", "icon_goods_dungeon_freeticket", -60f, 50f, 72f, 72f, 3, SpriteDrawMode.Simple);
        pop.lb_ticket_count = UiKit.Label(frame, "lb_ticket_count", 40f, 50f, 120f, 40f, 28f, 3);
        pop.spr_cost_type = UiKit.Sprite(frame, "spr_cost_type", string.Empty, -60f, -10f, 40f, 40f, 3, SpriteDrawMode.Simple);
        pop.lb_cost_value = UiKit.Label(frame, "lb_cost_value", 40f, -10f, 120f, 36f, 24f, 3);
        pop.lb_limit = UiKit.Label(frame, "lb_limit", 0f, -55f, 420f, 30f, 20f, 3);
        // The click is bound by method name, and the label is kept because its caption is set
        // elsewhere. Centred at -110 and 110 and 180 wide, the two buttons leave a 40 gap.
        pop.lb_btn_ok = UiKit.TextButton(frame, "Ok", "btn_yes", -110f, -115f, 180f, pop, nameof(OnClickBuy));
        UiKit.TextButton(frame, "Close", "btn_no", 110f, -115f, 180f, pop, nameof(OnClickClose)).Text = UIText.Get(UIText.No);
        return pop;
    }
}
