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

    // Day 1 of the calendar, a gap of the attendance's paper beside it, and its close button (the window stands under the top bar).
    private static readonly Vector2 s_dayOne = new(180, 270), s_attendancePaper = new(230, 270), s_attendanceClose = new(1155, 120);

    // A corner of the attendance's red close button, clear of its white cross.
    private static readonly Vector2 s_attendanceCloseFace = new(1135, 110);

    // The reward popup's OK; the lobby's mail button; the mailbox's first claim button and its claim-all.
    private static readonly Vector2 s_rewardOk = new(640, 485), s_mailButton = new(1210, 220), s_firstClaim = new(980, 245), s_claimAll = new(640, 670);

    // The first claim button's face beside its caption.
    private static readonly Vector2 s_firstClaimFace = new(922, 254);

    // The mailbox's count line ("Mail x5") at the frame's top left.
    private static readonly Engine.Rendering.Rect s_mailCount = new(190, 152, 200, 32);

    /// <summary>Whether a dozen pixels or more of the area differ between the frames.</summary>
    private static bool Changed(Capture now, Capture before, Engine.Rendering.Rect area) => now.CountChanged(before, area, 40) >= 12;

    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("rewards-window-").FullName;

    public RewardsWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static bool Blue((byte R, byte G, byte B) c) => c.B > c.R + 60 && c.B > 150;

    private static bool Light((byte R, byte G, byte B) c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 200;

    private static string At(Capture? f, Vector2 p) => f is null ? "no frame" : $"{f.At(p.X, p.Y)} at {p}";

    /// <summary>The attendance is up and nothing over it: its paper shows beside day 1 and its red close button at its corner.</summary>
    internal static bool ShowsAttendance(Capture f) => Light(f.At(s_attendancePaper.X, s_attendancePaper.Y)) && Red(f.At(s_attendanceCloseFace.X, s_attendanceCloseFace.Y));

    internal static string DescribeAttendance(Capture? f) => At(f, s_attendancePaper) + "; " + At(f, s_attendanceCloseFace);

    private static bool Red((byte R, byte G, byte B) c) => c.R > c.G + 80 && c.R > 150;

    /// <summary>Takes day 1 of the attendance that is up, closes its reward popup and then the attendance.</summary>
    internal static void TakeDayOne(ProgramWindow window)
    {
        window.ClickUntil(s_dayOne, "the reward popup", f => Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.ClickUntil(s_rewardOk, "the reward popup closed", f => !Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.WaitFor("the attendance again, the day taken", ShowsAttendance, DescribeAttendance);
        window.ClickUntil(s_attendanceClose, "the attendance closed once taken", f => !ShowsAttendance(f), DescribeAttendance);
    }

    // Inside the hero skill screen's paper, where the lobby shows its darker ground.
    private static readonly Vector2 s_skillPaper = new(300, 600);

    [WindowFact]
    public void The_attendance_opened_over_a_screen_closes_itself_by_its_button_and_leaves_that_screen_open()
    {
        // A kept account whose day is not yet taken: its first clear made it, the next start meets the day.
        string data = Path.Combine(_folder, "data"), db = Path.Combine(_folder, "kept.db");
        var (code, output, errors) = ProgramRun.Start(["--headless", "--zone", "ZN_001", "--battle-seed", "7", "--log-level", "warning", "--data-folder", data, "--db", db], null, TimeSpan.FromSeconds(180));
        Assert.True(code == 0, output + errors);

        using var window = ProgramWindow.Open(_display, data, Width, Height, 180, "--screen", "POP_SKILL", "--db", db);
        Assert.True(window.Program.WaitForOutput("Screen POP_SKILL shown.", TimeSpan.FromSeconds(120)), window.Program.Output + window.Program.Errors);
        window.WaitFor("the day's attendance over the skills", ShowsAttendance, DescribeAttendance);
        window.ClickUntil(s_dayOne, "the reward popup", f => Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.ClickUntil(s_rewardOk, "the reward popup closed", f => !Blue(f.At(s_rewardOk.X, s_rewardOk.Y)), f => At(f, s_rewardOk));
        window.WaitFor("the attendance again, the day taken", ShowsAttendance, DescribeAttendance);

        // Clicked until the skills show, a click landing while the reward popup still closes being
        // dropped; none once the attendance is gone, so none falls on the skills.
        window.ClickUntil(s_attendanceClose, "the skills again, the attendance closed", f => !ShowsAttendance(f) && Light(f.At(s_skillPaper.X, s_skillPaper.Y)), f => DescribeAttendance(f) + "; " + At(f, s_skillPaper), landed: f => !Light(f.At(s_attendancePaper.X, s_attendancePaper.Y)));
        Assert.False(window.Program.HasExited, window.Program.Errors);
    }

    [WindowFact]
    public void A_new_account_takes_day_one_sees_the_reward_then_claims_one_mail_and_all_the_rest()
    {
        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, 180, "--screen", "ATTENDANCE");
        Assert.True(window.Program.WaitForOutput("Screen ATTENDANCE shown.", TimeSpan.FromSeconds(120)), window.Program.Output + window.Program.Errors);
        window.WaitFor("the attendance", ShowsAttendance, DescribeAttendance);

        TakeDayOne(window);

        window.ClickUntil(s_mailButton, "the mailbox with its welcome set", f => Blue(f.At(s_firstClaimFace.X, s_firstClaimFace.Y)), f => At(f, s_firstClaimFace));
        Capture? last = null;
        bool Still(Capture f)
        {
            bool still = last is not null && !Changed(f, last, s_mailCount);
            last = f;
            return still;
        }

        var full = window.WaitFor("the mailbox grown in", Still, f => "the mail count still moving");
        // One claim: the mailbox's count line writes one mail fewer (a click lost would leave every mail to claim-all).
        window.ClickUntil(s_firstClaim, "one mail claimed", f => Changed(f, full, s_mailCount), f => "the mail count unchanged");
        window.Program.Rest(TimeSpan.FromSeconds(2)); // the row collapses, the goods fly, the list redraws
        window.ClickUntil(s_claimAll, "the mailbox emptied by the chain", f => Light(f.At(s_firstClaimFace.X, s_firstClaimFace.Y)), f => At(f, s_firstClaimFace));
        Assert.False(window.Program.HasExited, window.Program.Errors);
        Assert.DoesNotContain("[error]", window.Program.Output, StringComparison.Ordinal);
    }
}
