using Engine.Scene;

namespace Game.UI.Reuse;

/// <summary>
/// The base of every cell of a recycling list: the grid moves a cell to a row's place and, when the
/// row changes, hands it the row's record to draw. Cells are made once and reused for other rows.
/// </summary>
public abstract class UIReuseScrollViewCell : Component
{
    /// <summary>The row the cell stands for; no cell tracks it, so every cell answers 0.</summary>
    public virtual int Index => 0;

    /// <summary>Draws the row of this record (the cell reads <see cref="IReuseCellData.Index"/>).</summary>
    public abstract void UpdateData(IReuseCellData CellData);
}
