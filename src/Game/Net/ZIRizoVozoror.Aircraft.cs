/*
 * Describes the requests for the player's own aircraft, each sent behind the client version and
 * session and answered through its own callback. Buying, launching and collecting take the same
 * two arguments, matched to the keys by position.
 */
using Game.Net.Records;

namespace Game.Net;

// The player's own aircraft: the list, buying a level, launching and collecting.
public sealed partial class ZIRizoVozoror
{
    /// <summary>
    /// Needs no arguments; the session alone tells whose list is meant.
    /// </summary>
    [WebCommand(4401, "BHAircraft/GetUserAircraftList", "WebAircraftGetUserAircraftList", typeof(T_WEB_AIRCRAFT_GET_USER_AIRCRAFT_LIST),
        Callback = "callback_aircraft_get_user_aircraft_list")]
    public partial void BHAircraftGetUserAircraftList();

    /// <summary>
    /// The level travels as decimal text, so level 2 is sent as "2".
    /// </summary>
    [WebCommand(4402, "BHAircraft/BuyAircraft", "WebAircraftBuyAircraft", typeof(T_WEB_AIRCRAFT_BUY_AIRCRAFT),
        Callback = "callback_aircraft_buy_user_aircraft", Keys = "aircraft_id:Text aircraft_level:IntAsText")]
    public partial void BHAircraftBuyAircraft(string aircraft_id, int aircraft_level);

    [WebCommand(4403, "BHAircraft/ActivateAircraft", "WebAircraftActivateAircraft", typeof(T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT),
        Callback = "callback_aircraft_activate_user_aircraft", Keys = "aircraft_id:Text aircraft_level:IntAsText")]
    public partial void BHAircraftActivateAircraft(string aircraft_id, int aircraft_level);

    /// <summary>
    /// Names the aircraft by id and level again, as BHAircraftActivateAircraft does.
    /// </summary>
    [WebCommand(4404, "BHAircraft/RewardActivateAircraft", "WebAircraftRewardActivateAircraft", typeof(T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT),
        Callback = "callback_aircraft_reward_activate_user_aircraft", Keys = "aircraft_id:Text aircraft_level:IntAsText")]
    public partial void BHAircraftRewardActivateAircraft(string aircraft_id, int aircraft_level);
}
