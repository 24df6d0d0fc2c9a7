/*
 * Asks for a last confirmation before the guild mastership passes on. The texts are set again on
 * each activation; yes only forwards to cParent and does nothing without one, while no closes this
 * popup.
 */
using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>The second question before the mastership passes to another member.</summary>
public sealed partial class GradeMasterChangeConfirm : PopSubBase
{
    public Label? lb_title;
    public Label? lb_desc;
    public Label? lb_btn_yes;
    public Label? lb_btn_no;
    public PopGuildMemberGradeChange? cParent;

    protected override void OnEnable()
    {
        base.OnEnable();
        UIText.SetKey(lb_title, "#ui_month_001");
        UIText.SetKey(lb_desc, "TXT_GUILDMASTER_PASS");
        UIText.SetKey(lb_btn_yes, UIText.Yes);
        UIText.SetKey(lb_btn_no, UIText.No);
    }

    public void OnClickYes() => cParent?.GradeMasterChangeConfirm();

    public void OnClickNo() => Close();
}
