using Engine.Scene;

namespace Game.UI;

/// <summary>
/// The lobby's registry of popups: it opens the main popups by state, so that one full-screen popup
/// is up at a time, and holds the shared dialogs other screens use. The main popups' own classes
/// come with their screens; until then they are held as full-screen popups.
/// </summary>
public sealed class PopupManager : Component, IToolTipHost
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
    public PopSubFunc? cPopSubFunc;
    public GenericToolTip? _cToolTip;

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

    /// <summary>The states that open a popup of this registry, in state order.</summary>
    public IReadOnlyList<E_PopupState> States => [.. Enum.GetValues<E_PopupState>().Where(s => PopupOf(s) is not null)];

    /// <summary>The main popup a state shows, or null for the states that show none.</summary>
    public PopBase? PopupOf(E_PopupState state) => state switch
    {
        E_PopupState.POP_EQUIP => cPopEquip,
        E_PopupState.POP_FRIEND => cPopFriend,
        E_PopupState.POP_SKILL => cPopSkill,
        E_PopupState.POP_COLLECTION => cPopCollection,
        E_PopupState.POP_BOX => cPopBox,
        E_PopupState.POP_SHOP => cPopShop,
        E_PopupState.POP_RELIC => cPopRelic,
        E_PopupState.POP_OPTION => cPopOption,
        E_PopupState.POP_POST => cPopPost,
        E_PopupState.POP_MATERIAL => cPopMaterial,
        E_PopupState.POP_RANDOMBOX => cPopRandomBox,
        E_PopupState.POP_MONTH => cPopMonth,
        E_PopupState.POP_VIP => cPopVip,
        E_PopupState.POP_GUILD => cPopGuild,
        E_PopupState.POP_VEHICLE => cPopVehicle,
        E_PopupState.POP_MESSAGEBOX => cPopMessageBox,
        E_PopupState.POP_RANKING => cPopRanking,
        E_PopupState.POP_ADVENTURE => cPopAdventure,
        _ => null,
    };
}
