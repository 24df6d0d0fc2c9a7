/*
 * Shows one refund record as a row of a reused list. UpdateData passes the cell and its row index
 * to the registered action, and SetData writes the record given to it into the labels, remembering
 * it to skip repeated work.
 */
using Engine.UI;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

/// <summary>One conversion of the list: its five texts as the server wrote them.</summary>
public sealed partial class SlotRefund : UIReuseScrollViewCell
{
    public Label? lb_contents, lb_target_goods, lb_old_goods_value, lb_refund_goods, lb_refund_value;
    public T_WEB_USER_GOODS_REFUND? refund_goods_data;
    public Action<SlotRefund, int>? action_on_update;

    public void SetAction_OnUpdate(Action<SlotRefund, int>? action) => action_on_update = action;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(T_WEB_USER_GOODS_REFUND? data)
    {
        if (data is null)
        {
            refund_goods_data = null;
            // Clearing also forgets the record, so handing the same one back later writes its
            // texts again.
            foreach (var label in new[] { lb_contents, lb_target_goods, lb_old_goods_value, lb_refund_goods, lb_refund_value })
            {
                UIText.Set(label, string.Empty);
            }

            return;
        }

        // Compares the reference, not the contents: a record changed in place and passed again
        // keeps its old texts on screen.
        if (ReferenceEquals(data, refund_goods_data))
        {
            return;
        }

        refund_goods_data = data;
        UIText.Set(lb_contents, data.content ?? string.Empty);
        UIText.Set(lb_target_goods, data.target_goods ?? string.Empty);
        UIText.Set(lb_old_goods_value, data.old_goods_value ?? string.Empty);
        UIText.Set(lb_refund_goods, data.refund_goods ?? string.Empty);
        UIText.Set(lb_refund_value, data.new_goods_value ?? string.Empty);
    }
}
