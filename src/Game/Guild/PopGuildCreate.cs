/*
 * Runs the emblem editor, both for founding a guild and for changing its emblem. InitCreate or
 * InitEmblemModify must run first: each sets the mode and a mark and colour for each layer, then
 * opens the front tab through InitCreateLayer. SelectEmblem and SelectEmblemColor then replace the
 * chosen rows and update the preview, while OpenColours and OnApplyEmblemColor swap the mark grid
 * and the colour grid. The chosen rows, CurrentLayer and m_bPopupTypeCreate are the state that all
 * of these share. OnClickCreateGuild and OnClickEmblemModify check that state and send the six
 * ids.
 */
using Engine.Rendering;
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>The three layers of an emblem, in the editor's tab order.</summary>
public enum EmblemLayer
{
    /// <summary>
    /// The numbers are used as indexes into s_layerTypes, the cached widget arrays and the arrays
    /// in MarkId and ColourId. They must stay 0 to 2, and a new layer needs an entry in each of
    /// those.
    /// </summary>
    Front = 0,
    Line = 1,
    Back = 2,
}

/// <summary>
/// Guild creation and the emblem editor. Creation: a name, a mark and a colour per layer, the cost,
/// and the create request. Edit: the guild's emblem as it is, changed and sent. Every layer starts
/// on the default colour; pressing a chosen mark again clears it.
/// </summary>
public sealed partial class PopGuildCreate : Component
{
    /// <summary>The colour every layer starts with.</summary>
    public const int DefaultColour = 100;

    /// <summary>
    /// Sent as an attribution event right after the create request.
    /// </summary>
    public const string CreateEvent = "af_guild_create";
    /// <summary>
    /// Key in dicGuildInfoDB: param1 is the goods to pay with, param2 the amount.
    /// </summary>
    public const string CostRow = "guild_create_cost";
    /// <summary>
    /// Key in dicGuildInfoDB: param1 holds the lowest hero level allowed, as text.
    /// </summary>
    public const string LevelRow = "guild_create_level";

    public PopGuild? cParent;
    public SceneObject? objGuildCreateparent;
    public SceneObject? objEmblemModifyparent;
    public SceneObject? objLayerSelectEmblem;
    public SceneObject? objLayerSelectColorSet;
    /// <summary>
    /// One pool for all three tabs. Only active cells show the current layer; a hidden cell may
    /// still hold a row from an earlier tab.
    /// </summary>
    public GuildEmblemSlot[] obj_guild_create_emblem_scroll_grid = [];
    /// <summary>
    /// Cell i holds the i-th row of the colour table, as FillColours and RefreshColourCells walk it
    /// in the same order.
    /// </summary>
    public GuildEmblemColorSlot[] obj_guild_create_emblem_color_scroll_grid = [];
    public SpriteWidget? spr_select_emblem_line;
    public SpriteWidget? spr_select_emblem_front;
    public SpriteWidget? spr_select_emblem_back;
    public SpriteWidget? spr_guild_crate_sub_category_emblem_front;
    public SpriteWidget? spr_guild_crate_sub_category_emblem_line;
    public SpriteWidget? spr_guild_crate_sub_category_emblem_back;
    public SceneObject? obj_color_select_category_front;
    public SceneObject? obj_color_select_category_line;
    public SceneObject? obj_color_select_category_back;
    public SpriteWidget? objColorIconFront;
    public SpriteWidget? objColorIconLine;
    public SpriteWidget? objColorIconBack;
    public Label? txt_front_color_notice;
    public Label? txt_line_color_notice;
    public Label? txt_back_color_notice;
    public Label? txt_emblem_notice;
    public Label? txt_emblem_color_notice;
    public TextInput? input_guild_create_name;
    public SpriteWidget? spr_create_need_goods_icon;
    public Label? label_create_need_goods_value;
    public SceneObject? btn_ModifyEmblem;

    public Label? lb_Info_Desc;
    public Label? lb_btn_emble;
    public Label? lb_btn_line;
    public Label? lb_btn_background;
    public Label? lb_btn_colorchoice1;
    public Label? lb_btn_colorchoice2;
    public Label? lb_btn_colorchoice3;
    public Label? lb_btn_Nonecolorchoice;
    public Label? lb_btn_Create;
    public Label? lb_title2;
    public Label? lb_btnChange;
    public Label? lb_btn_ok;

