/*
 * Shows one page in the offer's list and passes clicks on, without knowing the window itself. The
 * owner supplies three delegates: the list's UpdateData call goes to the first, which sets the
 * page and redraws; the others handle clicks and answer whether a page is selected.
 */
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop.AdPackage;

/// <summary>One page of the package offer's list: its name and badge, lit while its page is shown.</summary>
public sealed partial class SlotAdPackage : UIReuseScrollViewCell
{
    public SpriteWidget? spr_bg, spr_bgPoint, spr_point_icon;
    public Label? lb_page_name;
    public PopupAdDB? cPopupAdDB;
    public Action<SlotAdPackage, int>? action_onUpdate;
    public Action<PopupAdDB?>? action_onClick;
    public Func<PopupAdDB, bool>? func_isSelected;

    public void SetAction_OnUpdate(Action<SlotAdPackage, int>? action) => action_onUpdate = action;

    public void SetAction_OnClick(Action<PopupAdDB?>? action) => action_onClick = action;

    public void SetFunc_IsSelected(Func<PopupAdDB, bool>? func) => func_isSelected = func;

    /// <summary>
    /// Hands on only the index; the owner looks up the page and calls SetData before RefreshUI.
    /// </summary>
    public override void UpdateData(IReuseCellData CellData) => action_onUpdate?.Invoke(this, CellData.Index);

    public void SetData(PopupAdDB? page) => cPopupAdDB = page;

    public void RefreshUI()
    {
        if (cPopupAdDB is { } page)
        {
            UIText.SetKey(lb_page_name, page.page_name);
            GameData.SetUI_PointIcon(spr_point_icon, page.point_icon);
        }
        else
        {
            UIText.Set(lb_page_name, string.Empty);
            spr_point_icon?.SceneObject.SetActive(false);
        }

        // An empty cell, or one without the delegate, is drawn unselected.
        bool selected = cPopupAdDB is { } shown && func_isSelected is { } isSelected && isSelected(shown);
        GameData.SetUI_PopSlotButtonSelected(spr_bg, spr_bgPoint, lb_page_name, selected);
    }

    /// <summary>Whether the cell's page is the one shown.</summary>
    public bool IsSelected => cPopupAdDB is { } page && func_isSelected?.Invoke(page) == true;

    /// <summary>
    /// An empty cell passes null, which the receiver has to accept.
    /// </summary>
    public void OnClick() => action_onClick?.Invoke(cPopupAdDB);
}
