/*
 * Sends hand-built clear reports and purchases to the in-process peer, then compares the hero's
 * balances and totals with those read beforehand. A run is entered before its clear is sent, since
 * a clear is accepted only for the run in play. The restart test moves _peer onto a database file,
 * buys, reopens the same file and asks again. Open replaces _hero and _session as well, so
 * balances are read through the fields after each reopening.
 */
using System.Text.Json.Nodes;
using LocalServer.Shop;
using LocalServer.Zones;
using LocalServer.Hosting;

namespace Game.Tests.Server.Zones;

// Requests that repeat or inflate what a run earned, and marks that must outlive a restart.
public sealed partial class ServerZoneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(500)]
    public void A_goblin_pays_once_however_many_copies_of_its_report_a_clear_lists(int copies)
    {
        var goblin = EnterUntilGoblin();
        long perTap = goblin.GetProperty("touch_per_reward_value").GetInt64();
        int max = goblin.GetProperty("max_touch").GetInt32();
        string type = goblin.GetProperty("touch_per_reward_type").GetString()!;
        // Read after the run was entered, so the difference taken below holds only what the clear
        // pays.
        long before = type == "gold" ? _hero.Hero.Gold : _hero.Hero.GoodsOf(type);
        var report = new JsonArray();
        for (int i = 0; i < copies; i++)
        {
            // Each copy names the same wave and claims the full touch count, so paying per row
            // would multiply the reward by copies.
            report.Add(new JsonObject { ["wave_index"] = 1, ["touch_count"] = max });
        }

        Data(Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = 1, ["clear_wave_count"] = 1, ["touch_goblin_data"] = report }));

        long after = type == "gold" ? _hero.Hero.Gold : _hero.Hero.GoodsOf(type);
        // Gold also receives the clear's own pay, 500 for the clear plus 50 for its one wave, so
        // 550 is taken off before comparing.
        Assert.Equal(perTap * max, after - before - (type == "gold" ? 550 : 0));
    }

    [Theory]
    // kills reported, refused
    [InlineData(7L, false)]
    [InlineData(ZoneCommands.MaxKillsPerRun, false)]
    [InlineData(ZoneCommands.MaxKillsPerRun + 1, true)]
    [InlineData(long.MaxValue, true)]
    [InlineData(-1L, true)]
    [InlineData(long.MinValue, true)]
    public void A_kill_count_outside_what_a_run_can_hold_is_refused_and_the_total_never_wraps(long kills, bool refused)
    {
        // Leaves room for the largest accepted report with 10 to spare, so adding one more than
        // the limit would still fit and only the limit itself can refuse it.
        Give(h => h.KillCount = long.MaxValue - ZoneCommands.MaxKillsPerRun - 10);
        long before = _hero.Hero.KillCount;
        Data(Enter("BHZone/EnterZone", "ZN_001"));

        var reply = Ask("BHZone/ClearZone", new JsonObject { ["zone_id"] = "ZN_001", ["is_clear"] = 1, ["clear_wave_count"] = 1, ["add_kill_count"] = kills });

        Assert.Equal(refused, reply.GetProperty("RCODE").GetInt32() != 0);
        Assert.Equal(refused ? before : before + kills, _hero.Hero.KillCount);
        Assert.True(_hero.Hero.KillCount > 0);
        Assert.Equal(refused ? 0L : 550L, _hero.Hero.Gold); // a refused clear pays nothing
    }

    [Theory]
    [InlineData("BHShop/BuyShopItem")]
    public void What_was_collected_or_bought_this_season_stays_counted_after_a_restart(string path)
    {
        string file = _folder.File("peer.db");
        _peer.Dispose();
        _peer = Open(file);
        // One request uses up the whole weekly limit, so a single further purchase is refused only
        // if the count survived the restart. At 50 oracle each, 500 leaves enough that the price
        // cannot be the reason.
        var keys = path == "BHShop/BuyShopItem" ? new JsonObject { ["new_shop_index"] = 1102, ["buy_count"] = ServerShopBook.WeeklyLimit } : new JsonObject();
        Give(h => h.AddGoods("oracle", 500));
        Data(Ask(path, keys));
        long oracle = _hero.Hero.GoodsOf("oracle");

        _peer.Dispose();
        _peer = Open(file, newHero: false);
        var again = Ask(path, path == "BHShop/BuyShopItem" ? new JsonObject { ["new_shop_index"] = 1102, ["buy_count"] = 1 } : new JsonObject());

        if (path == "BHShop/BuyShopItem")
        {
            Assert.Equal(Refusals.Shop.LimitReached, again.GetProperty("ERROR").GetProperty("error_index").GetInt32());
        }
        else
        {
            Assert.Empty(Goods(Data(again), "add_goods"));
        }

        Assert.Equal(oracle, _hero.Hero.GoodsOf("oracle"));
    }
}
