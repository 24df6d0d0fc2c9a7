/*
 * Checks the main screen's rotating notice board: which pages its rows make, when it turns, where
 * a drag comes to rest and what its rank and mission pages show. The constructor opens the scene
 * and waits for the first replies, so Board already has its data when a test starts. Tests of the
 * sample rows use Board, while tests of other rows call Built, which swaps the static row list and
 * builds a second board from it. Time passes only when the harness is run.
 */
using Game.Pvp.Screens;
using Game;
using Game.Account;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The main screen's notice board over the in-process peer: its pages, rotation, snapping, dots and the rank page.</summary>
public sealed class PvpNoticeBoardTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpNoticeBoardTests()
    {
        _rig.Open();
        // Also waits for the requests made at the start, so the rank page has its reply before a
        // test looks at it.
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPMainUI_Notice Board => _rig.Ui.cMainUI!.cMainUI_Notice!;

    private static PvpNoticeboardDB Row(int index, string type, int active = 1) => new() { index = index, active_flag = active, page_type = type, image_name = "pvp_board_ad" };

    // A board built anew over the rows (this world's own list).
    private PVPMainUI_Notice Built(params PvpNoticeboardDB[] rows)
    {
        // The rows must be replaced before Init, which makes the pages from them.
        GX.gd.listPvpNoticeboardDB = [.. rows];
        var board = PVPMainUI_Notice.Build(_rig.Ui.cMainUI!.Transform, 0f, 0f, 20);
        board.Init(_rig.Ui);
        // Gives the new board two frames to settle before its pages are counted.
        _rig.Harness.Step(2);
        return board;
    }

    /// <summary>
    /// Takes the grid's direct children in page order, hidden ones included, so an index stays
    /// valid after a page hides itself.
    /// </summary>
    private static Engine.Scene.SceneObject[] Pages(PVPMainUI_Notice board) => [.. board.grid_notice!.Transform.Children.Select(c => c.SceneObject)];

    [Fact]
    public void The_sample_board_shows_the_leader_a_two_mission_page_and_a_picture_with_a_dot_each()
    {
        var pages = Pages(Board);
        Assert.Equal(3, pages.Length);
        Assert.NotNull(pages[0].GetComponent<PVPSlotNotice_Rank>());
        // This list holds the dots, so its length must match the page count.
        Assert.Equal(3, Board.list_slotIndex.Count);
        var rank = pages[0].GetComponent<PVPSlotNotice_Rank>()!;
        Assert.True(pages[0].ActiveSelf);
        Assert.Equal(1, rank.cUserInfo!.pvpRankingInfo!.pvp_ranking);
        var mission = pages[1].GetComponent<PVPSlotNotice_Mission>()!;
        Assert.Equal(["ACH_PVP_DAY", "ACH_PVP"], mission.array_subSlot.Select(s => s!.achievement_id));
    }

    [Fact]
    public void The_rank_page_keeps_its_title_clear_of_the_place_and_the_tier_and_its_numbers_off_the_frame()
    {
        var rank = Pages(Board)[0].GetComponent<PVPSlotNotice_Rank>()!;
        // Finds a child by its path and returns its widget's rectangle on the screen; a wrong path
        // or a child without a widget throws.
        static Engine.Rendering.Rect At(Engine.Scene.Transform t, string path) => t.Find(path)!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        // Two rectangles are apart when one ends before the other begins on either axis. Touching
        // edges count as apart.
        static bool Apart(Engine.Rendering.Rect a, Engine.Rendering.Rect b) => a.Right <= b.X || b.Right <= a.X || a.Bottom <= b.Y || b.Bottom <= a.Y;
        var chip = rank.trf_userTitle!.SceneObject.GetComponentsInChildren<Engine.UI.Widget>().Select(w => w.ScreenRect).ToList();
        // Needed because the check over all chip parts would pass on an empty list.
        Assert.NotEmpty(chip);
        var (place, tier, frame) = (rank.lb_titleName!.ScreenRect, At(rank.Transform, "Tier/spr_tierIcon"), At(rank.Transform, "bg"));
        Assert.All(chip, c => Assert.True(Apart(c, place) && Apart(c, tier), $"the title {c} meets the place {place} or the tier {tier}"));
        foreach (var number in new[] { rank.lb_userScore!, rank.lb_userWinCount! })
        {
            Assert.True(frame.Right - number.ScreenRect.Right >= 16f, $"{number.SceneObject.Name} ends {frame.Right - number.ScreenRect.Right} from the frame");
        }
    }

    /// <summary>
    /// A row type without a page, such as "none" or "achv:" with no id after the colon, makes no
    /// page but stays in the active list. "rank ad" names two types and still makes one page, the
    /// rank page.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "achv:ACH_PVP" }, 1)]
    [InlineData(new[] { "achv:" }, 0)]
    [InlineData(new[] { "rank ad" }, 1)]
    [InlineData(new[] { "rank", "none", "ad" }, 2)]
    public void Rows_make_pages_by_their_type_and_a_pageless_row_still_counts(string[] types, int pages)
    {
        // An inactive rank row is added in every case and must change neither the page count nor
        // the row count.
        var board = Built([.. types.Select((t, i) => Row(i + 1, t)), Row(99, "rank", active: 0)]);
        Assert.Equal(pages, Pages(board).Length);
        Assert.Equal(types.Length, board.list_active_noticeboardDB.Count);
        if (types is ["rank ad"])
        {
            Assert.NotNull(Pages(board)[0].GetComponent<PVPSlotNotice_Rank>());
        }

        if (types is ["achv:ACH_PVP"])
        {
            var entries = Pages(board)[0].GetComponent<PVPSlotNotice_Mission>()!.array_subSlot;
            // A mission page has two entries; one id fills the first and the second is hidden.
            Assert.Equal([true, false], entries.Select(e => e!.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void The_board_turns_after_its_period_and_half_a_second_and_comes_back_to_the_first_page()
    {
        var board = Board;
        float period = board.DEFINE_AUTO_SCROLL_TIME;
        Assert.Equal(5f, period);
        // Opening the scene has already used up some of the period, so the timer is restarted to
        // give the waits below a known start.
        board.ResetAutoScrollTime();
        Assert.Equal(0, board.current_slotIndex);
        // A turn is due after 5 + 0.5 = 5.5 seconds, so at 5.4 the first page must still be
        // current. The next wait, to 6.9, covers the turn and its slide.
        _rig.Harness.RunFor(period + 0.4);
        Assert.Equal(0, board.current_slotIndex);
        _rig.Harness.RunFor(1.5);
        Assert.Equal(1, board.current_slotIndex);
        Assert.Equal(Game.Data.GameData.ToColor(PVPMainUI_Notice.DotOn), board.list_slotIndex[1].Color);
        Assert.Equal(Game.Data.GameData.ToColor(PVPMainUI_Notice.DotOff), board.list_slotIndex[0].Color);
        // Two more turns in 11 seconds lead from page 1 to page 2 and then round to page 0.
        _rig.Harness.RunFor((period + 0.5) * 2);
        Assert.Equal(0, board.current_slotIndex);
    }

    /// <summary>
    /// The strip moves left as the page number grows. Halfway between pages 1 and 2 the drag
    /// decides: leftwards (-10) gives 2, rightwards gives 1. At 0.04 of a page the nearest page, 0,
    /// wins over the drag, and five pages along is held to the last page, 2.
    /// </summary>
    [Theory]
    [InlineData(-2f * PVPMainUI_Notice.PagePitch, 0f, 2)]
    [InlineData(-1.5f * PVPMainUI_Notice.PagePitch, -10f, 2)]
    [InlineData(-1.5f * PVPMainUI_Notice.PagePitch, 10f, 1)]
    [InlineData(-0.04f * PVPMainUI_Notice.PagePitch, -10f, 0)]
    [InlineData(-5f * PVPMainUI_Notice.PagePitch, -10f, 2)]
    public void A_release_snaps_by_the_drag_and_near_the_start_to_the_nearest_page(float stripX, float dragX, int page)
    {
        var strip = Board.scrollview_notice!.Transform;
        strip.LocalPosition = new System.Numerics.Vector3(stripX, 0f, 0f);
        Assert.Equal(page, Board.SnapPage(dragX));
    }

    [Fact]
    public void A_pressed_board_holds_and_a_release_restarts_the_grace()
    {
        var board = Board;
        board.OnPressSlot(true);
        // Seven seconds is longer than the 5.5 that a turn takes, so only the press can be holding
        // the board.
        _rig.Harness.RunFor(board.DEFINE_AUTO_SCROLL_TIME + 2);
        Assert.Equal(0, board.current_slotIndex);
        board.OnPressSlot(false);
        // The release sets the timer to the grace value itself, so a full wait starts again and
        // the board does not turn at once for the time it was held.
        Assert.Equal(PVPMainUI_Notice.Grace, board.fAutoScrollTime, 2);
    }

    [Fact]
    public void A_rank_reply_without_a_ranking_row_hides_the_page_and_a_missing_level_row_hides_the_entry()
    {
        var rank = Pages(Board)[0].GetComponent<PVPSlotNotice_Rank>()!;
        // Two incomplete replies are tried: one with an empty ranking list and one with no user
        // data at all. Both must leave the page hidden without throwing.
        rank.CallbackPvpOtherUserInfo(new T_WEB_PVP_OTHER_USER_INFO { other_user_info = new T_WEB_OTHER_USER_TOTAL_INFO { tbl_pvp_ranking_list = [] } });
        Assert.False(rank.SceneObject.ActiveSelf);
        rank.CallbackPvpOtherUserInfo(new T_WEB_PVP_OTHER_USER_INFO());
        Assert.False(rank.SceneObject.ActiveSelf);
        // Level 7 has no row for this achievement, so the entry has nothing to show and hides
        // itself on its next refresh.
        GX.pd.dicAchieveData["ACH_PVP"] = new AchieveData { achievement_id = "ACH_PVP", reward_level = 7, next_reset_datetime = -1 };
        var entry = Pages(Board)[1].GetComponent<PVPSlotNotice_Mission>()!.array_subSlot[1]!;
        entry.RefreshUI();
        Assert.False(entry.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_refresh_asks_for_a_due_list_once_and_draws_its_reply_even_when_still_due()
    {
        var requests = _rig.Harness.Transport.Requests;
        // A reset time of 1 is long past, so the achievement list is due to be asked for again.
        GX.pd.dicAchieveData["ACH_PVP_DAY"] = new AchieveData { achievement_id = "ACH_PVP_DAY", next_reset_datetime = 1 };
        // Opening the scene may have asked already, so the test compares with this count and not
        // with a fixed number.
        int before = requests.Count(r => r.Item2.Contains("GetUserAchievement", StringComparison.Ordinal));
        // The peer's clock stands before the client's, so its answer still holds passed resets.
        _rig.Harness.Peer.State.Now = () => DateTimeOffset.UnixEpoch.AddDays(-2);
        Board.RefreshUI();
        Assert.True(_rig.Harness.RunUntil(() => !GX.gd.IsConnecting(), 10));
        _rig.Harness.Step(30);
        // The data is still due after the reply. A refresh that asked again for that reason would
        // send request after request, so the 30 extra steps give it time to show and the count
        // must still have risen by one only.
        Assert.True(GX.pd.IsPassAchieveResetTime());
        Assert.Equal(before + 1, requests.Count(r => r.Item2.Contains("GetUserAchievement", StringComparison.Ordinal)));
        // The progress text proves that the reply was drawn, even though the reset time in it has
        // passed.
        Assert.Equal("0 / 1", Pages(Board)[1].GetComponent<PVPSlotNotice_Mission>()!.array_subSlot[0]!.lb_achievementCount!.Text);
    }
}
