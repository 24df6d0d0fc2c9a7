/*
 * Runs the PVP equipment screen: it links the built scene tree once, then redraws it from a few
 * state fields (view, type tab, page, sort order, chosen piece). InitLink must run before OpenUI,
 * since it finds the parts and creates the list's cells. A click changes the state; if that
 * affects which pieces are listed, Refresh_EquipViewList rebuilds the page's rows, and RefreshUI
 * then redraws from them. The list cells hold callbacks into this class, through which they fetch
 * their piece, report clicks and ask whether they are chosen. Sorting works on the account's own
 * list, so its order outlives the screen.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

/// <summary>
/// The PVP set's equipment screen: the owned pieces a page of a hundred at a time, the ten equipped
/// positions of the PVP set around the hero puppet dressed in it, and the stats PVP fights will use.
/// It sends nothing itself; its detail popups change the set on the server.
/// </summary>
public sealed partial class PVPPopEquip : PVPLoadoutPopup
{
    public enum E_UI_Tab_EquipView
    {
        EQUIP = 0,
        AVATAR = 1,
        ENUMMAX = 2,
    }

    /// <summary>Rows of the equipment list (one page); page tabs; rows beyond which the list scrolls.</summary>
    public const int PageSize = 100, PageTabs = 5, ScrollRows = 20;

    /// <summary>The puppet's drawing order on this screen and back on the PVP lobby.</summary>
    public const int HeroOrder = 4, LobbyHeroOrder = 1;

    /// <summary>Equipped positions with a slot of their own: 0 to 9 (the wing has none).</summary>
    public const int EquipSlots = 10;

    /// <summary>
    /// Frame drawn on equipped pieces whose set counts; passing GameData.TableNone in its place is
    /// how the frames are cleared.
    /// </summary>
    public const string SetFrameTexture = "bg_dvine";

    public static readonly Color TabOff = PopEquip.TabOff, PageTabOnBg = PopEquip.PageTabOnBg, PageTabOnLabel = PopEquip.PageTabOnLabel;

    /// <summary>The four orders of the sort button, in their cycle, with the ticker text of each.</summary>
    public static readonly IReadOnlyList<(Comparison<EquipData> Compare, string Text)> EquipSorts = [.. PopEquip.EquipSorts.Take(4)];

    public E_UI_Tab_EquipView e_UI_Tab_EquipView = E_UI_Tab_EquipView.EQUIP;
    public E_UI_Tab_Equip e_UI_Tab_Equip = E_UI_Tab_Equip.ALL;
    public E_UI_Tab_Avatar e_UI_Tab_Avatar = E_UI_Tab_Avatar.ALL;
    /// <summary>
    /// Counted from 0; Refresh_EquipViewList multiplies it by PageSize to find how many passing
    /// pieces to skip.
    /// </summary>
    public int idx_current_inven_page;
    /// <summary>
    /// Index into EquipSorts. It is 0 after an opening, so the first press of the sort button
    /// applies entry 1.
    /// </summary>
    public int idx_equip_sort_type;
    public int idx_avatar_sort_type;
    public bool isViewHeroStat;
    /// <summary>
    /// The very object from the account list, compared by reference; null means nothing is chosen.
    /// </summary>
    public EquipData? cEquipData_Select;
    public AvatarData? cAvatarData_Select, cAvatarData_ShapeSelect;

    /// <summary>
    /// The pieces of the shown page, never more than PageSize; a cell's row number is an index into
    /// this list.
    /// </summary>
    public readonly List<EquipData> list_current_view_equip = new();
    public readonly List<AvatarData> list_current_view_avatar = new();


    public SceneObject? obj_equip_view, obj_avatar_view, obj_hero_stat, obj_hero_stat_on, obj_btn_hero_stat, obj_btn_auto_equip;
    public UIReuseScrollView? scrollview_equip;
    public UIReuseGrid? grid_equip;
    public Label? lb_inven_count, lb_view_avatar, lb_view_equip, lb_stat_title;
    public readonly RadioButton?[] button_equip_tab = new RadioButton?[(int)E_UI_Tab_Equip.ENUMMAX];
    public readonly RadioButton?[] button_inven_page = new RadioButton?[PageTabs];
    /// <summary>
    /// Sized by the account's slot count, but InitLink fills just the first EquipSlots entries. An
    /// entry may be null, so users of the array check for it.
    /// </summary>
    public readonly PVPSlot_Equipped_Equip?[] cSlot_equipped_equip = new PVPSlot_Equipped_Equip?[PersistData.EquipSlots];
    public Transform? trf_stat_attack, trf_stat_hp, trf_stat_def, trf_stat_immune, trf_stat_other, trf_hero;

    /// <summary>The list cells the factory made, in the order it made them.</summary>
    public readonly List<PVPSlot_EquipItem> equipCells = new();

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    public override void InitLink()
    {
        // The paths below must match the names given in Build. A part that is not found leaves its
        // field null, which is why later uses are guarded by null checks.
        var gd = GX.gd;
        var t = Transform;
        panel = SceneObject.GetComponent<Panel>();
        gd.Set_Link(t, "EquipView", out obj_equip_view);
        gd.Set_Link(t, "AvatarView", out obj_avatar_view);
        gd.Set_Link(t, "EquipView/Inven/List/ScrollView", out scrollview_equip);
        gd.Set_Link(t, "EquipView/Inven/List/ScrollView/Grid", out grid_equip);
        gd.Set_Link(t, "EquipView/Inven/lb_count", out lb_inven_count);
        gd.Set_Link(t, "HeroStat", out obj_hero_stat);
        gd.Set_Link(t, "HeroStat/lb_title", out lb_stat_title);
        gd.Set_Link(t, "EquipView/BtnHeroStat", out obj_btn_hero_stat);
        gd.Set_Link(t, "EquipView/BtnHeroStat/obj_on", out obj_hero_stat_on);
        gd.Set_Link(t, "EquipView/BtnAutoEquip", out obj_btn_auto_equip);
        gd.Set_Link(t, "EquipInfo", out cPopEquipInfo);
        gd.Set_Link(t, "AutoEquip", out cPopAutoEquip);
        trf_hero = t.Find("HeroPos");
        trf_stat_attack = t.Find("HeroStat/Attack");
        trf_stat_hp = t.Find("HeroStat/Health");
        trf_stat_def = t.Find("HeroStat/Defence");
        trf_stat_immune = t.Find("HeroStat/Immune");
        trf_stat_other = t.Find("HeroStat/Other");
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        gd.Set_OnClickEvent(this, "EquipView/Inven/BtnSort", nameof(OnClick_Sort));
        gd.Set_OnClickEvent(this, "EquipView/BtnHeroStat", nameof(OnClick_HeroStat));

        for (int i = 0; i < button_equip_tab.Length; i++)
        {
            var tab = (E_UI_Tab_Equip)i;
            if (t.Find("EquipView/Inven/TypeTab/" + tab) is { } trf)
            {
                // The tab's own value travels with the click as the argument of
                // OnClick_Equip_PartTab, so one handler serves the whole row.
                button_equip_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_Equip_PartTab), tab, typeof(E_UI_Tab_Equip));
            }
        }

        for (int i = 0; i < button_inven_page.Length; i++)
        {
            if (t.Find("EquipView/Inven/PageTab/Tab" + (i + 1).ToString(CultureInfo.InvariantCulture)) is { } trf)
            {
                // Hands over the page counted from 0, although the object's name counts from 1.
                button_inven_page[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_Inven_Page), i, typeof(int));
            }
        }

        for (int p = 0; p < EquipSlots; p++)
        {
            gd.Set_Link(t, "EquipView/Equipped/Slot" + p.ToString(CultureInfo.InvariantCulture), out cSlot_equipped_equip[p]);
            if (cSlot_equipped_equip[p] is { } slot)
            {
                // The slot is told its position so that its click can report it, even when it
                // holds no piece.
                slot.idx_slot_position = p;
                slot.action_onClick = OnClick_EquippedEquipSlot;
                slot.func_slot_opened = IsSlotOpened_EquipPosition;
            }
        }

        LinkSubPopups();
        InitLinkAvatar();
        if (grid_equip is { } grid)
        {
            // The factory is handed over before rows are added, as the grid needs it to make
            // cells. The hundred rows are added once and carry no data; changing page, tab or
            // order swaps the content behind them through OnUpdateEquipItemSlot.
            grid.InitData(Func_CreateSlot_EquipItem);
            grid.ClearItem(false);
            for (int i = 0; i < PageSize; i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        SceneObject.SetActive(false);
    }

    public override void OpenUI()
    {
        // The order matters: tab and page are reset and the account lists sorted before
        // Refresh_EquipViewList cuts out a page, and RefreshUI comes last to draw the finished
        // state.
        OpenLoadout();
        SetHeroPosition();
        ResetData();
        idx_current_inven_page = 0;
        FillAvatarRows();
        // Sorts the account's list in place, so the new order is seen by whatever else reads that
        // list.
        pd.equipItemList.Sort(GameData.ComparisonEquipByGrade);
        pd.avatarItemList.Sort(GameData.ComparisonAvatarByRank);
        Refresh_EquipViewList();
        ResetCostume();
        CalcPvpStatOption();
        RefreshUI();
    }

    protected override void CloseParts() => CloseSubPopups();

    /// <summary>
    /// Gives the puppet back: no place of this screen and the lobby's drawing order, undoing what
    /// SetHeroPosition set on opening.
    /// </summary>
    protected override void AfterCloseAction() => cUIManager?.SetHeroPosition(null, LobbyHeroOrder);

    /// <summary>The reset of an opening, keeping the page.</summary>
    public void ResetData()
    {
        idx_equip_sort_type = 0;
        idx_avatar_sort_type = 0;
        isViewHeroStat = false;
        cEquipData_Select = null;
        cAvatarData_Select = null;
        cAvatarData_ShapeSelect = null;
        e_UI_Tab_EquipView = E_UI_Tab_EquipView.EQUIP;
        e_UI_Tab_Equip = E_UI_Tab_Equip.ALL;
        e_UI_Tab_Avatar = E_UI_Tab_Avatar.ALL;
    }

    public void SetHeroPosition() => cUIManager?.SetHeroPosition(trf_hero, HeroOrder);

    /// <summary>The puppet replays its clip dressed in the PVP set, its effects drawn with the interface.</summary>
    public void ResetCostume()
    {
        if (cUIManager?.ui_set_costume is not { } costume)
        {
            return;
        }

        costume.cHeroPlay?.Play();
        costume.ResetCostume(true);
        costume.cHeroPlay?.SetEffectLayer(Layers.NameToLayer("UI"));
    }

    public void CalcPvpStatOption()
    {
        // The totals are worked out anew before the five stat groups are written, otherwise the
        // panel would show the numbers from before a change.
        pd.CalcPvpStatOption();
        gd.SetUITotalStat(trf_stat_attack, trf_stat_hp, trf_stat_def, trf_stat_immune, trf_stat_other);
    }

    private void Ticker(string text) => cUIManager?.cLineMsg?.SetMsg(text, 1f, 0f);

    public override void RefreshUI()
    {
        // Redraws from the present state but does not rebuild the rows. After a change of tab,
        // page or order, Refresh_EquipViewList must be called first or the old pieces are drawn
        // again.
        RefreshUI_Language();
        RefreshUI_ViewType();
        RefreshUI_Inventory();
        if (e_UI_Tab_EquipView == E_UI_Tab_EquipView.EQUIP)
        {
            RefreshUI_EquipView();
        }
        else
        {
            RefreshUI_AvatarView();
        }
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(lb_view_avatar, "#convert_name_81");
        UIText.SetKey(lb_view_equip, "#ui_common_008");
        UIText.SetKey(lb_stat_title, "#ui_equip_072");
    }

    public void RefreshUI_ViewType()
    {
        bool equip = e_UI_Tab_EquipView == E_UI_Tab_EquipView.EQUIP;
        obj_equip_view?.SetActive(equip);
        obj_avatar_view?.SetActive(!equip);
        obj_btn_hero_stat?.SetActive(equip);
        // Follows isViewHeroStat alone, while the button that toggles it is shown just in the
        // equipment view.
        obj_hero_stat?.SetActive(isViewHeroStat);
        obj_hero_stat_on?.SetActive(isViewHeroStat);
        RefreshUI_ViewTab();
    }

    /// <summary>The shown list's cells redrawn in place.</summary>
    public void RefreshUI_Inventory()
    {
        if (e_UI_Tab_EquipView == E_UI_Tab_EquipView.EQUIP)
        {
            grid_equip?.UpdateAllCellData();
        }
        else
        {
            grid_avatar?.UpdateAllCellData();
        }
    }

    public void RefreshUI_EquipView()
    {
        RefreshUI_InvenPage();
        RefreshUI_EquipTypeTab();
        RefreshUI_EquippedPage_Equip();
    }

    /// <summary>Pages opened: the capacity in whole hundreds.</summary>
    public static int OpenPages() => pd.GetEquipmentMaxSpace() / PageSize;

    /// <summary>
    /// OpenPages divides whole numbers, so a part of a hundred opens no page: a capacity of 250
    /// gives 2 open pages.
    /// </summary>
    public void RefreshUI_InvenPage() => PvpPageTabs.Draw(button_inven_page, idx_current_inven_page, OpenPages());

    public void RefreshUI_EquipTypeTab()
    {
        for (int i = 0; i < button_equip_tab.Length; i++)
        {
            if (button_equip_tab[i] is { } b)
            {
                bool chosen = i == (int)e_UI_Tab_Equip;
                b.SetBg_Color(chosen ? Color.White : TabOff);
                b.SetChoiceTexture(chosen);
            }
        }
    }

    /// <summary>The PVP set's pieces in the ten slots, and the set frame on every piece of a set that counts.</summary>
    public void RefreshUI_EquippedPage_Equip()
    {
        for (int p = 0; p < EquipSlots; p++)
        {
            cSlot_equipped_equip[p]?.SetData(pd.GetEquippedEquip_current_type_page(p, true));
        }

        // Clears the frames first, so a slot does not keep the frame of a set that no longer
        // counts; the loop then adds frames set by set.
        SetUI_EquippedSlot_EffectForSet(GameData.TableNone, GameData.TableNone);
        foreach (var (set, pieces) in gd.GetDicSetID(true))
        {
            int a = gd.GetActivatingEquipSetCount(set, true);
            // Two or more pieces always earn the frame. A single piece earns it just when the
            // activating count is above 1: pieces = 1 with a = 2 is framed, pieces = 1 with a = 1
            // is not.
            if ((a > 1 && pieces == 1) || pieces >= 2)
            {
                SetUI_EquippedSlot_EffectForSet(set, SetFrameTexture);
            }
        }
    }

    public void SetUI_EquippedSlot_EffectForSet(string set, string texture)
    {
        foreach (var slot in cSlot_equipped_equip)
        {
            slot?.SetUI_EquippedSlot_EffectForSet(set, texture);
        }
    }

    /// <summary>The set particle on every slot whose PVP piece carries the set.</summary>
    public void SetUIEquipSlotEffectForSetPaticle(string set)
    {
        for (int p = 0; p < PersistData.EquipSlots; p++)
        {
            // Skips empty positions, pieces without a set and other sets. The length test guards
            // the array, and a position without a linked slot is passed over.
            if (pd.GetEquippedEquip_current_type_page(p, true) is { EquipSetId: { } s } && s != GameData.TableNone && s == set && p < cSlot_equipped_equip.Length)
            {
                cSlot_equipped_equip[p]?.PlaySet_ParticleSystem(set);
            }
        }
    }

    /// <summary>The passing pieces numbered page x 100 + 1 to page x 100 + 100, in the account list's order.</summary>
    public void Refresh_EquipViewList()
    {
        list_current_view_equip.Clear();
        int passing = 0;
        foreach (var piece in pd.equipItemList)
        {
            if (!PopEquip.IsSameTab_EquipItem(e_UI_Tab_Equip, piece.Type))
            {
                continue;
            }

            // Counts passing pieces before comparing, so on page 1 the first hundred are skipped
            // and the 101st is the first one added. Pieces of other types are not counted, so
            // pages are numbered within the chosen tab.
            if (++passing > idx_current_inven_page * PageSize)
            {
                list_current_view_equip.Add(piece);
                if (list_current_view_equip.Count >= PageSize)
                {
                    // Stops at a full page, which bounds the list to the rows the grid has.
                    break;
                }
            }
        }

        // The first number is the pieces on this page, not the total: with 230 passing pieces,
        // page 2 reads "30/100".
        UIText.Set(lb_inven_count, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", list_current_view_equip.Count, PageSize));
        scrollview_equip?.ResetPosition();
        // ScrollRows counts cells, not lines: 20 is the four lines of five that fit in the view.
        grid_equip?.CheckScrollViewEnable(ScrollRows);
    }

    public SceneObject Func_CreateSlot_EquipItem()
    {
        // The grid cannot be null here, because InitLink hands this factory over only after
        // finding it.
        var obj = PVPSlot_EquipItem.Build(grid_equip!.Transform, ListDepth);
        if (obj.GetComponent<PVPSlot_EquipItem>() is { } cell)
        {
            cell.action_on_update = OnUpdateEquipItemSlot;
            cell.action_onClick = OnClick_EquipItem;
            cell.func_selected = IsSelectedEquipItem;
            equipCells.Add(cell);
        }

        return obj;
    }

    /// <summary>
    /// Rows past the end of the page get null: with 30 pieces, rows 30 to 99 are given no piece.
    /// This clears cells that held one on a fuller page.
    /// </summary>
    public void OnUpdateEquipItemSlot(PVPSlot_EquipItem cell, int row) =>
        cell.SetData(row >= 0 && row < list_current_view_equip.Count ? list_current_view_equip[row] : null);

    /// <summary>
    /// Compares the object and not its values, so two pieces with the same stats are not both
    /// marked.
    /// </summary>
    public bool IsSelectedEquipItem(EquipData item) => ReferenceEquals(item, cEquipData_Select);

    /// <summary>The next order of the shown view, applied to the account's own list, on the same page.</summary>
    public void OnClick_Sort()
    {
        if (e_UI_Tab_EquipView != E_UI_Tab_EquipView.EQUIP)
        {
            SortAvatars();
            return;
        }

        // The remainder wraps the cycle: with four orders the index runs 0, 1, 2, 3 and back to 0.
        idx_equip_sort_type = (idx_equip_sort_type + 1) % EquipSorts.Count;
        var (compare, text) = EquipSorts[idx_equip_sort_type];
        // The whole account list is sorted, so different pieces may fall on the current page; that
        // is why the rows are rebuilt below.
        pd.equipItemList.Sort(compare);
        Ticker(gd.GetTxt(text));
        Refresh_EquipViewList();
        RefreshUI();
    }

    public void OnClick_Equip_PartTab(E_UI_Tab_Equip tab)
    {
        if (tab == e_UI_Tab_Equip)
        {
            return;
        }

        // The page index is left alone, so the new type is shown at the same page number.
        e_UI_Tab_Equip = tab;
        Refresh_EquipViewList();
        RefreshUI();
    }

    public void OnClick_Inven_Page(int page)
    {
        // Ignores the page already shown and a locked one. The range test stands before the array
        // access, so an index outside the tabs is never used to read it.
        if (page == idx_current_inven_page || (page >= 0 && page < button_inven_page.Length && button_inven_page[page] is { } tab && tab.IsLock()))
        {
            return;
        }

        idx_current_inven_page = page;
        Refresh_EquipViewList();
        RefreshUI();
    }

    public void OnClick_HeroStat()
    {
        // Flips the panel; opening a piece's detail switches it off again.
        isViewHeroStat = !isViewHeroStat;
        RefreshUI();
    }

    public bool IsSlotOpened_EquipPosition(int position) => PvpSlotLocks.IsSlotOpened(position);

    public int GetHeroLevelToUnlock(int position) => PvpSlotLocks.GetHeroLevelToUnlock(position);

    public void OnClick_EquippedEquipSlot(EquipData? item, int position)
    {
        // The lock is tested before the piece, so a locked slot explains itself even when empty,
        // while an open empty slot does nothing.
        if (!IsSlotOpened_EquipPosition(position))
        {
            Ticker(PvpSlotLocks.LockedMessage(position));
            return;
        }

        if (item is not null)
        {
            OpenEquipInfo(item);
        }
    }

    /// <summary>Asked before a piece is worn: its position must be open (a ring by the first ring's) and no request out.</summary>
    public bool IsPossible_Equip(EquipData? item)
    {
        if (item is null)
        {
            return false;
        }

        // A piece's type number doubles as its position number, so the lock can be asked without
        // knowing where the piece will go.
        int position = (int)item.Type;
        if (!IsSlotOpened_EquipPosition(position))
        {
            Ticker(PvpSlotLocks.LockedMessage(position));
            return false;
        }

        // While a request is out the answer is no, without a ticker message, unlike the locked
        // case above.
        return !gd.IsConnecting();
    }

    public void OnClick_EquipItem(EquipData item)
    {
        // A second click on the chosen piece takes the choice back; DeselectEquip also closes the
        // detail popup if it is open.
        if (ReferenceEquals(item, cEquipData_Select))
        {
            DeselectEquip();
            return;
        }

        OpenEquipInfo(item);
    }
}
