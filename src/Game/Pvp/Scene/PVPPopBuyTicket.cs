/*
 * Runs the ticket purchase dialog from choosing a count to the server's reply. InitLink binds the
 * widgets and reads the price, and has to run before OpenUI, which resets the count and draws it.
 * The arrows' press handlers repeat OnClick_Plus and OnClick_Minus through StageControls, sharing
 * target_ticketCount and fPressTime. OnClick_Yes registers the reply callback and sends the count;
 * the dialog stays open until CallbackPvpBuyPvpTicket stores the new goods and closes it.
 */
using System.Globalization;
using Engine.UI;
using Game.Data;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Pvp.Scene;

/// <summary>
/// Buying fight tickets with goods: the count starts at 1 and steps while plus or minus is held (every
/// 0.1 s, faster after two seconds), never past the ticket goods' cap or the purse; Yes sends the
/// purchase and the server decides. The price's goods and the price of one ticket are tuning rows.
/// </summary>
public sealed partial class PVPPopBuyTicket : PVPPopupBase, IPvpOpenable
{
    public const int CostTypeRow = 123, CostValueRow = 124;
    public const string TicketGoods = "pvp_ticket";

    public Label? lb_title;
    public Label? lb_desc;
    public SpriteWidget? spr_cost_icon;
    public Label? lb_cost_value;
    public Label? lb_ticketCount;
    public Label? lb_language_yes;
    public Label? lb_language_no;
    public Panel? panel_this;
    public string? cost_type;
    public int cost_buyOne_value;
    public int target_ticketCount;
    /// <summary>
    /// Hold time shared by both arrows: Press returns it, Step updates it by reference, and
    /// StopInvoke puts it back to 0.
    /// </summary>
    public float fPressTime;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        panel_this = GetComponent<Panel>();
        gd.Set_Link(t, "Frame/Title/lb_title", out lb_title);
        gd.Set_Link(t, "Frame/lb_desc", out lb_desc);
        gd.Set_Link(t, "Frame/Cost/spr_cost_icon", out spr_cost_icon);
        gd.Set_Link(t, "Frame/Cost/lb_cost_value", out lb_cost_value);
        gd.Set_Link(t, "Frame/TicketCount/lb_count", out lb_ticketCount);
        gd.Set_Link(t, "Frame/BtnYes/lb_name", out lb_language_yes);
        gd.Set_Link(t, "Frame/BtnNo/lb_name", out lb_language_no);
        gd.Set_Link(t, "Frame/TicketCount/BtnPlus", out ButtonPress? plus);
        gd.Set_Link(t, "Frame/TicketCount/BtnMinus", out ButtonPress? minus);
        plus?.SetAction_Press(OnPress_Plus);
        minus?.SetAction_Press(OnPress_Minus);
        SceneObject.SetActive(false);
        // The price is read once here and not on each opening; a missing ticket price is taken as
        // 0.
        cost_type = gd.GetGlobalDB(CostTypeRow);
        cost_buyOne_value = gd.GetGlobalInt(CostValueRow, 0);
    }

    public void OpenUI()
    {
        Open(null);
        // The count is reset before RefreshUI, which draws both the count and the total from it.
        target_ticketCount = 1;
        FadeIn(panel_this);
        RefreshUI();
    }

    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_Cost();
    }

    public void RefreshUI_Language()
    {
        var gd = GX.gd;
        string name = gd.GetConvertNameDB_name(TicketGoods);
        UIText.Set(lb_title, name);
        UIText.SetKey(lb_language_yes, "#ui_common_001");
        UIText.SetKey(lb_language_no, "#ui_common_002");
        UIText.Set(lb_desc, string.Format(CultureInfo.InvariantCulture, UIText.Get("#newshop_data_txt_001"), name));
    }

    public void RefreshUI_Cost()
    {
        UiKit.SetSprite(spr_cost_icon, GX.gd.GetConvertNameDB_sprite_name(cost_type));
        UIText.Set(lb_cost_value, TotalCost().ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_ticketCount, target_ticketCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The repeated method goes first and the opposite one second; OnPress_Minus passes the same
    /// pair swapped.
    /// </summary>
    public void OnPress_Plus(bool isPress) => fPressTime = StageControls.Press(this, isPress, nameof(OnClick_Plus), nameof(OnClick_Minus), fPressTime);

    public void OnPress_Minus(bool isPress) => fPressTime = StageControls.Press(this, isPress, nameof(OnClick_Minus), nameof(OnClick_Plus), fPressTime);

    public void StopInvoke()
    {
        StageControls.StopRepeat(this, nameof(OnClick_Plus), nameof(OnClick_Minus));
        fPressTime = 0f;
    }

    public void OnClick_Plus()
    {
        var pd = GX.pd;
        target_ticketCount = StageControls.Step(target_ticketCount, 1, ref fPressTime);
        long cap = GX.gd.GetMaxMoney(TicketGoods);
        // A count over the cap walks back one at a time: with 8 held and a cap of 10, a count of 3
        // gives 11 and drops to 2. Stopping at 0 keeps the loop finite when even one more ticket
        // does not fit.
        while (pd.GetPvpTicket() + target_ticketCount > cap && target_ticketCount > 0)
        {
            Refuse("TXT_MAX_MONEYS");
        }

        // Runs after the cap loop, so the purse is tested against the already lowered count and
        // can only lower it further.
        while (!pd.IsEnoughMoney(cost_type, TotalCost()) && target_ticketCount > 0)
        {
            Refuse("TXT_LACK_MONEY");
        }

        // Both loops may end at 0, but the dialog shows and sends at least 1.
        target_ticketCount = Math.Max(target_ticketCount, 1);
        RefreshUI();
    }

    public void OnClick_Minus()
    {
        target_ticketCount = StageControls.Step(target_ticketCount, -1, ref fPressTime);
        // Stepping down from 1 gives 0, which ends the hold and restores 1 without a message.
        if (target_ticketCount < 1)
        {
            StopInvoke();
            target_ticketCount = 1;
        }

        RefreshUI();
    }

    public void OnClick_Yes()
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        if (!GX.pd.IsEnoughMoney(cost_type, TotalCost()))
        {
            Ticker("TXT_LACK_MONEY");
            return;
        }

        // Set before the request goes out, so the reply finds its handler.
        BHRecvManager.Instance.callback_pvp_buy_pvp_ticket = CallbackPvpBuyPvpTicket;
        ZIRizoVozoror.Instance.BHPvpBuyPvpTicket(target_ticketCount);
    }

    public void OnClick_No() => OnClick_Close();

    public override void OnClick_Close()
    {
        // The repeat is stopped before the fade, otherwise a held arrow would go on changing the
        // count while the dialog disappears.
        StopInvoke();
        FadeOut(panel_this, base.OnClick_Close);
    }

    public void CallbackPvpBuyPvpTicket(T_WEB_PVP_BUY_PVP_TICKET reply)
    {
        // The goods are stored first because the top bar is redrawn from the player's data two
        // steps later.
        GX.pd.SetUserGoodsData(reply.goods_data);
        Ticker("TXT_BOUGHT_PVPTICKET");
        cUIManager?.cMainUI?.cMainUI_top?.RefreshUI();
        OnClick_Close();
    }

    /// <summary>
    /// Widened to long before multiplying: 50,000 × 50,000 is 2,500,000,000, which would overflow
    /// an int.
    /// </summary>
    private long TotalCost() => (long)cost_buyOne_value * target_ticketCount;

    // One step back from a count the cap or the purse refuses; the hold ends.
    private void Refuse(string key)
    {
        Ticker(key);
        StopInvoke();
        target_ticketCount -= 1;
    }

    /// <summary>
    /// Prefers the scene's own message line and falls back to the global one; with neither, the
    /// message is dropped.
    /// </summary>
    private void Ticker(string key) => (cUIManager?.cLineMsg ?? GX.gd.GetLineMsg())?.SetMsg(UIText.Get(key), 1f, 0f);
}
