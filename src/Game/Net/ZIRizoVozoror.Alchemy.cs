using Game.Net.Records;

namespace Game.Net;

// The alchemy commands; every number of the area travels as decimal text. The list belongs to the
// login chain and has no callback.
public sealed partial class ZIRizoVozoror
{
    /// <summary>The material id of an empty place of the extraction.</summary>
    public const long NoAlchemyMaterial = -1;

    [WebCommand(3101, "BHAlchemy/GetUserAlchemy", "WebGetUserAlchemy", typeof(T_WEB_GET_USER_ALCHEMY))]
    public partial void BHAlchemyGetUserAlchemy();

    /// <summary>The five materials in place order, <see cref="NoAlchemyMaterial"/> for an empty place.</summary>
    [WebCommand(3102, "BHAlchemy/AlchemyCreateOption", "WebAlchemyCreateOption", typeof(T_WEB_ALCHEMY_CREATE_OPTION),
        Callback = "callback_alchemy_create_option", Keys = "alchemy_id:IntAsText alchemy_index:IntAsText equip_set_id:Text material_item_uid_1:LongAsText material_item_uid_2:LongAsText material_item_uid_3:LongAsText material_item_uid_4:LongAsText material_item_uid_5:LongAsText")]
    public partial void BHAlchemyCreateOption(int alchemy_id, int alchemy_index, string equip_set_id, long material_item_uid_1, long material_item_uid_2,
        long material_item_uid_3, long material_item_uid_4, long material_item_uid_5);

    [WebCommand(3103, "BHAlchemy/AlchemySelectSlot", "WebAlchemyAlchemySelectSlot", typeof(T_WEB_ALCHEMY_SELECT_SLOT),
        Callback = "callback_alchemy_select_slot", Keys = "alchemy_id:IntAsText alchemy_index:IntAsText")]
    public partial void BHAlchemyAlchemySelectSlot(int alchemy_id, int alchemy_index);

    [WebCommand(3104, "BHAlchemy/AlchemyOpenSlot", "WebAlchemyAlchemyOpenSlot", typeof(T_WEB_ALCHEMY_OPEN_SLOT),
        Callback = "callback_alchemy_open_slot", Keys = "alchemy_id:IntAsText alchemy_index:IntAsText")]
    public partial void BHAlchemyAlchemyOpenSlot(int alchemy_id, int alchemy_index);
}
