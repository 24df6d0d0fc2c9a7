/*
 * Shows one server-ranked page at a time and keeps the tab, page and season end it belongs to.
 * Opening requests the first dungeon page; a tab click stores that tab's reply handler and
 * requests its first page; the arrows request a neighbouring page and rely on the handler already
 * stored. Each reply handler goes through Frame, fills its own list and the player's record, then
 * calls Redraw, which picks its data by taptype. Update redraws the countdown, and closing sets
 * the page to 0 so that the next opening loads again.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Ranking;

/// <summary>
/// The total rankings of the ranking dungeon, the abyss and PVP: the server ranks and pages them;
/// this shows one page of ten, the player's own row, the season's countdown and the reward table.
/// Tab, page and rows change only when a list reply arrives.
/// </summary>
[LobbyPopup(E_PopupState.POP_RANKING)]
public sealed partial class PopRanking : PopBase
{
    /// <summary>
    /// The values double as indexes into lb_TapLabel, spr_TapBtn and the flags of RankingSlot, so
    /// they must stay 0 to 2 in this order.
    /// </summary>
    public enum TapType
    {
        Tap_Dungeon = 0,
        Tap_Abyss = 1,
        Tap_PVP = 2,
    }

    /// <summary>
    /// Together these limit paging to the first 100 places, however large the total is.
    /// </summary>
    public const int PageSize = 10, MaxPages = 10;

    /// <summary>The content whose unlock mark the opening clears.</summary>
    public const int ContentIndex = 20;

    /// <summary>
    /// Packed as red, green, blue, alpha. The plain colour is for a tab's caption; the top and
    /// bottom pair is averaged by SetTap into the tint of its sprite.
    /// </summary>
    private static readonly Color Idle = Hex(0xD6D6D6FF), IdleTop = Hex(0x9E9E9EFF), IdleBottom = Hex(0x818181FF);
    private static readonly Color Current = Hex(0xFFFFFFFF), CurrentTop = Hex(0x7FBECEFF), CurrentBottom = Hex(0x3FB0E8FF);

    public PopAnimCtrl? anim;
    /// <summary>
    /// Changed by Frame when a reply arrives, not by the click, so the arrows keep paging the tab
    /// that is on screen.
    /// </summary>
    public TapType taptype;
    public Label? lb_page_number, lb_left_time;
    public SceneObject? xRewardList, xMyRanking, btn_Reward;
    public UIReuseScrollView? sview_ranking_slots;
    public UIReuseGrid? grid_ranking_slots;
    public Transform? tr_RewardScrollView;
    public UIReuseScrollView? ScrollView;
    /// <summary>
    /// The player's own records start non-null because the dungeon and abyss handlers fill them in
    /// place when a reply has no own entry.
    /// </summary>
    public T_WEB_DUNGEON_RANKING m_tMyDungeonRankingData = new();
    public T_WEB_ABYSS_TOWER_RANKING m_tMyAbyssRankingData = new();
    public T_WEB_PVP_RANKING_LIST m_tMyPvPRankingData = new();
    public readonly List<T_WEB_DUNGEON_RANKING> m_listDungeonRankingData = new();
    public readonly List<T_WEB_ABYSS_TOWER_RANKING> m_listAbyssRankingData = new();
    public readonly List<T_WEB_PVP_RANKING_LIST> list_mPvPRankingData = new();
    public readonly Label?[] lb_TapLabel = new Label?[3];
    public readonly SpriteWidget?[] spr_TapBtn = new SpriteWidget?[3];
    public Label? lb_language_remain_time, lb_language_dungeon, lb_language_abyss, lb_language_reward, lb_language_pvp, lb_title;
    /// <summary>
    /// Despite the name this holds the season's end timestamp; SetUITime subtracts the current time
    /// to get the seconds left.
    /// </summary>
    public long m_n64SeasonLeftSecond;

    /// <summary>The page shown; 0 = nothing loaded since the last close.</summary>
    public int m_nPageNumber;

    /// <summary>
    /// Starts at 1, so before the first reply the right arrow fails its test (1 + 1 &lt;= 1) and
    /// requests nothing.
    /// </summary>
    public int m_nMaxPageNumber = 1;
    public int m_nTotalCount;
    public bool bInit;

    private static ZIRizoVozoror Net => ZIRizoVozoror.Instance;

    private static BHRecvManager Recv => BHRecvManager.Instance;

    private Game.Data.IMainScene? Lobby => GX.gd.GetMainSceneComponent();

    protected override void OnEnable()
    {
        base.OnEnable();
        // The grid gets its cell factory once per popup. If the grid is still missing, bInit stays
        // false and the next enabling tries again.
        if (!bInit && grid_ranking_slots is { } grid)
        {
            bInit = true;
            grid.InitData(MakeCell);
            grid.ClearItem(false);
        }

        Make();
        anim?.Open();
        // Assigned at each opening because CloseCallBack clears it.
        closeCallBack = CloseCallBack;
        OpenManager.Instance.UpdateUI(ContentIndex, 0);
        // Paired with OpenWithoutTop in CloseCallBack, which brings the lobby interface back.
        Lobby?.interfaceAnim?.CloseWithoutTop();
        RefreshUI_language();
    }

    public void RefreshUI_language()
    {
        UIText.SetKey(lb_title, "#ui_ranking_001");
        UIText.SetKey(lb_language_remain_time, "#ui_post_006");
        UIText.SetKey(lb_language_dungeon, "#open_contents_name_005");
        UIText.SetKey(lb_language_abyss, "TXT_ABYSS");
        UIText.SetKey(lb_language_pvp, "#ui_ranking_006");
        UIText.SetKey(lb_language_reward, "#ui_ranking_004");
    }

    public override void Make()
    {
        // Only an opening after a close loads. The page becomes 1 before the request, so enabling
        // again without a close sends no second one. The handler is stored before the request so
        // that the reply finds it.
        if (m_nPageNumber == 0)
        {
            m_nPageNumber = 1;
            Recv.callback_get_total_dungeon_raking_list = CallbackDungeonList;
            Net.BHZoneGetTotalDungeonRankingList(1);
        }

        xRewardList?.SetActive(false);
        // Stays hidden until RefreshUI has a record to draw in it.
        xMyRanking?.SetActive(false);
    }

    public void OnClickDungeonTap() => ChooseTab(TapType.Tap_Dungeon);

    public void OnClickAbyssTap() => ChooseTab(TapType.Tap_Abyss);

    public void OnClickPvPTap() => ChooseTab(TapType.Tap_PVP);

    private void ChooseTab(TapType tab)
    {
        // Does nothing while a connection is busy or when the tab is already shown.
        if (GX.gd.IsConnecting() || tab == taptype)
        {
            return;
        }

        // Only the stored number changes here: the label is redrawn after the reply, when Frame
        // overwrites this with the page the server sent.
        m_nPageNumber = 1;
        switch (tab)
        {
            case TapType.Tap_Dungeon:
                Recv.callback_get_total_dungeon_raking_list = CallbackDungeonList;
                break;
            case TapType.Tap_Abyss:
                Recv.callback_get_total_abyss_raking_list = CallbackAbyssList;
                break;
            default:
                Recv.callback_pvp_get_pvp_total_ranking = CallbackPvpList;
                break;
        }

        // Sent after the handler is stored. taptype still names the old tab at this point, so the
        // new one is passed explicitly.
        Request(tab, 1);
    }

    public void OnClickPageLeft()
    {
        // Stops at page 1, since 1 - 1 is not above 0. The stored page moves only with the reply,
        // so a second click before it asks for the same page again.
        if (m_nPageNumber - 1 > 0)
        {
            Request(taptype, m_nPageNumber - 1);
        }
    }

    public void OnClickPageRight()
    {
        // With 23 entries there are 3 pages, and on page 3 the test 4 <= 3 fails, so nothing is
        // sent.
        if (m_nPageNumber + 1 <= m_nMaxPageNumber)
        {
            Request(taptype, m_nPageNumber + 1);
        }
    }

    // The list request of a tab; the handler the tab stored receives it.
    private static void Request(TapType tab, int page)
    {
        switch (tab)
        {
            case TapType.Tap_Dungeon:
                Net.BHZoneGetTotalDungeonRankingList(page);
                break;
            case TapType.Tap_Abyss:
                Net.BHZoneGetTotalAbyssRankingList(page);
                break;
            default:
                Net.BHPvpGetPvpTotalRanking(page);
                break;
        }
    }

    public void OnClickRewardList()
    {
        xRewardList?.GetComponent<PopRankingRewardView>()?.OpenUI();
        ScrollView?.ResetPosition();
    }

    public void CallbackDungeonList(T_WEB_ZONE_GET_TOTAL_DUNGEON_RANKING_LIST rdata)
    {
        // Runs before Redraw because the row count, the cells and the own row are all chosen by
        // the taptype it sets.
        Frame(TapType.Tap_Dungeon, rdata.season_end_timestamp, rdata.page_number, rdata.raking_total_count);
        m_listDungeonRankingData.Clear();
        // A missing array counts as an empty page.
        m_listDungeonRankingData.AddRange(rdata.tbl_dungeon_ranking_other_info ?? []);
        // The first entry is the player's own. Without one the row shows the local profile with
        // rank 0, which RankingSlot draws as "-".
        if (rdata.tbl_dungeon_ranking_list is { Length: > 0 } own)
        {
            m_tMyDungeonRankingData = own[0];
        }
        else
        {
            var pd = GX.pd;
            var mine = m_tMyDungeonRankingData;
            (mine.user_index, mine.hero_name, mine.user_portrait, mine.portrait_edge, mine.country, mine.dungeon_ranking, mine.dungeon_level) =
                (pd.user_index, pd.heroName, pd.user_portrait, pd.portrait_edge, pd.user_nation, 0, 0);
        }

        Redraw();
    }

    public void CallbackAbyssList(T_WEB_ZONE_GET_TOTAL_ABYSS_RANKING_LIST rdata)
    {
        Frame(TapType.Tap_Abyss, rdata.season_end_timestamp, rdata.page_number, rdata.raking_total_count);
        m_listAbyssRankingData.Clear();
        m_listAbyssRankingData.AddRange(rdata.tbl_abyss_ranking_other_info ?? []);
        // Takes the own record only when the reply holds exactly one; otherwise the local profile
        // is shown with rank and floor 0.
        if (rdata.tbl_abyss_ranking_list is { Length: 1 } own)
        {
            m_tMyAbyssRankingData = own[0];
        }
        else
        {
            var pd = GX.pd;
            var mine = m_tMyAbyssRankingData;
            (mine.user_index, mine.hero_name, mine.user_portrait, mine.portrait_edge, mine.country, mine.abyss_ranking, mine.abyss_floor) =
                (pd.user_index, pd.heroName, pd.user_portrait, pd.portrait_edge, pd.user_nation, 0, 0);
        }

        Redraw();
    }

    public void CallbackPvpList(T_WEB_PVP_GET_PVP_TOTAL_RANKING rdata)
    {
        var frame = rdata.ranking_base_data;
        // Without base data the end is 0, the page 1 and the total 0, which gives a countdown at
        // zero and the page text "1 / 1".
        Frame(TapType.Tap_PVP, frame?.season_end_timestamp ?? 0, frame?.page_number ?? 1, frame?.total_count ?? 0);
        list_mPvPRankingData.Clear();
        list_mPvPRankingData.AddRange(rdata.tbl_pvp_ranking_other_info ?? []);
        var pd = GX.pd;
        // A new record each time, so no score or tier from an earlier reply remains. Identity
        // comes from the local profile; the ranking values are copied only from a single entry
        // with the player's own user_index.
        var mine = new T_WEB_PVP_RANKING_LIST { user_index = pd.user_index, hero_name = pd.heroName, user_portrait = pd.user_portrait, portrait_edge = pd.portrait_edge, country = pd.user_nation };
        if (rdata.tbl_pvp_ranking_list is { Length: 1 } own && own[0].user_index == pd.user_index)
        {
            (mine.season_index, mine.pvp_ranking, mine.pvp_score, mine.guild_name, mine.pvp_tier_id) =
                (own[0].season_index, own[0].pvp_ranking, own[0].pvp_score, own[0].guild_name, own[0].pvp_tier_id);
        }

        m_tMyPvPRankingData = mine;
        Redraw();
    }

    private void Frame(TapType tab, long seasonEnd, int page, int total)
    {
        taptype = tab;
        m_n64SeasonLeftSecond = seasonEnd;
        m_nPageNumber = page;
        m_nTotalCount = total;
        // Rounds up and clamps: a total of 95 gives 10 pages, 101 would give 11 but stays at 10,
        // and 0 still gives 1.
        m_nMaxPageNumber = MaxPage(total, PageSize);
    }

    /// <summary>The last page of a total: one page at least, ten at most.</summary>
    public static int MaxPage(int totalCount, int viewSlotCount) =>
        Math.Clamp((int)Math.Ceiling(totalCount / (double)Math.Max(1, viewSlotCount)), 1, MaxPages);

    /// <summary>
    /// Like the end of Frame but with the caller's rows per page; MaxPage treats a count below 1 as
    /// 1, so it never divides by zero.
    /// </summary>
    public void SetTotalCountAndMaxPage(int totalCount, int viewSlotCount)
    {
        m_nTotalCount = totalCount;
        m_nMaxPageNumber = MaxPage(totalCount, viewSlotCount);
    }

    private void Redraw()
    {
        // The list is filled first, because RefreshUI then resets the scroll position over the new
        // rows.
        RefreshReuseSlotsRanking();
        RefreshUI();
    }

    public void RefreshReuseSlotsRanking()
    {
        if (grid_ranking_slots is not { } grid)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0, n = OnGetItemCount(); i < n; i++)
        {
            // The item carries no record. The cell later passes its index to
            // OnUpdatReuseSlotRanking, which looks the record up in the current tab's list.
            grid.AddItem(new ReuseCellData(), false);
        }

        // One update after all items are in, instead of one for each item.
        grid.UpdateAllCellData();
    }

    public int OnGetItemCount() => taptype switch
    {
        TapType.Tap_Dungeon => m_listDungeonRankingData.Count,
        TapType.Tap_Abyss => m_listAbyssRankingData.Count,
        _ => list_mPvPRankingData.Count,
    };

    public void OnUpdatReuseSlotRanking(RankingSlot cell, int index)
    {
        // The index checks leave a cell as it is when its index lies past the end of the current
        // list, for example after a shorter page replaced a longer one.
        switch (taptype)
        {
            case TapType.Tap_Dungeon when index < m_listDungeonRankingData.Count:
                cell.SetData(this, m_listDungeonRankingData[index]);
                break;
            case TapType.Tap_Abyss when index < m_listAbyssRankingData.Count:
                cell.SetData(this, m_listAbyssRankingData[index]);
                break;
            case TapType.Tap_PVP when index < list_mPvPRankingData.Count:
                cell.SetData(this, list_mPvPRankingData[index]);
                break;
        }
    }

    public void RefreshUI()
    {
        UIText.Set(lb_page_number, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", m_nPageNumber, m_nMaxPageNumber));
        btn_Reward?.SetActive(true);
        xMyRanking?.SetActive(true);
        SetTap();
        // The own row uses the same SetData overloads as the list, so both are drawn alike.
        if (xMyRanking?.GetComponent<RankingSlot>() is { } own)
        {
            switch (taptype)
            {
                case TapType.Tap_Dungeon:
                    own.SetData(this, m_tMyDungeonRankingData);
                    break;
                case TapType.Tap_Abyss:
                    own.SetData(this, m_tMyAbyssRankingData);
                    break;
                default:
                    own.SetData(this, m_tMyPvPRankingData);
                    break;
            }
        }

        // PVP has no reward rows in SetReward, so the button that was just shown is hidden again.
        if (taptype == TapType.Tap_PVP)
        {
            btn_Reward?.SetActive(false);
        }

        // Each reply starts its page at the top, whatever the last one was scrolled to.
        sview_ranking_slots?.ResetPosition();
        SetReward();
    }

    public void SetTap()
    {
        for (int i = 0; i < 3; i++)
        {
            bool on = i == (int)taptype;
            if (lb_TapLabel[i] is { } label)
            {
                label.Color = on ? Current : Idle;
            }

            if (spr_TapBtn[i] is { } tab)
            {
                tab.Color = Blend(on ? CurrentTop : IdleTop, on ? CurrentBottom : IdleBottom); // a sprite takes one tint: the gradient's middle
            }
        }
    }

    public void SetReward()
    {
        if (tr_RewardScrollView is not { } rows)
        {
            return;
        }

        // Everything is hidden first and SetData shows the rows it fills, so a longer table leaves
        // no rows behind. On the PVP tab they all stay hidden.
        for (int i = 0; i < rows.ChildCount; i++)
        {
            rows.GetChild(i).SceneObject.SetActive(false);
        }

        var gd = GX.gd;
        int n = 0;
        if (taptype == TapType.Tap_Dungeon)
        {
            foreach (var row in gd.dicRankingRewardDB.Values)
            {
                // Table rows beyond the prepared ones are dropped: with 6 prepared, a table of 8
                // would show its first 6.
                if (n >= rows.ChildCount)
                {
                    break;
                }

                rows.GetChild(n++).SceneObject.GetComponent<RankingRewardSlot>()?.SetData(row);
            }
        }
        else if (taptype == TapType.Tap_Abyss)
        {
            foreach (var row in gd.dicAbyssRankingRewardDB.Values)
            {
                if (n >= rows.ChildCount)
                {
                    break;
                }

                rows.GetChild(n++).SceneObject.GetComponent<RankingRewardSlot>()?.SetData(row);
            }
        }

        // Laid out last, once it is settled which rows are visible.
        rows.SceneObject.GetComponent<Grid>()?.Reposition();
    }

    protected override void Update()
    {
        SetUITime();
    }

    public void SetUITime()
    {
        // Page 0 means closed, so the label is left alone. Make sets the page to 1 before the
        // first reply, while the end is still 0, and the countdown then reads zero.
        if (lb_left_time is null || m_nPageNumber == 0)
        {
            return;
        }

        // An end 376562 seconds ahead reads "104:36:02": 104 hours are 374400, 36 minutes 2160,
        // and 2 remain.
        UIText.Set(lb_left_time, Countdown(m_n64SeasonLeftSecond - MgrTime.Instance.GetCurrentTime()));
    }

    /// <summary>Hours, minutes and seconds as the game's other countdowns write them ("104:36:02"); past the end it stays at zero.</summary>
    public static string Countdown(long s) => MgrTime.HoursMinutesSeconds(MgrTime.AtLeastZero(s));

    public void CloseCallBack()
    {
        // The 0 makes the next opening request data again and stops the countdown while the popup
        // closes.
        m_nPageNumber = 0;
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
        Lobby?.interfaceAnim?.OpenWithoutTop();
    }

    /// <summary>
    /// The mean of each channel: idle red 0x9E and 0x81 are 158 and 129, so the tint gets 143.5 /
    /// 255, about 0.56.
    /// </summary>
    private static Color Blend(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, (a.A + b.A) / 2f);

    /// <summary>
    /// Takes the bytes from the highest down and scales them to 0..1: 0x7FBECEFF becomes about
    /// (0.50, 0.75, 0.81, 1).
    /// </summary>
    private static Color Hex(uint rgba) => new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
}
