using Engine.Diagnostics;

namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record ProgramOptions
{
    /// <summary>The game server; null for the built-in local peer.</summary>
    public Uri? Server { get; init; }

    /// <summary>The user's data folder: settings and downloaded data.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built-in local server's database; null for the file in the data folder.</summary>
    public string? Database { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Write the last frame to this PNG file and exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Where the draw record of a frame goes when asked for (<see cref="DrawRecord"/>).</summary>
    public string? DrawRecord { get; init; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; init; }

    /// <summary>Exit after this many seconds of running.</summary>
    public double? ExitAfter { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>The seed of the fight's random source.</summary>
    public int BattleSeed { get; init; } = Game.Battle.Flow.BattleRandom.DefaultSeed;

    /// <summary>Steps of the world per step of real time in the window: a developer's fast-forward, 1 by default.</summary>
    public float BattleSpeed { get; init; } = 1f;

    /// <summary>Fight <see cref="Zone"/> without a window against a fresh local server, print the outcome and exit.</summary>
    public bool Headless { get; init; }

    /// <summary>A headless run fights a PVP fight instead of a zone.</summary>
    public bool Pvp { get; init; }

    /// <summary>The trace file (or reply file) whose PVP start reply a headless PVP run refights, without a server.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The zone a headless run fights.</summary>
    public string Zone { get; init; } = "ZN_001";

    /// <summary>Write the battle trace to this file.</summary>
    public string? TracePath { get; init; }

    /// <summary>The one screen to open alone (a lobby popup's state or a named screen), or "list"; null for the whole game.</summary>
    public string? Screen { get; init; }

    /// <summary>How the desktop store answers purchases.</summary>
    public Game.Platform.StoreMode Store { get; init; } = Game.Platform.StoreMode.Ask;

    /// <summary>How the desktop sign-ins answer.</summary>
    public Game.Platform.SignInMode SignIn { get; init; } = Game.Platform.SignInMode.Ask;

    /// <summary>How the desktop's rewarded videos answer.</summary>
    public Game.Platform.AdMode Ads { get; init; } = Game.Platform.AdMode.Ask;

    /// <summary>A push message to arrive once the lobby shows; null for none.</summary>
    public string? Push { get; init; }

    /// <summary>Run as a live build, whatever the built-in settings say.</summary>
    public bool Live { get; init; }

    /// <summary>The developer scene to open instead of the game (no server, no sign-in); null for the game.</summary>
    public string? Dev { get; init; }

    /// <summary>The frame-rate counter over every scene.</summary>
    public bool Fps { get; init; }

    /// <summary>The built-in local server starts an hour of hot time (--hot-time).</summary>
    public bool HotTime { get; init; }

    /// <summary>The built-in local server's ranking season ends this many seconds after the start (--season-end); null for next Monday.</summary>
    public int? SeasonEnd { get; init; }
    /// <summary>The developer's marker tool on the lobby's world map.</summary>
    public bool DevMapMarker { get; init; }

    /// <summary>A developer's font trial: labels of the old font (null: the default) take the new one once each scene is built.</summary>
    public (string? Old, string New)? FontSwap { get; init; }

    /// <summary>F12 takes a screenshot in the game, as it does in the developer scenes.</summary>
    public bool Capture { get; init; }

    /// <summary>The names <c>--dev</c> takes.</summary>
    public static readonly IReadOnlyList<string> DevScenes = [SandboxDev, ZonesDev, PluginsDev];

    public const string SandboxDev = "sandbox", ZonesDev = "zones", PluginsDev = "plugins";

    /// <summary>The database the built-in local server uses.</summary>
    public string DatabasePath => Database ?? (Screen is null ? Path.Combine(DataFolder, LocalServer.Store.ServerStore.DefaultFileName) : LocalServer.Store.ServerStore.InMemory);

    /// <summary>The user's data folder when none is given: the platform's per-user application data.</summary>
    public static string DefaultDataFolder() => Path.GetDirectoryName(Engine.Settings.KeyValueStore.DefaultPath(ProgramInfo.DataFolderName))!;

    /// <summary>
    /// The first builds' data folder beside <paramref name="folder"/> moved over to it, when it is there
    /// and the new one is not yet: the settings and local characters go with it whole. A new folder that
    /// already exists is left as it is, and so is the old one, so nothing is lost. True when it moved.
    /// </summary>
    public static bool MoveFirstBuildsFolder(string folder)
    {
        string old = Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!, ProgramInfo.FirstBuildsFolderName);
        if (Directory.Exists(folder) || !Directory.Exists(old))
        {
            return false;
        }

        try
        {
            Directory.Move(old, folder);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"The data folder {old} could not be moved to {folder} ({ex.Message}); it is left where it is.");
            return false;
        }
    }
}
