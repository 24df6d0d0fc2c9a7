/*
 * Tests the daily attendance popup on two footings. The first class builds the lobby headless,
 * writes the account's attendance fields straight into the shared GX.pd and GX.gd, then opens the
 * popup and reads its cells, tooltip and closing rules. State has to be written before Open or
 * ShowStuffs, since the cells are filled from it then. The second class reaches the lobby through
 * an in-process server whose clock the test holds, so a reward is claimed by request, refused the
 * second time, and followed by the next day once the clock is moved.
 */
using Engine.Hosting;
using Game.Data.Tables;
using Game.Events;
using Game.Lobby;
using Game.Net;
using Game.Items;
using Game.Tests.Lobby;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Events;

/// <summary>The attendance popup on the lobby built headless, on the sample calendars and accumulated rewards.</summary>
public sealed class AttendanceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts from its own bed
    /// and Dispose takes it down again.
    /// </summary>
    private readonly LobbyBed _bed = new();

    private MainScene Lobby => _bed.Lobby;

    public void Dispose() => _bed.Dispose();

    private PopAttendance Pop => Lobby.AttendancePopup;

    /// <summary>
    /// The index initialiser overwrites the row if the table has it and adds it if not, so a test
    /// can set a row whether or not the samples carry it.
    /// </summary>
    private static void SetRow(int row, string value)
    {
        var gd = GX.gd;
        gd.specGlobalData = new OrderedDictionary<int, SPEC_GLOBALDATA>(gd.specGlobalData) // a copy: the sample rows are shared
        {
            [row] = new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value },
        };
    }

    /// <summary>
    /// Writes the whole attendance state at once, on calendar group 1. `untaken` says that the
    /// reward of `day` still waits, `days` is the accumulated count, and `lastTarget` is the target
    /// day of the last accumulated reward taken, 0 for none.
    /// </summary>
    private static void Account(int day, bool untaken, int days = 0, int lastTarget = 0)
    {
        var pd = GX.pd;
        (pd.attendGroup, pd.attendDay, pd.isAttendReward, pd.attendAccumulate, pd.attendAccumulateReward) = (1, day, untaken, days, lastTarget);
    }

    [Fact]
    public void Switched_off_neither_the_button_nor_the_queue_opens_it()
    {
        SetRow(PopAttendance.SwitchRow, "0");
        // An untaken day is what makes the queue open the popup, so leaving it untaken puts the
        // closed popup down to the switch alone.
        Account(1, untaken: true);
        Lobby.UIBtn_Interface!.OnClickAttendance();
        Lobby.ShowStuffs();
        Assert.False(Pop.IsOpen);
    }

    [Fact]
    public void Switched_off_an_untaken_day_does_not_hold_back_the_unlock_notices()
    {
        SetRow(PopAttendance.SwitchRow, "0");
        Account(1, untaken: true);
        // The raised VIP rank gives the unlock popup something to show; it has to be added before
        // ShowStuffs runs the queue.
        GX.gd.AddVipRankRaised(2);
        GX.gd.cachedMainscene = Lobby;
        GX.gd.curScene = Game.Data.E_SceneType.MAIN;
        Lobby.ShowStuffs();
        Assert.True(((PopUnlock)((Game.Data.IMainScene)Lobby).cPopUnlock!).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Day_five_untaken_marks_the_four_before_and_only_day_five_takes_the_reward()
    {
        Account(5, untaken: true);
        Pop.Open();
        // Day five is index 4. With its reward still waiting, indexes 0 to 3 are marked as taken
        // while 4 and 5 are not.
        Assert.Equal([true, true, true, true, false, false], Pop.slots.Take(6).Select(s => s.obj_checked!.ActiveSelf));
        // A click callback is what makes a cell claimable, so the indexes of the cells that have
        // one must come out as 4 and nothing else.
        Assert.Equal([4], Pop.slots.Select((s, i) => (s, i)).Where(x => x.s.callBackOnClick is not null).Select(x => x.i));
        Assert.True(Pop.objTodayRewardEffect!.ActiveSelf);
        Assert.Equal(Pop.slots[4].Transform.LocalPosition, Pop.objTodayRewardEffect.Transform.LocalPosition);
        var vip = Pop.slots[6]; // the sample's seventh day doubles from VIP 2
        Assert.True(vip.obj_vipBonus!.ActiveSelf);
        Assert.Equal("VIP2 X2", vip.lbl_vipBonus!.Text);
        Assert.False(Pop.slots[0].obj_vipBonus!.ActiveSelf);
        // The last row's tag stands clear of the popup's rim, once the popup has opened.
        _bed.Bed.Host.RunFor(1.0, 1 / 60f);
        var frame = Pop.Transform.Find("Frame")!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        var lastTag = Pop.slots[^1].obj_vipBonus!.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        // Bottom grows downwards on the screen, so the tag has to end at least 12 units above the
        // frame's lower edge.
        Assert.True(lastTag.Bottom <= frame.Bottom - 12f, $"{lastTag} on the rim of {frame}");

        Account(5, untaken: false); // the reply's goods delta cleared the flag
        // Make refills the open popup from GX.pd; changing the account alone would leave day
        // five's callback and effect in place.
        Pop.Make();
        Assert.DoesNotContain(Pop.slots, s => s.callBackOnClick is not null);
        Assert.False(Pop.objTodayRewardEffect.ActiveSelf);
    }

    /// <summary>A taken day reads as taken: what its mark draws covers its whole cell, not a corner of it.</summary>
    [Fact]
    public void A_taken_day_is_covered_by_its_mark_and_a_day_to_come_is_not()
    {
        Account(3, untaken: true);
        Pop.Open();
        _bed.Bed.Host.RunFor(1.0, 1 / 60f);
        Assert.True(Covered(Pop.slots[0]) > 0.9f, $"the taken first day is {Covered(Pop.slots[0]):P0} covered");
        // A day to come has its mark inactive, so Covered returns a plain 0 and an exact
        // comparison holds.
        Assert.Equal(0f, Covered(Pop.slots[4]));

        // Joins the visible sprites under "item" into the cell's box and returns the share of it
        // that the largest single mark covers. Marks are not added up, so overlapping ones cannot
        // count twice, but a mark built of several tiles would read too low. A cell with no
        // visible sprite makes Aggregate throw.
        static float Covered(AttendanceSlot slot)
        {
            var cell = slot.Transform.Find("item")!.SceneObject.GetComponentsInChildren<Engine.UI.SpriteWidget>()
                .Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.ScreenRect).Aggregate((a, b) => a.Union(b));
            var marks = slot.obj_checked!.GetComponentsInChildren<Engine.UI.SpriteWidget>().Where(w => w.SceneObject.ActiveInHierarchy).Select(w => w.ScreenRect).ToList();
            return marks.Count == 0 ? 0f : marks.Max(m => Area(m.Intersect(cell)) / Area(cell));
        }

        static float Area(Engine.Rendering.Rect r) => r.Width * r.Height;
    }

    /// <summary>
    /// The sample rewards fall four to a page: 5, 10, 15, 20 on page 0, then 25 and 30 on page 1.
    /// With 20 taken last, 25 comes next and so page 1 is shown; 27 days reach 25 but not 30. In
    /// the third row 12 days reach both 5 and 10, yet 10 has to wait until 5 is taken. A
    /// `claimable` of -1 means that no cell takes a click.
    /// </summary>
    [Theory]
    [InlineData(20, 27, 1, new[] { 25, 30, 0, 0 }, 0, new int[0])] // page 1: 25 claimable, 30 neither, two empty cells
    [InlineData(30, 40, 1, new[] { 25, 30, 0, 0 }, -1, new[] { 0, 1 })] // all taken: the last page, every shown cell taken
    [InlineData(0, 12, 0, new[] { 5, 10, 15, 20 }, 0, new int[0])] // only the first reached one is claimable
    public void The_accumulated_page_holds_the_first_reward_not_taken(int lastTarget, int days, int page, int[] targets, int claimable, int[] taken)
    {
        Account(1, untaken: false, days, lastTarget);
        Pop.Open();
        Assert.Equal(page, PopAttendance.AccumulatedPage(GX.gd.listAccumulateDB, Pop.accum_slots.Length, lastTarget));
        // A cell past the end of the list has no db and reads as 0 here.
        Assert.Equal(targets, Pop.accum_slots.Select(s => s.db?.target_day ?? 0));
        Assert.Equal(claimable < 0 ? [] : [claimable], Pop.accum_slots.Select((s, i) => (s, i)).Where(x => x.s.callBackOnClick is not null).Select(x => x.i));
        Assert.Equal(taken, Pop.accum_slots.Select((s, i) => (s, i)).Where(x => x.s.obj_checked!.ActiveSelf).Select(x => x.i));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_TODAY_ACCUMULATE_DAY"), days), Pop.lbl_attendDay!.Text);
    }

    [Theory]
    [InlineData(6, true)] // the seventh day stands right of the centre: the tooltip goes left
    [InlineData(0, false)]
    public void A_press_shows_the_tooltip_on_the_other_side_and_the_release_hides_it(int day, bool left)
    {
        Account(1, untaken: false);
        Pop.Open();
        var cell = Pop.slots[day];
        // Checks the row's own premise first: a cell moved to the other side by a new layout fails
        // here and not in the tooltip check below.
        Assert.Equal(left, cell.Transform.Position.X >= 0f);
        cell.OnPress(true);
        var tip = Pop.toolTipDescAttendReward!;
        Assert.True(tip.SceneObject.ActiveSelf);
        Assert.Equal(left, tip.Transform.LocalPosition.X < 0f);
        Assert.NotEqual(string.Empty, tip.lbl_name!.Text);
        cell.OnPress(false);
        Assert.False(tip.SceneObject.ActiveSelf);
        // The second press brings the tooltip back, so that dragging off the cell is tested on its
        // own as a way to hide it.
        cell.OnPress(true);
        cell.OnDragOut();
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_day_reaches_its_cell_through_the_frame_around_it()
    {
        Account(1, untaken: true);
        Pop.Open();
        // The opening has to play out before the cell's screen rectangle is read, or the tap would
        // aim at a place the cell is still leaving.
        _bed.Bed.Host.RunFor(0.5, 0.01f);
        bool tapped = false;
        // Replacing the callback keeps the tap from claiming the reward; only the way from the
        // pointer to the cell is under test.
        Pop.slots[0].callBackOnClick = _ => tapped = true;
        var at = Pop.slots[0].SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect.Center;
        // The events enter at the UI root and not at the cell, so a frame widget that took the tap
        // for itself would fail the test.
        _bed.Bed.Root.HandlePointer(Engine.UI.PointerEvent.Down(at, 0));
        _bed.Bed.Root.HandlePointer(Engine.UI.PointerEvent.Up(at, 0));
        Assert.True(tapped);
    }

    [Fact]
    public void Closing_is_refused_while_today_is_untaken_and_allowed_once_taken()
    {
        Account(1, untaken: true);
        Pop.Open();
        PopStack.Close();
        Assert.True(Pop.IsOpen);
        Assert.Equal(UIText.Get("TXT_NEED_GET_ATTEND_REWARD"), Lobby.cLineMsg!.txt_msg!.Text);
        // Closing reads the flag at the moment it is asked, so clearing it is enough and the cells
        // need no refill.
        GX.pd.isAttendReward = false;
        PopStack.Close();
        // Runs a second of frames for the close to finish before IsOpen is read.
        _bed.Bed.Host.RunFor(1, 0.01f);
        Assert.False(Pop.IsOpen);
    }

    [Fact]
    public void Its_close_button_closes_the_attendance_even_under_a_popup_opened_after_it()
    {
        Account(1, untaken: true);
        Pop.Open();
        var later = Lobby.BeginnerBenefitPopup;
        GX.pd.gift_event_end_datetime = MgrTime.Instance.GetCurrentTime() + 3600;
        later.OpenUI(); // pushed after the attendance, so the stack's top
        Assert.True(later.IsOpen);

        // The popup's own button has to close this popup and not the stack's top, which is why the
        // later one is checked as still open at the end.
        Pop.OnClickClose();
        Assert.True(Pop.IsOpen); // today untaken: refused with its line
        Assert.Equal(UIText.Get("TXT_NEED_GET_ATTEND_REWARD"), Lobby.cLineMsg!.txt_msg!.Text);

        GX.pd.isAttendReward = false;
        Pop.OnClickClose();
        _bed.Bed.Host.RunFor(1, 0.01f);
        Assert.False(Pop.IsOpen);
        Assert.True(later.IsOpen);
    }

    [Fact]
    public void A_day_without_a_row_in_the_calendar_does_not_hold_the_player_and_the_queue_does_not_reopen_it()
    {
        Account(99, untaken: true); // no cell takes today's reward
        Lobby.ShowStuffs();
        Assert.True(Pop.IsOpen);
        // The flag says untaken, but with no cell to claim from, a refusal would shut the player
        // in for good; the close has to go through.
        PopStack.Close();
        _bed.Bed.Host.RunFor(1, 0.01f);
        Assert.False(Pop.IsOpen);
        // The flag is still set, so the flag alone would open the popup again on every pass of the
        // queue.
        Lobby.ShowStuffs();
        Assert.False(Pop.IsOpen);
    }
}

/// <summary>Attendance against the local server's database: the day's reward taken once, the reward popup after it, the next server day.</summary>
public sealed class AttendancePeerTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;
    /// <summary>
    /// The server's clock. The lambda given to the server reads this field on each call, so
    /// assigning it moves the server's day.
    /// </summary>
    private DateTimeOffset _now = new(2026, 12, 29, 9, 0, 0, TimeSpan.Zero);

    public AttendancePeerTests()
    {
        // Set before the lobby is reached, so that the account's first day is already counted by
        // the held clock.
        _peer.State.Now = () => _now;
        // The callback runs frames until the step's condition holds, turning its budget into
        // seconds at 60 steps a second: 600 steps allow 10 seconds.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "attend-guest", attendance: true);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client goes first, so that it is not left running against a server already closed.
        _host.Dispose();
        _peer.Dispose();
    }

    [Fact]
    public void A_new_account_meets_day_one_takes_it_once_sees_the_reward_and_the_next_server_day_brings_day_two()
    {
        var pop = _lobby.AttendancePopup;
        Assert.True(_host.RunUntil(() => pop.IsOpen, 5), "the lobby's queue did not open the attendance");
        Assert.Equal((1, 1, true), (GX.pd.attendGroup, GX.pd.attendDay, GX.pd.isAttendReward));
        long stones = GX.pd.GetOwnMoney("soul_stone");
        pop.slots[0].OnClick();
        // Both are awaited: the cleared flag shows that the reply was applied, and IsConnecting
        // that no request is still under way.
        Assert.True(_host.RunUntil(() => !GX.pd.isAttendReward && !GX.gd.IsConnecting(), 10), "the reward did not come");
        var reward = Assert.IsType<PopGetReward>(_lobby.cPopGetReward);
        Assert.True(reward.IsOpen);
        Assert.Equal(stones + 10, GX.pd.GetOwnMoney("soul_stone"));
        Assert.Equal(1, GX.pd.attendAccumulate);

        var failures = new List<RequestFailure>();
        ZIRizoVozoror.Instance.RequestFailed += failures.Add;
        // Sent past the popup, whose cell takes no click any more, so that the refusal comes from
        // the server; the stones must stay at ten more than before.
        ZIRizoVozoror.Instance.BHUserOptionGetAttendReward(); // taken: refused
        Assert.True(_host.RunUntil(() => failures.Count == 1, 10));
        Assert.Equal(stones + 10, GX.pd.GetOwnMoney("soul_stone"));

        reward.OnClickOk();
        pop.OnClickClose();
        Assert.True(_host.RunUntil(() => !pop.IsOpen, 5), "the attendance did not close once taken");

        _now = _now.AddDays(1);
        // Moving the clock tells the client nothing; the refresh is what brings the new day over.
        _lobby.RefreshLobby();
        Assert.True(_host.RunUntil(() => GX.pd.isAttendReward && !GX.gd.IsConnecting(), 10), "the next day did not come");
        // Already 2 with day two's reward unclaimed: the count follows the days met, not the
        // rewards taken.
        Assert.Equal(2, GX.pd.attendAccumulate);

        // The day turned while the game ran: the popup the queue opens fills its calendar as a fresh
        // start does, with day two to take.
        long gold = GX.pd.GetOwnMoney("gold");
        _lobby.ShowStuffs();
        Assert.True(_host.RunUntil(() => pop.IsOpen && !GX.gd.IsConnecting(), 5), "the queue did not open the attendance again");
        Assert.Equal((1, 2), (GX.pd.attendGroup, GX.pd.attendDay));
        Assert.All(pop.slots.Take(7), s => Assert.NotNull(s.db));
        Assert.True(pop.slots[0].obj_checked!.ActiveSelf);
        Assert.NotNull(pop.slots[1].callBackOnClick);
        pop.slots[1].OnClick();
        Assert.True(_host.RunUntil(() => !GX.pd.isAttendReward && !GX.gd.IsConnecting(), 10), "day two's reward did not come");
        Assert.Equal(gold + 10000, GX.pd.GetOwnMoney("gold"));
    }
}
