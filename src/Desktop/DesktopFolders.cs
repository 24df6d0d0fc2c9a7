using System.Diagnostics;

namespace Desktop;

/// <summary>The user's folders as the desktop names them.</summary>
public static class DesktopFolders
{
    /// <summary>The pictures folder (xdg-user-dir PICTURES), else ~/Pictures; null without a home.</summary>
    public static string? Pictures()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length == 0)
        {
            return null;
        }

        string fallback = Path.Combine(home, "Pictures");
        if (!HelperProcess.OnPath("xdg-user-dir"))
        {
            return fallback;
        }

        try
        {
            var info = HelperProcess.Info("xdg-user-dir", ["PICTURES"]);
            info.RedirectStandardOutput = true;
            using var process = Process.Start(info);
            if (process is null)
            {
                return fallback;
            }

            string named = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);

            // Without a pictures folder configured, the tool names the home folder itself.
            return named.Length == 0 || Path.TrimEndingDirectorySeparator(named) == Path.TrimEndingDirectorySeparator(home) ? fallback : named;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return fallback;
        }
    }
}
