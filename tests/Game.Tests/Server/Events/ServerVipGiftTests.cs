/*
 * Checks that VIP gifts are mailed when a character's points reach a row, only once for each row,
 * and that taking them grants every kind of reward. The tests raise the points, directly or by a
 * mail, and then read the mail list, a request by which the gifts of newly reached rows must have
 * arrived. Taking the mails is a separate request, after which the hero is read again from the
 * peer's accounts.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Events;

namespace Game.Tests.Server.Events;

/// <summary>The local peer's VIP gifts: mailed once a character's points reach a row, kept sent over a restart, taken like any mail.</summary>
public sealed class ServerVipGiftTests : IDisposable
{
    private readonly ServerSession _s = new("vip-tester", "Vera", "f");

    public void Dispose() => _s.Dispose();

    private void SetPoints(long points)
    {
        lock (_s.Peer.State.Gate)
        {
            // AddGoods adds to what is held, so the difference is passed to land on the exact
            // total: from 300, a target of 1500 adds 1200.
            _s.Peer.State.Accounts.UpdateProgress(_s.Hero, h => h.AddGoods(AttendanceCommands.VipPoint, points - h.GoodsOf(AttendanceCommands.VipPoint)));
        }
    }

    private List<JsonElement> VipMail() =>
        [.. ServerSession.Data(_s.Ask("BHMail/GetUserMailList")).GetProperty("tbl_user_mail_list").EnumerateArray()
            .Where(m => m.GetProperty("message_title").GetString()!.StartsWith("#vip_mail_", StringComparison.Ordinal))];

    [Fact]
    public void Reached_rows_are_mailed_once_with_their_titles_and_every_kind_is_granted_when_taken()
    {
        Assert.Empty(VipMail()); // a new character's first row gives nothing

        SetPoints(1500); // VIP 1, the bonus at 300, VIP 2 and VIP 3 reached
        var mail = VipMail();
        Assert.Equal(
            ["oracle", "avatar:AV_005", "gold", "JW_ruby_1", "oracle", "equip:EQ_sword_02", "oracle", "friend:FR_007"],
            mail.Select(m => m.GetProperty("reward_item").GetString()));
        Assert.Equal(("#vip_mail_title_bonus", "#vip_mail_content_bonus", 2L), (mail[3].GetProperty("message_title").GetString(), mail[3].GetProperty("message_content").GetString(), mail[3].GetProperty("reward_item_amount").GetInt64()));

        _s.Reopen();
        // A row sent twice would show here as more than the eight mails.
        Assert.Equal(8, VipMail().Count); // the rows stay sent: nothing again after a restart

        var hero = _s.Peer.State.Accounts.All.Single().Hero;
        // Counted before the mails are taken, so that the check below sees only the two jewels of
        // the bonus row.
        long jewels = hero.GoodsOf("JW_ruby_1");
        ServerSession.Data(_s.Ask("BHMail/RewardMailAll"));
        hero = _s.Peer.State.Accounts.All.Single().Hero;
        Assert.Contains(hero.Items, i => i.ItemId == "EQ_sword_02");
        Assert.Contains(hero.Companions, f => f.UnitId == "FR_007");
        Assert.Contains("AV_005", hero.Avatars);
        Assert.Equal(2, hero.GoodsOf("JW_ruby_1") - jewels);
        // Taken mails leave the list, and the points still held do not bring them again.
        Assert.Empty(VipMail());
    }

    [Fact]
    public void Vip_points_taken_from_a_mail_bring_the_gifts_of_the_rows_they_reach_at_the_next_request()
    {
        _s.Peer.State.Mail.Extra.Add(("vip_point", 600)); // as the program's --mail vip_point:600
        var points = ServerSession.Data(_s.Ask("BHMail/GetUserMailList")).GetProperty("tbl_user_mail_list").EnumerateArray()
            .Single(m => m.GetProperty("reward_item").GetString() == "vip_point");

        ServerSession.Data(_s.Ask("BHMail/RewardMail", new JsonObject { ["mail_uid"] = points.GetProperty("mail_uid").GetInt64() }));

        // 600 points stop short of the last row that 1500 reached, so its oracle and its companion
        // are missing from the list.
        Assert.Equal(["oracle", "avatar:AV_005", "gold", "JW_ruby_1", "oracle", "equip:EQ_sword_02"], VipMail().Select(m => m.GetProperty("reward_item").GetString()));
    }
}
