using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI.Immediate;

/// <summary>
/// An immediate-mode layer over a widget root: its clients call <see cref="Button"/> and
/// <see cref="Label"/> with rectangles in screen pixels each frame. After Update the clients are
/// called once for the frame's click (a press and release inside one button), then again in the
/// Draw stage, after the root, to draw through the root's renderer. Nothing is kept between
/// frames but the clients; a frame allocates nothing.
/// </summary>
public sealed class ScreenGui : Component
{
    private readonly List<IScreenGuiClient> _clients = new();
    private IScreenGuiClient[] _pass = new IScreenGuiClient[8];
    private Action? _drawHook;
    private Action? _eventHook;
    private IRenderer? _renderer;
    private bool _drawing;
    private bool _released;
    private bool _releaseTaken;
    private UIRoot? _root;

    /// <summary>The font size of buttons and labels, in pixels; a client may change it before its controls.</summary>
    public float FontSize { get; set; } = 20f;

    public Color ButtonColor { get; set; } = new(0.22f, 0.24f, 0.3f);

    public Color ButtonEdge { get; set; } = new(0.62f, 0.66f, 0.75f);

    public Color TextColor { get; set; } = Color.White;

    /// <summary>The screen's size in pixels: the root's, else the size set here.</summary>
    public Vector2 ScreenSize
    {
        get => _root is { ScreenSize: { X: > 0 } size } ? size : _size;
        set => _size = value;
    }

    private Vector2 _size = new(1280f, 720f);

    public float ScreenWidth => ScreenSize.X;

    /// <summary>
    /// While true (a modal dialog of the root is open) the layer neither draws nor takes clicks: its
    /// controls are drawn after the root and would stand over the dialog.
    /// </summary>
    public Func<bool>? Paused { get; set; }

    public float ScreenHeight => ScreenSize.Y;

    public void Add(IScreenGuiClient client)
    {
        if (!_clients.Contains(client))
        {
            _clients.Add(client);
        }
    }

    public void Remove(IScreenGuiClient client) => _clients.Remove(client);

    /// <summary>A button: true in the click pass when the pointer was pressed and released inside it this frame.</summary>
    public bool Button(Rect rect, string text)
    {
        if (_drawing)
        {
            _renderer!.FillRect(rect, ButtonColor, 6f);
            _renderer.StrokeRect(rect, ButtonEdge, 2f, 6f);
            Text(rect, text, centered: true);
            return false;
        }

        var input = InputState.Of(SceneObject.World);
        if (_released && rect.Contains(input.PointerPosition) && rect.Contains(input.PressPosition))
        {
            _released = false; // one button takes the click
            return true;
        }

        return false;
    }

    public void Label(Rect rect, string text)
    {
        if (_drawing)
        {
            Text(rect, text, centered: false);
        }
    }

    protected internal override void Awake() => _root = SceneObject.GetComponent<UIRoot>();

    protected internal override void OnEnable()
    {
        _drawHook ??= Draw;
        _eventHook ??= Events;
        SceneObject.World.AddStageHook(FrameStage.Tweens, _eventHook);
        SceneObject.World.AddStageHook(FrameStage.Draw, _drawHook);
    }

    protected internal override void OnDisable()
    {
        SceneObject.World.RemoveStageHook(FrameStage.Tweens, _eventHook!);
        SceneObject.World.RemoveStageHook(FrameStage.Draw, _drawHook!);
    }

    private void Events()
    {
        // A window may step the world more than once on one reading of the input: the release counts once.
        bool released = InputState.Of(SceneObject.World).PointerReleased;
        _released = released && !_releaseTaken;
        _releaseTaken = released;
        _drawing = false;
        Pass();
        _released = false;
    }

    private void Draw()
    {
        if (_root?.Renderer is not { } renderer)
        {
            return;
        }

        _renderer = renderer;
        _drawing = true;
        Pass();
        _drawing = false;
        _renderer = null;
    }

    // Over a copy: a click may show or hide clients.
    private void Pass()
    {
        int n = _clients.Count;
        if (_pass.Length < n)
        {
            _pass = new IScreenGuiClient[n * 2];
        }

        if (Paused?.Invoke() == true)
        {
            return;
        }

        _clients.CopyTo(_pass);
        float size = FontSize;
        for (int i = 0; i < n; i++)
        {
            if (_pass[i] is not Component { IsActiveAndEnabled: false })
            {
                _pass[i].OnGui(this);
            }

            _pass[i] = null!;
        }

        FontSize = size;
    }

    private void Text(Rect rect, string text, bool centered)
    {
        float width = 0f;
        var font = _root!.Fonts.Default;
        foreach (char c in text)
        {
            width += font.Advance(c, FontSize);
        }

        float height = font.LineHeight(FontSize);
        var at = centered
            ? new Vector2(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f))
            : new Vector2(rect.X + 4f, rect.Y + 4f);
        _renderer!.DrawText(new TextDraw { Text = text, Size = FontSize, Position = at, Color = TextColor });
    }
}
