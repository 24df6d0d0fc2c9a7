/*
 * Draws one round of the ladder in a reusable row, with the reward for winning beside the one for
 * losing. UpdateData passes the row and its index to action_onUpdate, and SetData fills the row or
 * hides it when the entry is null.
 */
using System.Globalization;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>A ladder row: the round, its prize and its consolation.</summary>
public sealed partial class SlotEventRsp_Rewardlist : UIReuseScrollViewCell
{
    public Label? lb_win_count;
    public RewardItemSlot? spr_win_reward_type, spr_lose_reward_type;
    public EventRPSDB? eventDB;
    public Action<SlotEventRsp_Rewardlist, int>? action_onUpdate;

    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    public void SetData((int Round, EventRPSDB Win, EventRPSDB Lose)? entry)
    {
        SceneObject.SetActive(entry is not null);
        if (entry is not { } e)
        {
            return;
        }

        // The two rewards may come from different table rows; the one kept here is the losing
        // side's.
        eventDB = e.Lose;
        UIText.Set(lb_win_count, string.Format(CultureInfo.InvariantCulture, "Round{0}", e.Round));
        spr_win_reward_type?.SetData(e.Win.win_reward_type, e.Win.win_reward_value);
        spr_lose_reward_type?.SetData(e.Lose.lose_reward_type, e.Lose.lose_reward_value);
    }
}
