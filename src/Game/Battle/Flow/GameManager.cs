using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow.Status;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Lobby;
using Game.Lobby.Tutorial;
using Game.Data;
using Game.Net;
using Game.UI;
using Game.Visuals;

namespace Game.Battle.Flow;

/// <summary>
/// The battle of a zone, a dungeon, a ranking dungeon or the abyss, from its entry to its result, on
/// the object "GameManager" of "GameScene". It owns the scene's layers, the HUD link, both camps, the
/// scene managers and the zone-type strategy; resets the scene for every run (the scene is reused for
/// the next run), makes each wave by a delayed call, runs the limit timer, the clear and defeat
/// sequences and the return to the lobby, holds the pause flags and is where the battle sets the time
/// scale. There is no fight loop here: units, attacks, debuffs and drops each run their own step and
/// ask whether the battle is paused.
/// </summary>
public sealed partial class GameManager : Component, IGameManager, IBattlePause
{
    /// <summary>The scale of the battle's own sequences: a defeat, a clear, the leave.</summary>
    public const float DefaultTimeScale = 1.3f;

    /// <summary>The tuning row of the absence after which the battle offers only the restart.</summary>
    public const int AbsenceLimitRow = 97;

    public E_SceneType sceneType { get; set; } = E_SceneType.GAME_PLAY;

    /// <summary>Parent of the wave's monsters: the monster camp's own object.</summary>
    public Transform? monsterLayer { get; set; }

    /// <summary>Parent of one-shot effects.</summary>
    public Transform? actingLayer { get; set; }

    /// <summary>Parent of attacks in flight.</summary>
    public Transform? shotLayer { get; set; }

    /// <summary>Parent of drops: coins, boxes and souls.</summary>
    public Transform? rewardLayer { get; set; }

    /// <summary>Parent of floating number labels.</summary>
    public Transform? trLabelLayer { get; set; }

    public UIManager? um { get; set; }

    public UnitCamp? unitCamp { get; set; }

    public MonCamp? monCamp { get; set; }

    BaseCamp? IGameManager.monCamp => monCamp;

    IOpenNoticeGame? IGameManager.cOpenNoticeGame => um?.cOpenNoticeGame;

    /// <summary>The run's boss stage is cleared.</summary>
    public bool bClear { get; set; }

    public BackgroundEffectMgr? bgEffMgr { get; set; }

    public BackgroundEffectMgr? secondaryBgEffMgr { get; set; }

    /// <summary>The boss background tint, shown by boss units.</summary>
    public SpriteRenderer2D? thirdaryBg { get; set; }

    public bool isFollowCamera { get; set; } = true;

    public BattleMgrMap? cBattleMgrMap { get; set; }

    public BattleMgrCamera? cBattleMgrCamera { get; set; }

    public BattleMgrSound? cBattleMgrSound { get; set; }

    public MonsterSpawnMgr? cMonsterSpawnMgr { get; set; }

    public ZoneModifierManager? cZoneModifierManager { get; set; }

    public IGameStat? iGameStat { get; private set; }

    public HeroUnit? cHero { get; private set; }

    /// <summary>Unscaled seconds toward the next whole second of play.</summary>
    public float elapsedPlayTime;

    public int summonMonCount { get; set; }

    public Dictionary<string, List<SceneObject>> summonFriendCountDic { get; } = new(StringComparer.Ordinal);

    Dictionary<string, List<SceneObject>>? IGameManager.summonFriendCountDic => summonFriendCountDic;

    private bool _mapBlocked;

    /// <summary>The map holds camera and units inside the blocked stretch; the zoom slider shows only on an open map.</summary>
    public bool MapBlocked
    {
        get => _mapBlocked;
        set
        {
            _mapBlocked = value;
            um?.camZoomSlider?.SceneObject.SetActive(!value);
        }
    }

    public float fMapBlockMax { get; set; }

    public float fMapBlockMin { get; set; }

    public float fHeroStartPos { get; set; }

    /// <summary>Real seconds since the start at the last application pause.</summary>
    public float pausedTime;

    public bool isPause;

    public bool isUnitPause;
    public float elapsedUnitPauseTime;
    public float unitPauseTime;

    public bool isHeroPause;
    public float elapsedHeroPauseTime;
    public float heroPauseTime;

    /// <summary>The leave routine started; the scene is being left, so it is never cleared.</summary>
    public bool isGoMainCorRunning { get; private set; }

