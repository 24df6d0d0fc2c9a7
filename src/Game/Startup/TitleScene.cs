using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Settings;
using Engine.UI;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The title: a step machine polled once per frame that walks the player from a cold start to the
/// character list: language, server information, tables, server, login kind, account list.
/// Buttons, popups, sign-ins and replies set the next step.
/// </summary>
public sealed partial class TitleScene : Component, ITitleScene, ITitleServerList
{
    public const string LoginPlatformKey = NetWiring.LoginPlatformKey;
    public const string ServerNumberKey = "connect_server_number";
    public const string GuestIdKey = "guestID";
    public const string IntroCheckKey = "intro_check_";
    public const string InstallEventKey = "install_event_logged";
    public const int MaxServerRows = 30;

    public enum E_Step
    {
        NONE = 0,
        AGREEMENT = 1,
        SELECTING_LANGUAGE = 2,
        GET_SERVER_INFO = 3,
        WAIT_SERVER_INFO = 4,
        SELECTING_SERVER = 5,
        SELECTING_LOGIN_PLATFORM = 6,
        WAITING_PLATFROM_CHOICE = 7,
        CONNECTING_LOGIN_PLATFORM = 8,
        CONNECTING_GAME_SERVER = 9,
    }

    public SceneObject? obj_agree;
    public PopChoiceLanguage? PopLanguage;
    public SceneObject? obj_notice;
    public PopReboot? popReboot;
    public PopLoginError? popLoginError;
    public SceneObject? obj_touch_the_screen;
    public Label? lb_version;
    public SceneObject? objPopServerSelect;
    public Label? lb_serverselect_title;
    public readonly List<ServerListSlot> objServerListGrid = new();
    public SceneObject? objGoogleLogin;
    public SceneObject? objGameCenter;
    public SceneObject? objLoginPlatformSelector;
    public Label? lb_LoginPlatfrom_Desc;
    public Label? lb_LoginPlatfrom_Warning;
    public SceneObject? objSwitchPlatform;
    public PopSubFunc? objPopExit;
    public SceneObject? obj_login_btn;

    // The login button's and the guest login's captions, in the language of the moment (the other login kinds are product names).
    private Label? _loginCaption, _guestCaption;
    public ServerListSlot? currentMyServerSlot;

    /// <summary>The server list's panel, sized to the rows shown.</summary>
    public SpriteWidget? spr_serverListBack;
    public SceneObject? obj_TitleUI;

    /// <summary>The localized title picture over the default one; shown only when the language has one.</summary>
    public TextureWidget? tex_Title;

    /// <summary>The fade-in over the title, hidden when its animation ends.</summary>
    public SceneObject? fadeIn;

    public const float FadeInSeconds = 0.6f;
    public const string BgmClipPath = "Sounds/title_bgm";
    public const string ClickClipPath = "Sounds/click";

    public AudioSource? au;
    public AudioClip? clickSound;
    public AudioClip? BGMClip;

    /// <summary>The row of progress dots the login chain lights while the title is enabled.</summary>
    public Transform? tr_Load_DIa;
    public LineMsg? cLineMsg;
    public PopInput? cPopInput;
    public Label? lb_ServerChioce;
    public Label? lb_ServerState;

    /// <summary>The title music's credit.</summary>
    public Label? lb_BGM_MAKER;

    public E_Step eStep;
    public string m_strLoginPlatform = string.Empty;
    public bool bTryLogin_ios;
    public bool isChangeCharacter;
    public bool bCheckNotPickServer = true;

    /// <summary>Opens the character choice once the account list arrived; the character popup sets it.</summary>
    public static Action<TitleScene>? OpenCharacterChoice
    {
        get => GameContext.Current.Get<HandOver>().openCharacterChoice;
        set => GameContext.Current.Get<HandOver>().openCharacterChoice = value;
    }

    private sealed class HandOver
    {
        public Action<TitleScene>? openCharacterChoice;
    }

    /// <summary>The lobby beside the title, hidden until the hand-over.</summary>
    public Game.Lobby.MainScene? main;

