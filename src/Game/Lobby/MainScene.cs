using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Lobby.Tutorial;
using Game.Net;
using static Game.Net.BHDEFINE;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Lobby;

/// <summary>
/// The lobby's controller. It stays hidden beside the title until the title hands over and calls
/// <see cref="Init"/>, which runs the whole start sequence: set-up, the silent refresh and the lobby
/// data request, the opening fade and the camera's fall onto the world map, whose end opens the
/// frame and the popup queue. Every frame it takes the back key and polls the guild chat; back from
/// a long absence it sends the player to the title.
/// </summary>
public sealed partial class MainScene : Component, IMainScene, INoticeLobby, IPopLobby, IForegroundLobby, ISceneUI, IToolTipHost, IBgmOwner
{
    /// <summary>The tuning row of the absence limit in seconds.</summary>
    public const int LongPauseRow = 97;

    /// <summary>Seconds of lobby time between guild chat polls.</summary>
    public const float GuildChatPollSeconds = 30f;

    /// <summary>The goods name of gold, for the screens that show a bare amount.</summary>
    public const string GoldNameKey = "#goods_name_001";

    public const string AdPackageCountKey = "go_main_count_adPackage";

    // Sound.
    public AudioSource? audioSource;
    public AudioClip? BGM;

    // Parts of the scene.
    public SceneObject? title;
    public TitleScene? titleScene;
    public PreLoader? preLoader;
    public Loading? cLoading { get; set; }
    public PopupManager? pop;
    public LineMsg? cLineMsg;
    public PushMsg? cPushMsg;
    public SceneObject? cPopHeroInfo;
    public SceneObject? btnMessageBox;
    public InterfaceAnim? interfaceAnim;

    InterfaceAnim? IMainScene.interfaceAnim => interfaceAnim;
    public ForegroundManager? foregroundMgr;
    public BackgroundManager? backgroundMgr;
    public UI_MenuButtons? UIBtn_Interface;
    public PopSubFunc? popExit;
    public PopReboot? popReboot;
    public Transform? tr_rewardLayer { get; set; }
    public Transform? tr_topPanel;
    public Label? txt_ver;

    /// <summary>The lobby's screenshot and share.</summary>
    public Bridges.BHCapture? cCapture;

    /// <summary>The share panel that screens showing what the player got put up and take down.</summary>
    public Bridges.ShareObject? cShare;

    /// <summary>The community page's popup.</summary>
    public Bridges.BHWebView? cWebView;

    // Badge objects.
    public SceneObject? noti_title, noti_benefit, noti_attend, noti_chat, noti_month, noti_post, noti_randombox, noti_hero_info,
        noti_collect, noti_guild, noti_vchieve, noti_extraction, noti_material, noti_equip, noti_friend, noti_relic, noti_box, noti_skill;

    // State.
    public float pausedTime;
    public float m_fGuildChattingCheck;
    public Game.Battle.Flow.Status.UnitData heroSkillHeroData = new();

    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Popup states opened from the menu that have no popup yet, each logged once.</summary>
    public readonly HashSet<E_PopupState> missingPopups = new();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    /// <summary>The start sequence; called by the title only.</summary>
    public void Init()
    {
        // 1. Show the lobby and its music; hide the title.
        SceneObject.SetActive(true);
        if (audioSource is not null && BGM is not null)
        {
            audioSource.Clip = BGM;
            PlayBGM();
        }

        title?.SetActive(false);

        // 2. Set-up.
        SceneObject.World.TargetFrameRate = pd.nGameFrame;
        NoticeManager.Instance.SetMainScene(this);
        PopConnecting.Instance.FindAndSetConnectingObject();
        SceneObject.World.Clock.TimeScale = 1f;
        PopStack.Init();
        UIText.Set(txt_ver, "v" + gd.strClientVersion);
        pd.LoadAvatarAttEffect();
        pd.InitCustomClips();
        pop?.Init();
        cPopHeroInfo?.GetComponent<Game.Companions.PopHeroInfo>()?.ResetInit();
        Make();
        PopAnimCtrl.isAnimLock = false;
        CountAdPackageStart();
        RefreshUI_BtnBeginnerBenefit();
        interfaceAnim?.Init();

        // 3. Start.
        gd.curScene = E_SceneType.MAIN;
        StartContents();
        RefreshUI_UserTitle();
        SetLobbyGuildEmblem();
        NoticeManager.Instance.RefreshNoti();
        gd.GetShotQuakeOption();
        gd.InitBillingSystem();
        SetRefund();
        if (audioSource is not null && BGM is not null)
        {
            audioSource.Volume = pd.bgmVolume;
        }

        // 4. The lobby data, with the overlay: always after the refresh.
        BHRecvManager.Instance.callback_account_init_lobby = CallbackInitLobbyData;
        ZIRizoVozoror.Instance.BHAccountInitLobbyData();

        // 5.
        ObjectPool.Instance.ResetPool();
        IsStarted = true;
    }

