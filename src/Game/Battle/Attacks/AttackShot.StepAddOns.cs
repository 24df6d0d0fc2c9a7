namespace Game.Battle.Attacks;

// What only the flying attack takes of an attack step: its counts, summons, times and advanced option.
public partial class AttackShot
{
    /// <summary>The summon of a step with an unlimited time never disappears.</summary>
    public const float NeverDisappear = -999f;

    protected override void ApplyAttackAddOns(CShotData cShot)
    {
        maxHitCount += cShot.max_hit_count;
        maxUnitNum += cShot.max_unit_num;
        summonCount += cShot.summon_count;
        switch (shotType)
        {
            case E_ShotType.ATTACK_SUMMON_FRIEND:
                disappearTime += cShot.time;
                if (cShot.isUnlimitTime)
                {
                    disappearTime = NeverDisappear;
                }

                break;
            case E_ShotType.ATTACK_PAD:
                padTime += cShot.time;
                break;
        }

        switch (cShot.adv_option)
        {
            case E_AdvanceOption.E_BLACK_HOLE:
                isBlackHole = true;
                holePower = cShot.adv_value1;
                holeDistance = cShot.adv_value2;
                break;
            case E_AdvanceOption.E_DUPLICATE_EGO:
                attackRate = defenseRate = healthRate = (int)cShot.adv_value1;
                disappearTime = cShot.adv_value2;
                break;
            case E_AdvanceOption.E_DEFENSE_WALL:
                disappearTime = cShot.adv_value1;
                break;
        }
    }
}