    public IMainScene? main_ => main;

    /// <summary>True once the account list opened the character choice.</summary>
    public bool bCharacterListShown { get; private set; }

    private static KeyValueStore? Prefs => World.Current.Settings;

    protected override void Awake()
    {
        SetTexture();

        // Hidden first either way: back from a battle the lobby takes over at once, and these would
        // stay drawn over it.
        obj_touch_the_screen?.SetActive(false);
        objLoginPlatformSelector?.SetActive(false);
        objPopServerSelect?.SetActive(false);
        if (BHRecvManager.Instance.bnextScene)
        {
            SetFadeOut();
            return;
        }

        SetFadeIn();
        PatchManager.Instance.Init();
        if (Prefs?.HasKey(PopChoiceLanguage.ChosenKey) == true || Tools.PTestManager.bDirectLogin)
        {
            eStep = E_Step.GET_SERVER_INFO;
            obj_agree?.SetActive(false);
            PopLanguage?.SceneObject.SetActive(false);
        }
        else
        {
            eStep = E_Step.SELECTING_LANGUAGE;
            PopLanguage?.OpenUI();
        }

        UIText.Set(lb_version, "v" + GX.gd.strClientVersion);
        objGoogleLogin?.SetActive(true);
        objGameCenter?.SetActive(false);
        if (Prefs is { } prefs && prefs.HasKey(GuestIdKey))
        {
            prefs.SetString(LoginPlatformKey, "GUEST");
            prefs.DeleteKey(GuestIdKey);
            prefs.Save();
        }

        InitLanguage();
    }

    protected override void Start()
    {
        // The requests of this scene show its own connecting overlay.
        PopConnecting.Instance.FindAndSetConnectingObject();

        // Back from a battle the lobby took over in Awake; the title's start steps would hide it again.
        if (!bLobbyStarted)
        {
            StartSteps();
        }
    }

    protected override void OnEnable()
    {
        BHRecvManager.tr_load_dia = tr_Load_DIa;
        PatchManager.Instance.SetTitleScene(this);
    }

    protected override void OnDestroy() => cPopInput?.OnDestroyMat();

    protected override void OnDisable()
    {
        if (BHRecvManager.tr_load_dia == tr_Load_DIa)
        {
            BHRecvManager.tr_load_dia = null;
        }
    }

    protected override void Update()
    {
        // Once the lobby runs beside the title, the back key is the lobby's (it waits while a result asks
        // for a choice); taking it here as well would close a second popup with the same press.
        if (World.Current.FindService<InputState>() is { BackPressed: true } && main is not { IsActiveAndEnabled: true })
        {
            if (GX.gd.IsConnecting() || obj_notice?.ActiveSelf == true)
            {
                return;
            }

            if (!PopStack.IsEmpty())
            {
                PopStack.Close();
                return;
            }
        }

        switch (eStep)
        {
            case E_Step.GET_SERVER_INFO:
                GX.gd.bReceivedAllInfo = false;
                eStep = E_Step.WAIT_SERVER_INFO;
                ZIRizoVozoror.Instance.BHServerGetServerInformation();
                break;
            case E_Step.SELECTING_LOGIN_PLATFORM:
                objPopServerSelect?.SetActive(false);
                obj_touch_the_screen?.SetActive(false);
                objSwitchPlatform?.SetActive(false);
                eStep = E_Step.WAITING_PLATFROM_CHOICE;
                ConnectMultiPlatformLoginSelecting();
                break;
            case E_Step.CONNECTING_LOGIN_PLATFORM:
                obj_touch_the_screen?.SetActive(false);
                eStep = E_Step.CONNECTING_GAME_SERVER;
                ZIRizoVozoror.Instance.BHServerGetServerNotice();
                if (GX.pd.bgmVolume > 0f)
                {
                    au?.PlayOneShot(clickSound);
                }

                break;
            case E_Step.CONNECTING_GAME_SERVER when GX.gd.bReceivedAllInfo:
                eStep = E_Step.NONE;
                IsOpenNoti();
                break;
        }
    }

