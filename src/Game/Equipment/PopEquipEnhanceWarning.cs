/*
 * Keeps the enhance popup that asked, so that a yes can close this dialog and then run
 * EnhanceUserItem on it, while a no only closes. OpenUI or SetData must supply that popup first,
 * since with none a yes just closes.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

/// <summary>The question every enhance press passes through: yes sends.</summary>
public sealed partial class PopEquipEnhanceWarning : PopSubBase
{
    public PopEnhance? cPopEnhance;
    public Label? lb_title, lb_desc, lb_yes, lb_no;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_equip_043");
        UIText.SetKey(lb_desc, "#ui_equip_044");
        UIText.SetKey(lb_yes, "#ui_common_001");
        UIText.SetKey(lb_no, "#ui_common_002");
        base.OnEnable();
    }

    public void OpenUI(PopEnhance parent)
    {
        cPopEnhance = parent;
        SceneObject.SetActive(true);
    }

    public void SetData(PopEnhance parent) => cPopEnhance = parent;

    public void OnClickOk()
    {
        Close();
        cPopEnhance?.EnhanceUserItem();
    }

    public void OnClickClose() => Close();
}
