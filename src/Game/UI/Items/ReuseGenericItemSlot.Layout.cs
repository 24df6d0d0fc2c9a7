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
        top.AddComponent<ReuseGenericItemSlot>().BuildParts(top.Transform);
    }

    /// <summary>The slot's widgets as a list cell has them, under <paramref name="top"/>.</summary>
    internal void BuildParts(Transform top)
    {
        var w = ItemSlotLayout.Build(top, listCell: true);
        spr_equip_avatar = w.Icon;
        spr_equip_avatar_grade = w.Grade;
        spr_friend = w.Friend;
        spr_money_box = w.MoneyBox;
        spr_vehicle_jewel = w.VehicleJewel;
        lbl_value = w.Value;
        lb_jwlevel = w.JewelLevel;
        obj_stars = w.BoxStars;
        spr_equip_stars = w.EquipStars;
    }
}
