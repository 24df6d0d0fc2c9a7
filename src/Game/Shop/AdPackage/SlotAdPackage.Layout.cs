/*
 * Builds one cell of the page list and connects it to SlotAdPackage. The top object has the full
 * cell size and takes the touches for dragging the list, while the smaller button inside it
 * reports clicks to OnClick.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop.AdPackage;

public sealed partial class SlotAdPackage
{
    /// <summary>
    /// PopAdPackage.Build uses the same size for the list's cells and window.
    /// </summary>
    public const int Width = 240, Height = 84;

    /// <summary>A list cell hanging from its top-left corner: the plate, its light, the page's name and badge.</summary>
    internal static SlotAdPackage Build(Transform? parent)
    {
        var top = new SceneObject(nameof(SlotAdPackage));
        if (parent is not null)
        {
            top.Transform.SetParent(parent, worldPositionStays: false);
        }

        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(Width, Height);
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        var cell = top.AddComponent<SlotAdPackage>();
        // With the pivot at the top left, the middle of the cell is at (120, -42), and the button
        // is centred there.
        var face = UiKit.Button(top.Transform, "spr_bg", "btn_grey", Width / 2f, -Height / 2f, Width - 10f, Height - 10f, 3, cell, nameof(OnClick));
        cell.spr_bg = face.SceneObject.GetComponent<SpriteWidget>();
        cell.spr_bgPoint = UiKit.Sprite(face.Transform, "spr_bgPoint", "white", 0f, 0f, Width - 20f, Height - 20f, 4);
        cell.lb_page_name = UiKit.Outlined(UiKit.Label(face.Transform, "lb_page_name", 0f, 0f, Width - 60f, 40f, 20f, 5, Color.White));
        cell.spr_point_icon = UiKit.Sprite(face.Transform, "spr_point_icon", string.Empty, (Width / 2f) - 26f, (Height / 2f) - 18f, 30f, 30f, 6, SpriteDrawMode.Simple);
        return cell;
    }
}
