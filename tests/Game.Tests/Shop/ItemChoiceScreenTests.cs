/*
 * Takes a choice box from the catalogue's event tab through picking, paying and the opened cards,
 * with a headless client and an in-process server. The constructor signs in and finds the lobby;
 * Open then brings up the choice for one box id. A pick lives in the popup as ChoiceId until
 * another pick replaces it or the popup opens again. Coins are held on both sides, in GX.pd and in
 * the server's account, and SetCoin sets the two together before the popup opens.
 */
using Engine.Hosting;
using Game.Lobby;
using Game.Items.Choice;
using Game.Shop.RandomBox;
using Game.Shop;
using Game.UI;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The item choice of a choice box over a signed-in lobby on an in-process local server: picking, the list, the purchase and the cards.</summary>
public sealed class ItemChoiceScreenTests : IDisposable
{
    private const string Login = "chooser";
    private const string Coin = "event_coin_1";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public ItemChoiceScreenTests()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    private PopRandomBox Catalogue => (PopRandomBox)_lobby.pop!.cPopRandomBox!;

    private ServerCharacter Hero => _peer.State.Accounts.All.Single();

    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Looks through the requests the server has received, so one purchase keeps it true for the
    /// rest of the test.
    /// </summary>
    private bool Sent => _peer.Received().Any(r => r.Path == "BHRandomBox/BuyRandomBox");

    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    // The catalogue's event-coin tab, and the choice of its choice box of that id.
    private PopItemChoice Open(string box)
    {
        _lobby.UIBtn_Interface!.OnClickRandombox();
        Assert.True(_host.RunUntil(() => Catalogue.obj_mainPop!.ActiveSelf, 10), "the catalogue did not open");
        Settle();
        Catalogue.toggles_tab[3]!.Value = true;
        // Gives the tab change time to play out before its cells are looked up.
        _host.RunFor(0.8);
        Cell(box).OnclickEventitem();
        Settle();
        return Catalogue.cPopItemChoice!;
    }

    /// <summary>
    /// Unused cells can be inactive or have no row, so both are ruled out; Single then throws if
    /// the box is missing or shown twice.
    /// </summary>
    private SlotRandomBoxItem Cell(string box) => Catalogue.EventCells.Single(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.request_id == box);

    // The list's cells in reading order.
    private static List<SlotItemChoice> Cells(PopItemChoice pop) =>
        [.. pop.cells.Where(c => c.SceneObject.ActiveSelf).OrderBy(c => -c.Transform.LocalPosition.Y).ThenBy(c => c.Transform.LocalPosition.X)];

    /// <summary>
    /// The server's coins move by the difference and the client's are assigned: from 0 to 30 adds
    /// 30, from 50 to 30 adds -20.
    /// </summary>
    private void SetCoin(long coins)
    {
        GX.pd.user_event_coin_1 = (int)coins;
        lock (_peer.State.Gate)
        {
            _peer.State.Accounts.UpdateProgress(Hero, h => h.AddGoods(Coin, coins - h.GoodsOf(Coin)));
        }
    }

    [Fact]
    public void The_list_holds_the_box_candidates_in_table_order_then_empty_cells_to_a_hundred_and_reopening_for_another_box_clears_the_pick()
    {
        var pop = Open("choice_equip_ancient");
        Assert.Equal("[ " + GX.gd.GetTxt("#box_name_009") + " ]", pop.lb_title!.Text);
        Assert.Equal(PopItemChoice.ListCells, pop.grid_slot!.MaxCellData);
        // Five candidates fill the first cells, and the sixth has no name because it is the first
        // blank.
        Assert.Equal(["equip:EQ_sword_04", "equip:EQ_bow_04", "equip:EQ_staff_04", "equip:EQ_shield_04", "equip:EQ_helm_04", null], Cells(pop).Take(6).Select(c => c.sName));
        Cells(pop)[1].OnClick();
        pop.OnClickClose();
        // Lets the popup finish closing before another box is tapped.
        _host.RunFor(1.0);

        Cell("choice_equip_divine").OnclickEventitem();
        Settle();

        Assert.Null(pop.ChoiceId);
        Assert.Equal(UIText.Get("#ui_randombox_011"), pop.lb_Desc!.Text);
        // This box has three candidates against five before it, so the null in fourth place shows
        // that nothing of the earlier list is left over.
        Assert.Equal(["equip:EQ_sword_05", "equip:EQ_bow_05", "equip:EQ_staff_05", null], Cells(pop).Take(4).Select(c => c.sName));
        Assert.All(Cells(pop), c => Assert.False(c.obj_check!.ActiveSelf));
        Assert.Equal(PopItemChoice.ListCells, pop.grid_slot.MaxCellData);
    }

    [Fact]
    public void Get_is_silent_until_a_pick_and_a_second_pick_moves_the_mark_the_description_and_the_chosen_cell()
    {
        // Far more than the price, so a missing request can be due only to the missing pick and
        // not to the coins.
        SetCoin(1000);
        var pop = Open("choice_equip_ancient");
        pop.OnClickChoice();
        Assert.False(Sent);

        Cells(pop)[0].OnClick();
        Cells(pop)[2].OnClick();

        Assert.Equal("EQ_staff_04", pop.ChoiceId);
        Assert.Equal([false, false, true, false, false], Cells(pop).Take(5).Select(c => c.obj_check!.ActiveSelf));
        Assert.Equal(GX.gd.GetTxt(GX.gd.GetEquipDB("EQ_staff_04")!.data_name), pop.lb_Desc!.Text);
        Assert.Equal(GX.gd.GetEquipDB("EQ_staff_04")!.icon_id, pop.ChoiceSlot!.spr_equip_avatar!.SpriteName);
        Cells(pop)[7].OnClick(); // an empty cell picks nothing
        Assert.Equal("EQ_staff_04", pop.ChoiceId);
    }

    /// <summary>
    /// One coin below the price and the price itself, so a comparison that demands more than the
    /// price would fail.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)] // exactly one box's price
    public void The_purchase_is_sent_only_with_the_price_held(long coins, bool sent)
    {
        SetCoin(coins);
        var pop = Open("choice_equip_ancient");
        Cells(pop)[1].OnClick();

        pop.OnClickChoice();
        Settle();

        Assert.Equal(sent, Sent);
        Assert.Equal(!sent, Ticker == UIText.Get("TXT_LACK_MONEY"));
    }

    [Fact]
    public void The_reply_opens_the_cards_as_a_free_purchase_and_the_chosen_piece_is_stored()
    {
        SetCoin(100);
        var pop = Open("choice_equip_ancient");
        // Taken before the purchase, to be compared with the cell the card popup names as its
        // parent.
        var cell = Cell("choice_equip_ancient");
        Cells(pop)[1].OnClick();

        pop.OnClickChoice();
        Settle();

        var show = Catalogue.cPopOpenRandomBox!;
        Assert.True(show.SceneObject.ActiveSelf);
        // The choice request has already paid for the box, so the cards must not charge again: 100
        // less one price of 30 leaves the 70 checked below.
        Assert.True(show.bFreeBuy);
        Assert.Same(cell, show.cParent);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal(70, GX.pd.GetOwnMoney(Coin));
        lock (_peer.State.Gate)
        {
            // The second cell was picked, which is the bow in table order, and the server must
            // store that very piece.
            Assert.Contains(Hero.Hero.Items, i => i.ItemId == "EQ_bow_04" && i.Grade == 4);
        }
    }
}
