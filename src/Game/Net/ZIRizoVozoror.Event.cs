using Game.Net.Records;

namespace Game.Net;

// The event mini-games: the spinner, crafting and rock-paper-scissors. Every number goes as decimal
// text; the server decides every outcome.
public sealed partial class ZIRizoVozoror
{
    /// <summary>"player_choice" that takes the rock-paper-scissors reward instead of playing a round.</summary>
    public const int RpsTakeReward = -1;

    public static readonly WebCommand<T_WEB_EVENT_GET_USER_EVENT> EventGetUserEvent = new(
        4201, "BHEvent/GetUserEvent", WebKeys.SessionHead, "WebEventGetUserEvent", static r => ref r.callback_event_get_user_event);

    public static readonly WebCommand<T_WEB_EVENT_SPINNER_EVENT_REWARD> EventSpinnerEventReward = new(
        4202, "BHEvent/SpinnerEventReward", WebKeys.SessionHead, "WebEventSpinnerEventReward", static r => ref r.callback_event_spinner_event_reward,
        WebKey.Text("event_id"));

    public static readonly WebCommand<T_WEB_EVENT_SPINNER_KEY_REFRESH> EventSpinnerKeyRefresh = new(
        4203, "BHEvent/SpinnerKeyRefresh", WebKeys.SessionHead, "WebEventSpinnerKeyRefresh", static r => ref r.callback_event_spinner_key_refresh,
        WebKey.Text("event_id"));

    public static readonly WebCommand<T_WEB_EVENT_MAKE_EVENT_REWARD> EventMakeEventReward = new(
        4204, "BHEvent/MakeEventReward", WebKeys.SessionHead, "WebEventMakeEventReward", static r => ref r.callback_event_make_event_reward,
        WebKey.Text("event_id"), WebKey.Text("make_id"), WebKey.IntAsText("make_count"));

    public static readonly WebCommand<T_WEB_EVENT_RPS_EVENT_REWARD> EventRPSEventReward = new(
        4205, "BHEvent/RPSEventReward", WebKeys.SessionHead, "WebEventRPSEventReward", static r => ref r.callback_event_rps_event_reward,
        WebKey.Text("event_id"), WebKey.IntAsText("player_choice"));

    public static readonly WebCommand<T_WEB_EVENT_RPS_EVENT_START> EventRPSEventStart = new(
        4206, "BHEvent/RPSEventStart", WebKeys.SessionHead, "WebEventRPSEventStart", static r => ref r.callback_event_rps_event_start,
        WebKey.Text("event_id"), WebKey.IntAsText("is_free"));

    public void BHEventGetUserEvent() => EventGetUserEvent.Send(this);

    public void BHEventSpinnerEventReward(string event_id) => EventSpinnerEventReward.Send(this, event_id);

    public void BHEventSpinnerKeyRefresh(string event_id) => EventSpinnerKeyRefresh.Send(this, event_id);

    public void BHEventMakeEventReward(string event_id, string make_id, int make_count) => EventMakeEventReward.Send(this, event_id, make_id, make_count);

    /// <summary>A hand (1 scissors, 2 rock, 3 paper) plays a round; <see cref="RpsTakeReward"/> takes the reward.</summary>
    public void BHEventRPSEventReward(string event_id, int player_choice) => EventRPSEventReward.Send(this, event_id, player_choice);

    /// <summary>1 starts the free game, 0 a paid one.</summary>
    public void BHEventRPSEventStart(string event_id, int is_free) => EventRPSEventStart.Send(this, event_id, is_free);
}
