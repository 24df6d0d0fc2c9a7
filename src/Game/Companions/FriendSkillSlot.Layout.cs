/*
 * Builds the skill line in code and wires the widgets that SetData later fills. The background
 * takes the given depth and everything else depth + 1, so it draws behind the icon and texts.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendSkillSlot
{
    public const float Width = 560f, Height = 76f;

    /// <summary>A skill line on a dark strip, so its white and green texts read: icon, name, description.</summary>
    internal static FriendSkillSlot Build(Transform parent, string name, int depth)
    {
        var line = UiKit.Object(parent, name);
        var slot = line.AddComponent<FriendSkillSlot>();
        UiKit.Sprite(line.Transform, "spr_bg", "box_dark", 0f, 0f, Width, Height, depth);
        // The icon's x is -280 + 42 = -238, near the left edge; its sprite only holds the place
        // until SetData sets another.
        slot.spr_icon = UiKit.Sprite(line.Transform, "spr_icon", "icon_SE_001", (-Width / 2f) + 42f, 0f, 60f, 60f, depth + 1, SpriteDrawMode.Simple);
        slot.lb_name = UiKit.Label(line.Transform, "lb_name", 40f, 18f, Width - 110f, 28f, 20f, depth + 1, Color.White);
        slot.lb_name.Alignment = HorizontalAlignment.Left;
        slot.lb_desc = UiKit.Label(line.Transform, "lb_desc", 40f, -14f, Width - 110f, 40f, 16f, depth + 1, Color.White);
        slot.lb_desc.Alignment = HorizontalAlignment.Left;
        // Descriptions vary in length, so the text shrinks to the label's box.
        slot.lb_desc.Overflow = LabelOverflow.ShrinkContent;
        return slot;
    }
}
