/*
 * Checks enhancing, reforging, rarity feeding and evolution by sending JSON commands to the local
 * peer through a ServerSession. Each test sets the hero's gold, goods or pieces directly, asks for
 * a command, then reads both the reply and the hero. Direct edits take the peer's Gate lock,
 * because the peer works on the same state. Reopen is called before the checks that must read from
 * the database. The test class is built anew for each case, so no case sees another's hero.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Shop;
using LocalServer.Store;
using LocalServer.Hosting;

namespace Game.Tests.Server.Equipment;

/// <summary>The local peer's growth commands: enhance tries charged one by one, reforge rolls, rarity feeding and evolution, kept in its database.</summary>
public sealed class ServerGrowthTests : IDisposable
{
    /// <summary>
    /// Uids of two starting pieces. They stand at Items[0] and Items[3], the indexes that the
    /// direct edits below write to, so a change in the starting order would break those edits.
    /// </summary>
    private const long Sword = 1, Shield = 4;

    private readonly ServerSession _s;

    public ServerGrowthTests()
    {
        _s = new ServerSession("growth-tester", "Gus", "m");
    }

    public void Dispose() => _s.Dispose();

    private void Give(Action<ServerHero> change)
    {
        lock (_s.Peer.State.Gate)
        {
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, change);
        }
    }

    /// <summary>
    /// Looks the piece up on each call, because edits here put a new record in the list and a
    /// reference taken earlier would show the old values.
    /// </summary>
    private ServerItem Item(long uid) => _s.Hero.Hero.Items.Single(i => i.Uid == uid);

    /// <summary>
    /// One entry for each kind of goods spent, written like "gold:~:1500".
    /// </summary>
    private static string[] Spent(JsonElement rdata) =>
        [.. rdata.GetProperty("goods_data").GetProperty("client_goods_data").GetProperty("minus_goods").EnumerateArray().Select(g => g.GetString()!)];

    /// <summary>
    /// Reaching levels 2 to 5 costs 1,500 + 2,000 + 2,500 + 3,000 = 9,000 gold, so the first row
    /// ends with 1,000. In the second, 1,000 is left after one try and the next costs 2,000; that
    /// stop is reported as "count" too. The third pays 3,500 for its two tries.
    /// </summary>
    [Theory]
    [InlineData(10_000, 99, 5, 4, "target")] // level 1 to 5: four tries, all paid
    [InlineData(2_500, 99, 5, 1, "count")]   // 1,500 for the first try, not 2,000 more for the second
    [InlineData(100_000, 2, 9, 2, "count")]  // the count spent first
    public void A_series_tries_until_the_target_the_goods_or_the_count_and_charges_each_try(long gold, int count, int target, int tries, string stop)
    {
        // A thousand pieces are far more than the 36 that four tries need, so gold is the only
        // goods that can run out.
        Give(h => (h.Gold, h.Goods["piece_equip"]) = (gold, 1000));
        for (int i = 0; i < 10; i++)
        {
            // Queued words fix the outcome, so each paid try gains one level; ten are enough for
            // the four tries of the longest row.
            _s.Peer.State.EnhanceWords.Enqueue("SUCCESS");
        }

        var data = ServerSession.Data(_s.Ask("BHItem/EnhanceUserItemLevel", new JsonObject { ["item_uid"] = Sword, ["item_level"] = target, ["max_count"] = count }));

        Assert.Equal(tries, data.GetProperty("result").GetArrayLength());
        Assert.Equal(stop, data.GetProperty("stop").GetString());
        Assert.Equal(1 + tries, Item(Sword).Level);
        // Range takes a start and a count: four tries give 2, 3, 4, 5, the levels reached.
        long paid = Enumerable.Range(2, tries).Sum(level => 500L * (level + 1)); // row L costs 500 (L + 1) gold and 2 (L + 1) pieces
        Assert.Equal(gold - paid, _s.Hero.Hero.Gold);
        // The reply sums the whole series into one entry for gold and one for pieces.
        Assert.Equal(["gold:~:" + paid, "piece_equip:~:" + Enumerable.Range(2, tries).Sum(level => 2 * (level + 1))], Spent(data));
    }

    [Fact]
    public void An_unpaid_first_try_or_a_piece_at_its_maximum_is_refused()
    {
        Give(h => h.Gold = 0);
        Assert.Equal(Refusals.Growth.LackCost, _s.Ask("BHItem/EnhanceUserItem", new JsonObject { ["item_uid"] = Sword, ["enhance_count"] = 1 }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        lock (_s.Peer.State.Gate)
        {
            _s.Hero.Hero.Items[0] = Item(Sword) with { Level = 5 };
        }

        // Gold is still 0 here, so the maximum is looked at before the price.
        Assert.Equal(Refusals.Growth.AtMaximum, _s.Ask("BHItem/EnhanceUserItem", new JsonObject { ["item_uid"] = Sword, ["enhance_count"] = 1 }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
    }

    [Fact]
    public void Drawn_tries_follow_the_seed()
    {
        Give(h => (h.Gold, h.Goods["piece_equip"]) = (1_000_000, 10_000));
        string Words(JsonElement d) => string.Join(",", d.GetProperty("result").EnumerateArray().Select(w => w.GetString()));

        string first = Words(ServerSession.Data(_s.Ask("BHItem/EnhanceUserItemLevel", new JsonObject { ["item_uid"] = Sword, ["item_level"] = 5, ["max_count"] = 30 })));
        _s.Renew();
        // The same goods are given again after the renewal, since a series also ends when they run
        // out and the two results would then differ in length.
        Give(h => (h.Gold, h.Goods["piece_equip"]) = (1_000_000, 10_000));

        Assert.Equal(first, Words(ServerSession.Data(_s.Ask("BHItem/EnhanceUserItemLevel", new JsonObject { ["item_uid"] = Sword, ["item_level"] = 5, ["max_count"] = 30 }))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_roll_is_charged_fixes_the_position_and_is_taken_or_dropped_and_kept_over_a_restart(int take)
    {
        Give(h => (h.Gold, h.Goods["reforge_ticket"]) = (10_000, 5));
        // Taken before the roll, to compare with when the roll is dropped.
        var before = Item(Sword);

        var roll = ServerSession.Data(_s.Ask("BHItem/SetReforgeUserItem", new JsonObject { ["item_uid"] = Sword, ["item_reforge_target_index"] = 0 }));
        string wait = roll.GetProperty("tbl_user_item_list")[0].GetProperty("item_wait_reforge_value").GetString()!;
        // One roll costs 3,000 gold and one ticket, charged before the player decides whether to
        // take it.
        Assert.Equal((7_000L, 4L), (_s.Hero.Hero.Gold, _s.Hero.Hero.GoodsOf("reforge_ticket")));
        // The first roll bound the piece to position 0, so position 1 is now refused; the waiting
        // roll survives that refusal and is confirmed next.
        Assert.Equal(Refusals.Growth.BadTarget, _s.Ask("BHItem/SetReforgeUserItem", new JsonObject { ["item_uid"] = Sword, ["item_reforge_target_index"] = 1 }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        // The uid and the flag go as text here and as numbers elsewhere; the command reads both.
        ServerSession.Data(_s.Ask("BHItem/ConfirmReforgeUserItem", new JsonObject { ["item_uid"] = Sword.ToString(System.Globalization.CultureInfo.InvariantCulture), ["new_reforge_confirm_flag"] = take.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
        _s.Reopen();

        var after = Item(Sword);
        string[] parts = wait.Split(':');
        // These hold whether the roll was taken or dropped: the position stays fixed and the roll
        // stays counted, and only the waiting value is cleared.
        Assert.Equal((0, 1, ServerItem.None), (after.ReforgeTarget, after.ReforgeCount, after.WaitReforge));
        // The waiting value reads as the initial value, a colon, then the options. Taken, both
        // parts replace the piece's own; dropped, the piece keeps what it had.
        Assert.Equal(take == 1 ? (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1]) : (before.InitValue, before.DefaultOptions), (after.InitValue, after.DefaultOptions));
        Assert.Equal(Refusals.Growth.NothingPending, _s.Ask("BHItem/ConfirmReforgeUserItem", new JsonObject { ["item_uid"] = Sword, ["new_reforge_confirm_flag"] = 1 }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
    }

    [Fact]
    public void Feeding_adds_the_materials_experience_raises_the_rarity_and_deletes_them_for_good()
    {
        lock (_s.Peer.State.Gate)
        {
            _s.Hero.Hero.Items.Add(new ServerItem(100, "EQ_helm_01") { Grade = 2, Rarity = 4 }); // 1,000
            _s.Hero.Hero.Items.Add(new ServerItem(101, "EQ_helm_01") { Rarity = 1 });            // 200
            // The two pieces are written to the database as well, so that their absence after
            // Reopen proves a deletion and not that they were never kept.
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, _ => { }, [ServerStore.ItemSaved(_s.Hero.UserIndex, Item(100)), ServerStore.ItemSaved(_s.Hero.UserIndex, Item(101))]);
        }

        var data = ServerSession.Data(_s.Ask("BHItem/AddRarityExpUserItem", new JsonObject { ["item_uid"] = Shield.ToString(System.Globalization.CultureInfo.InvariantCulture), ["material_item_uid_array"] = new JsonArray(100, 101) }));
        // A piece cannot be its own material.
        Assert.Equal(Refusals.Growth.BadMaterial, _s.Ask("BHItem/AddRarityExpUserItem", new JsonObject { ["item_uid"] = Shield, ["material_item_uid_array"] = new JsonArray(Shield) }).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        _s.Reopen();

        // 1,000 + 200 = 1,200 lifts the shield from rarity 0 to 1, and the experience is kept as a
        // running total, not reduced by the rise.
        Assert.Equal((1, 1200L), (Item(Shield).Rarity, Item(Shield).RarityExp));
        Assert.DoesNotContain(_s.Hero.Hero.Items, i => i.Uid is 100 or 101);
        Assert.Equal(["user_item:~:100", "user_item:~:101"], data.GetProperty("goods_data").GetProperty("client_goods_data").GetProperty("del_goods").EnumerateArray().Select(g => g.GetString()));
        Assert.Equal((0, 0L), (data.GetProperty("before_rarity").GetInt32(), data.GetProperty("before_rarity_exp").GetInt64()));
    }

    [Fact]
    public void A_pieces_rarity_experience_counts_from_its_raritys_start_and_feeding_never_lowers_the_rarity()
    {
        var granted = new BoxCommands.Granted(_s.Hero.Hero);
        granted.Equipment(TestWorld.Sample, "EQ_helm_01", 1, 3);
        Assert.Equal(6_000L, granted.Items[0].RarityExp); // a box's piece of rarity 3 (4 stars) stands at its start

        lock (_s.Peer.State.Gate)
        {
            _s.Hero.Hero.Items.Add(new ServerItem(100, "EQ_helm_01") { Rarity = 3 }); // kept from before, with no experience
            _s.Hero.Hero.Items.Add(new ServerItem(101, "EQ_helm_01") { Rarity = 1 }); // 200
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, _ => { }, [ServerStore.ItemSaved(_s.Hero.UserIndex, Item(100)), ServerStore.ItemSaved(_s.Hero.UserIndex, Item(101))]);
        }

        var data = ServerSession.Data(_s.Ask("BHItem/AddRarityExpUserItem", new JsonObject { ["item_uid"] = "100", ["material_item_uid_array"] = new JsonArray(101) }));

        // The stored experience of 0 is taken as the 6,000 where rarity 3 starts, and the material
        // adds 200. Counted from 0 it would be 200, too little for the rarity the piece already
        // has.
        Assert.Equal((3, 6_200L), (Item(100).Rarity, Item(100).RarityExp));
        // The reply's "before" value is also the corrected 6,000, not the 0 that was stored.
        Assert.Equal((3, 6_000L), (data.GetProperty("before_rarity").GetInt32(), data.GetProperty("before_rarity_exp").GetInt64()));
    }

    [Fact]
    public void An_evolution_charges_its_row_and_gives_the_next_grade_at_rarity_0_under_the_same_uid()
    {
        Give(h => h.Goods["piece_equip"] = 60);
        lock (_s.Peer.State.Gate)
        {
            // Level 9 is one below what the evolution asks, while the rarity of 5 already fits.
            _s.Hero.Hero.Items[3] = Item(Shield) with { Rarity = 5, Level = 9 };
        }

        Assert.Equal(Refusals.Growth.NoEvolution, _s.Ask("BHItem/GradeEvolutionUserItem", new JsonObject { ["item_uid"] = Shield }).GetProperty("ERROR").GetProperty("error_index").GetInt32()); // below level 10
        lock (_s.Peer.State.Gate)
        {
            // Only the level changes; the copy keeps the rarity of 5 set above.
            _s.Hero.Hero.Items[3] = Item(Shield) with { Level = 10 };
        }

        var data = ServerSession.Data(_s.Ask("BHItem/GradeEvolutionUserItem", new JsonObject { ["item_uid"] = Shield }));

        Assert.Equal((2, 0, 10), (Item(Shield).Grade, Item(Shield).Rarity, Item(Shield).Level));
        // 60 less the row's price of 50.
        Assert.Equal(10L, _s.Hero.Hero.GoodsOf("piece_equip"));
        Assert.Equal(Shield, data.GetProperty("tbl_user_item_list")[0].GetProperty("item_uid").GetInt64());
        Assert.Equal(Refusals.Growth.NoEvolution, _s.Ask("BHItem/GradeEvolutionUserItem", new JsonObject { ["item_uid"] = Shield }).GetProperty("ERROR").GetProperty("error_index").GetInt32()); // rarity 0 has no price
    }
}
