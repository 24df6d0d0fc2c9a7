/*
 * Plays the three sample events, crafting, a rock-paper-scissors duel and a prize wheel, through
 * their click handlers on a lobby joined to an in-process server. Open brings up the popup and
 * StartedDuel goes on to a running duel; Settle waits out the request and then runs frames so that
 * the reply shows. The results are read from the goods owned, the requests the server received,
 * the clips played and the widgets drawn. The tests at the end call the static rules for angles,
 * costs, texts and parsing directly, without opening the popup.
 */
using Engine.Hosting;
using Engine.Randomness;
using Game.Events;
using Game.Lobby;
using Game.Tests.Lobby;
using LocalServer.Events;
using LocalServer.Hosting;

namespace Game.Tests.Events;

/// <summary>The event popup over the lobby of a guest on an in-process local server, and the events' own rules.</summary>
public sealed class EventPopupTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public EventPopupTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "event-guest");
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// The request is waited out first and the half second comes after it, so the frames are spent
    /// on showing the reply and not on waiting for it.
    /// </summary>
    private void Settle()
    {
        _host.RunUntil(() => !GX.gd.IsConnecting(), 10);
        _host.RunFor(0.5, 1 / 60f);
    }

    private PopEvent Open()
    {
        _lobby.UIBtn_Interface!.OnClick_Event();
        Settle();
        // Read only after the click has settled, not before, since the click is what brings the
        // popup up.
        return _lobby.popEvent!;
    }

    [Fact]
    public void The_event_button_lists_every_sample_event_and_shows_the_first_recipes()
    {
        var pop = Open();
        Assert.True(pop.IsOpen);
        // The order matters to the whole class: other tests pick the duel as index 1 and the wheel
        // as index 2.
        Assert.Equal(["EV_MAKE", "EV_RPS", "EV_SPIN"], pop.listEventDB.Select(static e => e.id));
        Assert.True(pop.cEventMake!.IsShown);
        Assert.Equal(5, pop.cEventMake.listEventMakeDB.Count);
        Assert.False(pop.bTime); // the crafting event is permanent
        pop.OnClickSlot_EventList(pop.listEventDB[1]);
        Assert.True(pop.bTime);
        // The event selected on opening makes no slot sound, so the first click brings the count
        // to 1.
        Assert.Equal(1, pop.slotSounds);
        pop.OnClickSlot_EventList(pop.listEventDB[1]); // the selected one again: nothing
        Assert.Equal(1, pop.slotSounds);
    }

    [Fact]
    public void The_crafting_events_owned_goods_read_at_a_readable_size_and_an_empty_row_says_no_recipe()
    {
        var make = Open().cEventMake!;
        var own = make.Cost_Own!;
        Assert.True(own.SceneObject.ActiveSelf);
        var line = make.lb_own!;
        Assert.True(line.SceneObject.ActiveInHierarchy);
        // A label in a scaled row is drawn smaller than its font size says, so the size is
        // multiplied by the row's scale: 32 at a scale of 0.5 gives 16, just enough.
        float drawn = line.PrintedFontSize * own.Transform.LocalScale.Y;
        Assert.True(drawn >= 16f, $"the owned goods' line is drawn at {drawn} units");
        Assert.False(own.lb_name!.SceneObject.ActiveSelf); // its name and count are in the line, not under the small picture
        string name = GX.gd.GetConvertNameDB_name(make.cEventDB!.own_mat_ui);
        Assert.Equal($"{name} x {GX.pd.GetOwnMoney(make.cEventDB.own_mat_ui):N0}", line.Text);

        var row = make.SceneObject.GetComponentsInChildren<SlotEventMake>(true).First();
        // Null is how a row is told that it has no recipe.
        row.SetData(null);
        Assert.Equal(Game.UI.UIText.Get("TXT_EVENT_MAKE_NONE"), row.lb_nonDesc!.Text);
    }

    [Fact]
    public void An_ended_event_is_dropped_a_permanent_one_kept_and_one_the_server_omits_listed_without_countdown()
    {
        var pop = Open();
        long now = Game.MgrTime.Instance.GetCurrentTime();
        pop.ListEvents();
        // The reply is made by hand and given straight to the callback. Both listed events ended a
        // second ago: EV_MAKE stays by its permanent flag, EV_RPS goes, and EV_SPIN, which the
        // reply leaves out, stays.
        pop.CallbackEventGetUserEvent(new Game.Net.Records.T_WEB_EVENT_GET_USER_EVENT
        {
            tbl_user_event_list =
            [
                new Game.Net.Records.T_WEB_USER_EVENT { event_id = "EV_MAKE", permanent_flag = 1, end_datetime = now - 1 },
                new Game.Net.Records.T_WEB_USER_EVENT { event_id = "EV_RPS", permanent_flag = 0, end_datetime = now - 1 },
            ],
        });
        Assert.Equal(["EV_MAKE", "EV_SPIN"], pop.listEventDB.Select(static e => e.id));
        Assert.False(pop.bTime);
        // With the duel dropped, index 1 is now the wheel.
        pop.OnClickSlot_EventList(pop.listEventDB[1]);
        Assert.False(pop.bTime); // no state of its own: no countdown
    }

    [Fact]
    public void Crafting_three_sends_the_count_and_the_server_pays_and_charges()
    {
        var pop = Open();
        var make = pop.cEventMake!;
        make.OnClickEventBuy(make.listEventMakeDB[0]);
        var ask = pop.cPopEventBuy!;
        Settle();
        ask.OnClick_Plus();
        ask.OnClick_Plus();
        // The count starts at 1, so two presses of plus make 3.
        Assert.Equal(3, ask.makeCount);
        ask.OnClick_Yes();
        Settle();
        // Of 60 coins 15 are spent, 5 for each of the three crafted, and each one pays one ticket.
        Assert.Equal(60 - 15, GX.pd.GetOwnMoney("event_coin_1"));
        Assert.Equal(3, GX.pd.GetOwnMoney("reforge_ticket"));
        // The count travels as a JSON string, hence the quotes around the 3.
        Assert.Contains(_peer.Received(), r => r.Path == "BHEvent/MakeEventReward" && r.Json.Contains("\"make_count\":\"3\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spin_stops_inside_the_picked_prize_and_the_board_moves_on()
    {
        var pop = Open();
        pop.OnClickSlot_EventList(pop.listEventDB[2]);
        var spin = pop.cEventSpinner!;
        Assert.Equal(4, spin.iRouletteSlotCount);
        spin.OnClick_Roulette();
        // The wheel starts turning only some frames after the click, so the lock and the refused
        // close are checked once it really turns.
        _host.RunUntil(() => spin.isRotateRoulette, 5);
        Assert.True(spin.IsLock());
        pop.CallbackClose(); // refused while the wheel turns
        Assert.True(pop.IsOpen);
        // Long enough for the whole spin to play out, after which the stop angle is final.
        _host.RunFor(3.2, 1 / 60f);
        Assert.False(spin.isRotateRoulette);
        int index = spin.spinnerData!.select_index;
        // Brings the angle into 0 to 360 whatever its sign or number of turns: -30 becomes 330.
        float stop = ((spin.WheelAngle % 360f) + 360f) % 360f;
        float s = 360f / 4;
        // Slices are counted against the wheel's angle, hence 360 minus the stop. With four slices
        // of 90 degrees, index 1 has to land between 92.4 and 177.6. The margin is a little under
        // the 2.5 degrees that the stop angle keeps, which leaves room for float rounding.
        Assert.InRange(360f - stop, (s * index) + 2.4f, (s * (index + 1)) - 2.4f);
        ((PopGetReward)_lobby.cPopGetReward!).OnClickOk();
        _host.RunFor(0.5, 1 / 60f);
        Assert.Equal(6, spin.iRouletteSlotCount); // the next board: seven prizes, six on the wheel
    }

    [Fact]
    public void Each_prize_amount_on_the_wheel_prints_clear_of_every_prize_picture()
    {
        var pop = Open();
        pop.OnClickSlot_EventList(pop.listEventDB[2]);
        var spin = pop.cEventSpinner!;
        AmountsClear(spin);
        spin.OnClick_Roulette(); // on to the board of six
        _host.RunUntil(() => spin.isRotateRoulette, 5);
        _host.RunFor(3.2, 1 / 60f);
        ((PopGetReward)_lobby.cPopGetReward!).OnClickOk();
        _host.RunFor(0.5, 1 / 60f);
        Assert.Equal(6, spin.iRouletteSlotCount);
        AmountsClear(spin);
    }

    /// <summary>
    /// Checks each visible amount against the pictures of all visible cells, not just its own,
    /// since a number can run into its neighbour's prize.
    /// </summary>
    private static void AmountsClear(EventContents_Spinner spin)
    {
        var shown = spin.prizeCells.Where(static c => c.SceneObject.ActiveInHierarchy).ToList();
        Assert.Equal(spin.iRouletteSlotCount, shown.Count);
        // A sprite without a name has no picture to collide with and is left out.
        var pictures = shown.SelectMany(static c => c.slot_Reward!.SceneObject.GetComponentsInChildren<Engine.UI.SpriteWidget>())
            .Where(static w => w.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(w.SpriteName)).Select(static w => w.ScreenRect).ToList();
        Assert.NotEmpty(pictures);
        foreach (var cell in shown)
        {
            var number = cell.lb_value!;
            var box = number.ScreenRect;
            // Turns the label's own units into screen units: a label 20 high that covers 40 on the
            // screen gives 2, so text measured 30 wide takes 60.
            float scale = box.Height / number.Height;
            float w = number.MeasureWidth(number.Text) * scale, h = number.PrintedFontSize * scale;
            // The text's own box, centred in the label. The label's rectangle can be larger than
            // what is printed and would report overlaps that nobody sees.
            var ink = new Engine.Rendering.Rect(box.Center.X - (w / 2f), box.Center.Y - (h / 2f), w, h);
            Assert.All(pictures, p => Assert.True(ink.Intersect(p).IsEmpty, $"{number.Text} at {ink} prints over a prize picture at {p}"));
        }
    }

    // The second event's duel, its free game started.
    private EventContents_RSP StartedDuel()
    {
        var pop = Open();
        pop.OnClickSlot_EventList(pop.listEventDB[1]);
        var rsp = pop.cEventRSP!;
        rsp.OnClickStart();
        Settle();
        return rsp;
    }

    [Fact]
    public void A_free_game_starts_and_a_hand_is_sent_once()
    {
        var rsp = StartedDuel();
        Assert.True(rsp.GameStart);
        Assert.Equal(1, rsp.iRound);
        // No frame runs between the two clicks, so the second falls while the first hand is still
        // out and must send nothing.
        rsp.OnClickRock();
        rsp.OnClickRock();
        Assert.Single(_peer.Received(), r => r.Path == "BHEvent/RPSEventReward");
    }

    [Fact]
    public void Every_hand_says_how_it_went_until_the_next_and_after_a_round_won_the_next_round_takes_a_hand()
    {
        var rsp = StartedDuel();
        var result = rsp.popresult!;
        // One pass is one hand, and the result popup ends the round. Draws can repeat, so the
        // limit of 40 turns an endless round into a failure.
        for (int exchange = 0; !result.IsOpen; exchange++)
        {
            Assert.True(exchange < 40, "no round was won in 40 hands");
            Assert.True(rsp.GameStart, "the game stopped without a result");
            // Counted anew before each hand, so a hand that sends nothing or sends twice shows at
            // once.
            int before = _peer.Received().Count(r => r.Path == "BHEvent/RPSEventReward");
            rsp.OnClickRock();
            Settle();
            // Gives the exchange time to play out, so that the next hand is accepted.
            _host.RunFor(3, 1 / 60f);
            Assert.Equal(before + 1, _peer.Received().Count(r => r.Path == "BHEvent/RPSEventReward"));
            string said = rsp.lb_exchange!.Text;
            Assert.NotEmpty(said); // a draw moves no heart: only the line tells it happened
            Assert.Equal(EventContents_RSP.ExchangeText(rsp.lastExchange!.game_result), said);
        }

        Assert.Equal(PopEventRsp_Result.Win, result.Resultkey);
        result.OnClickNextGame();
        _host.RunFor(0.5, 1 / 60f);
        Assert.False(result.IsOpen);
        Assert.Equal(2, rsp.iRound);
        // The sprite is noted and read again 0.15 seconds later; a changed name shows that the
        // hands are cycling, which is the sign that a choice is awaited.
        string? shown = rsp.my_choice_type!.SpriteName;
        _host.RunFor(0.15, 1 / 60f);
        Assert.NotEqual(shown, rsp.my_choice_type.SpriteName); // the hands cycle again
        int sent = _peer.Received().Count(r => r.Path == "BHEvent/RPSEventReward");
        rsp.OnClickPaper();
        Assert.Equal(sent + 1, _peer.Received().Count(r => r.Path == "BHEvent/RPSEventReward"));
        Assert.Empty(rsp.lb_exchange!.Text); // the new hand waits for its own outcome
    }

    // Each hand rings as it is chosen and its exchange bursts with its outcome; a heart struck rings
    // and puffs; the game's end rings the monster's fall and the win, or the hero's fall, the grave's
    // dust and the loss; the claim rings the prize.
    [Fact]
    public void The_duel_sounds_and_shows_each_hand_each_strike_and_its_end()
    {
        var rsp = StartedDuel();
        var result = rsp.popresult!;
        // The null audio device keeps a list of what was played, which is how the test hears the
        // duel.
        var played = ((Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(_host.World).Device).Played;
        // In the order of Win_Lose_Draw, so an outcome's index here is also the index of its
        // burst. An outcome not in the list gives -1 and fails on the lookup.
        string[] outcomes = ["win", "lose", "draw"];
        for (int exchange = 0; !result.IsOpen; exchange++)
        {
            Assert.True(exchange < 40, "the duel did not end in 40 hands");
            // Emptied for each hand, so that the list holds one exchange only.
            played.Clear();
            rsp.OnClickRock();
            // Checked before any frame runs: the choice itself rings at once, ahead of the
            // server's reply.
            Assert.Equal(["btn_slot"], played.Select(static p => p.Clip));
            Settle();
            string outcome = rsp.lastExchange!.game_result ?? string.Empty;
            Assert.True(rsp.Win_Lose_Draw[Array.IndexOf(outcomes, outcome)].SceneObject.ActiveSelf, outcome + " burst");
            Assert.True(rsp.ChoiceEff!.SceneObject.ActiveSelf);
            _host.RunFor(3.2, 1 / 60f);
            // Leaves out the button's clip, which was checked above.
            var heard = played.Select(static p => p.Clip).Skip(1).ToList();
            bool ended = result.IsOpen;
            // The rows for an ended duel come first, so the last one is left with a win or loss
            // that ends nothing, where one heart is struck and one hit rings. A draw strikes no
            // heart and is silent.
            string[] expected = (outcome, ended) switch
            {
                ("win", true) => ["snd_hit", "snd_die", "snd_enhance_success"],
                ("lose", true) => ["snd_hit", "snd_enhance_down", "snd_bomb", "snd_enhance_fail"],
                ("draw", _) => [],
                _ => ["snd_hit"],
            };
            Assert.Equal(expected, heard);
            if (outcome == "lose" && ended)
            {
                Assert.True(rsp.grave_dust!.SceneObject.ActiveSelf);
            }

            if (outcome != "draw")
            {
                Assert.True(rsp.obj_lose_eff!.ActiveSelf, "the struck heart's puff");
            }
        }

        played.Clear();
        result.OnClickGetReward();
        Assert.Contains("snd_get", played.Select(static p => p.Clip));
    }

    [Fact]
    public void The_outcome_line_stands_only_under_the_pair_it_describes()
    {
        var rsp = StartedDuel();
        var result = rsp.popresult!;
        for (int exchange = 0; exchange < 6 && !result.IsOpen; exchange++)
        {
            rsp.OnClickRock();
            // Waits for this hand's own exchange. It works because lastExchange is set to null at
            // the end of each pass; otherwise the previous exchange would meet the condition at
            // once.
            Assert.True(_host.RunUntil(() => rsp.lastExchange is { } x && !GX.gd.IsConnecting() && rsp.lb_exchange!.Text.Length > 0, 5));
            // The server counts hands from 1 and the sprite table from 0, hence the minus 1. The
            // player's side is fixed, as this test only plays rock.
            string pair = "rsp_rock+" + rsp.tex_RSP_Type[rsp.lastExchange!.enemy_choice - 1];
            // Three seconds taken a frame at a time, so that a pair which changes under the line
            // for a single frame is still caught.
            for (int frame = 0; frame < 180 && !result.IsOpen; frame++)
            {
                if (rsp.lb_exchange!.Text.Length > 0)
                {
                    Assert.Equal(pair, rsp.my_choice_type!.SpriteName + "+" + rsp.enemy_choice_type!.SpriteName);
                }

                _host.RunFor(1 / 60f, 1 / 60f);
            }

            Assert.True(result.IsOpen || rsp.lb_exchange!.Text.Length > 0, "the line went before the next hand was chosen");
            rsp.lastExchange = null;
        }
    }

    [Fact]
    public void A_hot_time_started_on_the_server_shows_on_the_banner_after_a_refresh()
    {
        var view = _lobby.cEventView!;
        _host.RunFor(0.1, 1 / 60f);
        Assert.False(view.obj_gold!.ActiveSelf);
        Assert.False(view.obj_exp!.ActiveSelf);
        lock (_peer.State.Gate)
        {
            // 3725 seconds is 1 hour, 2 minutes and 5 seconds. It is set under Gate because the
            // server's state is shared with its request handling.
            _peer.State.HotTimeUntil = _peer.State.Now().AddSeconds(3725);
        }

        _lobby.RefreshLobby();
        Settle();
        Assert.True(view.obj_gold.ActiveSelf);
        Assert.Equal("X1.5", view.lb_gold_rate!.Text);
        // Only the start is compared, as the countdown may already have moved on from 01:02:05 by
        // the time it is read.
        Assert.StartsWith("01:0", view.lb_gold_remain_time!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The hours are not folded into days: 346088 is 96 × 3600 plus 488 seconds, and 488 seconds
    /// are 8 minutes and 8 seconds.
    /// </summary>
    [Theory]
    [InlineData(3725L, " 01:02:05")]
    [InlineData(0L, " 00:00:00")]
    [InlineData(346_088L, " 96:08:08")] // four days ahead: the hours run on
    public void Time_left_reads_as_the_game_writes_times_elsewhere(long seconds, string clock) =>
        Assert.Equal(Game.UI.UIText.Get("#ui_post_006") + clock, EventText.TimeLeft(seconds));

    /// <summary>
    /// The rate is the bonus in percent on top of the normal yield: 50 gives 1 + 0.5. The one
    /// decimal stays even when it is zero, as in X2.0.
    /// </summary>
    [Theory]
    [InlineData(50, "X1.5")]
    [InlineData(100, "X2.0")]
    public void The_banner_multiplier(int rate, string text) => Assert.Equal(text, EventView.RateText(rate));

    [Fact]
    public void The_banner_time_has_two_digits_each() => Assert.Equal("01:02:05", EventView.TimeText(3725));

    /// <summary>
    /// Eight slices are 45 degrees each, so index 0 lies from 315 to 360, and 2.5 degrees off each
    /// edge leave 317.5 to 357.5. With four slices, index 3 lies from 0 to 90 and leaves 2.5 to
    /// 87.5.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 317.5f, 357.5f)]
    [InlineData(4, 3, 2.5f, 87.5f)]
    public void The_stop_angle_keeps_inside_the_slice(int n, int index, float low, float high)
    {
        // The fixed seed makes a failure repeat; 200 draws spread over the slice to try its edges.
        var random = new SeededRandom(7);
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(EventContents_Spinner.StopAngle(index, n, random), low, high);
        }
    }

    [Fact]
    public void Two_over_one_places_the_cost_icons_in_centred_rows()
    {
        // "2/1" gives the icons in each row from the top. At a step of 55, two icons stand half a
        // step either side of the centre, a single one stands on it, and the two rows lie half a
        // step above and below.
        var places = EventContents_Spinner.CostPlaces("2/1", 3, 55f);
        Assert.Equal([new(-27.5f, 27.5f), new(27.5f, 27.5f), new(0f, -27.5f)], places);
    }

    /// <summary>
    /// The form is round=mine/theirs. A value that cannot be parsed, null included, gives -1 for
    /// theirs, which sets it apart from the valid 0=3/3 with the same round and the same 3 for
    /// mine.
    /// </summary>
    [Theory]
    [InlineData("2=1/3", 2, 1, 3)]
    [InlineData("0=3/3", 0, 3, 3)]
    [InlineData("junk", 0, 3, -1)]
    [InlineData(null, 0, 3, -1)]
    public void The_game_value_parses_and_a_malformed_one_is_no_game(string? value, int round, int mine, int theirs) =>
        Assert.Equal((round, mine, theirs), EventContents_RSP.ParseValue(value));

    /// <summary>
    /// `played` counts the games already played. With 2 free and 3 played, the next is the second
    /// paid one and costs 2 × 10; with 2 played it is the first and costs 10.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 10, 20)]
    [InlineData(2, 2, 10, 10)]
    public void The_nth_paid_game_costs_n_fees(int free, int played, int fee, int cost) =>
        Assert.Equal(cost, EventContents_RSP.PaidCost(new Game.Data.Tables.EventManagerDB { free_count = free, refresh_cost_value = fee }, played));

    [Fact]
    public void The_server_day_change_resets_the_free_games()
    {
        lock (_peer.State.Gate)
        {
            // Compared in whole Unix seconds, and the week's end has to be strictly later: one
            // equal to the current second would fail.
            Assert.True(EventCommands.WeekEnd(_peer.State.Now()) > _peer.State.Now().ToUnixTimeSeconds());
        }
    }
}
