using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>The program's command line: options, their checks and their defaults.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    /// <summary>Parses the arguments; null with the exit code when the program should stop (help, or an error already printed).</summary>
    public static ProgramOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var server = new Option<Uri?>("--server")
        {
            Description = "The game server's address (http or https). Default: the built-in local server.",
            CustomParser = ParseServer,
        };
        var data = new Option<string>("--data-folder")
        {
            Description = "The folder for settings and downloaded data.",
            DefaultValueFactory = _ => ProgramOptions.DefaultDataFolder(),
        };
        var database = new Option<string?>("--db")
        {
            Description = "The built-in local server's database file (\":memory:\" for one that ends with the program). Default: local-server.db in the data folder; with --screen, one in memory.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Length > 0 ? r.Tokens[0].Value : Refuse(r, "--db needs a file path or :memory:."),
        };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280, CustomParser = r => Whole(r, 16_384) };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720, CustomParser = r => Whole(r, 16_384) };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame to this PNG file and exit (after --frames frames; with --exit-after alone, the frame shown at that time; else after 3 frames)." };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then exit.", CustomParser = r => Whole(r, int.MaxValue) };
        var exitAfter = new Option<double?>("--exit-after") { Description = "Exit after this many seconds.", CustomParser = Seconds };
        var logLevel = new Option<string>("--log-level") { Description = "Lowest level of log lines shown.", DefaultValueFactory = _ => "info" };
        logLevel.AcceptOnlyFromAmong("debug", "info", "warning", "error");
        var battleSeed = new Option<int?>("--battle-seed") { Description = "The seed of the fight's random source (a whole number). Default: a fixed seed.", CustomParser = Seed };
        var battleSpeed = new Option<double?>("--battle-speed") { Description = "A developer's fast-forward: the window runs this many steps of the game per step of real time.", CustomParser = r => Positive(r, "a positive number") };
        var headless = new Option<bool>("--headless") { Description = "Fight --zone without a window on the built-in local server (a fresh account, or with --db the data folder's account there), print the outcome and exit." };
        var zone = new Option<string>("--zone") { Description = "The zone, dungeon, ranking dungeon or abyss floor a headless run fights.", DefaultValueFactory = _ => "ZN_001" };
        var pvp = new Option<bool>("--pvp") { Description = "With --headless: fight a PVP fight against the nearest-scored opponent instead of --zone, as a new guest of a fresh in-memory local server (--db does not apply)." };
        var replay = new Option<string?>("--replay") { Description = "With --headless --pvp: refight the start reply recorded in this trace file, without a server." };
        var trace = new Option<string?>("--trace") { Description = "Write the battle's trace to this file." };
        var screen = new Option<string?>("--screen")
        {
            Description = "Open one screen alone: a guest of a fresh local server is signed in and the screen opened (a lobby popup by its state, e.g. POP_OPTION, or a named screen, e.g. ZONE_RESULT); \"list\" prints the names. --frames and --screenshot count from the screen shown.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Length > 0 ? r.Tokens[0].Value : Refuse(r, "--screen needs a screen's name, or list."),
        };

        var store = new Option<Game.Platform.StoreMode>("--store")
        {
            Description = "How the desktop store answers a purchase: " + Game.Platform.StoreMode.Help + ". Default: ask.",
            DefaultValueFactory = _ => Game.Platform.StoreMode.Ask,
            CustomParser = ParseStore,
        };
        var signIn = new Option<Game.Platform.SignInMode>("--sign-in")
        {
            Description = "How the desktop sign-ins (Facebook, Google, Game Center) answer: " + Game.Platform.SignInModes.Help + ". Default: ask.",
            DefaultValueFactory = _ => Game.Platform.SignInMode.Ask,
            CustomParser = r => Word(r, Game.Platform.SignInModes.Parse, Game.Platform.SignInModes.Help, Game.Platform.SignInMode.Ask),
        };
        var ads = new Option<Game.Platform.AdMode>("--ads")
        {
            Description = "How the desktop's rewarded videos answer: " + Game.Platform.AdModes.Help + ". Default: ask (our ad dialog, 5 s).",
            DefaultValueFactory = _ => Game.Platform.AdMode.Ask,
            CustomParser = r => Word(r, Game.Platform.AdModes.Parse, Game.Platform.AdModes.Help, Game.Platform.AdMode.Ask),
        };
        var push = new Option<string?>("--push")
        {
            Description = "A push message to arrive once the lobby shows: its banner, and a desktop notification while the window lacks the focus.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Trim().Length > 0 ? r.Tokens[0].Value : Refuse(r, "--push needs the message's text."),
        };
        var dev = new Option<string?>("--dev") { Description = "Open a developer scene instead of the game, with no server or sign-in: sandbox (the damage test battle), zones (the zone and wave previewer), plugins (the outside services' test panels)." };
        dev.AcceptOnlyFromAmong(ProgramOptions.DevScenes.ToArray());
        var fps = new Option<bool>("--fps") { Description = "Show the frames drawn per second in the top left corner of every scene." };
        var hotTime = new Option<bool>("--hot-time") { Description = "Start an hour of gold and experience bonus (hot time) on the built-in local server." };
        var mapMarker = new Option<bool>("--dev-map-marker") { Description = "On the lobby's world map, a click slides the ground to the clicked point and a right click or Space drops a marker there." };
        var live = new Option<bool>("--live") { Description = "Run as a live build: real-money purchases go to the desktop store." };
        var fontSwap = new Option<(string? Old, string New)?>("--font-swap")
        {
            Description = "A developer's font trial: OLD=NEW puts the font NEW (a resource path, e.g. Fonts/DejaVuSans-Bold) in every label of font OLD once each scene is built; an empty OLD is the default font.",
            CustomParser = ParseFontSwap,
        };
        var seasonEnd = new Option<int?>("--season-end") { Description = "The built-in local server's ranking dungeon and abyss season ends this many seconds after the start (0 or less: it has just ended), and every week after it; its ranked characters then collect their rewards.", CustomParser = Seed };
        var capture = new Option<bool>("--capture") { Description = "F12 writes a screenshot into \"screenshot\" in the data folder, as in the developer scenes." };

        var drawRecord = new Option<string?>("--draw-record") { Description = "Whenever a file of this name with \".ask\" added appears, write what the next frame draws to this file (for the window tests' screen check)." };

        var root = new RootCommand($"{ProgramInfo.Name}: the game client.") { server, data, database, width, height, screenshot, frames, exitAfter, logLevel, battleSeed, battleSpeed, headless, pvp, replay, zone, trace, screen, store, signIn, ads, push, live, dev, fps, hotTime, mapMarker, fontSwap, capture, seasonEnd, drawRecord };
        ProgramOptions? result = null;
        root.SetAction(parsed =>
        {
            result = new ProgramOptions
            {
                Server = parsed.GetValue(server),
                DataFolder = parsed.GetValue(data)!,
                Database = parsed.GetValue(database),
                Width = parsed.GetValue(width),
                Height = parsed.GetValue(height),
                Screenshot = parsed.GetValue(screenshot),
                // With a time limit the shot is the frame shown when the time is up, as a player would see it then.
                Frames = parsed.GetValue(frames) ?? (parsed.GetValue(screenshot) is null || parsed.GetValue(exitAfter) is not null ? null : 3),
                ExitAfter = parsed.GetValue(exitAfter),
                LogLevel = parsed.GetValue(logLevel) switch
                {
                    "debug" => LogLevel.Debug,
                    "warning" => LogLevel.Warning,
                    "error" => LogLevel.Error,
                    _ => LogLevel.Info,
                },
                BattleSeed = parsed.GetValue(battleSeed) ?? Game.Battle.Flow.BattleRandom.DefaultSeed,
                BattleSpeed = (float)(parsed.GetValue(battleSpeed) ?? 1.0),
                Headless = parsed.GetValue(headless),
                Pvp = parsed.GetValue(pvp),
                ReplayPath = parsed.GetValue(replay),
                Zone = parsed.GetValue(zone)!,
                TracePath = parsed.GetValue(trace),
                Screen = parsed.GetValue(screen),
                Store = parsed.GetValue(store) ?? Game.Platform.StoreMode.Ask,
                SignIn = parsed.GetValue(signIn),
                Ads = parsed.GetValue(ads),
                Push = parsed.GetValue(push),
                Live = parsed.GetValue(live),
                Dev = parsed.GetValue(dev),
                Fps = parsed.GetValue(fps),
                HotTime = parsed.GetValue(hotTime),
                DevMapMarker = parsed.GetValue(mapMarker),
                FontSwap = parsed.GetValue(fontSwap),
                Capture = parsed.GetValue(capture),
                SeasonEnd = parsed.GetValue(seasonEnd),
                DrawRecord = parsed.GetValue(drawRecord),
            };
            if (result.Screen is not null && (result.Server is not null || result.Headless))
            {
                error.WriteLine("--screen runs in a window on the built-in local server: leave out --server and --headless.");
                return UsageError;
            }

            if ((result.Pvp && !result.Headless) || (result.ReplayPath is not null && !result.Pvp))
            {
                error.WriteLine("--pvp fights headless (add --headless), and --replay refights a headless PVP fight (add --headless --pvp).");
                return UsageError;
            }

            if (result.Pvp && result.Database is not null)
            {
                error.WriteLine("--headless --pvp fights as a new guest of a fresh in-memory local server: leave out --db.");
                return UsageError;
            }

            if (result.Dev is not null && (result.Screen is not null || result.Server is not null || result.Headless))
            {
                error.WriteLine("--dev opens a developer scene alone: leave out --screen, --server and --headless.");
                return UsageError;
            }

            return 0;
        });

        var parseResult = root.Parse(args);
        if (parseResult.Errors.Count > 0)
        {
            foreach (var e in parseResult.Errors)
            {
                error.WriteLine(e.Message);
            }

            error.WriteLine("Run with --help for the options.");
            exitCode = UsageError;
            return null;
        }

        exitCode = parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return exitCode == 0 ? result : null;
    }

    private static int Whole(ArgumentResult r, int max)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1 && value <= max)
        {
            return value;
        }

        r.AddError($"{OptionName(r)} must be a whole number from 1 to {max}, not '{text}'.");
        return 0;
    }

    private static int? Seed(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }

        r.AddError($"{OptionName(r)} must be a whole number, not '{text}'.");
        return null;
    }

    private static double? Seconds(ArgumentResult r) => Positive(r, "a positive number of seconds");

    private static double? Positive(ArgumentResult r, string what)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value) && value > 0 && !double.IsInfinity(value))
        {
            return value;
        }

        r.AddError($"{OptionName(r)} must be {what}, not '{text}'.");
        return null;
    }

    private static Game.Platform.StoreMode ParseStore(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (Game.Platform.StoreMode.Parse(text) is { } mode)
        {
            return mode;
        }

        r.AddError($"--store must be {Game.Platform.StoreMode.Help}, not '{text}'.");
        return Game.Platform.StoreMode.Ask;
    }

    /// <summary>A mode named by one word of its list.</summary>
    private static T Word<T>(ArgumentResult r, Func<string, T?> parse, string help, T fallback) where T : struct
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (parse(text) is { } value)
        {
            return value;
        }

        r.AddError($"{OptionName(r)} must be {help}, not '{text}'.");
        return fallback;
    }

    private static string? Refuse(ArgumentResult r, string why)
    {
        r.AddError(why);
        return null;
    }

    private static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "The value";

    private static Uri? ParseServer(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri;
        }

        r.AddError($"--server must be an http:// or https:// address, not '{text}'.");
        return null;
    }

    private static (string? Old, string New)? ParseFontSwap(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        int equals = text.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0 || equals == text.Length - 1)
        {
            result.AddError("--font-swap takes OLD=NEW, the font to take out and the font to put in (an empty OLD: the default font).");
            return null;
        }

        return (equals == 0 ? null : text[..equals], text[(equals + 1)..]);
    }
}
