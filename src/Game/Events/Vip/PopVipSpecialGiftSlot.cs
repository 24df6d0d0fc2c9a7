using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

/// <summary>One threshold of the gift list: its rank, whether it is a rank or a bonus, the points and its gifts.</summary>
public sealed partial class PopVipSpecialGiftSlot : UIReuseScrollViewCell
{
    public Label? lb_rank, lb_type, lb_amount;

    /// <summary>Parent of the reward cells; <see cref="grid_special_gift"/> lays them out.</summary>
    public Transform? tr_special_gift;

    public Grid? grid_special_gift;
    public PopVip? cParent;
    public Action<PopVipSpecialGiftSlot, int>? action_on_update;

    public void SetActionOnUpdate(Action<PopVipSpecialGiftSlot, int>? callback) => action_on_update = callback;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(VipRankDB? row, PopVip? parent)
    {
        if (row is null)
        {
            return;
        }

        cParent = parent;
        RefreshUISpecialGift(row);
    }

    public void RefreshUISpecialGift(VipRankDB row)
    {
        UIText.Set(lb_rank, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC_6"), row.vip_rank));
        string type = row.rank_type == GameData.RankType ? "[ff00ff]" + UIText.Get("#guild_key_002") + "[-]" : "[00ff00]" + UIText.Get("TXT_BONUS") + "[-]";
        UIText.Set(lb_type, string.Format(CultureInfo.InvariantCulture, "{0}", type));
        UIText.Set(lb_amount, string.Format(CultureInfo.InvariantCulture, "({0:n0})", row.vip_amount));
        BenefitVipSlot.Fill(tr_special_gift, row);
        grid_special_gift?.Reposition();
    }
}
