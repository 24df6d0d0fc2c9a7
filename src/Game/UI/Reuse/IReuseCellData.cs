namespace Game.UI.Reuse;

/// <summary>
/// A row record of a recycling list: only the row's place. Screens keep the row's data in their own
/// list in the same order and look it up by <see cref="Index"/>.
/// </summary>
public interface IReuseCellData
{
    /// <summary>The row's place in the list, written by the grid each time it lays the row out.</summary>
    int Index { get; set; }
}
