using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>The damage hit: the attack percentage of the attacker's damage; applied last, and makes the attack avoidable.</summary>
public sealed class HitOptionDamage : HitOption
{
    /// <summary>The attack percentage; a splash impact lowers it for the rest of its shot.</summary>
    public float attackRate = 100f;

    public HitOptionDamage()
        : base(E_HitOption.DAMAGE)
    {
    }

    public override void Hited(BaseUnit unit, ShotBase shot)
    {
        if (shot.owner is { } attacker)
        {
            shot.HitOptionDamage(unit, attacker, attackRate);
        }
    }
}
