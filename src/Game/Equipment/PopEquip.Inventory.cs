using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Equipment;

// The inventory: one page of at most a hundred pieces filtered by part tab and state, the page
// tabs with the paid extension, and the five sorts.
public sealed partial class PopEquip
{
    /// <summary>Pieces on a page; the page tabs; purchased slots beyond which only VIP ranks add more.</summary>
    public const int PageSize = 100, PageTabs = 5, MostPurchasedSlots = 300;

    /// <summary>The global tuning row with the oracle price of one extension.</summary>
    public const int ExtensionPriceRow = 26;

    public static readonly Color EquippedHere = GameData.ToColor(0x00F4FFFF), EquippedElsewhere = GameData.ToColor(0xFF004FFF);
    public static readonly Color ClassMismatch = GameData.ToColor(0x7F7F7FFF);
    public static readonly Color TabOn = GameData.ToColor(0xFFFFFFFF), TabOff = GameData.ToColor(0xA9A9A9FF);
    public static readonly Color PageTabOnBg = GameData.ToColor(0xC9C9C9FF), PageTabOnLabel = GameData.ToColor(0x5EFF1EFF);

    /// <summary>The five sorts in their cycle, with the ticker text of each.</summary>
    public static readonly IReadOnlyList<(Comparison<EquipData> Compare, string Text)> EquipSorts =
    [
        (GameData.ComparisonEquipByGrade, "TXT_SORTED_GRADE"),
        (GameData.ComparisonEquipByLevel, "TXT_SORTED_LEVEL"),
        (GameData.ComparisonEquipBySet, "TXT_SORTED_SET"),
        (GameData.ComparisonEquipByExp, "TXT_SORTED_EXP"),
        (GameData.ComparisonEquipByInitValue, "TXT_SORTED_INITVALUE"),
    ];

    /// <summary>Whether a part tab lists a piece of this type.</summary>
    public static bool IsSameTab_EquipItem(E_UI_Tab_Equip tab, E_EquipType type) => tab switch
    {
        E_UI_Tab_Equip.WEAPON => type == E_EquipType.WEAPON,
        E_UI_Tab_Equip.SUB => type == E_EquipType.SUB,
        E_UI_Tab_Equip.HELM => type == E_EquipType.HELM,
        E_UI_Tab_Equip.ARMOR => type == E_EquipType.ARMOR,
        E_UI_Tab_Equip.RING => type is E_EquipType.EARRING or E_EquipType.NECKLACE or E_EquipType.RING,
        E_UI_Tab_Equip.SHOES => type is E_EquipType.SHOES or E_EquipType.BELT,
        E_UI_Tab_Equip.ALL => true,
        _ => false,
    };

    public SceneObject Func_CreateSlot_EquipItem()
    {
        var obj = EquipItem.Build(grid_equip_inven!.Transform);
        if (obj.GetComponent<EquipItem>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateEquipItemSlot);
            cell.SetAction_OnClick(OnClickSlot_EquipItem);
            cell.SetFunc_Selected(IsSelected_EquipItem);
            cell.SetFunc_CheckClass(GetColor_CheckClass_EquipItem);
            cell.SetFunc_CheckDisassembleList(IsDisassembleListItem);
            cell.SetFunc_EquippedEquip_CurrentPage(IsEquippedEquip_CurrentPage_EquipItem);
            cell.SetFunc_CheckPromotionList(IsPromotionListItem_EquipItem);
        }

