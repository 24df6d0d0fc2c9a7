using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Equipment;

// The AVATAR tab: the account's avatars by part tab and sort, the eleven worn avatar positions,
// the info panel served with callbacks, shape mode (the looks of one part offered for the chosen
// avatar), magic mode (the loose magic options instead of the avatars) and the option rows.
// Wearing needs a piece of equipment at the part (a wing looks at the armour) of the avatar's class.
public sealed partial class PopEquip
{
    /// <summary>The sort cycle of the avatar inventory, with the ticker text of each.</summary>
    public static readonly IReadOnlyList<(Comparison<AvatarData> Compare, string Text)> AvatarSorts =
    [
        (GameData.ComparisonAvatarByRank, "TXT_SORTED_RANK"),
        (GameData.ComparisonAvatarByMagic, "TXT_SORTED_OPTION"),
        (GameData.ComparisonAvatarByType, "TXT_SORTED_TYPE"),
    ];

    /// <summary>The option rows' table per part; any other part reads the weapon's.</summary>
    public const int AvatarLimitOptionRow = 901;

    public E_UI_Tab_Avatar eUITab_avatar = E_UI_Tab_Avatar.ALL;
    public AvatarData? cSelect_AvatarData;
    public string strSelect_AvatarShapeId = GameData.TableNone;
    public AvatarAddingOption? cSelect_AvataOption;
    public readonly List<AvatarData> list_inventory_view_avatar_data = new();
    public readonly List<AvatarAddingOption> list_inventory_view_avatarOption = new();

    public UIReuseGrid? grid_avatar_inven, grid_avatarAddingOption_inven;
    public UIReuseScrollView? scrollview_avatar_inven, scrollview_avatarAddingOption_inven;
    public readonly EquippedSlot_avatar?[] cEquippedSlot_avatar = new EquippedSlot_avatar?[PersistData.EquipSlots];
    public Transform? trf_avatar_part_tab, avatarOptionAttr;
    public readonly RadioButton?[] button_avatar_part_tab = new RadioButton?[(int)E_UI_Tab_Avatar.ENUMMAX];
    public SceneObject? obj_avatarSlotInfo;

    public PopAvatarInfo? AvatarInfo => cPopAvatarInfo as PopAvatarInfo;

    private bool IsAvatarShapeMode => AvatarInfo is { } info && info.IsShapeMode();

    /// <summary>Whether a part tab lists an avatar of this type (nothing asks it: the inventory filters with the same rule).</summary>
    public static bool IsSameTab_AvatarItem(E_UI_Tab_Avatar tab, E_EquipType type) => tab switch
    {
        E_UI_Tab_Avatar.WEAPON => type == E_EquipType.WEAPON,
        E_UI_Tab_Avatar.SUB => type == E_EquipType.SUB,
        E_UI_Tab_Avatar.HELM => type == E_EquipType.HELM,
        E_UI_Tab_Avatar.ARMOR => type == E_EquipType.ARMOR,
        E_UI_Tab_Avatar.WING => type == E_EquipType.WING,
        E_UI_Tab_Avatar.ALL => true,
        _ => false,
    };

    // The avatar half of the one-time set-up: the two grids, the worn slots, the part tabs and the info panel's callbacks.
    private void InitAvatar()
    {
        if (grid_avatar_inven is { } grid)
        {
            if (!grid.IsInit())
            {
                grid.InitData(Func_CreateSlot_AvatarItem);
            }

            FillRows(grid, grid.GetMaxListCellCount(pd.avatarItemList.Count, -1));
        }

        if (grid_avatarAddingOption_inven is { } options)
        {
            if (!options.IsInit())
            {
                options.InitData(Func_CreateSlot_AvatarOptionItem);
            }

            FillRows(options, options.GetMaxListCellCount(pd.avatarOptionList.Count, -1));
        }

        foreach (var slot in cEquippedSlot_avatar)
        {
            slot?.SetAction_OnClick(OnClickSlot_AvatarItem);
        }

        BindTabs(trf_avatar_part_tab, button_avatar_part_tab, nameof(OnClick_AvatarPartTab), i => i, i => (E_UI_Tab_Avatar)i, typeof(E_UI_Tab_Avatar));
        if (AvatarInfo is { } info)
        {
            info.SetFunc_IsPossibleEquip_Avatar(IsPossibleEquip_Avatar);
            info.SetAction_Equip_Avatar(SetEquipAvatar);
            info.SetFunc_GetSelected_AvatarAddingOption(GetSelected_AvatarAddingOption);
            info.SetAction_AvatarShapeMode(SetAvatarShpaeMode_AvatarInfo);
        }
    }