    public void SetStep(E_Step step) => eStep = step;

    /// <summary>Shows the stored server, if the list still has it, in the current-server row.</summary>
    public void ReceiveServerList()
    {
        if (Prefs is { } prefs && prefs.HasKey(ServerNumberKey))
        {
            int stored = prefs.GetInt(ServerNumberKey);
            var match = GX.pd.tServerList?.FirstOrDefault(s => s.server_index == stored);
            if (match is not null)
            {
                currentMyServerSlot?.InitListSlot(match);
                bCheckNotPickServer = false;
            }
        }

        obj_login_btn?.SetActive(true);
    }

    public void SetUIMessage(string strMessage)
    {
    }

    public void SetTexture()
    {
        var texture = TextureManager.Instance.GetTexture("Title");
        if (tex_Title is not null)
        {
            tex_Title.TexturePath = texture?.Path;
            tex_Title.SceneObject.SetActive(texture is not null);
        }
    }

    public void SetFadeIn() => fadeIn?.SetActive(true);

    /// <summary>The end of the fade-in's animation.</summary>
    public void FinishedFadeIn() => fadeIn?.SetActive(false);

    public void PlayBGM()
    {
        if (au is null)
        {
            return;
        }

        au.Volume = GX.pd.bgmVolume;
        if (GX.pd.bgmVolume > 0f && BGMClip is not null)
        {
            au.Clip = BGMClip;
            au.Loop = true;
            au.Play();
        }
    }

    /// <summary>
    /// The account page changed character: the title comes back with the stored login kind and
    /// server, runs its start steps again and goes on to a fresh account list.
    /// </summary>
    public void SetChangeCharacter()
    {
        GX.gd.bReceivedAllInfo = false;
        SceneObject.SetActive(true);
        obj_TitleUI?.SetActive(true);
        tr_Load_DIa?.SceneObject.SetActive(true);
        isChangeCharacter = true;
        StartSteps();
        ReceiveServerList();
        if (cPopInput is not null)
        {
            cPopInput.IsLoading = false;
        }
    }

    public void ActiveSelectingObjects()
    {
        obj_touch_the_screen?.SetActive(true);
        if (GX.pd.tServerList is not null && currentMyServerSlot?.GetServerData() is { } current)
        {
            currentMyServerSlot.InitListSlot(current);
        }
    }

    public void ViewServerListSlot()
    {
        if (objPopServerSelect is null || objPopServerSelect.ActiveSelf || Tools.PTestManager.bDirectLogin)
        {
            return;
        }

        foreach (var row in objServerListGrid)
        {
            row.SceneObject.SetActive(false);
        }

        var servers = GX.pd.tServerList ?? [];
        int last = -1;
        for (int i = 0; i < Math.Min(Math.Min(servers.Length, MaxServerRows), objServerListGrid.Count); i++)
        {
            objServerListGrid[i].SceneObject.SetActive(true);
            objServerListGrid[i].InitListSlot(servers[i]);
            last = objServerListGrid[i].SceneObject.ActiveSelf ? i : last;
        }

        FitServerList(last);

        objPopServerSelect.SetActive(true);
        InitLanguage();
    }

    // The panel keeps its top (over the heading) and ends a margin under the last open row.
    private void FitServerList(int lastRow)
    {
        if (spr_serverListBack is not { } back || lastRow < 0)
        {
            return;
        }

        var row = objServerListGrid[lastRow];
        float top = back.Transform.LocalPosition.Y + (back.Height / 2f);
        float bottom = row.Transform.LocalPosition.Y - (row.GetComponent<SpriteWidget>()!.Height / 2f) - ServerListMargin;
        back.Height = top - bottom;
        back.Transform.LocalPosition = back.Transform.LocalPosition with { Y = (top + bottom) / 2f };

        // The list stands under the title's wordmark, so the logo stays whole; one too long to fit
        // there rises as far as it must, up to the top of the screen.
        if (objPopServerSelect is { } list)
        {
            float y = Math.Min(0f, Math.Max(ServerListDrop, ServerListLowest - bottom));
            list.Transform.LocalPosition = list.Transform.LocalPosition with { Y = y };
        }
    }

