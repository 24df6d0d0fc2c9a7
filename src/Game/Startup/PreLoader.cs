using Engine.Scene;
using Game.Data;
using Game.Net;
using static Game.Net.BHDEFINE;

namespace Game.Startup;

/// <summary>
/// The network-wait overlay: while shown it closes the input gate; left up too long it takes
/// itself down with the network message, and after a purchase wait also offers a restart.
/// </summary>
public sealed partial class PreLoader : Component
{
    public const string NetworkTextKey = "TXT_CHECK_NETWORK_TRY";
    public const float ReloadTimeout = 60f;
    public const float Timeout = 10f;

    public enum E_Type
    {
        NONE = 0,
        RELOAD = 1,
    }

    public enum E_NetState
    {
        NONE = 0,
        EQUIP_SET_EQUIP = 1,
        EQUIP_SET_UNEQUIP = 2,
        EQUIP_LOCK = 3,
        EQUIP_ENHANCE = 4,
        EQUIP_REFORGE = 5,
        AVATAR_SET_EQUIP = 6,
        AVATAR_SET_UNEQUIP = 7,
        FRIEND_LEVELUP = 8,
        FRIEND_PARTY = 9,
        FRIEND_UNPARTY = 10,
        FRIEND_UNPARTY_ALL = 11,
        FRIEND_SELL = 12,
        SHOP_ADD_FRIEND = 13,
        SHOP_NEW_GOBLIN_BOX = 14,
        SHOP_NEW_DIVIN_BOX = 15,
        RELIC_LEVEL_UP = 16,
        DUNGEON_ENTER = 17,
        BANK_GET = 18,
    }

    public E_Type _eType;
    public GameData gd = GX.gd;
    private E_NetState _netState;

    public E_NetState netState
    {
        get => _netState;
        set => _netState = value;
    }

    public void Show(E_NetState ns, E_Type eType)
    {
        netState = ns;
        _eType = eType;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
    }

    public void Hide()
    {
        netState = E_NetState.NONE;
        CancelInvoke(nameof(CoDisconnect));
        SceneObject.SetActive(false);
    }

    public void None() => netState = E_NetState.NONE;

    /// <summary>The time-out: the network message, and for a purchase wait the restart offer.</summary>
    public void CoDisconnect()
    {
        NetServices.Ui.GetLobbyLineMsg()?.SetMsg(NetServices.GetLanguage(NetworkTextKey), 1f, 0f);
        netState = E_NetState.NONE;
        var type = _eType;
        SceneObject.SetActive(false);
        if (type == E_Type.RELOAD)
        {
            // Set up afresh: the popup's last use may have been any level, and a lost purchase
            // answer needs a restart with the network text.
            NetServices.Ui.GetUIReboot()?.SetAndOpenPopUp(
                NetServices.GetLanguage(ZIRizoVozoror.PopupTitleKey), NetServices.GetLanguage(NetworkTextKey), EWebErrorLevel.GOTO_TITLE_SCENE);
        }
    }

    protected override void OnEnable()
    {
        gd.isPreLoader = true;
        Invoke(nameof(CoDisconnect), _eType == E_Type.RELOAD ? ReloadTimeout : Timeout);
    }

    protected override void OnDisable()
    {
        gd.isPreLoader = false;

        // However the overlay goes, its time-out goes with it: a late one would hide a later wait.
        CancelInvoke(nameof(CoDisconnect));
    }
}
