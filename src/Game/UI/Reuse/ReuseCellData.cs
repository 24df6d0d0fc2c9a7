namespace Game.UI.Reuse;

/// <summary>The plain row record screens add once per row; the grid fills in <see cref="Index"/>.</summary>
public class ReuseCellData : IReuseCellData
{
    public int Index { get; set; }
}
