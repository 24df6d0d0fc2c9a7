using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>The question before a grade change or an expulsion; its yes goes to the grade popup, its no closes it.</summary>
public sealed partial class PopGuildMemberGradeChangeConfirm : PopSubBase
{
    public Label? lb_description;
    public Label? lb_title;
    public Label? lb_btn_yes;
    public Label? lb_btn_no;
    public PopGuildMemberGradeChange? cParent;

    public void Set(string desc)
    {
        UIText.Set(lb_description, desc);
        UIText.SetKey(lb_title, "TXT_GRADE_CHANGE");
        UIText.SetKey(lb_btn_yes, UIText.Yes);
        UIText.SetKey(lb_btn_no, UIText.No);
    }

    public void OnClickYes() => cParent?.GradeChangeConfirm();

    public void OnClickNo() => Close();
}
