using Game.Account;

namespace Game.Tests.Battle.Replay;

/// <summary>
/// The player's display options change how a fight looks, never how it goes: a whole run from one
/// seed gives the same trace with damage numbers shown, shown for the hero only or hidden, with the
/// camera shake on or off, and drawn at every step or at one step in eight as a fast battle speed draws.
/// </summary>
public sealed class DisplayOptionReplayTests
{
    private const string Zone = "ZN_001";

    private static List<string> Run(E_DamageLabelOption labels, bool shake, int? drawEvery) =>
        ZoneReplayTests.Replay(Zone, out _, setUp: run =>
        {
            run.DrawEvery = drawEvery;
            GX.pd.SetDamageLabelOption(labels);
            GX.gd.isShotQuake = shake;
        });

    [Theory]
    [InlineData(E_DamageLabelOption.DONT_SEE, true, null)]
    [InlineData(E_DamageLabelOption.ONLY_HERO, true, null)]
    [InlineData(E_DamageLabelOption.ALL, false, null)]
    [InlineData(E_DamageLabelOption.DONT_SEE, false, null)]
    [InlineData(E_DamageLabelOption.ALL, true, 1)]
    [InlineData(E_DamageLabelOption.ALL, true, 8)]
    [InlineData(E_DamageLabelOption.DONT_SEE, false, 8)]
    public void One_seed_gives_one_trace_whatever_the_display_options(E_DamageLabelOption labels, bool shake, int? drawEvery)
    {
        var shown = Run(E_DamageLabelOption.ALL, shake: true, drawEvery: null);
        var other = Run(labels, shake, drawEvery);

        Assert.Contains(shown, l => l.Contains(" death mon_", StringComparison.Ordinal));
        TraceFiles.AssertSame(shown, other, $"display-{labels}-{(shake ? "shake" : "still")}-{drawEvery?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "plain"}");
    }
}