    /// <summary>
    /// The chosen mark of each layer; null means none is chosen, and EmblemIsWhole then refuses to
    /// send.
    /// </summary>
    public GuildEmblemDB? m_specSelectEmblemLine;
    public GuildEmblemDB? m_specSelectEmblemFront;
    public GuildEmblemDB? m_specSelectEmblemBack;
    /// <summary>
    /// The chosen colour of each layer. It is null only when no row was found or given, since both
    /// openings start from DefaultColour.
    /// </summary>
    public GuildEmblemColorDB? m_specSelecEmblemColorFront;
    public GuildEmblemColorDB? m_specSelecEmblemColorLine;
    public GuildEmblemColorDB? m_specSelecEmblemColorBack;
    /// <summary>
    /// True while founding a guild, false while editing. It decides which bottom group is shown, so
    /// it must be set before InitCreateLayer runs.
    /// </summary>
    public bool m_bPopupTypeCreate = true;

    /// <summary>
    /// Set by the first FillColours, so opening the editor again does not set up the colour cells
    /// anew.
    /// </summary>
    private bool _coloursFilled;

    /// <summary>The layer whose tab is chosen.</summary>
    public EmblemLayer CurrentLayer { get; private set; } = EmblemLayer.Front;

    /// <summary>
    /// The reverse of LayerOf, indexed by layer; the strings in both must match the table's type
    /// column.
    /// </summary>
    private static readonly IReadOnlyList<string> s_layerTypes = ["front", "line", "back"];

    /// <summary>
    /// In order of value: Front, Line, Back. Kept so that the loops don't build the array each
    /// time.
    /// </summary>
    private static readonly IReadOnlyList<EmblemLayer> s_allLayers = Enum.GetValues<EmblemLayer>();

    /// <summary>
    /// Null stands for a missing or unknown type. Such a row gets no cell in the grid, and
    /// SelectEmblem ignores it.
    /// </summary>
    public static EmblemLayer? LayerOf(string? type) => type switch
    {
        "front" => EmblemLayer.Front,
        "line" => EmblemLayer.Line,
        "back" => EmblemLayer.Back,
        _ => null,
    };

    // Each layer's fields, in the order of EmblemLayer.
    public GuildEmblemDB? MarkOf(EmblemLayer layer) =>
        layer == EmblemLayer.Front ? m_specSelectEmblemFront : layer == EmblemLayer.Line ? m_specSelectEmblemLine : m_specSelectEmblemBack;

    public GuildEmblemColorDB? ColourOf(EmblemLayer layer) =>
        layer == EmblemLayer.Front ? m_specSelecEmblemColorFront : layer == EmblemLayer.Line ? m_specSelecEmblemColorLine : m_specSelecEmblemColorBack;

    /// <summary>
    /// The discard is there because a switch expression can't stand alone as a statement; the
    /// assignments in its arms do the work.
    /// </summary>
    private void SetMark(EmblemLayer layer, GuildEmblemDB? row) =>
        _ = layer switch
        {
            EmblemLayer.Front => m_specSelectEmblemFront = row,
            EmblemLayer.Line => m_specSelectEmblemLine = row,
            _ => m_specSelectEmblemBack = row,
        };

    private void SetColour(EmblemLayer layer, GuildEmblemColorDB? row) =>
        _ = layer switch
        {
            EmblemLayer.Front => m_specSelecEmblemColorFront = row,
            EmblemLayer.Line => m_specSelecEmblemColorLine = row,
            _ => m_specSelecEmblemColorBack = row,
        };

    /// <summary>
    /// Holds front, line and back in that order, to match the enum's numbers. The same goes for the
    /// four arrays below. A call before Build has set the fields would store nulls for good, and a
    /// field changed later would not be seen.
    /// </summary>
    private SpriteWidget?[]? _previews;

