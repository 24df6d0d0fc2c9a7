/*
 * Gives the aircraft list, buy, activate and activation-reward replies a typed slot each; a slot
 * is null until a caller stores a handler in it.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the aircraft commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_AIRCRAFT_GET_USER_AIRCRAFT_LIST>? callback_aircraft_get_user_aircraft_list;
    public Action<T_WEB_AIRCRAFT_BUY_AIRCRAFT>? callback_aircraft_buy_user_aircraft;
    public Action<T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT>? callback_aircraft_activate_user_aircraft;
    public Action<T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT>? callback_aircraft_reward_activate_user_aircraft;
}
