using Game.Lobby;

namespace Game.Battle.Flow;

/// <summary>
/// A zone of the adventure map: boss and elite waves by the wave preset's counts, the limit timer on
/// boss waves only, the battle pools emptied when the chapter changes, and three defeats in a row
/// switch the repeat-chapter mode on.
/// </summary>
public sealed class GameStat_Zone : GameStat
{
    /// <summary>Defeats in a row after which the repeat-chapter switch turns on.</summary>
    public const int DefeatsToRepeatChapter = 3;

    /// <summary>The zone for whose chapter the battle pools were last emptied.</summary>
    public string enter_zone_id;

    /// <summary>Zone defeats in a row while the repeat-chapter switch is off.</summary>
    public int nDefeatCount;

    public GameStat_Zone(GameManager gm)
        : base(gm)
    {
        enter_zone_id = GX.pd.current_zone_id;
    }

    protected override int LostWaveCount => gm.clear_wave_count;

    protected override void SendEnter(string zone_id, Action<EnterReply> onReply)
    {
        Recv.callback_zone_enter_zone = r => onReply(new EnterReply(r.tbl_user_zone_list, null, r.guild_buff_list));
        Send.BHZoneEnterZone(zone_id);
    }

    protected override void SendClearRequest(string zone_id, int nClear, int nClearWaveCount, Action<ClearReply> onReply)
    {
        Recv.callback_zone_clear_zone = r => onReply(new ClearReply(r.tbl_user_zone_list, r.goods_data, r.tbl_server_event_add_goods_list));
        Send.BHZoneClearZone(zone_id, nClear, nClearWaveCount);
    }

    protected override void OnEnterReply(EnterReply reply)
    {
        GX.pd.SetHeroZone(reply.tbl_user_zone_list);
        GX.pd.SetGuildBuffData(reply.guild_buff_list);
        CheckObjectPoolClear();
        gm.ResetGame();
    }

    /// <summary>Empties the battle pools when the zone entered lies in another chapter than the one last emptied for.</summary>
    public void CheckObjectPoolClear()
    {
        var gd = GX.gd;
        string current = GX.pd.current_zone_id;
        if (string.IsNullOrEmpty(enter_zone_id) || gd.GetZoneDB(enter_zone_id) is not { } entered || gd.GetZoneDB(current) is not { } now
            || string.Equals(entered.chapter, now.chapter, StringComparison.Ordinal))
        {
            return;
        }

        enter_zone_id = current;
        ObjectPool.Instance.GameResetPool();
    }

    /// <summary>The wave after every preset count of cleared waves, never the first; a count of 0 never comes (a negative one divides as its size).</summary>
    public override bool IsNextWaveBoss() => IsEvery(GX.pd.enterZoneData.cWavePresetDB?.boss_wave_count ?? 0);

    public override bool IsNextWaveElite() => IsEvery(GX.pd.enterZoneData.cWavePresetDB?.elite_wave_count ?? 0);

    public override void MakeWaveSetLimitTime() => gm.SetLimitTime(IsNextWaveBoss());

    protected override void SaveZoneInPlay(string zone_id) => GX.gd.SetSavePlayingZone_Zone(zone_id);

    protected override E_ZoneResultButtonType ClearDefault()
    {
        var pd = GX.pd;
        if (IsMainReserved)
        {
            return E_ZoneResultButtonType.EXIT;
        }

        return pd.AutoPlayZone || pd.GetNextZoneID() == pd.current_zone_id ? E_ZoneResultButtonType.CURRENT : E_ZoneResultButtonType.NEXT;
    }

    protected override E_ZoneResultButtonType DefeatDefault()
    {
        var pd = GX.pd;
        if (IsMainReserved)
        {
            return E_ZoneResultButtonType.EXIT;
        }

        return pd.GetPrevZoneID() == pd.current_zone_id ? E_ZoneResultButtonType.CURRENT : E_ZoneResultButtonType.PREV;
    }

    protected override void AfterDefeat()
    {
        var pd = GX.pd;
        if (pd.AutoPlayZone)
        {
            nDefeatCount = 0;
            return;
        }

        if (++nDefeatCount < DefeatsToRepeatChapter)
        {
            return;
        }

        nDefeatCount = 0;
        // The repeat-chapter toggle is clicked for the player, which turns it on with its ticker.
        gm.um?.cGameStageUI?.cAutoPlayGame?.OnClick_CurrentChapter();
    }

    private bool IsEvery(int count)
    {
        int cleared = gm.clear_wave_count;
        return cleared != 0 && count != 0 && cleared % count == 0;
    }
}
