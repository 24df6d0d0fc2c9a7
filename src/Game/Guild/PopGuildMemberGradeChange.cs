using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>
/// The grade popup of a member row: the rows master, sub master, knight, senior, member and expel,
/// those at or above the viewer's own grade barred unless the viewer is the master. A choice is
/// asked once (the mastership twice) before the change is sent; after it the member tab opens again
/// on its first page.
/// </summary>
public sealed partial class PopGuildMemberGradeChange : PopSubBase
{
    /// <summary>Nothing chosen yet.</summary>
    public const int NotChosen = -100;

    public const int KickGrade = (int)BHDEFINE.EGuildUserGrade.GRADE_KICK;

    public const int MasterGrade = (int)BHDEFINE.EGuildUserGrade.GRADE_MASTER;

    public const int RowCount = 6;

    /// <summary>The choice rows, top to bottom.</summary>
    public static readonly IReadOnlyList<int> Rows = [MasterGrade, 4, 3, 2, 1, KickGrade];

    public PopAnimCtrl? anim;
    public int[] m_nGrade = new int[RowCount];
    public Button?[] btnCheck = new Button?[RowCount];
    public SceneObject?[] sprCheck = new SceneObject?[RowCount];
    public SceneObject?[] sprCheckX = new SceneObject?[RowCount];
    public Label?[] labelDesc = new Label?[RowCount];
    public int m_nChangeGrade = NotChosen;
    public T_WEB_GUILD_MEMBER_SIMPLE? m_tTargetUser;
    public PopGuild? cParent;
    public PopGuildMemberGradeChangeConfirm? cPopGuildMemberGradeChangeConfirm;
    public GradeMasterChangeConfirm? cPopGuildMemberGradeMasterChangeConfirm;
    public Label? lb_title;
    public Label? lb_btn1;
    public Label? lb_btn2;

