namespace Engine.UI;

/// <summary>What dragged content does after the drag.</summary>
public enum DragEffect
{
    /// <summary>It stops where it is let go, never beyond its bounds.</summary>
    None,

    /// <summary>It coasts on and slows down, never beyond its bounds.</summary>
    Momentum,

    /// <summary>It coasts on and may be pulled beyond its bounds, then springs back.</summary>
    MomentumAndSpring,
}
