/*
 * Checks that the sample monster, goblin and fixed-object templates carry the right unit classes
 * and equipment. Each test turns an id into a template path, instantiates it and inspects the
 * components, without stepping time. The rig is created first with the sample tables, which the
 * ids and rows come from.
 */
using Engine.Resources;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

public sealed class BossTemplateTests : IDisposable
{
    private readonly UnitRig _rig = new(sampleTables: true);

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("mon_101", typeof(EliteUnit), false)]
    [InlineData("mon_102", typeof(EliteUnit), true)]
    [InlineData("mon_201", typeof(BossUnit), false)]
    [InlineData("mon_202", typeof(BossKingUnit), false)]
    public void The_samples_elites_and_bosses_have_their_own_classes(string id, Type type, bool look)
    {
        var obj = Assets.Instantiate(UnitTemplates.MonsterPath(id))!;
        var unit = obj.GetComponent<BaseUnit>()!;
        Assert.Equal(type, unit.GetType());
        // The pattern is false for a missing component as well as for a null or empty shot_attack,
        // so "no look" covers all three.
        Assert.Equal(look, obj.GetComponent<BoneEquip>() is { shot_attack.Length: > 0 });
        // A king keeps its shots in its attack list instead of on the unit, so the first attack is
        // the fallback.
        Assert.NotNull(unit.prefab_shot ?? (unit as BossKingUnit)?.attackList[0].prefab_shot);
    }

    [Fact]
    public void The_boss_chooses_by_cool_down_and_tints_the_background_and_the_king_rigs_under_bone_unit()
    {
        var boss = Assets.Instantiate(UnitTemplates.MonsterPath("mon_201"))!.GetComponent<BossUnit>()!;
        Assert.Equal(E_TypeBattle.CoolDown, boss.eTypeBattle);
        Assert.True(boss.useBgColor);
        var king = Assets.Instantiate(UnitTemplates.MonsterPath("mon_202"))!.GetComponent<BossKingUnit>()!;
        Assert.NotNull(king.bone_animation);
        Assert.True(king.bone_animation!.HasAnimation(BossKingUnit.ClipEntrance));
        Assert.Equal("idle", king.clip_name_idle);
    }

    [Fact]
    public void Every_gold_goblin_row_has_its_template()
    {
        var rows = _rig.Battle.gd.dicNewGoldGoblinDB.Values.ToList();
        // Without this check an empty table would let the loop pass with nothing tested.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var obj = Assets.Instantiate(BossTemplates.GoblinPath(row.res_id!));
            // The null-conditional turns a missing template into a failed assertion instead of an
            // exception.
            Assert.NotNull(obj?.GetComponent<NpcUnit>());
        }
    }

    /// <summary>
    /// The comparison is on the exact type, so a template carrying a subclass would fail too.
    /// </summary>
    [Theory]
    [InlineData(BossTemplates.TotemId, typeof(FixedUnit))]
    [InlineData(BossTemplates.BarricadeId, typeof(FixedObject))]
    [InlineData(BossTemplates.DummyId, typeof(DummyUnit))]
    public void The_fixed_templates(string id, Type type) =>
        Assert.Equal(type, Assets.Instantiate(BossTemplates.FixedPath(id))!.GetComponent<BaseUnit>()!.GetType());
}
