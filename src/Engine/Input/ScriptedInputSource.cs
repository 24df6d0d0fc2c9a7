using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Input played from a script, one step per frame, for tests and tools: each call appends the frames it
/// needs (a click is a press frame and a release frame). When the script is used up, held states stay.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly Queue<Action<InputFrame>> _frames = new();

    /// <summary>The script has been played to its end.</summary>
    public bool IsIdle => _frames.Count == 0;

    public int FramesLeft => _frames.Count;

    public void Read(InputFrame frame)
    {
        if (_frames.TryDequeue(out var step))
        {
            step(frame);
        }
    }

    /// <summary>Appends one frame that writes the device state itself (for what the steps below do not say).</summary>
    public ScriptedInputSource Then(Action<InputFrame> step)
    {
        _frames.Enqueue(step);
        return this;
    }

    public ScriptedInputSource Wait(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Then(static _ => { });
        }

        return this;
    }

    public ScriptedInputSource MoveTo(Vector2 position) => Then(f => f.PointerPosition = position);

    public ScriptedInputSource Press(Vector2 position) => Then(f =>
    {
        f.PointerPosition = position;
        f.SetPointerDown(true);
    });

    public ScriptedInputSource Release() => Then(static f => f.SetPointerDown(false));

    /// <summary>Press on one frame, release on the next.</summary>
    public ScriptedInputSource Click(Vector2 position) => Press(position).Release();

    /// <summary>The secondary button pressed at a point and let go within one frame.</summary>
    public ScriptedInputSource SecondaryClick(Vector2 position) => Then(f =>
    {
        f.PointerPosition = position;
        f.SetSecondaryDown(false, pressedBetween: true);
    });

    /// <summary>Press and release within one frame.</summary>
    public ScriptedInputSource Tap(Vector2 position) => Then(f =>
    {
        f.PointerPosition = position;
        f.SetPointerDown(true);
        f.SetPointerDown(false);
    });

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release there.</summary>
    public ScriptedInputSource Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / frames);
            MoveTo(at);
        }

        return Release();
    }

    public ScriptedInputSource Scroll(float wheel) => Then(f => f.Wheel += wheel);

    public ScriptedInputSource KeyDown(Key key) => Then(f => f.SetKey(key, true));

    public ScriptedInputSource KeyUp(Key key) => Then(f => f.SetKey(key, false));

    /// <summary>Key down on one frame, up on the next.</summary>
    public ScriptedInputSource PressKey(Key key) => KeyDown(key).KeyUp(key);

    /// <summary>The back key (Escape).</summary>
    public ScriptedInputSource Back() => PressKey(Key.Escape);

    /// <summary>Types the text within one frame, as text-input events.</summary>
    public ScriptedInputSource Type(string text) => Then(f => f.Text.Append(text));
}
