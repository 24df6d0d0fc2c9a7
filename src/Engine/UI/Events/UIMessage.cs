namespace Engine.UI;

/// <summary>
/// The messages a root sends by method name to the object under a pointer (or the selected object);
/// any component of that object with a method of that name receives it, none is required.
/// </summary>
public static class UIMessage
{
    /// <summary><c>OnHover(bool)</c>: the pointer came over the object (true) or left it (false).</summary>
    public const string Hover = "OnHover";

    /// <summary><c>OnPress(bool)</c>: pressed (true) and released or cancelled (false).</summary>
    public const string Press = "OnPress";

    /// <summary><c>OnClick()</c>: released over the object it was pressed on, without a drag or long press.</summary>
    public const string Click = "OnClick";

    /// <summary><c>OnDragStart()</c>: the pressed pointer moved past the drag threshold.</summary>
    public const string DragStart = "OnDragStart";

    /// <summary><c>OnDrag(Vector2)</c>: movement since the last drag message, in UI units.</summary>
    public const string Drag = "OnDrag";

    /// <summary><c>OnDragEnd()</c>: a drag ended by release or cancel.</summary>
    public const string DragEnd = "OnDragEnd";

    /// <summary><c>OnLongPress()</c>: held without dragging for the root's long-press time.</summary>
    public const string LongPress = "OnLongPress";

    /// <summary><c>OnScroll(float)</c>: the wheel turned over the object, in notches (positive away from the user).</summary>
    public const string Scroll = "OnScroll";

    /// <summary><c>OnSelect(bool)</c>: the object became the selected one (true) or stopped being it.</summary>
    public const string Select = "OnSelect";

    /// <summary><c>OnKey(UIKey)</c>: a key for the selected object.</summary>
    public const string Key = "OnKey";

    /// <summary><c>OnTextInput(string)</c>: typed text for the selected object.</summary>
    public const string TextInput = "OnTextInput";
}
