/*
 * Builds one row of the refund list and stores its five labels in the fields that SetData fills.
 * The labels start without a record; text arrives only through SetData.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

public sealed partial class SlotRefund
{
    public const float Width = 960f, Height = 56f;

    /// <summary>The row template hanging from its top-left corner: a plate and the five columns of <see cref="PopRefund.Columns"/>.</summary>
    internal static SlotRefund Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(SlotRefund));
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Width, Height);
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        var cell = top.AddComponent<SlotRefund>();
        // The root's origin is its top-left corner, so the plate's centre lies at (480, -28), and
        // the background and columns are placed from there.
        var plate = UiKit.Object(top.Transform, "plate", Width / 2f, -Height / 2f).Transform;
        UiKit.Sprite(plate, "bg", "slot_account", 0f, 0f, Width - 10f, Height - 6f, 2);
        // The third argument is the column's index; keep 0 to 4 in step with the order of
        // PopRefund.Columns, or values land under the wrong heading.
        cell.lb_contents = PopRefund.Column(plate, "lb_contents", 0, 20f, UiKit.Ink);
        cell.lb_target_goods = PopRefund.Column(plate, "lb_target_goods", 1, 20f, UiKit.Ink);
        cell.lb_old_goods_value = PopRefund.Column(plate, "lb_old_goods_value", 2, 20f, UiKit.Ink);
        cell.lb_refund_goods = PopRefund.Column(plate, "lb_refund_goods", 3, 20f, UiKit.Ink);
        cell.lb_refund_value = PopRefund.Column(plate, "lb_refund_value", 4, 20f, UiKit.Ink);
        return cell;
    }
}
