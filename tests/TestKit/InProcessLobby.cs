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
    /// its step count. The battle is traced from the start. Tutorials and the daily attendance are off unless asked for.
    /// </summary>
    public static BattleRunTrace Reach(Engine.Hosting.World world, Action<UIRoot>? show, InProcessPeer peer, Func<(Func<bool> Until, int Steps), bool> run, string login, bool tutorials = false, bool attendance = false)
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
        var tracer = BattleRunTrace.Start(world);
        ObjectPool.Instance.Init();
        MgrTime.Instance.Init();
        NetServices.ClientVersion = static () => "1.0.0";
        var send = ZIRizoVozoror.Instance;
        send.Init();
        send.Transport = new InProcessTransport(world, peer.Protocol, Server, TestKeys.Protocol);
        GX.pd.m_tServerInformation.server_url = Server;
        var signIn = new GuestSignIn();
        signIn.Start(login);
        Assert.True(run((() => signIn.Done || signIn.Failed is not null, 600)), "sign-in");
        Assert.Null(signIn.Failed);
        world.Scenes.LoadScene(GameScenes.Main);
        Assert.True(run((() => world.Scenes.FindObjectOfType<MainScene>() is { IsStarted: true }, 600)), "lobby:\n" + string.Join("\n", tracer.Trace.Lines));
        Assert.True(run((() => !GX.gd.IsConnecting(), 900)), "the lobby's opening"); // the buttons wait for the camera's fall and the frame
        return tracer;
    }
}
