using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

// The AVATAR view: the owned avatars by type tab, the five avatar positions of the PVP set, one
// avatar chosen at a time in its detail, and the look pick while the detail is in shape mode.
public sealed partial class PVPPopEquip
{
    /// <summary>The fewest avatar rows, and the row width the count is rounded by.</summary>
    public const int AvatarMinRows = 25, AvatarColumns = 5;

    /// <summary>The equipped positions an avatar is worn at.</summary>
    public static readonly IReadOnlyList<int> AvatarPositions = [0, 1, 2, 3, 10];

    public static readonly IReadOnlyList<(Comparison<AvatarData> Compare, string Text)> AvatarSorts = PopEquip.AvatarSorts;

    public SceneObject? obj_btn_sort_avatar;
    public UIReuseScrollView? scrollview_avatar;
    public UIReuseGrid? grid_avatar;
    public Label? lb_avatar_count;
    public PVPPopEquip_AvatarInfo? cPopAvatarInfo;
    public readonly RadioButton?[] button_avatar_tab = new RadioButton?[(int)E_UI_Tab_Avatar.ENUMMAX];
    public readonly RadioButton?[] button_view_tab = new RadioButton?[(int)E_UI_Tab_EquipView.ENUMMAX];
    public readonly PVPSlot_Equipped_Avatar?[] cSlot_equipped_avatar = new PVPSlot_Equipped_Avatar?[PersistData.EquipSlots];

    /// <summary>The avatar list cells the factory made.</summary>
    public readonly List<PVPSlot_AvatarItem> avatarCells = new();

    /// <summary>The avatar list's rows for a count of owned avatars: 25, or the count rounded down to a row of five and one row more.</summary>
    public static int AvatarRows(int count) => count <= AvatarMinRows ? AvatarMinRows : count - (count % AvatarColumns) + AvatarColumns;

