using Game.Battle.Attacks;

namespace Game.Battle.Units;

/// <summary>A companion unit: its timed skills, normal attack and skill clip.</summary>
public class FriendUnit : BaseUnit
{
    public List<FriendTimerSKill> friendTimerSkillList = new();

    /// <summary>The shot data of the normal attack.</summary>
    public CShotData? s3_shot_attack;

    public bool IsDead => isDead;
}