    /// <summary>The contents start: names, the silent refresh, the frame off-screen, the opening fade and the fall.</summary>
    private void StartContents()
    {
        SetUIHeroName();
        BHRecvManager.Instance.callback_account_refresh_lobby = CallbackRefreshLobby;
        ZIRizoVozoror.Instance.BHAccountRefreshLobby();
        interfaceAnim?.ResetInterface();
        if (interfaceAnim?.guidePanel is { } guide)
        {
            guide.Alpha = 0f;
        }

        foregroundMgr?.OpenFade();
        if (backgroundMgr is not null)
        {
            backgroundMgr.onCompleteFallGround = OnCompleteFallGround;
            backgroundMgr.SceneObject.SetActive(true);
            backgroundMgr.InitializedViewMain();
        }
        else
        {
            OnCompleteFallGround();
        }

        HideHeroUntilFall();
    }

    /// <summary>The ticker's line at the lobby's start while boxes wait in the box storage.</summary>
    public const string BoxesWaiting = "#ui_guide_036";

    /// <summary>The fall's end: the tutorial check, the popup queue, the frame and guide opened, the hero faded in.</summary>
    public void OnCompleteFallGround()
    {
        TutorialManager.Instance.CheckLobbyTutorial(tr_topPanel, E_TutorialStartType.MAIN);
        if (!gd.isTutor && pd.GetBoxListCount() > 0)
        {
            ShowLine(BoxesWaiting); // the gear won waits unopened; say where, beside the box button's dot
        }

        ShowStuffs();
        interfaceAnim?.OpenAllInterface();
        interfaceAnim?.OpenGuidePanel();
        SetHeroFadeIn();
        DriveInVehicle();
        OpenManager.Instance.UpdateUI();
        pd.isStartSkyCameraAni = false;
    }

    /// <summary>The lobby's data: the account takes it, then the members' aircraft fill the sky.</summary>
    public void CallbackInitLobbyData(T_WEB_ACCOUNT_INIT_LOBBY rdata)
    {
        pd.SetLobbyDataFirst(rdata);
        RebuildGuildSky();
    }

    /// <summary>The members' aircraft in the sky, rebuilt from the account's list.</summary>
    public void RebuildGuildSky() => backgroundMgr?.objGuildMemberAircraftManager?.InitalizedGuildMemberAircraft();

