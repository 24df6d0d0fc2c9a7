/*
 * Creates the title popup's objects in code and fills the fields that the rest of PopTitle works
 * with. Build leaves the badge grids empty; Init fills them at the first opening. Everything kept
 * per tab (names, click handlers, backgrounds, labels, grids) is added in the same order, so one
 * index, the value of E_TitleType, finds a tab's parts in each list. The popup is returned
 * inactive, and OpenUI shows it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopTitle
{
    /// <summary>Option rows under the selected title.</summary>
    public const int OptionRows = 5;

    /// <summary>
    /// Height of the scrolling window. PlaceScroll reads it back from the panel's clip region to
    /// find the last allowed offset.
    /// </summary>
    private const float WindowHeight = 400f;

    /// <summary>The tabs' object names, by tab.</summary>
    public static readonly IReadOnlyList<string> TabNames = ["toggle_nomal", "toggle_guild", "toggle_special"];

    /// <summary>
    /// Handler names in the order of TabNames; a different order would make a tab open another
    /// tab's list.
    /// </summary>
    private static readonly string[] s_tabClicks = [nameof(OnClick_ToggleNomal), nameof(OnClick_ToggleGuild), nameof(OnClick_ToggleSpecial)];

    /// <summary>
    /// The hidden title popup: three tabs over one scrolling window of badge grids on the left, the
    /// selected title's name, effects, condition and equip button on the right.
    /// </summary>
    internal static PopTitle Build(Transform parent, Lobby.MainScene? main)
    {
        var top = UiKit.Object(parent, nameof(PopTitle));
        UiKit.Popup(top, UITemplates.PopupDepth + 10);
        var pop = top.AddComponent<PopTitle>();
        pop.main = main;
        (pop.snd_slot, pop.snd_equip) = (Visuals.GameSounds.Clip("btn_slot"), Visuals.GameSounds.Clip("snd_button_ok"));
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1000f, 600f);
        pop.lb_language_list = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 460f, 270f, 56f, pop, nameof(Close));
        for (int i = 0; i < TabNames.Count; i++)
        {
            // Tabs are 170 apart and 160 wide, so their centres lie at -400, -230 and -60 with a
            // gap of 10.
            var tab = UiKit.Sprite(frame, TabNames[i], "tab_bg", -400f + (i * 170f), 200f, 160f, 52f, 3);
            tab.Gradient = true;
            UiKit.OnClick(tab, pop, s_tabClicks[i]);
            pop.toggle_type.Add(tab.SceneObject);
            pop.spr_bg_tab.Add(tab);
            pop.lb_name_tab.Add(UiKit.Outlined(UiKit.Label(tab.Transform, "lb_name", 0f, 0f, 150f, 36f, 20f, 4, Color.White)));
        }

        var view = UiKit.Object(frame, "scrollview_title", -230f, -50f);
        pop.panel_scrollview = view.AddComponent<Panel>();
        pop.panel_scrollview.Depth = UITemplates.PopupDepth + 11;
        pop.panel_scrollview.Clipping = PanelClipping.SoftClip;
        // The last component is the height, which PlaceScroll takes as ClipRegion.W.
        pop.panel_scrollview.ClipRegion = new System.Numerics.Vector4(0f, 0f, 440f, WindowHeight);
        pop.scrollview_title = view.AddComponent<ScrollView>();
        pop.scrollview_title.Movement = ScrollMovement.Vertical;
        for (int i = 0; i < TabNames.Count; i++)
        {
            // The slice drops the seven characters of "toggle_", so "toggle_guild" gives
            // "grid_guild"; a tab name needs that prefix. The 12 added to the slot height is the
            // gap between badges and part of the CellHeight that PlaceScroll scrolls by.
            pop.grids.Add(UiKit.Grid(view.Transform, "grid_" + TabNames[i][7..], 0f, (WindowHeight / 2f) - 60f, TitleSlot.Width, TitleSlot.Height + 12f, 1));
        }

        var detail = UiKit.Object(frame, "detail", 250f, 0f).Transform;
        UiKit.Sprite(detail, "bg", "column_bg", 0f, -30f, 440f, 460f, 2);
        pop.lb_current_title_name = UiKit.Outlined(UiKit.Label(detail, "lb_current_title_name", 0f, 160f, 400f, 38f, 26f, 3, Color.White));
        pop.lb_language_optionDesc = UiKit.Label(detail, "lb_language_optionDesc", 0f, 115f, 400f, 30f, 20f, 3, new Color(1f, 0.85f, 0.4f));
        var options = UiKit.Grid(detail, "trf_option", 0f, 80f, 400f, 30f, 1);
        pop.trf_option = options.Transform;
        for (int i = 0; i < OptionRows; i++)
        {
            // Rows start hidden, and RefreshUI fills them by child index. Effects beyond
            // OptionRows would have no row to appear in.
            UiKit.Label(options.Transform, "option" + i, 0f, 0f, 400f, 28f, 18f, 3, Color.White).SceneObject.SetActive(false);
        }

        pop.lb_language_activeDesc = UiKit.Label(detail, "lb_language_activeDesc", 0f, -90f, 400f, 30f, 20f, 3, new Color(1f, 0.85f, 0.4f));
        pop.lb_active_desc = UiKit.Label(detail, "lb_active_desc", 0f, -125f, 400f, 30f, 18f, 3, Color.White);
        // Both marks share one place; RefreshUI shows one and hides the other.
        pop.obj_active_on = UiKit.Sprite(detail, "obj_active_on", "mark_on", -185f, -125f, 26f, 26f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.obj_active_off = UiKit.Sprite(detail, "obj_active_off", "mark_off", -185f, -125f, 26f, 26f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.lb_language_equip = UiKit.TextButton(detail, "btn_equip", "btn_yellow", 0f, -210f, 220f, pop, nameof(OnClick_EquipTitle));
        top.SetActive(false);
        return pop;
    }

    // A badge drags the title window, as a row of any list does.
    private static void MakeDrag(SceneObject badge) => badge.AddComponent<DragScrollView>();
}
