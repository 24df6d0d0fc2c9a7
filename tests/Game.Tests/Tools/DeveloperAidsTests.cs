/*
 * Exercises small developer aids inside a TestWorld: FontChange, CaptureImage and the click logger
 * of a test slot. FontChange is installed before a scene loads and is judged by the labels' fonts
 * and one log line. CaptureImage writes into a temporary folder through FileCapture, which stands
 * in for the platform's frame capture, and reports through a RecordingTicker. The world, log
 * capture and folder are made anew for each test and disposed in reverse order.
 */
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.Startup;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The font swap after each scene's build, the screenshot taker's pace, folder and names, and the click logger.</summary>
public sealed class DeveloperAidsTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly LogCapture _log = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
        _log.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Each_built_scene_swaps_the_old_font_of_its_labels_inactive_ones_too()
    {
        _world.World.Scenes.Register("Trial", _ =>
        {
            var root = new SceneObject(_world.World, "UI Root");
            Text(root, null, active: true);
            Text(root, null, active: false);
            Text(root, "Fonts/Other", active: true);
            // A second root makes sure that the swap goes through all roots of the scene and not
            // just the first.
            Text(new SceneObject(_world.World, "Second root"), null, active: true);
        });
        // Null is the old font to look for, which is what three of the four labels have.
        // "Fonts/Other" does not match and stays, so the log line counts 3.
        FontChange.Install(_world.World, null, "Fonts/DejaVuSans-Bold");

        _world.World.Scenes.LoadScene("Trial");
        _world.Host.Step();

        var fonts = _world.World.Scenes.ActiveScene.Roots.SelectMany(static r => r.GetComponentsInChildren<Label>(includeInactive: true)).Select(static l => l.Font);
        Assert.Equal(["Fonts/DejaVuSans-Bold", "Fonts/DejaVuSans-Bold", "Fonts/Other", "Fonts/DejaVuSans-Bold"], fonts);
        Assert.Equal(1, _log.Count(LogLevel.Info, "Replaced 3fonts"));
    }

    [Fact]
    public void A_swapper_without_a_new_font_changes_nothing()
    {
        var parent = new SceneObject(_world.World, "parent");
        var label = Text(parent, null, active: true);
        // Only the parent is set. With no new font given, the label must keep its null font and no
        // "Replaced" line may be logged.
        var swap = parent.AddComponent<FontChange>();
        swap.parent = parent.Transform;

        swap.ReplaceFont();

        Assert.Null(label.Font);
        Assert.DoesNotContain(_log.Lines, static l => l.Message.StartsWith("Replaced", StringComparison.Ordinal));
    }

    /// <summary>
    /// Half a second apart, the second call is refused and one file is left. At 1.5 seconds both
    /// are written, and their names differ because the stamp has moved on by a second.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.5, 2)]
    public void Captures_come_at_most_one_a_second_into_a_made_folder_named_by_the_local_time(double apart, int files)
    {
        var start = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.FromHours(9));
        // The device clock follows the world's unscaled time, so RunFor moves the file stamps too.
        // The name must show 05:06:07, the local time at the +9 offset, and not the UTC hour.
        MgrTime.DeviceClock = () => start.AddSeconds(_world.World.Clock.UnscaledSeconds);
        PlatformServices.Capture = new FileCapture();
        var ticker = new RecordingTicker();
        var capture = CaptureImage.Install(_world.World, _folder.Path);
        capture.msg = ticker;

        capture.Capture();
        _world.Host.RunFor(apart);
        capture.Capture();
        _world.Host.RunFor(0.2);

        string folder = Path.Combine(_folder.Path, "screenshot");
        var written = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(files, written.Length);
        Assert.Equal("capture_20260304050607.PNG", written[0]);
        Assert.All(written, static f => Assert.Matches(@"^capture_\d{14}\.PNG$", f));
        // The ticker gets one message for each file written, so a refused capture stays silent.
        Assert.Equal(Enumerable.Repeat(folder + "save to file", files), ticker.Messages);
    }

    [Fact]
    public void F12_takes_the_screenshot()
    {
        PlatformServices.Capture = new FileCapture();
        var capture = CaptureImage.Install(_world.World, _folder.Path);
        var keys = new ScriptedInputSource();
        InputState.Of(_world.World).Source = keys;

        // The press is only seen when the world runs and reads its input source, hence the short
        // run. Single also checks that one press takes one picture.
        keys.PressKey(Key.F12);
        _world.Host.RunFor(0.1);

        Assert.Single(capture.Written);
    }

    [Fact]
    public void The_test_slot_logs_its_click()
    {
        new SceneObject(_world.World, "slot").AddComponent<OnClickTestSlot>().OnClick();

        Assert.Equal(1, _log.Count(LogLevel.Info, "OnClick"));
    }

    private static Label Text(SceneObject parent, string? font, bool active)
    {
        var obj = new SceneObject(parent.World, "label", parent.Transform);
        var label = obj.AddComponent<Label>();
        label.Font = font;
        obj.SetActive(active);
        return label;
    }

    /// <summary>
    /// Writes a tiny file and calls done before returning, so no frame has to be drawn.
    /// WriteAllBytes does not create folders, so CaptureImage must have made the screenshot folder
    /// before it calls this.
    /// </summary>
    private sealed class FileCapture : IFrameCapture
    {
        public void CaptureNextFrame(string path, Action<string> done)
        {
            File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
            done(string.Empty);
        }
    }

    private sealed class RecordingTicker : Game.Data.ILineMsg
    {
        public List<string> Messages { get; } = new();

        public void SetMsg(string msg, float t, float y) => Messages.Add(msg);
    }
}
