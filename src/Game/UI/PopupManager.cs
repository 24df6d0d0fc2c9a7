using System.Runtime.CompilerServices;
using Engine.Scene;

namespace Game.UI;

/// <summary>
/// The lobby's registry of popups: it opens the main popups by state, so that one full-screen popup
/// is up at a time, and holds the shared dialogs other screens use. A popup registers itself on its
/// own class (<see cref="LobbyPopupAttribute"/>) and is built with the lobby; the states whose class
/// has not come yet stay empty.
/// </summary>
public sealed partial class PopupManager : Component, IToolTipHost
{
    public PopBase? cPopEquip;
    public PopBase? cPopFriend;
    public PopBase? cPopSkill;
    public PopBase? cPopCollection;
    public PopBase? cPopBox;
    public PopBase? cPopShop;
    public PopBase? cPopRelic;
    public PopBase? cPopOption;
    public PopBase? cPopPost;
    public PopBase? cPopMaterial;
    public PopBase? cPopRandomBox;
    public PopBase? cPopMonth;
    public PopBase? cPopVip;
    public PopBase? cPopGuild;
    public PopBase? cPopVehicle;
    public PopBase? cPopMessageBox;
    public PopBase? cPopRanking;
    public PopBase? cPopAdventure;
    public PopConfirmFunc? cPopConfirm;

    /// <summary>The guild chat, opened by the lobby's chat button and the guild screen.</summary>
    public Game.Guild.PopGuildChatting? cPopGuildChat;
    public PopSubFunc? cPopSubFunc;

    /// <summary>The one purchase confirmation and the priced question.</summary>
    public Game.Shop.PopNewShopBuyItem? cPopNewShopBuyItem;
    public Game.Shop.PopBuyAsk? cPopBuyAsk;

    /// <summary>The read-only piece view and the inventory-extension question, built with the equipment screen.</summary>
    public Game.Equipment.PopEquipView? cPopEquipView;
    public Game.Equipment.PopExtentInven? cPopExtentInven;

    /// <summary>The last question before a jewel merge or an enhance-level transfer, built with the equipment screen.</summary>
    public Game.Equipment.PopOdinWarning? cPopOdinWarning;
    public GenericToolTip? _cToolTip;

    /// <summary>The companion detail popup and the viewer of obtained companions, built with the companion screen.</summary>
    public Game.Companions.PopFriendInfoDetail? cPopFriendInfoDetail;
    public Game.Companions.PopFriendView? cPopFriendView;

    /// <summary>Another player's hero, built with the rankings; the ranking and guild member rows open it.</summary>
    public Game.Events.Ranking.PopRankHeroInfo? cPopRankHeroInfo;

    /// <summary>The guest-account suggestion's object; the lobby's queue activates it.</summary>
    public SceneObject? popGuestSuggestion;

    /// <summary>The account page as a stacked popup, the guide and the staff roll, opened by their own controls.</summary>
    public Game.Startup.PopMyAccount? cPopMyAccount;
    public Game.Startup.PopGuide? cPopGuide;
    public Game.Startup.StaffRoll? cStaffRoll;

    /// <summary>Result panels and pickers that hold the lobby's back key while they show.</summary>
    public readonly List<SceneObject> escapeLockPanels = new();

    /// <summary>A result panel or picker that takes no back key is showing.</summary>
    public bool IsPopEscapeLock => escapeLockPanels.Exists(static p => p.ActiveInHierarchy);

    /// <summary>The main popup opened last.</summary>
    public PopBase? curPopup;

    public GenericToolTip? cToolTip => _cToolTip;

    /// <summary>The state passed to the last <see cref="Open"/>.</summary>
    public E_PopupState popState { get; set; } = E_PopupState.NONE;

