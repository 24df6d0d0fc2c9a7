using System.Numerics;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program's rewards, by clicks through the display: the daily attendance a new account
/// meets, its reward popup, then the mailbox's welcome set claimed one and then all. The points are
/// where the popups' layouts place their controls on the 1280 x 720 root.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class RewardsWindowTests : IDisposable
{
    private const int Width = 1280, Height = 720;

    // Day 1 of the calendar, a gap of the attendance's paper beside it, and its close button.
    private static readonly Vector2 s_dayOne = new(180, 230), s_attendancePaper = new(230, 230), s_attendanceClose = new(1155, 80);

    // The reward popup's OK; the lobby's mail button; the mailbox's first claim button and its claim-all.
    private static readonly Vector2 s_rewardOk = new(640, 485), s_mailButton = new(1210, 220), s_firstClaim = new(980, 205), s_claimAll = new(640, 630);

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("rewards-window-").FullName;

    public RewardsWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool Blue((byte R, byte G, byte B) c) => c.B > c.R + 60 && c.B > 150;

    private static bool Light((byte R, byte G, byte B) c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 200;

    private static string At(Capture? f, Vector2 p) => f is null ? "no frame" : $"{f.At(p.X, p.Y)} at {p}";

    [WindowFact]
    public void A_new_account_takes_day_one_sees_the_reward_then_claims_one_mail_and_all_the_rest()
    {
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 180, "--screen", "ATTENDANCE");
        Assert.True(window.Program.WaitForOutput("Screen ATTENDANCE shown.", TimeSpan.FromSeconds(120)), window.Program.Output + window.Program.Errors);
        window.WaitFor("the attendance", f => Light(f.At(s_attendancePaper.X, s_attendancePaper.Y)), f => At(f, s_attendancePaper));

        window.ClickUntil(s_dayOne, "the reward popup", f => Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.ClickUntil(s_rewardOk, "the reward popup closed", f => !Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.ClickUntil(s_attendanceClose, "the attendance closed once taken", f => !Light(f.At(s_attendancePaper.X, s_attendancePaper.Y)), f => At(f, s_attendancePaper));

        window.ClickUntil(s_mailButton, "the mailbox with its welcome set", f => Blue(f.At(s_firstClaim.X, s_firstClaim.Y)), f => At(f, s_firstClaim));
        window.Click(s_firstClaim);
        Thread.Sleep(2000); // the row collapses, the goods fly, the list redraws
        window.ClickUntil(s_claimAll, "the mailbox emptied by the chain", f => Light(f.At(s_firstClaim.X, s_firstClaim.Y)), f => At(f, s_firstClaim));
        Assert.False(window.Program.HasExited, window.Program.Errors);
        Assert.DoesNotContain("[error]", window.Program.Output, StringComparison.Ordinal);
    }
}
