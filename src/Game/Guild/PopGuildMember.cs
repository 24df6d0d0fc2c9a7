using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The member popup of the guild screen: the member list, the contribution ranking and the join
/// requests, whose sub-tabs and pages the guild screen drives. Each time it hides, an officer who
/// may admit players reads the first request page again, so the request badges go out once none wait.
/// </summary>
public sealed partial class PopGuildMember : PopSubBase
{
    public PopAnimCtrl? anim;
    public Label? lb_btn_set;
    public PopGuild? cParent;

    /// <summary>The join-setting button, for grades that may admit players.</summary>
    public SceneObject? obj_btn_set;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_btn_set, "#ui_guild_050");
        obj_btn_set?.SetActive(MayAdmit());
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    protected override void OnDisable()
    {
        if (MayAdmit())
        {
            BHRecvManager.Instance.callback_guild_request_join_user_list = CallbackGetGuildRequestJoinUserList;
            ZIRizoVozoror.Instance.BHGuildGetGuildRequestJoinUserList(1, PopGuild.MemberPerPage);
        }
    }

    /// <summary>The re-check's reply: no one waiting clears the flag; the badges follow the flag.</summary>
    public void CallbackGetGuildRequestJoinUserList(T_WEB_GET_REQUEST_JOIN_USER RDATA)
    {
        if (RDATA.tbl_global_guild_member_simple_list is not { Length: > 0 })
        {
            GX.pd.bguild_request_user = false;
        }

        cParent?.RequestListNotiCheck();
    }

    /// <summary>The join-setting button: the guild screen's own opener of the policy popup, once the screen has one.</summary>
    public void OnClickJoinSetting()
    {
        if (cParent is not null && !cParent.CallByName(nameof(OnClickJoinSetting)))
        {
            cParent.NotYet("the join setting");
        }
    }

    public void OnClickClose() => cParent?.OnClickCloseGuildMember();

    public void CloseCallBack() => cParent?.OnClickCloseGuildMember();

    private bool MayAdmit() => cParent?.spec_MyMemberGrade is { } grade && GuildPermission.Granted(grade, static g => g.join_accept_permission);
}
