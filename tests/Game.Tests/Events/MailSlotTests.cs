/*
 * Tests how one mail becomes a drawn row, and the mailbox's static helpers for date text, order
 * and icon shares. Draw builds a single MailSlot under the lobby and fills it from a made-up
 * MailData, so no mail list is requested. The other tests call MailSlot or PopPost directly with
 * plain values; the sorting test also replaces the mail kept in the static GX.pd.
 */
using Game.Account;
using Game.Events;
using Game.Lobby;
using Game.Tests.Lobby;
using Game.UI;

namespace Game.Tests.Events;

/// <summary>A mail row's drawing, the mailbox's order and the claim-all icon share, on the lobby built headless.</summary>
public sealed class MailSlotTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The popup is only handed to the slot, not opened. Without a date the mail counts as one that
    /// never expires.
    /// </summary>
    private MailSlot Draw(string item, long amount, string date = PopPost.NoExpiry)
    {
        var pop = (PopPost)_bed.Lobby.pop!.cPopPost!;
        var slot = MailSlot.Build(_bed.Lobby.Transform, 5);
        slot.SetData(pop, new MailData { mail_uid = 1, itemType = item, amount = amount, date = date, title = "#ui_post_001", content = "#ui_post_001" });
        return slot;
    }

    /// <summary>
    /// The item text picks the icon, and the amount is then worded to suit: a single box shows no
    /// number, 3007 reads as slot 7, and 1500 gets a thousands separator. For equipment the amount
    /// is the level, unless the item names one itself: ":4&amp;2&amp;3" with amount 1 gives LV.4.
    /// </summary>
    [Theory]
    [InlineData("box:erand", 1, nameof(MailSlot.spr_box), "")]
    [InlineData("box:erand", 2, nameof(MailSlot.spr_box), "2")]
    [InlineData("alchemy:slot", 3007, nameof(MailSlot.spr_money), "SLOT 7")]
    [InlineData("gold:1/oracle:2", 1500, nameof(MailSlot.spr_money), "1,500")]
    [InlineData("gold", 0, nameof(MailSlot.spr_money), "")]
    [InlineData("equip:EQ_sword_01", 3, nameof(MailSlot.spr_equip), "LV.3")]
    [InlineData("equip:EQ_sword_01:4&2&3", 1, nameof(MailSlot.spr_equip), "LV.4")]
    [InlineData("ERand:3:2", 1, nameof(MailSlot.spr_box), "")]
    [InlineData("JW_ruby_1", 2, nameof(MailSlot.spr_jewel), "2")]
    [InlineData("vip_point", 10, nameof(MailSlot.spr_money), "10")]
    public void A_mail_row_draws_the_first_shape_that_matches(string item, long amount, string icon, string shown)
    {
        var slot = Draw(item, amount);
        // This array and names below must keep the same order, since the index of an active icon
        // looks up its name. Comparing with a list of one also fails if a second icon is on.
        var icons = new[] { slot.spr_equip, slot.spr_friend, slot.spr_avatar, slot.spr_box, slot.spr_money, slot.spr_vehicle, slot.spr_jewel };
        string[] names = [nameof(slot.spr_equip), nameof(slot.spr_friend), nameof(slot.spr_avatar), nameof(slot.spr_box), nameof(slot.spr_money), nameof(slot.spr_vehicle), nameof(slot.spr_jewel)];
        Assert.Equal([icon], names.Where((_, i) => icons[i]!.SceneObject.ActiveSelf));
        Assert.Equal(shown, slot.lb_amount!.Text);
    }

    [Fact]
    public void Random_equipment_shows_as_many_box_stars_as_it_names()
    {
        var slot = Draw("ERand:3:2", 1);
        // The last number of "ERand:3:2" sets the stars, not the 3.
        Assert.Equal(2, slot.arr_box_rarity!.Count(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Seconds are dropped and leading zeros kept, so 07:30:00 reads 07 : 30.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 18:05:00", "2026 - 12 - 30 18 : 05")]
    [InlineData("2027-01-02 07:30:00", "2027 - 01 - 02 07 : 30")]
    [InlineData("2027-01-29 23:33:00", "2027 - 01 - 29 23 : 33")]
    [InlineData("next week", "next week")] // no date: shown as sent
    public void The_expiry_reads_year_month_day_then_the_24_hour_time_without_an_am_pm_mark(string date, string shown) =>
        Assert.Equal(shown, MailSlot.DateText(date));

    [Fact]
    public void Mail_is_ordered_by_its_expiry_text_latest_first_with_equal_dates_kept_and_no_expiry_last()
    {
        var pd = GX.pd;
        // Mail left in the dictionary would show up among the keys compared below.
        pd.dicServerMailList.Clear();
        (long Uid, string Date)[] mails = [(1, "-1"), (2, "2026-12-30 10:00:00"), (3, "2027-01-01 00:00:00"), (4, "2026-12-30 10:00:00"), (5, "-1")];
        foreach (var (uid, date) in mails)
        {
            pd.dicServerMailList[uid] = new MailData { mail_uid = uid, date = date };
        }

        PopPost.SortByDate(pd);
        // SortByDate reorders the dictionary itself, so its key order is the result. 3 has the
        // latest date, 2 and 4 share one and stay as inserted, and "-1" sorts below text that
        // starts with 2, which puts 1 and 5 last.
        Assert.Equal([3L, 2, 4, 1, 5], pd.dicServerMailList.Keys);
    }

    /// <summary>
    /// The share is amount / total of 20 icons: 1 of 100 would be 0.2 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 20)] // the only material takes all twenty
    [InlineData(1, 100, 1)] // never less than one
    [InlineData(0, 0, 1)] // a sum of 0: one icon, no division by nothing
    [InlineData(3_000_000_000, 3_000_000_000, 20)] // past 32 bits the sum still counts
    public void The_claim_all_reply_shares_twenty_icons_by_each_materials_part(long amount, long total, int icons) =>
        Assert.Equal(icons, PopPost.IconsOf(amount, total));
}
