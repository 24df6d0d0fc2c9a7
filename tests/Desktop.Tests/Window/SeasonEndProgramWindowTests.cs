using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Events;
using Game.Lobby;
using LocalServer;
using LocalServer.Hosting;
using LocalServer.Store;

namespace Desktop.Tests.Window;

/// <summary>
/// The season results in the real program: a first start makes the guest's character on the
/// program's own server (its database file); the character's deepest ranking-dungeon and abyss
/// clears of a season that ends a second later are recorded there; a second start with the
/// server's season end at its start reaches the lobby, which shows the dungeon's result, and its
/// OK clicked shows the abyss's. Each frame is checked where the same popup, built headless on a
/// local server of its own prepared alike, puts things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class SeasonEndProgramWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("season-end-window-").FullName;

    public SeasonEndProgramWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_program_started_after_a_ranked_season_shows_the_dungeon_result_then_the_abyss_result()
    {
        // The twin: the same lobby headless, its character ranked alike, the results it shows.
        using var peer = InProcessServer.Open();
        PreparedCharacter.Make(peer, "season-end-twin", "Twin", static _ => { });
        RankingScreens.EndRankedSeason(peer.State);
        lock (peer.State.Gate)
        {
            var start = peer.State.Now();
            peer.State.Now = () => start.AddMinutes(1);
        }

        using var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "season-end-twin");
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        var result = lobby.RankResultPopup;
        Assert.True(host.RunUntil(() => result.SceneObject.ActiveInHierarchy && result.stacklist.Count == 2 && !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 20), "the twin's results");
        host.RunFor(1, 1 / 60f);
        var title = result.lb_toptitle!;
        var ok = result.lb_language_ok!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var okAt = ok.ScreenRect.Center;
        Assert.Equal(["icon_dungeonclear", "icon_topclear"], result.stacklist.Select(r => r.LeftIconName));
        // The program speaks English on this machine.
        static string English(string key) => GX.gd.dicLanguageDB[key].eng;
        string[] texts = [English("#convert_name_207"), English("TXT_ABYSS")];

        string data = Path.Combine(_folder, "data");
        string db = Path.Combine(data, ServerStore.DefaultFileName);
        using (var first = ProgramWindow.Open(_display, data, Width, Height, 60, "--screen", "LOBBY", "--db", db))
        {
            Assert.True(first.Program.WaitForOutput("Screen LOBBY shown.", TimeSpan.FromSeconds(60)), first.Program.Output + first.Program.Errors);
            first.Program.Stop();
        }

        using (var server = LocalGameServer.Start(database: db))
        {
            server.State.Tables.Use(TestWorld.Sample);
            RankingScreens.EndRankedSeason(server.State);
        }

        Thread.Sleep(1500); // past the recorded season's end on the program's clock
        using var window = ProgramWindow.Open(_display, data, Width, Height, 90, "--screen", "LOBBY", "--db", db, "--season-end", "0");
        Assert.True(window.Program.WaitForOutput("Screen LOBBY shown.", TimeSpan.FromSeconds(60)), window.Program.Output + window.Program.Errors);
        window.WaitFor("the dungeon's result", f => ProgramWindow.ShowsText(f, title, texts[0]), f => ProgramWindow.DescribeText(f, title, texts[0]))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "season-end-dungeon.png"));
        // OK is clicked again only while the dungeon's result still shows: the abyss's result has its
        // OK on the same spot, and a second click taken there would close it before it is seen.
        window.ClickUntil(okAt, "the abyss's result", f => ProgramWindow.ShowsText(f, title, texts[1]), f => ProgramWindow.DescribeText(f, title, texts[1]), landed: f => !ProgramWindow.ShowsText(f, title, texts[0]))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "season-end-abyss.png"));
    }
}
