using Game.Net.Records;

namespace Game.Pvp;

/// <summary>One finished PVP fight as the result screens show it: the opponent's ranking row, the outcome and the score before and after.</summary>
public sealed class PvpBattleResultInfo
{
    public PvpBattleResultInfo(T_WEB_PVP_RANKING_LIST? pvpRankingInfo, bool winFlag, int beforeScore, int afterScore)
    {
        this.pvpRankingInfo = pvpRankingInfo;
        this.winFlag = winFlag;
        this.beforeScore = beforeScore;
        this.afterScore = afterScore;
    }

    public T_WEB_PVP_RANKING_LIST? pvpRankingInfo { get; set; }

    public bool winFlag { get; set; }

    public int beforeScore { get; set; }

    public int afterScore { get; set; }
}