    /// <summary>
    /// The lobby's registry, made on the lobby's object when it has none, with every registered popup
    /// built hidden under the lobby. Built at the start, not at the first open: the two popups take
    /// 1.1 ms (0.4 MB) of the lobby tree's 1.5 ms (bench LobbyPopupBuildBenchmarks), so even a popup
    /// for every state stays far inside the lobby's first frame; a built registry also answers the
    /// tutorial's "is this screen here" and runs each popup's lobby-start set-up without a first open.
    /// </summary>
    public static PopupManager BuildFor<TLobby>(TLobby lobby)
        where TLobby : Component, Game.Data.IMainScene
    {
        var obj = lobby.SceneObject;
        var pop = obj.GetComponent<PopupManager>() ?? obj.AddComponent<PopupManager>();
        foreach (var state in Registered)
        {
            pop.Slot(state) = pop.BuildRegistered(state, obj.Transform, lobby);
        }

        return pop;
    }

    /// <summary>Once per lobby start: the one-time set-up of the main popups that have one.</summary>
    public void Init()
    {
        foreach (E_PopupState state in Enum.GetValues<E_PopupState>())
        {
            if (PopupOf(state) is ILobbyStartPopup popup)
            {
                popup.Init();
            }
        }
    }

    public void Open(E_PopupState state)
    {
        popState = state;
        if (curPopup is not null)
        {
            PopStack.Init();
            if (Exists(curPopup))
            {
                curPopup.SceneObject.SetActive(false);
            }
        }

        var next = PopupOf(state);
        if (next is not null)
        {
            curPopup = next;
            next.SceneObject.SetActive(true);
        }
    }

    /// <summary>Shows the companion detail popup on its skills tab.</summary>
    public void OpenPopFriendInfoDetail(Game.Account.FriendData fData, bool bApplySkillIconLock)
    {
        if (cPopFriendInfoDetail is { } detail)
        {
            detail.SceneObject.SetActive(true);
            detail.eStep = Game.Companions.PopFriendInfoDetail.E_Step.SKILL;
            detail.SetData(fData, bApplySkillIconLock);
        }
    }

    /// <summary>The states that open a popup of this registry, in state order.</summary>
    public IReadOnlyList<E_PopupState> States => [.. Enum.GetValues<E_PopupState>().Where(s => PopupOf(s) is not null)];

    /// <summary>The main popup a state shows, or null for the states that show none.</summary>
    public PopBase? PopupOf(E_PopupState state)
    {
        ref var slot = ref Slot(state);
        return Unsafe.IsNullRef(ref slot) ? null : slot;
    }

    // Where a state's popup is held (no place for the states that show none); the fields stay, as
    // the screens that reach a popup name them.
    private ref PopBase? Slot(E_PopupState state)
    {
        switch (state)
        {
            case E_PopupState.POP_EQUIP:
                return ref cPopEquip;
            case E_PopupState.POP_FRIEND:
                return ref cPopFriend;
            case E_PopupState.POP_SKILL:
                return ref cPopSkill;
            case E_PopupState.POP_COLLECTION:
                return ref cPopCollection;
            case E_PopupState.POP_BOX:
                return ref cPopBox;
            case E_PopupState.POP_SHOP:
                return ref cPopShop;
            case E_PopupState.POP_RELIC:
                return ref cPopRelic;
            case E_PopupState.POP_OPTION:
                return ref cPopOption;
            case E_PopupState.POP_POST:
                return ref cPopPost;
            case E_PopupState.POP_MATERIAL:
                return ref cPopMaterial;
            case E_PopupState.POP_RANDOMBOX:
                return ref cPopRandomBox;
            case E_PopupState.POP_MONTH:
                return ref cPopMonth;
            case E_PopupState.POP_VIP:
                return ref cPopVip;
            case E_PopupState.POP_GUILD:
                return ref cPopGuild;
            case E_PopupState.POP_VEHICLE:
                return ref cPopVehicle;
            case E_PopupState.POP_MESSAGEBOX:
                return ref cPopMessageBox;
            case E_PopupState.POP_RANKING:
                return ref cPopRanking;
            case E_PopupState.POP_ADVENTURE:
                return ref cPopAdventure;
            default:
                return ref Unsafe.NullRef<PopBase?>();
        }
    }
}
