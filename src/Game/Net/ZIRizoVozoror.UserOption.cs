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
    [WebCommand(1501, "BHUserOption/GetUserOption", "WebUserOptionGetUserOption", typeof(T_WEB_USER_OPTION_GET_USER_OPTION))]
    public partial void BHUserOptionGetUserOption();

    /// <summary>Both keys always go; each popup sends the set it edits and the empty text for the other.</summary>
    [WebCommand(1502, "BHUserOption/SetUserSkill", "WebUserOptionSetUserSkill", typeof(T_WEB_USER_OPTION_SET_USER_SKILL),
        Callback = "callback_user_option_set_user_skill", Keys = "hero_skill_list:Text pvp_skill_list:Text")]
    public partial void BHUserOptionSetUserSkill(string hero_skill_list, string pvp_skill_list);

    /// <summary>Spelt with a "d" that the path does not have.</summary>
    [WebCommand(1503, "BHUserOption/AddBoxInven", "WebUserOptionAddBoxInven", typeof(T_WEB_USER_OPTION_ADD_BOX_INVEN),
        Callback = "callback_user_option_add_box_inven")]
    public partial void BHUserOptionAddBoxdInven();

    [WebCommand(1504, "BHUserOption/AddEquipInven", "WebUserOptionAddEquipInven", typeof(T_WEB_USER_OPTION_ADD_EQUIP_INVEN),
        Callback = "callback_user_option_add_equip_inven")]
    public partial void BHUserOptionAddEquipInven();

    [WebCommand(1505, "BHUserOption/AddFriendInven", "WebUserOptionAddFriendInven", typeof(T_WEB_USER_OPTION_ADD_FRIEND_INVEN),
        Callback = "callback_user_option_add_friend_inven")]
    public partial void BHUserOptionAddFriendInven();

    [WebCommand(1506, "BHUserOption/SetUserOption", "WebUserOptionSetUserOption", typeof(T_WEB_USER_OPTION_SET_USER_OPTION),
        Callback = "callback_user_option_set_user_option", Keys = "option_name:Text option_value:Text")]
    public partial void BHUserOptionSetUserOption(string option_name, string option_value);

    /// <summary>Sends nothing: the server only ever answers with this id.</summary>
    [WebCommand(1507, null, "WebUserOptionSetUserStat", typeof(T_WEB_USER_OPTION_SET_USER_STAT),
        Callback = "callback_user_option_set_user_stat", Head = WebHead.None)]
    public void BHUserOptionSetUserStat()
    {
    }

    [WebCommand(1508, "BHUserOption/GetAttendReward", "WebUserOptionGetAttendReward", typeof(T_WEB_USER_OPTION_GET_ATTEND_REWARD),
        Callback = "callback_user_option_get_attend_reward")]
    public partial void BHUserOptionGetAttendReward();

    [WebCommand(1509, "BHUserOption/GetAccumulateReward", "WebUserOptionGetAccumulateReward", typeof(T_WEB_USER_OPTION_GET_ACCUMULATE_REWARD),
        Callback = "callback_user_option_get_accumulate_reward")]
    public partial void BHUserOptionGetAccumulateReward();

    private static readonly WebKey s_vehicleGamespeedTime = WebKey.Provided("vehicle_gamespeed_time", WebValue.Float, static () => GX.pd.vehicleGameSpeedTime);
    private static readonly WebKey s_bossKillCount = WebKey.Provided("boss_kill_count", WebValue.Long, static () => GX.pd.gamePlayInfo[BossKilledInfo]);
    private static readonly WebKey s_counterCount = WebKey.Provided("counter_count", WebValue.Long, static () => GX.pd.gamePlayInfo[CounterAttackInfo]);

    /// <summary>The account's timers and two play counters, read when the request is built.</summary>
    [WebCommand(1510, "BHUserOption/UpdateClientOption", "WebUserOptionUpdateClientOption", typeof(T_WEB_USER_OPTION_UPDATE_CLIENT_OPTION),
        Callback = "callback_user_option_update_client_option", Keys = "$s_buffTime $s_vehicleGamespeedTime $s_adGamespeedTime $s_bossKillCount $s_counterCount")]
    public partial void BHUserOptionUpdateClientOption();
}
