using System.Collections;
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

/// <summary>
/// The VIP screen: the account's rank, the points the next rank needs and the benefits of any rank
/// browsed to, with the gift text of that rank. It only reads the account's points and the VIP
/// table; every opening starts at the current rank and draws a frame later. The gift strip and
/// its two popups are in PopVip.Gifts.cs.
/// </summary>
[LobbyPopup(E_PopupState.POP_VIP)]
public sealed partial class PopVip : PopBase
{
    public enum E_VIP_BENEFIT
    {
        NONE = 0,
        ADD_EQUIP_INVEN = 1,
        ADD_FRIEND_INVEN = 2,
        ADD_BOX_INVEN = 3,
        GOBLIN_HUNTER_COUNT = 4,
        ADD_OFFLINE_TIME = 5,
        OFFLINE_EQUIP_FILTER = 6,
        ADD_PVP_REFRESH = 7,
        ADD_MONTHLY_ORACLE = 8,
        ADD_MONTHLY_DUNGEON = 9,
        ADD_MONTHLY_JEWEL = 10,
        AUTO_DISASSEMBLE = 11,
        ADD_ALCHEMY_SLOT = 12,
        ADD_EARN_HONORCOIN = 13,
    }

    private const int BenefitKinds = 13;

    public PopAnimCtrl? anim;
    public Label? lb_current_vip_rank_desc, lb_current_vip_rank, lb_next_vip_rank, lb_next_vip_rank_desc, lb_gauge;
    public SpriteWidget? spr_gauge;
    public Label? lb_selected_benefit_desc;
    public UIReuseScrollView? sview_benefit_slots;
    public UIReuseGrid? grid_benefit_slots;
    public Label? lb_special_gift_desc, lb_special_gift_gauge;
    public SceneObject? obj_special_gift_gauge;
    public SpriteWidget? spr_special_gift_gauge;
    public Transform? tr_special_gift;

    /// <summary>The cells of the gift the gift text names, inside the gift area; <see cref="lb_benefit_none"/> stands in the benefit list of a rank without benefits.</summary>
    public Transform? tr_gift_area;
    public Label? lb_benefit_none;
    public SceneObject? obj_effect;

    /// <summary>The browsed rank; 1 until the first opening.</summary>
    public int selected_benefit_rank = 1;

    public VipRankDB? VipRankDBSelected;
    public bool bInit;

    private static GameData gd => GX.gd;

