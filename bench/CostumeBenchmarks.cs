using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Game;
using Game.Account;
using Game.Battle.Units;
using Game.Visuals;

namespace Bench;

/// <summary>
/// The lobby dresser putting the account's page on the hero puppet: a full outfit (a bow with its
/// effect, weapon, helm and armour avatars, a wing) and the bare base look, on the sample tables.
/// </summary>
[MemoryDiagnoser]
public class CostumeBenchmarks
{
    private Engine.Hosting.HeadlessHost _host = null!;
    private UI_SetCostume _dresser = null!;
    private PersistData _pd = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = SampleTables.Host();
        UnitTemplates.Register(_host.World);
        var scene = new SceneObject(_host.World, "scene", null);
        _dresser = scene.AddComponent<UI_SetCostume>();
        _dresser.UseSharedMaterials();
        _dresser.cHeroPlay = HeroPlay.Build(scene.Transform, "cHeroPlay", CostumeLayers.Shared(_host.World));
        _pd = GX.pd;
        _pd.heroSex = "f";
        _pd.equipItemList.Add(new EquipData { EquipId = "EQ_bow_04", Type = E_EquipType.WEAPON, PairType = 2 });
        Full();
    }

    private void Full()
    {
        _pd.equipped_slot_equip[0, (int)E_EquipType.WEAPON] = new EquipData { EquipId = "EQ_bow_04", Type = E_EquipType.WEAPON, PairType = 2 };
        _pd.equipped_slot_avatar[0, (int)E_EquipType.HELM] = new AvatarData { AvatarId = "AV_002", Type = E_EquipType.HELM };
        _pd.equipped_slot_avatar[0, (int)E_EquipType.ARMOR] = new AvatarData { AvatarId = "AV_001", Type = E_EquipType.ARMOR };
        _pd.equipped_slot_avatar[0, (int)E_EquipType.WING] = new AvatarData { AvatarId = "AV_004", Type = E_EquipType.WING };
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void ResetCostumeFullOutfit()
    {
        _dresser.ResetCostume(false);
        _host.Step(); // the replaced effects leave at the end of the frame
    }

    /// <summary>The frame alone, to take from the two above.</summary>
    [Benchmark]
    public void FrameOnly() => _host.Step();

    [Benchmark]
    public void ResetCostumeBaseLook()
    {
        _dresser.ResetCostume(true);
        _host.Step();
    }
}
