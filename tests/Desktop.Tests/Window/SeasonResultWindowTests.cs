using Game;
using Game.Events;
using Game.Lobby;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// The season results in a real window with the game's scenes and the built art: a character that
/// cleared the deepest ranking-dungeon level and abyss floor of a season that then ends (the local
/// server's season end set as the program's season-end option sets it) comes to the lobby, where
/// the dungeon's result shows first; its OK, clicked, shows the abyss's, whose OK ends the queue.
/// Each frame shows the reward cells where the layout puts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SeasonResultWindowTests
{
    private const string Login = "season-result-window-guest";

    private readonly DisplayFixture _display;

    public SeasonResultWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void An_ended_season_shows_the_dungeon_result_then_the_abyss_result_at_the_next_lobby()
    {
        using var peer = InProcessPeer.Open();
        var c = PreparedCharacter.Make(peer, Login, "Ranker", static _ => { });
        var state = peer.State;
        lock (state.Gate)
        {
            var start = state.Now();
            state.RankingSeasonEnd = start.ToUnixTimeSeconds() + 1;
            var zones = state.Tables.Data!.dicZoneDB.Values.ToList();
            ZoneRankingCommands.Cleared(state, c, zones.Last(z => z.zone_type == ZoneRankingCommands.RankingDungeonType).zone_id, ZoneCommands.RunKind.RankingDungeon, 95.5);
            ZoneRankingCommands.Cleared(state, c, zones.Last(z => z.zone_type == ZoneRankingCommands.AbyssType).zone_id, ZoneCommands.RunKind.Abyss, 80.5);
            state.Now = () => start.AddMinutes(2); // the season is over when the lobby asks
        }

        using var window = SteppedWindow.Open(_display, "season-result-window", stepsPerFrame: 8);
        bool Run(Func<bool> until, int steps) => window.Run(until, steps);
        InProcessLobby.Reach(window.World, window.Host.Show, peer, limit => Run(limit.Until, limit.Steps), Login);
        var lobby = window.World.Scenes.FindObjectOfType<MainScene>()!;
        bool Idle() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock;
        var result = lobby.RankResultPopup;

        foreach (var (top, icon, shot) in new[] { ("#convert_name_207", "icon_dungeonclear", "season-result-dungeon.png"), ("TXT_ABYSS", "icon_topclear", "season-result-abyss.png") })
        {
            Assert.True(Run(() => result.SceneObject.ActiveInHierarchy && result.stacklist.Count > 0 && result.stacklist[0].LeftIconName == icon && Idle(), 1200), $"the {icon} result: queued {string.Join(",", result.stacklist.Select(r => r.LeftIconName))}");
            Assert.Equal(Game.UI.UIText.Get(top), result.lb_toptitle!.Text);
            var shown = window.Frame("the " + icon + " result", () => true, 2, shot);
            Assert.True(ProgramWindow.ShowsText(shown, result.lb_toptitle, result.lb_toptitle.Text), ProgramWindow.DescribeText(shown, result.lb_toptitle, result.lb_toptitle.Text));
            var value = result.rewards[0]!.lbl_value!;
            Assert.True(ProgramWindow.ShowsText(shown, value, value.Text), ProgramWindow.DescribeText(shown, value, value.Text));
            int left = result.stacklist.Count;
            var ok = result.lb_language_ok!.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Widget>()!;
            window.ClickUntil(() => ok.ScreenRect.Center, () => (result.stacklist.Count < left || !result.SceneObject.ActiveInHierarchy) && Idle(), () => "the result's OK");
        }

        Assert.False(result.SceneObject.ActiveInHierarchy);
        Assert.Empty(result.stacklist);
    }
}
