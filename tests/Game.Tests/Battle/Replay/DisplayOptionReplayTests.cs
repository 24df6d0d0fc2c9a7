using Game.Account;

namespace Game.Tests.Battle.Replay;

/// <summary>
/// The player's display options change how a fight looks, never how it goes: a whole run from one
/// seed gives the same trace with damage numbers shown, shown for the hero only or hidden, with the
/// camera shake on or off, and drawn at every step or at one step in eight as a fast battle speed draws.
/// </summary>
public sealed class DisplayOptionReplayTests
{
    private static List<string> Run(string zone, E_DamageLabelOption labels, bool shake, int? drawEvery)
    {
        ZoneHarness? fought = null;
        var trace = ZoneReplayTests.Replay(zone, out _, setUp: run =>
        {
            fought = run;
            run.DrawEvery = drawEvery;
            GX.pd.SetDamageLabelOption(labels);
            GX.gd.isShotQuake = shake;
        }, midFight: static run => run.Gm!.ShakeCamera(15, 0.03f)); // as a shot with a quake does; the sample's shots have none

        // Drawn runs did draw the battle's interface.
        Assert.True(drawEvery is null || fought!.Renderer.Commands.Count > 2);
        return trace;
    }

    // ZN_002 ends with the boss king, whose fall shakes the camera too.
    [Theory]
    [InlineData("ZN_001", E_DamageLabelOption.DONT_SEE, true, null)]
    [InlineData("ZN_001", E_DamageLabelOption.ONLY_HERO, true, null)]
    [InlineData("ZN_001", E_DamageLabelOption.DONT_SEE, false, null)]
    [InlineData("ZN_001", E_DamageLabelOption.ALL, true, 1)]
    [InlineData("ZN_001", E_DamageLabelOption.ALL, true, 8)]
    [InlineData("ZN_001", E_DamageLabelOption.DONT_SEE, false, 8)]
    [InlineData("ZN_002", E_DamageLabelOption.ALL, false, null)]
    [InlineData("ZN_002", E_DamageLabelOption.DONT_SEE, true, null)]
    [InlineData("ZN_002", E_DamageLabelOption.ONLY_HERO, false, 8)]
    public void One_seed_gives_one_trace_whatever_the_display_options(string zone, E_DamageLabelOption labels, bool shake, int? drawEvery)
    {
        var shown = Run(zone, E_DamageLabelOption.ALL, shake: true, drawEvery: null);
        var other = Run(zone, labels, shake, drawEvery);

        Assert.Contains(shown, l => l.Contains(" death mon_", StringComparison.Ordinal));
        TraceFiles.AssertSame(shown, other, $"display-{zone}-{labels}-{(shake ? "shake" : "still")}-{drawEvery?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "plain"}");
    }
}