    // The layout sets these once; the array is made at the first use.
    private SpriteWidget? Preview(EmblemLayer layer) => (_previews ??= [spr_select_emblem_front, spr_select_emblem_line, spr_select_emblem_back])[(int)layer];

    private SpriteWidget?[]? _tabs;

    // The layout sets these once; the array is made at the first use.
    private SpriteWidget? Tab(EmblemLayer layer) => (_tabs ??= [spr_guild_crate_sub_category_emblem_front, spr_guild_crate_sub_category_emblem_line, spr_guild_crate_sub_category_emblem_back])[(int)layer];

    private SceneObject?[]? _colourButtons;

    // The layout sets these once; the array is made at the first use.
    private SceneObject? ColourButton(EmblemLayer layer) => (_colourButtons ??= [obj_color_select_category_front, obj_color_select_category_line, obj_color_select_category_back])[(int)layer];

    private SpriteWidget?[]? _colourIcons;

    // The layout sets these once; the array is made at the first use.
    private SpriteWidget? ColourIcon(EmblemLayer layer) => (_colourIcons ??= [objColorIconFront, objColorIconLine, objColorIconBack])[(int)layer];

    private Label?[]? _colourNotices;

    // The layout sets these once; the array is made at the first use.
    private Label? ColourNotice(EmblemLayer layer) => (_colourNotices ??= [txt_front_color_notice, txt_line_color_notice, txt_back_color_notice])[(int)layer];

    public GuildEmblemDB? GetSpecGuildLineEmblemSelect() => m_specSelectEmblemLine;

    public GuildEmblemDB? GetSpecGuildFrontEmblemSelect() => m_specSelectEmblemFront;

    public GuildEmblemDB? GetSpecGuildBackEmblemSelect() => m_specSelectEmblemBack;

    public GuildEmblemColorDB? GetSpecGuildEmbelmColorFront() => m_specSelecEmblemColorFront;

    public GuildEmblemColorDB? GetSpecGuildEmbelmColorLine() => m_specSelecEmblemColorLine;

    public GuildEmblemColorDB? GetSpecGuildEmbelmColorBack() => m_specSelecEmblemColorBack;

    /// <summary>The colour rule on an editor sprite, with the colour tween on the sprite's own object.</summary>
    public static void SetEmblemColor(SpriteWidget? sprite, GuildEmblemColorDB? colour)
    {
        // A null colour leaves the sprite as it was; the look for no colour comes from SetNeutral.
        if (sprite is not null && colour is not null)
        {
            GameData.SetGuildEmblemColor(sprite, sprite.SceneObject.GetComponent<TweenColor>(), colour);
        }
    }

    /// <summary>The look of a layer that has no colour yet.</summary>
    public static void SetNeutral(SpriteWidget? sprite, TweenColor? tween)
    {
        if (sprite is null)
        {
            return;
        }

        // Stopped first, so a running tween can't write over the colours set below.
        if (tween is not null)
        {
            tween.Enabled = false;
        }

        // Top and bottom get the same colour, so the gradient comes out as one flat tint.
        sprite.Color = Color.White;
        sprite.Gradient = true;
        (sprite.GradientTop, sprite.GradientBottom) = (GuildEmblemSlot.NeutralPreview, GuildEmblemSlot.NeutralPreview);
    }

    public void InitLanguage()
    {
        // Both openings call this, so the captions are looked up anew each time. The three colour
        // buttons share one key.
        UIText.SetKey(lb_Info_Desc, "#ui_guild_039");
        UIText.SetKey(lb_btn_emble, "#ui_guild_040");
        UIText.SetKey(lb_btn_line, "#ui_guild_041");
        UIText.SetKey(lb_btn_background, "#ui_guild_042");
        UIText.SetKey(lb_btn_colorchoice1, "#ui_guild_044");
        UIText.SetKey(lb_btn_colorchoice2, "#ui_guild_044");
        UIText.SetKey(lb_btn_colorchoice3, "#ui_guild_044");
        UIText.SetKey(lb_btn_Nonecolorchoice, "#ui_guild_043");
        UIText.SetKey(lb_btn_Create, "#ui_guild_045");
        UIText.SetKey(lb_title2, "#ui_guild_060");
        UIText.SetKey(lb_btnChange, "#ui_guild_061");
        UIText.SetKey(lb_btn_ok, "TXT_OK");
        if (input_guild_create_name is not null)
        {
            input_guild_create_name.Placeholder = UIText.Get("TXT_GUILD_NAME") + "(2~14)"; // the lengths the name test takes
        }
    }

