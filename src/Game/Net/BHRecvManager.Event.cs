/*
 * Gives the reply manager one nullable delegate slot per event reply record; a slot is null until
 * assigned, takes the reply as its typed record, and a plain assignment replaces what it held.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the event commands.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_EVENT_GET_USER_EVENT>? callback_event_get_user_event;
    public Action<T_WEB_EVENT_SPINNER_EVENT_REWARD>? callback_event_spinner_event_reward;
    public Action<T_WEB_EVENT_SPINNER_KEY_REFRESH>? callback_event_spinner_key_refresh;
    public Action<T_WEB_EVENT_MAKE_EVENT_REWARD>? callback_event_make_event_reward;
    public Action<T_WEB_EVENT_RPS_EVENT_REWARD>? callback_event_rps_event_reward;
    public Action<T_WEB_EVENT_RPS_EVENT_START>? callback_event_rps_event_start;
}
