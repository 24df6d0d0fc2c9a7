/*
 * Builds the member popup once, with its rows made in advance, and spreads the references over two
 * owners. The popup keeps its animation, join-setting button and close handling, while tabs,
 * lists, captions and pagers are stored on the PopGuild screen, whose methods answer the tab and
 * pager clicks. Member and request contents occupy the same area, and only the member one starts
 * active. List supplies the clipped scroll view for both, and Badge the mark on the request tab.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class PopGuildMember
{
    public const float W = 1160f, H = 620f, ViewHeight = 400f;

    /// <summary>
    /// The hidden member popup over the guild face: the three sub-tabs (a badge on the requests), the
    /// join-setting and close buttons, the member content (the member menu's captions, 30 member rows
    /// in a scroll view, the pager) and the request content (30 request rows, the pager).
    /// </summary>
    internal static PopGuildMember Build(Transform parent, PopGuild screen, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopGuildMember)), depth);
        var pop = top.AddComponent<PopGuildMember>();
        pop.cParent = screen;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var frame = UiKit.PlainFrame(top.Transform, W, H);
        // The tab row's centre, 620 / 2 - 40 = 270, is shared by the tabs and the buttons beside
        // them.
        const float tabY = (H / 2f) - 40f;
        (screen.spr_guild_lobby_sub_category_member_list, screen.lb_guild_lobby_sub_category_member_list) = PopGuild.Tab(frame, "tab_member", -450f, tabY, screen, nameof(PopGuild.OnClickSubCategoryGuildMember));
        (screen.spr_guild_lobby_sub_category_contribution_list, screen.lb_guild_lobby_sub_category_contribution_list) = PopGuild.Tab(frame, "tab_contribution", -240f, tabY, screen, nameof(PopGuild.OnClickSubCategoryGuildContributionRank));
        // Taken into locals first because the badge below needs the tab's transform as its parent.
        var (requests, requestCaption) = PopGuild.Tab(frame, "tab_request", -30f, tabY, screen, nameof(PopGuild.OnClickSubCategoryGuildRequestJoinUser));
        (screen.spr_guild_lobby_sub_category_request_join_list, screen.lb_guild_lobby_sub_category_request_join_list) = (requests, requestCaption);
        // Half the tab's size less a small inset puts the badge just inside the upper right
        // corner, and as a child it moves with the tab.
        screen.obj_Noti_requestList = Badge(requests.Transform, (PopGuild.TabWidth / 2f) - 10f, (PopGuild.TabHeight / 2f) - 8f);
        pop.lb_btn_set = UiKit.TextButton(frame, "btn_set", "btn_server", 330f, tabY, 200f, pop, nameof(OnClickJoinSetting));
        // TextButton returns the caption label, so the button itself is reached through the
        // label's parent. Hiding only the label would leave the button's face on view.
        pop.obj_btn_set = pop.lb_btn_set.SceneObject.Transform.Parent!.SceneObject;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 44f, tabY, 56f, pop, nameof(OnClickClose));

        var members = UiKit.Object(frame, "obj_guild_member_sub_member");
        screen.obj_guild_member_sub_member = members;
        // The caption line is 30 high around 212, so its lower edge at 197 stays above the list
        // view, whose top is at -20 + 200 = 180.
        var menu = UiKit.Object(members.Transform, "obj_member_menu", 0f, 212f);
        screen.obj_member_menu = menu;
        // Caption x positions come from the row class's own constants, so moving a column there
        // moves its heading too.
        screen.lb_Member_Level = Caption(menu.Transform, "lb_Member_Level", GuildMemberListSlot.LevelX);
        screen.lb_Member_Name = Caption(menu.Transform, "lb_Member_Name", GuildMemberListSlot.NameX);
        screen.lb_Member_Grade = Caption(menu.Transform, "lb_Member_Grade", GuildMemberListSlot.GradeX);
        screen.lb_Member_State = Caption(menu.Transform, "lb_Member_State", GuildMemberListSlot.StateX);
        var (memberView, memberGrid) = List(members.Transform, "obj_guild_member_list", "obj_guild_member_list_grid", depth);
        screen.obj_guild_member_list = memberView;
        screen.obj_guild_member_list_grid = memberGrid;
        // One row is built per place on a page, named member0 upwards. The count is the same
        // constant the pager below receives, so a full page has a row for each entry.
        for (int i = 0; i < PopGuild.MemberPerPage; i++)
        {
            GuildMemberListSlot.Build(memberGrid.Transform, "member" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), screen, 1);
        }

        // The click targets are given as the screen's object plus method names, because the paging
        // methods belong to PopGuild and not to this popup.
        screen.m_objGuildMemberListPage = PageController.Build(members.Transform, 0f, -262f, screen.SceneObject, nameof(PopGuild.OnClickGuildMemberListNext), nameof(PopGuild.OnClickGuildMemberListPre), PopGuild.MemberPerPage);

        var waiting = UiKit.Object(frame, "obj_guild_member_sub_request_user");
        // Starts hidden, since it lies over the member content at the same position.
        waiting.SetActive(false);
        screen.obj_guild_member_sub_request_user = waiting;
        // The view is dropped here: the screen keeps only the grid of this list, whereas it keeps
        // both for the members.
        var (_, requestGrid) = List(waiting.Transform, "obj_guild_reuqest_join_user_list", "obj_guild_reuqest_join_user_grid", depth);
        screen.obj_guild_reuqest_join_user_grid = requestGrid;
        for (int i = 0; i < PopGuild.MemberPerPage; i++)
        {
            GuildRequestJoinMemberList.Build(requestGrid.Transform, "request" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), screen, 1);
        }

        screen.m_objGuildRequestJoinUserListPage = PageController.Build(waiting.Transform, 0f, -262f, screen.SceneObject, nameof(PopGuild.OnClickGuildRequestJoinUserListNext), nameof(PopGuild.OnClickGuildRequestJoinUserListPre), PopGuild.MemberPerPage);
        return pop;
    }

    /// <summary>A hidden red badge at a corner of a button.</summary>
    internal static SceneObject Badge(Transform parent, float x, float y)
    {
        var badge = UiKit.Sprite(parent, "noti", "mark_red_dot", x, y, 20f, 20f, 8, SpriteDrawMode.Simple).SceneObject;
        // Off from the start; whoever holds the returned object switches it on.
        badge.SetActive(false);
        return badge;
    }

    private static Label Caption(Transform parent, string name, float x) => UiKit.Label(parent, name, x, 0f, 150f, 30f, 20f, 3, UiKit.Ink);

    // A clipped vertical scroll view holding a one-column grid of rows.
    private static (SceneObject View, SceneObject Grid) List(Transform parent, string viewName, string gridName, int depth)
    {
        var view = UiKit.Object(parent, viewName, 0f, -20f);
        var panel = view.AddComponent<Panel>();
        // One above the popup's own depth, so the rows draw over its frame.
        panel.Depth = depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        // The region is centred on the view, 400 high and 10 wider than a row, which leaves 5
        // units free at each side.
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, GuildMemberListSlot.Width + 10f, ViewHeight);
        view.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        // The grid's origin is the centre of the first row, so this y lines that row's upper edge
        // up with the view's. For a row 80 high it would be (400 - 80) / 2 = 160, with the edge at
        // 160 + 40 = 200.
        var grid = UiKit.Grid(view.Transform, gridName, 0f, (ViewHeight - GuildMemberListSlot.Height) / 2f, GuildMemberListSlot.Width, GuildMemberListSlot.Height, 1);
        return (view, grid.SceneObject);
    }
}
