using System.Collections;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Engine.Scheduling;
using Game.Battle.Flow.Drops;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Lobby;
using Game.Data;
using Game.UI;
using Game.Visuals;

namespace Game.Battle.Flow;

// A run: its reset, the waves by delayed calls, the limit timer, the clear and defeat sequences, the
// dungeon continue, the next run in the same scene, the return to the lobby, and the layers emptied
// between runs. Every delay is scaled game time, so each stands still at time scale 0.
public sealed partial class GameManager
{
    /// <summary>The tuning row of the seconds between waves.</summary>
    public const int WaveGapRow = 11;

    /// <summary>The first wave's delay after a reset: dungeons open sooner.</summary>
    public const float DungeonFirstWaveDelay = 1f, FirstWaveDelay = 2f;

    /// <summary>The limit timer's first tick after it starts, and its tick.</summary>
    public const float LimitTimerDelay = 2f, LimitTimerTick = 0.1f;

    /// <summary>How long each banner of the clear and the defeat lasts.</summary>
    public const float BannerSeconds = 2f;

    public const string TimeOverText = "TIME OVER";

    public const string FadeClip = FadeRig.LeaveClip;

    /// <summary>Starts a run in this scene: fresh flags and counters, emptied layers, every manager and both camps reset, and the first wave soon.</summary>
    public void ResetGame()
    {
        ResetTimeScale();
        GC();
        um?.RefreshUI();
        um?.PlayInterface_on();
        bClear = false;
        bBossStage = false;
        totalMonCount = 0;
        clear_wave_count = 0;
        summonMonCount = 0;
        GX.gd.isDefeat = false;
        ResetLimitTime();
        isPause = false;
        ClearRewardLayer();
        ClearActingLayer();
        ClearShotLayer();
        ClearMonLayer();
        cBattleMgrMap?.ResetGame();
        cBattleMgrSound?.ResetGame();
        cBattleMgrCamera?.ResetGame();
        cMonsterSpawnMgr?.ResetGame();
        cZoneModifierManager?.PlayGame();
        unitCamp?.PlayGame();
        monCamp?.PlayGame();
        um?.ClearFade();
        um?.ResetData();
        Invoke(nameof(MakeWave), GX.gd.IsZoneTypeDungeon() ? DungeonFirstWaveDelay : FirstWaveDelay);
    }

    /// <summary>
    /// Makes the next wave: the limit timer for it, the entry drawn from the preset's boss, elite or
    /// normal list with its weights, the monsters spawned and handed to the monster camp. An empty list
    /// draws from the normal list; a preset with no entry at all has nothing to fight, and the run ends
    /// without a clear.
    /// </summary>
    public void MakeWave()
    {
        if (!GX.gd.isLoaded || cHero is null)
        {
            return;
        }

        totalMonCount = 0;
        iGameStat?.MakeWaveSetLimitTime();
        var run = GX.pd.enterZoneData;
        var zone = run.cZoneDB;
        var preset = run.cWavePresetDB;
        var bossKing = new MonsterSpawnMgr.MonsterWeight(zone?.boss_attweight ?? 1f, zone?.boss_defweight ?? 1f, zone?.boss_hpweight ?? 1f, zone?.boss_attdelayweight ?? 1f);
        var elite = new MonsterSpawnMgr.MonsterWeight(zone?.elite_attweight ?? 1f, zone?.elite_defweight ?? 1f, zone?.elite_hpweight ?? 1f, zone?.elite_attdelayweight ?? 1f);
        List<string>? entries;
        MonsterSpawnMgr.MonsterWeight weight;
        if (iGameStat?.IsNextWaveBoss() == true)
        {
            (entries, weight) = (preset?.boss_wave, elite);
            bBossStage = true;
            um?.PlayBoss(clear_wave_count == 0);
        }
        else if (iGameStat?.IsNextWaveElite() == true)
        {
            (entries, weight) = (preset?.elite_wave, elite);
        }
        else
        {
            (entries, weight) = (preset?.normal_wave, new MonsterSpawnMgr.MonsterWeight(zone?.attweight ?? 1f, zone?.defweight ?? 1f, zone?.hpweight ?? 1f, zone?.attdelayweight ?? 1f));
        }

        if (entries is not { Count: > 0 })
        {
            entries = preset?.normal_wave;
        }

        if (entries is not { Count: > 0 })
        {
            EndWithoutClear("it has no wave entry");
            return;
        }

        string entry = entries[BattleRandom.Current.Range(0, entries.Count)];
        int spawned = 0;
        bool isTrueBoss = false;
        if (cMonsterSpawnMgr is { } spawner)
        {
            spawner.ResetEntry(entry, weight, bossKing);
            spawner.SetScale(preset!.min_mon_scale, preset.max_mon_scale);
            spawned = spawner.SpawnMonster(out isTrueBoss, bBossStage, 0f);
        }

        totalMonCount = spawned;
        bTrueBossStage = isTrueBoss;
        run.current_wave_total_mon_count = spawned;
        monCamp?.SetWaveMonster();
        cGoldGoblinMgr?.CreateGoldGoblin(clear_wave_count);
    }

