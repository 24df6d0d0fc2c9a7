/*
 * Builds the icon's object tree in code and hands the parts to the component's fields, which
 * SetData later switches between.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_FriendIcon
{
    /// <summary>An icon of <paramref name="size"/>: the info part (grade frame, picture) and the empty part (a bare frame).</summary>
    internal static PVPSlot_FriendIcon Build(Transform parent, string name, float size, int depth)
    {
        var holder = UiKit.Object(parent, name);
        var icon = holder.AddComponent<PVPSlot_FriendIcon>();
        var info = UiKit.Object(holder.Transform, "obj_info");
        icon.obj_info = info;
        icon.spr_friend_grade = UiKit.Sprite(info.Transform, "spr_friend_grade", "icon_grade", 0f, 0f, size, size, depth);
        // Inset by 9 on each side and raised by 4, one depth above the grade frame so the picture
        // covers it.
        icon.spr_friend_icon = UiKit.Sprite(info.Transform, "spr_friend_icon", "icon_grade", 0f, 4f, size - 18f, size - 18f, depth + 1, SpriteDrawMode.Simple);
        icon.obj_empty = UiKit.Sprite(holder.Transform, "obj_empty", "slot_account", 0f, 0f, size, size, depth).SceneObject;
        // The empty part stays active, so an icon shows the empty face until SetData gets a
        // companion.
        info.SetActive(false);
        return icon;
    }
}
