/*
 * Drives the guild aircraft screen on the rig and compares what the view shows, what the client's
 * player data holds and what the server's guild holds. Server purchases and changes to the lobby's
 * answer are set up before the screen opens, because the client reads them then. Most tests press
 * a button, answer the question with the rig's Yes and check the outcome or the ticker. The last
 * two need no server: they put guild records straight into a test world and check the buff badge
 * and the stat sums.
 */
using System.Text.Json.Nodes;
using Game.Data.Tables;
using Game.Guild;
using Game.Net.Records;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Tests.Guild;

/// <summary>The guild aircraft: the large aircraft's display, the guild tab's purchases and buffs on the loopback peer, the buff badge and the buffs in the stats.</summary>
public sealed class GuildAircraftTests
{
    [Theory]
    [InlineData(null, "aircraft_guild_1")] // the guild shows none: the default
    [InlineData("ga404", "aircraft_guild_1")] // an id without a row: the default
    [InlineData("ga002", "aircraft_guild_2")]
    public void The_guild_screen_parks_the_guilds_aircraft_or_the_default(string? owned, string figure)
    {
        using var rig = new AircraftRig();
        if (owned is not null)
        {
            // Rewrites the lobby's answer on its way to the client, so even an id that no table
            // row has, such as ga404, can be tried.
            rig.Guild.Lobby.Patch("BHGuild/GuildLobby", r => r["tbl_global_guild_list"]![0]!["aircraft_id"] = owned);
        }

        rig.Guild.Open();
        rig.RunFor(2);
        rig.Display.InitAircraft(); // the guild's record is in by now
        Assert.Equal(figure, rig.Display.objCurrentAircraft!.Name);
        Assert.Equal(figure, GuildAircraftController.Unit(rig.Display.objCurrentAircraft)!.SpriteName);
    }

    [Theory]
    [InlineData(true, 1)]  // a personal aircraft was shown: the default slides in, the other fades out
    [InlineData(false, 0)] // the default was shown: it only moves back
    public void Closing_the_view_brings_back_the_default_aircraft(bool personal, int leaving)
    {
        using var rig = new AircraftRig();
        var view = rig.OpenView();
        // Kept as a reference, since only identity can tell whether closing reuses this aircraft
        // or makes a new one.
        var shown = rig.Display.objCurrentAircraft;
        if (personal)
        {
            Assert.True(rig.Press(view, "tab_user"));
            rig.RunFor(1);
            shown = rig.Display.objCurrentAircraft;
            Assert.Equal("aircraft_base_1", shown!.Name);
        }

        rig.Pop.CloseCallBack();
        rig.RunFor(0.1);
        // Looked at 0.1 s in, while a leaving aircraft is still fading: one after a personal
        // aircraft, none when the default was already shown.
        Assert.Equal(leaving, rig.Display.objListAnimationAircraft.Count);
        Assert.Equal("aircraft_guild_1", rig.Display.objCurrentAircraft!.Name);
        Assert.Equal(personal, !ReferenceEquals(shown, rig.Display.objCurrentAircraft));
        rig.RunFor(1.5);
        // After the slide the default must rest exactly at its lobby position, with no aircraft
        // left in the fading list.
        Assert.Equal(rig.Display.posDefaultLobby, rig.Display.objCurrentAircraft.Transform.LocalPosition);
        Assert.Empty(rig.Display.objListAnimationAircraft);
        Assert.True(rig.Pop.objGuildLobby!.SceneObject.ActiveSelf);
        Assert.False(view.IsShown);
    }

