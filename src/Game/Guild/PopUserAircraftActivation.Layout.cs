/*
 * Builds the collect question's widgets in code and stores them in the fields that RefreshUI fills
 * later. The two buttons are bound to the popup's OnClickYes and OnClickNo by method name.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopUserAircraftActivation
{
    /// <summary>The hidden question: title, description, the three goods earned so far, yes and no.</summary>
    internal static PopUserAircraftActivation Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopUserAircraftActivation));
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var pop = top.AddComponent<PopUserAircraftActivation>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 620f, 400f);
        pop.label_title = title;
        pop.label_desc = UiKit.Label(frame, "label_desc", 0f, 90f, 560f, 60f, 22f, 3);
        var grid = UiKit.Grid(frame, "grid_goods", -170f, 0f, 170f, 90f, 3);
        pop.grid_goods = grid;
        // The count comes from obj_goods, yet the same index also writes spr_goodsIcon and
        // label_goodsValue, so the three arrays must keep equal lengths. Cell 0 later takes the
        // guild coin, cells 1 and 2 the two materials.
        for (int i = 0; i < pop.obj_goods.Length; i++)
        {
            var cell = UiKit.Sprite(grid.Transform, "obj_goods_" + i, "box_dark", 0f, 0f, 150f, 80f, 3);
            pop.obj_goods[i] = cell.SceneObject;
            pop.spr_goodsIcon[i] = UiKit.Sprite(cell.Transform, "spr_goodsIcon", "icon_goods_guild_coin", -40f, 0f, 52f, 52f, 4, SpriteDrawMode.Simple);
            pop.label_goodsValue[i] = UiKit.Label(cell.Transform, "label_goodsValue", 30f, 0f, 80f, 30f, 20f, 4, Color.White);
        }

        // Runs once the cells exist, since they are all created at 0, 0 and get their places from
        // the grid.
        grid.Reposition();
        pop.labelg_yes = UiKit.TextButton(frame, "Yes", "btn_yes", -120f, -140f, 200f, pop, nameof(OnClickYes));
        pop.labelg_no = UiKit.TextButton(frame, "No", "btn_no", 120f, -140f, 200f, pop, nameof(OnClickNo));
        return pop;
    }
}
