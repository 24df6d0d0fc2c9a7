using Engine.Hosting;
using Game.Battle.Flow;
using Game.Lobby.Tutorial;
using Game.Lobby;
using Game.UI;
using Game;
using LocalServer.Hosting;

namespace Desktop;

/// <summary>
/// One screen opened alone in the window, to build and look at it by itself: a guest of the local
/// server is signed in, the lobby opens with the tutorials off, and the screen named opens: a lobby
/// popup by its registry state, or one of the named screens.
/// </summary>
internal static class ScreenAlone
{
    /// <summary>The name that prints the names instead of opening a screen.</summary>
    public const string List = "list";

    /// <summary>The longest the road to a screen may take, in seconds of real time.</summary>
    public const double RoadSeconds = 120;

    /// <summary>The named screens that are not lobby popups, with what each shows: every road's, road by road.</summary>
    public static IEnumerable<(string Name, string What)> Named => ScreenRoads.All.SelectMany(static r => r.Screens);

    /// <summary>The names <c>--screen</c> takes: the lobby popups by state, in state order, then the named screens.</summary>
    public static IReadOnlyList<string> Names()
    {
        var caller = World.CurrentOrNull; // the lobby is built in a world of its own, which takes the thread while it lasts
        try
        {
            using var host = new HeadlessHost();
            GameContext.Install(host.World, new GameContext());
            return [.. LobbyScreens.PopupStates(host.World).Select(static s => s.ToString()), .. Named.Select(static n => n.Name)];
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    /// <summary>What <c>--screen list</c> prints: one name a line.</summary>
    public static void Print(TextWriter output)
    {
        foreach (var name in Names())
        {
            output.WriteLine(name);
        }
    }

    /// <summary>
    /// Takes the road to the screen and opens it; <paramref name="pump"/> runs the window until its
    /// condition holds or its seconds have passed. <paramref name="hurry"/>, when given, is told
    /// true before the road into the lobby and false once the lobby's opening has ended: nobody asked
    /// to watch the logo, the title and the lobby's opening, so a window may play them fast. Null
    /// once the screen shows, else what failed.
    /// </summary>
    public static string? Open(World world, LocalGameServer peer, string name, Func<Func<bool>, double, bool> pump, Action<bool>? hurry = null)
    {
        peer.State.Attendance.On = name == LobbyMenuScreens.Attendance; // the screen alone, not the day's attendance over it
        hurry?.Invoke(true);
        string? failed;
        MainScene lobby;
        try
        {
            failed = LobbyRoad.Reach(world, peer.BaseAddress, () => peer.State, pump, out lobby, static gd => TutorialManager.SetSwitch(gd, "0"));
        }
        finally
        {
            hurry?.Invoke(false);
        }

        return failed ?? Open(new ScreenVisit(world, lobby, peer.State, pump), name);
    }

    /// <summary>With the lobby shown: the screen named, by its road from where that road starts, else the lobby popup of that state.</summary>
    public static string? Open(ScreenVisit visit, string name)
    {
        if (ScreenRoads.Of(name) is { } road)
        {
            return (road.Start == ScreenStart.PvpScene ? PvpSceneScreens.Enter(visit.Lobby, visit.Pump, fight: false) : null) ?? road.Open(visit, name);
        }

        var lobby = visit.Lobby;
        if (!Enum.TryParse<E_PopupState>(name, out var state) || lobby.pop?.PopupOf(state) is not { } popup)
        {
            return $"the lobby has no screen {name}";
        }

        lobby.OpenPopup(state);
        return visit.Pump(() => popup.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock, 10) ? null : $"the popup {name} did not open";
    }

    /// <summary>
    /// The client's side of a guest a road raised on the peer to <paramref name="level"/>: what that level
    /// opens counts as reached at sign-in, so no unlock notice stands over the screen the road opens.
    /// </summary>
    internal static void RaisedAtSignIn(int level)
    {
        GX.pd.heroData.Level = Math.Max(GX.pd.heroData.Level, level);
        var unlocks = Game.Account.OpenManager.Instance;
        unlocks.CheckStatus();
        unlocks.UpdateUI();
    }
}
