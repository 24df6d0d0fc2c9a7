/*
 * Runs the standings window as a loop of request, reply and redraw. InitLink wires the built
 * objects once, and OpenUI resets to the first page of the total view and sends a request. The
 * tabs and arrows only change the view or page number and then ask again through
 * GetPvpRankingData. A reply ends in SetPage, which replaces the held rows, rebuilds the list and
 * refreshes the labels. The list's cells hold no standings of their own: they call back with an
 * index, and OnUpdateRankingUserSlot fills them from array_ranking.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.UI;
using Game.UI.Reuse;
using Game.UI.Widgets;

namespace Game.Pvp.Screens;

/// <summary>
/// The season's standings in pages of ten, in all or among the viewer's tier grade: the server pages
/// them and only the page shown is held. A row opens that player's profile. The page bar shows up to
/// ten page numbers around the current one.
/// </summary>
public sealed partial class PVPPopRanking : PVPPopupBase, IPvpOpenable
{
    public enum E_UI_RankingViewType
    {
        TOTAL_RANKING = 0,
        REAGUE_RANKING = 1,
        ENUMMAX = 2,
    }

    public const int PageSize = ZIRizoVozoror.PvpRankingPageSize, PageLabels = 10, DragRows = 5;
    public const uint TabOffTop = 0x9E9E9EFF, TabOffBottom = 0x818181FF, TabOnTop = 0x7FBECEFF, TabOnBottom = 0x3FB0E8FF;

    public readonly RadioButton?[] button_viewType = new RadioButton?[(int)E_UI_RankingViewType.ENUMMAX];
    public UIReuseScrollView? scrollview_ranking;
    public UIReuseGrid? grid_ranking;
    public SceneObject? obj_slot_ranking;
    public SceneObject? obj_rankingPage;
    public Grid? grid_rankingPage;
    public SceneObject? obj_btn_rankingPage_left, obj_btn_rankingPage_right;
    public readonly List<Label> list_rankingPageNum = new();
    public E_UI_RankingViewType e_uiType;
    public int idx_current_ranking_page = 1;
    /// <summary>
    /// Lowest tier id of the viewer's grade, sent with a league request; -1 when the viewer has no
    /// tier, which keeps the league tab shut.
    /// </summary>
    public int idx_current_min_tier_id = -1;
    /// <summary>
    /// Page count computed from the latest reply; while it is 0, before any reply, the right
    /// arrow's handler does nothing.
    /// </summary>
    public int idx_current_tier_max_ranking_page;
    /// <summary>
    /// Handed to each row with its record: 0 in the total view, the places before the league's
    /// first one in the league view.
    /// </summary>
    public int idx_other_tier_base_ranking;
    /// <summary>
    /// Direction of the last arrow press; it only matters for pages in the middle of a long count,
    /// where it shifts the number window by one.
    /// </summary>
    public bool isPageRight;
    public readonly List<T_WEB_PVP_RANKING_LIST> array_ranking = new();

    /// <summary>The cells the list made, in the order it made them.</summary>
    public readonly List<PVPSlot_Ranking_User> cells = new();

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        // ENUMMAX is the array's length, so the loop covers just the real views, and each value's
        // name doubles as the tab's object name.
        for (int i = 0; i < button_viewType.Length; i++)
        {
            var view = (E_UI_RankingViewType)i;
            button_viewType[i] = new RadioButton(t.Find("Button/" + view))
                .AddOnClickEvent(this, nameof(OnClick_ChangeViewType), view, typeof(E_UI_RankingViewType));
        }

        gd.Set_Link(t, "Ranking/ScrollView", out scrollview_ranking);
        gd.Set_Link(t, "Ranking/ScrollView/Grid", out grid_ranking);
        gd.Set_Link(t, "Ranking/ScrollView/Grid/SlotRanking", out obj_slot_ranking);
        gd.Set_Link(t, "Page", out obj_rankingPage);
        gd.Set_Link(t, "Page/Grid", out grid_rankingPage);
        gd.Set_Link(t, "Page/BtnLeft", out obj_btn_rankingPage_left);
        gd.Set_Link(t, "Page/BtnRight", out obj_btn_rankingPage_right);
        if (grid_rankingPage is not null)
        {
            // Child order matters: RefreshUI_PageNum numbers the labels by their position in this
            // list.
            foreach (var child in grid_rankingPage.Transform.Children)
            {
                if (child.SceneObject.GetComponent<Label>() is { } label)
                {
                    list_rankingPageNum.Add(label);
                }
            }
        }

        gd.Set_OnClickEvent(this, "Page/BtnLeft", nameof(OnClick_RankingPage_Left));
        gd.Set_OnClickEvent(this, "Page/BtnRight", nameof(OnClick_RankingPage_Right));
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        if (obj_slot_ranking is not null)
        {
            // The template stays out of the ring the grid lays out.
            obj_slot_ranking.Transform.SetParent(Transform, worldPositionStays: false);
            obj_slot_ranking.SetActive(false);
        }

        // The factory needs both the template and the grid, so it is handed over only after they
        // are linked.
        grid_ranking?.InitData(Func_CreateSlot_Ranking);
        SceneObject.SetActive(false);
    }

    public void OpenUI()
    {
        Open(null);
        Anim?.PopupOpen(Transform, 1000f, 0f, null);
        e_uiType = E_UI_RankingViewType.TOTAL_RANKING;
        idx_current_ranking_page = 1;
        var gd = GX.gd;
        var own = GX.pd.pvpRankingInfo;
        // The tier is looked up by place and score together; no ranking row or no matching tier
        // gives -1.
        var tier = own is null ? null : gd.GetPvpTierDB(own.pvp_ranking, own.pvp_score);
        idx_current_min_tier_id = tier is null ? -1 : gd.GetPvpTierGradeMinId(tier.tier_grade);
        GetPvpRankingData();
    }

    /// <summary>The league needs the viewer's tier; without one the total view stays.</summary>
    public bool HasLeague => idx_current_min_tier_id > 0;

    public void GetPvpRankingData()
    {
        if (e_uiType == E_UI_RankingViewType.TOTAL_RANKING)
        {
            // The reply handler is set before the request goes out, and each view has its own
            // handler because the reply types differ.
            BHRecvManager.Instance.callback_pvp_get_pvp_total_ranking = CallbackPvpGetPvpTotalRanking;
            ZIRizoVozoror.Instance.BHPvpGetPvpTotalRanking(idx_current_ranking_page);
        }
        else
        {
            BHRecvManager.Instance.callback_pvp_get_pvp_ranking = CallbackPvpGetPvpRanking;
            ZIRizoVozoror.Instance.BHPvpGetPvpRanking(idx_current_ranking_page, idx_current_min_tier_id);
        }
    }

    public void CallbackPvpGetPvpTotalRanking(T_WEB_PVP_GET_PVP_TOTAL_RANKING reply) =>
        SetPage(reply.tbl_pvp_ranking_other_info, reply.ranking_base_data, 0);

    /// <summary>
    /// The base is a place counted from 1, so a league starting at place 101 gives an offset of
    /// 100; without base data it is 1 - 1 = 0.
    /// </summary>
    public void CallbackPvpGetPvpRanking(T_WEB_PVP_GET_PVP_RANKING reply) =>
        SetPage(reply.tbl_pvp_ranking_other_info, reply.ranking_base_data, (reply.ranking_base_data?.other_tier_base_ranking ?? 1) - 1);

    /// <summary>
    /// Common end of both replies. Missing rows count as an empty page and a missing frame as a
    /// total of 0. The rows must be stored before the refresh, because the cells read them by
    /// index.
    /// </summary>
    private void SetPage(T_WEB_PVP_RANKING_LIST[]? rows, T_WEB_RANKING_BASE_DATA? frame, int offset)
    {
        idx_other_tier_base_ranking = offset;
        idx_current_tier_max_ranking_page = ZIRizoVozoror.PvpRankingPageCount(frame?.total_count ?? 0);
        array_ranking.Clear();
        array_ranking.AddRange(rows ?? []);
        if (grid_ranking is { } grid)
        {
            grid.ClearItem(false);
            foreach (var _ in array_ranking)
            {
                // The cell data is empty on purpose of the design here: only the number of items
                // counts, one for each row held.
                grid.AddItem(new ReuseCellData(), false);
            }

            scrollview_ranking?.ResetPosition();
            grid.CheckScrollViewEnable(DragRows);
        }

        obj_rankingPage?.SetActive(array_ranking.Count > 0);
        RefreshUI();
    }

    /// <summary>
    /// Ignored while a request is under way, for the view already shown, and for the league when
    /// the viewer has no tier. A change starts at page 1, as the page number belonged to the other
    /// view's count.
    /// </summary>
    public void OnClick_ChangeViewType(E_UI_RankingViewType view)
    {
        if (GX.gd.IsConnecting() || view == e_uiType || (view == E_UI_RankingViewType.REAGUE_RANKING && !HasLeague))
        {
            return;
        }

        e_uiType = view;
        idx_current_ranking_page = 1;
        GetPvpRankingData();
    }

    public void OnClick_RankingPage_Left()
    {
        if (GX.gd.IsConnecting() || idx_current_ranking_page <= 1)
        {
            return;
        }

        isPageRight = false;
        idx_current_ranking_page--;
        GetPvpRankingData();
    }

    public void OnClick_RankingPage_Right()
    {
        // The upper bound comes from the last reply, so on page 7 of 7 the press is dropped
        // without a request.
        if (GX.gd.IsConnecting() || idx_current_ranking_page >= idx_current_tier_max_ranking_page)
        {
            return;
        }

        isPageRight = true;
        idx_current_ranking_page++;
        GetPvpRankingData();
    }

    public override void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_View_Type();
        grid_ranking?.UpdateAllCellData();
        RefreshUI_PageNum();
        RefreshUI_PageBtn();
    }

    public void RefreshUI_Language()
    {
        UIText.SetKey(button_viewType[0]?.lb_name, "#convert_name_173");
        UIText.SetKey(button_viewType[1]?.lb_name, "#convert_name_174");
    }

    public void RefreshUI_View_Type()
    {
        for (int i = 0; i < button_viewType.Length; i++)
        {
            bool on = (int)e_uiType == i;
            // Both tabs are repainted at each refresh, so the one just left gets its off colours
            // back.
            GameData.SetUISpriteGradient(button_viewType[i]?.spr_bg, on ? TabOnTop : TabOffTop, on ? TabOnBottom : TabOffBottom);
        }
    }

    /// <summary>The first of the ten page numbers shown for a page of a count; 1 while all fit.</summary>
    public static int FirstPageLabel(int page, int pageCount, bool afterRight) =>
        pageCount <= PageLabels || page < 6 ? 1
        : page >= pageCount - 4 ? pageCount - 9
        : afterRight ? page - 5 : page - 4;

    /// <summary>
    /// Numbers the labels from FirstPageLabel. With 20 pages, page 8 reached by the right arrow
    /// shows 3 to 12, and by the left arrow 4 to 13; pages up to 5 show 1 to 10, and from 16 on 11
    /// to 20.
    /// </summary>
    public void RefreshUI_PageNum()
    {
        int count = idx_current_tier_max_ranking_page;
        int first = FirstPageLabel(idx_current_ranking_page, count, isPageRight);
        for (int i = 0; i < list_rankingPageNum.Count; i++)
        {
            var label = list_rankingPageNum[i];
            int number = first + i;
            // Above ten pages all labels are used; with 3 pages just the first three stay on.
            label.SceneObject.SetActive(count > PageLabels || i < count);
            UIText.Set(label, number.ToString(CultureInfo.InvariantCulture));
            label.Transform.LocalScale = number == idx_current_ranking_page ? new Vector3(1.5f, 1.5f, 1f) : Vector3.One;
        }

        // Runs last, once it is settled which labels are active.
        grid_rankingPage?.Reposition();
    }

    /// <summary>
    /// Both arrows depend on the count alone; at the first or last page they stay visible and their
    /// handlers ignore the press.
    /// </summary>
    public void RefreshUI_PageBtn()
    {
        obj_btn_rankingPage_left?.SetActive(idx_current_tier_max_ranking_page > 1);
        obj_btn_rankingPage_right?.SetActive(idx_current_tier_max_ranking_page > 1);
    }

    public override void OnClick_Close()
    {
        if (Anim is null)
        {
            Close();
            return;
        }

        // Reverses the opening move and hands Close to the animation; without an animator the
        // window closes at once.
        Anim.PopMoveY(Transform, 0f, 1000f, Close);
    }

    public void OnUpdateRankingUserSlot(PVPSlot_Ranking_User cell, int cell_index)
    {
        // An index outside the held page leaves the cell untouched.
        if (cell_index >= 0 && cell_index < array_ranking.Count)
        {
            cell.SetData(array_ranking[cell_index], idx_other_tier_base_ranking);
        }
    }

    /// <summary>A row of the ring: a copy of the template bound to this popup.</summary>
    public SceneObject Func_CreateSlot_Ranking()
    {
        if (obj_slot_ranking is null || grid_ranking is null)
        {
            // The list is still given an object when a link is missing, but it has no cell
            // component and is not kept in cells.
            return new SceneObject("empty");
        }

        var row = SceneObject.Instantiate(obj_slot_ranking, grid_ranking.Transform);
        // The template was switched off in InitLink, so its copy has to be switched on.
        row.SetActive(true);
        if (row.GetComponent<PVPSlot_Ranking_User>() is { } cell)
        {
            cell.SetAction_OnUpdate(OnUpdateRankingUserSlot);
            cell.SetAction_Open_UserInfo(Open_UserInfo);
            cells.Add(cell);
        }

        return row;
    }

    public void Open_UserInfo(OtherUserInfo info) => cUIManager?.OpenPop(E_PVP_POP.OTHERUSERINFO, info);
}
