/*
 * Holds one monster row in a recycled list cell: UpdateData reports the row index to the owner's
 * callback, SetSlot stores and shows the row, and OnClick hands the stored row on.
 */
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI.Reuse;

namespace Game.Tools.Zones;

/// <summary>A monster-list cell: id and name of a monster row. The previewer fills no list of them.</summary>
public sealed class ZMSlotMonster : UIReuseScrollViewCell
{
    public Label? lb_monID, lb_monName;
    public MonDB? monDB;
    public Action<int>? onUpdateSlot;
    public Action<MonDB?>? onClickSlot;

    public void OnUpdateSlot(Action<int> callback) => onUpdateSlot = callback;

    public void OnClickSlot(Action<MonDB?> callback) => onClickSlot = callback;

    public void SetSlot(MonDB? db)
    {
        // Stored even when null, so a tap on an emptied cell passes null and not the row it held
        // before.
        monDB = db;
        if (lb_monID is not null)
        {
            lb_monID.Text = db?.unit_id ?? string.Empty;
        }

        if (lb_monName is not null)
        {
            lb_monName.Text = db is null ? string.Empty : LanguageManager.Instance.GetLanguage(db.data_name);
        }
    }

    public override void UpdateData(IReuseCellData CellData) => onUpdateSlot?.Invoke(CellData.Index);

    public void OnClick() => onClickSlot?.Invoke(monDB);
}
