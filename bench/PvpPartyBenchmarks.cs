using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The PVP party screen in the PVP scene of the loopback peer's character holding 1,000 companions:
/// its opening (the grade sort of the whole list, the page of a hundred, the party) to the next
/// frame, a companion's detail replaced by another (stats, figure), a frame of the list scrolled by
/// one cell line, and a grade tab switched and stepped. Targets: opening under 16 ms of CPU, list and
/// tab frames allocating nothing after the first.
/// Short run: opened 331 us (682 B), the next detail 129 us (5.6 KB, the figure), a scrolled frame
/// 53 us and a tab frame 177 us, both 2 B, the same as an idle frame of the scene (26 us).
/// </summary>
[MemoryDiagnoser]
public class PvpPartyBenchmarks
{
    private PvpRig _rig = null!;
    private PVPPopFriend _screen = null!;
    private int _direction = 1, _shown;
    private bool _grades;

    [GlobalSetup]
    public void Enter()
    {
        _rig = PvpBench.Started();

        CompanionScreenBenchmarks.HoldCompanions(1000);
        _screen = (PVPPopFriend)_rig.Ui.GetPopupBase(E_PVP_POP.FRIEND)!;
        for (int i = 0; i < 5; i++)
        {
            Open();
        }

        _rig.Harness.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 5);
        _screen.OpenFriendInfo(GX.pd.friendItemList[0]);
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    [Benchmark]
    public void Open()
    {
        _screen.SceneObject.SetActive(false);
        _screen.cPopFriendInfo!.SceneObject.SetActive(false);
        GameContext.Current.pvpPopList.Clear();
        PopAnimCtrl.isAnimLock = false;
        _screen.OpenUI();
        _rig.Harness.Step();
    }

    /// <summary>The open detail given the next companion of the page.</summary>
    [Benchmark]
    public void NextDetail()
    {
        _shown = (_shown + 1) % _screen.list_current_view_friend.Count;
        _screen.cPopFriendInfo!.SetData(_screen.list_current_view_friend[_shown]);
    }

    /// <summary>The list's view moved by one cell line and a frame stepped.</summary>
    [Benchmark]
    public void ScrollList()
    {
        var view = _screen.scrollview_inven!.Transform;
        var at = view.LocalPosition;
        if (at.Y > PVPSlot_FriendItem.Pitch * 15 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * PVPSlot_FriendItem.Pitch, 0f);
        _rig.Harness.Step();
    }

    /// <summary>Every grade and the first grade in turn, the page refilled, then a frame stepped.</summary>
    [Benchmark]
    public void GradeTab()
    {
        _grades = !_grades;
        _screen.OnClick_GradeTab(_grades ? PVPPopFriend.E_UI_Tab_FriendGrade.NORMAL : PVPPopFriend.E_UI_Tab_FriendGrade.ALL);
        _rig.Harness.Step();
    }

    /// <summary>The same frame without a change: what stepping the scene costs alone.</summary>
    [Benchmark]
    public void IdleFrame() => _rig.Harness.Step();
}
