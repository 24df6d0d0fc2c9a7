using BenchmarkDotNet.Attributes;
using Game;

namespace Bench;

/// <summary>
/// The disassembly panel over 2,000 pieces held: the NORMAL toggle, on (the deck filled to its 100
/// from the free normal pieces, in list order) and off again, each with its redraw. Target: a toggle
/// adding 100 of 2,000 under 2 ms of CPU.
/// </summary>
[MemoryDiagnoser]
public class DisassembleToggleBenchmarks
{
    private const int Held = 2_000;

    private EquipLobby _lobby = null!;

    [GlobalSetup]
    public void Setup()
    {
        _lobby = new EquipLobby("disassemble-bench-guest", pieces: Held, avatars: 0);
        var pop = _lobby.Pop;
        pop.AddDisassembleEquipData(GX.pd.equipItemList.First(e => !GX.pd.IsEquipment_equipped_locked_jeweled(e)).equip_uid);
        pop.Disassemble!.SetDisassembleEquipDataUid(pop.Disassemble.list_disassemble_equip_uid[0]); // an empty deck
        _lobby.Host.RunFor(0.5);
    }

    [GlobalCleanup]
    public void Cleanup() => _lobby.Dispose();

    /// <summary>On and off: two toggles, the first filling the deck with 100.</summary>
    [Benchmark]
    public void ToggleNormalOnAndOff()
    {
        var panel = _lobby.Pop.Disassemble!;
        panel.OnClickNormalAll();
        panel.OnClickNormalAll();
    }
}
