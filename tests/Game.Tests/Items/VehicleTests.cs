/*
 * Drives the vehicle screen in a lobby rig and follows each action to both the client's account
 * and the server hero. Rig gives both sides the same goods, vehicles and ridden vehicle, and the
 * tests that need them to differ change one side afterwards. Open clicks the lobby button and
 * returns the screen, whose info panel holds the buy, ride and get-off buttons. Requests are
 * answered during Settle, so replies, refusals and rebuilt figures are checked after it.
 */
using Game.Lobby;
using Game.Data.Rules;
using Game.Items.Vehicles;
using Game.UI;
using LocalServer.Account;
using LocalServer.Items;
using LocalServer.Store;
using LocalServer.Hosting;

namespace Game.Tests.Items;

/// <summary>The vehicle screen in the real lobby on the local peer: tabs and cells, dots, buying and riding.</summary>
public sealed class VehicleTests
{
    private static MaterialRig Rig(long oracle = 0, long gold = 0, string[]? owned = null, string? ridden = null)
    {
        // The callback sets the server's goods while the rig is being built. The client's own
        // amounts are written just before returning, as the two sides are separate copies.
        var rig = new MaterialRig(h =>
        {
            h.AddGoods("oracle", oracle);
            h.Gold = gold;
        });
        var hero = rig.ServerHero;
        int index = rig.Stage.H.Character.UserIndex;
        foreach (string id in owned ?? [])
        {
            // The current count is passed as the new vehicle's position, so this must run before
            // the id is added: the first vehicle gets 0 and the second 1. The store is written as
            // well as the hero, because the riding test reads the hero back from the store.
            rig.Stage.H.Peer.State.Store.Apply([ServerStore.VehicleBought(index, id, hero.Vehicles.Count)]);
            hero.Vehicles.Add(id);
            rig.pd.vehicleInvenData[id] = new Game.Account.VehicleData { vehicle_id = id };
        }

        if (ridden is not null)
        {
            rig.Stage.H.Peer.State.Store.Apply([ServerStore.VehicleEquipped(index, ridden)]);
            hero.EquippedVehicle = ridden;
            rig.pd.VehicleEquipSlot = ridden;
            // The lobby figure was built before the slot was set, so it has to be built again to
            // stand with its vehicle.
            rig.Stage.Lobby.SetMainHero();
        }

        (rig.pd.oracle, rig.pd.gold) = ((int)oracle, gold);
        return rig;
    }

    private static PopVehicle Open(MaterialRig rig)
    {
        rig.Stage.Lobby.UIBtn_Interface!.OnClickVehicle();
        rig.Stage.RunFor(1.0);
        return (PopVehicle)rig.Stage.Lobby.pop!.cPopVehicle!;
    }

    /// <summary>
    /// The ids in cell order, with null for a cell that holds no vehicle, so a comparison covers
    /// the empty cells too.
    /// </summary>
    private static List<string?> Cells(PopVehicle pop) => [.. pop.Slots().Select(s => s.vehicleDB?.vehicle_id)];

    private static bool[] TabDots(PopVehicle pop) => [.. pop.TapNoti.Select(d => d.ActiveSelf)];

    /// <summary>
    /// After the replies are in, runs the stage a little longer so that the screen can catch up
    /// with them.
    /// </summary>
    private static void Settle(MaterialRig rig)
    {
        rig.Stage.Settle();
        rig.Stage.RunFor(0.5);
    }

