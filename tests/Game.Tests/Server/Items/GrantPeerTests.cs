/*
 * Checks progress rewards at two depths. The first two tests play a zone clear through the harness
 * and compare the client's data with the server's character. The other two call
 * ServerGrants.IsReached and ItemCommands.RelicRows directly on a prepared character. OpenTo
 * prepares the zones before the harness starts, while Hold adds pieces to the character of a
 * running one.
 */
using Game.Net;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Items;
using LocalServer.Zones;

namespace Game.Tests.Server.Items;

/// <summary>What the local peer grants by progress alone, and how a reply announces it as new.</summary>
public sealed class GrantPeerTests
{
    // The first clear of a zone as the battle sends it, the reply applied by the game.
    private static void ClearFirstTime(ZoneHarness h, string zone)
    {
        // The order matters: the clear is sent once the battle has its hero and no request is
        // under way, and the helper returns only when the request queue is empty. Assertions made
        // after it therefore see the reply already applied.
        h.Enter(zone);
        Assert.True(h.RunUntil(() => h.Gm is { cHero: not null } && !GX.gd.IsConnecting(), 60));
        h.RunFor(1.5);
        h.Gm!.SendClear(null);
        Assert.True(h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 10));
        Assert.Empty(h.Failures);
    }

    // Pieces the character holds beyond its start, as drops would have brought them.
    private static void Hold(ZoneHarness h, params string[] pieces)
    {
        var items = h.Character.Hero.Items;
        foreach (string piece in pieces)
        {
            // The uid is worked out afresh for each piece, one above the highest held, so the
            // pieces of one call get different uids. Max throws on an empty list, so the character
            // must already own something.
            items.Add(new ServerItem(items.Max(i => i.Uid) + 1, piece));
        }
    }

    /// <summary>
    /// Leaves the given zone open but not yet cleared, with the listed zones before it cleared
    /// once. For "ZN_004" that is ZN_002 and ZN_003 with a count of 1, then ZN_004 without one. An
    /// id outside the list would get all four as cleared.
    /// </summary>
    private static void OpenTo(ServerHero hero, string zone)
    {
        foreach (string id in new[] { "ZN_002", "ZN_003", "ZN_004", "ZN_005" }.TakeWhile(id => id != zone))
        {
            hero.Zones.Add(new ServerZone(id, TotalClearCount: 1));
        }

        hero.Zones.Add(new ServerZone(zone));
    }

    [Fact]
    public void A_clear_that_reaches_a_portrait_goal_announces_the_portrait_once()
    {
        using var h = new ZoneHarness(hero: x => OpenTo(x, "ZN_003"));
        Assert.DoesNotContain("PT_002", h.World.pd.listPortraitData);

        ClearFirstTime(h, "ZN_003");

        Assert.Contains("PT_002", h.World.pd.listPortraitData);
        // The whole list is compared, so a second announcement of the same portrait, or one of
        // another, fails here.
        Assert.Equal(["PT_002"], h.World.gd.portraitObtainedList);
    }

    [Fact]
    public void A_clear_of_the_challenge_zone_grants_its_title_flagged_new_and_stores_it()
    {
        using var h = new ZoneHarness(hero: x => OpenTo(x, "ZN_005"));
        // Has to be set before the clear, since the reply to that clear brings the title expected
        // in titleObtainedList.
        h.World.pd.onTitlesObtained = h.World.gd.AddTitleObtained; // as the program's start-up wires it

        ClearFirstTime(h, "ZN_005");

        Assert.Contains(1102, h.Character.Hero.Titles);
        Assert.Contains(1102, h.World.pd.titleList);
        Assert.Equal([1102], h.World.gd.titleObtainedList);
        // Read back through the store, not from the character in memory, to show that the title
        // was saved.
        Assert.Contains(1102, h.Peer.State.Store.LoadAll().SelectMany(a => a.Characters).Single(c => c.UserIndex == h.Character.UserIndex).Hero.Titles);
    }

    [Theory]
    [InlineData("hero_level", "~", "~", 30, true)]
    [InlineData("hero_level", "~", "~", 31, false)]
    [InlineData("clear_count", "challenge", "ZN_002", 1, true)]
    [InlineData("clear_count", "challenge", "ZN_003", 1, false)]
    [InlineData("clear_count", "dungeon", "~", 1, false)]
    [InlineData("first_get_equip", "~", "~", 1, true)]
    [InlineData("relic", "~", "~", 1, true)]
    [InlineData("relic", "~", "~", 2, false)]
    [InlineData("pvp", "tier_id", "7", 1, true)] // every character stands in the starting tier
    [InlineData("pvp", "tier_id", "6", 1, false)]
    [InlineData("guildexp", "~", "~", 1, false)]
    public void Each_condition_class_reads_the_characters_progress(string cls, string type, string value, int count, bool reached)
    {
        using var h = new ZoneHarness(hero: x =>
        {
            x.Level = 30;
            x.Zones.Add(new ServerZone("ZN_002", TotalClearCount: 1));
        });
        // The five grade 05 pieces make one whole set, which is why the relic rows pass at a count
        // of 1 and fail at 2. Level 30 does the same for hero_level: 30 is reached, 31 is not.
        Hold(h, "EQ_ring_01", "EQ_sword_05", "EQ_bow_05", "EQ_staff_05", "EQ_shield_05", "EQ_helm_05");
        var row = new Game.Data.Tables.TitleDB { title_id = 9, target_class = cls, target_type = type, target_value = value, target_count = count };

        Assert.Equal(reached, ServerGrants.IsReached(h.Peer.State, h.Character, h.Peer.State.Tables.Data!, row));
    }

    [Theory]
    [InlineData(new[] { "EQ_sword_03", "EQ_bow_03", "EQ_staff_03", "EQ_shield_03", "EQ_helm_03" }, 1, 0)]
    [InlineData(new[] { "EQ_sword_03", "EQ_bow_03", "EQ_staff_03", "EQ_shield_03" }, 0, 0)] // a set not whole counts nothing
    [InlineData(new[] { "EQ_sword_05", "EQ_bow_05", "EQ_staff_05", "EQ_shield_05", "EQ_helm_05" }, 0, 1)]
    public void Relic_counters_count_the_sets_of_their_grade_held_whole_and_a_reached_collection_relic_is_active(string[] pieces, int grade3, int grade5)
    {
        using var h = new ZoneHarness();
        Hold(h, pieces);

        var relics = ItemCommands.RelicRows(h.Peer.State, h.Character).ToDictionary(r => (string)r!["relic_id"]!, r => r!.AsObject());
        Assert.Equal(grade3, (long)relics["RL_001"]["condition_count"]!);
        Assert.Equal(0, (int)relics["RL_001"]["is_equip"]!); // an upgrade relic still waits to be bought
        // grade5 is checked twice, as the number of whole sets and as the active flag. One set
        // gives 1 for both, none gives 0 for both.
        Assert.Equal(grade5, (long)relics["RL_004"]["condition_count"]!);
        Assert.Equal(grade5, (int)relics["RL_004"]["is_equip"]!);
        Assert.Equal(0, (long)relics["RL_003"]["condition_count"]!); // no vehicles on the peer
    }
}