    /// <summary>A lobby refresh; the reply layer stored the user record already.</summary>
    public void CallbackRefreshLobby(T_WEB_ACCOUNT_REFRESH_LOBBY rdata)
    {
        if (PatchManager.CheckNeedDataPatch(rdata.patch_version, popReboot))
        {
            return;
        }

        if (rdata.tbl_server_message is { Length: > 0 } messages)
        {
            pd.n64LastSMessageIndex = messages[0].message_index;
            pd.AddServerMessage(messages);
        }

        if (rdata.tbl_global_guild_list is not { Length: > 0 } guilds)
        {
            pd.SetMyGuildInfoData(null);
        }
        else
        {
            pd.SetMyGuildInfoData(guilds[0]);
            pd.SetLastGuildChattingIndex(rdata.last_chatting_index);
            if (rdata.tbl_global_guild_member_list is { Length: > 0 } members)
            {
                pd.SetMyGuildMemberData(members[0]);
            }
        }

        if (rdata.tbl_user is not null)
        {
            pd.SetUser(rdata.tbl_user);
            if (pd.user_title == -1)
            {
                pd.user_title = PersistData.DefaultUserTitle;
            }
        }

        pd.nNewMailCount = rdata.new_mail_count;
        // The calendar and its day too: a day that turns while the game runs moves them as a new sign-in would.
        pd.attendGroup = rdata.attend_group;
        pd.attendDay = rdata.attend_day;
        pd.isAttendReward = rdata.attend_reward == 1;
        pd.attendAccumulate = rdata.attend_accumulate;
        pd.attendAccumulateReward = rdata.attend_accumulate_reward;
        pd.bguild_request_user = rdata.guild_request_user_count > 0;
        pd.abyss_ranking_reward_flag = rdata.abyss_ranking_reward_flag == 0;
        pd.total_reward_flag = rdata.total_reward_flag == 0;
        MgrTime.Instance.SetEndTime_hot_time_event(rdata.tbl_server_event_add_goods_list);
        pd.SetShopPackageList_at_first(rdata.tbl_server_shop_limit_list);
        SetLobbyGuildEmblem();
        SetGuildBuffView();
        RebuildGuildSky();
        RefreshUI();
    }

    /// <summary>The contents start again after a nation is chosen: names, refresh, fade and fall, queue, figure, title, emblem, pages.</summary>
    public void RefreshSelectKindomData()
    {
        StartContents();
        ShowStuffs();
        SetUIHeroLevel();
        RefreshUI_UserTitle();
        SetLobbyGuildEmblem();
        SetHeroPosition(E_HeroPosition.MAIN);
        SetPage();
        SetMainHero();
    }

    /// <summary>Sends the lobby refresh with this lobby's handler (a full-screen popup closed).</summary>
    public void RefreshLobby()
    {
        BHRecvManager.Instance.callback_account_refresh_lobby = CallbackRefreshLobby;
        ZIRizoVozoror.Instance.BHAccountRefreshLobby();
    }

    /// <summary>Title, portrait, captions, greeting and every badge.</summary>
    public void RefreshUI()
    {
        RefreshUI_UserTitle();
        SetUIPortraitEdge();
        UIBtn_Interface?.Refresh_Btn_Language();
        NoticeManager.Instance.RefreshNoti();
    }

    protected override void Update()
    {
        RefreshUI_BenefitRemainTime();
        // The greeting line (a server's notice, the offers' title) and the name under the hero are the
        // bare lobby's: they do not show through or over a popup.
        bool bare = PopStack.IsEmpty();
        UIBtn_Interface?.lb_main_hello?.SceneObject.SetActive(bare);
        txt_nameSmall?.SceneObject.SetActive(bare);
        if (!BackKey())
        {
            return;
        }

        if (gd.isTutor || popReboot is { IsEndingSession: true })
        {
            return; // a restart waits: a poll now would only be refused and its error cover the notice
        }

        GuildChatPoll(Time.DeltaTime);
    }

    /// <summary>The back key; false when the rest of the frame's work waits (a tutorial, the gate, a result panel, the fade).</summary>
    private bool BackKey()
    {
        if (gd.isTutor || gd.IsConnecting() || pop?.IsPopEscapeLock == true || foregroundMgr?.IsFadeShown == true)
        {
            return false;
        }

        if (SceneObject.World.FindService<InputState>() is not { BackPressed: true })
        {
            return true;
        }

        if (!PopStack.IsEmpty())
        {
            PopStack.Close();
            NoticeManager.Instance.RefreshNoti();
            return false;
        }

        if (popExit is not null && !popExit.SceneObject.ActiveSelf)
        {
            popExit.OpenUI("#ui_exit_001", "#ui_exit_002", null, "#ui_common_001", "#ui_common_002");
        }

        return true;
    }

