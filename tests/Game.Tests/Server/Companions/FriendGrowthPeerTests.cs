/*
 * Sends companion commands from the client to a local peer inside a ZoneHarness and checks the
 * hero the peer holds. Send waits for the client's queue to empty, after which tests read
 * h.Failures for the peer's error and the hero for what was changed or charged. Refused commands
 * must leave companions and goods as they were. The restart test leaves out the client and writes
 * through the accounts and the store, so that a second opening shows what was saved.
 */
using Game.Net;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Store;
using LocalServer.Hosting;

namespace Game.Tests.Server.Companions;

/// <summary>The local peer's lock, selling, rank-up and reforge of companions as the client sends them, and what its store keeps.</summary>
public sealed class FriendGrowthPeerTests
{
    [Theory]
    [InlineData("3;4", 0)]           // unlocked and in no party
    [InlineData("3;1", Refusals.Friend.NotSellable)] // 1 stands on the first page
    [InlineData("3;9", Refusals.Friend.NotSellable)] // 9 is locked
    [InlineData("3;77", Refusals.Friend.NoSuchCompanion)]
    public void Selling_refuses_a_locked_or_partied_companion_and_then_sells_none(string list, int error)
    {
        using var h = new ZoneHarness();
        var hero = h.Character.Hero;
        // Companions 1, 3 and 4 come with the starting hero; this adds the locked one, and 77 is
        // left without an owner.
        hero.Companions.Add(new ServerCompanion(9, "FR_001") { Lock = 1 });
        long gold = hero.Gold;

        Send(h, () => ZIRizoVozoror.Instance.BHFriendDisassemble(list));

        // No failure counts as 0, a single one gives its error, and more than one makes Single
        // throw.
        Assert.Equal(error, h.Failures.Select(f => f.Error!.error_index).DefaultIfEmpty(0).Single());
        bool sold = error == 0;
        // Companion 3 could be sold in every case, so finding it still there proves that one bad
        // entry stops the whole sale.
        Assert.Equal(!sold, hero.Companions.Any(f => f.Uid == 3));
        Assert.Equal(sold ? gold + FriendCommands.SellYield(2).Gold + FriendCommands.SellYield(3).Gold : gold, hero.Gold);
    }

    [Theory]
    [InlineData(20L, 0)]
    [InlineData(21L, Refusals.Friend.BadMaterial)] // another unit: the row asks for the same
    [InlineData(22L, Refusals.Friend.BadMaterial)] // locked
    [InlineData(23L, Refusals.Friend.BadMaterial)] // in a party
    [InlineData(24L, Refusals.Friend.BadMaterial)] // another rank
    [InlineData(1L, Refusals.Friend.BadMaterial)]  // the target itself
    [InlineData(0L, Refusals.Friend.BadMaterial)]  // none
    public void A_rank_up_spends_a_material_by_the_rows_rule_and_raises_the_rank(long material, int error)
    {
        // The goods are more than one rank-up costs, so a refusal can only come from the material.
        using var h = new ZoneHarness(hero: x =>
        {
            x.Gold = 10000;
            x.AddGoods("soul_stone", 50);
        });
        var hero = h.Character.Hero;
        hero.Companions.AddRange([new ServerCompanion(20, "FR_001"), new ServerCompanion(21, "FR_002"), new ServerCompanion(22, "FR_001") { Lock = 1 }, new ServerCompanion(23, "FR_001"), new ServerCompanion(24, "FR_001") { Rank = 2 }]);
        // Puts 23 on the second page, so a party counts even when it is not on the first.
        hero.Parties.Pages[1][0] = 23;

        Send(h, () => ZIRizoVozoror.Instance.BHFriendRankUp(1, material));

        Assert.Equal(error, h.Failures.Select(f => f.Error!.error_index).DefaultIfEmpty(0).Single());
        bool raised = error == 0;
        Assert.Equal(raised ? 2 : 1, hero.Companions.First(f => f.Uid == 1).Rank);
        // A used material is gone and a refused one remains. Material 0 is no companion, so for it
        // both sides are simply true.
        Assert.Equal(!raised || material == 0, hero.Companions.Any(f => f.Uid == material) || material == 0);
        // One rank-up costs 1000 gold and 5 soul stones, taking 10000 to 9000 and 50 to 45; a
        // refusal costs nothing.
        Assert.Equal(raised ? (9000L, 45L) : (10000L, 50L), (hero.Gold, hero.GoodsOf("soul_stone")));
    }