    // Every colour row, once per life of the view.
    private void FillColours()
    {
        if (_coloursFilled)
        {
            return;
        }

        _coloursFilled = true;
        // Start from an all-hidden grid, so that just the cells given a row below are visible.
        foreach (var cell in obj_guild_create_emblem_color_scroll_grid)
        {
            cell.SceneObject.SetActive(false);
        }

        int next = 0;
        foreach (var row in GX.gd.dicGuildEmblemColorDB.Values)
        {
            // The pool was sized when the editor was built. Rows beyond it are left out rather
            // than running past the array.
            if (next >= obj_guild_create_emblem_color_scroll_grid.Length)
            {
                break;
            }

            var cell = obj_guild_create_emblem_color_scroll_grid[next++];
            cell.SceneObject.SetActive(true);
            cell.InitGuildEmblemColorSlot(row);
        }
    }

    public void InitCreate()
    {
        InitLanguage();
        FillColours();
        // May be null when the table has no such row. The layers then have no colour, and
        // EmblemIsWhole asks for one.
        var start = GX.gd.GetGuildEmblemColorDB(DefaultColour);
        foreach (var layer in s_allLayers)
        {
            SetMark(layer, null);
            SetColour(layer, start);
            SetEmblemColor(Preview(layer), start);
            // Shown for each layer here, but InitCreateLayer opens the front tab, which applies
            // the front colour and hides that notice again. The other two go when their tabs are
            // opened.
            UiKit.SetActive(ColourNotice(layer), true);
            // No mark is chosen yet, so there is nothing to preview; SelectEmblem shows the
            // sprite.
            UiKit.SetActive(Preview(layer), false);
        }

        // Without a cost row the icon and amount keep what they had, and OnClickCreateGuild skips
        // the money check.
        if (GX.gd.dicGuildInfoDB.TryGetValue(CostRow, out var cost))
        {
            UiKit.SetSprite(spr_create_need_goods_icon, GX.gd.GetConvertNameDB_sprite_name(cost.param1));
            UIText.Set(label_create_need_goods_value, cost.param2.ToString(CultureInfo.InvariantCulture));
        }

        if (input_guild_create_name is not null)
        {
            input_guild_create_name.Value = string.Empty;
        }

        // Must come before InitCreateLayer, which picks the bottom group by it.
        m_bPopupTypeCreate = true;
        InitCreateLayer();
    }

    /// <summary>The editor on the guild's emblem as it is; a mark or colour without a row starts that layer empty or on the default colour.</summary>
    public void InitEmblemModify()
    {
        InitLanguage();
        FillColours();
        m_bPopupTypeCreate = false;
        // May be null; each layer then has no mark and the default colour.
        var g = GX.pd.GetMyGuildInfoData();
        var gd = GX.gd;
        foreach (var layer in s_allLayers)
        {
            UiKit.SetActive(Preview(layer), true);
            // Cleared first, so a layer whose id has no row ends up empty instead of keeping the
            // mark from an earlier opening.
            SetMark(layer, null);
            if (g is not null && gd.GetGuildEmblemDB(MarkId(g, layer)) is { } mark)
            {
                SetMark(layer, mark);
                UiKit.SetSprite(Preview(layer), mark.res_id);
            }
        }

        var start = gd.GetGuildEmblemColorDB(DefaultColour);
        foreach (var layer in s_allLayers)
        {
            UiKit.SetActive(ColourNotice(layer), true);
            SetColour(layer, start);
            // The default goes on first and the guild's own colour replaces it when its row
            // exists. If the front colour has a row and the line colour has none, front takes its
            // own and loses its notice, while line stays on 100 with the notice shown.
            SetEmblemColor(Preview(layer), start);
            if (g is not null && gd.GetGuildEmblemColorDB(ColourId(g, layer)) is { } colour)
            {
                SetColour(layer, colour);
                SetEmblemColor(Preview(layer), colour);
                UiKit.SetActive(ColourNotice(layer), false);
            }
        }

        InitCreateLayer();
    }

