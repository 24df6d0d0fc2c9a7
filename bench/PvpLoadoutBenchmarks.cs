/*
 * Measures one equipment screen that is fetched once in the global setup and reused by the
 * benchmarks. The setup starts the PVP scene, pads the account's two item lists and then stores
 * the screen. The two opening benchmarks open and shut it inside the measured time, while the two
 * redraw benchmarks leave that to their iteration setup and cleanup.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Pvp;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The PVP equipment screen of an account with 2,000 pieces and 500 avatars: its opening (sorts,
/// the first page, the stats, the redraw; goal under 16 ms of CPU), a switch to the avatar view,
/// and each list's redraw in place, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 20)]
public class PvpLoadoutBenchmarks
{
    private PvpRig _rig = null!;
    private PVPPopEquip _screen = null!;

    [GlobalSetup]
    public void Enter()
    {
        _rig = new PvpRig();
        _rig.Open();
        if (!_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10))
        {
            throw new InvalidOperationException("The PVP scene did not start.");
        }

        var pd = GX.pd;
        // Copied before the loop because the loop grows the list it samples. The account must
        // already own a piece, or the remainder by zero below throws.
        var kinds = pd.equipItemList.ToArray();
        for (int i = pd.equipItemList.Count; i < 2000; i++)
        {
            var like = kinds[i % kinds.Length];
            // Grade cycles through 1 to 6 and level through 0 to 29, so index 100 gives grade 5,
            // level 10 and uid 100100. The index keeps the added uids distinct.
            var piece = new EquipData { EquipId = like.EquipId, Type = like.Type, Grade = 1 + (i % 6), Level = i % 30, PairType = like.PairType, EquipSetId = like.EquipSetId, equip_uid = 100_000 + i };
            pd.equipItemList.Add(piece);
            // Each added piece is entered in the list and under its uid, so both collections know
            // it.
            pd.dicServerEquipList[piece.equip_uid] = piece;
        }

        var looks = pd.avatarItemList.ToArray();
        for (int i = pd.avatarItemList.Count; i < 500; i++)
        {
            var like = looks[i % looks.Length];
            pd.avatarItemList.Add(new AvatarData { AvatarId = like.AvatarId, Type = like.Type, PairType = like.PairType, Name = like.Name, S_AvatarId = "~" });
        }

        pd.openEquipInvenNum = 500;
        _screen = (PVPPopEquip)_rig.Ui.GetPopupBase(E_PVP_POP.EQUIP)!;
    }

    [GlobalCleanup]
    public void Leave() => _rig.Dispose();

    // The screen taken off the stack at once, without its closing fade, so each opening starts alike.
    private void Shut()
    {
        _screen.Close();
        // The lock is static, so a value left set would carry over into the next opening.
        PopAnimCtrl.isAnimLock = false;
    }

    [Benchmark]
    public int OpenScreen()
    {
        _screen.OpenUI();
        // Read while the screen is still open, then returned so that the benchmark has a result to
        // consume.
        int shown = _screen.list_current_view_equip.Count;
        Shut();
        return shown;
    }

    [Benchmark]
    public int OpenAvatarView()
    {
        _screen.OpenUI();
        _screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
        int shown = _screen.list_current_view_avatar.Count;
        Shut();
        return shown;
    }

    /// <summary>
    /// Opening here keeps its cost out of the redraw's measured time.
    /// </summary>
    [IterationSetup(Target = nameof(RedrawList))]
    public void OpenForRedraw() => _screen.OpenUI();

    [IterationCleanup(Target = nameof(RedrawList))]
    public void ShutAfterRedraw() => Shut();

    [Benchmark]
    public int RedrawList()
    {
        _screen.RefreshUI_Inventory();
        return _screen.equipCells.Count;
    }

    [IterationSetup(Target = nameof(RedrawAvatarList))]
    public void OpenAvatarsForRedraw()
    {
        _screen.OpenUI();
        _screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
    }

    [IterationCleanup(Target = nameof(RedrawAvatarList))]
    public void ShutAfterAvatarRedraw() => Shut();

    [Benchmark]
    public int RedrawAvatarList()
    {
        // The same call as in the equipment redraw; the tab chosen in the iteration setup makes
        // this the avatar case.
        _screen.RefreshUI_Inventory();
        return _screen.avatarCells.Count;
    }
}