    [Fact]
    public void Two_quick_slides_leave_two_fading_and_each_fade_end_destroys_one()
    {
        using var rig = new AircraftRig();
        var view = rig.OpenView();
        var first = rig.Display.objCurrentAircraft!;
        Assert.True(rig.Press(view, "obj_btnRight"));
        var second = rig.Display.objCurrentAircraft!;
        Assert.True(rig.Press(view, "obj_btnRight"));
        // The second press comes before the first fade is over, so both outgoing aircraft are in
        // the list, in the order they left.
        Assert.Equal([first, second], rig.Display.objListAnimationAircraft);
        Assert.Equal("aircraft_guild_3", rig.Display.objCurrentAircraft!.Name);
        rig.RunFor(0.6);
        Assert.Empty(rig.Display.objListAnimationAircraft);
        // An empty list alone would not show that the objects are gone, so each one is checked to
        // be destroyed.
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_purchase_effect_closes_the_gate_for_three_seconds()
    {
        using var rig = new AircraftRig();
        rig.OpenView();
        // Calls the effect directly, with no purchase sent, so the closed gate comes from the
        // effect and not from a request under way.
        rig.Display.BuyAircraft();
        Assert.True(GX.gd.IsConnecting());
        Assert.True(rig.Display.obj_blockPanel!.ActiveSelf);
        // The checks at 2.9 s and 3.1 s bracket the three seconds from both sides.
        rig.RunFor(2.9);
        Assert.True(GX.gd.IsConnecting());
        rig.RunFor(0.2);
        Assert.False(GX.gd.IsConnecting());
        Assert.False(rig.Display.obj_blockPanel.ActiveSelf);
    }

    [Fact]
    public void An_aircraft_not_owned_shows_locked_with_its_price_and_buying_it_takes_the_guilds_coin()
    {
        using var rig = new AircraftRig(guildCoin: 5000);
        var view = rig.OpenView();
        Assert.Equal("ga001", view.specGuildAircraft!.guild_aircraft_id);
        Assert.True(view.obj_aircraftLock!.ActiveSelf);
        Assert.True(view.obj_btnBuy!.ActiveSelf);
        Assert.Equal("3,000", view.label_btnBuyCostValue!.Text);
        Assert.Equal("icon_goods_guild_coin", view.spr_btnBuyCostIcon!.SpriteName);

        Assert.True(rig.Press(view, "obj_btnBuy"));
        rig.Yes();
        Assert.Equal(["ga001"], GX.pd.GetMyGuildAircraft());
        // 5,000 less the price of 3,000 leaves 2,000, checked on the server's guild here and on
        // the client's copy next.
        Assert.Equal(2000, rig.Own!.Coin);
        Assert.Equal(2000, GX.pd.GetMyGuildInfoData()!.guild_coin);
        Assert.False(view.obj_aircraftLock.ActiveSelf);
        Assert.False(view.obj_btnBuy.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "TXT_LACK_OPEN")]  // ga003 needs ga002, which the guild does not own
    [InlineData(3, "TXT_LACK_OPEN")]  // an unknown unlock never opens
    [InlineData(1, "TXT_LACK_OPEN")]  // ga002 needs level 3; the guild is level 2
    public void A_locked_aircraft_is_refused_before_anything_is_sent(int steps, string ticker)
    {
        using var rig = new AircraftRig(guildLevel: 2);
        var view = rig.OpenView();
        // The view starts at ga001, so one step right shows ga002 and two show ga003; the wait
        // lets each slide end before the next press.
        for (int i = 0; i < steps; i++)
        {
            Assert.True(rig.Press(view, "obj_btnRight"));
            rig.RunFor(0.6);
        }

        // Marks the place in the request log, so that only paths sent after this point are
        // searched.
        int sent = rig.Guild.Lobby.Sent;
        Assert.True(rig.Press(view, "obj_btnBuy"));
        // The question does open for a locked aircraft; the refusal comes after Yes and before the
        // purchase request.
        rig.Yes();
        Assert.Equal(UIText.Get(ticker), rig.Ticker);
        Assert.DoesNotContain("BHGuild/BuyGuildAirCraft", rig.Guild.Lobby.Paths(sent));
    }

    [Fact]
    public void A_buff_of_an_airship_the_guild_lacks_says_to_buy_the_airship_first()
    {
        using var rig = new AircraftRig();
        var view = rig.OpenView();
        int sent = rig.Guild.Lobby.Sent;

        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy"));

        Assert.Equal(UIText.Get("TXT_LACK_BUY_AIRCRAFT"), rig.Ticker);
        // Unlike a locked purchase, a buff without its airship is refused at the button, before
        // any question opens.
        Assert.False(rig.Pop.objGuildAsk!.SceneObject.ActiveSelf);
        Assert.DoesNotContain("BHGuild/ActivateGuildBuff", rig.Guild.Lobby.Paths(sent));
    }

    [Fact]
    public void A_member_without_the_permissions_gets_both_authority_tickers()
    {
        // The guild owns ga001, so the buff press gets past the ownership check and meets the one
        // for permission.
        using var rig = new AircraftRig(peer: r => r.State.Aircraft.Bought(r.Own!.Uid, "ga001"));
        // Lowers the player's grade only in the lobby's answer; the server still has the player as
        // the guild's founder. The refusals below thus come from the client's own check.
        rig.Guild.Lobby.Patch("BHGuild/GuildLobby", r => r["tbl_global_guild_member_list"]![0]!["user_grade"] = 1);
        var view = rig.OpenView();
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy"));
        Assert.Equal(UIText.Get("TXT_AUTHORITY_SUBGUILDMASTER"), rig.Ticker);
        // Moves on to ga002, which the guild does not own, so that there is a purchase to refuse.
        // Buying names a different rank in its ticker than starting a buff does.
        Assert.True(rig.Press(view, "obj_btnRight"));
        rig.RunFor(0.6);
        Assert.True(rig.Press(view, "obj_btnBuy"));
        Assert.Equal(UIText.Get("TXT_AUTHORITY_GUILDMASTER"), rig.Ticker);
        Assert.False(rig.Pop.objGuildAsk!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void One_buff_runs_at_a_time_and_its_slot_counts_down_to_the_end_second()
    {
        using var rig = new AircraftRig(peer: r =>
        {
            r.State.Aircraft.Bought(r.Own!.Uid, "ga002");
            r.State.Aircraft.Bought(r.Own!.Uid, "ga001"); // bought last: the one the guild shows
        });
        var view = rig.OpenView();
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy"));
        rig.Yes();
        var guild = GX.pd.GetMyGuildInfoData()!;
        Assert.Equal("AB_001", guild.activate_guild_buff_id);
        long end = guild.buff_expire_datetime;
        // The buff lasts 3,600 s from the rig's clock, which stands still unless set, so the end
        // is exact.
        Assert.Equal(rig.Now + 3600, end);
        Assert.Equal(50_000 - 200, rig.Own!.Coin);

        // The other slot, and another aircraft's slot, are refused while it runs.
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_1/obj_btnBuy"));
        Assert.Equal(UIText.Get("TXT_ALREADY_GUILD_ACTIVE_BUFF"), rig.Ticker);
        Assert.True(rig.Press(view, "obj_btnRight"));
        rig.RunFor(0.6);
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy"));
        Assert.Equal(UIText.Get("TXT_ALREADY_GUILD_ACTIVE_BUFF"), rig.Ticker);
        // Goes back to ga001, the aircraft whose slot 0 is running, before that slot is read.
        Assert.True(rig.Press(view, "obj_btnLeft"));
        rig.RunFor(0.6);

        var slot = view.buffSlot_Active[0]!;
        // The end second itself still belongs to the buff: the slot shows zero time left and can
        // still be cancelled. One second later it offers the buff again with its full hour. The
        // short runs let the slot redraw after the clock is moved.
        rig.SetClock(end);
        rig.RunFor(0.02);
        Assert.Equal($"{UIText.Get("#ui_post_006")} : 00:00:00", slot.label_buff_duration!.Text);
        Assert.True(slot.obj_btnCancel!.ActiveSelf);
        rig.SetClock(end + 1);
        rig.RunFor(0.02);
        Assert.Equal($"{UIText.Get("TXT_TIME_DURATION")} : 01:00:00", slot.label_buff_duration.Text);
        Assert.True(slot.obj_btnBuy!.ActiveSelf);
        Assert.False(slot.obj_btnCancel.ActiveSelf);
    }

    [Fact]
    public void Cancelling_stops_the_buff_without_a_refund_and_another_may_start_at_once()
    {
        using var rig = new AircraftRig(peer: r => r.State.Aircraft.Bought(r.Own!.Uid, "ga001"));
        var view = rig.OpenView();
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnBuy"));
        rig.Yes();
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_0/obj_btnCancel"));
        rig.Yes();
        Assert.False(GX.pd.IsActivateGuildActiveBuff());
        // Still 49,800, the same as after the start: cancelling gives none of the 200 back.
        Assert.Equal(50_000 - 200, rig.Own!.Coin);
        // Slot 1 would be refused while slot 0 runs, so its start here also proves that the cancel
        // took effect.
        Assert.True(rig.Press(view, "sheet/bg/obj_guildAircraftInfo/buffSlot_1/obj_btnBuy"));
        rig.Yes();
        Assert.Equal("AB_002", GX.pd.GetMyGuildInfoData()!.activate_guild_buff_id);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_buff_badge_empties_at_the_end_and_hides_only_when_asked(bool hideIcon, bool shownAfter)
    {
        using var world = new TestWorld(sampleTables: true);
        var root = new Engine.Scene.SceneObject("root");
        var view = GuildBuffView.Build(root.Transform, "badge", 0f, 0f, 1, hideIcon);
        long now = Game.MgrTime.Instance.GetCurrentTime();
        // The end is two seconds ahead, so the badge first reads 00:00:02, and the 2.05 s run
        // below goes just past it.
        world.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 1, aircraft_id = "ga001", activate_guild_buff_id = "AB_001", buff_expire_datetime = now + 2 });
        view.ResetData();
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal("00:00:02", view.label_time!.Text);
        world.Host.RunFor(2.05f);
        Assert.Equal(string.Empty, view.label_time.Text);
        Assert.Equal(0, view.n64Buff_expire_dateTime);
        // With hideIcon the whole badge goes away; without it the badge stays, with an empty time.
        Assert.Equal(shownAfter, view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_guild_buffs_add_to_the_stats_until_the_second_after_the_end()
    {
        using var world = new TestWorld(sampleTables: true);
        var (pd, gd) = (world.pd, world.gd);
        long now = pd.GetCurrentTime();
        // The buff ends at the current second, the last one in which it counts.
        pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 1, activate_guild_buff_id = "AB_001", activate_guild_buff_option_id = 1010, activate_guild_buff_option_value = 5, buff_expire_datetime = now });
        pd.SetMyGuildAircraftData([new T_WEB_GUILD_AIRCRAFT { aircraft_id = "ga001" }, new T_WEB_GUILD_AIRCRAFT { aircraft_id = "ga002" }]);
        // Cleared before each call, so that each check sees only what that call added.
        gd.dicStatOption.Clear();
        gd.SetStatOption_GuildBuff(pd, isPvp: false);
        // The two owned aircraft give 3 and 5 to the same option, and the sum is 8: passives add
        // up over all owned aircraft, not just the one shown.
        Assert.Equal(3 + 5, gd.dicStatOption.GetValueOrDefault(0)); // both passives
        Assert.Equal(5, gd.dicStatOption.GetValueOrDefault(1010)); // at its end second the buff still counts

        pd.m_tMyGuildInfoData!.buff_expire_datetime = now - 1;
        // The record was changed in place, so the active buff state has to be worked out again by
        // hand before the stats are summed.
        pd.SetGuildBuffActiveData();
        gd.dicStatOption.Clear();
        gd.SetStatOption_GuildBuff(pd, isPvp: false);
        Assert.Equal(0, gd.dicStatOption.GetValueOrDefault(1010));
        // The passives do not depend on the active buff and stay at 8 after it ends.
        Assert.Equal(8, gd.dicStatOption.GetValueOrDefault(0));

        // The aircraft list is not cleared here, yet the passives must vanish as well once there
        // is no guild.
        pd.SetMyGuildInfoData(null); // out of the guild: nothing
        gd.dicStatOption.Clear();
        gd.SetStatOption_GuildBuff(pd, isPvp: false);
        Assert.Empty(gd.dicStatOption);
    }
}
