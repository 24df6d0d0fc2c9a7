using Game.Battle.Units;

namespace Game.Battle.Flow.Status;

/// <summary>
/// Poisoned: each second the row's percent of the attacker's attack lands straight, never critical.
/// A unit that owns the skill "leclia" is handed the action instead, and takes no poison damage.
/// </summary>
public sealed class Debuff_Poisoning : Debuff
{
    public const string PoisonSkill = "leclia";

    /// <summary>The owned skill that replaces the poison damage, or none.</summary>
    public Action<BaseUnit?, int>? action_corDebuff;

    public Debuff_Poisoning() => e_debuff = E_Debuff.POISONING;

    public override string? IconName => "poisoning";

    public override void SetData()
    {
        cUnit!.SetDebuffScale(this);
        action_corDebuff = null;
        if (cUnit.cSkillMgr.GetUnitSkill(PoisonSkill) is { } skill)
        {
            action_corDebuff = skill.ActiveSkill;
        }
    }

    public override void CorDebuff()
    {
        if (action_corDebuff is not null)
        {
            action_corDebuff(Attacker, (int)(cHitOptionDB!.damage_rate * 10f));
            return;
        }

        cUnit!.SetDamage(GetCalcPoisoningDamage(), Attacker, false);
    }

    /// <summary>The poison damage of one action: the row's percent of the attacker's attack.</summary>
    public long GetCalcPoisoningDamage() =>
        cAttackerStat is null || cHitOptionDB is null ? 0 : (long)(cAttackerStat.AttackPoint * cHitOptionDB.damage_rate * 0.01f);
}
