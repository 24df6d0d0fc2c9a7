using Game.Lobby;
using Game.Battle.View;
using Game.Net;
using Game.Net.Records;

namespace Game.Battle.Flow;

/// <summary>
/// The part the four run kinds share: one clear command serves the clear, the defeat and the leave of
/// a kind (only the handler differs), and their replies are applied alike. A kind says how it sends
/// its two commands, what its enter reply sets up, which zone it saves after a clear and what its
/// result screen defaults to.
/// </summary>
public abstract class GameStat : IGameStat
{
    protected GameStat(GameManager gm)
    {
        this.gm = gm;
    }

    public GameManager gm { get; }

    /// <summary>The parts of a clear reply the battle applies; the four kinds' records carry the same ones.</summary>
    protected readonly record struct ClearReply(T_WEB_USER_ZONE[]? tbl_user_zone_list, T_WEB_GOODS_DATA? goods_data, T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list);

    /// <summary>The parts of an enter reply the battle applies.</summary>
    protected readonly record struct EnterReply(T_WEB_USER_ZONE[]? tbl_user_zone_list, T_WEB_GOODS_DATA? goods_data, T_WEB_GUILD_BUFF? guild_buff_list);

    protected static ZIRizoVozoror Send => ZIRizoVozoror.Instance;

    protected static BHRecvManager Recv => BHRecvManager.Instance;

    /// <summary>Stores the kind's enter handler and sends its enter request for the zone.</summary>
    protected abstract void SendEnter(string zone_id, Action<EnterReply> onReply);

    /// <summary>Stores the handler and sends the kind's clear request.</summary>
    protected abstract void SendClearRequest(string zone_id, int nClear, int nClearWaveCount, Action<ClearReply> onReply);

    /// <summary>What the kind's enter reply sets up before the run resets.</summary>
    protected abstract void OnEnterReply(EnterReply reply);

    /// <summary>Keeps the cleared zone as the kind's zone in play.</summary>
    protected abstract void SaveZoneInPlay(string zone_id);

    /// <summary>The result screen's default after a clear.</summary>
    protected abstract E_ZoneResultButtonType ClearDefault();

    /// <summary>The result screen's default after a defeat.</summary>
    protected abstract E_ZoneResultButtonType DefeatDefault();

    /// <summary>The wave count a defeat or a leave reports: none but in a zone.</summary>
    protected virtual int LostWaveCount => 0;

    protected static string CurrentZone => GX.pd.current_zone_id;

    protected static bool IsEntered => GX.pd.IsEnterZone(CurrentZone);

    public virtual void EnterZone() => SendEnter(CurrentZone, OnEnterReply);

    public virtual bool IsNextWaveBoss() => true;

    public virtual bool IsNextWaveElite() => false;

    public virtual void MakeWaveSetLimitTime() => gm.SetLimitTime(true);

    public void SendClear()
    {
        if (!IsEntered)
        {
            // A run the account does not hold as entered has nothing to report: rather than stop with
            // no result screen and no way on, the battle goes back to the lobby.
            gm.GoMain();
            return;
        }

        Report(1, GX.pd.enterZoneData.wave_end_index, OnClearReply, gm.RecvDefeat);
    }

    public void SendDefeat()
    {
        if (!IsEntered)
        {
            gm.GoMain();
            return;
        }

        Report(0, LostWaveCount, OnDefeatReply, gm.RecvDefeat);
    }

    public void GoMainSendClear()
    {
        if (!IsEntered)
        {
            gm.LoadingMainScene();
            return;
        }

        Report(0, LostWaveCount, OnLeaveReply, gm.LoadingMainScene);
    }

    /// <summary>
    /// Sends the kind's clear request. Should it fail (a server error, a bad reply, no answer), the
    /// run ends all the same once the server-error popup is closed (at a message level closing only
    /// closes it): <paramref name="onFailed"/> opens the result screen, which nothing was paid
    /// into, or goes on to the lobby.
    /// </summary>
    private void Report(int nClear, int waves, Action<ClearReply> onReply, Action onFailed)
    {
        var send = Send;
        void Failed(RequestFailure failure)
        {
            if (failure.Url.Contains(ClearCommandPart, StringComparison.Ordinal))
            {
                send.RequestFailed -= Failed;
                gm.AfterServerPopup(onFailed);
            }
        }

        send.RequestFailed += Failed;
        SendClearRequest(CurrentZone, nClear, waves, reply =>
        {
            send.RequestFailed -= Failed;
            onReply(reply);
        });
    }

