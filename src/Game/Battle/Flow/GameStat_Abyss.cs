using Game.Lobby;

namespace Game.Battle.Flow;

/// <summary>
/// The abyss: the boss comes once the wave gauge is full, the first wave's limit timer runs through the
/// whole run, and the result screen enters again, switches to the zones or leaves.
/// </summary>
public sealed class GameStat_Abyss : GameStat
{
    /// <summary>The tuning row of the gauge's size.</summary>
    public const int GaugeRow = 182;

    public GameStat_Abyss(GameManager gm)
        : base(gm)
    {
    }

    protected override void SendEnter(string zone_id, Action<EnterReply> onReply)
    {
        Recv.callback_zone_enter_abyss = r => onReply(new EnterReply(r.tbl_user_zone_list, r.goods_data, r.guild_buff_list));
        Send.BHZoneEnterAbyss(zone_id);
    }

    protected override void SendClearRequest(string zone_id, int nClear, int nClearWaveCount, Action<ClearReply> onReply)
    {
        Recv.callback_zone_clear_abyss = r => onReply(new ClearReply(r.tbl_user_zone_list, r.goods_data, r.tbl_server_event_add_goods_list));
        Send.BHZoneClearAbyss(zone_id, nClear, nClearWaveCount);
    }

    protected override void OnEnterReply(EnterReply reply)
    {
        TakeEnterWithGoods(reply);
        gm.ResetGame();
    }

    /// <summary>Once the gauge holds the tuned size; a missing row never brings the boss.</summary>
    public override bool IsNextWaveBoss() => gm.clear_wave_count != 0 && gm.clear_wave_count >= GX.gd.GetGlobalInt(GaugeRow, int.MaxValue);

    public override bool IsNextWaveElite() => false;

    /// <summary>Only the run's first wave starts the timer, which then runs through the run.</summary>
    public override void MakeWaveSetLimitTime()
    {
        if (gm.clear_wave_count == 0)
        {
            gm.SetLimitTime(true);
        }
    }

    protected override void SaveZoneInPlay(string zone_id) => GX.gd.SetSavePlayingZone_Abyss(zone_id);

    protected override E_ZoneResultButtonType ClearDefault()
    {
        if (IsMainReserved)
        {
            return E_ZoneResultButtonType.EXIT;
        }

        return CanEnterAgain(GX.gd.zoneContinueEnteringCount_Abyss) ? E_ZoneResultButtonType.CURRENT : E_ZoneResultButtonType.CHANGEZONETYPE;
    }

    protected override E_ZoneResultButtonType DefeatDefault() => ClearDefault();
}
