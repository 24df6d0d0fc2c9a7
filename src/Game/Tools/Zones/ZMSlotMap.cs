/*
 * Passes a recycled map cell's events to callbacks its owner sets: UpdateData reports the row
 * index, the owner answers with SetSlot, and OnClick reads the name back from the label, so the
 * label is the cell's state.
 */
using Engine.UI;
using Game.UI.Reuse;

namespace Game.Tools.Zones;

/// <summary>A map-list cell: the map's name; a tap hands the name to the previewer.</summary>
public sealed class ZMSlotMap : UIReuseScrollViewCell
{
    public Label? lb_mapName;
    public Action<int>? onUpdateSlot;
    public Action<string>? onClickSlot;

    public void OnUpdateSlot(Action<int> callback) => onUpdateSlot = callback;

    public void OnClickSlot(Action<string> callback) => onClickSlot = callback;

    public void SetSlot(string name)
    {
        if (lb_mapName is not null)
        {
            lb_mapName.Text = name;
        }
    }

    public override void UpdateData(IReuseCellData CellData) => onUpdateSlot?.Invoke(CellData.Index);

    public void OnClick() => onClickSlot?.Invoke(lb_mapName?.Text ?? string.Empty);
}
