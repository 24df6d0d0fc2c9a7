using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Lobby.Stages;

public sealed partial class ViewZone
{
    /// <summary>Rows the zone list shows at once.</summary>
    public const int ListRows = 6;

    /// <summary>
    /// The hidden zone view: the map marker over the hero's spot, the zone bar at the bottom (the
    /// zone's name opening the list, the chapter, the four steppers, the boss rewards and the join
    /// button) and the hidden zone list above it.
    /// </summary>
    internal static ViewZone Build(Transform parent, int depth)
    {
        var obj = UiKit.Object(parent, nameof(ViewZone));
        obj.AddComponent<Panel>().Depth = depth;
        var view = obj.AddComponent<ViewZone>();
        var t = obj.Transform;

        var marker = UiKit.Object(t, "tr_iconZone", 0f, 90f);
        marker.SetActive(false);
        view.tr_iconZone = marker.Transform;
        view.spr_iconZone = UiKit.Sprite(marker.Transform, "spr_iconZone", "icon_map_stage", 0f, 0f, 72f, 72f, 5, SpriteDrawMode.Simple);

        var bar = UiKit.Sprite(t, "bar", "pop_frame", 0f, -270f, 1240f, 160f, 1);
        bar.Color = UiKit.Paper;
        var b = bar.Transform;
        var title = UiKit.Button(b, "btn_title", "slot_account", 0f, 30f, 420f, 60f, 2, view, nameof(OnClickTitle));
        view.lb_zone_name = UiKit.Label(title.Transform, "lb_zone_name", 0f, 0f, 400f, 44f, 28f, 3);
        view.lb_chapter = UiKit.Label(b, "lb_chapter", -490f, 30f, 200f, 30f, 22f, 3); // inside the bar, left of the steppers
        Stepper(b, "btn_min", "btn_zone_min", -330f, view, nameof(OnClick_MinZone));
        Stepper(b, "btn_prev", "btn_arrow_left", -260f, view, nameof(OnClickPrevZone));
        Stepper(b, "btn_next", "btn_arrow_right", 260f, view, nameof(OnClickNextZone));
        Stepper(b, "btn_max", "btn_zone_max", 330f, view, nameof(OnClick_MaxZone));

        // Left-aligned from 70 in from the bar's edge, clear of its rim, under the chapter.
        view.lb_gold = Reward(b, "lb_gold", -350f, -20f);
        view.lb_exp = Reward(b, "lb_exp", -350f, -50f);
        var honor = UiKit.Object(b, "obj_honorCoin", 20f, -20f);
        view.obj_honorCoin = honor;
        view.lb_Gethonolcoin = Reward(honor.Transform, "lb_Gethonolcoin", 0f, 0f, 200f);
        view.lb_honorCoin = Reward(honor.Transform, "lb_honorCoin", 160f, 0f, 100f);
        var guild = UiKit.Object(b, "obj_guildPoint", 20f, -50f);
        view.obj_guildPoint = guild;
        view.lb_GetGuildPoint = Reward(guild.Transform, "lb_GetGuildPoint", 0f, 0f, 200f);
        view.lb_guildPoint = Reward(guild.Transform, "lb_guildPoint", 160f, 0f, 100f);
        view.lb_BtnJoin = UiKit.TextButton(b, "btn_join", "btn_yes", 470f, -30f, 240f, view, nameof(OnClickJoin));

        var list = UiKit.Object(t, "obj_zoneScrollView", 0f, 60f);
        list.SetActive(false);
        view.obj_zoneScrollView = list;
        var frame = UiKit.Sprite(list.Transform, "frame", "pop_frame", 0f, 0f, 420f, (ListRows * SlotZone.Height) + 90f, 1);
        frame.Color = UiKit.Paper;
        frame.RaycastTarget = true;
        UiKit.Button(list.Transform, "btn_close", "btn_close", 180f, (ListRows * SlotZone.Height / 2f) + 20f, 48f, 48f, 3, view, nameof(CloseZoneScrollView));
        view.gridZone = UiKit.ReuseList(list.Transform, "list", 0f, -15f, SlotZone.Width, ListRows * SlotZone.Height, SlotZone.Width, SlotZone.Height, 1, ScrollMovement.Vertical, depth + 1);
        view.zoneScrollView = view.gridZone.m_ReuseScrollView;
        return view;
    }

    // The outer steppers go to the first and last zone (a bar behind the arrow), the inner ones one zone.
    private static void Stepper(Transform parent, string name, string sprite, float x, ViewZone view, string method) =>
        UiKit.Button(parent, name, sprite, x, 30f, 60f, 60f, 2, view, method);

    private static Label Reward(Transform parent, string name, float x, float y, float w = 400f)
    {
        // Outlined light ink: the amounts' own green and gold stay bright and read on the pale bar.
        var label = UiKit.Outlined(UiKit.Label(parent, name, x, y, w, 30f, 22f, 3, Color.White));
        label.Alignment = HorizontalAlignment.Left;
        label.SupportMarkup = true;
        return label;
    }
}