    [Fact]
    public void Opening_shows_the_special_tab_on_its_first_vehicle_and_tab_two_lists_both_kinds_in_table_order_but_never_type_99()
    {
        using var rig = Rig();
        var pop = Open(rig);

        Assert.Equal((1, "VH_001"), (pop.ui_tab, pop.vehicleDB!.vehicle_id));
        // Two vehicles fill the six cells from the front and the rest stay empty; an empty cell
        // shows the lock, as the last one does.
        Assert.Equal(["VH_001", "VH_002", null, null, null, null], Cells(pop));
        Assert.True(pop.Slots().First().obj_selected!.ActiveSelf);
        Assert.True(pop.Slots().Last().obj_lock!.ActiveSelf);
        Assert.False(rig.Stage.Lobby.pos_hero_main!.SceneObject.ActiveSelf); // the lobby hero hides behind the screen

        // The button numbers do not match the tab indexes: Tab3 lists all five vehicles, Tab4 only
        // VH_005, and Tab1 VH_003 and VH_004.
        pop.OnClickKingdomTab3();
        Assert.Equal(["VH_001", "VH_002", "VH_003", "VH_004", "VH_005", null], Cells(pop));
        pop.OnClickKingdomTab4();
        Assert.Equal(["VH_005", null, null, null, null, null], Cells(pop));
        pop.OnClickKingdomTab1();
        Assert.Equal(["VH_003", "VH_004", null, null, null, null], Cells(pop));
        // The selection stays on a vehicle the tab does not hold; no cell is marked.
        Assert.Equal("VH_001", pop.cPopVehicleInfo!.vehicleDB!.vehicle_id);
        Assert.DoesNotContain(pop.Slots(), s => s.obj_selected!.ActiveSelf);
    }

    /// <summary>
    /// The array follows the tab indexes. 500 gold lights index 0 and 1000 oracle lights index 1,
    /// and index 2, which lists both kinds, lights in either case. 100 gold lights no tab, only the
    /// lobby's dot. With notices off everything stays dark, even at 100,000 of each.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, new[] { false, false, false, false }, false)]
    [InlineData(true, 0, 100, new[] { false, false, false, false }, true)] // only the unlisted vehicle is within reach
    [InlineData(true, 0, 500, new[] { true, false, true, false }, true)]
    [InlineData(true, 1000, 0, new[] { false, true, true, false }, true)]
    [InlineData(true, 20_000, 0, new[] { true, true, true, true }, true)] // the type-3 tab lights for its own vehicle
    [InlineData(false, 100_000, 100_000, new[] { false, false, false, false }, false)]
    public void The_dots_light_for_what_can_be_bought_tab_two_with_either_kind(bool notices, long oracle, long gold, bool[] tabs, bool lobby)
    {
        using var rig = Rig(oracle, gold);
        // Set before opening, because the dots are read afterwards with no refresh in between.
        NoticeManager.Instance.isNotiOptionOn = notices;
        var pop = Open(rig);

        Assert.Equal(tabs, TabDots(pop));
        Assert.Equal(lobby, PopVehicle.MainNotiCheck());
        // The first cell is VH_001, which is also the vehicle in the info panel, so its dot and
        // the buy button's dot must agree with the dot of the tab at index 1.
        Assert.Equal(tabs[1], pop.Slots().First().Noti!.ActiveSelf);
        Assert.Equal(tabs[1], pop.cPopVehicleInfo!.BuyNoti!.ActiveSelf);
    }

