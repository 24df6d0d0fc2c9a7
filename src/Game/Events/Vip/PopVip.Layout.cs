/*
 * Builds the VIP screen's widget tree in code and keeps the widgets that later change in fields of
 * the same PopVip. Build lays out the header, benefit list, gift area and popups, and hands the
 * gift strip to BuildGiftStrip. Both reuse grids start without cells: the first OnEnable passes
 * them MakeCell and Func_CreateSlot_GiftSlot as cell factories. Buttons are bound to handlers by
 * method name, while cells call back through delegates.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVip
{
    /// <summary>
    /// Base of the panel depths: the benefit list takes +1, the gift strip +2, the move button +3
    /// and the two popups +10, so a new panel has to fit into that order.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth;
    /// <summary>
    /// Rows in view at once, which sets the list's height; it does not cap the benefits, since a
    /// rank can have up to 13 and the list scrolls.
    /// </summary>
    public const int BenefitRows = 4;

    /// <summary>The gift strip's visible width.</summary>
    public const float GiftStripWidth = 1000f;

    /// <summary>
    /// Positions on the frame are measured from its centre, so the close button lands at (1160 / 2
    /// - 40, 640 / 2 - 30) = (540, 290).
    /// </summary>
    private const float W = 1160f, H = 640f;

    /// <summary>
    /// A lobby that does not implement IPopLobby becomes null here, which Build accepts.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>
    /// The hidden VIP screen: the rank and the gauge to the next one along the top, the browsed
    /// rank's benefits between its two arrows at the left, its gift text and gauge at the right,
    /// the gift strip along the bottom with the help button above its right end.
    /// </summary>
    internal static PopVip Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopVip)), Depth);
        var pop = top.AddComponent<PopVip>();
        pop.main = main;
        var anim = top.AddComponent<PopAnimCtrl>();
        pop.anim = anim;
        var (frame, title) = UiKit.FullFrame(top.Transform, W, H);
        title.Text = "VIP";
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClickClose));

        var effect = UiKit.Sprite(frame, "obj_effect", "slot_select", -430f, 205f, 190f, 110f, 2).SceneObject;
        effect.SetActive(false);
        pop.obj_effect = effect;
        anim.afterEffectObject = effect;
        pop.lb_current_vip_rank_desc = UiKit.Label(frame, "lb_current_vip_rank_desc", -430f, 235f, 180f, 34f, 26f, 3, UiKit.Ink);
        pop.lb_current_vip_rank = UiKit.Label(frame, "lb_current_vip_rank", -430f, 190f, 180f, 54f, 46f, 3, UiKit.Ink);

        UiKit.Sprite(frame, "spr_gauge_bg", "skin_bar_track", 20f, 215f, 600f, 34f, 2);
        // Filled mode lets RefreshUI show progress through FillAmount alone; the track shares its
        // rectangle one depth lower and shows where the fill ends.
        pop.spr_gauge = UiKit.Sprite(frame, "spr_gauge", "skin_bar_fill", 20f, 215f, 600f, 34f, 3, SpriteDrawMode.Filled);
        pop.lb_gauge = UiKit.Outlined(UiKit.Label(frame, "lb_gauge", 20f, 215f, 580f, 30f, 22f, 4, Color.White));
        pop.lb_next_vip_rank = UiKit.Label(frame, "lb_next_vip_rank", 400f, 215f, 120f, 44f, 36f, 3, UiKit.Ink);
        pop.lb_next_vip_rank_desc = UiKit.Label(frame, "lb_next_vip_rank_desc", 20f, 175f, 760f, 28f, 20f, 3, UiKit.Ink);

        const float listX = -240f, listTop = 100f;
        pop.lb_selected_benefit_desc = UiKit.Label(frame, "lb_selected_benefit_desc", listX, 120f, 420f, 34f, 24f, 3, UiKit.Ink);
        UiKit.IconButton(frame, "btn_benefit_left", "btn_arrow_left", listX - 250f, 120f, 52f, pop, nameof(OnClickBenefitLeft));
        UiKit.IconButton(frame, "btn_benefit_right", "btn_arrow_right", listX + 250f, 120f, 52f, pop, nameof(OnClickBenefitRight));
        float listH = BenefitRows * PopVipBenefitSlot.Height;
        // Taking off half the height keeps the list's top edge at y = 100 - 10 = 90 whatever
        // BenefitRows is.
        var grid = UiKit.ReuseList(frame, "sview_benefit_slots", listX, listTop - (listH / 2f) - 10f, PopVipBenefitSlot.Width, listH,
            PopVipBenefitSlot.Width, PopVipBenefitSlot.Height, 1, ScrollMovement.Vertical, Depth + 1);
        pop.grid_benefit_slots = grid;
        pop.sview_benefit_slots = grid.m_ReuseScrollView;
        pop.lb_benefit_none = UiKit.Label(frame, "lb_benefit_none", listX, listTop - 50f, 460f, 60f, 20f, 3, UiKit.Ink);

        var gift = UiKit.Object(frame, "tr_special_gift", 330f, -20f);
        pop.tr_special_gift = gift.Transform;
        var giftDesc = UiKit.Label(gift.Transform, "lb_special_gift_desc", 0f, 115f, 400f, 40f, 22f, 3, UiKit.Ink);
        pop.lb_special_gift_desc = giftDesc;
        var giftCells = UiKit.Object(gift.Transform, "tr_gift_area", 0f, 42f).Transform;
        pop.tr_gift_area = giftCells;
        // The cells share one position because ShowGiftArea spaces the visible ones 92 apart
        // around the centre, two of them at -46 and 46. Fill uses these children in order and
        // stops when they run out, so their number limits the gifts shown.
        for (int i = 0; i < GiftAreaCells; i++)
        {
            BenefitVipSlot.Build(giftCells, "Gift" + (i + 1), 0f, 0f, 3).Hide();
        }

        // RefreshUI shows this gauge only while the browsed rank is the current one and not the
        // highest.
        var gauge = UiKit.Object(gift.Transform, "obj_special_gift_gauge", 0f, -20f);
        pop.obj_special_gift_gauge = gauge;
        UiKit.Sprite(gauge.Transform, "spr_special_gift_gauge_bg", "skin_bar_track", 0f, 0f, 380f, 26f, 2);
        pop.spr_special_gift_gauge = UiKit.Sprite(gauge.Transform, "spr_special_gift_gauge", "skin_bar_fill", 0f, 0f, 380f, 26f, 3, SpriteDrawMode.Filled);
        pop.lb_special_gift_gauge = UiKit.Label(gauge.Transform, "lb_special_gift_gauge", 0f, -36f, 400f, 28f, 20f, 3, UiKit.Ink);
        UiKit.IconButton(frame, "btn_help", "btn_battle_help", 540f, -130f, 52f, pop, nameof(OnClickHelp));
        BuildGiftStrip(pop, frame);
        pop.cPopVipGiftInfo = PopVipGiftInfo.Build(top.Transform, Depth + 10);
        pop.cPopVipSpecialGift = PopVipSpecialGift.Build(top.Transform, Depth + 10);
        return pop;
    }

    // The strip, the marker riding its bar inside the scrolled content, and the move-to-marker
    // button on a panel of its own over the cells.
    private static void BuildGiftStrip(PopVip pop, Transform frame)
    {
        const float h = PopVipGiftSlot.Height;
        var holder = UiKit.Object(frame, "tr_gift_strip", 0f, -245f);
        var grid = UiKit.ReuseList(holder.Transform, "scrollview_gift", 0f, 0f, (int)GiftStripWidth, h,
            PopVipGiftSlot.Width, PopVipGiftSlot.Height, 1, ScrollMovement.Horizontal, Depth + 2);
        pop.grid_gift = grid;
        var view = grid.m_ReuseScrollView!;
        pop.scrollview_gift = view;
        float barY = (h / 2f) + PopVipGiftSlot.BarY;
        // As a child of the scrolled view the marker moves with the cells. SetOpenData later
        // replaces only its X, so the Y set here stays; X counts from the view's centre, so
        // content position 600 in a view 1000 wide becomes 100.
        var marker = UiKit.Object(view.Transform, "obj_myVip", 0f, barY);
        pop.obj_myVip = marker;
        UiKit.Sprite(marker.Transform, "spr_myVip", "sex_marker", 0f, 0f, 22f, 30f, 5, SpriteDrawMode.Simple);
        pop.lb_myVip = UiKit.Outlined(UiKit.Label(marker.Transform, "lb_myVip", 0f, -22f, 100f, 20f, 16f, 6, Color.White));

        // The parent is the holder, not the scrolled view, so the button stays put while the strip
        // moves; OnLateUpdateGiftStrip flips its X between 380 and -380.
        var button = UiKit.Button(holder.Transform, "obj_btn_moveMyVip", "btn_toggle", MoveButtonX, 0f, 64f, 64f, 1, pop, nameof(OnClick_MyVip));
        button.SceneObject.AddComponent<Panel>().Depth = Depth + 3;
        pop.obj_btn_moveMyVip = button.SceneObject;
        // Both arrows sit on the same spot, as only the one pointing to the marker's side is
        // switched on.
        pop.obj_myVip_arrowLeft = UiKit.Sprite(button.Transform, "obj_myVip_arrowLeft", "btn_arrow_left", 0f, 0f, 44f, 44f, 2, SpriteDrawMode.Simple).SceneObject;
        pop.obj_myVip_arrowRight = UiKit.Sprite(button.Transform, "obj_myVip_arrowRight", "btn_arrow_right", 0f, 0f, 44f, 44f, 2, SpriteDrawMode.Simple).SceneObject;
        button.SceneObject.SetActive(false);
    }

    // A gift cell of the strip: its questions and its tap go to this screen.
    public SceneObject Func_CreateSlot_GiftSlot()
    {
        // The callbacks are bound once per cell and hold no row: OnUpdateGiftSlot looks the row up
        // by index at each update, so a cell can be reused for another row.
        var cell = PopVipGiftSlot.Build(1);
        cell.SetAction_OnUpdate(OnUpdateGiftSlot);
        cell.SetAction_OnClick(OnClickSlot_Gift);
        cell.SetFunc_IsHaveReward(IsHaveReward);
        cell.SetFunc_IsRewarded(IsRewardedGift);
        cell.SetFunc_GetVipPointAmount(GetVipPointAmount);
        return cell.SceneObject;
    }

    // A benefit row: its update goes to this screen.
    private SceneObject MakeCell()
    {
        var cell = PopVipBenefitSlot.Build(1);
        // OnUpdateBenefit turns the cell's index into the benefit kind at that place among those
        // above zero, so kinds without a value leave no gap.
        cell.SetActionOnUpdate(OnUpdateBenefit);
        return cell.SceneObject;
    }
}
