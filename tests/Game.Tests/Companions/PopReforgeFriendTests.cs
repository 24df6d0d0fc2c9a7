/*
 * Checks the popup in which a player keeps or discards a companion's waiting reforge roll, from
 * the figures on its stat cards to the reply of the local server. Most tests build a FriendRig,
 * put a roll on the companion and call Open, which goes through the companion info popup because
 * that popup holds the reforge one. The roll exists twice, in the client's FriendData and in the
 * server's companion list, and a choice succeeds only when both have it. Simulated time moves only
 * through the rig's Settle and RunFor, so each must run before its effect is asserted.
 */
using System.Globalization;
using Engine.Rendering;
using Game.Account;
using Game.Data;
using Game.Companions;
using Game.UI;
using LocalServer.Account;
using LocalServer.Companions;

namespace Game.Tests.Companions;

/// <summary>The companion reforge popup and its stat cards, against the local peer.</summary>
public sealed class PopReforgeFriendTests
{
    /// <summary>
    /// Each number is a position inside a stat's range, out of 10000: attack first at half, delay
    /// second at a quarter, health fourth at the very top.
    /// </summary>
    private const string Roll = "5000:2500:7500:10000";

    [Fact]
    public void A_waiting_roll_at_rank_3_with_factor_150_is_drawn_from_the_rows_ranges()
    {
        using var rig = new FriendRig();
        // Rank 3 reads the third entry, so 150 makes a factor of 1.5; the slice keeps the entries
        // after it.
        rig.ChangeFriend("FR_001", r => r.rank = [100, 120, 150, .. r.rank[3..]]);
        var f = rig.Companion("FR_001");
        (f.Rank, f.wait_reforge_value) = (3, Roll);
        var row = rig.Stage.gd.dicUnitFriendDB["FR_001"];
        var view = Open(rig, f).view_after!;

        var s = view.unitFinalData;
        Assert.Equal(1.5f * (row.attack_point_min + ((row.attack_point_max - row.attack_point_min) / 2f)), s.attPercent, 3);
        Assert.Equal(1.5f * row.health_point_max, s.hpPercent, 3);
        // The delay is interpolated like the others, a quarter of the way up, but the rank factor
        // does not touch it.
        Assert.Equal(row.attack_delay_min + ((row.attack_delay_max - row.attack_delay_min) / 4f), s.AttackDelay, 4);
        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, "{0:f1}sec  (", s.AttackDelay), view.lb_delayPercent!.Text);
        // The bounds printed on the card are scaled by the rank factor too, not only the value.
        Assert.Equal(ReforgeFriendView.PercentLine(s.hpPercent, 1.5f * row.health_point_min, 1.5f * row.health_point_max), view.lb_hpPercent!.Text);
    }

    [Theory]
    [InlineData(2500, true)]  // a lower delay is better
    [InlineData(5000, false)] // an equal one is not
    [InlineData(7500, false)]
    public void The_rolled_delay_is_coloured_only_when_lower(int delay, bool coloured)
    {
        using var rig = new FriendRig();
        var f = rig.Companion("FR_001");
        // Only the second number varies; the companion's present delay stands at 5000, which is
        // why that case counts as equal.
        f.wait_reforge_value = string.Create(CultureInfo.InvariantCulture, $"5000:{delay}:5000:5000");

        var label = Open(rig, f).view_after!.lb_delayPercent!;

        Assert.Equal(coloured ? GameData.ToColor(0x4FFFB6FF) : Color.White, label.Color);
    }

    [Fact]
    public void The_back_key_does_nothing_before_a_choice_and_the_popup_closes_1_s_after_the_reply()
    {
        using var rig = new FriendRig();
        var f = Waiting(rig, "FR_001");
        var pop = Open(rig, f);
        int reloads = 0;
        pop.SetAction_InfoUpdate(() => reloads++);

        // Closing the top of the stack is what the back key does; with no choice made yet the
        // popup must survive it.
        PopStack.Close();
        Assert.True(pop.SceneObject.ActiveSelf);

        pop.OnClickSelectAfter();
        // The choice is hidden at once, before the reply has been handled, so a second tap has
        // nothing to hit.
        Assert.All(pop.hide_on_select, o => Assert.False(o.ActiveSelf));
        Assert.Equal("1", rig.Last("BHFriend/ConfirmReforgeUserFriend").GetProperty("new_reforge_confirm_flag").GetString());
        rig.Stage.Settle();
        Assert.True(pop.bSelected);
        // Two steps of 0.8 s straddle the 1 s wait: still open at 0.8, closed by 1.6.
        rig.Stage.RunFor(0.8);
        Assert.True(pop.SceneObject.ActiveSelf);
        rig.Stage.RunFor(0.8);

        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal(1, reloads);
        var held = rig.ServerHero.Companions.First(x => x.Uid == f.unit_uid);
        // The server has taken the rolled delay and cleared the roll; the next line checks that
        // the client's copy agrees, with "~" for no roll.
        Assert.Equal((ServerCompanion.None, 2500), (held.WaitReforge, held.AttackDelay));
        Assert.Equal((2500, "~"), (f.init_unit_attack_delay, f.wait_reforge_value));
    }

    [Fact]
    public void A_failed_choice_shows_the_choice_again()
    {
        using var rig = new FriendRig();
        var f = rig.Companion("FR_001");
        f.wait_reforge_value = Roll; // the client's alone: the peer has nothing to decide and refuses
        var pop = Open(rig, f);

        pop.OnClickSelectBefore();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.2);

        Assert.False(pop.bSelected);
        Assert.All(pop.hide_on_select, o => Assert.True(o.ActiveSelf));
        Assert.True(pop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_card_alone_shows_a_companion_now_and_closes_with_its_ok()
    {
        using var rig = new UIBed(sampleTables: true);
        // Without the two optional arguments the card is built with no select button, hence the
        // null checked below.
        var card = ReforgeFriendView.Build(rig.Root.Transform, "card", 0f, 0f, 2, null, null, out _, out var select);
        var f = new FriendData { UnitId = "FR_001", Rank = 1, init_unit_attack = 5000, init_unit_attack_delay = 5000, init_unit_defense = 5000, init_unit_health = 5000 };
        // Works out the percentages from the table and the four stored rolls; the card reads them,
        // so this comes first.
        GX.gd.SetFriendDBToFriendData(f);

        card.SetBeforeData(f);
        Assert.Null(select);
        Assert.Equal(ReforgeFriendView.PercentLine(f.attPercent, 20f, 30f), card.lb_attPercent!.Text);
        card.OnclickClose();

        Assert.False(card.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Puts the same roll on both sides. The server's companion is replaced in its list by an
    /// altered copy, so its index is needed.
    /// </summary>
    private static FriendData Waiting(FriendRig rig, string unitId)
    {
        var f = rig.Target(unitId);
        int at = rig.ServerHero.Companions.FindIndex(x => x.Uid == f.unit_uid);
        rig.ServerHero.Companions[at] = rig.ServerHero.Companions[at] with { WaitReforge = Roll };
        f.wait_reforge_value = Roll;
        return f;
    }

    private static PopReforgeFriend Open(FriendRig rig, FriendData f)
    {
        var info = PopFriendInfoTests.OpenInfo(rig, f.unit_uid);
        var pop = info.popReforgeFriend!;
        pop.OpenUI(f);
        rig.Stage.RunFor(0.5);
        Assert.True(pop.SceneObject.ActiveSelf);
        return pop;
    }
}
