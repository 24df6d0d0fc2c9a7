using System.Diagnostics;

namespace Desktop;

/// <summary>Starts the desktop's helper programs (browser opener, notifications, clipboard) with argument lists, never through a shell.</summary>
public static class HelperProcess
{
    /// <summary>Starts a helper detached; its end is not awaited.</summary>
    public static void Start(string tool, IReadOnlyList<string> arguments)
    {
        using var process = Process.Start(Info(tool, arguments));
    }

    public static ProcessStartInfo Info(string tool, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>A program of this name is in one of the PATH's folders.</summary>
    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
