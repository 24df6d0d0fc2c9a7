using System.Numerics;
using Engine.Raylib;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests.Window;

/// <summary>
/// Real pointer and key events on the display go through the engine's input service to the widgets
/// of a root in the window: a click on a button, typing and editing in a text input, the wheel on a
/// list, and Escape to the back-key taker.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InputWindowTests
{
    private const int BackspaceKeysym = 0xFF08;
    private const int ReturnKeysym = 0xFF0D;
    private const int HomeKeysym = 0xFF50;
    private const int EndKeysym = 0xFF57;
    private const int ShiftKeysym = 0xFFE1;
    private const int ControlKeysym = 0xFFE3;

    // A key pressed while a modifier is held, as a person holds it: down until a frame has seen it,
    // the key, and up once the key did what it does.
    private static bool Chord(DesktopHost host, FakeInput fake, int modifier, int key, Func<bool> done)
    {
        var held = modifier == ControlKeysym ? Engine.Input.Key.LeftControl : Engine.Input.Key.LeftShift;
        fake.Key(modifier, down: true);
        bool seen = RunUntil(host, () => host.Input.GetKey(held));
        fake.Key(key);
        bool did = RunUntil(host, done);
        fake.Key(modifier, down: false);
        return seen && did && RunUntil(host, () => !host.Input.GetKey(held));
    }

    private readonly DisplayFixture _display;

    public InputWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void MouseWheelAndKeys_ReachTheWidgetsUnderThem()
    {
        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1600, WindowHeight = 720, Audio = false, Resizable = false });
        var root = new SceneObject(host.World, "UI Root").AddComponent<UIRoot>();
        host.Show(root);
        var button = Picture(root, "Button", "btn_ok", new Vector2(-500, 0), new Vector2(200, 80)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        var box = Picture(root, "Name", "input_box", new Vector2(0, 0), new Vector2(300, 60));
        var text = new SceneObject(host.World, "Text", box.Transform).AddComponent<Label>();
        text.SetDimensions(280, 40);
        var input = box.SceneObject.AddComponent<TextInput>();
        input.Label = text;
        string submitted = string.Empty;
        input.Submitted.Add(() => submitted = input.Value);
        var list = Picture(root, "List", "list_bg", new Vector2(600, 0), new Vector2(200, 300));
        float wheel = 0;
        EventListener.Get(list.SceneObject).Scroll = notches => wheel += notches;
        var back = new SceneObject(host.World, "Screen", root.Transform).AddComponent<BackTaker>();
        host.Run(frames: 3);

        // The root is sized to the window's pixels: widgets beyond the 1280-wide design area still take touches.
        var fake = _display.Input;
        var window = Raylib_cs.Raylib.GetWindowPosition();
        void MoveTo(Widget w) => fake.MoveTo((int)(window.X + w.ScreenRect.Center.X), (int)(window.Y + w.ScreenRect.Center.Y));

        MoveTo(button.GetComponent<Widget>()!);
        fake.Button(1, down: true);
        Assert.True(RunUntil(host, () => host.Input.PointerHeld), "the press never arrived");
        Assert.True(Vector2.Distance(button.GetComponent<Widget>()!.ScreenRect.Center, host.Input.PointerPosition) < 1.5f, $"pointer at {host.Input.PointerPosition}");
        fake.Button(1, down: false);
        Assert.True(RunUntil(host, () => clicks == 1), "the click never reached the button");

        // Raylib sees only the button's state once a frame, so the press is held until a frame has seen it.
        MoveTo(box);
        fake.Button(1, down: true);
        Assert.True(RunUntil(host, () => host.Input.PointerHeld), "the second press never arrived");
        fake.Button(1, down: false);
        Assert.True(RunUntil(host, () => input.IsSelected), "a click on the input did not select it");
        fake.Key('a');
        fake.Key('b');
        Assert.True(RunUntil(host, () => input.Value == "ab"), $"typed text reads '{input.Value}'");
        fake.Key(BackspaceKeysym);
        Assert.True(RunUntil(host, () => input.Value == "a"), $"after Backspace the input reads '{input.Value}'");
        fake.Key(ReturnKeysym);
        Assert.True(RunUntil(host, () => submitted == "a"), "Enter did not submit");

        // A desktop's editing keys: Ctrl+A and typing replace the text, Home types in front, Shift+End
        // selects, Ctrl+C and Ctrl+V copy through the system clipboard.
        fake.Key('b');
        Assert.True(RunUntil(host, () => input.Value == "ab"), $"typed text reads '{input.Value}'");
        Assert.True(Chord(host, fake, ControlKeysym, 'a', () => input.SelectedText == "ab"), $"Ctrl+A selected '{input.SelectedText}' of '{input.Value}'");
        fake.Key('x');
        Assert.True(RunUntil(host, () => input.Value == "x"), $"typing over the selection reads '{input.Value}'");
        fake.Key(HomeKeysym);
        Assert.True(RunUntil(host, () => input.CaretPosition == 0), "Home did not move the caret");
        fake.Key('y');
        Assert.True(RunUntil(host, () => input.Value == "yx"), $"typing after Home reads '{input.Value}'");
        Assert.True(Chord(host, fake, ShiftKeysym, EndKeysym, () => input.SelectedText == "x"), $"Shift+End selected '{input.SelectedText}'");
        Assert.True(Chord(host, fake, ControlKeysym, 'c', () => Engine.Input.TextClipboard.Of(host.World).Text == "x"), "Ctrl+C put nothing on the clipboard");
        fake.Key(EndKeysym);
        Assert.True(RunUntil(host, () => input.SelectedText.Length == 0), "End kept the selection");
        Assert.True(Chord(host, fake, ControlKeysym, 'v', () => input.Value == "yxx"), $"after Ctrl+C, End and Ctrl+V the input reads '{input.Value}'");

        MoveTo(list);
        fake.Click(4); // wheel up
        Assert.True(RunUntil(host, () => wheel != 0), "the wheel never reached the list");
        Assert.True(wheel > 0, "wheel up reads as a positive notch");

        fake.Escape(); // pressed and released before the next frame: still one back press
        Assert.True(RunUntil(host, () => back.Taken == 1), "the back key never arrived");
        Assert.False(Raylib_cs.Raylib.WindowShouldClose(), "Escape is the back key, not a quit key");
        Assert.Equal(1, clicks);
    }

    [WindowFact]
    public void A_tap_whose_press_and_release_come_a_millisecond_apart_between_two_frames_clicks()
    {
        using var host = new DesktopHost(new DesktopHostOptions { FixedStep = 1f / 60f, StepsPerFrame = 1, WindowWidth = 1280, WindowHeight = 720, Audio = false, Resizable = false });
        var root = new SceneObject(host.World, "UI Root").AddComponent<UIRoot>();
        host.Show(root);
        var button = Picture(root, "Button", "btn_ok", new Vector2(0, 0), new Vector2(200, 80)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        host.Run(frames: 3);

        var fake = _display.Input;
        var window = Raylib_cs.Raylib.GetWindowPosition();
        var at = button.GetComponent<Widget>()!.ScreenRect.Center;
        fake.MoveTo((int)(window.X + at.X), (int)(window.Y + at.Y));
        Assert.True(RunUntil(host, () => Vector2.Distance(host.Input.PointerPosition, at) < 1.5f), $"pointer at {host.Input.PointerPosition}");

        // Both reach the display before the window's next poll, as a touchpad's tap does.
        fake.Button(1, down: true);
        Thread.Sleep(1);
        fake.Button(1, down: false);
        Assert.True(RunUntil(host, () => clicks == 1), "the tap never reached the button");
        for (int i = 0; i < 5; i++)
        {
            host.RunFrame();
        }

        Assert.Equal(1, clicks);
        Assert.False(host.Input.PointerHeld);
    }

    private static SpriteWidget Picture(UIRoot root, string name, string sprite, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(root.SceneObject.World, name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var widget = obj.AddComponent<SpriteWidget>();
        widget.SpriteName = sprite;
        widget.Type = Engine.Rendering.SpriteDrawMode.Sliced;
        widget.SetDimensions(size.X, size.Y);
        return widget;
    }

    private static bool RunUntil(DesktopHost host, Func<bool> condition)
    {
        for (int i = 0; i < 60 && !condition(); i++)
        {
            host.RunFrame();
        }

        return condition();
    }

    private sealed class BackTaker : Component, IBackKeyHandler
    {
        public int Taken { get; private set; }

        public bool OnBackKey()
        {
            Taken++;
            return true;
        }
    }
}
