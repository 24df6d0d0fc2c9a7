using Engine.UI;
using Game;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net;
using Game.Startup;
using LocalServer.Hosting;
using Xunit;

namespace TestKit;

/// <summary>The game's scenes on a world of the test process with a guest signed in on an in-process peer, brought to the lobby with its opening done.</summary>
public static class InProcessLobby
{
    private const string Server = "http://127.0.0.1:9/";

    /// <summary>
    /// Signs a guest in and opens the lobby; <paramref name="run"/> runs frames until its condition or
    /// its step count. The battle is traced from the start. Tutorials and the daily attendance are off unless asked for;
    /// <paramref name="loginKind"/> is stored as the title's login buttons store theirs.
    /// </summary>
    public static BattleRunTrace Reach(Engine.Hosting.World world, Action<UIRoot>? show, InProcessServer peer, Func<(Func<bool> Until, int Steps), bool> run, string login, bool tutorials = false, bool attendance = false, string? loginKind = null)
    {
        world.MakeCurrent();
        peer.State.Tables.Use(TestWorld.Sample);
        peer.State.Attendance.On = attendance; // most of these tests are about a lobby that opens bare
        var gd = SampleContext.Install(world).gd;
        if (!tutorials)
        {
            TutorialSwitch.Off(gd); // most of these tests are about the lobby's own road
        }
        GameScenes.Register(world, show);
        if (tutorials)
        {
            Game.Lobby.Tutorial.TutorialManager.Instance.Init(); // as the start-up scene, which this road skips, does
        }
        GameContext.Of(world).battleRandom.Seed = 5;
        LogoManagers.AttachUnlocks(); // as the start-up scene does: a new guest's lobby shows its closed doors
        var tracer = BattleRunTrace.Start(world);
        ObjectPool.Instance.Init();
        MgrTime.Instance.Init();
        NetServices.ClientVersion = static () => "1.0.0";
        var send = ZIRizoVozoror.Instance;
        send.Init();
        send.Transport = new InProcessTransport(world, peer.Protocol, Server, TestKeys.Protocol);
        GX.pd.m_tServerInformation.server_url = Server;
        var signIn = new GuestSignIn { LoginKind = loginKind };
        signIn.Start(login);
        Assert.True(run((() => signIn.Done || signIn.Failed is not null, 600)), "sign-in");
        Assert.Null(signIn.Failed);
        world.Scenes.LoadScene(GameScenes.Main);
        Assert.True(run((() => world.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 600)), "lobby:\n" + string.Join("\n", tracer.Trace.Lines));
        Assert.True(run((() => !GX.gd.IsConnecting(), 900)), "the lobby's opening"); // the buttons wait for the camera's fall and the frame
        return tracer;
    }

    /// <summary>
    /// The signed-in guest as one that has come far enough for <paramref name="contents"/>, on both sides: the
    /// zones their rows name cleared, the levels reached, and the lobby's doors drawn for that progress.
    /// </summary>
    public static void OpenContents(InProcessServer peer, string login, params int[] contents)
    {
        var rows = contents.Select(static c => GX.gd.dicOpenContentsDB[c]).ToList();
        string[] zones = rows.Where(static r => r.condition_type == Game.Account.OpenManager.ClearZoneCondition).Select(static r => r.condition_value).ToArray();
        int level = rows.Where(static r => r.condition_type == Game.Account.OpenManager.LevelCondition)
            .Select(static r => int.Parse(r.condition_value, System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(1).Max();
        var character = peer.State.Accounts.Chosen(login) ?? throw new InvalidOperationException("no character chosen on the peer");
        long exp = GX.gd.dicHeroLevelDB.TryGetValue(level, out var row) ? row.hero_exp : 0;
        lock (peer.State.Gate)
        {
            peer.State.Accounts.UpdateProgress(character, h =>
            {
                foreach (string zone in zones)
                {
                    h.Zones.RemoveAll(z => z.ZoneId == zone);
                    h.Zones.Add(new LocalServer.Zones.ServerZone(zone, TotalClearCount: 1));
                }

                (h.Level, h.Exp) = (Math.Max(h.Level, level), Math.Max(h.Exp, exp));
            });
        }

        foreach (string zone in zones)
        {
            GX.pd.dicHeroZones[zone] = new Game.Net.Records.T_WEB_USER_ZONE { zone_id = zone, total_clear_count = 1 };
        }

        GX.pd.heroData.Level = Math.Max(GX.pd.heroData.Level, level);
        var unlocks = Game.Account.OpenManager.Instance;
        unlocks.CheckStatus(); // as at sign-in: what is met never waits for an announcement
        unlocks.UpdateUI();
        Game.UI.NoticeManager.Instance.RefreshNoti();
    }
}
