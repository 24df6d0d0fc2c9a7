namespace Game.Battle.Attacks;

/// <summary>When an attack's background dim plays.</summary>
public enum E_BGEffectType
{
    NONE = 0,

    /// <summary>When each shot leaves.</summary>
    ON_SHOT = 1,

    /// <summary>When the attack motion starts.</summary>
    ON_ATTACK = 2,
}
