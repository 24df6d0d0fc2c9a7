using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events;

/// <summary>
/// One VIP gift threshold of the strip: its rank mark, gift icon, reached mark, the points it needs
/// and its part of the progress fill. Every answer about its row comes from the screen's callbacks.
/// </summary>
public sealed partial class PopVipGiftSlot : UIReuseScrollViewCell
{
    public SceneObject? obj_icon, obj_type_rank, obj_isRewarded;
    public Label? lb_type_rank, lb_vipPoint;
    public SpriteWidget? texture_fill;
    public Action<PopVipGiftSlot, int>? action_onUpdate;
    public Action<VipRankDB?>? action_onClick;
    public Func<VipRankDB?, bool>? func_isHaveReward, func_isRewarded;
    public Func<VipRankDB?, float>? func_getVipPointAmount;
    public VipRankDB? cVipRankDB;

    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    public void SetData(VipRankDB? row) => cVipRankDB = row;

    public VipRankDB? GetSlotDB() => cVipRankDB;

    public void SetAction_OnUpdate(Action<PopVipGiftSlot, int>? callback) => action_onUpdate = callback;

    public void SetAction_OnClick(Action<VipRankDB?>? callback) => action_onClick = callback;

    public void SetFunc_IsHaveReward(Func<VipRankDB?, bool>? func) => func_isHaveReward = func;

    public void SetFunc_IsRewarded(Func<VipRankDB?, bool>? func) => func_isRewarded = func;

    public void SetFunc_GetVipPointAmount(Func<VipRankDB?, float>? func) => func_getVipPointAmount = func;

    public void RefreshUI()
    {
        var row = cVipRankDB;
        obj_icon?.SetActive(func_isHaveReward?.Invoke(row) ?? true);
        obj_isRewarded?.SetActive(func_isRewarded?.Invoke(row) ?? false);
        if (texture_fill is not null)
        {
            texture_fill.FillAmount = func_getVipPointAmount?.Invoke(row) ?? 0f;
        }

        UIText.Set(lb_vipPoint, row is null ? string.Empty : row.vip_amount.ToString("n0", CultureInfo.InvariantCulture));
        obj_type_rank?.SetActive(row?.rank_type == Data.GameData.RankType);
        UIText.Set(lb_type_rank, row is null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "VIP {0}", row.vip_rank));
    }

    public void OnClick_GiftIcon() => action_onClick?.Invoke(cVipRankDB);
}
