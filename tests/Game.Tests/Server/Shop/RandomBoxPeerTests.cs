/*
 * Sends random box purchases to an in-process server over a database in a temporary folder and
 * checks both the reply and the hero's state. Tests that need a server call Open, which fixes the
 * clock, then SignIn, then pass the JSON from Buy to Run when a reply is expected or to Refused
 * when an error number is. Persistence is checked by disposing the first peer and opening a second
 * on the same path, where the character is loaded instead of created. The level test stands apart
 * and calls RandomBoxLevels.Shown with no server.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Data.Tables;
using Game.Shop.RandomBox;
using Game.Shop;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Shop;

namespace Game.Tests.Server.Shop;

/// <summary>The local server's random box purchase: price, cards, free uses and their reset, refusals, and what a restart keeps.</summary>
public sealed class RandomBoxPeerTests : IDisposable
{
    private const string Login = "buyer";
    /// <summary>
    /// Noon UTC leaves the midnight reset twelve hours ahead, so a purchase falls well before it
    /// and a test crosses it only by moving the clock.
    /// </summary>
    private static readonly DateTimeOffset s_noon = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// xUnit builds a new instance for each case, so cases never share a database, while peers
    /// opened within one case do.
    /// </summary>
    private string Db => _folder.File("peer.db");

    [Theory]
    [InlineData("~", "~", "~", "~", 0)] // a level-0 row without a zone: always level 0
    [InlineData(null, "~", "ZN_A", "ZN_LOCKED", 2, "~")] // 1 and 2 open, 3 locked, 4 without a zone
    [InlineData(null, "ZN_LOCKED", "~", null, -1)] // level 1 locked: not shown
    [InlineData("ZN_LOCKED", "~", null, null, 1)] // a level 0 with a zone is skipped for the levels
    public void The_shown_level_is_the_last_of_the_unlocked_run_from_1(string? zero, string? one, string? two, string? three, int shown, string? four = null)
    {
        string?[] zones = [zero, one, two, three, four];
        // The index is the box level; a null entry or an index past the end means the table has no
        // row for it.
        RandomBoxDB? Level(int i) => i < zones.Length && zones[i] is { } z ? new RandomBoxDB { request_id = "b", box_level = i, zone_id = z } : null;

        // ZN_A is the only zone that counts as unlocked. In the second case levels 1 and 2 pass
        // and 3 stops the run, so the answer is 2 even though level 4 needs no zone.
        var row = RandomBoxLevels.Shown(Level, z => z == "ZN_A");

        Assert.Equal(shown, row?.box_level ?? -1);
    }

    [Fact]
    public void Ten_boxes_cost_ten_prices_give_eleven_cards_stored_before_the_reply_and_kept()
    {
        int items;
        using (var peer = Open())
        {
            var c = SignIn(peer, create: true, oracle: 5000);
            // Counted first because the assertions below measure the gain, whatever a new
            // character starts with.
            int before = c.Hero.Items.Count;

            var reply = Run(peer, Buy("box_equip", 10, free: false));

            var cards = reply["reward"]!.AsArray().Select(r => (string)r!).ToList();
            Assert.Equal(RandomBoxCommands.TenBoxCards, cards.Count);
            Assert.All(cards, r => Assert.StartsWith("user_item:", r));
            // Ten boxes at 100 each take 1000; the eleventh card is not charged.
            Assert.Equal(5000 - 1000, c.Hero.GoodsOf("oracle")); // level 1 costs 100
            Assert.Equal(before + 11, c.Hero.Items.Count);
            Assert.Equal(["oracle:~:1000"], reply["goods_data"]!["client_goods_data"]!["minus_goods"]!.AsArray().Select(g => (string)g!));
            Assert.Empty(reply["bonus_reward"]!.AsArray());
            items = c.Hero.Items.Count;
        }

        using (var peer = Open())
        {
            // Passing null leaves the balance alone; setting it here would hide a purchase that
            // was not saved.
            var c = SignIn(peer, create: false, oracle: null);
            Assert.Equal((items, 4000L), (c.Hero.Items.Count, c.Hero.GoodsOf("oracle")));
        }
    }

    [Fact]
    public void A_free_use_is_one_card_for_nothing_once_until_the_next_day_and_a_restart_keeps_it()
    {
        long midnight = new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        using (var peer = Open())
        {
            var c = SignIn(peer, create: true, oracle: 0);

            var reply = Run(peer, Buy("box_friend2", 10, free: true)); // a free use ignores the ten-box choice

            Assert.Single(reply["reward"]!.AsArray());
            Assert.Equal(midnight, (long)reply["tbl_user_option"]!["next_reset_free_friend_randombox_2"]!);
            // Zero means this box's free use has not been spent, so buying one box must not move
            // the other's reset.
            Assert.Equal(0, (long)reply["tbl_user_option"]!["next_reset_free_equip_randombox"]!);
            Assert.Equal(Refusals.RandomBox.NotFree, Refused(peer, Buy("box_friend2", 1, free: true)));
            Assert.Single(Run(peer, Buy("box_equip", 1, free: true))["reward"]!.AsArray()); // each free box has its own reset
        }

        using (var peer = Open())
        {
            SignIn(peer, create: false, oracle: null);
            Assert.Equal(Refusals.RandomBox.NotFree, Refused(peer, Buy("box_friend2", 1, free: true)));
            // The clock is set to the reset second itself, so the free use must be back at that
            // moment and not one second later.
            peer.State.Now = () => DateTimeOffset.FromUnixTimeSeconds(midnight);
            Assert.Single(Run(peer, Buy("box_friend2", 1, free: true))["reward"]!.AsArray());
        }
    }

    /// <summary>
    /// Each case leaves one reason to refuse: 999 is one short of ten boxes at 100, 100 pays
    /// exactly for one box so only the full inventory stands in the way, and 5000 rules out money
    /// for the unknown box.
    /// </summary>
    [Theory]
    [InlineData("box_equip", 10, 999, 0, Refusals.RandomBox.LackMoney)]
    [InlineData("box_equip", 1, 100, 1, Refusals.RandomBox.InventoryFull)] // no equipment slot left
    [InlineData("box_none", 1, 5000, 0, Refusals.RandomBox.UnknownBox)]
    public void A_refused_purchase_changes_nothing(string box, int count, long oracle, int fill, int error)
    {
        using var peer = Open();
        var c = SignIn(peer, create: true, oracle: oracle);
        if (fill > 0)
        {
            // Lowering the open slots to the number of items held leaves no room for a card. The
            // value of fill only switches this on; it is not a slot count.
            lock (peer.State.Gate)
            {
                c.Hero.Equip.OpenSlots = c.Hero.Items.Count;
            }
        }

        int items = c.Hero.Items.Count;

        Assert.Equal(error, Refused(peer, Buy(box, count, free: false)));
        Assert.Equal((items, oracle), (c.Hero.Items.Count, c.Hero.GoodsOf("oracle")));
    }

    [Theory]
    [InlineData("choice_equip_ancient", "EQ_sword_05")] // a candidate of another box
    [InlineData("choice_equip_ancient", "")] // no pick
    [InlineData("box_equip", "EQ_sword_04")] // not a choice box
    public void A_choice_that_is_not_one_of_the_box_candidates_is_refused_and_changes_nothing(string box, string choice)
    {
        using var peer = Open();
        var c = SignIn(peer, create: true, oracle: 5000);
        (int items, long coins) = (c.Hero.Items.Count, c.Hero.GoodsOf("event_coin_1"));

        // Buy writes an empty choice_id, and this swaps in the pick by matching that exact text,
        // spacing included. If Buy's format changes, the replacement silently does nothing and an
        // empty pick is sent.
        Assert.Equal(Refusals.RandomBox.NotAChoice, Refused(peer, Buy(box, 1, free: false).Replace("\"choice_id\": \"\"", $"\"choice_id\": \"{choice}\"", StringComparison.Ordinal)));
        Assert.Equal((items, coins), (c.Hero.Items.Count, c.Hero.GoodsOf("event_coin_1")));
    }

    [Fact]
    public void A_choice_box_gives_the_chosen_piece_for_one_box_price_and_keeps_it()
    {
        using (var peer = Open())
        {
            // With null the character keeps its starting goods, which must include the 30 event
            // coins the box costs.
            var c = SignIn(peer, create: true, oracle: null);
            long coins = c.Hero.GoodsOf("event_coin_1");

            // Ten boxes are asked for, yet one piece comes back and 30 coins go, so the count has
            // no effect on a choice box.
            var reply = Run(peer, Buy("choice_equip_ancient", 10, free: false).Replace("\"choice_id\": \"\"", "\"choice_id\": \"EQ_helm_04\"", StringComparison.Ordinal));

            Assert.StartsWith("user_item:EQ_helm_04:", (string)reply["reward"]!.AsArray().Single()!, StringComparison.Ordinal);
            Assert.Equal(coins - 30, c.Hero.GoodsOf("event_coin_1"));
        }

        using (var peer = Open())
        {
            var c = SignIn(peer, create: false, oracle: null);
            Assert.Contains(c.Hero.Items, i => i.ItemId == "EQ_helm_04" && i.Grade == 4);
        }
    }

    private InProcessServer Open()
    {
        var peer = InProcessServer.Open(Db);
        // Now is a delegate read from the state, so a test can replace it later; a reopened peer
        // starts at noon again.
        peer.State.Now = () => s_noon;
        return peer;
    }

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones stay as JSON.
    /// Numbers and the free flag are sent as strings.
    /// </summary>
    private static string Buy(string box, int count, bool free) =>
        $$"""{"randombox_count": "{{count}}", "randombox_id": "{{box}}", "is_free": "{{(free ? 1 : 0)}}", "choice_id": ""}""";

    /// <summary>
    /// Use create only on the first sign-in to a database; a null oracle leaves the stored balance
    /// as it is.
    /// </summary>
    private static ServerCharacter SignIn(InProcessServer peer, bool create, long? oracle)
    {
        var c = ServerRig.SignIn(peer, Login, "Buyer", create);
        if (oracle is { } o)
        {
            ServerRig.Hold(peer, c, "oracle", o);
        }

        return c;
    }

    private static int Refused(InProcessServer peer, string json) => ServerRig.Refused(peer, Login, "BHRandomBox/BuyRandomBox", json);

    private static JsonNode Run(InProcessServer peer, string json) => ServerRig.Run(peer, Login, "BHRandomBox/BuyRandomBox", json);
}