    /// <summary>
    /// With 1 the waiting rolls are taken, with 0 they are dropped.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_reforge_charges_its_row_keeps_four_rolls_waiting_and_the_choice_takes_or_drops_them(int take)
    {
        using var h = new ZoneHarness(hero: x =>
        {
            x.Gold = 10000;
            x.AddGoods("reforge_ticket", 3);
        });
        var hero = h.Character.Hero;

        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetReforgeUserFriend(1));
        var rolled = hero.Companions.First(f => f.Uid == 1);
        string[] rolls = rolled.WaitReforge.Split(':');
        Assert.Equal(4, rolls.Length);
        // One reforge costs 2000 gold and one ticket, and counts as done before the player has
        // chosen.
        Assert.Equal((8000L, 2L, 1), (hero.Gold, hero.GoodsOf("reforge_ticket"), rolled.ReforgeCount));

        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetReforgeUserFriend(1)); // a second roll waits for the first choice
        Send(h, () => ZIRizoVozoror.Instance.BHFriendConfirmReforgeUserFriend(1, take));

        // Only the second roll fails. It is not charged either, as the unchanged gold and tickets
        // below show, and the choice after it goes through.
        Assert.Equal(Refusals.Friend.RollWaiting, Assert.Single(h.Failures).Error!.error_index);
        // Looked up again by its Uid so that the check reads the entry now in the list, not the
        // one fetched before the choice.
        var decided = hero.Companions.First(f => f.Uid == 1);
        Assert.Equal(ServerCompanion.None, decided.WaitReforge);
        // The first of the four rolls is the attack. Taken, it becomes the companion's value;
        // dropped, the attack stays at MiddleRoll.
        Assert.Equal(take == 1 ? int.Parse(rolls[0], System.Globalization.CultureInfo.InvariantCulture) : ServerCompanion.MiddleRoll, decided.Attack);
        Assert.Equal((8000L, 2L), (hero.Gold, hero.GoodsOf("reforge_ticket"))); // the choice costs nothing
    }

    [Fact]
    public void Lock_rank_rolls_and_a_waiting_roll_come_back_after_a_restart_and_a_sold_companion_does_not()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        using (var store = ServerStore.Open(path))
        {
            var accounts = new ServerAccounts(store);
            var (_, characters) = accounts.IssueOtp("player-1");
            var aria = accounts.Create((List<ServerCharacter>)characters, "Aria", "f");
            // A changed copy of companion 3; the hero's own entry is left alone. The values differ
            // from one another, so two swapped columns would show up after loading.
            var changed = aria.Hero.Companions[2] with { Rank = 4, Lock = 1, Attack = 123, AttackDelay = 456, Defense = 789, Health = 10000, ReforgeCount = 2, WaitReforge = "1:2:3:4" };
            // The update itself does nothing to the hero; the two row changes passed along are
            // what is written: companion 3 saved and companion 4 deleted.
            accounts.UpdateProgress(aria, _ => { }, [ServerStore.CompanionSaved(aria.UserIndex, changed), ServerStore.CompanionDeleted(aria.UserIndex, aria.Hero.Companions[3].Uid)]);
        }

        using (var store = ServerStore.Open(path))
        {
            // A new store and new accounts on the same file, so nothing can come from the first
            // block's memory.
            var companions = new ServerAccounts(store).IssueOtp("player-1").Characters[0].Hero.Companions;
            // Exactly one companion fewer than at the start: the deletion took no other row, and
            // the save replaced its row without adding one.
            Assert.Equal(ServerHero.StartingCompanions.Count - 1, companions.Count);
            var kept = companions.First(f => f.Uid == 3);
            Assert.Equal((4, 1, 123, 456, 789, 10000, 2, "1:2:3:4"), (kept.Rank, kept.Lock, kept.Attack, kept.AttackDelay, kept.Defense, kept.Health, kept.ReforgeCount, kept.WaitReforge));
            Assert.DoesNotContain(companions, f => f.Uid == 4);
        }
    }

    [Fact]
    public void The_lock_is_kept()
    {
        using var h = new ZoneHarness();

        Send(h, () => ZIRizoVozoror.Instance.BHFriendSetLock(3, 1));

        Assert.Equal(1, h.Character.Hero.Companions.First(f => f.Uid == 3).Lock);
    }

    /// <summary>
    /// Leaves failures to the caller, since several tests expect a refusal.
    /// </summary>
    private static void Send(ZoneHarness h, Action send)
    {
        send();
        h.RunUntil(() => ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);
    }
}
