using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Equipment;

namespace Bench;

/// <summary>
/// The equipment screen's costume tab with 500 costumes held: the tab entered from the equipment
/// tab up to its drawn frame, a part tab switched, and a frame of the costume grid scrolled by a cell
/// line (which should allocate nothing). Targets: the tab under 16 ms of CPU, 0 B a scrolled frame.
/// </summary>
[MemoryDiagnoser]
public class AvatarTabBenchmarks
{
    private const int Held = 500;

    private EquipLobby _lobby = null!;
    private int _switch;
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _lobby = new EquipLobby("avatar-bench-guest", pieces: 0, avatars: Held);
        for (int i = 0; i < 10; i++)
        {
            EnterAvatarTab();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _lobby.Dispose();

    /// <summary>Back to the equipment tab, then the costume tab and its frame.</summary>
    [Benchmark]
    public void EnterAvatarTab()
    {
        var pop = _lobby.Pop;
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
        pop.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.AVATAR);
        _lobby.Frame();
    }

    [Benchmark]
    public void SwitchAvatarPartTab() => _lobby.Pop.OnClick_AvatarPartTab((_switch++ & 1) == 0 ? E_UI_Tab_Avatar.WING : E_UI_Tab_Avatar.ALL);

    [Benchmark]
    public void ScrollAvatars()
    {
        var view = _lobby.Pop.scrollview_avatar_inven!.Transform;
        var at = view.LocalPosition;
        if (at.Y > EquipItem.Pitch * 15 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * EquipItem.Pitch, 0f);
        _lobby.Frame();
    }
}
