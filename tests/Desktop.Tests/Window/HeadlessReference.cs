using Engine.Hosting;
using Engine.UI;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The real lobby built headless on an in-process peer of its own, at a window's size: where a window
/// test reads the places the program, run on the same kind of fresh server, draws things.
/// </summary>
internal sealed class HeadlessReference : IDisposable
{
    private HeadlessReference(InProcessServer peer, HeadlessHost host, UIRoot root, MainScene lobby) => (Peer, Host, Root, Lobby) = (peer, host, root, lobby);

    public InProcessServer Peer { get; }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public MainScene Lobby { get; }

    /// <summary>Signs a guest in and runs to the lobby.</summary>
    public static HeadlessReference Reach(string guest, int width, int height)
    {
        var peer = InProcessServer.Open();
        var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, guest);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(width, height);
        return new HeadlessReference(peer, host, root, root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!);
    }

    public void Dispose()
    {
        Host.Dispose();
        Peer.Dispose();
    }
}
