using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Events;

public sealed partial class PopVip
{
    public const int Depth = UITemplates.PopupDepth;
    public const int BenefitRows = 5;

    private const float W = 1160f, H = 660f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>
    /// The hidden VIP screen: the rank and the gauge to the next one along the top, the browsed
    /// rank's benefits between its two arrows at the left, its gift text and gauge at the right.
    /// </summary>
    internal static PopVip Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopVip)), Depth);
        var pop = top.AddComponent<PopVip>();
        pop.main = main;
        var anim = top.AddComponent<PopAnimCtrl>();
        pop.anim = anim;
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        title.Text = "VIP";
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        var effect = UiKit.Sprite(frame, "obj_effect", "slot_select", -430f, 205f, 190f, 110f, 2).SceneObject;
        effect.SetActive(false);
        pop.obj_effect = effect;
        anim.afterEffectObject = effect;
        pop.lb_current_vip_rank_desc = UiKit.Label(frame, "lb_current_vip_rank_desc", -430f, 235f, 180f, 34f, 26f, 3, UiKit.Ink);
        pop.lb_current_vip_rank = UiKit.Label(frame, "lb_current_vip_rank", -430f, 190f, 180f, 54f, 46f, 3, UiKit.Ink);

        UiKit.Sprite(frame, "spr_gauge_bg", "skin_bar_track", 20f, 215f, 600f, 34f, 2);
        pop.spr_gauge = UiKit.Sprite(frame, "spr_gauge", "skin_bar_fill", 20f, 215f, 600f, 34f, 3, SpriteDrawMode.Filled);
        pop.lb_gauge = UiKit.Outlined(UiKit.Label(frame, "lb_gauge", 20f, 215f, 580f, 30f, 22f, 4, Color.White));
        pop.lb_next_vip_rank = UiKit.Label(frame, "lb_next_vip_rank", 400f, 215f, 120f, 44f, 36f, 3, UiKit.Ink);
        pop.lb_next_vip_rank_desc = UiKit.Label(frame, "lb_next_vip_rank_desc", 20f, 175f, 760f, 28f, 20f, 3, UiKit.Ink);

        const float listX = -240f, listTop = 95f;
        pop.lb_selected_benefit_desc = UiKit.Label(frame, "lb_selected_benefit_desc", listX, 120f, 420f, 34f, 24f, 3, UiKit.Ink);
        UiKit.IconButton(frame, "btn_benefit_left", "btn_arrow_left", listX - 250f, 120f, 52f, pop, nameof(OnClickBenefitLeft));
        UiKit.IconButton(frame, "btn_benefit_right", "btn_arrow_right", listX + 250f, 120f, 52f, pop, nameof(OnClickBenefitRight));
        float listH = BenefitRows * PopVipBenefitSlot.Height;
        var grid = UiKit.ReuseList(frame, "sview_benefit_slots", listX, listTop - (listH / 2f) - 10f, PopVipBenefitSlot.Width, listH,
            PopVipBenefitSlot.Width, PopVipBenefitSlot.Height, 1, ScrollMovement.Vertical, Depth + 1);
        pop.grid_benefit_slots = grid;
        pop.sview_benefit_slots = grid.m_ReuseScrollView;

        var gift = UiKit.Object(frame, "tr_special_gift", 330f, -20f);
        pop.tr_special_gift = gift.Transform;
        var giftDesc = UiKit.Label(gift.Transform, "lb_special_gift_desc", 0f, 80f, 400f, 110f, 22f, 3, UiKit.Ink);
        pop.lb_special_gift_desc = giftDesc;
        var gauge = UiKit.Object(gift.Transform, "obj_special_gift_gauge", 0f, -20f);
        pop.obj_special_gift_gauge = gauge;
        UiKit.Sprite(gauge.Transform, "spr_special_gift_gauge_bg", "skin_bar_track", 0f, 0f, 380f, 26f, 2);
        pop.spr_special_gift_gauge = UiKit.Sprite(gauge.Transform, "spr_special_gift_gauge", "skin_bar_fill", 0f, 0f, 380f, 26f, 3, SpriteDrawMode.Filled);
        pop.lb_special_gift_gauge = UiKit.Label(gauge.Transform, "lb_special_gift_gauge", 0f, -36f, 400f, 28f, 20f, 3, UiKit.Ink);
        return pop;
    }

    // A benefit row: its update goes to this screen.
    private SceneObject MakeCell()
    {
        var cell = PopVipBenefitSlot.Build(1);
        cell.SetActionOnUpdate(OnUpdateBenefit);
        return cell.SceneObject;
    }
}
