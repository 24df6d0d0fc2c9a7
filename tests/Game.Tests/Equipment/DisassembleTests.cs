/*
 * Picks pieces for disassembly and checks what the panel, the account data and the peer hold
 * afterwards. The deck is a list of item uids; the screen's AddDisassembleEquipData opens the
 * panel with a first piece, and the panel's grade toggles and SetDisassembleEquipDataUid change
 * the deck from there. OnClick_Disassemble sends it, after a warning if a high grade is in it. The
 * last test goes past the panel and sends directly, which puts the peer's own checks to work.
 * Expected gold and request counts are measured against values read before the send.
 */
using Game.Account;
using Game.Data.Rules;
using Game.Equipment;
using LocalServer.Equipment;
using LocalServer.Hosting;

namespace Game.Tests.Equipment;

/// <summary>The disassembly panel over the equipment screen against the local peer: the deck, the toggles, the warning and the yield.</summary>
public sealed class DisassembleTests
{
    private static PopDisassemble OpenWith(EquipRig rig, EquipData piece)
    {
        var pop = rig.Open();
        pop.AddDisassembleEquipData(piece.equip_uid);
        return pop.Disassemble!;
    }

    [Fact]
    public void The_normal_toggle_fills_the_deck_to_100_in_inventory_order_and_off_removes_tapped_ones_too()
    {
        using var rig = new EquipRig();
        // With 130 copies the stock exceeds the deck's limit of 100, so the fill really has to
        // stop early.
        rig.AddCopies("EQ_belt_01", 130);
        var pop = rig.Open();
        var expected = pop.GetInventoryView_GradeList(E_GRADE.NORMAL).Take(100).ToList();
        // The tapped piece is the hundredth of the expected ones. The toggle must therefore add
        // the 99 others and not count or add this one twice.
        pop.AddDisassembleEquipData(expected[^1]); // tapped first
        var panel = pop.Disassemble!;

        panel.OnClickNormalAll();

        Assert.Equal(100, panel.list_disassemble_equip_uid.Count);
        // Compared as sets, because the tapped piece entered the deck first and the order may
        // differ; together with the count of 100 this also rules out duplicates.
        Assert.Equal(expected.ToHashSet(), panel.list_disassemble_equip_uid.ToHashSet());
        Assert.Equal("100/100", panel.lb_disassemble_count!.Text);
        Assert.True(pop.IsDisassembleListItem(rig.pd.GetEquipData(expected[0])));
        panel.OnClickNormalAll();
        Assert.Empty(panel.list_disassemble_equip_uid);
    }

    [Theory]
    [InlineData(4, true)]  // hell: the warning first
    [InlineData(3, false)] // divine: sent at once
    public void A_piece_above_divine_asks_first_and_no_sends_nothing(int grade, bool asks)
    {
        using var rig = new EquipRig();
        var belt = rig.Piece("EQ_belt_01");
        // The grade is changed on the client's record alone; the peer keeps its own item, so this
        // case is about the panel's decision to ask.
        belt.Grade = grade;
        var panel = OpenWith(rig, belt);
        int sent = rig.Stage.SentCount("BHItem/DisassembleItem");

        panel.OnClick_Disassemble();

        Assert.Equal(asks, panel.cPopHighGrade!.SceneObject.ActiveSelf);
        if (asks)
        {
            panel.cPopHighGrade.OnClickNo();
        }

        rig.Stage.Settle();
        Assert.Equal(sent + (asks ? 0 : 1), rig.Stage.SentCount("BHItem/DisassembleItem"));
    }

    [Fact]
    public void An_empty_deck_sends_nothing_and_reopening_starts_empty_with_the_toggles_off()
    {
        using var rig = new EquipRig();
        var belt = rig.Piece("EQ_belt_01");
        var panel = OpenWith(rig, belt);
        // Switched on so that the reopened panel has a toggle to reset; a toggle never touched
        // would prove nothing.
        panel.OnClickLegendAll();
        panel.SetDisassembleEquipDataUid(belt.equip_uid); // out again
        // Counts requests to any path, so nothing at all may be sent between here and the check.
        int sent = rig.Stage.H.Transport.Requests.Count;

        panel.OnClick_Disassemble();
        panel.OnClickClose();
        rig.Pop.AddDisassembleEquipData(belt.equip_uid);

        Assert.Equal(sent, rig.Stage.H.Transport.Requests.Count);
        Assert.Equal([belt.equip_uid], panel.list_disassemble_equip_uid);
        Assert.False(panel.legendSelected);
        Assert.Equal(E_EquipState.DISASSEMBLE, rig.Pop.eEquipState);
    }

    [Fact]
    public void The_server_takes_the_deck_apart_for_gold_and_the_screen_shows_the_yield()
    {
        using var rig = new EquipRig();
        var belt = rig.Piece("EQ_belt_01");
        var shoes = rig.Piece("EQ_shoes_01");
        long gold = rig.pd.gold;
        var panel = OpenWith(rig, belt);
        // The call works as a switch: the shoes are not in the deck, so they go in, whereas the
        // same call on a piece already there takes it out.
        panel.SetDisassembleEquipDataUid(shoes.equip_uid);

        panel.OnClick_Disassemble();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        Assert.DoesNotContain(rig.pd.equipItemList, e => e == belt || e == shoes);
        Assert.DoesNotContain(rig.Stage.H.Character.Hero.Items, i => i.Uid == belt.equip_uid || i.Uid == shoes.equip_uid);
        // Two pieces went in, belt and shoes, and each pays the gold for 1.
        Assert.Equal(gold + (2 * EquipCommands.DisassembleGold(1)), rig.pd.gold);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(E_EquipState.MAIN, rig.Pop.eEquipState);
    }

    [Theory]
    [InlineData("worn")]
    [InlineData("locked")]
    [InlineData("jewelled")]
    public void The_server_refuses_a_worn_locked_or_jewelled_piece_and_keeps_every_piece(string why)
    {
        using var rig = new EquipRig(level: 30);
        var hero = rig.Stage.H.Character.Hero;
        var target = hero.Items.First(i => i.ItemId == "EQ_belt_01");
        switch (why)
        {
            case "worn": hero.Equip.Pages[0][4] = target.Uid; break;
            // The with expression makes a changed copy, so it has to be put back at the old index;
            // the peer would otherwise still see the unlocked item. The uid stays the same, so
            // target.Uid remains valid for the request.
            case "locked": hero.Items[hero.Items.IndexOf(target)] = target with { Lock = 1 }; break;
            default: hero.Items[hero.Items.IndexOf(target)] = target with { Sockets = "JW_0_1/~/~/~/~/" }; break;
        }

        int count = hero.Items.Count;
        // Free shoes travel with the protected belt, so an unchanged item count shows that the
        // request is refused as a whole and not just for the belt.
        Game.Net.ZIRizoVozoror.Instance.BHItemDisassembleItem([rig.Piece("EQ_shoes_01").equip_uid, target.Uid]);
        rig.Stage.Settle();

        Assert.Contains(rig.Stage.H.Failures, f => f.Error?.error_index == Refusals.Equip.NotDisassemblable);
        Assert.Equal(count, hero.Items.Count);
    }
}
