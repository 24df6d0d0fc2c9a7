/*
 * Runs the collection book: the state behind its tabs, the equipment page and the claiming of set
 * rewards. OnEnable resets the selection to the equipment tab, wires tabs and cells once through
 * Init, and redraws; CloseCallBack gives the lobby back. On the equipment page a tab handler
 * stores the new grade or part, SetFirstCollectionItem picks the selected set, and RefreshUI_equip
 * rebuilds the lists and redraws, in that order. A claim is sent to the server, and its reply
 * handler updates the account before the redraw, since the page is drawn from account and table
 * data.
 */
using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using Game.UI.Reuse;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Items.Collection;

/// <summary>
/// The collection book: equipment sets by grade and part with their reward steps (claimed one set
/// or all at once), the avatars of the table by rank and part, and the companions ever obtained.
/// It borrows the lobby's costume hero while open and gives it back when it closes.
/// </summary>
[LobbyPopup(E_PopupState.POP_COLLECTION)]
public sealed partial class PopCollection : PopBase
{
    /// <summary>
    /// The values are indexes into the bottom tab arrays, so they have to stay 0, 1 and 2.
    /// </summary>
    public enum E_UI_Tab_bottom
    {
        EQUIP = 0,
        AVATAR = 1,
        FRIEND = 2,
    }

    /// <summary>Every grid of the book holds exactly this many cells; later entries are never shown.</summary>
    public const int GridCells = 100;

    public const int GradeTabs = 5;

    public PopAnimCtrl? anim;
    public Label? txt_total_num;
    public SceneObject? equipInfo;
    public Transform? tr_equip_grade;
    public Transform? tr_equip_part;
    public Transform? tr_equip_leftslot;
    public UIReuseScrollView? sview_equip_slots;
    public UIReuseGrid? grid_equip_slots;
    /// <summary>
    /// Runs parallel to listEquipDB: entry i of both describes cell i, the set here and the piece
    /// that stands for it there. A set can occur more than once.
    /// </summary>
    public readonly List<CollectionDB> listCollectionDB = new();
    public readonly List<EquipDB> listEquipDB = new();
    public readonly List<EquipSetItem> equipCells = new();
    public PopCollectEquipView? cPopCollectEquipView;
    public PopCollectionEquipInfo? cPopCollectionEquipInfo;
    public PopCollectionAvatarInfo? cPopCollectionAvatarInfo;
    public PopCollectionFriendInfo? cPopCollectionFriendInfo;
    public PopUnlockRecipe? cPopUnlockRecipe;
    public Label? lb_title, lb_btn_uniqueoption, lb_btn_Setoption, lb_btn_Story, lb_btn_equip, lb_btn_avatar, lb_btn_friend, lb_btn_All, lb_language_getAllReward;
    public SceneObject? obj_equipAllReward_on, obj_equipAllReward_off;
    public E_GRADE eUITab_equip_grade = E_GRADE.IMMORTAL;
    public E_UI_Tab_Equip eUITab_equip_part = E_UI_Tab_Equip.ALL;
    public E_UI_Tab_bottom eUITab_bottom = E_UI_Tab_bottom.EQUIP;
    public readonly SceneObject?[] obj_SelectTapTexture = new SceneObject?[3];
    public AudioClip? snd_slot, snd_buy;
    public SceneObject?[]? equip_GradeNoti;
    public SceneObject? Equip_tab_Noti, Avatar_tab_Noti, Friend_tab_Noti;
    public SceneObject?[] Avatar_GradeNoti = [];
    public SceneObject?[] Friend_GradeNoti = [];
    public Transform?[] tr_taps = [];
    public SmoothMoveGrid? smoothGrid;
    /// <summary>
    /// Start and resting values of the opening animation, for the bottom tabs' height and the part
    /// tabs' spacing.
    /// </summary>
    public float goalPosY_taps = -300f, startPosY_taps = -380f, goalPosY_sGrid = 62.2f, startPosY_sGrid = 500f;
    /// <summary>
    /// The set whose claim is waiting for its reply; stored just before the request and cleared at
    /// the end of the reply handler.
    /// </summary>
    public CollectionDB? cClickCollectionDB;
    public Vector3 RewardEffectPos;
    public readonly bool[] hasOverOneGradeEquip = new bool[GradeTabs];
    public bool bInit;

    /// <summary>The piece view's record: refilled for every piece shown, never an item of the account.</summary>
    public readonly EquipData equipData = new();

