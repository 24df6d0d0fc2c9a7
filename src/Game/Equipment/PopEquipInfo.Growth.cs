using Game.Account;
using Game.UI;

namespace Game.Equipment;

// The info popup's buttons into the growth popups: each hands the piece over and steps aside.
public sealed partial class PopEquipInfo
{
    /// <summary>The reforge popup, reached through this popup.</summary>
    public PopReforge? PopReforge;

    /// <summary>The question dialog the reforge asks through.</summary>
    public PopConfirmFunc? PopCheck_;

    public void OnClickEnhance()
    {
        if (equipData is not { } item || RefusedUnderJewelPanel())
        {
            return;
        }

        if (gd.IsEquipEnhanceMaxLevel(item))
        {
            Ticker("TXT_MAX_LEVEL");
        }
        else
        {
            PopStack.CloseAt(this);
            cParent?.Enhance?.OpenUI(item);
        }
    }

    public void OnClickReforge()
    {
        if (equipData is { } item)
        {
            PopReforge?.OpenUI(item, this);
        }

        PopStack.CloseAt(this);
    }

    public void OnClickPromotion()
    {
        if (equipData is { } item)
        {
            cParent?.OpenPromotion(item);
        }

        PopStack.CloseAt(this);
    }

    public void OnClickEvolution()
    {
        if (equipData is { } item)
        {
            cParent?.OpencPopEvolution(item);
        }

        PopStack.CloseAt(this);
    }

    public void RefreshNoti(EquipData? item) => RefreshNoti_Enhance(item);

    /// <summary>The enhance button's red dot: on while the piece can be enhanced now.</summary>
    public void RefreshNoti_Enhance(EquipData? item)
    {
        if (noti_enhance is null)
        {
            return;
        }

        if (item is null)
        {
            NoticeManager.OffNoti(noti_enhance);
            return;
        }

        NoticeManager.SetActiveNoti(noti_enhance, IsNotiOn_Enhance(item));
    }

    public static bool IsNotiOn_Equip(EquipData? item) => item is not null && NoticeManager.Instance.isNotiOptionOn && IsNotiOn_Enhance(item);

    /// <summary>Badges on, the piece whole and below its grade's highest level (no grade row counts as at it), and the next level paid for.</summary>
    public static bool IsNotiOn_Enhance(EquipData? item) =>
        item is not null && NoticeManager.Instance.isNotiOptionOn && !item.IsDestoryed()
        && item.Level < (gd.GetEquipGradeInfoDB(item.Grade, item.item_rarity)?.max_enhence ?? 0) && IsEnoughCost_Enhance(item);

    public static bool IsEnoughCost_Enhance(EquipData item)
    {
        if (gd.GetNewEquipEnhanceDB_next(item) is not { cost_type_list: { } types } row)
        {
            return false;
        }

        for (int i = 0; i < types.Length && i < row.cost_list.Length; i++)
        {
            if (!GX.pd.IsEnoughMoney(types[i], row.cost_list[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>While the hub's jewel panel edits a socket of this piece, the piece is not taken away from under it.</summary>
    private bool RefusedUnderJewelPanel()
    {
        if (cParent?.cJewelInfo is not { SceneObject.ActiveSelf: true })
        {
            return false;
        }

        Ticker("TXT_DONT_USE_ON_JEWEL");
        return true;
    }

    private static void Ticker(string key) => gd.GetLineMsg()?.SetMsg(UIText.Get(key), 1f, 0f);
}
