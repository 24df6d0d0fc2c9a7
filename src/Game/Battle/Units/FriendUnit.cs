using Game.Battle.Attacks;

namespace Game.Battle.Units;

/// <summary>A companion unit: its timed skills, normal attack and skill clip.</summary>
public class FriendUnit : BaseUnit
{
    public List<FriendTimerSKill> friendTimerSkillList = new();

    /// <summary>The shot data of the normal attack.</summary>
    public CShotData? s3_shot_attack;

    /// <summary>The clip of the companion's skill attack.</summary>
    public ClipAttackType prefab_shot2_clipname;

    public long HealthPoint { get; set; }

    public bool IsDead { get; private set; }

    /// <summary>Changes health by <paramref name="point"/>, never above the maximum; below 1 the unit dies.</summary>
    public void SetHealthPoint(long point)
    {
        if (IsDead)
        {
            return;
        }

        HealthPoint = Math.Min(HealthPoint + point, MaxHealthPoint);
        if (HealthPoint < 1)
        {
            HealthPoint = 0;
            IsDead = true;
        }
    }
}