    /// <summary>
    /// The array follows the enum's order: front, line, back. ColourId does the same for colours.
    /// </summary>
    private static int MarkId(T_WEB_GUILD_INFO g, EmblemLayer layer) => new[] { g.guild_mark_front, g.guild_mark_line, g.guild_mark_back }[(int)layer];

    private static int ColourId(T_WEB_GUILD_INFO g, EmblemLayer layer) => new[] { g.guild_mark_front_color, g.guild_mark_line_color, g.guild_mark_back_color }[(int)layer];

    private void InitCreateLayer()
    {
        // ChooseLayer already sets these groups through OnApplyEmblemColor, but that returns early
        // when the layer has no colour. The lines below make the starting state hold in that case
        // too.
        ChooseLayer(EmblemLayer.Front);
        objGuildCreateparent?.SetActive(m_bPopupTypeCreate);
        objEmblemModifyparent?.SetActive(!m_bPopupTypeCreate);
        objLayerSelectEmblem?.SetActive(true);
        objLayerSelectColorSet?.SetActive(false);
    }

    public void OnClickGuildCreateCategoryFrontEmblem() => ChooseLayer(EmblemLayer.Front);

    public void OnClickGuildCreateCategoryLineEmblem() => ChooseLayer(EmblemLayer.Line);

    public void OnClickGuildCreateCategoryBackEmblem() => ChooseLayer(EmblemLayer.Back);

    private void ChooseLayer(EmblemLayer layer)
    {
        // Set first, because OnApplyEmblemColor at the end works on the current layer.
        CurrentLayer = layer;
        foreach (var each in s_allLayers)
        {
            PopGuild.SetTab(Tab(each), each == layer);
            ColourButton(each)?.SetActive(each == layer);
        }

        // Hide the whole pool first, or cells from a layer with more marks would stay visible
        // after the new ones.
        foreach (var cell in obj_guild_create_emblem_scroll_grid)
        {
            cell.SceneObject.SetActive(false);
        }

        int next = 0;
        string type = s_layerTypes[(int)layer];
        foreach (var row in GX.gd.dicGuildEmblemDB.Values)
        {
            // The same test of type and flag as the count in Build. Once the pool is full the
            // remaining rows are passed over.
            if (row.type != type || row.enable_flag != 1 || next >= obj_guild_create_emblem_scroll_grid.Length)
            {
                continue;
            }

            var cell = obj_guild_create_emblem_scroll_grid[next++];
            cell.SceneObject.SetActive(true);
            cell.InitGuildEmblemSlot(row);
        }

        // Tints the cells just filled and returns from the colour grid if it was open. It must
        // follow the filling, as it colours active cells only. It also hides the layer's colour
        // notice, so opening a tab counts as applying its colour.
        OnApplyEmblemColor();
    }

    /// <summary>
    /// The three handlers can share one method because only the current layer's button is visible,
    /// so CurrentLayer already names the right layer.
    /// </summary>
    public void OnClickColorSetFrontClick() => OpenColours();

    public void OnClickColorSetLineClick() => OpenColours();

    public void OnClickColorSetBackClick() => OpenColours();

    private void OpenColours()
    {
        // In edit mode this group stays, since it holds the title and the close button; only its
        // change button is hidden below.
        if (m_bPopupTypeCreate)
        {
            objEmblemModifyparent?.SetActive(false);
        }

        // OnApplyEmblemColor brings the button back.
        btn_ModifyEmblem?.SetActive(false);
        objGuildCreateparent?.SetActive(false);
        objLayerSelectEmblem?.SetActive(false);
        objLayerSelectColorSet?.SetActive(true);
        RefreshColourCells();
        UIText.Set(txt_emblem_color_notice, string.Empty);
    }

