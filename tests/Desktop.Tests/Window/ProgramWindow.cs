using System.Diagnostics;
using System.Numerics;
using Engine.UI;
using Engine.UI.Art;
using Desktop.Tests.Screens;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program in its own window, driven as a person would: frames are read back from the
/// display and polled until they show what a step expects; clicks and keys go through XTest.
/// </summary>
public sealed class ProgramWindow : IDisposable
{
    // Counted on the program's clock (ProgramClock): the time it had to draw, not the wall's.
    private static readonly TimeSpan s_wait = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_retry = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan s_hold = TimeSpan.FromMilliseconds(250);

    /// <summary>The least wall time, in seconds, a program started here runs before it ends itself.</summary>
    public const int LeastLife = 600;
    // Which installed font draws Han characters depends on the script first asked for (a Korean,
    // Japanese or Chinese font), so the measures start afresh with each program window, as the
    // program's own fonts do; per thread, so tests side by side don't share them.
    [ThreadStatic]
    private static Engine.Raylib.Text.FontLibrary? t_fonts;
    private readonly ScreenGrab _grab;
    private readonly FakeInput _input;
    private readonly int _width;
    private readonly int _height;
    private readonly TimeSpan _press;
    private nuint _window;

    // Where the program writes the draw record of a frame the screen check reads (see Look).
    private readonly string _record;

    private ProgramWindow(ProgramRun.Running program, TestDisplay display, int width, int height, bool fastForward, string record)
    {
        _record = record;
        Program = program;
        // A long press is timed on the game's clock: held as long at a fast-forward it would read as
        // one, so there the button is tapped (a press and release within one frame still click).
        _press = fastForward ? TimeSpan.Zero : s_hold;
        _input = display.Input;
        _grab = new ScreenGrab(display.Name);
        _width = width;
        _height = height;
    }

    public ProgramRun.Running Program { get; }

    /// <summary>The frame read last; null before the first or while the window could not be read.</summary>
    public Capture? Frame { get; private set; }

    /// <summary>Starts the program from a fresh settings folder and waits for its window; it ends itself after two minutes.</summary>
    public static ProgramWindow Open(TestDisplay display, string dataFolder, int width, int height, params string[] more) => Open(display, dataFolder, width, height, 120, more);

    /// <summary>
    /// Starts the program, which ends itself after <paramref name="exitAfterSeconds"/> of wall time,
    /// and waits for its window. That end only keeps a program from outliving a test process that
    /// died (the test ends it itself), so it is never less than <see cref="LeastLife"/>: a busy machine
    /// stretches a test's wall time.
    /// </summary>
    public static ProgramWindow Open(TestDisplay display, string dataFolder, int width, int height, int exitAfterSeconds, params string[] more) =>
        Open(display, dataFolder, width, height, exitAfterSeconds, null, more);

