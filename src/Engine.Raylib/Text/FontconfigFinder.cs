using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>Asks fontconfig (fc-match) for installed fonts, sorted for a language and codepoint.</summary>
public sealed class FontconfigFinder : ISystemFontFinder
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);
    private bool _unavailable;

    public IReadOnlyList<string> Candidates(int codepoint, string? language)
    {
        if (_unavailable)
        {
            return Array.Empty<string>();
        }

        string pattern = $":charset={codepoint.ToString("x", CultureInfo.InvariantCulture)}" + (language is null ? string.Empty : $":lang={language}");
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("--format=%{file}\\n");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return Unavailable("fc-match did not start");
            }

            _ = process.StandardError.ReadToEndAsync();
            var read = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(s_timeout))
            {
                process.Kill();
                return Unavailable("fc-match did not answer");
            }

            // Collections are cut down to their first face on loading; bitmap-only formats are left out.
            return read.GetAwaiter().GetResult()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
                .Distinct(StringComparer.Ordinal)
                .ToList();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return Unavailable("fontconfig (fc-match) is not installed");
        }
    }

    private string[] Unavailable(string why)
    {
        _unavailable = true;
        Log.Warning($"System fonts cannot be looked up: {why}; only the bundled font is used.");
        return Array.Empty<string>();
    }
}