    /// <summary>The wave is over: its coins fly in, its gold and experience are credited, the counter moves and the next wave comes after the tuned gap.</summary>
    public void NextWave()
    {
        ClearWave();
        var pd = GX.pd;
        var run = pd.enterZoneData;
        if (run.wave_per_gold > 0)
        {
            pd.AddGold(run.wave_per_gold);
        }

        long goblinGold = run.GetGoblinWaveGold(clear_wave_count);
        if (goblinGold > 0)
        {
            pd.AddGold(goblinGold);
        }

        if (cHero is { } hero && run.wave_per_exp > 0)
        {
            hero.SetExp(run.wave_per_exp);
        }

        um?.SetUI_GoodsData();
        if (!GX.gd.IsZoneTypeAbyss())
        {
            clear_wave_count++;
        }

        um?.SetWaveCount();
        StopMakeWave();
        Invoke(nameof(MakeWave), GX.gd.TryGetGlobalFloat(WaveGapRow, out float gap) ? gap : 0f);
    }

    public void StopMakeWave()
    {
        if (IsAlive)
        {
            CancelInvoke(nameof(MakeWave));
        }
    }

    // The limit timer.

    /// <summary>Shows the timer; on, it starts ticking (again) after 2 s, every 0.1 s. Off only hides it.</summary>
    public void SetLimitTime(bool isUseLimitTime)
    {
        if (!isUseLimitTime)
        {
            um?.SetLimitTimeObject(false);
            return;
        }

        um?.SetLimitTimeObject(true);
        um?.SetStageLimitTime(game_limitTime_flew, game_limitTime);
        CancelInvoke(nameof(CorCalcLimitTime));
        InvokeRepeating(nameof(CorCalcLimitTime), LimitTimerDelay, LimitTimerTick);
    }

    public void StopLimitTime()
    {
        if (IsAlive)
        {
            CancelInvoke(nameof(CorCalcLimitTime));
        }
    }

    public void ResetLimitTime()
    {
        game_limitTime_flew = 0f;
        game_limitTime = GX.pd.enterZoneData.cWavePresetDB?.boss_clear_time ?? 0f;
    }

    /// <summary>One tick: the time used grows; once it reaches the limit of a run not cleared, the hero falls with "TIME OVER" (a dungeon offers no continue then).</summary>
    public void CorCalcLimitTime()
    {
        if (isPause || cHero is not { isDead: false } hero || game_limitTime <= 0f)
        {
            return;
        }

        game_limitTime_flew += LimitTimerTick;
        GX.pd.enterZoneData.boss_clear_time = game_limitTime_flew;
        if (game_limitTime_flew < game_limitTime)
        {
            um?.SetStageLimitTime(game_limitTime_flew, game_limitTime);
            return;
        }

        if (bClear)
        {
            return;
        }

        um?.cLineMsg?.SetMsg(TimeOverText, 3f, 0f);
        if (GX.gd.IsZoneTypeDungeon())
        {
            hero.DefeatContinue(true);
        }
        else
        {
            hero.Defeat();
        }

        game_limitTime_flew = 0f;
        um?.SetStageLimitTime(game_limitTime, game_limitTime);
    }

    // The boss and the clear.

    /// <summary>The last true boss of a boss stage died: the rest of the wave dies with it, the side freezes and the clear drops fall.</summary>
    public void CheckTrueBossDie(BaseUnit unit, bool isShowFlashEffect)
    {
        if (monCamp is null || !monCamp.IsLastBoss(unit))
        {
            return;
        }

        if (isShowFlashEffect)
        {
            secondaryBgEffMgr?.FlashEffect();
        }

        unit.monType = E_MonType.BOSS;
        monCamp.PlayDieBoss();
        StopLimitTime();
        unitCamp?.StopUnit();
        SetTimeScale(DefaultTimeScale);
        ShowClearReward(unit);
    }

    /// <summary>The boss stage is cleared (by <paramref name="unit"/>'s death, none when the wave had no monster): the clear drops and the clear request.</summary>
    public void SendClear(BaseUnit? unit)
    {
        bClear = true;
        ShowClearReward(unit);
        iGameStat?.SendClear();
    }

