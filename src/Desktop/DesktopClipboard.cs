using System.Diagnostics;
using Engine.Diagnostics;
using Game.Platform;

namespace Desktop;

/// <summary>
/// The system clipboard through wl-copy on Wayland or xclip on X11, the data on the helper's input,
/// never through a shell. Without either tool, a warning says what to install.
/// </summary>
public sealed class DesktopClipboard : IClipboard
{
    private readonly Func<(string Tool, string[] Arguments)?, byte[], bool> _run;
    private readonly bool _wayland;

    /// <param name="run">Runs a helper with the data on its input; by default a process, not awaited.</param>
    public DesktopClipboard(Func<(string Tool, string[] Arguments)?, byte[], bool>? run = null, bool? wayland = null)
    {
        _run = run ?? Run;
        _wayland = wayland ?? !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    public void SetText(string text) => Put("text/plain;charset=utf-8", System.Text.Encoding.UTF8.GetBytes(text));

    public bool SetImage(byte[] png) => Put("image/png", png);

    /// <summary>The helper and its arguments for a kind of data.</summary>
    public (string Tool, string[] Arguments) Helper(string type) => _wayland
        ? ("wl-copy", ["--type", type])
        : ("xclip", ["-selection", "clipboard", "-t", type, "-i"]);

    private bool Put(string type, byte[] data)
    {
        if (!_run(Helper(type), data))
        {
            Log.Warning("The clipboard could not be set: install xclip (X11) or wl-clipboard (Wayland).");
            return false;
        }

        return true;
    }

    private static bool Run((string Tool, string[] Arguments)? helper, byte[] data)
    {
        if (helper is not { } h || !HelperProcess.OnPath(h.Tool))
        {
            return false;
        }

        try
        {
            var info = HelperProcess.Info(h.Tool, h.Arguments);
            info.RedirectStandardInput = true;
            using var process = Process.Start(info);
            if (process is null)
            {
                return false;
            }

            process.StandardInput.BaseStream.Write(data);
            process.StandardInput.Close();
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            Log.Warning($"The clipboard helper {h.Tool} failed: {ex.Message}");
            return false;
        }
    }
}
