using Game.Net.Records;

namespace Game.Account;

// Run, progress, guild, PVP and offline state: plain values the reply handlers write and the
// screens read.
public sealed partial class PersistData
{
    // Play state.

    /// <summary>The zone to enter next.</summary>
    public string current_zone_id = string.Empty;

    /// <summary>Play the sky camera animation when the lobby opens.</summary>
    public bool isStartSkyCameraAni;

    public E_ZonePlay e_ZonePlay;

    public bool goblinHunter { get; set; }

    /// <summary>The one-time token of the current stage.</summary>
    public string? stage_otp { get; set; }

    public int max_ranking_dungeon_level { get; set; }

    // Attendance and dungeon tickets.
    public int attendGroup;
    public int attendDay;
    public bool isAttendReward;
    public int attendAccumulate;
    public int attendAccumulateReward;
    public bool isChallengeTowerReward;

    /// <summary>The anti-macro flag; the anti-macro challenge shows its lock while it is not 1.</summary>
    public int user_macro_flag;

    /// <summary>Free dungeon tickets, the goods "dungeon_freeticket".</summary>
    public int free_dungeon_count;

    public long next_reset_dungeon_time;
    public long next_refill_dungeon_time;

    // Progress.
    public Dictionary<string, AchieveData> dicAchieveData = new(StringComparer.Ordinal);
    public Dictionary<string, T_WEB_USER_EVENT> dicUserEvent = new(StringComparer.Ordinal);
    public Dictionary<string, RelicData> dicRelicData = new(StringComparer.Ordinal);
    public Dictionary<string, T_WEB_USER_TUTORIAL> dicTutorial = new(StringComparer.Ordinal);
    public Dictionary<string, T_WEB_USER_ZONE> dicHeroZones = new(StringComparer.Ordinal);
    public bool abyss_ranking_reward_flag { get; set; }
    public bool total_reward_flag { get; set; }
    public string? strThisWeekRankingDungeonId;
    public string?[] array_strThisWeekRankingDungeonBuffId = new string?[3];
    public long lThisWeekRankingDungeonEndTime;

    /// <summary>Play statistics: tickets used, counters, highest stage, bosses killed, keys used, total relic level, divine boxes.</summary>
    public long[] gamePlayInfo = new long[7];

    // Aircraft and guild.
    public List<T_WEB_USER_AIRCRAFT> m_tListUserAircraft = new();

    /// <summary>Someone asked to join the account's guild.</summary>
    public bool bguild_request_user;

    public int nNewMailCount;
    public List<string> m_listMyGuildAircraft = new();
    public long m_n64LastGuildChattingIndex = -1;
    public long m_n64LastServerChattingIndex = -1;
    public bool m_bCheckNewChatting;
    public bool bIsPopGuildChattingOpen;

    // Game speed and guest login.
    public int nGameSpeedActivated { get; set; }
    public int nGamespeed_ads_remain_time { get; set; }
    public bool IsGameSpeed_bonus_remained { get; set; }
    public bool bGuestLogined { get; set; }

    // Vehicles.

    /// <summary>The equipped vehicle id.</summary>
    public string? VehicleEquipSlot { get; set; }

    public float vehicleGameSpeedTime;

    // PVP.
    public int pvp_high_tier_id { get; set; }
    public int pvp_ticket { get; set; }
    public long pvp_ticket_time { get; set; }
    public long pvp_season_end_time { get; set; }
    public int pvp_season_reward_flag { get; set; }
    public int pvp_tier_reward_flag { get; set; }
    public List<string> listPortraitData = new();

    // Offline reward.
    public bool IsOfflineModeReward { get; set; }
    public string? offline_seconds { get; set; }
    public long offline_old_gold { get; set; }
    public long offline_old_exp { get; set; }
    public long offline_old_honor_coin { get; set; }
    public long offline_vip_disassemble_gold { get; set; }
    public long offline_vip_disassemble_piece_equip { get; set; }

    /// <summary>Uids of the boxes gained while away.</summary>
    public List<long> listOfflineBox = new();
}
