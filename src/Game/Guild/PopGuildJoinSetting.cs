/*
 * Offers three join policies for the guild and sends the one picked. InitJoinSetting copies the
 * guild's current policy into m_nJoinType and marks it; an option click overwrites that field and
 * moves the mark, and no request goes out until OnClickChangeJoinType passes the field on. The
 * reply reaches CallBackChangeJoinType, which gives the returned guild rows to PopGuildSub before
 * closing, while OnClickClose leaves without sending.
 */
using Engine.Scene;
using Engine.UI;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>How players join the guild: at once, after approval, or not at all. Ok sends the choice, changed or not.</summary>
public sealed partial class PopGuildJoinSetting : PopSubBase
{
    public const int AutoAccept = 0, ManualAccept = 1, NotJoin = 2;

    public SceneObject? objCheckAutoJoin;
    public SceneObject? objCheckManualJoin;
    public SceneObject? objCheckNotJoin;
    public int m_nJoinType;
    public PopGuild? cParent;
    public Label? lb_Title, lb_autojoin, lb_noneautojoin, lb_nonejoin, lb_Desc, lb_Ok, lb_Close;
    public PopAnimCtrl? anim;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_Title, "#ui_guild_050");
        UIText.SetKey(lb_autojoin, "#ui_guild_051");
        UIText.SetKey(lb_noneautojoin, "#ui_guild_052");
        UIText.SetKey(lb_nonejoin, "#ui_guild_053");
        UIText.Set(lb_Desc, string.Concat(
            UIText.Get("#ui_guild_051"), ":", UIText.Get("#ui_guild_054"), "\n",
            UIText.Get("#ui_guild_052"), ":", UIText.Get("#ui_guild_055"), "\n",
            UIText.Get("#ui_guild_053"), ":", UIText.Get("#ui_guild_056")));
        UIText.SetKey(lb_Ok, "#ui_guild_026");
        UIText.SetKey(lb_Close, "TXT_CLOSE");
        PopGuildSub.Shown(this, anim, CloseCallBack);
    }

    /// <summary>Marks the guild's present policy (none for a value outside the three).</summary>
    public void InitJoinSetting()
    {
        // Without guild data the choice falls back to AutoAccept. A flag outside 0 to 2, say 5, is
        // kept: no check lights, and Ok sends 5 unless an option is clicked first.
        m_nJoinType = GX.pd.GetMyGuildInfoData()?.join_flag ?? AutoAccept;
        Mark(m_nJoinType);
    }

    public void OnClickChangeTypeAuto() => Mark(m_nJoinType = AutoAccept);

    public void OnClickChangeTypeManual() => Mark(m_nJoinType = ManualAccept);

    public void OnClickChangeTypeNotJoin() => Mark(m_nJoinType = NotJoin);

    private void Mark(int type)
    {
        // One value sets all three checks, so at most one is on: 1 gives off, on, off.
        objCheckAutoJoin?.SetActive(type == AutoAccept);
        objCheckManualJoin?.SetActive(type == ManualAccept);
        objCheckNotJoin?.SetActive(type == NotJoin);
    }

    public void OnClickChangeJoinType()
    {
        // Assigned before the request goes out, so the handler is in place when the reply arrives.
        BHRecvManager.Instance.callback_guild_modify_join_type = CallBackChangeJoinType;
        ZIRizoVozoror.Instance.BHGuildModifyGuildJoinType(m_nJoinType);
    }

    public void CallBackChangeJoinType(T_WEB_GUILD_MODIFY_JOIN_TYPE rdata)
    {
        GX.gd.ShowLineMsg("#ui_guild_009");
        PopGuildSub.TakeGuild(rdata.tbl_global_guild_list);
        PopStack.Close();
    }

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack() => PopGuildSub.Closed(this, anim);
}
