/*
 * Builds the drop-grade filter button, whose own sprite carries the component and whose icon,
 * badge, caption and check are children drawn above it. A click reaches OnClick by name, and the
 * stored grade shows only once RefreshUI runs.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Battle.View;

// The drop-grade filter button on the battle screen's right, under the stage panel's buttons.
public sealed partial class GradeEquipFilter
{
    internal static GradeEquipFilter Build(Transform right)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var button = UiKit.Sprite(right, nameof(GradeEquipFilter), "btn_toggle", 520f, -50f, 200f, 56f, PanelDepth);
        var filter = button.SceneObject.AddComponent<GradeEquipFilter>();
        UiKit.OnClick(button, filter, nameof(OnClick));
        // The body is the object the component itself sits on, so hiding it also switches off the
        // component's object, and RefreshUI must be called from outside to show it again.
        filter.obj_body = button.SceneObject;
        filter.spr_box_icon = UiKit.Sprite(button.Transform, "spr_box_icon", "icon_box_normal", -70f, 0f, 40f, 40f, PanelDepth + 1, SpriteDrawMode.Simple);
        filter.spr_box_grade = UiKit.Sprite(button.Transform, "spr_box_grade", string.Empty, -56f, -14f, 20f, 20f, PanelDepth + 2, SpriteDrawMode.Simple);
        filter.lb_filter = UiKit.LightCaption(UIManager.HudLabel(button.Transform, "lb_filter", 20f, 0f, 140f, 18f, PanelDepth + 1, HorizontalAlignment.Center)); // small text on the purple face
        filter.obj_x = UiKit.Sprite(button.Transform, "obj_x", "icon_check", 80f, 0f, 26f, 26f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;
        return filter;
    }
}
