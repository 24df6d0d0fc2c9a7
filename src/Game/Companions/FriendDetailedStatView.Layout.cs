/*
 * Lays the stat panel out as a one-column grid with a row per stat and stores each label in the
 * view's fields for SetStatView to fill. Build makes the rows with its local function Next, and
 * Caption, Value, Values and Pair put the labels in them. Attack, defence and health rows carry
 * three values, the attack speed row two and the remaining rows one.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendDetailedStatView
{
    public const float Width = 440f, LineHeight = 30f;

    /// <summary>The panel's lines, caption on the left and value (with its range) on the right, on the popup's paper.</summary>
    internal static FriendDetailedStatView Build(Transform parent, float x, float y, int depth)
    {
        var top = UiKit.Object(parent, nameof(FriendDetailedStatView), x, y);
        var view = top.AddComponent<FriendDetailedStatView>();
        // One row per line, caption and values together, so a support's hidden role line takes its values with it and the rest close up.
        var grid = UiKit.Grid(top.Transform, "grid_role", 0f, 0f, Width, LineHeight, 1);
        view.grid_role = grid.Transform;
        int line = 0;
        // Each call takes the next place down, 0, -30, -60 and so on, so the order of the calls is
        // the order on screen.
        Transform Next(string name) => UiKit.Object(grid.Transform, name, 0f, -(line++ * LineHeight)).Transform;
        var role = Next("obj_role");
        // SetStatView passes this object together with the grid when it sets the role line, so
        // both have to be stored.
        view.obj_role = role.SceneObject;
        view.lb_role = Caption(role, "lb_role", depth);
        (view.lb_attack, view.lb_attPercent, view.lb_attRange) = Values(role, "lb_attack", "lb_attPercent", "lb_attRange", depth);
        var def = Next("obj_def");
        view.lb_caption_def = Caption(def, "lb_caption_def", depth);
        (view.lb_defence, view.lb_defPercent, view.lb_defRange) = Values(def, "lb_defence", "lb_defPercent", "lb_defRange", depth);
        var hp = Next("obj_hp");
        view.lb_caption_hp = Caption(hp, "lb_caption_hp", depth);
        (view.lb_health, view.lb_hpPercent, view.lb_hpRange) = Values(hp, "lb_health", "lb_hpPercent", "lb_hpRange", depth);
        var speed = Next("obj_attackSpeed");
        view.lb_caption_attackSpeed = Caption(speed, "lb_caption_attackSpeed", depth);
        // The delay and its range use the second and third value columns, under the percentages
        // and ranges of the rows above; the first column stays empty.
        view.lb_attackDelay = Value(speed, "lb_attackDelay", 20f, depth);
        view.lb_attackDelayRange = Value(speed, "lb_attackDelayRange", 150f, depth);
        (view.lb_caption_criticalRate, view.lb_criticalRate) = Pair(Next("obj_criticalRate"), "criticalRate", depth);
        (view.lb_caption_criticalPoint, view.lb_criticalPoint) = Pair(Next("obj_criticalPoint"), "criticalPoint", depth);
        (view.lb_caption_pierce, view.lb_pierce) = Pair(Next("obj_pierce"), "pierce", depth);
        (view.lb_caption_avoid, view.lb_avoid) = Pair(Next("obj_avoid"), "avoid", depth);
        (view.lb_caption_moveSpeed, view.lb_moveSpeed) = Pair(Next("obj_moveSpeed"), "moveSpeed", depth);
        return view;
    }

    /// <summary>
    /// Both object names come from one stem: "pierce" gives lb_caption_pierce and lb_pierce. The
    /// single value sits in the range column at 150.
    /// </summary>
    private static (Label, Label) Pair(Transform row, string name, int depth) =>
        (Caption(row, "lb_caption_" + name, depth), Value(row, "lb_" + name, 150f, depth));

    // The final value, the rolled percentage and its range.
    private static (Label, Label, Label) Values(Transform row, string value, string percent, string range, int depth) =>
        (Value(row, value, -100f, depth), Value(row, percent, 20f, depth), Value(row, range, 150f, depth));

    private static Label Caption(Transform row, string name, int depth)
    {
        // The x is the row's left edge plus half the caption's width: -220 + 70 = -150, which puts
        // the caption's left side on the edge.
        var label = UiKit.Label(row, name, (-Width / 2f) + 70f, 0f, 140f, LineHeight - 4f, 18f, depth);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label Value(Transform row, string name, float x, int depth) =>
        UiKit.Label(row, name, x, 0f, 120f, LineHeight - 4f, 18f, depth);
}
