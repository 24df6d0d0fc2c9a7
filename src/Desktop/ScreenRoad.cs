using Engine.Hosting;
using Game.Lobby;
using LocalServer;
using LocalServer.Account;

namespace Desktop;

/// <summary>Where a family of screens starts from: the lobby, or the PVP scene entered from it.</summary>
internal enum ScreenStart
{
    Lobby,
    PvpScene,
}

/// <summary>
/// What a road has to work with once the lobby shows: the world, the lobby, the local server's state when
/// one runs (a headless rig may have none), and the pump that runs the game until its condition
/// holds or its seconds have passed.
/// </summary>
internal sealed record ScreenVisit(World World, MainScene Lobby, ServerState? Peer, Func<Func<bool>, double, bool> Pump)
{
    /// <summary>The local server's state, for the screens that set up their sample on it.</summary>
    public ServerState Server => Peer ?? throw new InvalidOperationException("this screen sets up its sample on the local server, and none runs");

    /// <summary>Every hero of the local server changed under its gate, as a road sets up its sample before the screen asks.</summary>
    public void EachHero(Action<ServerHero> change)
    {
        lock (Server.Gate)
        {
            foreach (var c in Server.Accounts.All)
            {
                Server.Accounts.UpdateProgress(c, change);
            }
        }
    }
}

/// <summary>
/// One family of screens opened alone: its names with what each shows, where it starts from and how it
/// opens one. Every road of this assembly is found by its type (see <see cref="ScreenRoads"/>).
/// </summary>
internal interface IScreenRoad
{
    IReadOnlyList<(string Name, string What)> Screens { get; }

    ScreenStart Start => ScreenStart.Lobby;

    /// <summary>Opens the screen named, from its start; null once it shows, else what failed.</summary>
    string? Open(ScreenVisit visit, string name);
}

/// <summary>Every screen road of the program, in type name order, and the one that opens a name.</summary>
internal static class ScreenRoads
{
    private static readonly Lazy<IReadOnlyList<IScreenRoad>> s_all = new(Discover);

    public static IReadOnlyList<IScreenRoad> All => s_all.Value;

    /// <summary>The road that opens <paramref name="name"/>, or null when no road names it.</summary>
    public static IScreenRoad? Of(string name) => All.FirstOrDefault(r => r.Screens.Any(s => s.Name == name));

    /// <summary>The road of <typeparamref name="T"/>, for a rig that opens one of its screens.</summary>
    public static T Road<T>()
        where T : IScreenRoad => All.OfType<T>().Single();

    private static IReadOnlyList<IScreenRoad> Discover() => Collect(typeof(ScreenRoads).Assembly.GetTypes());

    /// <summary>The roads among <paramref name="types"/>, in type name order; a screen two roads name is a fault.</summary>
    internal static IReadOnlyList<IScreenRoad> Collect(IEnumerable<Type> types)
    {
        var roads = types
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IScreenRoad).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IScreenRoad)Activator.CreateInstance(t)!)
            .ToList();
        var twice = roads.SelectMany(r => r.Screens.Select(s => (s.Name, Road: r.GetType().Name))).GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            throw new InvalidOperationException($"The screen {twice.Key} is named by {string.Join(" and ", twice.Select(s => s.Road))}.");
        }

        return roads;
    }
}
