using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Input;
using Engine.Rendering;

namespace Desktop.Tests.Window;

/// <summary>Real pointer and key events on the display reach the engine as touches, wheel, back key and text, in design coordinates.</summary>
[Collection(WindowCollection.Name)]
public sealed class InputWindowTests
{
    private readonly DisplayFixture _display;

    public InputWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void MouseWheelAndKeys_ArriveAsTouchWheelBackAndText_InDesignCoordinates()
    {
        using var host = new DesktopHost(new DesktopHostOptions { WindowWidth = 1600, WindowHeight = 720, Audio = false, Resizable = false });
        var input = _display.Input;
        var seen = new List<DesktopInputFrame>();
        host.World.AddStageHook(FrameStage.Input, () => seen.Add(host.Input));
        host.World.AddStageHook(FrameStage.Draw, () =>
        {
            host.Renderer.BeginFrame(1280, 720, Color.Grey);
            host.Renderer.EndFrame();
        });
        host.Run(frames: 3);

        // The window is 1600 wide for a 1280 design: 160-pixel bars, so window x 800 is design x 640.
        var at = Raylib_cs.Raylib.GetWindowPosition();
        input.MoveTo((int)at.X + 800, (int)at.Y + 360);
        input.Button(1, down: true);
        var began = RunUntil(host, seen, f => f.TouchBegan);
        Assert.True(began is not null, "the press never arrived");
        Assert.True(Vector2.Distance(new Vector2(640, 360), began!.Pointer) < 1.5f, $"pointer at {began.Pointer}");
        Assert.True(began.PointerInside && began.TouchDown);

        input.Button(1, down: false);
        Assert.NotNull(RunUntil(host, seen, f => f.TouchEnded && !f.TouchDown));

        input.Click(4); // wheel up
        Assert.True(RunUntil(host, seen, f => f.Wheel != 0)?.Wheel > 0, "wheel up reads as a positive notch");

        input.Key('a');
        Assert.Equal("a", RunUntil(host, seen, f => f.TypedText.Length > 0)?.TypedText);

        input.Key(0xFF08); // Backspace
        Assert.NotNull(RunUntil(host, seen, f => f.EditKeys.HasFlag(TextEditKeys.Backspace)));

        input.Escape(); // pressed and released before the next frame: still one back press
        Assert.NotNull(RunUntil(host, seen, f => f.BackPressed));
        Assert.False(Raylib_cs.Raylib.WindowShouldClose(), "Escape is the back key, not a quit key");

        // Over the bar the pointer is outside the design area.
        input.MoveTo((int)at.X + 40, (int)at.Y + 360);
        Assert.NotNull(RunUntil(host, seen, f => !f.PointerInside && f.Pointer.X < 0));
    }

    private static DesktopInputFrame? RunUntil(DesktopHost host, List<DesktopInputFrame> seen, Func<DesktopInputFrame, bool> condition)
    {
        for (int i = 0; i < 60; i++)
        {
            seen.Clear();
            host.RunFrame();
            if (seen.FirstOrDefault(condition) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }
}
