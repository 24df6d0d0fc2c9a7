/*
 * Covers the ranking dungeon's season row and the shop: period limits, charges, refusals,
 * advertisement rests and the limits shown in the lobby. Purchases go through Buy, which returns
 * the whole envelope, so a test either unwraps it with Data or reads its ERROR. Balances are
 * prepared with Give and read back from _hero. The monthly test also replaces the peer's tables
 * and clock, which it must do again after reopening the database.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Shop;
using LocalServer.Hosting;

namespace Game.Tests.Server.Zones;

// The stage screens' other commands: this week's ranking dungeon, the season rewards, the ticket purchase.
public sealed partial class ServerZoneTests
{
    [Fact]
    public void This_weeks_ranking_dungeon_is_the_tables_first_and_ends_on_monday()
    {
        var season = Data(Ask("BHZone/GetRankingDungeonData", new JsonObject())).GetProperty("tbl_server_ranking_dungeon").EnumerateArray().Single();
        Assert.Equal("DG_TRIAL", season.GetProperty("dungeon_id").GetString());
        Assert.Equal(["MOD_001", "MOD_002", "MOD_003"], new[] { "buff_id_1", "buff_id_2", "buff_id_3" }.Select(k => season.GetProperty(k).GetString()));
        var end = DateTimeOffset.FromUnixTimeSeconds(season.GetProperty("end_datetime").GetInt64());
        Assert.Equal(DayOfWeek.Monday, end.DayOfWeek);
        Assert.Equal(TimeSpan.Zero, end.TimeOfDay);
        // Compared with the system clock, as this test leaves the peer's own clock alone.
        Assert.InRange(end - DateTimeOffset.UtcNow, TimeSpan.Zero, TimeSpan.FromDays(7));
    }

    /// <summary>
    /// The envelope is returned unchecked because several callers expect a refusal.
    /// </summary>
    private JsonElement Buy(int product, int count = 1) =>
        Ask("BHShop/BuyShopItem", new JsonObject { ["new_shop_index"] = product, ["buy_count"] = count });

    [Fact]
    public void A_product_of_months_is_limited_in_each_calendar_month_and_the_count_is_kept_in_the_database()
    {
        string file = _folder.File("peer.db");
        // This test rewrites a product's period, so it loads a table set of its own.
        var tables = new GameData();
        Assert.True(tables.LoadDB(), tables.LoadError);
        // The period is in seconds, so this is thirty days, which the reply below reports as
        // "monthly" with a limit of 1.
        tables.dicNewShopDB[1102].month_period = 30 * 86400;
        // One hour before February begins in UTC, so the month can turn long before thirty days
        // have passed.
        var now = new DateTimeOffset(2026, 1, 31, 23, 0, 0, TimeSpan.Zero);
        _peer.Dispose();
        _peer = Open(file);
        _peer.State.Tables.Use(tables);
        // The lambda reads the local variable on each call, so assigning now later moves the
        // peer's clock without setting it again.
        _peer.State.Now = () => now;
        Give(h => h.AddGoods("oracle", 500));

        var limit = Data(Buy(1102)).GetProperty("tbl_server_shop_limit_list").EnumerateArray().Single();
        Assert.Equal(("monthly", 1, 1), (limit.GetProperty("period_flag").GetString(), limit.GetProperty("period_limit").GetInt32(), limit.GetProperty("user_buy_count").GetInt32()));
        Assert.Equal(Refusals.Shop.LimitReached, Buy(1102).GetProperty("ERROR").GetProperty("error_index").GetInt32());

        _peer.Dispose();
        _peer = Open(file, newHero: false);
        // Tables and clock belong to the peer's State, so the reopened peer needs both again; only
        // the purchase count comes from the file.
        _peer.State.Tables.Use(tables);
        // 23:59 on 31 January, still the month of the first purchase.
        now = now.AddMinutes(59);
        _peer.State.Now = () => now;
        Assert.Equal(Refusals.Shop.LimitReached, Buy(1102).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        // Midnight on 1 February, only an hour after the first purchase: the count starts again at
        // 1, which a rolling thirty-day window would not allow.
        now = now.AddMinutes(1);
        Assert.Equal(1, Data(Buy(1102)).GetProperty("tbl_server_shop_limit_list").EnumerateArray().Single().GetProperty("user_buy_count").GetInt32());
    }

    [Fact]
    public void The_ticket_pack_is_charged_paid_and_limited_to_three_a_week()
    {
        // Both balances are set outright, because a new hero already holds dungeon tickets and the
        // final count must be exactly the three bought.
        Give(h => (h.Goods["oracle"], h.Goods["dungeon_freeticket"]) = (500, 0));
        for (int i = 1; i <= ServerShopBook.WeeklyLimit; i++)
        {
            var data = Data(Buy(1102));
            Assert.Equal(["dungeon_freeticket:~:1"], Goods(data, "add_goods"));
            Assert.Equal(["oracle:~:50"], Goods(data, "minus_goods"));
            var limit = data.GetProperty("tbl_server_shop_limit_list").EnumerateArray().Single();
            Assert.Equal(("weekly", 3, i), (limit.GetProperty("period_flag").GetString(), limit.GetProperty("period_limit").GetInt32(), limit.GetProperty("user_buy_count").GetInt32()));
        }

        Assert.Equal(Refusals.Shop.LimitReached, Buy(1102).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        // Three purchases at 50 take 500 down to 350, and the refused fourth changes neither
        // balance.
        Assert.Equal((350L, 3L), (_hero.Hero.GoodsOf("oracle"), _hero.Hero.GoodsOf("dungeon_freeticket")));
    }

    /// <summary>
    /// The price is 50, so 49 is one short. The other two rows hold plenty of oracle, so their
    /// refusal comes from the product and not from the balance.
    /// </summary>
    [Theory]
    [InlineData(1102, 49, Refusals.Shop.LackPrice)]
    [InlineData(1001, 99999, Refusals.Shop.NoSuchProduct)] // sold for real money
    [InlineData(4242, 99999, Refusals.Shop.NoSuchProduct)]
    public void A_purchase_the_peer_cannot_make_is_refused_and_charges_nothing(int product, long oracle, int error)
    {
        Give(h => h.AddGoods("oracle", oracle));
        var envelope = Buy(product);
        Assert.Equal(error, envelope.GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(oracle, _hero.Hero.GoodsOf("oracle"));
    }

    [Fact]
    public void A_watched_advertisement_pays_its_goods_and_rests_before_the_next()
    {
        long before = _hero.Hero.GoodsOf("oracle");
        Data(Buy(1301));
        Assert.Equal(before + 20, _hero.Hero.GoodsOf("oracle"));

        // Asked again straight away, the same advertisement is refused, and the balance below
        // shows that it did not pay a second 20.
        Assert.Equal(Refusals.Shop.AdResting, Buy(1301).GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(before + 20, _hero.Hero.GoodsOf("oracle"));
    }

    [Fact]
    public void The_lobby_data_carries_this_weeks_limits_of_the_limited_products()
    {
        Give(h => h.AddGoods("oracle", 100));
        Data(Buy(1102));
        // ToDictionary throws on a repeated key, so this also requires one row per product.
        var limits = Data(Ask("BHAccount/RefreshLobby", new JsonObject())).GetProperty("tbl_server_shop_limit_list").EnumerateArray()
            .ToDictionary(l => l.GetProperty("newshop_index").GetInt32(), l => l.GetProperty("user_buy_count").GetInt32());
        Assert.Equal(1, limits[1102]);
        Assert.DoesNotContain(1101, limits.Keys);
    }
}
