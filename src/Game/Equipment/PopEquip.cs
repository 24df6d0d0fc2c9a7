/*
 * Runs the equipment screen as a state machine: _state decides which panels show and what a click
 * on a piece does, while e_ui_equip_stat_tab decides which parts RefreshUI repaints. OnEnable
 * starts an opening by binding the widgets through Init, entering MAIN, resetting mode, tabs and
 * page, and ending in Make. Make refills the inventory page and then calls RefreshUI, which
 * repaints from what is already held. A preset page change is sent to the server and rebuilt when
 * the reply comes, while the PVE/PVP switch is local and redraws at once. CloseCallBack hands the
 * screen back to the lobby, and OnDisable hides the sub-popups and dresses the lobby's hero again.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Equipment;

/// <summary>
/// The equipment screen: the hero dressed in the set being edited (a preset page or the PVP set),
/// its eleven equipped positions, one page of the inventory, the stat panel and four stat tabs. Its
/// state decides what an inventory click does; every outcome is the server's, after which the
/// screen recomputes the stat totals and redraws.
/// </summary>
[LobbyPopup(E_PopupState.POP_EQUIP)]
public sealed partial class PopEquip : PopBase, ILobbyStartPopup
{
    /// <summary>
    /// The values double as child positions in the stat tab row and as indexes into
    /// button_pop_stat_tab, so their order must match the row's layout; ENUMMAX is no tab but the
    /// count that sizes that array.
    /// </summary>
    public enum E_UI_PopEquip_Stat_Tab
    {
        EQUIP = 0,
        POWER = 1,
        AVATAR = 2,
        JEWEL = 3,
        ENUMMAX = 4,
    }

    public enum SortType
    {
        LEVEL = 0,
        INITVALUE = 1,
        RARITY = 2,
        NONE = 3,
    }

    public static readonly Color TabChosenTop = GameData.ToColor(0x7FBECEFF), TabChosenBottom = GameData.ToColor(0x3FB0E8FF);
    public static readonly Color TabOtherTop = GameData.ToColor(0xB2937CFF), TabOtherBottom = GameData.ToColor(0x92725CFF);

    public E_UI_PopEquip_Stat_Tab e_ui_equip_stat_tab = E_UI_PopEquip_Stat_Tab.EQUIP;
    /// <summary>
    /// Whether the stat view is on. The calls to OnClick_Stat here are made only while this is
    /// true, to leave the view before something else takes its place.
    /// </summary>
    public bool isViewStat;
    /// <summary>
    /// Set by the first Init and cleared by ResetInit; while it is true, Init returns at once.
    /// </summary>
    public bool isInit;
    /// <summary>
    /// Once true, OnDisable returns before it touches the lobby or the sub-popups.
    /// </summary>
    public bool bDestroyed;
    public E_UI_Tab_Equip eUITab_equip = E_UI_Tab_Equip.ALL;
    /// <summary>
    /// Zero-based inventory page, shared by the equipment tab and the transfer panel, which gets it
    /// from Make.
    /// </summary>
    public int curInvenIdx;
    public int idx_equip_sort_type;
    public int idx_avatar_sort_type;
    public SortType sorttype = SortType.NONE;
    /// <summary>
    /// -1 means no socket is chosen; opening the screen and leaving the jewel tab both go back to
    /// it.
    /// </summary>
    public int selectedJewelSlotIndex = -1;
    public int selectedJewelInvenIndex = -1;
    public int jewelTapIndex;

    public readonly List<EquipData> list_inventory_view_equip_data = new();
    public readonly List<long> equiplist = new();
    public readonly List<int> equipPos = new();

    /// <summary>The lobby; may be absent.</summary>
    public MainScene? lobby;

    public PopAnimCtrl? anim;
    public PopEquipInfo? cPopEquipInfo;

    // Sub-popups; the tutorial and later screens reach them by these names.
    public PopSubBase? cPopEnhance, cPopDisassemble, cPopAvatarInfo, cPopEnhanceMoveResult, cPopPromotion, cPopEvolution, cOdinPower, cJewelInfo, cPopOdinJewel;

    public UIReuseGrid? grid_equip_inven;
    public UIReuseScrollView? scrollview_equip_inven;
    public readonly EquippedSlot_equip?[] cEquippedSlot_equip = new EquippedSlot_equip?[PersistData.EquipSlots];
    public Transform? trf_equip_part_tab, trf_equip_inven_tab, trf_pop_stat_tab, trf_equipped_slot;
    public readonly RadioButton?[] button_equip_part_tab = new RadioButton?[7];
    public readonly RadioButton?[] button_equip_inven_tab = new RadioButton?[5];
    public readonly RadioButton?[] button_pop_stat_tab = new RadioButton?[(int)E_UI_PopEquip_Stat_Tab.ENUMMAX];
    public SceneObject? obj_equipSlotInfo, obj_equip, obj_avatar, obj_avatarOption, obj_jewel, obj_customMotion, obj_btnSort, obj_equip_slot_page;
    public SceneObject? obj_btn_pvp_on, obj_btn_stat_on, jewelInfoBackBtn;
    public Label? lb_inven_count, txt_slotNum, lb_title;
    public Label? lb_btnequip, lb_btn_odinpower, lb_btnavatar, lb_btnjuwel;
    public SceneObject? noti_equip, noti_avatar;

    /// <summary>
    /// There are three ways to write it: the eEquipState setter only stores, SetPopState also
    /// switches panels but refills no list, and SetEquipStat rebuilds through Make if the value
    /// differs. Choose by how much must follow the change.
    /// </summary>
    private E_EquipState _state;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The current state; sub-popups store it without a redraw.</summary>
    public E_EquipState eEquipState
    {
        get => _state;
        set => _state = value;
    }

    /// <summary>False: the current preset page is edited; true: the PVP set.</summary>
    public bool isTypePvp { get; private set; }

    /// <summary>
    /// Null means no piece is chosen. The setter is private, so other classes go through
    /// SelectEquipItem and DeSelectEquipItem, which redraw as well.
    /// </summary>
    public EquipData? cSelect_EquipData { get; private set; }

    /// <summary>The lobby's start: the next opening sets the screen up again.</summary>
    public void ResetInit() => isInit = false;

    /// <summary>
    /// Implemented explicitly because the class has its own public Init with another meaning: a
    /// call through the interface only clears the flag, while a call on the class does the set-up.
    /// </summary>
    void ILobbyStartPopup.Init() => ResetInit();

    /// <summary>The lobby red dot: a new piece or costume waits to be seen.</summary>
    public static bool IsNotiOn_Main() => gd.newEquipItemList.Count > 0 || gd.newAvatarItemList.Count > 0;

    /// <summary>What the lobby calls when it is built and after its page change.</summary>
    public void InitEquip()
    {
        // The lookup is kept once it succeeds; if the scene's component is no MainScene, the cast
        // gives null, and the lobby calls are skipped by their null checks.
        lobby ??= gd.GetMainSceneComponent() as MainScene;
        main ??= lobby;
        Init();
        // The totals are computed before the redraw that follows, so the redraw does not show
        // those of the set worn before.
        CalcStatOption();
        RefreshUI_equipped_slot();
    }

    /// <summary>
    /// Each opening starts from the same point. Init comes first because later steps use the bound
    /// slots and tabs, and Make comes near the end because the inventory page must be built from
    /// the sorted lists and the values ResetType has put back.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        lobby ??= gd.GetMainSceneComponent() as MainScene;
        main ??= lobby;
        UIText.SetKey(lb_title, "#ui_common_008");
        UIText.SetKey(lb_IdleMotionChange, "#ui_equip_014");
        UIText.SetKey(lb_MoveMotionChange, "#ui_equip_015");
        Init();
        selectedJewelSlotIndex = -1;
        SetPopState(E_EquipState.MAIN);
        if (!gd.isTutor)
        {
            // New pieces first; during the tutorial the lists keep the server's order, for it clicks the first record.
            pd.equipItemList.Sort(GameData.ComparisonEquipByNew);
            pd.avatarItemList.Sort(GameData.ComparisonAvatarByNew);
        }

        CheckAvatarGrid();
        lobby?.SetHeroPosition(E_HeroPosition.EQUIP);
        CheckVipRank_OpenInven();
        anim?.Open();
        lobby?.interfaceAnim?.CloseWithoutTop();
        // The lobby's guide line sits under the panel's edge: it goes with the rest of the lobby's interface.
        lobby?.interfaceAnim?.CloseGuidePanel();
        // Set at every opening because CloseCallBack clears it as it runs.
        closeCallBack = CloseCallBack;
        // CloseCallBack undoes this with ActiveHero(true).
        lobby?.ActiveHero(false);
        SetCustomMotion();
        ResetType();
        UIStatAnimation();
        Make();
        lobby?.UIBtn_Interface?.SetGuideType("equip");
    }

    protected override void OnDisable()
    {
        if (bDestroyed)
        {
            return;
        }

        // The argument picks the set, as in RefreshUI_equipped_slot: false is the PVE one, so the
        // PVP look does not outlast the screen.
        lobby?.cSetCostume?.ResetCostume(false);
        cPopEquipInfo?.SceneObject.SetActive(false);
        HideGrowthPops();
        AvatarInfo?.SceneObject.SetActive(false);
        cOdinPower?.SceneObject.SetActive(false);
        cPopOdinJewel?.SceneObject.SetActive(false);
        cJewelInfo?.SceneObject.SetActive(false);
        // Comes before the hero is dressed and played, because it may put a stored clip of another
        // class back to the default.
        InitCustomMotion();
        lobby?.SetPage();
        lobby?.cHeroPlay?.Dress();
        PreviewHero?.Play();
    }

    /// <summary>The one-time set-up per lobby: the grid's cells, the equipped slots and the four tab rows.</summary>
    public void Init()
    {
        // OnEnable, InitEquip and every page change reply call Init, so this check keeps the grid
        // from being refilled and the tab handlers from being bound again.
        if (isInit)
        {
            return;
        }

        isInit = true;
        if (grid_equip_inven is { } grid)
        {
            // After ResetInit this method runs again, possibly on a grid that already has its cell
            // factory; then only the cells are renewed.
            if (!grid.IsInit())
            {
                grid.InitData(Func_CreateSlot_EquipItem);
            }

            // The page has a fixed number of cells, PageSize, whatever the inventory holds. They
            // are cleared first so that a second set-up does not add to the old ones, and updated
            // once after the last is added.
            grid.ClearItem(false);
            for (int i = 0; i < PageSize; i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.UpdateAllCellData();
        }

        foreach (var slot in cEquippedSlot_equip)
        {
            slot?.SetAction_OnClick(OnClickSlot_EquippedEquipItem);
            slot?.SetFunc_SlotOpened(IsSlotOpened_EquippedPosition);
        }

        // Child i is stored at i and passes the enum value i, so the row's children must follow
        // the order of E_UI_Tab_Equip.
        BindTabs(trf_equip_part_tab, button_equip_part_tab, nameof(OnClick_EquipPartTab), i => i, i => (E_UI_Tab_Equip)i, typeof(E_UI_Tab_Equip));
        // Child 0 is page index 4: it is stored at 4 and passes 4. Child 4 is stored at 0 and
        // passes 0, the page an opening starts on.
        BindTabs(trf_equip_inven_tab, button_equip_inven_tab, nameof(OnClick_EquipInvenTab), i => 4 - i, i => 4 - i, typeof(int));
        BindTabs(trf_pop_stat_tab, button_pop_stat_tab, nameof(OnClick_PopStatTab), i => i, i => (E_UI_PopEquip_Stat_Tab)i, typeof(E_UI_PopEquip_Stat_Tab));
        cPopEquipInfo?.SetFunc_IsPossible_Equip(IsPossibleEquip_Equip);
        cPopEquipInfo?.SetAction_Equip_Equip(SetEquip);
        InitAvatar();
        InitStatPanel();
    }

    // One tab button per child of the row; the page row is laid out last page first.
    private void BindTabs(Transform? row, RadioButton?[] buttons, string method, Func<int, int> at, Func<int, object> argument, Type type)
    {
        // Without the row the array keeps its null entries, which is why RefreshUI_PopStatTab
        // checks each button before using it.
        if (row is null)
        {
            return;
        }

        // Stops at the shorter of the two: extra children stay unbound, and missing ones leave
        // nulls. With three children the reversed page row would fill entries 4, 3 and 2 only.
        for (int i = 0; i < buttons.Length && i < row.ChildCount; i++)
        {
            var button = new RadioButton(row.GetChild(i));
            // The handler is given by name with a boxed argument and its type; for
            // OnClick_PopStatTab that type is the method's parameter type, so the two have to
            // change together.
            button.AddOnClickEvent(this, method, argument(i), type);
            buttons[at(i)] = button;
        }
    }

    /// <summary>Stores the state and shows the panels it uses.</summary>
    public void SetPopState(E_EquipState s)
    {
        _state = s;
        // Other states, such as POWER or DISASSEMBLE, are stored but leave the panels as they
        // were; their callers or Make switch what they need.
        if (s is not (E_EquipState.MAIN or E_EquipState.AVATAR or E_EquipState.JEWEL or E_EquipState.JEWEL_WITH_HOLE))
        {
            return;
        }

        obj_equipSlotInfo?.SetActive(s != E_EquipState.AVATAR);
        obj_avatarSlotInfo?.SetActive(s == E_EquipState.AVATAR);
        obj_BtnAutoEquip?.SetActive(s == E_EquipState.MAIN);
        // Custom motions belong to PVE only. OnClick_Pvp repeats this condition, since it changes
        // the mode without coming through here.
        obj_customMotion?.SetActive(s == E_EquipState.AVATAR && !isTypePvp);
        obj_equip?.SetActive(s == E_EquipState.MAIN);
        obj_avatar?.SetActive(s == E_EquipState.AVATAR);
        obj_jewel?.SetActive(s is E_EquipState.JEWEL or E_EquipState.JEWEL_WITH_HOLE);
        obj_avatarOption?.SetActive(false);
        // Only the two inventory lists, pieces and avatars, have a sort button and a count.
        bool sort = s is E_EquipState.MAIN or E_EquipState.AVATAR;
        obj_btnSort?.SetActive(sort);
        lb_inven_count?.SceneObject.SetActive(sort);
        jewelInfoBackBtn?.SetActive(s == E_EquipState.JEWEL_WITH_HOLE);
        if (s == E_EquipState.MAIN)
        {
            scrollview_equip_inven?.ResetPosition();
        }
        else if (s == E_EquipState.AVATAR)
        {
            scrollview_avatar_inven?.ResetPosition();
        }
    }

    /// <summary>Sets the state and rebuilds when it changes.</summary>
    public void SetEquipStat(E_EquipState s)
    {
        // Writes the field directly, so the panel switches of SetPopState do not run; only those
        // in Make and RefreshUI do. Setting the current state again does nothing.
        if (s != _state)
        {
            _state = s;
            Make();
        }
    }

    /// <summary>The stat tab row: equipment, enhance transfer, avatars, jewels.</summary>
    public void OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab tab)
    {
        // Ignored while an enhancement is running, on the tab already shown, and in
        // JEWEL_WITH_HOLE, which has its own back button.
        if (IsEnhanceProcessing || tab == e_ui_equip_stat_tab || _state == E_EquipState.JEWEL_WITH_HOLE)
        {
            return;
        }

        // The old tab is tidied first, while e_ui_equip_stat_tab still names it, so this RefreshUI
        // repaints the equipment tab without its selection.
        if (e_ui_equip_stat_tab == E_UI_PopEquip_Stat_Tab.EQUIP)
        {
            cSelect_EquipData = null;
            RefreshUI();
            if (isViewStat)
            {
                OnClick_Stat();
            }
        }
        else if (e_ui_equip_stat_tab == E_UI_PopEquip_Stat_Tab.AVATAR)
        {
            DeSelectAvatarItem();
        }

        // A second clean-up, by state and not by tab, since the equipment tab alone can be in
        // several states. Leaving the avatars dresses and plays the hero again, as OnDisable does.
        if (_state == E_EquipState.AVATAR)
        {
            lobby?.cHeroPlay?.Dress();
            PreviewHero?.Play();
        }
        else if (_state == E_EquipState.JEWEL)
        {
            selectedJewelSlotIndex = -1;
            JewelInfo?.SceneObject.SetActive(false);
        }
        else if (_state == E_EquipState.POWER)
        {
            // The transfer panel shares the selection, part filter and page with the equipment
            // tab, so they are reset here; otherwise the next tab would open on the panel's last
            // page and filter.
            cSelect_EquipData = null;
            scrollview_equip_inven?.ResetPosition();
            eUITab_equip = E_UI_Tab_Equip.ALL;
            curInvenIdx = 0;
            if (cOdinPower is { SceneObject.ActiveSelf: true } power)
            {
                PopStack.CloseAt(power);
            }
        }

        // Stored before the popups close and the new tab is drawn, because RefreshUI chooses what
        // to paint by it.
        e_ui_equip_stat_tab = tab;
        CloseSubPops(false);
        switch (tab)
        {
            case E_UI_PopEquip_Stat_Tab.EQUIP:
                obj_btn_stat_on?.Transform.Parent?.SceneObject.SetActive(true);
                // Coming back from another state needs the panels switched and the page refilled;
                // if the state is already MAIN, both are skipped.
                if (_state != E_EquipState.MAIN)
                {
                    SetPopState(E_EquipState.MAIN);
                    Make();
                }

                break;
            case E_UI_PopEquip_Stat_Tab.POWER:
                // SetPopState switches no panels for POWER, so it is done by hand. The piece
                // inventory stays visible because clicks in it feed the transfer panel through
                // SelectedOne.
                obj_jewel?.SetActive(false);
                obj_avatar?.SetActive(false);
                obj_equip?.SetActive(true);
                _state = E_EquipState.POWER; // the transfer panel sets it too as it opens
                cOdinPower?.SceneObject.SetActive(true);
                RefreshUI();
                break;
            case E_UI_PopEquip_Stat_Tab.AVATAR:
                SetPopState(E_EquipState.AVATAR);
                // Filter and sort go back to the start before the avatar list is refilled, or it
                // would be built with the last visit's choices.
                eUITab_avatar = E_UI_Tab_Avatar.ALL;
                idx_avatar_sort_type = 0;
                Refresh_AvatarInvenItem();
                RefreshUI();
                break;
            case E_UI_PopEquip_Stat_Tab.JEWEL:
                SetPopState(E_EquipState.JEWEL);
                // The jewel views are drawn from these values, so they are set first: every tab
                // entry shown, tab 0 open and inventory entry 0 chosen.
                Array.Fill(jewelTabShown, true);
                jewelTapIndex = 0;
                selectedJewelInvenIndex = 0;
                SetUIJewelTap();
                SetUIJewelInven();
                (cPopOdinJewel as PopOdinJewel)?.OpenUI();
                if (JewelInfo is { } jewelInfo)
                {
                    // The chosen jewel beside the merge panel, with no piece's sockets.
                    jewelInfo.item = null;
                    jewelInfo.SceneObject.SetActive(true);
                    jewelInfo.RefreshUI();
                }

                RefreshUI();
                break;
        }
    }

    /// <summary>Closes the sub-popups shown; with <paramref name="equipState"/> the equipment ones stay.</summary>
    public void CloseSubPops(bool equipState)
    {
        // The avatar info and the merge panel close whatever the argument; the equipment info and
        // the growth popups close only when it is false. Popups tested here are closed only if
        // active.
        if (AvatarInfo is { SceneObject.ActiveSelf: true } avatar)
        {
            avatar.OnClickClose();
        }

        if (cPopOdinJewel is { SceneObject.ActiveSelf: true } merge)
        {
            PopStack.CloseAt(merge);
        }

        if (!equipState && cPopEquipInfo is { } info && info.SceneObject.ActiveSelf)
        {
            info.OnClickClose();
        }

        if (!equipState)
        {
            CloseGrowthPops();
        }

        CloseBuiltSubPops(equipState);
    }

    /// <summary>Rebuilds the shown inventory page and redraws.</summary>
    public override void Make()
    {
        scrollview_equip_inven?.ResetPosition();
        Refresh_EquipInvenItem();
        // The transfer panel keeps its own tab and page, so both are handed over before it
        // redraws.
        if (_state == E_EquipState.POWER && cOdinPower is PopOdinPower power)
        {
            power.SetTabType(eUITab_equip);
            power.SetInvenIdx(curInvenIdx);
            power.RefreshUI();
        }

        // Also hides the slot info in DISASSEMBLE, a state for which SetPopState returns before
        // switching panels.
        obj_equipSlotInfo?.SetActive(_state != E_EquipState.DISASSEMBLE && _state != E_EquipState.AVATAR);
        RefreshUI();
    }

    /// <summary>
    /// Repaints without refilling any inventory list; after a change of page, filter or sort, the
    /// list must be refilled first, as Make does. JEWEL has no case below because
    /// OnClick_PopStatTab draws its views itself.
    /// </summary>
    public void RefreshUI()
    {
        UIText.SetKey(lb_btnjuwel, "#convert_name_85");
        UIText.SetKey(lb_btnavatar, "#convert_name_81");
        UIText.SetKey(lb_btnequip, "#ui_common_008");
        UIText.SetKey(lb_btn_odinpower, "TXT_ODIN_7");
        noti_equip?.SetActive(gd.newEquipItemList.Count > 0);
        noti_avatar?.SetActive(gd.newAvatarItemList.Count > 0);
        RefreshUI_PopStatTab();
        switch (e_ui_equip_stat_tab)
        {
            case E_UI_PopEquip_Stat_Tab.EQUIP:
                RefreshUI_EquipPartTab();
                RefreshUI_EquipInvenTab();
                RefreshUI_EquippedSlot_Equip();
                RefreshUI_EquippedSlot_Circle();
                RefreshUI_EquipInfo_Stat();
                RefreshUI_EquipInventory();
                RefreshUI_SetEffect();
                break;
            case E_UI_PopEquip_Stat_Tab.POWER:
                RefreshUI_EquipInvenTab();
                RefreshUI_EquipInventory();
                RefreshUI_EquipPartTab();
                break;
            case E_UI_PopEquip_Stat_Tab.AVATAR:
                RefreshUI_EquippedSlot_Avatar();
                RefreshUI_EquippedSlot_Circle();
                RefreshUI_EquipInfo_Stat();
                RefreshUI_AvatarPartTab();
                RefreshUI_AvatarInventory();
                break;
        }

        // The object itself is only the "on" mark, which RefreshUI_EquippedSlot_Circle switches;
        // its parent is the whole button, so that is what gets hidden.
        obj_btn_stat_on?.Transform.Parent?.SceneObject.SetActive(e_ui_equip_stat_tab == E_UI_PopEquip_Stat_Tab.EQUIP && _state != E_EquipState.DISASSEMBLE);
        // The PVP button is hidden in JEWEL but stays in JEWEL_WITH_HOLE.
        obj_btn_pvp_on?.Transform.Parent?.SceneObject.SetActive(_state is not (E_EquipState.DISASSEMBLE or E_EquipState.JEWEL));
    }

    private void RefreshUI_PopStatTab()
    {
        for (int i = 0; i < button_pop_stat_tab.Length; i++)
        {
            if (button_pop_stat_tab[i] is not { } b)
            {
                continue;
            }

            bool chosen = i == (int)e_ui_equip_stat_tab;
            b.SetBg_GradintColor(chosen ? TabChosenTop : TabOtherTop, chosen ? TabChosenBottom : TabOtherBottom);
            b.SetChoiceTexture(chosen);
        }
    }

    /// <summary>The page circles, the stat and PVP "on" marks and the preset arrows.</summary>
    public void RefreshUI_EquippedSlot_Circle()
    {
        obj_btn_stat_on?.SetActive(isViewStat);
        obj_btn_pvp_on?.SetActive(isTypePvp);
        // The PVP set has no preset pages, so the page row goes with it.
        obj_equip_slot_page?.SetActive(!isTypePvp && _state != E_EquipState.DISASSEMBLE);
        txt_slotNum?.SceneObject.SetActive(_state != E_EquipState.DISASSEMBLE);
        // A missing row counts as zero children, so the loop body runs only when the row exists.
        // Child i stands for page i, and the current page gets circle_1.
        for (int i = 0; i < (trf_equipped_slot?.ChildCount ?? 0); i++)
        {
            UiKit.SetSprite(trf_equipped_slot!.GetChild(i).SceneObject.GetComponent<SpriteWidget>(), i == pd.current_ui_slot_page_equip ? "circle_1" : "circle_2");
        }
    }

    /// <summary>
    /// The page index is zero-based and the label one-based: index 0 reads "1".
    /// </summary>
    public void RefreshUI_EquipInfo_Stat() =>
        UIText.Set(txt_slotNum, isTypePvp ? "PVP" : (pd.current_ui_slot_page_equip + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>An inventory cell, an open equipped position or the tutorial: what the click does depends on the state.</summary>
    public void OnClickSlot_EquipItem(EquipData? item)
    {
        // The uid overload passes on whatever its lookup returns, so a uid with no record ends
        // here.
        if (item is null)
        {
            return;
        }

        switch (_state)
        {
            case E_EquipState.DISASSEMBLE or E_EquipState.PROMOTION or E_EquipState.EVOLUTION:
                // Equipped, locked or jeweled pieces are refused with a ticker in these three
                // states. ENHANCE and REFORGE below skip this test, so a worn piece can be picked
                // there.
                if (pd.IsEquipment_equipped_locked_jeweled(item))
                {
                    Ticker(gd.GetTxt("TXT_DONT_DISSAMBLE"));
                }
                else if (_state == E_EquipState.DISASSEMBLE)
                {
                    AddDisassembleEquipData(item.equip_uid);
                }
                else
                {
                    OnGrowthPick(item);
                }

                break;
            case E_EquipState.ENHANCE or E_EquipState.REFORGE:
                OnGrowthPick(item);
                break;
            case E_EquipState.POWER:
                (cOdinPower as PopOdinPower)?.SelectedOne(item);
                break;
            default:
                // The choice is stored before the redraw, so the piece is already the selected one
                // when the cells are painted and its info opens.
                cSelect_EquipData = item;
                RefreshUI();
                OpenEquipInfo(item);
                break;
        }
    }

    /// <summary>The tutorial names a piece by its uid when it holds no record.</summary>
    public void OnClickSlot_EquipItem(long uid) => OnClickSlot_EquipItem(pd.GetEquipData(uid));

    public void OpenEquipInfo(EquipData item)
    {
        // The stat view gives way before the info panel opens.
        if (isViewStat)
        {
            OnClick_Stat();
        }

        if (cPopEquipInfo is { } info)
        {
            info.SceneObject.SetActive(true);
            info.SetData(item);
        }
    }

    /// <summary>
    /// Selects without opening the info panel, unlike a click in the default state.
    /// </summary>
    public void SelectEquipItem(EquipData item)
    {
        cSelect_EquipData = item;
        RefreshUI();
    }

    public void DeSelectEquipItem()
    {
        cSelect_EquipData = null;
        RefreshUI();
    }

    /// <summary>PVE or PVP: which set the positions, stats and requests use.</summary>
    public void OnClick_Pvp()
    {
        if (IsEnhanceProcessing)
        {
            return;
        }

        // Flipped before anything is computed, since the totals, the costume and the motion lists
        // below all read it.
        isTypePvp = !isTypePvp;
        CalcStatAndRefreshStat();
        obj_customMotion?.SetActive(!isTypePvp && _state == E_EquipState.AVATAR);
        RefreshUI_equipped_slot();
    }

    public void OnClickEquipSetPrev()
    {
        // Preset pages exist only for PVE, so the arrows do nothing in PVP.
        if (isTypePvp)
        {
            return;
        }

        // The lobby moves the page index, and SetEquipSlotIndex then sends it. Without a lobby the
        // index does not move, and the current page is sent again.
        lobby?.SetEquipSlotIndex_prev();
        SetEquipSlotIndex();
    }

    public void OnClickEquipSetNext()
    {
        if (isTypePvp)
        {
            return;
        }

        lobby?.SetEquipSlotIndex_next();
        SetEquipSlotIndex();
    }

    public void OnClick_EquipPoint() => RefreshUI();

    /// <summary>Saves the page chosen; the page moved at once stays moved whatever the answer.</summary>
    public void SetEquipSlotIndex()
    {
        // The callback is registered before the request goes out, so the reply finds its handler.
        BHRecvManager.Instance.callback_user_option_set_user_option = CallbackUserOptionSetUserOption;
        // The option is stored one-based: page index 0 is sent as "1".
        ZIRizoVozoror.Instance.BHUserOptionSetUserOption("current_equip_slot_index", (pd.current_ui_slot_page_equip + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void CallbackUserOptionSetUserOption(T_WEB_USER_OPTION_SET_USER_OPTION reply)
    {
        // The reply's options are stored first, because the totals and redraws below depend on the
        // page they hold.
        pd.SetUserOption(reply.tbl_user_option);
        Init();
        CalcStatOption();
        RefreshUI_equipped_slot();
        CalcStatAndRefreshStat();
        // The avatar list has its own refill, since Make refills only the pieces; all other states
        // go through Make.
        if (_state == E_EquipState.AVATAR)
        {
            Refresh_AvatarInvenItem();
            RefreshUI();
        }
        else
        {
            Make();
        }

        RefreshUI_EquippedSlot_Circle();
    }

    public void CalcStatOption()
    {
        if (isTypePvp)
        {
            pd.CalcPvpStatOption();
        }
        else
        {
            pd.CalcPveStatOption();
        }
    }

    /// <summary>Redraws, dresses the preview hero in the set shown and stores the weapon's class.</summary>
    public void RefreshUI_equipped_slot()
    {
        RefreshUI();
        lobby?.cSetCostume?.ResetCostume(isTypePvp);
        // A new page or set may bring a weapon of another class, so the motion lists are rebuilt;
        // in PVE this also puts stored clips the class does not offer back to the default.
        SetCustomMotion();
        pd.selectClassType = pd.GetCurWeaponPairType();
    }

    /// <summary>The mode, page, tabs and sorts every opening starts from.</summary>
    public void ResetType()
    {
        // Only sets fields: it neither redraws nor touches _state or the selected piece, so
        // OnEnable enters MAIN separately and calls Make afterwards.
        isViewStat = false;
        isTypePvp = false;
        curInvenIdx = 0;
        e_ui_equip_stat_tab = E_UI_PopEquip_Stat_Tab.EQUIP;
        eUITab_equip = E_UI_Tab_Equip.ALL;
        eUITab_avatar = E_UI_Tab_Avatar.ALL;
        idx_equip_sort_type = 0;
        idx_avatar_sort_type = 0;
    }

    /// <summary>The close button and the back key: the popups above close first, then this screen; one that shrinks shut over time leaves the screen to the next press.</summary>
    public override void OnClickClose()
    {
        if (IsEnhanceProcessing)
        {
            return;
        }

        // The order of the two tests matters: CloseAbove acts as well as answers, and IsEmpty then
        // looks at the stack as that call left it.
        if (!PopStack.CloseAbove(this) || PopStack.IsEmpty())
        {
            return;
        }

        base.OnClickClose();
    }

    /// <summary>Runs as the screen leaves the stack: everything counts as seen, the lobby comes back, the pose is saved.</summary>
    public void CloseCallBack()
    {
        AbandonAutoBox();
        // IsNotiOn_Main and the tab marks read these two lists, so clearing them turns the red
        // dots off.
        gd.newEquipItemList.Clear();
        gd.newAvatarItemList.Clear();
        lobby?.interfaceAnim?.OpenWithoutTop();
        lobby?.interfaceAnim?.OpenGuidePanel();
        lobby?.ActiveHero(true);
        if (isTypePvp)
        {
            // Used as a toggle back to PVE, so the totals, costume and motion lists the lobby goes
            // on with are those of the preset page.
            OnClick_Pvp();
        }

        if (isViewStat)
        {
            OnClick_Stat();
        }

        if (lobby is not null)
        {
            // Without a lobby no handler is set, but the pose is still sent.
            BHRecvManager.Instance.callback_account_set_avatar_pose = lobby.SetAvatarPose;
        }

        // Read after the switch back to PVE, which may have reset a stored idle clip, so the
        // server gets the clip that remains.
        ZIRizoVozoror.Instance.BHAccountSetAvatarPose(pd.GetCurrentIdleClip());
        lobby?.SetHeroPosition(E_HeroPosition.MAIN);
        // Cleared so that this closing work is tied to one opening; OnEnable sets it again.
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        RefreshLobby();
    }

    private void CheckVipRank_OpenInven()
    {
        if (gd.bVipRank_equipmentInven)
        {
            // The flag is cleared as it is used, so the message shows at one opening each time the
            // flag is raised.
            gd.bVipRank_equipmentInven = false;
            Ticker(gd.GetTxt("TXT_OPEN_INVEN"));
        }
    }

    private static void Ticker(string text) => gd.GetLineMsg()?.SetMsg(text, 1f, 0f);
}
