/*
 * Drives the random box catalogue from the lobby button to the flipped reward cards, against a
 * server running in the same process. The constructor signs in and finds the lobby scene. Tests
 * that need the screen then go through Open or OpenOnEquipment. A purchase runs from a cell's
 * button to the buy popup, then through Settle while the request is out, and ends in the card
 * presentation. Other tests hand rewards or a sale list straight to the popups, skipping the
 * server. Animations and per-frame cell states advance as a test runs the host, so the short
 * RunFor calls between steps matter.
 */
using Engine.Hosting;
using Engine.UI;
using Game.Lobby;
using Game.Net.Records;
using Game.Shop.RandomBox;
using Game.Shop;
using Game.Startup;
using Game.UI;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The random box catalogue over a signed-in lobby on an in-process local server: its tabs and levels, free uses, the purchase and the card presentation.</summary>
public sealed class RandomBoxScreenTests : IDisposable
{
    private const string Login = "summoner";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public RandomBoxScreenTests()
    {
        // The sign-in waits by running this host's frames. Its step budget is turned into seconds
        // at 60 steps each, so 600 steps become 10 seconds. The scene lookup must follow, because
        // the lobby has only been reached once this call returns.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client host goes first, so nothing on its side is still running when the server it
        // talks to closes.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopRandomBox Catalogue => (PopRandomBox)_lobby.pop!.cPopRandomBox!;

    /// <summary>
    /// Single throws unless the server holds exactly one account, so a test that adds a second
    /// account can't use this.
    /// </summary>
    private ServerCharacter Hero => _peer.State.Accounts.All.Single();

    /// <summary>
    /// The lobby's message line, where the tests read the reason a purchase was refused.
    /// </summary>
    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Runs frames until no request is pending and no popup animation holds the lock, and fails
    /// after 10 seconds. Call it after a press that sends a request, before reading what the reply
    /// changed.
    /// </summary>
    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    private PopRandomBox Open()
    {
        _lobby.UIBtn_Interface!.OnClickRandombox();
        // The panel is awaited on its own first, because Settle watches only requests and
        // animation locks, and neither proves that the catalogue is showing.
        Assert.True(_host.RunUntil(() => Catalogue.obj_mainPop!.ActiveSelf, 10), "the catalogue did not open");
        Settle();
        return Catalogue;
    }

    // The catalogue on its equipment tab (it opens on the sample's running sale).
    private PopRandomBox OpenOnEquipment()
    {
        var pop = Open();
        // Setting the toggle's value switches the tab as a tap would. No frame runs afterwards, so
        // a test that depends on a cell's free or paid state must run one itself.
        pop.toggles_tab[0]!.Value = true;
        return pop;
    }

    /// <summary>
    /// The button is found by its object path below the given screen, so renaming an object in the
    /// layout breaks the tests that press it.
    /// </summary>
    private static void Press(Engine.Scene.Component screen, string path) => ScreenBed.ButtonAt(screen, path).Click();

    /// <summary>
    /// Sets the balance in both the client's copy and the server's account, so that the shown price
    /// check and the actual charge start from the same sum. The client's copy is an int, so the
    /// amount has to fit one.
    /// </summary>
    private void SetOracle(long oracle)
    {
        GX.pd.oracle = (int)oracle;
        lock (_peer.State.Gate)
        {
            // The server side takes a change and not a total, so the difference is added: with 200
            // held and 1500 wanted, it adds 1300. A lower target gives a negative change. The gate
            // is held so that no request handled by the server sees the account halfway.
            _peer.State.Accounts.UpdateProgress(Hero, h => h.AddGoods("oracle", oracle - h.GoodsOf("oracle")));
        }
    }

    [Fact]
    public void The_summon_button_opens_on_the_running_sale_and_the_equipment_tab_shows_each_box_once_at_its_level()
    {
        var pop = Open();

        // A running sale takes precedence over the ordinary tabs when the catalogue first opens.
        Assert.Equal(PopRandomBox.RandomBoxType.e_Timesale, pop.BoxType);
        Assert.True(pop.obj_timesale!.ActiveSelf);
        Assert.Equal("box_time_sale", pop.TimeSlot!.cRandomBoxDB!.request_id);
        Assert.Equal(GX.gd.GetTxt("#box_name_006"), pop.lb_timesale_name!.Text);
        Assert.Equal("(1/3)", pop.lb_timesale_page!.Text);
        Assert.Equal([true, true, true], pop.PreviewViews.Select(v => v.SceneObject.ActiveSelf));

        pop.toggles_tab[0]!.Value = true;

        Assert.Equal(["box_equip", "box_equip2", "box_soul"], pop.listBoxid);
        // Levelled boxes start at level 1, while a box without levels carries 0. Each box takes
        // one cell, although the tables hold several levels of it.
        Assert.Equal([("box_equip", 1), ("box_equip2", 1), ("box_soul", 0)], Enumerable.Range(0, 3).Select(i => (pop.Cell(0, i)!.cRandomBoxDB!.request_id, pop.Cell(0, i)!.cRandomBoxDB!.box_level)));
        // Three boxes leave the fourth cell without one, and it shows its empty look instead of
        // disappearing.
        Assert.True(pop.Cell(0, 3)!.obj_None_DB!.ActiveSelf);

        // A box's info button carries its mark, not a blank button face.
        string map = typeof(RandomBoxScreenTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == "GameDataSheets").Value! + "/../art/ArtMap.json";
        // The art map is found relative to the data sheet folder that the build stores in the
        // assembly's metadata. Single throws if that entry is missing or doubled, so a build
        // change shows up here and not as a missing sprite.
        var sprites = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(map))!["sprites"]!;
        string face = pop.Cell(0, 0)!.obj_btnInfo!.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName!;
        Assert.NotNull(sprites[face]?["icon"]);
    }

