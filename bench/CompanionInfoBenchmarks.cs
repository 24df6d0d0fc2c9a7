using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Battle.Units;
using Game.Companions;
using Game.UI;

namespace Bench;

/// <summary>
/// The companion info popup and the screens it leads to, with 1,000 companions held: the popup's
/// opening with a new figure to its first drawn frame (closed again, which destroys the figure), a
/// selling toggle of the commonest grade (on to the hundred, then off), and the rank-up material
/// filter's redraw of the inventory. Targets: opening under 16 ms of CPU, a toggle under 2 ms, the
/// filter's redraw under 4 ms. Short run: opened with its figure 196 us (4.4 KB), a toggle 167 us
/// (132 KB), the filter's redraw 102 us (64 KB).
/// </summary>
[MemoryDiagnoser]
public class CompanionInfoBenchmarks
{
    private const int Held = 1000;

    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopFriend _pop = null!;
    private PopFriendInfo _info = null!;
    private PopFriendSell _sell = null!;
    private FriendData[] _shown = null!;
    private int _next;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        UnitTemplates.Register(_host.World);
        CompanionScreenBenchmarks.HoldCompanions(Held);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _pop = PopFriend.Build(_root.Transform, null);
        _info = PopFriendInfo.Build(_root.Transform, _pop, PopFriend.Depth + 20);
        _sell = PopFriendSell.Build(_root.Transform, _pop, PopFriend.Depth + 20);
        (_pop.cPopFriendInfo, _pop.cPopFriendSell) = (_info, _sell);
        _pop.SceneObject.SetActive(true);
        _host.Step(1f);
        _shown = [GX.pd.friendItemList[0], GX.pd.friendItemList[1]];
        _sell.OpenUI(-1);
        _pop.SetSellPopFriendState();
        _info.SceneObject.SetActive(true);
        _info.SetData(_shown[0]);
        if (_info.curUnit is null)
        {
            throw new InvalidOperationException("the info popup built no figure");
        }

        _info.ResetAndClose(false);
        for (int i = 0; i < 10; i++)
        {
            OpenInfoWithFigure();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The info popup of another unit than the last, its figure built, a frame stepped and drawn, then closed.</summary>
    [Benchmark]
    public void OpenInfoWithFigure()
    {
        _info.SceneObject.SetActive(true);
        _info.SetData(_shown[_next++ % _shown.Length]);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
        _info.ResetAndClose(false);
    }

    /// <summary>The first grade's toggle: on walks the thousand and stops at the hundred; off takes them out.</summary>
    [Benchmark]
    public void SellToggle() => _sell.OnClickSellGradeTab(0);

    /// <summary>The inventory redrawn through the rank-up material rule over the thousand.</summary>
    [Benchmark]
    public void MaterialFilterRedraw()
    {
        var sell = _pop.iPopFriendState;
        _pop.SetRankUpMatPopFriendState();
        _pop.MakeFriendRankUp(_shown[0], RankUpMatPopFriendState.KindAll);
        _pop.iPopFriendState = sell;
    }
}
