/*
 * Checks companion placement, page clearing, the chosen party page and the slot extension against
 * the local peer. Most tests build a ZoneHarness with a prepared hero, send through the client's
 * shared ZIRizoVozoror.Instance, run until its request list is empty, then read Failures and the
 * hero's Parties. Since that instance is shared, each request is drained before the next one is
 * sent or a result is read. The restart test leaves the client out and goes through ServerStore
 * and ServerAccounts on a database file.
 */
using Game.Net;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Store;
using LocalServer.Hosting;

namespace Game.Tests.Server.Companions;

/// <summary>The local peer's companion commands as the client sends them, and what the store keeps of them.</summary>
public sealed class FriendPeerTests
{
    [Fact]
    public void A_new_hero_opens_a_hundred_slots_holds_companions_of_several_grades_and_has_two_on_the_first_page()
    {
        using var h = new ZoneHarness();
        var pd = h.World.pd;

        Assert.Equal(100, pd.openFriendInvenNum);
        Assert.Equal([1, 2, 3, 4, 5, 6], pd.friendItemList.Select(f => f.Grade).Distinct().Order());
        // An empty place gives a null uid, which OfType drops, so this demands exactly two filled
        // places on the page, in that order.
        Assert.Equal([1L, 2L], Enumerable.Range(0, 6).Select(p => pd.equipped_slot_friend[0, p]?.unit_uid).OfType<long>());
    }

    /// <summary>
    /// The rows start from "1/2/~/~/~/~/", places counted from 0. In the second, companion 1 goes
    /// from place 0 to place 1 and pushes 2 off the page instead of swapping with it. In the third,
    /// place 0 is sent but companion 1 stays there: removal goes by uid.
    /// </summary>
    [Theory]
    [InlineData(3L, 1, 2, 1, "1/2/3/~/~/~/")]   // placed on an open place of the first page
    [InlineData(1L, 1, 1, 1, "~/1/~/~/~/~/")]   // placed again on the page, it moves
    [InlineData(2L, 1, 0, 0, "1/~/~/~/~/~/")]   // removed with place 0, wherever it stood
    public void A_companion_is_placed_moved_or_removed_and_kept(long uid, int page, int place, int flag, string kept)
    {
        using var h = new ZoneHarness(hero: x => x.Level = 30);

        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetEquip(uid, page, place, flag));

