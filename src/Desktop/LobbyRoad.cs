using Engine.Hosting;
using Game.Lobby.Stages;
using Game;
using Game.Lobby;
using Game.Startup;

namespace Desktop;

/// <summary>
/// The short road from the start-up scene into the lobby that the headless fight and a screen opened
/// alone take: once the title is up, the tables are loaded and a guest of the local server signs in,
/// the lobby opens and its opening ends.
/// </summary>
internal static class LobbyRoad
{
    /// <summary>
    /// Runs the road to the server at <paramref name="server"/>, whose state <paramref name="peer"/> gives once the tables are in; <paramref name="pump"/> runs the world until its condition holds or its seconds
    /// have passed and tells whether it held; <paramref name="tablesLoaded"/> runs once the tables
    /// are in. Null with the lobby on success, else what failed.
    /// </summary>
    public static string? Reach(World world, string server, Func<LocalServer.ServerState> peer, Func<Func<bool>, double, bool> pump, out MainScene lobby, Action<Game.Data.GameData>? tablesLoaded = null)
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

        // The server information as the local server answers the title: its game server, and the
        // community and store pages the lobby's notice and share buttons open.
        GX.pd.SetServerInformation(Game.Net.ReplyJson.Read<Game.Net.Records.T_WEB_SERVER_INFORMATION>(LocalServer.Hosting.ServerCommands.Information(peer(), Game.Net.NetServices.ClientVersion()).ToJsonString()));
        GX.pd.m_tServerInformation.server_url = server;
        var signIn = new GuestSignIn { LoginKind = "GUEST" }; // as the title's guest button
        signIn.Start(world.Settings!.GetString(Program.DeviceIdKey));
        if (!pump(() => signIn.Done || signIn.Failed is not null, 120) || signIn.Failed is not null)
        {
            // This folder's device has no character in the save, and the guest's name is another device's there.
            return signIn.RefusedWith == LocalServer.Hosting.Refusals.Names.SameHeroName
                ? $"the save holds no hero of this data folder, and its guest name {GuestSignIn.HeroName} is another device's there: run with the --data-folder that played this save, or another --db"
                : "the sign-in did not finish" + (signIn.Failed is { } why ? ": " + why : string.Empty);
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

    /// <summary>
    /// The player's way into a field zone from the lobby: the adventure button, the zone's row in the
    /// zone list (the shown zone when <paramref name="zoneId"/> is null), then Join. Null once Join is
    /// pressed, else what failed.
    /// </summary>
    public static string? Join(MainScene lobby, Func<Func<bool>, double, bool> pump, string? zoneId = null)
    {
        lobby.UIBtn_Interface!.OnClickAdventure();
        var adventure = (PopAdventure)lobby.pop!.cPopAdventure!;
        if (!pump(() => adventure.Zone is { SceneObject.ActiveInHierarchy: true } && !GX.gd.IsConnecting(), 30))
        {
            return "the adventure popup did not open";
        }

        var zones = adventure.Zone!;
        if (zoneId is not null)
        {
            int row = zones.listZoneDB.FindIndex(z => z.zone_id == zoneId);
            if (row >= 0)
            {
                zones.OnClickSlot(zones.listZoneDB[row], row);
            }

            if (zones.CurrentZone?.zone_id != zoneId)
            {
                return "the zone is not open to this account";
            }
        }

        zones.OnClickJoin();
        return null;
    }
}
