/*
 * Builds the tooltip's widgets and hands them to the component, which fills them on each Set. The
 * stat lines sit in a grid registered in grids, so Fill can lay them out again after the role line
 * is shown or hidden. The type marks come from FriendTypeMarks.Build. The card starts inactive and
 * the party place switches it on and off.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendToolTip
{
    public const float Width = 330f, Height = 250f, StatPitch = 32f;

    /// <summary>The hidden card: name, role and the three final stats, then the four type marks with their words.</summary>
    internal static FriendToolTip Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(FriendToolTip));
        var panel = top.AddComponent<Panel>();
        panel.Depth = depth;
        var tip = top.AddComponent<FriendToolTip>();
        // Gives (165 + 20, 125) = (185, 125). Place adds or subtracts this per axis, so half the
        // card's width plus a 20 unit gap separates it sideways from the held place.
        tip.adjustVector = new Vector2((Width / 2f) + 20f, Height / 2f);
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "popup_panel", 0f, 0f, Width, Height, 1);
        tip.lb_name = UiKit.Outlined(UiKit.Label(t, "lb_name", 0f, 95f, Width - 30f, 34f, 24f, 3, Color.White));
        // Caption and value on one line each, so a support's hidden role line takes its value with it and the others close up.
        var stats = UiKit.Grid(t, "grid_stats", 0f, 52f, Width, StatPitch, 1);
        tip.grids.Add(stats.Transform);
        var role = UiKit.Object(stats.Transform, "obj_role");
        tip.obj_role = role;
        (tip.lb_role, tip.lb_attack) = StatLine(role.Transform, "lb_role", "lb_attack");
        (tip.lb_caption_health, tip.lb_health) = StatLine(UiKit.Object(stats.Transform, "obj_health", 0f, -StatPitch).Transform, "lb_caption_health", "lb_health");
        (tip.lb_caption_defence, tip.lb_defence) = StatLine(UiKit.Object(stats.Transform, "obj_defence", 0f, -2 * StatPitch).Transform, "lb_caption_defence", "lb_defence");

        var marks = UiKit.Object(t, "grid_marks", 0f, -62f).Transform;
        tip.marks = FriendTypeMarks.Build(marks, 80f, 34f, 16f, Color.White);
        // FriendTypeMarks.Build creates a child of exactly this name, which is why the result is
        // taken as non-null; renaming it there breaks this lookup.
        tip.obj_sex = marks.Find("obj_sex")!.SceneObject;
        top.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Caption and value share one line object, so hiding that object removes both.
    /// </summary>
    private static (Label Caption, Label Value) StatLine(Transform line, string caption, string value)
    {
        var c = UiKit.Label(line, caption, -70f, 0f, 130f, 30f, 20f, 3, Color.White);
        c.Alignment = HorizontalAlignment.Left;
        var v = UiKit.Label(line, value, 70f, 0f, 150f, 30f, 20f, 3, Color.White);
        v.Alignment = HorizontalAlignment.Right;
        return (c, v);
    }
}
