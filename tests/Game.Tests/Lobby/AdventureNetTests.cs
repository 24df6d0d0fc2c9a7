/*
 * Runs the adventure popup's zone entry and PVP tab against the local server peer and checks both
 * the request sent and the state its reply leaves. Rig puts the popup and a recording lobby under
 * a bare UI root; the last test loads the real lobby scene instead. Tests press, check the waiting
 * state, then run the harness until the reply has taken effect. Popup and tests share the static
 * GX data and the handlers in BHRecvManager.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Net;
using Game.UI;
using LocalServer.Pvp;
using LocalServer.Zones;
using E = Game.Lobby.Stages.PopAdventure.E_AdventureType;
using LocalServer.Hosting;

namespace Game.Tests.Lobby;

/// <summary>The adventure popup's requests against the local peer, with a character signed in through the login chain.</summary>
public sealed class AdventureNetTests
{
    /// <summary>
    /// The harness comes first and the table change second, so that Build and Init see the changed
    /// tables. The run of 0.6 gets past the opening animation, which holds the input gate and would
    /// swallow a test's first press. The caller owns the returned harness and disposes it.
    /// </summary>
    private static (ZoneHarness Run, PopAdventure Pop, RecordingLobby Lobby) Rig(Action<Game.Data.GameData>? tables = null)
    {
        var run = new ZoneHarness();
        tables?.Invoke(GX.gd);
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        UIGate.Attach(root);
        var lobby = new SceneObject("MainScene").AddComponent<RecordingLobby>();
        lobby.cLineMsg = ResourceStore.Of(run.World.World).Instantiate(LineMsg.TemplatePath, root.Transform)!.GetComponent<LineMsg>();
        var pop = PopAdventure.Build(root.Transform, lobby);
        pop.Init();
        pop.SceneObject.SetActive(true);
        run.RunFor(0.6);
        return (run, pop, lobby);
    }

    /// <summary>
    /// Gives the JSON bodies of the requests to one path, so Assert.Single on the result proves the
    /// number of requests as well as yielding the body.
    /// </summary>
    private static string[] Sent(ZoneHarness run, string path) =>
        run.Transport.Requests.Where(r => r.Path == path).Select(r => r.Json).ToArray();

    [Fact]
    public void Join_sends_the_shown_zone_and_its_reply_leaves_for_the_battle()
    {
        var (run, pop, lobby) = Rig();
        using var _ = run;
        // A handler is planted so that the null check after the press proves that joining clears
        // it, not merely that it was unset.
        BHRecvManager.Instance.callback_account_refresh_lobby = static _ => { };

        pop.Zone!.OnClickJoin();
        pop.Zone.OnClickJoin(); // the second press waits behind the first's request

        // No time has run since the presses, so these two values come from the press and not from
        // the later scene change.
        Assert.Equal("ZN_001", GX.pd.current_zone_id);
        Assert.Null(BHRecvManager.Instance.callback_account_refresh_lobby);
        Assert.True(run.RunUntil(() => lobby.Calls.Contains("LoadGameScene"), 5));
        pop.Zone.OnClickJoin(); // and a press during the closing fade
        run.RunFor(0.2);
        // Of three presses only the first may send: the second meets the request still out, the
        // third the closing fade.
        var sent = Assert.Single(Sent(run, "BHZone/EnterZone"));
        Assert.Contains("\"zone_id\":\"ZN_001\"", sent, StringComparison.Ordinal);
        Assert.Null(BHRecvManager.Instance.callback_zone_enter_zone);
        Assert.Equal(Game.Data.E_ZoneType.NORMAL, GX.gd.e_currentZoneType);
        Assert.True(GX.pd.dicHeroZones.ContainsKey("ZN_001"));
    }

    [Fact]
    public void A_zone_the_list_shows_locked_but_behind_no_boss_is_sent_and_the_servers_refusal_comes_back()
    {
        // On this client ZN_003 waits for a ranking-dungeon level, which the join does not test; the
        // peer holds it behind the boss of ZN_002.
        var (run, pop, lobby) = Rig(gd =>
        {
            // The table is copied and its row replaced by a new one, which leaves the rows in the
            // previous dictionary as they were.
            var zones = new OrderedDictionary<string, ZoneDB>(gd.dicZoneDB, StringComparer.Ordinal);
            var row = zones["ZN_003"];
            zones["ZN_003"] = new ZoneDB { zone_id = row.zone_id, chapter = row.chapter, zone_name = row.zone_name, zone_type = 1, unlock_type = "max_special_dungen_clear", unlock_value = "5", worldmap_pos_id = row.worldmap_pos_id, wave_pack = row.wave_pack };
            gd.dicZoneDB = zones;
        });
        using var _ = run;
        // The index counts from 0, so 2 is the third zone, ZN_003.
        pop.Zone!.currPlayingZoneIdx = 2;
        Assert.False(GX.pd.IsUnlockZone("ZN_003"));

        pop.Zone.OnClickJoin();
        Assert.True(run.RunUntil(() => run.Failures.Count > 0, 5));

        Assert.Contains("\"zone_id\":\"ZN_003\"", Assert.Single(Sent(run, "BHZone/EnterZone")), StringComparison.Ordinal);
        Assert.Equal(Refusals.Zone.ZoneLocked, run.Failures[0].Error!.error_index);
        Assert.DoesNotContain("LoadGameScene", lobby.Calls);
        // A refusal must also let go of the connecting state, or the gate would stay shut after
        // it.
        Assert.False(GX.gd.IsConnecting());
    }

    [Fact]
    public void The_PVP_tab_fetches_the_ranking_record_once_and_enter_does_nothing_while_the_request_is_out()
    {
        var (run, pop, lobby) = Rig();
        using var _ = run;
        Assert.Null(GX.pd.pvpRankingInfo);

        pop.OnClickPVP();
        // The tab changes only when the record has arrived, so right after the press the popup is
        // still on zones.
        Assert.Equal(E.ZONE, pop.adventureType);
        pop.Pvp!.EnterPVPScene(); // the request holds the gate
        Assert.DoesNotContain("LoadPvpScene", lobby.Calls);

        Assert.True(run.RunUntil(() => pop.adventureType == E.PVP, 5));
        var record = GX.pd.pvpRankingInfo!;
        Assert.Equal(run.Character.UserIndex, record.user_index);
        // The rank is one more than the number of ladder players above 1000, the score this
        // character holds: with three such players it would be 4. Players level at 1000 do not
        // push it down.
        Assert.Equal(1 + PvpCommands.Ladder(run.Peer.State).Count(p => p.Score > 1000), record.pvp_ranking); // behind the ladder's stronger players only
        Assert.Equal(1000, record.pvp_score);
        Assert.Equal(record.pvp_score.ToString(System.Globalization.CultureInfo.InvariantCulture), pop.Pvp.lb_score!.Text);
        Assert.True(GX.pd.pvp_season_end_time > 0);

        pop.OnClickZone();
        pop.OnClickPVP();
        Assert.Equal(E.PVP, pop.adventureType);
        // The list covers the whole run, so a single entry shows that the second visit used the
        // held record.
        Assert.Single(Sent(run, "BHPvp/GetPvpData"));
        pop.Pvp.EnterPVPScene();
        Assert.Equal("LoadPvpScene", lobby.Calls[^1]);
    }

    [Fact]
    public void From_the_real_lobby_the_menu_opens_the_popup_on_the_saved_zone_and_join_reaches_the_battle()
    {
        using var run = new ZoneHarness();
        run.World.World.Scenes.LoadScene(Game.Startup.GameScenes.Main);
        Assert.True(run.RunUntil(() => run.World.World.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 10));
        Assert.True(run.RunUntil(() => !GX.gd.IsConnecting(), 10)); // the camera's descent holds the gate
        var lobby = run.World.World.Scenes.FindObjectOfType<MainScene>()!;
        var pop = Assert.IsType<PopAdventure>(lobby.pop!.cPopAdventure);
        Assert.Equal(10, pop.Zone!.listZoneDB.Count); // set up at the lobby's start

        lobby.UIBtn_Interface!.OnClickAdventure();
        run.RunFor(1.2);
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Same(pop, PopStack.Peek());
        Assert.Equal(GX.gd.GetUI_ZoneName("ZN_001"), pop.Zone.lb_zone_name!.Text);
        Assert.True(pop.Zone.tr_iconZone!.SceneObject.ActiveSelf); // the ground slid to the zone's spot
        // The popup's factor multiplies the scale of the hero's place and does not replace it.
        Assert.Equal(PopAdventure.HeroScale * MainScene.HeroPlaces[(int)E_HeroPosition.MAIN].Scale, lobby.cHeroPlay!.Transform.LocalScale.Y, 3);

        pop.Zone.OnClickJoin();
        Assert.True(run.RunUntil(() => lobby.foregroundMgr!.IsFadeShown, 5)); // the lobby's closing fade first
        Assert.True(run.RunUntil(() => run.Gm is not null, 10));
        RunTrace.InOrder(run.Trace, "request BHZone/EnterZone zone_id=ZN_001", "scene LoadingScene", "scene GameScene");
    }
}
