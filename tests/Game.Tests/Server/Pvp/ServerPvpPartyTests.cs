/*
 * Exercises the PVP party from three sides: the commands that change it, what StartPvp sends of
 * it, and how a rival is derived from the player's own equipment and companions. Most tests send
 * commands through the session and then read either the reply or the hero held by the peer, using
 * Reopen where the database must prove it. Place and PvpList form the usual pair, one sending a
 * change and the other reading the resulting party text. The strength tests call PvpCommands
 * directly.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Pvp;
using LocalServer.Hosting;

namespace Game.Tests.Server.Pvp;

/// <summary>The local peer's PVP party (party page 99): placing, moving, emptying and the refusals, kept in its database file, and sent with a fight's start.</summary>
public sealed class ServerPvpPartyTests : IDisposable
{
    private const int Pvp = ServerParties.PvpPage;

    private readonly ServerSession _s = new("pvp-party-tester", "Wren", "f");

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Takes the first companion of the unit, so a copy added later at the end of the list is not
    /// the one returned. Throws if the character holds none.
    /// </summary>
    private long Uid(string unitId) => _s.Hero.Hero.Companions.First(f => f.UnitId == unitId).Uid;

    /// <summary>Another companion of the unit, held in memory only (the file keeps the character's own).</summary>
    private long Copy(string unitId)
    {
        lock (_s.Peer.State.Gate)
        {
            // One above the highest uid held, so the copy cannot be mistaken for a companion
            // already there.
            long uid = _s.Hero.Hero.Companions.Max(f => f.Uid) + 1;
            _s.Hero.Hero.Companions.Add(new ServerCompanion(uid, unitId));
            return uid;
        }
    }

    /// <summary>
    /// The page goes in equip_slot_index and the place within it, counted from 0, in
    /// equip_position_index. A flag of 1 puts the companion there, 0 takes it out.
    /// </summary>
    private JsonElement Place(long uid, int place, int flag = 1) =>
        _s.Ask("BHFriend/SetEquip", new JsonObject { ["equip_unit_uid"] = uid, ["equip_slot_index"] = Pvp, ["equip_position_index"] = place, ["equip_flag"] = flag });

    /// <summary>
    /// The text has six places, each a uid or "~" for an empty one, and each followed by "/".
    /// </summary>
    private static string PvpList(JsonElement envelope) => ServerSession.Data(envelope).GetProperty("tbl_user_option").GetProperty("pvp_friend_list").GetString()!;

    private void Level(int level)
    {
        lock (_s.Peer.State.Gate)
        {
            // Set through the accounts, under the gate, because the level decides which places are
            // open.
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, h => h.Level = level);
        }
    }

    private void EmptyParty() => ServerSession.Data(_s.Ask("BHFriend/UnpartyAll", new JsonObject { ["equip_slot_index"] = Pvp }));

    [Fact]
    public void A_new_character_sends_its_first_pages_companions_to_pvp_fights()
    {
        Assert.Equal(_s.Hero.Hero.Parties.Pages[0], _s.Hero.Hero.Parties.Pvp);
        Assert.Equal(2, _s.Hero.Hero.Parties.Pvp.Count(uid => uid != 0));
    }

    [Fact]
    public void Placing_moving_and_removing_change_only_the_pvp_party_and_the_file_keeps_it()
    {
        // A new character starts with two companions in this party, so it is emptied to make the
        // expected texts exact.
        EmptyParty();
        long a = Uid("FR_005"), b = Uid("FR_007");
        string firstPage = ServerParties.Text(_s.Hero.Hero.Parties.Pages[0]);
        Assert.Equal($"{a}/~/~/~/~/~/", PvpList(Place(a, 0)));
        Assert.Equal($"~/{a}/~/~/~/~/", PvpList(Place(a, 1))); // moved from its other place
        Assert.Equal($"{b}/{a}/~/~/~/~/", PvpList(Place(b, 0)));
        // The removal names place 0, where b stands, yet a is the one that leaves, from place 1.
        // Removal follows the companion's uid, not the place sent.
        Assert.Equal($"{b}/~/~/~/~/~/", PvpList(Place(a, 0, flag: 0)));

        _s.Reopen();
        // In memory an empty place is 0, where the text sent to the client has "~".
        Assert.Equal([b, 0, 0, 0, 0, 0], _s.Hero.Hero.Parties.Pvp);
        Assert.Equal(firstPage, ServerParties.Text(_s.Hero.Hero.Parties.Pages[0]));
        Assert.Equal($"{b}/~/~/~/~/~/", (string?)ServerRows.Option(_s.Hero)["pvp_friend_list"]);
    }

    [Fact]
    public void Remove_all_on_page_99_empties_the_pvp_party_and_leaves_the_first_page()
    {
        Place(Uid("FR_005"), 0);
        Place(Uid("FR_007"), 1);
        // Taken after the two placements and before the removal, so the last assertion isolates
        // what emptying page 99 does to the first page.
        string firstPage = ServerParties.Text(_s.Hero.Hero.Parties.Pages[0]);
        Assert.Equal("~/~/~/~/~/~/", PvpList(_s.Ask("BHFriend/UnpartyAll", new JsonObject { ["equip_slot_index"] = Pvp })));
        _s.Reopen();
        Assert.Equal(new long[6], _s.Hero.Hero.Parties.Pvp);
        Assert.Equal(firstPage, ServerParties.Text(_s.Hero.Hero.Parties.Pages[0]));
    }

    [Theory]
    [InlineData("unknown", 0, 0, Refusals.Friend.NoSuchCompanion)]
    [InlineData("FR_005", 2, 0, Refusals.Friend.PlaceLocked)] // place 2 opens at level 5
    [InlineData("FR_009", 1, 1, Refusals.Friend.TooManyCopies)] // one may stand
    [InlineData("FR_004", 1, 2, Refusals.Friend.TooManyCopies)] // two may stand
    [InlineData("FR_004", 1, 1, 0)]
    public void The_place_its_level_and_the_units_copy_limit_are_checked(string unit, int place, int standing, int refusal)
    {
        EmptyParty();
        if (unit != "unknown")
        {
            // Level 1 keeps place 2 shut for the locked case. The others use level 30, since their
            // standing copies are put at places 2 and 3.
            Level(place == 2 ? 1 : 30);
        }

        var held = new List<long>();
        for (int i = 0; unit != "unknown" && i < standing; i++)
        {
            held.Add(Copy(unit));
            // Copies already standing fill the places from 2 upward, which leaves place 1 free for
            // the one under test. With FR_004 and standing 2, places 2 and 3 are taken and the
            // third copy is refused; with standing 1 the second copy is accepted.
            ServerSession.Data(Place(held[i], 2 + i));
        }

        // 9999 serves as a uid the character does not hold.
        long uid = unit == "unknown" ? 9_999 : Copy(unit);
        // A copy of the array, not a reference: if the party were changed in place, a reference
        // would change with it and the comparison below would prove nothing.
        var before = (long[])_s.Hero.Hero.Parties.Pvp.Clone();
        var reply = Place(uid, place);
        if (refusal == 0)
        {
            Assert.Equal(uid, _s.Hero.Hero.Parties.Pvp[place]);
            return;
        }

        Assert.Equal(refusal, ServerSession.Refusal(reply));
        Assert.Equal(before, _s.Hero.Hero.Parties.Pvp);
    }

    [Fact]
    public void A_fights_start_sends_the_pvp_party_as_the_players_side()
    {
        EmptyParty();
        long a = Uid("FR_009");
        Place(a, 1);
        var own = ServerSession.Data(_s.Ask("BHPvp/StartPvp")).GetProperty("my_pvp_total_data");
        Assert.Equal($"~/{a}/~/~/~/~/", own.GetProperty("tbl_user_option_other_info").GetProperty("pvp_friend_list").GetString());
        // Only the companion placed in the party is listed, although the character holds others.
        Assert.Equal([a], own.GetProperty("tbl_user_friend_list_other_info").EnumerateArray().Select(f => f.GetProperty("unit_uid").GetInt64()));
    }

    [Fact]
    public void A_fights_start_sends_the_companions_rolls_ranks_and_the_pvp_costumes_as_held()
    {
        long a = _s.Hero.Hero.Parties.Pvp.First(uid => uid != 0);
        string avatar;
        lock (_s.Peer.State.Gate)
        {
            var hero = _s.Hero.Hero;
            int i = hero.Companions.FindIndex(f => f.Uid == a);
            // Every value is different, so two fields swapped on the way to the reply would show.
            // The record is replaced in the list because "with" makes a changed copy.
            hero.Companions[i] = hero.Companions[i] with { Rank = 3, Attack = 7100, AttackDelay = 1200, Defense = 800, Health = 9300 };
            avatar = hero.Avatars.First();
            // Index 2 is the third place, which is where the avatar is expected in pvp_avatar_list
            // below.
            hero.AvatarSets.Pvp[2] = avatar;
        }

        var own = ServerSession.Data(_s.Ask("BHPvp/StartPvp")).GetProperty("my_pvp_total_data");
        var row = own.GetProperty("tbl_user_friend_list_other_info").EnumerateArray().Single(f => f.GetProperty("unit_uid").GetInt64() == a);
        Assert.Equal((3, 7100, 1200, 800, 9300), (row.GetProperty("unit_rank").GetInt32(), row.GetProperty("unit_attack").GetInt32(), row.GetProperty("unit_attack_delay").GetInt32(), row.GetProperty("unit_defense").GetInt32(), row.GetProperty("unit_health").GetInt32()));
        Assert.Equal($"~/~/{avatar}/~/~/~/~/~/~/~/~/", own.GetProperty("tbl_user_option_other_info").GetProperty("pvp_avatar_list").GetString());
        Assert.Equal([avatar], own.GetProperty("tbl_user_avatar_list_other_info").EnumerateArray().Select(r => r.GetProperty("avatar_id").GetString()));
    }

    [Fact]
    public void A_new_players_rival_has_its_level_class_skills_and_companions()
    {
        var reply = ServerSession.Data(_s.Ask("BHPvp/StartPvp"));
        var own = reply.GetProperty("my_pvp_total_data");
        var rival = reply.GetProperty("match_user_data");
        Assert.Equal(own.GetProperty("tbl_user_other_info").GetProperty("user_level").GetInt32(), rival.GetProperty("tbl_user_other_info").GetProperty("user_level").GetInt32());
        Assert.Equal(own.GetProperty("tbl_user_option_other_info").GetProperty("pvp_skill_list").GetString(), rival.GetProperty("tbl_user_option_other_info").GetProperty("pvp_skill_list").GetString());
        // Compares unit id and rank and leaves out the uid, so the two sides need to match in kind
        // and order only.
        static string[] Units(JsonElement side) => [.. side.GetProperty("tbl_user_friend_list_other_info").EnumerateArray().Select(f => $"{f.GetProperty("unit_id").GetString()} {f.GetProperty("unit_rank").GetInt32()}")];
        Assert.Equal(Units(own), Units(rival));
        static string Weapon(JsonElement side) => side.GetProperty("tbl_user_item_list_other_info").EnumerateArray().First().GetProperty("item_id").GetString()!;
        Assert.Equal(Weapon(own), Weapon(rival));
    }

    /// <summary>
    /// The first number is the ladder player's score, the second the player's own. A lead of 24
    /// gives no step and 25 gives one, with the same edge below at 975. A lead of 100 gives 2, not
    /// 4, so further steps need more than 25 points each. Leads of 300 and -900 end at the limit,
    /// MostSteps either way.
    /// </summary>
    public static TheoryData<int, int, int> Steps => new()
    {
        { 1000, 1000, 0 },
        { 1024, 1000, 0 },
        { 1025, 1000, 1 },
        { 975, 1000, -1 },
        { 1100, 1000, 2 },
        { 1300, 1000, PvpCommands.MostSteps },
        { 100, 1000, -PvpCommands.MostSteps },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_ladder_player_above_the_player_stands_stronger_and_one_below_weaker(int ladderScore, int playerScore, int step) =>
        Assert.Equal(step, PvpCommands.StrengthStep(ladderScore, playerScore));

    [Theory]
    [InlineData(-1, 1, 0)] // a piece fewer, the companions' rolls lower
    [InlineData(0, 2, 0)]
    [InlineData(2, 2, 2)] // every piece two levels up, the companions' rolls higher
    public void A_weaker_rival_wears_fewer_pieces_and_a_stronger_one_higher_levels(int step, int pieces, int levelsUp)
    {
        // The ladder's first entry is used for each case and the step is passed in, so the outcome
        // does not depend on the scores of the two.
        var sent = PvpCommands.RivalParty(_s.Peer.State, PvpCommands.Ladder(_s.Peer.State)[0], _s.Hero, step);
        var items = ((JsonArray)sent["tbl_user_item_list_other_info"]!).Select(i => (string)i!["item_id"]! + " " + (int)i["item_level"]!).ToArray();
        var hero = _s.Hero.Hero;
        // The pieces are looked up in the order of the equipment places, skipping empty ones, so
        // own[0] is the piece that items[0] must match.
        var own = hero.Equip.Pvp.Where(u => u != 0).Select(u => hero.Items.First(i => i.Uid == u)).ToList();
        Assert.Equal(2, own.Count); // a new character's sword and armour
        Assert.Equal(pieces, items.Length);
        Assert.Equal($"{own[0].ItemId} {own[0].Level + levelsUp}", items[0]);

        var companion = hero.Companions.First(f => f.Uid == hero.Parties.Pvp.First(u => u != 0));
        var rolls = ((JsonArray)sent["tbl_user_friend_list_other_info"]!)[0]!;
        // The delay moves against the other rolls because a shorter one is the stronger. At step
        // -1 attack and health drop by RollPerStep while the delay grows by it; at step 0 the
        // rolls are the player's own.
        int by = step * PvpCommands.RollPerStep;
        Assert.Equal((companion.Attack + by, companion.AttackDelay - by, companion.Health + by), ((int)rolls["unit_attack"]!, (int)rolls["unit_attack_delay"]!, (int)rolls["unit_health"]!));
    }
}
