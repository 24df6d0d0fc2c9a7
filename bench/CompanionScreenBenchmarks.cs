using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Companions;
using Game.UI;

namespace Bench;

/// <summary>
/// The companion screen with 1,000 companions: its opening (the new-first sort of the whole list,
/// the page of a hundred and every cell) to its first drawn frame, a sort press (the account's list
/// re-sorted and the page redrawn), and a frame of its inventory scrolled by one cell line (which
/// should allocate nothing). Targets: opening under 16 ms of CPU, a sort under 2 ms, 0 B a scrolled frame.
/// Short run: opened 1.09 ms (12.6 KB), a sort 422 us (5.4 KB), a scrolled frame 153 us and 200 B,
/// the same 200 B as an idle frame of the screen (133 us): the refilled cells themselves allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class CompanionScreenBenchmarks
{
    private const int Held = 1000;

    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopFriend _pop = null!;
    private readonly NullRenderer _renderer = new();
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        HoldCompanions(Held);
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        _pop = PopFriend.Build(_root.Transform, null);
        for (int i = 0; i < 10; i++)
        {
            OpenToFirstFrame();
        }

        _pop.SceneObject.SetActive(true);
        _host.Step(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The account holds <paramref name="count"/> companions of every sample unit in turn, ranks 1 to 7, and 300 slots.</summary>
    internal static void HoldCompanions(int count)
    {
        var gd = GX.gd;
        var ids = gd.dicUnitFriendDB.Keys.ToList();
        for (int i = 0; i < count; i++)
        {
            var friend = new FriendData { unit_uid = i + 1, UnitId = ids[i % ids.Count], Rank = 1 + (i % 7), init_unit_attack = i * 37 % 10000, wait_reforge_value = "~" };
            gd.SetFriendDBToFriendData(friend);
            GX.pd.AddFriendItem(friend);
        }

        GX.pd.openFriendInvenNum = 300;
    }

    [Benchmark]
    public void OpenToFirstFrame()
    {
        bool open = _pop.SceneObject.ActiveSelf;
        if (open)
        {
            Shut();
        }

        _pop.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
        if (!open)
        {
            Shut();
        }
    }

    [Benchmark]
    public void PressSort() => _pop.OnClickSort();

    /// <summary>The inventory's view moved by one cell line and a frame stepped and drawn.</summary>
    [Benchmark]
    public void ScrollInventory()
    {
        var view = _pop.grid_inventory!.m_ReuseScrollView!.Transform;
        var at = view.LocalPosition;
        if (at.Y > FriendItem.Pitch * 15 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * FriendItem.Pitch, 0f);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>The same frame without a move: what stepping and drawing the screen costs alone.</summary>
    [Benchmark]
    public void IdleFrame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    private void Shut()
    {
        _pop.SceneObject.SetActive(false);
        PopStack.popList.Clear();
        PopAnimCtrl.isAnimLock = false;
    }
}
