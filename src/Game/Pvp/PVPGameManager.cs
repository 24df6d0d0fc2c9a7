using System.Numerics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.Startup;
using Game.Visuals;
using Game.UI;

namespace Game.Pvp;

/// <summary>The outcome of a PVP fight; a fight ends in a win or a loss only.</summary>
public enum E_PVPResultStatus
{
    E_WIN = 0,
    E_LOSE = 1,
    E_DRAW = 2,
}

/// <summary>
/// One player-versus-player fight between two stored parties the server sends: the two camps, the
/// fight's state, its time limit on real time, the anti-stall buff, the equipment-level scaling of
/// both sides, the camera, the hit-sound limit and each side's summons. Units reach it through their
/// <c>pvpgm</c> with their facing as the side key: +1 is the player's side, anything else the
/// opponent's. Only the outcome goes back to the server. This file holds the fight's flow;
/// <c>.Sides.cs</c> the side-keyed accessors and unit creation; <c>.Layout.cs</c> the scene.
/// </summary>
public sealed partial class PVPGameManager : Component, IPVPGameManager
{
    public enum E_Pvp_Battle_Type
    {
        READY = 0,
        ANIMATION = 1,
        BATTLE = 2,
        RESULT = 3,
    }

    public const string PvpBuffRowId = "300030";
    public const int AbsenceRow = 97, KnockBackResistRow = 142, LimitTimeRow = 145;
    public const int EquipLevelDivisorRow = 201, EquipLevelBaseRow = 202, EquipLevelMultiplierRow = 203, EquipLevelAddendRow = 204, EquipLevelSwitchRow = 205, EquipLevelFinalDivisorRow = 206;
    public const int MaxHitSfxByHero = 5, MaxHitSfxByOther = 3;
    public const float FastTimeScale = 1.7f;

    /// <summary>A frame at least this long in real time is a hitch and does not count against the limit.</summary>
    public const float HitchSeconds = 1f;

    public PVPUIManager? cUIManager;
    public OrthographicCamera? sceneCamera;
    public Transform? trf_player_layer;
    public Transform? trf_opponent_layer;
    public Transform? trf_shot_layer { get; set; }
    public Transform? trf_acting_layer { get; set; }
    public Transform? trf_label_layer { get; set; }
    public Transform? trf_map_layer;
    public PVPCamp? cPlayerCamp;
    public PVPCamp? cOpponentCamp;

    public Transform? t_cam { get; private set; }

    public E_Pvp_Battle_Type e_pvp_type_battle { get; set; } = E_Pvp_Battle_Type.READY;

    public bool isPause = true;
    public float limit_time_pvp;
    public float PVP_LIMIT_PLAY_TIME;
    public float checkValue_pvpBuff;
    public int maxStack_pvpBuff;
    public int pvp_buff_value = -1;
    public float pausedTime;
    public int sfxCountByHero;
    public int sfxCountByOther;
    public Dictionary<string, List<SceneObject>> summonFriendCountDic_player = new(StringComparer.Ordinal);
    public Dictionary<string, List<SceneObject>> summonFriendCountDic_opponent = new(StringComparer.Ordinal);
    public float cam_limit = 2.7f;
    public float cam_min_zoom = 0.9f;
    public float cam_max_zoom = 1.0f;
    public float cma_min_speed = 0.04f;
    public bool isUseEquipLevelCalcStat;
    public double fEquipLevelCalcValue;

    /// <summary>Sends the finish request with its win flag; the program's default goes to the server.</summary>
    public Action<int> SendFinish { get; set; } = static win_flag => ZIRizoVozoror.Instance.BHPvpFinishPvp(win_flag);

    /// <summary>Sends the start request; the program's default goes to the server.</summary>
    public Action SendStart { get; set; } = static () => ZIRizoVozoror.Instance.BHPvpStartPvp();

    /// <summary>Told of each fight's start reply as it arrives (a trace, a recording).</summary>
    public event Action<T_WEB_PVP_START_PVP>? StartReplied;

    // Global rows whose unreadable values have been logged, so each is told once per scene.
    private readonly HashSet<int> _badRows = new();

    IPVPUIManager? IPVPGameManager.cUIManager => cUIManager;

    /// <summary>The room left between the top band of the fight's screen and the labels under it, in pixels.</summary>
    public const float LabelBandGap = 6f;

