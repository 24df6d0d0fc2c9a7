using Game.Net.Records;

namespace Game.Net;

// The challenge tower commands: a full set the server answers, though no screen sends them.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The play time and kill count of the zone run in progress; none has begun until the zone entry sets this.</summary>
    public static Func<(long play_time, long kill_count)> ZoneRunRecord
    {
        get => Hooks.zoneRunRecord;
        set => Hooks.zoneRunRecord = value;
    }

    [WebCommand(3701, "BHChallengeTower/GetUserChallengeTower", "WebChallengeTowerGetUserChallengeTower", typeof(T_WEB_CHALLENGE_TOWER_GET_USER_CHALLENGE_TOWER),
        Callback = "callback_challenge_tower_get_user_challenge_tower", Keys = "page_number:IntAsText")]
    public partial void BHChallengeTowerGetUserChallengeTower(int page_number);

    [WebCommand(3702, "BHChallengeTower/EnterChallengeTower", "WebChallengeTowerEnterChallengeTower", typeof(T_WEB_CHALLENGE_TOWER_ENTER_CHALLENGE_TOWER),
        Callback = "callback_challenge_tower_enter_challenge_tower", Keys = "challenge_tower_id:Text free_enter:IntAsText")]
    public partial void BHChallengeTowerEnterChallengeTower(string challenge_tower_id, int free_enter);

    private static readonly WebKey s_towerPlayTime = WebKey.Provided("add_play_time", WebValue.Long, static () => ZoneRunRecord().play_time);
    private static readonly WebKey s_towerKillCount = WebKey.Provided("add_kill_count", WebValue.Long, static () => ZoneRunRecord().kill_count);

    /// <summary>The run's play time and kill count go first, as numbers, read from the current zone run.</summary>
    [WebCommand(3703, "BHChallengeTower/ClearChallengeTower", "WebChallengeTowerClearChallengeTower", typeof(T_WEB_CHALLENGE_TOWER_CLEAR_CHALLENGE_TOWER),
        Callback = "callback_challenge_tower_clear_challenge_tower", Keys = "$s_towerPlayTime $s_towerKillCount challenge_tower_id:Text add_gold:LongAsText add_exp:LongAsText is_clear:IntAsText challenge_tower_score:LongAsText challenge_tower_clear_second:Text")]
    public partial void BHChallengeTowerClearChallengeTower(string challenge_tower_id, long add_gold, long add_exp, int is_clear, long challenge_tower_score, string challenge_tower_clear_second);

    [WebCommand(3704, "BHChallengeTower/RankRewardChallengeTower", "WebChallengeTowerRankRewardChallengeTower", typeof(T_WEB_CHALLENGE_TOWER_RANK_REWARD_CHALLENGE_TOWER),
        Callback = "callback_challenge_tower_rank_reward_challenge_tower")]
    public partial void BHChallengeTowerRankRewardChallengeTower();
}
