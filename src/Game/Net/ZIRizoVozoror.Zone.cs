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

    /// <summary>The current run's record, which the account holds.</summary>
    public static IZoneRunRecord ZoneRun => GX.pd.enterZoneData;

    /// <summary>Records an attribution event; until the attribution bridge exists, the start-up managers' recorder.</summary>
    public static Action<string> SendAttributionEvent
    {
        get => Hooks.sendAttributionEvent;
        set => Hooks.sendAttributionEvent = value;
    }

    // What a clear reports of the run, read when the request is built.
    private static readonly WebKey s_addPlayTime = WebKey.Provided("add_play_time", WebValue.Long, static () => ZoneRun.play_time);
    private static readonly WebKey s_addKillCount = WebKey.Provided("add_kill_count", WebValue.Long, static () => ZoneRun.kill_count);
    private static readonly WebKey s_potionTime = WebKey.Provided("potion_time", WebValue.Text, static () => GX.pd.GetPotionTime());
    private static readonly WebKey s_adGamespeedTime = WebKey.Provided("ad_gamespeed_time", WebValue.Int, static () => GX.pd.nGamespeed_ads_remain_time);
    private static readonly WebKey s_buffTime = WebKey.Provided("buff_time", WebValue.Text, static () => GX.pd.GetBuffTimeServer());
    private static readonly WebKey s_boxLockGrade = WebKey.Provided("box_lock_grade", WebValue.Int, static () => GX.pd.GradeEquipFilter);

    /// <summary>The zone clear's report has no boss clear time.</summary>
    private static readonly WebKey s_clearTime = WebKey.Provided("clear_time", WebValue.Float, static () => ZoneRun.boss_clear_time);

    // The goblin results go as the builder has just kept them.
    private static readonly WebKey s_touchGoblinData = WebKey.Provided("touch_goblin_data", WebValue.Records, static () => Instance.m_listJsonGloblin);

    // The keys of a clear report, written once for the four clear commands; the boss clear time
    // stands before the wave count in all but the zone's, which has no boss. Key order is wire order.
    private const string ClearReport = "$s_addPlayTime $s_addKillCount zone_id:Text is_clear:Int $s_potionTime $s_adGamespeedTime $s_buffTime $s_boxLockGrade";
    private const string ClearEnd = "clear_wave_count:Int $s_touchGoblinData";
    private const string ZoneClearKeys = ClearReport + " " + ClearEnd;
    private const string ClearKeys = ClearReport + " $s_clearTime " + ClearEnd;

    [WebCommand(3602, "BHZone/EnterZone", "WebZoneEnterZone", typeof(T_WEB_ZONE_ENTER_ZONE),
        Callback = "callback_zone_enter_zone", Keys = "zone_id:Text")]
    private partial void SendZoneEnterZone(string zone_id);

    [WebCommand(3603, "BHZone/ClearZone", "WebZoneClearZone", typeof(T_WEB_ZONE_CLEAR_ZONE),
        Callback = "callback_zone_clear_zone", Keys = ZoneClearKeys)]
    private partial void SendZoneClearZone(string zone_id, int is_clear, int clear_wave_count);

    [WebCommand(3604, "BHZone/EnterAbyss", "WebZoneEnterAbyss", typeof(T_WEB_ZONE_ENTER_ABYSS),
        Callback = "callback_zone_enter_abyss", Keys = "zone_id:Text")]
    private partial void SendZoneEnterAbyss(string zone_id);

    [WebCommand(3605, "BHZone/ClearAbyss", "WebZoneClearAbyss", typeof(T_WEB_ZONE_CLEAR_ABYSS),
        Callback = "callback_zone_clear_abyss", Keys = ClearKeys)]
    private partial void SendZoneClearAbyss(string zone_id, int is_clear, int clear_wave_count);

    [WebCommand(3606, "BHZone/EnterDungeon", "WebZoneEnterDungeon", typeof(T_WEB_ZONE_ENTER_DUNGEON),
        Callback = "callback_zone_enter_dungeon", Keys = "zone_id:Text")]
    private partial void SendZoneEnterDungeon(string zone_id);

    [WebCommand(3607, "BHZone/ClearDungeon", "WebZoneClearDungeon", typeof(T_WEB_ZONE_CLEAR_DUNGEON),
        Callback = "callback_zone_clear_dungeon", Keys = ClearKeys)]
    private partial void SendZoneClearDungeon(string zone_id, int is_clear, int clear_wave_count);

    [WebCommand(3612, "BHZone/EnterRankingDungeon", "WebZoneEnterRankingDungeon", typeof(T_WEB_ZONE_ENTER_RANKING_DUNGEON),
        Callback = "callback_zone_enter_ranking_dungeon", Keys = "zone_id:Text is_free:IntAsText")]
    private partial void SendZoneEnterRankingDungeon(string zone_id, int is_free);

    [WebCommand(3613, "BHZone/ClearRankingDungeon", "WebZoneClearRankingDungeon", typeof(T_WEB_ZONE_CLEAR_RANKING_DUNGEON),
        Callback = "callback_zone_clear_ranking_dungeon", Keys = ClearKeys)]
    private partial void SendZoneClearRankingDungeon(string zone_id, int is_clear, int clear_wave_count);

    [WebCommand(3601, "BHZone/GetUserZoneList", "WebZoneGetUserZoneList", typeof(T_WEB_ZONE_GET_USER_ZONE_LIST),
        Callback = "callback_zone_get_user_zone_list")]
    public partial void BHZoneGetUserZoneList();

    public void BHZoneEnterZone(string strZoneID)
    {
        MarkEnter();
        SendZoneEnterZone(strZoneID);
    }

    public void BHZoneClearZone(string strZoneID, int nClear, int nClearWaveCount)
    {
        PrepareClear(ZoneClearEventRow, strZoneID, nClearWaveCount);
        SendZoneClearZone(strZoneID, nClear, nClearWaveCount);
    }

    public void BHZoneEnterAbyss(string strZoneID)
    {
        MarkEnter();
        SendZoneEnterAbyss(strZoneID);
    }

    public void BHZoneClearAbyss(string strZoneID, int nClear, int nClearWaveCount)
    {
        PrepareClear(AbyssClearEventRow, strZoneID, nClearWaveCount);
        SendZoneClearAbyss(strZoneID, nClear, nClearWaveCount);
    }

    public void BHZoneEnterDungeon(string strZoneID)
    {
        MarkEnter();
        SendZoneEnterDungeon(strZoneID);
    }

    public void BHZoneClearDungeon(string strZoneID, int nClear, int nClearWaveCount)
    {
        PrepareClear(DungeonClearEventRow, strZoneID, nClearWaveCount);
        SendZoneClearDungeon(strZoneID, nClear, nClearWaveCount);
    }

    /// <summary>A revive goes on with the same run, so the run's state stays as it is.</summary>
    [WebCommand(3608, "BHZone/DungeonRevive", "WebZoneDungeonRevive", typeof(T_WEB_ZONE_DUNGEON_REVIVE),
        Callback = "callback_zone_dungeon_revive", Keys = "zone_id:Text")]
    public partial void BHZoneDungeonRevive(string strZoneID);

    [WebCommand(3609, "BHZone/GetTotalAbyssRankingList", "WebZoneGetTotalAbyssRankingList", typeof(T_WEB_ZONE_GET_TOTAL_ABYSS_RANKING_LIST),
        Callback = "callback_get_total_abyss_raking_list", Keys = "page_number:IntAsText")]
    public partial void BHZoneGetTotalAbyssRankingList(int nPageNumber);

    [WebCommand(3610, "BHZone/AbyssRankingReward", "WebZoneAbyssRankingReward", typeof(T_WEB_ZONE_ABYSS_RANKING_REWARD),
        Callback = "callback_get_total_abyss_raking_reward")]
    public partial void BHZoneAbyssRankingReward();

    [WebCommand(3611, "BHZone/GetRankingDungeonData", "WebZoneGetRankingDungeonData", typeof(T_WEB_ZONE_GET_RANKING_DUNGEON_DATA),
        Callback = "callback_zone_get_ranking_dungeon_data")]
    public partial void BHZoneGetRankingDungeonData();

    public void BHZoneEnterRankingDungeon(string strZoneID, int is_free)
    {
        MarkEnter();
        SendZoneEnterRankingDungeon(strZoneID, is_free);
    }

    /// <summary>The ranking dungeon's clear records no attribution event.</summary>
    public void BHZoneClearRankingDungeon(string strZoneID, int nClear, int nClearWaveCount)
    {
        PrepareClear(null, strZoneID, nClearWaveCount);
        SendZoneClearRankingDungeon(strZoneID, nClear, nClearWaveCount);
    }

    [WebCommand(3614, "BHZone/GetTotalDungeonRankingList", "WebZoneGetTotalDungeonRankingList", typeof(T_WEB_ZONE_GET_TOTAL_DUNGEON_RANKING_LIST),
        Callback = "callback_get_total_dungeon_raking_list", Keys = "page_number:IntAsText")]
    public partial void BHZoneGetTotalDungeonRankingList(int nPageNumber);

    [WebCommand(3615, "BHZone/DungeonRankingReward", "WebZoneDungeonRankingReward", typeof(T_WEB_ZONE_DUNGEON_RANKING_REWARD),
        Callback = "callback_get_total_dungeon_raking_reward")]
    public partial void BHZoneDungeonRankingReward();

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

    private static void MarkEnter() => GX.pd.e_ZonePlay = E_ZonePlay.SEND_ENTER;

    private void PrepareClear(int? eventRow, string strZoneID, int nClearWaveCount)
    {
        // Recorded whether the run was cleared or not.
        if (eventRow is { } row && GX.gd.GetGlobalDB(row) == "1" && ClearEventName(row, strZoneID) is { } name)
        {
            SendAttributionEvent(name);
        }

        GX.pd.e_ZonePlay = E_ZonePlay.SEND_CLEAR;
        m_listJsonGloblin = ZoneRun.GetClearGoblinDataList(nClearWaveCount);
    }
}
