using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

public sealed class MonsterShotsTests
{
    [Fact]
    public void Every_sample_monster_strikes_or_shoots_by_its_attack_type_and_deals_damage()
    {
        using var sample = new UnitRig(sampleTables: true);
        foreach (var id in UnitTemplates.SampleMonsterIds)
        {
            var unit = Assets.Load<SceneObject>(UnitTemplates.MonsterPath(id))!.GetComponent<BaseUnit>()!;
            var shot = unit.prefab_shot!.GetComponent<AttackShot>()!;
            bool ranged = sample.World.gd.unitMonDBList[id].attack_type == 2;
            Assert.Equal(ranged ? E_ShotType.ATTACK_LINE : E_ShotType.ATTACK_INSTANT, shot.shotType);
            Assert.Equal(ranged, shot.prefab_body is not null);
            Assert.Equal(100f, unit.prefab_shot.GetComponent<HitOptionDamage>()!.attackRate);
        }
    }

    [Theory]
    // monster, its reach beyond the shot point
    [InlineData("mon_001", 0.5f)]
    [InlineData("mon_002", 3.5f)]
    public void A_sample_monster_hits_an_enemy_in_its_reach_with_its_attack(string id, float reach)
    {
        using var rig = new UnitRig();
        var monster = Assets.Instantiate(UnitTemplates.MonsterPath(id))!.GetComponent<BaseUnit>()!;
        monster.SetDirection(-1);
        monster.targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        var m = monster.statData.unitData;
        (m.AttackPoint, m.AttackDelay, m.AttackSpeed, m.MoveSpeed, m.HealthPoint, m.MaxHealthPoint) = (40, 1f, 1f, 2f, 100, 100);
        rig.Gm(null, monster);
        var target = rig.Target(-3f, health: 1000); // it walks up to the target, then attacks

        Assert.Equal(reach, monster.shotRange);
        rig.Run(4);

        Assert.True(target.HealthPoint < 1000);
        Assert.Equal(0, (1000 - target.HealthPoint) % 40); // whole hits of the full attack against no defence
    }
}