    /// <summary>How far under its panel's built place the server list stands: its panel's top (310) at <see cref="LogoBottom"/>.</summary>
    public const float ServerListDrop = LogoBottom - 310f;

    private const float ServerListMargin = 30f;

    /// <summary>Where the title picture's wordmark ends (UI units from the centre, up positive); nothing of the server list is drawn above it when the list fits below.</summary>
    public const float LogoBottom = 110f;

    // The lowest the server list's panel may reach: a margin over the screen's bottom edge.
    private const float ServerListLowest = -340f;

    public void SetReadySelectServer(T_WEB_SERVER_LIST? tServerData) => currentMyServerSlot?.InitListSlot(tServerData);

    public void OnClickSelectServer()
    {
        if (eStep == E_Step.SELECTING_SERVER)
        {
            ViewServerListSlot();
        }
    }

    public void OnClickLogin()
    {
        if (eStep == E_Step.SELECTING_SERVER && currentMyServerSlot?.GetServerData() is { } server)
        {
            obj_login_btn?.SetActive(false);
            SetSelectServer(server);
        }
    }

    public void OnClickExit() => PopReboot.Quit();

    public void SetSelectServer(T_WEB_SERVER_LIST tServerData)
    {
        currentMyServerSlot?.SceneObject.SetActive(false);
        GX.pd.SetServerURL(tServerData.server_url);
        GX.pd.tConnectServer = tServerData;
        eStep = E_Step.SELECTING_LOGIN_PLATFORM;
        SaveString(null, tServerData.server_index);
        LogoScene.Managers.SendAttributionEvent("af_server_select");
    }

    public void ConnectMultiPlatformLoginSelecting()
    {
        m_strLoginPlatform = Prefs?.HasKey(LoginPlatformKey) == true ? Prefs.GetString(LoginPlatformKey) : string.Empty;
        switch (m_strLoginPlatform)
        {
            case "GOOGLE":
                OnClickGoogleLogin();
                break;
            case "FACEBOOK":
                OnClickSocialLogin();
                break;
            case "GAMECENTER":
                OnClickGameCenterLogin();
                break;
            case "GUEST":
                OnClickGuestLogin();
                break;
            default:
                objLoginPlatformSelector?.SetActive(true);
                InitLanguage();
                break;
        }
    }

    public void OnClickSwitchPlatform()
    {
        SaveString("", null);
        objSwitchPlatform?.SetActive(false);
        m_strLoginPlatform = string.Empty;
        GX.pd.login_id = string.Empty;
        SignOutAll();
        eStep = E_Step.SELECTING_LOGIN_PLATFORM;
    }

    public void OnClickGoogleLogin()
    {
        BeginLogin();
        PlatformServices.SignIn.SignIn(E_SignInKind.GOOGLE, (ok, reason) =>
        {
            if (ok)
            {
                SaveString("GOOGLE", null);
                SetUniqueID(PlatformServices.SignIn.UserId(E_SignInKind.GOOGLE));
                return;
            }

            if (!string.IsNullOrEmpty(reason))
            {
                ZIRizoVozoror.Instance.BHApiInsertClientLog("ERROR_FAILED_LOGIN reason : " + reason, BHDEFINE.TABLE_STRING_NONE);
                OpenLoginFailure();
                return;
            }

            CancelledLogin();
        });
    }

    public void OnClickSocialLogin()
    {
        BeginLogin();
        var social = BHSocialLogin.Instance;
        social.LoginCallBack = CallBackSocialLogin;
        if (social.IsLogin())
        {
            SaveString("FACEBOOK", null);
            SetUniqueID(social.GetUserGameID());
        }
        else
        {
            social.Login();
        }
    }

