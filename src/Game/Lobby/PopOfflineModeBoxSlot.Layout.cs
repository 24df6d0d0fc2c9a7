/*
 * Builds one cell of the offline box list and hands its parts to the fields that SetBoxData later
 * fills. Everything that depends on the box hangs from the info group, so switching that one
 * object off leaves just the frame, which is how a blank row looks.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Lobby;

public sealed partial class PopOfflineModeBoxSlot
{
    public const int Size = 90, StarCount = 5;

    /// <summary>One cell hanging from its top-left corner: the frame, and in its info group the box, the grade badge, five stars and the level.</summary>
    internal static PopOfflineModeBoxSlot Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Size, Size);
        touch.Pivot = WidgetPivot.TopLeft;
        top.AddComponent<UIReuseDragScrollView>();
        var cell = top.AddComponent<PopOfflineModeBoxSlot>();
        // Half the cell, 45: with the top-left pivot the centre lies at (45, -45), and the info
        // group's children are placed around it.
        float c = Size / 2f;
        UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, Size, Size, 3);
        var info = UiKit.Object(top.Transform, "obj_info", c, -c);
        cell.obj_info = info;
        cell.spr_box_icon = UiKit.Sprite(info.Transform, "spr_box_icon", "icon_box_normal", 0f, 4f, Size - 20f, Size - 20f, 4, SpriteDrawMode.Simple);
        cell.spr_box_icon_grade = UiKit.Sprite(info.Transform, "spr_box_icon_grade", "GRADE_5", -(c - 16f), c - 16f, 26f, 26f, 5, SpriteDrawMode.Simple);
        // Offsets run -30, -15, 0, 15, 30. SetAndShowRarity ignores an array shorter than five, so
        // StarCount must not drop below that.
        cell.obj_stars = [.. Enumerable.Range(0, StarCount).Select(i =>
            (SceneObject?)UiKit.Sprite(info.Transform, "star_" + i, "icon_star_5", (i - 2) * 15f, -(c - 10f), 14f, 14f, 5, SpriteDrawMode.Simple).SceneObject)];
        cell.lb_level = UiKit.Outlined(UiKit.Label(info.Transform, "lb_level", 0f, -(c - 12f), Size - 8f, 20f, 16f, 5, Color.White));
        info.SetActive(false);
        return cell;
    }
}
