/*
 * Builds the choice popup's fixed widgets and supplies the factory for its list cells. Build
 * leaves the list without cells; Init passes Func_CreateEquipSlot to the grid the first time
 * OpenUI runs with a box. Each cell then works through two delegates into the popup: one gives it
 * the candidate for its index, the other tells it whether that candidate is the chosen one.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;

namespace Game.Items.Choice;

public sealed partial class PopItemChoice
{
    public const int Columns = 5, VisibleRows = 2;

    /// <summary>The hidden popup: title, the chosen item and its description, the candidate list, get and close.</summary>
    internal static PopItemChoice Build(Transform parent, int depth)
    {
        var (pop, frame, title) = UiKit.Dialog<PopItemChoice>(parent, depth, 760f, 560f);
        pop.lb_title = title;
        pop.anim = pop.SceneObject.AddComponent<PopAnimCtrl>();
        UiKit.IconButton(frame, "btn_close", "btn_close", 340f, 250f, 48f, pop, nameof(OnClickClose));
        var chosen = UiKit.Object(frame, "ChoiceSlot", -330f, 200f);
        // The top-left pivot makes this square reach right and down from (-330, 200).
        var touch = chosen.AddComponent<Widget>();
        touch.SetDimensions(ItemSlotLayout.Size, ItemSlotLayout.Size);
        touch.Pivot = WidgetPivot.TopLeft;
        var slot = chosen.AddComponent<ReuseGenericItemSlot>();
        slot.BuildParts(chosen.Transform);
        pop.ChoiceSlot = slot;
        var desc = UiKit.Sprite(frame, "desc_back", "box_dark", 60f, 150f, 560f, 60f, 3);
        pop.lb_Desc = UiKit.Label(desc.Transform, "lb_Desc", 0f, 0f, 540f, 50f, 22f, 4, Color.White);
        pop.lb_Desc.Overflow = LabelOverflow.ShrinkContent;
        // The cell's own pitch sizes the view, so whole cells fit: 5 * 112 = 560 wide and 2 * 112
        // = 224 high. The 100 cells of Init make 20 rows, reached by vertical scrolling.
        int pitch = SlotItemChoice.Pitch;
        pop.grid_slot = UiKit.ReuseList(frame, "sview_slots", 0f, -50f, Columns * pitch, VisibleRows * pitch, pitch, pitch, Columns, ScrollMovement.Vertical, depth + 1);
        pop.lb_Btn_Get_text = UiKit.TextButton(frame, "btn_get", "btn_yes", 0f, -235f, 220f, pop, nameof(OnClickChoice));
        return pop;
    }

    // A list cell: its candidate's drawing and the list's update and chosen tests.
    private SceneObject Func_CreateEquipSlot()
    {
        var cell = SlotItemChoice.Build(depth: 0);
        // Both delegates are set before the grid receives the cell. Without the first an update
        // would draw nothing, and without the second the chosen mark would stay off.
        cell.SetActionOnUpdate(OnUpdateInventorySlot);
        cell.SetFuncIsSelected(IsSelectedInventorySlot);
        cells.Add(cell);
        return cell.SceneObject;
    }
}
