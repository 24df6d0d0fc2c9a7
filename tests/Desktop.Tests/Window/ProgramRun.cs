using System.Diagnostics;

namespace Desktop.Tests.Window;

/// <summary>Starts the real program as its own process and collects how it ended.</summary>
public static class ProgramRun
{
    public static (int ExitCode, string Output, string Errors) Start(IEnumerable<string> args, string? display, TimeSpan timeout)
    {
        using var running = Launch(args, display);
        return running.WaitForExit(timeout);
    }

    /// <summary>Starts the program and returns while it runs, for tests that act on its window.</summary>
    public static Running Launch(IEnumerable<string> args, string? display)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Desktop.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        process.StandardInput.Close();
        return new Running(process);
    }

    /// <summary>A running program; disposing it ends it if it still runs.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly Task<string> _output;
        private readonly Task<string> _errors;

        internal Running(Process process)
        {
            _process = process;
            _output = process.StandardOutput.ReadToEndAsync();
            _errors = process.StandardError.ReadToEndAsync();
        }

        public int Id => _process.Id;

        public bool HasExited => _process.HasExited;

        public (int ExitCode, string Output, string Errors) WaitForExit(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout))
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
                throw new TimeoutException($"The program did not exit within {timeout.TotalSeconds} s. Output:\n{_output.Result}\n{_errors.Result}");
            }

            _process.WaitForExit();
            return (_process.ExitCode, _output.Result, _errors.Result);
        }

        /// <summary>Ends the program if it still runs and answers what it wrote.</summary>
        public string Stop()
        {
            End();
            return $"{_output.Result}\n{_errors.Result}";
        }

        public void Dispose()
        {
            End();
            _process.Dispose();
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
