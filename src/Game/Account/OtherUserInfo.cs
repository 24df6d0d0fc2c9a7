using Game.Battle.Flow;
using Game.Net.Records;

namespace Game.Account;

/// <summary>
/// Another player's account as the ranking and PVP screens read it, from either reply that carries
/// one: its base, ranking, global and guild records, its stored-party stats, and whether it is a PVP side.
/// </summary>
public sealed class OtherUserInfo
{
    public T_WEB_USER_OTHERINFO? baseInfo;
    public T_WEB_PVP_RANKING_LIST? pvpRankingInfo;
    public T_WEB_GLOBAL_USER_OTHERINFO? globalInfo;
    public T_WEB_USER_GUILD_OTHERINFO? guildInfo;
    public OtherStatInfo? statInfo;

    public OtherUserInfo(T_WEB_ACCOUNT_OTHER_USER_INFO rdata, bool isTypePvp) => SetData(rdata, isTypePvp);

    /// <summary>The total-info reply this was built from; none when built from the other reply.</summary>
    public T_WEB_OTHER_USER_TOTAL_INFO? RDATA { get; }

    public bool isTypePvp { get; private set; }

    /// <summary>The total-info reply: its ten lists and records make the other reply's record.</summary>
    public OtherUserInfo(T_WEB_OTHER_USER_TOTAL_INFO rdata, bool isTypePvp)
        : this(
            new T_WEB_ACCOUNT_OTHER_USER_INFO
            {
                tbl_user_other_info = rdata.tbl_user_other_info,
                tbl_user_option_other_info = rdata.tbl_user_option_other_info,
                tbl_user_item_list_other_info = rdata.tbl_user_item_list_other_info,
                tbl_user_friend_list_other_info = rdata.tbl_user_friend_list_other_info,
                tbl_user_avatar_list_other_info = rdata.tbl_user_avatar_list_other_info,
                tbl_global_guild_list_other_info = rdata.tbl_global_guild_list_other_info,
                tbl_global_user_other_info = rdata.tbl_global_user_other_info,
                tbl_pvp_ranking_list = rdata.tbl_pvp_ranking_list,
                total_option_data = rdata.total_option_data,
                tbl_user_vehicle_other_info = rdata.tbl_user_vehicle_other_info,
            },
            isTypePvp) => RDATA = rdata;

    public void SetData(T_WEB_ACCOUNT_OTHER_USER_INFO rdata, bool isTypePvp)
    {
        this.isTypePvp = isTypePvp;
        baseInfo = rdata.tbl_user_other_info;
        pvpRankingInfo = rdata.tbl_pvp_ranking_list is { Length: > 0 } ranking ? ranking[0] : null;
        globalInfo = rdata.tbl_global_user_other_info;
        guildInfo = rdata.tbl_global_guild_list_other_info is { Length: > 0 } guilds ? guilds[0] : null;
        statInfo = new OtherStatInfo(rdata, isTypePvp);
    }
}