    /// <summary>Runs reset in this scene, for the memory reclaim.</summary>
    public int gc_count;

    /// <summary>Collections and resource releases made by the reclaim in this scene.</summary>
    public int gc_collect_count, gc_unload_count;

    /// <summary>Seconds the run's limit timer allows, and those used.</summary>
    public float game_limitTime;
    public float game_limitTime_flew;

    /// <summary>Waves cleared in the run; in the abyss the wave gauge.</summary>
    public int clear_wave_count { get; set; }

    /// <summary>Monsters of the current wave still alive.</summary>
    public int totalMonCount { get; set; }

    public bool bBossStage { get; private set; }

    public bool bTrueBossStage { get; private set; }

    /// <summary>
    /// What drops draw for their counts, jumps and flights: seeded from the fight's seed but apart from
    /// it, so where a coin lands or whether it was tapped never changes the fight.
    /// </summary>
    public Engine.Randomness.SeededRandom dropRandom { get; private set; } = new(DropSeedSalt);

    private const int DropSeedSalt = 0x0D809;

    /// <summary>The parent of gold goblins; the scene keeps the place, the goblin spawner is not in the game.</summary>
    public Transform? goblinLayer { get; set; }

    // Creation: the managers and camps are bound in a fixed order, then the run's own set-up.
    protected override void Awake()
    {
        var gd = GX.gd;
        var pd = GX.pd;

        // The frame rate is the window's and the screen's sleep the desktop's own: neither is the battle's to set.
        gd.curScene = sceneType;
        dropRandom = new Engine.Randomness.SeededRandom(GameContext.Current.battleRandom.StartedSeed ^ DropSeedSalt);
        PopStack.Init();
        Bind(cBattleMgrMap, "GameManager BattleMgrMap is null");
        Bind(cBattleMgrCamera, "GameManager BattleMgrCamera is null");
        Bind(cBattleMgrSound, "GameManager BattleMgrSound is null");
        Bind(cMonsterSpawnMgr, "GameManager MonsterSpawnMgr id null");
        cZoneModifierManager = new ZoneModifierManager();
        Bind(unitCamp, "GameManager UnitCamp is null");
        Bind(monCamp, "GameManager MonCamp is null");
        thirdaryBg?.SceneObject.SetActive(false);
        if (sceneType == E_SceneType.GAME_PLAY)
        {
            pd.aloneMode = 0;
            ObjectPool.Instance.ResetPool();
            PopConnecting.Instance.FindAndSetConnectingObject();
            pd.LoadGameSpeedActivated();
            gd.ClearListUnlock_GameOnly();
        }

        SetGameStat();
    }

    protected override void Start()
    {
        if (sceneType != E_SceneType.GAME_PLAY)
        {
            return;
        }

        ResetGame();
        um?.ClearStartFade();
        TutorialManager.Instance.CheckStartTutorial(um?.tr_uiPanel_order10, E_TutorialStartType.GAME, TutorialManager.BattleDelay);
    }

    private void Bind(BHBattleMgrBase? manager, string missing)
    {
        if (manager is null)
        {
            Log.Warning(missing);
            return;
        }

        manager.Init(this);
    }

    private void Bind(BaseCamp? camp, string missing)
    {
        if (camp is null)
        {
            Log.Warning(missing);
            return;
        }

        camp.Init(this);
    }

    /// <summary>The strategy of the game data's current zone type.</summary>
    public void SetGameStat() => iGameStat = GX.gd.e_currentZoneType switch
    {
        E_ZoneType.SPECIAL_DUNGEON => new GameStat_SpecialDungeon(this),
        E_ZoneType.NOMAL_DUNGEON => new GameStat_Dungeon(this),
        E_ZoneType.ABYSS => new GameStat_Abyss(this),
        _ => new GameStat_Zone(this),
    };

    public void SetHero(HeroUnit? hero) => cHero = hero;

