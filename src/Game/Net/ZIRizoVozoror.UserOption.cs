using Game.Startup;
using Game.Net.Records;

namespace Game.Net;

// The option-row commands: pages, skills, inventory sizes, attendance rewards and timers.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The option names the client sends, each with the page number plus 1 as text.</summary>
    public const string OptionEquipSlotIndex = "current_equip_slot_index";
    public const string OptionFriendSlotIndex = "current_friend_slot_index";

    // Places of the play counters in the account's statistics.
    private const int CounterAttackInfo = 1;
    private const int BossKilledInfo = 3;

    /// <summary>The reply goes on with the login chain through its own handler.</summary>
    public static readonly WebCommand<T_WEB_USER_OPTION_GET_USER_OPTION> UserOptionGetUserOption = new(
        1501, "BHUserOption/GetUserOption", WebKeys.SessionHead, "WebUserOptionGetUserOption", null);

    /// <summary>Both keys always go; each popup sends the set it edits and the empty text for the other.</summary>
    public static readonly WebCommand<T_WEB_USER_OPTION_SET_USER_SKILL> UserOptionSetUserSkill = new(
        1502, "BHUserOption/SetUserSkill", WebKeys.SessionHead, "WebUserOptionSetUserSkill", static r => ref r.callback_user_option_set_user_skill,
        WebKey.Text("hero_skill_list"), WebKey.Text("pvp_skill_list"));

    public static readonly WebCommand<T_WEB_USER_OPTION_ADD_BOX_INVEN> UserOptionAddBoxdInven = new(
        1503, "BHUserOption/AddBoxInven", WebKeys.SessionHead, "WebUserOptionAddBoxInven", static r => ref r.callback_user_option_add_box_inven);

    public static readonly WebCommand<T_WEB_USER_OPTION_ADD_EQUIP_INVEN> UserOptionAddEquipInven = new(
        1504, "BHUserOption/AddEquipInven", WebKeys.SessionHead, "WebUserOptionAddEquipInven", static r => ref r.callback_user_option_add_equip_inven);

    public static readonly WebCommand<T_WEB_USER_OPTION_ADD_FRIEND_INVEN> UserOptionAddFriendInven = new(
        1505, "BHUserOption/AddFriendInven", WebKeys.SessionHead, "WebUserOptionAddFriendInven", static r => ref r.callback_user_option_add_friend_inven);

    public static readonly WebCommand<T_WEB_USER_OPTION_SET_USER_OPTION> UserOptionSetUserOption = new(
        1506, "BHUserOption/SetUserOption", WebKeys.SessionHead, "WebUserOptionSetUserOption", static r => ref r.callback_user_option_set_user_option,
        WebKey.Text("option_name"), WebKey.Text("option_value"));

    /// <summary>Only ever answered.</summary>
    public static readonly WebCommand<T_WEB_USER_OPTION_SET_USER_STAT> UserOptionSetUserStat = new(
        1507, null, WebKeys.NoHead, "WebUserOptionSetUserStat", static r => ref r.callback_user_option_set_user_stat);

    public static readonly WebCommand<T_WEB_USER_OPTION_GET_ATTEND_REWARD> UserOptionGetAttendReward = new(
        1508, "BHUserOption/GetAttendReward", WebKeys.SessionHead, "WebUserOptionGetAttendReward", static r => ref r.callback_user_option_get_attend_reward);

    public static readonly WebCommand<T_WEB_USER_OPTION_GET_ACCUMULATE_REWARD> UserOptionGetAccumulateReward = new(
        1509, "BHUserOption/GetAccumulateReward", WebKeys.SessionHead, "WebUserOptionGetAccumulateReward", static r => ref r.callback_user_option_get_accumulate_reward);

    /// <summary>The account's timers and two play counters, read when the request is built.</summary>
    public static readonly WebCommand<T_WEB_USER_OPTION_UPDATE_CLIENT_OPTION> UserOptionUpdateClientOption = new(
        1510, "BHUserOption/UpdateClientOption", WebKeys.SessionHead, "WebUserOptionUpdateClientOption", static r => ref r.callback_user_option_update_client_option,
        WebKey.Provided("buff_time", WebValue.Text, static () => GX.pd.GetBuffTimeServer()),
        WebKey.Provided("vehicle_gamespeed_time", WebValue.Float, static () => GX.pd.vehicleGameSpeedTime),
        WebKey.Provided("ad_gamespeed_time", WebValue.Int, static () => GX.pd.nGamespeed_ads_remain_time),
        WebKey.Provided("boss_kill_count", WebValue.Long, static () => GX.pd.gamePlayInfo[BossKilledInfo]),
        WebKey.Provided("counter_count", WebValue.Long, static () => GX.pd.gamePlayInfo[CounterAttackInfo]));

    public void BHUserOptionGetUserOption() => UserOptionGetUserOption.Send(this);

    public void BHUserOptionSetUserSkill(string hero_skill_list, string pvp_skill_list) => UserOptionSetUserSkill.Send(this, hero_skill_list, pvp_skill_list);

    /// <summary>Spelt with a "d" that the path does not have.</summary>
    public void BHUserOptionAddBoxdInven() => UserOptionAddBoxdInven.Send(this);

    public void BHUserOptionAddEquipInven() => UserOptionAddEquipInven.Send(this);

    public void BHUserOptionAddFriendInven() => UserOptionAddFriendInven.Send(this);

    public void BHUserOptionSetUserOption(string option_name, string option_value) => UserOptionSetUserOption.Send(this, option_name, option_value);

    /// <summary>Sends nothing: the server only ever answers with this id.</summary>
    public void BHUserOptionSetUserStat()
    {
    }

    public void BHUserOptionGetAttendReward() => UserOptionGetAttendReward.Send(this);

    public void BHUserOptionGetAccumulateReward() => UserOptionGetAccumulateReward.Send(this);

    public void BHUserOptionUpdateClientOption() => UserOptionUpdateClientOption.Send(this);
}
