using System.Diagnostics;
using System.Text;

namespace Desktop.Tests.Window;

/// <summary>Starts the real program as its own process and collects how it ended.</summary>
public static class ProgramRun
{
    /// <summary>The software renderer's threads in each started program.</summary>
    private const string RendererThreads = "2";

    /// <summary>Runs the program to its end; <paramref name="timeout"/> is counted on its own clock (<see cref="ProgramClock"/>).</summary>
    public static (int ExitCode, string Output, string Errors) Start(IEnumerable<string> args, string? display, TimeSpan timeout)
    {
        using var running = Launch(args, display);
        return running.WaitForExit(timeout);
    }

    /// <summary>
    /// Starts the program and returns while it runs, for tests that act on its window; in
    /// <paramref name="workingFolder"/> when given (a test's own, so nothing it writes there meets
    /// another test's).
    /// </summary>
    public static Running Launch(IEnumerable<string> args, string? display, IReadOnlyDictionary<string, string>? environment = null, string? workingFolder = null)
    {
        // As from a terminal: Ctrl+C, SIGTERM and SIGHUP reach the program even when the tests run as a
        // background job, whose children inherit an ignored SIGINT. env execs, so the id stays the program's.
        var start = new ProcessStartInfo("env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingFolder ?? string.Empty,
        };
        start.ArgumentList.Add("--default-signal=INT,TERM,HUP");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");

        // Several programs draw at once beside the test process's own window: the software renderer
        // would start a thread per core in each and they would crowd each other out.
        if (!start.Environment.ContainsKey("LP_NUM_THREADS"))
        {
            start.Environment["LP_NUM_THREADS"] = RendererThreads;
        }
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        // A home of its own, removed with the run, so what the program keeps in the user's folders
        // (pictures it saves, the default data folder) never reaches the home of whoever runs the tests.
        string? ownHome = null;
        if (environment?.ContainsKey("HOME") != true)
        {
            ownHome = Directory.CreateTempSubdirectory("program-home-").FullName;
            start.Environment["HOME"] = ownHome;
            start.Environment.Remove("XDG_DATA_HOME");
            start.Environment.Remove("XDG_CONFIG_HOME");
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.StandardInput.Close();
        return new Running(process, ownHome);
    }

    /// <summary>A running program; disposing it ends it if it still runs.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();
        private readonly StringBuilder _errors = new();

        private readonly string? _home;

        internal Running(Process process, string? home)
        {
            _process = process;
            _home = home;
            process.OutputDataReceived += (_, e) => Append(_output, e.Data);
            process.ErrorDataReceived += (_, e) => Append(_errors, e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public int Id => _process.Id;

        public bool HasExited => _process.HasExited;

        /// <summary>A stopwatch, from now, of the time the program had to work.</summary>
        public ProgramClock Clock() => ProgramClock.Of(_process.Id);

        /// <summary>
        /// Waits while the program has this much time to work (an animation it plays to its end, a
        /// timer of its own): on a busy machine that is longer in wall time.
        /// </summary>
        public void Rest(TimeSpan time)
        {
            var clock = Clock();
            while (clock.Elapsed < time && !_process.HasExited)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Clamp((time - clock.Elapsed).TotalMilliseconds, 1, 50)));
            }
        }

        /// <summary>What the program wrote to standard output so far.</summary>
        public string Output => Read(_output);

        /// <summary>What the program wrote to standard error so far.</summary>
        public string Errors => Read(_errors);

        /// <summary>Waits until the program wrote the text to standard output; false if it ended or its <see cref="Clock"/> ran out first.</summary>
        public bool WaitForOutput(string text, TimeSpan timeout)
        {
            var clock = Clock();
            while (!Output.Contains(text, StringComparison.Ordinal))
            {
                if (_process.HasExited || clock.Elapsed > timeout)
                {
                    return Output.Contains(text, StringComparison.Ordinal);
                }

                Thread.Sleep(50);
            }

            return true;
        }

        /// <summary>Sends a signal to the program (2 SIGINT, 15 SIGTERM, 9 SIGKILL), as the terminal would.</summary>
        public void Signal(int signal)
        {
            using var kill = Process.Start(new ProcessStartInfo("kill", [$"-{signal}", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
            kill.WaitForExit();
            if (kill.ExitCode != 0)
            {
                throw new InvalidOperationException($"kill -{signal} {_process.Id} failed (exited: {_process.HasExited}); the program wrote:\n{Read(_output)}\n{Read(_errors)}");
            }
        }

        private static void Append(StringBuilder to, string? line)
        {
            if (line is not null)
            {
                lock (to)
                {
                    to.AppendLine(line);
                }
            }
        }

        private static string Read(StringBuilder from)
        {
            lock (from)
            {
                return from.ToString();
            }
        }

        /// <summary>
        /// Kills the program outright (SIGKILL, as a crash or a power cut would end it) and waits for
        /// its end. That end needs no work of the program, only the machine's: each of its threads must
        /// be given a processor to die, which a busy machine may take long to do, so the wait is counted
        /// on the wall, not on the program's clock, which stops with the program.
        /// </summary>
        public void Kill()
        {
            Signal(9);
            if (!_process.WaitForExit(s_death))
            {
                throw new TimeoutException($"The program killed did not end within {s_death.TotalSeconds} s.");
            }
        }

        private static readonly TimeSpan s_death = TimeSpan.FromMinutes(3);

        /// <summary>Waits for the program's end; <paramref name="timeout"/> is counted on its <see cref="Clock"/>.</summary>
        public (int ExitCode, string Output, string Errors) WaitForExit(TimeSpan timeout)
        {
            var clock = Clock();
            while (!_process.WaitForExit(TimeSpan.FromMilliseconds(100)) && clock.Elapsed < timeout)
            {
            }

            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
                throw new TimeoutException($"The program did not exit within {timeout.TotalSeconds} s. Output:\n{Read(_output)}\n{Read(_errors)}");
            }

            _process.WaitForExit(); // the rest of its output
            return (_process.ExitCode, Read(_output), Read(_errors));
        }

        /// <summary>Ends the program if it still runs and answers what it wrote.</summary>
        public string Stop()
        {
            End();
            return $"{Read(_output)}\n{Read(_errors)}";
        }

        public void Dispose()
        {
            End();
            _process.Dispose();
            if (_home is not null && Directory.Exists(_home))
            {
                Directory.Delete(_home, recursive: true);
            }
        }

        private void End()
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }
    }
}
