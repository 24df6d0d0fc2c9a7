/*
 * Exercises moving an enhancement level from one weapon to another in the hub's POWER tab. Rig
 * gives three weapons their levels and OpenPower brings up the panel. A test then picks a source
 * in the hub, confirms it with OnClickSelected1, picks a target and presses OnClickOk, reading
 * selectedState and the offered pieces on the way. A full transfer also answers a warning, waits
 * for the peer and lets the flight end; the last test sends its request without the panel's
 * buttons.
 */
using Game.Account;
using Game.Equipment;
using Game.UI;
using static Game.Equipment.PopEquip;
using static Game.Equipment.PopOdinPower;

namespace Game.Tests.Equipment;

/// <summary>The POWER tab against the local peer: what each step offers, the four states, the price and the transfer.</summary>
public sealed class PowerTransferTests
{
    // The three weapons at the levels given (sword, bow, staff), alike on the peer and in the account.
    private static EquipRig Rig(int sword, int bow, int staff, long oracle = 1000)
    {
        var rig = new EquipRig(oracle: oracle);
        var items = rig.Stage.H.Character.Hero.Items;
        int[] levels = [sword, bow, staff];
        string[] ids = ["EQ_sword_01", "EQ_bow_01", "EQ_staff_01"];
        for (int i = 0; i < ids.Length; i++)
        {
            // Both sides need the same level, since the panel offers pieces by the account's and
            // the peer judges by its own. The peer's item is replaced at its index by a changed
            // copy, the account's is changed in place.
            int at = items.FindIndex(p => p.ItemId == ids[i]);
            items[at] = items[at] with { Level = levels[i] };
            rig.Piece(ids[i]).Level = levels[i];
        }

        return rig;
    }

