using Engine.Scene;
using Engine.UI;
using Game.Data.Tables;
using Game.UI;

namespace Game.Events;

/// <summary>One accumulated-days reward: its target, the taken mark and the claimable effect; a press shows the reward's tooltip.</summary>
public sealed partial class AccumulateSlot : PressTooltipSlot
{
    public Label? lbl_accumDay;
    public SceneObject? obj_checked;
    public SceneObject? obj_eff;
    public AccumulateDB? db;
    public Action? callBackOnClick;
    public Action<AccumulateDB>? callBackShowDesc;

    public override void ResetSlot()
    {
        base.ResetSlot();
        UIText.Set(lbl_accumDay, string.Empty);
        obj_checked?.SetActive(false);
        obj_eff?.SetActive(false);
        db = null;
        callBackOnClick = null;
    }

    public void OnClick() => callBackOnClick?.Invoke();

    protected override void ShowDesc()
    {
        if (db is not null)
        {
            callBackShowDesc?.Invoke(db);
        }
    }
}
