/*
 * Walks the monster and friend templates and logs an error for each effect part that sits too far
 * from zero in depth. Each public Find command picks a folder, FindUnits takes the death effect
 * and the shots from every unit in it, and FindShotZValue splits a shot into its effect objects.
 * FindZValue then goes down each object's tree, and LogAbsoulteZValue makes the comparison.
 * Nothing is changed in the templates; the log is the only result.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;

namespace Game.Tools.Audits;

/// <summary>Lists the parts of unit and attack effects whose depth (local z, either sign) is above <see cref="minZ"/>, as error log lines.</summary>
public sealed class FindWrongZ : Component
{
    /// <summary>
    /// Compared by absolute value, so a negative setting acts like the positive one.
    /// </summary>
    public float minZ = 0.1f;

    public void FindMonsterZValue() => FindUnits(UnitTemplates.MonsterFolder);

    public void FindFriendZValue()
    {
        FindUnits(PartyTemplates.FriendFolder);
        // Friends' skill shots are templates of their own, so they are checked here as well as the
        // shots their units hold.
        foreach (var template in ZoneEntries.Templates(SceneObject.World, GameData.FriendSkillShotFolder.TrimEnd('/')))
        {
            FindShotZValue(template.GetComponent<ShotBase>(), template.Name);
        }
    }

    public void FindShotZValue(ShotBase? shot, string monName)
    {
        if (shot is null)
        {
            // A missing shot is reported as an error too, so a unit without one shows up in the
            // same log.
            Log.Error("이 몬스터는 샷이 없다 " + monName);
            return;
        }

        FindZValue(shot.prefab_body, monName + " shot : prefabBody");
        FindZValue(shot.prefab_hitEffect, monName + " shot : prefabHitEff");
        FindZValue(shot.prefab_motionEffect, monName + " shot : prefabMoEff");
        FindZValue(shot.prefab_shotEffect, monName + " shot : prefabShotEff");
        if (shot is AttackShot attack)
        {
            FindZValue(attack.prefab_spawnEffect, monName + "shot : spawnEffect");
        }

        if (shot is BuffShot buff)
        {
            FindZValue(buff.prefab_buffEffect, monName + "buffShot : buffEffect");
        }
    }

    /// <summary>The whole subtree of the target under one label.</summary>
    public void FindZValue(SceneObject? target, string name)
    {
        if (target is null)
        {
            return;
        }

        LogAbsoulteZValue(target.Transform, name);
        foreach (var child in target.Transform.Children)
        {
            // The label is passed down unchanged, so a logged line names the unit and effect but
            // not the child that is off.
            FindZValue(child.SceneObject, name);
        }
    }

    public void LogAbsoulteZValue(Transform target, string name)
    {
        float z = Math.Abs(target.LocalPosition.Z);
        // With the limit at 0.1, a local z of -0.25 is logged as 0.25, while exactly 0.1 passes.
        // Each part is measured from its own parent, so small offsets do not add up down the tree.
        if (z > Math.Abs(minZ))
        {
            Log.Error(name + " Z : " + z.ToString(CultureInfo.InvariantCulture));
        }
    }

    private void FindUnits(string folder)
    {
        foreach (var (template, unit) in ZoneEntries.Under<BaseUnit>(SceneObject.World, folder))
        {
            string name = template.Name;
            FindZValue(unit.prefab_dieEff, name + " dieEff");
            FindShotZValue(unit.prefab_shot?.GetComponent<ShotBase>(), name);
            if (unit is BossUnit boss)
            {
                var set = boss.attack_set;
                SceneObject?[] attacks = set is null ? [null, null, null] : [set.prefab_attack_a, set.prefab_attack_b, set.prefab_attack_c];
                for (int k = 0; k < attacks.Length; k++)
                {
                    // Without a set every attack is reported missing; with one, only the set attacks are looked at.
                    if (set is null || attacks[k] is not null)
                    {
                        FindShotZValue(attacks[k]?.GetComponent<ShotBase>(), name + AttackNames[k]);
                    }
                }
            }
            else if (unit is BossKingUnit king)
            {
                for (int j = 0; j < king.attackList.Length; j++)
                {
                    // Empty slots are passed over without an error, and the number in the label is
                    // the slot's position counted from 0.
                    if (king.attackList[j].prefab_shot is { } shot)
                    {
                        FindShotZValue(shot.GetComponent<ShotBase>(), name + " attack_" + j.ToString(CultureInfo.InvariantCulture));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Same order as the attacks array in FindUnits; both are read with the same index.
    /// </summary>
    private static readonly string[] AttackNames = [" attack_a", " attack_b", " attack_c"];
}
