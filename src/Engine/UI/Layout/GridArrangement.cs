namespace Engine.UI;

public enum GridArrangement
{
    /// <summary>Fills rows left to right, then the next row below.</summary>
    Horizontal,

    /// <summary>Fills columns top to bottom, then the next column to the right.</summary>
    Vertical,
}
