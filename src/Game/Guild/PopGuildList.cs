using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Guild;

/// <summary>
/// The guilds of the hero's kingdom, a page at a time in a recycling list of at most
/// <see cref="MaxRows"/> rows, with a name search. Guildless, its rows join or withdraw a request;
/// opened from the guild face, it only browses.
/// </summary>
public sealed partial class PopGuildList : Component
{
    /// <summary>Rows shown of a page, however many it holds.</summary>
    public const int MaxRows = 30;

    /// <summary>A search text shorter than this pages as the plain list.</summary>
    public const int SearchPagingLength = 3;

    public const string JoinEvent = "af_guild_join";

    public PopGuild? cParent;
    public UIReuseGrid? grid_guild_list;
    public UIReuseScrollView? scrollview_guild_list;
    public string? obj_slot_guild;
    public Label? label_notice;
    public SceneObject? obj_layer_scroll_list;
    public SceneObject? obj_have_guild_bg;
    public SceneObject? obj_btnClose;
    public PageController? m_objGuildListPage;
    public TextInput? inputSearch;
    public Label? btn_refresh;
    public Label? lb_NoneGuild;
    public string strPickKingdom = string.Empty;
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
    public bool IsInit;

    private static BHRecvManager Recv => BHRecvManager.Instance;

    private string SearchText => inputSearch?.Value ?? string.Empty;

    private int PerPage => m_objGuildListPage?.nPerPage ?? PopGuild.LobbyPerPage;

    private int Page => m_objGuildListPage?.GetCurrentPage() ?? 1;

    /// <summary>The rows shown now (at most <see cref="MaxRows"/>).</summary>
    public int RowCount => grid_guild_list?.MaxCellData ?? 0;

    protected override void OnEnable()
    {
        UIText.SetKey(btn_refresh, "#ui_guild_027");
        UIText.SetKey(lb_NoneGuild, "TXT_NO_GUILD_LIST");
        IsInit = true;
        Recv.callback_guild_search_list = OnCallBackSearchResult;
    }

    /// <summary>The guildless form, from the guild-lobby reply.</summary>
    public void InitGuildList(T_WEB_GUILD_LOBBY RDATA)
    {
        strPickKingdom = GX.pd.herokingdom ?? string.Empty;
        ClearSearch();
        Recv.callback_request_join_guild = CallBackRequestJoinGuild;
        Recv.callback_request_cancel_guild = CallBackRequestJoinCancelGuild;
        Recv.callback_guild_get_user_guild_list = CallbackGetGuildList;
        m_objGuildListPage?.InitPageController(RDATA.guild_total_count, RDATA.current_guild_list_page, RDATA.guild_list_per_page);
        GX.pd.SetMyGuildInfoData(null);
        ShowRows(RDATA.tbl_global_guild_list, keepOnEmpty: false);
    }

    /// <summary>The browsing form over the guild face: the first page of the kingdom's guilds.</summary>
    public void InitGuildListByHaveGuild()
    {
        strPickKingdom = GX.pd.herokingdom ?? string.Empty;
        ClearSearch();
        OnEnableHaveGuild();
        Recv.callback_guild_get_user_guild_list = CallbackGetGuildList;
        ZIRizoVozoror.Instance.BHGuildGetGuildList(1, PerPage, strPickKingdom);
    }

    public void SetPageControll(int total, int page, int per) => m_objGuildListPage?.InitPageController(total, page, per);

    public void OnEnableNoneGuild()
    {
        SceneObject.SetActive(true);
        obj_have_guild_bg?.SetActive(false);
        obj_btnClose?.SetActive(false);
    }

    public void OnEnableHaveGuild()
    {
        SceneObject.SetActive(true);
        obj_have_guild_bg?.SetActive(true);
        obj_btnClose?.SetActive(true);
    }

    public void OnDisAbleNoneGuild() => Hide();

    public void OnDisableGuild() => Hide();

    public void OnClickClose() => Hide();

    private void Hide()
    {
        SceneObject.SetActive(false);
        obj_have_guild_bg?.SetActive(false);
    }

    /// <summary>A search of the kingdom's guilds whose names hold the text; the text must pass the name rules.</summary>
    public void OnClickSearch()
    {
        string text = SearchText;
        if (!GX.gd.IsRightLettersAndShowMessageWithMaxLength(GX.gd.GetLineMsg(), text))
        {
            return;
        }

        ZIRizoVozoror.Instance.BHGuildSearchGuildList(1, PerPage, strPickKingdom, text);
    }

    public void OnClickGuildListNext() => SendPage(Page + 1);

    public void OnClickGuildListPre() => SendPage(Page - 1);

    public void OnRefreshPage() => SendPage(Page);

    public void SendGuildListFirstPage() => SendPage(1);

    // A short search text pages as no search at all.
    private void SendPage(int page)
    {
        string text = SearchText;
        if (text.Length < SearchPagingLength)
        {
            ZIRizoVozoror.Instance.BHGuildGetGuildList(page, PerPage, strPickKingdom);
        }
        else
        {
            ZIRizoVozoror.Instance.BHGuildSearchGuildList(page, PerPage, strPickKingdom, text);
        }
    }

