using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class ReforgeFriendView
{
    public const float Width = 420f, Height = 480f;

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
        view.lb_attack_or_heal_type = Caption(t, "lb_attack_or_heal_type", 60f, d);
        view.lb_att = Amount(t, "lb_att", 60f, d);
        view.lb_attPercent = Line(t, "lb_attPercent", 30f, d);
        view.lb_language_defense = Caption(t, "lb_language_defense", -10f, d);
        view.lb_def = Amount(t, "lb_def", -10f, d);
        view.lb_defPercent = Line(t, "lb_defPercent", -40f, d);
        view.lb_language_health = Caption(t, "lb_language_health", -80f, d);
        view.lb_hp = Amount(t, "lb_hp", -80f, d);
        view.lb_hpPercent = Line(t, "lb_hpPercent", -110f, d);
        view.lb_language_attDelay = Caption(t, "lb_language_attDelay", -150f, d);
        view.lb_delayPercent = Line(t, "lb_delayPercent", -180f, d);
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

    private static Label Caption(Transform t, string name, float y, int depth)
    {
        var label = UiKit.Label(t, name, -110f, y, 170f, 30f, 20f, depth, Color.White);
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }

    private static Label Amount(Transform t, string name, float y, int depth)
    {
        var label = UiKit.Label(t, name, 110f, y, 170f, 30f, 22f, depth, Color.White);
        label.Alignment = HorizontalAlignment.Right;
        return label;
    }

    private static Label Line(Transform t, string name, float y, int depth)
    {
        var label = UiKit.Label(t, name, 0f, y, Width - 40f, 28f, 18f, depth, Color.White);
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }
}
