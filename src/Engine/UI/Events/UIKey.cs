namespace Engine.UI;

/// <summary>Keys a widget is sent (through <see cref="UIMessage.Key"/>), after the root has read the modifiers.</summary>
public enum UIKey
{
    /// <summary>The device's back key (Escape on the desktop).</summary>
    Back,

    /// <summary>Enter: submits a text input.</summary>
    Submit,

    /// <summary>Deletes the selection or the character before the caret of a text input.</summary>
    Backspace,

    /// <summary>Delete: the selection or the character after the caret.</summary>
    Delete,

    /// <summary>The caret a character left (to the selection's start when there is one).</summary>
    Left,

    /// <summary>The caret a character right (to the selection's end when there is one).</summary>
    Right,

    /// <summary>The caret to the start of the text.</summary>
    Home,

    /// <summary>The caret to the end of the text.</summary>
    End,

    /// <summary>Shift+Left: the selection grows or shrinks a character left.</summary>
    SelectLeft,

    /// <summary>Shift+Right.</summary>
    SelectRight,

    /// <summary>Shift+Home: selects to the start.</summary>
    SelectHome,

    /// <summary>Shift+End: selects to the end.</summary>
    SelectEnd,

    /// <summary>Ctrl+A: selects the whole text.</summary>
    SelectAll,

    /// <summary>Ctrl+C: the selection onto the clipboard.</summary>
    Copy,

    /// <summary>Ctrl+X: the selection onto the clipboard, and out of the text.</summary>
    Cut,

    /// <summary>Ctrl+V: the clipboard's text typed in place of the selection.</summary>
    Paste,
}
