/*
 * A recycled list cell that keeps a piece and lets EquipIcon draw it. UpdateData passes the cell
 * and its index to action_on_update, and SetData takes the piece to show.
 */
using Game.Account;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Equipment;

/// <summary>A piece in the disassembly deck; a tap on a shown piece hands it to the panel.</summary>
public sealed partial class DisassembleEquipItem : UIReuseScrollViewCell
{
    public EquipIcon cEquipIcon = new();
    public EquipData? cEquipData;
    public Action<DisassembleEquipItem, int>? action_on_update;
    public Action<EquipData>? action_onClick;

    private int _index = -1;

    public override int Index => _index;

    public void SetAction_OnUpdate(Action<DisassembleEquipItem, int> a) => action_on_update = a;

    public void SetAction_OnClick(Action<EquipData> a) => action_onClick = a;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(EquipData? data)
    {
        // Kept beside the icon because OnClick reads it; null empties the cell for taps too.
        cEquipData = data;
        cEquipIcon.SetData(data);
    }

    public void OnClick()
    {
        // An empty cell swallows the tap, so action_onClick takes a piece that is not null.
        if (cEquipData is { } item)
        {
            action_onClick?.Invoke(item);
        }
    }
}
