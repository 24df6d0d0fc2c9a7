using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Raylib;
using Game.Startup;
using Engine.Hosting;
using Game.Battle.Flow;
using Game.Net;
using LocalServer;
using LocalServer.Hosting;
using LocalServer.Store;

namespace Desktop;

public static class Program
{
    public const int RuntimeError = 1;
    public const int NoWindow = 3;

    /// <summary>How many times as fast the road to a screen opened alone plays (see <see cref="ScreenAlone.Open"/>).</summary>
    internal const float RoadRate = 8f;

    /// <summary>Exit codes after Ctrl+C, SIGTERM and SIGHUP (the terminal closed): the shell's 128 + signal, after the same clean shutdown as a closed window.</summary>
    public const int Interrupted = 130, Terminated = 143, HungUp = 129;

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options?.Screen is { } screen && CheckScreen(screen, Console.Out, Console.Error) is { } done)
        {
            return done;
        }

        if (options is not null && options.DataFolder == ProgramOptions.DefaultDataFolder() && ProgramOptions.MoveFirstBuildsFolder(options.DataFolder))
        {
            Console.Error.WriteLine($"The data folder moved to {options.DataFolder}.");
        }

        return options is null ? exitCode : options.Headless ? RunHeadless(options) : Run(options);
    }

    /// <summary>A fight without a window; a database the local server refuses ends it with one line, the file untouched.</summary>
    internal static int RunHeadless(ProgramOptions options)
    {
        try
        {
            return options.Pvp ? HeadlessPvp.Run(options, Console.Out) : HeadlessBattle.Run(options, Console.Out);
        }
        catch (Exception ex) when (Refusal(ex) is { } refused)
        {
            Console.Error.WriteLine($"{ProgramInfo.Name} cannot start: {refused.Message}.");
            return RuntimeError;
        }
    }

    /// <summary>The store's refusal behind <paramref name="ex"/>, also when a task that opened the store carries it.</summary>
    internal static ServerStoreException? Refusal(Exception ex) => ex switch
    {
        ServerStoreException store => store,
        AggregateException { InnerExceptions: [var inner] } => Refusal(inner),
        _ => null,
    };

    /// <summary>
    /// For <c>--screen</c>: prints the names for "list" (exit code 0) and refuses an unknown name
    /// (the usage error) before any window opens; null when the window should open the screen.
    /// </summary>
    internal static int? CheckScreen(string screen, TextWriter output, TextWriter error)
    {
        if (screen == ScreenAlone.List)
        {
            ScreenAlone.Print(output);
            return 0;
        }

        if (!ScreenAlone.Names().Contains(screen, StringComparer.Ordinal))
        {
            error.WriteLine($"--screen: there is no screen {screen}; --screen list prints the names.");
            return CommandLine.UsageError;
        }

        return null;
    }

    /// <summary>Opens the window, runs frames until closed or a limit is reached, and returns the exit code.</summary>
    public static int Run(ProgramOptions options)
    {
        Log.MinimumLevel = options.LogLevel;
        Log.SetSink(WriteLog);
        Log.Info(options.Dev is not null ? $"Developer scene {options.Dev}: no server." : options.Server is null ? "Server: the built-in local server." : $"Server: {options.Server}");

        // A trace that cannot be written is refused before a window opens.
        if (!BattleTraceFile.TryOpen(options.TracePath, Console.Error, out var trace))
        {
            return RuntimeError;
        }

        using var traceFile = trace;
        if (OpenWindow(options, out var host) is { } noWindow)
        {
            return noWindow;
        }

        var (peer, damaged, cannotStart) = StartServer(options);
        if (cannotStart is not null && options.Screen is not null)
        {
            host.Dispose();
            return RuntimeError;
        }

        int signalled = 0;
        void Stop(PosixSignalContext context)
        {
            // The frame loop notices within a few milliseconds, saves the settings and stops the server.
            context.Cancel = true;
            signalled = context.Signal switch
            {
                PosixSignal.SIGINT => Interrupted,
                PosixSignal.SIGHUP => HungUp,
                _ => Terminated,
            };
            host.RequestExit();
        }

        int failed = 0;
        using (host)
        using (PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop))
        using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop))
        using (PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop))
        {
            var tracer = WireWindow(host, options, () => peer);
            trace?.Follow(tracer.Trace);
            if (cannotStart is not null)
            {
                failed = RuntimeError;
                StartNotice.Pending = new StartNotice(RefusedTitleKey, RefusedTextKey, [cannotStart], host.RequestExit);
            }
            else if (damaged is not null)
            {
                TellDamagedStore(options.DatabasePath, damaged, started => peer = started, () =>
                {
                    failed = RuntimeError;
                    host.RequestExit();
                });
            }

            try
            {
                if (options.Screen is { } screen && !OpenScreen(host, options, peer, screen, () => signalled != 0))
                {
                    return RuntimeError;
                }

                var end = host.Run(options.Frames, options.ExitAfter, options.Screenshot);
                Log.Debug($"Stopped: {end} after {host.FramesRun} frames, {host.RestsTaken} of them after a rest.");
            }
            catch (Exception ex)
            {
                Console.Error.WriteLine($"{ProgramInfo.Name} stopped on an error: {ex}");
                return RuntimeError;
            }
            finally
            {
                peer?.Dispose();
            }

            if (failed != 0)
            {
                return failed;
            }

            if (!TellScreenshot(host, options))
            {
                return RuntimeError;
            }
        }

        if (signalled != 0)
        {
            Log.Info("Stopped by a signal; settings saved, local server stopped.");
        }

        return signalled;
    }

    // The data folder made and the window opened on it; null then, else the exit code of what stopped it.
    private static int? OpenWindow(ProgramOptions options, out DesktopHost host)
    {
        host = null!;
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            host = new DesktopHost(new DesktopHostOptions
            {
                Title = ProgramInfo.Name,
                WindowWidth = options.Width,
                WindowHeight = options.Height,
                ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
                SettingsPath = Path.Combine(options.DataFolder, "settings.json"),
                FixedStep = HeadlessHost.DefaultFrameSeconds,
                StepRate = options.BattleSpeed,
            });
        }
        catch (WindowUnavailableException ex)
        {
            Console.Error.WriteLine($"{ProgramInfo.Name} cannot start: {ex.Message}");
            return NoWindow;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{ProgramInfo.Name} cannot start: the data folder {options.DataFolder} cannot be made or written ({ex.Message}); name another with --data-folder DIR.");
            return RuntimeError;
        }

        // Downloaded patch bundles are kept with the player's other data, so a restart finds them.
        Engine.Resources.BundleCache.Of(host.World).Directory = Path.Combine(options.DataFolder, "bundles");
        return null;
    }

    // The local server the options ask for (none for a developer scene), or the player's own save found
    // damaged (told in the window), or the reason it cannot start (told in the window unless a screen
    // alone was asked for, which cannot wait for the player).
    private static (LocalGameServer? Peer, ServerStoreException? Damaged, string? CannotStart) StartServer(ProgramOptions options)
    {
        try
        {
            var peer = options.Dev is null ? PointAtServer(options.Server, options.DatabasePath) : null;
            if (options.HotTime && peer is not null)
            {
                peer.State.HotTimeUntil = peer.State.Now().AddHours(1);
            }

            if (options.SeasonEnd is { } seconds && peer is not null)
            {
                peer.State.RankingSeasonEnd = peer.State.Now().ToUnixTimeSeconds() + seconds;
            }

            return (peer, null, null);
        }
        catch (ServerStoreException ex) when (ex.Damaged && options.Server is null && options.Database is null)
        {
            // The player's own save: told in the window, where the answer sets the file aside and
            // starts afresh. A file named with --db may be anything (a typo naming a document), so
            // it is refused and left as it is.
            Console.Error.WriteLine($"{ProgramInfo.Name}: {ex.Message}");
            return (null, ex, null);
        }
        catch (Exception ex) when (ex is IOException or SettingsException or ServerStoreException)
        {
            // A player who started the game from an icon reads no console: the window says it too.
            Console.Error.WriteLine($"{ProgramInfo.Name} cannot start: {ex.Message}");
            return (null, null, ex.Message);
        }
    }

    // The game started in the window with every hook the desktop gives it.
    private static BattleRunTrace WireWindow(DesktopHost host, ProgramOptions options, Func<LocalGameServer?> peer)
    {
        var tracer = StartGame(host.World, host.Show, host.RequestExit, options.BattleSeed, options.Dev);
        if (options.Fps)
        {
            Game.Tools.Sandbox.FPS_Label.BuildOverlay(host.World, host.Show);
        }

        if (options.DevMapMarker)
        {
            Game.Tools.MapMarker.Install(host.World);
        }

        UseDeveloperAids(host.World, options);
        if (options.DrawRecord is { } record)
        {
            DrawRecord.Install(host, record);
        }

        UseDesktopStore(options.Store, options.Live, options.DataFolder, peer);
        UseDesktopBridges(options);
        UseDesktopCapture(host, options.DataFolder);
        return tracer;
    }

    // The road to the one screen asked for, played fast up to the lobby; false when it could not be
    // reached and the window was not closed or stopped on the way.
    private static bool OpenScreen(DesktopHost host, ProgramOptions options, LocalGameServer? peer, string screen, Func<bool> stopped)
    {
        bool hurried = false;
        // A damaged database has no server until the player answers its notice: one screen alone cannot wait for that.
        string? refused = peer is null
            ? "the local server's database could not be read"
            : ScreenAlone.Open(host.World, peer, screen, (until, seconds) => RunUntil(host, until, seconds, stopped, () => hurried), on =>
            {
                hurried = on;
                host.StepRate = on ? options.BattleSpeed * RoadRate : options.BattleSpeed;
            });
        if (refused is not null && !stopped() && !Raylib_cs.Raylib.WindowShouldClose())
        {
            Console.Error.WriteLine($"{ProgramInfo.Name} cannot open the screen {screen}: {refused}.");
            return false;
        }

        Log.Info(refused is null ? $"Screen {screen} shown." : $"Screen {screen} not reached: stopped.");
        return true;
    }

    // What became of the screenshot asked for: false when it was not written.
    private static bool TellScreenshot(DesktopHost host, ProgramOptions options)
    {
        if (options.Screenshot is null)
        {
            return true;
        }

        // No capture at all (the window closed first) is a shot not written too, never a success.
        if (host.LastCaptureError is not "")
        {
            Console.Error.WriteLine($"The screenshot was not written: {host.LastCaptureError ?? "the run ended before its frame"}.");
            return false;
        }

        // What in the captured frame had no art: tests and people checking the art read this line.
        var standIns = host.Renderer.LastStandIns;
        Log.Info($"Screenshot {options.Screenshot}: {standIns.Count} stand-ins" + (standIns.Count > 0 ? " (" + string.Join(", ", standIns.Distinct()) + ")" : string.Empty));
        return true;
    }

    /// <summary>
    /// Points the protocol at the given information server, or starts the local peer on a free
    /// loopback port with its data in <paramref name="database"/> and points it there; the peer
    /// lives as long as the program.
    /// </summary>
    internal static LocalGameServer? PointAtServer(Uri? server, string database = ServerStore.InMemory)
    {
        var settings = ProtocolSettings.Current;
        if (server is not null)
        {
            ProtocolSettings.Current = settings.WithRemoteServer(server);
            return null;
        }

        string? made = NewSaveLine(database);
        var peer = LocalGameServer.Start(database: database);
        if (made is not null)
        {
            Log.Info(made);
        }

        Welcome(peer.State);
        ProtocolSettings.Current = settings.WithServer(peer.BaseAddress, peer.ProbeUrl);
        Log.Info($"Local server: {peer.BaseAddress}, data in {database}");
        return peer;
    }

    /// <summary>
    /// The line that tells a player a new, empty save is being made at <paramref name="database"/>
    /// (nothing is there yet, so no account of theirs is read); null when the file is there or in memory.
    /// Asked before the store opens, said once it has.
    /// </summary>
    internal static string? NewSaveLine(string database) =>
        database == ServerStore.InMemory || File.Exists(database) ? null : $"A new, empty save was made at {Path.GetFullPath(database)}.";

    /// <summary>The built-in server as a player meets it: the day's attendance and the day's hot times on.</summary>
    internal static void Welcome(ServerState state)
    {
        state.Attendance.On = true;
        state.HotTimeOn = true;
    }

    /// <summary>
    /// Tells the player, on the logo scene, that the local server's database <paramref name="path"/>
    /// is damaged and will be kept under another name; their OK moves it aside (nothing of it is
    /// overwritten) and starts the local server on a new one, which <paramref name="started"/> gets.
    /// When that fails too, the reason is written and <paramref name="failed"/> ends the program.
    /// </summary>
    internal static void TellDamagedStore(string path, ServerStoreException damaged, Action<LocalGameServer> started, Action failed)
    {
        string aside = ServerStore.AsideName(path);
        StartNotice.Pending = new StartNotice(DamagedTitleKey, DamagedTextKey, [damaged.Message, aside], () =>
        {
            try
            {
                string moved = ServerStore.SetAside(path);
                Log.Warning($"The damaged database {path} was moved to {moved}; the local server starts with a new one.");
                started(PointAtServer(null, path)!);
            }
            catch (Exception ex) when (ex is IOException or ServerStoreException)
            {
                Console.Error.WriteLine($"{ProgramInfo.Name} cannot start the local server: {ex.Message}");
                failed();
            }
        });
    }

    internal const string DamagedTitleKey = "TXT_LOCAL_SERVER_DAMAGED_TITLE", DamagedTextKey = "TXT_LOCAL_SERVER_DAMAGED_DESC";
    internal const string RefusedTitleKey = "TXT_LOCAL_SERVER_REFUSED_TITLE", RefusedTextKey = "TXT_LOCAL_SERVER_REFUSED_DESC";

    /// <summary>
    /// Gives the protocol this installation's device id: made once, kept in the settings, so a
    /// guest sign-in finds the same account on every run.
    /// </summary>
    internal static void UseDeviceId(Engine.Settings.KeyValueStore settings)
    {
        if (!settings.HasKey(DeviceIdKey) || settings.GetString(DeviceIdKey).Length == 0)
        {
            settings.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        }

        string id = settings.GetString(DeviceIdKey);
        NetServices.DeviceUniqueIdentifier = () => id;
    }

    internal const string DeviceIdKey = "device.id";

    /// <summary>The desktop's own platform services in the current world's context: web links open in the system browser.</summary>
    internal static void UseDesktopServices() => Game.Platform.PlatformServices.Urls = new DesktopUrlOpener();

    /// <summary>
    /// The desktop store and attribution in the current world: the store answers as <paramref name="mode"/>
    /// says, its paid orders and its key go to the built-in local server (an outside server does not
    /// know them and refuses their receipts), and attribution events go to a journal in the data folder.
    /// </summary>
    internal static void UseDesktopStore(Game.Platform.StoreMode mode, bool live, string dataFolder, Func<LocalGameServer?> peer)
    {
        var store = Game.Platform.PlatformServices.DesktopStore;
        store.Mode = mode;
        store.OrderIssued = (order, sku, token) => peer()?.State.TakeOrder(store, order, sku, token);
        store.Started = () => peer()?.State.TrustStore(store);
        Game.Platform.PlatformServices.Attribution = new Game.Platform.DesktopAttribution(
            Path.Combine(dataFolder, Game.Platform.DesktopAttribution.JournalName), static () => DateTimeOffset.UtcNow);
        if (live)
        {
            Game.GX.gd.liveOverride = true;
        }
    }

    /// <summary>The desktop's sign-in, ad and push stand-ins in the current world, answering as the command line says.</summary>
    internal static void UseDesktopBridges(ProgramOptions options)
    {
        if (Game.Platform.PlatformServices.SignIn is Game.Platform.DesktopSignInService signIn)
        {
            signIn.Mode = options.SignIn;
        }

        if (Game.Platform.PlatformServices.RewardedVideo is Game.Platform.DesktopRewardedVideo ads)
        {
            ads.Mode = options.Ads;
        }

        if (Game.Platform.PlatformServices.Push is Game.Platform.DesktopPushService push)
        {
            push.Notify = new DesktopNotifier(static () => Raylib_cs.Raylib.IsWindowFocused()).Notify;
            if (options.Push is { } text)
            {
                DeliverInTheLobby(push, text);
            }
        }
    }

    /// <summary>The game's captures read the window's frames; shares go to the clipboard and the pictures folder.</summary>
    internal static void UseDesktopCapture(Engine.Raylib.DesktopHost host, string dataFolder)
    {
        Game.Platform.PlatformServices.Capture = new WindowFrameCapture(host);
        Game.Platform.PlatformServices.Clipboard = new DesktopClipboard();
        Game.Platform.PlatformServices.Share = new Game.Platform.DesktopShareService { PicturesFolder = DesktopFolders.Pictures };
        Game.Platform.PlatformServices.TemporaryCachePath = Path.Combine(dataFolder, "cache");
    }

    /// <summary>Hands a push message to the game once the lobby shows, where its banner can take it.</summary>
    internal static void DeliverInTheLobby(Game.Platform.DesktopPushService push, string text)
    {
        var world = World.Current;
        void Wait()
        {
            if (Game.GX.gd.curScene == Game.Data.E_SceneType.MAIN
                && world.Scenes.FindObjectOfType<Game.Lobby.MainScene>() is { cPushMsg: not null } lobby && lobby.SceneObject.ActiveInHierarchy)
            {
                push.Deliver(text);
            }
            else
            {
                world.MainThread.Post(Wait);
            }
        }

        world.MainThread.Post(Wait);
    }

    /// <summary>
    /// Registers the game's scenes (shown by <paramref name="show"/> when there is a window), seeds
    /// the fight, starts the battle trace and loads the first scene.
    /// </summary>
    internal static BattleRunTrace StartGame(World world, Action<Engine.UI.UIRoot>? show, Action quit, int battleSeed, string? dev = null)
    {
        LogoManagers.QuitApplication = quit;
        UseDesktopServices();
        Game.MgrTime.DeviceClock = static () => DateTimeOffset.Now;
        UseDeviceId(world.Settings!);
        world.Scenes.SceneLoaded += static scene => Log.Info($"Scene loaded: {scene.Name}");
        GameScenes.Register(world, show);
        Game.GameContext.Of(world).battleRandom.Seed = battleSeed;
        Game.Battle.View.UIManager.CallRecords.Of(world).keep = false;
        var clipboard = new Game.Tools.Sandbox.DevClipboard { Forward = SystemClipboard() };
        Game.Tools.Sandbox.SandboxScenes.Register(world, show, clipboard);
        var tracer = BattleRunTrace.Start(world);
        world.Scenes.LoadScene(dev switch
        {
            ProgramOptions.SandboxDev => Game.Tools.Sandbox.DamageTestScene.SceneName,
            ProgramOptions.ZonesDev => Game.Tools.Zones.ZoneMaker.SceneName,
            ProgramOptions.PluginsDev => Game.Tools.Plugins.BHTestPluginManager.SceneName,
            _ => GameScenes.Logo,
        });
        return tracer;
    }

    /// <summary>The font trial of <c>--font-swap</c>, and F12's screenshots in the developer scenes and, with <c>--capture</c>, in the game.</summary>
    internal static void UseDeveloperAids(World world, ProgramOptions options)
    {
        if (options.FontSwap is { } swap)
        {
            Game.Tools.FontChange.Install(world, swap.Old, swap.New);
        }

        if (options.Dev is not null || options.Capture)
        {
            Game.Tools.CaptureImage.Install(world, options.DataFolder);
        }
    }

    /// <summary>The system clipboard's writer for the developer scenes' rows: the platform's clipboard service.</summary>
    internal static Action<string>? SystemClipboard() => static text => Game.Platform.PlatformServices.Clipboard.SetText(text);

    /// <summary>
    /// Window frames until the condition holds, the seconds of real time have passed, the window
    /// closes or <paramref name="stop"/> holds. While <paramref name="hurried"/> holds, the world steps
    /// between frames drawn only every <see cref="HurriedFrameSeconds"/>.
    /// </summary>
    private static bool RunUntil(DesktopHost host, Func<bool> until, double seconds, Func<bool> stop, Func<bool>? hurried = null)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        double gameStart = host.World.Clock.UnscaledSeconds;
        long drawn = 0;
        // Over once the seconds have passed both in real time and on the game's clock: a busy machine
        // that draws slowly gets the game's seconds it was asked for, a road played fast the real ones.
        bool Over() => System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds >= seconds && host.World.Clock.UnscaledSeconds - gameStart >= seconds;
        while (!until())
        {
            if (stop() || Raylib_cs.Raylib.WindowShouldClose() || Over())
            {
                return until();
            }

            if (hurried?.Invoke() == true && System.Diagnostics.Stopwatch.GetElapsedTime(drawn).TotalSeconds < HurriedFrameSeconds)
            {
                host.StepOnly();
                continue;
            }

            host.RunFrame();
            drawn = System.Diagnostics.Stopwatch.GetTimestamp();
            host.RestIfAtRest(start, seconds);
        }

        return true;
    }

    /// <summary>How often a road played fast shows a frame: enough to see it go, at a tenth of the drawing.</summary>
    private const double HurriedFrameSeconds = 0.1;

    private static void WriteLog(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}
