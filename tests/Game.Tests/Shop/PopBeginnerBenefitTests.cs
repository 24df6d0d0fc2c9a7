/*
 * Checks the beginner gift popup in a lobby signed in to an in-process server, plus the icon
 * choice of the beginner package view. The gifts live in one state string of id=value entries
 * joined by slashes, where 0 is unclaimed and 1 is claimed. Most tests write that string to GX.pd,
 * open the popup through Open and read the cells it built. Claim tests start from the string the
 * server itself sent, click a cell and run the host until the request is over, after which the
 * string, the cell and the reward popup must agree.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Lobby;
using Game.Shop.Beginner;
using Game.Shop;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The beginner gifts over a signed-in lobby on an in-process local server, which opens a new character's event.</summary>
public sealed class PopBeginnerBenefitTests : IDisposable
{
    private const string Login = "gift-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public PopBeginnerBenefitTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private PopBeginnerBenefit Gifts => _lobby.BeginnerBenefitPopup;

    /// <summary>
    /// Reads only the active cells, in cell order, so it gives what a player sees; an active cell
    /// without gift data would appear as null.
    /// </summary>
    private List<string?> Shown() => Gifts.list_slot.Where(s => s.SceneObject.ActiveSelf).Select(s => s.cGiftDB?.gift_id).ToList();

    /// <summary>
    /// The string must be in place before OpenUI, which builds the cells from it. Only the client's
    /// copy changes; the server keeps its own state. The wait ends when the opening animation
    /// releases its lock, so a test can click straight away.
    /// </summary>
    private PopBeginnerBenefit Open(string state)
    {
        GX.pd.gift_event_string = state;
        Gifts.OpenUI();
        Assert.True(_host.RunUntil(() => !PopAnimCtrl.isAnimLock, 2), "the opening did not end");
        return Gifts;
    }

    [Fact]
    public void A_new_character_gets_the_event_with_every_gift_unclaimed_and_the_button_shows_its_dot()
    {
        Assert.True(GX.pd.gift_event_end_datetime > MgrTime.Instance.GetCurrentTime());
        // Fixes the format the other tests imitate: one entry per gift, all at 0 for a new
        // character.
        Assert.Equal("GIFT_001=0/GIFT_002=0/GIFT_003=0", GX.pd.gift_event_string);
        Assert.True(_lobby.obj_btn_beginnerBenefit!.ActiveSelf);
        Assert.True(_lobby.IsNotiOn(NoticeDot.Benefit));
    }

    /// <summary>
    /// In the second row the empty entry and GIFT_003, which has no value, are dropped, while the
    /// claimed GIFT_001 still gets a cell. In the third GIFT_404 is well formed but not in the gift
    /// table. In the last the repeated GIFT_001 gives one cell, not two.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("GIFT_002=0//GIFT_003/GIFT_001=1", new[] { "GIFT_002", "GIFT_001" })]
    [InlineData("GIFT_404=0/GIFT_001=0/GIFT_002=0", new[] { "GIFT_001", "GIFT_002" })]
    [InlineData("GIFT_001=x/GIFT_001=1/GIFT_002=0", new[] { "GIFT_001", "GIFT_002" })]
    public void The_state_string_gives_the_cells_in_its_order_skipping_malformed_entries_and_gifts_the_table_lacks(string state, string[] shown)
    {
        var pop = Open(state);
        Assert.Equal(shown, Shown());
        // Holds for the empty string too: having no gifts does not keep the popup shut.
        Assert.True(pop.IsOpen);
    }

    [Fact]
    public void A_state_that_is_no_whole_number_counts_as_not_claimed_and_a_repeated_gift_keeps_its_first_entry()
    {
        // The first entry wins even though its value is unreadable; had the second one replaced
        // it, the gift would count as claimed.
        var pop = Open("GIFT_001=x/GIFT_001=1");
        Assert.False(pop.IsObtainBenefit("GIFT_001"));
        // An id missing from the string reads as already obtained, so an unknown gift is not
        // offered for claiming.
        Assert.True(pop.IsObtainBenefit("GIFT_999")); // not in the string
    }

    [Fact]
    public void More_gifts_than_cells_show_only_as_many_as_there_are_cells()
    {
        // The index suffix keeps the ids distinct, since a repeated id would keep only its first
        // entry. Index 0 gives GIFT_001_0=0 and index 4 gives GIFT_002_4=0, so the dictionary
        // holds two entries more than there are cells.
        string state = string.Join("/", Enumerable.Repeat(0, PopBeginnerBenefit.Cells + 2).Select((_, i) => (i % 3 + 1) switch { 1 => "GIFT_001", 2 => "GIFT_002", _ => "GIFT_003" } + "_" + i + "=0"));
        var pop = Open(state);
        Assert.Equal(PopBeginnerBenefit.Cells + 2, pop.dic_gift.Count);
        Assert.Equal(PopBeginnerBenefit.Cells, pop.list_slot.Count);
    }

    [Fact]
    public void A_claim_pays_the_gift_once_and_taps_on_claimed_gifts_send_nothing()
    {
        // Opens with the server's own string, so the client and the server agree on which gifts
        // are still unclaimed.
        var pop = Open(GX.pd.gift_event_string!);
        var cell = pop.list_slot[0];
        Assert.Equal("GIFT_001", cell.cGiftDB!.gift_id);
        cell.OnClick_Button();
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting(), 5));

        Assert.Equal("GIFT_001=1/GIFT_002=0/GIFT_003=0", GX.pd.gift_event_string);
        Assert.True(cell.obj_complete!.ActiveSelf);
        // The label's parent is the button itself, so this checks that the whole button is gone
        // and not just its text.
        Assert.False(cell.lb_btn_ok!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(cell.lb_name!.SceneObject.ActiveSelf); // the claimed card keeps its title
        Assert.Equal(UIText.Get("#gift_name_001"), cell.lb_name.Text);
        Assert.True(_lobby.cPopGetReward is Game.Events.PopGetReward { IsOpen: true }); // and what it gave is shown
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_OBTAIN_DESC"), UIText.Get("#gift_name_001")), _lobby.cLineMsg!.txt_msg!.Text);
        Assert.True(cell.lb_name!.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("#gift_name_001"), cell.lb_name.Text); // the claimed card still says what it was

        // Taken after the claim, so any further request would raise the count. The first tap hits
        // the claimed cell; the second passes the lookup result for an id the table lacks.
        int sent = _peer.Received().Count;
        cell.OnClick_Button();
        pop.OnClick_SlotBenefit(GX.gd.GetNewAccountGiftDB("GIFT_404"), cell.Transform);
        Assert.Equal(sent, _peer.Received().Count);
    }

    [Theory]
    [InlineData(new[] { "gold:~:100000", "soul_stone:~:50" }, true)]
    [InlineData(new string[0], false)] // a pass that only starts brings no goods to list
    public void A_claim_that_brings_goods_shows_them_in_the_reward_popup(string[] added, bool shown)
    {
        var pop = Open(GX.pd.gift_event_string!);
        // Calling the callback directly skips the click, so the gift being claimed has to be set
        // by hand first.
        pop.sned_newAccountGiftDB = GX.gd.GetNewAccountGiftDB("GIFT_001");
        pop.CallbackAccountGiftEventReward(new Game.Net.Records.T_WEB_ACCOUNT_GIFT_EVENT_REWARD
        {
            goods_data = new Game.Net.Records.T_WEB_GOODS_DATA { client_goods_data = new Game.Net.Records.T_WEB_CLIENT_GOODS_DATA { add_goods = added } },
        });
        Assert.Equal(shown, ((Game.Data.IMainScene)_lobby).IsPopGetRewardOpen);
    }

    [Fact]
    public void A_month_gift_starts_its_pass()
    {
        var pop = Open(GX.pd.gift_event_string!);
        // Single also checks that exactly one cell carries this gift.
        var jewel = pop.list_slot.Single(s => s.cGiftDB?.gift_id == "GIFT_003");
        Assert.Equal(SlotBeginnerBenefit.GetGiftDesc(jewel.cGiftDB!), jewel.lb_desc!.Text);
        Assert.Contains("LV.", jewel.lb_desc.Text, StringComparison.Ordinal);
        jewel.OnClick_Button();
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting(), 5));
        // The pass is read from the client's month data after the reply, so this covers the reply
        // being applied as well as being sent.
        Assert.True(GX.pd.dicMonth[Game.Account.PersistData.MonthJewel].nRemainDays > 0);
    }

    [Fact]
    public void After_the_end_the_popup_does_not_open()
    {
        // The end is put just before the current time, so the event is only barely over.
        GX.pd.gift_event_end_datetime = MgrTime.Instance.GetCurrentTime() - 1;
        Gifts.OpenUI();
        Assert.False(Gifts.IsOpen);
    }

    /// <summary>
    /// The second value is the index of the one icon that must be on. Product 1024 gives off, off,
    /// on, off, off; -1 matches no index, so product 1021 must leave all five off.
    /// </summary>
    [Theory]
    [InlineData(1024, 2)]
    [InlineData(1021, -1)]
    [InlineData(1022, 0)]
    public void The_beginner_package_shows_the_icon_of_its_product_only(int product, int shown)
    {
        var view = new SceneObject("BeginnerPackage").AddComponent<BeginnerPackage>();
        // The view stands on a bare object, so its five icons are supplied here before SetData
        // switches them.
        view.obj_icon = [.. Enumerable.Range(0, 5).Select(i => new SceneObject("icon_" + i))];
        view.SetData(product);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), view.obj_icon.Select(o => o!.ActiveSelf));
    }
}