    private static PersistData pd => GX.pd;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "TXT_GRADE_CHANGE");
        UIText.SetKey(lb_btn1, "TXT_SET");
        UIText.SetKey(lb_btn2, "TXT_CLOSE");
        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
    }

    /// <summary>Prepares the rows for a target below the viewer, for a viewer who may change grades; otherwise the ticker says no.</summary>
    public bool InitJoinSetting(T_WEB_GUILD_MEMBER_SIMPLE tTargetUser)
    {
        m_tTargetUser = tTargetUser;
        for (int i = 0; i < RowCount; i++)
        {
            m_nGrade[i] = Rows[i];
        }

        var gd = GX.gd;
        if (pd.GetMyGuildMemberData() is not { } me || GuildPermission.MyGrade() is not { } own
            || !GuildPermission.Granted(own, static g => g.kick_permission) || tTargetUser.user_grade >= me.user_grade)
        {
            gd.ShowLineMsg("#ui_guild_004");
            return false;
        }

        m_nChangeGrade = NotChosen;
        bool master = me.user_grade == MasterGrade;
        for (int i = 0; i < m_nGrade.Length; i++)
        {
            int grade = m_nGrade[i];
            if (grade == KickGrade)
            {
                sprCheckX[i]?.SetActive(!GuildPermission.Granted(own, static g => g.kick_permission));
                UIText.SetKey(labelDesc[i], "#convert_name_200");
            }
            else
            {
                sprCheckX[i]?.SetActive(!master && grade >= me.user_grade);
                UIText.Set(labelDesc[i], gd.dicGuildMemberGradeDB.TryGetValue(grade, out var row) ? UIText.Get(row.grade_des) : string.Empty);
            }

            sprCheck[i]?.SetActive(false);
        }

        return true;
    }

    public void OnClickChangeGrade_Index_0() => GradeChangeProcess(0);

    public void OnClickChangeGrade_Index_1() => GradeChangeProcess(1);

    public void OnClickChangeGrade_Index_2() => GradeChangeProcess(2);

    public void OnClickChangeGrade_Index_3() => GradeChangeProcess(3);

    public void OnClickChangeGrade_Index_4() => GradeChangeProcess(4);

    public void OnClickChangeGrade_Index_5() => GradeChangeProcess(5);

    /// <summary>Marks a free row as the choice; a barred row is ignored.</summary>
    public void GradeChangeProcess(int nIndex)
    {
        if (nIndex < 0 || nIndex >= m_nGrade.Length || sprCheckX[nIndex] is { ActiveSelf: true })
        {
            return;
        }

        for (int i = 0; i < sprCheck.Length; i++)
        {
            sprCheck[i]?.SetActive(i == nIndex);
        }

        m_nChangeGrade = m_nGrade[nIndex];
    }

    /// <summary>The set button: the question for the choice, once one is made.</summary>
    public void OpenConfirmPop()
    {
        if (m_nChangeGrade == NotChosen || cPopGuildMemberGradeChangeConfirm is not { } confirm)
        {
            return;
        }

        confirm.SceneObject.SetActive(true);
        confirm.Set(GetQuestionBeforChangingMemberGrade(m_nChangeGrade));
    }

    public string GetQuestionBeforChangingMemberGrade(int target_grade)
    {
        if (target_grade == KickGrade)
        {
            return UIText.Get("#ui_guild_010");
        }

        return GX.gd.dicGuildMemberGradeDB.TryGetValue(target_grade, out var row)
            ? string.Format(CultureInfo.CurrentCulture, UIText.Get("#ui_guild_011"), UIText.Get(row.grade_des))
            : string.Empty;
    }

    /// <summary>The question's yes: the mastership asks again; any other choice is sent.</summary>
    public void GradeChangeConfirm()
    {
        if (m_nChangeGrade == NotChosen || m_tTargetUser is not { } target)
        {
            return;
        }

        if (m_nChangeGrade == MasterGrade)
        {
            cPopGuildMemberGradeMasterChangeConfirm?.SceneObject.SetActive(true);
            return;
        }

        BHRecvManager.Instance.callback_guild_modify_member_grade = CallBackModifyGrade;
        ZIRizoVozoror.Instance.BHGuildModifyMemberGrade(target.user_index, m_nChangeGrade);
    }

    /// <summary>The hand-over's yes: sends the mastership; with any other choice the three popups close.</summary>
    public void GradeMasterChangeConfirm()
    {
        if (m_nChangeGrade == MasterGrade && m_tTargetUser is { } target)
        {
            BHRecvManager.Instance.callback_guild_modify_member_grade = CallBackModifyGradeMaster;
            ZIRizoVozoror.Instance.BHGuildModifyMemberGrade(target.user_index, MasterGrade);
            return;
        }

        CloseTop(3);
    }

    public void CallBackModifyGrade(T_WEB_GUILD_MODIFY_MEMBER_GRADE RDATA) => AfterChange(RDATA, popups: 2);

    public void CallBackModifyGradeMaster(T_WEB_GUILD_MODIFY_MEMBER_GRADE RDATA) => AfterChange(RDATA, popups: 3);

    public void OnClickClose() => PopStack.Close();

    public void CloseCallBack()
    {
        closeCallBack = null;
        PopStack.CloseAnimated(this, anim);
    }

    // The records of the reply, the member page read again, the questions and this popup closed, the
    // guild face rebuilt from the records and the member tab opened again on its first page.
    private void AfterChange(T_WEB_GUILD_MODIFY_MEMBER_GRADE RDATA, int popups)
    {
        GX.gd.ShowLineMsg("#ui_guild_009");
        if (RDATA.tbl_global_guild_list is { Length: > 0 } guilds)
        {
            pd.SetMyGuildInfoData(guilds[0]);
        }

        if (RDATA.tbl_global_guild_my_member_list is { Length: > 0 } mine)
        {
            pd.SetMyGuildMemberData(mine[0]);
        }

        cParent?.RequestMemberPageAgain();
        CloseTop(popups);
        if (cParent is { } screen)
        {
            screen.InitGuildLobbyMain(pd.GetMyGuildInfoData(), pd.GetMyGuildMemberData());
            screen.OnClickCategoryGuildMember(true);
        }
    }

    private static void CloseTop(int count)
    {
        for (int i = 0; i < count; i++)
        {
            PopStack.Close();
        }
    }
}
