/*
 * Checks wearing, moving and taking off equipment, locking a piece and extending the slots, all
 * sent through the client to the local peer. Each test prepares a hero in a ZoneHarness, sends
 * through ZIRizoVozoror.Instance, runs until its request list is empty, and compares the hero's
 * sets as text. That text has eleven fields, one for each position from 0, with "~" for an empty
 * one. Sets are numbered from 1 on the wire, with 99 for the PVP set, while Pages counts from 0.
 */
using Game.Net;
using LocalServer.Equipment;
using LocalServer.Hosting;

namespace Game.Tests.Server.Equipment;

/// <summary>The local peer's equipment commands as the client sends them, and what the store keeps of them.</summary>
public sealed class EquipPeerTests
{
    [Fact]
    public void A_new_hero_opens_one_page_of_slots_and_holds_a_piece_for_every_position()
    {
        using var h = new ZoneHarness();
        var pd = h.World.pd;

        Assert.Equal(100, pd.openEquipInvenNum);
        var types = pd.equipItemList.Select(e => h.World.gd.GetEquipDB(e.EquipId)!.item_type).ToHashSet();
        // Type 9 is missing because position 9 is the second ring, filled by a piece of the same
        // type as position 8; hence the two copies of the ring asked for next.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10], types.Order());
        Assert.Equal(2, pd.equipItemList.Count(e => e.EquipId == "EQ_ring_01"));
    }

    [Theory]
    [InlineData(1, 0, 2L, "2/~/~/~/~/~/~/~/~/~/~/")]   // a page is 1..5 on the wire
    [InlineData(99, 8, 11L, "1/~/~/6/~/~/~/~/11/~/~/")] // the PVP set, over its starting pieces
    public void A_piece_is_worn_in_the_set_sent_and_kept(int set, int position, long uid, string worn)
    {
        using var h = new ZoneHarness(hero: x => x.Level = 30);

        ZIRizoVozoror.Instance.BHItemEquipUserItem([uid], set, [position]);
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);

        var e = h.Character.Hero.Equip;
        Assert.Empty(h.Failures);
        // Set takes the wire number, 99 included, and gives null for a set that does not exist.
        Assert.Equal(worn, ServerEquipSets.Text(e.Set(set)!));
    }

    [Fact]
    public void A_piece_moved_within_a_set_leaves_its_old_position_and_position_minus_one_takes_it_off()
    {
        using var h = new ZoneHarness(hero: x => x.Level = 30);

        Send(h, [11], 1, [8]);
        // Pairs apply in order: 11 leaves position 8 for 9, then 12 fills the place it left.
        Send(h, [11, 12], 1, [9, 8]);
        Assert.Equal("~/~/~/~/~/~/~/~/12/11/~/", ServerEquipSets.Text(h.Character.Hero.Equip.Pages[0]));
        Send(h, [11], 1, [(int)EquipCommands.TakeOff]);

        Assert.Equal("~/~/~/~/~/~/~/~/12/~/~/", ServerEquipSets.Text(h.Character.Hero.Equip.Pages[0]));
        Assert.Empty(h.Failures);
    }

    /// <summary>
    /// The third row sends (11, 8), (5, 2), (11, -1). Piece 11 was placed by this same request, so
    /// its take-off is skipped and it stays at 8. In the fourth row 11 was placed by the earlier
    /// request only, so the take-off counts.
    /// </summary>
    [Theory]
    [InlineData(new long[0], new int[0], "~/~/~/~/~/~/~/~/11/~/~/")]                     // empty lists change nothing
    [InlineData(new[] { 11L, 12L }, new[] { 9, 8 }, "~/~/~/~/~/~/~/~/12/11/~/")]         // the ring moves 8 -> 9
    [InlineData(new[] { 11L, 5L, 11L }, new[] { 8, 2, -1 }, "~/~/5/~/~/~/~/~/11/~/~/")]  // a take-off of a piece placed earlier is skipped
    [InlineData(new[] { 5L, 11L }, new[] { 2, -1 }, "~/~/5/~/~/~/~/~/~/~/~/")]           // one placed before the request leaves
    public void Many_pairs_apply_in_order_and_skip_a_take_off_of_a_piece_the_request_placed(long[] uids, int[] positions, string worn)
    {
        using var h = new ZoneHarness(hero: x => x.Level = 30);
        // Every row starts with piece 11 at position 8; the check on Failures below covers this
        // request too.
        Send(h, [11], 1, [8]);

        Send(h, [.. uids], 1, [.. positions]);

        Assert.Empty(h.Failures);
        Assert.Equal(worn, ServerEquipSets.Text(h.Character.Hero.Equip.Pages[0]));
    }

    [Theory]
    [InlineData(999L, 1, 0, Refusals.Equip.NoSuchItem)]
    [InlineData(13L, 1, 10, Refusals.Equip.PositionLocked)] // the wing opens at 40
    [InlineData(11L, 1, 9, Refusals.Equip.PositionLocked)]  // the second ring reads the first's level, 30
    [InlineData(1L, 6, 0, Refusals.Equip.NoSuchSet)]
    public void An_unknown_piece_a_closed_position_or_set_is_refused_and_changes_nothing(long uid, int set, int position, int error)
    {
        // Level 29 is one short of the ring positions' 30, and also below the wing's 40.
        using var h = new ZoneHarness(hero: x => x.Level = 29);
        string before = ServerEquipSets.Text(h.Character.Hero.Equip.Pages[0]);

        Send(h, [uid], set, [position]);

        Assert.Equal(error, Assert.Single(h.Failures).Error!.error_index);
        Assert.Equal(before, ServerEquipSets.Text(h.Character.Hero.Equip.Pages[0]));
    }

    [Fact]
    public void A_lock_is_kept_on_the_whole_record()
    {
        using var h = new ZoneHarness();

        ZIRizoVozoror.Instance.BHItemLockItem(3, 1);
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);

        // Single also fails if the lock had left a second record under the same uid.
        Assert.Equal(1, h.Character.Hero.Items.Single(i => i.Uid == 3).Lock);
    }

    [Theory]
    [InlineData(99, 100, 100, 0)]                       // short of the price
    [InlineData(100, 100, 200, 0)]
    [InlineData(100, 300, 300, Refusals.Equip.InventoryFull)]
    public void An_extension_opens_a_hundred_slots_for_its_price(long oracle, int open, int after, int error)
    {
        using var h = new ZoneHarness(hero: x => x.AddGoods("oracle", oracle));
        h.Character.Hero.Equip.OpenSlots = open;

        ZIRizoVozoror.Instance.BHUserOptionAddEquipInven();
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);

        Assert.Equal(after, h.Character.Hero.Equip.OpenSlots);
        // The first row's error column is 0 and is not what is expected: with less than 100 oracle
        // the lack of cost is asked for here instead.
        int expected = oracle < 100 ? Refusals.Equip.LackExtensionCost : error;
        Assert.Equal(expected, h.Failures.Select(f => f.Error!.error_index).DefaultIfEmpty(0).Single());
        // Oracle falls by 100 only when the slots grew, so both refusals must leave it untouched.
        Assert.Equal(after > open ? oracle - 100 : oracle, h.Character.Hero.GoodsOf("oracle"));
    }

    /// <summary>
    /// The two lists pair up by index: uids[i] goes to positions[i].
    /// </summary>
    private static void Send(ZoneHarness h, List<long> uids, int set, List<int> positions)
    {
        ZIRizoVozoror.Instance.BHItemEquipUserItem(uids, set, positions);
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);
    }
}
