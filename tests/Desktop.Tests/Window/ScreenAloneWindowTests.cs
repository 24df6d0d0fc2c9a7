using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program with <c>--screen NAME --screenshot FILE</c>: a guest of a fresh local server,
/// the one screen opened and its frame written, the program ending with 0.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class ScreenAloneWindowTests : IDisposable
{
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("screen-alone-").FullName;

    public ScreenAloneWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Each screen with a point of its own in the frame: the options' light page, the adventure's light zone panel, the result's blue Retry button, the guild list's light row, the costume question's light sheet, the fight HUD's blue pause button (the attack button greys while it cools down).</summary>
    [WindowTheory]
    [InlineData("POP_OPTION", 640, 510, "light")]
    [InlineData("POP_ADVENTURE", 640, 650, "light")]
    [InlineData("ZONE_RESULT", 1060, 256, "blue")]
    [InlineData("POP_GUILD", 290, 300, "light")]
    [InlineData("AVATAR_SHOP_BUY", 640, 420, "light")] // the question's light sheet over the dark costume view
    [InlineData("ZONE_FIGHT", 1122, 58, "blue")]
    public void A_screen_opened_alone_is_shown_in_the_frame_written(string screen, int x, int y, string look)
    {
        string shot = Path.Combine(_folder, screen + ".png");
        var (code, output, errors) = ProgramRun.Start(["--screen", screen, "--screenshot", shot, "--data-folder", Path.Combine(_folder, "data")], _display.Name, TimeSpan.FromSeconds(120));
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains($"Screen {screen} shown.", output, StringComparison.Ordinal);
        Assert.True(output.IndexOf($"Screen {screen} shown.", StringComparison.Ordinal) < output.IndexOf("Screenshot ", StringComparison.Ordinal), output);
        var frame = Capture.Read(shot);
        File.Copy(shot, Path.Combine(Directory.CreateDirectory(SteppedWindow.CaptureFolder).FullName, "screen-" + screen + ".png"), overwrite: true);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        var (r, g, b) = frame.At(x, y);
        bool shows = look == "light" ? Math.Min(r, Math.Min(g, b)) > 190 : b > r + 60 && b > 150;
        Assert.True(shows, $"{screen}: ({r}, {g}, {b}) at ({x}, {y}) is not {look}");
    }

    /// <summary>
    /// On the options opened alone, the etc page's notice entry, clicked, opens the community page the
    /// local server names in the browser (a stand-in browser opener on PATH records the address).
    /// </summary>
    [WindowFact]
    public void The_options_notice_entry_opens_the_local_servers_community_page()
    {
        using var reference = HeadlessReference.Reach("screen-alone-notice-guest", 1280, 720);
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG; // the program's language
        Assert.Null(ScreenAlone.Open(new ScreenVisit(reference.Host.World, reference.Lobby, reference.Peer.State, (until, seconds) => reference.Host.RunUntil(until, seconds)), nameof(Game.UI.E_PopupState.POP_OPTION)));
        reference.Host.RunFor(1, 1 / 60f);
        var options = reference.Root.SceneObject.GetComponentInChildren<PopOption>(includeInactive: true)!;
        var etcTab = options.tr_btn!.GetChild(2).Find("spr_bg")!.SceneObject.GetComponent<SpriteWidget>()!;
        options.OnClickEtcPage();
        reference.Host.RunFor(0.5, 1 / 60f);
        var etc = reference.Root.SceneObject.GetComponentInChildren<ViewEtc>(includeInactive: true)!;
        var notice = etc.tr_grid!.Find("btn_notice")!.SceneObject.GetComponent<SpriteWidget>()!;
        var caption = etc.lb_Notice!;
        string noticeText = caption.Text;

        // Each opening is written aside and moved into a file of its own, so a record is there only
        // with its line (a stand-in a busy machine holds between making a file and writing it shows
        // no empty one) and two openings stay two.
        string opened = Directory.CreateDirectory(Path.Combine(_folder, "opened")).FullName;
        string bin = Directory.CreateDirectory(Path.Combine(_folder, "bin")).FullName;
        string tool = Path.Combine(bin, "xdg-open");
        File.WriteAllText(tool, $"#!/bin/sh\nprintf '%s\\n' \"$1\" > \"{opened}/.$$\" && mv \"{opened}/.$$\" \"{opened}/$$.txt\"\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        var environment = new Dictionary<string, string> { ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH") };

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), 1280, 720, 120, environment, "--screen", "POP_OPTION");
        window.ClickUntil(etcTab.ScreenRect.Center, "the etc page", f => ProgramWindow.ShowsText(f, caption, noticeText), f => ProgramWindow.DescribeText(f, caption, noticeText));
        window.ClickUntil(notice.ScreenRect.Center, "the community page opened", _ => Directory.GetFiles(opened, "*.txt").Length > 0, _ => "nothing opened");
        Assert.Matches(@"^http://127\.0\.0\.1:\d+/community$", File.ReadAllLines(Directory.GetFiles(opened, "*.txt").Single()).Single());
    }
}
