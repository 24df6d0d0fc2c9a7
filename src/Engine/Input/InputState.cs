using System.Numerics;
using Engine.Hosting;

namespace Engine.Input;

/// <summary>
/// The input of one world for the current frame, read from its source at the input stage, before any
/// component runs: touch as the mouse (press, release, position, drag), the wheel as the two-finger
/// stand-in, the back key, text typed and key state. Without a source nothing is pressed.
/// </summary>
public sealed class InputState : IMoving
{
    private readonly InputFrame _frame = new();
    private bool _wasDown;

    private InputState(World world)
    {
        world.AddStageHook(FrameStage.Input, Update);
    }

    public static InputState Of(World world) => world.GetService(static w => new InputState(w));

    public static InputState Current => Of(World.Current);

    public IInputSource? Source { get; set; }

    /// <summary>Pixels the pointer must move from its press before the press counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Pointer position in window pixels, y downwards.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld => _frame.PointerDown;

    /// <summary>The pointer went down this frame (touch began).</summary>
    public bool PointerPressed => _frame.PointerPressed;

    /// <summary>The pointer went up this frame (touch ended).</summary>
    public bool PointerReleased => _frame.PointerReleased;

    /// <summary>The secondary (right) button went down this frame.</summary>
    public bool SecondaryPressed => _frame.SecondaryPressed;

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Movement since the press.</summary>
    public Vector2 DragDelta => PointerPosition - PressPosition;

    /// <summary>The press has moved past the drag threshold; still true on the frame it is released.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Touches down: 1 while the pointer is held (or was pressed this frame), else 0.</summary>
    public int TouchCount => _frame.PointerDown || _frame.PointerPressed ? 1 : 0;

    /// <summary>Wheel movement this frame, standing in for a two-finger pinch (positive spreads).</summary>
    public float Wheel => _frame.Wheel;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => _frame.WasKeyPressed(Key.Escape);

    /// <summary>Characters typed this frame.</summary>
    public string Text { get; private set; } = string.Empty;

    public bool AnyKeyDown => _frame.AnyKeyPressed;

    /// <summary>Anything of the player this frame: the pointer moved, pressed, held or let go, the wheel, text or a key.</summary>
    public bool IsMoving => PointerDelta != Vector2.Zero || IsDragging || _frame.HasActivity;

    public bool GetKey(Key key) => _frame.IsKeyDown(key);

    public bool GetKeyDown(Key key) => _frame.WasKeyPressed(key);

    public bool GetKeyUp(Key key) => _frame.WasKeyReleased(key);

    private void Update()
    {
        if (IsDragging && !_wasDown)
        {
            IsDragging = false; // the frame after a drag's release
        }

        var before = PointerPosition;
        _frame.BeginFrame();
        Source?.Read(_frame);

        PointerPosition = _frame.PointerPosition;
        PointerDelta = PointerPosition - before;
        Text = _frame.Text.Length > 0 ? _frame.Text.ToString() : string.Empty;
        if (_frame.PointerPressed)
        {
            PressPosition = PointerPosition;
            IsDragging = false;
        }

        if ((_frame.PointerDown || _frame.PointerReleased) && !IsDragging && Vector2.Distance(PointerPosition, PressPosition) >= DragThreshold)
        {
            IsDragging = true;
        }

        _wasDown = _frame.PointerDown;
    }
}
