/*
 * Builds the confirmation dialog's template: title, icon, description, a grid of two price cells
 * and the Yes/No buttons. BuildTemplate hands the widgets to the component's fields, which Open
 * and the setters fill later; CostCell makes one price cell for it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class PopConfirmFunc
{
    public const string TemplatePath = UITemplates.Folder + "PopConfirmFunc";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth + 40);
        var anim = top.AddComponent<PopAnimCtrl>();
        var pop = top.AddComponent<PopConfirmFunc>();
        // OnEnable plays the opening and registers CloseCallback only when this is set.
        pop.anim = anim;
        var (frame, title) = UiKit.Frame(top.Transform, 620, 400);
        pop.txt_title = title;
        pop.spr_icon = UiKit.Sprite(frame, "Icon", "icon_item", 0, 80, 96, 96, 3, SpriteDrawMode.Simple);
        pop.txt_desc = UiKit.Label(frame, "Desc", 0, 0, 560, 50, 22, 3);
        // ShowCost picks a cell by child index, so Cost0 must be created before Cost1.
        var grid = UiKit.Grid(frame, "CostGrid", -90, -60, 180, 44, 2);
        grid.HideInactive = true; // an unused cost leaves no gap
        (pop.spr_cost_icon, pop.txt_cost_num) = CostCell(grid.Transform, "Cost0");
        (pop.spr_cost_icon2, pop.txt_cost_num2) = CostCell(grid.Transform, "Cost1");
        pop.tr_costgrid = grid;
        pop.lb_language_yes = UiKit.TextButton(frame, "Yes", "btn_yes", -130, -145, 200, pop, nameof(OnClickYes));
        pop.lb_language_no = UiKit.TextButton(frame, "No", "btn_no", 130, -145, 200, pop, nameof(OnClickNo));
    }

    /// <summary>
    /// Icon and amount share one parent cell, so Open hides a whole price by switching off the
    /// grid's child.
    /// </summary>
    private static (SpriteWidget Icon, Label Amount) CostCell(Transform grid, string name)
    {
        var cell = UiKit.Object(grid, name);
        var icon = UiKit.Sprite(cell.Transform, "Icon", "icon_gold", -60, 0, 36, 36, 3, SpriteDrawMode.Simple);
        var amount = UiKit.Label(cell.Transform, "Num", 20, 0, 120, 36, 22, 3);
        amount.Alignment = HorizontalAlignment.Left;
        return (icon, amount);
    }
}
