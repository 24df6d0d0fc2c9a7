/*
 * Lets the player browse the owned companions and edit the six-place PVP party. InitLink binds the
 * scene nodes and builds the cells; OpenUI then resets mode, tab, sort, page and selection. Input
 * handlers change those fields, call Refresh_FriendViewList when the list's content or order
 * changes, and finish with RefreshUI, which repaints from the fields and the account data. Party
 * edits set a callback on BHRecvManager and send a request; the callback stores the reply in pd,
 * recomputes the PVP stats and redraws. The detail popup reports back through actions handed to it
 * in InitLink.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Companions;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Pvp.Loadout;

/// <summary>
/// The PVP party screen: the owned companions a page of a hundred at a time by grade tab and sort,
/// and the six places of the party PVP fights send. Every change is the server's (party page 99);
/// the screen redraws from the reply and recomputes the PVP stats.
/// </summary>
public sealed partial class PVPPopFriend : PVPLoadoutPopup
{
    /// <summary>
    /// Decides what a tap means: in MAIN it opens the detail, in PARTY it places a companion or
    /// takes one out of its place.
    /// </summary>
    public enum E_PopFriend_Stat
    {
        MAIN = 0,
        PARTY = 1,
    }

    /// <summary>
    /// The numbers are compared directly with a companion's Grade, and the member names are the
    /// node names looked up under Inven/GradeTab. Renaming or renumbering a member therefore breaks
    /// the tab link or the filter.
    /// </summary>
    public enum E_UI_Tab_FriendGrade
    {
        NORMAL = 1,
        LEGEND = 2,
        SDIVINE = 3,
        HELL = 4,
        IMMOTAL = 5,
        ALL = 6,
        ENUMMAX = 7,
    }

    /// <summary>Companions on a page; page tabs; the party's places; the server's index of the PVP party.</summary>
    public const int PageSize = 100, PageTabs = 5, PartyPlaces = 6, PvpPartyPage = 99;

    /// <summary>Rows beyond which the list scrolls.</summary>
    public const int ScrollRows = 20;

    /// <summary>The three orders of the sort button, with the ticker text of each.</summary>
    public static readonly IReadOnlyList<(Comparison<FriendData> Compare, string Text)> FriendSorts =
    [
        (GameData.ComparisonFriendByGrade, "TXT_SORTED_GRADE"),
        (GameData.ComparisonFriendByRank, "TXT_SORTED_RANK"),
        (GameData.ComparisonFriendByName, "TXT_SORTED_NAME"),
    ];

    /// <summary>
    /// Indexed by page from 0; an entry stays null when the scene has no such tab, and the code
    /// that reads it checks for that.
    /// </summary>
    public readonly RadioButton?[] button_inven_tab = new RadioButton?[PageTabs];
    /// <summary>
    /// Indexed by the enum's own value, hence seven entries, 0 to 6, with no named tab at 0.
    /// </summary>
    public readonly RadioButton?[] button_grade_tab = new RadioButton?[(int)E_UI_Tab_FriendGrade.ENUMMAX];
    public readonly PVPSlot_Equipped_Friend?[] cSlot_equipped_freind = new PVPSlot_Equipped_Friend?[PartyPlaces];
    public UIReuseScrollView? scrollview_inven;
    public UIReuseGrid? grid_inven;
    public Label? lb_inven_count;
    /// <summary>
    /// The page now shown, at most PageSize companions. A grid cell's index is an index into this
    /// list, so the grid must be redrawn after the list changes.
    /// </summary>
    public readonly List<FriendData> list_current_view_friend = new();
    public SceneObject? obj_btn_setParty, obj_btn_ok;
    public PVPPopFriend_FriendInfo? cPopFriendInfo;
    public Label? lb_language_title, lb_language_unPartyAll, lb_language_setParty, lb_language_ok, lb_language_desc;
    public AudioClip? snd_slot_click;
    public E_PopFriend_Stat e_popFriend_stat = E_PopFriend_Stat.MAIN;
    public E_UI_Tab_FriendGrade e_ui_tab_friendGrade = E_UI_Tab_FriendGrade.ALL;
    /// <summary>
    /// Index into FriendSorts; 0 is the order by grade, which OpenUI applies to match.
    /// </summary>
    public int idx_sort_type;
    /// <summary>
    /// Counted from 0. It is kept when the grade tab changes, and the selection is kept when it
    /// changes.
    /// </summary>
    public int idx_inven_page;
    /// <summary>
    /// Holds the same object as the account's list, since the selected cell is found by reference
    /// and not by id.
    /// </summary>
    public FriendData? cFriendData_Select;

    /// <summary>The list cells the factory made, in the order it made them.</summary>
    public readonly List<PVPSlot_FriendItem> friendCells = new();

    /// <summary>The count line of every page size, made once, so a refill writes no new text.</summary>
    private static readonly IReadOnlyList<string> s_countTexts = [.. Enumerable.Range(0, PageSize + 1).Select(n => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", n, PageSize))];

    // The title made from the party word it was last made from.
    private string? _titleWord, _title;

    private static GameData gd => GX.gd;

    private static PersistData pd => GX.pd;

    public override void InitLink()
    {
        var t = Transform;
        panel = SceneObject.GetComponent<Panel>();
        gd.Set_Link(t, "Inven/List/ScrollView", out scrollview_inven);
        gd.Set_Link(t, "Inven/List/ScrollView/Grid", out grid_inven);
        gd.Set_Link(t, "Inven/lb_count", out lb_inven_count);
        gd.Set_Link(t, "lb_title", out lb_language_title);
        gd.Set_Link(t, "Party/lb_desc", out lb_language_desc);
        gd.Set_Link(t, "Party/BtnUnPartyAll/lb_name", out lb_language_unPartyAll);
        gd.Set_Link(t, "Party/BtnSetParty/lb_name", out lb_language_setParty);
        gd.Set_Link(t, "Party/BtnOk/lb_name", out lb_language_ok);
        gd.Set_Link(t, "Party/BtnSetParty", out obj_btn_setParty);
        gd.Set_Link(t, "Party/BtnOk", out obj_btn_ok);
        gd.Set_Link(t, "FriendInfo", out cPopFriendInfo);
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        gd.Set_OnClickEvent(this, "Inven/BtnSort", nameof(OnClick_Sort));
        gd.Set_OnClickEvent(this, "Party/BtnUnPartyAll", nameof(OnClick_UnPartyAll));
        gd.Set_OnClickEvent(this, "Party/BtnSetParty", nameof(OnClick_SetParty));
        gd.Set_OnClickEvent(this, "Party/BtnOk", nameof(OnClick_Ok));

        for (int i = 0; i < button_inven_tab.Length; i++)
        {
            // Node names count from 1 and pages from 0: Tab1 hands page 0 to OnClick_InvenTab,
            // Tab5 hands page 4.
            if (t.Find("Inven/PageTab/Tab" + (i + 1).ToString(CultureInfo.InvariantCulture)) is { } trf)
            {
                button_inven_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_InvenTab), i, typeof(int));
            }
        }

        for (int i = 0; i < button_grade_tab.Length; i++)
        {
            // The loop also passes 0, which has no member and so formats as "0"; if no node bears
            // that name, the entry stays null.
            var tab = (E_UI_Tab_FriendGrade)i;
            if (t.Find("Inven/GradeTab/" + tab) is { } trf)
            {
                button_grade_tab[i] = new RadioButton(trf).AddOnClickEvent(this, nameof(OnClick_GradeTab), tab, typeof(E_UI_Tab_FriendGrade));
            }
        }

        for (int p = 0; p < PartyPlaces; p++)
        {
            gd.Set_Link(t, "Party/Slot" + p.ToString(CultureInfo.InvariantCulture), out cSlot_equipped_freind[p]);
            if (cSlot_equipped_freind[p] is { } slot)
            {
                // The slot is told its place once here, and asks this screen through the two
                // functions whether it is open and whether placement mode is on, so it needs no
                // copy of that state.
                slot.idx_equipped_slot = p;
                slot.action_onClick = OnClick_EquippedFriendItem;
                slot.func_slot_opened = IsOpenedFirendSlot;
                slot.func_popType_party = IsViewType_Party;
            }
        }

        if (cPopFriendInfo is { } info)
        {
            // These actions are how the detail reaches the screen; it sends no request of its own.
            info.Init(cUIManager);
            info.SetAction_OnClick_Close(OnClick_Close_FriendInfo);
            info.SetAction_Equip(OnClick_Equip_FriendInfo);
            info.SetAction_UnEquip(OnClick_UnEquip_FriendInfo);
        }

        if (grid_inven is { } grid)
        {
            // The factory reads grid_inven without a null check, so it may be handed over only
            // inside this one. A full page of cells is asked for, and later refills reuse them.
            PopFriend.FillRows(grid, Func_CreateSlot, PageSize);
            grid.UpdateAllCellData();
        }

        SceneObject.SetActive(false);
    }

    public override void OpenUI()
    {
        // Selection and detail are cleared before the state is reset, so nothing from an earlier
        // visit stays chosen. The list must be refilled before RefreshUI, because the cells draw
        // from it.
        OpenLoadout();
        ClearSelection();
        // Sorts the account's own list in place, replacing whatever order the sort button left
        // there, so that it agrees with idx_sort_type 0 below.
        pd.friendItemList.Sort(GameData.ComparisonFriendByGrade);
        e_popFriend_stat = E_PopFriend_Stat.MAIN;
        e_ui_tab_friendGrade = E_UI_Tab_FriendGrade.ALL;
        idx_sort_type = 0;
        idx_inven_page = 0;
        pd.CalcPvpStatOption();
        Refresh_FriendViewList();
        RefreshUI();
    }

    protected override void CloseParts() => CloseFriendInfo();

    /// <summary>
    /// Repaints without refilling the list. A caller that changed the page, the grade tab or the
    /// sort must run Refresh_FriendViewList first, or the cells show the old companions.
    /// </summary>
    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_Grid();
        RefreshUI_PageTab();
        RefreshUI_GradeTab();
        RefreshUI_PartyButton();
        RefreshUI_EquippedFriend();
    }

    public void RefreshUI_Language()
    {
        string word = gd.GetTxt("#ui_friend_013");
        // Compares the reference, which is cheap on each redraw. A different string object with
        // the same text merely causes the title to be formatted once more.
        if (!ReferenceEquals(word, _titleWord))
        {
            (_titleWord, _title) = (word, GameData.FormatText("PVP {0}", word));
        }

        UIText.Set(lb_language_title, _title ?? string.Empty);
        UIText.SetKey(lb_language_unPartyAll, "#ui_friend_012");
        UIText.SetKey(lb_language_setParty, "#ui_friend_013");
        UIText.SetKey(lb_language_ok, "TXT_OK");
        // The hint says what a tap does now: outside placement mode it opens the detail.
        UIText.SetKey(lb_language_desc, IsViewType_Party() ? "#ui_friend_011" : "TXT_PVP_PARTY_HINT");
    }

    /// <summary>The shown cells redrawn in place.</summary>
    public void RefreshUI_Grid() => grid_inven?.UpdateAllCellData();

    /// <summary>Pages opened: the capacity in whole hundreds.</summary>
    public static int OpenPages() => pd.GetFriendMaxSpace() / PageSize;

    /// <summary>
    /// Opened pages come from integer division: a capacity of 250 gives 250 / 100 = 2, and the
    /// remaining 50 open no further page.
    /// </summary>
    public void RefreshUI_PageTab() => PvpPageTabs.Draw(button_inven_tab, idx_inven_page, OpenPages());

    public void RefreshUI_GradeTab()
    {
        for (int i = 0; i < button_grade_tab.Length; i++)
        {
            if (button_grade_tab[i] is { } b)
            {
                // The index equals the enum value, so ALL (6) lights entry 6 and the others take
                // the unchosen colour.
                bool chosen = i == (int)e_ui_tab_friendGrade;
                b.SetBg_Color(chosen ? Engine.Rendering.Color.White : PVPPopEquip.TabOff);
                b.SetChoiceTexture(chosen);
            }
        }
    }

    public void RefreshUI_PartyButton()
    {
        // The two buttons are shown in turn: the one that enters placement mode outside it, OK
        // inside it.
        bool party = IsViewType_Party();
        obj_btn_setParty?.SetActive(!party);
        obj_btn_ok?.SetActive(party);
    }

    public void RefreshUI_EquippedFriend()
    {
        for (int p = 0; p < cSlot_equipped_freind.Length; p++)
        {
            // Empty places are passed on as null too, so a place just vacated is redrawn without
            // its former companion.
            cSlot_equipped_freind[p]?.SetData(pd.GetEquippedFriend_current_type_page(p, true), p);
        }
    }

    /// <summary>The matching companions numbered page x 100 + 1 to page x 100 + 100, in the account list's order.</summary>
    public void Refresh_FriendViewList()
    {
        // Walks the account list once, counting matches, and keeps those that fall on the current
        // page. The cells are not repainted here; the callers do that with RefreshUI.
        list_current_view_friend.Clear();
        int matching = 0;
        foreach (var friend in pd.friendItemList)
        {
            if (!IsSame_UIType_FriendType(e_ui_tab_friendGrade, friend.Grade))
            {
                continue;
            }

            // The count rises for each match, kept or not. On page 2 the first 200 matches are
            // skipped, the 201st is the first one added, and the loop stops after the 300th.
            if (++matching > idx_inven_page * PageSize)
            {
                list_current_view_friend.Add(friend);
                if (list_current_view_friend.Count >= PageSize)
                {
                    break;
                }
            }
        }

        // The list holds 0 to 100 entries and s_countTexts has 101 texts, so the count is a valid
        // index; the stop at PageSize above guarantees it.
        UIText.Set(lb_inven_count, s_countTexts[list_current_view_friend.Count]);
        // Another list starts from the top, and scrolling is then decided again with the limit of
        // 20 rows.
        scrollview_inven?.ResetPosition();
        grid_inven?.CheckScrollViewEnable(ScrollRows);
    }

    /// <summary>
    /// ALL lets any grade through; otherwise the tab's number must equal the grade, so LEGEND (2)
    /// takes grade 2 alone.
    /// </summary>
    public static bool IsSame_UIType_FriendType(E_UI_Tab_FriendGrade tab, int grade) => tab == E_UI_Tab_FriendGrade.ALL || (int)tab == grade;

    public void ChangePopStat(E_PopFriend_Stat mode)
    {
        // Choosing the mode already in force skips the redraw. The selection is not touched, so a
        // companion chosen before stays chosen in the new mode.
        if (mode == e_popFriend_stat)
        {
            return;
        }

        e_popFriend_stat = mode;
        RefreshUI();
    }

    public bool IsViewType_Party() => e_popFriend_stat == E_PopFriend_Stat.PARTY;

    // Tabs and sort.

    public void OnClick_InvenTab(int page)
    {
        // The current page and a page with a locked tab are ignored. The range test comes before
        // the array is read, so an odd page number cannot index outside it.
        if (page == idx_inven_page || (page >= 0 && page < button_inven_tab.Length && button_inven_tab[page] is { } tab && tab.IsLock()))
        {
            return;
        }

        idx_inven_page = page;
        Refresh_FriendViewList();
        RefreshUI();
    }

    /// <summary>Another filter on the same page.</summary>
    public void OnClick_GradeTab(E_UI_Tab_FriendGrade tab)
    {
        if (tab == e_ui_tab_friendGrade)
        {
            return;
        }

        // The page is not set back to 0: on page 1, a grade with 40 matches gives an empty list
        // and the count 0/100.
        e_ui_tab_friendGrade = tab;
        Refresh_FriendViewList();
        RefreshUI();
    }

    /// <summary>The next order, applied to the account's own list, which keeps it after the screen closes.</summary>
    public void OnClick_Sort()
    {
        // Steps 0, 1, 2 and back to 0, the remainder by the three orders keeping the index in
        // range.
        idx_sort_type = (idx_sort_type + 1) % FriendSorts.Count;
        var (compare, text) = FriendSorts[idx_sort_type];
        // Must come before the refill, which takes companions in the order the account list has at
        // that moment.
        pd.friendItemList.Sort(compare);
        Ticker(gd.GetTxt(text), 1f);
        Refresh_FriendViewList();
        RefreshUI();
    }

    // The list.

    public SceneObject Func_CreateSlot()
    {
        var obj = PVPSlot_FriendItem.Build(grid_inven!.Transform, ListDepth);
        if (obj.GetComponent<PVPSlot_FriendItem>() is { } cell)
        {
            // The cell gets its data, its tap and its highlight from this screen, so recycled
            // cells need no state of their own beyond what OnUpdateFriendItemSlot sets.
            cell.action_on_update = OnUpdateFriendItemSlot;
            cell.action_onClick = OnClick_FriendItem;
            cell.func_selected = IsSelected_FriendItem;
            friendCells.Add(cell);
        }

        return obj;
    }

    /// <summary>
    /// Returns null past the end of the list, which empties the leftover cells: with 40 companions
    /// shown, cells 40 to 99 get null.
    /// </summary>
    public FriendData? GetInventoryFriendData(int index) => index >= 0 && index < list_current_view_friend.Count ? list_current_view_friend[index] : null;

    public void OnUpdateFriendItemSlot(PVPSlot_FriendItem cell, int index) => cell.SetData(GetInventoryFriendData(index));

    /// <summary>
    /// The null test matters when nothing is chosen: without it an empty cell would compare null
    /// with null and count as selected.
    /// </summary>
    public bool IsSelected_FriendItem(FriendData? friend) => friend is not null && ReferenceEquals(friend, cFriendData_Select);

    /// <summary>
    /// A second tap on the chosen companion drops it in either mode. Otherwise placement mode
    /// selects it and tries to place it, while the main mode opens its detail.
    /// </summary>
    public void OnClick_FriendItem(FriendData? friend)
    {
        if (friend is null)
        {
            return;
        }

        PlayClick();
        if (IsSelected_FriendItem(friend))
        {
            ClearSelection();
            RefreshUI();
            return;
        }

        if (IsViewType_Party())
        {
            // Also closes a detail left open, so it does not cover the party places while
            // companions are being placed.
            ClearSelection();
            cFriendData_Select = friend;
            RefreshUI();
            // The hint reads "tap a companion to place it": one not yet in the party goes to the
            // first open empty place; with none free it stays chosen and the player is told how to make room.
            if (!pd.IsEquippedFriend_current_type_page(friend, true))
            {
                if (FirstEmptyPlace() is int place)
                {
                    // Sends the request and nothing more; the place is filled on screen when
                    // CallbackFriendSetEquip redraws from the reply.
                    EquipFriend(friend, place);
                }
                else
                {
                    Ticker(gd.GetTxt("TXT_PARTY_FULL"), 2f);
                }
            }

            return;
        }

        OpenFriendInfo(friend);
    }

    /// <summary>
    /// The lowest place that is both unlocked and empty. With 0 and 1 held and 2 open and free it
    /// gives 2; null means every place is held or locked.
    /// </summary>
    private int? FirstEmptyPlace()
    {
        for (int p = 0; p < PartyPlaces; p++)
        {
            if (IsOpenedFirendSlot(p) && pd.GetEquippedFriend_current_type_page(p, true) is null)
            {
                return p;
            }
        }

        return null;
    }

    public void OpenFriendInfo(FriendData friend)
    {
        // Set before the popup is filled: a companion without a table row makes the popup close
        // itself, and its callback then clears this choice again outside placement mode.
        cFriendData_Select = friend;
        if (cPopFriendInfo is { } info)
        {
            if (info.SceneObject.ActiveSelf)
            {
                // An open popup is given the new companion in place, without opening it a second
                // time.
                info.SetData(friend);
            }
            else
            {
                info.OpenUI(friend);
            }
        }

        RefreshUI();
    }

    public void SelectFriend(FriendData friend) => OpenFriendInfo(friend);

    /// <summary>No companion chosen, and its detail closed.</summary>
    public void ClearSelection()
    {
        // Redraws nothing, so callers follow it with RefreshUI.
        cFriendData_Select = null;
        CloseFriendInfo();
    }

    private void CloseFriendInfo()
    {
        if (cPopFriendInfo is { SceneObject.ActiveSelf: true } info)
        {
            // The detail's own close runs our callback; this closing is the screen's, which redraws itself.
            var callback = info.action_onClick_close;
            info.action_onClick_close = null;
            info.OnClick_Close();
            // Put back so that a later close by the player still reaches OnClick_Close_FriendInfo;
            // left null, that close would leave the companion selected.
            info.action_onClick_close = callback;
        }
    }

    private void PlayClick()
    {
        // Without a clip, or with the effect volume at 0, no sound is started.
        if (snd_slot_click is not null && pd.sfxVolume > 0f)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_slot_click, pd.sfxVolume);
        }
    }

    // The party.

    /// <summary>The "Friend" lock rows' keys of the six places, made once: every redraw of the places reads them.</summary>
    private static readonly IReadOnlyList<string> s_lockKeys = [.. Enumerable.Range(0, PartyPlaces).Select(p => GameData.GetKeyLockSlotDB("Friend", p))];

    /// <summary>
    /// Places 0 to 5 use the keys made in advance; any other position is looked up directly. A
    /// place without a lock row needs level 0.
    /// </summary>
    public static int GetHeroLevelToUnlock(int position) =>
        (position is >= 0 and < PartyPlaces ? gd.dicLockSlotDB.GetValueOrDefault(s_lockKeys[position]) : gd.GetLockSlotDB("Friend", position))?.HeroLevel ?? 0;

    /// <summary>
    /// Reaching the required level is enough: a place that needs 30 is open at hero level 30 and
    /// shut at 29.
    /// </summary>
    public bool IsOpenedFirendSlot(int position) => pd.GetHeroLevel() >= GetHeroLevelToUnlock(position);

    /// <summary>How many PVP places hold a companion of the unit.</summary>
    public static int GetCountOf(string? unitId)
    {
        int copies = 0;
        foreach (var held in pd.equipped_pvp_friend)
        {
            // Counts by unit, not by owned copy, so two separately owned companions of one unit
            // count as 2. Empty places are null and skipped.
            if (held is not null && held.UnitId == unitId)
            {
                copies++;
            }
        }

        return copies;
    }

    /// <summary>The PVP party holds as many of the unit as its row allows; no row or 0 allows any number.</summary>
    public static bool IsMaxParty(FriendData friend) =>
        gd.GetUnitFriendDB(friend.UnitId) is { max_count: > 0 } row && GetCountOf(friend.UnitId) >= row.max_count;

    /// <summary>
    /// A locked place just tells the level it needs. A held place gives up its companion in
    /// placement mode and opens its detail otherwise; an empty one takes the chosen companion in
    /// placement mode and ignores the tap otherwise.
    /// </summary>
    public void OnClick_EquippedFriendItem(FriendData? friend, int position)
    {
        if (!IsOpenedFirendSlot(position))
        {
            Ticker(GameData.FormatText(gd.GetTxt("TXT_UNLOCK_SKILL_LEVEL"), GetHeroLevelToUnlock(position)), 1f);
            return;
        }

        if (friend is not null)
        {
            if (IsViewType_Party())
            {
                UnEquipFriend(friend.unit_uid);
            }
            else
            {
                SelectFriend(friend);
            }

            return;
        }

        if (IsViewType_Party())
        {
            // The selection may be null here, and EquipFriend then does nothing.
            EquipFriend(cFriendData_Select, position);
        }
    }

    public void EquipFriend(FriendData? friend, int position)
    {
        // A tap made while a connection is in progress is dropped, not queued, which also keeps
        // the shared callback below from being replaced by that tap.
        if (friend is null || gd.IsConnecting())
        {
            return;
        }

        // Refused before anything is sent. With max_count 1 and one of the unit already placed, 1
        // >= 1 holds and the player gets the ticker text instead.
        if (IsMaxParty(friend))
        {
            Ticker(gd.GetTxt("TXT_FRIEND_IS_EXIST"), 2f);
            return;
        }

        // Placing and removing share this one callback field, so it has to be set before each
        // request; otherwise the reply could run the handler of the previous kind.
        BHRecvManager.Instance.callback_friend_set_equip = CallbackFriendSetEquip;
        ZIRizoVozoror.Instance.BHFriendSetEquip(friend.unit_uid, PvpPartyPage, position, 1);
    }

    public void UnEquipFriend(long uid)
    {
        if (gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_friend_set_equip = CallbackFriendSetUnEquip;
        // Removal goes by the companion's uid, with 0 for the place and a last argument of 0,
        // where placing passes 1.
        ZIRizoVozoror.Instance.BHFriendSetEquip(uid, PvpPartyPage, 0, 0);
    }

    public void OnClick_UnPartyAll()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        // This request has its own callback field and reply type, and names the PVP party page so
        // that the other party pages are not the ones addressed.
        BHRecvManager.Instance.callback_friend_unparty_all = CallbackFriendUnpartyAll;
        ZIRizoVozoror.Instance.BHFriendUnpartyAll(PvpPartyPage);
    }

    public void OnClick_SetParty() => ChangePopStat(E_PopFriend_Stat.PARTY);

    public void OnClick_Ok()
    {
        // Ends placement with nothing chosen. The mode is set directly because ChangePopStat would
        // redraw by itself, and would skip the redraw if the mode were already MAIN.
        ClearSelection();
        e_popFriend_stat = E_PopFriend_Stat.MAIN;
        RefreshUI();
    }

    /// <summary>The selection and the mode stay, so more can be placed; the copy limit is told only when a placement is refused.</summary>
    public void CallbackFriendSetEquip(T_WEB_FRIEND_SET_EQUIP reply)
    {
        // The reply is stored first, because both the stat calculation and the redraw read the
        // account data.
        pd.SetUserOption(reply.tbl_user_option);
        pd.CalcPvpStatOption();
        RefreshUI();
    }

    public void CallbackFriendSetUnEquip(T_WEB_FRIEND_SET_EQUIP reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        if (cPopFriendInfo is { SceneObject.ActiveSelf: true } info)
        {
            // Closes with the callback still in place, unlike CloseFriendInfo, so outside
            // placement mode the selection is dropped too. The RefreshUI below then redraws once
            // more with the recomputed stats.
            info.OnClick_Close();
        }

        pd.CalcPvpStatOption();
        RefreshUI();
    }

    public void CallbackFriendUnpartyAll(T_WEB_FRIEND_UNPARTY_ALL reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        pd.CalcPvpStatOption();
        RefreshUI();
    }

    // The detail's callbacks.

    public void OnClick_Close_FriendInfo()
    {
        // In placement mode the selection has to survive, since party-in closes the detail just
        // after choosing the companion that is to be placed.
        if (!IsViewType_Party())
        {
            cFriendData_Select = null;
        }

        RefreshUI();
    }

    /// <summary>Party-in: placement mode with the companion chosen (the detail closes itself after).</summary>
    public void OnClick_Equip_FriendInfo(FriendData friend)
    {
        SelectFriend(friend);
        // Must be set before this returns: the detail closes next, and its callback would clear
        // the selection if the mode were still MAIN. No request is sent here; the player then taps
        // an empty place.
        e_popFriend_stat = E_PopFriend_Stat.PARTY;
        RefreshUI();
    }

    public void OnClick_UnEquip_FriendInfo(FriendData friend) => UnEquipFriend(friend.unit_uid);

    /// <summary>
    /// Shows nothing when the manager or its message line is missing.
    /// </summary>
    private void Ticker(string text, float seconds) => cUIManager?.cLineMsg?.SetMsg(text, seconds, 0f);
}
