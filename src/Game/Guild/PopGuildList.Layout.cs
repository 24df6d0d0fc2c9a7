using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class PopGuildList
{
    /// <summary>Rows side by side in the list.</summary>
    public const int Columns = 2;

    public const float ListWidth = 1160f, ListHeight = 4 * GuildListSlot.Height;

    /// <summary>
    /// The list layer: its own back (and the have-guild form's dim and close button), the search
    /// field and button, refresh, the recycling list of guild rows, the empty notice and the pager.
    /// </summary>
    internal static PopGuildList Build(Transform parent, PopGuild screen, float x, float y)
    {
        var obj = UiKit.Object(parent, nameof(PopGuildList), x, y);
        obj.SetActive(false);
        var list = obj.AddComponent<PopGuildList>();
        list.cParent = screen;
        list.obj_slot_guild = GuildListSlot.TemplatePath;
        var dim = UiKit.Backdrop(obj.Transform, "obj_have_guild_bg", "pop_dim", 1, mode: SpriteDrawMode.Simple);
        dim.Color = UiKit.Dim;
        dim.RaycastTarget = true;
        list.obj_have_guild_bg = dim.SceneObject;
        // The content stands on its own sheet, apart from the dim behind the have-guild form.
        var t = UiKit.Object(obj.Transform, "content").Transform;
        PopGuild.Sheet(t, PopGuild.ContentWidth, PopGuild.ContentHeight);
        list.inputSearch = UiKit.Input(t, "inputSearch", -380f, 235f, 14);
        UiKit.IconButton(t, "btn_search", "icon_zoom", -160f, 235f, 52f, list, nameof(OnClickSearch));
        list.btn_refresh = UiKit.TextButton(t, "btn_refresh", "btn_server", 440f, 235f, 180f, list, nameof(OnRefreshPage));
        list.obj_btnClose = UiKit.IconButton(t, "obj_btnClose", "btn_close", 560f, 235f, 56f, list, nameof(OnClickClose)).SceneObject;
        var grid = UiKit.ReuseList(t, "scrollview_guild_list", 0f, -10f, ListWidth, ListHeight, (int)(ListWidth / Columns), GuildListSlot.Height, Columns, ScrollMovement.Vertical, PopGuild.Depth + 2);
        list.grid_guild_list = grid;
        list.scrollview_guild_list = grid.m_ReuseScrollView;
        list.obj_layer_scroll_list = grid.SceneObject.Transform.Parent!.Parent!.SceneObject;
        list.label_notice = UiKit.Label(t, "label_notice", 0f, 0f, 600f, 40f, 26f, 4);
        list.lb_NoneGuild = list.label_notice;
        list.label_notice.SceneObject.SetActive(false);
        list.m_objGuildListPage = PageController.Build(t, 0f, -234f, obj, nameof(OnClickGuildListNext), nameof(OnClickGuildListPre), PopGuild.LobbyPerPage);
        return list;
    }
}
