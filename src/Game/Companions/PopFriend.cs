using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Companions;

/// <summary>
/// The lobby's companion screen: the account's companions in inventory pages of a hundred, filtered
/// by grade tab and sortable, and one of five stored parties of six places. Browsing, party placing,
/// selling and picking rank-up material are each a state object; the screen hands every click and
/// cell redraw to the current one. Every change of a party is the server's, after which it redraws.
/// </summary>
[LobbyPopup(E_PopupState.POP_FRIEND)]
public sealed partial class PopFriend : PopBase
{
    /// <summary>Companions on an inventory page; the grade tab that lists every grade; the party pages and places.</summary>
    public const int PageSize = 100, AllGradesTab = 6, PartyPages = 5, PartyPlaces = 6;

    /// <summary>The menu's content index of the companion screen.</summary>
    public const int FriendContent = 13;

    /// <summary>The device-store key of a party page's name, followed by the page number; also the default name's text.</summary>
    public const string PartyNameKey = "#ui_friend_013/#";

    public readonly List<FriendData> listInventoryFriendData = new();
    public IPopFriendState? iPopFriendState;
    public MainPopFriendState? cMainPopFriendState;
    public PartyPositionPopFriendState? cPartyPositionPopFriendState;
    public SellPopFriendState? cSellPopFriendState;
    public RankUpMatPopFriendState? cRankUpMatPopFriendState;
    public long friend_uid_selected = -1;
    public long friend_uid_rank_up_selected = -1;
    public int current_inven_tab_index;
    public int current_grade_tab_index = AllGradesTab;
    public int sortType;
    public string needUnitType = string.Empty;
    public FriendData? targetFriend;
    public FriendDB? friendDB_equipped;
    public readonly string[] friendsNames = new string[PartyPlaces];
    public bool init;

    /// <summary>The lobby; may be absent.</summary>
    public MainScene? lobby;

    public PopAnimCtrl? anim;
    public UIReuseGrid? grid_inventory;
    public UIReuseScrollView? scrollview_inventory;
    public readonly List<FriendPartySlot> cPartySlotList = new();

    /// <summary>The info and selling popups, which the screen opens over itself.</summary>
    public PopSubBase? cPopFriendInfo, cPopFriendSell;

    public Transform? trf_inven_tab, trf_grade_tab, trf_page_dots;
    public readonly List<FriendInvenTabSlot> invenTabs = new();
    public readonly List<FriendGradeTabSlot> gradeTabs = new();
    public Label? txt_total, lb_party_desc, lb_unparty_all, lb_set_party, lb_ok;
    public AudioClip? snd_slot;
    public SceneObject? btnSetParty, btnOk;

    /// <summary>One badge per grade tab, by tab index.</summary>
    public readonly SceneObject?[] noti_contents = new SceneObject?[AllGradesTab + 1];

    public TextInput? inputField_partyName;
    public FriendToolTip? toolTip;

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The lobby badge: a companion came in since the screen last closed.</summary>
    public static bool IsNotiOn_Main() => gd.newFriendItemList.Count > 0;

    protected override void Awake() => LoadAllFriendsName();

    protected override void OnEnable()
    {
        UIText.SetKey(lb_party_desc, "#ui_friend_011");
        UIText.SetKey(lb_unparty_all, "#ui_friend_012");
        UIText.SetKey(lb_set_party, "#ui_friend_013");
        UIText.SetKey(lb_ok, "TXT_OK");
        base.OnEnable();
        lobby ??= gd.GetMainSceneComponent() as MainScene;
        main ??= lobby;
        Init();
        toolTip?.SceneObject.SetActive(false);
        SetMainPopFriendState();
        friend_uid_selected = -1;
        current_grade_tab_index = AllGradesTab;
        pd.friendItemList.Sort(GameData.ComparisonFriendByNew);
        RefreshUI();
        scrollview_inventory?.ResetPosition();
        if (gd.bVipRank_friendInven)
        {
            gd.bVipRank_friendInven = false;
            Ticker(gd.GetTxt("TXT_OPEN_INVEN"), 1f);
        }

        closeCallBack = OnClickClose;
        anim?.Open();
        lobby?.interfaceAnim?.CloseWithoutTop();
        OpenManager.Instance.UpdateUI(FriendContent, OpenObserver.StatusOpen);
        RefreshNoti();
        lobby?.UIBtn_Interface?.SetGuideType("friend");
    }

