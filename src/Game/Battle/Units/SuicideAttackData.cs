using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>
/// A unit's self-destruction: the damage percent of its blast, the health fraction below which it
/// arms, the seconds of its countdown (0 blasts at once) and the blast's template. Storable: a unit
/// template keeps one and every copy gets its own.
/// </summary>
public sealed class SuicideAttackData(float attackRate, float suicideHp, float duration, SceneObject? suicideShot)
{
    /// <summary>A blast with the default rate 100, arming below 10 % and no countdown.</summary>
    public SuicideAttackData(SceneObject? suicideShot)
        : this(100f, 0.1f, 0f, suicideShot)
    {
    }

    public float attackRate = attackRate;
    public float suicideHp = suicideHp;
    public float duration = duration;
    public SceneObject? suicideShot = suicideShot;

    public SuicideAttackData Copy() => new(attackRate, suicideHp, duration, suicideShot);
}
