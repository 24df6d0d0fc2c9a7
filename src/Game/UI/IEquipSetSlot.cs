namespace Game.UI;

/// <summary>One bonus row of an equipment set panel, filled from the set's option tables.</summary>
public interface IEquipSetSlot
{
    /// <summary>Shows row <paramref name="row"/> of the set's options, lit when <paramref name="active"/>; with <paramref name="max"/> the values are a range from <paramref name="values"/>.</summary>
    void SetData(bool active, int row, int[,] types, string[,] values, string[,]? max);
}
