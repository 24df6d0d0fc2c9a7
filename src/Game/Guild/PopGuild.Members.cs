using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;
using MemberSlotState = Game.Guild.GuildMemberListSlot.MemberSlotState;

namespace Game.Guild;

// The member tab (member order, contribution ranking, join requests, their pages and badges), the
// grade popup's opener and the guild's history pages.
public sealed partial class PopGuild
{
    /// <summary>Rows a member, request or history page asks for, and the rows each list holds.</summary>
    public const int MemberPerPage = 30;

    public PopGuildMember? obj_guild_member;
    public SceneObject? obj_guild_member_sub_member;
    public SceneObject? obj_guild_member_sub_request_user;
    public SpriteWidget? spr_guild_lobby_sub_category_member_list;
    public SpriteWidget? spr_guild_lobby_sub_category_request_join_list;
    public SpriteWidget? spr_guild_lobby_sub_category_contribution_list;
    public Label? lb_guild_lobby_sub_category_member_list;
    public Label? lb_guild_lobby_sub_category_request_join_list;
    public Label? lb_guild_lobby_sub_category_contribution_list;
    public SceneObject? obj_member_menu;
    public SceneObject? obj_guild_member_list_grid;
    public SceneObject? obj_guild_member_list;
    public SceneObject? obj_guild_reuqest_join_user_grid;
    public SceneObject? obj_Noti_requestList;
    public SceneObject? obj_Noti_memberBtn;
    public PageController? m_objGuildMemberListPage;
    public PageController? m_objGuildRequestJoinUserListPage;
    public PageController? m_objGuildHistoryPage;
    public MemberSlotState memberListState;
    public PopGuildHistory? objGuildHistory;
    public PopGuildMemberGradeChange? objGuildGradeChange;
    public Label? lb_Member_Name;
    public Label? lb_Member_Level;
    public Label? lb_Member_Grade;
    public Label? lb_Member_State;
    public Label? lb_btn_member;
    public Label? lb_btn_history;

    private void RefreshMemberTexts()
    {
        UIText.SetKey(lb_guild_lobby_sub_category_member_list, "#ui_guild_065");
        UIText.SetKey(lb_guild_lobby_sub_category_request_join_list, "#ui_guild_066");
        UIText.SetKey(lb_guild_lobby_sub_category_contribution_list, "#ui_guild_067");
        UIText.SetKey(lb_Member_Name, "#ui_guild_068");
        UIText.SetKey(lb_Member_Level, "#ui_guild_022");
        UIText.SetKey(lb_Member_Grade, "#ui_guild_019");
        UIText.SetKey(lb_Member_State, "#ui_guild_069");
        UIText.SetKey(lb_btn_member, "#ui_guild_065");
        UIText.SetKey(lb_btn_history, "#ui_guild_092");
    }

    /// <summary>Opens (or with false hides) the member popup on the member order's first page.</summary>
    public void OnClickCategoryGuildMember(bool activeObj)
    {
        obj_guild_member?.SceneObject.SetActive(activeObj);
        OnClickSubCategoryGuildMember();
    }

    /// <summary>The member popup's close: off the popup stack and hidden.</summary>
    public void OnClickCloseGuildMember()
    {
        if (obj_guild_member is { } member)
        {
            PopStack.CloseAt(member);
        }
    }

    public void OnClickSubCategoryGuildMember() => ShowMembers(MemberSlotState.MEMBER_LIST);

    public void OnClickSubCategoryGuildContributionRank() => ShowMembers(MemberSlotState.MEMBER_CONTRIBUTE);

    /// <summary>The join requests, for a grade that may admit players.</summary>
    public void OnClickSubCategoryGuildRequestJoinUser()
    {
        if (spec_MyMemberGrade is not { } grade || !GuildPermission.Granted(grade, static g => g.join_accept_permission))
        {
            Refuse("#ui_guild_004");
            return;
        }

        obj_guild_member_sub_member?.SetActive(false);
        SetSubTabs(spr_guild_lobby_sub_category_request_join_list);
        Recv.callback_guild_request_join_user_list = CallbackGetGuildRequestJoinUserList;
        ZIRizoVozoror.Instance.BHGuildGetGuildRequestJoinUserList(1, MemberPerPage);
        obj_member_menu?.SetActive(false);
    }

