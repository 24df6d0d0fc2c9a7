using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Lobby;
using Game.UI;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Battle.View;

/// <summary>
/// The battle HUD (the orchestrator's <c>um</c>): it owns every panel of the battle screen, passes the
/// battle's refreshes on to them, runs the monster and boss HP panel, the time-limit text, the boss
/// warning and the stage fade, slides the HUD in and out, turns the back key into the pause popup,
/// switches sleep mode and keeps the zoom slider with its stored setting. Every panel may be absent
/// and is then skipped. Each operation is also kept in <see cref="record"/>, in order.
/// </summary>
public partial class UIManager : Component, BattleMgrCamera.ICamZoomHud
{
    public const float if_top_y = 250f, if_right_x = 300f, if_bottom_y = 350f;
    public const float SlideTime = 0.5f;
    public const float MonHpShowTime = 3f;
    public const float BossWarningDelay = 1f;
    public const string CamZoomKey = "camZoom";

    /// <summary>The battle orchestrator; the scene's "GameManager" when the scene did not set it.</summary>
    public GameManager? gm;

    public SceneObject? scene_clear;
    public SceneObject? scene_defeat;

    /// <summary>The skeletal fade with the clip "stagestart3".</summary>
    public SkeletonAnimation? Fade_Animation;

    public Slider? camZoomSlider;
    public PopReboot? cPopReboot;
    public PopZoneResult? cPopZoneResult;
    public Loading? cLoading;
    public GameHeroStatusInfo? cGameHeroStatusInfo;
    public GameStageUI? cGameStageUI;
    public GameHeroUI? cGameHeroUI;
    public GameMonUI? cGameMonUI;
    public GameMacroCheck? cGameMacroCheck;
    public GameAloneMode? cGameAloneMode;
    public GameCineMode? cGameCineMode;
    public PopPause? cPopPause;
    public PartialUIAdsGamespeed? cPartialUIAdsGamespeed;

    /// <summary>The speed offer the speed button opens.</summary>
    public Game.Shop.Speed.PopAdsGamespeed? cPopAdsGamespeed;
    public Game.UI.Widgets.GuildBuffView? cGuildBuffView;
    public OpenNoticeGame? cOpenNoticeGame;

    /// <summary>The fader of the whole HUD.</summary>
    public FadeAlpha? cInterfaceAlpha;

    /// <summary>The battle screen's ticker line.</summary>
    public LineMsg? cLineMsg;

    public Transform? tr_uiPanel_order10;

    /// <summary>The help overlay.</summary>
    public SceneObject? obj_tutorial;

    /// <summary>The three HUD groups that slide.</summary>
    public SceneObject? ui_top, ui_right, ui_bottom;

    public bool bPlayingInterface;

    /// <summary>The HUD has been parked once; only then may it slide in.</summary>
    public bool isInitAnim;

    /// <summary>How many back steps the back button allows before its cool-down.</summary>
    public int backstepMaxCount { get; set; }

    /// <summary>The hero's buff icon strip.</summary>
    public BuffIconManager? bufMgr_hero;

    /// <summary>The monster panel's copy strip and the boss strip.</summary>
    public BuffIconManager? bufMgr_mon, bufMgr_boss;

    /// <summary>The hero's skill buttons.</summary>
    public HeroSkillUIManager? skillMgr;

    /// <summary>The monster and boss HP panel.</summary>
    public SceneObject? monHp;

    public UIHpGage? cHpGage;
    public SpriteWidget? spr_mon_hp_fg, spr_mon_hp_mg;

    /// <summary>The boss strip has been handed to a boss unit; cleared when a boss dies.</summary>
    public bool buf_boss;

    public SceneObject? obj_limitTime;
    public Label? txt_limitTime;

    /// <summary>The stage-start, stage-fade and boss-warning cut-ins.</summary>
    public SceneObject? scene_start, scene_stageClear, scene_warning;

    /// <summary>The fight cut-in: the button blocker and its particle.</summary>
    public SceneObject? scene_blockButton;
    public ParticleEmitter? scene_fight;

    public SceneObject? scene_abyss_eff;

    public CallRecord record { get; private set; } = new();

    private bool _mainReservation;

    /// <summary>A return to the lobby is reserved: the stage panel's, kept here while there is none.</summary>
    public bool isMainReservation
    {
        get => cGameStageUI?.isMainReservation ?? _mainReservation;
        set
        {
            _mainReservation = value;
            if (cGameStageUI is not null)
            {
                cGameStageUI.isMainReservation = value;
            }
        }
    }

    private readonly System.Text.StringBuilder _limitText = new(8);

    /// <summary>Whether the HUDs of a world keep their call records: on for the tests that read them, off in the program, where nobody does and a battle's hits would pile up.</summary>
    public sealed class CallRecords
    {
        public bool keep = true;

        public static CallRecords Of(Engine.Hosting.World world) => GameContext.Of(world).Get<CallRecords>();
    }

    protected override void Awake() => record.Enabled = CallRecords.Of(SceneObject.World).keep;

    private E_SceneType BattleScene => gm?.sceneType ?? GX.gd.curScene;

    private static PersistData pd => GX.pd;

    // Start-up: the panels' set-up, each missing one reported.
    protected override void Start()
    {
        gm ??= SceneObject.Find(nameof(GameManager))?.GetComponent<GameManager>();
        camZoomSlider?.ValueChanged.Set(this, nameof(OnCamZoomValue));
        cPartialUIAdsGamespeed?.Init(this);
        if (cPopPause is not null)
        {
            cPopPause.Init(gm);
        }
        else
        {
            Log.Warning("UIManager PopPause is null");
        }

        if (BattleScene is E_SceneType.INTRO or E_SceneType.TEST)
        {
            return;
        }

        InitPanels();
    }

