/*
 * Copies what the lobby reply, guild replies and the offline reply say into fields of the account.
 * SetLobbyDataFirst is the entry for the lobby reply: it passes the guild and user records to
 * SetMyGuildInfoData and SetUser, then sets counters, flags and purchase limits itself. An absent
 * or empty guild, member or chat list keeps what is held, so leaving a guild has to go through
 * SetMyGuildInfoData with null. SetOfflineReward stands apart and fills the offline fields.
 */
using Game.Startup;
using Game.Net.Records;

namespace Game.Account;

// The lobby data of the login chain, the guild standing it carries and the offline reward.
public sealed partial class PersistData
{
    public T_WEB_GUILD_MEMBER? m_tMyGuildMemberData;
    public List<T_WEB_GLOBAL_GUILD_CHATTING> listGuildChat = new();
    public List<T_WEB_GUILD_MEMBER_AIRCRAFT> m_listMyGuildMemberAircraftData = new();

    /// <summary>
    /// Stores the guild record and recomputes its buffs. Without a guild (null) the member record, the
    /// chat, the chat indices, the guild aircraft and both buff records are dropped too, so a guild
    /// left no longer lends its buffs to the hero.
    /// </summary>
    public void SetMyGuildInfoData(T_WEB_GUILD_INFO? info)
    {
        if (info is null)
        {
            m_tMyGuildMemberData = null;
            listGuildChat.Clear();
            // Assigned directly because SetLastGuildChattingIndex refuses to go down: with 500
            // still held, an index of 20 from the next guild would be ignored.
            m_n64LastServerChattingIndex = -1;
            m_n64LastGuildChattingIndex = -1;
            m_listMyGuildAircraft.Clear();
            m_tGuildActiveBuffData = null;
            m_tGuildPassiveBuffData = null;
        }

        // Stored before the two buff calls, which take no argument and so can only find the new
        // record, or its absence, in the account.
        m_tMyGuildInfoData = info;
        SetGuildBuffActiveData();
        SetGuildBuffPassiveData();
    }

    public void SetMyGuildMemberData(T_WEB_GUILD_MEMBER? m) => m_tMyGuildMemberData = m;

    public void SetMyGuildMemberAircraftData(T_WEB_GUILD_MEMBER_AIRCRAFT[]? list)
    {
        // Cleared even for a null list. The row CheckActivateMyGuildMemberAircraftData adds for
        // the account itself goes too, so that method has to run after this one.
        m_listMyGuildMemberAircraftData.Clear();
        foreach (var row in list ?? [])
        {
            if (row is not null)
            {
                m_listMyGuildMemberAircraftData.Add(row);
            }
        }
    }

    public long GetLastGuildChattingIndex() => m_n64LastGuildChattingIndex;

    /// <summary>The index never goes down.</summary>
    public void SetLastGuildChattingIndex(long n64Index)
    {
        if (n64Index >= m_n64LastGuildChattingIndex)
        {
            m_n64LastGuildChattingIndex = n64Index;
        }
    }

    public void SetLobbyDataFirst(T_WEB_ACCOUNT_INIT_LOBBY? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        if (RDATA.tbl_global_guild_list is { Length: > 0 } guilds)
        {
            SetMyGuildInfoData(guilds[0]);
        }

        if (RDATA.tbl_global_guild_member_list is { Length: > 0 } members)
        {
            m_tMyGuildMemberData = members[0];
        }

        if (RDATA.tbl_global_guild_chatting_list is { Length: > 0 } chat)
        {
            listGuildChat.Clear();
            listGuildChat.AddRange(chat.Where(static line => line is not null));
        }

        // Same rule as SetLastGuildChattingIndex: an older or equal index in the reply changes
        // nothing.
        if (RDATA.last_chatting_index > m_n64LastGuildChattingIndex)
        {
            m_n64LastGuildChattingIndex = RDATA.last_chatting_index;
        }

        if (RDATA.tbl_user is not null)
        {
            SetUser(RDATA.tbl_user);
            // Checked after SetUser, which overwrites user_title with the record's value; a
            // default set earlier would be lost.
            if (user_title == -1)
            {
                user_title = DefaultUserTitle;
            }
        }

        nNewMailCount = RDATA.new_mail_count;

        // The server sends 0 while the reward is still to be collected.
        abyss_ranking_reward_flag = RDATA.abyss_ranking_reward_flag == 0;
        total_reward_flag = RDATA.total_reward_flag == 0;
        n64LastSMessageIndex = RDATA.last_view_message;
        MgrTime.Instance.SetEndTime_hot_time_event(RDATA.tbl_server_event_add_goods_list);
        bguild_request_user = RDATA.guild_request_user_count > 0;
        SetShopPackageList_at_first(RDATA.tbl_server_shop_limit_list);
        SetMyGuildMemberAircraftData(RDATA.guild_member_aircraft);
    }

    public void SetOfflineReward(T_WEB_OFFLINE_DATA? offline_data, string?[]? vip_add_goods, T_WEB_USER_BOX[]? tbl_user_box_list)
    {
        // A missing offline record keeps the earlier times and amounts, while the VIP amounts and
        // the box list below are replaced on every call.
        if (offline_data is not null)
        {
            IsOfflineModeReward = offline_data.reward_flag == 1;
            offline_seconds = offline_data.user_offline_second;
            offline_old_gold = offline_data.old_user_gold;
            offline_old_exp = offline_data.old_user_exp;
            offline_old_honor_coin = offline_data.old_guild_honor_coin;
        }

        offline_vip_disassemble_gold = GetGoodsValue(vip_add_goods, "gold");
        offline_vip_disassemble_piece_equip = GetGoodsValue(vip_add_goods, "piece_equip");
        // Holds box uids, not box records; a null list leaves it empty.
        listOfflineBox.Clear();
        foreach (var box in tbl_user_box_list ?? [])
        {
            if (box is not null)
            {
                listOfflineBox.Add(box.box_uid);
            }
        }
    }
}