    /// <summary>The selected set, shown in the set panel; none when nothing is collected.</summary>
    public CollectionDB? collectionDB { get; private set; }

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>
    /// Falls back to the game data's main scene when the book was built without one; still null if
    /// there is neither, so callers use it with a null check.
    /// </summary>
    private MainScene? Lobby => main as MainScene ?? gd.GetMainSceneComponent() as MainScene;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_common_006");
        UIText.SetKey(lb_btn_uniqueoption, "#ui_collection_006");
        UIText.SetKey(lb_btn_Setoption, "#ui_collection_002");
        UIText.SetKey(lb_btn_Story, "#ui_collection_003");
        UIText.SetKey(lb_btn_equip, "#convert_name_80");
        UIText.SetKey(lb_btn_avatar, "#convert_name_81");
        UIText.SetKey(lb_btn_friend, "#convert_name_82");
        UIText.SetKey(lb_btn_All, "#ui_equip_030");
        UIText.SetKey(lb_language_getAllReward, "#ui_post_004");
        base.OnEnable();
        // Sets the page directly, not through OnClickEquipTap, which returns at once when the
        // equipment tab is still the selected one.
        ProcessTap(E_UI_Tab_bottom.EQUIP);
        eUITab_equip_part = E_UI_Tab_Equip.ALL;
        OnClickEquipRefreshUI();
        foreach (var tab in PartTabs())
        {
            tab.SetSelected(tab.eEquipPart == E_UI_Tab_Equip.ALL);
        }

