using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

/// <summary>One benefit of the browsed VIP rank: its icon among the thirteen and its text.</summary>
public sealed partial class PopVipBenefitSlot : UIReuseScrollViewCell
{
    /// <summary>Child i shows the icon of benefit value i + 1.</summary>
    public Transform? tr_icon_root;

    public Label? lb_desc;
    public Action<PopVipBenefitSlot, int>? action_on_update;

    public void SetActionOnUpdate(Action<PopVipBenefitSlot, int>? callback) => action_on_update = callback;

    public override void UpdateData(IReuseCellData CellData) => action_on_update?.Invoke(this, CellData.Index);

    public void SetData(string desc, int icon_index)
    {
        HideAllIcon();
        ShowIcon(icon_index);
        UIText.Set(lb_desc, desc);
    }

    public void HideAllIcon()
    {
        for (int i = 0; tr_icon_root is not null && i < tr_icon_root.ChildCount; i++)
        {
            tr_icon_root.GetChild(i).SceneObject.SetActive(false);
        }
    }

    public void ShowIcon(int icon_index)
    {
        if (tr_icon_root is not null && icon_index >= 0 && icon_index < tr_icon_root.ChildCount)
        {
            tr_icon_root.GetChild(icon_index).SceneObject.SetActive(true);
        }
    }
}
