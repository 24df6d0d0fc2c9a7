using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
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
    private ZoneHarness _harness = null!;
    private UIRoot _root = null!;
    private MainScene _lobby = null!;
    private PopMonth _month = null!;
    private PartialUIAdsGamespeed _speed = null!;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _harness = new ZoneHarness(hero: static h => h.Level = 10);
        GX.gd.curScene = E_SceneType.MAIN;
        GX.pd.heroData.Level = 10;
        _root = new SceneObject("UI Root").AddComponent<UIRoot>();
        _lobby = ShownLobby.Build(_root.Transform);
        for (int i = 0; i < 30; i++)
        {
            Frame(); // the lobby's start empties the popup stack, so the popups open after it
        }

        _month = (PopMonth)_lobby.pop!.cPopMonth!;
        GX.pd.SetShopMonthlyList_entire([]);
        MonthOpen(); // the product pictures are made at the first opening
        AdPackageOpen(); // the page list is built at the first opening
        GX.pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, MgrTime.Instance.GetCurrentTime() + 7200);
        GX.pd.nGameSpeedActivated = 1;
        _speed = PartialUIAdsGamespeed.Build(_root.Transform, 0f, 0f, 20);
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
    public void Cleanup() => _harness.Dispose();

    // One whole frame of the world (its tweens and the layout step) and the draw of the root.
    private void Frame()
    {
        _harness.Host.Step(1f / 60f);
        _root.Render(_renderer);
    }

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