    /// <summary>
    /// The highest world y a floating number may reach: just under the top band of the fight's screen,
    /// so a number never runs over the hero bars or the companion icons; no limit without a camera or band.
    /// </summary>
    public float LabelCeilingY
    {
        get
        {
            float band = cUIManager?.cBattleUI?.TopBandBottom() ?? 0f;
            return sceneCamera is null || band <= 0f ? float.PositiveInfinity : sceneCamera.ScreenToWorld(new Vector2(0f, band + LabelBandGap)).Y;
        }
    }

    protected override void Awake()
    {
        var world = SceneObject.World;
        ResourceStore.Of(world).UnloadUnusedAssets();
        var gd = GX.gd;
        gd.curScene = E_SceneType.GAME_PVP;
        t_cam = sceneCamera?.Transform;
        cUIManager?.Init(this);
        cPlayerCamp?.Init(this, true);
        cOpponentCamp?.Init(this, false);
        gd.pvp_isUse_gameSpeed = false;
        EndBattle();
        InitPvpBuff();
        InitMapBlockSetting();
        var pd = GX.pd;
        pd.aloneMode = 0;
        PopConnecting.Instance.FindAndSetConnectingObject();
        pd.pvpContinueBattleInfo.ResetInfo();
        gd.isDefeat = false;
        e_pvp_type_battle = E_Pvp_Battle_Type.READY;
        isPause = true;
    }

    private void InitPvpBuff()
    {
        if (GX.gd.GetSkillEffectDB(PvpBuffRowId) is not { } row)
        {
            return;
        }

        PVP_LIMIT_PLAY_TIME = GX.gd.TryGetGlobalFloat(LimitTimeRow, out float limit) ? limit : 0f;
        checkValue_pvpBuff = row.check_value;
        maxStack_pvpBuff = row.stack;
    }

    private void InitMapBlockSetting()
    {
        if (trf_map_layer is null)
        {
            return;
        }

        foreach (var child in trf_map_layer.Children)
        {
            if (child.SceneObject.GetComponent<ParallaxMap>() is { } map)
            {
                cPlayerCamp?.SetLimitDistance(map.fMapBlockMin, map.fMapBlockMax);
                cOpponentCamp?.SetLimitDistance(map.fMapBlockMin, map.fMapBlockMax);
            }
        }
    }

    /// <summary>Starts a fight: the start request goes; its reply builds both sides.</summary>
    public void SendStartBattle()
    {
        e_pvp_type_battle = E_Pvp_Battle_Type.ANIMATION;
        BHRecvManager.Instance.callback_pvp_start_pvp = CallbackPvpStartPvp;
        ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        ZIRizoVozoror.Instance.RequestFailed += OnRequestFailed;
        SendStart();
    }

    // A start the server refused or that never arrived leaves the fight where it was before it, so
    // the screen's buttons and the back key work again.
    private void OnRequestFailed(RequestFailure failure)
    {
        if (!failure.Command.GetUrl().EndsWith("BHPvp/StartPvp", StringComparison.Ordinal))
        {
            return;
        }

        ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        if (e_pvp_type_battle == E_Pvp_Battle_Type.ANIMATION && IsAlive)
        {
            e_pvp_type_battle = E_Pvp_Battle_Type.READY;
            cUIManager?.StartRefused();
        }
    }

    protected override void OnDestroy() => ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;

    public void CallbackPvpStartPvp(T_WEB_PVP_START_PVP RDATA)
    {
        ZIRizoVozoror.Instance.RequestFailed -= OnRequestFailed;
        var pd = GX.pd;
        var gd = GX.gd;
        if (RDATA.tbl_user is { } user)
        {
            pd.SetUser(user);
        }

        pd.SetPlayerInfo(RDATA.my_pvp_total_data);
        pd.SetOpponentInfo(RDATA.match_user_data);
        e_pvp_type_battle = E_Pvp_Battle_Type.ANIMATION;
        gd.pvp_current_battleCount += 1;
        if (gd.pvp_current_battleCount == gd.pvp_maxTarget_battleCount)
        {
            gd.pvp_isUse_continueBattle = false;
        }

        ObjectPool.Instance.GameResetPool();
        StartReplied?.Invoke(RDATA);
        cUIManager?.LoadingBattleUI();
    }

    /// <summary>Resets the field and builds both camps from the stored parties.</summary>
    public void BattleSetting()
    {
        ResetContinueBattle();
        limit_time_pvp = PVP_LIMIT_PLAY_TIME;
        cUIManager?.RefreshUI_PVP_Limit_Time(limit_time_pvp);
        SetEquipLevelCalcStat();
        var pd = GX.pd;
        CreatePvpCampUnit(cPlayerCamp, pd.pvp_playerInfo);
        CreatePvpCampUnit(cOpponentCamp, pd.pvp_opponentInfo);
    }