    /// <summary>Gathers lobby time and polls the last guild chat index every 30 s, held while a new chat waits or the chat is open.</summary>
    public void GuildChatPoll(float deltaTime)
    {
        var guild = pd.GetMyGuildInfoData();
        if (guild is not null && (pd.GetGuildNewChatting() || pd.bIsPopGuildChattingOpen))
        {
            return;
        }

        m_fGuildChattingCheck += deltaTime;
        if (m_fGuildChattingCheck <= GuildChatPollSeconds)
        {
            return;
        }

        m_fGuildChattingCheck = 0f;
        BHRecvManager.Instance.callback_guild_get_last_chatting = CallBackGuildLastChatting;
        ZIRizoVozoror.Instance.BHGuildGetGuildLastChattingIndex(guild?.guild_uid ?? -1);
    }

    /// <summary>The poll's reply: a newer chat lights the chat badges; a newer server message sends a refresh.</summary>
    public void CallBackGuildLastChatting(T_WEB_GUILD_GET_LAST_CHATTING rdata)
    {
        if (rdata.last_chatting_index > 0 && rdata.last_chatting_index > pd.GetLastGuildChattingIndex())
        {
            pd.SetNewGuildChatting(true);
            NoticeManager.SetActiveNoti(noti_chat, true);
            NoticeManager.SetActiveNoti(noti_guild, true);
        }

        if (pd.n64LastSMessageIndex < rdata.last_view_message)
        {
            RefreshLobby();
        }
    }

