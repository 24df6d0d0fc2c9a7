using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendToolTip
{
    public const float Width = 330f, Height = 250f;

    /// <summary>The hidden card: name, role and the three final stats, then the four type marks with their words.</summary>
    internal static FriendToolTip Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(FriendToolTip));
        var panel = top.AddComponent<Panel>();
        panel.Depth = depth;
        var tip = top.AddComponent<FriendToolTip>();
        tip.adjustVector = new Vector2((Width / 2f) + 20f, Height / 2f);
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "popup_panel", 0f, 0f, Width, Height, 1);
        tip.lb_name = UiKit.Outlined(UiKit.Label(t, "lb_name", 0f, 95f, Width - 30f, 34f, 24f, 3, Color.White));
        var role = UiKit.Object(t, "obj_role");
        tip.obj_role = role;
        tip.lb_role = StatCaption(role.Transform, "lb_role", 52f);
        tip.lb_attack = StatValue(t, "lb_attack", 52f);
        tip.lb_caption_health = StatCaption(t, "lb_caption_health", 20f);
        tip.lb_health = StatValue(t, "lb_health", 20f);
        tip.lb_caption_defence = StatCaption(t, "lb_caption_defence", -12f);
        tip.lb_defence = StatValue(t, "lb_defence", -12f);

        var marks = UiKit.Object(t, "grid_marks", 0f, -62f).Transform;
        tip.marks = FriendTypeMarks.Build(marks, 80f, 34f, 16f, Color.White);
        tip.obj_sex = marks.Find("obj_sex")!.SceneObject;
        top.SetActive(false);
        return tip;
    }

    private static Label StatCaption(Transform t, string name, float y)
    {
        var label = UiKit.Label(t, name, -70f, y, 130f, 30f, 20f, 3, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label StatValue(Transform t, string name, float y)
    {
        var label = UiKit.Label(t, name, 70f, y, 150f, 30f, 20f, 3, Color.White);
        label.Alignment = HorizontalAlignment.Right;
        return label;
    }
}
