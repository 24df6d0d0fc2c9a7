namespace Game.UI;

/// <summary>A single OK button.</summary>
public sealed partial class PopSubOk : PopSubBase
{
    public object? main;

    public void OnClickOk() => Close();
}