    [Fact]
    public void A_reopened_catalogue_without_a_sale_on_the_companion_tab_keeps_its_cells()
    {
        // The sale has to be switched off before the catalogue opens, otherwise it would open on
        // the sale and not on the equipment tab.
        _peer.State.TimeSalesOn = false;
        var pop = Open();
        Assert.Equal(PopRandomBox.RandomBoxType.e_Boxequip, pop.BoxType);
        Assert.False(pop.obj_timesale!.ActiveSelf);
        pop.toggles_tab[1]!.Value = true;
        Assert.Equal(PopRandomBox.RandomBoxType.e_Boxfriend, pop.BoxType);
        Assert.Equal("box_friend", pop.Cell(1, 0)!.cRandomBoxDB!.request_id);
        pop.OnClickClose();
        Settle();

        // The result is ignored on purpose: the checks below go on using the first reference,
        // which shows that the same popup comes back with its tab and cells intact.
        Open();

        Assert.Equal(PopRandomBox.RandomBoxType.e_Boxfriend, pop.BoxType);
        Assert.True(pop.obj_Type[1]!.ActiveSelf);
        Assert.Equal("box_friend", pop.Cell(1, 0)!.cRandomBoxDB!.request_id);
    }

    [Fact]
    public void A_free_use_sends_one_free_box_whatever_the_ten_choice_and_shows_one_card_without_re_buy()
    {
        var pop = OpenOnEquipment();
        var cell = pop.Cell(0, 0)!;
        cell.OnclickCheck();
        // A cell works out whether its free use is due while frames run, so a few frames, about
        // three at 60 per second, must pass before its buttons can be trusted to match.
        _host.RunFor(0.05);
        Assert.False(cell.CheckTen); // due: the free use drops the ten-box choice within a frame
        Assert.True(cell.obj_FreeBtn!.ActiveSelf);
        Assert.True(pop.obj_Free_Noti[0]!.ActiveSelf);

        Press(cell, "obj_FreeBtn");
        // The price label shows the text for a free box in place of a number.
        Assert.Equal(GX.gd.GetTxt("#ui_randombox_001"), pop.cPopBuyRandomBox!.lb_Boxcostvalue!.Text);
        Press(pop.cPopBuyRandomBox!, "Frame/btn_buy");
        Settle();

        // The last matching request is the one just sent. Its numbers and flags travel as quoted
        // strings, so the fragments checked below include the quotes.
        var sent = _peer.Received().Last(r => r.Path == "BHRandomBox/BuyRandomBox");
        Assert.Contains("\"randombox_count\":\"1\"", sent.Json);
        Assert.Contains("\"is_free\":\"1\"", sent.Json);
        Assert.Contains("\"choice_id\":\"\"", sent.Json);
        var show = pop.cPopOpenRandomBox!;
        Assert.Equal(1, show.boxcount);
        Assert.False(show.obj_OpenAll_btn!.ActiveSelf);
        // The cards fly to their places first. 0.3 seconds is enough for a single card to land,
        // and an earlier check would read a position in mid-flight.
        _host.RunFor(0.3);
        Assert.Equal(PopOpenRandomBox.PlaceOf(0), show.cards[0].Transform.LocalPosition);
        show.cards[0].OnClick();
        _host.RunFor(0.05);
        Assert.True(show.obj_Close_btn!.ActiveSelf);
        Assert.False(show.obj_Re_BuyRandomBox!.ActiveSelf);
        show.OnClick_Ok();
        Assert.True(pop.obj_mainPop!.ActiveSelf);
        _host.RunFor(0.05);
        Assert.False(cell.obj_FreeBtn.ActiveSelf); // counting down to tomorrow
        // The badge covers both equipment boxes. The first one's timer has just moved on, so the
        // badge may stay lit only if the second one's reset time already lies in the past.
        Assert.Equal(GX.pd.next_reset_free_equip_randombox_2 < MgrTime.Instance.GetCurrentTime(), pop.obj_Free_Noti[0]!.ActiveSelf); // the second free box alone
        Assert.StartsWith(GX.gd.GetTxt("#ui_post_006"), cell.lb_FreeTime!.Text);
    }