    private static void FillRows(UIReuseGrid grid, int rows)
    {
        grid.ClearItem(false);
        for (int i = 0; i < rows; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    // Adds empty rows until the grid holds count - count mod 5 + 5 of them, when it holds fewer than count.
    private static void GrowGrid(UIReuseGrid? grid, int count)
    {
        if (grid is null || grid.MaxCellData >= count)
        {
            return;
        }

        int rows = count - (count % Columns) + Columns;
        while (grid.MaxCellData < rows)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    public SceneObject Func_CreateSlot_AvatarItem()
    {
        var obj = AvatarItem.Build(grid_avatar_inven!.Transform);
        if (obj.GetComponent<AvatarItem>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateAvatarItemSlot);
            cell.SetAction_OnClick(OnClickSlot_AvatarItem);
            cell.SetFunc_Selected(IsSelected_AvatarItem);
            cell.SetFunc_Check(GetColor_Check_AvatarItem);
            cell.SetFunc_EquippedAvatar_CurrentPage(IsEquipped_CurrentPage_AvatarItem);
        }

        return obj;
    }

    public void OnUpdateAvatarItemSlot(AvatarItem cell, int row)
    {
        if (row < list_inventory_view_avatar_data.Count)
        {
            cell.SetData(list_inventory_view_avatar_data[row], IsAvatarShapeMode);
        }
        else
        {
            cell.SetData(null, false);
        }
    }

    public bool IsSelected_AvatarItem(AvatarData? a)
    {
        if (a is null)
        {
            return false;
        }

        if (!IsAvatarShapeMode)
        {
            return ReferenceEquals(a, cSelect_AvatarData);
        }

        if (strSelect_AvatarShapeId != GameData.TableNone)
        {
            return a.AvatarId == strSelect_AvatarShapeId;
        }

        var chosen = cSelect_AvatarData;
        return chosen is not null
            && ((GameData.IsStringNullOrEmptyOrTableNone(chosen.S_AvatarId) && ReferenceEquals(a, chosen)) || a.AvatarId == chosen.S_AvatarId);
    }

    public Color GetColor_Check_AvatarItem(AvatarData? a) => a is null || gd.IsMatchedPairType(a, isTypePvp) ? Color.White : ClassMismatch;

    public Color IsEquipped_CurrentPage_AvatarItem(AvatarData? a) =>
        a is null ? Color.Black
        : pd.IsEquippedAvatar_current_type_page(a, isTypePvp) ? EquippedHere
        : pd.IsEquippedAvatar(a) ? EquippedElsewhere
        : Color.Black;

    /// <summary>An avatar cell, a worn avatar position or the tutorial: an avatar that fits the set shown opens its info.</summary>
    public void OnClickSlot_AvatarItem(AvatarData? a)
    {
        if (a is null || !gd.IsMatchedPairType(a, isTypePvp))
        {
            return;
        }

        SelectAvatarItem(a);
        OpenAvatarInfo(a);
        RefreshUI();
    }

    /// <summary>The tutorial names an avatar by its id when it holds no record.</summary>
    public void OnClickSlot_AvatarItem(string avatarId) => OnClickSlot_AvatarItem(pd.GetAvatarData(avatarId));

    /// <summary>The avatars the part tab lists, in the account's order; in shape mode only those of the chosen avatar's part.</summary>
    public void Refresh_AvatarInvenItem()
    {
        list_inventory_view_avatar_data.Clear();
        bool shape = IsAvatarShapeMode;
        foreach (var a in pd.avatarItemList)
        {
            if (IsSameTab_AvatarItem(eUITab_avatar, a.Type) && (!shape || a.Type == cSelect_AvatarData?.Type))
            {
                list_inventory_view_avatar_data.Add(a);
            }
        }

        if (_state == E_EquipState.AVATAR)
        {
            UIText.Set(lb_inven_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list_inventory_view_avatar_data.Count, pd.avatarItemList.Count));
        }
    }

    /// <summary>What the info panel calls after its changes.</summary>
    public void MakeAvatar()
    {
        Refresh_AvatarInvenItem();
        RefreshUI();
    }

    public void CheckAvatarGrid()
    {
        int count = pd.avatarItemList.Count;
        if (grid_avatar_inven is { } grid && grid.MaxCellData < count)
        {
            GrowGrid(grid, count);
        }
    }

    public void OnClick_AvatarPartTab(E_UI_Tab_Avatar tab)
    {
        if (tab == eUITab_avatar)
        {
            return;
        }

        eUITab_avatar = tab;
        Refresh_AvatarInvenItem();
        RefreshUI();
        scrollview_avatar_inven?.ResetPosition();
    }

    public void RefreshUI_AvatarPartTab() => PaintPartTabs(button_avatar_part_tab, (int)eUITab_avatar);

    public void RefreshUI_AvatarInventory() => grid_avatar_inven?.UpdateAllCellData();

    public void RefreshUI_EquippedSlot_Avatar()
    {
        for (int p = 0; p < cEquippedSlot_avatar.Length; p++)
        {
            cEquippedSlot_avatar[p]?.SetData(p, isTypePvp);
        }
    }

    // The sort button in the AVATAR tab: the next of the three orders, applied to the account's own list.
    private void SortAvatars()
    {
        if (IsAvatarShapeMode)
        {
            return;
        }

        idx_avatar_sort_type = (idx_avatar_sort_type + 1) % AvatarSorts.Count;
        var (compare, text) = AvatarSorts[idx_avatar_sort_type];
        pd.avatarItemList.Sort(compare);
        Ticker(gd.GetTxt(text));
        Refresh_AvatarInvenItem();
        RefreshUI();
    }

    public void SelectAvatarItem(AvatarData a)
    {
        if (IsAvatarShapeMode)
        {
            strSelect_AvatarShapeId = a.AvatarId ?? GameData.TableNone;
        }
        else
        {
            cSelect_AvatarData = a;
        }
    }

    public void OpenAvatarInfo(AvatarData a)
    {
        if (AvatarInfo is not { } info)
        {
            return;
        }

        if (!info.SceneObject.ActiveSelf)
        {
            info.SceneObject.SetActive(true);
        }

        info.SetData(a);
    }

    public void DeSelectAvatarItem()
    {
        if (IsAvatarShapeMode)
        {
            strSelect_AvatarShapeId = GameData.TableNone;
            return;
        }

        DeSelectChosenAvatar();
    }

    /// <summary>The info panel hid: no look picked, no avatar chosen.</summary>
    public void DeSelectAllAvatarItem()
    {
        strSelect_AvatarShapeId = GameData.TableNone;
        DeSelectChosenAvatar();
    }

    private void DeSelectChosenAvatar()
    {
        if (cSelect_AvatarData is null)
        {
            return;
        }

        cSelect_AvatarData = null;
        if (AvatarInfo is { SceneObject.ActiveSelf: true } info)
        {
            info.OnClickClose();
        }
    }

    public string GetSelectAvatarShapeId()
    {
        if (strSelect_AvatarShapeId != GameData.TableNone)
        {
            return strSelect_AvatarShapeId;
        }

        if (cSelect_AvatarData is not { } a)
        {
            return GameData.TableNone;
        }

        return !GameData.IsStringNullOrEmptyOrTableNone(a.S_AvatarId) ? a.S_AvatarId! : a.AvatarId ?? GameData.TableNone;
    }

    public void ResetAvatarShapeId() => strSelect_AvatarShapeId = GameData.TableNone;

    /// <summary>The info panel entered shape mode for its avatar: the tab of its part, the looks of that part listed.</summary>
    public void SetAvatarShpaeMode_AvatarInfo(AvatarData? a)
    {
        if (a is null)
        {
            return;
        }

        if (Enum.TryParse<E_UI_Tab_Avatar>(a.Type.ToString(), out var tab) && tab != eUITab_avatar)
        {
            eUITab_avatar = tab;
        }

        Refresh_AvatarInvenItem();
        RefreshUI();
        scrollview_avatar_inven?.ResetPosition();
    }

    /// <summary>Whether the avatar may be worn in the set shown; the ticker says why not.</summary>
    public bool IsPossibleEquip_Avatar(AvatarData? a)
    {
        if (a is null)
        {
            return false;
        }

        int part = a.Type == E_EquipType.WING ? (int)E_EquipType.ARMOR : (int)a.Type;
        if (pd.GetEquippedEquip_current_type_page(part, isTypePvp) is null)
        {
            Ticker(gd.GetTxt("TXT_EMPTY_DONT_EQUIP_AVATAR"));
            return false;
        }

        if (!gd.IsMatchedPairType(a, isTypePvp))
        {
            Ticker(gd.GetTxt("TXT_SAME_KIND_EQUIP_AVATAR"));
            return false;
        }

        return !gd.IsConnecting();
    }

    /// <summary>The set's wire page: the current preset page + 1, or the PVP set.</summary>
    private int AvatarSetIndex => isTypePvp ? PvpPage : pd.current_ui_slot_page_equip + 1;

    public void SetEquipAvatar(AvatarData? a)
    {
        if (a is null || gd.GetAvatarDB(a.AvatarId) is not { } row)
        {
            return;
        }

        BHRecvManager.Instance.callback_equip_user_avatar = CallbackEquipUserAvatar;
        ZIRizoVozoror.Instance.BHAvatarEquipUserAvatar(a.AvatarId!, AvatarSetIndex, row.item_type);
    }

    public void SetUnEquipAvatar(AvatarData? a)
    {
        if (a?.AvatarId is not { } id)
        {
            return;
        }

        BHRecvManager.Instance.callback_equip_user_avatar = CallbackEquipUserAvatar;
        ZIRizoVozoror.Instance.BHAvatarEquipUserAvatar(id, AvatarSetIndex, ZIRizoVozoror.AvatarTakeOffPosition);
    }

    public void CallbackEquipUserAvatar(T_WEB_AVATAR_EQUIP_USER_AVATAR reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        CalcStatOption();
        RefreshUI_equipped_slot();
    }

    public AvatarAddingOption? GetSelected_AvatarAddingOption() => cSelect_AvataOption;

    public SceneObject Func_CreateSlot_AvatarOptionItem()
    {
        var obj = AvatarOptionItem.Build(grid_avatarAddingOption_inven!.Transform);
        if (obj.GetComponent<AvatarOptionItem>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateAvatarOptionItemSlot);
            cell.SetFunc_Selected(IsSelected_AvatarOptionItem);
            cell.SetAction_OnClick(OnClickSlot_AvatarOptionItem);
        }

        return obj;
    }

