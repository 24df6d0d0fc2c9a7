using System.Diagnostics;
using Xunit;

namespace TestKit;

/// <summary>
/// Things a user's disk can hold where the program expects its own files: pipes, links to devices,
/// folders that cannot be written even by root. Unix only; each undoes itself where it must.
/// </summary>
public static class HostileFiles
{
    /// <summary>A named pipe at the path: opening it to read waits for a writer.</summary>
    public static void Fifo(string path)
    {
        Run("mkfifo", path);
        Assert.True(File.Exists(path), $"no pipe could be made at {path}");
    }

    /// <summary>Lets go of a reader stuck on the pipe's open, so a failed test leaves no thread behind.</summary>
    public static void Release(string fifo)
    {
        try
        {
            using var writer = new FileStream(fifo, FileMode.Open, FileAccess.Write);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Makes a folder or file that nothing may write, for root too: without write permission, and
    /// immutable where permissions do not stop root. Disposing makes it writable again.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static IDisposable ReadOnly(string path)
    {
        var mode = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        if (Directory.Exists(path))
        {
            mode |= UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        }

        File.SetUnixFileMode(path, mode);
        if (CanWrite(path))
        {
            Run("chattr", "+i", path);
        }

        Assert.False(CanWrite(path), $"{path} could not be made read-only");
        return new Undo(path);
    }

    private sealed class Undo(string path) : IDisposable
    {
        public void Dispose()
        {
            if (!OperatingSystem.IsWindows() && (File.Exists(path) || Directory.Exists(path)))
            {
                Run("chattr", "-i", path);
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }

    private static bool CanWrite(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                string probe = Path.Combine(path, ".probe");
                File.WriteAllText(probe, string.Empty);
                File.Delete(probe);
            }
            else
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool: the check after it says whether it worked.
        }
    }
}
