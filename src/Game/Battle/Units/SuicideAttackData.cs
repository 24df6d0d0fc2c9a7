using Engine.Scene;

namespace Game.Battle.Units;

/// <summary>A unit's self-destruction: its attack rate, the health fraction that sets it off, its duration and shot.</summary>
public sealed class SuicideAttackData(float attackRate, float suicideHp, float duration, SceneObject? suicideShot)
{
    public float attackRate = attackRate;
    public float suicideHp = suicideHp;
    public float duration = duration;
    public SceneObject? suicideShot = suicideShot;
}