    public void OnUpdateAvatarOptionItemSlot(AvatarOptionItem cell, int row) =>
        cell.SetData(row < list_inventory_view_avatarOption.Count ? list_inventory_view_avatarOption[row] : null);

    public bool IsSelected_AvatarOptionItem(AvatarAddingOption? o) => o is not null && ReferenceEquals(o, cSelect_AvataOption);

    public void OnClickSlot_AvatarOptionItem(AvatarAddingOption? o)
    {
        if (o is null)
        {
            return;
        }

        cSelect_AvataOption = ReferenceEquals(o, cSelect_AvataOption) ? null : o;
        RefreshUI_AvatarAddingOption();
    }

    /// <summary>The loose options of the chosen avatar's part (every option for an avatar of all parts).</summary>
    public void Refresh_AvatarOptionInvenItem()
    {
        GrowGrid(grid_avatarAddingOption_inven, pd.avatarOptionList.Count);
        list_inventory_view_avatarOption.Clear();
        if (cSelect_AvatarData is not { } a)
        {
            return;
        }

        foreach (var o in pd.avatarOptionList)
        {
            if (o.type == (int)a.Type || (int)a.Type == AllParts)
            {
                list_inventory_view_avatarOption.Add(o);
            }
        }
    }

    /// <summary>The value of <see cref="E_EquipType"/> that stands for every part.</summary>
    public const int AllParts = 5;

