/*
 * Runs box and refund commands on an in-process server with its database in a temporary folder,
 * and compares the replies with the character's boxes, items and balance. What a box gives is
 * rolled, so the box tests read the reply first and derive the expected changes from it. Where a
 * state cannot be reached quickly by commands, a test builds it on a copy of the boxes and swaps
 * that in under the state's lock. Only the single-box test opens a second server on the same file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Shop;

namespace Game.Tests.Server.Shop;

/// <summary>The local server's box inventory and goods conversions: what each command answers, what it refuses, and what a restart keeps.</summary>
public sealed class BoxPeerTests : IDisposable
{
    private const string Login = "boxer";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Db => _folder.File("peer.db");

    [Fact]
    public void Opening_one_box_grants_what_it_gave_removes_it_and_a_restart_keeps_the_rest()
    {
        // Declared outside both blocks, to carry the remaining uids from the first server to the
        // second.
        List<long> left;
        using (var peer = InProcessServer.Open(Db))
        {
            var c = SignIn(peer, create: true);
            var boxes = c.Hero.Boxes.Boxes;
            Assert.Equal(ServerBoxes.StartingBoxes.Count, boxes.Count);
            long first = boxes[0].Uid;
            // Taken before opening, because the checks below compare how far these counts grew.
            int items = c.Hero.Items.Count, companions = c.Hero.Companions.Count;

            var goods = Run(peer, "BHBox/BoxReward", $$"""{"box_uid": {{first}}}""")["goods_data"]!;

            // The entry starts with the kind of goods, so "gold:~:500" would be gold and leave the
            // item and companion counts as they were.
            string gained = (string)goods["client_goods_data"]!["add_goods"]![0]!;
            Assert.Equal([$"box:~:{first}"], goods["client_goods_data"]!["del_goods"]!.AsArray().Select(g => (string)g!));
            Assert.DoesNotContain(c.Hero.Boxes.Boxes, b => b.Uid == first);
            string kind = gained.Split(':')[0];
            Assert.Contains(kind, new[] { "user_item", "friend", "avatar", "piece_avatar", "jewel", "gold" });
            Assert.Equal(items + (kind == "user_item" ? 1 : 0), c.Hero.Items.Count);
            Assert.Equal(companions + (kind == "friend" ? 1 : 0), c.Hero.Companions.Count);
            left = [.. c.Hero.Boxes.Boxes.Select(b => b.Uid)];

            // A box already opened is refused with its own error, distinct from that of a box that
            // gives nothing.
            var error = Assert.Throws<CommandError>(() => Run(peer, "BHBox/BoxReward", $$"""{"box_uid": {{first}}}"""));
            Assert.Equal(Refusals.Box.DuplicatedBox, error.Index);
        }

        using (var peer = InProcessServer.Open(Db))
        {
            SignIn(peer, create: false);
            var rows = Run(peer, "BHBox/GetUserBoxList", "{}")["tbl_user_box_list"]!.AsArray();
            // Compares the order too, not only which boxes are left.
            Assert.Equal(left, rows.Select(r => (long)r!["box_uid"]!));
        }
    }

    [Fact]
    public void Opening_all_answers_uid_and_goods_per_box_and_leaves_a_box_that_gives_nothing()
    {
        using var peer = InProcessServer.Open(Db);
        var c = SignIn(peer, create: true);
        lock (peer.State.Gate)
        {
            var next = c.Hero.Boxes.Copy();
            // It is added last, so held[^1] below is this box.
            next.Add(1, "RW_GONE", 1, 1); // a reward-table box whose row is gone
            c.Hero.Boxes = next;
        }

        // A snapshot, since opening the boxes changes the character's list.
        var held = c.Hero.Boxes.Boxes.ToList();
        var reply = Run(peer, "BHBox/AllBoxReward", "{}");

        var entries = reply["delete_box_data_array"]!.AsArray().Select(e => ((string)e!).Split(';')).ToList();
        // An entry reads "uid;goods". The opened boxes come in the order they were held, without
        // the last one, which has nothing to give.
        Assert.Equal(held.SkipLast(1).Select(b => b.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture)), entries.Select(e => e[0]));
        // The goods stand in the same order as the boxes, so entry and box can be matched by
        // position.
        Assert.Equal(reply["goods_data"]!["client_goods_data"]!["add_goods"]!.AsArray().Select(g => (string)g!), entries.Select(e => e[1]));
        Assert.Equal([held[^1].Uid], c.Hero.Boxes.Boxes.Select(b => b.Uid));
        Assert.Equal(Refusals.Box.EmptyBox, Assert.Throws<CommandError>(() => Run(peer, "BHBox/BoxReward", $$"""{"box_uid": {{held[^1].Uid}}}""")).Index);
        // With only that box left nothing can be opened, so opening all is refused as well, not
        // answered with an empty list.
        Assert.Equal(Refusals.Box.EmptyBox, Assert.Throws<CommandError>(() => Run(peer, "BHBox/AllBoxReward", "{}")).Index);
    }

    [Fact]
    public void Pieces_a_box_gives_count_in_the_collection_book_and_the_reply_carries_the_book()
    {
        using var peer = InProcessServer.Open(Db);
        var c = SignIn(peer, create: true);
        var gd = TestWorld.Sample;
        // Unused slots of a set hold the table's "none" mark, which is no piece and must not count
        // as listed.
        var listed = gd.dicCollectionDB.Values.SelectMany(set => set.equip_id).Where(id => id != Game.Data.GameData.TableNone).ToHashSet();
        lock (peer.State.Gate)
        {
            var next = c.Hero.Boxes.Copy();
            // Many boxes are needed because the check below wants at least one piece that belongs
            // to a set.
            for (int i = 0; i < 40; i++)
            {
                next.Add(0, BoxCommands.ClearBoxReward, 1, 0);
            }

            c.Hero.Boxes = next;
        }

        var goods = Run(peer, "BHBox/AllBoxReward", "{}")["goods_data"]!;

        var pieces = goods["client_goods_data"]!["add_goods"]!.AsArray().Select(g => ((string)g!).Split(':')).Where(g => g[0] == "user_item").Select(g => g[1]).ToList();
        Assert.Contains(pieces, listed.Contains); // the seeded rolls give pieces some set lists
        var book = goods["tbl_user_collection_list"]!.AsArray().ToDictionary(r => (string)r!["index_key"]!, r => (string)r!["collected"]!);
        foreach (var set in gd.dicCollectionDB.Values.Where(set => set.equip_id.Any(pieces.Contains)))
        {
            // The book's text has five counts, each followed by a slash, and 0 where the set has
            // no such slot. A set of three ids whose first came twice and third once reads
            // "2/0/1/0/0/".
            var expected = string.Concat(Enumerable.Range(0, 5).Select(p => $"{(p < set.equip_id.Length ? pieces.Count(id => id == set.equip_id[p]) : 0)}/"));
            Assert.Equal(expected, book[set.collection_id]);
        }
    }

    [Theory]
    [InlineData(18, 1000, 24, 600)] // the lock table's row at 18 / 6 - 1 = 2: 400
    [InlineData(174, 3000, 180, 0)]
    [InlineData(18, 100, 18, 100)] // short of the price: refused
    [InlineData(180, 5000, 180, 5000)] // at the most: refused
    public void A_row_of_six_slots_costs_the_lock_rows_oracle_and_none_is_sold_from_180(int opened, long oracle, int slotsAfter, long oracleAfter)
    {
        using var peer = InProcessServer.Open(Db);
        var c = SignIn(peer, create: true);
        lock (peer.State.Gate)
        {
            var next = c.Hero.Boxes.Copy();
            next.OpenSlots = opened;
            c.Hero.Boxes = next;
            // Adds the difference, so the character ends up with exactly the case's oracle
            // whatever it started with.
            peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("oracle", oracle - h.GoodsOf("oracle")));
        }

        // A case whose slots stay the same is one the server must refuse.
        bool sold = slotsAfter != opened;
        if (sold)
        {
            var option = Run(peer, "BHUserOption/AddBoxInven", "{}")["goods_data"]!["tbl_user_option"]!;
            Assert.Equal(slotsAfter, (int)option["open_box_inven_index"]!);
        }
        else
        {
            var error = Assert.Throws<CommandError>(() => Run(peer, "BHUserOption/AddBoxInven", "{}"));
            // At 180 slots the reason is the full inventory, even though the purse holds 5000.
            Assert.Equal(opened >= ServerBoxes.MostSlots ? Refusals.Box.InventoryFull : Refusals.Box.LackExtensionCost, error.Index);
        }

        Assert.Equal((slotsAfter, oracleAfter), (c.Hero.Boxes.OpenSlots, c.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void The_conversions_the_developer_adds_are_listed_in_order_with_their_texts_unchanged()
    {
        using var peer = InProcessServer.Open(Db);
        SignIn(peer, create: true);
        Assert.Empty(Run(peer, "BHAccount/MyRefundList", "{}")["refund_list"]!.AsArray());

        // The five parts between the bars are the text, the old goods and amount, then the new
        // goods and amount. Null means the options were taken.
        Assert.Null(Program.Gifts(peer.State, ["--refund", "Event coins converted|evcoin|0012|gold|1,200", "--refund", "Old tickets|ticket|3|oracle|30"]));
        // Too few parts give a problem back, and the list below shows that no row was added for
        // it.
        Assert.NotNull(Program.Gifts(peer.State, ["--refund", "too|few"]));

        var rows = Run(peer, "BHAccount/MyRefundList", "{}")["refund_list"]!.AsArray();
        Assert.Equal(
            [("Event coins converted", "evcoin", "0012", "gold", "1,200"), ("Old tickets", "ticket", "3", "oracle", "30")],
            rows.Select(r => ((string)r!["content"]!, (string)r["target_goods"]!, (string)r["old_goods_value"]!, (string)r["refund_goods"]!, (string)r["new_goods_value"]!)));
    }

    private static ServerCharacter SignIn(InProcessServer peer, bool create) => ServerRig.SignIn(peer, Login, "Boxer", create);

    private static JsonNode Run(InProcessServer peer, string path, string json) => ServerRig.Run(peer, Login, path, json);
}
