using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class ReforgeFriendView
{
    public const float Width = 420f, Height = 480f, StatPitch = 70f;

    /// <summary>
    /// A stat card on its dark panel: title, icon, name, role and the four lines of values. With a
    /// select handler it carries the select button; alone, an OK that closes it.
    /// </summary>
    internal static ReforgeFriendView Build(Transform parent, string name, float x, float y, int depth, Component? selectTarget, string? selectMethod, out Label title, out SceneObject? select)
    {
        var top = UiKit.Object(parent, name, x, y);
        var view = top.AddComponent<ReforgeFriendView>();
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "popup_panel", 0f, 0f, Width, Height, depth).Color = UiKit.Ink;
        int d = depth + 2;
        title = UiKit.Outlined(UiKit.Label(t, "lb_title", 0f, 210f, Width - 40f, 34f, 24f, d, Color.White));
        UiKit.Sprite(t, "spr_slot", "slot_account", -140f, 130f, 104f, 104f, depth + 1);
        view.icon = FriendIcon.Build(UiKit.Object(t, "icon", -140f, 130f).Transform, d, 96f);
        view.lb_friendName = UiKit.Outlined(UiKit.Label(t, "lb_friendName", 50f, 150f, 260f, 32f, 22f, d, Color.White));
        view.lb_friendName.Overflow = LabelOverflow.ShrinkContent;
        view.obj_attacker = UiKit.Object(t, "obj_attacker");
        view.obj_healer = UiKit.Object(t, "obj_healer");
        // A stat's caption, final value and percent line move as one, so a support's hidden role line takes its values with it and the others close up.
        var stats = UiKit.Grid(t, "grid_stats", 0f, 60f, Width, StatPitch, 1);
        view.grid_stats = stats.Transform;
        Transform Stat(string name, int i) => UiKit.Object(stats.Transform, name, 0f, -i * StatPitch).Transform;
        (Label, Label, Label) Full(Transform row, string caption, string amount, string line) => (Caption(row, caption, d), Amount(row, amount, d), Line(row, line, d));
        var role = Stat("obj_role", 0);
        view.obj_role = role.SceneObject;
        (view.lb_attack_or_heal_type, view.lb_att, view.lb_attPercent) = Full(role, "lb_attack_or_heal_type", "lb_att", "lb_attPercent");
        (view.lb_language_defense, view.lb_def, view.lb_defPercent) = Full(Stat("obj_def", 1), "lb_language_defense", "lb_def", "lb_defPercent");
        (view.lb_language_health, view.lb_hp, view.lb_hpPercent) = Full(Stat("obj_hp", 2), "lb_language_health", "lb_hp", "lb_hpPercent");
        var delay = Stat("obj_delay", 3);
        view.lb_language_attDelay = Caption(delay, "lb_language_attDelay", d);
        view.lb_delayPercent = Line(delay, "lb_delayPercent", d);
        select = null;
        if (selectTarget is not null && selectMethod is not null)
        {
            view.lb_language_select = UiKit.TextButton(t, "btn_select", "btn_yellow", 0f, -290f, 220f, selectTarget, selectMethod);
            select = view.lb_language_select.Transform.Parent!.SceneObject;
        }
        else
        {
            view.lb_language_ok = UiKit.TextButton(t, "btn_ok", "btn_yellow", 0f, -290f, 220f, view, nameof(OnclickClose));
        }

        return view;
    }

    // The first line of a stat: caption left, amount right; its percent line below.
    private static Label Caption(Transform row, string name, int depth)
    {
        var label = UiKit.Label(row, name, -110f, 0f, 170f, 30f, 20f, depth, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label Amount(Transform row, string name, int depth)
    {
        var label = UiKit.Label(row, name, 110f, 0f, 170f, 30f, 22f, depth, Color.White);
        label.Alignment = HorizontalAlignment.Right;
        return label;
    }

    private static Label Line(Transform row, string name, int depth)
    {
        var label = UiKit.Label(row, name, 0f, -30f, Width - 40f, 28f, 18f, depth, Color.White);
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
