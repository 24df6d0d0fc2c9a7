/*
 * Checks two tools on hand-built objects: FindWrongZ, which logs effect parts that lie too deep
 * and units without a shot, and AnimationTimeCheck, which puts a rig's clip lengths on its
 * clipboard. The depth tests register monster templates in the bed's store, run the audit and
 * compare the captured error lines, text and order alike. The clip test needs no template and
 * reads the clipboard rows.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Tools.Audits;

namespace Game.Tests.Tools.Audits;

/// <summary>The depth audit of unit and attack effects, and the rig's attack clip table.</summary>
public sealed class FindWrongZTests : IDisposable
{
    private readonly AuditBed _bed = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    private string[] Errors => _log.Lines.Where(static l => l.Level == LogLevel.Error).Select(static l => l.Message).ToArray();

    /// <summary>
    /// The bar counts by its size: a minZ of -0.1 must give the same lines as 0.1.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.1f)]
    public void Parts_deeper_than_the_bar_either_side_are_logged_under_their_label(float minZ)
    {
        _bed.Store.RegisterTemplate(UnitTemplates.MonsterPath("m1"), static root =>
        {
            var unit = root.AddComponent<BaseUnit>();
            unit.prefab_dieEff = AuditBed.Part(root, "die", 0.1f); // exactly at the bar: not reported
            // This part is reported as 0.25, so the audit uses the local z without its sign; added
            // to its parent's 0.1 it would be -0.15. The line carries the label dieEff of the
            // unit's field and not the child's own name.
            AuditBed.Part(unit.prefab_dieEff, "spark", -0.25f);
            var shot = AuditBed.Shot(root, "shot", typeof(AttackShot));
            var attack = shot.GetComponent<AttackShot>()!;
            attack.prefab_body = AuditBed.Part(root, "body", 0.5f);
            attack.prefab_spawnEffect = AuditBed.Part(root, "spawn", 0.3f);
            unit.prefab_shot = shot;
        });
        var depth = _bed.Tool<FindWrongZ>();
        depth.minZ = minZ;

        depth.FindMonsterZValue();

        Assert.Equal(["m1 dieEff Z : 0.25", "m1 shot : prefabBody Z : 0.5", "m1shot : spawnEffect Z : 0.3"], Errors);
    }

    [Fact]
    public void Missing_attacks_are_named_and_a_boss_without_a_set_reports_each_of_its_three()
    {
        _bed.Store.RegisterTemplate(UnitTemplates.MonsterPath("boss"), static root =>
        {
            var boss = root.AddComponent<BossUnit>();
            // A null set must not stop the audit. It gives four lines for this unit: one for the
            // basic shot and one each for attack_a, attack_b and attack_c.
            boss.attack_set = null!;
        });
        _bed.Store.RegisterTemplate(UnitTemplates.MonsterPath("king"), static root =>
        {
            var king = root.AddComponent<BossKingUnit>();
            var buff = AuditBed.Shot(root, "buff", typeof(BuffShot));
            buff.GetComponent<BuffShot>()!.prefab_buffEffect = AuditBed.Part(root, "glow", 1f);
            king.prefab_shot = buff;
            // One entry has no shot object set and the other has a bare object at depth 0.
            // Together they give a single line, for attack_1.
            king.attackList = [new RateShotSet(), new RateShotSet { prefab_shot = AuditBed.Part(root, "bare", 0f) }];
        });
        var depth = _bed.Tool<FindWrongZ>();

        depth.FindMonsterZValue();

        Assert.Equal(
            [
                "이 몬스터는 샷이 없다 boss", "이 몬스터는 샷이 없다 boss attack_a", "이 몬스터는 샷이 없다 boss attack_b", "이 몬스터는 샷이 없다 boss attack_c",
                "kingbuffShot : buffEffect Z : 1", "이 몬스터는 샷이 없다 king attack_1",
            ],
            Errors);
    }

    [Fact]
    public void The_clip_table_has_the_23_attack_clips_and_a_missing_one_reads_0()
    {
        var rig = new SceneObject(_bed.World, "rig").AddComponent<SkeletonAnimation>();
        // The rig holds the first and last names of the table and one name past its end. The table
        // follows its own list of names, so attack_x adds no row and the absent attack_b still
        // gets one, with 0.
        rig.Data = new SkeletonData("rig", [new SkeletonClip("attack_a", 0.5f), new SkeletonClip("attack_w", 1.25f), new SkeletonClip("attack_x", 2f)]);
        var check = _bed.Tool<AnimationTimeCheck>();
        check.anim = rig;

        check.CheckTime();

        var rows = check.clipboard.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(23, rows.Length);
        Assert.Equal(["attack_a\t0.5", "attack_b\t0"], rows[..2]);
        Assert.Equal("attack_w\t1.25", rows[^1]);
    }
}