    /// <summary>
    /// Binds the interface's panels to the fight and fills their texts; the start does it in a zone
    /// fight, the developers' sandbox once its own set-up is done.
    /// </summary>
    public void InitPanels()
    {
        Init(cGameHeroStatusInfo, "GameHeroStatusInfo", p => p.Init(gm));
        Init(cGameHeroUI, "GameHeroUI", p => p.Init(gm));
        Init(cGameMonUI, "GameMonUI", p => p.Init(gm));
        Init(cGameStageUI, "GameStageUI", p => p.Init(gm));
        Init(cGameMacroCheck, "GameMacroCheck", p => p.Init(gm));
        Init(cGameAloneMode, "GameAloneMode", p =>
        {
            p.Init(this);
            p.SetAction_CloseUI(RefreshUI_AloneMode);
        });
        Init(cPopZoneResult, "PopZoneResult", p => p.Init(gm!));
        Init(cOpenNoticeGame, "OpenNoticeGame", p => p.Init());
        Fade_Animation?.SceneObject.SetActive(false);
    }

    private static void Init<T>(T? panel, string name, Action<T> init) where T : class
    {
        if (panel is not null)
        {
            init(panel);
        }
        else
        {
            Log.Warning("UIManager " + name + " is null");
        }
    }

    protected override void Update()
    {
        if ((gm?.IsPause() ?? false) || BattleScene == E_SceneType.INTRO)
        {
            return;
        }

        cPartialUIAdsGamespeed?.Update_gamespeed();
        cGameStageUI?.RefreshUI_AutoGoblin();
        if (InputState.Of(SceneObject.World).BackPressed && !BackKey())
        {
            return;
        }

        if (cGameMacroCheck is { SceneObject.ActiveSelf: true })
        {
            gm?.SetPause(true);
        }
    }

    /// <summary>The back key; false when it was ignored, which also skips this frame's challenge check.</summary>
    private bool BackKey()
    {
        if (GX.gd.isTutor || BattleScene == E_SceneType.TEST
            || Fade_Animation is { SceneObject.ActiveSelf: true }
            || cPopZoneResult is { SceneObject.ActiveSelf: true })
        {
            return false;
        }

        if (!(cPopPause?.IsOpened() ?? false) && !pd.IsSleepMode())
        {
            OnClickPause();
        }

        if (obj_tutorial is { ActiveSelf: true })
        {
            obj_tutorial.SetActive(false);
        }

        return true;
    }

    // Refreshes passed on to the panels.
    public virtual void RefreshUI()
    {
        record.Add(nameof(RefreshUI));
        cGameHeroStatusInfo?.RefreshUI();
        cGameHeroUI?.RefreshUI();
        cGameStageUI?.RefreshUI();
        bufMgr_hero?.ResetAllSlot();
    }

    public virtual void ResetData()
    {
        record.Add(nameof(ResetData));
        buf_boss = false;
        InitDash();
        SetLevel();
        SetMonGage();
        SetUIHeroHpGage(false);
        SetUIHeroExpGage();
        InitAbyssEffect();
        cGameStageUI?.RefreshUI_StageName();
        SetUI_GoodsData();
        cGameStageUI?.RefreshUI_AutoPlayGame();
        cGameStageUI?.RefreshUI_ZoneModifierBuffIcon();
        SetWaveCount();
        cGuildBuffView?.ResetData();
    }

    public virtual void SetLevel()
    {
        record.Add(nameof(SetLevel));
        cGameHeroUI?.RefreshUI_HeroLevel();
        cGameHeroStatusInfo?.RefreshUI();
    }

    public virtual void HeroLevelUp()
    {
        record.Add(nameof(HeroLevelUp));
        cGameHeroStatusInfo?.RefreshUI();
    }

    public virtual void SetUIHeroHpGage(bool forceSet)
    {
        if (record.Enabled)
        {
            record.Add(nameof(SetUIHeroHpGage), forceSet);
        }

        cGameHeroUI?.RefreshUI_HeroHpGage(forceSet);
    }

    public virtual void SetUIHeroExpGage()
    {
        record.Add(nameof(SetUIHeroExpGage));
        cGameHeroUI?.RefreshUI_HeroExpGage();
        cGameHeroStatusInfo?.RefreshUI_HeroExp();
    }

    public virtual void SetUI_GoodsData()
    {
        record.Add(nameof(SetUI_GoodsData));
        cGameHeroStatusInfo?.RefreshUI_GoodsData();
        cGameHeroUI?.RefreshUI_GoodsData();
    }

    public virtual void SetWaveCount()
    {
        record.Add(nameof(SetWaveCount));
        cGameStageUI?.RefreshUI_WaveCount();
        cGameStageUI?.RefreshUI_AbyssWave();
    }

    public void InitAbyssEffect() => scene_abyss_eff?.SetActive(GX.gd.IsZoneTypeAbyss());

    public virtual bool IsMainReservation()
    {
        record.Add(nameof(IsMainReservation));
        return cGameStageUI?.IsMainReservation() ?? _mainReservation;
    }

    /// <summary>A fader's completion message.</summary>
    public void FadeAlphaComplete() => InitDash();

    public void RefreshUI_AloneMode()
    {
        gm?.cBattleMgrCamera?.ResetCameraPos();
        cGameStageUI?.RefreshUI_AloneMode();
    }

    public void UpdateEditorKeyControl()
    {
    }

    /// <summary>Ends the play-time and limit-time calls on this component.</summary>
    public void StopGame()
    {
        CancelInvoke("CoCalcPlayTime");
        CancelInvoke("CoLimitTime");
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}
