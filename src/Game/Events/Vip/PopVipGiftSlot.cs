using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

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

    // The two texts of each row this cell has drawn: a scrolled strip brings the same rows round again.
    private readonly Dictionary<VipRankDB, (string Points, string Rank)> _texts = [];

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

        var (points, rank) = row is null ? (string.Empty, string.Empty) : Texts(row);
        UIText.Set(lb_vipPoint, points);
        obj_type_rank?.SetActive(row?.rank_type == Data.GameData.RankType);
        UIText.Set(lb_type_rank, rank);
    }

    private (string Points, string Rank) Texts(VipRankDB row)
    {
        if (!_texts.TryGetValue(row, out var texts))
        {
            texts = (row.vip_amount.ToString("n0", CultureInfo.InvariantCulture), string.Format(CultureInfo.InvariantCulture, "VIP {0}", row.vip_rank));
            _texts[row] = texts;
        }

        return texts;
    }

    public void OnClick_GiftIcon() => action_onClick?.Invoke(cVipRankDB);
}
