/*
 * Builds the material screen and the cells of its grid. Build creates the widgets, assigns them to
 * the component and leaves the grid without cells; the first OnEnable passes MakeCell to the grid,
 * which calls it for the cells it needs. Each cell then asks OnUpdateItem for its row, while Draw
 * fills the detail side and colours the tabs. The crafting popup is built as a child of the screen
 * and opened by the crafting button.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;
using Game.Visuals;

namespace Game.Items;

public sealed partial class PopMaterial
{
    /// <summary>Cells on a line of the material grid.</summary>
    public const int PerLine = 5;

    /// <summary>
    /// Side of a grid cell: five on a line make the view 5 * 104 = 520 wide.
    /// </summary>
    private const float Cell = 104f;

    /// <summary>The tabs' object names, by tab.</summary>
    public static readonly IReadOnlyList<string> TabNames = ["btn_tab_1", "btn_tab_2", "btn_tab_3"];

    /// <summary>
    /// Paired with TabNames by index, so both lists must keep the same order and length.
    /// </summary>
    private static readonly string[] s_tabClicks = [nameof(OnClickTab_1), nameof(OnClickTab_2), nameof(OnClickTab_3)];

    /// <summary>
    /// A lobby that is not an IPopLobby becomes null here, and Build accepts that.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>
    /// The hidden material screen: the three tabs over a scrolling grid of materials on the left, the
    /// selected material's picture, name, kind, lines and amount on the right with the crafting
    /// button, and the crafting popup above it all.
    /// </summary>
    internal static PopMaterial Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Object(parent, nameof(PopMaterial));
        UiKit.Popup(top, UITemplates.PopupDepth);
        var pop = top.AddComponent<PopMaterial>();
        pop.snd_slot = GameSounds.Clip("btn_slot");
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 1160f, 640f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 540f, 290f, 56f, pop, nameof(OnClickClose));
        var tabs = UiKit.Object(frame, "tabs", -470f, 230f).Transform;
        for (int i = 0; i < TabNames.Count; i++)
        {
            // Tabs are 170 wide at a step of 180, which leaves a gap of 10; the order they are
            // added in must follow E_TabType, since Draw compares the list index with the current
            // tab.
            var tab = UiKit.Sprite(tabs, TabNames[i], "tab_bg", i * 180f, 0f, 170f, 56f, 3);
            tab.Gradient = true;
            UiKit.OnClick(tab, pop, s_tabClicks[i]);
            pop.spr_tab.Add(tab);
            pop.lb_tab.Add(UiKit.Outlined(UiKit.Label(tab.Transform, "lb_tab", 0f, 0f, 160f, 40f, 22f, 4, Color.White)));
        }

        pop.grid_material = UiKit.ReuseList(frame, "view", -290f, -50f, PerLine * Cell, 470f, (int)Cell, (int)Cell, PerLine, ScrollMovement.Vertical, UITemplates.PopupDepth + 1);
        // MakeCell parents its cells to this transform without a null check, so it must be set
        // before the grid is initialised in OnEnable.
        pop.trf_contents = pop.grid_material.Transform;

        var detail = UiKit.Object(frame, "detail", 300f, 0f).Transform;
        UiKit.Sprite(detail, "bg", "column_bg", 0f, -20f, 480f, 520f, 2);
        pop.spr_icon = UiKit.Sprite(detail, "spr_icon", "icon_goods_gold", -150f, 160f, 110f, 110f, 3, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Outlined(UiKit.Label(detail, "lb_name", 60f, 185f, 300f, 40f, 28f, 3, Color.White));
        pop.lb_kind = UiKit.Label(detail, "lb_kind", 60f, 140f, 300f, 34f, 22f, 3, Color.White);
        pop.lb_count = UiKit.Label(detail, "lb_count", 0f, 60f, 440f, 36f, 26f, 3, Color.White);
        pop.lb_desc_caption = UiKit.Label(detail, "lb_desc_caption", 0f, 10f, 440f, 32f, 22f, 3, Color.White);
        pop.lb_desc_1 = UiKit.Label(detail, "lb_desc_1", 0f, -45f, 440f, 60f, 20f, 3, Color.White);
        pop.lb_desc_2 = UiKit.Label(detail, "lb_desc_2", 0f, -110f, 440f, 60f, 20f, 3, Color.White);
        pop.lb_crafting = UiKit.TextButton(detail, "btn_crafting", "btn_yellow", 0f, -220f, 220f, pop, nameof(OnClick_Crafting));
        // The parent of the label is the button object; Draw hides it whole for a material that
        // cannot be crafted, and the red dot, being its child, goes with it.
        pop.obj_btn_crafting = pop.lb_crafting.Transform.Parent!.SceneObject;
        pop.obj_Create_Noti = UiKit.Sprite(pop.obj_btn_crafting.Transform, "obj_Create_Noti", "mark_red_dot", 100f, 24f, 22f, 22f, 6, SpriteDrawMode.Simple).SceneObject;
        pop.obj_Create_Noti.SetActive(false);
        // Placed 20 depths above the screen, clear of the grid at one above, so it covers the
        // materials when opened.
        pop.cPopMaterialCrafting = PopMaterialCrafting.Build(top.Transform, UITemplates.PopupDepth + 20);
        return pop;
    }

    // A cell of the recycling grid; the grid makes as many as its view shows.
    private SceneObject MakeCell()
    {
        // The count before adding gives the names slot0, slot1 and so on. The cell gets 96 and 104
        // as its sizes, the first being 8 less than the grid's step.
        var item = PopMaterialItem.Build(trf_contents!, "slot" + items.Count, Cell - 8f, Cell);
        item.onUpdate = OnUpdateItem;
        // CallbackCraftingMaterial searches this list for the crafted material's active cell, the
        // goal of the flying icons.
        items.Add(item);
        return item.SceneObject;
    }
}