    /// <summary>Starts the program with variables added to its environment (a helper program's folder first on PATH).</summary>
    public static ProgramWindow Open(TestDisplay display, string dataFolder, int width, int height, int exitAfterSeconds, IReadOnlyDictionary<string, string>? environment, params string[] more)
    {
        t_fonts = null;
        string record = Path.Combine(Path.GetTempPath(), $"draw-record-{Guid.NewGuid():N}.json");
        var program = ProgramRun.Launch(["--exit-after", Math.Max(exitAfterSeconds, LeastLife).ToString(System.Globalization.CultureInfo.InvariantCulture), "--width", width.ToString(), "--height", height.ToString(), "--data-folder", dataFolder, "--draw-record", record, .. more], display.Name, environment, Path.GetDirectoryName(Path.GetFullPath(dataFolder)));
        var window = new ProgramWindow(program, display, width, height, Array.IndexOf(more, "--battle-speed") is int at and >= 0 && double.Parse(more[at + 1], System.Globalization.CultureInfo.InvariantCulture) > 1, record);
        try
        {
            (nuint Window, int X, int Y)? found = null;
            Assert.True(window.Until(() => (found = window._grab.FindWindow(width, height)) is not null || program.HasExited), "the program's window never appeared");
            Assert.False(program.HasExited, "the program ended before its window appeared");
            window._window = found!.Value.Window;
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>Reads frames until one satisfies the check; fails with what the last frame showed.</summary>
    public Capture WaitFor(string what, Func<Capture, bool> shows, Func<Capture?, string> describe)
    {
        bool done = Until(() => !Program.HasExited && (Frame = _grab.Grab(_window, _width, _height)) is { } frame && shows(frame));
        if (!done)
        {
            Fail(what, describe);
        }

        Look(what);
        return Frame!;
    }

    /// <summary>Waits until the picture's body colour shows at the point.</summary>
    public Capture WaitFor(string what, Vector2 at, SpriteWidget widget) => WaitFor(what, f => Shows(f, at, widget), f => Describe(f, at, widget));

    /// <summary>
    /// A press and release at a point of the window. The window reads the button's state once a
    /// frame, so the press is held (but at a fast-forward, see the constructor), and the pointer rests
    /// after the release, for longer than a slow frame: otherwise a release and the next press
    /// elsewhere could fall into one frame and read as a drag. Both are counted on the program's
    /// clock, so a frame slowed by a busy machine is waited out too.
    /// </summary>
    public void Click(Vector2 at) => ClickWith(1, at);

    /// <summary>As <see cref="Click(Vector2)"/>, with the right button.</summary>
    public void RightClick(Vector2 at) => ClickWith(3, at);

    /// <summary>Right clicks until a frame shows their effect, as <see cref="ClickUntil(Vector2, string, Func{Capture, bool}, Func{Capture?, string}, Func{Capture, bool}?)"/>.</summary>
    public Capture RightClickUntil(Vector2 at, string what, Func<Capture, bool> shows, Func<Capture?, string> describe, Func<Capture, bool>? landed = null) =>
        Repeat(3, null, at, what, shows, describe, landed, toggle: false);

    private void ClickWith(uint button, Vector2 at) => ClickWith(button, at, look: false);

    /// <summary>A click; with <paramref name="look"/>, the frame shown while the button is held (none at a fast-forward's tap).</summary>
    private Capture? ClickWith(uint button, Vector2 at, bool look)
    {
        Hover(at);
        _input.Button(button, down: true);
        Program.Rest(_press);
        var held = look && _press > TimeSpan.Zero ? _grab.Grab(_window, _width, _height) : null;
        _input.Button(button, down: false);
        Program.Rest(s_hold);
        return held;
    }

    public void Click(Widget widget) => Click(widget.ScreenRect.Center);

    private Vector2 Hover(Vector2 at)
    {
        var (x, y) = _grab.Position(_window) ?? throw new InvalidOperationException("The program's window is gone.");
        _input.MoveTo(x + (int)at.X, y + (int)at.Y);
        return at;
    }

    /// <summary>
    /// Clicks until a frame shows the click's effect. A click is made once the spot under it has
    /// stopped moving (a popup sliding or growing in still holds input); a click that lands while
    /// input is held anyway is dropped by the game, which leaves the spot as it was, so while it is
    /// unchanged a while later the click is given again; once the spot changed, or a button showed the
    /// press in its pressed colour while it was held (the input gate keeps that from a press it drops;
    /// at a fast-forward's tap nothing is held), the click is taken to have landed and the effect is
    /// waited for three times as long before the click is given again. Where the next screen
    /// has the same look on the same spot (an OK leading to another popup's OK, a Next to the next
    /// page's Next) an unchanged spot does not tell a dropped click from one a busy machine is slow to
    /// show, and a second click taken there would go a step too far: there <paramref name="landed"/>
    /// tells a click taken (the screen it was given on gone, read away from the pointer, under which a
    /// button shades), and the click is given again only while no frame since showed that, and not
    /// before the three times as long wait.
    /// </summary>
    public Capture ClickUntil(Vector2 at, string what, Func<Capture, bool> shows, Func<Capture?, string> describe, Func<Capture, bool>? landed = null) =>
        Repeat(1, null, at, what, shows, describe, landed, toggle: false);

    /// <summary>
    /// Clicks a switch (a check box, a fold arrow, a tab that closes its page on a second click) until
    /// a frame shows it switched: a second click taken late would switch it back, so once more than
    /// one click was given the switched state must hold for a while before it counts; where it does
    /// not the click is given again.
    /// </summary>
    public Capture ToggleUntil(Vector2 at, string what, Func<Capture, bool> shows, Func<Capture?, string> describe) =>
        Repeat(1, null, at, what, shows, describe, shows, toggle: true);

    /// <summary>
    /// Gives the click of <paramref name="button"/> at <paramref name="at"/>, or the key press
    /// <paramref name="press"/>, until a frame shows its effect (see <see cref="ClickUntil(Vector2, string, Func{Capture, bool}, Func{Capture?, string}, Func{Capture, bool}?)"/>).
    /// </summary>
    private Capture Repeat(uint button, Action? press, Vector2? at, string what, Func<Capture, bool> shows, Func<Capture?, string> describe, Func<Capture, bool>? landed, bool toggle)
    {
        var clock = Program.Clock();
        void OnTime()
        {
            if (Program.HasExited || clock.Elapsed >= s_wait)
            {
                Fail(Clicked(what, at), describe);
            }
        }

        // Whether a frame that shows the effect is the end: for a switch clicked more than once, only
        // while no later click switches it back.
        bool Done(Capture frame, int clicks)
        {
            if (!shows(frame))
            {
                return false;
            }

            if (toggle && clicks > 1)
            {
                var hold = Program.Clock();
                while (hold.Elapsed < s_retry)
                {
                    OnTime();
                    if ((Frame = _grab.Grab(_window, _width, _height)) is { } later && !shows(later))
                    {
                        return false;
                    }

                    Thread.Sleep(100);
                }
            }

            Look(what);
            return true;
        }

        for (int attempt = 0; ; attempt++)
        {
            // The pointer rests on the spot first, so a face that shades under it reads the same before and after a click that was dropped.
            Capture? before = at is { } spot ? Settled(Hover(spot)) : null;
            if (attempt > 0 && before is not null && Done(before, attempt))
            {
                return before;
            }

            // Taken already, though the effect is still to come: no more clicks.
            bool taken = attempt > 0 && before is not null && !toggle && landed?.Invoke(before) == true;
            bool pressed = false;
            if (!taken && press is not null)
            {
                press();
            }
            else if (!taken)
            {
                pressed = ClickWith(button, at!.Value, look: before is not null) is { } held && before is not null && !SameSpot(before, held, at.Value);
            }

            Capture? last;
            int rounds = 0;
            do
            {
                last = null;
                var retry = Program.Clock();
                while (taken || retry.Elapsed < s_retry)
                {
                    OnTime();
                    if ((Frame = _grab.Grab(_window, _width, _height)) is { } frame)
                    {
                        if (Done(frame, attempt + 1))
                        {
                            return frame;
                        }

                        taken |= !toggle && landed?.Invoke(frame) == true;
                        last = frame;
                    }

                    Thread.Sleep(100);
                }
            }
            // A press shown or a changed spot is taken as the click having landed, for a few rounds: a
            // screen not ready yet may drop a click its button showed pressed, and what lay under the
            // point may have changed by itself (a bar rising in after the click was dropped). Where a
            // sign of the click taken is given, a second click would go a step too far, so it waits
            // those rounds too for a busy machine to show that sign.
            while (++rounds < 3 && ((landed is not null && !toggle) || pressed || (before is not null && last is not null && !SameSpot(before, last, at!.Value))));

            OnTime();
        }
    }

    private static string Clicked(string what, Vector2? at) => at is { } p ? $"{what} (clicked at {p.X:0}, {p.Y:0})" : what;

    // Half the side of the square round a click's point compared between frames.
    private const int SpotReach = 12;

    /// <summary>A frame in which the spot round the point looks as it did in the frame before (or the last read when it never settles).</summary>
    private Capture? Settled(Vector2 at)
    {
        var clock = Program.Clock();
        Capture? last = null;
        while (clock.Elapsed < s_retry && !Program.HasExited)
        {
            if ((Frame = _grab.Grab(_window, _width, _height)) is { } frame)
            {
                if (last is not null && SameSpot(last, frame, at))
                {
                    return frame;
                }

                last = frame;
            }

            Thread.Sleep(100);
        }

        return last;
    }

    /// <summary>Whether nearly all of the square round the point is the same in both frames (a blinking caret or a sparkle aside).</summary>
    private static bool SameSpot(Capture a, Capture b, Vector2 at)
    {
        int differ = 0, all = 0;
        for (int y = (int)at.Y - SpotReach; y <= (int)at.Y + SpotReach; y++)
        {
            for (int x = (int)at.X - SpotReach; x <= (int)at.X + SpotReach; x++)
            {
                if (x < 0 || y < 0 || x >= a.Width || y >= a.Height)
                {
                    continue;
                }

                all++;
                differ += Capture.Near(a.At(x, y), b.At(x, y), 24) ? 0 : 1;
            }
        }

        return differ * 20 <= all;
    }

    public Capture ClickUntil(Widget widget, string what, Vector2 at, SpriteWidget shown, Func<Capture, bool>? landed = null) =>
        ClickUntil(widget.ScreenRect.Center, what, f => Shows(f, at, shown), f => Describe(f, at, shown), landed);

    /// <summary>
    /// A fresh start plays the intro film over the title: waits for its skip button (found in the
    /// same scene built headless, <paramref name="root"/>) and clicks it until the film is gone.
    /// </summary>
    public void SkipIntro(Engine.UI.UIRoot root)
    {
        var skip = root.Transform.Find("Title/IntroCinema/btn_skip")!.SceneObject.GetComponent<SpriteWidget>()!;
        var on = new Vector2(skip.ScreenRect.X + 8, skip.ScreenRect.Center.Y);
        WaitFor("the intro's skip button", on, skip);
        ClickUntil(skip.ScreenRect.Center, "the intro skipped", f => !Shows(f, on, skip), f => Describe(f, on, skip));
    }

    /// <summary>
    /// Presses and releases one key by its X keysym (0x20 the space bar), held as a click's button is
    /// (a person's press lasts several frames).
    /// </summary>
    public void Press(int keysym)
    {
        _input.Key(keysym, down: true);
        Program.Rest(_press);
        _input.Key(keysym, down: false);
        Program.Rest(s_hold);
    }

    /// <summary>Presses the key until a frame shows its effect, as <see cref="ClickUntil(Vector2, string, Func{Capture, bool}, Func{Capture?, string}, Func{Capture, bool}?)"/> does for clicks.</summary>
    public Capture PressUntil(int keysym, string what, Func<Capture, bool> shows, Func<Capture?, string> describe, Func<Capture, bool>? landed = null) =>
        Repeat(0, () => Press(keysym), null, what, shows, describe, landed, toggle: false);

    /// <summary>Presses a key that switches something (the interface on and off) until a frame shows it switched, as <see cref="ToggleUntil"/> does for clicks.</summary>
    public Capture PressToggleUntil(int keysym, string what, Func<Capture, bool> shows, Func<Capture?, string> describe) =>
        Repeat(0, () => Press(keysym), null, what, shows, describe, shows, toggle: true);

    /// <summary>Types lower-case letters and digits, one key each.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            Assert.True(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c), $"'{c}' needs more than one key");
            _input.Key(c);
        }
    }