    [Fact]
    public void Ten_boxes_are_priced_ten_times_fly_out_as_eleven_cards_open_all_and_re_buy_prices_anew()
    {
        // Puts the next free use an hour ahead so that the cell sells for oracle. While a free use
        // is due, the cell drops the ten-box choice, and the check below could not hold.
        GX.pd.next_reset_free_equip_randombox = MgrTime.Instance.GetCurrentTime() + 3600;
        SetOracle(1500);
        var pop = OpenOnEquipment();
        var cell = pop.Cell(0, 0)!;
        // The frames must run before the tick: the cell first has to leave its free state, or it
        // would clear the choice again.
        _host.RunFor(0.05);
        cell.OnclickCheck();
        Assert.Equal("x10+1", cell.lb_count!.Text);

        Press(cell, "obj_BuyBtn");
        var buy = pop.cPopBuyRandomBox!;
        // One box costs 100, so ten cost 1000. The eleventh card is a bonus and adds nothing to
        // the price.
        Assert.Equal(1000f, buy.Price);
        Assert.Equal("1000", buy.lb_Boxcostvalue!.Text);
        Press(buy, "Frame/btn_buy");
        Settle();

        var show = pop.cPopOpenRandomBox!;
        Assert.Equal(11, show.boxcount);
        Assert.False(pop.obj_mainPop!.ActiveSelf);
        _host.RunFor(0.3); // mid-flight: open-all places every card and flips the closed ones in turn
        show.cards[0].OnClick();
        show.OnClick_Skip();
        Assert.All(Enumerable.Range(0, 11), i => Assert.Equal(PopOpenRandomBox.PlaceOf(i), show.cards[i].Transform.LocalPosition));
        // The card clicked above is already open, which leaves ten to flip about 0.05 seconds
        // apart. After 0.975 seconds 19 steps have passed and nine of them are open, so the total
        // is ten. Step 20 comes at about 1.0 second, inside the next short run.
        _host.RunFor(0.975); // ten closed cards: the first flips after 11 steps, the last after 20
        Assert.Equal(10, show.cards.Count(c => c.isOpen));
        _host.RunFor(0.05);
        Assert.True(show.AllOpen);
        Assert.True(show.obj_Re_BuyRandomBox!.ActiveSelf);
        Assert.Equal(Hero.Hero.Items.Count, GX.pd.equipItemList.Count); // the granted items reached the account copy
        Assert.All(show.cards, c => Assert.NotNull(c.equipdata));
        show.cards[3].OnClick(); // a second click on a flipped equipment card: its info, in the random box mode
        var view = _lobby.pop!.cPopEquipView!;
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(Game.Equipment.E_EquipViewType.RANDOMBOX, view.e_optionViewType);
        view.OnClickOk();

        Assert.False(buy.SceneObject.ActiveSelf);
        show.OnClick_ReBuy();
        Assert.True(buy.SceneObject.ActiveSelf);
        // Of the 1500 oracle, 1000 went on the first purchase. The remaining 500 can't cover the
        // same price again, so the second press ends in the lack-of-money message.
        Assert.Equal("500", buy.lb_Mycostvalue!.Text); // priced again from what is left
        Press(buy, "Frame/btn_buy");
        Settle();
        Assert.Equal(GX.gd.GetTxt("TXT_LACK_MONEY"), Ticker);
    }

    [Fact]
    public void A_free_use_with_a_full_equipment_inventory_is_refused_before_sending()
    {
        var pop = OpenOnEquipment();
        _host.RunFor(0.05);
        GX.pd.openEquipInvenNum = 0;
        // The count is taken before the press and compared after it, so a purchase request that
        // still went out would show as one more.
        int sent = _peer.Received().Count(r => r.Path == "BHRandomBox/BuyRandomBox");
        // Blank items are added until not even one more fits, so the test need not know the
        // inventory's base size. Only the client's copy is filled, which means the refusal has to
        // come from the client.
        while (GX.pd.IsEnoughEquipmentSpace(1))
        {
            GX.pd.equipItemList.Add(new Game.Account.EquipData());
        }

        Press(pop.Cell(0, 0)!, "obj_FreeBtn");
        Press(pop.cPopBuyRandomBox!, "Frame/btn_buy");

        Assert.Equal(GX.gd.GetTxt("TXT_LACK_EQUIP_INVEN"), Ticker);
        Assert.Equal(sent, _peer.Received().Count(r => r.Path == "BHRandomBox/BuyRandomBox"));
    }

