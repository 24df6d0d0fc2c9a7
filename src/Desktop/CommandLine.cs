/*
 * Turns the program's arguments into one ProgramOptions, or into an exit code when the program
 * should stop. Parse builds a Declared, whose fields are the options, and lets the library parse
 * with them; each custom parser checks one value alone and records an error on its argument when
 * it refuses. Only when no error was recorded does the root action run, which reads the values
 * into ProgramOptions and then checks them against each other in Conflict. An option therefore has
 * three places that must agree: its field, the list in Root and its line in Read.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>The program's command line: options, their checks and their defaults.</summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from the 0 that help ends with, so a caller getting null from Parse can tell a
    /// refused command line from one that was merely answered.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>Parses the arguments; null with the exit code when the program should stop (help, or an error already printed).</summary>
    public static ProgramOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var options = new Declared();
        var root = options.Root();
        // Filled by the action below, which hands back only an exit code. It stays null when the
        // action does not run, as with --help.
        ProgramOptions? result = null;
        root.SetAction(parsed =>
        {
            result = options.Read(parsed);
            // This check needs the finished options, since it compares several of them; the custom
            // parsers each see one argument only.
            if (Conflict(result) is { } why)
            {
                error.WriteLine(why);
                return UsageError;
            }

            return 0;
        });

        var parseResult = root.Parse(args);
        // Errors end the parse here, before the action, so the 0 or null a failed custom parser
        // returns never reaches ProgramOptions.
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

        // Runs the action set above, or the library's own for --help. Passing both writers sends
        // what the library prints to the caller's streams instead of the console.
        exitCode = parseResult.Invoke(new InvocationConfiguration { Output = output, Error = error });
        // The exit code has to be looked at as well: after a conflict the result is already
        // filled, yet the code is 2 and the caller must get null. After --help the code is 0 and
        // the result itself is null.
        return exitCode == 0 ? result : null;
    }

    // Options that cannot go together: what to leave out, or null when they can.
    private static string? Conflict(ProgramOptions o)
    {
        // The checks run in order and the first match is the only one reported, so a command line
        // with two conflicts shows the second after the first is corrected.
        if (o.Screen is not null && (o.Server is not null || o.Headless))
        {
            return "--screen runs in a window on the built-in local server: leave out --server and --headless.";
        }

        // Past this check, Pvp implies Headless and a replay path implies both. For example,
        // --replay with --headless but no --pvp stops here through the second half.
        if ((o.Pvp && !o.Headless) || (o.ReplayPath is not null && !o.Pvp))
        {
            return "--pvp fights headless (add --headless), and --replay refights a headless PVP fight (add --headless --pvp).";
        }

        // Headless need not be tested again, because the check above has already turned away --pvp
        // without it.
        if (o.Pvp && o.Database is not null)
        {
            return "--headless --pvp fights as a new guest of a fresh in-memory local server: leave out --db.";
        }

        // --pvp is not listed here, yet it cannot pass beside --dev: without --headless it is
        // refused above, and with --headless it is refused here.
        if (o.Dev is not null && (o.Screen is not null || o.Server is not null || o.Headless))
        {
            return "--dev opens a developer scene alone: leave out --screen, --server and --headless.";
        }

        return null;
    }

    /// <summary>Every option with its help, its check and its default, and what the parsed ones set.</summary>
    private sealed class Declared
    {
        /// <summary>
        /// No default is given, so an absent option reads as null, which Conflict relies on to see
        /// that a server was asked for.
        /// </summary>
        public readonly Option<Uri?> Server = new("--server")
        {
            Description = "The game server's address (http or https). Default: the built-in local server.",
            CustomParser = ParseServer,
        };

        public readonly Option<string> Data = new("--data-folder")
        {
            Description = "The folder for settings and downloaded data.",
            DefaultValueFactory = _ => ProgramOptions.DefaultDataFolder(),
        };

        /// <summary>
        /// An empty value, as a shell passes for an unset variable in quotes, is refused instead of
        /// being taken as a path. Leaving the option out gives null.
        /// </summary>
        public readonly Option<string?> Database = new("--db")
        {
            Description = "The built-in local server's database file (\":memory:\" for one that ends with the program). Default: local-server.db in the data folder; with --screen, one in memory.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Length > 0 ? r.Tokens[0].Value : Refuse(r, "--db needs a file path or :memory:."),
        };

        /// <summary>
        /// The upper bound applies to the text typed by the user; the default comes from its own
        /// factory and does not pass through Whole.
        /// </summary>
        public readonly Option<int> Width = new("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280, CustomParser = r => Whole(r, 16_384) };

        public readonly Option<int> Height = new("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720, CustomParser = r => Whole(r, 16_384) };

        public readonly Option<string?> Screenshot = new("--screenshot") { Description = "Write the last frame to this PNG file and exit (after --frames frames; with --exit-after alone, the frame shown at that time; else after 3 frames)." };

        /// <summary>
        /// Stays null when not given, so Read can tell that apart from a number and choose a count
        /// that depends on --screenshot and --exit-after.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames") { Description = "Run this many frames, then exit.", CustomParser = r => Whole(r, int.MaxValue) };

        public readonly Option<double?> ExitAfter = new("--exit-after") { Description = "Exit after this many seconds.", CustomParser = Seconds };

        public readonly Option<string> LogLevel = new("--log-level") { Description = "Lowest level of log lines shown.", DefaultValueFactory = _ => "info" };

        public readonly Option<int?> BattleSeed = new("--battle-seed") { Description = "The seed of the fight's random source (a whole number). Default: a fixed seed.", CustomParser = Seed };

        public readonly Option<double?> BattleSpeed = new("--battle-speed") { Description = "A developer's fast-forward: the window runs this many steps of the game per step of real time.", CustomParser = r => Positive(r, "a positive number") };

        public readonly Option<bool> Headless = new("--headless") { Description = "Fight --zone without a window on the built-in local server (a fresh account, or with --db the data folder's account there), print the outcome and exit." };

        public readonly Option<string> Zone = new("--zone") { Description = "The zone, dungeon, ranking dungeon or abyss floor a headless run fights.", DefaultValueFactory = _ => "ZN_001" };

        public readonly Option<bool> Pvp = new("--pvp") { Description = "With --headless: fight a PVP fight against the nearest-scored opponent instead of --zone, as a new guest of a fresh in-memory local server (--db does not apply)." };

        public readonly Option<string?> Replay = new("--replay") { Description = "With --headless --pvp: refight the start reply recorded in this trace file, without a server." };

        public readonly Option<string?> Trace = new("--trace") { Description = "Write the battle's trace to this file." };

        public readonly Option<string?> Screen = new("--screen")
        {
            Description = "Open one screen alone: a guest of a fresh local server is signed in and the screen opened (a lobby popup by its state, e.g. POP_OPTION, or a named screen, e.g. ZONE_RESULT); \"list\" prints the names. --frames and --screenshot count from the screen shown.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Length > 0 ? r.Tokens[0].Value : Refuse(r, "--screen needs a screen's name, or list."),
        };

        /// <summary>
        /// Has its own parser because StoreMode is a reference type, as the null fallback in Read
        /// shows, while Word accepts only value types such as the sign-in and ad modes.
        /// </summary>
        public readonly Option<Game.Platform.StoreMode> Store = new("--store")
        {
            Description = "How the desktop store answers a purchase: " + Game.Platform.StoreMode.Help + ". Default: ask.",
            DefaultValueFactory = _ => Game.Platform.StoreMode.Ask,
            CustomParser = ParseStore,
        };

        public readonly Option<Game.Platform.SignInMode> SignIn = new("--sign-in")
        {
            Description = "How the desktop sign-ins (Facebook, Google, Game Center) answer: " + Game.Platform.SignInModes.Help + ". Default: ask.",
            DefaultValueFactory = _ => Game.Platform.SignInMode.Ask,
            CustomParser = r => Word(r, Game.Platform.SignInModes.Parse, Game.Platform.SignInModes.Help, Game.Platform.SignInMode.Ask),
        };

        public readonly Option<Game.Platform.AdMode> Ads = new("--ads")
        {
            Description = "How the desktop's rewarded videos answer: " + Game.Platform.AdModes.Help + ". Default: ask (our ad dialog, 5 s).",
            DefaultValueFactory = _ => Game.Platform.AdMode.Ask,
            CustomParser = r => Word(r, Game.Platform.AdModes.Parse, Game.Platform.AdModes.Help, Game.Platform.AdMode.Ask),
        };

        /// <summary>
        /// The trimmed length is tested, so a message of spaces alone is refused, but the text is
        /// passed on as typed, with its outer spaces.
        /// </summary>
        public readonly Option<string?> Push = new("--push")
        {
            Description = "A push message to arrive once the lobby shows: its banner, and a desktop notification while the window lacks the focus.",
            CustomParser = r => r.Tokens.Count > 0 && r.Tokens[0].Value.Trim().Length > 0 ? r.Tokens[0].Value : Refuse(r, "--push needs the message's text."),
        };

        public readonly Option<string?> Dev = new("--dev") { Description = "Open a developer scene instead of the game, with no server or sign-in: sandbox (the damage test battle), zones (the zone and wave previewer), plugins (the outside services' test panels)." };

        public readonly Option<bool> Fps = new("--fps") { Description = "Show the frames drawn per second in the top left corner of every scene." };

        public readonly Option<bool> HotTime = new("--hot-time") { Description = "Start an hour of gold and experience bonus (hot time) on the built-in local server." };

        public readonly Option<bool> MapMarker = new("--dev-map-marker") { Description = "On the lobby's world map, a click slides the ground to the clicked point and a right click or Space drops a marker there." };

        public readonly Option<bool> Live = new("--live") { Description = "Run as a live build: real-money purchases go to the desktop store." };

        public readonly Option<(string? Old, string New)?> FontSwap = new("--font-swap")
        {
            Description = "A developer's font trial: OLD=NEW puts the font NEW (a resource path, e.g. Fonts/DejaVuSans-Bold) in every label of font OLD once each scene is built; an empty OLD is the default font.",
            CustomParser = ParseFontSwap,
        };

        /// <summary>
        /// Shares the seed's parser because that one lets zero and negative numbers through, which
        /// Whole would refuse: -5 means a season that has already ended.
        /// </summary>
        public readonly Option<int?> SeasonEnd = new("--season-end") { Description = "The built-in local server's ranking dungeon and abyss season ends this many seconds after the start (0 or less: it has just ended), and every week after it; its ranked characters then collect their rewards.", CustomParser = Seed };

        public readonly Option<bool> Capture = new("--capture") { Description = "F12 writes a screenshot into \"screenshot\" in the data folder, as in the developer scenes." };

        public readonly Option<string?> DrawRecord = new("--draw-record") { Description = "Whenever a file of this name with \".ask\" added appears, write what the next frame draws to this file (for the window tests' screen check)." };

        public Declared()
        {
            // These words must match the cases in Read. A level added here without a case there
            // would pass the check and then fall to Info.
            LogLevel.AcceptOnlyFromAmong("debug", "info", "warning", "error");
            // The scene names come from ProgramOptions, so a scene added there is accepted here,
            // though the help text above names the scenes by hand.
            Dev.AcceptOnlyFromAmong(ProgramOptions.DevScenes.ToArray());
        }

        /// <summary>
        /// Only options listed here are known to the parser; one with a field but no entry would be
        /// reported as unrecognized when used.
        /// </summary>
        public RootCommand Root() => new($"{ProgramInfo.Name}: the game client.") { Server, Data, Database, Width, Height, Screenshot, Frames, ExitAfter, LogLevel, BattleSeed, BattleSpeed, Headless, Pvp, Replay, Zone, Trace, Screen, Store, SignIn, Ads, Push, Live, Dev, Fps, HotTime, MapMarker, FontSwap, Capture, SeasonEnd, DrawRecord };

        /// <summary>
        /// Turns parsed values into settings and fills the defaults that depend on other options.
        /// For Frames, a given --frames wins; --screenshot alone gives 3; --screenshot with
        /// --exit-after gives null, leaving the time limit to end the run; without --screenshot it
        /// is null too. Enum names of LogLevel are written in full because the field of that name
        /// hides the type here.
        /// </summary>
        public ProgramOptions Read(ParseResult parsed) => new()
        {
            Server = parsed.GetValue(Server),
            DataFolder = parsed.GetValue(Data)!,
            Database = parsed.GetValue(Database),
            Width = parsed.GetValue(Width),
            Height = parsed.GetValue(Height),
            Screenshot = parsed.GetValue(Screenshot),
            // With a time limit the shot is the frame shown when the time is up, as a player would see it then.
            Frames = parsed.GetValue(Frames) ?? (parsed.GetValue(Screenshot) is null || parsed.GetValue(ExitAfter) is not null ? null : 3),
            ExitAfter = parsed.GetValue(ExitAfter),
            LogLevel = parsed.GetValue(LogLevel) switch
            {
                "debug" => Engine.Diagnostics.LogLevel.Debug,
                "warning" => Engine.Diagnostics.LogLevel.Warning,
                "error" => Engine.Diagnostics.LogLevel.Error,
                _ => Engine.Diagnostics.LogLevel.Info,
            },
            BattleSeed = parsed.GetValue(BattleSeed) ?? Game.Battle.Flow.BattleRandom.DefaultSeed,
            BattleSpeed = (float)(parsed.GetValue(BattleSpeed) ?? 1.0),
            Headless = parsed.GetValue(Headless),
            Pvp = parsed.GetValue(Pvp),
            ReplayPath = parsed.GetValue(Replay),
            Zone = parsed.GetValue(Zone)!,
            TracePath = parsed.GetValue(Trace),
            Screen = parsed.GetValue(Screen),
            Store = parsed.GetValue(Store) ?? Game.Platform.StoreMode.Ask,
            SignIn = parsed.GetValue(SignIn),
            Ads = parsed.GetValue(Ads),
            Push = parsed.GetValue(Push),
            Live = parsed.GetValue(Live),
            Dev = parsed.GetValue(Dev),
            Fps = parsed.GetValue(Fps),
            HotTime = parsed.GetValue(HotTime),
            DevMapMarker = parsed.GetValue(MapMarker),
            FontSwap = parsed.GetValue(FontSwap),
            Capture = parsed.GetValue(Capture),
            SeasonEnd = parsed.GetValue(SeasonEnd),
            DrawRecord = parsed.GetValue(DrawRecord),
        };
    }

    /// <summary>
    /// Reads a whole number from 1 to max. The 0 returned on failure lies outside that range and
    /// only fills the return value, since the recorded error stops Parse.
    /// </summary>
    private static int Whole(ArgumentResult r, int max)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        // NumberStyles.None takes digits alone, so "+5", " 5" and "1,280" are refused, and a
        // number too large for int fails the parse. The invariant culture keeps the result the
        // same on every system language.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1 && value <= max)
        {
            return value;
        }

        r.AddError($"{OptionName(r)} must be a whole number from 1 to {max}, not '{text}'.");
        return 0;
    }

    /// <summary>
    /// Reads any int, with a leading sign allowed: "-7" passes, while "1.5" and "3000000000" do
    /// not. Null on failure comes with an error, so it is not mistaken for an option left out.
    /// </summary>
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
        // No sign or exponent is allowed, so "0.5" passes and "-1" and "1e3" do not. "NaN" parses
        // but fails the test above zero, and "Infinity" is caught by the last test.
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
        // A null from the mode's own parser means the text names no mode; that becomes an error
        // listing the accepted forms.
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
        // With no token the text is empty and goes through the same parse, so the error can still
        // quote what was received.
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
        if (parse(text) is { } value)
        {
            return value;
        }

        // The fallback merely satisfies the return type, which cannot be null here; the error is
        // what stops the program.
        r.AddError($"{OptionName(r)} must be {help}, not '{text}'.");
        return fallback;
    }

    /// <summary>
    /// Lets a parser written as a single expression record its error and return in one step.
    /// </summary>
    private static string? Refuse(ArgumentResult r, string why)
    {
        r.AddError(why);
        return null;
    }

    /// <summary>
    /// An option's argument has that option's result as its parent, which gives the name as typed,
    /// such as --width. This lets Whole, Seed, Positive and Word serve several options with one
    /// message each.
    /// </summary>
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
        // Refuses text with no equals sign and text whose first one is the last character, as in
        // "A=", since the new font must be named.
        if (equals < 0 || equals == text.Length - 1)
        {
            result.AddError("--font-swap takes OLD=NEW, the font to take out and the font to put in (an empty OLD: the default font).");
            return null;
        }

        // The split is at the first equals sign: "A=B" gives A and B, "=B" gives null and B, where
        // null stands for the default font, and "A=B=C" gives A and "B=C".
        return (equals == 0 ? null : text[..equals], text[(equals + 1)..]);
    }
}
