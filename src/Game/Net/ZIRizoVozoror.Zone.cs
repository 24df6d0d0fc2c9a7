using System.Globalization;
using Game.Account;
using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// The zone commands: a run of a zone, the abyss, a dungeon or a ranking dungeon opens with an enter
// command and ends with a clear command reporting the run; between runs the zone rows, the
// ranking-dungeon season and the ranking lists are read and the season rewards collected.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The tuning rows that switch on the clear attribution events of zones, the abyss and dungeons.</summary>
    public const int ZoneClearEventRow = 220;
    public const int AbyssClearEventRow = 221;
    public const int DungeonClearEventRow = 222;

    /// <summary>The gold-goblin results of the last clear report, until the next one.</summary>
    public List<T_WEB_USER_ZONE_TOUCH_GOBLIN> m_listJsonGloblin = new();

    /// <summary>The current run's record; the battle's run record replaces the stand-in.</summary>
    public static IZoneRunRecord ZoneRun
    {
        get => Hooks.zoneRun;
        set => Hooks.zoneRun = value;
    }

    /// <summary>Records an attribution event; until the attribution bridge exists, the start-up managers' recorder.</summary>
    public static Action<string> SendAttributionEvent
    {
        get => Hooks.sendAttributionEvent;
        set => Hooks.sendAttributionEvent = value;
    }

    private static readonly WebKey ZoneId = WebKey.Text("zone_id");

    private static readonly WebKey[] ClearHead =
    [
        WebKey.Provided("add_play_time", WebValue.Long, static () => ZoneRun.play_time),
        WebKey.Provided("add_kill_count", WebValue.Long, static () => ZoneRun.kill_count),
        ZoneId,
        WebKey.Int("is_clear"),
        WebKey.Provided("potion_time", WebValue.Text, static () => GX.pd.GetPotionTime()),
        WebKey.Provided("ad_gamespeed_time", WebValue.Int, static () => GX.pd.nGamespeed_ads_remain_time),
        WebKey.Provided("buff_time", WebValue.Text, static () => GX.pd.GetBuffTimeServer()),
        WebKey.Provided("box_lock_grade", WebValue.Int, static () => GX.pd.GradeEquipFilter),
    ];

    // The goblin results go as the builder has just kept them.
    private static readonly WebKey[] ClearTail =
        [WebKey.Int("clear_wave_count"), WebKey.Provided("touch_goblin_data", WebValue.Records, static () => Instance.m_listJsonGloblin)];

    /// <summary>The zone clear's report has no boss clear time.</summary>
    private static readonly WebKey[] ZoneClearReport = [.. ClearHead, .. ClearTail];

    private static readonly WebKey[] ClearReport =
        [.. ClearHead, WebKey.Provided("clear_time", WebValue.Float, static () => ZoneRun.boss_clear_time), .. ClearTail];

    public static readonly WebCommand<T_WEB_ZONE_GET_USER_ZONE_LIST> ZoneGetUserZoneList = new(
        3601, "BHZone/GetUserZoneList", WebKeys.SessionHead, "WebZoneGetUserZoneList", static r => ref r.callback_zone_get_user_zone_list);

    public static readonly WebCommand<T_WEB_ZONE_ENTER_ZONE> ZoneEnterZone = new(
        3602, "BHZone/EnterZone", WebKeys.SessionHead, "WebZoneEnterZone", static r => ref r.callback_zone_enter_zone,
        ZoneId);

    public static readonly WebCommand<T_WEB_ZONE_CLEAR_ZONE> ZoneClearZone = new(
        3603, "BHZone/ClearZone", WebKeys.SessionHead, "WebZoneClearZone", static r => ref r.callback_zone_clear_zone,
        ZoneClearReport);

    public static readonly WebCommand<T_WEB_ZONE_ENTER_ABYSS> ZoneEnterAbyss = new(
        3604, "BHZone/EnterAbyss", WebKeys.SessionHead, "WebZoneEnterAbyss", static r => ref r.callback_zone_enter_abyss,
        ZoneId);

    public static readonly WebCommand<T_WEB_ZONE_CLEAR_ABYSS> ZoneClearAbyss = new(
        3605, "BHZone/ClearAbyss", WebKeys.SessionHead, "WebZoneClearAbyss", static r => ref r.callback_zone_clear_abyss,
        ClearReport);

    public static readonly WebCommand<T_WEB_ZONE_ENTER_DUNGEON> ZoneEnterDungeon = new(
        3606, "BHZone/EnterDungeon", WebKeys.SessionHead, "WebZoneEnterDungeon", static r => ref r.callback_zone_enter_dungeon,
        ZoneId);

    public static readonly WebCommand<T_WEB_ZONE_CLEAR_DUNGEON> ZoneClearDungeon = new(
        3607, "BHZone/ClearDungeon", WebKeys.SessionHead, "WebZoneClearDungeon", static r => ref r.callback_zone_clear_dungeon,
        ClearReport);

    public static readonly WebCommand<T_WEB_ZONE_DUNGEON_REVIVE> ZoneDungeonRevive = new(
        3608, "BHZone/DungeonRevive", WebKeys.SessionHead, "WebZoneDungeonRevive", static r => ref r.callback_zone_dungeon_revive,
        ZoneId);

    public static readonly WebCommand<T_WEB_ZONE_GET_TOTAL_ABYSS_RANKING_LIST> ZoneGetTotalAbyssRankingList = new(
        3609, "BHZone/GetTotalAbyssRankingList", WebKeys.SessionHead, "WebZoneGetTotalAbyssRankingList", static r => ref r.callback_get_total_abyss_raking_list,
        WebKey.IntAsText("page_number"));

    public static readonly WebCommand<T_WEB_ZONE_ABYSS_RANKING_REWARD> ZoneAbyssRankingReward = new(
        3610, "BHZone/AbyssRankingReward", WebKeys.SessionHead, "WebZoneAbyssRankingReward", static r => ref r.callback_get_total_abyss_raking_reward);

    public static readonly WebCommand<T_WEB_ZONE_GET_RANKING_DUNGEON_DATA> ZoneGetRankingDungeonData = new(
        3611, "BHZone/GetRankingDungeonData", WebKeys.SessionHead, "WebZoneGetRankingDungeonData", static r => ref r.callback_zone_get_ranking_dungeon_data);

    public static readonly WebCommand<T_WEB_ZONE_ENTER_RANKING_DUNGEON> ZoneEnterRankingDungeon = new(
        3612, "BHZone/EnterRankingDungeon", WebKeys.SessionHead, "WebZoneEnterRankingDungeon", static r => ref r.callback_zone_enter_ranking_dungeon,
        ZoneId, WebKey.IntAsText("is_free"));

    public static readonly WebCommand<T_WEB_ZONE_CLEAR_RANKING_DUNGEON> ZoneClearRankingDungeon = new(
        3613, "BHZone/ClearRankingDungeon", WebKeys.SessionHead, "WebZoneClearRankingDungeon", static r => ref r.callback_zone_clear_ranking_dungeon,
        ClearReport);

    public static readonly WebCommand<T_WEB_ZONE_GET_TOTAL_DUNGEON_RANKING_LIST> ZoneGetTotalDungeonRankingList = new(
        3614, "BHZone/GetTotalDungeonRankingList", WebKeys.SessionHead, "WebZoneGetTotalDungeonRankingList", static r => ref r.callback_get_total_dungeon_raking_list,
        WebKey.IntAsText("page_number"));

    public static readonly WebCommand<T_WEB_ZONE_DUNGEON_RANKING_REWARD> ZoneDungeonRankingReward = new(
        3615, "BHZone/DungeonRankingReward", WebKeys.SessionHead, "WebZoneDungeonRankingReward", static r => ref r.callback_get_total_dungeon_raking_reward);

    public void BHZoneGetUserZoneList() => ZoneGetUserZoneList.Send(this);

    public void BHZoneEnterZone(string strZoneID) => SendEnter(ZoneEnterZone, strZoneID);

    public void BHZoneClearZone(string strZoneID, int nClear, int nClearWaveCount) =>
        SendClear(ZoneClearZone, ZoneClearEventRow, strZoneID, nClear, nClearWaveCount);

    public void BHZoneEnterAbyss(string strZoneID) => SendEnter(ZoneEnterAbyss, strZoneID);

    public void BHZoneClearAbyss(string strZoneID, int nClear, int nClearWaveCount) =>
        SendClear(ZoneClearAbyss, AbyssClearEventRow, strZoneID, nClear, nClearWaveCount);

    public void BHZoneEnterDungeon(string strZoneID) => SendEnter(ZoneEnterDungeon, strZoneID);

    public void BHZoneClearDungeon(string strZoneID, int nClear, int nClearWaveCount) =>
        SendClear(ZoneClearDungeon, DungeonClearEventRow, strZoneID, nClear, nClearWaveCount);

    /// <summary>A revive goes on with the same run, so the run's state stays as it is.</summary>
    public void BHZoneDungeonRevive(string strZoneID) => ZoneDungeonRevive.Send(this, strZoneID);

    public void BHZoneGetTotalAbyssRankingList(int nPageNumber) => ZoneGetTotalAbyssRankingList.Send(this, nPageNumber);

    public void BHZoneAbyssRankingReward() => ZoneAbyssRankingReward.Send(this);

    public void BHZoneGetRankingDungeonData() => ZoneGetRankingDungeonData.Send(this);

    public void BHZoneEnterRankingDungeon(string strZoneID, int is_free) => SendEnter(ZoneEnterRankingDungeon, strZoneID, is_free);

    /// <summary>The ranking dungeon's clear records no attribution event.</summary>
    public void BHZoneClearRankingDungeon(string strZoneID, int nClear, int nClearWaveCount) =>
        SendClear(ZoneClearRankingDungeon, null, strZoneID, nClear, nClearWaveCount);

    public void BHZoneGetTotalDungeonRankingList(int nPageNumber) => ZoneGetTotalDungeonRankingList.Send(this, nPageNumber);

    public void BHZoneDungeonRankingReward() => ZoneDungeonRankingReward.Send(this);

    /// <summary>The attribution event of a clear: "af_zone_clear_002-5" for the fifth zone of chapter 2; null when the zone is not in the table.</summary>
    public static string? ClearEventName(int tuningRow, string? strZoneID)
    {
        if (GX.gd.GetZoneDB(strZoneID) is not { } zone)
        {
            return null;
        }

        _ = int.TryParse(zone.chapter, NumberStyles.Integer, CultureInfo.InvariantCulture, out int chapter);
        return tuningRow switch
        {
            ZoneClearEventRow => string.Format(CultureInfo.InvariantCulture, "af_zone_clear_{0:000}-{1}", chapter, GX.gd.GetUI_ZonePoint(zone)),
            AbyssClearEventRow => string.Format(CultureInfo.InvariantCulture, "af_abyss_clear_{0:000}", chapter),
            DungeonClearEventRow => string.Format(CultureInfo.InvariantCulture, "af_dungeon_clear_{0:000}", chapter),
            _ => throw new ArgumentOutOfRangeException(nameof(tuningRow), tuningRow, "No clear event has this row."),
        };
    }

    private void SendEnter(WebCommand command, params ReadOnlySpan<object?> args)
    {
        GX.pd.e_ZonePlay = E_ZonePlay.SEND_ENTER;
        command.Send(this, args);
    }

    private void SendClear(WebCommand command, int? eventRow, string strZoneID, int nClear, int nClearWaveCount)
    {
        // Recorded whether the run was cleared or not.
        if (eventRow is { } row && GX.gd.GetGlobalDB(row) == "1" && ClearEventName(row, strZoneID) is { } name)
        {
            SendAttributionEvent(name);
        }

        GX.pd.e_ZonePlay = E_ZonePlay.SEND_CLEAR;
        m_listJsonGloblin = ZoneRun.GetClearGoblinDataList(nClearWaveCount);
        command.Send(this, strZoneID, nClear, nClearWaveCount);
    }
}
