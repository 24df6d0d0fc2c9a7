/*
 * Checks the desktop program from outside and from within. Tests that need a real run go through
 * ProgramRun, which hands back the exit code, output and errors within a time limit, and they
 * compare these with the codes that Program and CommandLine name. The others call
 * CommandLine.Parse, Program.CheckScreen and ScreenRoads directly, with string writers in place of
 * the console. Runs that touch the disk work in a temporary folder of their own, and several tests
 * first put a hostile file, pipe or locked folder there, so the order is to prepare the path, run,
 * then inspect both the messages and what is left on disk.
 */
using Desktop.Tests.Window;

namespace Desktop.Tests;

/// <summary>The program where no window can be had, and bad command lines: clear messages and exit codes, never a crash.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// A null display stands for DISPLAY not being set, as the first row's message shows, while the
    /// second row names a display that nothing serves.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot start: No display: DISPLAY is not set. Start the program from a desktop session, or under a virtual display by putting xvfb-run -a before its command (Debian: apt-get install xvfb xauth).")]
    [InlineData(":987", "cannot start: The display ':987' cannot be opened")] // no X server answers there
    public void WithoutAUsableDisplay_ExitsWithAClearMessageAndNoCrash(string? display, string message)
    {
        using var folder = new TempFolder();
        // One frame is asked for so that a run which does find a window ends by itself and fails
        // on the exit code, not on the time limit.
        var (code, output, errors) = ProgramRun.Start(["--frames", "1", "--data-folder", folder.File("data")], display, TimeSpan.FromSeconds(60));
        // Assert.True with a built message is used in place of Assert.Equal so that a failure
        // shows what the program printed.
        Assert.True(code == Program.NoWindow, $"exit {code}\n{output}\n{errors}");
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row must be refused while parsing, so the server addresses here are never contacted.
    /// The rows also fix the edges: 0 is below the smallest width, 1.5 is no whole seed, and a
    /// blank push text counts as none. The row fail:3 matters because .NET's enum parsing accepts
    /// numbers as well as names, and a reason has to be given by name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--width", "0" }, "--width must be a whole number from 1")]
    [InlineData(new[] { "--height", "big" }, "--height must be a whole number from 1")]
    [InlineData(new[] { "--frames", "-3" }, "--frames must be a whole number from 1")]
    [InlineData(new[] { "--exit-after", "0" }, "--exit-after must be a positive number of seconds")]
    [InlineData(new[] { "--server", "ftp://example.test" }, "--server must be an http:// or https:// address")]
    [InlineData(new[] { "--log-level", "loud" }, "loud")]
    [InlineData(new[] { "--no-such-option" }, "--no-such-option")]
    [InlineData(new[] { "--db", "" }, "--db needs a file path or :memory:")]
    [InlineData(new[] { "--battle-seed", "1.5" }, "--battle-seed must be a whole number")]
    [InlineData(new[] { "--battle-speed", "0" }, "--battle-speed must be a positive number")]
    [InlineData(new[] { "--screen", "" }, "--screen needs a screen's name, or list")]
    [InlineData(new[] { "--screen", "POP_OPTION", "--server", "http://127.0.0.1:9/" }, "--screen runs in a window on the built-in local server")]
    [InlineData(new[] { "--screen", "POP_OPTION", "--headless" }, "--screen runs in a window on the built-in local server")]
    [InlineData(new[] { "--store", "pay" }, "--store must be ask, succeed, cancel, fail:REASON")]
    [InlineData(new[] { "--store", "fail:Broke" }, "not 'fail:Broke'")]
    [InlineData(new[] { "--store", "fail:3" }, "not 'fail:3'")]
    [InlineData(new[] { "--ads", "watch" }, "--ads must be ask, finish, skip, fail, not-ready or silent, not 'watch'")]
    [InlineData(new[] { "--push", " " }, "--push needs the message's text")]
    [InlineData(new[] { "--sign-in", "yes" }, "--sign-in must be ask, succeed, cancel, fail or silent, not 'yes'")]
    [InlineData(new[] { "--headless", "--pvp", "--db", "save.db" }, "--headless --pvp fights as a new guest of a fresh in-memory local server: leave out --db")]
    [InlineData(new[] { "--dev", "arena" }, "arena")]
    [InlineData(new[] { "--dev", "sandbox", "--server", "http://127.0.0.1:9/" }, "--dev opens a developer scene alone")]
    [InlineData(new[] { "--dev", "sandbox", "--screen", "POP_OPTION" }, "--dev opens a developer scene alone")]
    public void BadCommandLine_IsRefusedWithTheReason(string[] args, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // A refusal is a null result with the code in the out parameter; the reason goes to the
        // error writer, and only a part of it is compared.
        Assert.Null(CommandLine.Parse(args, output, error, out int code));
        Assert.Equal(CommandLine.UsageError, code);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Files a player or an attacker may hand the headless runs where a save or a replay belongs.</summary>
    public static TheoryData<string, string[], string> BadFiles => new()
    {
        { "random bytes", ["--headless", "--db", "{file}"], "cannot be used: it is not a database" },
        { "a text file", ["--headless", "--db", "{file}"], "cannot be used: it is not a database" },
        { "another program's database", ["--headless", "--db", "{file}"], "it is not the local server's" },
        { "a text file", ["--headless", "--pvp", "--replay", "{file}"], "is not a replay: it holds no PVP start reply" },
        { "endless zeros", ["--headless", "--pvp", "--replay", "/dev/zero"], "is not a replay: it holds more than 16777216 bytes" },
        { "a pipe", ["--headless", "--pvp", "--replay", "{file}"], "is not a replay: it is a pipe, not a file" },
    };

    /// <summary>
    /// The kind picks the content written below, and the args decide whether that file is given as
    /// a save or as a replay. The endless zeros row names /dev/zero itself and has no {file} to
    /// replace, so its run must stop at the byte limit, since the device has no end.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_headless_run_refuses_a_file_that_is_no_save_or_replay_in_one_line_and_leaves_it_unchanged(string kind, string[] args, string message)
    {
        using var folder = new TempFolder();
        string file = folder.File("given");
        // The random bytes are computed, so they are the same in each run: 7919 % 251 is 138,
        // which makes them start 0, 138, 25 and repeat after 251 bytes. The other program's
        // database is a genuine SQLite file, so it can only be refused for what it contains. The
        // remaining kinds share the line of text.
        byte[] content = kind switch
        {
            "random bytes" => [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))],
            "another program's database" => OtherDatabase(folder.File("other.db")),
            _ => "root:x:0:0:root:/root:/bin/bash\n"u8.ToArray(),
        };
        if (kind == "a pipe")
        {
            HostileFiles.Fifo(file); // read, it would wait for a writer for ever
            content = [];
        }
        else
        {
            File.WriteAllBytes(file, content);
        }

        // Only the parent is requested from the temporary folder; the data folder itself is not
        // made here, so its existence after the run would show that the run wrote before refusing.
        string data = Path.Combine(folder.Folder("home"), "data");
        // The placeholder is swapped for the real path here because the row's data is made before
        // the temporary folder exists. The log level is error so that lesser log lines do not
        // disturb the count of error lines below.
        var (code, output, errors) = ProgramRun.Start([.. args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal)), "--data-folder", data, "--log-level", "error"], null, TimeSpan.FromSeconds(120));

        Assert.True(code == Program.RuntimeError, $"exit {code}\n{output}\n{errors}");
        Assert.Contains(message, errors, StringComparison.Ordinal);
        // Empty entries are dropped, so the closing line break does not count as a second line,
        // while a stack trace would fail the check.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A pipe has no stored content to compare, and reading it back here would block the test
        // just as it would the program.
        if (kind != "a pipe")
        {
            Assert.Equal(content, File.ReadAllBytes(file));
        }

        Assert.False(Directory.Exists(data), "a refused run writes nothing to the data folder");
        // SQLite puts these two files beside a database that it opens in write-ahead mode, so
        // either one would mean the refused file had been opened for use.
        Assert.False(File.Exists(file + "-wal") || File.Exists(file + "-shm"), "a refused file gets no journal beside it");
    }

    /// <summary>A home folder that cannot hold the data folder: the options are read first, and only a run that needs that folder stops, in one line.</summary>
    [Theory]
    [InlineData("help", 0, "--data-folder")]
    [InlineData("bad width", CommandLine.UsageError, "--width must be a whole number from 1")]
    [InlineData("own folder", 0, "zone ZN_001 seed 7: ")]
    [InlineData("default folder", Program.RuntimeError, "cannot be made or written")]
    public void A_home_that_cannot_be_written_stops_only_a_run_that_needs_it_in_one_line(string kind, int expected, string message)
    {
        using var folder = new TempFolder();
        string home = folder.File("home");
        // A regular file in place of the home folder makes each attempt to create something below
        // it fail, whatever the user's rights, which a read-only folder would not do for root.
        File.WriteAllText(home, "a file where the home folder should be");
        string data = Path.Combine(folder.Folder("given"), "data");
        // Help and the bad width must be answered before the data folder is needed. The own folder
        // run names both its data folder and its save outside the broken home, so it can finish.
        // The default run names neither and has to fall back on the home.
        string[] args = kind switch
        {
            "help" => ["--help"],
            "bad width" => ["--width", "0"],
            "own folder" => ["--headless", "--battle-seed", "7", "--data-folder", data, "--db", Path.Combine(data, "save.db"), "--log-level", "error"],
            _ => ["--frames", "1", "--log-level", "error"],
        };
        // Both variables point below that file, because with HOME alone an XDG_DATA_HOME from the
        // surrounding session could still lead to a folder that can be written.
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share") };

        // No display is given, yet the default folder row expects the folder's message and not the
        // display's, so the folder must be checked before a window is tried.
        using var program = ProgramRun.Launch(args, null, environment, folder.Folder("work"));
        var (code, output, errors) = program.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.True(code == expected, $"exit {code}\n{output}\n{errors}");
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        // A run that succeeds answers on the standard output, and one that is refused answers on
        // the error output.
        Assert.Contains(message, expected == 0 ? output : errors, StringComparison.Ordinal);
        if (kind == "default folder")
        {
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The refusal has to name the option that lets the user choose another folder.
            Assert.Contains("--data-folder DIR", errors, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_headless_run_on_a_save_of_another_data_folder_says_so_in_words()
    {
        using var folder = new TempFolder();
        string save = folder.File("save.db");
        // Both runs share the one save and differ only in the data folder. The first creates its
        // hero in the save; the second comes with a folder that does not know that hero and must
        // be turned away.
        string[] Args(string data) => ["--headless", "--db", save, "--data-folder", folder.Folder(data), "--log-level", "error"];
        var first = ProgramRun.Start(Args("played"), null, TimeSpan.FromSeconds(120));
        // The first run has to succeed, or the second would be refused for some other reason than
        // the one tested.
        Assert.True(first.ExitCode == 0, first.Errors);

        var (code, output, errors) = ProgramRun.Start(Args("other"), null, TimeSpan.FromSeconds(120));

        Assert.True(code == Program.RuntimeError, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("the save holds no hero of this data folder, and its guest name Runner is another device's there: run with the --data-folder that played this save, or another --db", errors, StringComparison.Ordinal);
        // The user should get the explanation in words, without the error's type name.
        Assert.DoesNotContain("ServerError", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a valid SQLite file with a table of its own and returns its bytes, which the caller
    /// writes under another name.
    /// </summary>
    private static byte[] OtherDatabase(string path)
    {
        // Without pooling, disposing the connection really closes the file, and the block ends
        // before the bytes are read, so the read sees the finished database and meets no open
        // handle.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');";
            create.ExecuteNonQuery();
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Goes through the options in groups: first what an empty command line gives, then given
    /// values. The database path is not fixed but follows the data folder unless --db names one.
    /// </summary>
    [Fact]
    public void CommandLine_DefaultsAndValues()
    {
        var defaults = CommandLine.Parse([], TextWriter.Null, TextWriter.Null, out int code)!;
        Assert.Equal(0, code);
        Assert.Equal((1280, 720, null, null, null, null), (defaults.Width, defaults.Height, defaults.Server, defaults.Screenshot, defaults.Frames, defaults.ExitAfter));
        Assert.Equal(ProgramOptions.DefaultDataFolder(), defaults.DataFolder);
        Assert.Equal(Path.Combine(defaults.DataFolder, "local-server.db"), defaults.DatabasePath);
        Assert.Equal(Engine.Diagnostics.LogLevel.Info, defaults.LogLevel);
        Assert.Equal((Game.Battle.Flow.BattleRandom.DefaultSeed, 1f, false, "ZN_001", null), (defaults.BattleSeed, defaults.BattleSpeed, defaults.Headless, defaults.Zone, defaults.TracePath));

        var given = CommandLine.Parse(
            ["--server", "https://game.example.test:8443/", "--data-folder", "/tmp/x", "--width", "800", "--height", "600", "--screenshot", "a.png", "--exit-after", "2.5", "--log-level", "debug", "--db", ":memory:"],
            TextWriter.Null, TextWriter.Null, out code)!;
        Assert.Equal(0, code);
        Assert.Equal(new Uri("https://game.example.test:8443/"), given.Server);
        Assert.Equal(("/tmp/x", 800, 600, "a.png", 2.5), (given.DataFolder, given.Width, given.Height, given.Screenshot, given.ExitAfter));
        Assert.Equal(":memory:", given.DatabasePath);
        Assert.Null(given.Frames); // a screenshot with a time limit alone is the frame shown when the time is up
        Assert.Equal(3, CommandLine.Parse(["--screenshot", "a.png"], TextWriter.Null, TextWriter.Null, out _)!.Frames); // without either, the third frame
        Assert.Equal(Engine.Diagnostics.LogLevel.Debug, given.LogLevel);

        Assert.Equal((Game.Platform.StoreMode.Ask, false), (defaults.Store, defaults.Live));
        // The word after the colon is taken as a purchase failure reason by its name, and --live
        // is a bare switch that takes no value.
        var store = CommandLine.Parse(["--store", "fail:DuplicateTransaction", "--live"], TextWriter.Null, TextWriter.Null, out code)!;
        Assert.Equal((0, new Game.Platform.StoreMode(Game.Platform.StoreMode.E_Kind.Fail, Game.Platform.E_PurchaseFailureReason.DuplicateTransaction), true), (code, store.Store, store.Live));
        // The word fail is not in this list because it needs a reason, which the case above
        // covers.
        foreach (var (word, kind) in new[] { ("succeed", Game.Platform.StoreMode.E_Kind.Succeed), ("cancel", Game.Platform.StoreMode.E_Kind.Cancel), ("bad-receipt", Game.Platform.StoreMode.E_Kind.BadReceipt), ("silent", Game.Platform.StoreMode.E_Kind.Silent), ("ask", Game.Platform.StoreMode.E_Kind.Ask) })
        {
            Assert.Equal(kind, CommandLine.Parse(["--store", word], TextWriter.Null, TextWriter.Null, out _)!.Store.Kind);
        }

        Assert.Equal(Game.Platform.SignInMode.Ask, defaults.SignIn);
        Assert.Equal(Game.Platform.SignInMode.Cancel, CommandLine.Parse(["--sign-in", "cancel"], TextWriter.Null, TextWriter.Null, out _)!.SignIn);
        Assert.Equal(Game.Platform.AdMode.Ask, defaults.Ads);
        Assert.Null(defaults.Push);
        Assert.Equal("Double gold", CommandLine.Parse(["--push", "Double gold"], TextWriter.Null, TextWriter.Null, out _)!.Push);
        Assert.Equal(Game.Platform.AdMode.NotReady, CommandLine.Parse(["--ads", "not-ready"], TextWriter.Null, TextWriter.Null, out _)!.Ads);
        Assert.Null(defaults.Dev);
        Assert.Equal("sandbox", CommandLine.Parse(["--dev", "sandbox"], TextWriter.Null, TextWriter.Null, out _)!.Dev);

        // The seed -42 begins with a dash as an option does, and must still be read as the value
        // of --battle-seed.
        var battle = CommandLine.Parse(["--headless", "--zone", "ZN_005", "--battle-seed", "-42", "--battle-speed", "4", "--trace", "t.txt"], TextWriter.Null, TextWriter.Null, out code)!;
        Assert.Equal((0, true, "ZN_005", -42, 4f, "t.txt"), (code, battle.Headless, battle.Zone, battle.BattleSeed, battle.BattleSpeed, battle.TracePath));
    }

    /// <summary>Trace paths that cannot be written: refused before the run with the reason, or (a full disk) the fight goes on; never a crash.</summary>
    [Theory]
    [InlineData("missing folder", "--headless")]
    [InlineData("read-only folder", "--headless")]
    [InlineData("a folder's name", "--headless")]
    [InlineData("a folder's name", "--frames")]
    [InlineData("full disk", "--headless")]
    [InlineData("a pipe", "--headless")]
    public void A_trace_path_that_cannot_be_written_is_refused_or_left_and_never_crashes(string kind, string mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix modes and /dev/full
        }

        using var folder = new TempFolder();
        IDisposable? readOnly = null;
        // The first three kinds and the pipe can be found out before the fight. /dev/full is
        // different: it opens normally and each write to it fails as on a full disk, so the
        // trouble shows only once the trace is being written.
        string trace = kind switch
        {
            "missing folder" => folder.File(Path.Combine("no-such-folder", "trace.txt")),
            "read-only folder" => Path.Combine(folder.Folder("locked"), "trace.txt"),
            "a folder's name" => folder.Folder("trace.txt"),
            "a pipe" => folder.File("trace.fifo"),
            _ => "/dev/full",
        };
        if (kind == "a pipe")
        {
            HostileFiles.Fifo(trace); // written, it would wait for a reader for ever
        }

        if (kind == "read-only folder")
        {
            readOnly = HostileFiles.ReadOnly(Path.GetDirectoryName(trace)!);
        }

        try
        {
            // The --frames row is a windowed run without a display. It must still report the trace
            // path, so that check has to come before the window is opened.
            string[] args = mode == "--headless"
                ? ["--headless", "--zone", "ZN_001", "--trace", trace, "--log-level", "warning", "--data-folder", folder.Folder("data")]
                : ["--frames", "1", "--trace", trace, "--data-folder", folder.Folder("data")];
            var (code, output, errors) = ProgramRun.Start(args, null, TimeSpan.FromSeconds(120));

            Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
            if (kind == "full disk")
            {
                Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
                Assert.Matches(@"zone ZN_001 seed \d+: (clear|defeat)", output);
                // The fight's outcome counts more than its trace, so the run ends with 0. The
                // warning must appear exactly once, however many writes fail; other lines are
                // allowed beside it.
                Assert.Single(errors.Split('\n'), l => l.Contains($"The battle trace could not be written to '{trace}'", StringComparison.Ordinal));
            }
            else
            {
                Assert.True(code == Program.RuntimeError, $"exit {code}\n{output}\n{errors}");
                Assert.Contains($"cannot write the battle trace to '{trace}'", errors, StringComparison.Ordinal);
            }
        }
        finally
        {
            // This runs before the temporary folder is disposed, since a using declaration lasts
            // to the end of the method, so the lock is let go before the clean-up. It is null for
            // the other kinds.
            readOnly?.Dispose();
        }
    }

    [Fact]
    public void A_headless_run_of_a_seed_prints_its_outcome_and_writes_the_same_trace_every_time()
    {
        string folder = Directory.CreateTempSubdirectory("headless-run-").FullName;
        try
        {
            // Runs one fight, fails at once on a non-zero exit code, and gives back the trace's
            // lines, with the last printed line in the out parameter.
            string[] Run(string name, int seed, out string last)
            {
                string trace = Path.Combine(folder, name);
                // The runs share the data folder, so the second starts from whatever the first
                // left there and must still come out the same.
                var (code, output, errors) = ProgramRun.Start(["--headless", "--zone", "ZN_001", "--battle-seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--trace", trace, "--log-level", "warning", "--data-folder", folder], null, TimeSpan.FromSeconds(120));
                Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
                // The end is trimmed first, or the closing line break would leave an empty string
                // as the last entry.
                last = output.TrimEnd().Split('\n')[^1];
                return File.ReadAllLines(trace);
            }

            var first = Run("first.txt", 7, out string line);
            var again = Run("again.txt", 7, out string lineAgain);
            TestKit.TraceFiles.AssertSame(first, again, "headless-seed-7");
            Assert.Equal(line, lineAgain);
            Assert.Matches(@"^zone ZN_001 seed 7: (clear|defeat), waves \d+, kills \d+, gold \d+, exp \d+, time \d+\.\d\d s$", line);
            TestKit.RunTrace.InOrder(first, "request BHZone/EnterZone zone_id=ZN_001", "scene GameScene", "run 1", "wave 1", "request BHZone/ClearZone zone_id=ZN_001", "result OpenUI");
            // The printed totals are checked against the trace by counting its wave lines and its
            // deaths of mon_ names. The comma after the kills closes the number, so a count of 1
            // cannot pass for a printed 12.
            Assert.Contains($"waves {first.Count(l => l.Contains(" wave ", StringComparison.Ordinal))}, kills {first.Count(l => l.Contains(" death mon_", StringComparison.Ordinal))},", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A screen opened alone defaults to the in-memory store, where an ordinary start takes the
    /// file in the data folder; a path given with --db wins over that.
    /// </summary>
    [Fact]
    public void Screen_alone_takes_a_fresh_database_unless_one_is_named()
    {
        var alone = CommandLine.Parse(["--screen", "POP_OPTION"], TextWriter.Null, TextWriter.Null, out int code)!;
        Assert.Equal((0, "POP_OPTION", LocalServer.Store.ServerStore.InMemory), (code, alone.Screen, alone.DatabasePath));
        var kept = CommandLine.Parse(["--screen", "POP_OPTION", "--db", "/tmp/x.db"], TextWriter.Null, TextWriter.Null, out code)!;
        Assert.Equal((0, "/tmp/x.db"), (code, kept.DatabasePath));
    }

    [Fact]
    public void Screen_list_prints_the_lobby_popups_by_state_and_the_named_screens_and_an_unknown_name_is_refused_before_a_window()
    {
        var output = new StringWriter();
        // CheckScreen returns an exit code when the program should stop, here 0 after printing the
        // list, and null when the screen exists and the start may go on.
        Assert.Equal(0, Program.CheckScreen("list", output, TextWriter.Null));
        var names = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The first argument of Assert.Subset is the larger set, so this asks that the five names
        // are among those printed, not that they are the only ones.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { "POP_OPTION", "POP_ADVENTURE", "POP_FRIEND", "LOBBY", "ZONE_RESULT" });
        Assert.Equal(names.Distinct().Count(), names.Length);
        Assert.DoesNotContain("POP_ADVANCE", names); // a state whose popup the lobby does not have yet opens nothing, so it is not offered
        // After the popups, every road's screens, road by road.
        var named = ScreenAlone.Named.Select(static n => n.Name).ToArray();
        Assert.Equal(named, names[^named.Length..]);
        Assert.Contains("ZONE_RESULT", named);

        Assert.Null(Program.CheckScreen("POP_ADVENTURE", TextWriter.Null, TextWriter.Null));
        var error = new StringWriter();
        Assert.Equal(CommandLine.UsageError, Program.CheckScreen("POP_ADVANCE", TextWriter.Null, error));
        Assert.Contains("there is no screen POP_ADVANCE; --screen list prints the names", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_screen_opens_by_one_road_and_a_name_two_roads_give_is_refused_with_both()
    {
        // Every named screen must lead to a road; a name without one could be listed but not
        // opened.
        Assert.All(ScreenAlone.Named, static n => Assert.NotNull(ScreenRoads.Of(n.Name)));
        Assert.Equal(ScreenRoads.Road<PvpScreens>(), ScreenRoads.Of(PvpScreens.Summary));
        Assert.Equal(ScreenStart.PvpScene, ScreenRoads.Of(PvpScreens.Summary)!.Start);
        Assert.Null(ScreenRoads.Of("POP_OPTION")); // a lobby popup opens by its state, on no road

        // The two types are passed in the opposite order to the one in the message, so the message
        // does not simply follow the order of passing.
        var twice = Assert.Throws<InvalidOperationException>(() => ScreenRoads.Collect([typeof(SampleRoad), typeof(OtherSampleRoad)]));
        Assert.Equal("The screen SAMPLE is named by OtherSampleRoad and SampleRoad.", twice.Message);
    }

    /// <summary>
    /// Gives the same name as OtherSampleRoad with a different description, so that the clash rests
    /// on the name alone.
    /// </summary>
    private sealed class SampleRoad : IScreenRoad
    {
        public IReadOnlyList<(string Name, string What)> Screens { get; } = [("SAMPLE", "a sample")];

        public string? Open(ScreenVisit visit, string name) => null;
    }

    private sealed class OtherSampleRoad : IScreenRoad
    {
        public IReadOnlyList<(string Name, string What)> Screens { get; } = [("SAMPLE", "another sample")];

        public string? Open(ScreenVisit visit, string name) => null;
    }
}