    /// <summary>Fails with what the last frame showed and what the program wrote, ending it.</summary>
    private void Fail(string what, Func<Capture?, string> describe)
    {
        string state = Program.HasExited ? "the program ended" : "never shown";
        string shot = string.Empty;
        if (Frame is { } frame)
        {
            shot = Path.Combine(Path.GetTempPath(), $"program-window-{Environment.ProcessId}-{Program.Id}-{DateTime.UtcNow:HHmmss}.png");
            frame.Write(shot);
            shot = $" (last frame: {shot})";
        }

        Assert.Fail($"{state}: {what}; {describe(Frame)}{shot}\nThe program wrote:\n{Program.Stop()}");
    }

    /// <summary>
    /// The screen check over the screen a step waited for: the program draws its next frame into its
    /// draw record, which the check reads with what the program wrote so far.
    /// </summary>
    private void Look(string what)
    {
        File.Delete(_record);
        File.WriteAllText(_record + DrawRecord.AskSuffix, string.Empty);
        var clock = Program.Clock();
        while (!File.Exists(_record) && !Program.HasExited && clock.Elapsed < s_wait)
        {
            Thread.Sleep(10); // the record comes with the program's next frame: the game goes on meanwhile
        }

        Assert.True(File.Exists(_record) || Program.HasExited, $"{what}: the program wrote no draw record");
        var faults = WindowLook.Faults(File.Exists(_record) ? DrawRecord.Read(_record) : null, Program.Output + Program.Errors);
        if (faults.Count > 0)
        {
            string shot = Path.Combine(Path.GetTempPath(), $"program-look-{Environment.ProcessId}-{Program.Id}-{DateTime.UtcNow:HHmmss}.png");
            Frame?.Write(shot);
            Assert.Fail($"{what}: the screen check found {faults.Count} faults (frame: {shot}):\n" + string.Join("\n", faults));
        }
    }

