namespace Engine.UI;

public enum TableDirection
{
    /// <summary>Rows go downwards from the table's position.</summary>
    Down,

    /// <summary>Rows go upwards from the table's position.</summary>
    Up,
}