    /// <summary>
    /// The run's wave data leaves nothing to fight: logged with the preset and the zone, and ended as a
    /// defeat, so a typo in a preset or a missing monster is never paid as a won fight.
    /// </summary>
    public void EndWithoutClear(string why)
    {
        var run = GX.pd.enterZoneData;
        Log.Warning($"The run of zone {run.cZoneDB?.zone_id ?? GX.pd.current_zone_id} ends without a clear: wave preset {run.cWavePresetDB?.wave_preset_id ?? "(none)"} {why}.");
        OpenGameOver();
    }

    /// <summary>The clear reply is applied: the side freezes and the banner follows.</summary>
    public void RecvClear()
    {
        StopMakeWave();
        unitCamp?.StopUnit();
        StopLimitTime();
        Invoke(nameof(ClearAnim), BannerSeconds);
    }

    public void ClearAnim()
    {
        isPause = true;
        if (GX.pd.aloneMode == 0)
        {
            um?.scene_clear?.SetActive(true);
        }

        Invoke(nameof(ClearAnimFinish), BannerSeconds);
    }

    public void ClearAnimFinish()
    {
        isPause = false;
        SetLimitTime(false);
        um?.scene_clear?.SetActive(false);
        SetTimeScale(DefaultTimeScale);
        um?.PlayInterface_off();
        um?.cGameHeroStatusInfo?.CloseAnimation();
        iGameStat?.OpenClearResult();
    }

    // The defeat and the dungeon continue.

    /// <summary>The defeat: drops gone, no more waves or time, the paused banner, then the defeat request.</summary>
    public void OpenGameOver()
    {
        cBattleMgrCamera?.SetFirstScene();
        ClearRewardLayer();
        StopMakeWave();
        StopLimitTime();
        isPause = true;
        if (GX.pd.aloneMode == 0)
        {
            um?.scene_defeat?.SetActive(true);
        }

        Invoke(nameof(DefeatAnim), BannerSeconds);
    }

    public void DefeatAnim()
    {
        isPause = false;
        um?.scene_defeat?.SetActive(false);
        iGameStat?.SendDefeat();
    }

    /// <summary>The defeat reply is applied: the result screen.</summary>
    // An entry refused inside the battle (the result screen's retry, next or previous zone, a change
    // of zone type) leaves no run to fight: once its popup is closed the battle goes back to the lobby.
    protected override void OnEnable()
    {
        if (sceneType == E_SceneType.GAME_PLAY)
        {
            _entryWatch = Net.ZIRizoVozoror.Instance;
            _entryWatch.RequestFailed += OnRequestFailed;
        }
    }

    protected override void OnDisable()
    {
        if (_entryWatch is { } watched)
        {
            watched.RequestFailed -= OnRequestFailed;
            _entryWatch = null;
        }
    }

    private Net.ZIRizoVozoror? _entryWatch;

    private void OnRequestFailed(Net.RequestFailure failure)
    {
        if (failure.Url.Contains("BHZone/Enter", StringComparison.Ordinal))
        {
            AfterServerPopup(LoadingMainScene);
        }
    }

    /// <summary>Runs <paramref name="then"/> once the battle's server-error popup is closed, at the next frame when none is open.</summary>
    public void AfterServerPopup(Action then) => StartRoutine(WaitForServerPopup(then));

    private IEnumerator WaitForServerPopup(Action then)
    {
        yield return new WaitWhile(() => um?.cPopReboot is { } popup && popup.SceneObject.ActiveInHierarchy);
        then();
    }

    public void RecvDefeat()
    {
        SetTimeScale(DefaultTimeScale);
        SetLimitTime(false);
        um?.PlayInterface_off();
        um?.cGameHeroStatusInfo?.CloseAnimation();
        iGameStat?.OpenDefeatResult();
    }

    /// <summary>The fallen hero's dungeon continue: the battle holds while the screen offers the revive, the exit by default.</summary>
    public void OpenRevive()
    {
        isPause = true;
        um?.cPopZoneResult?.OpenUI(false, false, false, false, true, false, E_ZoneResultButtonType.EXIT);
    }

    /// <summary>The paid revive: the side stands up again in the same wave.</summary>
    public void Revive()
    {
        isPause = false;
        um?.PlayInterface_on();
        um?.SetUI_GoodsData();
        unitCamp?.Revive();
        ResetTimeScale();
        monCamp?.HeroRevive();
    }

    // The next run and the change of zone type.

    /// <summary>Enters the account's current zone again (the result screen set the same, next or previous one); its reply resets the run.</summary>
    public void EnterZone() => iGameStat?.EnterZone();

    /// <summary>Switches the zone type in place and enters: the abyss and the zones take their saved zone, dungeons keep the current one.</summary>
    public void ChangeZoneType(E_ZoneType e_type)
    {
        var gd = GX.gd;
        gd.e_currentZoneType = e_type;
        SetGameStat();
        switch (e_type)
        {
            case E_ZoneType.ABYSS:
                GX.pd.current_zone_id = gd.save_zone_id_abyss ?? GX.pd.current_zone_id;
                break;
            case E_ZoneType.NORMAL:
                GX.pd.current_zone_id = gd.save_zone_id_zone ?? GX.pd.current_zone_id;
                break;
        }

        iGameStat?.EnterZone();
    }

