namespace Game.Pvp;

/// <summary>
/// The fights of the current PVP series in the order they finished, and the one tier reward waiting
/// to be shown. Kept only in the account's working copy, never stored or sent.
/// </summary>
public sealed class PvpContinueBattleInfo
{
    public const int NoTierReward = -1;

    public List<PvpBattleResultInfo> list_battleResultInfo { get; set; } = new();

    public int pvp_tierRewarId { get; set; } = NoTierReward;

    /// <summary>Appends the record; null or a record already held is ignored.</summary>
    public void AddBattleResult(PvpBattleResultInfo? battle_result_info)
    {
        if (battle_result_info is null || list_battleResultInfo.Contains(battle_result_info))
        {
            return;
        }

        list_battleResultInfo.Add(battle_result_info);
    }

    public int GetContinueBattle_TotalCount() => list_battleResultInfo.Count;

    public int GetContinueBattle_WinCount() => list_battleResultInfo.Count(r => r.winFlag);

    public int GetContinueBattle_LoseCount() => list_battleResultInfo.Count(r => !r.winFlag);

    public int GetStartScore() => list_battleResultInfo.Count > 0 ? list_battleResultInfo[0].beforeScore : 0;

    /// <summary>A single fight is not summarised; a series of two or more is.</summary>
    public bool IsOpenResultInfo() => list_battleResultInfo.Count > 1;

    /// <summary>Only one tier reward waits: a later one replaces it.</summary>
    public void AddTierRewardId(int pvp_tier_id) => pvp_tierRewarId = pvp_tier_id;

    public bool IsOpenTierReward() => pvp_tierRewarId > 0;

    public void RemoveTierRewardId() => pvp_tierRewarId = NoTierReward;

    public void ResetInfo()
    {
        pvp_tierRewarId = NoTierReward;
        list_battleResultInfo.Clear();
    }
}
