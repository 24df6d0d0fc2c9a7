using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Items;

namespace Game.Lobby.Stages;

/// <summary>
/// The adventure popup: where the player leaves the lobby for a fight. Four tabs, each a fading
/// view (zones, PVP, dungeons, abyss); opening folds the lobby HUD away, shrinks the hero and widens
/// the background camera, closing brings them back. The tab shown last stays across openings.
/// </summary>
[LobbyPopup(E_PopupState.POP_ADVENTURE)]
public sealed partial class PopAdventure : PopBase, ILobbyStartPopup
{
    public enum E_AdventureType
    {
        ZONE = 0,
        PVP = 1,
        DUNGEON = 2,
        ABYSS = 3,
        LEN = 4,
    }

    /// <summary>The tuning row that switches PVP on ("1").</summary>
    public const int PvpOpenRow = 143;

    public const float HeroScale = 0.6f;
    public const float MoveSeconds = 1f;
    public const float LockCheckDelay = 0.1f;

    public E_AdventureType adventureType = E_AdventureType.ZONE;

    /// <summary>The tabs' views, in <see cref="E_AdventureType"/> order.</summary>
    public GenericView?[] views = new GenericView?[(int)E_AdventureType.LEN];

    /// <summary>The tabs' highlights, in the same order.</summary>
    public SceneObject?[] obj_Highlights = new SceneObject?[(int)E_AdventureType.LEN];

    public PopAnimCtrl? anim;
    public Engine.UI.Label? lb_btn_adventure;
    public Engine.UI.Label? lb_btn_dungeon;
    public Engine.UI.Label? lb_btn_abyss;

    /// <summary>The lobby; the scene's own when not given.</summary>
    public IAdventureLobby? lobby;

    private IAdventureLobby? Lobby => lobby ??= GX.gd.GetMainSceneComponent() as IAdventureLobby;

    public ViewZone? Zone => views[(int)E_AdventureType.ZONE] as ViewZone;

    public ViewPVP? Pvp => views[(int)E_AdventureType.PVP] as ViewPVP;

    /// <summary>Once per lobby start: every view set up and hidden, the zone tab first.</summary>
    public void Init()
    {
        foreach (var view in views)
        {
            if (view is null)
            {
                continue;
            }

            view.Init();
            view.InitIndex();
            view.SceneObject.SetActive(false);
        }

        adventureType = E_AdventureType.ZONE;
    }

    protected override void OnEnable()
    {
        UIText.SetKey(lb_btn_adventure, "#ui_common_011");
        UIText.SetKey(lb_btn_dungeon, "#open_contents_name_005");
        UIText.SetKey(lb_btn_abyss, "TXT_ABYSS");
        base.OnEnable();
        closeCallBack = CloseCallback;
        anim?.Open();
        var lobbyNow = Lobby;
        lobbyNow?.CloseAllInterface();
        SetView(adventureType);
        lobbyNow?.HeroDOScale(HeroScale, MoveSeconds, false);
        lobbyNow?.SetCamBgViewZone(MoveSeconds);
        StartRoutine(CheckLocks());
    }

    // The content locks may have changed since the lobby drew them.
    private static IEnumerator CheckLocks()
    {
        yield return new WaitForSeconds(LockCheckDelay);
        var open = OpenManager.Instance;
        open.CheckStatus();
        open.UpdateUI();
        open.CheckStatus_open();
    }

    /// <summary>The popup's close: its animation, and the lobby HUD, hero and camera back.</summary>
    public void CloseCallback()
    {
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }

        var lobbyNow = Lobby;
        lobbyNow?.OpenAllInterface();
        lobbyNow?.HeroDOScale(1f, MoveSeconds, true);
        lobbyNow?.SetCamBgViewMain(MoveSeconds);
    }

    /// <summary>Shows one tab: its highlight alone, every view closed and its own opened.</summary>
    public void SetView(E_AdventureType type)
    {
        adventureType = type;
        foreach (var highlight in obj_Highlights)
        {
            highlight?.SetActive(false);
        }

        obj_Highlights[(int)type]?.SetActive(true);
        foreach (var view in views)
        {
            view?.CloseView();
        }

        views[(int)type]?.OpenView();
    }

    private bool CanSwitchTo(E_AdventureType type) => !GX.gd.IsConnecting() && !(adventureType == type && views[(int)type] is { isOpened: true });

    public void OnClickZone()
    {
        if (CanSwitchTo(E_AdventureType.ZONE))
        {
            SetView(E_AdventureType.ZONE);
        }
    }

    public void OnClickDungeon()
    {
        if (CanSwitchTo(E_AdventureType.DUNGEON))
        {
            SetView(E_AdventureType.DUNGEON);
        }
    }

    public void OnClickAbyss()
    {
        if (CanSwitchTo(E_AdventureType.ABYSS))
        {
            SetView(E_AdventureType.ABYSS);
        }
    }

    /// <summary>
    /// The PVP tab, while PVP is switched on: at once when the ranking record is held, else after
    /// fetching it. Switched off, only the ticker.
    /// </summary>
    public void OnClickPVP()
    {
        if (!CanSwitchTo(E_AdventureType.PVP))
        {
            return;
        }

        if (GX.gd.GetGlobalInt(PvpOpenRow, 0) != 1)
        {
            GX.gd.ShowLineMsg("TXT_UPDATING");
            return;
        }

        if (GX.pd.pvpRankingInfo is not null)
        {
            SetView(E_AdventureType.PVP);
            return;
        }

        BHRecvManager.Instance.callback_pvp_get_pvp_data = CallbackPvpGetPvpData;
        ZIRizoVozoror.Instance.BHPvpGetPvpData();
    }

    public void CallbackPvpGetPvpData(T_WEB_PVP_GET_PVP_DATA reply)
    {
        GX.pd.SetPvpGetPvpData(reply);
        SetView(E_AdventureType.PVP);
    }
}