    private static void CreatePvpCampUnit(PVPCamp? camp, Account.OtherUserInfo? info)
    {
        if (camp is null || info?.statInfo is not { } stat)
        {
            return;
        }

        camp.ClearCamp();
        camp.pvpInfo = stat;
        camp.CreateUnitSetting();
    }

    private void ResetContinueBattle()
    {
        pvp_buff_value = -1;
        if (t_cam is { } cam)
        {
            cam.Position = cam.Position with { X = 0f };
        }

        if (sceneCamera is not null)
        {
            sceneCamera.Zoom = cam_min_zoom;
        }

        cPlayerCamp?.ClearCamp();
        cOpponentCamp?.ClearCamp();
        DestroyChildren(trf_acting_layer);
        DestroyChildren(trf_shot_layer);
        summonFriendCountDic_player.Clear();
        summonFriendCountDic_opponent.Clear();
    }

    internal static void DestroyChildren(Transform? layer)
    {
        if (layer is null)
        {
            return;
        }

        foreach (var child in layer.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>The countdown is over: the fight runs.</summary>
    public void StartPVP()
    {
        GX.gd.ResetStatOption();
        e_pvp_type_battle = E_Pvp_Battle_Type.BATTLE;
        cPlayerCamp?.StartSkillCoolDown();
        cOpponentCamp?.StartSkillCoolDown();
        CalcTimeScale();
        isPause = false;
        BHAttribution.Instance.SendEvent("af_pvp_start");
    }

    /// <summary>Ends the fight once and sends its outcome; ignored outside a running, unpaused fight.</summary>
    public void PVPOver(E_PVPResultStatus mE_PVPResultStatus)
    {
        if (e_pvp_type_battle != E_Pvp_Battle_Type.BATTLE || isPause)
        {
            return;
        }

        isPause = true;
        SetTimeScale(1f);
        e_pvp_type_battle = E_Pvp_Battle_Type.ANIMATION;
        cUIManager?.OpenPvpResult(mE_PVPResultStatus);
        cPlayerCamp?.IdleAniFriend();
        cOpponentCamp?.IdleAniFriend();
        BHRecvManager.Instance.callback_pvp_finish_pvp = CallbackPvpFinishPvp;
        SendFinish(mE_PVPResultStatus == E_PVPResultStatus.E_WIN ? 1 : 0);
    }

    public void CallbackPvpFinishPvp(T_WEB_PVP_FINISH_PVP RDATA)
    {
        var pd = GX.pd;
        pd.SetUserGoodsData(RDATA.goods_data);
        pd.pvp_season_end_time = RDATA.season_end_timestamp;
        pd.RefreshAchieveData(RDATA.tbl_user_achievement_list);
        e_pvp_type_battle = E_Pvp_Battle_Type.RESULT;
        cUIManager?.SetPvpResultData(RDATA);
    }

    /// <summary>Back to the PVP main screen: ready for the next fight.</summary>
    public void EndBattle()
    {
        e_pvp_type_battle = E_Pvp_Battle_Type.READY;
        cUIManager?.EndBattle();
        ResetContinueBattle();
    }

    public void ResetBattle()
    {
        cPlayerCamp?.ClearCamp();
        cOpponentCamp?.ClearCamp();
        summonFriendCountDic_player.Clear();
        summonFriendCountDic_opponent.Clear();
    }

    public void SetPause(bool isPause) => this.isPause = isPause;

    public bool IsPause() => isPause;

    public void SetTimeScale(float scale) => Time.TimeScale = scale;

    public void CalcTimeScale() =>
        Time.TimeScale = e_pvp_type_battle == E_Pvp_Battle_Type.BATTLE && GX.gd.pvp_isUse_gameSpeed ? FastTimeScale : 1f;

    public void CheckPvpTimeOver()
    {
        if (limit_time_pvp <= 0f)
        {
            PVPOver(E_PVPResultStatus.E_LOSE);
        }
    }

    protected override void Update()
    {
        switch (e_pvp_type_battle)
        {
            case E_Pvp_Battle_Type.READY:
                cUIManager?.UpdateUIManager();
                break;
            case E_Pvp_Battle_Type.BATTLE:
                UpdateBattle();
                break;
        }

        Update_PVP_Limit_Time();
        Updata_Camera();
    }

    private void UpdateBattle()
    {
        if (SceneObject.World.FindService<Engine.Input.InputState>() is { BackPressed: true })
        {
            cUIManager?.OnClick_Exit_GiveUp();
        }

        if (cPlayerCamp is not null && !cPlayerCamp.UpdataCamp(cOpponentCamp?.GetFirstUnit()))
        {
            PVPOver(E_PVPResultStatus.E_LOSE);
        }

        if (cOpponentCamp is not null && !cOpponentCamp.UpdataCamp(cPlayerCamp?.GetFirstUnit()))
        {
            PVPOver(E_PVPResultStatus.E_WIN);
        }
    }

    // The walks of the frame, landed once every unit of both sides has looked at where the others stood.
    private readonly List<(BaseUnit Unit, float Dx)> _walks = new();

    public bool Walk(BaseUnit unit, float dx)
    {
        _walks.Add((unit, dx));
        return true;
    }

    protected override void LateUpdate()
    {
        foreach (var (unit, dx) in _walks)
        {
            if (unit.IsAlive)
            {
                var p = unit.Transform.Position;
                unit.Transform.Position = p with { X = p.X + dx };
            }
        }

        _walks.Clear();
    }

    private readonly List<BaseUnit> _spread = new();
    private Action? _spreadHook;

    // Both sides drawn apart after the frame's tweens and clips, just before the frame is drawn.
    protected override void OnEnable()
    {
        _spreadHook ??= SpreadSides;
        SceneObject.World.AddStageHook(Engine.Hosting.FrameStage.Layout, _spreadHook);
    }

    protected override void OnDisable()
    {
        if (_spreadHook is not null)
        {
            SceneObject.World.RemoveStageHook(Engine.Hosting.FrameStage.Layout, _spreadHook);
        }
    }

    private void SpreadSides()
    {
        Spread(cPlayerCamp);
        Spread(cOpponentCamp);
    }

    // A side's units drawn apart where they have landed; the fight reads none of it.
    private void Spread(PVPCamp? camp)
    {
        if (camp is null)
        {
            return;
        }

        _spread.Clear();
        if (camp.cHero is { } hero)
        {
            _spread.Add(hero);
        }

        var friends = camp.list_friend_unit;
        for (int i = 0; i < friends.Count; i++) // by index: every frame, and AddRange of another element type boxes its enumerator
        {
            _spread.Add(friends[i]);
        }

        PartySpread.Spread(_spread, camp.Side);
    }

    /// <summary>The time limit counts real time; a hitch of a second or more is not counted.</summary>
    public void Update_PVP_Limit_Time()
    {
        if (isPause || limit_time_pvp <= 0f)
        {
            return;
        }

        float frame = Time.UnscaledDeltaTime;
        if (frame < HitchSeconds)
        {
            limit_time_pvp -= frame;
        }

        Update_PvpBuff();
        if (limit_time_pvp <= 0f)
        {
            limit_time_pvp = 0f;
            PVPOver(E_PVPResultStatus.E_LOSE);
        }

        cUIManager?.RefreshUI_PVP_Limit_Time(limit_time_pvp);
    }

    /// <summary>
    /// The anti-stall level: the whole seconds beyond the row's check value. The uncapped level is
    /// compared with the capped one kept, so at the cap both camps are given it every frame.
    /// </summary>
    public void Update_PvpBuff()
    {
        float threshold = PVP_LIMIT_PLAY_TIME - checkValue_pvpBuff;
        if (limit_time_pvp > threshold)
        {
            return;
        }

        int level = (int)MathF.Floor(threshold - limit_time_pvp);
        if (level == pvp_buff_value)
        {
            return;
        }

        pvp_buff_value = Math.Min(level, maxStack_pvpBuff);
        cPlayerCamp?.SetPvpBuff(pvp_buff_value);
        cOpponentCamp?.SetPvpBuff(pvp_buff_value);
    }

    /// <summary>
    /// The factor both sides' attack and defence are scaled by, from the larger of the two average
    /// equipment levels. A side whose stored party is missing counts as level 0.
    /// </summary>
    public void SetEquipLevelCalcStat()
    {
        var gd = GX.gd;
        string? text = gd.GetGlobalDB(EquipLevelSwitchRow);
        if (string.IsNullOrEmpty(text))
        {
            isUseEquipLevelCalcStat = false;
            return;
        }

        if (GameData.TryParseFloat(text, out float on))
        {
            isUseEquipLevelCalcStat = on > 0f;
        }

        if (!isUseEquipLevelCalcStat)
        {
            return;
        }

        if (!TryRow(EquipLevelDivisorRow, out float divisor) || !TryRow(EquipLevelBaseRow, out float powerBase)
            || !TryRow(EquipLevelMultiplierRow, out float multiplier) || !TryRow(EquipLevelAddendRow, out float addend)
            || !TryRow(EquipLevelFinalDivisorRow, out float finalDivisor))
        {
            isUseEquipLevelCalcStat = false;
            return;
        }

        var pd = GX.pd;
        float m = MathF.Max(pd.pvp_playerInfo?.statInfo?.average_equip_level ?? 0f, pd.pvp_opponentInfo?.statInfo?.average_equip_level ?? 0f);
        int n = (int)MathF.Ceiling(multiplier * MathF.Pow(powerBase, m / divisor));
        fEquipLevelCalcValue = (addend + n) / finalDivisor;
    }

    /// <summary>Scales one stat record: knock-back resistance by row 142, then attack and defence by the fight's factor.</summary>
    public void SetEquipLevelPvpCalcStatValue(UnitData? uData)
    {
        if (!isUseEquipLevelCalcStat || uData is null || !(fEquipLevelCalcValue > 0))
        {
            return;
        }

        if (!TryRowInt(KnockBackResistRow, out int resist))
        {
            return;
        }

        uData.Debuff_Resist[(int)E_Debuff.KNOCK_BACK] *= resist;
        uData.AttackPoint = (long)(uData.AttackPoint * fEquipLevelCalcValue);
        uData.DefensePoint = (long)(uData.DefensePoint * fEquipLevelCalcValue);
    }

    // A required row that does not read as a number turns its rule off; it is told once.
    private bool TryRow(int row, out float value)
    {
        if (GX.gd.TryGetGlobalFloat(row, out value))
        {
            return true;
        }

        BadRow(row);
        return false;
    }

    private bool TryRowInt(int row, out int value)
    {
        if (int.TryParse(GX.gd.GetGlobalDB(row), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        BadRow(row);
        return false;
    }

    private void BadRow(int row)
    {
        if (_badRows.Add(row))
        {
            Log.Warning($"PVP: global row {row} is not a number; its rule is off.");
        }
    }

    /// <summary>The camera follows the middle of the two sides by at most 0.04 a frame, within ±2.7, zooming out towards the limits.</summary>
    public void Updata_Camera()
    {
        if (isPause || t_cam is null || cPlayerCamp is null || cOpponentCamp is null)
        {
            return;
        }

        float target = (cPlayerCamp.GetCamTargetUnitPosX() + cOpponentCamp.GetCamTargetUnitPosX()) / 2f;
        float x = t_cam.Position.X;
        float next = x - cma_min_speed > target ? x - cma_min_speed : x + cma_min_speed < target ? x + cma_min_speed : target;
        next = Math.Clamp(next, -cam_limit, cam_limit);
        t_cam.Position = t_cam.Position with { X = next };
        if (sceneCamera is not null)
        {
            sceneCamera.Zoom = MathF.Min(cam_min_zoom + (MathF.Abs(next) / cam_limit * (cam_max_zoom - cam_min_zoom)), cam_max_zoom);
        }
    }

    /// <summary>A hit sound under the limit: five at once for heroes of both sides, three for every other unit, each held a second of game time.</summary>
    public void PlayHitSfx(BaseUnit owner, AudioClip clip)
    {
        bool hero = owner.unitType == E_UnitType.HERO;
        if (hero ? sfxCountByHero > MaxHitSfxByHero - 1 : sfxCountByOther > MaxHitSfxByOther - 1)
        {
            return;
        }

        AudioSystem.Of(SceneObject.World).PlayOneShot(clip, GX.pd.sfxVolume);
        if (hero)
        {
            sfxCountByHero++;
            Invoke(nameof(CoStopHitSfxByHero), 1f);
        }
        else
        {
            sfxCountByOther++;
            Invoke(nameof(CoStopHitSfxByOther), 1f);
        }
    }

    public void CoStopHitSfxByHero() => sfxCountByHero = Math.Max(sfxCountByHero - 1, 0);

    public void CoStopHitSfxByOther() => sfxCountByOther = Math.Max(sfxCountByOther - 1, 0);

    /// <summary>Back after at least the tuned absence, the fight stops and only the way back to the title remains.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        var gd = GX.gd;
        if (!gd.isLoaded)
        {
            return;
        }

        if (paused)
        {
            pausedTime = Time.RealtimeSinceStartup;
            return;
        }

        if (!TryRow(AbsenceRow, out float limit) || Time.RealtimeSinceStartup - pausedTime < limit)
        {
            return;
        }

        isPause = true;
        Time.TimeScale = 0f;
        cUIManager?.cPopReboot?.SetAndOpenPopUp(gd.GetTxt("#convert_name_160"), gd.GetTxt("TXT_LONG_TIME_SLEEP"), BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
        BHRecvManager.Instance.bnextScene = false;
    }
}
