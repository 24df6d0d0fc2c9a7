using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>Summons one companion ahead of the owner with stats taken from the owner's, removed after <see cref="disappearTime"/>.</summary>
public class Attack_SummonFriend : SingleTypeShot
{
    public SceneObject? prefab_summon;

    /// <summary>Seconds until the summon is removed; 0 or less keeps it.</summary>
    public float disappearTime = 10f;

    public int attackRate = 50;
    public int defenseRate = 50;
    public int healthRate = 50;
    public float moveSpeed = 1f;
    public float attackDelay = 1f;

    /// <summary>The summon resists every debuff roll.</summary>
    public bool isResistDebuf;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_SUMMON_FRIEND;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override void PlayShot()
    {
        if (prefab_summon is not null && owner is { } unit)
        {
            var obj = Summons.Spawn(prefab_summon, prefab_summon.Name, unit);
            float x = Transform.Position.X + (unit.direction * shotRange);
            float r = BattleRandom.Current.Range(-0.25f, 0.2f);
            obj.Transform.LocalPosition = new Vector3(x, r, r);
            if (obj.GetComponent<FriendUnit>() is { } friend)
            {
                friend.statData.UnitId = prefab_summon.Name;
                friend.gm = gm;
                friend.camp = null;
                friend.targetLayer = unit.targetLayer;
                friend.isSummonUnit = true;
                friend.unitType = unit.unitType;
                friend.isResistDebuf = isResistDebuf;
                friend.isDead = false;
                friend.direction = unit.direction;
                obj.Transform.LocalScale = new Vector3(unit.direction, 1, 1);
                MakeSummonData(friend);
            }

            if (disappearTime > 0f)
            {
                Summons.RemoveAfter(obj, disappearTime);
            }
        }

        OnComplete();
    }

    /// <summary>The summon's stats from the owner's, with this shot's rates, move speed and attack delay.</summary>
    public void MakeSummonData(BaseUnit cUnit)
    {
        if (owner is { } unit)
        {
            Summons.MakeSummonData(cUnit, unit, healthRate, attackRate, defenseRate, moveSpeed, attackDelay);
        }
    }

    public override void OnComplete() => Free();
}
