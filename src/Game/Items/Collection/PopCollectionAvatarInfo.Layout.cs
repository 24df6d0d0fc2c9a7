/*
 * Builds the avatar page's object tree in code and stores the widgets in the fields that the
 * page's logic later fills. Build makes the details column, the two tab rows and an empty scroll
 * grid, then leaves the page inactive. MakeCell supplies the grid's cells afterwards and needs the
 * grid that Build stored in contentsAvatar. Cells get their delegates here, but the tabs do not:
 * their clicks do nothing until the SetActionOnClick methods have run.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items.Collection;

public sealed partial class PopCollectionAvatarInfo
{
    /// <summary>
    /// Upper limit on the effects shown: SetData fills the rows it finds under tr_stat and drops
    /// effects beyond them.
    /// </summary>
    public const int StatRows = 5;
    public const int SetCells = 5;

    /// <summary>The rank tabs' captions, ranks 1 to 5.</summary>
    internal static readonly string[] RankCaptions = ["#convert_name_105", "#convert_name_143", "#randombox_desc_025", "#randombox_desc_026", "#randombox_desc_027"];

    /// <summary>
    /// Left-to-right order of the part tabs, which differs from the enum's numeric order: ALL has
    /// the value 5 but stands first. Its null icon is passed to PartTab as it is.
    /// </summary>
    internal static readonly (E_UI_Tab_Avatar Part, string? Icon)[] PartTabOrder =
        [(E_UI_Tab_Avatar.ALL, null), (E_UI_Tab_Avatar.WEAPON, "ava_icon_2"), (E_UI_Tab_Avatar.SUB, "ava_icon_3"), (E_UI_Tab_Avatar.HELM, "ava_icon_4"),
         (E_UI_Tab_Avatar.ARMOR, "ava_icon_5"), (E_UI_Tab_Avatar.WING, "ava_icon_12")];

    /// <summary>
    /// Side of a grid cell; MakeCell derives the background size and the centre offset from it.
    /// </summary>
    private const float Cell = 100f;

    /// <summary>
    /// The hidden avatar page: the details column on the left (name, rank, package and its star,
    /// effects, the set's pieces, the not-from-boxes notice), the rank and part tabs and the grid.
    /// </summary>
    internal static PopCollectionAvatarInfo Build(Transform frame, PopCollection book)
    {
        // Created first because the later pieces hang below this object and the page component on
        // it receives their references.
        var top = UiKit.Object(frame, nameof(PopCollectionAvatarInfo));
        var page = top.AddComponent<PopCollectionAvatarInfo>();
        page.cParent = book;
        var left = UiKit.Object(top.Transform, "details", -330f, 0f).Transform;
        UiKit.Sprite(left, "bg", "column_bg", 0f, -25f, 310f, 470f, 2);
        page.lb_itemName = UiKit.Outlined(UiKit.Label(left, "lb_itemName", 0f, 185f, 290f, 34f, 24f, 4, Color.White));
        page.lb_rankName = UiKit.Outlined(UiKit.Label(left, "lb_rankName", 0f, 155f, 290f, 26f, 18f, 4, Color.White));
        page.spr_star = UiKit.Sprite(left, "spr_star", "GRADE_5", -125f, 125f, 26f, 26f, 4, SpriteDrawMode.Simple);
        page.lb_setName = UiKit.Outlined(UiKit.Label(left, "lb_setName", 10f, 125f, 250f, 26f, 17f, 4, Color.White));
        page.lb_Base_State_Title = UiKit.Outlined(UiKit.Label(left, "lb_Base_State_Title", 0f, 88f, 290f, 26f, 18f, 4, Color.White));
        var stats = UiKit.Object(left, "tr_stat", 0f, 58f).Transform;
        page.tr_stat = stats;
        for (int i = 0; i < StatRows; i++)
        {
            // Rows step down by 25 from the top one, so the five stand at y = 0, -25, -50, -75 and
            // -100.
            var row = UiKit.Object(stats, "stat_" + i.ToString(CultureInfo.InvariantCulture), 0f, -i * 25f);
            var slot = row.AddComponent<PopCollectionAvatarStatSlot>();
            slot.lb_desc = UiKit.Label(row.Transform, "lb_desc", 0f, 0f, 280f, 24f, 15f, 4, Color.White);
            // Starts hidden; SetData shows a row once it has an effect to write in it.
            row.SetActive(false);
        }

        // Kept both as a grid, which SetData repositions, and as a transform, which SetData walks
        // to find the pieces.
        var set = UiKit.Grid(left, "tr_set", -120f, -110f, 60f, 60f, SetCells);
        page.grid_set = set;
        page.tr_set = set.Transform;
        for (int i = 0; i < SetCells; i++)
        {
            var bg = UiKit.Sprite(set.Transform, "set_" + i.ToString(CultureInfo.InvariantCulture), "slot_account", 0f, 0f, 54f, 54f, 3);
            var slot = bg.SceneObject.AddComponent<PopCollectionAvatarSetSlot>();
            slot.spr_icon = UiKit.Sprite(bg.Transform, "spr_icon", "icon_av_001", 0f, 0f, 42f, 42f, 4, SpriteDrawMode.Simple);
            slot.trf_rank = RankFrames(bg.Transform, 54f);
            bg.SceneObject.SetActive(false);
        }

        var none = UiKit.Object(left, "obj_get_none", 0f, -190f);
        // Parent of both star icons and the notice label, so SetData can switch the whole notice
        // at once.
        page.obj_get_none = none;
        page.obj_get_none_unique = UiKit.Sprite(none.Transform, "obj_get_none_unique", "GRADE_EX", -125f, 0f, 26f, 26f, 4, SpriteDrawMode.Simple).SceneObject;
        page.obj_get_none_unUnique = UiKit.Sprite(none.Transform, "obj_get_none_unUnique", "GRADE_5", -125f, 0f, 26f, 26f, 4, SpriteDrawMode.Simple).SceneObject;
        page.lb_name_get_none = UiKit.Outlined(UiKit.Label(none.Transform, "lb_name_get_none", 15f, 0f, 250f, 28f, 17f, 4, Color.White));
        none.SetActive(false);

        var ranks = UiKit.Grid(top.Transform, "tr_rank_tab", -100f, 185f, 124f, 44f, RankCaptions.Length);
        page.tr_rank_tab = ranks.Transform;
        // Ranks count from 1 while the captions count from 0, so rank 5 takes RankCaptions[4].
        // Adding a caption adds a tab, because the loop and the grid's column count both use the
        // array's length.
        for (int r = 1; r <= RankCaptions.Length; r++)
        {
            var (face, caption, disable, dot) = PopCollection.Tab(ranks.Transform, "rank_" + r.ToString(CultureInfo.InvariantCulture), 118f);
            var slot = face.SceneObject.AddComponent<PopCollectionAvatarRankSlot>();
            slot.rank = r;
            slot.obj_disable = disable;
            UIText.SetKey(caption, RankCaptions[r - 1]);
            // The handler is passed by name, so it must stay a method of the slot component;
            // nameof keeps the string in step with a rename.
            UiKit.OnClick(face, slot, nameof(PopCollectionAvatarRankSlot.OnClick));
            _ = dot;
        }

        // Runs after the tabs exist, since the grid can only lay out children it already has.
        ranks.Reposition();
        var parts = UiKit.Grid(top.Transform, "tr_type_tab", -130f, 135f, 62.2f, 44f, PartTabOrder.Length);
        page.tr_type_tab = parts.Transform;
        foreach (var (part, icon) in PartTabOrder)
        {
            var (bg, spr, texture, _) = PopCollection.PartTab(parts.Transform, "part_" + part, icon);
            var slot = bg.SceneObject.AddComponent<PopCollectionAvatarTypeSlot>();
            (slot.eAvatarType, slot.spr_bg, slot.spr_icon, slot.obj_Texture) = (part, bg, spr, texture);
            UiKit.OnClick(bg, slot, nameof(PopCollectionAvatarTypeSlot.OnClick));
        }

        parts.Reposition();
        page.contentsAvatar = PopCollection.BookGrid(top.Transform);
        // Taken from the grid just built, so both fields refer to the same scrolling list.
        page.scrollviewAvatar = page.contentsAvatar.m_ReuseScrollView;
        // Left inactive until Show is called.
        top.SetActive(false);
        return page;
    }

    /// <summary>The three rank frames an avatar icon may wear: plain, tinted, white.</summary>
    internal static Transform RankFrames(Transform parent, float size)
    {
        var root = UiKit.Object(parent, "trf_rank").Transform;
        for (int i = 0; i < 3; i++)
        {
            // Frames are named Edge1 to Edge3 and start inactive; AvatarLook.Draw later hands
            // their root to SetUIAvatarEdge.
            UiKit.Sprite(root, "Edge" + (i + 1).ToString(CultureInfo.InvariantCulture), "slot_select", 0f, 0f, size, size, 5).SceneObject.SetActive(false);
        }

        return root;
    }

    /// <summary>
    /// Factory passed to FillGrid by CreateAvatarSlots. It builds one cell, wires its delegates to
    /// the page and records it in cells. Calling it before Build has set contentsAvatar would fail
    /// on the null reference.
    /// </summary>
    private SceneObject MakeCell()
    {
        // The count is read before the new cell is added, so names run slot0, slot1 and so on.
        var top = UiKit.Object(contentsAvatar!.Transform, "slot" + cells.Count.ToString(CultureInfo.InvariantCulture));
        var cell = top.AddComponent<PopCollectionAvatarSlot>();
        // Half of 100 is 50, so the content is centred at (50, -50), which puts the cell object's
        // own position at the top left corner. The background is 92 wide, leaving a margin of 4 on
        // each side.
        float c = Cell / 2f;
        var bg = UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, Cell - 8f, Cell - 8f, 3);
        UiKit.OnClick(bg, cell, nameof(PopCollectionAvatarSlot.OnClick));
        // Placed on the same object as the click handler, so the background serves both dragging
        // the list and picking the avatar.
        bg.SceneObject.AddComponent<UIReuseDragScrollView>();
        cell.obj_info = UiKit.Object(top.Transform, "info", c, -c);
        cell.spr_icon = UiKit.Sprite(cell.obj_info.Transform, "spr_icon", "icon_av_001", 0f, 0f, 70f, 70f, 4, SpriteDrawMode.Simple);
        cell.trf_rank = RankFrames(cell.obj_info.Transform, Cell - 8f);
        cell.action_on_update = OnUpdateInventoryAvatarSlot;
        cell.action_click = OnClickAvatarItem;
        cells.Add(cell);
        top.SetActive(false);
        return top;
    }
}
