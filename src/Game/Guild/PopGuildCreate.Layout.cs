/*
 * Builds the object tree of the guild emblem editor and hands every widget to the view's fields,
 * which the editor's logic then reads. Build makes one inactive object with two bottom groups, one
 * for founding a guild and one for changing an emblem, and two grids that take each other's place,
 * marks and colours. ColourButton makes one layer's colour button and Cells makes a grid's fixed
 * pool of cells. The pools are sized from the emblem tables, so the tables must be loaded before
 * Build runs. Clicks are wired by passing the view and a handler's name.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class PopGuildCreate
{
    /// <summary>
    /// Side of the back and line sprites. The front mark is drawn at 0.7 of it, 119, and the dark
    /// box behind is 30 larger, 200.
    /// </summary>
    public const float PreviewSize = 170f;

    /// <summary>
    /// Cells wraps to a new row after this many cells.
    /// </summary>
    public const int MarkColumns = 6, ColourColumns = 8;

    /// <summary>
    /// Distance from one cell's position to the next, both across and down. Six marks span 6 * 104
    /// = 624 and eight colours 8 * 84 = 672, so change columns and cell size together.
    /// </summary>
    public const float MarkCell = 104f, ColourCell = 84f;

    /// <summary>Cells made beyond the tables' rows, so sample data may grow a little without a rebuild.</summary>
    public const int SpareCells = 4;

    /// <summary>
    /// The editor: the preview emblem on the left, the three layer tabs and the current layer's colour
    /// button on the right, the mark grid or the colour grid below them, and either the name, cost
    /// and found button (creation) or the title, change and close buttons (edit).
    /// </summary>
    internal static PopGuildCreate Build(Transform parent, PopGuild screen, float x, float y)
    {
        // Switched off before anything is added, so the editor stays hidden until something
        // activates it.
        var obj = UiKit.Object(parent, nameof(PopGuildCreate), x, y);
        obj.SetActive(false);
        var view = obj.AddComponent<PopGuildCreate>();
        view.cParent = screen;
        // Its own panel above the guild face's: opened over the face, none of the face's texts show through.
        obj.AddComponent<Panel>().Depth = PopGuild.Depth + 5;
        PopGuild.Sheet(obj.Transform, PopGuild.ContentWidth, PopGuild.ContentHeight);
        var t = obj.Transform;

        var preview = UiKit.Object(t, "preview", -440f, 110f).Transform;
        UiKit.Sprite(preview, "preview_bg", "box_dark", 0f, 0f, PreviewSize + 30f, PreviewSize + 30f, 3);
        view.spr_select_emblem_back = GuildEmblemController.Mark(preview, "spr_select_emblem_back", PreviewSize, 4).Sprite;
        view.spr_select_emblem_line = GuildEmblemController.Mark(preview, "spr_select_emblem_line", PreviewSize, 5).Sprite;
        view.spr_select_emblem_front = GuildEmblemController.Mark(preview, "spr_select_emblem_front", PreviewSize * 0.7f, 6).Sprite;
        view.lb_Info_Desc = UiKit.Label(t, "lb_Info_Desc", -440f, -30f, 300f, 60f, 18f, 4);

        (view.spr_guild_crate_sub_category_emblem_front, view.lb_btn_emble) = PopGuild.Tab(t, "tab_front", -130f, 230f, view, nameof(OnClickGuildCreateCategoryFrontEmblem));
        (view.spr_guild_crate_sub_category_emblem_line, view.lb_btn_line) = PopGuild.Tab(t, "tab_line", 80f, 230f, view, nameof(OnClickGuildCreateCategoryLineEmblem));
        (view.spr_guild_crate_sub_category_emblem_back, view.lb_btn_background) = PopGuild.Tab(t, "tab_back", 290f, 230f, view, nameof(OnClickGuildCreateCategoryBackEmblem));
        (view.obj_color_select_category_front, view.objColorIconFront, view.lb_btn_colorchoice1, view.txt_front_color_notice) = ColourButton(t, "obj_color_select_category_front", view, nameof(OnClickColorSetFrontClick));
        (view.obj_color_select_category_line, view.objColorIconLine, view.lb_btn_colorchoice2, view.txt_line_color_notice) = ColourButton(t, "obj_color_select_category_line", view, nameof(OnClickColorSetLineClick));
        (view.obj_color_select_category_back, view.objColorIconBack, view.lb_btn_colorchoice3, view.txt_back_color_notice) = ColourButton(t, "obj_color_select_category_back", view, nameof(OnClickColorSetBackClick));

        var gd = GX.gd;
        var marks = UiKit.Object(t, "objLayerSelectEmblem");
        view.objLayerSelectEmblem = marks;
        // The three tabs share one pool of mark cells, so it is sized for the layer with the most
        // enabled marks. With 10, 7 and 12 enabled marks this gives 12, and 16 cells with the
        // spares. The filter must agree with the one in ChooseLayer, or a tab could run out of
        // cells. A row whose type LayerOf doesn't know is not counted.
        int markRows = Enum.GetValues<EmblemLayer>().Max(layer => gd.dicGuildEmblemDB.Values.Count(m => LayerOf(m.type) == layer && m.enable_flag == 1));
        view.obj_guild_create_emblem_scroll_grid = Cells(marks.Transform, "obj_guild_create_emblem_scroll_grid", markRows + SpareCells, MarkColumns, MarkCell, i => GuildEmblemSlot.Build(marks.Transform, view, i));
        view.txt_emblem_notice = UiKit.Label(marks.Transform, "txt_emblem_notice", 130f, -150f, 700f, 30f, 18f, 4);

        var colours = UiKit.Object(t, "objLayerSelectColorSet");
        colours.SetActive(false);
        view.objLayerSelectColorSet = colours;
        // Above the first row of colour cells (their tops at 168), with air between.
        view.lb_btn_Nonecolorchoice = UiKit.Label(colours.Transform, "lb_btn_Nonecolorchoice", 130f, 192f, 500f, 30f, 22f, 4);
        // Colours are not split by layer: each table row gets a cell, and the same grid serves
        // whichever layer is current.
        view.obj_guild_create_emblem_color_scroll_grid = Cells(colours.Transform, "obj_guild_create_emblem_color_scroll_grid", gd.dicGuildEmblemColorDB.Count + SpareCells, ColourColumns, ColourCell, i => GuildEmblemColorSlot.Build(colours.Transform, view, i));
        view.txt_emblem_color_notice = UiKit.Label(colours.Transform, "txt_emblem_color_notice", 130f, -150f, 700f, 30f, 18f, 4);
        view.lb_btn_ok = UiKit.TextButton(colours.Transform, "btn_apply", "btn_ok", 130f, -220f, 180f, view, nameof(OnApplyEmblemColor));

        var create = UiKit.Object(t, "objGuildCreateparent");
        view.objGuildCreateparent = create;
        // The 14 goes with the upper length in the placeholder that InitLanguage sets, so change
        // the two together.
        view.input_guild_create_name = UiKit.Input(create.Transform, "input_guild_create_name", -380f, -220f, 14);
        // Icon and amount get their content in InitCreate, from the cost row.
        view.spr_create_need_goods_icon = UiKit.Sprite(create.Transform, "spr_create_need_goods_icon", string.Empty, 20f, -220f, 40f, 40f, 4, SpriteDrawMode.Simple);
        view.label_create_need_goods_value = UiKit.Label(create.Transform, "label_create_need_goods_value", 110f, -220f, 120f, 30f, 22f, 4);
        view.lb_btn_Create = UiKit.TextButton(create.Transform, "btn_create", "btn_yes", 440f, -220f, 200f, view, nameof(OnClickCreateGuild));

        var modify = UiKit.Object(t, "objEmblemModifyparent");
        // Creation is the starting state, as with m_bPopupTypeCreate; InitCreateLayer switches the
        // two groups later.
        modify.SetActive(false);
        view.objEmblemModifyparent = modify;
        view.lb_title2 = UiKit.Label(modify.Transform, "lb_title2", -440f, 240f, 300f, 36f, 28f, 4);
        view.lb_btnChange = UiKit.TextButton(modify.Transform, "btn_ModifyEmblem", "btn_yes", 440f, -220f, 200f, view, nameof(OnClickEmblemModify));
        // The label hangs under the button's object, so its parent is the whole button.
        // OpenColours hides that object while the title and close button stay.
        view.btn_ModifyEmblem = view.lb_btnChange.SceneObject.Transform.Parent!.SceneObject;
        // Where the guild screen's own close button stands, above the sheet, clear of the colour button.
        UiKit.IconButton(modify.Transform, "btn_close", "btn_close", 596f, 236f - PopGuild.ContentY, 64f, view, nameof(OnClickClose));
        return view;
    }

    // A layer's colour button: the colour icon, its caption and the notice under it until a colour is applied.
    private static (SceneObject Button, SpriteWidget Icon, Label Caption, Label Notice) ColourButton(Transform t, string name, PopGuildCreate view, string method)
    {
        // The buttons of all three layers stand on this same spot. That works because ChooseLayer
        // shows just the current layer's one.
        var holder = UiKit.Object(t, name, 500f, 230f);
        UiKit.Button(holder.Transform, "button", "btn_server", 0f, 0f, 150f, 54f, 3, view, method);
        var icon = UiKit.Sprite(holder.Transform, "icon", "white", -48f, 0f, 36f, 36f, 4, SpriteDrawMode.Simple);
        // The tween sits on the icon's own object because SetEmblemColor looks for it there. It
        // starts disabled, so it does not touch the colour before a colour row is applied.
        icon.SceneObject.AddComponent<TweenColor>().Enabled = false;
        var caption = UiKit.Label(holder.Transform, "caption", 20f, 0f, 90f, 30f, 20f, 5);
        var notice = UiKit.Label(holder.Transform, "notice", 0f, -42f, 180f, 24f, 16f, 4);
        return (holder, icon, caption, notice);
    }

    /// <summary>
    /// Makes the whole pool at once, laid out row by row from the top left. The index given to make
    /// is also the cell's place in the array.
    /// </summary>
    private static T[] Cells<T>(Transform parent, string name, int count, int columns, float size, Func<int, T> make)
        where T : Component
    {
        var cells = new T[count];
        for (int i = 0; i < count; i++)
        {
            cells[i] = make(i);
            // Column is i % columns and row is i / columns, with y falling as rows go down. Mark
            // cell 7 of a six-column grid is column 1, row 1: x = -180 + 104 = -76, y = 130 - 104
            // = 26.
            cells[i].SceneObject.Transform.LocalPosition = new System.Numerics.Vector3(-180f + ((i % columns) * size), 130f - ((i / columns) * size), 0f);
            // A cell is shown only once a table row is put in it; leftover cells stay hidden.
            cells[i].SceneObject.SetActive(false);
        }

        return cells;
    }
}
