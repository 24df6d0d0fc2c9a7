using System.Runtime.InteropServices;

namespace Desktop.Tests.Window;

/// <summary>
/// Where window tests draw: the session's display when there is one, else a virtual one (Xvfb)
/// started for the test run. Without either, window tests fail with a clear message in CI and are
/// skipped with one elsewhere.
/// </summary>
public static class Display
{
    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    // Read once, before a display of the tests points this process's DISPLAY at itself.
    private static readonly string? s_session = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : null;

    static Display()
    {
    }

    /// <summary>The display of the session the tests run in, or null when there is none.</summary>
    public static string? Session => s_session;

    public static bool HasSessionDisplay => s_session is not null;

    public static string? XvfbPath => FindOnPath("Xvfb");

    public static bool CanShowWindows => HasSessionDisplay || XvfbPath is not null;

    public const string Missing =
        "No display and no Xvfb: window tests need DISPLAY set or Xvfb installed (Debian: apt-get install xvfb libgl1-mesa-dri; test.sh installs them).";

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Sets a variable for native code in this process too (the runtime keeps its own copy of the environment).</summary>
    public static void SetNativeEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"setenv {name} failed.");
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
