using Desktop.Tests.Window;

namespace Desktop.Tests;

/// <summary>The command-line PVP fight of the real program.</summary>
public sealed class HeadlessPvpTests
{
    [Fact]
    public void A_pvp_fight_talks_to_the_built_in_server_inside_the_process_and_tells_its_outcome()
    {
        var (code, output, errors) = ProgramRun.Start(["--headless", "--pvp", "--battle-seed", "7", "--log-level", "info"], null, TimeSpan.FromSeconds(180));

        Assert.True(code == 0, output + errors);
        Assert.Matches(@"pvp seed 7: (win|lose), time \d+\.\d\d s, units \d+:\d+, score \d+->\d+", output);

        // The web server says where it listens when it starts; the fight's server has no socket at all.
        Assert.DoesNotContain("Local server: http", output, StringComparison.Ordinal);
    }
}
