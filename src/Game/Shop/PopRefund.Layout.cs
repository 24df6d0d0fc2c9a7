using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Shop;

public sealed partial class PopRefund
{
    /// <summary>Over the lobby's popups, under the purchase confirmation.</summary>
    public const int Depth = PopNewShopBuyItem.Depth - 10;

    public const int VisibleRows = 6;

    private const float W = 1000f, H = 600f;

    /// <summary>The left edge and width of each column: what was done, the goods converted, the old amount, the goods given, the new amount.</summary>
    public static readonly IReadOnlyList<(float X, float W)> Columns = [(-470f, 330f), (-130f, 170f), (50f, 130f), (190f, 170f), (370f, 100f)];

    /// <summary>The hidden list: the title, the column captions, the rows, the empty notice and close.</summary>
    internal static PopRefund Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopRefund)), Depth);
        var pop = top.AddComponent<PopRefund>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, W, H);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (H / 2f) - 30f, 56f, pop, nameof(OnClick_Close));

        var head = UiKit.Sprite(frame, "obj_head", "column_bg", 0f, 200f, W - 40f, 44f, 2).Transform; // the captions on its dark band
        pop.lb_language_category = Column(head, "lb_language_category", 0, 22f, Color.White);
        pop.lb_language_old_goods_type = Column(head, "lb_language_old_goods_type", 1, 22f, Color.White);
        pop.lb_language_old_goods_value = Column(head, "lb_language_old_goods_value", 2, 22f, Color.White);
        pop.lb_language_refund_goods_type = Column(head, "lb_language_refund_goods_type", 3, 22f, Color.White);
        pop.lb_language_refund_goods_value = Column(head, "lb_language_refund_goods_value", 4, 22f, Color.White);

        float listH = VisibleRows * SlotRefund.Height;
        pop.grid_refund = UiKit.ReuseList(frame, "scrollview_refund", 0f, -5f, SlotRefund.Width, listH, (int)SlotRefund.Width, (int)SlotRefund.Height, 1, ScrollMovement.Vertical, Depth + 1);
        pop.scrollview_refund = pop.grid_refund.m_ReuseScrollView;
        pop.obj_slot_refund = SlotRefund.Build(top.Transform).SceneObject;
        pop.obj_slot_refund.SetActive(false);
        var empty = UiKit.Object(frame, "obj_empty_refund", 0f, -5f);
        pop.obj_empty_refund = empty;
        pop.lb_language_empty_info = UiKit.Label(empty.Transform, "lb_language_empty_info", 0f, 0f, 700f, 40f, 24f, 3, UiKit.Ink);
        empty.SetActive(false);
        return pop;
    }

    /// <summary>A label of one column, left-aligned at its edge.</summary>
    internal static Label Column(Transform t, string name, int column, float size, Color color)
    {
        var (x, w) = Columns[column];
        var label = UiKit.Label(t, name, x + (w / 2f), 0f, w - 10f, size + 12f, size, 4, color);
        label.Alignment = HorizontalAlignment.Left;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    // A row of the list: a copy of the template, drawn by this popup.
    private SceneObject MakeCell()
    {
        if (obj_slot_refund is null)
        {
            return new SceneObject("empty");
        }

        var row = SceneObject.Instantiate(obj_slot_refund, grid_refund!.Transform);
        var cell = row.GetComponent<SlotRefund>()!;
        cell.SetAction_OnUpdate(OnUpdateRow);
        cells.Add(cell);
        return row;
    }
}
