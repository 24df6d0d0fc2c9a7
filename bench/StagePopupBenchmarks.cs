using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game.Lobby.Stages;
using Game;
using Game.Data;
using Game.Lobby;
using Game.UI;
using LocalServer.Zones;
using TestKit;

namespace Bench;

/// <summary>
/// Opening the lobby's stage popups, each up to a laid-out and drawn frame: the dungeon and abyss
/// views (a character of the in-process peer holding tickets and stones, this week's ranking
/// dungeon fetched), the ticket purchase popup and the offline reward popup; each opening is followed
/// by one frame of the world and the draw of the root, and the popup is then shut at once. All on the
/// one thread, so the time is the CPU the opening costs; goal under 16 ms each.
/// </summary>
[MemoryDiagnoser]
public class StagePopupBenchmarks
{
    private ZoneHarness _harness = null!;
    private UIRoot _root = null!;
    private ViewDungeon _dungeon = null!;
    private ViewDungeon _ticketHost = null!;
    private ViewAbyss _abyss = null!;
    private MainScene _lobby = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _harness = new ZoneHarness(hero: h =>
        {
            h.Zones.Add(new ServerZone("ZN_005", TotalClearCount: 1));
            h.AddGoods("dungeon_freeticket", 5);
            h.AddGoods("abyss_stone", 5);
        });
        GX.gd.curScene = E_SceneType.MAIN;
        _root = new SceneObject("UI Root").AddComponent<UIRoot>();
        _lobby = MainScene.Build(_root.Transform, null);
        _dungeon = ViewDungeon.Build(_root.Transform);
        _dungeon.Init();
        _dungeon.InitIndex();
        _dungeon.OpenView(); // the one-time wiring and the ranking data
        _harness.RunFor(0.5);
        _ticketHost = ViewDungeon.Build(_root.Transform); // stays open: the ticket popup opens over it
        _ticketHost.Init();
        _ticketHost.InitIndex();
        _ticketHost.OpenView();
        _harness.RunFor(0.5);
        _abyss = ViewAbyss.Build(_root.Transform);
        _abyss.Init();
        _abyss.InitIndex();
        _lobby.OfflinePopup.SceneObject.SetActive(false);
        Shut(_dungeon);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness.Dispose();

    private static void Shut(Game.UI.Items.GenericView view)
    {
        view.isOpened = false;
        view.SceneObject.SetActive(false);
    }

    // One whole frame of the world (its tweens and the layout step) and the draw of the root.
    private void Frame()
    {
        _harness.Host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void DungeonViewOpen()
    {
        _dungeon.OpenView();
        Frame();
        Shut(_dungeon);
    }

    [Benchmark]
    public void AbyssViewOpen()
    {
        _abyss.OpenView();
        Frame();
        Shut(_abyss);
    }

    [Benchmark]
    public void TicketPopupOpen()
    {
        var pop = _ticketHost.cPopBuyDungeonTicket!;
        pop.OpenUI(_ticketHost);
        Frame();
        PopStack.CloseAt(pop);
    }

    [Benchmark]
    public void OfflinePopupOpen()
    {
        var pop = _lobby.OfflinePopup;
        pop.OpenUI(_lobby);
        Frame();
        PopStack.CloseAt(pop);
    }
}
