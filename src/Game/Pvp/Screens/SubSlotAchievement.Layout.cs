/*
 * Creates one achievement row, a background strip with a goal text and a status label, and stores
 * both labels for RefreshUI to fill.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

public sealed partial class SubSlotAchievement
{
    public const float Width = 820f, Height = 44f;

    internal static SubSlotAchievement Build(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var row = obj.AddComponent<SubSlotAchievement>();
        UiKit.Sprite(obj.Transform, "bg", "column_bg", 0f, 0f, Width, Height - 4f, 3).RaycastTarget = false;
        row.lb_desc = UiKit.Label(obj.Transform, "lb_desc", -120f, 0f, 520f, 32f, 20f, 4, Engine.Rendering.Color.White);
        row.lb_desc.Alignment = HorizontalAlignment.Left;
        row.lb_complete = UiKit.Label(obj.Transform, "lb_complete", 300f, 0f, 180f, 32f, 22f, 4, Engine.Rendering.Color.White);
        // The outline is switched on here once; RefreshUI sets just its colour, which would have
        // no outline to tint without this.
        row.lb_complete.Effect = LabelEffect.Outline;
        return row;
    }
}
