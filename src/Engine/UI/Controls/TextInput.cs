using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// A one-line text field shown through its label: a press selects it (the root then sends it the
/// typed text and keys), Enter submits. It edits as a desktop field does: a caret the arrow keys,
/// Home and End move, Shift with them selecting, Ctrl+A selecting all, Backspace and Delete, and
/// Ctrl+C, X and V through the world's <see cref="TextClipboard"/>; typing or pasting replaces the
/// selection. Typed characters are checked against <see cref="Validation"/> and the custom
/// <see cref="Validator"/>, and stop at the character limit. The value is shown literally (markup
/// escaped); while empty and not selected the placeholder shows in its own colour. While selected the
/// caret stands at its place and the selected text is drawn in <see cref="SelectionColor"/>.
/// </summary>
public class TextInput : Component
{
    [ThreadStatic]
    private static TextInput? s_current;

    /// <summary>Shown after the text while the input is selected.</summary>
    public const string Caret = "|";

    private string _value = string.Empty;
    private bool _selected;
    private int _caret;
    private int _anchor;
    private Color? _textColor;
    private int _limit;

    public Label? Label { get; set; }

    /// <summary>Shown while the value is empty and the input not selected.</summary>
    public string Placeholder { get; set; } = string.Empty;

    public Color PlaceholderColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>The colour of the selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.16f, 0.42f, 0.86f);

    /// <summary>Where the caret stands: characters before it.</summary>
    public int CaretPosition => _caret;

    /// <summary>The selected text; empty when nothing is selected.</summary>
    public string SelectedText => _value.Substring(SelectionStart, SelectionEnd - SelectionStart);

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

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

    /// <summary>The text; set from code it is taken as it is, only cut to the limit and to one line. The caret goes to its end.</summary>
    public string Value
    {
        get => _value;
        set
        {
            string text = Sanitize(value);
            _caret = _anchor = text.Length;
            if (!SetValue(text, notify: true))
            {
                Show();
            }
        }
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

    /// <summary>Types text as the keyboard would, character by character, at the caret in place of the selection.</summary>
    public void Type(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        int at = SelectionStart;
        var value = new System.Text.StringBuilder(_value.Remove(at, SelectionEnd - at));
        foreach (char typed in text)
        {
            if (_limit > 0 && value.Length >= _limit)
            {
                break;
            }

            char c = Accept(value.ToString(), at, typed);
            if (c != '\0')
            {
                value.Insert(at++, c);
            }
        }

        Edit(value.ToString(), at);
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
        _caret = _anchor = _value.Length;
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

        int length = _value.Length;
        switch (key)
        {
            case UIKey.Submit:
                Run(Submitted);
                break;
            case UIKey.Backspace when _caret != _anchor:
            case UIKey.Delete when _caret != _anchor:
            case UIKey.Cut when _caret != _anchor:
                if (key == UIKey.Cut)
                {
                    Clipboard.Text = SelectedText;
                }

                Edit(_value.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
                break;
            case UIKey.Backspace when _caret > 0:
                Edit(_value.Remove(_caret - 1, 1), _caret - 1);
                break;
            case UIKey.Delete when _caret < length:
                Edit(_value.Remove(_caret, 1), _caret);
                break;
            case UIKey.Left:
                MoveCaret(_caret != _anchor ? SelectionStart : _caret - 1, extend: false);
                break;
            case UIKey.Right:
                MoveCaret(_caret != _anchor ? SelectionEnd : _caret + 1, extend: false);
                break;
            case UIKey.Home:
                MoveCaret(0, extend: false);
                break;
            case UIKey.End:
                MoveCaret(length, extend: false);
                break;
            case UIKey.SelectLeft:
                MoveCaret(_caret - 1, extend: true);
                break;
            case UIKey.SelectRight:
                MoveCaret(_caret + 1, extend: true);
                break;
            case UIKey.SelectHome:
                MoveCaret(0, extend: true);
                break;
            case UIKey.SelectEnd:
                MoveCaret(length, extend: true);
                break;
            case UIKey.SelectAll:
                _anchor = 0;
                MoveCaret(length, extend: true);
                break;
            case UIKey.Copy when _caret != _anchor:
                Clipboard.Text = SelectedText;
                break;
            case UIKey.Paste:
                Type(Clipboard.Text.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal));
                break;
        }
    }

    private TextClipboard Clipboard => TextClipboard.Of(SceneObject.World);

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _value.Length);
        if (!extend)
        {
            _anchor = _caret;
        }

        Show();
    }

    // A new value with the caret at its place and nothing selected.
    private void Edit(string value, int caret)
    {
        _caret = _anchor = Math.Clamp(caret, 0, value.Length);
        if (!SetValue(value, notify: true))
        {
            Show();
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
            InputValidation.Name => char.IsLetter(c) || (c == ' ' && position > 0 && text[position - 1] != ' ' && (position == text.Length || text[position] != ' ')),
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

    // False when the value was already this one.
    private bool SetValue(string value, bool notify)
    {
        if (value == _value)
        {
            return false;
        }

        _value = value;
        _caret = Math.Min(_caret, value.Length);
        _anchor = Math.Min(_anchor, value.Length);
        Show();
        if (notify)
        {
            Run(Changed);
        }

        return true;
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

        Label.Text = _selected ? Shown() : Markup.Escape(_value);
        Label.Color = _textColor.Value;
    }

    // The text with the caret at its place and the selection in its colour.
    private string Shown()
    {
        int start = SelectionStart, end = SelectionEnd;
        if (start == end)
        {
            return _caret == _value.Length
                ? Markup.Escape(_value) + Caret
                : Markup.Escape(_value[.._caret]) + Caret + Markup.Escape(_value[_caret..]);
        }

        var c = SelectionColor;
        string open = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}]");
        string selected = open + Markup.Escape(_value[start..end]) + "[-]";
        return Markup.Escape(_value[..start]) + (_caret == start ? Caret + selected : selected + Caret) + Markup.Escape(_value[end..]);
    }

    private static int Byte(float unit) => (int)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