    /// <summary>A member page: the pager set; an empty page leaves the rows shown before; at most 30 rows.</summary>
    public void CallbackGetGuildMemberList(T_WEB_GET_GUILD_MEMBER_LIST RDATA)
    {
        obj_guild_member?.SceneObject.SetActive(true);
        m_objGuildMemberListPage?.InitPageController(RDATA.member_total_count, RDATA.request_guild_member_list_page, RDATA.per_page);
        if (RDATA.tbl_global_guild_member_simple_list is not { Length: > 0 } rows)
        {
            return;
        }

        Fill<GuildMemberListSlot>(obj_guild_member_list_grid, rows.Length, (slot, i) => slot.InitSlot(rows[i], memberListState, i));
        obj_guild_member_list?.GetComponent<ScrollView>()?.ResetPosition();
    }

    /// <summary>A request page; with no one waiting the ticker says so and the member order comes back.</summary>
    public void CallbackGetGuildRequestJoinUserList(T_WEB_GET_REQUEST_JOIN_USER RDATA)
    {
        obj_guild_member?.SceneObject.SetActive(true);
        m_objGuildRequestJoinUserListPage?.InitPageController(RDATA.member_total_count, RDATA.request_guild_member_list_page, RDATA.per_page);
        if (RDATA.tbl_global_guild_member_simple_list is not { Length: > 0 } rows)
        {
            Refuse("#ui_guild_002");
            OnClickSubCategoryGuildMember();
            return;
        }

        Fill<GuildRequestJoinMemberList>(obj_guild_reuqest_join_user_grid, rows.Length, (slot, i) => slot.InitSlot(rows[i]));
        obj_guild_member_sub_request_user?.SetActive(true);
    }

    public void OnClickGuildMemberListNext() => MemberPage(+1);

    public void OnClickGuildMemberListPre() => MemberPage(-1);

    public void OnClickGuildRequestJoinUserListNext() => RequestPage(+1);

    public void OnClickGuildRequestJoinUserListPre() => RequestPage(-1);

    /// <summary>Both request badges follow the account's flag.</summary>
    public void RequestListNotiCheck()
    {
        bool waiting = pd.bguild_request_user;
        obj_Noti_requestList?.SetActive(waiting);
        obj_Noti_memberBtn?.SetActive(waiting);
    }

    /// <summary>The member order's current page read again, after a grade change.</summary>
    public void RequestMemberPageAgain()
    {
        Recv.callback_guild_member_list = CallbackGetGuildMemberList;
        ZIRizoVozoror.Instance.BHGuildGetGuildMemberList(m_objGuildMemberListPage?.GetCurrentPage() ?? 1, m_objGuildMemberListPage?.nPerPage ?? MemberPerPage, (int)MemberSlotState.MEMBER_LIST);
    }

    /// <summary>A member row's grade button: the grade popup, when it may open for that member.</summary>
    public void SetUserGrade(T_WEB_GUILD_MEMBER_SIMPLE tMemberData)
    {
        if (objGuildGradeChange is { } popup && popup.InitJoinSetting(tMemberData))
        {
            popup.SceneObject.SetActive(true);
        }
    }

    /// <summary>The profile a member or request row asked for, in the ranked hero popup with the page the player plays with.</summary>
    public void ShowOtherUserInfo(T_WEB_ACCOUNT_OTHER_USER_INFO RDATA)
    {
        if ((GX.gd.GetMainSceneComponent() as Game.Lobby.MainScene)?.pop?.cPopRankHeroInfo is { } info)
        {
            info.Show(RDATA, false);
        }
        else
        {
            NotYet("the other player's hero info");
        }
    }

    /// <summary>The guild face's member button.</summary>
    public void OnClickGuildMemberButton() => OnClickCategoryGuildMember(true);

