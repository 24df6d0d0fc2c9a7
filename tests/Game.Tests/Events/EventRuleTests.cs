/*
 * Checks the event rules by calling the popup's handlers directly, without pointer input. The
 * constructor signs a guest in to the in-process server, clicks the lobby's event button and keeps
 * the PopEvent it finds; xUnit builds a new instance for each test case, so this set-up runs again
 * before each one. The tests then write balances and records into the static GX.pd, call a handler
 * and read back public fields or the lobby's message line. Values in GX.pd have to be written
 * before the handler or RefreshUI that uses them.
 */
using Engine.Hosting;
using Game.Data.Tables;
using Game.Events;
using Game.Lobby;
using Game.Tests.Lobby;
using LocalServer.Hosting;

namespace Game.Tests.Events;

/// <summary>
/// The event contents' local rules over a lobby of the in-process local server: the stepper of the
/// confirmation, the crafting checks, the spinner's board and the game's hearts. Recipes and boards
/// are rows made here, never the loaded tables; goods are the account copy's.
/// </summary>
public sealed class EventRuleTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;
    private readonly PopEvent _pop;

    public EventRuleTests()
    {
        // Each wait comes with a budget in steps, turned into seconds at 60 steps a second: 300
        // steps allow 5 seconds.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "rule-guest");
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
        _lobby.UIBtn_Interface!.OnClick_Event();
        // Lets a request started by the click end, then runs half a second of frames, before
        // popEvent is read.
        _host.RunUntil(() => !GX.gd.IsConnecting(), 10);
        _host.RunFor(0.5, 1 / 60f);
        _pop = _lobby.popEvent!;
    }

    public void Dispose()
    {
        // The client goes first, so none of its frames can run against a server that is already
        // gone.
        _host.Dispose();
        _peer.Dispose();
    }

    /// <summary>
    /// Compared with UIText.Get of a key, so new wording in the text table does not break a test.
    /// </summary>
    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// cost_type and cost_value belong together by index. Only the first pair costs anything; "~"
    /// marks the second as empty.
    /// </summary>
    private static EventMakeDB Recipe(string reward, long value, long cost, bool multiple = true, string costType = "event_coin_1") => new()
    {
        event_key = "EV_MAKE", make_id = "T", name = "#event_make_name_001", desc = "#event_make_desc_001", multiple_flag = multiple,
        reward_type = reward, reward_value = value, cost_type = [costType, "~"], cost_value = [cost, 0],
    };

    /// <summary>
    /// The count of a newly opened confirmation is 1, which the sums in the tests below start from.
    /// </summary>
    private PopEventBuy Ask(EventMakeDB recipe)
    {
        var ask = _pop.cPopEventBuy!.OpenUI(recipe)!;
        _host.RunUntil(() => !GX.gd.IsConnecting(), 5);
        return ask;
    }

    [Fact]
    public void A_held_plus_adds_one_nineteen_times_then_two_nine_times_then_three()
    {
        GX.pd.user_event_coin_1 = 10000;
        var ask = Ask(Recipe("soul_stone", 1, 1));
        var steps = new List<int>();
        // OnPressPlus(false) is not called in this loop, so all 29 presses belong to one hold and
        // the step keeps growing. The count ends at 1 + 19 + 18 + 3 = 41, which 10,000 coins at 1
        // each easily pay, so no limit cuts a step short.
        for (int i = 0; i < 29; i++)
        {
            int before = ask.makeCount;
            ask.OnClick_Plus();
            steps.Add(ask.makeCount - before);
        }

        Assert.Equal([.. Enumerable.Repeat(1, 19), .. Enumerable.Repeat(2, 9), 3], steps);
    }

    /// <summary>
    /// In the first row two taps raise the count from 1 to 3 for 30 coins; a fourth piece would
    /// need 40 of the 35 held, so the third tap and the final one change nothing. The other rows
    /// have coins to spare, so there the cap alone refuses, and the count still stays at 1.
    /// </summary>
    [Theory]
    [InlineData("soul_stone", 1L, 10L, 35, 3, 3, "TXT_LACK_MONEY")] // 35 coins pay 3, not 4
    [InlineData("gold", 1L, 1L, 1000, 0, 1, "TXT_MAX_MAKE")] // no material row: cap 0
    [InlineData("namechange", 0L, 1L, 1000, 0, 1, "TXT_MAX_MAKE")] // already past its cap, nothing added: stops at 1
    public void Plus_stops_at_the_cap_and_at_what_can_be_paid_never_below_one(string reward, long value, long cost, int coins, int taps, int count, string ticker)
    {
        GX.pd.user_event_coin_1 = coins;
        GX.pd.heroNameChange = 120;
        var ask = Ask(Recipe(reward, value, cost));
        for (int i = 0; i < taps; i++)
        {
            ask.OnClick_Plus();
            // Letting go ends the hold, so the next tap starts again with a step of one.
            ask.OnPressPlus(false);
        }

        // One tap beyond the loop, so that the message read below comes from a refused tap even in
        // the rows with 0 taps.
        ask.OnClick_Plus();
        Assert.Equal(count, ask.makeCount);
        Assert.Equal(Game.UI.UIText.Get(ticker), Ticker);
    }

    [Fact]
    public void Minus_at_one_keeps_one_and_yes_hands_over_the_count()
    {
        GX.pd.user_event_coin_1 = 100;
        var ask = Ask(Recipe("soul_stone", 1, 1));
        ask.OnClick_Minus();
        Assert.Equal(1, ask.makeCount);
        // Three presses of one hold are still within the first 19 single steps: 1 + 3 = 4.
        for (int i = 0; i < 3; i++)
        {
            ask.OnClick_Plus();
        }

        int handed = 0;
        // The count is handed over as this action's argument, so the action has to be set before
        // Yes is clicked.
        ask.SetAction_OnClickYes(n => handed = n);
        ask.OnClick_Yes();
        Assert.Equal(4, handed);
    }

    /// <summary>
    /// Refusal returns the text key of the check that failed, or null when the recipe may be made.
    /// The cap and ownership rows cost 0, so missing coins cannot be their reason. The last two
    /// rows sit on either side of the price: 3 pieces at 10 need 30, so 25 is refused and exactly
    /// 30 passes.
    /// </summary>
    [Theory]
    [InlineData("soul_stone", 1000L, 999_000, 1, 0L, 0, "TXT_MAX_MAKE")] // 999,000 + 1,000 passes 999,999
    [InlineData("gold", 1L, 0, 1, 0L, 0, "TXT_MAX_MAKE")] // no material row
    [InlineData("equip:EQ_sword_01", 1L, 0, 1, 10L, 5, "TXT_LACK_MONEY")] // equipment has no cap, only costs
    [InlineData("avatar:AV_001", 1L, 0, 1, 0L, 0, "TXT_OWN_MAX")] // owned by every new hero
    [InlineData("avatar:AV_001:1", 1L, 0, 1, 10L, 5, "TXT_LACK_MONEY")] // a count skips the ownership check
    [InlineData("soul_stone", 1L, 0, 3, 10L, 25, "TXT_LACK_MONEY")]
    [InlineData("soul_stone", 1L, 0, 3, 10L, 30, null)]
    public void The_crafting_checks_run_in_order(string reward, long value, int owned, int count, long cost, int coins, string? refusal)
    {
        GX.pd.soul_stone = owned;
        GX.pd.user_event_coin_1 = coins;
        Assert.Equal(refusal, EventContents_Make.Refusal(Recipe(reward, value, cost), count));
    }

    [Fact]
    public void Three_recipes_fill_six_rows_and_show_the_bar()
    {
        var make = _pop.cEventMake!;
        Assert.Equal(6, make.grid_eventMake!.MaxCellData);
        Assert.True(make.obj_scrollBar!.ActiveSelf); // five recipes: not exactly six
        Assert.Equal(EventContents_Make.HeightWithOwn, make.spr_bg!.Height);
    }

    [Fact]
    public void Seven_prizes_make_a_wheel_of_six_and_a_second_gold_cost_greys_first()
    {
        var prizes = new NewRewardDB { reward_id = "T", reward = ["gold", "oracle", "soul_stone", "piece_equip", "reforge_ticket", "event_coin_2", "piece_avatar", "~"] };
        Assert.Equal(6, EventContents_Spinner.PrizeCount(prizes));
        Assert.Equal(0, EventContents_Spinner.PrizeCount(new NewRewardDB { reward_id = "one", reward = ["gold", "~", "~", "~", "~", "~", "~", "~"] }));
        _pop.OnClickSlot_EventList(_pop.listEventDB.Find(static e => e.event_type == PopEvent.SpinnerType));
        var spin = _pop.cEventSpinner!;
        GX.pd.gold = 120;
        // Both costs draw on the same gold, in order. Of 120 the first takes 100 and leaves 20, so
        // the second greys at 50 although 120 alone would cover it.
        spin.cSpinnerDB = new EventSpinnerDB { spinner_id = "T", cost_icon_arrange = "2", reward_id = "T", cost_type = ["gold", "gold", "~", "~", "~", "~", "~", "~", "~", "~"], cost_value = [100, 50, 0, 0, 0, 0, 0, 0, 0, 0] };
        spin.cRewardDB = prizes;
        // Set by hand to what PrizeCount gives for these prizes, since the rows were swapped after
        // the spinner opened. The wheel then uses cells 0 to 5, and cell 6 has to be off.
        spin.iRouletteSlotCount = 6;
        spin.RefreshUI();
        Assert.False(spin.costCells[0].IsGrey);
        Assert.True(spin.costCells[1].IsGrey);
        Assert.False(spin.prizeCells[6].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_running_game_shows_its_lost_hearts_black()
    {
        _pop.OnClickSlot_EventList(_pop.listEventDB.Find(static e => e.event_type == PopEvent.RpsType));
        var rsp = _pop.cEventRSP!;
        // In "4=1/3" the 4 is the round, 1 the player's hearts left and 3 the monster's, so 5 - 3
        // = 2 of the monster's are black. Three plays today are more than the two free ones, and
        // the caption shows 0 rather than a negative number.
        GX.pd.SetUserEvent([new Game.Net.Records.T_WEB_USER_EVENT { event_id = "EV_RPS", current_event_key = "EVR_01", event_value = "4=1/3", daily_play_count = 3 }]);
        rsp.RefreshUI();
        Assert.Equal(4, rsp.iRound);
        Assert.Equal(2, rsp.myHearts.Count(static h => h.Color == Engine.Rendering.Color.Black));
        Assert.Equal(5, rsp.enemyHearts.Count(static h => h.SceneObject.ActiveSelf)); // round 4's monster has five
        Assert.Equal(2, rsp.enemyHearts.Count(static h => h.SceneObject.ActiveSelf && h.Color == Engine.Rendering.Color.Black));
        Assert.EndsWith(" [1EFF00FF]0/2", rsp.lb_free_count!.Text, StringComparison.Ordinal); // a blank between the caption and the count
    }

    [Fact]
    public void A_game_not_started_shows_round_one_full_hearts_and_the_next_two_prizes()
    {
        _pop.OnClickSlot_EventList(_pop.listEventDB.Find(static e => e.event_type == PopEvent.RpsType));
        var rsp = _pop.cEventRSP!;
        // This guest has played no game, so the screen falls back to round 1 with every heart
        // white.
        Assert.Equal(Game.UI.UIText.Get("TXT_RSP_ROUND").Replace("{0}", "1", StringComparison.Ordinal), rsp.lb_Round!.Text); // "Round 1", with its blank
        Assert.All(rsp.myHearts, static h => Assert.Equal(Engine.Rendering.Color.White, h.Color));
        Assert.True(rsp.next_reward_slot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_exchange_lets_go_of_the_hands()
    {
        _pop.OnClickSlot_EventList(_pop.listEventDB.Find(static e => e.event_type == PopEvent.RpsType));
        var rsp = _pop.cEventRSP!;
        rsp.Play();
        // The hand and the flag are set directly to stand for an exchange under way, so the test
        // needs no server reply. The failure has to undo both, or the screen would stay stuck in
        // that exchange.
        rsp.MyType = EventContents_RSP.RSPTYPE.ROCK;
        rsp.ChoiceAni = true;
        rsp.OnRequestFailed();
        Assert.False(rsp.ChoiceAni);
        Assert.Equal(EventContents_RSP.RSPTYPE.NONE, rsp.MyType);
        Assert.True(rsp.IsMySpinType);
    }
}
