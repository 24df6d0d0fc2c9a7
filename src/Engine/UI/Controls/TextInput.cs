using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A one-line text field shown through its label: a press selects it (the root then sends it the
/// typed text and keys), Enter submits, Backspace deletes. Typed characters are checked against
/// <see cref="Validation"/> and the custom <see cref="Validator"/>, and stop at the character
/// limit. The value is shown literally (markup escaped); while empty and not selected the
/// placeholder shows in its own colour. A caret follows the text while selected.
/// </summary>
public class TextInput : Component
{
    [ThreadStatic]
    private static TextInput? s_current;

    /// <summary>Shown after the text while the input is selected.</summary>
    public const string Caret = "|";

    private string _value = string.Empty;
    private bool _selected;
    private Color? _textColor;
    private int _limit;

    public Label? Label { get; set; }

    /// <summary>Shown while the value is empty and the input not selected.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public Color PlaceholderColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>Most characters the value holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set => _limit = Math.Max(0, value);
    }

    public InputValidation Validation { get; set; }

    /// <summary>Checks each typed character after <see cref="Validation"/>: (text so far, position, character) gives the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    /// <summary>Run when Enter is pressed while selected.</summary>
    public DelegateList Submitted { get; } = new();

    /// <summary>Run when the value changes.</summary>
    public DelegateList Changed { get; } = new();

    /// <summary>The input whose handlers are running.</summary>
    public static TextInput? Current => s_current;

    public bool IsSelected => _selected;

    /// <summary>The text; set from code it is taken as it is, only cut to the limit and to one line.</summary>
    public string Value
    {
        get => _value;
        set => SetValue(Sanitize(value), notify: true);
    }

    /// <summary>Gives the input the keyboard (true) or takes it away.</summary>
    public void Select(bool selected)
    {
        var root = SceneObject.GetComponentInParent<UIRoot>();
        if (root is null)
        {
            return;
        }

        if (selected)
        {
            root.Select(SceneObject);
        }
        else if (root.Selected == SceneObject)
        {
            root.Select(null);
        }
    }

    /// <summary>Types text as the keyboard would, character by character.</summary>
    public void Type(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var value = _value;
        foreach (char typed in text)
        {
            if (_limit > 0 && value.Length >= _limit)
            {
                break;
            }

            char c = Accept(value, value.Length, typed);
            if (c != '\0')
            {
                value += c;
            }
        }

        SetValue(value, notify: true);
    }

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected internal override void Start()
    {
        _textColor ??= Label?.Color;
        Show();
    }

    protected internal override void OnDisable()
    {
        if (_selected)
        {
            Select(false);
        }
    }

    private void OnSelect(bool selected)
    {
        _selected = selected;
        Show();
    }

    private void OnTextInput(string text)
    {
        if (_selected)
        {
            Type(text);
        }
    }

    private void OnKey(UIKey key)
    {
        if (!_selected)
        {
            return;
        }

        if (key == UIKey.Backspace && _value.Length > 0)
        {
            SetValue(_value[..^1], notify: true);
        }
        else if (key == UIKey.Submit)
        {
            Run(Submitted);
        }
    }

    private char Accept(string text, int position, char c)
    {
        if (char.IsControl(c) || char.IsSurrogate(c))
        {
            return '\0';
        }

        bool ok = Validation switch
        {
            InputValidation.Integer => char.IsAsciiDigit(c) || (c == '-' && position == 0),
            InputValidation.Float => char.IsAsciiDigit(c) || (c == '-' && position == 0) || (c == '.' && !text.Contains('.', StringComparison.Ordinal)),
            InputValidation.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            InputValidation.Name => char.IsLetter(c) || (c == ' ' && position > 0 && text[^1] != ' '),
            _ => true,
        };
        if (!ok)
        {
            return '\0';
        }

        return Validator is null ? c : Validator(text, position, c);
    }

    private string Sanitize(string? value)
    {
        var text = (value ?? string.Empty).Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
        return _limit > 0 && text.Length > _limit ? text[.._limit] : text;
    }

    private void SetValue(string value, bool notify)
    {
        if (value == _value)
        {
            return;
        }

        _value = value;
        Show();
        if (notify)
        {
            Run(Changed);
        }
    }

    private void Run(DelegateList handlers) => handlers.InvokeAs(this, ref s_current);

    private void Show()
    {
        if (Label is null)
        {
            return;
        }

        _textColor ??= Label.Color;
        if (_value.Length == 0 && !_selected)
        {
            Label.Text = Markup.Escape(Placeholder);
            Label.Color = PlaceholderColor;
            return;
        }

        Label.Text = Markup.Escape(_value) + (_selected ? Caret : string.Empty);
        Label.Color = _textColor.Value;
    }
}
