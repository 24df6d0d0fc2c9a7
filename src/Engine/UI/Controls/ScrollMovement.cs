namespace Engine.UI;

/// <summary>Along which axes a scroll view's content moves.</summary>
public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,

    /// <summary>Movement scaled per axis by <see cref="ScrollView.CustomMovement"/>.</summary>
    Custom,
}