    private static int Points => GX.pd.vipPoint;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!bInit)
        {
            bInit = true;
            grid_benefit_slots?.InitData(MakeCell);
            grid_benefit_slots?.ClearItem(false);
            SetUpGiftStrip();
        }

        selected_benefit_rank = gd.GetCurrentVipRank();
        VipRankDBSelected = gd.GetVipRankDB_by_vip_rank(selected_benefit_rank);
        SetOpenData();
        StartRoutine(RefreshNextFrame());
        obj_effect?.SetActive(false);
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return null;
        RefreshUI();
    }

    public void CloseCallBack()
    {
        obj_effect?.SetActive(false);
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    public void OnClickBenefitLeft()
    {
        if (selected_benefit_rank > 1)
        {
            Browse(selected_benefit_rank - 1);
        }
    }

    public void OnClickBenefitRight()
    {
        if (selected_benefit_rank < gd.GetMaxVipRank())
        {
            Browse(selected_benefit_rank + 1);
        }
    }

    private void Browse(int rank)
    {
        selected_benefit_rank = rank;
        VipRankDBSelected = gd.GetVipRankDB_by_vip_rank(rank);
        RefreshUI();
        SetTargetVipRankPointCenter(VipRankDBSelected);
    }

    public void RefreshUI()
    {
        int p = Points;
        int r = gd.GetCurrentVipRank();
        bool max = gd.IsMaxVipRank();
        UIText.Set(lb_current_vip_rank_desc, Format("VIP {0} ", r));
        UIText.Set(lb_current_vip_rank, r.ToString(CultureInfo.InvariantCulture));
        if (max)
        {
            UIText.Set(lb_next_vip_rank, "MAX");
            UIText.Set(lb_next_vip_rank_desc, GameData.FormatTexts(UIText.Get("TXT_VIP_MAX_GRADE"), r));
            UIText.Set(lb_gauge, "MAX");
            SetFill(spr_gauge, 1f);
        }
        else
        {
            int n = r + 1;
            int a = gd.GetVipAmountRemained(n);
            UIText.Set(lb_next_vip_rank, n.ToString(CultureInfo.InvariantCulture));
            UIText.Set(lb_next_vip_rank_desc, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC"), a - p, n));
            UIText.Set(lb_gauge, Format("{0:n0}[BFBFBFFF] / {1:n0}[-]", p, a));
            SetFill(spr_gauge, Fraction(p, 0, a));
        }

        UIText.Set(lb_selected_benefit_desc, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC_2"), selected_benefit_rank));
        RebuildBenefits();
        bool none = GetMaxSlotsCount() == 0;
        lb_benefit_none?.SceneObject.SetActive(none);
        if (none)
        {
            UIText.Set(lb_benefit_none, GameData.FormatTexts(UIText.Get(BenefitNoneKey), selected_benefit_rank));
        }

        obj_special_gift_gauge?.SetActive(false);
        int s = selected_benefit_rank;
        VipRankDB? gift;
        if (s == r && !max)
        {
            // The gauge runs to the next gift, of either row kind: the text and the cells name that
            // gift (the current rank's own gift came when it was reached).
            var current = gd.GetCurrentVipRankDB();
            var next = gd.GetNextVipRankDB();
            gift = next;
            UIText.Set(lb_special_gift_desc, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC_4"), next?.vip_rank ?? r));
            obj_special_gift_gauge?.SetActive(true);
            UIText.Set(lb_special_gift_gauge, GameData.FormatTexts(UIText.Get("TXT_VIP_DESC_5"), (next?.vip_amount ?? 0) - p));
            SetFill(spr_special_gift_gauge, Fraction(p, current?.vip_amount ?? 0, next?.vip_amount ?? 0));
        }
        else
        {
            gift = gd.GetVipRankDB_by_vip_rank(s);
            UIText.Set(lb_special_gift_desc, GameData.FormatTexts(UIText.Get(s > r ? "TXT_VIP_DESC_4" : "TXT_VIP_DESC_3"), s));
        }

        ShowGiftArea(gift);

        RefreshUI_ScrollView();
    }

    /// <summary>The text of a browsed rank whose row gives no benefit.</summary>
    public const string BenefitNoneKey = "TXT_VIP_BENEFIT_NONE";

    /// <summary>Cells of the gift area: more than any row of the table gives.</summary>
    public const int GiftAreaCells = 4;

    private const float GiftAreaPitch = 92f;

    // The gift's items in a line centred in the gift area; none without a row.
    private void ShowGiftArea(VipRankDB? row)
    {
        if (tr_gift_area is not { } area)
        {
            return;
        }

        if (row is null)
        {
            for (int i = 0; i < area.ChildCount; i++)
            {
                area.GetChild(i).SceneObject.SetActive(false);
            }

            return;
        }

        BenefitVipSlot.Fill(area, row);
        var shown = Enumerable.Range(0, area.ChildCount).Select(area.GetChild).Where(t => t.SceneObject.ActiveSelf).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            shown[i].LocalPosition = new System.Numerics.Vector3((i - ((shown.Count - 1) / 2f)) * GiftAreaPitch, 0f, 0f);
        }
    }

    /// <summary>
    /// How far the points stand from one threshold to the next, in [0, 1]; thresholds that meet (a
    /// missing next row counts as 0) read as full rather than dividing by nothing.
    /// </summary>
    public static float Fraction(int points, int from, int to) =>
        to <= from ? 1f : Math.Clamp((points - from) / (float)(to - from), 0f, 1f);

    private void RebuildBenefits()
    {
        if (grid_benefit_slots is not { } grid)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0, n = GetMaxSlotsCount(); i < n; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        sview_benefit_slots?.ResetPosition();
    }

    public int GetMaxSlotsCount()
    {
        int count = 0;
        for (int k = 1; VipRankDBSelected is { } row && k <= BenefitKinds; k++)
        {
            count += Value(row, (E_VIP_BENEFIT)k) > 0 ? 1 : 0;
        }

        return count;
    }

    public E_VIP_BENEFIT GetBenefitType(int cell_index)
    {
        int seen = 0;
        for (int k = 1; VipRankDBSelected is { } row && k <= BenefitKinds; k++)
        {
            if (Value(row, (E_VIP_BENEFIT)k) > 0 && seen++ == cell_index)
            {
                return (E_VIP_BENEFIT)k;
            }
        }

        return E_VIP_BENEFIT.NONE;
    }

    public string GetBenefitDesc(E_VIP_BENEFIT kind)
    {
        if (VipRankDBSelected is not { } row || kind is E_VIP_BENEFIT.NONE || (int)kind > BenefitKinds)
        {
            return string.Empty;
        }

        string text = UIText.Get("TXT_VIP_BENEFIT_" + (kind == E_VIP_BENEFIT.OFFLINE_EQUIP_FILTER ? "OFFLINE_EQUIP_FILLTER" : kind.ToString()));
        return kind switch
        {
            E_VIP_BENEFIT.OFFLINE_EQUIP_FILTER or E_VIP_BENEFIT.AUTO_DISASSEMBLE => GameData.FormatTexts(text),
            E_VIP_BENEFIT.ADD_OFFLINE_TIME => GameData.FormatTexts(text, row.add_offline_time / 60),
            E_VIP_BENEFIT.ADD_ALCHEMY_SLOT => GameData.FormatTexts(text, GetAddAlchmeySlotCount(row.add_alchemy_slot)),
            _ => GameData.FormatTexts(text, Value(row, kind)),
        };
    }

    public static int GetIconIndex(E_VIP_BENEFIT kind) => kind is >= E_VIP_BENEFIT.ADD_EQUIP_INVEN and <= E_VIP_BENEFIT.ADD_EARN_HONORCOIN ? (int)kind - 1 : 0;

    public static int GetAddAlchmeySlotCount(int add_num) => add_num >= 3 ? add_num - 2 : 0;

    /// <summary>The browse of the gift strip; the strip shows its rows only.</summary>
    public void RefreshUISpecialGift(VipRankDB row)
    {
    }

    public override void Make()
    {
    }

    private void OnUpdateBenefit(PopVipBenefitSlot cell, int row)
    {
        if (VipRankDBSelected is null)
        {
            return;
        }

        var kind = GetBenefitType(row);
        cell.SetData(GetBenefitDesc(kind), GetIconIndex(kind));
    }

    // The column of a benefit kind; NONE and unknown kinds have none.
    private static int Value(VipRankDB row, E_VIP_BENEFIT kind) => kind switch
    {
        E_VIP_BENEFIT.ADD_EQUIP_INVEN => row.nAddEquipInven,
        E_VIP_BENEFIT.ADD_FRIEND_INVEN => row.nAddFriendInven,
        E_VIP_BENEFIT.ADD_BOX_INVEN => row.nAddBoxInven,
        E_VIP_BENEFIT.GOBLIN_HUNTER_COUNT => row.nGoblinHunterCount,
        E_VIP_BENEFIT.ADD_OFFLINE_TIME => row.add_offline_time,
        E_VIP_BENEFIT.OFFLINE_EQUIP_FILTER => row.offline_equip_fillter,
        E_VIP_BENEFIT.ADD_PVP_REFRESH => row.add_pvp_refresh,
        E_VIP_BENEFIT.ADD_MONTHLY_ORACLE => row.add_monthly_oracle,
        E_VIP_BENEFIT.ADD_MONTHLY_DUNGEON => row.add_monthly_dungeon,
        E_VIP_BENEFIT.ADD_MONTHLY_JEWEL => row.add_monthly_jewel,
        E_VIP_BENEFIT.AUTO_DISASSEMBLE => row.auto_disassemble,
        E_VIP_BENEFIT.ADD_ALCHEMY_SLOT => row.add_alchemy_slot,
        E_VIP_BENEFIT.ADD_EARN_HONORCOIN => row.add_earn_honorcoin,
        _ => 0,
    };

    private static void SetFill(SpriteWidget? sprite, float fill)
    {
        if (sprite is not null)
        {
            sprite.FillAmount = fill;
        }
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
