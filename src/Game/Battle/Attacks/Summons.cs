using System.Globalization;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>What the summon kinds of both shot forms share: making the object beside the owner, the summoned monster's set-up, a summon's stats taken from its owner, and a timed removal.</summary>
public static class Summons
{
    /// <summary>The folder of the companion templates, each at "{folder}/{id}/{id}".</summary>
    public const string FriendFolder = "Prefabs/Unit/Friend";

    /// <summary>The two equipment-set skills that act on undead summoned companions.</summary>
    public const string DevilsNecklace = "devils_necklace_1";

    public const string DemonBoneCloth = "demon_bone_cloth_1";

    public const string UndeadRace = "undead";

    /// <summary>A new copy of the template under the owner's parent, on the owner's layer, with the name.</summary>
    public static SceneObject Spawn(SceneObject template, string name, BaseUnit owner)
    {
        var obj = SceneObject.Instantiate(template, owner.Transform.Parent);
        obj.Name = name;
        obj.Layer = owner.SceneObject.Layer;
        return obj;
    }

    /// <summary>A template's name with the index of its list entry, as summoned monsters are named.</summary>
    public static string Indexed(SceneObject template, int index) => template.Name + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A summoned monster of the owner's side: its table id, the battle, no camp, the owner's enemies,
    /// kind and facing; counted among the battle's summoned monsters.
    /// </summary>
    public static void SetUpMonster(BaseUnit unit, string unitId, ShotBase shot, BaseUnit owner)
    {
        unit.statData.UnitId = unitId;
        unit.gm = shot.gm;
        unit.camp = null;
        unit.targetLayer = owner.targetLayer;
        unit.isSummonUnit = true;
        unit.unitType = owner.unitType;
        unit.isDead = false;
        unit.direction = owner.direction;
        if (shot.gm is { } gm)
        {
            gm.summonMonCount += 1;
        }
    }

    /// <summary>
    /// A summon's stats from its owner's: health (also the maximum), attack and defence as percentages of
    /// the owner's in single precision truncated, the owner's pierce and base resists, attack speed 1, the
    /// given move speed and attack delay; the unit counts as a companion.
    /// </summary>
    public static void MakeSummonData(BaseUnit cUnit, BaseUnit owner, int healthRate, int attackRate, int defenseRate, float moveSpeed, float attackDelay)
    {
        var from = owner.statData;
        var data = cUnit.statData.unitData;
        data.Name = "Summon";
        data.Level = 1;
        data.HealthPoint = (long)(from.MaxHealthPoint * (healthRate / 100f));
        data.MaxHealthPoint = data.HealthPoint;
        data.AttackPoint = (long)(from.AttackPoint * (attackRate / 100f));
        data.DefensePoint = (long)(from.DefensePoint * (defenseRate / 100f));
        data.PiercePoint = from.PiercePoint;
        data.MoveSpeed = moveSpeed;
        data.AttackSpeed = 1f;
        data.AttackDelay = attackDelay;
        Array.Copy(from.unitData.Debuff_Resist, data.Debuff_Resist, Math.Min(from.unitData.Debuff_Resist.Length, data.Debuff_Resist.Length));
        cUnit.unitType = E_UnitType.FRIEND;
    }

    /// <summary>Removes an object that is not a unit after the time.</summary>
    public static void RemoveAfter(SceneObject obj, float seconds)
    {
        var removal = obj.GetComponent<TimedRemoval>() ?? obj.AddComponent<TimedRemoval>();
        removal.Invoke(nameof(TimedRemoval.Remove), seconds);
    }

    /// <summary>Destroys its object when its delayed call comes.</summary>
    public sealed class TimedRemoval : Component
    {
        public void Remove() => SceneObject.Destroy(SceneObject);
    }
}
