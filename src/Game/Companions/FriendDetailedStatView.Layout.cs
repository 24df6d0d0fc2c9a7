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
        var t = top.Transform;
        int line = 0;
        float Next() => -(line++ * LineHeight);
        var role = UiKit.Object(t, "obj_role");
        view.obj_role = role;
        float y0 = Next();
        view.lb_role = Caption(role.Transform, "lb_role", y0, depth);
        view.lb_attack = Value(t, "lb_attack", -100f, y0, depth);
        view.lb_attPercent = Value(t, "lb_attPercent", 20f, y0, depth);
        view.lb_attRange = Value(t, "lb_attRange", 150f, y0, depth);
        float y1 = Next();
        view.lb_caption_def = Caption(t, "lb_caption_def", y1, depth);
        view.lb_defence = Value(t, "lb_defence", -100f, y1, depth);
        view.lb_defPercent = Value(t, "lb_defPercent", 20f, y1, depth);
        view.lb_defRange = Value(t, "lb_defRange", 150f, y1, depth);
        float y2 = Next();
        view.lb_caption_hp = Caption(t, "lb_caption_hp", y2, depth);
        view.lb_health = Value(t, "lb_health", -100f, y2, depth);
        view.lb_hpPercent = Value(t, "lb_hpPercent", 20f, y2, depth);
        view.lb_hpRange = Value(t, "lb_hpRange", 150f, y2, depth);
        float y3 = Next();
        view.lb_caption_attackSpeed = Caption(t, "lb_caption_attackSpeed", y3, depth);
        view.lb_attackDelay = Value(t, "lb_attackDelay", 20f, y3, depth);
        view.lb_attackDelayRange = Value(t, "lb_attackDelayRange", 150f, y3, depth);
        (view.lb_caption_criticalRate, view.lb_criticalRate) = Pair(t, "criticalRate", Next(), depth);
        (view.lb_caption_criticalPoint, view.lb_criticalPoint) = Pair(t, "criticalPoint", Next(), depth);
        (view.lb_caption_pierce, view.lb_pierce) = Pair(t, "pierce", Next(), depth);
        (view.lb_caption_avoid, view.lb_avoid) = Pair(t, "avoid", Next(), depth);
        (view.lb_caption_moveSpeed, view.lb_moveSpeed) = Pair(t, "moveSpeed", Next(), depth);
        return view;
    }

    private static (Label, Label) Pair(Transform t, string name, float y, int depth) =>
        (Caption(t, "lb_caption_" + name, y, depth), Value(t, "lb_" + name, 150f, y, depth));

    private static Label Caption(Transform t, string name, float y, int depth)
    {
        var label = UiKit.Label(t, name, (-Width / 2f) + 70f, y, 140f, LineHeight - 4f, 18f, depth);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label Value(Transform t, string name, float x, float y, int depth) =>
        UiKit.Label(t, name, x, y, 120f, LineHeight - 4f, 18f, depth);
}
