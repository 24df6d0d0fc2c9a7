/*
 * Checks how scripted input becomes the per-frame state that game code reads. A test queues
 * actions on the script, which the constructor installs as the source, and Play() steps the host
 * until the script is used up, writing one line per frame. The expected arrays are therefore frame
 * by frame records, where a missing or extra frame shifts the lines after it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScriptedInputSource _script = new();

    public InputStateTests()
    {
        // Input is the property below, not the namespace of that name. The source is set before
        // any step, so the first frame already reads the script.
        Input.Source = _script;
    }

    public void Dispose() => _host.Dispose();

    private InputState Input => InputState.Of(_host.World);

    /// <summary>
    /// Steps first and observes afterwards, so each line shows the state during that frame. An
    /// observer may return null to leave a frame out.
    /// </summary>
    private List<string> Play(Func<InputState, string?> observe)
    {
        var seen = new List<string>();
        while (!_script.IsIdle)
        {
            _host.Step();
            if (observe(Input) is { } line)
            {
                seen.Add(line);
            }
        }

        return seen;
    }

    /// <summary>
    /// Click takes two frames, Wait and Tap one each, which makes the four lines. The position
    /// stays where the pointer last was, and a tap counts as a touch although it is no longer held.
    /// </summary>
    [Fact]
    public void A_click_presses_on_one_frame_and_releases_on_the_next_and_a_tap_does_both_in_one()
    {
        _script.Click(new Vector2(100, 50)).Wait().Tap(new Vector2(10, 20));

        var seen = Play(i => $"{i.PointerPressed} {i.PointerHeld} {i.PointerReleased} {i.PointerPosition} {i.TouchCount}");

        Assert.Equal(new[]
        {
            "True True False <100, 50> 1",
            "False False True <100, 50> 0",
            "False False False <100, 50> 0",
            "True False True <10, 20> 1",
        }, seen);
    }

    /// <summary>
    /// DragDelta is measured from the press point and PointerDelta from the previous frame: the
    /// move from (12, 0) to (30, 5) gives (30, 5) and (18, 5). Six pixels are not yet a drag,
    /// twelve are. The last DragDelta remains readable after the drag ends.
    /// </summary>
    [Fact]
    public void A_drag_starts_past_the_threshold_and_ends_the_frame_after_its_release()
    {
        _script.Press(new Vector2(0, 0)).MoveTo(new Vector2(6, 0)).MoveTo(new Vector2(12, 0)).MoveTo(new Vector2(30, 5)).Release().Wait();

        var seen = Play(i => $"{i.IsDragging} {i.DragDelta} {i.PointerDelta}");

        Assert.Equal(new[]
        {
            "False <0, 0> <0, 0>",
            "False <6, 0> <6, 0>",
            "True <12, 0> <6, 0>",
            "True <30, 5> <18, 5>",
            "True <30, 5> <0, 0>",
            "False <30, 5> <0, 0>",
        }, seen);
    }

    /// <summary>
    /// Back takes two frames, Escape down and up, so the script fills eight. Wheel and text last
    /// for one frame, while a held key stays true between its down and up frames.
    /// </summary>
    [Fact]
    public void Back_key_wheel_text_and_key_state_reach_the_frame()
    {
        _script.Back().Scroll(-2f).Type("guild 길드").KeyDown(Key.LeftShift).Wait(2).KeyUp(Key.LeftShift);

        var seen = Play(i => $"{i.BackPressed} {i.GetKey(Key.Escape)} {i.Wheel} '{i.Text}' {i.GetKeyDown(Key.LeftShift)} {i.GetKey(Key.LeftShift)} {i.GetKeyUp(Key.LeftShift)}");

        Assert.Equal(new[]
        {
            "True True 0 '' False False False",
            "False False 0 '' False False False",
            "False False -2 '' False False False",
            "False False 0 'guild 길드' False False False",
            "False False 0 '' True True False",
            "False False 0 '' False True False",
            "False False 0 '' False True False",
            "False False 0 '' False False True",
        }, seen);
    }

    private sealed class BackListener : Component
    {
        public int Backs;

        protected override void Update()
        {
            if (InputState.Current.BackPressed)
            {
                Backs++;
            }
        }
    }

    [Fact]
    public void Components_see_the_frames_input_in_their_update()
    {
        var listener = new SceneObject("popup").AddComponent<BackListener>();
        // Two presses in a row must count as two, which needs the key to come up between them.
        _script.Wait().Back().Back();

        _host.RunFor(0.2);

        Assert.Equal(2, listener.Backs);
    }
}
