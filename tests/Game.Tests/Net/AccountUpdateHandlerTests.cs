/*
 * Sends raw JSON replies for account-changing commands through `RecvDataProcess` and checks the
 * order in which stored state and the screen's callback change. For auto-lock, achievement rewards
 * and user records, the store comes first, so the callback already reads new values; for a
 * tutorial step the callback runs first and still reads the old ones. The tests capture state
 * inside the callback and compare it with the state afterwards. They share the static `GX.pd` and
 * `GX.gd`, so the constructor empties the holders it relies on and the offline test puts its flag
 * back.
 */
using Game.Account;
using Game.Startup;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>Handlers outside the login chain that change the account around the screen's callback.</summary>
public sealed class AccountUpdateHandlerTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;
    private readonly PersistData _pd;

    public AccountUpdateHandlerTests()
    {
        // `GX.pd` is read only once the rig exists, then its achievements, tutorials and locks are
        // emptied, because rows left by another test would change the exact key lists and flags
        // asserted below.
        _rig = new NetRig(_transport);
        _pd = GX.pd;
        _pd.dicAchieveData.Clear();
        _pd.dicTutorial.Clear();
        _pd.SetUserAutoLock(null);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(3901)]
    [InlineData(3902)]
    public void Both_auto_lock_replies_store_the_list_before_the_screen_sees_it(int pid)
    {
        // Null marks a callback that never ran; `Assert.True` fails on null as well as on false,
        // so one assertion covers both a missing call and a late store.
        bool? lockedInCallback = null;
        if (pid == 3901)
        {
            _rig.Recv.callback_auto_lock_get_user_auto_lock = _ => lockedInCallback = _pd.IsEquipIdAutoLock("EQ_bow_01");
        }
        else
        {
            _rig.Recv.callback_auto_lock_set_user_auto_lock = _ => lockedInCallback = _pd.IsEquipIdAutoLock("EQ_bow_01");
        }

        // The ids are joined by colons with one trailing; both the first and the last id must be
        // found after the split.
        Assert.True(_rig.Recv.RecvDataProcess(pid, "{\"RDATA\":{\"tbl_user_auto_lock\":{\"lock_item_string\":\"EQ_sword_01:EQ_bow_01:\"}}}"));

        Assert.True(lockedInCallback);
        Assert.True(_pd.IsEquipIdAutoLock("EQ_sword_01"));
    }

    [Fact]
    public void The_achievement_list_replaces_the_held_rows_and_a_reward_merges_into_them()
    {
        // This row must be gone after the list reply, which shows that 4001 replaces the rows and
        // does not add to them.
        _pd.dicAchieveData["OLD"] = new AchieveData { achievement_id = "OLD" };

        // The third row has no `achievement_id` and is dropped, leaving two keys in reply order;
        // the second has no type and is still kept.
        _rig.Recv.RecvDataProcess(4001, "{\"RDATA\":{\"tbl_user_achievement_list\":[" +
            "{\"achievement_id\":\"ACH_KILL\",\"achievement_level\":1,\"achievement_type\":\"normal\",\"achievement_value\":40,\"reward_level\":0,\"next_reset_datetime\":1800000000}," +
            "{\"achievement_id\":\"ACH_ZONE\",\"achievement_level\":2,\"achievement_value\":3,\"reward_level\":1,\"next_reset_datetime\":-1},{\"achievement_level\":9}]}}");
        // Held so the later `Assert.Same` can show that the reward updates this very object, which
        // keeps references held elsewhere current.
        var kill = _pd.dicAchieveData["ACH_KILL"];

        Assert.Equal(["ACH_KILL", "ACH_ZONE"], _pd.dicAchieveData.Keys);
        Assert.Equal(("normal", 40L, 1800000000L), (kill.achievement_type, kill.achievement_value, kill.next_reset_datetime));

        T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT? seen = null;
        long rewardInCallback = -1;
        _rig.Recv.callback_achievement_reward_achievement = r => (seen, rewardInCallback) = (r, _pd.dicAchieveData["ACH_KILL"].reward_level);
        // ACH_ZONE is missing from this reply and must survive with its value 3, while the new
        // ACH_PVP is added after the existing keys.
        _rig.Recv.RecvDataProcess(4002, "{\"RDATA\":{\"tbl_user_achievement_list\":[" +
            "{\"achievement_id\":\"ACH_KILL\",\"achievement_level\":2,\"achievement_type\":\"normal\",\"achievement_value\":40,\"reward_level\":1,\"next_reset_datetime\":1800000000}," +
            "{\"achievement_id\":\"ACH_PVP\",\"achievement_level\":1,\"achievement_type\":\"pvp\",\"next_reset_datetime\":1800100000}]}}");

        Assert.NotNull(seen);
        Assert.Equal(1, rewardInCallback);
        Assert.Same(kill, _pd.dicAchieveData["ACH_KILL"]);
        Assert.Equal((2, 1L), (kill.achievement_level, kill.reward_level));
        Assert.Equal(["ACH_KILL", "ACH_ZONE", "ACH_PVP"], _pd.dicAchieveData.Keys);
        Assert.Equal(3, _pd.GetCurrentAchievementValue("ACH_ZONE"));
    }

    [Theory]
    [InlineData(1009)]
    [InlineData(1011)]
    public void A_country_change_and_a_lobby_refresh_store_the_user_record_before_the_callback(int pid)
    {
        // Starting from 1 in the store and 0 in the capture, only a store made before the callback
        // can give 777 in both.
        _pd.gold = 1;
        long goldInCallback = 0;
        if (pid == 1009)
        {
            _rig.Recv.callback_account_change_country = _ => goldInCallback = _pd.gold;
        }
        else
        {
            _rig.Recv.callback_account_refresh_lobby = _ => goldInCallback = _pd.gold;
        }

        _rig.Recv.RecvDataProcess(pid, "{\"RDATA\":{\"patch_version\":0,\"tbl_user\":{\"user_gold\":777}}}");

        Assert.Equal((777L, 777L), (goldInCallback, _pd.gold));
    }

    [Fact]
    public void A_tutorial_step_is_stored_after_the_tutorial_engine_saw_the_reply_and_then_its_goods_apply()
    {
        _pd.gold = 1;
        (bool Cleared, long Gold)? inCallback = null;
        // The callback must see the step uncleared and the gold still 1; both the flag and the 50
        // gold from `goods_data` land after it returns.
        _rig.Recv.callback_tutorial_set_user_tutorial = _ => inCallback = (_pd.IsClearTutorial("TU_01"), _pd.gold);

        _rig.Recv.RecvDataProcess(4302, "{\"RDATA\":{\"tbl_user_tutorial_list\":[{\"tutorial_id\":\"TU_01\",\"tutorial_flag\":1}],\"goods_data\":{\"tbl_user\":{\"user_gold\":50}}}}");

        Assert.Equal((false, 1L), inCallback);
        Assert.True(_pd.IsClearTutorial("TU_01"));
        Assert.Equal(50, _pd.gold);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(2, false, true)]
    public void An_offline_check_completes_the_account_or_asks_for_the_offline_reward(int raisedStages, bool complete, bool asksReward)
    {
        // The flag is static, so it is cleared before the reply and again in the finally block,
        // even when an assertion fails.
        GX.gd.bReceivedAllInfo = false;
        try
        {
            // With 0 raised stages the account is marked complete and no reward is requested; with
            // 2 the flag stays false and an OfflineReward request goes out instead.
            _rig.Recv.RecvDataProcess(1007, $"{{\"RDATA\":{{\"offline_data\":{{\"offline_raise_stage\":{raisedStages}}}}}}}");

            Assert.Equal(complete, GX.gd.bReceivedAllInfo);
            Assert.Equal(asksReward, _transport.Posts.Any(p => p.Url.EndsWith("BHAccount/OfflineReward", StringComparison.Ordinal)));
        }
        finally
        {
            GX.gd.bReceivedAllInfo = false;
        }
    }
}
