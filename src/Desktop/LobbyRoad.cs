using Engine.Hosting;
using Game;
using Game.Lobby;
using Game.Startup;
using LocalPeer;

namespace Desktop;

/// <summary>
/// The short road from the start-up scene into the lobby that the headless fight and a screen opened
/// alone take: once the title is up, the tables are loaded and a guest of the local server signs in,
/// the lobby opens and its opening ends.
/// </summary>
internal static class LobbyRoad
{
    /// <summary>
    /// Runs the road; <paramref name="pump"/> runs the world until its condition holds or its seconds
    /// have passed and tells whether it held; <paramref name="tablesLoaded"/> runs once the tables
    /// are in. Null with the lobby on success, else what failed.
    /// </summary>
    public static string? Reach(World world, LocalPeerServer peer, Func<Func<bool>, double, bool> pump, out MainScene lobby, Action<Game.Data.GameData>? tablesLoaded = null)
    {
        lobby = null!;
        if (!pump(() => world.Scenes.FindObjectOfType<TitleScene>() is not null, 120))
        {
            return "the title did not come up";
        }

        // What the title's server step does before the login: the tables, and the server to sign in on.
        GX.gd.InitVipRank_inven();
        if (!GX.gd.LoadDB())
        {
            return "the tables did not load: " + GX.gd.LoadError;
        }

        tablesLoaded?.Invoke(GX.gd);

        GX.pd.m_tServerInformation.server_url = peer.BaseAddress;
        var signIn = new GuestSignIn();
        signIn.Start(world.Settings!.GetString(Program.DeviceIdKey));
        if (!pump(() => signIn.Done || signIn.Failed is not null, 120) || signIn.Failed is not null)
        {
            return "the sign-in did not finish" + (signIn.Failed is { } why ? ": " + why : string.Empty);
        }

        world.Scenes.LoadScene(GameScenes.Main); // the title hands over to the lobby at once after a sign-in
        MainScene? found = null;
        if (!pump(() => (found = world.Scenes.FindObjectOfType<MainScene>()) is { IsStarted: true }, 30))
        {
            return "the lobby did not open";
        }

        // The lobby's buttons wait for its opening: the camera's fall and the frame sliding in.
        if (!pump(() => !GX.gd.IsConnecting(), 30))
        {
            return "the lobby's opening did not end";
        }

        lobby = found!;
        return null;
    }
}
