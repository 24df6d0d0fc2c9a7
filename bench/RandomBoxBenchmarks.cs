using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game.Shop.RandomBox;
using Game;
using Game.Data;
using Game.Lobby;
using Game.Net.Records;
using Game.Shop;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The random box catalogue over a lobby: its opening from the time-sale list's reply to a laid-out
/// and drawn frame (goal under 16 ms of CPU); a frame of the presentation with eleven open cards and
/// their glows (goal: nothing allocated); and one whole bonus flight of a card, hop, shake and jump
/// to the counter, frame by frame.
/// </summary>
[MemoryDiagnoser]
public class RandomBoxBenchmarks
{
    private LobbyBench _bench = null!;
    private PopRandomBox _pop = null!;
    private T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST _reply = null!;

    /// <summary>Frames of a bonus flight and its arrival glow, at 60 a second.</summary>
    public const int FlightFrames = (int)((PopOpenRandomBox.BonusFlight + PopOpenRandomBox.BonusGoalGlow) * 60) + 2;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new LobbyBench();
        var lobby = _bench.Lobby;

        lobby.OpenPopup(E_PopupState.POP_RANDOMBOX);
        _pop = (PopRandomBox)lobby.pop!.cPopRandomBox!;
        for (int i = 0; i < 240 && (GX.gd.IsConnecting() || !_pop.obj_mainPop!.ActiveSelf); i++)
        {
            Frame();
        }

        if (!_pop.SceneObject.ActiveInHierarchy || !_pop.obj_mainPop!.ActiveSelf)
        {
            throw new InvalidOperationException("the catalogue does not open here: the benchmark would time nothing");
        }

        long end = MgrTime.Instance.GetCurrentTime() + 86_400;
        _reply = new T_WEB_RANDOM_BOX_GET_EVENT_RANDOMBOX_LIST
        {
            tbl_server_random_box_list =
            [
                new() { randombox_id = "box_time_sale_0", end_datetime = end },
                new() { randombox_id = "box_time_avatar_0", end_datetime = end },
                new() { randombox_id = "box_time_friend_0", end_datetime = end },
            ],
        };
        CatalogueOpen();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    private void Frame() => _bench.Frame();

    /// <summary>The opening pass answered: the panel, the header, the tabs, the sale and its preview, then a drawn frame.</summary>
    [Benchmark]
    public void CatalogueOpen()
    {
        _pop.bOpen = true;
        _pop.obj_mainPop!.SetActive(false);
        _pop.CallbackGetEventList(_reply);
        Frame();
    }

    [GlobalSetup(Target = nameof(PresentationFrame))]
    public void PresentationSetup()
    {
        Setup();
        Present();
        foreach (var card in _pop.cPopOpenRandomBox!.cards)
        {
            card.OnClick();
        }

        for (int i = 0; i < FlightFrames; i++)
        {
            Frame();
        }

        if (!_pop.cPopOpenRandomBox.AllOpen)
        {
            throw new InvalidOperationException("the cards are not open");
        }
    }

    /// <summary>A frame of eleven open cards, their grade glows and the counter.</summary>
    [Benchmark]
    public void PresentationFrame() => Frame();

    [GlobalSetup(Target = nameof(BonusFlight))]
    public void FlightSetup()
    {
        Setup();
        Present();
        BonusFlight();
    }

    /// <summary>One card's bonus from its icon's hop to the counter's glow going out, every frame drawn.</summary>
    [Benchmark]
    public void BonusFlight()
    {
        var show = _pop.cPopOpenRandomBox!;
        show.ShowBonus(show.cards[0].spr_bonus!, 1);
        for (int i = 0; i < FlightFrames; i++)
        {
            Frame();
        }
    }

    // Eleven cards of held equipment, each with a bonus, flown to their places.
    private void Present()
    {
        var show = _pop.cPopOpenRandomBox!;
        var held = GX.pd.dicServerEquipList.Take(PopOpenRandomBox.const_max_box_count).Select(e => $"user_item:{e.Value.EquipId}:{e.Key}").ToList();
        while (held.Count < PopOpenRandomBox.const_max_box_count)
        {
            held.Add("soul_stone:~:5");
        }

        show.OpenUI(_pop.TimeSlot, held, [.. held.Select(_ => "soul_stone:~:1")], GX.gd.GetRandomBoxDB("box_event_equip", 0), FreeBuy: false);
        for (int i = 0; i < 200; i++)
        {
            Frame();
        }
    }
}
