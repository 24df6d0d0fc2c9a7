/*
 * Drives the collection and auto-lock commands through a signed-in session and reopens it to see
 * what the database kept. Put writes a collection's state straight into the peer, so a test can
 * start at a chosen step without earning pieces; the mail test takes the real route instead. Added
 * and Row read the two results that matter, the goods paid and the stored collection row.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using Game.Tests.Net;
using LocalServer.Items;
using LocalServer.Hosting;

namespace Game.Tests.Server.Items;

/// <summary>The local peer's collection book and auto-lock list, kept in its database over a restart.</summary>
public sealed class ServerCollectionTests : IDisposable
{
    private readonly ServerSession _s;

    public ServerCollectionTests()
    {
        _s = new ServerSession("collector", "Cora", "f");
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Each entry reads kind:id:amount, with "~" where the kind has no id, as in "gold:~:10000".
    /// </summary>
    private static string[] Added(JsonElement rdata) =>
        [.. rdata.GetProperty("goods_data").GetProperty("client_goods_data").GetProperty("add_goods").EnumerateArray().Select(g => g.GetString()!)];

    /// <summary>
    /// counts holds the pieces collected at each of the five places, and steps is how many reward
    /// steps are already claimed. The peer's gate is held because its state is changed outside a
    /// command.
    /// </summary>
    private void Put(string id, int[] counts, int steps)
    {
        lock (_s.Peer.State.Gate)
        {
            ServerCollection.Put(_s.Peer.State, _s.Hero, id, counts, steps);
        }
    }

    /// <summary>
    /// Asks the server anew on each call, so after Reopen it shows what was loaded from the
    /// database. Single fails if the collection is missing or listed twice.
    /// </summary>
    private JsonElement Row(string id) =>
        ServerSession.Data(_s.Ask("BHCollection/GetUserCollectionList", new JsonObject())).GetProperty("tbl_user_collection_list").EnumerateArray().Single(r => r.GetProperty("index_key").GetString() == id);

    [Fact]
    public void A_step_claimed_twice_pays_once_and_the_claim_is_kept_over_a_restart()
    {
        // CL_02 (LEGEND): steps at 1, 3 and 5 pieces pay gold 10000, oracle 40, soul stone 20.
        Put("CL_02", [3, 3, 3, 3, 3], 0);
        // With 3 at every place the steps at 1 and 3 are reached and the one at 5 is not. The
        // claim therefore pays gold and oracle but no soul stone, and reward_flag becomes 2.
        long gold = _s.Hero.Hero.Gold;

        var first = ServerSession.Data(_s.Ask("BHCollection/RewardCollection", new JsonObject { ["collection_id"] = "CL_02", ["all_flag"] = 1 }));
        Assert.Equal(["gold:~:10000", "oracle:~:40"], Added(first));
        Assert.Equal(2, first.GetProperty("goods_data").GetProperty("tbl_user_collection_list")[0].GetProperty("reward_flag").GetInt32());

        Assert.Equal(Refusals.Collection.NothingToClaim, ServerSession.Refusal(_s.Ask("BHCollection/RewardCollection", new JsonObject { ["collection_id"] = "CL_02", ["all_flag"] = 1 })));
        _s.Reopen();
        Assert.Equal(Refusals.Collection.NothingToClaim, ServerSession.Refusal(_s.Ask("BHCollection/RewardCollection", new JsonObject { ["collection_id"] = "CL_02", ["all_flag"] = 1 })));
        // Compared with the gold held before the first claim: three claims were sent, and the
        // total rose by a single payment.
        Assert.Equal(gold + 10_000, _s.Hero.Hero.Gold);
        Assert.Equal(2, Row("CL_02").GetProperty("reward_flag").GetInt32());
    }

    [Fact]
    public void Claim_all_pays_every_set_reached_and_skips_the_others_and_an_unknown_set_is_refused()
    {
        Put("CL_01", [1, 1, 1, 1, 0], 0); // the fifth place is "~": four pieces complete the first step
        Put("CL_02", [1, 1, 1, 1, 0], 0); // one piece short

        // CL_02 is asked for as well but has no complete step. It is passed over without failing
        // the request, unlike the unknown CL_99 below, which is refused.
        var data = ServerSession.Data(_s.Ask("BHCollection/MultiRewardCollection", new JsonObject { ["collection_id_array"] = new JsonArray("CL_01", "CL_02") }));

        Assert.Equal(["gold:~:5000"], Added(data));
        Assert.Equal(Refusals.Collection.NoSuchCollection, ServerSession.Refusal(_s.Ask("BHCollection/MultiRewardCollection", new JsonObject { ["collection_id_array"] = new JsonArray("CL_99") })));
    }

    [Fact]
    public void A_box_step_is_announced_with_its_box_and_pays_no_goods()
    {
        // Two steps are marked as claimed beforehand, so only the third is still owed and the
        // answer holds the box alone.
        Put("CL_03", [3, 3, 3, 3, 3], 2); // the third step of CL_03 is a box

        Assert.Equal(["box:box_equip_1:1"], Added(ServerSession.Data(_s.Ask("BHCollection/RewardCollection", new JsonObject { ["collection_id"] = "CL_03", ["all_flag"] = 1 }))));
    }

    [Fact]
    public void A_piece_taken_from_the_mail_counts_at_every_place_of_its_id_and_the_chain_brings_it()
    {
        lock (_s.Peer.State.Gate)
        {
            _s.Peer.State.Mail.Send(_s.Hero, "equip:EQ_ring_02", 1, _s.Peer.State.Now());
        }

        // The mail is found by its reward text because its uid is given by the server and is
        // needed to take it.
        var mail = ServerSession.Data(_s.Ask("BHMail/GetUserMailList", new JsonObject())).GetProperty("tbl_user_mail_list").EnumerateArray().Single(m => m.GetProperty("reward_item").GetString() == "equip:EQ_ring_02");
        var taken = ServerSession.Data(_s.Ask("BHMail/RewardMail", new JsonObject { ["mail_uid"] = mail.GetProperty("mail_uid").GetInt64() }));

        Assert.Contains(taken.GetProperty("goods_data").GetProperty("tbl_user_collection_list").EnumerateArray(), r => r.GetProperty("index_key").GetString() == "CL_07");
        _s.Reopen();
        // One count per place, each followed by "/". The ring stands at the second place of CL_07,
        // so one ring turns only that count to 1.
        Assert.Equal("0/1/0/0/0/", Row("CL_07").GetProperty("collected").GetString());
    }

    [Fact]
    public void The_auto_lock_list_is_stored_once_per_id_and_an_unknown_id_is_refused()
    {
        // The sword is named twice. The stored text keeps the first mention of each id in the
        // order sent, and still ends with a colon.
        var data = ServerSession.Data(_s.Ask("BHAutoLock/SetUserAutoLock", new JsonObject { ["lock_item_string"] = "EQ_sword_01:EQ_ring_02:EQ_sword_01:" }));
        Assert.Equal("EQ_sword_01:EQ_ring_02:", data.GetProperty("tbl_user_auto_lock").GetProperty("lock_item_string").GetString());

        // A single unknown id refuses the whole list, even though the first id is valid. The read
        // after the restart shows that the earlier list was left in place.
        Assert.Equal(Refusals.Collection.NoSuchEquipment, ServerSession.Refusal(_s.Ask("BHAutoLock/SetUserAutoLock", new JsonObject { ["lock_item_string"] = "EQ_sword_01:NOT_A_PIECE:" })));
        _s.Reopen();
        Assert.Equal("EQ_sword_01:EQ_ring_02:", ServerSession.Data(_s.Ask("BHAutoLock/GetUserAutoLock", new JsonObject())).GetProperty("tbl_user_auto_lock").GetProperty("lock_item_string").GetString());
    }
}
