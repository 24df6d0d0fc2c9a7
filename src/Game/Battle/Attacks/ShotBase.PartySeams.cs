namespace Game.Battle.Attacks;

// The style a shot is fired with, which the hero's dash writes onto its template.
public partial class ShotBase
{
    public E_AttackStyle attackStyle { get; set; } = E_AttackStyle.ATTACK_NORMAL;
}

// The debuff object a unit falls under; the hit resolution makes it from the pool.
public partial class ShotBase
{
    public static Flow.Debuff? CreateDebuff(Flow.E_Debuff e_debuff, Units.BaseUnit unit) => null;
}
