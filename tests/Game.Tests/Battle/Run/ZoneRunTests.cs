/*
 * Plays complete runs in a ZoneHarness and checks them mainly through its text trace, where
 * RunTrace.InOrder looks for fragments in sequence. The current harness lives in one field that
 * the helpers share; a test needing other goods, zones or a seed swaps it through Use before
 * entering. A typical test enters a zone, steers the fight with a helper such as BeatTheBoss or
 * HoldOutUntilTheLimit, waits for ResultOpened and compares the trace. Game state is also read
 * from the statics GX.pd and GX.gd, which the harness's run changes.
 */
using Engine.Timing;
using Game.Battle.Flow;
using Game.Lobby;
using LocalServer.Zones;

namespace Game.Tests.Battle.Run;

/// <summary>Whole runs on the local peer, from the enter reply to the result and what it chooses, read from the run's trace.</summary>
public sealed class ZoneRunTests : IDisposable
{
    private ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The new harness is already built when this is called, since it is the argument. The old one
    /// is disposed before the field changes, which leaves Dispose with just the current one to
    /// release.
    /// </summary>
    private void Use(ZoneHarness harness)
    {
        _run.Dispose();
        _run = harness;
    }

    /// <summary>
    /// Counts the calls recorded on the result screen. While there is no result the comparison with
    /// null gives false, so this can be polled from the start of a run. Calls add up within a run,
    /// so a second opening needs a count of 2.
    /// </summary>
    private bool ResultOpened(int count = 1) => _run.Result?.record.Calls.Count >= count;

    /// <summary>The hero takes no hits, so only the limit timer can end its run.</summary>
    private void HoldOutUntilTheLimit()
    {
        // The hero does not exist until the run has been set up, so the flag can be set only after
        // this wait.
        Assert.True(_run.RunUntil(() => _run.Gm?.cHero is not null, 10), "no hero");
        _run.Gm!.cHero!.isInvincible = true;
    }

    /// <summary>Every monster on the field gets health out of the party's reach; always true, so it can ride a frame condition.</summary>
    private bool MonstersStand()
    {
        foreach (var unit in _run.Monsters())
        {
            var data = unit.statData.unitData;
            // Max keeps a health that is already higher. A quarter of long.MaxValue can still be
            // doubled without overflowing a long.
            data.MaxHealthPoint = data.HealthPoint = Math.Max(data.HealthPoint, long.MaxValue / 4);
        }

        return true;
    }

