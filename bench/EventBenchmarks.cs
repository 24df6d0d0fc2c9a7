using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Events;
using Game.Lobby;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The event popup over a lobby: opened from its user-event reply to a laid-out and drawn frame and
/// shut (goal under 16 ms of CPU), and one frame of the spinner while its wheel turns and of
/// rock-paper-scissors while the hands cycle (goal: nothing allocated after the first).
/// </summary>
[MemoryDiagnoser]
public class EventBenchmarks
{
    private LobbyBench _bench = null!;
    private PopEvent _pop = null!;
    private T_WEB_EVENT_GET_USER_EVENT _reply = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new LobbyBench();
        _pop = _bench.Lobby.EventPopup;
        long end = MgrTime.Instance.GetCurrentTime() + 86400;
        _reply = new T_WEB_EVENT_GET_USER_EVENT
        {
            tbl_user_event_list =
            [
                new T_WEB_USER_EVENT { event_id = "EV_MAKE", current_event_key = "EV_MAKE", event_value = "0=3/0", permanent_flag = 1 },
                new T_WEB_USER_EVENT { event_id = "EV_RPS", current_event_key = "EVR_01", event_value = "0=3/0", end_datetime = end, next_reset_free_play_datetime = end },
                new T_WEB_USER_EVENT { event_id = "EV_SPIN", current_event_key = "EVS_01", event_value = "0", end_datetime = end },
            ],
        };
        GX.pd.user_event_coin_1 = 100;
        GX.pd.user_event_coin_3 = 100;
        _pop.OpenUI(); // the list and the recipe rows are made at the first opening
        for (int i = 0; i < 30 && GX.gd.IsConnecting(); i++)
        {
            Frame();
        }

        if (!_pop.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException("the event popup does not open here: the benchmark would time nothing");
        }

        PopupOpen();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    private void Frame() => _bench.Frame();

    [Benchmark]
    public void PopupOpen()
    {
        _pop.ListEvents();
        _pop.CallbackEventGetUserEvent(_reply);
        Frame();
        PopStack.CloseAt(_pop);
        _pop.SceneObject.SetActive(false);
    }

    [GlobalSetup(Target = nameof(SpinnerFrame))]
    public void SpinnerSetup()
    {
        Setup();
        Shown(PopEvent.SpinnerType);
        var spin = _pop.cEventSpinner!;
        spin.fSetSpinnTime = 1e7f; // the wheel keeps turning for the whole run
        spin.CallbackSpinnerEventReward(new T_WEB_EVENT_SPINNER_EVENT_REWARD { select_index = 1 });
        Frame();
        if (!spin.isRotateRoulette || !_pop.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException("the wheel is not turning");
        }
    }

    [Benchmark]
    public void SpinnerFrame() => Frame();

    [GlobalSetup(Target = nameof(RpsFrame))]
    public void RpsSetup()
    {
        Setup();
        Shown(PopEvent.RpsType);
        _pop.cEventRSP!.Play();
        Frame();
        if (!_pop.cEventRSP.GameStart || !_pop.cEventRSP.IsShown || !_pop.SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"the hands are not cycling: {_pop.cEventRSP.GameStart} {_pop.cEventRSP.IsShown} {_pop.IsOpen} {_pop.currentEventManagerDB?.id}");
        }
    }

    [Benchmark]
    public void RpsFrame() => Frame();

    private void Shown(string type)
    {
        _pop.ListEvents();
        _pop.CallbackEventGetUserEvent(_reply);
        _pop.OnClickSlot_EventList(_pop.listEventDB.Find(e => e.event_type == type));
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }
    }
}
