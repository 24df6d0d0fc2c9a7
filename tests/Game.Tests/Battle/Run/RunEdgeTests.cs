/*
 * Plays runs against the local peer at their edges: wave timing, boss and elite waves, repeated
 * defeats, broken presets, endings the account cannot send, and the anti-macro challenge. A test
 * enters a zone, waits with RunUntil for a state within a time limit, changes GX.pd or the fight
 * in the middle of the run, and then reads what followed from the trace, the account or the peer.
 * The moment of a change matters, since the run reads the wave preset and the play state as it
 * goes.
 */
using Game.Account;
using Game.Battle.Flow;
using Game.Data.Tables;
using LocalServer.Zones;

namespace Game.Tests.Battle.Run;

/// <summary>Edges of a run on the local peer: the first wave's delay, the boss warning, the repeat-chapter switch, and the runs whose data or state would otherwise end them nowhere.</summary>
public sealed class RunEdgeTests : IDisposable
{
    // Made before the run, whose log hook forwards to the sink it finds.
    private readonly LogCapture _log = new();
    private ZoneHarness _run;

    public RunEdgeTests()
    {
        _run = new ZoneHarness(hero: h => h.Zones.AddRange([new ServerZone("ZN_002", 0, 1), new ServerZone("ZN_003", 0, 1)]));
        GX.pd.free_dungeon_count = 0;
    }

    public void Dispose()
    {
        // The run goes first, because its log hook still forwards to the sink that _log owns.
        _run.Dispose();
        _log.Dispose();
    }

    private bool Has(string fragment) => _run.Trace.Exists(t => t.Contains(fragment, StringComparison.Ordinal));

    [Theory]
    [InlineData("ZN_001", 2f)]
    [InlineData("ZD_001", 1f)]
    public void The_first_wave_comes_after_two_seconds_of_game_time_in_a_zone_and_one_in_a_dungeon(string zone, float seconds)
    {
        _run.GivePeer(h => h.Goods["dungeon_freeticket"] = 1);
        _run.Enter(zone);
        Assert.True(_run.RunUntil(() => Has("wave 1"), 10));

        long start = RunTrace.FrameOf(_run.Trace.First(t => t.EndsWith("run 1", StringComparison.Ordinal)));
        long wave = RunTrace.FrameOf(_run.Trace.First(t => t.Contains("wave 1", StringComparison.Ordinal)));
        // Game seconds turned into frames: dividing by the time scale gives real seconds, and
        // dividing by the frame length gives frames. At a scale of 1.3, for example, 2 game
        // seconds last about 1.54 real ones.
        double expected = seconds / GameManager.DefaultTimeScale / ZoneHarness.Frame;
        Assert.InRange(wave - start, expected - 1, expected + 2);
    }

