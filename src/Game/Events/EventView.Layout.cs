/*
 * Builds the hot-time banner's objects in code and fills the grid, entry and label fields that
 * Refresh later reads, so the view needs no further wiring.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class EventView
{
    /// <summary>The banner at (x, y): a grid of the two bonus entries, each an icon, its time left and its multiplier, hidden until running.</summary>
    internal static EventView Build(Transform parent, string name, float x, float y, int depth)
    {
        var top = UiKit.Object(parent, name, x, y);
        var view = top.AddComponent<EventView>();
        view.grid_event = UiKit.Grid(top.Transform, "grid_event", 0f, 0f, 200f, 44f, 1);
        (view.obj_exp, view.lb_exp_ramain_time, view.lb_exp_rate) = Bonus(view.grid_event.Transform, "obj_exp", "icon_goods_user_exp", depth);
        (view.obj_gold, view.lb_gold_remain_time, view.lb_gold_rate) = Bonus(view.grid_event.Transform, "obj_gold", "icon_goods_gold", depth);
        return view;
    }

    /// <summary>
    /// Gives both bonuses the same layout and returns just the parts that change while running; the
    /// background and icon are fixed here, with the icon and texts one depth above the background.
    /// </summary>
    private static (SceneObject Entry, Label Time, Label Rate) Bonus(Transform grid, string name, string icon, int depth)
    {
        var entry = UiKit.Object(grid, name);
        UiKit.Sprite(entry.Transform, "bg", "tooltip_bg", 0f, 0f, 196f, 40f, depth);
        UiKit.Sprite(entry.Transform, "icon", icon, -78f, 0f, 30f, 30f, depth + 1, SpriteDrawMode.Simple);
        var time = UiKit.Label(entry.Transform, "lb_time", -5f, 0f, 100f, 26f, 18f, depth + 1, UiKit.Ink);
        var rate = UiKit.Label(entry.Transform, "lb_rate", 68f, 0f, 56f, 26f, 18f, depth + 1, UiKit.Ink);
        // Starts inactive so that the first refresh with time left switches the entry on and
        // repositions the grid.
        entry.SetActive(false);
        return (entry, time, rate);
    }
}