    public void Dispose()
    {
        Program.Dispose();
        _grab.Dispose();
        File.Delete(_record);
        File.Delete(_record + DrawRecord.AskSuffix);
        File.Delete(DrawRecord.PictureOf(_record));
    }

    /// <summary>The colour a picture shows at the middle of its widget: its art's pixel there, or its stand-in's body colour.</summary>
    public static (byte R, byte G, byte B) Body(SpriteWidget widget) => Expected(widget, widget.ScreenRect.Center);

    /// <summary>What the picture shows at a point: its art there when it has art (opaque there), else its stand-in's body colour.</summary>
    public static (byte R, byte G, byte B) Expected(SpriteWidget widget, Vector2 at)
    {
        if (ArtSample.At(widget, at) is { } art)
        {
            return art;
        }

        var c = StandInArt.BodyColor(widget.SpriteName!, widget.Color);
        return (c.R8, c.G8, c.B8);
    }

    public static bool Shows(Capture? frame, Vector2 at, (byte R, byte G, byte B) colour) => frame is not null && Capture.Near(frame.At(at.X, at.Y), colour, 12);

    public static bool Shows(Capture? frame, Vector2 at, SpriteWidget widget) => Shows(frame, at, Expected(widget, at));

    /// <summary>At least <paramref name="pixels"/> of the picture's own colours inside the area, each compared where it lies: for thin parts whose exact pixels antialiasing decides.</summary>
    public static bool ShowsIn(Capture? frame, Engine.Rendering.Rect area, SpriteWidget widget, int pixels) => CountIn(frame, area, widget) >= pixels;

