using Engine.Scene;

namespace Game.UI.Items;

public partial class GenericItemSlot
{
    public const string TemplatePath = UITemplates.Folder + nameof(GenericItemSlot);

    /// <summary>A slot under a parent, every widget hidden until an item is drawn.</summary>
    internal static GenericItemSlot Build(Transform parent, string name, float x, float y)
    {
        var top = UiKit.Object(parent, name, x, y);
        BuildTemplate(top);
        return top.GetComponent<GenericItemSlot>()!;
    }

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        Wire(top.AddComponent<GenericItemSlot>(), ItemSlotLayout.Build(top.Transform, listCell: false));
    }

    /// <summary>Gives a slot (or a cell derived from it) the widgets of a built item slot.</summary>
    internal static void Wire(GenericItemSlot slot, ItemSlotParts w)
    {
        slot.spr_equip_avatar = w.Icon;
        slot.spr_equip_avatar_grade = w.Grade;
        slot.trf_avatarRank = w.AvatarRank;
        slot.spr_friend = w.Friend;
        slot.spr_money_box = w.MoneyBox;
        slot.spr_vehicle_jewel = w.VehicleJewel;
        slot.spr_exp = w.Exp;
        slot.lbl_value = w.Value;
        slot.lb_jwlevel = w.JewelLevel;
        slot.obj_stars = w.BoxStars;
        slot.spr_equip_stars = w.EquipStars;
    }
}
