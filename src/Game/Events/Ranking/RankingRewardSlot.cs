/*
 * Draws one row of a reward table from either a dungeon or an abyss record. Both SetData overloads
 * keep their record and pass the same five values to Draw, which shows the row and fills the rank
 * text, the frame and the item cells. PopRanking.SetReward hides all rows beforehand, so a row is
 * visible only if it was given data.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Items;

namespace Game.Events.Ranking;

/// <summary>One row of a season reward table: its rank range in its frame and up to four rewards.</summary>
public sealed partial class RankingRewardSlot : Component
{
    /// <summary>
    /// Each SetData overload writes only its own record; drawing uses the values passed along, not
    /// these fields.
    /// </summary>
    public RankingRewardDB? m_tRankingRewardSlotData;
    public AbyssRankingRewardDB? m_tAbyssRankingRewardSlotData;
    public Label? lb_ranking;
    public Transform? trf_edge;

    /// <summary>Four children, each with an item cell.</summary>
    public Transform? trf_reward;

    public void SetData(RankingRewardDB row)
    {
        m_tRankingRewardSlotData = row;
        Draw(row.rank_min, row.rank_max, row.edge_name, row.reward_category, row.reward_count);
    }

    public void SetData(AbyssRankingRewardDB row)
    {
        m_tAbyssRankingRewardSlotData = row;
        Draw(row.rank_min, row.rank_max, row.edge_name, row.reward_category, row.reward_count);
    }

    /// <summary>"1" for one rank, "11 ~" for an open end (-1), "4 ~ 10" for a range.</summary>
    public void RefreshUI_Ranking(int rank_min, int rank_max) => UIText.Set(lb_ranking, RankText(rank_min, rank_max));

    /// <summary>
    /// Equal ends are tested before the open end, so a row with both at -1 would read "-1".
    /// </summary>
    public static string RankText(int rank_min, int rank_max) =>
        rank_min == rank_max ? rank_min.ToString(CultureInfo.InvariantCulture)
        : rank_max == -1 ? string.Format(CultureInfo.InvariantCulture, "{0} ~", rank_min)
        : string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", rank_min, rank_max);

    /// <summary>
    /// Uses the list rows' rule: the child whose name equals edge_name is shown and the others are
    /// hidden.
    /// </summary>
    public void RefreshUI_Edge(string? edge_name) => RankingSlot.ShowEdge(trf_edge, edge_name);

    public void RefreshUI_Reward(string[] reward_type, int[] reward_count)
    {
        // Bounded by four and by the cells present; without a container nothing is drawn.
        for (int i = 0; trf_reward is not null && i < 4 && i < trf_reward.ChildCount; i++)
        {
            var child = trf_reward.GetChild(i);
            if (child.SceneObject.GetComponent<GenericItemSlot>() is not { } cell)
            {
                continue;
            }

            child.SceneObject.SetActive(true);
            // A short type array is padded with the table's "none" value, so with two types the
            // first two cells are filled and the last two hidden.
            string type = i < reward_type.Length ? reward_type[i] : GameData.TableNone;
            if (GameData.IsStringNullOrEmptyOrTableNone(type))
            {
                child.SceneObject.SetActive(false);
                continue;
            }

            // The same row serves both tables in turn, so the cell is reset before it takes a new
            // item. A type without a matching count gets 0.
            cell.ResetSlot();
            cell.SetSlot(type, i < reward_count.Length ? reward_count[i] : 0, ':');
        }
    }

    private void Draw(int min, int max, string edge, string[] types, int[] counts)
    {
        // This undoes the hiding done by the builder and by SetReward.
        SceneObject.SetActive(true);
        RefreshUI_Ranking(min, max);
        RefreshUI_Edge(edge);
        RefreshUI_Reward(types, counts);
    }
}
