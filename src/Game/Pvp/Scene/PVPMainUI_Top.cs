using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>The main screen's top bar: the hero's name, the version, honour coins, oracle and the tickets, or the next ticket's countdown.</summary>
public sealed partial class PVPMainUI_Top : PvpSceneChild
{
    public Label? lb_heroName;
    public Label? lb_version;
    public Label? lb_ticket;
    public Label? lb_honorcoin;
    public Label? lb_oracle;

    // The ticket label's inputs as last written, so an unchanged frame writes nothing.
    private (int Held, long Wait, int Max) _shownTicket = (-1, -1, -1);

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Name/lb_heroName", out lb_heroName);
        gd.Set_Link(t, "Ver/lb_version", out lb_version);
        gd.Set_Link(t, "GoodsData/Ticket/lb_amount", out lb_ticket);
        gd.Set_Link(t, "GoodsData/Honorcoin/lb_amount", out lb_honorcoin);
        gd.Set_Link(t, "GoodsData/Oracle/lb_amount", out lb_oracle);
    }

    public void RefreshUI()
    {
        var pd = GX.pd;
        UIText.Set(lb_heroName, pd.heroName ?? string.Empty);
        UIText.Set(lb_version, "v" + GX.gd.strClientVersion);
        UIText.Set(lb_honorcoin, pd.guildHonorCoin.ToString("n0", CultureInfo.InvariantCulture));
        UIText.Set(lb_oracle, pd.oracle.ToString("n0", CultureInfo.InvariantCulture));
        _shownTicket = (-1, -1, -1);
        RefreshUI_Ticket();
    }

    /// <summary>"held / max" with a ticket held; otherwise the wait as minutes (never split into hours) and two-digit seconds.</summary>
    public void RefreshUI_Ticket()
    {
        var pd = GX.pd;
        int held = pd.GetPvpTicket();
        long wait = held >= 1 ? 0 : pd.GetPvpTicketRefreshTime();
        int max = pd.GetPvpMaxFreeTicket();
        if (lb_ticket is null || _shownTicket == (held, wait, max))
        {
            return;
        }

        _shownTicket = (held, wait, max);
        UIText.Set(lb_ticket, TicketText(held, max, wait));
    }

    public static string TicketText(int held, int max, long wait) => held >= 1
        ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", held, max)
        : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", wait / 60, wait % 60);

    protected override void Update()
    {
        if (isInit)
        {
            RefreshUI_Ticket();
        }
    }

    public void OnClick_Ticket()
    {
        if (!GX.gd.IsConnecting())
        {
            cUIManager?.OpenPop(E_PVP_POP.BUYTICKET);
        }
    }
}
