using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

// The guild face's settings (join policy, name, notice), the daily attendance and the chat.
public sealed partial class PopGuild
{
    public PopGuildJoinSetting? objGuildJoinSetting;
    public PopGuildNameChange? objGuildNameChange;
    public PopGuildNoticeModify? objGuildNoticeModify;
    public PopGuildAttendReward? objGuildAttendReward;
    public Label? labelAttend;
    public Label? lb_btn_chat;
    public Label? lb_btn_join_setting;
    public Label? lb_btn_notice;
    public Label? lb_btn_name;
    public SceneObject? obj_GuildChatNoti;
    public SceneObject? obj_AttendNoti;
    public SceneObject? obj_AttendCheckcomplete;

    /// <summary>The chat held by the lobby's registry.</summary>
    public PopGuildChatting? chat;

    private void RefreshUI_Settings()
    {
        UIText.SetKey(lb_btn_chat, "#ui_chating_001");
        UIText.SetKey(lb_btn_join_setting, "#ui_guild_050");
        UIText.SetKey(lb_btn_notice, "#ui_guild_015");
        UIText.SetKey(lb_btn_name, "#ui_guild_029");
    }

    /// <summary>The attendance button's caption and marks: take it while today's reward waits, else done.</summary>
    public void RefreshAttend(T_WEB_GUILD_MEMBER me)
    {
        RefreshUI_Settings();
        bool waiting = me.is_attend == 1;
        UIText.SetKey(labelAttend, waiting ? "#ui_guild_001" : "#ui_month_005");
        obj_AttendCheckcomplete?.SetActive(!waiting);
        obj_AttendNoti?.SetActive(waiting);
    }

    public void OnClickJoinSetting()
    {
        if (objGuildJoinSetting is null)
        {
            return;
        }

        objGuildJoinSetting.InitJoinSetting();
        objGuildJoinSetting.SceneObject.SetActive(true);
    }

    public void OnClickGuildNameModify()
    {
        if (!GuildPermission.Has(static g => g.name_change_permission))
        {
            Refuse("#ui_guild_004");
            return;
        }

        objGuildNameChange?.InitGuildNameModify();
        objGuildNameChange?.SceneObject.SetActive(true);
    }

    public void OnClickGuildNoticeModify()
    {
        if (!GuildPermission.Has(static g => g.notice_modify_permission))
        {
            Refuse("#ui_guild_004");
            return;
        }

        objGuildNoticeModify?.InitGuildNoticeModify();
        objGuildNoticeModify?.SceneObject.SetActive(true);
    }

    /// <summary>After a rename or a notice change: the guild face again from the account's records (and the top bar after a price).</summary>
    public void AfterSettingChanged(bool topBar)
    {
        if (topBar)
        {
            Lobby?.SetTopData();
        }

        InitGuildLobbyMain(pd.GetMyGuildInfoData(), pd.GetMyGuildMemberData());
    }

    /// <summary>Today's attendance while it waits; otherwise the ticker says it was taken.</summary>
    public void OnClickAttend()
    {
        if (GX.gd.IsConnecting() || pd.GetMyGuildMemberData() is not { } me)
        {
            return;
        }

        if (me.is_attend != 1)
        {
            GX.gd.ShowLineMsg("TXT_RECEIVED_REWARD");
            return;
        }

        Recv.callback_guild_attend_reward = CallBackGuildAttendReward;
        ZIRizoVozoror.Instance.BHGuildGuildAttendReward();
    }

    public void CallBackGuildAttendReward(T_WEB_GUILD_ATTEND_REWARD rdata)
    {
        pd.SetUserGoodsData(rdata.goods_data);
        Lobby?.SetTopData();
        if (objGuildAttendReward is not null)
        {
            objGuildAttendReward.InitGuildAttendReward(rdata.goods_data?.client_goods_data?.add_goods);
            objGuildAttendReward.SceneObject.SetActive(true);
        }

        InitGuildLobbyMain(pd.GetMyGuildInfoData(), pd.GetMyGuildMemberData());
    }

    /// <summary>The chat, filled with the lines after the held ones.</summary>
    public void OnClickGuildChat()
    {
        Recv.callback_guild_chatting_list = CallbackGetGuildChatting;
        ZIRizoVozoror.Instance.BHGuildGetGuildChattingList(pd.GetLastGuildChattingIndex());
    }

    public void CallbackGetGuildChatting(T_WEB_GUILD_GUILD_CHATTING_LIST rdata) => PopGuildChatting.Open(chat, rdata);

    // The chat button's badge follows the lobby's while the guild face shows and the chat is closed.
    protected override void Update()
    {
        if (!IsGuildFace || pd.bIsPopGuildChattingOpen || obj_GuildChatNoti is null || Lobby is not { } lobby)
        {
            return;
        }

        if (obj_GuildChatNoti.ActiveSelf != lobby.IsChatNotiOn)
        {
            NoticeManager.SetActiveNoti(obj_GuildChatNoti, lobby.IsChatNotiOn);
        }
    }
}
