using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// The raw device state an input source writes each frame: where the pointer is, what is held, and
/// what happened during the frame. Held states carry over from frame to frame; presses, releases,
/// wheel and text are cleared before each read. Setting a state records the press or release it makes,
/// so a press and a release within one frame both count.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];

    /// <summary>Pointer position in window pixels, y downwards.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>The secondary (right) button: held, and pressed during this frame.</summary>
    public bool SecondaryDown { get; private set; }

    public bool SecondaryPressed { get; private set; }

    /// <summary>Sets the secondary button; <paramref name="pressedBetween"/> counts a press the backend saw since the last frame even when it is already let go.</summary>
    public void SetSecondaryDown(bool down, bool pressedBetween = false)
    {
        if ((down && !SecondaryDown) || pressedBetween)
        {
            SecondaryPressed = true;
        }

        SecondaryDown = down;
    }

    /// <summary>Wheel movement this frame; positive away from the user. It stands in for a two-finger pinch.</summary>
    public float Wheel { get; set; }

    /// <summary>Characters typed this frame.</summary>
    public StringBuilder Text { get; } = new();

    public void SetPointerDown(bool down)
    {
        if (down && !PointerDown)
        {
            PointerPressed = true;
        }
        else if (!down && PointerDown)
        {
            PointerReleased = true;
        }

        PointerDown = down;
    }

    public void SetKey(Key key, bool down)
    {
        int i = (int)key;
        if (key == Key.None || i < 0 || i >= KeyCount)
        {
            return;
        }

        if (down && !_down[i])
        {
            _pressed[i] = true;
        }
        else if (!down && _down[i])
        {
            _released[i] = true;
        }

        _down[i] = down;
    }

    public bool IsKeyDown(Key key) => Index(key) is int i && _down[i];

    public bool WasKeyPressed(Key key) => Index(key) is int i && _pressed[i];

    public bool WasKeyReleased(Key key) => Index(key) is int i && _released[i];

    internal bool AnyKeyPressed => Array.IndexOf(_pressed, true) >= 0;

    /// <summary>The pointer pressed, held or let go, the wheel turned, text typed, or a key pressed, held or let go.</summary>
    internal bool HasActivity => PointerDown || PointerPressed || PointerReleased || SecondaryDown || SecondaryPressed || Wheel != 0f || Text.Length > 0
        || Array.IndexOf(_down, true) >= 0 || AnyKeyPressed || Array.IndexOf(_released, true) >= 0;

    private static int? Index(Key key) => (int)key is int i && i > 0 && i < KeyCount ? i : null;

    internal void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        SecondaryPressed = false;
        Wheel = 0f;
        Text.Clear();
        Array.Clear(_pressed);
        Array.Clear(_released);
    }
}