    [Fact]
    public void A_wave_due_as_both_boss_and_elite_is_the_boss_wave_and_a_later_boss_wave_shows_its_warning()
    {
        _run.Enter("ZN_003");
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 60));

        RunTrace.InOrder(_run.Trace, "wave 1: mon_00", "wave 2 boss: mon_201");
        Assert.Contains("PlayBoss(false)", _run.Gm!.um!.record.Calls);
        // mon_101 is an elite; its absence shows that the boss wave replaced the elite one instead
        // of coming beside it.
        Assert.DoesNotContain(_run.Trace, t => t.Contains("mon_101", StringComparison.Ordinal));
    }

    [Fact]
    public void Three_zone_defeats_in_a_row_turn_the_repeat_chapter_switch_on_and_a_defeat_with_it_on_starts_the_count_again()
    {
        _run.Enter("ZN_002");
        // Each pass waits for the next run, which starts by itself after a defeat, and for its
        // monsters. The count goes 1, 2, 0, 0 and the switch off, off, on, on: the third defeat
        // turns it on and clears the count, and the fourth leaves the count at 0.
        for (int defeat = 1; defeat <= 4; defeat++)
        {
            Assert.True(_run.RunUntil(() => _run.Gm?.gc_count == defeat && _run.Gm.totalMonCount > 0, 20), "no wave for defeat " + defeat);
            _run.KillHero();
            Assert.True(_run.RunUntil(() => _run.Result?.record.Calls.Count >= defeat, 20), string.Join("\n", _run.Trace));
            var zone = (GameStat_Zone)_run.Gm!.iGameStat!;
            Assert.Equal(defeat >= 3, GX.pd.AutoPlayZone);
            Assert.Equal(defeat < 3 ? defeat : 0, zone.nDefeatCount);
            if (defeat == 3)
            {
                // The toggle was clicked for the player: its mark on, with its ticker.
                Assert.True(_run.Gm.um!.cGameStageUI!.cAutoPlayGame!.obj_currentChapterOn!.ActiveSelf);
                Assert.True(Has("ticker " + Game.UI.UIText.Get(AutoPlayGame.OnKey)), string.Join("\n", _run.Trace));
            }
        }
    }

    [Fact]
    public void A_wave_list_left_empty_draws_from_the_normal_list()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => Has("run 1"), 5));
        // Swapped in the delay between the start of the run and its first wave, so both waves use
        // it. An elite wave is asked for but elite_wave has no entries, so wave 2 falls back to
        // mon_004 from normal_wave.
        GX.pd.enterZoneData.cWavePresetDB = new WavePresetDB { elite_wave_count = 1, normal_wave = ["mon_004"], boss_clear_time = 60 };
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(), 5));
        _run.KillWave();
        Assert.True(_run.RunUntil(() => Has("wave 2"), 10));
        RunTrace.InOrder(_run.Trace, "wave 1: mon_004", "wave 2: mon_004");
    }

    // A typo in a preset or a missing monster template must never be paid as a won fight.
    [Theory]
    [InlineData("", "it has no wave entry")]
    [InlineData("mon_999", "its boss wave spawned no monster")]
    public void A_preset_without_entries_or_a_boss_wave_that_spawns_nothing_ends_the_run_without_a_clear(string bossEntry, string why)
    {
        // An entry of one place whose monster has no template.
        Engine.Resources.ResourceStore.Of(_run.World.World).RegisterTemplate(ZoneEntryTemplates.EntryPath("mon_999"), root =>
            new Engine.Scene.SceneObject(root.World, "point1", root.Transform).AddComponent<MonsterSpawnPoint>().spawnUid = "mon_999");
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(), 10));
        GX.pd.enterZoneData.cWavePresetDB = new WavePresetDB
        {
            wave_preset_id = "WP_BROKEN",
            normal_wave = bossEntry.Length == 0 ? [] : ["mon_004"],
            boss_wave = bossEntry.Length == 0 ? [] : [bossEntry],
            boss_wave_count = 1,
            boss_clear_time = 60,
        };
        // The broken preset is in place while the first wave still stands, so killing that wave
        // sends the run to it for the next: it finds either no entries, or a boss entry whose
        // monster cannot be made. Both must end as a defeat.
        _run.KillWave();
        Assert.True(_run.RunUntil(() => _run.Result?.record.Calls.Count > 0, 20), string.Join("\n", _run.Trace));

        RunTrace.InOrder(_run.Trace, "defeat banner on", "request BHZone/ClearZone zone_id=ZN_001 is_clear=0", "result OpenUI(false,");
        Assert.DoesNotContain(_run.Trace, t => t.Contains("is_clear=1", StringComparison.Ordinal));
        Assert.Equal(1, _log.Count(Engine.Diagnostics.LogLevel.Warning, $"zone ZN_001 ends without a clear: wave preset WP_BROKEN {why}"));
    }

    [Fact]
    public void A_clear_reply_with_less_experience_than_the_waves_gave_takes_none_away()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 60));
        var hero = _run.Gm!.cHero!;
        var (level, exp) = (hero.statData.Level, hero.statData.Exp);
        // Makes the experience counted for the waves far larger than the reply's, so that reply
        // minus waves is negative; that must add nothing rather than lower the hero's level or
        // experience.
        GX.pd.enterZoneData.wave_per_exp = 1_000_000;

        _run.KillWave();
        Assert.True(_run.RunUntil(() => Has("clear banner on"), 10));

        Assert.Equal((level, exp), (hero.statData.Level, hero.statData.Exp));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clear_or_defeat_of_a_run_the_account_does_not_hold_as_entered_goes_to_the_lobby(bool clear)
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Monsters().Any(m => !m.isDead), 10));
        // The account no longer counts as playing an entered zone, so neither ending may send
        // ClearZone or open the result; the run leaves for the main scene instead.
        GX.pd.e_ZonePlay = E_ZonePlay.RECV_CLEAR;

        if (clear)
        {
            _run.Gm!.SendClear(null);
        }
        else
        {
            _run.KillHero();
        }

        Assert.True(_run.RunUntil(() => _run.ActiveScene == Game.Startup.GameScenes.Main, 20));
        Assert.DoesNotContain(_run.Trace, t => t.Contains("ClearZone", StringComparison.Ordinal));
        Assert.DoesNotContain(_run.Trace, t => t.Contains("result", StringComparison.Ordinal));
    }
}

/// <summary>A failed anti-macro challenge reported to the local peer during a run.</summary>
public sealed class MacroReportRunTests : IDisposable
{
    private readonly ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Five_wrong_entries_mark_the_character_on_the_peer_and_its_user_row_hides_the_lock()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Gm?.um?.cGameMacroCheck?.isInit == true, 5));
        var macro = _run.Gm!.um!.cGameMacroCheck!;
        Assert.Equal(0, GX.pd.user_macro_flag);
        Assert.True(macro.obj_macroLock!.ActiveSelf);
        // Counts up until the challenge appears, so the test need not know how many counts it
        // takes.
        while (!macro.SceneObject.ActiveSelf)
        {
            macro.AddMacroCount();
        }

        _run.Step(5);
        Assert.True(_run.Gm.isPause); // held while the challenge is up
        for (int i = 0; i < GameMacroCheck.MAX_MACRO_CHANCE_NUM; i++)
        {
            macro.OnClick_ResetNum();
            // A wrong first digit is enough to fail an entry: 0 is pressed unless the number
            // starts with 0, and then 1.
            macro.OnClick_MacroSlot(macro.lb_passNum!.Text[0] == '0' ? 1 : 0);
            macro.OnClick_Ok();
        }

        // The flag stays 0 until the peer has answered the report, so this wait covers a request
        // and its reply.
        Assert.True(_run.RunUntil(() => GX.pd.user_macro_flag == 1, 5), string.Join("\n", _run.Trace));
        Assert.False(macro.obj_macroLock.ActiveSelf);
        Assert.Equal(1, _run.Character.Hero.MacroFlag);
        Assert.False(_run.Gm.isPause);
    }
}
