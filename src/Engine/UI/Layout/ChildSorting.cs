namespace Engine.UI;

/// <summary>The order in which a grid or table places its children.</summary>
public enum ChildSorting
{
    /// <summary>Child order.</summary>
    None,

    /// <summary>By name, ordinal.</summary>
    Alphabetic,

    /// <summary>By current x, left first.</summary>
    Horizontal,

    /// <summary>By current y, top first.</summary>
    Vertical,

    /// <summary>By the layout's own comparison.</summary>
    Custom,
}