    /// <summary>The first opening's wiring: places, tabs, the inventory's hundred cells and the four states.</summary>
    public void Init()
    {
        if (init)
        {
            return;
        }

        init = true;
        foreach (var slot in cPartySlotList)
        {
            slot.cParent = this;
            slot.SetAction(OnClickPartySlot);
            slot.SetFunc(IsSlotOpened);
        }

        foreach (var tab in invenTabs)
        {
            tab.SetAction(OnClickInvenTab);
            tab.SetFuncLocked(IsLockedInvenTab);
            tab.SetFuncSelected(IsSelectedInvenTab);
        }

        foreach (var tab in gradeTabs)
        {
            tab.SetAction(OnClickGradeTab);
            tab.SetFuncSelected(IsSelectedGradeTab);
        }

        if (grid_inventory is { } grid)
        {
            FillRows(grid, CreateInventorySlot, PageSize);
        }

        cMainPopFriendState = new MainPopFriendState(this);
        cPartyPositionPopFriendState = new PartyPositionPopFriendState(this);
        cSellPopFriendState = new SellPopFriendState(this);
        cRankUpMatPopFriendState = new RankUpMatPopFriendState(this);
    }

    /// <summary>A recycling grid of a fixed number of rows, its ring made by <paramref name="factory"/> the first time.</summary>
    internal static void FillRows(UIReuseGrid grid, UIReuseGrid.Func factory, int rows)
    {
        if (!grid.IsInit())
        {
            grid.InitData(factory);
        }

        grid.ClearItem(false);
        for (int i = 0; i < rows; i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }
    }

    public void SetMainPopFriendState() => iPopFriendState = cMainPopFriendState;

    public void SetPartyPositionPopFriendState() => iPopFriendState = cPartyPositionPopFriendState;

    public void SetSellPopFriendState() => iPopFriendState = cSellPopFriendState;

    public void SetRankUpMatPopFriendState() => iPopFriendState = cRankUpMatPopFriendState;

    /// <summary>The party state, keeping the selection (the info popup's party button).</summary>
    public void SetToPartyPositioning()
    {
        SetPartyPositionPopFriendState();
        RefreshUI_PartyButtons();
        RefreshUI_PartySlots();
        RefreshUI_inventory();
    }

    public void RefreshUI()
    {
        RefreshUI_PageDots();
        RefreshUI_PartySlots();
        RefreshUI_PartyButtons();
        RefreshUI_InvenTabs();
        RefreshUI_GradeTabs();
        RefreshUI_inventory();
        if (inputField_partyName is not null)
        {
            inputField_partyName.Value = UIText.Get(friendsNames[CurrentPage]);
        }
    }

    public void RefreshUI_PartyButtons() => iPopFriendState?.RefreshUI_PartyButtons();

    /// <summary>Each place shows the companion of the current page there, or none.</summary>
    public void RefreshUI_PartySlots()
    {
        for (int p = 0; p < cPartySlotList.Count; p++)
        {
            cPartySlotList[p].SetFriendData(pd.GetEquippedFriend_current_type_page(p, false), p);
        }
    }

    public void RefreshUI_PageDots()
    {
        for (int i = 0; i < (trf_page_dots?.ChildCount ?? 0); i++)
        {
            UiKit.SetSprite(trf_page_dots!.GetChild(i).SceneObject.GetComponent<SpriteWidget>(), i == CurrentPage ? "circle_1" : "circle_2");
        }
    }

    /// <summary>Shows the info popup for one companion.</summary>
    public void OpenFriendInfo(FriendData data)
    {
        if (cPopFriendInfo is { } info)
        {
            info.SceneObject.SetActive(true);
            (info as IPopFriendInfo)?.SetData(data);
        }
    }

