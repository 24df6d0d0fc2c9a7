namespace Game.Battle.Skills;

/// <summary>The triggers of the unit-skill bus.</summary>
public enum E_UnitSkillActiveType
{
    /// <summary>On the attacker's bus after a damaging hit of a normal attack: (the unit hit, the shot's count).</summary>
    ATTACK_NORMAL = 0,

    /// <summary>On the attacker's bus after every damaging hit: (the unit hit, the shot's count).</summary>
    ATTACK_ALL = 1,

    /// <summary>On the bus of the unit hit after every damaging hit: (the attacker, the shot's count).</summary>
    HITED = 2,

    /// <summary>On the unit's own bus at every health change, before the death test: (the unit, 0).</summary>
    CHANGE_HEALTH = 3,

    /// <summary>Has no slot: subscribing to it or firing it does nothing.</summary>
    UNIT_DEAD = 4,

    /// <summary>On the attacker's bus at the avoid test of every damaging attack, avoided or not: (the unit tested, the shot's count).</summary>
    ATTACK_ALL_IGNORE_AVOID = 5,
}
