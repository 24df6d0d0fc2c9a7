using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// The window's mouse and keyboard as the engine's input source, as Raylib polled them at the end of
/// the last frame: the mouse is the one touch (left button) in window pixels, the wheel, typed
/// characters, and the keys the engine names. Key presses come from Raylib's queue, so a key pressed
/// and released between two frames still counts; a held editing key repeats as fresh presses.
/// Raylib keeps only the mouse buttons' state, so the left button's presses and releases are taken
/// from the X display's own reports (<see cref="X11RawButtons"/>) where it gives them: a click
/// shorter than one frame (a touchpad's tap) is a press and a release of the next frame.
/// Right after each poll of the window the host should <see cref="Gather"/> what came (also to know
/// whether to draw again); what it gathered is read with the next frame. Raylib keeps 16 typed
/// characters a poll; where the X display tells the window's key presses (<see cref="X11TypedKeys"/>),
/// a poll that filled that queue takes its characters from there, so a burst of typing loses none.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private readonly X11RawButtons? _rawButtons = X11RawButtons.TryOpen();
    private readonly List<bool> _buttonReports = new();
    private readonly PointerButtonMerge _button = new();
    private readonly List<int> _chars = new();
    private readonly List<int> _polled = new();
    private readonly List<int> _typed = new();
    private X11TypedKeys? _typedKeys;
    private bool _typedKeysTried;
    private int _typedBeforePoll;
    private readonly List<KeyboardKey> _presses = new();
    private float _wheel;
    private System.Numerics.Vector2 _pointer;
    private static readonly (KeyboardKey Raylib, Key Key)[] s_keys = BuildKeys();

    private static readonly Key[] s_repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Tab];

    /// <summary>
    /// Takes what Raylib queued since it last polled the window (typed characters, key presses, the
    /// wheel) into this source, so nothing is lost before the next frame reads it, and answers
    /// whether the player did anything: those, a mouse button or key held, or the pointer moved.
    /// </summary>
    public bool Gather()
    {
        // Right after the window's poll, so the reports match the pointer position that poll read.
        bool any = _rawButtons?.Drain(_buttonReports) ?? false;
        return GatherQueues() | any;
    }

    /// <summary>
    /// Right before each poll of the window: takes the display's key presses that came so far, which
    /// that poll will see too, to put back what Raylib's queue drops from them.
    /// </summary>
    public void BeforePoll()
    {
        if (!_typedKeysTried)
        {
            _typedKeysTried = true; // the window exists by its first poll
            _typedKeys = X11TypedKeys.TryOpen();
        }

        _typedKeys?.Drain(_typed);
        _typedBeforePoll = _typed.Count;
    }

    private bool GatherQueues()
    {
        _polled.Clear();
        for (int ch = RL.GetCharPressed(); ch != 0; ch = RL.GetCharPressed())
        {
            _polled.Add(ch);
        }

        bool any = _polled.Count > 0;
        TakeTyped();

        for (int key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            _presses.Add((KeyboardKey)key);
            any = true;
        }

        float wheel = RL.GetMouseWheelMove();
        _wheel += wheel;
        any |= wheel != 0f || RL.GetMousePosition() != _pointer
            || RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonDown(MouseButton.Right) || RL.IsMouseButtonDown(MouseButton.Middle);
        foreach (var (raylib, _) in s_keys)
        {
            any |= RL.IsKeyDown(raylib);
        }

        return any;
    }

    // Raylib's characters of the last poll, or, when they filled its queue and begin as the display's
    // presses before that poll did, those presses (Raylib dropped the rest of them). Characters that
    // differ from the presses (an input method composing) are Raylib's alone: the presses are let go.
    private void TakeTyped()
    {
        int seen = _typedBeforePoll;
        _typedBeforePoll = 0; // only the first gathering after a poll answers for it
        if (_typedKeys is null)
        {
            _chars.AddRange(_polled);
            return;
        }

        bool agree = _polled.Count <= _typed.Count;
        for (int i = 0; agree && i < _polled.Count; i++)
        {
            agree = _polled[i] == _typed[i];
        }

        if (!agree)
        {
            _chars.AddRange(_polled);
            _typed.Clear();
            return;
        }

        int take = _polled.Count >= RaylibCharQueue && seen > _polled.Count ? seen : _polled.Count;
        _chars.AddRange(_typed.GetRange(0, take));
        _typed.RemoveRange(0, Math.Max(take, seen));
    }

    // How many typed characters Raylib keeps from one poll of the window.
    private const int RaylibCharQueue = 16;

    public void Read(InputFrame frame)
    {
        GatherQueues();
        frame.PointerPosition = _pointer = RL.GetMousePosition();
        _button.Apply(frame, _buttonReports, RL.IsMouseButtonDown(MouseButton.Left), _rawButtons is not null, RL.IsCursorOnScreen());
        frame.SetSecondaryDown(RL.IsMouseButtonDown(MouseButton.Right), RL.IsMouseButtonPressed(MouseButton.Right));
        frame.Wheel += _wheel;
        _wheel = 0f;
        foreach (int ch in _chars)
        {
            if (ch >= 0x20 && System.Text.Rune.IsValid(ch))
            {
                frame.Text.Append(char.ConvertFromUtf32(ch));
            }
        }

        _chars.Clear();
        foreach (var pressed in _presses)
        {
            var key = KeyOf(pressed);
            if (frame.IsKeyDown(key))
            {
                frame.SetKey(key, false); // pressed again before the last press was seen to end
            }

            frame.SetKey(key, true);
        }

        _presses.Clear();
        foreach (var (raylib, key) in s_keys)
        {
            if (RL.IsKeyPressedRepeat(raylib) && Array.IndexOf(s_repeating, key) >= 0)
            {
                frame.SetKey(key, false);
                frame.SetKey(key, true);
            }
        }

        // What is held now; a key pressed and let go since the last frame has been recorded above.
        foreach (var (raylib, key) in s_keys)
        {
            if (!RL.IsKeyDown(raylib) && (raylib != KeyboardKey.Enter || !RL.IsKeyDown(KeyboardKey.KpEnter)))
            {
                frame.SetKey(key, false);
            }
        }
    }

    public void Dispose()
    {
        _rawButtons?.Dispose();
        _typedKeys?.Dispose();
    }

    private static Key KeyOf(KeyboardKey raylib)
    {
        if (raylib == KeyboardKey.KpEnter)
        {
            return Key.Enter;
        }

        foreach (var (r, key) in s_keys)
        {
            if (r == raylib)
            {
                return key;
            }
        }

        return Key.None;
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        };
        for (int i = 0; i < 26; i++)
        {
            keys.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            keys.Add((KeyboardKey.Zero + i, Key.D0 + i));
        }

        for (int i = 0; i < 12; i++)
        {
            keys.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        return keys.ToArray();
    }
}
