
/*
 * Feeds argument lists to CommandLine.Parse and checks the parsed options, the exit code and the
 * error text. One test goes further and applies the options to a world, to see whether the
 * screenshot component is installed.
 */
namespace Desktop.Tests;

/// <summary>The developer aids of the command line: the font trial's OLD=NEW and where the screenshot taker stands.</summary>
public sealed class DeveloperOptionsTests
{
    /// <summary>
    /// An empty left side parses to a null old name, which means the default font, and the exit
    /// code stays 0.
    /// </summary>
    [Theory]
    [InlineData("Fonts/A=Fonts/B", "Fonts/A", "Fonts/B")]
    [InlineData("=Fonts/DejaVuSans-Bold", null, "Fonts/DejaVuSans-Bold")]
    public void The_font_swap_names_the_old_font_or_the_default_and_the_new_one(string swap, string? old, string font)
    {
        var options = CommandLine.Parse(["--font-swap", swap], TextWriter.Null, TextWriter.Null, out int exit)!;

        Assert.Equal((0, (old, font)), (exit, options.FontSwap));
    }

    /// <summary>
    /// The new font is required: a missing "=" and an empty right side both give null options, the
    /// usage exit code and a message showing the expected form.
    /// </summary>
    [Theory]
    [InlineData("Fonts/A")]
    [InlineData("Fonts/A=")]
    public void A_font_swap_without_both_sides_is_refused(string swap)
    {
        using var error = new StringWriter();

        Assert.Null(CommandLine.Parse(["--font-swap", swap], TextWriter.Null, error, out int exit));
        Assert.Equal(CommandLine.UsageError, exit);
        Assert.Contains("OLD=NEW", error.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--capture" }, true)]
    [InlineData(new[] { "--dev", "sandbox" }, true)]
    public void The_screenshot_taker_stands_in_developer_scenes_and_with_capture(string[] args, bool installed)
    {
        using var world = new TestWorld();
        var options = CommandLine.Parse(args, TextWriter.Null, TextWriter.Null, out _)!;

        Program.UseDeveloperAids(world.World, options);

        Assert.Equal(installed, world.World.Scenes.FindObjectOfType<Game.Tools.CaptureImage>() is not null);
    }

    /// <summary>
    /// A negative number is taken as the value, not as another switch, and leaving the switch out
    /// gives null rather than 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--season-end", "30" }, 30)]
    [InlineData(new[] { "--season-end", "-5" }, -5)]
    [InlineData(new string[0], null)]
    public void The_ranking_seasons_end_is_given_to_the_built_in_server_in_seconds(string[] args, int? seconds) =>
        Assert.Equal(seconds, CommandLine.Parse(args, TextWriter.Null, TextWriter.Null, out _)!.SeasonEnd);
}
