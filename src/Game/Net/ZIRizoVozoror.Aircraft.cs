using Game.Net.Records;

namespace Game.Net;

// The player's own aircraft: the list, buying a level, launching and collecting.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_AIRCRAFT_GET_USER_AIRCRAFT_LIST> AircraftGetUserAircraftList = new(
        4401, "BHAircraft/GetUserAircraftList", WebKeys.SessionHead, "WebAircraftGetUserAircraftList", static r => ref r.callback_aircraft_get_user_aircraft_list);

    public static readonly WebCommand<T_WEB_AIRCRAFT_BUY_AIRCRAFT> AircraftBuyAircraft = new(
        4402, "BHAircraft/BuyAircraft", WebKeys.SessionHead, "WebAircraftBuyAircraft", static r => ref r.callback_aircraft_buy_user_aircraft,
        WebKey.Text("aircraft_id"), WebKey.IntAsText("aircraft_level"));

    public static readonly WebCommand<T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT> AircraftActivateAircraft = new(
        4403, "BHAircraft/ActivateAircraft", WebKeys.SessionHead, "WebAircraftActivateAircraft", static r => ref r.callback_aircraft_activate_user_aircraft,
        WebKey.Text("aircraft_id"), WebKey.IntAsText("aircraft_level"));

    public static readonly WebCommand<T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT> AircraftRewardActivateAircraft = new(
        4404, "BHAircraft/RewardActivateAircraft", WebKeys.SessionHead, "WebAircraftRewardActivateAircraft", static r => ref r.callback_aircraft_reward_activate_user_aircraft,
        WebKey.Text("aircraft_id"), WebKey.IntAsText("aircraft_level"));

    public void BHAircraftGetUserAircraftList() => AircraftGetUserAircraftList.Send(this);

    public void BHAircraftBuyAircraft(string aircraft_id, int aircraft_level) => AircraftBuyAircraft.Send(this, aircraft_id, aircraft_level);

    public void BHAircraftActivateAircraft(string aircraft_id, int aircraft_level) => AircraftActivateAircraft.Send(this, aircraft_id, aircraft_level);

    public void BHAircraftRewardActivateAircraft(string aircraft_id, int aircraft_level) => AircraftRewardActivateAircraft.Send(this, aircraft_id, aircraft_level);
}
