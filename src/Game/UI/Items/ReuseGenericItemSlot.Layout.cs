using Engine.Scene;
using Engine.UI;
using Game.UI.Reuse;

namespace Game.UI.Items;

public partial class ReuseGenericItemSlot
{
    public const string TemplatePath = UITemplates.Folder + nameof(ReuseGenericItemSlot);

    /// <summary>
    /// The cell template of item lists: the slot's widgets over a touch area the size of the cell,
    /// so a drag that starts on a cell moves the list; it hangs from its top-left corner.
    /// </summary>
    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        var touch = top.AddComponent<Widget>();
        touch.SetDimensions(ItemSlotLayout.Size, ItemSlotLayout.Size);
        touch.Pivot = WidgetPivot.TopLeft;
        touch.RaycastTarget = true;
        top.AddComponent<UIReuseDragScrollView>();
        var cell = top.AddComponent<ReuseGenericItemSlot>();
        var w = ItemSlotLayout.Build(top.Transform, listCell: true);
        cell.spr_equip_avatar = w.Icon;
        cell.spr_equip_avatar_grade = w.Grade;
        cell.spr_friend = w.Friend;
        cell.spr_money_box = w.MoneyBox;
        cell.spr_vehicle_jewel = w.VehicleJewel;
        cell.lbl_value = w.Value;
        cell.lb_jwlevel = w.JewelLevel;
        cell.obj_stars = w.BoxStars;
        cell.spr_equip_stars = w.EquipStars;
    }
}