    /// <summary>The boss wave's health is out of the party's reach, so it stands until the limit.</summary>
    private void TheBossStands()
    {
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 60), "no boss wave");
        // Changes only the monsters standing at this moment, which is enough because the boss wave
        // is already on the field. MonstersStand is the variant for waves that appear later.
        foreach (var boss in _run.Monsters())
        {
            var data = boss.statData.unitData;
            data.MaxHealthPoint = data.HealthPoint = long.MaxValue / 4;
        }
    }

    /// <summary>The boss wave stands, then falls to one blow, so the run's timing does not hang on the party's strength.</summary>
    private void BeatTheBoss()
    {
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 60), "no boss wave");
        _run.RunFor(1);
        _run.KillWave();
    }

    [Fact]
    public void The_first_zone_is_fought_from_its_enter_reply_through_its_wave_and_boss_to_the_clear_and_the_default_enters_the_next_zone()
    {
        _run.Enter("ZN_001");
        BeatTheBoss();
        Assert.True(_run.RunUntil(() => ResultOpened(), 30));

        // The clear request comes before the boss's own death line, yet its add_kill_count=4
        // already includes the boss: three mon_00 plus one mon_201. The clear_wave_count=1 covers
        // only the wave before the boss.
        RunTrace.InOrder(
            _run.Trace,
            "request BHZone/EnterZone zone_id=ZN_001",
            "scene GameScene",
            "run 1",
            "wave 1: mon_00",
            "death mon_00",
            "death mon_00",
            "death mon_00",
            "wave 2 boss: mon_201",
            "request BHZone/ClearZone zone_id=ZN_001 is_clear=1 clear_wave_count=1 add_kill_count=4",
            "death mon_201",
            "clear banner on",
            "clear banner off",
            "result OpenUI(true, true, true, true, false, false, NEXT)");
        // Only the first three totals are compared, so further fields may follow without breaking
        // this.
        Assert.Equal("gold=550 level=2 exp=132", string.Join(" ", _run.Totals().Split(' ').Take(3)));
        Assert.Contains("ZN_002:0/0", _run.Totals(), StringComparison.Ordinal);

        // Five seconds of real time after the opening (1 s) the default moves on to the next zone in the
        // same scene, once the closing (1 s) has played.
        _run.RunFor(5.9);
        // 5.9 s is just short of the 1 s opening plus the 5 s countdown, so the zone must still be
        // the old one. The next wait then allows 2 s for the remaining 0.1 s and the 1 s closing.
        Assert.Equal("ZN_001", GX.pd.current_zone_id);
        Assert.True(_run.RunUntil(() => _run.Trace.Exists(t => t.EndsWith("run 2", StringComparison.Ordinal)), 2));
        Assert.True(_run.RunUntil(() => _run.Trace.Exists(t => t.Contains("run 2", StringComparison.Ordinal)) && _run.Trace[^1].Contains("wave 1", StringComparison.Ordinal), 10));
        RunTrace.InOrder(_run.Trace, "result OpenUI", "request BHZone/EnterZone zone_id=ZN_002", "run 2", "wave 1: mon_00");
        // Still a single scene load after two runs, which shows that the second run reused the
        // scene.
        Assert.Equal(1, _run.Trace.Count(t => t.Contains("scene GameScene", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_limit_timer_defeats_a_hero_who_cannot_beat_the_boss_and_the_first_zone_is_entered_again()
    {
        _run.Enter("ZN_001");
        HoldOutUntilTheLimit();
        TheBossStands();
        Assert.True(_run.RunUntil(() => ResultOpened(), 120));

        // The hero dies although isInvincible is set, so the time limit does not depend on a hit
        // landing. The kill count is 3 here, as the boss still stands.
        RunTrace.InOrder(
            _run.Trace,
            "wave 2 boss: mon_201",
            "death hero",
            "ticker TIME OVER",
            "defeat banner on",
            "request BHZone/ClearZone zone_id=ZN_001 is_clear=0 clear_wave_count=1 add_kill_count=3",
            "defeat banner off",
            "result OpenUI(false, true, true, true, false, false, CURRENT)");
        Assert.StartsWith("gold=0 level=1 exp=0", _run.Totals(), StringComparison.Ordinal);

        // Nothing is clicked: the CURRENT default of the result screen starts the second run by
        // itself.
        Assert.True(_run.RunUntil(() => _run.Trace[^1].Contains("wave 1", StringComparison.Ordinal), 10));
        RunTrace.InOrder(_run.Trace, "result OpenUI", "request BHZone/EnterZone zone_id=ZN_001", "run 2", "wave 1");
        Assert.False(_run.Gm!.cHero!.isDead);
    }

    [Fact]
    public void A_fallen_hero_in_a_dungeon_is_offered_the_continue_revives_for_the_tuned_goods_and_clears_the_same_wave()
    {
        // The goods are set on the server's side before the run: 3 tickets for entering and 250
        // oracle for the revive.
        Use(new ZoneHarness(hero: h =>
        {
            h.Zones.Add(new ServerZone("ZN_003", 0, 1));
            (h.Goods["dungeon_freeticket"], h.Goods["oracle"]) = (3, 250);
        }));
        _run.Enter("ZD_001", continueCount: 2);
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 10));
        // Entering has used one of the two continues; the revive below uses the other and leaves
        // 0.
        Assert.Equal(1, GX.gd.zoneContinueEnteringCount_Dungeon);
        Assert.Contains("PlayBoss(true)", _run.Gm!.um!.record.Calls);

        _run.KillHero();
        Assert.True(_run.RunUntil(() => ResultOpened(), 10));
        Assert.True(_run.Gm.isPause);
        Assert.Equal("OpenUI(false, false, false, false, true, false, EXIT)", _run.Result!.record.Calls[^1]);
        // Kept to show later that the revive resumes the same wave with the same monster object,
        // not a respawned one.
        var boss = _run.Monsters().Single();

        // The OpenUI call is recorded before the screen counts as open, so the click waits for
        // IsOpen.
        Assert.True(_run.RunUntil(() => _run.Result.IsOpen, 2));
        _run.Result.OnClick(E_ZoneResultButtonType.REVIVE);
        _run.Result.cPopAskConfirm!.OnClickYes();
        Assert.True(_run.RunUntil(() => !_run.Gm.isPause, 5));

        RunTrace.InOrder(_run.Trace, "death hero", "result OpenUI(false, false, false, false, true, false, EXIT)", "request BHZone/DungeonRevive zone_id=ZD_001", "hero stands");
        // The revive costs 100 oracle, 250 down to 150.
        Assert.Equal((150, 0), (GX.pd.oracle, GX.gd.zoneContinueEnteringCount_Dungeon));
        Assert.Same(boss, _run.Monsters().Single());
        Assert.False(_run.Gm.cHero!.isDead);

        _run.KillWave();
        // The continue offer was the first recorded opening, so waiting for a count of 1 would
        // return at once.
        Assert.True(_run.RunUntil(() => ResultOpened(2), 30));
        RunTrace.InOrder(_run.Trace, "hero stands", "request BHZone/ClearDungeon zone_id=ZD_001 is_clear=1 clear_wave_count=0", "clear banner on", "result OpenUI(true, true, true, true, false, false, EXIT)");
    }

    [Fact]
    public void A_revive_the_server_refuses_keeps_the_offer_open_and_its_countdown_then_leaves()
    {
        Use(new ZoneHarness(hero: h =>
        {
            h.Zones.Add(new ServerZone("ZN_003", 0, 1));
            (h.Goods["dungeon_freeticket"], h.Goods["oracle"]) = (3, 0);
        }));
        _run.Enter("ZD_001", continueCount: 1);
        Assert.True(_run.RunUntil(() => _run.Gm?.cHero is not null && _run.Monsters().Any(), 10));
        GX.pd.oracle = 500; // the copy believes it can pay; the server knows better
        _run.KillHero();
        Assert.True(_run.RunUntil(() => _run.Result is { IsOpen: true }, 10));

        _run.Result!.OnClick(E_ZoneResultButtonType.REVIVE);
        _run.Result.cPopAskConfirm!.OnClickYes();
        // Both conditions matter: the request list is also empty before the request is sent, so
        // the trace must show the request first. Together they mean it was sent and is no longer
        // pending.
        Assert.True(_run.RunUntil(() => _run.Trace.Exists(t => t.Contains("DungeonRevive", StringComparison.Ordinal)) && Game.Net.ZIRizoVozoror.Instance.m_listWWW.Count == 0, 2));
        // Gives a late revive or closing time to show before the screen is checked.
        _run.RunFor(0.5);

        Assert.True(_run.Result.IsOpen);
        Assert.True(_run.Gm!.cHero!.isDead);
        Assert.True(_run.RunUntil(() => _run.Gm.isGoMainCorRunning, 8)); // the default, EXIT, after its 5 s
        Assert.DoesNotContain(_run.Trace, t => t.EndsWith("hero stands", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dungeons_time_out_defeats_without_the_continue()
    {
        Use(new ZoneHarness(hero: h =>
        {
            h.Zones.Add(new ServerZone("ZN_003", 0, 1));
            h.Goods["dungeon_freeticket"] = 1;
        }));
        _run.Enter("ZD_001");
        HoldOutUntilTheLimit();
        // MonstersStand returns true, so its negation never ends the wait. It is there to run on
        // each check until the result opens, which also gives health to monsters that appear
        // later.
        Assert.True(_run.RunUntil(() => ResultOpened() || !MonstersStand(), 150)); // the party fells nothing, so only the limit ends the run

        Assert.Contains(_run.Trace, t => t.EndsWith("ticker TIME OVER", StringComparison.Ordinal));
        RunTrace.InOrder(_run.Trace, "death hero", "defeat banner on", "request BHZone/ClearDungeon zone_id=ZD_001 is_clear=0 clear_wave_count=0", "result OpenUI(false, true, true, true, false, false, EXIT)");
        // A continue offer reads OpenUI(false, false, false, false, true, false, EXIT). Both ends
        // of that text are matched, since the ordinary defeat also ends in EXIT but has true as
        // its second argument.
        Assert.DoesNotContain(_run.Trace, t => t.Contains("true, false, EXIT)", StringComparison.Ordinal) && t.Contains("OpenUI(false, false", StringComparison.Ordinal));
    }

    /// <summary>
    /// The limit is inclusive: 1799 s leaves the battle running, 1800 s stops it.
    /// </summary>
    [Theory]
    [InlineData(1799.0, false)]
    [InlineData(1800.0, true)]
    [InlineData(4000.0, true)]
    public void Back_after_the_tuned_absence_the_battle_stops_and_offers_only_the_restart(double seconds, bool stopped)
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(), 10));

        _run.Absent(seconds);

        var gm = _run.Gm!;
        Assert.Equal(stopped, gm.um!.cPopReboot!.SceneObject.ActiveSelf);
        Assert.Equal(stopped, gm.isPause);
        // An unaffected battle keeps running at 1.3 times speed, while a stopped one is frozen at
        // 0.
        Assert.Equal(stopped ? 0f : 1.3f, Time.TimeScale, 3);
        Assert.Equal(stopped ? Game.Net.BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE : default, gm.um.cPopReboot.m_eError);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_run_closes_it_on_the_server_after_the_fade_and_loads_the_lobby_once()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(), 10));
        var gm = _run.Gm!;

        gm.GoMain();
        // The second call comes while the first is still leaving. It must not send another
        // ClearZone, which the Assert.Single on the trace checks.
        gm.GoMain();
        Assert.True(Game.UI.PopAnimCtrl.isAnimLock);
        Assert.True(_run.RunUntil(() => _run.ActiveScene == Game.Startup.GameScenes.Main, 10));

        RunTrace.InOrder(_run.Trace, "wave 1", "request BHZone/ClearZone zone_id=ZN_001 is_clear=0 clear_wave_count=0", "scene LoadingScene", "scene MainScene");
        Assert.Single(_run.Trace, t => t.Contains("ClearZone", StringComparison.Ordinal));
        // Leaving resets both continue counters and puts the time scale back to 1, so nothing of
        // the run's speed carries into the lobby.
        Assert.Equal((0, 0, 1f), (GX.gd.zoneContinueEnteringCount_Abyss, GX.gd.zoneContinueEnteringCount_Dungeon, Time.TimeScale));
        Assert.True(GX.pd.isStartSkyCameraAni);
        Assert.False(Game.UI.PopAnimCtrl.isAnimLock);
    }

    [Fact]
    public void The_abyss_fills_its_gauge_to_the_boss_and_its_default_takes_the_player_back_to_the_zones()
    {
        Use(new ZoneHarness(hero: h => h.Zones.Add(new ServerZone("ZN_005", 0, 1))));
        // This saved zone is where the CHANGEZONETYPE default leads after the abyss, as the later
        // EnterZone request for ZN_005 shows.
        GX.gd.SetSavePlayingZone_Zone("ZN_005");
        _run.Enter("ZA_001");
        // The 40 rounds are only an upper bound. The loop leaves before killing the boss wave,
        // because BeatTheBoss needs it standing; if no boss came, that helper would fail.
        for (int wave = 0; wave < 40; wave++)
        {
            // Dead monsters are left out so that a wave just killed is not taken for the next one.
            Assert.True(_run.RunUntil(() => _run.Monsters().Any(m => !m.isDead), 10));
            if (_run.Gm!.bBossStage)
            {
                break;
            }

            _run.KillWave();
        }

        var gm = _run.Gm!;
        // The gauge is the count of cleared waves, and the boss must come exactly when it is full,
        // not a wave later.
        Assert.Equal(GX.gd.GetGlobalInt(GameStat_Abyss.GaugeRow, 0), gm.clear_wave_count);
        Assert.Single(gm.um!.record.Calls, c => c == "SetLimitTimeObject(true)"); // the first wave's timer runs through the run
        BeatTheBoss();
        Assert.True(_run.RunUntil(() => ResultOpened(), 30));
        Assert.Equal("OpenUI(true, true, true, true, false, false, CHANGEZONETYPE)", _run.Result!.record.Calls[^1]);

        Assert.True(_run.RunUntil(() => _run.Trace[^1].Contains("wave 1", StringComparison.Ordinal), 10), string.Join("\n", _run.Trace));
        RunTrace.InOrder(_run.Trace, "request BHZone/ClearAbyss zone_id=ZA_001 is_clear=1", "result OpenUI", "request BHZone/EnterZone zone_id=ZN_005", "run 2", "wave 1");
        Assert.IsType<GameStat_Zone>(gm.iGameStat);
        Assert.Equal(Game.Data.E_ZoneType.NORMAL, GX.gd.e_currentZoneType);
    }

    [Fact]
    public void One_seed_twice_gives_one_trace_and_another_seed_another()
    {
        // Each call gets a fresh harness, so two runs share nothing but the seed. The trace is
        // copied into an array because the next call disposes the harness it came from.
        string[] Run(int seed)
        {
            Use(new ZoneHarness(battleSeed: seed));
            _run.Enter("ZN_001");
            _run.RunUntil(() => ResultOpened(), 120);
            return [.. _run.Trace];
        }

        var first = Run(11);
        Assert.Equal(first, Run(11));
        Assert.NotEqual(first, Run(12));
    }
}