        return obj;
    }

    public void OnUpdateEquipItemSlot(EquipItem cell, int row)
    {
        var item = row < list_inventory_view_equip_data.Count ? list_inventory_view_equip_data[row] : null;
        cell.SetData(item);
        if (item is null)
        {
            // A cell past a list that shrank (the transfer's filter) keeps no mark of the piece it showed.
            cell.txt_equip?.SceneObject.SetActive(false);
            cell.spr_lock?.SceneObject.SetActive(false);
            cell.obj_selected?.SetActive(false);
            cell.obj_check?.SetActive(false);
            cell.noti?.SetActive(false);
        }
    }

    public bool IsSelected_EquipItem(EquipData? item) =>
        item is not null && (_state == E_EquipState.POWER && cOdinPower is PopOdinPower power ? item.equip_uid == power.equip_uid_selected_inventory : ReferenceEquals(item, cSelect_EquipData));

    /// <summary>Grey for a weapon or sub whose class differs from the piece in the other hand of the set shown.</summary>
    public Color GetColor_CheckClass_EquipItem(EquipData? item)
    {
        if (item is null || _state == E_EquipState.POWER || item.Type is not (E_EquipType.WEAPON or E_EquipType.SUB))
        {
            return Color.White;
        }

        var other = pd.GetEquippedEquip_current_type_page((int)(item.Type == E_EquipType.WEAPON ? E_EquipType.SUB : E_EquipType.WEAPON), isTypePvp);
        return other is not null && other.PairType != item.PairType ? ClassMismatch : Color.White;
    }

    /// <summary>The equipped mark's colour: worn in the set shown, worn only in another set, or black for not worn.</summary>
    public Color IsEquippedEquip_CurrentPage_EquipItem(EquipData? item) =>
        item is null ? Color.Black
        : pd.IsEquippedEquip_current_type_page(item, isTypePvp) ? EquippedHere
        : pd.IsEquippedEquip(item) ? EquippedElsewhere
        : Color.Black;

    /// <summary>Pieces 100p + 1 to 100p + 100 of those the tab and state list.</summary>
    public void Refresh_EquipInvenItem()
    {
        list_inventory_view_equip_data.Clear();
        int matches = 0;
        foreach (var r in pd.equipItemList)
        {
            if (!IsSameTab_EquipItem(eUITab_equip, r.Type))
            {
                continue;
            }

            if (_state == E_EquipState.PROMOTION && pd.IsEquipment_equipped_locked_jeweled(r))
            {
                continue;
            }

            // Evolution lists only the pieces the info popup would offer it for.
            if (_state == E_EquipState.EVOLUTION && !PopEquipInfo.IsEvolution_BtnOn(r))
            {
                continue;
            }

            // The transfer offers only the pieces its step may take.
            if (_state == E_EquipState.POWER && cOdinPower is PopOdinPower { SceneObject.ActiveSelf: true } power && !power.IsEnoughCondition(r, r.Grade))
            {
                continue;
            }

            if (++matches > curInvenIdx * PageSize)
            {
                list_inventory_view_equip_data.Add(r);
                if (list_inventory_view_equip_data.Count >= PageSize)
                {
                    break;
                }
            }
        }

        UIText.Set(lb_inven_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list_inventory_view_equip_data.Count, PageSize));
    }

    public void RefreshUI_EquipInventory() => grid_equip_inven?.UpdateAllCellData();

    public void OnClick_EquipPartTab(E_UI_Tab_Equip tab)
    {
        if (tab != eUITab_equip)
        {
            eUITab_equip = tab;
            Make();
        }
    }

    public void RefreshUI_EquipPartTab() => PaintPartTabs(button_equip_part_tab, (int)eUITab_equip);

    // The chosen part tab in full colour with its mark, the others dimmed.
    private static void PaintPartTabs(RadioButton?[] buttons, int current)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } b)
            {
                continue;
            }

            bool chosen = i == current;
            b.SetBg_Color(chosen ? TabOn : TabOff);
            if (b.spr_icon is not null)
            {
                b.spr_icon.Color = chosen ? TabOn : TabOff;
            }

            b.SetChoiceTexture(chosen);
        }
    }

    /// <summary>Pages opened: the purchased and VIP slots in whole hundreds.</summary>
    public static int GetOpenInvenTabIndex() => pd.GetEquipmentMaxSpace() / PageSize;

    public void RefreshUI_EquipInvenTab()
    {
        int open = GetOpenInvenTabIndex();
        for (int i = 0; i < button_equip_inven_tab.Length; i++)
        {
            if (button_equip_inven_tab[i] is not { } b)
            {
                continue;
            }

            bool chosen = i == curInvenIdx;
            if (b.spr_bg is not null)
            {
                b.spr_bg.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, chosen ? 180f : 0f);
            }

            b.SetBg_Color(chosen ? PageTabOnBg : Color.White);
            if (b.lb_name is not null)
            {
                b.lb_name.Color = chosen ? PageTabOnLabel : Color.White;
            }

            b.SetLock_Active(i >= open, false);
        }
    }

    public void OnClick_EquipInvenTab(int page)
    {
        if (page == curInvenIdx)
        {
            return;
        }

        if (page < GetOpenInvenTabIndex())
        {
            curInvenIdx = page;
            Make();
            return;
        }

        if (pd.openEquipInvenNum < MostPurchasedSlots)
        {
            lobby?.pop?.cPopExtentInven?.Open(OnExtendInvenOk, GetCostAddEquipInven(), gd.GetTxt("TXT_INVENTORY_ADD"));
            return;
        }

        int bonus = gd.GetCurrentVipRankDB(pd.vipPoint)?.nAddEquipInven ?? 0;
        Ticker(string.Format(CultureInfo.InvariantCulture, "VIP {0} ", gd.GetVipRank_target_equipment_inven(bonus + PageSize)) + gd.GetTxt("TXT_INVENTORY_ADD"));
    }

    public static int GetCostAddEquipInven() => gd.GetGlobalInt(ExtensionPriceRow, 0);

    public void OnExtendInvenOk()
    {
        if (pd.oracle < GetCostAddEquipInven())
        {
            GameData.ShowMessage_not_enough_money("oracle", gd.GetLineMsg());
            return;
        }

        BHRecvManager.Instance.callback_user_option_add_equip_inven = CallbackUserOptionAddEquipInven;
        ZIRizoVozoror.Instance.BHUserOptionAddEquipInven();
    }

    public void CallbackUserOptionAddEquipInven(T_WEB_USER_OPTION_ADD_EQUIP_INVEN reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        CalcStatOption();
        RefreshUI_EquipInvenTab();
        lobby?.SetTopData();
        Ticker(gd.GetTxt("TXT_OPEN_INVEN"));
    }

    /// <summary>The sort button: the next of the five orders, applied to the account's own list.</summary>
    public void OnClick_Sort()
    {
        if (_state == E_EquipState.AVATAR)
        {
            SortAvatars();
            return;
        }

        if (_state == E_EquipState.DISASSEMBLE)
        {
            return;
        }

        idx_equip_sort_type = (idx_equip_sort_type + 1) % EquipSorts.Count;
        var (compare, text) = EquipSorts[idx_equip_sort_type];
        pd.equipItemList.Sort(compare);
        Ticker(gd.GetTxt(text));
        Make();
    }

    /// <summary>The free pieces of one display grade (not worn, locked or jewelled), in list order.</summary>
    public List<long> GetInventoryView_GradeList(E_GRADE grade) =>
        [.. pd.equipItemList.Where(r => !pd.IsEquipment_equipped_locked_jeweled(r) && GameData.GetGrade(r) == grade).Select(r => r.equip_uid)];
}
