using Game.Net.Records;

namespace Game.Net;

// The alchemy commands; every number of the area travels as decimal text. The list belongs to the
// login chain and has no callback.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The material id of an empty place of the extraction.</summary>
    public const long NoAlchemyMaterial = -1;

    public static readonly WebCommand<T_WEB_GET_USER_ALCHEMY> AlchemyGetUserAlchemy = new(
        3101, "BHAlchemy/GetUserAlchemy", WebKeys.SessionHead, "WebGetUserAlchemy", null);

    /// <summary>The five materials in place order, <see cref="NoAlchemyMaterial"/> for an empty place.</summary>
    public static readonly WebCommand<T_WEB_ALCHEMY_CREATE_OPTION> AlchemyCreateOption = new(
        3102, "BHAlchemy/AlchemyCreateOption", WebKeys.SessionHead, "WebAlchemyCreateOption", static r => ref r.callback_alchemy_create_option,
        WebKey.IntAsText("alchemy_id"), WebKey.IntAsText("alchemy_index"), WebKey.Text("equip_set_id"),
        WebKey.LongAsText("material_item_uid_1"), WebKey.LongAsText("material_item_uid_2"), WebKey.LongAsText("material_item_uid_3"),
        WebKey.LongAsText("material_item_uid_4"), WebKey.LongAsText("material_item_uid_5"));

    public static readonly WebCommand<T_WEB_ALCHEMY_SELECT_SLOT> AlchemyAlchemySelectSlot = new(
        3103, "BHAlchemy/AlchemySelectSlot", WebKeys.SessionHead, "WebAlchemyAlchemySelectSlot", static r => ref r.callback_alchemy_select_slot,
        WebKey.IntAsText("alchemy_id"), WebKey.IntAsText("alchemy_index"));

    public static readonly WebCommand<T_WEB_ALCHEMY_OPEN_SLOT> AlchemyAlchemyOpenSlot = new(
        3104, "BHAlchemy/AlchemyOpenSlot", WebKeys.SessionHead, "WebAlchemyAlchemyOpenSlot", static r => ref r.callback_alchemy_open_slot,
        WebKey.IntAsText("alchemy_id"), WebKey.IntAsText("alchemy_index"));

    public void BHAlchemyGetUserAlchemy() => AlchemyGetUserAlchemy.Send(this);

    public void BHAlchemyCreateOption(int alchemy_id, int alchemy_index, string equip_set_id, long material_item_uid_1, long material_item_uid_2,
        long material_item_uid_3, long material_item_uid_4, long material_item_uid_5) =>
        AlchemyCreateOption.Send(this, alchemy_id, alchemy_index, equip_set_id, material_item_uid_1, material_item_uid_2,
            material_item_uid_3, material_item_uid_4, material_item_uid_5);

    public void BHAlchemyAlchemySelectSlot(int alchemy_id, int alchemy_index) => AlchemyAlchemySelectSlot.Send(this, alchemy_id, alchemy_index);

    public void BHAlchemyAlchemyOpenSlot(int alchemy_id, int alchemy_index) => AlchemyAlchemyOpenSlot.Send(this, alchemy_id, alchemy_index);
}