    public void RefreshUI_AvatarAddingOption()
    {
        grid_avatarAddingOption_inven?.UpdateAllCellData();
        for (int i = 0; i < (avatarOptionAttr?.ChildCount ?? 0); i++)
        {
            avatarOptionAttr!.GetChild(i).SceneObject.SetActive(false);
        }

        if (cSelect_AvataOption is { } o)
        {
            SetUIAvatarOption(avatarOptionAttr, (E_EquipType)o.type, o.index, o.value);
        }
    }

    /// <summary>The info panel after extracting, setting or selling options: nothing chosen, rebuilt and redrawn.</summary>
    public void RefreshFromSlot()
    {
        cSelect_AvataOption = null;
        Refresh_AvatarOptionInvenItem();
        RefreshUI_AvatarAddingOption();
    }

    /// <summary>The magic-option inventory in place of the avatars.</summary>
    public void ShowAvatarOption()
    {
        if (AvatarInfo is not { } info)
        {
            return;
        }

        info.ShowShapeButton(false);
        info.eMode = PopAvatarInfo.E_Mode.Magic;
        ShowUIAvatarOptionScroll(true);
        info.SetUIMagicInven();
        info.SetUIButton();
        cSelect_AvataOption = null;
        Refresh_AvatarOptionInvenItem();
        RefreshUI_AvatarAddingOption();
        scrollview_avatarAddingOption_inven?.ResetPosition();
    }