    /// <summary>The rank-up popup's material pick: the target and its material kind, nothing picked yet.</summary>
    public void MakeFriendRankUp(FriendData target, string unitType)
    {
        targetFriend = target;
        needUnitType = unitType;
        friend_uid_rank_up_selected = -1;
        RefreshUI_inventory();
        scrollview_inventory?.ResetPosition();
    }

    /// <summary>The grade tabs' badges are all hidden while the notice option is on.</summary>
    public void RefreshNoti()
    {
        if (!NoticeManager.Instance.isNotiOptionOn)
        {
            return;
        }

        foreach (var badge in noti_contents)
        {
            badge?.SetActive(false);
        }
    }

    // Party places.

    /// <summary>A place opens at its "Friend" row's hero level; a place without a row is always open.</summary>
    public bool IsSlotOpened(int position) => pd.GetHeroLevel() >= UnlockLevel(position);

    public static int UnlockLevel(int position) => gd.GetLockSlotDB("Friend", position)?.HeroLevel ?? 0;

    public void OnClickPartySlot(FriendData? friendData, int ui_slot_position)
    {
        if (!IsSlotOpened(ui_slot_position))
        {
            Ticker(string.Format(CultureInfo.InvariantCulture, gd.GetTxt("TXT_UNLOCK_SKILL_LEVEL"), UnlockLevel(ui_slot_position)), 1f);
            return;
        }

        iPopFriendState?.OnClickPartySlot(friendData, ui_slot_position);
    }

    /// <summary>
    /// The party state's place click: a filled place is emptied, an empty one takes the selection within
    /// the copy limit. The limit is told only when it refuses: said after a placement that worked, its
    /// line would read as a refusal.
    /// </summary>
    public void PlaceOrRemove(FriendData? friendData, int position)
    {
        if (friendData is not null)
        {
            BHRecvManager.Instance.callback_friend_set_equip = CallbackSetEquip;
            ZIRizoVozoror.Instance.BHFriendSetEquip(friendData.unit_uid, CurrentPage + 1, 0, 0);
            return;
        }

        if (friend_uid_selected == -1 || pd.GetFriendData(friend_uid_selected) is not { } selected)
        {
            return;
        }

        var row = gd.GetUnitFriendDB(selected.UnitId);
        if (IsMaxParty(selected, row))
        {
            Ticker(gd.GetTxt("TXT_FRIEND_IS_EXIST"), 2f);
            return;
        }

        friendDB_equipped = row;
        BHRecvManager.Instance.callback_friend_set_equip = CallbackSetEquip;
        ZIRizoVozoror.Instance.BHFriendSetEquip(selected.unit_uid, CurrentPage + 1, position, 1);
    }

    /// <summary>
    /// A companion chosen for placing waits for an empty place; when every open place of the page is
    /// taken by others there is none to tap, so the line says how to make room.
    /// </summary>
    public void SayWhenPartyFull(long friend_uid)
    {
        if (pd.GetFriendData(friend_uid) is not { } chosen)
        {
            return;
        }

        for (int p = 0; p < PartyPlaces; p++)
        {
            var there = pd.GetEquippedFriend_current_type_page(p, false);
            if (there?.unit_uid == chosen.unit_uid || (there is null && IsSlotOpened(p)))
            {
                return;
            }
        }

        Ticker(gd.GetTxt("TXT_PARTY_FULL"), 2f);
    }

    /// <summary>The current page holds as many of the companion's type as its row allows; 0 allows any number.</summary>
    public bool IsMaxParty(FriendData selected, FriendDB? row)
    {
        if (row is null || row.max_count <= 0)
        {
            return false;
        }

        int copies = 0;
        for (int p = 0; p < PartyPlaces; p++)
        {
            if (pd.GetEquippedFriend_current_type_page(p, false)?.UnitId == selected.UnitId)
            {
                copies++;
            }
        }

        return copies >= row.max_count;
    }