    private void RefreshColourCells()
    {
        var current = ColourOf(CurrentLayer);
        var rows = GX.gd.dicGuildEmblemColorDB.Values;
        int i = 0;
        foreach (var row in rows)
        {
            if (i >= obj_guild_create_emblem_color_scroll_grid.Length)
            {
                break;
            }

            var cell = obj_guild_create_emblem_color_scroll_grid[i++];
            // A hidden cell here belongs to a row added to the table after FillColours ran; it is
            // set up now, from the spare cells.
            if (!cell.SceneObject.ActiveSelf)
            {
                cell.SceneObject.SetActive(true);
                cell.InitGuildEmblemColorSlot(row);
            }

            cell.RefreshSlot(current);
        }
    }

    /// <summary>A mark cell chosen: it becomes its layer's mark; the layer's chosen mark pressed again clears the layer.</summary>
    public void SelectEmblem(GuildEmblemSlot slot)
    {
        // The layer comes from the row's type, not from CurrentLayer. A cell without a row, or
        // with an unknown type, does nothing.
        if (slot.GetSpecGuildEmblemDB() is not { } row || LayerOf(row.type) is not { } layer)
        {
            return;
        }

        if (MarkOf(layer) is { } chosen)
        {
            // Only active cells are searched, as hidden ones may hold old rows. The layer's mark
            // may also have no visible cell, and then nothing is unselected.
            obj_guild_create_emblem_scroll_grid.FirstOrDefault(c => c.SceneObject.ActiveSelf && c.GetSpecGuildEmblemDB()?.guildemblem_id == chosen.guildemblem_id)?.UnSelect();
            UiKit.SetActive(Preview(layer), false);
            // With mark 12 chosen, pressing 12 clears the layer and leaves the preview hidden.
            // Pressing 15 goes on below, and the preview returns with 15.
            if (chosen.guildemblem_id == row.guildemblem_id)
            {
                SetMark(layer, null);
                return;
            }
        }

        // Without a colour the sprite could still carry an earlier tint, so it is given the
        // neutral look.
        if (ColourOf(layer) is null)
        {
            SetNeutral(Preview(layer), Preview(layer)?.SceneObject.GetComponent<TweenColor>());
        }

        UiKit.SetSprite(Preview(layer), row.res_id);
        UiKit.SetActive(Preview(layer), true);
        SetMark(layer, row);
    }

    /// <summary>A colour cell chosen: it becomes the current layer's colour.</summary>
    public void SelectEmblemColor(GuildEmblemColorSlot slot)
    {
        var row = slot.GetSpecGuildEmblemColorDB();
        // Takes effect at once, for the preview and for what is sent. There is no undo on leaving
        // the grid: OnApplyEmblemColor only carries the colour to the icon and the mark cells.
        SetColour(CurrentLayer, row);
        SetEmblemColor(Preview(CurrentLayer), row);
        RefreshColourCells();
    }

    /// <summary>The current layer's colour onto its icon and the mark cells; back to the marks.</summary>
    public void OnApplyEmblemColor()
    {
        // Without a colour nothing changes, so the colour grid stays open if it was.
        if (ColourOf(CurrentLayer) is not { } colour)
        {
            return;
        }

        SetEmblemColor(ColourIcon(CurrentLayer), colour);
        UiKit.SetActive(ColourNotice(CurrentLayer), false);
        foreach (var cell in obj_guild_create_emblem_scroll_grid)
        {
            if (cell.SceneObject.ActiveSelf)
            {
                SetEmblemColor(cell.spr_emblem, colour);
            }
        }

        // Undoes what OpenColours hid. The mode flag decides which of the two bottom groups comes
        // back.
        objGuildCreateparent?.SetActive(m_bPopupTypeCreate);
        objEmblemModifyparent?.SetActive(!m_bPopupTypeCreate);
        objLayerSelectEmblem?.SetActive(true);
        objLayerSelectColorSet?.SetActive(false);
        btn_ModifyEmblem?.SetActive(true);
    }

