/*
 * Builds the relic screen with its fixed pool of cells and rows and returns the PopRelic component
 * that later fills them. The left side holds two tabs over the relic grid, the right side the list
 * of active relics, and PopRelicInfo is built last as a child of the same top object. No relic
 * data is read here: the slots are created once, and PopRelic.Draw assigns content to them by
 * index.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.Visuals;

namespace Game.Items;

public sealed partial class PopRelic
{
    /// <summary>Cells on a line of the relic grid.</summary>
    public const int PerLine = 5;

    /// <summary>Rows prepared in the active-relic list.</summary>
    public const int InfoRows = 8;

    /// <summary>
    /// Edge length of a relic cell. The grid adds 8 to it, so five cells a line take 5 * 104 = 520
    /// in width.
    /// </summary>
    private const float Cell = 96f;

    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby);

    /// <summary>
    /// The hidden relic screen: the two tabs over the grid of twenty relic cells on the left, the
    /// active relics and their effects on the right, and the relic panel over them.
    /// </summary>
    internal static PopRelic Build(Transform parent, IMainScene? lobby)
    {
        var top = UiKit.Object(parent, nameof(PopRelic));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopRelic>();
        pop.snd_slot = GameSounds.Clip("btn_slot");
        // Stays null when the lobby is null or does not implement IPopLobby.
        pop.main = lobby as IPopLobby;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1160f, 640f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 540f, 290f, 56f, pop, nameof(OnClickClose));
        (pop.lb_tab_upgrade, pop.obj_tab_upgrade_select, pop.obj_noti_upgrade) = Tab(frame, "btn_tab_upgrade", -470f, pop, nameof(OnClickTab_UpgradeRelic));
        (pop.lb_tab_collection, pop.obj_tab_collection_select, pop.obj_noti_collection) = Tab(frame, "btn_tab_collection", -290f, pop, nameof(OnClickTab_CollectionRelic));
        var grid = UiKit.Grid(frame, "grid_relic", -500f, 150f, Cell + 8f, Cell + 8f, PerLine);
        // Twenty cells at five a line make four lines. List order is slot order, as Draw passes
        // the loop index on as the row to show.
        for (int i = 0; i < MAX_SLOT_COUNT; i++)
        {
            pop.slots.Add(RelicSlot.Build(grid.Transform, "slot" + i, Cell));
        }

        // The relic grid is laid out once, here, and is not kept in a field, unlike grid_info,
        // which Draw lays out again on each redraw.
        grid.Reposition();
        var info = UiKit.Object(frame, "info", 300f, 0f).Transform;
        UiKit.Sprite(info, "bg", "column_bg", 0f, -20f, 480f, 520f, 2);
        pop.lb_info_none = UiKit.Label(info, "lb_info_none", 0f, 0f, 420f, 90f, 20f, 3, Color.White);
        pop.grid_info = UiKit.Grid(info, "grid_info", 0f, 200f, 460f, 62f, 1);
        // The pool bounds what can be listed: Draw fills these eight rows from the start of the
        // active relics, so a ninth one has no row.
        for (int i = 0; i < InfoRows; i++)
        {
            pop.infoSlots.Add(RelicInfoSlot.Build(pop.grid_info.Transform, "row" + i));
        }

        // Parented to the top object and not to the frame, so it covers both columns and goes
        // inactive with the screen.
        pop.cPopRelicInfo = PopRelicInfo.Build(top.Transform, lobby);
        return pop;
    }

    /// <summary>
    /// Makes one tab and returns label, selection mark and dot in that order, which the callers
    /// unpack into fields by position. The mark lies at depth 4, between the background at 3 and
    /// the label at 5, so it covers the first but not the text. With a width of 170, tabs centred
    /// at -470 and -290 leave a gap of 10.
    /// </summary>
    private static (Label, SceneObject, SceneObject) Tab(Transform frame, string name, float x, PopRelic pop, string method)
    {
        var tab = UiKit.Button(frame, name, "tab_bg", x, 230f, 170f, 56f, 3, pop, method);
        var select = UiKit.Sprite(tab.Transform, "select", "skin_tab_on", 0f, 0f, 170f, 56f, 4).SceneObject;
        var label = UiKit.Outlined(UiKit.Label(tab.Transform, "lb_tab", 0f, 0f, 160f, 40f, 22f, 5, Color.White));
        var dot = UiKit.Sprite(tab.Transform, "obj_noti", "mark_red_dot", 76f, 22f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
        dot.SetActive(false);
        return (label, select, dot);
    }
}
