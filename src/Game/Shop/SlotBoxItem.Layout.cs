using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Shop;

public sealed partial class SlotBoxItem
{
    /// <summary>The pitch of the grid: a slot and its gap.</summary>
    public const int Pitch = 108;

    /// <summary>One cell hanging from its top-left corner: the slot frame to press, the item slot's widgets, the lock overlay and the equipment lock mark.</summary>
    internal static SlotBoxItem Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(ItemSlotLayout.Size, ItemSlotLayout.Size);
        touch.Pivot = WidgetPivot.TopLeft;
        var cell = top.AddComponent<SlotBoxItem>();
        float c = ItemSlotLayout.Size / 2f;
        var frame = UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, ItemSlotLayout.Size, ItemSlotLayout.Size, 0); // under the slot's pictures
        UiKit.OnClick(frame, cell, nameof(OnClick));
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        cell.BuildParts(top.Transform);
        var locked = UiKit.Sprite(top.Transform, "obj_locked", "slot_account", c, -c, ItemSlotLayout.Size, ItemSlotLayout.Size, 8);
        locked.Color = new Color(0f, 0f, 0f, 0.6f);
        UiKit.Sprite(locked.Transform, "icon_lock", "icon_lock", 0f, 0f, 44f, 44f, 9, SpriteDrawMode.Simple);
        cell.obj_locked = locked.SceneObject;
        cell.obj_locked.SetActive(false);
        cell.obj_equipLock = UiKit.Sprite(top.Transform, "obj_equipLock", "icon_lock", 18f, -18f, 26f, 26f, 9, SpriteDrawMode.Simple).SceneObject;
        cell.obj_equipLock.SetActive(false);
        top.SetActive(false);
        return cell;
    }
}
