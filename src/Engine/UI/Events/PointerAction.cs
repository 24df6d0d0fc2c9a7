namespace Engine.UI;

public enum PointerAction
{
    /// <summary>The pointer moved (pressed or not).</summary>
    Move,

    /// <summary>A touch began or a mouse button went down.</summary>
    Down,

    /// <summary>The touch ended or the button came up.</summary>
    Up,

    /// <summary>The touch was taken away (the system claimed it): a release without a click.</summary>
    Cancel,

    /// <summary>The mouse wheel turned by <see cref="PointerEvent.Wheel"/> notches.</summary>
    Wheel,
}
