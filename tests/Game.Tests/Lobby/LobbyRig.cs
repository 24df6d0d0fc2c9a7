using System.Text.Json.Nodes;
using Game.Lobby;
using Game.Startup;
using LocalServer.Account;
using TestKit;

namespace Game.Tests.Lobby;

/// <summary>The real lobby after a real sign-in against the in-process peer, on a manual clock of 1/60 s frames.</summary>
internal sealed class LobbyRig : IDisposable
{
    public LobbyRig(Action<ServerHero>? hero = null, Func<string, bool>? hold = null, Action<LobbyRig>? before = null, bool tutorials = false, string sex = "m")
    {
        Run = new ZoneHarness(hero: hero, tutorials: tutorials, sex: sex);
        Run.Transport.Hold = hold;
        before?.Invoke(this);
        Run.World.World.Scenes.LoadScene(GameScenes.Main);
        Assert.True(Run.RunUntil(() => Lobby is { IsStarted: true }, 10), string.Join("\n", Run.Trace));
    }

    public ZoneHarness Run { get; }

    /// <summary>Changes what the peer answers on a path: its own reply, then <paramref name="change"/>.</summary>
    public void Patch(string path, Action<JsonObject> change)
    {
        Assert.True(Run.Peer.Commands.TryGet(path, out var served));
        Run.Peer.Commands.Set(served with
        {
            Handle = request =>
            {
                var reply = served.Handle(request);
                change((JsonObject)reply.RData!);
                return reply;
            },
        });
    }

    public MainScene? Lobby => Run.World.World.Scenes.FindObjectOfType<MainScene>();

    public MainScene Main => Lobby!;

    /// <summary>The paths posted since the lobby's scene loaded, in order.</summary>
    public List<string> Paths(int from = 0) => Run.Transport.Requests.Skip(from).Select(r => r.Path).ToList();

    public int Sent => Run.Transport.Requests.Count;

    /// <summary>Until the camera's fall, the frame's opening and every request are over.</summary>
    public void Settle() => Assert.True(Run.RunUntil(() => !GX.gd.IsConnecting() && !Run.Host.World.Scenes.ActiveScene.Name.Equals("LoadingScene", StringComparison.Ordinal), 10));

    public void Dispose() => Run.Dispose();
}