    /// <summary>The history button: its first page.</summary>
    public void OnClickGuildHistory()
    {
        if (!GX.gd.IsConnecting())
        {
            ZIRizoVozoror.Instance.BHGuildGetGuildHistory(1, MemberPerPage);
        }
    }

    public void OnClickGuildHistoryListNext() => HistoryPage(+1);

    public void OnClickGuildHistoryListPre() => HistoryPage(-1);

    public void OnClickGuildSubPopupClose() => objGuildHistory?.SceneObject.SetActive(false);

    /// <summary>A history page: the popup shown, its pager set, its lines filled.</summary>
    public void CallBackGetGuildHistory(T_WEB_GUILD_GET_GUILD_HISTORY RDATA)
    {
        objGuildHistory?.SceneObject.SetActive(true);
        m_objGuildHistoryPage?.InitPageController(RDATA.history_total_count, RDATA.request_guild_history_list_page, RDATA.per_page);
        objGuildHistory?.InitHistory(RDATA);
    }

    // Off the popup stack and hidden, when the face is built again or the screen goes.
    private void HideMemberPopup()
    {
        if (obj_guild_member is { } member && (member.SceneObject.ActiveSelf || PopStack.popList.Contains(member)))
        {
            PopStack.CloseAt(member);
        }
    }

    private void ShowMembers(MemberSlotState order)
    {
        obj_guild_member_sub_member?.SetActive(true);
        obj_guild_member_sub_request_user?.SetActive(false);
        SetSubTabs(order == MemberSlotState.MEMBER_LIST ? spr_guild_lobby_sub_category_member_list : spr_guild_lobby_sub_category_contribution_list);
        Recv.callback_guild_member_list = CallbackGetGuildMemberList;
        ZIRizoVozoror.Instance.BHGuildGetGuildMemberList(1, MemberPerPage, (int)order);
        memberListState = order;
        obj_member_menu?.SetActive(order == MemberSlotState.MEMBER_LIST);
    }

    private void SetSubTabs(SpriteWidget? selected)
    {
        SetTab(spr_guild_lobby_sub_category_member_list, selected == spr_guild_lobby_sub_category_member_list);
        SetTab(spr_guild_lobby_sub_category_contribution_list, selected == spr_guild_lobby_sub_category_contribution_list);
        SetTab(spr_guild_lobby_sub_category_request_join_list, selected == spr_guild_lobby_sub_category_request_join_list);
    }

    private void MemberPage(int step)
    {
        Recv.callback_guild_member_list = CallbackGetGuildMemberList;
        ZIRizoVozoror.Instance.BHGuildGetGuildMemberList((m_objGuildMemberListPage?.GetCurrentPage() ?? 1) + step, m_objGuildMemberListPage?.nPerPage ?? MemberPerPage, (int)memberListState);
    }

    private void RequestPage(int step)
    {
        Recv.callback_guild_request_join_user_list = CallbackGetGuildRequestJoinUserList;
        ZIRizoVozoror.Instance.BHGuildGetGuildRequestJoinUserList((m_objGuildRequestJoinUserListPage?.GetCurrentPage() ?? 1) + step, m_objGuildRequestJoinUserListPage?.nPerPage ?? MemberPerPage);
    }

    private void HistoryPage(int step) =>
        ZIRizoVozoror.Instance.BHGuildGetGuildHistory((m_objGuildHistoryPage?.GetCurrentPage() ?? 1) + step, m_objGuildHistoryPage?.nPerPage ?? MemberPerPage);

    // Hides every row of a grid, then shows and fills rows 0 to at most 29.
    private static void Fill<T>(SceneObject? grid, int count, Action<T, int> draw)
        where T : Component
    {
        if (grid is null)
        {
            return;
        }

        var rows = grid.Transform;
        for (int i = 0; i < rows.ChildCount; i++)
        {
            rows.GetChild(i).SceneObject.SetActive(false);
        }

        for (int i = 0; i < MemberPerPage && i < count && i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i).SceneObject;
            row.SetActive(true);
            if (row.GetComponent<T>() is { } slot)
            {
                draw(slot, i);
            }
        }

        grid.GetComponent<Grid>()?.Reposition();
    }
}
