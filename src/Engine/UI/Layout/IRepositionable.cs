namespace Engine.UI;

/// <summary>A layout component (grid, table) that places its children again in the layout step when asked to.</summary>
internal interface IRepositionable
{
    bool RepositionNow { get; }

    void Reposition();
}