    // The step: nothing while paused; the timed pauses, the camera and the play time otherwise.
    protected override void Update()
    {
        if (isPause)
        {
            return;
        }

        PickDrops();
        PickGoblin();
        float dt = Time.DeltaTime;
        if (isUnitPause)
        {
            elapsedUnitPauseTime += dt;
            if (elapsedUnitPauseTime > unitPauseTime)
            {
                isUnitPause = false;
            }
        }

        if (isHeroPause)
        {
            elapsedHeroPauseTime += dt;
            if (elapsedHeroPauseTime > heroPauseTime)
            {
                isHeroPause = false;
            }
        }

        if (MapBlocked)
        {
            cBattleMgrCamera?.Update_BlockMapCamera(fMapBlockMax, fMapBlockMin);
            unitCamp?.Update_BlockedMap(fMapBlockMax, fMapBlockMin);
            monCamp?.Update_BlockedMap(fMapBlockMax, fMapBlockMin);
        }
        else
        {
            cBattleMgrCamera?.Update_MoveCamera();
        }

        if (sceneType == E_SceneType.GAME_PLAY)
        {
            // Whole seconds of play, in real time whatever the scale; what runs over a second is dropped.
            elapsedPlayTime += Time.UnscaledDeltaTime;
            if (elapsedPlayTime >= 1f)
            {
                elapsedPlayTime = 0f;
                GX.pd.playTime++;
                GX.pd.enterZoneData.play_time++;
            }
        }
    }

    // Pauses.
    public void SetPause(bool isPause) => this.isPause = isPause;

    public bool IsPause() => isPause;

    public void SetUnitPause(float unitPauseTime)
    {
        isUnitPause = true;
        this.unitPauseTime = unitPauseTime;
        elapsedUnitPauseTime = 0f;
    }

    public bool IsUnitPause() => isUnitPause;

    public void SetHeroPause(float heroPauseTime)
    {
        isHeroPause = true;
        this.heroPauseTime = heroPauseTime;
        elapsedHeroPauseTime = 0f;
    }

    public bool IsHeroPause() => isHeroPause;

    public bool IsClear() => bClear;

    // Time scale: the one place the battle sets it.
    public void SetTimeScale(float scale) => Time.TimeScale = scale;

    /// <summary>The account's game-speed scale in a played zone, else the plain battle scale.</summary>
    public void ResetTimeScale()
    {
        var pd = GX.pd;
        pd.IsGameSpeed_bonus_remained = false;
        Time.TimeScale = GX.gd.curScene == E_SceneType.GAME_PLAY ? pd.GetTimeScaleByGameSpeed() : DefaultTimeScale;
    }

    public void SetDefaultTimeScale() => Time.TimeScale = DefaultTimeScale;

    public void SetZeroTimeScale() => Time.TimeScale = 0f;

    public void SetApplicationPauseTime() => pausedTime = Time.RealtimeSinceStartup;

    /// <summary>
    /// Going to the background keeps the real time; coming back after at least the tuned absence the
    /// battle stops at time scale 0 and offers only the restart at the title.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        var gd = GX.gd;
        if (!gd.isLoaded)
        {
            return;
        }

        if (paused)
        {
            SetApplicationPauseTime();
            return;
        }

        if (gd.TryGetGlobalFloat(AbsenceLimitRow, out float limit) && Time.RealtimeSinceStartup - pausedTime >= limit)
        {
            isPause = true;
            Time.TimeScale = 0f;
            um?.cPopReboot?.SetAndOpenPopUp(gd.GetTxt("#convert_name_160"), gd.GetTxt("TXT_LONG_TIME_SLEEP"), BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
        }
    }

    // Views the units reach through the battle.
    public Camera? GetGameCamera() => cBattleMgrCamera?.GetGameCamera();

    public void CamFocusToHero(float zoomValue, float zoomDuration, float waitTime) => cBattleMgrCamera?.CamFocusToHero(zoomValue, zoomDuration, waitTime);

    public void ShakeCamera(int count, float delay) => cBattleMgrCamera?.ShakeCamera(count, delay);

    public void PlayHitSfx(BaseUnit owner, Engine.Audio.AudioClip clip) => cBattleMgrSound?.PlayHitSfx(owner, clip);

    // The set special skills are the hero camp's.
    public void ClearEquipSpecialSkill() => unitCamp?.ClearSpecialSkill();

    public bool IsContainSpecialSkills(string key) => unitCamp?.dicEquipSetSpecialSkill.ContainsKey(key) ?? false;

    public void ActiveSpecialSkill(string key, BaseUnit? unit)
    {
        if (unitCamp?.dicEquipSetSpecialSkill.TryGetValue(key, out var skill) == true)
        {
            skill.Active(unit);
        }
    }

    public void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => unitCamp?.AddSpecialSkill(key, skill);
}
