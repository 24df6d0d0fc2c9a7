/*
 * Runs the fc-match program and reads its output to find font files that are already installed.
 * Candidates asks for a sorted list of files for one codepoint, while FindFamily goes through
 * Match for one named family and checks that the answer really is that family. Each query starts a
 * new process and blocks the caller until it exits or the timeout passes. The failures handled
 * here come back as an empty list or null, and some of them set a shared flag that makes later
 * queries return at once.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>Asks fontconfig (fc-match) for installed fonts, sorted for a language and codepoint.</summary>
public sealed class FontconfigFinder : ISystemFontFinder
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Set once and never cleared: from then on this instance starts no more processes.
    /// </summary>
    private bool _unavailable;

    public IReadOnlyList<string> Candidates(int codepoint, string? language)
    {
        if (_unavailable)
        {
            return Array.Empty<string>();
        }

        // U+AC00 with language ko gives :charset=ac00:lang=ko; a null language leaves out the
        // second part.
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
            // The backslash and the n reach fc-match as two characters; it prints the line break
            // that the split below relies on.
            start.ArgumentList.Add("--format=%{file}\\n");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return Unavailable("fc-match did not start");
            }

            // Both pipes are drained while the process runs, since a full pipe would block
            // fc-match and turn the wait into a timeout.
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

    public string? FindFamily(string family, bool bold)
    {
        if (_unavailable)
        {
            return null;
        }

        // fc-match always answers with something: only a match of the family asked for counts.
        string? answer = Match(family + (bold ? ":style=Bold" : string.Empty), "%{family}\\n%{file}");
        // A null answer, or one without a line break, does not match the two-element pattern and
        // counts as not installed.
        if (answer?.Split('\n', 2) is not [{ } families, { } file])
        {
            return null;
        }

        // The family field can hold several names separated by commas, so one equal name is
        // enough; a substitute font fails this test.
        return families.Split(',').Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase)) && File.Exists(file.Trim()) ? file.Trim() : null;
    }

    /// <summary>
    /// A timeout fails only this query, while a missing program also sets the flag and so stops
    /// Candidates too.
    /// </summary>
    private string? Match(string pattern, string format)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=" + format);
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            _ = process.StandardError.ReadToEndAsync();
            var read = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(s_timeout))
            {
                process.Kill();
                return null;
            }

            return read.GetAwaiter().GetResult();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Unavailable("fontconfig (fc-match) is not installed");
            return null;
        }
    }

    private string[] Unavailable(string why)
    {
        _unavailable = true;
        Log.Warning($"System fonts cannot be looked up: {why}; only the bundled font is used.");
        return Array.Empty<string>();
    }
}
