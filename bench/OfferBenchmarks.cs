using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game.Shop.Month;
using Game;
using Game.Account;
using Game.Battle.View;
using Game.Data;
using Game.Lobby;
using Game.Shop;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The offers around the shop over a lobby of the in-process peer: the monthly products and the
/// package offer each opened up to a laid-out and drawn frame and shut at once (goal under 16 ms of
/// CPU each, all on the one thread), and one frame step of the battle's speed button while a pass
/// runs (goal: nothing allocated).
/// </summary>
[MemoryDiagnoser]
public class OfferBenchmarks
{
    private LobbyBench _bench = null!;
    private MainScene _lobby = null!;
    private PopMonth _month = null!;
    private PartialUIAdsGamespeed _speed = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new LobbyBench();
        GX.pd.heroData.Level = 10;
        _lobby = _bench.Lobby;
        _month = (PopMonth)_lobby.pop!.cPopMonth!;
        GX.pd.SetShopMonthlyList_entire([]);
        MonthOpen(); // the product pictures are made at the first opening
        AdPackageOpen(); // the page list is built at the first opening
        GX.pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, MgrTime.Instance.GetCurrentTime() + 7200);
        GX.pd.nGameSpeedActivated = 1;
        _speed = PartialUIAdsGamespeed.Build(_bench.Root.Transform, 0f, 0f, 20);
        _speed.Update_gamespeed();
        _month.SceneObject.SetActive(true);
        bool opened = _month.SceneObject.ActiveInHierarchy && _month.contents!.GetChild(0).SceneObject.ActiveInHierarchy;
        _month.SceneObject.SetActive(false);
        if (!opened)
        {
            throw new InvalidOperationException("the monthly popup does not open here: the benchmark would time nothing");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    private void Frame() => _bench.Frame();

    [Benchmark]
    public void MonthOpen()
    {
        _month.SceneObject.SetActive(true);
        Frame();
        PopStack.CloseAt(_month);
        _month.SceneObject.SetActive(false);
    }

    [Benchmark]
    public void AdPackageOpen()
    {
        var offer = _lobby.AdPackagePopup;
        offer.OpenUI(null);
        Frame();
        PopStack.CloseAt(offer);
        offer.SceneObject.SetActive(false);
    }

    [Benchmark]
    public void SpeedButtonFrame() => _speed.Update_gamespeed();
}