    public void CallbackGetGuildList(T_WEB_GUILD_GET_GUILD_LIST RDATA) => PageReply(RDATA.guild_total_count, RDATA.request_guild_list_page, RDATA.tbl_global_guild_list);

    public void OnCallBackSearchResult(T_WEB_GUILD_SEARCH_GUILD_LIST RDATA) => PageReply(RDATA.guild_total_count, RDATA.request_guild_list_page, RDATA.tbl_global_guild_list);

    private void PageReply(int total, int page, T_WEB_GUILD_INFO[]? rows)
    {
        m_objGuildListPage?.InitPageController(total, page, 0);
        ShowRows(rows, keepOnEmpty: true);
    }

    // An empty page shows the notice; a reply's empty page keeps the rows held before.
    private void ShowRows(T_WEB_GUILD_INFO[]? rows, bool keepOnEmpty)
    {
        if (rows is not { Length: > 0 })
        {
            label_notice?.SceneObject.SetActive(true);
            obj_layer_scroll_list?.SetActive(false);
            if (!keepOnEmpty)
            {
                tbl_global_guild_list = rows;
            }

            return;
        }

        tbl_global_guild_list = rows;
        SetReuseList(rows.Length);
        label_notice?.SceneObject.SetActive(false);
        obj_layer_scroll_list?.SetActive(true);
        RefreshRows();
    }

    private void SetReuseList(int n)
    {
        if (grid_guild_list is not { } grid)
        {
            return;
        }

        grid.ClearItem(true);
        if (!grid.IsInit())
        {
            grid.InitData(MakeSlot);
        }

        grid.ClearItem(false);
        for (int i = 0; i < Math.Min(n, MaxRows); i++)
        {
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.UpdateAllCellData();
        scrollview_guild_list?.ResetPosition();
    }

    /// <summary>Redraws every row (a request sent or withdrawn changes its button).</summary>
    public void RefreshRows() => grid_guild_list?.UpdateAllCellData();

    private SceneObject MakeSlot()
    {
        var obj = ResourceStore.Of(SceneObject.World).Instantiate(obj_slot_guild ?? GuildListSlot.TemplatePath, null)
            ?? throw new InvalidOperationException("No guild list row at " + obj_slot_guild);
        var slot = obj.GetComponent<GuildListSlot>()!;
        slot.cParent = cParent;
        slot.list = this;
        slot.action_on_update = OnUpdateGuildListSlot;
        return obj;
    }

    private void OnUpdateGuildListSlot(GuildListSlot slot, int index)
    {
        if (tbl_global_guild_list is { } rows && index >= 0 && index < rows.Length)
        {
            slot.InitGuildListSlot(rows[index]);
        }
    }

    private void ClearSearch()
    {
        if (inputSearch is not null)
        {
            inputSearch.Value = string.Empty;
        }
    }

    /// <summary>A row's join button: withdraws a waiting request to the guild, else asks to join.</summary>
    public void Join(T_WEB_GUILD_INFO g)
    {
        if (g.join_flag is not ((int)BHDEFINE.EGuildJoinFlag.AUTO_ACCEPT or (int)BHDEFINE.EGuildJoinFlag.MANUAL_ACCEPT))
        {
            return;
        }

        if (GuildListSlot.IsFull(g))
        {
            GX.gd.ShowLineMsg(GuildListSlot.FullTickerKey); // "full", not the closed policy's word
            return;
        }

        if (GuildListSlot.IsWaitingFor(g))
        {
            ZIRizoVozoror.Instance.BHGuildGuildRquestCancelJoin(g.guild_uid);
            return;
        }

        ZIRizoVozoror.Instance.BHGuildGuildRquestJoin(g.guild_uid);
        ZIRizoVozoror.SendAttributionEvent(JoinEvent);
    }

    public void CallBackRequestJoinGuild(T_WEB_REQUEST_JOIN_GUILD RDATA)
    {
        if (RDATA.tbl_global_guild_member_list is not { Length: > 0 } members)
        {
            return;
        }

        GX.pd.SetMyGuildMemberData(members[0]);
        if (members[0].user_grade > 0)
        {
            ZIRizoVozoror.Instance.BHGuildGuildLobby(PopGuild.LobbyPerPage);
            Recv.callback_guild_lobby += RefreshJoinGuildAircraft;
        }

        RefreshRows();
    }

    /// <summary>A second handler of the lobby reply after an admission at once: it runs once, then the joined guild's aircraft show.</summary>
    public void RefreshJoinGuildAircraft(T_WEB_GUILD_LOBBY RDATA)
    {
        Recv.callback_guild_lobby -= RefreshJoinGuildAircraft;
        cParent?.ShowJoinedGuildAircraft();
    }

    public void CallBackRequestJoinCancelGuild(T_WEB_REQUEST_CANCEL_JOIN_GUILD RDATA)
    {
        GX.gd.ShowLineMsg("TXT_GUILD_JOIN_CANCLE");
        if (RDATA.tbl_global_guild_member_list is { Length: > 0 } members)
        {
            GX.pd.SetMyGuildMemberData(members[0]);
            RefreshRows();
        }
    }
}
