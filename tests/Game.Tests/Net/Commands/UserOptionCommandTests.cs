/*
 * Checks the option, skill, title, tutorial and similar small account commands, comparing each
 * deciphered request as a whole string. Cases supplies the names, the theory looks each one up in
 * s_cases, and RequestGolden.Send posts the call and returns its JSON. The client option report
 * takes no arguments and reads the account in GX.pd, so its expected values depend on what
 * RequestGolden's constructor stored there. The last tests push replies straight into the receiver
 * and check which commands have a callback.
 */
using Game.Startup;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net.Commands;

/// <summary>The option row and the smaller per-account areas.</summary>
public sealed class UserOptionCommandTests : IDisposable
{
    /// <summary>
    /// An empty argument is sent as "" and its key is kept, as the two skill rows show. The client
    /// option row mirrors RequestGolden's constructor: 90.25 and 45 are the two speed times,
    /// boss_kill_count 9 is gamePlayInfo[3], counter_count 11 is gamePlayInfo[1], and BuffTime has
    /// 60 at timer 2. Change those values and this row together.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Action<ZIRizoVozoror> Send, string Keys)> s_cases = new()
    {
        ["option row"] = ("BHUserOption/GetUserOption", static s => s.BHUserOptionGetUserOption(), ""),
        ["hero skills"] = ("BHUserOption/SetUserSkill", static s => s.BHUserOptionSetUserSkill("SK_1/SK_2", ""), ",\"hero_skill_list\":\"SK_1/SK_2\",\"pvp_skill_list\":\"\""),
        ["pvp skills"] = ("BHUserOption/SetUserSkill", static s => s.BHUserOptionSetUserSkill("", "SK_3"), ",\"hero_skill_list\":\"\",\"pvp_skill_list\":\"SK_3\""),
        ["box inventory"] = ("BHUserOption/AddBoxInven", static s => s.BHUserOptionAddBoxdInven(), ""),
        ["equip inventory"] = ("BHUserOption/AddEquipInven", static s => s.BHUserOptionAddEquipInven(), ""),
        ["friend inventory"] = ("BHUserOption/AddFriendInven", static s => s.BHUserOptionAddFriendInven(), ""),
        ["third page"] = ("BHUserOption/SetUserOption", static s => s.BHUserOptionSetUserOption(ZIRizoVozoror.OptionEquipSlotIndex, "3"), ",\"option_name\":\"current_equip_slot_index\",\"option_value\":\"3\""),
        ["attendance"] = ("BHUserOption/GetAttendReward", static s => s.BHUserOptionGetAttendReward(), ""),
        ["accumulated"] = ("BHUserOption/GetAccumulateReward", static s => s.BHUserOptionGetAccumulateReward(), ""),
        ["client option"] = ("BHUserOption/UpdateClientOption", static s => s.BHUserOptionUpdateClientOption(), ",\"buff_time\":\"" + RequestGolden.BuffTime + "\",\"vehicle_gamespeed_time\":90.25,\"ad_gamespeed_time\":45,\"boss_kill_count\":9,\"counter_count\":11"),
        ["speech list"] = ("BHSpeech/GetUserSpeechList", static s => s.BHSpeechGetUserSpeechList(), ""),
        ["speech insert"] = ("BHSpeech/InsertUserSpeech", static s => s.BHSpeechInsertUserSpeech("SPEECH_1"), ",\"key_string\":\"SPEECH_1\""),
        ["party list"] = ("BHParty/GetUserPartyList", static s => s.BHPartyGetUserPartyList(), ""),
        ["hero skill list"] = ("BHHeroSkill/GetHeroSkillList", static s => s.BHHeroSkillGetHeroSkillList(), ""),
        ["buy skill"] = ("BHHeroSkill/BuyHeroSkill", static s => s.BHHeroSkillBuyHeroSkill("SK_9", 0), ",\"skill_id\":\"SK_9\",\"instant_flag\":\"0\""),
        ["buy skill instantly"] = ("BHHeroSkill/BuyHeroSkill", static s => s.BHHeroSkillBuyHeroSkill("SK_9", 1), ",\"skill_id\":\"SK_9\",\"instant_flag\":\"1\""),
        ["title list"] = ("BHTitle/GetUserTitle", static s => s.BHTitleGetUserTitle(), ""),
        ["equip title"] = ("BHTitle/EquipUserTitle", static s => s.BHAccountEquipUserTitle(12), ",\"spec_title_id\":\"12\""),
        ["auto-lock"] = ("BHAutoLock/GetUserAutoLock", static s => s.BHAutoLockGetUserAutoLock(), ""),
        ["set auto-lock"] = ("BHAutoLock/SetUserAutoLock", static s => s.BHAutoLockSetUserAutoLock("EQ_1/EQ_2"), ",\"lock_item_string\":\"EQ_1/EQ_2\""),
        ["achievements"] = ("BHAchievement/GetUserAchievement", static s => s.BHAchievementGetUserAchievementList(), ""),
        ["achievement reward"] = ("BHAchievement/RewardAchievement", static s => s.BHAchievementRewardAchievement("ACH_1"), ",\"achievement_id\":\"ACH_1\""),
        ["portraits"] = ("BHPortrait/GetUserPortrait", static s => s.BHPortraitGetUserPortrait(), ""),
        ["equip portrait"] = ("BHPortrait/EquipUserPortrait", static s => s.BHPortraitEquipUserPortrait("PT_2"), ",\"portrait_id\":\"PT_2\""),
        ["tutorials"] = ("BHTutorial/GetUserTutorial", static s => s.BHTutorialGetUserTutorial(), ""),
        ["tutorial start"] = ("BHTutorial/SetUserTutorial", static s => s.BHTutorialSetUserTutorial("TU_1", 0), ",\"tutorial_id\":\"TU_1\",\"set_flag\":\"0\""),
        ["tutorial end"] = ("BHTutorial/SetUserTutorial", static s => s.BHTutorialSetUserTutorial("TU_1", 1), ",\"tutorial_id\":\"TU_1\",\"set_flag\":\"1\""),
    };

