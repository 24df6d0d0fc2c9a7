namespace Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle. Text wraps at the width in every mode.</summary>
public enum LabelOverflow
{
    /// <summary>The font shrinks, one size at a time, until the text fits.</summary>
    ShrinkContent,

    /// <summary>Lines that do not fit the height are left out.</summary>
    ClampContent,

    /// <summary>The height grows or shrinks to the text.</summary>
    ResizeHeight,
}
