using Engine.Rendering;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

// What a victim's hit intake asks of the shot that reached it; the hit resolution fills these in.
public partial class ShotBase
{
    /// <summary>The victim flashes in <see cref="damageColor"/> when hit.</summary>
    public bool isDamageColor;

    public Color damageColor = Color.White;

    /// <summary>The shot pauses its hero owner for <see cref="pauseHeroDuration"/> when fired.</summary>
    public bool isPauseHero;

    public float pauseHeroDuration;

    /// <summary>Whether the unit avoids this shot (an avoid shows its own miss label).</summary>
    public virtual bool IsAvoidShot(BaseUnit unit) => false;

    /// <summary>The shot's record list on the victim.</summary>
    public virtual void ActionHited(BaseUnit unit, int count)
    {
    }

    /// <summary>The on-hit options, the attacker's debuff procs and, last, the damage.</summary>
    public virtual void ActionHitOption(BaseUnit unit, bool isGroup)
    {
    }

    /// <summary>Damage less <paramref name="rate"/> percent, in double precision, truncated toward zero.</summary>
    public static long CalcDamageRate_Minus(long damage, float rate) => (long)(damage * ((100.0 - rate) * 0.01));
}
