using System.Diagnostics;

namespace Game.Tests.Server.Hosting;

/// <summary>The local peer's program started as its own process, with its output streams read by the test.</summary>
internal static class LocalServerProcess
{
    public static Process Start(params string[] args) => StartAt(null, args);

    /// <summary>Starts it with the home folder (and the data folder under it) at <paramref name="home"/> when given.</summary>
    public static Process StartAt(string? home, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (home is not null)
        {
            start.Environment["HOME"] = home;
            start.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LocalServer.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start)!;
    }

    /// <summary>Runs the program to its end: its exit code and what it wrote to standard error.</summary>
    public static async Task<(int Exit, string Error)> RunToEnd(params string[] args)
    {
        using var process = Start(args);
        string error = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return (process.ExitCode, error);
    }
}