    [Fact]
    public void A_free_box_counts_down_to_its_second_and_is_free_one_second_later()
    {
        var cell = OpenOnEquipment().Cell(0, 0)!;
        long now = MgrTime.Instance.GetCurrentTime();

        // The reset time is compared strictly. A reset at the current second still counts down and
        // reads zero, and only a reset one second in the past makes the box free.
        cell.FreeTime(now);
        Assert.Equal(GX.gd.GetTxt("#ui_post_006") + " 0h 0m 0s", cell.lb_FreeTime!.Text);
        Assert.False(cell.bFreeBuy);
        cell.FreeTime(now - 1);
        Assert.True(cell.bFreeBuy);
    }

    [Theory]
    [InlineData(90061, "25h 1m 1s")]
    [InlineData(0, "0h 0m 0s")]
    public void Remaining_time_keeps_whole_hours(long seconds, string text) => Assert.Equal(text, PopRandomBox.Remaining(seconds));

    [Theory]
    [InlineData(3, "next", 1)]
    [InlineData(1, "prev", 1)]
    [InlineData(2, "next", 3)]
    public void Time_sale_pages_count_only_known_running_boxes_and_wrap_forward(int from, string turn, int to)
    {
        var pop = OpenOnEquipment();
        long now = MgrTime.Instance.GetCurrentTime();
        // With this flag set, the list's arrival takes the catalogue from the equipment tab back
        // to the sale, which the box type check below relies on.
        pop.bOpen = true;
        // The reply is handed over directly and not fetched, so the test controls which boxes are
        // known and when each one ends.
        pop.CallbackGetEventList(new T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST
        {
            tbl_server_random_box_list =
            [
                new() { randombox_id = "box_equip_1", end_datetime = now + 100 },
                new() { randombox_id = "box_gone_1", end_datetime = now + 200 }, // unknown: dropped
                new() { randombox_id = "box_friend_1", end_datetime = now + 300 },
                new() { randombox_id = "box_friend2_1", end_datetime = now - 5 }, // already ended: dropped
                new() { randombox_id = "box_avatar_1", end_datetime = now + 400 },
            ],
        });

        Assert.Equal(3, pop.i_timesale_Maxpage);
        Assert.Equal(PopRandomBox.RandomBoxType.e_Timesale, pop.BoxType);
        pop.i_timesale_page = from;
        if (turn == "next")
        {
            pop.OnclickTimeNextPage();
        }
        else
        {
            pop.OnclickTimePrevPage();
        }

        Assert.Equal(to, pop.i_timesale_page);
        // The end times of the three boxes that are kept, in the order they arrived. Pages count
        // from 1, so page 3 reads index 2, which is now + 400.
        long[] ends = [now + 100, now + 300, now + 400];
        Assert.Equal(ends[to - 1], pop.l_Timesale_endTime);
        Assert.Equal($"({to}/3)", pop.lb_timesale_page!.Text);
    }