    public void CallBackSocialLogin(bool result)
    {
        string id = BHSocialLogin.Instance.GetUserGameID();
        if (result && id.Length > 0)
        {
            SaveString("FACEBOOK", null);
            SetUniqueID(id);
        }
        else if (!result && BHSocialLogin.Instance.LastCancelled)
        {
            CancelledLogin();
        }
        else
        {
            OpenLoginFailure();
        }
    }

    public void OnClickGameCenterLogin()
    {
        BeginLogin();
        SaveString("GAMECENTER", null);
        var signIn = PlatformServices.SignIn;
        if (signIn.IsSignedIn(E_SignInKind.GAMECENTER))
        {
            SetUniqueID(signIn.UserId(E_SignInKind.GAMECENTER));
            return;
        }

        bTryLogin_ios = true;
        signIn.SignIn(E_SignInKind.GAMECENTER, (ok, reason) => CallBackGameCenterLogin(ok, !ok && string.IsNullOrEmpty(reason)));
    }

    public void CallBackGameCenterLogin(bool result) => CallBackGameCenterLogin(result, cancelled: false);

    private void CallBackGameCenterLogin(bool result, bool cancelled)
    {
        if (!bTryLogin_ios)
        {
            return;
        }

        bTryLogin_ios = false;
        if (!result)
        {
            SaveString("", null);
            if (cancelled)
            {
                CancelledLogin();
            }
            else
            {
                OpenLoginFailure();
            }

            return;
        }

        if (Prefs?.GetString(LoginPlatformKey) == "GAMECENTER")
        {
            SaveString("GAMECENTER", null);
            SetUniqueID(PlatformServices.SignIn.UserId(E_SignInKind.GAMECENTER));
        }
    }

    public void OnClickGuestLogin()
    {
        BeginLogin();
        SaveString("GUEST", null);
        SetUniqueID(NetServices.DeviceUniqueIdentifier());
    }

    // The player closed the sign-in: nothing failed, so no failure dialog; the kinds are offered again.
    private void CancelledLogin()
    {
        objLoginPlatformSelector?.SetActive(true);
        InitLanguage();
    }

    /// <summary>The failure dialog's button: back to the login-kind chooser, signed out of the social services.</summary>
    public void ErrorPopClose()
    {
        objPopExit?.SceneObject.SetActive(false);
        SignOutAll();
        objLoginPlatformSelector?.SetActive(true);
        InitLanguage();
    }

    /// <summary>The common end of every login kind: the account list of this login id.</summary>
    /// <remarks>
    /// An id that is missing (a device without its identifier, a sign-in that gave none) would put
    /// every such player on one shared account: it fails like a sign-in instead, and nothing is sent.
    /// </remarks>
    public void SetUniqueID(string? strPlatformID)
    {
        if (string.IsNullOrWhiteSpace(strPlatformID))
        {
            Log.Warning("Sign-in gave no account id: the login is refused.");
            OpenLoginFailure();
            return;
        }

        GX.pd.login_id = strPlatformID;
        objLoginPlatformSelector?.SetActive(false);
        obj_touch_the_screen?.SetActive(false);
        BHRecvManager.Instance.callback_account_get_account_list = CallbackGetAccountList;
        ZIRizoVozoror.Instance.BHAccountGetAccountList();
    }

    public void CallbackGetAccountList(T_WEB_ACCOUNT_GET_ACCOUNT_LIST rdata)
    {
        GX.pd.tAccount_list = rdata;
        GX.pd.account_otp = rdata.account_otp ?? string.Empty;
        MgrTime.Instance.SetServerTime(rdata.server_tick);
        OpenPopinput();
    }

