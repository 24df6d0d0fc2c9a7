/*
 * Builds one row of the event list in code: a clickable tab face, a point icon over its backing,
 * and the event name. The widgets go into the fields that SetData later fills. Positions count
 * from the top-left corner, so y runs negative downwards.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class SlotEventList
{
    public const int Width = 250, Height = 80;

    /// <summary>A list row hanging from its top-left corner: the tab face, the point icon and the name.</summary>
    internal static SlotEventList Build(int depth)
    {
        var top = new SceneObject(nameof(SlotEventList));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<SlotEventList>();
        slot.spr_bg = UiKit.Sprite(top.Transform, "spr_bg", "skin_tab", Width / 2f, -Height / 2f, Width - 8f, Height - 8f, depth);
        UiKit.OnClick(slot.spr_bg, slot, nameof(OnClick));
        slot.spr_bgPoint = UiKit.Sprite(top.Transform, "spr_bgPoint", "slot_select", 36f, -Height / 2f, 52f, 52f, depth + 1, SpriteDrawMode.Simple);
        slot.spr_pointIcon = UiKit.Sprite(top.Transform, "spr_pointIcon", "icon_event", 36f, -Height / 2f, 44f, 44f, depth + 2, SpriteDrawMode.Simple);
        // The centre at 149 and width of 170 span x 64 to 234, just clear of the icon backing that
        // ends at 62.
        slot.lb_event_name = UiKit.Label(top.Transform, "lb_event_name", (Width / 2f) + 24f, -Height / 2f, Width - 80f, 30f, 20f, depth + 2, UiKit.Ink);
        return slot;
    }
}