    /// <summary>
    /// Asserts on the way in, so a tab that does not open is reported here and not as an odd
    /// failure further on.
    /// </summary>
    private static (PopEquip Hub, PopOdinPower Power) OpenPower(EquipRig rig)
    {
        var pop = rig.Open();
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.POWER);
        var power = (PopOdinPower)pop.cOdinPower!;
        Assert.True(power.SceneObject.ActiveSelf);
        Assert.Equal(E_EquipState.POWER, pop.eEquipState);
        return (pop, power);
    }

    /// <summary>
    /// Keeps the view's order and drops what Rig did not set, so other pieces in the account do not
    /// disturb the comparison.
    /// </summary>
    private static string[] Offered(PopEquip pop) => [.. pop.list_inventory_view_equip_data.Select(e => e.EquipId!).Where(id => id is "EQ_sword_01" or "EQ_bow_01" or "EQ_staff_01")];

    [Fact]
    public void The_transfer_panel_covers_the_buttons_under_it()
    {
        using var rig = Rig(3, 0, 1);
        var (pop, power) = OpenPower(rig);
        rig.Stage.RunFor(0.5);
        var panel = power.Transform.Find("Frame")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.ScreenRect;
        var pvp = pop.Transform.Find("side/btn_pvp") ?? pop.SceneObject.GetComponentsInChildren<Engine.UI.SpriteWidget>(includeInactive: true).First(w => w.SceneObject.Name == "btn_pvp").Transform;
        var button = pvp.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.ScreenRect;
        Assert.True(panel.Holds(button), $"the PVP button {button} peeks out of the transfer panel {panel}");
    }

    /// <summary>
    /// The bow at 0 has no level to give. No source is chosen yet, so the view still lists sources.
    /// </summary>
    [Fact]
    public void A_level_0_piece_is_never_a_source()
    {
        using var rig = Rig(3, 0, 1);
        var (pop, _) = OpenPower(rig);

        Assert.Equal(["EQ_sword_01", "EQ_staff_01"], Offered(pop));
    }

    [Theory]
    [InlineData(3, 1, 3, new[] { "EQ_bow_01" })]  // the source itself and an equal level are not targets
    [InlineData(3, 4, 0, new[] { "EQ_staff_01" })] // above is not a target
    [InlineData(6, 1, 2, new string[0])]          // grade 1 holds +5 at most: below the source
    public void A_target_is_a_lower_piece_of_the_part_whose_grade_holds_the_level(int sword, int bow, int staff, string[] targets)
    {
        using var rig = Rig(sword, bow, staff);
        var (pop, power) = OpenPower(rig);

        // A slot click only proposes the source; the view turns from sources to targets when
        // OnClickSelected1 confirms it.
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));
        Assert.Equal(E_Select.PREV_READY, power.selectedState);
        Assert.True(pop.IsSelected_EquipItem(rig.Piece("EQ_sword_01")));
        power.OnClickSelected1();

        Assert.Equal(E_Select.PREV_SELECTED, power.selectedState);
        Assert.Equal(targets, Offered(pop));
        // Offered sees just the three weapons, so the full count is compared as well to catch any
        // other piece in the view.
        Assert.Equal(targets.Length, pop.list_inventory_view_equip_data.Count);
        Assert.DoesNotContain(pop.list_inventory_view_equip_data, e => e.Type != E_EquipType.WEAPON);
    }

    [Fact]
    public void A_source_without_a_lower_piece_of_its_part_says_so_at_choose_and_at_transfer()
    {
        using var rig = Rig(6, 1, 2); // grade 1 holds +5 at most: no weapon can take +6
        var (pop, power) = OpenPower(rig);
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));

        // The source is accepted in spite of the notice: the state still moves on, and OnClickOk
        // has to refuse a second time.
        power.OnClickSelected1();
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_ODINPOWER_NO_TARGET"), rig.Stage.Shown);
        Assert.Equal(E_Select.PREV_SELECTED, power.selectedState);
        // The same text is expected again, so time runs on to let the first notice pass.
        rig.Stage.RunFor(2.0);
        power.OnClickOk();
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_ODINPOWER_NO_TARGET"), rig.Stage.Shown);
        // The refusal happens in the panel, before a request is made.
        Assert.Equal(0, rig.Stage.SentCount("BHOdin/Power"));
    }

    [Fact]
    public void The_states_move_with_the_slots_and_the_source_slot_clears_both()
    {
        using var rig = Rig(3, 1, 0);
        var (pop, power) = OpenPower(rig);
        power.OnClickOk();
        Assert.Equal(rig.Stage.gd.GetTxt("#ui_equip_074"), rig.Stage.Shown);

        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));
        power.OnClickSelected1();
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_bow_01"));
        Assert.Equal(E_Select.AFTER_SELECT, power.selectedState);
        Assert.True(power.active_effect!.ActiveSelf);

        // The target slot takes back one step: the source stays and a target can be picked again.
        power.OnClickEquip2();
        Assert.Equal((E_Select.PREV_SELECTED, (EquipData?)null), (power.selectedState, power.targetEquipData));
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_bow_01"));
        power.OnClickEquip1();

        // -1 is the selected uid when nothing is selected.
        Assert.Equal((E_Select.NONE, (EquipData?)null, (EquipData?)null, -1L), (power.selectedState, power.sourceEquipData, power.targetEquipData, power.equip_uid_selected_inventory));
        Assert.True(power.obj_select1!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Free", true)]   // level 1 moves for nothing: the free text on gold
    [InlineData(3, "80", true)]
    [InlineData(3, "80", false)]
    public void The_price_is_the_source_levels_and_free_passes(int level, string shown, bool rich)
    {
        using var rig = Rig(level, 0, 0, oracle: rich ? 1000 : 0);
        var (pop, power) = OpenPower(rig);
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));

        // The price hangs on the level being moved. A cost type of ~ means the move is free, and a
        // text then stands in place of the number.
        var row = rig.Stage.gd.GetNewEquipEnhanceDB(level)!;
        string text = row.transfer_cost_type == "~" ? rig.Stage.gd.GetTxt("#ui_randombox_001") : row.transfer_cost_value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(text, power.txt_cost!.Text);
        Assert.Equal(shown == "Free", row.transfer_cost_type == "~");
        // Level 3 with no oracle is the one case that must not pass.
        Assert.Equal(rich || row.transfer_cost_type == "~", power.IsEnoughCost());
    }

    [Fact]
    public void A_transfer_moves_the_level_flies_over_and_opens_the_result()
    {
        using var rig = Rig(3, 1, 0);
        var (pop, power) = OpenPower(rig);
        var sword = rig.Piece("EQ_sword_01");
        var bow = rig.Piece("EQ_bow_01");
        pop.OnClickSlot_EquipItem(sword);
        power.OnClickSelected1();
        pop.OnClickSlot_EquipItem(bow);
        // OK only opens the warning; the request follows when that is answered with yes.
        power.OnClickOk();
        var warning = rig.Stage.Lobby.pop!.cPopOdinWarning!;
        Assert.True(warning.SceneObject.ActiveSelf);
        Assert.Equal(PopOdinWarning.E_Type.POWER, warning._eType);

        warning.OnClickYes();
        rig.Stage.Settle();
        // The reply starts the flight and the lock holds while it runs. Results are read a tenth
        // of a second after it should have ended.
        Assert.True(PopAnimCtrl.isAnimLock);
        rig.Stage.RunFor(FlySeconds + 0.1);

        Assert.Empty(rig.Stage.H.Failures);
        // The level is moved, not swapped or added: 3 and 1 become 0 and 3, and the bow's former 1
        // is gone.
        Assert.Equal((0, 3), (sword.Level, bow.Level));
        var peer = rig.Stage.H.Character.Hero.Items;
        Assert.Equal((0, 3), (peer.Find(i => i.Uid == sword.equip_uid)!.Level, peer.Find(i => i.Uid == bow.equip_uid)!.Level));
        Assert.Equal(E_Select.NONE, power.selectedState);
        // The icon has to be back at its origin, ready for the next transfer.
        Assert.Equal(System.Numerics.Vector3.Zero, power.t_iconSlot1!.LocalPosition);
        var result = (PopEnhanceMoveResult)pop.cPopEnhanceMoveResult!;
        Assert.True(result.SceneObject.ActiveSelf);
        Assert.Same(bow, result.cEquipData);
        // The source's id and former level are remembered separately, since the sword itself now
        // reads 0.
        Assert.Equal(("EQ_sword_01", 3), (power.previous_equip_id, power.previous_equip_level));
    }

    [Fact]
    public void The_peer_refuses_a_transfer_onto_a_higher_piece()
    {
        using var rig = Rig(1, 3, 0);
        var (_, power) = OpenPower(rig);
        // The panel does not offer a higher piece as target, so the request is sent by hand, with
        // the reply handler set first. This puts the peer's own rule to the test.
        Game.Net.BHRecvManager.Instance.callback_odin_power = power.CallbackExcute;
        Game.Net.ZIRizoVozoror.Instance.BHOdinPower(rig.Piece("EQ_sword_01").equip_uid, rig.Piece("EQ_bow_01").equip_uid);
        rig.Stage.Settle();

        Assert.Contains(rig.Stage.H.Failures, f => f.Url.Contains("BHOdin/Power", StringComparison.Ordinal));
        var peer = rig.Stage.H.Character.Hero.Items;
        Assert.Equal(3, peer.Find(i => i.ItemId == "EQ_bow_01")!.Level);
    }
}
