/*
 * Plays ZN_001 from entry to clear with a vehicle and an armor avatar put into the account first,
 * then checks the hero unit's looks and skill slot and the order of the trace lines.
 */
using Game.Account;
using Game.Battle.Units;
using Game.Data;

namespace Game.Tests.Battle.Run;

/// <summary>A whole run of the first zone with the hero riding the account's vehicle in a costume.</summary>
public sealed class RidingZoneRunTests : IDisposable
{
    private readonly ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_hero_rides_its_vehicle_in_its_costume_through_the_first_zone_to_the_clear()
    {
        var pd = GX.pd;
        // Set before Enter, so that the hero built for the run is a VehicleUnit from the start.
        pd.vehicleInvenData["VH_002"] = new VehicleData { vehicle_id = "VH_002", s_vehicle_id = GameData.TableNone };
        pd.VehicleEquipSlot = "VH_002";
        pd.equipped_slot_avatar[pd.current_ui_slot_page_equip, (int)E_EquipType.ARMOR] = new AvatarData { AvatarId = "AV_001", Type = E_EquipType.ARMOR };

        _run.Enter("ZN_001");
        // No wave is killed by hand until here: the riding hero's side has to beat the first one
        // by fighting.
        Assert.True(_run.RunUntil(() => _run.Gm?.bBossStage == true && _run.Monsters().Any(), 60), "no boss wave");
        var rider = Assert.IsType<VehicleUnit>(_run.Gm!.cHero);
        Assert.True(rider.ignore_attack_clip);
        Assert.All(rider.Bone_vehicles, rig => Assert.NotNull(rig));
        Assert.Equal("Textures/Equip/Armor/tex_av_001", rider.mat_armor?.Texture);
        Assert.True(rider.bOpened_skill[HeroUnit.SlotVehicle]); // the vehicle's own skill
        _run.RunFor(1);
        _run.KillWave();
        Assert.True(_run.RunUntil(() => _run.Result?.record.Calls.Count >= 1, 30));

        // mon_00 is only the start of an id such as mon_004.
        RunTrace.InOrder(_run.Trace, "request BHZone/EnterZone zone_id=ZN_001", "wave 1: mon_00", "death mon_00", "wave 2 boss: mon_201", "request BHZone/ClearZone zone_id=ZN_001 is_clear=1", "clear banner on");
        Assert.False(rider.isDead);
    }
}