    // The marks, then the colours, each layer in the order its message is asked in.
    private bool EmblemIsWhole()
    {
        // Finds the first gap only, so the player sees one message at a time. Marks are asked for
        // as line, front, back, and colours as front, back, line. A true result is what lets both
        // senders use the six fields without null checks.
        string? missing = m_specSelectEmblemLine is null ? "#ui_guild_032"
            : m_specSelectEmblemFront is null ? "#ui_guild_033"
            : m_specSelectEmblemBack is null ? "#ui_guild_034"
            : m_specSelecEmblemColorFront is null ? "#ui_guild_037"
            : m_specSelecEmblemColorBack is null ? "#ui_guild_035"
            : m_specSelecEmblemColorLine is null ? "#ui_guild_036"
            : null;
        if (missing is not null)
        {
            GX.gd.ShowLineMsg(missing);
        }

        return missing is null;
    }

    public void OnClickCreateGuild()
    {
        var gd = GX.gd;
        string name = input_guild_create_name?.Value ?? string.Empty;
        // The name comes first, and a bad one stops here, so the emblem test adds no second
        // message. A missing input counts as an empty name.
        if (!gd.IsRightLettersAndShowMessageWithMaxLength(gd.GetLineMsg(), name) || !EmblemIsWhole())
        {
            return;
        }

        // Without a cost row, no money check is made.
        if (gd.dicGuildInfoDB.TryGetValue(CostRow, out var cost) && !GX.pd.IsEnoughMoney(cost.param1, cost.param2))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        // A missing row or a level that isn't a number skips this check. The level needed is
        // itself enough: with need 10, a hero of 10 passes and one of 9 is stopped.
        if (gd.dicGuildInfoDB.TryGetValue(LevelRow, out var level)
            && int.TryParse(level.param1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int need)
            && GX.pd.GetHeroLevel() < need)
        {
            gd.ShowLineMsg("#ui_guild_038");
            return;
        }

        // The ids go by position: marks front, line, back, then colours in the same order. The
        // fields are not null here because EmblemIsWhole has passed.
        ZIRizoVozoror.Instance.BHGuildGuildCreate(
            name,
            m_specSelectEmblemFront!.guildemblem_id,
            m_specSelectEmblemLine!.guildemblem_id,
            m_specSelectEmblemBack!.guildemblem_id,
            m_specSelecEmblemColorFront!.guildemblem_id,
            m_specSelecEmblemColorLine!.guildemblem_id,
            m_specSelecEmblemColorBack!.guildemblem_id);
        // Sent as soon as the request call returns; it does not depend on the server's answer.
        ZIRizoVozoror.SendAttributionEvent(CreateEvent);
    }

    public void OnClickEmblemModify()
    {
        if (!EmblemIsWhole())
        {
            return;
        }

        // Checked after the emblem, so an incomplete emblem is reported before a missing right.
        if (!GuildPermission.Has(static g => g.emblem_change_permission))
        {
            GX.gd.ShowLineMsg("#ui_guild_004");
            return;
        }

        // Set before the request goes out, so that the handler is in place when the answer comes.
        BHRecvManager.Instance.callback_guild_modify_emblem = CallBackEmblemModify;
        ZIRizoVozoror.Instance.BHGuildModifyGuildEmblem(
            m_specSelectEmblemFront!.guildemblem_id,
            m_specSelectEmblemLine!.guildemblem_id,
            m_specSelectEmblemBack!.guildemblem_id,
            m_specSelecEmblemColorFront!.guildemblem_id,
            m_specSelecEmblemColorLine!.guildemblem_id,
            m_specSelecEmblemColorBack!.guildemblem_id);
    }

    public void CallBackEmblemModify(T_WEB_GUILD_MODIFY_EMBLEM RDATA)
    {
        // A null or empty list leaves the stored guild as it is; the message below is shown either
        // way.
        if (RDATA.tbl_global_guild_list is { Length: > 0 } guilds)
        {
            // OnClickClose passes this stored record to the lobby, which is how the new emblem
            // gets there.
            GX.pd.SetMyGuildInfoData(guilds[0]);
        }

        GX.gd.ShowLineMsg("#ui_guild_009");
    }

    public void OnClickClose()
    {
        // The lobby is refilled from the stored guild and member data before the editor is hidden.
        cParent?.InitGuildLobbyMain(GX.pd.GetMyGuildInfoData(), GX.pd.GetMyGuildMemberData());
        SceneObject.SetActive(false);
    }
}
