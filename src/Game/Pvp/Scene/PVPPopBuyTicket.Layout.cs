/*
 * Builds the ticket purchase dialog under a parent and returns its component, with handlers for
 * Yes and No already bound. The object names are a contract with InitLink, which finds the widgets
 * by paths such as Frame/TicketCount/lb_count, so a rename here has to be made there too.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopBuyTicket
{
    internal static PVPPopBuyTicket Build(Transform parent)
    {
        var (top, frame) = PvpPopupLayout.Dialog(parent, "PVPPopBuyTicket", 560f, 380f);
        var pop = top.AddComponent<PVPPopBuyTicket>();
        var title = UiKit.Object(frame, "Title", 0f, 145f).Transform;
        UiKit.Label(title, "lb_title", 0f, 0f, 480f, 40f, 28f, 3);
        UiKit.Sprite(frame, "spr_ticket", "icon_goods_pvp_ticket", -190f, 70f, 64f, 64f, 3, SpriteDrawMode.Simple);
        UiKit.Label(frame, "lb_desc", 30f, 70f, 380f, 60f, 22f, 3);
        var count = UiKit.Object(frame, "TicketCount", 0f, -5f).Transform;
        UiKit.Sprite(count, "spr_count_bg", "input_bg", 0f, 0f, 100f, 48f, 2);
        // The arrows get no handler here; InitLink looks up their ButtonPress by name and attaches
        // the press actions for plus and minus.
        StageControls.PressArrow(count, "BtnMinus", "btn_arrow_left", -90f);
        UiKit.Label(count, "lb_count", 0f, 0f, 90f, 40f, 28f, 3);
        StageControls.PressArrow(count, "BtnPlus", "btn_arrow_right", 90f);
        var cost = UiKit.Object(frame, "Cost", 0f, -70f).Transform;
        UiKit.Sprite(cost, "spr_cost_icon", string.Empty, -50f, 0f, 40f, 40f, 3, SpriteDrawMode.Simple);
        UiKit.Label(cost, "lb_cost_value", 30f, 0f, 140f, 36f, 26f, 3);
        PvpPopupLayout.YesNo(frame, -145f, pop, nameof(OnClick_Yes), nameof(OnClick_No));
        return pop;
    }
}
