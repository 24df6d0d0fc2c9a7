/*
 * Exposes nullable delegates that hand replies to their callers as typed records. Each holds
 * whatever was assigned last, and stays null until then, so a caller sets its field before sending
 * the request whose reply it wants.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the vehicle, alchemy, relic, odin and collection commands.
// callback_relic_relic_update and callback_relic_set_relic are never set by a screen.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_VEHICLE_VEHICLE_EQUIP>? callback_vehicle_equip;
    public Action<T_WEB_VEHICLE_VEHICLE_BUY>? callback_vehicle_buy;
    public Action<T_WEB_SHAPE_TRANS_VEHICLE>? callback_shape_trans_vehicle;
    public Action<T_WEB_ALCHEMY_CREATE_OPTION>? callback_alchemy_create_option;
    public Action<T_WEB_ALCHEMY_SELECT_SLOT>? callback_alchemy_select_slot;
    public Action<T_WEB_ALCHEMY_OPEN_SLOT>? callback_alchemy_open_slot;
    public Action<T_WEB_RELIC_RELIC_UPGRADE>? callback_relic_relic_upgrade;
    public Action<T_WEB_RELIC_GET_USER_RELICLIST>? callback_relic_relic_update;
    public Action<T_WEB_RELIC_SET_RELIC>? callback_relic_set_relic;
    public Action<T_WEB_ODIN_SHARD>? callback_odin_shard;
    public Action<T_WEB_ODIN_JEWEL_MAKE>? callback_odin_jewel_make;
    public Action<T_WEB_ODIN_POWER>? callback_odin_power;
    public Action<T_WEB_ODIN_CREATE>? callback_odin_create;
    /// <summary>
    /// The name begins with callback_item_, yet the record belongs to a collection command; look
    /// for it here and not among the item fields.
    /// </summary>
    public Action<T_WEB_COLLECTION_REWARD_COLLECTION>? callback_item_reward_collection;
    public Action<T_WEB_COLLECTION_MULTI_REWARD_COLLECTION>? callback_collection_multi_reward_collection;
}
