using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// Shows a push message as a desktop notification (notify-send) while the window lacks the focus,
/// when the session bus is there to carry it; with the focus the game's own banner is enough.
/// The text goes as one argument, never through a shell.
/// </summary>
public sealed class DesktopNotifier
{
    public const string Tool = "notify-send";

    private readonly Func<bool> _focused;
    private readonly Func<bool> _available;
    private readonly Action<string, IReadOnlyList<string>> _start;

    /// <param name="focused">Whether the window has the focus now.</param>
    /// <param name="available">Whether notifications can be shown; by default a session bus and the tool on the PATH.</param>
    /// <param name="start">Starts the tool with its arguments; by default a detached process.</param>
    public DesktopNotifier(Func<bool> focused, Func<bool>? available = null, Action<string, IReadOnlyList<string>>? start = null)
    {
        _focused = focused;
        _available = available ?? SessionBusOffersNotifications;
        _start = start ?? HelperProcess.Start;
    }

    public void Notify(string body)
    {
        if (_focused() || !_available())
        {
            return;
        }

        try
        {
            _start(Tool, ["--app-name=" + ProgramInfo.Name, ProgramInfo.Name, body]);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop notification could not be shown ({Tool}: {ex.Message}).");
        }
    }

    private static bool SessionBusOffersNotifications() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")) && HelperProcess.OnPath(Tool);
}