    /// <summary>The magic button: into magic mode from main, out of it back to main; refused in shape mode.</summary>
    public void OnClickAvatarOption()
    {
        if (AvatarInfo is not { } info)
        {
            return;
        }

        switch (info.eMode)
        {
            case PopAvatarInfo.E_Mode.Main:
                ShowAvatarOption();
                break;
            case PopAvatarInfo.E_Mode.Shape:
                info.ShowCantMessage();
                break;
            default:
                info.ShowShapeButton(true);
                info.eMode = PopAvatarInfo.E_Mode.Main;
                ShowUIAvatarOptionScroll(false);
                info.SetUIMagicInven();
                info.SetUIButton();
                break;
        }
    }

    /// <summary>The storage's Apply: the chosen loose option onto the shown avatar.</summary>
    public void OnClickAvatarOptionRewrite() => AvatarInfo?.OnClickRewrite();

    /// <summary>The storage's Sell: the chosen loose option sold.</summary>
    public void OnClickAvatarOptionSell() => AvatarInfo?.OnClickSell();

    public void ShowUIAvatarOptionScroll(bool show)
    {
        obj_btnSort?.SetActive(!show);
        lb_inven_count?.SceneObject.SetActive(!show);
        obj_avatar?.SetActive(!show);
        obj_avatarOption?.SetActive(show);
    }

    public void ShowAvatarShapeButton(bool show) => AvatarInfo?.ShowShapeButton(show);

    /// <summary>Up to three option rows under <paramref name="parent"/> ("Opt_0" to "Opt_2"): a value above 0 shows its row, with the star of a limit option.</summary>
    public static void SetUIAvatarOption(Transform? parent, E_EquipType type, int[] codes, float[] values)
    {
        if (parent is null)
        {
            return;
        }

        for (int i = 0; i < 3; i++)
        {
            if (parent.Find("Opt_" + i.ToString(CultureInfo.InvariantCulture)) is not { } row)
            {
                continue;
            }

            bool shown = i < values.Length && i < codes.Length && values[i] > 0f;
            row.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            row.Find("spr_star")?.SceneObject.SetActive(IsLimitAvatarOption(type, codes[i]));
            UIText.Set(row.Find("txt_name")?.SceneObject.GetComponent<Label>(), gd.GetUIStatOption(codes[i], values[i]));
        }
    }

    /// <summary>Whether a code is one of the limit options (entries 3 to 6) of the part's magic row.</summary>
    public static bool IsLimitAvatarOption(E_EquipType type, int code)
    {
        int rowKey = type switch
        {
            E_EquipType.SUB => 902,
            E_EquipType.HELM => 903,
            E_EquipType.ARMOR => 904,
            E_EquipType.WING => 905,
            _ => AvatarLimitOptionRow,
        };
        if (gd.GetOptionDB(rowKey) is not { } row)
        {
            return false;
        }

        for (int i = 3; i <= 6 && i < row.option.Length; i++)
        {
            if (row.option[i] != -1 && row.option[i] == code)
            {
                return true;
            }
        }

        return false;
    }
}
