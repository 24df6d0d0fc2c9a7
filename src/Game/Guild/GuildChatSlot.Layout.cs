/*
 * Assembles a chat line in code and hands its widgets to the slot's fields, which SetChattingSlot
 * later fills. Build returns the line inactive and without a message, so its caller has to fill
 * and show it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class GuildChatSlot
{
    public const float Width = 820f, Height = 84f;

    /// <summary>A hidden chat line hanging from its top-left corner: the dark strip, the portrait with its edge holder, the name line over the text.</summary>
    internal static GuildChatSlot Build(Transform parent, int index)
    {
        var obj = UiKit.Object(parent, "GuildChatSlot_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        obj.SetActive(false);
        var slot = obj.AddComponent<GuildChatSlot>();
        // Centred at (410, -42), so the line hangs from its top-left corner; the 78-high strip
        // leaves 3 units free above and below.
        var back = UiKit.Sprite(obj.Transform, "bg", "box_dark", Width / 2f, -Height / 2f, Width, Height - 6f, 2);
        back.RaycastTarget = true;
        obj.AddComponent<DragScrollView>();
        var t = back.Transform;
        slot.o_sprUserPortrait = UiKit.Sprite(t, "o_sprUserPortrait", "icon_pt_002", -(Width / 2f) + 44f, 0f, 64f, 64f, 3, SpriteDrawMode.Simple);
        slot.o_transPortraitEdgeParent = UiKit.Object(slot.o_sprUserPortrait.Transform, "o_transPortraitEdgeParent").Transform;
        // Measured from the strip's centre: 690 wide around x 50 spans -295 to 395, clear of the
        // portrait, which ends at -334.
        slot.o_labelUserName = UiKit.Label(t, "o_labelUserName", 50f, 18f, Width - 130f, 28f, 18f, 4, Color.FromBytes(0xB8, 0xD8, 0xFF));
        slot.o_labelUserName.Alignment = HorizontalAlignment.Left;
        slot.o_labelChatValue = UiKit.Label(t, "o_labelChatValue", 50f, -14f, Width - 130f, 32f, 20f, 4, Color.White);
        slot.o_labelChatValue.Alignment = HorizontalAlignment.Left;
        return slot;
    }
}
