/*
 * Builds one cell of the choice list, with positions measured from its top-left corner, so x grows
 * to the right and y is negative downwards. A press on the frame goes to OnClick, which passes the
 * cell's candidate name to the popup. The item and the mark stay blank until the list's update
 * reaches SetData.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Items.Choice;

public sealed partial class SlotItemChoice
{
    /// <summary>The list's pitch: a slot and its gap.</summary>
    public const int Pitch = 112;

    /// <summary>A cell hanging from its top-left corner: the frame to press, the item's widgets and the chosen mark.</summary>
    internal static SlotItemChoice Build(int depth)
    {
        var top = new SceneObject(nameof(SlotItemChoice));
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Pitch, Pitch);
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        var cell = top.AddComponent<SlotItemChoice>();
        // Half of 112 is 56, so the frame's middle lies at (56, -56).
        float c = Pitch / 2f;
        var frame = UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, ItemSlotLayout.Size, ItemSlotLayout.Size, depth);
        UiKit.OnClick(frame, cell, nameof(OnClick));
        // The frame takes the press itself, so it carries the drag component too, for drags that
        // begin on it.
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        // Half of the space left over by the slot goes on each side, which centres parts that hang
        // from a top-left corner.
        var item = UiKit.Object(top.Transform, "slot", (Pitch - ItemSlotLayout.Size) / 2f, -(Pitch - ItemSlotLayout.Size) / 2f);
        var slot = item.AddComponent<ReuseGenericItemSlot>();
        slot.BuildParts(item.Transform);
        cell.slot = slot;
        // Depth + 8 leaves room for the item's widgets beneath the mark.
        cell.obj_check = UiKit.Sprite(top.Transform, "obj_check", "icon_check", Pitch - 24f, -24f, 30f, 30f, depth + 8, SpriteDrawMode.Simple).SceneObject;
        cell.obj_check.SetActive(false);
        return cell;
    }
}
