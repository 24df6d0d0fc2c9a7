namespace Engine.UI;

/// <summary>Keys the widget layer understands.</summary>
public enum UIKey
{
    /// <summary>The device's back key (Escape on the desktop).</summary>
    Back,

    /// <summary>Enter: submits a text input.</summary>
    Submit,

    /// <summary>Deletes the character before the caret of a text input.</summary>
    Backspace,
}