        // Has to come before the refreshes below, because they draw through grid entries and cells
        // that only Init creates.
        Init();
        // Reset before the set is chosen, since that search starts at this grade and walks down.
        eUITab_equip_grade = E_GRADE.IMMORTAL;
        SetFirstCollectionItem();
        RefreshUI_equip();
        sview_equip_slots?.ResetPosition();
        // Renewed at each opening, because CloseCallBack clears it.
        closeCallBack = CloseCallBack;
        anim?.Open();
        PlayOpening();
        var lobby = Lobby;
        lobby?.interfaceAnim?.CloseWithoutTop();
        lobby?.ActiveHero(false);
        lobby?.UIBtn_Interface?.SetGuideType("collection");
    }

    protected override void OnDisable()
    {
        // The piece view hangs under the book, so it is closed here; otherwise it would still be
        // open at the next opening.
        cPopCollectEquipView?.SceneObject.SetActive(false);
    }

    // The first opening wires the tabs and cells and fills the grids with their hundred entries.
    private void Init()
    {
        if (bInit)
        {
            return;
        }

        foreach (var tab in GradeTabs_())
        {
            tab.SetAction(OnClickEquipGradeTab);
        }

        foreach (var tab in PartTabs())
        {
            tab.SetAction(OnClickEquipPartTab);
            tab.SetRefreshUI(OnClickEquipRefreshUI);
        }

        foreach (var slot in LeftSlots())
        {
            slot.SetAction(OpenCollectInfo);
        }

        foreach (var tab in FriendGradeTabs())
        {
            tab.SetAction(OnClickFriendGradeTab);
        }

        FillGrid(grid_equip_slots, MakeEquipCell);
        CreateFirendSlots();
        cPopCollectionAvatarInfo?.SetActionOnClickAvatarRank();
        cPopCollectionAvatarInfo?.SetActionOnClickAvatarType();
        cPopCollectionAvatarInfo?.CreateAvatarSlots();
        bInit = true;
    }

    /// <summary>Builds a recycling grid: its cell factory, then exactly <see cref="GridCells"/> empty entries, all cells drawn.</summary>
    internal static void FillGrid(UIReuseGrid? grid, UIReuseGrid.Func factory)
    {
        if (grid is null)
        {
            return;
        }

        // The factory is handed over once; a grid already set up only has its entries replaced.
        if (!grid.IsInit())
        {
            grid.InitData(factory);
        }

        grid.ClearItem(false);
        for (int i = 0; i < GridCells; i++)
        {
            // The entries carry no data. What a cell shows comes from its update callback, which
            // looks the index up in the page's list.
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
    }

    private void PlayOpening()
    {
        for (int i = 0; i < tr_taps.Length; i++)
        {
            if (tr_taps[i] is not { } tap)
            {
                continue;
            }

            var p = tap.LocalPosition;
            // Only the height is changed, from -380 to -300 with the default values. Each tab
            // starts 0.2 seconds after the one before it, so three tabs of 0.5 seconds are all in
            // place after 0.9 seconds.
            tap.LocalPosition = new Vector3(p.X, startPosY_taps, p.Z);
            tap.LocalMoveYTo(goalPosY_taps, 0.5f).SetDelay(i * 0.2f).SetEase(Ease.OutBack);
        }

        smoothGrid?.Rewind(startPosY_sGrid);
        smoothGrid?.Play(goalPosY_sGrid);
    }

    /// <summary>As the stack closes the book: the hero's own look and place back, the new lists emptied, the lobby back.</summary>
    public void CloseCallBack()
    {
        var lobby = Lobby;
        lobby?.cSetCostume?.ResetCostume(false);
        lobby?.SetHeroPosition(E_HeroPosition.MAIN);
        // Cleared before the close is passed to the stack, so the closing cannot run this method a
        // second time.
        closeCallBack = null;
        cPopCollectionFriendInfo?.DestroyFriendUnit();
        PopStack.CloseAnimated(this, anim);
        gd.newFriendItemList.Clear();
        gd.newAvatarItemList.Clear();
        lobby?.interfaceAnim?.OpenWithoutTop();
        lobby?.ActiveHero(true);
        RefreshLobby();
    }

    public void OnClickEquipTap()
    {
        if (eUITab_bottom == E_UI_Tab_bottom.EQUIP)
        {
            return;
        }

        // The companion unit belongs to the companion page, so it goes before another page is
        // shown.
        cPopCollectionFriendInfo?.DestroyFriendUnit();
        ProcessTap(E_UI_Tab_bottom.EQUIP);
        SetFirstCollectionItem();
        RefreshUI_equip();
        sview_equip_slots?.ResetPosition();
    }

    public void OnClickAvatarTap()
    {
        if (eUITab_bottom == E_UI_Tab_bottom.AVATAR)
        {
            return;
        }

        cPopCollectionFriendInfo?.DestroyFriendUnit();
        ProcessTap(E_UI_Tab_bottom.AVATAR);
        cPopCollectionAvatarInfo?.RefreshUI_avatar();
        cPopCollectionAvatarInfo?.scrollviewAvatar?.ResetPosition();
    }

    public void OnClickFriendTap()
    {
        if (eUITab_bottom == E_UI_Tab_bottom.FRIEND)
        {
            return;
        }

        ProcessTap(E_UI_Tab_bottom.FRIEND);
        // Refills the list and the companion panel; the scroll position is reset after that, when
        // the new list is in place.
        MakeFriend();
        scrollviewFriend?.ResetPosition();
    }

    private void ProcessTap(E_UI_Tab_bottom tab)
    {
        eUITab_bottom = tab;
        for (int i = 0; i < obj_SelectTapTexture.Length; i++)
        {
            obj_SelectTapTexture[i]?.SetActive(i == (int)tab);
        }

        // All three pages are hidden before one is shown, so no page of the earlier tab stays
        // visible.
        equipInfo?.SetActive(false);
        cPopCollectionAvatarInfo?.Hide();
        obj_friendPage?.SetActive(false);
        switch (tab)
        {
            case E_UI_Tab_bottom.EQUIP:
                equipInfo?.SetActive(true);
                break;
            case E_UI_Tab_bottom.AVATAR:
                cPopCollectionAvatarInfo?.Show();
                break;
            default:
                obj_friendPage?.SetActive(true);
                break;
        }
    }

    public void OnClickEquipGradeTab(E_GRADE grade)
    {
        if (grade == eUITab_equip_grade)
        {
            return;
        }

        eUITab_equip_grade = grade;
        // May move the selection to another grade if the pressed one has no set to show, and the
        // redraw has to use that result.
        SetFirstCollectionItem();
        RefreshUI_equip();
    }

    public void OnClickEquipPartTab(E_UI_Tab_Equip part)
    {
        if (part == eUITab_equip_part)
        {
            return;
        }

        eUITab_equip_part = part;
        // The grade stays selected if it still has a qualifying set for the new part; otherwise
        // the search moves it.
        SetFirstCollectionItem();
        RefreshUI_equip();
    }

    /// <summary>Dims every part tab; the one pressed lights itself after.</summary>
    public void OnClickEquipRefreshUI()
    {
        foreach (var tab in PartTabs())
        {
            tab.SetSelected(false);
        }
    }

    /// <summary>Whether an equipment type belongs to the selected part tab; ALL is handled before this test.</summary>
    public bool IsSameTab_equip(E_EquipType type) => IsSameTab_equip(eUITab_equip_part, type);

    public static bool IsSameTab_equip(E_UI_Tab_Equip part, E_EquipType type) => part != E_UI_Tab_Equip.ALL && PopEquip.IsSameTab_EquipItem(part, type);

    /// <summary>The piece that stands for a set under the part tab: its icon piece under ALL, else its first piece of the tab's types.</summary>
    public string? GetCurrentPartEquipID(CollectionDB set)
    {
        if (eUITab_equip_part == E_UI_Tab_Equip.ALL)
        {
            return set.icon_id;
        }

        // Both limits count: places past Pieces are ignored, and a shorter array is not overrun.
        // Places marked TableNone or without a table row are passed over.
        for (int p = 0; p < CollectEquiptData.Pieces && p < set.equip_id.Length; p++)
        {
            string id = set.equip_id[p];
            if (id != GameData.TableNone && gd.GetEquipDB(id) is { } row && IsSameTab_equip((E_EquipType)row.item_type))
            {
                return id;
            }
        }

        return null;
    }

    // Whether a set stands in the list of a grade under the part tab; null for a set without a piece of the tab.
    private bool? Qualifies(CollectionDB set)
    {
        // Three answers matter to the caller: true lists the set, false says it has a piece of the
        // tab but not collected, null says the tab does not concern it. ALL never gives null.
        if (eUITab_equip_part == E_UI_Tab_Equip.ALL)
        {
            return pd.IsCollectedOverOne(set);
        }

        return GetCurrentPartEquipID(set) is { } piece ? pd.IsCollectedGetOne(set, piece) : null;
    }

    /// <summary>Chooses the selected set: the grade tabs that have one shown, then the first from the selected grade down.</summary>
    public void SetFirstCollectionItem()
    {
        // Cleared first, so the panel shows no set when the search below ends without one.
        collectionDB = null;
        foreach (var tab in GradeTabs_())
        {
            // Shown again before judging, because the last part tab may have hidden some of them.
            tab.SceneObject.SetActive(true);
        }

        // One walk in table order gives each grade whether a set has a piece of the tab (met), and its first set that qualifies.
        Span<bool> met = stackalloc bool[GradeTabs];
        // The index is the grade; a filled place is final, which keeps the first set in table
        // order.
        var first = new CollectionDB?[GradeTabs];
        foreach (var set in gd.dicCollectionDB.Values)
        {
            int g = (int)GameData.GetGrade(set.common_grade);
            // Sets of grades beyond the tabs are skipped, and so are grades already settled, which
            // saves the account lookups for the rest of their sets.
            if (g >= GradeTabs || first[g] is not null || Qualifies(set) is not { } qualifies)
            {
                continue;
            }

            met[g] = true;
            if (qualifies)
            {
                first[g] = set;
            }
        }

        for (int g = GradeTabs - 1; g >= 0; g--)
        {
            // Under a part tab only grades where some set has a piece of that part are judged; the
            // others keep their former flag and stay visible. Under ALL every grade is judged.
            if (met[g] || eUITab_equip_part == E_UI_Tab_Equip.ALL)
            {
                hasOverOneGradeEquip[g] = first[g] is not null;
                ActiveEquipGradeTab((E_GRADE)g, first[g] is not null);
            }
        }

        int selected = Math.Clamp((int)eUITab_equip_grade, 0, GradeTabs - 1);
        bool any = false;
        // Asks whether the search downward from the selected grade can find anything. With grade 1
        // selected and only grade 3 flagged, places 0 and 1 are both false, so the search restarts
        // from IMMORTAL.
        for (int g = 0; g <= selected; g++)
        {
            any |= hasOverOneGradeEquip[g];
        }

        if (!any)
        {
            eUITab_equip_grade = E_GRADE.IMMORTAL;
        }

        for (int g = Math.Min((int)eUITab_equip_grade, GradeTabs - 1); g >= 0; g--)
        {
            // Written at each step, so on success the selected tab matches the set found. If no
            // grade has one, this ends at 0 and collectionDB stays null.
            eUITab_equip_grade = (E_GRADE)g;
            if (first[g] is { } set)
            {
                collectionDB = set;
                (tr_equip_grade?.SceneObject.GetComponent<Grid>())?.Reposition();
                return;
            }
        }
    }

    private void ActiveEquipGradeTab(E_GRADE grade, bool active)
    {
        foreach (var tab in GradeTabs_())
        {
            if (tab.eGrade == grade)
            {
                tab.SceneObject.SetActive(active);
            }
        }

        (tr_equip_grade?.SceneObject.GetComponent<Grid>())?.Reposition();
    }

    /// <summary>Redraws the equipment tab: tabs, the hero, the grid, the dots, the set panel, the counter and the claim-all look.</summary>
    public void RefreshUI_equip()
    {
        foreach (var tab in GradeTabs_())
        {
            tab.RefreshUI(eUITab_equip_grade);
        }

        var lobby = Lobby;
        lobby?.SetHeroPosition(E_HeroPosition.COLLECTION_EQUIP);
        // Refills the lists that UpdateAllCellData reads through the cell callbacks, so it must
        // come first.
        RefreshUI_equip_inventory_slots();
        grid_equip_slots?.UpdateAllCellData();
        RefreshNoti();
        RefreshUI_left_info(GetFirstEquipTabIndex());
        lobby?.cSetCostume?.SetCostume_fake();
        UIText.Set(txt_total_num, Counter(pd.GetCollectedTotalCount_equip(), pd.GetCollectionMaxCount_equip()));
        // The same test that OnClick_EquipAllReward uses to gather its sets, so the button is lit
        // exactly when a claim would have something to send.
        bool claimable = gd.dicCollectionDB.Values.Any(pd.IsExistRewardCollection);
        obj_equipAllReward_on?.SetActive(claimable);
        obj_equipAllReward_off?.SetActive(!claimable);
    }

    internal static string Counter(int collected, int total) => string.Create(CultureInfo.InvariantCulture, $"{collected}/{total}");

    /// <summary>The grid's entries for the selected grade and part tab, in table order.</summary>
    public void RefreshUI_equip_inventory_slots()
    {
        listCollectionDB.Clear();
        listEquipDB.Clear();
        foreach (var set in gd.dicCollectionDB.Values)
        {
            if (GameData.GetGrade(set.common_grade) != eUITab_equip_grade)
            {
                continue;
            }

            if (eUITab_equip_part == E_UI_Tab_Equip.ALL)
            {
                if (AllEntry(set) is { } row)
                {
                    listCollectionDB.Add(set);
                    listEquipDB.Add(row);
                }

                continue;
            }

            for (int p = 0; p < CollectEquiptData.Pieces && p < set.equip_id.Length; p++)
            {
                string id = set.equip_id[p];
                // Each collected piece adds an entry of its own, so a set with two collected
                // pieces of the tab's types takes two cells.
                if (id != GameData.TableNone && gd.GetEquipDB(id) is { } row && IsSameTab_equip((E_EquipType)row.item_type) && pd.IsCollected_equip(set.collection_id, p, 1))
                {
                    listCollectionDB.Add(set);
                    listEquipDB.Add(row);
                }
            }
        }
    }

    // Under ALL a set shows its icon piece once it holds it, else its first piece collected.
    private EquipDB? AllEntry(CollectionDB set)
    {
        if (pd.IsCollectedGetOne(set, set.icon_id) && gd.GetEquipDB(set.icon_id) is { } icon)
        {
            return icon;
        }

        int first = set.collection_count.Length > 0 ? set.collection_count[0] : 0;
        for (int p = 0; p < CollectEquiptData.Pieces && p < set.equip_id.Length; p++)
        {
            if (set.equip_id[p] != GameData.TableNone && pd.IsCollected_equip(set.collection_id, p, first))
            {
                return gd.GetEquipDB(set.equip_id[p]);
            }
        }

        return null;
    }

    public void OnUpdateEquipSetItem(EquipSetItem cell, int index)
    {
        // Indexes past the list are normal, because the grid is filled with GridCells entries;
        // those cells are given null for set and piece.
        bool shown = index >= 0 && index < listCollectionDB.Count && index < GridCells;
        cell.SetData(shown ? listCollectionDB[index] : null, shown ? listEquipDB[index] : null);
    }

    /// <summary>A cell: selects its set, or claims the set's next steps when one is waiting.</summary>
    public void OnClickEquipSetItemSlot(CollectionDB? set, Vector3 position)
    {
        if (gd.IsConnecting() || set is null)
        {
            return;
        }

        if (snd_slot is not null)
        {
            pd.PlaySound(snd_slot);
        }

        // Without a waiting reward a click only selects. A set with one is claimed first and
        // becomes the selected set in the reply handler.
        if (!pd.IsCollectedOverOne(set) || !pd.IsExistReward(set))
        {
            collectionDB = set;
            RefreshUI_equip();
            return;
        }

        // Checked before the request, so a claim without box room is not sent; the next check does
        // the same for currency limits and reports through ShowCap.
        if (!pd.IsEnoughBoxSpace(pd.GetReceiveBoxCount(set)))
        {
            Ticker?.SetMsg(UIText.Get("TXT_LACK_BOX_INVEN"), 1f, 0f);
            return;
        }

        if (pd.IsExceededMoney(pd.GetReceiveMoneyTogether(set), ShowCap))
        {
            return;
        }

        cClickCollectionDB = set;
        RewardEffectPos = position;
        // The callback and the two fields above must be set before the request goes out, since the
        // reply is handled from them.
        BHRecvManager.Instance.callback_item_reward_collection = CallbackItemRewardCollection;
        ZIRizoVozoror.Instance.BHCollectionRewardCollection(set.collection_id, 1);
    }

    private ILineMsg? Ticker => (Lobby as IMainScene)?.Ticker ?? gd.GetLineMsg();

    private void ShowCap(string type) =>
        Ticker?.SetMsg(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_MAX_ACHIEVEMENT"), gd.GetConvertNameDB_name(type)), 1f, 0f);

    public void CallbackItemRewardCollection(T_WEB_COLLECTION_REWARD_COLLECTION rdata)
    {
        var goods = rdata.goods_data;
        if (goods is not null)
        {
            // The account is updated first, because the reward count and the redraw below read
            // from it.
            pd.SetUserGoodsData(goods);
        }

        var rewards = new List<PopUnlockRecipe.Reward>();
        foreach (string text in goods?.client_goods_data?.add_goods ?? [])
        {
            string[] parts = (text ?? string.Empty).Split(':');
            // An entry holds three parts split by colons, so A:B:250 gives a reward of type A with
            // the value 250. An entry with fewer parts or an amount that is not a whole number is
            // skipped.
            if (parts.Length >= 3 && long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            {
                rewards.Add(new PopUnlockRecipe.Reward(parts[0], parts[1], value));
            }
        }

        if (cClickCollectionDB is { } set && rewards.Count > 0)
        {
            int received = pd.GetCollectEquipData(set.collection_id)?.received_reward_count ?? 0;
            // Passes the received count less the rewards just shown: 5 received and 2 new ones
            // give 3.
            cPopUnlockRecipe?.OpenUI(rewards, received - rewards.Count);
        }

        if (cClickCollectionDB is not null)
        {
            collectionDB = cClickCollectionDB;
        }

        if (rewards.Count > 0)
        {
            // One flight is played for the first reward only, whatever the number of rewards.
            Flight(rewards[0].Type);
        }

        RefreshUI_equip();
        Lobby?.SetTopData();
        // Cleared last, because the popup and the selection above still need it.
        cClickCollectionDB = null;
    }

    /// <summary>Claims every set with a waiting step in one request; box room is the server's to judge here.</summary>
    public void OnClick_EquipAllReward()
    {
        if (gd.IsConnecting())
        {
            return;
        }

        // A snapshot, so the currency check and the request cover the same sets.
        var sets = gd.dicCollectionDB.Values.Where(pd.IsExistRewardCollection).ToList();
        if (sets.Count == 0 || pd.IsExceededMoney(pd.GetReceiveMoneyTogether(sets), ShowCap))
        {
            return;
        }

        RewardEffectPos = lb_language_getAllReward?.Transform.Position ?? Vector3.Zero;
        BHRecvManager.Instance.callback_collection_multi_reward_collection = CallbackCollectionMultiRewardCollection;
        ZIRizoVozoror.Instance.BHCollectionMultiRewardCollection([.. sets.Select(s => s.collection_id)]);
    }

    public void CallbackCollectionMultiRewardCollection(T_WEB_COLLECTION_MULTI_REWARD_COLLECTION rdata)
    {
        var goods = rdata.goods_data;
        if (goods is not null)
        {
            pd.SetUserGoodsData(goods);
        }

        if (goods?.client_goods_data?.add_goods is { } added)
        {
            var sums = new List<PopUnlockRecipe.Reward>();
            foreach (string text in added)
            {
                string[] parts = (text ?? string.Empty).Split(':');
                if (parts.Length < 3 || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
                {
                    continue;
                }

                // Amounts are summed by type alone, and the second field is dropped: A:x:100,
                // A:y:50 and B:z:3 become A 150 and B 3, in order of first appearance.
                int at = sums.FindIndex(r => r.Type == parts[0]);
                if (at < 0)
                {
                    sums.Add(new PopUnlockRecipe.Reward(parts[0], string.Empty, value));
                }
                else
                {
                    sums[at] = sums[at] with { Value = sums[at].Value + value };
                }
            }

            // Taken from the raw first entry, not from the sums, so it plays even if that entry's
            // amount could not be read.
            if (added.Length > 0 && (added[0] ?? string.Empty).Split(':')[0] is { Length: > 0 } first)
            {
                Flight(first);
            }

            if (sums.Count > 0)
            {
                // These rewards can come from several sets, so -1 is passed where a single claim
                // passes its count of steps.
                cPopUnlockRecipe?.OpenUI(sums, -1);
            }
        }

        if (snd_buy is not null)
        {
            pd.PlaySound(snd_buy);
        }

        RefreshUI_equip();
        Lobby?.SetTopData();
    }

    private void Flight(string type) =>
        SceneObject.World.Scenes.FindObjectOfType<ForegroundManager>()?.ShowRewardEffect(type, RewardEffectPos, 10, true, playSound: true);

    /// <summary>Redraws the book's dots; true when some set has a step to claim (the lobby's collection dot).</summary>
    public bool RefreshNoti()
    {
        // Without the dots there is nothing to redraw, and the answer is false without looking at
        // the sets.
        if (equip_GradeNoti is null)
        {
            return false;
        }

        foreach (var dot in equip_GradeNoti)
        {
            dot?.SetActive(false);
        }

        Equip_tab_Noti?.SetActive(false);
        Avatar_tab_Noti?.SetActive(false);
        Friend_tab_Noti?.SetActive(false);
        bool any = false;
        foreach (var set in gd.dicCollectionDB.Values)
        {
            if (pd.IsCollectedOverOne(set) && pd.IsExistReward(set))
            {
                // common_grade counts from 1 and the dots from 0: grade 3 lights dot 2, and a
                // grade of 0 falls on dot 0. A grade beyond the last dot still lights the tab's
                // dot and makes the result true.
                int at = Math.Max(0, set.common_grade - 1);
                if (at < equip_GradeNoti.Length)
                {
                    equip_GradeNoti[at]?.SetActive(true);
                }

                Equip_tab_Noti?.SetActive(true);
                any = true;
            }
        }

        foreach (var dot in Friend_GradeNoti)
        {
            dot?.SetActive(false);
        }

        foreach (var dot in Avatar_GradeNoti)
        {
            dot?.SetActive(false);
        }

        return any;
    }

    /// <summary>Takes the avatars of a rank out of the game-wide new list; the dots are redrawn when any went.</summary>
    public void RemoveNewAvatarList(int rank)
    {
        int removed = gd.newAvatarItemList.RemoveAll(a => gd.GetAvatarDB(a.AvatarId) is { } row && row.avatar_rank == rank);
        if (removed > 0)
        {
            RefreshNoti();
        }
    }

    private IEnumerable<PopCollectionEquipGradeSlot> GradeTabs_() => Children<PopCollectionEquipGradeSlot>(tr_equip_grade);

    private IEnumerable<PopCollectionEquipPartSlot> PartTabs() => Children<PopCollectionEquipPartSlot>(tr_equip_part);

    private IEnumerable<PopCollectionEquipLeftSlot> LeftSlots() => Children<PopCollectionEquipLeftSlot>(tr_equip_leftslot);

    internal static IEnumerable<T> Children<T>(Transform? parent)
        where T : Component
    {
        // No parent gives an empty sequence, so the tab loops simply do nothing while the field is
        // unset.
        if (parent is null)
        {
            yield break;
        }

        for (int i = 0; i < parent.ChildCount; i++)
        {
            // Only direct children are looked at, with no test for hidden ones;
            // SetFirstCollectionItem relies on that to find the tabs it hid earlier.
            if (parent.GetChild(i).SceneObject.GetComponent<T>() is { } c)
            {
                yield return c;
            }
        }
    }
}
