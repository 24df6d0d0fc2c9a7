using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;

namespace Game.Events;

/// <summary>One day of the attendance calendar: its reward, the VIP doubling mark and the taken mark; a press shows the reward's tooltip.</summary>
public sealed partial class AttendanceSlot : PressTooltipSlot
{
    public SceneObject? obj_vipBonus;
    public Label? lbl_vipBonus;
    public SceneObject? obj_checked;
    public AttendanceDB? db;
    public Action<AttendanceDB>? callBackOnClick;
    public Action<AttendanceDB>? callBackShowDesc;

    public override void ResetSlot()
    {
        base.ResetSlot();
        obj_vipBonus?.SetActive(false);
        obj_checked?.SetActive(false);
        db = null;
        callBackOnClick = null;
    }

    public void OnClick()
    {
        if (db is not null)
        {
            callBackOnClick?.Invoke(db);
        }
    }

    protected override void ShowDesc()
    {
        if (db is not null)
        {
            callBackShowDesc?.Invoke(db);
        }
    }
}
