using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A clickable widget: runs its <see cref="Clicked"/> handlers on a click and tints its target
/// widget with the colour of its state (normal, hover, pressed, disabled). While
/// <see cref="IsEnabled"/> is off it shows the disabled colour, still takes touches (so they do
/// not fall through to what lies below) and ignores clicks. A colour its owner writes straight to the
/// target (a tab row lighting the shown tab) becomes the normal colour, so the state tints never put
/// the old one back.
/// </summary>
public class Button : Component
{
    [ThreadStatic]
    private static Button? s_current;

    private bool _enabled = true;
    private bool _hovered;
    private bool _pressed;
    private Color? _normal;
    private Color? _written;

    /// <summary>The widget that takes the state colours; the first widget of this object when not set.</summary>
    public Widget? Target { get; set; }

    /// <summary>The colour of the normal state; taken from the target when the button starts, unless set.</summary>
    public Color NormalColor
    {
        get => _normal ?? Target?.Color ?? Color.White;
        set
        {
            _normal = value;
            _written = null;
            ApplyState();
        }
    }

    /// <summary>Hover colour; by default the normal colour a little darker.</summary>
    public Color? HoverColor { get; set; }

    /// <summary>Pressed colour; by default the normal colour darker still.</summary>
    public Color? PressedColor { get; set; }

    /// <summary>Disabled colour; by default the normal colour greyed and dimmed.</summary>
    public Color? DisabledColor { get; set; }

    /// <summary>The clickable flag.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            ApplyState();
        }
    }

    public DelegateList Clicked { get; } = new();

    /// <summary>The button whose click handlers are running.</summary>
    public static Button? Current => s_current;

    public ButtonState State => !_enabled ? ButtonState.Disabled : _pressed ? ButtonState.Pressed : _hovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>Runs the click handlers as a click would (nothing while disabled).</summary>
    public void Click()
    {
        if (!_enabled || !IsActiveAndEnabled)
        {
            return;
        }

        Clicked.InvokeAs(this, ref s_current);
    }

    protected internal override void Awake()
    {
        Target ??= SceneObject.GetComponent<Widget>();
        Widget.MakeRaycastTarget(SceneObject);
    }

    protected internal override void Start()
    {
        _normal ??= Target?.Color;
        ApplyState();
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        ApplyState();
    }

    private void OnClick() => Click();

    private void OnHover(bool over)
    {
        _hovered = over;
        ApplyState();
    }

    private void OnPress(bool pressed)
    {
        _pressed = pressed;
        ApplyState();
    }

    private void ApplyState()
    {
        if (Target is null || _normal is null)
        {
            return;
        }

        if (_written is { } written && Target.Color != written)
        {
            // Someone else coloured the target since the last tint: that is the colour it now stands in.
            _normal = Target.Color;
        }

        var normal = _normal.Value;
        _written = Target.Color = State switch
        {
            ButtonState.Hover => HoverColor ?? Shade(normal, 0.9f),
            ButtonState.Pressed => PressedColor ?? Shade(normal, 0.72f),
            ButtonState.Disabled => DisabledColor ?? Greyed(normal),
            _ => normal,
        };
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static Color Greyed(Color c)
    {
        float l = ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) * 0.6f;
        return new Color(l, l, l, c.A);
    }
}