    public void CallbackSetEquip(T_WEB_FRIEND_SET_EQUIP reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        RefreshUI();
    }

    public void CallbackUnpartyAll(T_WEB_FRIEND_UNPARTY_ALL reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        RefreshUI();
    }

    // Buttons.

    public void OnClickToPartyPositioning()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        friend_uid_selected = -1;
        SetToPartyPositioning();
    }

    public void OnClickExitPartyPositioning()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        friend_uid_selected = -1;
        SetMainPopFriendState();
        RefreshUI_PartyButtons();
        RefreshUI_PartySlots();
        RefreshUI_inventory();
    }

    public void OnClickUnPartyAll()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        BHRecvManager.Instance.callback_friend_unparty_all = CallbackUnpartyAll;
        ZIRizoVozoror.Instance.BHFriendUnpartyAll(CurrentPage + 1);
    }

    /// <summary>The page before, 4 after 0; the page moves at once and the server is told.</summary>
    public void OnClickSetPrev() => SetPage(CurrentPage == 0 ? PartyPages - 1 : CurrentPage - 1);

    /// <summary>The page after, 0 after 4.</summary>
    public void OnClickSetNext() => SetPage(CurrentPage == PartyPages - 1 ? 0 : CurrentPage + 1);

    private void SetPage(int page)
    {
        pd.current_ui_slot_page_friend = page;
        BHRecvManager.Instance.callback_user_option_set_user_option = CallbackSetPage;
        ZIRizoVozoror.Instance.BHUserOptionSetUserOption("current_friend_slot_index", (page + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void CallbackSetPage(T_WEB_USER_OPTION_SET_USER_OPTION reply)
    {
        pd.SetUserOption(reply.tbl_user_option);
        RefreshUI();
    }

    public void OnClickSort() => iPopFriendState?.OnClickSort();

    // Party page names, kept on the device only.

    /// <summary>Each page's stored name, or "#ui_friend_013/#" and its number for one never named.</summary>
    public void LoadAllFriendsName()
    {
        var settings = SceneObject.World.Settings;
        for (int i = 0; i < friendsNames.Length; i++)
        {
            string key = PartyNameKey + i.ToString(CultureInfo.InvariantCulture);
            friendsNames[i] = settings?.GetString(key, string.Empty) is { Length: > 0 } name ? name : PartyNameKey + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (inputField_partyName is not null)
        {
            inputField_partyName.Value = UIText.Get(friendsNames[CurrentPage]);
        }
    }

    /// <summary>The name field's submit.</summary>
    public void SubmitFriendsName() => SaveFriendsName(CurrentPage);

    public void SaveFriendsName(int page)
    {
        if (inputField_partyName is null || page < 0 || page >= friendsNames.Length)
        {
            return;
        }

        string name = inputField_partyName.Value;
        friendsNames[page] = name;
        if (SceneObject.World.Settings is { } settings)
        {
            settings.SetString(PartyNameKey + page.ToString(CultureInfo.InvariantCulture), name);
            settings.Save();
        }
    }

    // Closing.

    /// <summary>The close button and the back key: the popups above close first, then this screen, and the lobby is refreshed.</summary>
    public override void OnClickClose()
    {
        // A popup that refuses to close now (an undecided reforge) keeps the screen open.
        if (!PopStack.CloseAbove(this) || PopStack.IsEmpty())
        {
            return;
        }

        closeCallBack = null;
        toolTip?.SceneObject.SetActive(false);
        PopStack.CloseAnimated(this, anim);
        lobby?.interfaceAnim?.OpenWithoutTop();
        if (lobby is not null)
        {
            RefreshLobby();
        }

        lobby?.preLoader?.None();
        gd.newFriendItemList.Clear();
    }

    /// <summary>The party page shown, kept in range.</summary>
    private static int CurrentPage => Math.Clamp(pd.current_ui_slot_page_friend, 0, PartyPages - 1);

    private static void Ticker(string text, float seconds) => gd.GetLineMsg()?.SetMsg(text, seconds, 0f);
}