    public static int CountIn(Capture? frame, Engine.Rendering.Rect area, SpriteWidget widget)
    {
        if (frame is null)
        {
            return 0;
        }

        int n = 0;
        for (int y = (int)area.Y; y < (int)area.Bottom; y++)
        {
            for (int x = (int)area.X; x < (int)area.Right; x++)
            {
                var at = new Vector2(x + 0.5f, y + 0.5f);
                if (Shows(frame, at, widget))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>
    /// The label's line of text as the frame shows it: ink of the label's colour across the width the
    /// window's own font gives the text, centred on the label or at the edge it is aligned to (at the design scale).
    /// Ink starts and ends inside the glyphs' advances, so it may be a few pixels narrower.
    /// </summary>
    /// <param name="dim">The alpha of a black dim laid over the label, which darkens its ink.</param>
    public static bool ShowsText(Capture? frame, Label label, string text, float dim = 0f) => TextGap(frame, label, text, dim) is { } gap && gap.Width is >= -2 and <= 8 && Math.Abs(gap.Centre) <= 4;

    /// <summary>How wide the label's ink is on the frame (0 for none): a text that grows, such as a count, read without knowing it.</summary>
    public static int InkWidth(Capture? frame, Label label) =>
        frame?.Columns(label.ScreenRect, Ink(label), InkTolerance) is { } ink ? ink.Right - ink.Left + 1 : 0;

    /// <summary>The width the window's font gives a text in the label's size.</summary>
    private static Engine.Raylib.Text.FontLibrary Fonts => t_fonts ??= new Engine.Raylib.Text.FontLibrary(null, new Engine.Raylib.Text.FontconfigFinder());

    public static float TextWidth(Label label, string text) => Fonts.Default.Measure(text, label.FontSize);

    public static string DescribeText(Capture? frame, Label label, string text, float dim = 0f)
    {
        if (frame is null)
        {
            return "no frame";
        }

        var ink = frame.Columns(TextArea(label, text), Ink(label, dim), InkTolerance);
        return $"'{text}' in {label.SceneObject.Name} ({label.Alignment} in {label.ScreenRect}) should be {Fonts.Default.Measure(text, label.FontSize):0.#} px wide about x {label.ScreenRect.Center.X}; ink columns {(ink is { } c ? $"{c.Left}..{c.Right}" : "none")}";
    }

    // Where the line may lie: the whole label when centred; a label aligned to an edge holds its line
    // by that edge, and a line that fits holds the rows of its font size where the label puts them
    // (what else lies in the label's area, an icon under a count or the frame past it, is not its ink).
    private static Engine.Rendering.Rect TextArea(Label label, string text)
    {
        var r = label.ScreenRect;
        float width = Fonts.Default.Measure(text, label.FontSize);
        float span = Math.Min(r.Width, width + 8f);
        float rows = width <= r.Width && !text.Contains('\n', StringComparison.Ordinal) ? Math.Min(r.Height, label.FontSize) : r.Height;
        float top = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => r.Y,
            VerticalAlignment.Bottom => r.Bottom - rows,
            _ => r.Center.Y - (rows / 2f),
        };
        return label.Alignment switch
        {
            HorizontalAlignment.Left => new Engine.Rendering.Rect(r.X, top, span, rows),
            HorizontalAlignment.Right => new Engine.Rendering.Rect(r.Right - span, top, span, rows),
            _ => new Engine.Rendering.Rect(r.X, top, r.Width, rows),
        };
    }

    private const int InkTolerance = 60;

    private static (byte R, byte G, byte B) Ink(Label label, float dim = 0f) =>
        ((byte)Math.Round(label.Color.R8 * (1f - dim)), (byte)Math.Round(label.Color.G8 * (1f - dim)), (byte)Math.Round(label.Color.B8 * (1f - dim)));

    private static (float Width, float Centre)? TextGap(Capture? frame, Label label, string text, float dim)
    {
        if (frame?.Columns(TextArea(label, text), Ink(label, dim), InkTolerance) is not { } ink)
        {
            return null;
        }

        // The line sits by the label's alignment: its centre, or its left or right end at the label's edge.
        float width = Fonts.Default.Measure(text, label.FontSize);
        var r = label.ScreenRect;
        float off = label.Alignment switch
        {
            HorizontalAlignment.Left => ink.Left - r.X,
            HorizontalAlignment.Right => r.Right - (ink.Right + 1),
            _ => Math.Abs(((ink.Left + ink.Right + 1) / 2f) - r.Center.X),
        };
        return (width - (ink.Right - ink.Left + 1), off);
    }

    public static string Describe(Capture? frame, Vector2 at, SpriteWidget? expected = null)
    {
        if (frame is null)
        {
            return "no frame";
        }

        var (r, g, b) = frame.At(at.X, at.Y);
        var want = expected is null ? default : Expected(expected, at);
        string wanted = expected is null ? string.Empty : $" (wanted #{want.R:X2}{want.G:X2}{want.B:X2} of {expected.SpriteName})";
        return $"at {at} #{r:X2}{g:X2}{b:X2}{wanted}";
    }

    private bool Until(Func<bool> done)
    {
        var clock = Program.Clock();
        while (clock.Elapsed < s_wait)
        {
            if (done())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return done();
    }
}
