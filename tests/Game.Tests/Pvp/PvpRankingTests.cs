/*
 * Checks the season ranking popup in two ways: through replies of the in-process peer, and through
 * hand-built rows passed straight to its callback. The constructor opens the scene and waits for
 * it to go idle. Most cases then call OpenUI and Settle, so the popup's first request is answered
 * before they click, tap or inject anything. Paging and the choice of view live in the popup's own
 * fields, which some cases set directly to reach a state without loading it.
 */
using System.Globalization;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Net.Records;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The season ranking popup over the in-process peer: its pages, its page bar, its tabs and its rows.</summary>
public sealed class PvpRankingTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpRankingTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPPopRanking Pop => (PVPPopRanking)_rig.Ui.GetPopupBase(E_PVP_POP.RANKING)!;

    /// <summary>
    /// False when a request is still out at the limit or when the harness has recorded a failure,
    /// so asserting it covers both.
    /// </summary>
    private bool Settle() => _rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 10) && _rig.Harness.Failures.Count == 0;

    private static T_WEB_PVP_RANKING_LIST Row(int rank, int score, string? guild = null) =>
        new() { user_index = rank, pvp_ranking = rank, pvp_score = score, hero_name = "P" + rank.ToString(CultureInfo.InvariantCulture), guild_name = guild };

    /// <summary>
    /// Hidden labels stay in the list, so only the active ones count as page numbers.
    /// </summary>
    private string[] ShownPageLabels() => Pop.list_rankingPageNum.Where(l => l.SceneObject.ActiveSelf).Select(l => l.Text).ToArray();

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(10, 1, false)]
    [InlineData(11, 2, true)]
    public void The_count_of_rows_makes_the_pages_and_the_buttons(int total, int pages, bool buttons)
    {
        // The peer's own reply has to arrive first; coming later it would overwrite the page count
        // set by the injected one.
        Pop.OpenUI();
        Assert.True(Settle());
        // One row is enough even for a total of 11, because the page count comes from total_count
        // and not from the rows received: 10 gives one page, 11 gives two.
        var rows = total == 0 ? Array.Empty<T_WEB_PVP_RANKING_LIST>() : [Row(1, 3500)];
        Pop.CallbackPvpGetPvpTotalRanking(new T_WEB_PVP_GET_PVP_TOTAL_RANKING { ranking_base_data = new T_WEB_RANKING_BASE_DATA { total_count = total }, tbl_pvp_ranking_other_info = rows });
        Assert.Equal(pages, Pop.idx_current_tier_max_ranking_page);
        Assert.Equal(pages, ShownPageLabels().Length);
        Assert.Equal(buttons, Pop.obj_btn_rankingPage_left!.ActiveSelf);
        Assert.Equal(buttons, Pop.obj_btn_rankingPage_right!.ActiveSelf);
        Assert.Equal(total > 0, Pop.obj_rankingPage!.ActiveSelf);
    }

    [Theory]
    [InlineData(12, true, 7, 16)]
    [InlineData(12, false, 8, 17)]
    [InlineData(22, true, 16, 25)]
    [InlineData(3, false, 1, 10)]
    public void Twenty_five_pages_show_ten_numbers_around_the_current_one(int page, bool right, int first, int last)
    {
        Pop.idx_current_tier_max_ranking_page = 25;
        Pop.idx_current_ranking_page = page;
        // The direction decides which side gets the extra number. Page 12 reached by going right
        // shows five before and four after, 7 to 16; going left it shows four before and five
        // after, 8 to 17. Near an end the window shifts to keep ten numbers, so page 22 going
        // right shows 16 to 25 rather than 17 to 26.
        Pop.isPageRight = right;
        Pop.RefreshUI_PageNum();
        var labels = ShownPageLabels();
        Assert.Equal(Enumerable.Range(first, last - first + 1).Select(n => n.ToString(CultureInfo.InvariantCulture)), labels);
        // The current page is the one label drawn larger. Single fails if none or several are
        // enlarged.
        var big = Pop.list_rankingPageNum.Single(l => l.Transform.LocalScale.X > 1f);
        Assert.Equal(page.ToString(CultureInfo.InvariantCulture), big.Text);
    }

    [Fact]
    public void The_peer_pages_the_season_by_ten_and_right_on_the_last_page_sends_nothing()
    {
        Pop.OpenUI();
        Assert.True(Settle());
        int count = _rig.Harness.Peer.State.Accounts.All.Count() + LocalServer.Pvp.PvpCommands.LadderSize;
        Assert.Equal(LocalServer.Pvp.PvpRankingCommands.PageSize, Pop.array_ranking.Count);
        // Integer division rounded up, so 101 places would make (101 + 9) / 10 = 11 pages.
        Assert.Equal((count + 9) / 10, Pop.idx_current_tier_max_ranking_page);
        Assert.Equal(Enumerable.Range(1, 10), Pop.array_ranking.Select(r => r.pvp_ranking));
        // Each row is compared with the next one; equal scores are allowed.
        Assert.True(Pop.array_ranking.Zip(Pop.array_ranking.Skip(1)).All(p => p.First.pvp_score >= p.Second.pvp_score));
        Pop.OnClick_RankingPage_Right();
        Assert.True(Settle());
        Assert.Equal((2, 11), (Pop.idx_current_ranking_page, Pop.array_ranking[0].pvp_ranking));
        // The index is moved to the last page by hand, without loading it, to test the edge
        // directly.
        Pop.idx_current_ranking_page = Pop.idx_current_tier_max_ranking_page;
        Pop.OnClick_RankingPage_Right();
        // Read straight after the click with no step in between, so a request started by it would
        // still be out.
        Assert.False(GX.gd.IsConnecting());
        Assert.Equal(Pop.idx_current_tier_max_ranking_page, Pop.idx_current_ranking_page);
    }

    [Fact]
    public void The_league_counts_places_from_its_first_and_the_shown_tab_is_silent()
    {
        Pop.OpenUI();
        Assert.True(Settle());
        Pop.OnClick_ChangeViewType(PVPPopRanking.E_UI_RankingViewType.TOTAL_RANKING);
        Assert.False(GX.gd.IsConnecting());
        Assert.True(Pop.HasLeague);
        Pop.OnClick_ChangeViewType(PVPPopRanking.E_UI_RankingViewType.REAGUE_RANKING);
        Assert.True(Settle());
        Assert.NotEmpty(Pop.array_ranking);
        var first = Pop.array_ranking[0];
        // The base is the rank just before the league's first row. If that row ranks 31 the base
        // is 30, and its place in the league shows as 31 - 30 = 1.
        Assert.Equal(first.pvp_ranking - 1, Pop.idx_other_tier_base_ranking);
        var grade = GX.gd.GetPvpTierDB(first.pvp_ranking, first.pvp_score)!.tier_grade;
        Assert.All(Pop.array_ranking, r => Assert.Equal(grade, GX.gd.GetPvpTierDB(r.pvp_ranking, r.pvp_score)!.tier_grade));
        // The cell is found by the row object it holds, so the check doesn't depend on the order
        // of the cells.
        var cell = Pop.cells.First(c => ReferenceEquals(c.cRankingData, first));
        Assert.Equal(Game.Data.GameData.FormatText(Game.UI.UIText.Get("#convert_name_191"), 1), cell.lb_ranking!.Text);
    }

    [Fact]
    public void A_tap_on_the_league_tab_shows_the_viewers_league()
    {
        Pop.OpenUI();
        Assert.True(Settle());
        // The tab's scene object carries the name of the enum member, so renaming one without the
        // other breaks this lookup.
        var tab = Pop.Transform.Find("Button/" + nameof(PVPPopRanking.E_UI_RankingViewType.REAGUE_RANKING))!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        var root = Pop.SceneObject.GetComponentInParent<Engine.UI.UIRoot>()!;
        var at = tab.ScreenRect.Center;
        // Press and release go through the UI root at the tab's centre, so hit testing is covered
        // too, which a direct call of the click handler would skip.
        root.HandlePointer(Engine.UI.PointerEvent.Down(at, 0));
        root.HandlePointer(Engine.UI.PointerEvent.Up(at, 0));
        Assert.True(Settle());
        Assert.Equal(PVPPopRanking.E_UI_RankingViewType.REAGUE_RANKING, Pop.e_uiType);
        Assert.Contains(_rig.Harness.Transport.Requests, r => r.Path == "BHPvp/GetPvpRanking");
    }

    [Theory]
    [InlineData("Grandmaster")]
    [InlineData("그랜드마스터")]
    public void The_longest_tier_name_stays_inside_its_row(string tierName)
    {
        Pop.OpenUI();
        Assert.True(Settle());
        var cell = Pop.cells.First(c => c.cRankingData is not null);
        cell.lb_tierName!.Text = tierName;
        // A step is run after the text changes, before its printed size and the rectangles are
        // read.
        _rig.Harness.Step();
        var frame = cell.Transform.Find("plate/bg")!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        var box = cell.lb_tierName.ScreenRect;
        var printed = cell.lb_tierName.PrintedSize;
        // The printed size is laid around the centre of the label's box: 80 by 20 centred on (100,
        // 50) spans from (60, 40) to (140, 60).
        var text = new Engine.Rendering.Rect(box.Center.X - (printed.X / 2f), box.Center.Y - (printed.Y / 2f), printed.X, printed.Y);
        Assert.True(frame.Holds(text), $"{tierName} printed at {text}, the row's frame {frame}");
    }

    [Fact]
    public void Without_a_tier_for_the_viewer_the_league_tab_keeps_the_total_view()
    {
        // The viewer's standing is removed before opening, so the popup has no tier from which to
        // pick a league.
        GX.pd.pvpRankingInfo = null;
        Pop.OpenUI();
        Assert.True(Settle());
        Pop.OnClick_ChangeViewType(PVPPopRanking.E_UI_RankingViewType.REAGUE_RANKING);
        Assert.False(GX.gd.IsConnecting());
        Assert.Equal(PVPPopRanking.E_UI_RankingViewType.TOTAL_RANKING, Pop.e_uiType);
    }

    [Fact]
    public void A_row_without_guild_hides_it_and_five_rows_cannot_be_dragged()
    {
        Pop.OpenUI();
        Assert.True(Settle());
        var rows = new[] { Row(1, 3500, "Wolves"), Row(2, 3450), Row(3, 3420), Row(4, 3410), Row(5, 3405) };
        Pop.CallbackPvpGetPvpTotalRanking(new T_WEB_PVP_GET_PVP_TOTAL_RANKING { ranking_base_data = new T_WEB_RANKING_BASE_DATA { total_count = 5 }, tbl_pvp_ranking_other_info = rows });
        Assert.False(Pop.scrollview_ranking!.Enabled);
        var withGuild = Pop.cells.Single(c => ReferenceEquals(c.cRankingData, rows[0]));
        var without = Pop.cells.Single(c => ReferenceEquals(c.cRankingData, rows[1]));
        Assert.True(withGuild.lb_guildName!.SceneObject.ActiveSelf);
        Assert.Equal("Wolves", withGuild.lb_guildName.Text);
        Assert.False(without.lb_guildName!.SceneObject.ActiveSelf);
        // Scores are printed without digit grouping.
        Assert.Equal("3450", without.lb_score!.Text);
    }
}
