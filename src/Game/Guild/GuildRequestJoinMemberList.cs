/*
 * Shows one applicant and carries the accept or reject decision out and back. InitSlot stores the
 * member first; both buttons then go through Decide, which registers RequestProcessCallBack and
 * sends the request, and the reply swaps the buttons for a result text. Without a stored member
 * the clicks do nothing.
 */
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>A row of the join requests: the applicant, accept and reject, then the decision's result in their place until the list is read again.</summary>
public sealed partial class GuildRequestJoinMemberList : Component
{
    public SpriteWidget? sprUserPortrait;
    public Transform? transPortraitEdgeParent;
    public Label? labelMemberLevel;
    public Label? labelMemberName;
    public T_WEB_GUILD_MEMBER_SIMPLE? m_tGuildSimpleMember;
    public PopGuild? cParent;
    public SceneObject? btnAgree;
    public SceneObject? btnReject;
    public Label? label_notice;

    public void InitSlot(T_WEB_GUILD_MEMBER_SIMPLE tGuildSimpleMember)
    {
        m_tGuildSimpleMember = tGuildSimpleMember;
        GuildMemberListSlot.DrawPerson(tGuildSimpleMember, sprUserPortrait, transPortraitEdgeParent, labelMemberLevel, labelMemberName);
        // Undoes what RequestProcessCallBack left behind, so a row that showed a result can take
        // an applicant again.
        btnAgree?.SetActive(true);
        btnReject?.SetActive(true);
        label_notice?.SceneObject.SetActive(false);
    }

    public T_WEB_GUILD_MEMBER_SIMPLE? GetServerGuildSimpleMemberData() => m_tGuildSimpleMember;

    public void OnClickAgree() => Decide(ZIRizoVozoror.GuildJoinAccept);

    public void OnClickReject() => Decide(ZIRizoVozoror.GuildJoinReject);

    public void RequestProcessCallBack(T_WEB_GUILD_REQUEST_JOIN_USER_PROCESSING RDATA)
    {
        btnAgree?.SetActive(false);
        btnReject?.SetActive(false);
        // The grade in the reply picks the branch, not the button that was pressed; anything but
        // the accept value shows the other text.
        if (RDATA.process_user_grade == ZIRizoVozoror.GuildJoinAccept)
        {
            UIText.SetKey(label_notice, "#convert_name_201");
            // Takes the first guild record of the reply; when the array is null or empty the
            // current record is written back, so the account keeps its guild data.
            GX.pd.SetMyGuildInfoData(RDATA.tbl_global_guild_list is { Length: > 0 } guilds ? guilds[0] : GX.pd.GetMyGuildInfoData());
        }
        else
        {
            UIText.SetKey(label_notice, "#convert_name_202");
        }

        label_notice?.SceneObject.SetActive(true);
        cParent?.RequestListNotiCheck();
    }

    public void OnInfoClick() => GuildMemberListSlot.AskOtherInfo(m_tGuildSimpleMember, CallbackOtherInfo);

    public void CallbackOtherInfo(T_WEB_ACCOUNT_OTHER_USER_INFO RDATA) => cParent?.ShowOtherUserInfo(RDATA);

    private void Decide(int grade)
    {
        if (m_tGuildSimpleMember is not { } member || GX.gd.IsConnecting())
        {
            return;
        }

        // Set before sending so the reply finds this row; the assignment replaces whatever
        // callback was there.
        BHRecvManager.Instance.callback_guild_request_join_user_processing = RequestProcessCallBack;
        ZIRizoVozoror.Instance.BHGuildRequestJoinUserProcessing(member.user_index, grade);
    }
}
