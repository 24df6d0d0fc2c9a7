/*
 * Builds the widgets shared by the extraction's cells for whichever cell type T is asked for. T
 * must derive from AlchemyIconCell, so the inherited fields can be assigned here while T adds its
 * own data and click handling.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.UI;

namespace Game.Items;

public partial class AlchemyIconCell
{
    internal static T Build<T>(Transform parent, string name, float x, float y, float size, string click)
        where T : AlchemyIconCell, new()
    {
        var top = UiKit.Object(parent, name, x, y);
        var cell = top.AddComponent<T>();
        var back = UiKit.Sprite(top.Transform, "bg", "bg_unselect", 0f, 0f, size, size, 4);
        // The name in click is looked up on the cell of type T, so it has to match one of that
        // type's methods.
        UiKit.OnClick(back, cell, click);
        cell.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_alchemy_1", 0f, 0f, size - 12f, size - 12f, 5, SpriteDrawMode.Simple);
        cell.spr_grade = UiKit.Sprite(top.Transform, "spr_grade", "icon_lock", 0f, 0f, size, size, 6);
        // Positions follow the size: at 80 the mark is centred at 26, 26 and the count at a height
        // of -28.
        cell.obj_mark = UiKit.Sprite(top.Transform, "obj_mark", "mark_check", size / 2 - 14f, size / 2 - 14f, 26f, 26f, 7, SpriteDrawMode.Simple).SceneObject;
        cell.lb_count = UiKit.Outlined(UiKit.Label(top.Transform, "lb_count", 0f, -size / 2 + 12f, size, 22f, 18f, 7, Color.White));
        return cell;
    }
}
