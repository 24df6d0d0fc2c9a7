using System.Diagnostics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.Rendering;
using Engine.Resources;
using Engine.Settings;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a world in a native window: a monotonic clock, one frame of the engine's pipeline per
/// window frame at the target rate, on the calling (main) thread. The window's mouse and keyboard
/// are the world's input source, its sound card (when there is one) the world's audio device, and
/// its resource folder a folder of the world's resources, where the renderer finds its pictures
/// and fonts. Whatever draws does so in the Draw stage through <see cref="Renderer"/>, and widget
/// roots given to <see cref="Show"/> draw themselves there. While the world is at rest the host
/// stops drawing every frame: it polls the window for input every few milliseconds and runs a
/// frame only when something comes, when a component's timer is due (<see cref="World.WakeIn"/>),
/// or after <see cref="DesktopHostOptions.RestFrameSeconds"/>; that frame lasts the real time of the
/// wait, so the game's clock keeps real time while nothing moves. While only loops without end play
/// (an idle figure), frames come at <see cref="DesktopHostOptions.AmbientFrameSeconds"/> and redraw
/// only where the loops draw over the picture kept from the frames before; whatever else a frame
/// draws differently (a countdown's text) is redrawn in its own rectangle, and the frame is drawn
/// whole when that is too much, and at least every few tens of rest intervals.
/// With <see cref="DesktopHostOptions.StepsPerFrame"/> the clock is stepped by hand instead (tests).
/// One host (one window) per process at a time.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly List<UIRoot> _roots = new();
    // How often the window is polled for input while the world rests.
    private static readonly TimeSpan s_restPoll = TimeSpan.FromMilliseconds(10);

    private readonly RaylibAudioDevice? _audio;
    private readonly RaylibInput _input = new();
    private DesktopFonts? _fonts;
    private RendererSprites? _sprites;
    private string? _capturePath;
    private volatile bool _exitRequested;
    private bool _disposed;
    private readonly Engine.Timing.ITimeSource _time;
    private readonly Engine.Timing.ManualTimeSource? _handClock;
    private readonly Engine.Timing.FixedStepper? _stepper;
    private readonly NativeHeap _nativeHeap = new();
    private double _lastFrameReal;

    // Frames drawn in part over the picture kept, while only loops without end play.
    private readonly KeptFrames _kept;

    // Only a window that runs its own frames keeps them (a caller stepping frames itself does not).
    private bool _running;

    public DesktopHost(DesktopHostOptions options, IStandInArt? standIns = null)
    {
        Options = options;
        if (options.StepsPerFrame is { } perFrame)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(perFrame, nameof(options));
            if (options.FixedStep is null)
            {
                throw new ArgumentException("Steps per frame need a fixed step.", nameof(options));
            }

            _handClock = new Engine.Timing.ManualTimeSource();
        }

        _time = _handClock ?? (Engine.Timing.ITimeSource)new StopwatchTimeSource();
        OpenWindow(options);
        try
        {
            World = new World(_time) { Settings = new KeyValueStore(options.SettingsPath) };
            World.MakeCurrent();
            if (options.FixedStep is { } step)
            {
                World.Clock.FixedStep = step;
                _stepper = new Engine.Timing.FixedStepper(step) { Rate = options.StepRate };
                _lastFrameReal = _time.RealSeconds;
            }

            var resources = ResourceStore.Of(World);
            if (options.ResourceRoot is not null)
            {
                resources.AddFolder(options.ResourceRoot);
            }

            Renderer = new RaylibRenderer(resources, standIns);
            _kept = new KeptFrames(Renderer, World, _time, options, () => DrawingAgain?.Invoke(), () => FramePipeline.DrawOnly(World));
            InputState.Of(World).Source = _input; // its hook runs first in the Input stage
            TextClipboard.Of(World).System = new RaylibTextClipboard();
            World.AddStageHook(FrameStage.Input, SizeRoots);
            if (options.Audio && RaylibAudioDevice.Open(() => World.Clock.RealtimeSinceStartup) is { } device)
            {
                _audio = device;
                AudioSystem.Of(World).Device = device;
            }

            World.AddStageHook(FrameStage.Draw, BeginRootsFrame); // before any root's own draw step
            World.Scenes.SceneLoaded += _ => _nativeHeap.SceneLoaded();
        }
        catch
        {
            Renderer?.Dispose();
            RL.CloseWindow();
            throw;
        }
    }

    public DesktopHostOptions Options { get; }

    public World World { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>The world's audio device: the sound card's, or the engine's null device when there is none.</summary>
    public IAudioDevice Audio => AudioSystem.Of(World).Device;

    /// <summary>The world's input, read from the window at the start of every frame.</summary>
    public InputState Input => InputState.Of(World);

    /// <summary>
    /// With a fixed step, steps of the world per step of real time (<see cref="DesktopHostOptions.StepRate"/>),
    /// changed while the window runs: a bench fast-forwards its fights and not its screens.
    /// </summary>
    public float StepRate
    {
        get => _stepper?.Rate ?? 1f;
        set => (_stepper ?? throw new InvalidOperationException("Only a window with a fixed step has a step rate.")).Rate = value;
    }

    public long FramesRun { get; private set; }

    /// <summary>The outcome of the last capture: null when none was asked for, else the error or "".</summary>
    public string? LastCaptureError { get; private set; }

    /// <summary>The camera the 2D world is drawn through; when unset, the first live orthographic camera of the loaded scenes.</summary>
    public OrthographicCamera? WorldCamera { get; set; }

    private OrthographicCamera? _foundCamera;
    private PerspectiveCamera? _foundView;
    private int _appliedFrameRate;

    /// <summary>The colour behind the widget roots, where none of their widgets draws.</summary>
    public Engine.Rendering.Color UIClearColor { get; set; } = Engine.Rendering.Color.Black;

    /// <summary>
    /// Shows a widget root in the window: it measures text with the window's fonts, finds pictures
    /// among the resource folder's files, is sized to the window's pixels at the start of every
    /// frame (so the design area is fitted with the aspect kept and anchors follow the window's
    /// edges), and draws itself in the Draw stage through the window's renderer.
    /// </summary>
    public void Show(UIRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Fonts = _fonts ??= new DesktopFonts(Renderer.Fonts);
        root.Sprites = _sprites ??= new RendererSprites(Renderer);
        root.Renderer = Renderer;
        root.SetScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    /// <summary>How often the host waited for input instead of drawing the next frame at once (for diagnostics).</summary>
    public long RestsTaken { get; private set; }

    /// <summary>Ends <see cref="Run"/> after the current frame; safe from any thread (a signal handler).</summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>Writes the next frame, as shown in the window, to a PNG file.</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>Writes the next frame to a PNG file and tells <paramref name="done"/> "" or why it was not written.</summary>
    public void CaptureNextFrame(string path, Action<string> done)
    {
        _capturePath = path;
        _captureDone += done;
    }

    private Action<string>? _captureDone;

    /// <summary>
    /// Raised before the host runs a frame's draw step once more, before the frame shows (to redraw
    /// what changed beside the part it drew, or to draw it whole): whatever taps one frame's draw
    /// step has seen it all by then.
    /// </summary>
    public event Action? DrawingAgain;

    /// <summary>For measuring a frame (diagnostics): called as a frame starts, and once it is shown with whether it was drawn in part.</summary>
    internal event Action? FrameStarting;

    /// <inheritdoc cref="FrameStarting"/>
    internal event Action<bool>? FrameShown;

    /// <summary>Frames that redrew only where loops without end play (for diagnostics).</summary>
    public long PartialFrames { get; private set; }

    /// <summary>Runs one frame and shows it.</summary>
    public void RunFrame()
    {
        FrameStarting?.Invoke();
        FollowWindowState();
        bool partial = _kept.Begin(capturing: _capturePath is not null);
        RL.BeginDrawing();
        StepWorld();
        Renderer.EndFrame(); // in case a drawer left its frame open
        _kept.AfterDraw(partial);
        if (!Renderer.FrameBegun)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
        }

        partial = _kept.Follow(partial, mayKeep: _running && _handClock is null);
        if (partial)
        {
            PartialFrames++;
        }

        if (_capturePath is { } path)
        {
            _capturePath = null;
            LastCaptureError = Capture(path);
            var done = _captureDone;
            _captureDone = null;
            done?.Invoke(LastCaptureError);
        }

        _input.BeforePoll();
        if (!_kept.ShowKept || !Renderer.ShowKept())
        {
            RL.EndDrawing(); // polls the window
        }
        else
        {
            RL.PollInputEvents(); // as the swap would; nothing swapped, the back buffer keeps the picture
        }

        _input.Gather();
        Renderer.FramePresented();
        _audio?.Update();
        _nativeHeap.AfterFrame(World.IsAtRest);
        FramesRun++;
        FrameShown?.Invoke(partial);
    }

    /// <summary>
    /// Runs the steps of the world that are due, as a frame does, without drawing or showing a picture:
    /// for frames nobody needs to see (a road played fast to a screen), which would cost a whole
    /// drawing each. The window keeps showing the last frame shown; input is read as in a frame.
    /// Waits a moment when no step is due yet, so a caller looping on it does not spin.
    /// </summary>
    public void StepOnly()
    {
        FollowWindowState();
        Renderer.ForgetKeptFrame(); // the next frame drawn starts afresh: the world moved under the picture
        _input.BeforePoll();
        RL.PollInputEvents();
        _input.Gather();
        if (!StepWorld(draw: false))
        {
            Thread.Sleep(1);
        }

        _audio?.Update();
    }

    /// <summary>Steps of the world run, fixed or not; more than <see cref="FramesRun"/> when a fixed step catches up.</summary>
    public long StepsRun { get; private set; }

    // One step per window frame, or the fixed steps the real time since the last frame owes, drawing
    // the last (with draw); false when no step was due.
    private bool StepWorld(bool draw = true)
    {
        if (_stepper is null)
        {
            FramePipeline.RunFrame(World, draw);
            StepsRun++;
            return true;
        }

        if (_handClock is not null)
        {
            int steps = Options.StepsPerFrame!.Value;
            for (int i = 0; i < steps; i++)
            {
                _handClock.Advance(_stepper.Step);
                FramePipeline.RunFrame(World, draw: draw && i == steps - 1);
                StepsRun++;
            }

            return true;
        }

        double now = _time.RealSeconds;
        int due = _stepper.Take(now - _lastFrameReal);
        _lastFrameReal = now;
        if (due == 0)
        {
            if (draw)
            {
                FramePipeline.DrawOnly(World);
            }

            return false;
        }

        for (int i = 0; i < due; i++)
        {
            FramePipeline.RunFrame(World, draw: draw && i == due - 1);
            StepsRun++;
        }

        return true;
    }

    /// <summary>
    /// Runs frames until the window is closed, <see cref="RequestExit"/> is called, or a limit is
    /// reached. With <paramref name="captureTo"/> the last of <paramref name="frames"/> frames (or
    /// the frame at the time limit, when that comes first) is written to that PNG file.
    /// </summary>
    public RunEnd Run(int? frames = null, double? seconds = null, string? captureTo = null)
    {
        _running = true;
        try
        {
            return RunFrames(frames, seconds, captureTo);
        }
        finally
        {
            _running = false;
        }
    }

    private RunEnd RunFrames(int? frames, double? seconds, string? captureTo)
    {
        long start = Stopwatch.GetTimestamp();
        int count = 0;
        while (true)
        {
            if (_exitRequested)
            {
                return RunEnd.ExitRequested;
            }

            if (RL.WindowShouldClose())
            {
                return RunEnd.WindowClosed;
            }

            bool last = frames is { } limit && count + 1 >= limit;
            if (last && captureTo is not null)
            {
                CaptureNextFrame(captureTo);
            }

            RunFrame();
            count++;
            if (last)
            {
                return RunEnd.FramesDone;
            }

            if (seconds is { } s && Stopwatch.GetElapsedTime(start).TotalSeconds >= s)
            {
                // The time ran out before the frame of the shot: the shot is of the last frame it allows.
                if (captureTo is not null)
                {
                    CaptureNextFrame(captureTo);
                    RunFrame();
                }

                return RunEnd.TimeUp;
            }

            if (frames is null)
            {
                RestIfAtRest(start, seconds);
            }
        }
    }

    /// <summary>
    /// After a frame, for a caller that runs frames itself until something holds: while the world is
    /// at rest, waits as <see cref="Run"/> does for the next frame that could look different (input,
    /// a wake a component or a routine's wait asked for, the rest interval, or the time limit counted
    /// from <paramref name="runStart"/>, a <see cref="Stopwatch"/> timestamp).
    /// </summary>
    public void RestIfAtRest(long runStart, double? seconds)
    {
        // A clock stepped by hand does not move while the host waits: it never rests.
        if (_capturePath is null && Options.RestFrameSeconds > 0 && _handClock is null && World.IsIdleUntilWake)
        {
            Rest(runStart, seconds);

            // A world at rest changes nothing while it waits: the wait owes one step, not a burst,
            // and that step lasts the wait, so the game's timers keep real time.
            if (_stepper is not null)
            {
                _lastFrameReal = _time.RealSeconds - _stepper.Step;
            }

            World.Clock.CountNextFrameAtRealLength();
        }
    }

    /// <summary>
    /// Waits without drawing until the player does something, the window is asked to close, an exit
    /// is requested, the next frame a component asked for is due, the rest interval or the run's time
    /// limit is over. Frames drawn meanwhile would all look the same; components that poll in Update
    /// get the interval's frame.
    /// </summary>
    private void Rest(long runStart, double? seconds)
    {
        RestsTaken++;
        double until = World.NextFrameAt(Options.RestFrameSeconds, Options.AmbientFrameSeconds);
        while (!_exitRequested && _time.RealSeconds < until)
        {
            if (seconds is { } s && Stopwatch.GetElapsedTime(runStart).TotalSeconds >= s)
            {
                return;
            }

            Thread.Sleep(s_restPoll);
            _input.BeforePoll();
            RL.PollInputEvents();
            if (_input.Gather() || RL.WindowShouldClose() || RL.IsWindowResized())
            {
                return;
            }
        }
    }

    private void SizeRoots()
    {
        _roots.RemoveAll(static r => !r.IsAlive);
        foreach (var root in _roots)
        {
            root.SetScreenSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        }
    }

    /// <summary>
    /// Roots draw in window pixels: the frame is begun at the window's size, before their draw steps.
    /// The 2D world (the battle) is drawn first, through the scene's orthographic camera, so the
    /// widget roots lie over it.
    /// </summary>
    private void BeginRootsFrame()
    {
        var camera = FindWorldCamera();
        var view = FindPerspectiveCamera();
        if (_roots.Count == 0 && camera is null && view is null)
        {
            return;
        }

        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        Renderer.BeginFrame(width, height, view?.ClearColor ?? camera?.ClearColor ?? UIClearColor);
        if (view is not null)
        {
            view.ScreenSize = new System.Numerics.Vector2(width, height);
            WorldSpriteList.Of(World).Draw(Renderer, view);
        }

        if (camera is not null)
        {
            camera.ScreenSize = new System.Numerics.Vector2(width, height);
            RenderList.Of(World).Draw(Renderer, camera);
        }
    }

    /// <summary>
    /// The frame rate the game asked for, applied once per change; and a window minimised is the
    /// application paused, restored resumed: the world's components hear of each change once.
    /// </summary>
    private void FollowWindowState()
    {
        if (_handClock is null && World.TargetFrameRate > 0 && World.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = World.TargetFrameRate;
            RL.SetTargetFPS(_appliedFrameRate);
        }

        bool minimised = RL.IsWindowMinimized();
        if (minimised != World.ApplicationPaused)
        {
            World.SetApplicationPaused(minimised);
        }
    }

    /// <summary>The perspective camera the world's placed sprites are drawn through (the lobby's world map): the first live one while such sprites exist.</summary>
    private PerspectiveCamera? FindPerspectiveCamera()
    {
        if (WorldSpriteList.Of(World).Count == 0)
        {
            return null;
        }

        if (_foundView is not { IsActiveAndEnabled: true })
        {
            _foundView = World.Scenes.FindObjectOfType<PerspectiveCamera>();
        }

        return _foundView is { IsActiveAndEnabled: true } ? _foundView : null;
    }

    /// <summary>The camera the 2D world is drawn through: <see cref="WorldCamera"/>, else the first live one of the loaded scenes.</summary>
    private OrthographicCamera? FindWorldCamera()
    {
        if (WorldCamera is { IsActiveAndEnabled: true } chosen)
        {
            return chosen;
        }

        if (_foundCamera is not { IsActiveAndEnabled: true })
        {
            var list = RenderList.Of(World);
            _foundCamera = list.Count > 0 && list.EnabledCameras > 0 ? World.Scenes.FindObjectOfType<OrthographicCamera>() : null;
        }

        return _foundCamera;
    }

    private static unsafe string Capture(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder for {path}: {ex.Message}";
        }

        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Data == null)
            {
                return "the window's pixels could not be read";
            }

            return RaylibFileWrites.WritePng(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static void OpenWindow(DesktopHostOptions options)
    {
        if (DisplayProbe.WhyNoWindow() is { } why)
        {
            throw new WindowUnavailableException(why);
        }

        if (options.WindowWidth <= 0 || options.WindowHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The window size must be positive.");
        }

        try
        {
            RaylibTraceLog.Install();
            RaylibFileWrites.Install();
            RL.SetConfigFlags(options.Resizable ? ConfigFlags.ResizableWindow : 0);
            RL.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            throw new WindowUnavailableException($"The drawing library could not be loaded ({ex.Message}). It needs OpenGL (Mesa) and X11 libraries.", ex);
        }

        if (!RL.IsWindowReady())
        {
            throw new WindowUnavailableException(
                $"The window could not be opened on display '{Environment.GetEnvironmentVariable("DISPLAY")}': the display is not reachable or has no OpenGL.");
        }

        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key
        RL.SetWindowMinSize(320, 180);
        RL.SetTargetFPS(options.StepsPerFrame is null ? Math.Max(0, options.TargetFrameRate) : 0);
        Log.Debug($"Window {options.WindowWidth}x{options.WindowHeight} open.");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        World.RemoveStageHook(FrameStage.Input, SizeRoots);
        World.RemoveStageHook(FrameStage.Draw, BeginRootsFrame);
        World.Shutdown();
        _audio?.Dispose();
        _input.Dispose();
        Renderer.Dispose();
        RL.CloseWindow();
    }
}
