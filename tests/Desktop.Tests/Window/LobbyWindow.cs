using Engine.Raylib;
using Game.Data;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>A real window of the built art, without sound, on the lobby of a guest signed in on an in-process peer.</summary>
internal static class LobbyWindow
{
    public static (DesktopHost Host, InProcessPeer Peer, MainScene Lobby) Open(string folder, string login)
    {
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, SettingsPath = Path.Combine(folder, "settings.json") });
        var peer = InProcessPeer.Open();
        host.World.MakeCurrent();
        host.World.Settings!.SetInt(GameData.IntroCheckKey, 1);
        InProcessLobby.Reach(host.World, host.Show, peer, c => Frames(host, c.Until, 3000), login);
        return (host, peer, host.World.Scenes.FindObjectOfType<MainScene>()!);
    }

    /// <summary>Window frames until the condition holds, at most <paramref name="frames"/>.</summary>
    public static bool Frames(DesktopHost host, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            host.RunFrame();
        }

        return done();
    }
}
