using Game.Net.Records;

namespace Game.Net;

// The event mini-games: the spinner, crafting and rock-paper-scissors. Every number goes as decimal
// text; the server decides every outcome.
public sealed partial class ZIRizoVozoror
{
    /// <summary>"player_choice" that takes the rock-paper-scissors reward instead of playing a round.</summary>
    public const int RpsTakeReward = -1;

    [WebCommand(4201, "BHEvent/GetUserEvent", "WebEventGetUserEvent", typeof(T_WEB_EVENT_GET_USER_EVENT), Callback = "callback_event_get_user_event")]
    public partial void BHEventGetUserEvent();

    [WebCommand(4202, "BHEvent/SpinnerEventReward", "WebEventSpinnerEventReward", typeof(T_WEB_EVENT_SPINNER_EVENT_REWARD),
        Callback = "callback_event_spinner_event_reward", Keys = "event_id:Text")]
    public partial void BHEventSpinnerEventReward(string event_id);

    [WebCommand(4203, "BHEvent/SpinnerKeyRefresh", "WebEventSpinnerKeyRefresh", typeof(T_WEB_EVENT_SPINNER_KEY_REFRESH),
        Callback = "callback_event_spinner_key_refresh", Keys = "event_id:Text")]
    public partial void BHEventSpinnerKeyRefresh(string event_id);

    [WebCommand(4204, "BHEvent/MakeEventReward", "WebEventMakeEventReward", typeof(T_WEB_EVENT_MAKE_EVENT_REWARD),
        Callback = "callback_event_make_event_reward", Keys = "event_id:Text make_id:Text make_count:IntAsText")]
    public partial void BHEventMakeEventReward(string event_id, string make_id, int make_count);

    /// <summary>A hand (1 scissors, 2 rock, 3 paper) plays a round; <see cref="RpsTakeReward"/> takes the reward.</summary>
    [WebCommand(4205, "BHEvent/RPSEventReward", "WebEventRPSEventReward", typeof(T_WEB_EVENT_RPS_EVENT_REWARD),
        Callback = "callback_event_rps_event_reward", Keys = "event_id:Text player_choice:IntAsText")]
    public partial void BHEventRPSEventReward(string event_id, int player_choice);

    /// <summary>1 starts the free game, 0 a paid one.</summary>
    [WebCommand(4206, "BHEvent/RPSEventStart", "WebEventRPSEventStart", typeof(T_WEB_EVENT_RPS_EVENT_START),
        Callback = "callback_event_rps_event_start", Keys = "event_id:Text is_free:IntAsText")]
    public partial void BHEventRPSEventStart(string event_id, int is_free);
}