    // The view tabs, avatar tabs, avatar positions and avatar list, bound once.
    private void InitLinkAvatar()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "AvatarView/Inven/List/ScrollView", out scrollview_avatar);
        gd.Set_Link(t, "AvatarView/Inven/List/ScrollView/Grid", out grid_avatar);
        gd.Set_Link(t, "AvatarView/Inven/lb_count", out lb_avatar_count);
        gd.Set_Link(t, "ViewTab/AVATAR/lb_name", out lb_view_avatar);
        gd.Set_Link(t, "ViewTab/EQUIP/lb_name", out lb_view_equip);
        gd.Set_OnClickEvent(this, "AvatarView/Inven/BtnSort", nameof(OnClick_Sort));
        gd.Set_Link(t, "AvatarInfo", out cPopAvatarInfo);
        for (int i = 0; i < button_view_tab.Length; i++)
        {
            var view = (E_UI_Tab_EquipView)i;
            if (t.Find("ViewTab/" + view) is { } trf)
            {
                button_view_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_View_Tab), view, typeof(E_UI_Tab_EquipView));
            }
        }

        for (int i = 0; i < button_avatar_tab.Length; i++)
        {
            var tab = (E_UI_Tab_Avatar)i;
            if (t.Find("AvatarView/Inven/TypeTab/" + tab) is { } trf)
            {
                button_avatar_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_Avatar_PartTab), tab, typeof(E_UI_Tab_Avatar));
            }
        }

        foreach (int p in AvatarPositions)
        {
            gd.Set_Link(t, "AvatarView/Equipped/Slot" + p.ToString(CultureInfo.InvariantCulture), out cSlot_equipped_avatar[p]);
            if (cSlot_equipped_avatar[p] is { } slot)
            {
                slot.idx_equipped_slot = p;
                slot.action_onClick = OpenAvatarInfo;
            }
        }

        if (cPopAvatarInfo is { } info)
        {
            info.Init(cUIManager);
            info.func_getSelect_shapeAvatar = GetSelect_ShapeAvatar;
            info.action_setShapeMode = SetAvatarShapeMode;
            info.action_calcStatOption = CalcPvpStatOption;
            info.action_onClick_close = OnClick_Close_AvatarInfo;
        }

        grid_avatar?.InitData(Func_CreateSlot_AvatarItem);
        FillAvatarRows();
    }

    /// <summary>The avatar rows for the avatars owned now; counted again at every opening, so avatars gained since are listed.</summary>
    public void FillAvatarRows()
    {
        if (grid_avatar is not { } grid)
        {
            return;
        }

        int rows = AvatarRows(pd.avatarItemList.Count);
        if (grid.MaxCellData == rows)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0; i < rows; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    public SceneObject Func_CreateSlot_AvatarItem()
    {
        var obj = PVPSlot_AvatarItem.Build(grid_avatar!.Transform, ListDepth);
        if (obj.GetComponent<PVPSlot_AvatarItem>() is { } cell)
        {
            cell.action_on_update = OnUpdateAvatarItemSlot;
            cell.action_onClick = OnClick_AvatarItem;
            cell.func_isShapeMode = IsAvatarInfoShapeMode;
            cell.func_selected = IsSelectedAvatarItem;
            avatarCells.Add(cell);
        }

        return obj;
    }

    public void OnUpdateAvatarItemSlot(PVPSlot_AvatarItem cell, int row) =>
        cell.SetData(row >= 0 && row < list_current_view_avatar.Count ? list_current_view_avatar[row] : null);

    /// <summary>The avatars the tab lists, in the account's order; in shape mode only those of the chosen avatar's type.</summary>
    public void Refresh_AvatarViewList()
    {
        list_current_view_avatar.Clear();
        bool shape = IsAvatarInfoShapeMode();
        foreach (var a in pd.avatarItemList)
        {
            if (PopEquip.IsSameTab_AvatarItem(e_UI_Tab_Avatar, a.Type) && (!shape || a.Type == cAvatarData_Select?.Type))
            {
                list_current_view_avatar.Add(a);
            }
        }

        UIText.Set(lb_avatar_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list_current_view_avatar.Count, pd.avatarItemList.Count));
        scrollview_avatar?.ResetPosition();
        grid_avatar?.CheckScrollViewEnable(ScrollRows);
    }

    public void RefreshUI_AvatarView()
    {
        RefreshUI_AvatarTypeTab();
        RefreshUI_EquippedPage_Avatar();
    }

    public void RefreshUI_AvatarTypeTab()
    {
        for (int i = 0; i < button_avatar_tab.Length; i++)
        {
            if (button_avatar_tab[i] is { } b)
            {
                bool chosen = i == (int)e_UI_Tab_Avatar;
                b.SetBg_Color(chosen ? Engine.Rendering.Color.White : TabOff);
                b.SetChoiceTexture(chosen);
            }
        }
    }

    public void RefreshUI_EquippedPage_Avatar()
    {
        foreach (int p in AvatarPositions)
        {
            cSlot_equipped_avatar[p]?.SetData(pd.GetEquippedAvatar_current_type_page(p, true));
        }
    }

    private void RefreshUI_ViewTab()
    {
        for (int i = 0; i < button_view_tab.Length; i++)
        {
            button_view_tab[i]?.SetChoiceTexture(i == (int)e_UI_Tab_EquipView);
            button_view_tab[i]?.SetBg_Color(i == (int)e_UI_Tab_EquipView ? Engine.Rendering.Color.White : TabOff);
        }
    }

    public void OnClick_View_Tab(E_UI_Tab_EquipView view)
    {
        if (view == e_UI_Tab_EquipView)
        {
            return;
        }

        e_UI_Tab_EquipView = view;
        if (view == E_UI_Tab_EquipView.AVATAR)
        {
            e_UI_Tab_Avatar = E_UI_Tab_Avatar.ALL;
            isViewHeroStat = false;
            DeselectEquip();
            Refresh_AvatarViewList();
        }
        else
        {
            e_UI_Tab_Equip = E_UI_Tab_Equip.ALL;
            DeselectAvatar();
            Refresh_EquipViewList();
        }

        RefreshUI();
    }

    public void OnClick_Avatar_PartTab(E_UI_Tab_Avatar tab)
    {
        if (tab == e_UI_Tab_Avatar)
        {
            return;
        }

        e_UI_Tab_Avatar = tab;
        DeselectAvatar();
        Refresh_AvatarViewList();
        RefreshUI();
    }

    /// <summary>An avatar that fits the PVP set: in shape mode the look pick, the chosen one again ends the choice, another opens.</summary>
    public void OnClick_AvatarItem(AvatarData avatar)
    {
        if (!gd.IsMatchedPairType(avatar, true))
        {
            return;
        }

        if (IsAvatarInfoShapeMode())
        {
            SetAvatarShapeItem(avatar);
        }
        else if (ReferenceEquals(avatar, cAvatarData_Select))
        {
            DeselectAvatar();
        }
        else
        {
            OpenAvatarInfo(avatar);
        }
    }

    /// <summary>The avatar chosen and previewed on the puppet in its current look, and shown in the detail.</summary>
    public void OpenAvatarInfo(AvatarData? avatar)
    {
        if (avatar is null || cPopAvatarInfo is not { } info)
        {
            return;
        }

        cAvatarData_Select = avatar;
        ResetCostume();
        cUIManager?.ui_set_costume?.SetCostume_avatar(pd.GetAvatarShapeId(avatar.AvatarId) ?? avatar.AvatarId, false, false);
        if (info.SceneObject.ActiveSelf)
        {
            info.SetData(avatar);
        }
        else
        {
            info.OpenUI(avatar);
        }

        obj_btn_auto_equip?.SetActive(false);
        RefreshUI();
    }

    public void DeselectAvatar()
    {
        cAvatarData_Select = null;
        ResetCostume();
        if (cPopAvatarInfo is { SceneObject.ActiveSelf: true } info)
        {
            info.OnClick_Close();
        }
    }

    /// <summary>A look of the chosen avatar's type, previewed and handed to the detail.</summary>
    public void SetAvatarShapeItem(AvatarData? avatar)
    {
        if (avatar is null || avatar.Type != cAvatarData_Select?.Type)
        {
            return;
        }

        cAvatarData_ShapeSelect = avatar;
        cUIManager?.ui_set_costume?.SetCostume_avatar(avatar.AvatarId, false, false);
        RefreshUI();
        cPopAvatarInfo?.SetData(avatar);
    }

    /// <summary>The detail enters shape mode (its type's tab shown) or leaves it (the pick dropped); the list follows.</summary>
    public void SetAvatarShapeMode(bool is_shape_mode)
    {
        if (e_UI_Tab_EquipView != E_UI_Tab_EquipView.AVATAR)
        {
            return;
        }

        if (is_shape_mode)
        {
            if (cAvatarData_Select is { } a && Enum.TryParse<E_UI_Tab_Avatar>(a.Type.ToString(), out var tab) && tab != e_UI_Tab_Avatar)
            {
                e_UI_Tab_Avatar = tab;
            }
        }
        else
        {
            cAvatarData_ShapeSelect = null;
        }

        Refresh_AvatarViewList();
        RefreshUI();
    }

    /// <summary>The detail closed: the puppet back in its place, no avatar chosen; after shape mode no pick and the full list.</summary>
    public void OnClick_Close_AvatarInfo(bool is_shape_mode)
    {
        SetHeroPosition();
        DeselectAvatar();
        if (is_shape_mode)
        {
            cAvatarData_ShapeSelect = null;
            Refresh_AvatarViewList();
        }

        obj_btn_auto_equip?.SetActive(true);
        RefreshUI();
    }

    public bool IsAvatarInfoShapeMode() => cPopAvatarInfo is { } info && info.e_ui_type == PVPPopEquip_AvatarInfo.E_UI_AvatarInfo_Type.SHAPE;

    public bool IsSelectedAvatarItem(AvatarData? avatar) =>
        avatar is not null && ReferenceEquals(avatar, IsAvatarInfoShapeMode() ? cAvatarData_ShapeSelect : cAvatarData_Select);

    public AvatarData? GetSelect_ShapeAvatar() => cAvatarData_ShapeSelect;

    // The sort button in the AVATAR view: the next of the three orders, applied to the account's own list.
    private void SortAvatars()
    {
        idx_avatar_sort_type = (idx_avatar_sort_type + 1) % AvatarSorts.Count;
        var (compare, text) = AvatarSorts[idx_avatar_sort_type];
        pd.avatarItemList.Sort(compare);
        Ticker(gd.GetTxt(text));
        Refresh_AvatarViewList();
        RefreshUI();
    }
}