    /// <summary>Back from a long absence (tuning row 97, seconds): the restart popup.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            pausedTime = Time.RealtimeSinceStartup;
            return;
        }

        if (!float.TryParse(gd.GetGlobalDB(LongPauseRow), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float limit))
        {
            return;
        }

        if (Time.RealtimeSinceStartup - pausedTime >= limit)
        {
            popReboot?.SetAndOpenPopUp(UIText.Get("#convert_name_160"), UIText.Get("TXT_LONG_TIME_SLEEP"), EWebErrorLevel.GOTO_TITLE_SCENE);
        }
    }

    /// <summary>The engine's pause notice, for tests and hosts that call it by hand.</summary>
    public void NotifyApplicationPause(bool pause) => OnApplicationPause(pause);

    public void PlayBGM()
    {
        if (pd.bgmVolume > 0f && audioSource is not null && audioSource.Clip is not null)
        {
            audioSource.Volume = pd.bgmVolume;
            audioSource.Play();
        }
    }

    public void StopBGM() => audioSource?.Stop();

    // The tune on the music source: the sky of the lobby's start puts its own there.
    AudioClip? IBgmOwner.BGMClip
    {
        get => audioSource?.Clip;
        set
        {
            if (audioSource is not null)
            {
                audioSource.Clip = value;
            }
        }
    }

    /// <summary>The exit question's yes: the alternative store's adapter is shut down on its edition, then the program quits.</summary>
    public void OnExit()
    {
        if (gd.platformType == PlatformType.ONESTORE)
        {
            Game.Bridges.AltStoreBilling.Instance.Exit();
        }

        PopReboot.Quit();
    }

    /// <summary>The closing fade, then "PVPScene" through the loading scene.</summary>
    public void LoadPvpScene() => foregroundMgr?.CloseFadeScene(GameData.PvpSceneName);

    public void OnClickManageMakeEquip() => OpenPopup(E_PopupState.POP_CREATE);

    public void OnClickManageDungeon()
    {
        if (pop?.popState != E_PopupState.POP_DUNGEON)
        {
            OpenPopup(E_PopupState.POP_DUNGEON);
        }
    }

    public void OnClickManageGuild() => ShowLine("TXT_UPDATING");

    /// <summary>Opens a registry state; a state whose popup is not in the game yet opens nothing and is logged once.</summary>
    public void OpenPopup(E_PopupState state)
    {
        if (pop is null)
        {
            return;
        }

        pop.Open(state);
        if (pop.PopupOf(state) is null && missingPopups.Add(state))
        {
            Engine.Diagnostics.Log.Info($"The lobby has no popup for {state} yet.");
        }
    }

    /// <summary>One more lobby start towards the package offer, unless the player stopped it for today.</summary>
    public void CountAdPackageStart()
    {
        if (!gd.IsCheckedStopShoingNoticeTime_AdPackage() && SceneObject.World.Settings is { } store)
        {
            store.SetInt(AdPackageCountKey, store.GetInt(AdPackageCountKey) + 1);
            store.Save();
        }
    }

    /// <summary>A one-second ticker line of a text key.</summary>
    ILineMsg? IMainScene.Ticker => cLineMsg ?? (ILineMsg?)gd.GetLineMsg();

    void IMainScene.ShowPurchaseWait() => preLoader?.Show(PreLoader.E_NetState.NONE, PreLoader.E_Type.RELOAD);

    void IMainScene.HideWait() => preLoader?.Hide();

    public void ShowLine(string key) => (cLineMsg ?? (ILineMsg?)gd.GetLineMsg())?.SetMsg(UIText.Get(key), 1f, 0f);

    // The red dots.
    public SceneObject? GetNoti(NoticeDot dot) => dot switch
    {
        NoticeDot.Attend => noti_attend,
        NoticeDot.Title => noti_title,
        NoticeDot.Month => noti_month,
        NoticeDot.Post => noti_post,
        NoticeDot.Collect => noti_collect,
        NoticeDot.RandomBox => noti_randombox,
        NoticeDot.Benefit => noti_benefit,
        NoticeDot.Equip => noti_equip,
        NoticeDot.Friend => noti_friend,
        NoticeDot.Relic => noti_relic,
        NoticeDot.Skill => noti_skill,
        NoticeDot.HeroInfo => noti_hero_info,
        NoticeDot.Box => noti_box,
        NoticeDot.Guild => noti_guild,
        NoticeDot.Vchieve => noti_vchieve,
        NoticeDot.Extraction => noti_extraction,
        NoticeDot.Material => noti_material,
        NoticeDot.Chat => noti_chat,
        _ => null,
    };

    public bool IsNotiOn(NoticeDot dot) => dot switch
    {
        NoticeDot.Guild => SetGuildAttendNoti() || pd.bguild_request_user,
        NoticeDot.RandomBox => IsFreeRandomBoxTiime(),
        NoticeDot.Attend => pd.isAttendReward,
        NoticeDot.Post => pd.nNewMailCount > 0,
        NoticeDot.Benefit => isShowBtnBenefit && pd.IsBeginnerBenefitNotiOn(Game.MgrTime.Instance.GetCurrentTime()),
        NoticeDot.Month => pop?.cPopMonth is Game.Shop.Month.PopMonth month && month.IsNotiOn_Main(),
        NoticeDot.Equip => gd.NewEquipmentCount > 0,
        NoticeDot.Box => pd.GetBoxListCount() > 0,
        NoticeDot.Skill => pop?.cPopSkill is Game.Companions.PopSkill skills && skills.SetNoti(),
        NoticeDot.Friend => Game.Companions.PopFriend.IsNotiOn_Main(),
        NoticeDot.Relic => pop?.cPopRelic is Game.Items.PopRelic relics && relics.IsNotiOn_Main(),
        NoticeDot.Material => gd.IsCreateMaterial_NotiCheck(NoticeManager.Instance.isNotiOptionOn),
        NoticeDot.Collect => pop?.cPopCollection is Game.Items.Collection.PopCollection book && book.RefreshNoti(),
        NoticeDot.Extraction => Game.Items.PopAlchemy.IsAnyNoti(),
        NoticeDot.Vchieve => Game.Items.Vehicles.PopVehicle.MainNotiCheck(),
        _ => false,
    };

    public bool HasGuild => pd.GetMyGuildInfoData() is not null;

    // The lobby's shared tooltip panel is the registry's.
    GenericToolTip? IToolTipHost.cToolTip => pop?.cToolTip;

    // The lobby's ticker is the one every screen of the lobby reaches through the game data.
    public SceneUIKind SceneKind => SceneUIKind.Lobby;

    LineMsg? ISceneUI.cLineMsg => cLineMsg;

    PushMsg? ISceneUI.cPushMsg => cPushMsg;
}
