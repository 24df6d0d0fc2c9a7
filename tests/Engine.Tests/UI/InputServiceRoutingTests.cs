using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Input played through the engine's input service reaches the widgets, with nothing handed to the root by hand.</summary>
public sealed class InputServiceRoutingTests : IDisposable
{
    private readonly UIBed _ui = new();
    private readonly ScriptedInputSource _script = new();

    public InputServiceRoutingTests() => InputState.Of(_ui.Host.World).Source = _script;

    public void Dispose() => _ui.Dispose();

    private void Play()
    {
        while (!_script.IsIdle)
        {
            _ui.Host.Step();
        }

        _ui.Host.Step();
    }

    public static TheoryData<string, int, int> Gestures => new()
    {
        { "click", 1, 0 },                  // press on one frame, release on the next
        { "tap", 1, 0 },                    // press and release within one frame
        { "drag", 0, 1 },                   // moved past the drag threshold: a drag, not a click
        { "release elsewhere", 0, 1 },
        { "press again while held", 2, 0 }, // let go and pressed again within one frame, then released
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_through_the_scripted_source_clicks_the_button_or_not(string gesture, int clicks, int drags)
    {
        var face = _ui.Add<SpriteWidget>("OK", x: 100, y: 50, width: 200, height: 60);
        face.SpriteName = "btn_ok";
        var button = face.SceneObject.AddComponent<Button>();
        int clicked = 0;
        button.Clicked.Add(() => clicked++);
        var probe = face.SceneObject.AddComponent<Probe>();
        _ui.Host.Step();

        var centre = _ui.CenterOf(face);
        var outside = _ui.Screen(-400, -300);
        _ = gesture switch
        {
            "click" => _script.MoveTo(centre).Click(centre),
            "tap" => _script.Tap(centre),
            "drag" => _script.Drag(centre, centre + new Vector2(0, 60), frames: 4),
            "release elsewhere" => _script.Press(centre).MoveTo(outside).Release(),
            "press again while held" => _script.Press(centre).Then(f =>
            {
                f.SetPointerDown(false);
                f.SetPointerDown(true);
            }).Release(),
            _ => throw new ArgumentOutOfRangeException(nameof(gesture)),
        };
        Play();

        Assert.Equal(clicks, clicked);
        Assert.Equal(probe.Calls.Count(c => c == "press"), probe.Calls.Count(c => c == "release"));
        Assert.Equal(drags, probe.Calls.Count(c => c == "dragstart"));
    }

    [Fact]
    public void Typed_text_editing_keys_the_wheel_and_the_back_key_reach_their_takers()
    {
        var box = _ui.Add<SpriteWidget>("Name", y: 100, width: 300, height: 50);
        box.SpriteName = "input_box";
        var text = _ui.Add<Label>("Text", width: 280, height: 40, parent: box.Transform);
        var input = box.SceneObject.AddComponent<TextInput>();
        input.Label = text;
        string submitted = string.Empty;
        input.Submitted.Add(() => submitted = input.Value);

        var list = _ui.Add<Widget>("List", y: -150, width: 300, height: 200);
        var scrolled = list.SceneObject.AddComponent<Probe>();
        list.RaycastTarget = true;
        var back = new SceneObject("Screen", _ui.Root.Transform).AddComponent<BackTaker>();
        _ui.Host.Step();

        _script.Tap(_ui.CenterOf(box)).Type("Hero").PressKey(Key.Backspace).Type("o!").PressKey(Key.Enter)
            .MoveTo(_ui.CenterOf(list)).Scroll(2f).Back();
        Play();

        Assert.Equal("Hero!", submitted);
        Assert.Equal(["scroll 2"], scrolled.Calls);
        Assert.Equal(1, back.Taken);

        // The input gate holds back what the service delivers, as it does for events given by hand.
        _ui.Root.InputBlocked = static () => true;
        _script.Type("x").Back();
        Play();
        Assert.Equal("Hero!", input.Value);
        Assert.Equal(1, back.Taken);
    }

    /// <summary>A name typed and confirmed with a tap in one frame (a fast typist, a busy machine): the tap reads the whole name.</summary>
    [Fact]
    public void A_key_typed_in_the_frame_of_a_tap_reaches_the_field_before_the_tap()
    {
        var name = Field("Name", 100);
        var face = _ui.Add<SpriteWidget>("OK", y: -100, width: 200, height: 60);
        face.SpriteName = "btn_ok";
        string read = string.Empty;
        face.SceneObject.AddComponent<Button>().Clicked.Add(() => read = name.Value);
        _ui.Host.Step();

        var ok = _ui.CenterOf(face);
        _script.Tap(_ui.CenterOf(name.Label!.Transform.Parent!.SceneObject.GetComponent<Widget>()!)).Type("Teste").Then(f =>
        {
            f.Text.Append('r');
            f.PointerPosition = ok;
            f.SetPointerDown(true);
            f.SetPointerDown(false);
        });
        Play();

        Assert.Equal("Tester", read);
    }

    /// <summary>A person's short press in a window that runs the game four times as fast is a click, not a long press: a hold is timed in real time.</summary>
    [Fact]
    public void A_short_press_at_a_fast_forward_clicks_rather_than_long_presses()
    {
        var face = _ui.Add<SpriteWidget>("OK", width: 200, height: 60);
        face.SpriteName = "btn_ok";
        int clicked = 0;
        face.SceneObject.AddComponent<Button>().Clicked.Add(() => clicked++);
        var probe = face.SceneObject.AddComponent<Probe>();
        _ui.Host.World.Clock.FixedStep = HeadlessHost.DefaultFrameSeconds;
        _ui.Host.Step();

        // Held 40 steps of a sixtieth of game time each, a quarter of that in real time: 0.17 s of a person's press.
        _script.Press(_ui.CenterOf(face)).Wait(40).Release();
        while (!_script.IsIdle)
        {
            _ui.Host.Step(HeadlessHost.DefaultFrameSeconds / 4);
        }

        _ui.Host.Step(HeadlessHost.DefaultFrameSeconds / 4);
        Assert.Equal((1, 0), (clicked, probe.Calls.Count(c => c == "longpress")));
    }

    private TextInput Field(string name, float y)
    {
        var box = _ui.Add<SpriteWidget>(name, y: y, width: 300, height: 50);
        box.SpriteName = "input_box";
        var text = _ui.Add<Label>("Text", width: 280, height: 40, parent: box.Transform);
        var input = box.SceneObject.AddComponent<TextInput>();
        input.Label = text;
        return input;
    }

    private ScriptedInputSource Chord(Key modifier, Key key) => _script.KeyDown(modifier).PressKey(key).KeyUp(modifier);

    // The keys a desktop user edits with, through the input service: Ctrl+A then typing replaces all,
    // Home and Shift+End select, Ctrl+C and Ctrl+V copy into another field, Ctrl+X cuts.
    [Fact]
    public void Desktop_editing_keys_select_copy_cut_and_paste()
    {
        var name = Field("Name", 100);
        var other = Field("Other", -100);
        _ui.Host.Step();

        _script.Tap(_ui.CenterOf(name.Label!.Transform.Parent!.SceneObject.GetComponent<Widget>()!)).Type("Aria");
        Chord(Key.LeftControl, Key.A).Type("Selva");
        Play();
        Assert.Equal("Selva", name.Value);

        _script.PressKey(Key.Home).PressKey(Key.Right);
        Chord(Key.LeftShift, Key.End);
        Play();
        Assert.Equal("elva", name.SelectedText);
        Assert.Equal("S[296BDB]elva[-]" + TextInput.Caret, name.Label.Text); // the caret at the end it was moved to

        Chord(Key.RightControl, Key.C);
        _script.Tap(_ui.CenterOf(other.Label!.Transform.Parent!.SceneObject.GetComponent<Widget>()!)).Type("M");
        Chord(Key.LeftControl, Key.V);
        Play();
        Assert.Equal("Melva", other.Value);
        Assert.Equal("elva", TextClipboard.Of(_ui.Host.World).Text);

        Chord(Key.LeftShift, Key.Left);
        Chord(Key.LeftShift, Key.Left);
        Chord(Key.LeftControl, Key.X);
        _script.PressKey(Key.Home).PressKey(Key.Delete);
        Play();
        Assert.Equal("el", other.Value);
        Assert.Equal("va", TextClipboard.Of(_ui.Host.World).Text);
        Assert.Equal(TextInput.Caret + "el", other.Label.Text);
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