    [Theory]
    [InlineData("user_item:EQ_sword_06:0", "trf_box_equip", -1, "immortal", "snd_immortal")] // grade 6: no shell, the immortal effect
    [InlineData("user_item:EQ_sword_05:0", "trf_box_equip", 0, "immortal", "snd_immortal")]
    [InlineData("user_item:EQ_sword_01:0", "trf_box_equip", 4, "normal", "snd_normal")]
    [InlineData("avatar:~:AV_005", "trf_box_avatar", 0, "immortal", "snd_immortal")]
    [InlineData("avatar:~:AV_003", "trf_box_avatar", 2, "avatarRank_3", "snd_ps_AvatarRank_3")]
    [InlineData("avatar:~:AV_002", "trf_box_avatar", 3, "normal", "snd_normal")]
    [InlineData("dupe_avatar:AV_003:piece_avatar/10", "trf_box_avatar", 2, "normal", "snd_normal")]
    [InlineData("immortal_coin:~:5", "trf_box_mat", 0, "normal", "snd_normal")]
    [InlineData("soul_stone:~:5", "trf_box_mat", 1, "normal", "snd_normal")]
    public void A_card_s_shell_follows_its_kind_and_grade_and_its_flip_plays_the_grade_s_burst_and_chime_once(string reward, string holder, int shell, string effect, string sound)
    {
        var card = Open().cPopOpenRandomBox!.cards[0];
        card.SetBox(reward, "~", null);

        // Face down: only the kind's holder, with the grade's numbered shell drawn by its own art, and the tap cue.
        Assert.Equal(shell, card.ShellGrade());
        var shown = new[] { card.trf_box_equip, card.trf_box_friend, card.trf_box_avatar, card.trf_box_mat, card.trf_box_special }.Where(h => h!.ActiveSelf).Select(h => h!.Name);
        Assert.Equal(shell >= 0 ? [holder] : Array.Empty<string>(), shown);
        if (shell >= 0)
        {
            // The shells are children of the holder in number order, each named after its own
            // index. The sprite follows from both: holder trf_box_equip with shell 4 draws
            // box_equip_4.
            var face = card.ShellHolder()!.Transform.GetChild(shell);
            Assert.Equal((shell.ToString(System.Globalization.CultureInfo.InvariantCulture), true), (face.SceneObject.Name, face.SceneObject.ActiveSelf));
            Assert.Equal(holder.Replace("trf_", string.Empty, StringComparison.Ordinal) + "_" + shell, face.SceneObject.GetComponent<SpriteWidget>()!.SpriteName);
        }

        Assert.Equal(UIText.Get(SlotOpenRandomBoxItem.TapKey), card.lb_tap!.Text);
        Assert.True(card.obj_shell!.ActiveSelf && card.lb_tap.SceneObject.ActiveSelf, "the cue under the shell");
        var device = (Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(_host.World).Device;
        // Opening the screen may already have played sounds, so only those after this count are
        // compared with the flip's chime.
        int played = device.Played.Count;
        card.OnClick();
        Assert.Equal(effect, card.particlePlayer.Playing);
        Assert.True(card.particlePlayer.Effects[effect].SceneObject.ActiveSelf, "the burst shows");
        Assert.Equal([sound], device.Played.Skip(played).Select(p => p.Clip));
        Assert.False(card.obj_shell.ActiveSelf, "the shell and its cue after the flip");
        _host.RunFor(2, 1 / 60f);
        Assert.False(card.particlePlayer.Effects[effect].SceneObject.ActiveSelf); // it swells, fades and is gone
        // Stop clears the name of the playing effect. A second flip would set it again, so a null
        // after the next click proves that nothing was replayed.
        card.particlePlayer.Stop();
        card.OnClick(); // a flipped card is not flipped again
        Assert.Null(card.particlePlayer.Playing);
        // A duplicate's third field names the goods paid instead and their number: piece_avatar/10
        // becomes the piece's sprite and the text 10.
        if (reward.StartsWith("dupe_avatar", StringComparison.Ordinal))
        {
            Assert.True(card.obj_avatar_holding!.ActiveSelf); // the compensation: its goods and count
            Assert.Equal(GX.gd.GetConvertNameDB_sprite_name("piece_avatar"), card.spr_holding!.SpriteName);
            Assert.Equal("10", card.lb_holding_count!.Text);
        }
    }

    [Fact]
    public void Bonuses_count_as_their_cards_flip_a_short_list_leaves_later_cards_without_and_the_back_key_waits()
    {
        var pop = OpenOnEquipment();
        var show = pop.cPopOpenRandomBox!;
        var row = GX.gd.GetRandomBoxDB("box_equip", 1)!;

        // Three rewards meet only two bonuses, paired by position, so the third card has none. The
        // presentation is opened directly, without a purchase, so that the lists can differ in
        // length.
        show.OpenUI(pop.Cell(0, 0), ["soul_stone:~:1", "soul_stone:~:2", "soul_stone:~:3"], ["piece_equip:~:2", "piece_equip:~:5"], row, FreeBuy: false);
        Assert.True(_lobby.pop!.IsPopEscapeLock);
        _host.RunFor(0.5);
        show.OnClick_Skip();
        _host.RunFor(0.5);

        Assert.Equal([true, true, false], show.cards.Take(3).Select(c => c.bBonus));
        // Each flipped card adds its own bonus, here 2 + 5. The card without one adds nothing.
        Assert.Equal(7, show.i_bonuscount);
        Assert.True(show.obj_Re_BuyRandomBox!.ActiveSelf);
        show.OnClick_Ok();
        Assert.False(_lobby.pop.IsPopEscapeLock);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(4, 6)]
    [InlineData(6, 6)]
    [InlineData(7, 9)]
    [InlineData(8, 9)]
    [InlineData(9, 9)]
    [InlineData(10, 12)]
    public void Event_cells_show_six_or_the_next_multiple_of_three(int filled, int shown) => Assert.Equal(shown, PopRandomBox.EventCellCount(filled));

    [Fact]
    public void The_event_tab_lists_each_coin_and_the_chosen_coin_s_boxes_with_empty_cells_up_to_six()
    {
        var pop = Open();
        pop.toggles_tab[3]!.Value = true;

        Assert.Equal(PopRandomBox.RandomBoxType.e_Boxevent, pop.BoxType);
        Assert.Equal("event_coin_1", pop.currEventCostType);
        // The row has four coin slots. The two in use show, and the unused ones are switched off
        // but stay in the list, so a slot's index here is its place in the row.
        var coins = pop.tr_eventcoin!.Children.Select(c => c.SceneObject.GetComponent<SlotEventCoIn>()!).ToList();
        Assert.Equal([true, true, false, false], coins.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal("[c]60[/c]", coins[0].lb_count!.Text);
        Assert.True(coins[0].spr_select!.SceneObject.ActiveSelf);
        Assert.False(coins[1].spr_select!.SceneObject.ActiveSelf);
        // Four boxes are sold for the first coin, and the nulls stand for visible cells that hold
        // no box.
        Assert.Equal(["box_event_equip", "choice_equip_ancient", "choice_equip_divine", "box_event_soul", null, null], Shown(pop));

        // The click goes to the slot's own object as a message, so the test covers the slot's
        // wiring to the catalogue as well as the catalogue's answer.
        coins[1].SceneObject.SendMessage(Engine.UI.UIMessage.Click);

        Assert.Equal("event_coin_3", pop.currEventCostType);
        Assert.Equal(["box_event_friend", "box_event_immortal", null, null, null, null], Shown(pop));
        Assert.True(coins[1].spr_select!.SceneObject.ActiveSelf);
        // The list slides in after a coin is chosen. Its final position can be read only after the
        // animation time has passed.
        _host.RunFor(pop.itemAnimTime + 0.05);
        Assert.Equal(PopRandomBox.EventListX, pop.trEventMoneyList!.LocalPosition.X);

        static List<string?> Shown(PopRandomBox pop) => [.. pop.EventCells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.cRandomBoxDB?.request_id)];
    }

    [Fact]
    public void A_choice_box_shows_no_ten_box_check_and_its_open_action_opens_the_choice_sending_nothing()
    {
        var pop = Open();
        pop.toggles_tab[3]!.Value = true;
        var choice = pop.EventCells[1];
        Assert.Equal("choice", choice.cRandomBoxDB!.reward_type);
        Assert.False(choice.obj_CheckBox!.ActiveSelf);
        Assert.Equal(SlotRandomBoxItem.MoneyAtlas, choice.spr_icon!.Atlas); // its first choice is equipment

        Press(choice, "obj_BuyBtn");

        // A choice box skips the buy popup. The choice popup keeps a reference to the cell that
        // opened it.
        Assert.False(pop.cPopBuyRandomBox!.SceneObject.ActiveSelf);
        Assert.True(pop.cPopItemChoice!.SceneObject.ActiveSelf);
        Assert.Same(choice, pop.cPopItemChoice.cParent);
        // The whole request log can be searched, because xUnit builds a new fixture, and with it a
        // new server, for each test case.
        Assert.DoesNotContain(_peer.Received(), r => r.Path == "BHRandomBox/BuyRandomBox");
    }

    [Fact]
    public void An_event_box_is_paid_in_its_coin_and_its_bonus_flies_to_the_counter()
    {
        var pop = Open();
        pop.toggles_tab[3]!.Value = true;
        Press(pop.EventCells[0], "obj_BuyBtn");
        var buy = pop.cPopBuyRandomBox!;
        Assert.Equal("10", buy.lb_Boxcostvalue!.Text);
        Press(buy, "Frame/btn_buy");
        Settle();

        var show = pop.cPopOpenRandomBox!;
        var card = show.cards[0];
        Assert.Equal("icon_box_divine", card.str_specialBoxKey);
        Assert.True(card.trf_box_special!.Transform.Find("icon_box_divine")!.SceneObject.ActiveSelf); // the box's own shell
        Assert.True(show.lb_bonuscount!.SceneObject.ActiveSelf);
        _host.RunFor(0.3);
        card.OnClick();
        // The count rises at the moment of the flip, while the bonus icon is still on its way to
        // the counter.
        Assert.Equal(1, show.i_bonuscount);
        Assert.Equal("x1", show.lb_bonuscount.Text);
        Assert.True(card.spr_bonus!.SceneObject.ActiveSelf); // flying
        _host.RunFor(PopOpenRandomBox.BonusFlight + 0.1);
        Assert.False(card.spr_bonus.SceneObject.ActiveSelf);
        // After the flight the icon is hidden and put back at its starting point, so it is ready
        // for the card's next use.
        Assert.Equal(System.Numerics.Vector3.Zero, card.spr_bonus.Transform.LocalPosition);
        Assert.True(show.particle_bonus_goal!.ActiveSelf);
        // The account began with 60 of this coin and the box cost 10.
        Assert.Equal(50, GX.pd.GetOwnMoney("event_coin_1"));
    }

    [Fact]
    public void A_levelled_box_lists_every_level_in_its_info_and_a_level_0_box_has_no_info()
    {
        var pop = OpenOnEquipment();
        Assert.False(pop.Cell(0, 2)!.obj_btnInfo!.ActiveSelf); // box_soul, level 0

        Press(pop.Cell(0, 0)!, "obj_btnInfo");

        var info = pop.cPopRandomboxInfo!;
        Assert.True(info.SceneObject.ActiveSelf);
        var shown = info.Lines.Where(l => l.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["1LV", "2LV", "3LV"], shown.Select(l => l.lb_level!.Text));
        // Each line pairs a level with its own price, so a new level in the table adds a line
        // here.
        Assert.Equal(["100", "200", "300"], shown.Select(l => l.lb_cost!.Text));
        Press(info, "Frame/btn_close");
        Assert.False(info.SceneObject.ActiveSelf);
        Assert.True(pop.SceneObject.ActiveSelf); // the catalogue under it stays
    }

    [Fact]
    public void Sale_pages_preview_their_rewards_and_closing_brings_the_hero_the_sky_and_the_lobby_back()
    {
        var pop = Open();
        var sky = _lobby.backgroundMgr!.camBg!.Transform;
        // The heights are compared to three decimals, since they are floating-point values.
        Assert.Equal(PopRandomBox.CameraHeight, sky.LocalPosition.Y, 3);
        Assert.False(pop.obj_blockTogglePanel!.ActiveSelf);

        // The hero is moved from the lobby to the sale's stand and not copied. Each page turn and
        // the closing must therefore give it back, or the lobby would be left without its hero.
        pop.OnclickTimeNextPage(); // the avatar sale: the hero on the stand in the sale's set
        Assert.Equal("box_time_avatar", pop.TimeSlot!.cRandomBoxDB!.request_id);
        Assert.Same(pop.obj_Pos!.Transform, _lobby.cHeroPlay!.Transform.Parent);
        Assert.All(pop.PreviewViews, v => Assert.False(v.SceneObject.ActiveSelf));

        pop.OnclickTimeNextPage(); // the companion sale: its figure on the stand
        Assert.NotSame(pop.obj_Pos.Transform, _lobby.cHeroPlay.Transform.Parent);
        // The figure is kept in a local before closing, so that its destruction can still be
        // checked afterwards.
        var unit = pop.curUnit!;
        Assert.Same(pop.obj_Pos.Transform, unit.Transform.Parent);
        Assert.Equal(PopRandomBox.StandScale, unit.Transform.LocalScale.X);

        pop.OnClickClose();
        Settle();
        Assert.False(unit.IsAlive);
        Assert.Same(_lobby.pos_hero_main, _lobby.cHeroPlay.Transform.Parent);
        Assert.Equal(_lobby.backgroundMgr.defaultHorHeight, sky.LocalPosition.Y, 3);
        Assert.True(_lobby.pos_hero_main!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("user_item", true)]
    [InlineData("user_item", false)] // not in the account copy: the table's look, no info
    [InlineData("friend", true)]
    [InlineData("friend", false)]
    public void A_flipped_card_opens_the_info_of_what_the_account_holds(string kind, bool held)
    {
        var pop = Open();
        var show = pop.cPopOpenRandomBox!;
        bool friend = kind == "friend";
        // Takes the first companion or equipment the account holds. First throws on an empty list,
        // so the sample account must own at least one of each.
        var (id, uid) = friend
            ? (GX.pd.dicServerFriendList.First().Value.UnitId, GX.pd.dicServerFriendList.First().Key)
            : (GX.pd.dicServerEquipList.First().Value.EquipId, GX.pd.dicServerEquipList.First().Key);
        // The third field is the number of the owned piece. The fixed number stands for one the
        // account doesn't hold, which forces the card to draw from the tables.
        string reward = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{kind}:{id}:{(held ? uid : 987654321L)}");

        show.OpenUI(pop.Cell(0, 0), [reward], [], GX.gd.GetRandomBoxDB("box_equip", 1), FreeBuy: true);
        var card = show.cards[0];
        card.OnClick();
        var face = !held ? card.spr_face_icon! : friend ? card.friendIcon!.spr_icon! : card.equipIcon!.spr_icon!;
        Assert.True(face.SceneObject.ActiveInHierarchy);
        Assert.False(string.IsNullOrEmpty(face.SpriteName));
        // The first click flipped the card, and this one asks for the info. Only a held reward
        // opens a view: equipment its own popup, a companion the one inside the presentation.
        card.OnClick();

        Assert.Equal(held && !friend, _lobby.pop!.cPopEquipView!.SceneObject.ActiveSelf);
        Assert.Equal(held && friend, show.cClickFriendPop!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_presentations_sheet_hides_the_lobby_behind_it()
    {
        var pop = Open();
        var show = pop.cPopOpenRandomBox!;
        show.OpenUI(pop.Cell(0, 0), [string.Create(System.Globalization.CultureInfo.InvariantCulture, $"user_item:{GX.pd.dicServerEquipList.First().Value.EquipId}:{GX.pd.dicServerEquipList.First().Key}")], [], GX.gd.GetRandomBoxDB("box_equip", 1), FreeBuy: true);
        var sheet = show.Transform.Find("Dim")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        Assert.True(sheet.SceneObject.ActiveInHierarchy);
        // At least 95 percent opaque counts as covering. The message prints the actual alpha when
        // the check fails.
        Assert.True(sheet.Color.A >= 0.95f, $"the lobby shows through a sheet of alpha {sheet.Color.A}");
    }

    [Fact]
    public void The_companion_view_over_the_result_is_the_only_ok_and_its_close_brings_the_results_buttons_back()
    {
        var pop = Open();
        var show = pop.cPopOpenRandomBox!;
        var (id, uid) = (GX.pd.dicServerFriendList.First().Value.UnitId, GX.pd.dicServerFriendList.First().Key);
        show.OpenUI(pop.Cell(0, 0), [string.Create(System.Globalization.CultureInfo.InvariantCulture, $"friend:{id}:{uid}")], [], GX.gd.GetRandomBoxDB("box_equip", 1), FreeBuy: true);
        var card = show.cards[0];
        card.OnClick();
        Assert.True(_host.RunUntil(() => show.AllOpen && show.obj_Close_btn!.ActiveSelf, 10), "the result's OK did not come");
        // The re-buy button's state is remembered rather than assumed, because closing the
        // companion view must restore what was there before.
        bool rebuy = show.obj_Re_BuyRandomBox!.ActiveSelf;

        card.OnClick();
        var view = show.cClickFriendPop!;
        Assert.True(view.SceneObject.ActiveSelf);
        // Counts the OK labels that are actually visible under the presentation. The view brings
        // its own, so the result's button must be hidden meanwhile or there would be two.
        var oks = show.SceneObject.GetComponentsInChildren<Engine.UI.Label>().Where(l => l.SceneObject.ActiveInHierarchy && l.Text == Game.UI.UIText.Get("TXT_OK")).ToList();
        Assert.Single(oks);
        Assert.False(show.obj_Re_BuyRandomBox.ActiveSelf);

        view.OnclickClose();
        Assert.True(show.obj_Close_btn!.ActiveSelf);
        Assert.Equal(rebuy, show.obj_Re_BuyRandomBox.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_s_box_steps_reach_the_catalogue_by_their_names()
    {
        // Tutorial steps reach the screen through method names held as strings, so renaming a
        // handler still compiles and shows up only as a false result here. The order below is that
        // of a player: buy, flip, confirm, change tab, buy again and close.
        var tm = Game.Lobby.Tutorial.TutorialManager.Instance;
        var pop = OpenOnEquipment();
        _host.RunFor(0.05);
        var show = pop.cPopOpenRandomBox!;

        Assert.True(tm.CallByName("OnClickOpenEquipRandomBox"));
        Assert.True(pop.cPopBuyRandomBox!.SceneObject.ActiveSelf);
        Assert.True(tm.CallByName("OnClickBoxOpen_Equip"));
        Settle();
        Assert.Equal(1, show.boxcount);
        _host.RunFor(0.3);
        Assert.True(tm.CallByName("OnClickBoxIcon"));
        Assert.True(show.cards[0].isOpen);
        Assert.True(tm.CallByName("OnClickOK_RndBox"));
        Assert.False(show.SceneObject.ActiveSelf);

        Assert.True(tm.CallByName("OnClickFriendToggle"));
        Assert.Equal(PopRandomBox.RandomBoxType.e_Boxfriend, pop.BoxType);
        // Frames run after the tab change so that the companion cell has its state before the step
        // presses it.
        _host.RunFor(0.05);
        Assert.True(tm.CallByName("OnClickOpenFriendRandomBox"));
        Assert.True(tm.CallByName("OnClickBoxOpen_Friend"));
        Settle();
        Assert.StartsWith("friend:", show.cards[0].str_item, StringComparison.Ordinal);
        _host.RunFor(0.3);
        Assert.True(tm.CallByName("OnClickBoxIcon"));
        Assert.True(tm.CallByName("OnClickOK_RndBox"));
        Assert.True(tm.CallByName("OnClickCloseRandomBox"));
        Settle();
        Assert.False(pop.SceneObject.ActiveSelf);
    }
}
