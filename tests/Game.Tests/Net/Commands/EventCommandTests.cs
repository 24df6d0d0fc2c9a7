/*
 * Pins the request text and the reply reading of the event and mail commands through a
 * CommandGolden. Requests are compared as whole JSON text, while replies go round: a callback is
 * set, the request is sent, an answer is injected and the record the callback got is examined.
 * xUnit builds a new instance of the class for each test case, so the recorded traffic starts
 * empty each time.
 */
using Game.Net;

namespace Game.Tests.Net.Commands;

public sealed class EventCommandTests : IDisposable
{
    private readonly CommandGolden _golden = new();

    /// <summary>
    /// The last column lists the keys after the shared head, with ' for ", and an empty string
    /// means the head alone. Quotes around a number are part of the format: make_count 5 goes out
    /// as "5", and mail_uid 42 goes out bare while 9007199254740993, which is 2^53 + 1 and has no
    /// exact double, goes out quoted.
    /// </summary>
    public static TheoryData<string, Action<ZIRizoVozoror>, string, string> Requests => new()
    {
        { "events", s => s.BHEventGetUserEvent(), "BHEvent/GetUserEvent", "" },
        { "spin", s => s.BHEventSpinnerEventReward("spin_01"), "BHEvent/SpinnerEventReward", "'event_id':'spin_01'" },
        { "renew wheel", s => s.BHEventSpinnerKeyRefresh("spin_01"), "BHEvent/SpinnerKeyRefresh", "'event_id':'spin_01'" },
        { "craft five", s => s.BHEventMakeEventReward("make_ev", "make_3", 5), "BHEvent/MakeEventReward", "'event_id':'make_ev','make_id':'make_3','make_count':'5'" },
        { "paper", s => s.BHEventRPSEventReward("rps_ev", 3), "BHEvent/RPSEventReward", "'event_id':'rps_ev','player_choice':'3'" },
        { "take reward", s => s.BHEventRPSEventReward("rps_ev", ZIRizoVozoror.RpsTakeReward), "BHEvent/RPSEventReward", "'event_id':'rps_ev','player_choice':'-1'" },
        { "free start", s => s.BHEventRPSEventStart("rps_ev", 1), "BHEvent/RPSEventStart", "'event_id':'rps_ev','is_free':'1'" },
        { "paid start", s => s.BHEventRPSEventStart("rps_ev", 0), "BHEvent/RPSEventStart", "'event_id':'rps_ev','is_free':'0'" },
        { "mailbox", s => s.BHMailGetUserMailList(), "BHMail/GetUserMailList", "" },
        { "one mail", s => s.BHMailRewardMail(9007199254740993L), "BHMail/RewardMail", "'mail_uid':'9007199254740993'" },
        { "one small mail", s => s.BHMailRewardMail(42L), "BHMail/RewardMail", "'mail_uid':42" },
        { "all mail", s => s.BHMailRewardMailAll(), "BHMail/RewardMailAll", "" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_carry_their_keys_in_order_with_their_value_words(string row, Action<ZIRizoVozoror> send, string path, string ownKeys)
    {
        // The name only tells the cases apart in the test output.
        _ = row;
        // The overlay argument is left at its default of true, so each row must also hold the
        // input gate.
        _golden.AssertSends(send, path, ownKeys);
    }

    [Fact]
    public void A_round_reads_both_hands_and_a_missing_result_stays_absent()
    {
        var round = _golden.Roundtrip(ZIRizoVozoror.EventRPSEventReward, s => s.BHEventRPSEventReward("rps_ev", 3),
            "{'player_choice':3,'enemy_choice':1,'old_enemy_hp':1,'new_enemy_hp':0,'game_result':'win','tbl_user_event_list':[{}]}");
        Assert.Equal((3, 1, 1, 0, "win"), (round.player_choice, round.enemy_choice, round.old_enemy_hp, round.new_enemy_hp, round.game_result));
        Assert.Single(round.tbl_user_event_list!);

        // The unknown key is skipped and the absent ones leave null, so a caller can tell no
        // result from a result.
        var silent = _golden.Roundtrip(ZIRizoVozoror.EventRPSEventReward, s => s.BHEventRPSEventReward("rps_ev", 2), "{'player_choice':2,'surprise':'x'}");
        Assert.Null(silent.game_result);
        Assert.Null(silent.goods_data);
    }

    [Fact]
    public void Spinner_and_mail_replies_read_their_slot_keys_and_mail_ids()
    {
        var spin = _golden.Roundtrip(ZIRizoVozoror.EventSpinnerEventReward, s => s.BHEventSpinnerEventReward("spin_01"), "{'select_index':0,'goods_data':{}}");
        Assert.Equal(0, spin.select_index);
        Assert.NotNull(spin.goods_data);

        var renew = _golden.Roundtrip(ZIRizoVozoror.EventSpinnerKeyRefresh, s => s.BHEventSpinnerKeyRefresh("spin_01"), "{'old_key':'a','new_key':'b'}");
        Assert.Equal(("a", "b"), (renew.old_key, renew.new_key));

        // Read through a double, the second id would come back as 9007199254740992.
        var all = _golden.Roundtrip(ZIRizoVozoror.MailRewardMailAll, s => s.BHMailRewardMailAll(), "{'reward_uid_array':[1,9007199254740993]}");
        Assert.Equal([1L, 9007199254740993L], all.reward_uid_array!);

        var list = _golden.Roundtrip(ZIRizoVozoror.MailGetUserMailList, s => s.BHMailGetUserMailList(), "{'tbl_user_mail_list':[{'mail_uid':5,'message_title':'<hi>'}]}");
        Assert.Equal((5L, "<hi>"), (list.tbl_user_mail_list![0].mail_uid, list.tbl_user_mail_list[0].message_title));
    }

    public void Dispose() => _golden.Dispose();
}
