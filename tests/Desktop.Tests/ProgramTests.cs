using Desktop.Tests.Window;

namespace Desktop.Tests;

/// <summary>The program where no window can be had, and bad command lines: clear messages and exit codes, never a crash.</summary>
public sealed class ProgramTests
{
    [Theory]
    [InlineData(null, "cannot start: No display: DISPLAY is not set")]
    [InlineData(":987", "cannot start: The display ':987' cannot be opened")] // no X server answers there
    public void WithoutAUsableDisplay_ExitsWithAClearMessageAndNoCrash(string? display, string message)
    {
        var (code, output, errors) = ProgramRun.Start(["--frames", "1", "--data-folder", Path.Combine(Path.GetTempPath(), "no-display-test")], display, TimeSpan.FromSeconds(60));
        Assert.True(code == Program.NoWindow, $"exit {code}\n{output}\n{errors}");
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--width", "0" }, "--width must be a whole number from 1")]
    [InlineData(new[] { "--height", "big" }, "--height must be a whole number from 1")]
    [InlineData(new[] { "--frames", "-3" }, "--frames must be a whole number from 1")]
    [InlineData(new[] { "--exit-after", "0" }, "--exit-after must be a positive number of seconds")]
    [InlineData(new[] { "--server", "ftp://example.test" }, "--server must be an http:// or https:// address")]
    [InlineData(new[] { "--log-level", "loud" }, "loud")]
    [InlineData(new[] { "--no-such-option" }, "--no-such-option")]
    [InlineData(new[] { "--db", "" }, "--db needs a file path or :memory:")]
    public void BadCommandLine_IsRefusedWithTheReason(string[] args, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Null(CommandLine.Parse(args, output, error, out int code));
        Assert.Equal(CommandLine.UsageError, code);
        Assert.Contains(message, error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void CommandLine_DefaultsAndValues()
    {
        var defaults = CommandLine.Parse([], TextWriter.Null, TextWriter.Null, out int code)!;
        Assert.Equal(0, code);
        Assert.Equal((1280, 720, null, null, null, null), (defaults.Width, defaults.Height, defaults.Server, defaults.Screenshot, defaults.Frames, defaults.ExitAfter));
        Assert.Equal(ProgramOptions.DefaultDataFolder(), defaults.DataFolder);
        Assert.Equal(Path.Combine(defaults.DataFolder, "local-server.db"), defaults.DatabasePath);
        Assert.Equal(Engine.Diagnostics.LogLevel.Info, defaults.LogLevel);

        var given = CommandLine.Parse(
            ["--server", "https://game.example.test:8443/", "--data-folder", "/tmp/x", "--width", "800", "--height", "600", "--screenshot", "a.png", "--exit-after", "2.5", "--log-level", "debug", "--db", ":memory:"],
            TextWriter.Null, TextWriter.Null, out code)!;
        Assert.Equal(0, code);
        Assert.Equal(new Uri("https://game.example.test:8443/"), given.Server);
        Assert.Equal(("/tmp/x", 800, 600, "a.png", 2.5), (given.DataFolder, given.Width, given.Height, given.Screenshot, given.ExitAfter));
        Assert.Equal(":memory:", given.DatabasePath);
        Assert.Equal(3, given.Frames); // a screenshot without --frames is taken on the third frame
        Assert.Equal(Engine.Diagnostics.LogLevel.Debug, given.LogLevel);
    }
}