    /// <summary>
    /// The constructor writes the account values again for each case, so a test may alter GX.pd
    /// without shifting the client option row's expectations.
    /// </summary>
    private readonly RequestGolden _golden = new();

    public static TheoryData<string> Cases => new(s_cases.Keys);

    public static IEnumerable<string> GoldenPaths => s_cases.Values.Select(static c => c.Path);

    public void Dispose() => _golden.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_sends_its_keys_in_order_with_their_value_words(string name)
    {
        var (path, send, keys) = s_cases[name];

        // For "equip title" the full text is the head, then ,"spec_title_id":"12" and the brace.
        // An exact match also catches an extra key, which a search for fragments would miss.
        Assert.Equal(RequestGolden.Head + keys + "}", _golden.Send(path, send));
    }

    [Fact]
    public void The_client_option_report_reads_the_account_when_it_is_built()
    {
        // Both values are changed after RequestGolden has stored its own and before the command
        // runs, so the report passes only if it reads the account at the time of the call.
        GX.pd.vehicleGameSpeedTime = 0f;
        GX.pd.gamePlayInfo[3] = 9007199254740993;

        string json = _golden.Send("BHUserOption/UpdateClientOption", static s => s.BHUserOptionUpdateClientOption());

        // The comma is part of the expected text: it proves the value ends there, so a zero float
        // is written as 0 and not as 0.0.
        Assert.Contains("\"vehicle_gamespeed_time\":0,", json, StringComparison.Ordinal);
        // The same counter that is a bare 9 in the table turns into quoted text once it passes
        // 2^53.
        Assert.Contains("\"boss_kill_count\":\"9007199254740993\",", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Replies_without_a_request_or_with_unknown_keys_reach_their_callbacks_with_defaults()
    {
        var recv = _golden.Rig.Recv;
        T_WEB_USER_OPTION_SET_USER_STAT? stat = null;
        T_WEB_ACCOUNT_EQUIP_TITLE? title = null;
        T_WEB_TUTORIAL_SET_USER_TUTORIAL? tutorial = null;
        // All three callbacks are assigned before any reply is fed in, because each reply is
        // delivered during its RecvDataProcess call and nothing was requested beforehand.
        recv.callback_user_option_set_user_stat = r => stat = r;
        recv.callback_account_equip_title = r => title = r;
        recv.callback_tutorial_set_user_tutorial = r => tutorial = r;

        // The only key inside the option object is unknown. It is skipped, yet the object itself
        // must still be created.
        Assert.True(recv.RecvDataProcess(1507, "{\"PID\":1507,\"RDATA\":{\"tbl_user_option_other_info\":{\"surprise\":true}}}"));
        // user_level arrives as the text "31" and is read as a number, while the tag-like hero
        // name is kept as sent.
        Assert.True(recv.RecvDataProcess(3802, "{\"PID\":3802,\"RDATA\":{\"tbl_user\":{\"hero_name\":\"</i>\",\"user_level\":\"31\"}}}"));
        // This reply has no RDATA at all; it still counts as handled, and the callback receives a
        // record whose fields are null.
        Assert.True(recv.RecvDataProcess(4302, "{\"PID\":4302}"));

        Assert.NotNull(stat!.tbl_user_option_other_info);
        Assert.Equal(("</i>", 31), (title!.tbl_user!.hero_name, title.tbl_user.user_level));
        Assert.Null(tutorial!.tbl_user_tutorial_list);
        Assert.Null(tutorial.goods_data);
    }

    [Fact]
    public void The_login_chain_reads_have_no_callback_field()
    {
        // These four commands must report no callback, so code that waits for a callback from one
        // of them would have nothing to assign.
        WebCommand[] chain = [ZIRizoVozoror.UserOptionGetUserOption, ZIRizoVozoror.SpeechGetUserSpeechList, ZIRizoVozoror.PartyGetUserPartyList, ZIRizoVozoror.ItemGetUserItemList];

        Assert.All(chain, static c => Assert.False(c.HasCallback));
        // The counterexample keeps the check above meaningful: if HasCallback were false for every
        // command, this line would fail.
        Assert.True(ZIRizoVozoror.AccountEquipUserTitle.HasCallback);
    }
}
