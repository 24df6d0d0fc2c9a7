/*
 * Calls the developer tools' entry point inside the test process and checks exit code, output,
 * error text and clipboard. Each test goes through Run, which passes string writers and a factory
 * for a recording clipboard and returns the four results as one tuple. An audit reads its tables
 * from the sheets folder given with --data, or from the built table files without it, and both
 * ways must print the same text.
 */
using System.Reflection;
using Game.Platform;

namespace Game.Tests.Tools.Audits;

/// <summary>The developer tools' command line over the sample sheets and the built table files.</summary>
public sealed class DevToolsCommandLineTests
{
    /// <summary>
    /// The folder comes from assembly metadata set at build. Single throws when the key is missing
    /// or doubled, and as this is a static initialiser, that fails every test of the class.
    /// </summary>
    private static readonly string s_sheets = typeof(DevToolsCommandLineTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameDataSheets").Value!;

    private static (int Exit, string Output, string Error, RecordingClipboard Clipboard) Run(params string[] args)
    {
        var clipboard = new RecordingClipboard();
        using var output = new StringWriter();
        using var error = new StringWriter();
        int exit = DevTools.Program.Run(args, output, error, () => clipboard);
        // Line ends are evened out in the output alone, so the exact comparisons hold on each
        // platform. The error text stays raw, which is why the stun test trims it.
        return (exit, output.ToString().Replace("\r\n", "\n", StringComparison.Ordinal), error.ToString(), clipboard);
    }

    [Fact]
    public void An_audit_over_sheets_and_over_table_files_writes_the_same_table_and_copies_it_when_asked()
    {
        var sheets = Run("audit", "count", "--data", s_sheets, "--clipboard");
        var files = Run("audit", "count");

        Assert.Equal((DevTools.Program.Ok, ""), (sheets.Exit, sheets.Error));
        Assert.StartsWith("#zone_name_001\tmon_001\t3\t0\t0\n#zone_name_001\tmon_002\t6\t0\t0\n", sheets.Output, StringComparison.Ordinal);
        Assert.Equal(sheets.Output, sheets.Clipboard.Text);
        Assert.Equal(sheets.Output, files.Output);
        Assert.Null(files.Clipboard.Text);
    }

    [Fact]
    public void Log_lines_go_to_the_error_stream_and_the_clip_table_names_its_rig()
    {
        var stun = Run("audit", "stun");
        var clips = Run("clips", "Prefabs/Unit/Monster/mon_001/mon_001");

        Assert.Equal((DevTools.Program.Ok, "info: Complete FindStunMonster"), (stun.Exit, stun.Error.Trim()));
        // One row for each clip name from attack_a to attack_w makes 23.
        Assert.Equal(23, clips.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith("attack_a\t", clips.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Usage stands for arguments the command cannot accept, such as an unknown audit or a depth
    /// that is no number. Failed stands for a well-formed command whose data folder or rig is not
    /// found.
    /// </summary>
    [Theory]
    [InlineData(DevTools.Program.Usage, "audit")]
    [InlineData(DevTools.Program.Usage, "audit", "everything")]
    [InlineData(DevTools.Program.Usage, "depth", "--min-z", "deep")]
    [InlineData(DevTools.Program.Usage, "animators", "--clipboard")]
    [InlineData(DevTools.Program.Failed, "audit", "count", "--data", "/nonexistent/data")]
    [InlineData(DevTools.Program.Failed, "clips", "Prefabs/Nothing")]
    public void Wrong_usage_and_missing_data_or_rig_are_refused(int exit, params string[] args)
    {
        var run = Run(args);

        Assert.Equal(exit, run.Exit);
        Assert.StartsWith("error: ", run.Error, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }
}