    public void OpenPopinput()
    {
        bCharacterListShown = true;
        OpenCharacterChoice?.Invoke(this);
        currentMyServerSlot?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the server notice when it is meant for this platform, else starts the lobby.</summary>
    public void IsOpenNoti()
    {
        var notice = GX.pd.m_tServerNotice;
        string target = notice?.target_platform?.ToLowerInvariant() ?? string.Empty;
        if (notice is not null && !string.IsNullOrEmpty(notice.notice_desc) && target is "all" or "android")
        {
            obj_notice?.SetActive(true);
            return;
        }

        // The character choice leaves the stack here, so the lobby's clearing of the stack does not
        // run its close, which would send the title back to server selection.
        if (cPopInput is { } pop)
        {
            PopStack.Remove(pop);
            pop.SceneObject.SetActive(false);
        }

        SetFadeOut();
    }

    public void SetFadeOut()
    {
        bLobbyStarted = true;
        // The login chain is over: its marks would otherwise stay drawn over the lobby's bottom bar.
        tr_Load_DIa?.SceneObject.SetActive(false);
        main?.Init();
    }

    /// <summary>True once the title handed over to the lobby.</summary>
    public bool bLobbyStarted { get; private set; }

    public void InitLanguage()
    {
        UIText.SetKey(lb_LoginPlatfrom_Desc, "TXT_LOGIN_PLATFORM_DESC");
        UIText.SetKey(lb_LoginPlatfrom_Warning, "TXT_LOGIN_PLATFORM_WARNING");
        UIText.SetKey(_loginCaption, "TXT_LOGIN_BUTTON");
        UIText.SetKey(_guestCaption, "TXT_LOGIN_GUEST");
        UIText.SetKey(lb_serverselect_title, "TXT_SERVER_SELECT_TITLE");
        UIText.SetKey(lb_ServerChioce, "TXT_SERVER_SELECT");
        UIText.Set(lb_ServerState, string.Empty);
        UIText.Set(lb_BGM_MAKER, "BGM - " + UIText.Get("TXT_BGM_ARTIST"));
    }

    public void ConnectGameServer() => eStep = E_Step.CONNECTING_GAME_SERVER;

    private void StartSteps()
    {
        main?.SceneObject.SetActive(false);
        BHPush.Instance.Init();
        GX.pd.GetDamageLabelOption();
        if (Prefs is { } prefs && prefs.GetInt(InstallEventKey) == 0)
        {
            PlatformServices.Push.LogEvent("app_installed");
            prefs.SetInt(InstallEventKey, 1);
            prefs.Save();
        }

        if (Prefs?.GetInt(GameData.IntroCheckKey) is not (null or 0))
        {
            PlayBGM();
            obj_TitleUI?.SetActive(true);
        }
        else
        {
            if (au is not null)
            {
                au.Clip = BGMClip;
            }

            obj_TitleUI?.SetActive(false);
            // Under the title's widgets' root, so the film is drawn over them.
            GX.gd.ShowIntro(obj_TitleUI?.Transform.Parent ?? SceneObject.Transform, () => obj_TitleUI?.SetActive(true));
        }

        currentMyServerSlot?.SceneObject.SetActive(false);
        if (isChangeCharacter)
        {
            isChangeCharacter = false;
            eStep = E_Step.SELECTING_LOGIN_PLATFORM;
            InitLanguage();
        }
    }

    private void BeginLogin()
    {
        LogoScene.Managers.SendAttributionEvent("af_account_select");
        objLoginPlatformSelector?.SetActive(false);
    }

    private void OpenLoginFailure() =>
        objPopExit?.OpenUI("#ui_month_001", string.Empty, "TXT_LOGIN_FAIL", "TXT_OK", null);

    private static void SignOutAll()
    {
        var social = BHSocialLogin.Instance;
        if (social.IsLogin())
        {
            social.Logout();
        }

        if (PlatformServices.SignIn.IsSignedIn(E_SignInKind.GOOGLE))
        {
            PlatformServices.SignIn.SignOut(E_SignInKind.GOOGLE);
        }
    }

    // Stores the login kind and/or the server number, then saves the store.
    private static void SaveString(string? loginPlatform, int? serverNumber)
    {
        if (Prefs is not { } prefs)
        {
            return;
        }

        if (loginPlatform is not null)
        {
            prefs.SetString(LoginPlatformKey, loginPlatform);
        }

        if (serverNumber is { } number)
        {
            prefs.SetInt(ServerNumberKey, number);
        }

        prefs.Save();
    }
}