        Assert.Empty(h.Failures);
        // Page takes the number sent on the wire, from 1, while the Pages array counts from 0.
        Assert.Equal(kept, ServerParties.Text(h.Character.Hero.Parties.Page(page)!));
    }

    /// <summary>
    /// Each row breaks one rule only: level 29 is one short for place 5, and the other two rows use
    /// level 30 and a free place so that no lock can answer first.
    /// </summary>
    [Theory]
    [InlineData(3L, 1, 5, 29, Refusals.Friend.PlaceLocked)]   // the sixth place opens at 30
    [InlineData(99L, 1, 2, 30, Refusals.Friend.NoSuchCompanion)]
    [InlineData(3L, 6, 2, 30, Refusals.Friend.NoSuchParty)]
    public void A_closed_place_a_companion_not_owned_or_a_page_past_five_is_refused_and_changes_nothing(long uid, int page, int place, int level, int error)
    {
        using var h = new ZoneHarness(hero: x => x.Level = level);

        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetEquip(uid, page, place, 1));

        Assert.Equal(error, Assert.Single(h.Failures).Error!.error_index);
        Assert.Equal("1/2/~/~/~/~/", ServerParties.Text(h.Character.Hero.Parties.Pages[0]));
    }

    [Fact]
    public void Copies_beyond_the_rows_limit_are_refused()
    {
        // FR_009 may stand once on a page; a second copy comes from a mail.
        using var h = new ZoneHarness(hero: x => x.Level = 30);
        h.Character.Hero.Companions.Add(new ServerCompanion(50, "FR_009"));
        // Add appends, so First finds the copy the new hero already held and not number 50.
        long first = h.Character.Hero.Companions.First(f => f.UnitId == "FR_009").Uid;

        // This must be finished before the second send, because the refusal depends on the first
        // copy already standing on page 2, which is Pages[1].
        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetEquip(first, 2, 0, 1));
        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetEquip(50, 2, 1, 1));

        Assert.Equal(Refusals.Friend.TooManyCopies, Assert.Single(h.Failures).Error!.error_index);
        Assert.Equal(first, h.Character.Hero.Parties.Pages[1][0]);
        // An empty place is held as 0; Text writes it as "~".
        Assert.Equal(0L, h.Character.Hero.Parties.Pages[1][1]);
    }

    [Fact]
    public void Remove_all_empties_the_page_sent_and_the_party_page_chosen_is_kept()
    {
        using var h = new ZoneHarness();

        Send(h, () => ZIRizoVozoror.Instance.BHFriendUnpartyAll(1));
        // The option travels as text and is kept as the same number, so CurrentPage counts from 1.
        Send(h, () => ZIRizoVozoror.Instance.BHUserOptionSetUserOption("current_friend_slot_index", "5"));

        Assert.Empty(h.Failures);
        Assert.Equal("~/~/~/~/~/~/", ServerParties.Text(h.Character.Hero.Parties.Pages[0]));
        Assert.Equal(5, h.Character.Hero.Parties.CurrentPage);
        Assert.Equal(1, h.Character.Hero.Equip.CurrentPage); // the equipment page is another option
    }

    [Theory]
    [InlineData(99, 100, 100, Refusals.Friend.LackExtensionCost)]
    [InlineData(100, 100, 200, 0)]
    [InlineData(100, 300, 300, Refusals.Friend.InventoryFull)]
    public void An_extension_opens_a_hundred_companion_slots_for_its_price(long oracle, int open, int after, int error)
    {
        using var h = new ZoneHarness(hero: x => x.AddGoods("oracle", oracle));
        h.Character.Hero.Parties.OpenSlots = open;

        Send(h, () => ZIRizoVozoror.Instance.BHUserOptionAddFriendInven());

        Assert.Equal(after, h.Character.Hero.Parties.OpenSlots);
        // No failure becomes 0, which lets one column cover success and refusal; Single also fails
        // on a second error.
        Assert.Equal(error, h.Failures.Select(f => f.Error!.error_index).DefaultIfEmpty(0).Single());
        // Only a real extension costs the 100 oracle; the full inventory of 300 keeps its owner's
        // 100.
        Assert.Equal(after > open ? oracle - 100 : oracle, h.Character.Hero.GoodsOf("oracle"));
    }

    [Fact]
    public void The_parties_come_back_after_a_restart()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        using (var store = ServerStore.Open(path))
        {
            var accounts = new ServerAccounts(store);
            var (_, characters) = accounts.IssueOtp("player-1");
            var aria = accounts.Create((List<ServerCharacter>)characters, "Aria", "f");
            var next = aria.Hero.Parties.Copy();
            (next.CurrentPage, next.OpenSlots, next.Pages[3][4]) = (4, 200, 7);
            // The change action does nothing here: the edited copy reaches the database through
            // the Parties write alone.
            accounts.UpdateProgress(aria, _ => { }, [ServerStore.Parties(aria.UserIndex, next)]);
        }

        using (var store = ServerStore.Open(path))
        {
            var parties = new ServerAccounts(store).IssueOtp("player-1").Characters[0].Hero.Parties;
            // Pages[3][4] = 7 reads back as the fifth field of the fourth page, and the first page
            // still has its two starting companions.
            Assert.Equal((4, 200, "1/2/~/~/~/~/", "~/~/~/~/7/~/"), (parties.CurrentPage, parties.OpenSlots, ServerParties.Text(parties.Pages[0]), ServerParties.Text(parties.Pages[3])));
        }
    }

    private static void Send(ZoneHarness h, Action send)
    {
        send();
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);
    }
}
