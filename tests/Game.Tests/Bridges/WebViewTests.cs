/*
 * Drives the notice popup and the desktop web view, which hands its pages to the browser. The
 * constructor first replaces the static platform services, the device clock and the day hook, then
 * builds the popup on a screen bed, so the popup meets the recorders and the test clock from its
 * first step. The tests press the popup's handlers and read the outcome from the list of views
 * made, the addresses opened, the stored settings and the log. The address check is tested on a
 * bare view, without the popup.
 */
using Engine.Diagnostics;
using Game.Bridges;
using Game.Platform;
using Game.Startup;

namespace Game.Tests.Bridges;

public sealed class WebViewTests : IDisposable
{
    private const string Community = "https://community.example/board?id=7";

    private readonly ScreenBed _bed = new();
    private readonly RecordingUrlOpener _urls = new();
    private readonly List<DesktopWebView> _made = new();
    private readonly BHWebView _pop;
    /// <summary>
    /// Thirty seconds before midnight, so that adding 60 seconds lands on 00:00:30 of the next day.
    /// </summary>
    private DateTimeOffset _now = new(2026, 12, 29, 23, 59, 30, TimeSpan.FromHours(9));

    public WebViewTests()
    {
        PlatformServices.Urls = _urls;
        // Keeps a reference to each view made, since the popup holds only its current one and
        // drops it on closing.
        PlatformServices.NewWebView = () =>
        {
            var view = new DesktopWebView();
            _made.Add(view);
            return view;
        };
        // The lambda reads the field on each call, so assigning _now moves the clock for the popup
        // already built.
        MgrTime.DeviceClock = () => _now;
        GX.gd.Hooks.Today = static () => MgrTime.Instance.GetDateTimeDays();
        GX.pd.m_tServerInformation.community_url = Community;
        _pop = _bed.Build(BHWebView.Build);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The tops fit a sixteenth of the height cut to a whole number (1080 / 16 = 67.5, so 67). At
    /// 16:9 the bottoms are a tenth of the height; 1024x768 adds the letterbox below, (768 - 576) /
    /// 2 + 76.8 = 172.8, so 172.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 5, 48, 5, 172)]
    [InlineData(1920, 1080, 5, 67, 5, 108)]
    [InlineData(1280, 720, 5, 45, 5, 72)]
    public void The_margins_leave_the_frame_and_the_letterbox(int w, int h, int left, int top, int right, int bottom) =>
        Assert.Equal((left, top, right, bottom), BHWebView.Margins(w, h));

    [Fact]
    public void Two_openings_leave_one_web_view_and_the_page_opens_once_each_in_the_browser()
    {
        int closed = 0;
        _pop.OpenNotice(() => closed++);
        _pop.OpenNotice(() => closed++);
        Assert.Equal([true, false], _made.Select(v => v.Destroyed).ToArray());
        Assert.True(_made[1].Visible);
        Assert.Equal([Community, Community], _urls.Opened);

        // The browser keeps its own history: the arrows, which would do nothing, are not shown.
        Assert.All(new[] { "Frame/btn_left", "Frame/btn_right" }, p => Assert.False(_pop.Transform.Find(p)!.SceneObject.ActiveInHierarchy));
        _pop.OnClickLeftButton();
        _pop.OnClickRightButton();
        Assert.Equal(2, _urls.Opened.Count);

        // Two callbacks were handed in, yet the count ends at 1: closing runs one of them, and
        // replacing the first view ran none.
        _pop.OnClickCloseWebView();
        Assert.Equal((1, true, false), (closed, _made[1].Destroyed, _pop.SceneObject.ActiveSelf));
        Assert.Null(_pop.webView);
    }

    [Fact]
    public void The_tick_set_before_midnight_shows_unset_after_it()
    {
        _pop.OpenNotice(null);
        _pop.OnClickStopShowing();
        Assert.True(_pop.obj_stop_show!.ActiveSelf);
        Assert.Equal("2026 - 12 - 29", _bed.World.Host.World.Settings!.GetString(Game.Data.GameData.StopShowingKey));

        _now = _now.AddSeconds(60);
        _pop.RefreshUI();
        Assert.False(_pop.obj_stop_show.ActiveSelf);

        // Ticked on the new day, and unticked again: the stored day is gone.
        _pop.OnClickStopShowing();
        _pop.OnClickStopShowing();
        Assert.False(_bed.World.Host.World.Settings!.HasKey(Game.Data.GameData.StopShowingKey));
    }

    [Theory]
    [InlineData(Community, true, "")]
    [InlineData("https://social.example/game/news", true, "")]
    [InlineData("https://elsewhere.example/phish", false, "'elsewhere.example'")]
    [InlineData("file:///etc/passwd", false, "not a web page")]
    public void Only_pages_of_the_games_hosts_open(string url, bool opened, string warning)
    {
        using var log = new LogCapture();
        new DesktopWebView().Load(url);
        Assert.Equal(opened ? [url] : [], _urls.Opened);
        // Every message contains an empty string, so a row with an empty warning passes only if no
        // warning at all was logged.
        Assert.Equal(warning.Length > 0, log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(warning, StringComparison.Ordinal)));
    }
}
