using Engine.Raylib;
using Game.Data;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>A real window of the built art, without sound, on the lobby of a guest signed in on an in-process peer.</summary>
internal static class LobbyWindow
{
    public static (DesktopHost Host, InProcessServer Peer, MainScene Lobby) Open(string folder, string login)
    {
        var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, ResourceRoot = ArtSample.ResourceFolder, Audio = false, Resizable = false, SettingsPath = Path.Combine(folder, "settings.json") });
        var peer = InProcessServer.Open();
        host.World.MakeCurrent();
        host.World.Settings!.SetInt(GameData.IntroCheckKey, 1);
        InProcessLobby.Reach(host.World, host.Show, peer, c => Frames(host, c.Until, 3000), login);
        return (host, peer, host.World.Scenes.FindObjectOfType<MainScene>()!);
    }

    /// <summary>
    /// A point of the lobby's top bar that shows the bar only once the interface has slid in: near its
    /// bottom edge, the last of it to arrive from above (the side columns and the bottom bar arrive
    /// with it). A point nearer its top reads the bar for most of the slide, while the bar's texts
    /// still stand partly above the window, and a busy machine may show such a frame to the screen check.
    /// </summary>
    public static System.Numerics.Vector2 Arrived(Engine.UI.SpriteWidget bar, float scale) =>
        new(bar.ScreenRect.Center.X - (130 * scale), bar.ScreenRect.Bottom - (4 * scale));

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