    // Every kind's clear command: "BHZone/ClearZone", "BHZone/ClearAbyss", "BHZone/ClearDungeon", "BHZone/ClearRankingDungeon".
    private const string ClearCommandPart = "BHZone/Clear";

    public void OpenClearResult() => gm.um?.cPopZoneResult?.OpenUI(true, true, true, true, false, false, ClearDefault());

    public void OpenDefeatResult() => gm.um?.cPopZoneResult?.OpenUI(false, true, true, true, false, false, DefeatDefault());

    /// <summary>
    /// The clear reply: zone rows; the hero gains the reply's experience less what the waves already
    /// gave (never less than nothing); hot-time events; the goods; the run tally; the zone kept as the
    /// one in play; then the battle's clear.
    /// </summary>
    protected void OnClearReply(ClearReply reply)
    {
        var pd = GX.pd;
        pd.SetHeroZone(reply.tbl_user_zone_list);
        var run = pd.enterZoneData;
        long exp = pd.GetGoodsValue(reply.goods_data?.client_goods_data, "user_exp") - (run.wave_per_exp * run.wave_end_index);
        gm.cHero?.SetLevelUp(Math.Max(0, exp));
        gm.um?.SetUIHeroExpGage();
        MgrTime.Instance.SetEndTime_hot_time_event(reply.tbl_server_event_add_goods_list);
        pd.SetUserGoodsData(reply.goods_data);
        pd.cZoneRewardData.AddGoodsData(reply.goods_data?.client_goods_data);
        SaveZoneInPlay(CurrentZone);
        gm.RecvClear();
        LogAccount("clear");
    }

    protected void OnDefeatReply(ClearReply reply)
    {
        var pd = GX.pd;
        pd.SetHeroZone(reply.tbl_user_zone_list);
        pd.SetUserGoodsData(reply.goods_data);
        pd.cZoneRewardData.AddGoodsData(reply.goods_data?.client_goods_data);
        MgrTime.Instance.SetEndTime_hot_time_event(reply.tbl_server_event_add_goods_list);
        gm.RecvDefeat();
        AfterDefeat();
        LogAccount("defeat");
    }

    /// <summary>One line of what the account holds after a run's reply, for whoever checks a run from its log.</summary>
    private static void LogAccount(string outcome)
    {
        var pd = GX.pd;
        var gd = GX.gd;
        string rewards = string.Join(' ', pd.cZoneRewardData.dic_goods_data.Select(static g => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{g.Key}={g.Value}")));
        Engine.Diagnostics.Log.Info(string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"Account after {CurrentZone} {outcome}: gold {pd.gold}, level {pd.heroData.Level}, exp {pd.heroData.Exp}, rewards [{rewards}], new equipment {gd.NewEquipmentCount}, boxes {pd.GetBoxListCount()}"));
    }

    /// <summary>What the kind does after its defeat reply.</summary>
    protected virtual void AfterDefeat()
    {
    }

    protected void OnLeaveReply(ClearReply reply)
    {
        var pd = GX.pd;
        pd.SetHeroZone(reply.tbl_user_zone_list);
        pd.SetUserGoodsData(reply.goods_data);
        MgrTime.Instance.SetEndTime_hot_time_event(reply.tbl_server_event_add_goods_list);
        gm.LoadingMainScene();
    }

    /// <summary>The enter reply of a dungeon or the abyss: zone rows, goods and guild buffs, and the battle pools emptied.</summary>
    protected static void TakeEnterWithGoods(EnterReply reply)
    {
        var pd = GX.pd;
        pd.SetHeroZone(reply.tbl_user_zone_list);
        pd.SetUserGoodsData(reply.goods_data);
        pd.SetGuildBuffData(reply.guild_buff_list);
        ObjectPool.Instance.GameResetPool();
    }

    /// <summary>The dungeon and abyss default: another entry when re-entries are left and one more is payable.</summary>
    protected static bool CanEnterAgain(int continueCount) => continueCount >= 1 && GX.pd.IsEnoughCostEnterZone(CurrentZone, 1);

    protected bool IsMainReserved => gm.um?.IsMainReservation() ?? false;
}
