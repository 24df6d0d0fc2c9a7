/*
 * Tests BHCapture, which takes a screenshot and then either shares it or saves it, and the desktop
 * share service behind it. A capture hides the interface if asked, waits for the frame to be
 * written, hands the file on, and about a second later shows the interface and accepts presses
 * again. The isWorking flag spans that whole time and blocks further presses. The capture,
 * clipboard, clock and transport are replaced through statics in the constructor, and the tests
 * step the screen bed to move the work along.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Bridges;
using Game.Net;
using Game.Platform;
using Game.Startup;
using Game.Tests.Net;

namespace Game.Tests.Bridges;

public sealed class CaptureTests : IDisposable
{
    /// <summary>
    /// The file name is made from the clock's own local time, 23:59:58, and not from UTC, which
    /// would be 14:59:58.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 29, 23, 59, 58, TimeSpan.FromHours(9));

    private readonly ScreenBed _bed = new();
    private readonly TempFolder _folder = new();
    private readonly RecordingTransport _transport = new();
    private readonly FileCapture _capture = new();
    private readonly RecordingClipboard _clipboard = new();
    private readonly BHCapture _cut;
    /// <summary>
    /// Stands for the interface that has to vanish from the picture; it is listed in objs_toOff.
    /// </summary>
    private readonly SceneObject _frame;

    public CaptureTests()
    {
        PlatformServices.Capture = _capture;
        PlatformServices.Clipboard = _clipboard;
        PlatformServices.TemporaryCachePath = _folder.Path;
        // A clock that stands still makes two captures fall into the same second, however long the
        // bed runs between them.
        MgrTime.DeviceClock = static () => Moment;
        ZIRizoVozoror.Instance.Transport = _transport;
        GX.pd.m_tServerInformation.server_url = "http://127.0.0.1:9/";
        _frame = new SceneObject("frame", _bed.Root.Transform);
        _cut = new SceneObject("capture", _bed.Root.Transform).AddComponent<BHCapture>();
        _cut.objs_toOff = [_frame];
    }

    public void Dispose()
    {
        _bed.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The outcome names the stage that fails: none, the share, or the writing of the file. Both
    /// failures are logged with the same message.
    /// </summary>
    [Theory]
    [InlineData("shared", false, "")]
    [InlineData("share fails", true, BHCapture.ErrorMessage)]
    [InlineData("file not written", false, BHCapture.ErrorMessage)]
    public void A_capture_without_the_interface_brings_it_back_after_a_second_also_on_failures(string outcome, bool shareFails, string log)
    {
        _capture.Fail = outcome == "file not written";
        PlatformServices.Share = shareFails ? new FailingShare() : new DesktopShareService();
        _cut.ScreenshotAndShare_OffUI();
        // The interface is off as soon as the call returns, before a frame can be taken.
        Assert.False(_frame.ActiveSelf);
        _bed.Bed.Step(3);
        // Three steps later the interface is still hidden and the flag still set. A finished
        // capture does not bring them back at once; that waits for the delay.
        Assert.Equal((false, true), (_frame.ActiveSelf, _cut.isWorking));

        _bed.Run(1.05);
        Assert.Equal((true, false), (_frame.ActiveSelf, _cut.isWorking));
        // Success leaves no client log, so the join gives an empty string. A failure must log its
        // message exactly once, since a second log would add a comma and another copy.
        Assert.Equal(log, string.Join(",", _transport.ClientLogs.Select(l => l.Message)));
        Assert.All(_transport.ClientLogs, l => Assert.Equal("~", l.Category));
        Assert.Equal(outcome == "shared", _clipboard.Image is not null);

        // The button works again.
        _cut.ScreenshotAndShare();
        // This press is taken up only if the flag was cleared, so it shows that a failed capture
        // does not lock the button.
        Assert.True(_cut.isWorking);
    }

    [Fact]
    public void A_second_press_while_a_capture_runs_does_nothing()
    {
        _cut.ScreenshotAndShare_OffUI();
        _cut.ScreenshotAndShare_OffUI();
        // Saving shares the flag with sharing, so it is blocked as well and the count stays at 1.
        _cut.ScreenshotAndUploadCafe();
        _bed.Run(1.2);
        Assert.Equal(1, _capture.Count);
    }

    [Fact]
    public void Captures_of_the_same_second_share_a_name_and_the_later_overwrites()
    {
        _cut.ScreenshotAndUploadCafe();
        _bed.Run(1.2);
        string first = _cut.LastFile!;
        _cut.ScreenshotAndUploadCafe();
        _bed.Run(1.2);
        Assert.Equal(Path.Combine(_folder.Path, "bq20261229235958.png"), first);
        Assert.Equal(first, _cut.LastFile);
        // FileCapture writes its running count as the file's one byte. A 2 here means the second
        // capture replaced the first file.
        Assert.Equal([2], File.ReadAllBytes(first));
        Assert.Null(_clipboard.Image); // saving only
    }

    // "Save picture" keeps the picture in the pictures folder (or where it was written, without one)
    // and says where, as sharing does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saving_a_picture_says_where_it_went(bool pictures)
    {
        string folder = Path.Combine(_folder.Path, "Pictures");
        // The folder is supplied by a function, which returns null to stand for a desktop without
        // a pictures folder.
        PlatformServices.Share = new DesktopShareService { PicturesFolder = () => pictures ? folder : null };
        _cut.ScreenshotAndUploadCafe();
        _bed.Run(1.2);

        // With a pictures folder the file is expected there under its own name. Without one it
        // stays where the capture wrote it.
        string kept = pictures ? Path.Combine(folder, "bq20261229235958.png") : Path.Combine(_folder.Path, "bq20261229235958.png");
        Assert.True(File.Exists(kept));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get(DesktopShareService.KeptText), kept), _bed.Ticker);
        Assert.Null(_clipboard.Image);
    }

    [Fact]
    public void The_desktop_share_puts_the_picture_on_the_clipboard_and_copies_it_into_the_pictures_folder()
    {
        string file = Path.Combine(_folder.Path, "bq1.png");
        File.WriteAllBytes(file, [1, 2, 3]);
        string pictures = Path.Combine(_folder.Path, "Pictures");
        // Share does three things at once: it fills the clipboard, copies the file under the same
        // name, and returns a note that contains the path of the copy.
        string note = new DesktopShareService { PicturesFolder = () => pictures }.Share(file, "https://market.example/google");
        Assert.Equal([1, 2, 3], _clipboard.Image);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(pictures, "bq1.png")));
        Assert.Contains(Path.Combine(pictures, "bq1.png"), note, StringComparison.Ordinal);
    }

    /// <summary>The player is told what happened: where the picture went, or that the clipboard took nothing (no helper on the desktop).</summary>
    [Theory]
    [InlineData(true, true, DesktopShareService.ClipboardSavedText)]
    [InlineData(true, false, DesktopShareService.ClipboardText)]
    [InlineData(false, true, DesktopShareService.SavedText)]
    [InlineData(false, false, DesktopShareService.FailedText)]
    public void The_share_says_whether_the_clipboard_took_the_picture_and_where_it_was_saved(bool clipboard, bool pictures, string key)
    {
        string file = Path.Combine(_folder.Path, "bq1.png");
        File.WriteAllBytes(file, [1, 2, 3]);
        string folder = Path.Combine(_folder.Path, "Pictures");
        // Makes the clipboard turn the picture down. Crossed with a present or missing folder this
        // gives four cases, each with its own text.
        _clipboard.Refuses = !clipboard;
        string note = new DesktopShareService { PicturesFolder = () => pictures ? folder : null }.Share(file, "https://market.example/google");
        string text = Game.UI.UIText.Get(key);
        Assert.NotEqual(key, text); // the language table has it
        // The texts for a saved picture have a place for the path. The other two are shown as they
        // are.
        Assert.Equal(pictures ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Path.Combine(folder, "bq1.png")) : text, note);
        Assert.Equal(clipboard ? [1, 2, 3] : null, _clipboard.Image);
    }

    private sealed class FileCapture : IFrameCapture
    {
        public bool Fail;
        public int Count;

        /// <summary>
        /// Posted to the main thread, so done runs when the bed steps and not inside the call, and
        /// the tests can look at the state in between. An empty string given to done means success;
        /// other text is the error.
        /// </summary>
        public void CaptureNextFrame(string path, Action<string> done) => World.Current.MainThread.Post(() =>
        {
            // Counted before the failure check, so a capture that fails is counted too.
            Count++;
            if (Fail)
            {
                done("could not write " + path);
                return;
            }

            File.WriteAllBytes(path, [(byte)Count]);
            done(string.Empty);
        });
    }

    /// <summary>
    /// Fails by throwing, unlike FileCapture, which reports its failure through done. The caller
    /// has to recover from both.
    /// </summary>
    private sealed class FailingShare : IShareService
    {
        public string Share(string file, string text) => throw new IOException("the share sheet is gone");

        public string Keep(string file) => throw new IOException("the pictures folder is gone");
    }
}
