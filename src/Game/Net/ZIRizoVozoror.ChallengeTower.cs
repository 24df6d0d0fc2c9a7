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

    public static readonly WebCommand<T_WEB_CHALLENGE_TOWER_GET_USER_CHALLENGE_TOWER> ChallengeTowerGetUserChallengeTower = new(
        3701, "BHChallengeTower/GetUserChallengeTower", WebKeys.SessionHead, "WebChallengeTowerGetUserChallengeTower", static r => ref r.callback_challenge_tower_get_user_challenge_tower,
        WebKey.IntAsText("page_number"));

    public static readonly WebCommand<T_WEB_CHALLENGE_TOWER_ENTER_CHALLENGE_TOWER> ChallengeTowerEnterChallengeTower = new(
        3702, "BHChallengeTower/EnterChallengeTower", WebKeys.SessionHead, "WebChallengeTowerEnterChallengeTower", static r => ref r.callback_challenge_tower_enter_challenge_tower,
        WebKey.Text("challenge_tower_id"), WebKey.IntAsText("free_enter"));

    /// <summary>The run's play time and kill count go first, as numbers, read from the current zone run.</summary>
    public static readonly WebCommand<T_WEB_CHALLENGE_TOWER_CLEAR_CHALLENGE_TOWER> ChallengeTowerClearChallengeTower = new(
        3703, "BHChallengeTower/ClearChallengeTower", WebKeys.SessionHead, "WebChallengeTowerClearChallengeTower", static r => ref r.callback_challenge_tower_clear_challenge_tower,
        WebKey.Provided("add_play_time", WebValue.Long, static () => ZoneRunRecord().play_time),
        WebKey.Provided("add_kill_count", WebValue.Long, static () => ZoneRunRecord().kill_count),
        WebKey.Text("challenge_tower_id"), WebKey.LongAsText("add_gold"), WebKey.LongAsText("add_exp"), WebKey.IntAsText("is_clear"),
        WebKey.LongAsText("challenge_tower_score"), WebKey.Text("challenge_tower_clear_second"));

    public static readonly WebCommand<T_WEB_CHALLENGE_TOWER_RANK_REWARD_CHALLENGE_TOWER> ChallengeTowerRankRewardChallengeTower = new(
        3704, "BHChallengeTower/RankRewardChallengeTower", WebKeys.SessionHead, "WebChallengeTowerRankRewardChallengeTower", static r => ref r.callback_challenge_tower_rank_reward_challenge_tower);

    public void BHChallengeTowerGetUserChallengeTower(int page_number) => ChallengeTowerGetUserChallengeTower.Send(this, page_number);

    public void BHChallengeTowerEnterChallengeTower(string challenge_tower_id, int free_enter) =>
        ChallengeTowerEnterChallengeTower.Send(this, challenge_tower_id, free_enter);

    public void BHChallengeTowerClearChallengeTower(string challenge_tower_id, long add_gold, long add_exp, int is_clear, long challenge_tower_score, string challenge_tower_clear_second) =>
        ChallengeTowerClearChallengeTower.Send(this, challenge_tower_id, add_gold, add_exp, is_clear, challenge_tower_score, challenge_tower_clear_second);

    public void BHChallengeTowerRankRewardChallengeTower() => ChallengeTowerRankRewardChallengeTower.Send(this);
}