    [Fact]
    public void Buying_asks_pays_and_selects_the_vehicle_with_its_ride_button_its_dots_gone_and_its_passive_counted()
    {
        using var rig = Rig(oracle: 1000);
        var pop = Open(rig);
        var info = pop.cPopVehicleInfo!;
        // Taken before the purchase, so that the check at the end measures only what the new
        // vehicle adds.
        float health = rig.Stage.gd.GetStatOptionValue((E_StatOption)7);

        info.OnClickBuy();
        Assert.True(info.cPopConfirm!.SceneObject.ActiveSelf);
        // The buy button only opens the question; nothing may be sent until it is answered with
        // yes.
        Assert.Equal(0, rig.Stage.SentCount("VehicleBuy"));
        info.cPopConfirm.OnClickYes();
        Settle(rig);

        Assert.Equal(UIText.Get("#ui_month_019"), rig.Stage.Shown);
        Assert.True(rig.pd.IsOwnVehicle("VH_001"));
        // The rig holds exactly the price of 1000, so both the client's and the server's balance
        // must end at zero.
        Assert.Equal((0L, 0L), ((long)rig.pd.oracle, rig.ServerHero.GoodsOf("oracle")));
        Assert.Equal(["VH_001"], rig.ServerHero.Vehicles);
        Assert.Equal("VH_001", pop.vehicleDB!.vehicle_id);
        Assert.Equal((false, true, false), (info.btn_buy!.ActiveSelf, info.btn_equip!.ActiveSelf, info.btn_unEquip!.ActiveSelf));
        Assert.False(info.BuyNoti!.ActiveSelf);
        Assert.False(pop.Slots().First().Noti!.ActiveSelf);
        // The passive of VH_001 adds 10 to stat 7 as soon as the vehicle is owned; it does not
        // have to be ridden.
        Assert.Equal(health + 10f, rig.Stage.gd.GetStatOptionValue((E_StatOption)7));
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void Without_the_price_the_buy_button_says_so_and_sends_nothing()
    {
        // One short of the price of 1000, which tests the edge of the comparison.
        using var rig = Rig(oracle: 999);
        var info = Open(rig).cPopVehicleInfo!;
        info.OnClickBuy();

        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.False(info.cPopConfirm!.SceneObject.ActiveSelf);
        Assert.Equal(0, rig.Stage.SentCount("VehicleBuy"));
    }

    [Fact]
    public void A_refused_purchase_is_not_told_as_made_and_the_peer_takes_nothing()
    {
        using var rig = Rig(oracle: 5000);
        rig.ServerHero.Vehicles.Add("VH_001"); // owned on the server, not yet known here
        var info = Open(rig).cPopVehicleInfo!;
        info.OnClickBuy();
        info.cPopConfirm!.OnClickYes();
        Settle(rig);

        Assert.Single(rig.Stage.H.Failures);
        Assert.NotEqual(UIText.Get("#ui_month_019"), rig.Stage.Shown);
        // 5000 covers the price, so the refusal is due to the vehicle being owned already, and
        // nothing may be taken for it.
        Assert.Equal(5000L, rig.ServerHero.GoodsOf("oracle"));
        Assert.False(rig.pd.IsOwnVehicle("VH_001"));
    }

    [Fact]
    public void Closing_the_screen_drives_the_ridden_vehicle_in_again_from_the_left_and_on_foot_nothing_moves()
    {
        using var rig = Rig(owned: ["VH_001"], ridden: "VH_001");
        var lobby = rig.Stage.Lobby;
        var puppet = lobby.cSetCostume!.cVehiclePlay!;
        // The lobby and the costume must point to the same figure, otherwise the test would watch
        // one while the other moves.
        Assert.Same(lobby.cVehiclePlay!.vehicle, puppet);
        lobby.DriveInVehicle();
        // Long enough for the drive to end, so the vehicle stands at its place before the screen
        // is opened and closed.
        rig.Stage.RunFor(2.5);
        Assert.Equal(Game.Visuals.VehiclePlay.ArrivePosition, puppet.Transform.LocalPosition);

        var pop = Open(rig);
        pop.OnClickClose();
        rig.Stage.RunFor(0.5);
        // Half way through the drive the vehicle must lie between its starting X and -1, which
        // shows that it was set back to the left and did not just stay where it had arrived.
        Assert.InRange(puppet.Transform.LocalPosition.X, MainScene.VehiclePlace.X, -1f); // back at the left, on its way
        Assert.True(puppet.animator_parts.Single().IsPlaying("move"));
        rig.Stage.RunFor(2.0);
        Assert.Equal(Game.Visuals.VehiclePlay.ArrivePosition, puppet.Transform.LocalPosition);
        Assert.True(puppet.animator_parts.Single().IsPlaying("idle"));

        // Takes the vehicle away and rebuilds the hero. DriveInVehicle then has nothing to move
        // and must simply return without a failure.
        rig.pd.VehicleEquipSlot = null;
        lobby.SetMainHero();
        Assert.Null(lobby.cSetCostume.cVehiclePlay);
        lobby.DriveInVehicle();
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void Riding_one_leaves_the_other_rebuilds_the_lobby_figure_and_getting_off_leaves_the_hero_on_foot()
    {
        using var rig = Rig(owned: ["VH_001", "VH_002"], ridden: "VH_002");
        var pop = Open(rig);
        var info = pop.cPopVehicleInfo!;
        // The screen opens on VH_001 although VH_002 is ridden, so the panel offers to ride and
        // the next click changes vehicles.
        Assert.True(info.btn_equip!.ActiveSelf);

        info.OnClickEquip();
        Settle(rig);
        Assert.Equal("VH_001", rig.pd.VehicleEquipSlot);
        Assert.Equal("VH_001", rig.Stage.Lobby.cVehiclePlay!.Name);
        Assert.False(rig.Stage.Lobby.pos_vehicle!.SceneObject.ActiveSelf); // still hidden behind the screen
        Assert.True(pop.Slots().First().obj_equipped!.ActiveSelf);
        Assert.False(pop.Slots().ElementAt(1).obj_equipped!.ActiveSelf);
        Assert.True(info.btn_unEquip!.ActiveSelf);
        // Loads the hero afresh from the store and finds it by its user index, which proves that
        // the change was saved and not only made in memory.
        var stored = rig.Stage.H.Peer.State.Store.LoadAll().SelectMany(a => a.Characters).Single(c => c.UserIndex == rig.Stage.H.Character.UserIndex).Hero;
        Assert.Equal("VH_001", stored.EquippedVehicle);
        Assert.Equal(["VH_001", "VH_002"], stored.Vehicles);

        info.OnClickUnEquip();
        Settle(rig);
        Assert.False(rig.pd.IsEquipedVehicle());
        Assert.Null(rig.Stage.Lobby.cVehiclePlay);
        Assert.Null(rig.ServerHero.EquippedVehicle);
        Assert.Empty(rig.Stage.H.Failures);
    }

    [Fact]
    public void The_peer_rides_no_vehicle_not_owned_and_sells_none_twice()
    {
        using var rig = Rig(oracle: 10_000, owned: ["VH_002"]);
        // Both calls go past the screen, whose buttons would not offer them, so the peer's own
        // rules have to refuse. The Settle after each keeps the refusals in the order sent.
        Game.Net.ZIRizoVozoror.Instance.BHVehicleVehicleEquip("VH_001", 1);
        Settle(rig);
        Game.Net.ZIRizoVozoror.Instance.BHVehicleVehicleBuy("VH_002");
        Settle(rig);

        Assert.Equal([Refusals.Vehicle.NotOwned, Refusals.Vehicle.AlreadyOwned], rig.Stage.H.Failures.Select(f => f.Error!.error_index));
        Assert.Null(rig.ServerHero.EquippedVehicle);
        Assert.Equal(10_000L, rig.ServerHero.GoodsOf("oracle"));
    }

    [Fact]
    public void A_vehicle_without_a_passive_shows_no_passive_cell()
    {
        using var rig = Rig();
        var pop = Open(rig);
        pop.OnClickKingdomTab1();
        // The Tab1 list is VH_003 and then VH_004, so index 1 picks the vehicle without a passive.
        pop.Slots().ElementAt(1).OnClick(); // VH_004
        var info = pop.cPopVehicleInfo!;

        Assert.Equal("VH_004", info.vehicleDB!.vehicle_id);
        // The passive cell is hidden as a whole, while the active skill's slot only has its name
        // emptied.
        Assert.False(info.t_skill!.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(string.Empty, info.slotActiveSkill!.txt_name!.Text);
    }

    [Fact]
    public void Closing_shows_the_lobby_hero_again()
    {
        using var rig = Rig();
        var pop = Open(rig);
        pop.OnClickClose();
        rig.Stage.RunFor(1.0);

        Assert.False(pop.SceneObject.ActiveSelf);
        // The hero is hidden while the screen is open, so closing has to switch it on again or the
        // lobby would stay empty.
        Assert.True(rig.Stage.Lobby.pos_hero_main!.SceneObject.ActiveSelf);
    }
}
