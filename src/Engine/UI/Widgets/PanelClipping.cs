namespace Engine.UI;

/// <summary>How a panel limits what its widgets draw.</summary>
public enum PanelClipping
{
    /// <summary>No clip region: the panel draws wherever its widgets are.</summary>
    None,

    /// <summary>Widgets are cut off sharply at the clip region.</summary>
    HardClip,

    /// <summary>Widgets fade out over the clip softness inside the region's edges.</summary>
    SoftClip,

    /// <summary>The region bounds scrolling and restricting but nothing is cut off.</summary>
    ConstrainButDontClip,
}