    public void ChangeZoneType_Zone() => ChangeZoneType(E_ZoneType.NORMAL);

    public void ChangeZoneType_Abyss() => ChangeZoneType(E_ZoneType.ABYSS);

    // Leaving.

    /// <summary>Leaves for the lobby once: the fade, then the closing request while the run is still entered, else the lobby at once.</summary>
    public void GoMain()
    {
        if (isGoMainCorRunning)
        {
            return;
        }

        PopAnimCtrl.isAnimLock = true;
        StopMakeWave();
        SetTimeScale(DefaultTimeScale);
        Action completion = GX.pd.IsEnterZone(GX.pd.current_zone_id) ? GoMainRoutine_OnSend : LoadingMainScene;
        StartRoutine(CorMainCloseAnim(completion));
    }

    /// <summary>The leave routine: the fade for a second, the drops gone, the lock released, then <paramref name="onCompleted"/>.</summary>
    public IEnumerator CorMainCloseAnim(Action onCompleted)
    {
        isGoMainCorRunning = true;
        if (um?.Fade_Animation is { } fade)
        {
            fade.SceneObject.SetActive(true);
            fade.PlayAutomatically = false;
            fade.Play(FadeClip);
        }

        yield return new WaitForSeconds(1f);
        ClearRewardLayer();
        PopAnimCtrl.isAnimLock = false;
        onCompleted();
    }

    public void GoMainRoutine_OnSend() => iGameStat?.GoMainSendClear();

    /// <summary>The lobby through the loading scene, with the re-entries spent and every pool emptied.</summary>
    public void LoadingMainScene()
    {
        SetTimeScale(1f);
        var gd = GX.gd;
        gd.zoneContinueEnteringCount_Abyss = 0;
        gd.zoneContinueEnteringCount_Dungeon = 0;
        ObjectPool.Instance.ResetPool();
        if (um?.cLoading is { } loading)
        {
            loading.LoadLevelWithEmptyScene(Loading.LobbySceneName, -1);
        }
        else
        {
            Loading.jumpSceneName = Loading.LobbySceneName;
            SceneObject.World.Scenes.LoadScene(Loading.LoadingSceneName);
        }

        GX.pd.isStartSkyCameraAni = true;
    }

    // Layers.

    /// <summary>Every monster left goes (at the end of the frame).</summary>
    public void ClearMonLayer()
    {
        if (monsterLayer is not { } layer)
        {
            return;
        }

        foreach (var child in layer.Children.ToArray())
        {
            SceneObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>
    /// Every drop goes back to its pool; one the pool does not take (not in use, or with nothing to
    /// return it) is destroyed. The walk stays at an index whose child left and moves on past one
    /// that stayed. Then the goods counter is redrawn.
    /// </summary>
    public void ClearRewardLayer()
    {
        if (!IsAlive || rewardLayer is not { } layer || !layer.SceneObject.IsAlive)
        {
            return;
        }

        var pool = ObjectPool.Instance;
        int i = 0;
        while (i < layer.ChildCount)
        {
            var child = layer.GetChild(i).SceneObject;
            int before = layer.ChildCount;
            pool.PushObjectPool(child);
            if (layer.ChildCount == before)
            {
                SceneObject.Destroy(child);
                i++;
            }
        }

        um?.SetUI_GoodsData();
    }

    public void ClearActingLayer() => HandBack(actingLayer);

    public void ClearShotLayer() => HandBack(shotLayer);

    /// <summary>The wave's coins fly to the counter.</summary>
    public void ClearWave()
    {
        if (rewardLayer is not { } layer)
        {
            return;
        }

        foreach (var child in layer.Children.ToArray())
        {
            child.SceneObject.GetComponent<DropItem>()?.WaveClear();
        }
    }

    private static void HandBack(Transform? layer)
    {
        if (layer is null)
        {
            return;
        }

        var pool = ObjectPool.Instance;
        foreach (var child in layer.Children.ToArray())
        {
            pool.PushObjectPool(child.SceneObject);
        }
    }

    /// <summary>Memory between runs: a collection at every second reset of the scene, and the unused resources let go at every tenth.</summary>
    public void GC()
    {
        gc_count++;
        if (gc_count % 2 == 0)
        {
            System.GC.Collect();
            gc_collect_count++;
        }

        if (gc_count % 10 == 0)
        {
            ResourceStore.Of(SceneObject.World).UnloadUnusedAssets();
            gc_unload_count++;
        }
    }
}
